using System.Text;
using System.Text.RegularExpressions;

namespace Duruzu.Tools.Check;

/// <summary>
/// The calls and assignments of the code taken apart as text: a call's arguments, an assigned expression, and what
/// an expression written as it stands says about a name (a literal, a literal head composed with more at run time,
/// or the literals of a choice). <see cref="NameResolver"/> follows names further.
/// </summary>
public static partial class CallScanner
{
    [GeneratedRegex("""^"((?:[^"\\]|\\.)*)"$""")]
    private static partial Regex WholeLiteral();

    [GeneratedRegex("""^"((?:[^"\\]|\\.)*)"\s*\+""")]
    private static partial Regex LiteralHead();

    [GeneratedRegex("""^\$"([^"{]*)\{""")]
    private static partial Regex InterpolatedHead();

    [GeneratedRegex("""(?<![$@\w])"((?:[^"\\]|\\.)*)"(?!\s*\+)""")]
    private static partial Regex AnyLiteral();

    /// <summary>The names an expression yields (see the type); empty names and computed ones yield nothing.</summary>
    public static IEnumerable<(string Name, bool IsPrefix)> Names(string expression)
    {
        var e = expression.Trim();
        if (WholeLiteral().Match(e) is { Success: true } whole) { if (whole.Groups[1].Length > 0) yield return (whole.Groups[1].Value, false); }
        else if (LiteralHead().Match(e) is { Success: true } head) { if (head.Groups[1].Length > 0) yield return (head.Groups[1].Value, true); }
        else if (InterpolatedHead().Match(e) is { Success: true } hole) { if (hole.Groups[1].Length > 0) yield return (hole.Groups[1].Value, true); }
        else if (e.IndexOf(" ? ", StringComparison.Ordinal) is >= 0 and var q && e.Contains(':') && !e.Contains('+') && !e.Contains("$\"", StringComparison.Ordinal))
            // The arms only: a literal in the condition is compared with, not drawn.
            foreach (Match m in AnyLiteral().Matches(e[q..]))
                if (m.Groups[1].Length > 0) yield return (m.Groups[1].Value, false);
    }

    /// <summary>
    /// The arguments of a call whose opening parenthesis is at open: each with its name when written "name: value",
    /// up to the closing parenthesis. Strings and nested brackets are stepped over.
    /// </summary>
    public static List<(string? Name, string Value)> Arguments(string code, int open)
    {
        var args = new List<(string?, string)>();
        var current = new StringBuilder();
        int depth = 0;
        for (int k = open + 1; k < code.Length; k++)
        {
            char c = code[k];
            if (c == '"')
            {
                int end = StringEnd(code, k);
                current.Append(code, k, end - k);
                k = end - 1;
                continue;
            }
            if (c is '(' or '[' or '{') depth++;
            else if (c is ')' or ']' or '}')
            {
                if (depth == 0) { Add(args, current); return args; }
                depth--;
            }
            else if (c == ',' && depth == 0) { Add(args, current); current.Clear(); continue; }
            current.Append(c);
        }
        return args;
    }

    /// <summary>The expression assigned after an "=" at from: up to the ";", "," or closing bracket that ends it.</summary>
    public static string Expression(string code, int from)
    {
        int depth = 0;
        for (int k = from; k < code.Length; k++)
        {
            char c = code[k];
            if (c == '"') { k = StringEnd(code, k) - 1; continue; }
            if (c is '(' or '[' or '{') depth++;
            else if (c is ')' or ']' or '}') { if (depth == 0) return code[from..k]; depth--; }
            else if (c is ';' or ',' && depth == 0) return code[from..k];
        }
        return code[from..];
    }

    /// <summary>The 1-based line of an offset.</summary>
    public static int LineOf(string code, int offset)
    {
        int line = 1;
        for (int k = 0; k < offset && k < code.Length; k++) if (code[k] == '\n') line++;
        return line;
    }

    static void Add(List<(string?, string)> args, StringBuilder current)
    {
        var text = current.ToString().Trim();
        if (text.Length == 0) return;
        int colon = text.IndexOf(':', StringComparison.Ordinal);
        if (colon > 0 && text[..colon].All(ch => char.IsLetterOrDigit(ch) || ch == '_') && !text.Contains('?'))
            args.Add((text[..colon], text[(colon + 1)..].Trim()));
        else args.Add((null, text));
    }

    // A regular string's end, one past its closing quote; a verbatim or raw string ends at the next quote, which
    // is all the names of pictures and animations ever need.
    static int StringEnd(string code, int quote)
    {
        int k = quote + 1;
        while (k < code.Length && code[k] != '"' && code[k] != '\n')
            k += code[k] == '\\' ? 2 : 1;
        return Math.Min(k + 1, code.Length);
    }
}
