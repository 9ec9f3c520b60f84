using System.Text.RegularExpressions;
using Duruzu.Engine.Assets;

namespace Duruzu.Tools.Check;

/// <summary>
/// Fails when code names a picture that no drawing of assets/art yields. Pictures are named to the engine's picture
/// properties (SpriteName, PressedSprite, DisabledSprite), to fields and constants named for pictures, and to every
/// method of the code that takes a string parameter named for one (the kit's Picture, Sliced, Button's icon…, and
/// the screens' own helpers). A name composed at run time must at least begin as some picture's name does; what
/// the tables compose is proved whole by <see cref="ComposedPictures"/>.
/// </summary>
public sealed partial class SpriteNamesCheck : ICheck
{
    public string Name => "sprite-names";

    // A method declaration: its name and its parameter list.
    [GeneratedRegex(@"\b(?:static|public|private|internal|protected)\b[^;{}()=]*?\s(\w+)\s*\(([^()]*)\)\s*(?:=>|\{|where\b)")]
    private static partial Regex Declaration();

    // A local function: a line that starts with its return type.
    [GeneratedRegex(@"(?m)^[ \t]*(?:static\s+)?[\w<>\[\]?.]+[ \t]+(\w+)[ \t]*\(([^()]*)\)\s*(?:=>|\{)")]
    private static partial Regex LocalFunction();

    [GeneratedRegex(@"^(?:\[[^\]]*\]\s*)?string\??\s+(\w+)(?:\s*=\s*""([^""]*)"")?")]
    private static partial Regex StringParameter();

    [GeneratedRegex(@"^(?:sprite\w*|\w*Sprite|icon|spriteName)$")]
    private static partial Regex PictureParameter();

    [GeneratedRegex(@"(?<!\w)(?:(\w+)\s*\??\.\s*)?(\w+)\s*\(")]
    private static partial Regex Call();

    [GeneratedRegex(@"\b(?:SpriteName|PressedSprite|DisabledSprite)\s*=(?![=>])")]
    private static partial Regex PropertyAssignment();

    // Fields and constants named for pictures: "const string DefaultBackground = …", "string[] TabIcons = […]".
    [GeneratedRegex(@"\b(?:const|readonly)\s+string(?:\[\])?\??\s+(\w*(?:Sprite|Icon|Picture|Background)s?)\s*=(?![=>])")]
    private static partial Regex PictureField();

    [GeneratedRegex("""(?<![$@\w])"((?:[^"\\]|\\.)*)"(?!\s*\+)""")]
    private static partial Regex Literal();

    /// <summary>A method that takes a picture name: by its name, the position and name of that parameter, and where it lives.</summary>
    sealed record Taker(string Method, int Index, string Parameter, string Folder, string Class);

    // The engine's own lookups by picture name, which take it as "name".
    static readonly Taker[] Lookups = [new("Find", 0, "name", "", "Sprites"), new("Exists", 0, "name", "", "Sprites"), new("FindSprite", 0, "name", "", "Assets")];

    public void Run(CheckContext context, List<string> problems)
    {
        var assets = new FileAssetSource(context.AssetsRoot);
        var repository = Path.GetDirectoryName(Path.GetFullPath(context.AssetsRoot))!;
        foreach (var use in Uses(Path.Combine(repository, "src")).OrderBy(u => u.File, StringComparer.Ordinal).ThenBy(u => u.Use.Line))
        {
            bool found = use.Use.IsPrefix
                ? assets.Sprites.Any(s => s.Name.StartsWith(use.Use.Name, StringComparison.Ordinal))
                : assets.FindSprite(use.Use.Name) is not null;
            if (found) continue;
            var where = $"{Path.GetRelativePath(repository, use.File)}:{use.Use.Line}";
            problems.Add(use.Use.IsPrefix
                ? $"{where}: composes a picture name from \"{use.Use.Name}\", which no sprite begins with"
                : $"{where}: names picture \"{use.Use.Name}\", which is no sprite");
        }
        foreach (var p in ComposedPictures.Missing(assets)) problems.Add(p);
    }

    /// <summary>A method of the code with its string parameters (position, name) and where its body lies.</summary>
    sealed record Method(string Name, string Folder, string Class, (int Index, string Name, string? Default)[] Strings, int Offset,
        int BodyStart, int BodyEnd);

    /// <summary>A call of the code: where it is, to what, and its arguments.</summary>
    sealed record CallSite(int Offset, string? Receiver, string Method, List<(string? Name, string Value)> Args);

