using System.Text;

namespace Duruzu.Tools.Check;

/// <summary>The little of C#'s expression syntax the resolver takes apart: brackets, strings, operators at the top.</summary>
public sealed partial class NameResolver
{
    /// <summary>The expression without the brackets round all of it, a cast before it or a "!" after it.</summary>
    static string Unwrap(string expression)
    {
        var e = expression.Trim();
        for (bool more = true; more && e.Length > 0;)
        {
            more = false;
            if (e[^1] == '!') { e = e[..^1].TrimEnd(); more = true; }
            else if (e[0] == '(' && Closing(e, 0) is var close && close > 0)
            {
                if (close == e.Length - 1 && Split(e[1..^1], ",").Count == 1) { e = e[1..^1].Trim(); more = true; }
                else if (e[1..close].Trim() is "string" or "string?" or "object") { e = e[(close + 1)..].Trim(); more = true; }
            }
        }
        return e;
    }

    /// <summary>The parts of an expression between an operator written at its top level (in no bracket or string).</summary>
    static List<string> Split(string e, string op)
    {
        var parts = new List<string>();
        int depth = 0, from = 0;
        for (int k = 0; k < e.Length; k++)
        {
            char c = e[k];
            if (c is '"' or '\'') { k = StringEnd(e, k) - 1; continue; }
            if (c is '(' or '[' or '{') depth++;
            else if (c is ')' or ']' or '}') depth--;
            else if (depth == 0 && string.CompareOrdinal(e, k, op, 0, op.Length) == 0 && IsOperator(e, k, op))
            {
                parts.Add(e[from..k]);
                from = k + op.Length;
                k += op.Length - 1;
            }
        }
        parts.Add(e[from..]);
        return parts;
    }

    static bool IsOperator(string e, int k, string op)
    {
        char before = k > 0 ? e[k - 1] : '\0', after = k + op.Length < e.Length ? e[k + op.Length] : '\0';
        return op switch
        {
            "+" => k > 0 && before != '+' && after is not ('+' or '=') && e[..k].Trim().Length > 0,
            "??" => after != '=' && before != '?',
            _ => true,
        };
    }

    /// <summary>The arms of "condition ? a : b" written at the top level, or null.</summary>
    static string[]? Choice(string e)
    {
        int depth = 0;
        for (int k = 0; k < e.Length; k++)
        {
            char c = e[k];
            if (c is '"' or '\'') { k = StringEnd(e, k) - 1; continue; }
            if (c is '(' or '[' or '{') depth++;
            else if (c is ')' or ']' or '}') depth--;
            else if (c == '?' && depth == 0 && k + 1 < e.Length && e[k + 1] is not ('.' or '[' or '?') && e[k - 1] != '?')
            {
                int nested = 0, d = 0;
                for (int j = k + 1; j < e.Length; j++)
                {
                    char x = e[j];
                    if (x is '"' or '\'') { j = StringEnd(e, j) - 1; continue; }
                    if (x is '(' or '[' or '{') d++;
                    else if (x is ')' or ']' or '}') d--;
                    else if (d == 0 && x == '?' && j + 1 < e.Length && e[j + 1] is not ('.' or '[' or '?') && e[j - 1] != '?') nested++;
                    else if (d == 0 && x == ':' && nested-- == 0) return [e[(k + 1)..j], e[(j + 1)..]];
                }
                return null;
            }
        }
        return null;
    }

    /// <summary>The results of the arms of "x switch { … => a, … }", or null when it is no switch.</summary>
    static List<string>? SwitchArms(string e)
    {
        int at = e.IndexOf(" switch", StringComparison.Ordinal);
        if (at < 0) return null;
        int open = e.IndexOf('{', at);
        if (open < 0 || e[(at + 7)..open].Trim().Length > 0 || Closing(e, open) != e.Length - 1) return null;
        return [.. Split(e[(open + 1)..^1], ",").Select(arm => Split(arm, "=>")).Where(p => p.Count > 1).Select(p => string.Join("=>", p.Skip(1)))];
    }

    /// <summary>Where the bracket opened at k closes, or -1.</summary>
    static int Closing(string e, int k)
    {
        int depth = 0;
        for (int j = k; j < e.Length; j++)
        {
            if (e[j] is '"' or '\'') { j = StringEnd(e, j) - 1; continue; }
            if (e[j] is '(' or '[' or '{') depth++;
            else if (e[j] is ')' or ']' or '}' && --depth == 0) return j;
        }
        return -1;
    }

    /// <summary>Where the bracket closed at k opens, or -1.</summary>
    static int Opening(string e, int k, char open, char close)
    {
        var opened = new Stack<int>();
        for (int j = 0; j <= k && j < e.Length; j++)
        {
            if (e[j] is '"' or '\'') { j = StringEnd(e, j) - 1; continue; }
            if (e[j] == open) opened.Push(j);
            else if (e[j] == close && opened.TryPop(out var at) && j == k) return at;
        }
        return -1;
    }

    /// <summary>One past the end of the string or character literal starting at k (an interpolation's holes stepped over).</summary>
    static int StringEnd(string e, int k)
    {
        char quote = e[k];
        bool holes = quote == '"' && k > 0 && e[k - 1] == '$';
        int depth = 0;
        for (int j = k + 1; j < e.Length; j++)
        {
            if (e[j] == '\\') { j++; continue; }
            if (holes && e[j] == '{') depth++;
            else if (holes && e[j] == '}') depth--;
            else if (e[j] == quote && depth == 0) return j + 1;
        }
        return e.Length;
    }

    static string Unescape(string s)
    {
        if (!s.Contains('\\')) return s;
        var sb = new StringBuilder();
        for (int k = 0; k < s.Length; k++)
            sb.Append(s[k] == '\\' && k + 1 < s.Length ? s[++k] switch { 'n' => '\n', 't' => '\t', var c => c } : s[k]);
        return sb.ToString();
    }
}
