using System.Text;
using System.Text.RegularExpressions;

namespace Duruzu.Tools.Check;

/// <summary>
/// The names an expression of the code can make, followed back through what it is built of: literals, the arms of
/// a choice (?:, ??, switch), the names it is made from (constants, fields, properties, locals, what a method
/// returns, each element of an array or of what a foreach runs over, one place of a tuple), joined as "+" or an
/// interpolation joins them. A part that is an enum runs over its members, one marked [NameRange] over its
/// numbers. A name whose rest is computed in a way not followed here (a parameter, a table's value) is known by
/// its head only, and what is computed whole is not known at all.
/// </summary>
public sealed partial class NameResolver(CodeBase code)
{
    /// <summary>A name the expression can make, or its head when it is Open (more is composed after it).</summary>
    public readonly record struct Made(string Text, bool Open);

    static readonly Made Unknown = new("", true);

    // Enough to follow any name of this game's code; more would only follow a cycle round.
    const int Depth = 8;
    const int Most = 400;

    [GeneratedRegex(@"^[A-Za-z_][\w]*(?:\s*[?!]?\.\s*[A-Za-z_]\w*)*$")]
    private static partial Regex Chain();

    [GeneratedRegex(@"^-?\d+$")]
    private static partial Regex Number();

    [GeneratedRegex(@"^(?:new\s*(?:[\w<>]*\s*\[\s*\]|\w+<[^>]*>|\(\s*\))?\s*\{|\[)")]
    private static partial Regex CollectionStart();

    /// <summary>The names of the expression written at offset in the file.</summary>
    public List<Made> Resolve(CodeBase.SourceFile file, int offset, string expression) => Resolve(file, offset, expression, 0);

    List<Made> Resolve(CodeBase.SourceFile file, int offset, string expression, int depth)
    {
        var e = Unwrap(expression);
        if (e.Length == 0 || depth > Depth) return [Unknown];
        // A sum in brackets with no text in it is arithmetic ("ad_tvlines_" + (i + 1)), computed.
        if (expression.TrimStart().StartsWith('(') && !e.Contains('"') && Split(e, "+").Count > 1) return [Unknown];
        if (Split(e, "??") is { Count: > 1 } either) return Union(either.Select(p => Resolve(file, offset, p, depth + 1)));
        if (Choice(e) is { } arms) return Union(arms.Select(p => Resolve(file, offset, p, depth + 1)));
        if (SwitchArms(e) is { } cases) return Union(cases.Select(p => Resolve(file, offset, p, depth + 1)));
        if (Split(e, "+") is { Count: > 1 } parts) return Join(parts.Select(p => Resolve(file, offset, p, depth + 1)));
        if (e[0] == '"' && e[^1] == '"' && e.Length >= 2) return [new(Unescape(e[1..^1]), false)];
        if (e.StartsWith("$\"", StringComparison.Ordinal) && e[^1] == '"') return Interpolation(file, offset, e[2..^1], depth);
        if (Number().IsMatch(e)) return [new(e, false)];
        if (CollectionStart().IsMatch(e)) return Union(Elements(file, offset, e, depth).Select(x => Resolve(x.File, x.Offset, x.Value, depth + 1)));
        foreach (var (suffix, lower) in new[] { (".ToString()", false), (".ToLowerInvariant()", true), (".ToLower()", true) })
            if (e.EndsWith(suffix, StringComparison.Ordinal))
                return [.. Resolve(file, offset, e[..^suffix.Length], depth + 1).Select(m => lower ? m with { Text = m.Text.ToLowerInvariant() } : m)];
        if (e[^1] == ']' && Opening(e, e.Length - 1, '[', ']') is > 0 and var open)
            return Union(Elements(file, offset, e[..open], depth).Select(x => Resolve(x.File, x.Offset, x.Value, depth + 1)));
        if (e[^1] == ')' && Opening(e, e.Length - 1, '(', ')') is > 0 and var call && Chain().IsMatch(e[..call].TrimEnd()))
            return Last(e[..call]) is "ToString" or "Format" or "Join" or "Substring" or "Replace" ? [Unknown]
                : Union(Returned(file, offset, e[..call], depth).Select(d => Resolve(d.File, d.Offset, d.Value, depth + 1)));
        // One named place of a tuple picked from a collection: "Rows[i].Icon".
        if (e.LastIndexOf('.') is > 0 and var dot && e[..dot].TrimEnd().EndsWith(']') && Opening(e, e[..dot].TrimEnd().Length - 1, '[', ']') is > 0 and var pick)
            return Union(code.TupleElements[e[(dot + 1)..].Trim()].SelectMany(t =>
                Elements(file, offset, e[..pick], depth).Select(x => Resolve(x.File, x.Offset, Place(x.Value, t.Index), depth + 1))).DefaultIfEmpty([Unknown]));
        if (!Chain().IsMatch(e)) return [Unknown];

        var segments = e.Split('.').Select(s => s.Trim().TrimEnd('?', '!')).ToArray();
        var name = segments[^1];
        if (segments.Length > 1 && code.Enums.TryGetValue(segments[^2], out var members) && members.Contains(name)) return [new(name, false)];
        if (code.Ranges.TryGetValue(name, out var range) && Whole(file, offset, range.First, depth) is { } first && Whole(file, offset, range.Last, depth) is { } last)
            return [.. Enumerable.Range(first, Math.Max(0, last - first + 1)).Select(n => new Made(n.ToString(System.Globalization.CultureInfo.InvariantCulture), false))];
        if (code.EnumTyped.TryGetValue(name, out var type)) return [.. code.Enums[type].Select(v => new Made(v, false))];
        var made = new List<List<Made>>();
        foreach (var d in Defined(file, offset, name, member: segments.Length > 1, depth, segments.Length > 1 ? segments[^2] : null))
            made.Add(d.Counts is { } counter ? Counted(d, counter, depth)
                : d.EachOf
                ? Union(Elements(d.File, d.Offset, d.Value, depth).Select(x => Resolve(x.File, x.Offset, d.Element is { } i ? Place(x.Value, i) : x.Value, depth + 1)))
                : Resolve(d.File, d.Offset, d.Value, depth + 1));
        if (made.Count == 0 && segments.Length > 1)
            foreach (var (index, holder) in code.TupleElements[name])
                foreach (var d in Defined(file, offset, holder, member: true, depth))
                    made.Add(Union(Elements(d.File, d.Offset, d.Value, depth).Select(x => Resolve(x.File, x.Offset, Place(x.Value, index), depth + 1))));
        return made.Count == 0 ? [Unknown] : Union(made);
    }

