/*
 * Scans C# source text for its literals without a full parser, and finds the source files to scan.
 * Read walks the text once with an index and a line count, skips comments, and hands a possible
 * literal to the helper for its form. The helpers that read literals and escapes take the index
 * where their piece starts and return the one where scanning goes on, so Read only moves forward.
 * All state is local to a call.
 */
using System.Globalization;
using System.Text;

namespace Duruzu.Tools.Check;

/// <summary>One string or character literal of a C# file: its line (1-based), its value with escapes undone, and
/// whether it is interpolated (then the value still holds the holes' code between braces).</summary>
public readonly record struct Literal(int Line, string Value, bool Interpolated);

/// <summary>
/// The string and character literals of C# source, comments skipped. Enough of the language for this game's code:
/// regular, verbatim, raw and interpolated strings and character literals.
/// </summary>
public static class SourceLiterals
{
    /// <summary>Every .cs file below a folder, build output left out, in a stable order.</summary>
    public static IEnumerable<string> Files(string folder)
    {
        if (!Directory.Exists(folder)) return [];
        // The separators on both sides make only whole folder names match, so a folder such as
        // "objects" stays in.
        char s = Path.DirectorySeparatorChar;
        return Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{s}obj{s}", StringComparison.Ordinal) && !f.Contains($"{s}bin{s}", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal);
    }

    public static List<Literal> Read(string code)
    {
        var found = new List<Literal>();
        int i = 0, line = 1;
        // Gives '\0' past the end, so looking ahead needs no bounds check.
        char At(int k) => k < code.Length ? code[k] : '\0';
        while (i < code.Length)
        {
            char c = code[i];
            // A // comment stops short of its line break, so this branch counts it; block comments
            // and strings are passed in one jump and add theirs through Count.
            if (c == '\n') { line++; i++; }
            else if (c == '/' && At(i + 1) == '/') { while (i < code.Length && code[i] != '\n') i++; }
            else if (c == '/' && At(i + 1) == '*')
            {
                int end = code.IndexOf("*/", i + 2, StringComparison.Ordinal);
                end = end < 0 ? code.Length : end + 2;
                line += Count(code, i, end);
                i = end;
            }
            else if (c == '\'') i = Character(code, i, line, found);
            else if (c is '"' or '$' or '@' && StringStart(code, i) is var (quote, interpolated, verbatim) && quote >= 0)
            {
                // Kept before the count moves on, so a literal over several lines is reported
                // where it opens.
                int start = line;
                string value;
                // Three quotes in a row open a raw string; "" has only two and goes on to the
                // other readers.
                int end = At(quote + 1) == '"' && At(quote + 2) == '"' ? Raw(code, quote, out value)
                    : verbatim ? Verbatim(code, quote, out value) : Regular(code, quote, out value);
                line += Count(code, i, end);
                found.Add(new Literal(start, value, interpolated));
                i = end;
            }
            else if (char.IsLetterOrDigit(c) || c == '_') { while (i < code.Length && (char.IsLetterOrDigit(code[i]) || code[i] == '_')) i++; }
            else i++;
        }
        return found;
    }

    static int Count(string code, int from, int to)
    {
        int n = 0;
        for (int k = from; k < to && k < code.Length; k++) if (code[k] == '\n') n++;
        return n;
    }

    /// <summary>Where the opening quote of a string starting at i is, or -1 when i starts none.</summary>
    static (int Quote, bool Interpolated, bool Verbatim) StringStart(string code, int i)
    {
        int k = i;
        bool interpolated = false, verbatim = false;
        while (k < code.Length && code[k] is '$' or '@')
        {
            if (code[k] == '$') interpolated = true; else verbatim = true;
            k++;
        }
        return k < code.Length && code[k] == '"' ? (k, interpolated, verbatim) : (-1, false, false);
    }

    /// <summary>
    /// Ends at the closing quote or, when there is none, at the line break. The index returned is
    /// past that line break, so Read's Count includes it and the line stays right.
    /// </summary>
    static int Regular(string code, int quote, out string value)
    {
        var sb = new StringBuilder();
        int k = quote + 1;
        while (k < code.Length && code[k] != '"' && code[k] != '\n')
        {
            if (code[k] == '\\' && k + 1 < code.Length) k = Escape(code, k, sb);
            else sb.Append(code[k++]);
        }
        value = sb.ToString();
        return Math.Min(k + 1, code.Length);
    }

    /// <summary>
    /// Backslashes and line breaks are kept as they stand; only a doubled quote is special and
    /// gives one quote.
    /// </summary>
    static int Verbatim(string code, int quote, out string value)
    {
        var sb = new StringBuilder();
        int k = quote + 1;
        while (k < code.Length)
        {
            if (code[k] == '"' && k + 1 < code.Length && code[k + 1] == '"') { sb.Append('"'); k += 2; }
            else if (code[k] == '"') break;
            else sb.Append(code[k++]);
        }
        value = sb.ToString();
        return Math.Min(k + 1, code.Length);
    }

    /// <summary>A raw string: as many closing quotes as opening ones end it.</summary>
    static int Raw(string code, int quote, out string value)
    {
        int n = 0;
        while (quote + n < code.Length && code[quote + n] == '"') n++;
        var fence = new string('"', n);
        int end = code.IndexOf(fence, quote + n, StringComparison.Ordinal);
        if (end < 0) end = code.Length;
        // The text between the fences is kept whole, with the line breaks and indentation of a
        // multi-line raw string. For """a""" at 0, n is 3 and end is 4, so the value is "a" and 7
        // is returned.
        value = code[(quote + n)..end];
        return Math.Min(end + n, code.Length);
    }

    /// <summary>
    /// Adds a literal only if a closing quote follows one character or escape; otherwise it returns
    /// i + 1 and Read goes on just after the quote.
    /// </summary>
    static int Character(string code, int i, int line, List<Literal> found)
    {
        var sb = new StringBuilder();
        int k = i + 1;
        if (k < code.Length && code[k] == '\\') k = Escape(code, k, sb);
        else if (k < code.Length) sb.Append(code[k++]);
        // A character outside the basic plane takes two chars, so its second half is taken before
        // the closing quote is looked for.
        if (k < code.Length && char.IsLowSurrogate(code[k])) sb.Append(code[k++]);
        if (k < code.Length && code[k] == '\'') { found.Add(new Literal(line, sb.ToString(), false)); return k + 1; }
        return i + 1;
    }

    static int Escape(string code, int k, StringBuilder sb)
    {
        char e = code[k + 1];
        switch (e)
        {
            case 'u' when k + 6 <= code.Length:
                sb.Append((char)int.Parse(code.AsSpan(k + 2, 4), NumberStyles.HexNumber, CultureInfo.InvariantCulture));
                return k + 6;
            case 'U' when k + 10 <= code.Length:
                // Appends a string, as a code point above FFFF becomes two chars.
                sb.Append(char.ConvertFromUtf32(int.Parse(code.AsSpan(k + 2, 8), NumberStyles.HexNumber, CultureInfo.InvariantCulture)));
                return k + 10;
            case 'n': sb.Append('\n'); break;
            case 't': sb.Append('\t'); break;
            case 'r': sb.Append('\r'); break;
            case '0': sb.Append('\0'); break;
            default: sb.Append(e); break;
        }
        return k + 2;
    }
}
