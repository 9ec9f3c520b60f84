using System.Text.RegularExpressions;

namespace Duruzu.Tools.Check;

/// <summary>
/// The game's C# code as the name checks read it: each file with its comments blanked, its methods and calls, and
/// every place a name is given a value, so that a name used as a picture or a clip can be followed back to the
/// literals it holds (see <see cref="NameResolver"/>). Read once per source folder and shared by the checks.
/// </summary>
public sealed partial class CodeBase
{
    /// <summary>A file of the code: its path, its text with comments blanked, its methods and calls.</summary>
    public sealed record SourceFile(string Path, string Code, List<Method> Methods, List<CallSite> Calls)
    {
        public string Folder => System.IO.Path.GetDirectoryName(Path)!;

        /// <summary>The innermost method whose body holds the offset, if any.</summary>
        public Method? MethodAt(int offset) =>
            Methods.Where(m => offset >= m.BodyStart && offset < m.BodyEnd).MinBy(m => m.BodyEnd - m.BodyStart);
    }

    /// <summary>A method: its name, where it lives, its string parameters (position, name, default), all its
    /// parameter names, and where its body lies.</summary>
    public sealed record Method(string Name, string Folder, string Class, (int Index, string Name, string? Default)[] Strings,
        string[] Parameters, int Required, int Offset, int NameAt, int BodyStart, int BodyEnd, bool Record);

    /// <summary>A call: where it is, to what (and on what, when written "Receiver.Method("), and its arguments.</summary>
    public sealed record CallSite(int Offset, string? Receiver, string Method, List<(string? Name, string Value)> Args);

    /// <summary>
    /// A value the code gives a name: "Name = value", "Name => value", a method's "return value", or each element of
    /// what a foreach runs over (EachOf, and Element for one place of a deconstructed tuple). Type is the type it
    /// is declared with ("string", "var", "int[]", a method's return type), null for an assignment.
    /// </summary>
    public sealed record Definition(SourceFile File, int Offset, string Value, string? Type, bool EachOf = false, int? Element = null,
        Counter? Counts = null)
    {
        public bool Typed => Type is not null;
    }

    /// <summary>
    /// A counter's whole numbers: from First up to Last (an expression; less one when Before, the loop's "i &lt; n"),
    /// or First and Last more ("Enumerable.Range(first, count)") when Count.
    /// </summary>
    public sealed record Counter(string First, string Last, bool Before, bool Count);

    public List<SourceFile> Files { get; }

    /// <summary>The definitions of every name, by name.</summary>
    public ILookup<string, Definition> Definitions { get; }

    /// <summary>The members of every enum of the code, by the enum's name.</summary>
    public Dictionary<string, string[]> Enums { get; } = new(StringComparer.Ordinal);

    /// <summary>The names of members declared as one of the enums, with that enum.</summary>
    public Dictionary<string, string> EnumTyped { get; } = new(StringComparer.Ordinal);

    /// <summary>The whole numbers a member marked [NameRange(first, last)] runs over, as they stand in the source.</summary>
    public Dictionary<string, (string First, string Last)> Ranges { get; } = new(StringComparer.Ordinal);

    /// <summary>Tuple element names, each with its place and the name of the holder whose type declares it.</summary>
    public ILookup<string, (int Index, string Holder)> TupleElements { get; }

    [GeneratedRegex(@"\b(?:static|public|private|internal|protected|record(?:\s+struct|\s+class)?)\b[^;{}()=]*?\s(\w+)\s*\(([^()]*)\)\s*(?:=>|\{|where\b|;)")]
    private static partial Regex Declaration();

    // A local function: a line that starts with its return type.
    [GeneratedRegex(@"(?m)^[ \t]*(?:static\s+)?[\w<>\[\]?.]+[ \t]+(\w+)[ \t]*\(([^()]*)\)\s*(?:=>|\{)")]
    private static partial Regex LocalFunction();