    /// <summary>
    /// The values given to a name seen at offset: a local or a parameter of the method there first (a parameter is
    /// given by its callers, so it is not followed); then what the file's members give it; then, for a member
    /// named on something else, what any file gives it outside its methods' own locals.
    /// </summary>
    List<CodeBase.Definition> Defined(CodeBase.SourceFile file, int offset, string name, bool member, int depth, string? receiver = null)
    {
        var all = code.Definitions[name].Where(d => Carries(d.Type)).ToList();
        if (!member && file.MethodAt(offset) is { } method)
        {
            if (method.Parameters.Contains(name)) return [];
            var local = all.Where(d => d.File == file && d.Offset >= method.BodyStart && d.Offset < method.BodyEnd).ToList();
            if (local.Count > 0) return local;
        }
        bool Member(CodeBase.Definition d) => !(d.Typed && d.File.MethodAt(d.Offset) is { } m && m.Name != name);
        var mine = all.Where(d => d.File == file && Member(d)).ToList();
        if (mine.Count > 0 || !member) return mine;
        var members = all.Where(Member).ToList();
        // Named on a class ("Field.StageBGSps"), the class's own; else a name that only one file declares.
        if (receiver is not null && members.Where(d => ClassOf(d.File) == receiver).ToList() is { Count: > 0 } its) return its;
        return members.Where(d => d.Typed).Select(d => d.File).Distinct().Count() <= 1 ? members : [];
    }

    static string ClassOf(CodeBase.SourceFile file) => Path.GetFileName(file.Path).Split('.')[0];

    static readonly string[] Queries = ["Where", "ToArray", "ToList", "OrderBy", "OrderByDescending", "Distinct", "Take", "Skip", "Reverse", "AsEnumerable", "Order"];

    /// <summary>
    /// What a method called as written returns: the file's own method of that name first; else the method of that
    /// name of whichever file has one, when only one has (a name several classes use is not known by it alone).
    /// </summary>
    List<CodeBase.Definition> Returned(CodeBase.SourceFile file, int offset, string callee, int depth)
    {
        var all = Defined(file, offset, Last(callee), member: true, depth);
        var mine = all.Where(d => d.File == file).ToList();
        if (mine.Count > 0) return mine;
        return all.Select(d => d.File).Distinct().Count() == 1 ? all : [];
    }

    /// <summary>
    /// Whether a value of the type can carry a name or a part of one: text, a whole number, an enum, a tuple, or a
    /// collection of them; a picture, a node or a flag cannot.
    /// </summary>
    bool Carries(string? type)
    {
        if (type is null or "" or "var") return true;
        var t = type.Replace("?", "", StringComparison.Ordinal).Replace("[]", "", StringComparison.Ordinal).Trim();
        if (t.Contains("string", StringComparison.Ordinal) || t.StartsWith('(')) return true;
        if (t.EndsWith('>') && t.IndexOf('<') is > 0 and var open) t = t[(open + 1)..^1];
        return t is "int" or "long" or "uint" or "short" or "byte" || code.Enums.ContainsKey(t.Split('.')[^1]);
    }

