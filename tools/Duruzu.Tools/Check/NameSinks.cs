using System.Text.RegularExpressions;

namespace Duruzu.Tools.Check;

/// <summary>
/// Where the code hands a name to what takes one (a picture, a clip): the arguments of the methods that take it,
/// the properties it is assigned to and the holders named for it, each with every name its expression can make.
/// The methods are those given, those with a string parameter named for the name, and every method that passes a
/// parameter on to one of them, found again and again until no more are.
/// </summary>
public sealed class NameSinks(CodeBase code, IReadOnlyList<NameSinks.Taker> given, Regex? parameterNames, Regex? properties, Regex? holders)
{
    /// <summary>
    /// A method that takes a name: by its name, the position and name of that parameter, and where it lives — its
    /// folder (calls written without a receiver are in it) and its class (calls written "Class.Method("); a class
    /// of "*" is any receiver.
    /// </summary>
    public sealed record Taker(string Method, int Index, string Parameter, string Folder, string Class, bool Record = false, int Required = 0, int Total = int.MaxValue);

    /// <summary>A name the code gives: where, and what it can be.</summary>
    public sealed record Use(CodeBase.SourceFile File, int Line, NameResolver.Made Name);

    readonly NameResolver resolver = new(code);

    public List<Use> Uses()
    {
        var takers = Takers();
        var uses = new List<Use>();
        void Add(CodeBase.SourceFile file, int offset, string expression)
        {
            foreach (var made in resolver.Resolve(file, offset, expression))
                // A bare number names nothing: it is a count or an index given where a name may also be.
                if (made.Text.Length > 0 && !made.Text.TrimStart('-').All(char.IsAsciiDigit)) uses.Add(new Use(file, CallScanner.LineOf(file.Code, offset), made));
        }
        foreach (var file in code.Files)
        {
            foreach (var (call, value) in Arguments(file, takers)) Add(file, call.Offset, value);
            // A method handed on as a function ("names.Select(Sprites.Find)") takes each element of what it runs over.
            foreach (var call in file.Calls)
                if (call.Receiver is not null && call.Args.Any(a => MethodGroup(a.Value, file, takers)))
                    Add(file, call.Offset, Receiver(file.Code, call.Offset));
            // A parameter's default is given as such a name too ("string icon = \"coin\"").
            foreach (var m in file.Methods)
                foreach (var (index, _, fallback) in m.Strings)
                    if (fallback is { Length: > 0 } && takers.Any(t => Same(t, m, index))) Add(file, m.Offset, '"' + fallback + '"');
            if (properties is not null)
                foreach (Match m in properties.Matches(file.Code)) Add(file, m.Index, CallScanner.Expression(file.Code, m.Index + m.Length));
        }
        if (holders is not null)
            foreach (var group in code.Definitions.Where(g => holders.IsMatch(g.Key) && g.Any(d => d.Type?.Contains("string", StringComparison.Ordinal) == true)))
                foreach (var d in group.Where(d => !d.EachOf && d.Type is null or "var" || d.Type!.Contains("string", StringComparison.Ordinal)))
                    Add(d.File, d.Offset, d.Value);
        return uses;
    }

    static bool Same(Taker t, CodeBase.Method m, int index) => t.Method == m.Name && t.Index == index && t.Folder == m.Folder && t.Class == m.Class;

    /// <summary>The arguments of a file's calls that are given to a taker.</summary>
    static IEnumerable<(CodeBase.CallSite Call, string Value)> Arguments(CodeBase.SourceFile file, List<Taker> takers)
    {
        foreach (var call in file.Calls)
        {
            var mine = takers.Where(t => Calls(t, call, file)).ToList();
            if (mine.Count == 0) continue;
            for (int i = 0; i < call.Args.Count; i++)
            {
                var (name, value) = call.Args[i];
                if (mine.Any(t => name is null ? t.Index == i : t.Parameter == name)) yield return (call, value);
            }
        }
    }

    // A call reaches a taker by its receiver's class, or unqualified in the taker's folder; "new(…)" without a type
    // reaches the records of the folder.
    static bool Calls(Taker t, CodeBase.CallSite call, CodeBase.SourceFile file) =>
        call.Method == "new" ? t.Record && t.Folder == file.Folder && call.Args.Count >= t.Required && call.Args.Count <= t.Total
        : t.Method == call.Method && (t.Class == "*" || (call.Receiver is null ? t.Folder == file.Folder : t.Class == call.Receiver));

    static bool MethodGroup(string argument, CodeBase.SourceFile file, List<Taker> takers)
    {
        var parts = argument.Trim().Split('.');
        if (parts.Any(p => !p.All(c => char.IsLetterOrDigit(c) || c == '_'))) return false;
        var call = new CodeBase.CallSite(0, parts.Length > 1 ? parts[^2] : null, parts[^1], []);
        return takers.Any(t => t.Index == 0 && Calls(t, call, file));
    }

    /// <summary>What a call at offset is made on: "a.b" of "a.b.Select(".</summary>
    static string Receiver(string code, int offset)
    {
        int k = offset;
        while (k > 0 && (char.IsLetterOrDigit(code[k - 1]) || code[k - 1] is '_' or '.' or '?')) k--;
        var chain = code[k..offset];
        int dot = code.IndexOf('(', offset);
        return chain.Length > 0 ? chain + code[offset..dot].Split('.')[0] : code[offset..dot].Split('.')[0];
    }

    List<Taker> Takers()
    {
        var takers = new List<Taker>(given);
        foreach (var file in code.Files)
            foreach (var m in file.Methods)
                foreach (var (index, name, _) in m.Strings)
                    if (parameterNames?.IsMatch(name) == true) takers.Add(new Taker(m.Name, index, name, m.Folder, m.Class, m.Record, m.Required, m.Parameters.Length));
        for (bool more = true; more;)
        {
            more = false;
            foreach (var file in code.Files)
            {
                var passed = Arguments(file, takers).Select(a => (a.Call.Offset, Value: a.Value.Trim()))
                    .Concat(properties?.Matches(file.Code).Select(m => (Offset: m.Index, Value: CallScanner.Expression(file.Code, m.Index + m.Length).Trim())) ?? [])
                    .ToList();
                foreach (var m in file.Methods)
                    foreach (var (index, name, _) in m.Strings)
                    {
                        if (takers.Any(t => Same(t, m, index))) continue;
                        if (!passed.Any(p => p.Value == name && p.Offset >= m.BodyStart && p.Offset < m.BodyEnd)) continue;
                        takers.Add(new Taker(m.Name, index, name, m.Folder, m.Class, m.Record, m.Required, m.Parameters.Length));
                        more = true;
                    }
            }
        }
        return takers;
    }
}