    /// <summary>Every picture name the code in a folder writes down, with its file.</summary>
    static List<(string File, NameUse Use)> Uses(string src)
    {
        var files = SourceLiterals.Files(src).Select(f => (File: f, Code: Uncommented(File.ReadAllText(f)))).ToList();
        var methods = files.ToDictionary(f => f.File, f => Methods(f.File, f.Code).ToList());
        var calls = files.ToDictionary(f => f.File, f => Calls(f.Code).ToList());
        var takers = Takers(files, methods, calls);
        var uses = new List<(string, NameUse)>();
        foreach (var (file, code) in files)
        {
            foreach (var (call, value) in PictureArguments(file, calls[file], takers))
                foreach (var (n, prefix) in CallScanner.Names(value)) uses.Add((file, new NameUse(CallScanner.LineOf(code, call.Offset), n, prefix)));
            // A picture parameter's default is a picture too ("string icon = \"coin\"").
            foreach (var m in methods[file])
                foreach (var (index, _, fallback) in m.Strings)
                    if (fallback is { Length: > 0 } && takers.Any(t => t.Method == m.Name && t.Index == index && t.Folder == m.Folder && t.Class == m.Class))
                        uses.Add((file, new NameUse(CallScanner.LineOf(code, m.Offset), fallback, false)));
            foreach (Match m in PropertyAssignment().Matches(code))
                foreach (var (n, prefix) in CallScanner.Names(CallScanner.Expression(code, m.Index + m.Length)))
                    uses.Add((file, new NameUse(CallScanner.LineOf(code, m.Index), n, prefix)));
            foreach (Match m in PictureField().Matches(code))
            {
                var value = CallScanner.Expression(code, m.Index + m.Length).Trim();
                var names = value.StartsWith('[')
                    ? Literal().Matches(value).Where(l => l.Groups[1].Length > 0).Select(l => (l.Groups[1].Value, false))
                    : CallScanner.Names(value);
                foreach (var (n, prefix) in names) uses.Add((file, new NameUse(CallScanner.LineOf(code, m.Index), n, prefix)));
            }
        }
        return uses;
    }

    /// <summary>The arguments of a file's calls that are given as pictures.</summary>
    static IEnumerable<(CallSite Call, string Value)> PictureArguments(string file, List<CallSite> calls, List<Taker> takers)
    {
        var folder = Path.GetDirectoryName(file)!;
        foreach (var call in calls)
        {
            var mine = takers.Where(t => t.Method == call.Method && (call.Receiver is null ? t.Folder == folder : t.Class == call.Receiver)).ToList();
            if (mine.Count == 0) continue;
            for (int i = 0; i < call.Args.Count; i++)
            {
                var (name, value) = call.Args[i];
                if (mine.Any(t => name is null ? t.Index == i : t.Parameter == name)) yield return (call, value);
            }
        }
    }

    /// <summary>
    /// The methods that take a picture: a string parameter named for one, or one the method passes on as a picture
    /// (to another such method or to a picture property), found again and again until no more are.
    /// </summary>
    static List<Taker> Takers(List<(string File, string Code)> files, Dictionary<string, List<Method>> methods, Dictionary<string, List<CallSite>> calls)
    {
        var takers = new List<Taker>(Lookups);
        foreach (var m in methods.Values.SelectMany(l => l))
            foreach (var (index, name, _) in m.Strings)
                if (PictureParameter().IsMatch(name)) takers.Add(new Taker(m.Name, index, name, m.Folder, m.Class));
        for (bool more = true; more;)
        {
            more = false;
            foreach (var (file, code) in files)
            {
                var passed = PictureArguments(file, calls[file], takers).Select(a => (a.Call.Offset, Value: a.Value.Trim()))
                    .Concat(PropertyAssignment().Matches(code).Select(m => (m.Index, Value: CallScanner.Expression(code, m.Index + m.Length).Trim())))
                    .ToList();
                foreach (var m in methods[file])
                    foreach (var (index, name, _) in m.Strings)
                    {
                        if (takers.Any(t => t.Method == m.Name && t.Index == index && t.Folder == m.Folder && t.Class == m.Class)) continue;
                        if (!passed.Any(p => p.Value == name && p.Item1 >= m.BodyStart && p.Item1 < m.BodyEnd)) continue;
                        takers.Add(new Taker(m.Name, index, name, m.Folder, m.Class));
                        more = true;
                    }
            }
        }
        return takers;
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
            if (strings.Length == 0) continue;
            int open = m.Index + m.Length;
            int end = code[open - 1] == '{' ? BlockEnd(code, open) : CallScanner.Expression(code, open).Length + open;
            yield return new Method(m.Groups[1].Value, folder, cls, strings, m.Index, open, end);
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