    [GeneratedRegex(@"^(?:\[[^\]]*\]\s*)?string\??\s+(\w+)(?:\s*=\s*""([^""]*)"")?")]
    private static partial Regex StringParameter();

    [GeneratedRegex(@"(\w+)\s*(?:=\s*[^,]*)?$")]
    private static partial Regex ParameterName();

    [GeneratedRegex(@"(?<!\w)(?:(\w+)\s*\??\.\s*)?(\w+)\s*\(")]
    private static partial Regex Call();

    // "Name = value": a declaration with its type before it, or an assignment; never ==, =>, <=, += and the like.
    [GeneratedRegex(@"(?<![\w.])([A-Za-z_]\w*)\s*=(?![=>])")]
    private static partial Regex Assignment();

    // "Type Name => value" and "Type Name(…) => value": members written as an expression, lambdas left out.
    [GeneratedRegex(@"[\w>\]?)]\s+([A-Za-z_]\w*)\s*(?:\([^()]*\))?\s*=>")]
    private static partial Regex ExpressionMember();

    [GeneratedRegex(@"\bfor\s*\(\s*(?:int|var)\s+(\w+)\s*=\s*([^;]+);\s*\1\s*(<=?)\s*([^;]+);\s*(?:\1\s*\+\+|\+\+\s*\1)\s*\)")]
    private static partial Regex ForLoop();

    [GeneratedRegex(@"Enumerable\.Range\(([^,()]+),([^()]+)\)\s*\.\s*Select\(\s*(\w+)\s*=>")]
    private static partial Regex RangeLambda();

    [GeneratedRegex(@"\bfor\s*\(\s*(?:int|var|long)\s+$")]
    private static partial Regex ForHead();

    [GeneratedRegex(@"\b([A-Za-z_][\w.]*)(?:<[^<>;]*>)?(?:\[\])?\??\s+([A-Za-z_]\w*)\s*(?:[{=;,)]|=>)")]
    private static partial Regex TypedName();

    [GeneratedRegex(@"\breturn\s+(?!;)")]
    private static partial Regex Return();

    [GeneratedRegex(@"\bforeach\s*\(\s*(?:var|[\w<>\[\]?]+)\s+(?:(\w+)|\(([^()]*)\))\s+in\s+")]
    private static partial Regex Foreach();

    [GeneratedRegex(@"\benum\s+(\w+)\s*(?::\s*\w+\s*)?\{([^}]*)\}")]
    private static partial Regex Enum();

    [GeneratedRegex(@"\[NameRange\(([^,()]+),([^()\]]+)\)\]\s*[^;{=(]*?\b(\w+)\s*(?:[{=;(]|=>)")]
    private static partial Regex Range();

    // A tuple type of named elements and the holder it types: "(string Sprite, string Text)[] Rows".
    [GeneratedRegex(@"\((\s*[\w?<>\[\]]+\s+\w+(?:\s*,\s*[\w?<>\[\]]+\s+\w+)+\s*)\)(?:\[\]|\?)*>*\s+(\w+)")]
    private static partial Regex TupleType();

    static readonly Dictionary<string, CodeBase> Read = new(StringComparer.Ordinal);
    static readonly Lock Guard = new();

    /// <summary>The code below a source folder, read on first asking.</summary>
    public static CodeBase Of(string src)
    {
        lock (Guard)
        {
            if (!Read.TryGetValue(src, out var code)) Read[src] = code = new CodeBase(src);
            return code;
        }
    }