    /// <summary>The elements of a collection (a literal, or a name holding one), each with where it is written.</summary>
    List<(CodeBase.SourceFile File, int Offset, string Value)> Elements(CodeBase.SourceFile file, int offset, string expression, int depth)
    {
        var e = Unwrap(expression);
        if (e.Length == 0 || depth > Depth) return [];
        if (Choice(e) is { } arms) return [.. arms.SelectMany(a => Elements(file, offset, a, depth + 1))];
        if (Split(e, "??") is { Count: > 1 } either) return [.. either.SelectMany(a => Elements(file, offset, a, depth + 1))];
        if (CollectionStart().Match(e) is { Success: true } start)
        {
            var inner = e[(start.Length)..^1];
            return [.. Split(inner, ",").Where(x => x.Trim().Length > 0).Select(x => (file, offset, x.Trim().StartsWith("..", StringComparison.Ordinal) ? x.Trim()[2..] : x))];
        }
        if (e[^1] == ')' && Opening(e, e.Length - 1, '(', ')') is > 0 and var call)
        {
            // A query that keeps a collection's elements (Where, ToArray…) has the collection's names.
            var over = e[..call];
            int dot = over.LastIndexOf('.');
            if (dot > 0 && Queries.Contains(Last(over))) return Elements(file, offset, over[..dot], depth + 1);
            return [.. Returned(file, offset, over, depth).SelectMany(d => Elements(d.File, d.Offset, d.Value, depth + 1))];
        }
        if (!Chain().IsMatch(e)) return [(file, offset, e)];
        var name = e.Split('.')[^1].Trim();
        return [.. Defined(file, offset, name, member: e.Contains('.'), depth).SelectMany(d => Elements(d.File, d.Offset, d.Value, depth + 1))];
    }

    /// <summary>One place of a tuple literal "(a, b)" or "(Name: a, …)"; the whole when it is no tuple.</summary>
    static string Place(string tuple, int index)
    {
        var t = tuple.Trim();
        if (t.Length < 2 || t[0] != '(' || Opening(t, t.Length - 1, '(', ')') != 0) return t;
        var places = Split(t[1..^1], ",");
        if (index >= places.Count) return "";
        var p = places[index];
        int colon = p.IndexOf(':', StringComparison.Ordinal);
        return colon > 0 && p[..colon].Trim().All(c => char.IsLetterOrDigit(c) || c == '_') ? p[(colon + 1)..] : p;
    }

    List<Made> Interpolation(CodeBase.SourceFile file, int offset, string body, int depth)
    {
        var parts = new List<List<Made>>();
        var text = new StringBuilder();
        for (int k = 0; k < body.Length; k++)
        {
            if (body[k] == '{' && k + 1 < body.Length && body[k + 1] == '{') { text.Append('{'); k++; continue; }
            if (body[k] != '{') { text.Append(body[k]); continue; }
            int close = body.IndexOf('}', k);
            if (close < 0) break;
            parts.Add([new(text.ToString(), false)]);
            text.Clear();
            var hole = body[(k + 1)..close];
            // A formatted hole ("{n:D2}") is computed in a way not followed here.
            parts.Add(hole.Contains(':') && !hole.Contains('?') ? [Unknown] : Resolve(file, offset, hole, depth + 1));
            k = close;
        }
        parts.Add([new(text.ToString(), false)]);
        return Join(parts);
    }

    /// <summary>The numbers a counter runs over, when its bounds are known and few; else it is computed.</summary>
    List<Made> Counted(CodeBase.Definition d, CodeBase.Counter counter, int depth)
    {
        if (Whole(d.File, d.Offset, counter.First, depth) is not { } first || Whole(d.File, d.Offset, counter.Last, depth) is not { } bound) return [Unknown];
        int last = counter.Count ? first + bound - 1 : counter.Before ? bound - 1 : bound;
        if (last - first >= Most) return [Unknown];
        return [.. Enumerable.Range(first, Math.Max(0, last - first + 1)).Select(n => new Made(n.ToString(System.Globalization.CultureInfo.InvariantCulture), false))];
    }

    int? Whole(CodeBase.SourceFile file, int offset, string expression, int depth) =>
        Resolve(file, offset, expression, depth + 1) is [{ Open: false } one] && int.TryParse(one.Text, out var n) ? n : null;

    static List<Made> Join(IEnumerable<List<Made>> parts)
    {
        List<Made> made = [new("", false)];
        foreach (var part in parts)
        {
            made = [.. made.SelectMany(m => m.Open ? [m] : part.Select(p => new Made(m.Text + p.Text, p.Open))).Distinct().Take(Most)];
        }
        return made;
    }

    static List<Made> Union(IEnumerable<List<Made>> choices) => [.. choices.SelectMany(c => c).Distinct().Take(Most)];

    static string Last(string chain) => chain.Split('.')[^1].Trim().TrimEnd('?', '!');
}