    CodeBase(string src)
    {
        Files = [.. SourceLiterals.Files(src).Select(f =>
        {
            var code = Uncommented(File.ReadAllText(f));
            return new SourceFile(f, code, [.. Methods(f, code)], [.. Calls(code)]);
        })];
        var definitions = new List<(string, Definition)>();
        var tuples = new List<(string, (int, string))>();
        foreach (var file in Files) Scan(file, definitions, tuples);
        Definitions = definitions.ToLookup(d => d.Item1, d => d.Item2, StringComparer.Ordinal);
        TupleElements = tuples.ToLookup(t => t.Item1, t => t.Item2, StringComparer.Ordinal);
        // A name is known as an enum when every declaration of it anywhere is of that one enum.
        var declared = Files.SelectMany(f => TypedName().Matches(f.Code))
            .Where(m => !NoTypes.Contains(m.Groups[1].Value))
            .GroupBy(m => m.Groups[2].Value, m => m.Groups[1].Value.Split('.')[^1], StringComparer.Ordinal);
        foreach (var name in declared)
            if (name.Distinct().ToList() is [var type] && Enums.ContainsKey(type)) EnumTyped[name.Key] = type;
    }

    void Scan(SourceFile file, List<(string, Definition)> definitions, List<(string, (int, string))> tuples)
    {
        var code = file.Code;
        foreach (Match m in Assignment().Matches(code))
        {
            // A loop's counter runs over values the loop computes.
            if (ForHead().IsMatch(code.AsSpan(Math.Max(0, m.Index - 20), Math.Min(20, m.Index)))) continue;
            int from = m.Index + m.Length;
            definitions.Add((m.Groups[1].Value, new Definition(file, m.Index, CallScanner.Expression(code, from), TypeBefore(code, m.Index))));
        }
        foreach (Match m in ExpressionMember().Matches(code))
            definitions.Add((m.Groups[1].Value, new Definition(file, m.Index, CallScanner.Expression(code, m.Index + m.Length), TypeBefore(code, m.Groups[1].Index) ?? "")));
        foreach (Match m in Return().Matches(code))
            if (file.MethodAt(m.Index) is { } method)
                definitions.Add((method.Name, new Definition(file, m.Index, CallScanner.Expression(code, m.Index + m.Length), TypeBefore(code, method.NameAt) ?? "")));
        foreach (Match m in ForLoop().Matches(code))
            definitions.Add((m.Groups[1].Value, new Definition(file, m.Index, "", "int",
                Counts: new Counter(m.Groups[2].Value, m.Groups[4].Value, m.Groups[3].Value == "<", false))));
        foreach (Match m in RangeLambda().Matches(code))
            definitions.Add((m.Groups[3].Value, new Definition(file, m.Index, "", "int", Counts: new Counter(m.Groups[1].Value, m.Groups[2].Value, false, true))));
        foreach (Match m in Foreach().Matches(code))
        {
            var over = CallScanner.Expression(code, m.Index + m.Length);
            if (m.Groups[1].Success) definitions.Add((m.Groups[1].Value, new Definition(file, m.Index, over, "var", EachOf: true)));
            else
            {
                var names = m.Groups[2].Value.Split(',');
                for (int i = 0; i < names.Length; i++)
                    definitions.Add((names[i].Trim().Split(' ')[^1], new Definition(file, m.Index, over, "var", EachOf: true, Element: i)));
            }
        }
        // A record's members are declared by its parameters, with no value here: each counts among the classes
        // that declare the name.
        foreach (var m in file.Methods.Where(m => m.Record))
            foreach (var p in m.Parameters) definitions.Add((p, new Definition(file, m.NameAt, "", "var")));
        foreach (Match m in Enum().Matches(code))
            Enums[m.Groups[1].Value] = [.. m.Groups[2].Value.Split(',').Select(v => v.Split('=')[0].Trim()).Where(v => v.Length > 0)];
        foreach (Match m in Range().Matches(code)) Ranges[m.Groups[3].Value] = (m.Groups[1].Value.Trim(), m.Groups[2].Value.Trim());
        foreach (Match m in TupleType().Matches(code))
        {
            var elements = m.Groups[1].Value.Split(',');
            for (int i = 0; i < elements.Length; i++) tuples.Add((elements[i].Trim().Split(' ')[^1], (i, m.Groups[2].Value)));
        }
    }

    static readonly string[] NoTypes = ["return", "else", "in", "is", "new", "await", "case", "ref", "out", "this", "base", "yield", "when", "and", "or", "not"];

    /// <summary>The type written before the name at offset ("string", "int[]", "(string A, int B)[]"), or null when none is.</summary>
    public static string? TypeBefore(string code, int offset)
    {
        int k = offset - 1;
        while (k >= 0 && char.IsWhiteSpace(code[k])) k--;
        int end = k + 1, depth = 0;
        for (; k >= 0; k--)
        {
            char c = code[k];
            if (c is ')' or '>' or ']') depth++;
            else if (c is '(' or '<' or '[') { if (depth == 0) break; depth--; }
            else if (depth == 0 && !(char.IsLetterOrDigit(c) || c is '_' or '?' or '.')) break;
        }
        var type = code[(k + 1)..end].Trim();
        return type.Length == 0 || NoTypes.Contains(type) || char.IsDigit(type[0]) ? null : type;
    }

    static IEnumerable<Method> Methods(string file, string code)
    {
        var folder = Path.GetDirectoryName(file)!;
        var cls = Path.GetFileName(file).Split('.')[0];
        foreach (Match m in Declaration().Matches(code).Concat(LocalFunction().Matches(code)).DistinctBy(m => m.Groups[1].Index))
        {
            var parameters = m.Groups[2].Value.Split(',');
            var strings = parameters.Select((p, i) => (i, StringParameter().Match(p.Trim())))
                .Where(x => x.Item2.Success)
                .Select(x => (x.i, x.Item2.Groups[1].Value, x.Item2.Groups[2].Success ? x.Item2.Groups[2].Value : null)).ToArray();
            var names = parameters.Select(p => ParameterName().Match(p.Trim())).Where(p => p.Success).Select(p => p.Groups[1].Value).ToArray();
            int open = m.Index + m.Length;
            int end = code[open - 1] switch
            {
                '{' => BlockEnd(code, open),
                ';' => open,
                _ => CallScanner.Expression(code, open).Length + open,
            };
            yield return new Method(m.Groups[1].Value, folder, cls, strings, names, parameters.Count(p => p.Trim().Length > 0 && !p.Contains('=')), m.Index, m.Groups[1].Index, open, end, m.Value.Contains("record", StringComparison.Ordinal));
        }
    }

    static IEnumerable<CallSite> Calls(string code)
    {
        foreach (Match m in Call().Matches(code))
            yield return new CallSite(m.Index, m.Groups[1].Success ? m.Groups[1].Value : null, m.Groups[2].Value,
                CallScanner.Arguments(code, m.Index + m.Length - 1));
    }

    /// <summary>Where the block whose opening brace is just before from closes.</summary>
    static int BlockEnd(string code, int from)
    {
        int depth = 1;
        for (int k = from; k < code.Length; k++)
        {
            if (code[k] == '"') { while (++k < code.Length && code[k] != '"' && code[k] != '\n') if (code[k] == '\\') k++; }
            else if (code[k] == '{') depth++;
            else if (code[k] == '}' && --depth == 0) return k;
        }
        return code.Length;
    }

    /// <summary>The code with its comments blanked (lines kept), so that prose in them names nothing.</summary>
    static string Uncommented(string code)
    {
        var chars = code.ToCharArray();
        for (int k = 0; k < chars.Length; k++)
        {
            if (chars[k] == '"') { while (++k < chars.Length && chars[k] != '"' && chars[k] != '\n') if (chars[k] == '\\') k++; }
            else if (chars[k] == '/' && k + 1 < chars.Length && chars[k + 1] == '/')
                while (k < chars.Length && chars[k] != '\n') chars[k++] = ' ';
            else if (chars[k] == '/' && k + 1 < chars.Length && chars[k + 1] == '*')
                while (k < chars.Length && !(chars[k] == '*' && k + 1 < chars.Length && chars[k + 1] == '/'))
                {
                    if (chars[k] != '\n') chars[k] = ' ';
                    k++;
                }
        }
        return new string(chars);
    }
}
