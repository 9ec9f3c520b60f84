using System.Globalization;

namespace Duruzu.Game.State;

public static partial class StoreCodec
{
    /// <summary>
    /// The values of a name's "&amp;name=" parts: piece 0 is what stood before the first part, pieces 1, 2, … the
    /// values in order, each cut at its first "&amp;".
    /// </summary>
    public static string[] getParseQuery(string name, string text)
    {
        var pieces = text.Split("&" + name + "=");
        for (int i = 0; i < pieces.Length; i++)
        {
            int amp = pieces[i].IndexOf('&');
            if (amp >= 0) pieces[i] = pieces[i][..amp];
        }
        return pieces;
    }

    /// <summary>
    /// Reads an "A" or "AA" text. Every value comes back as a text ("null" for none). Lines of an "A" text without
    /// key parts map their line index to the whole line; lines of an "AA" text without key parts map their index
    /// to a dictionary of their cells by cell index. An "AA" line with key parts but no tab is a plain entry and
    /// reads as an "A" line, so that it survives a load and a flush; other lines without a tab add nothing.
    /// </summary>
    public static Dictionary<string, StoreValue?> csvToDictionary(string text, string code, Action<string>? trace = null)
    {
        var result = new Dictionary<string, StoreValue?>(StringComparer.Ordinal);
        if (text.Length == 0) return result;
        var lines = Pieces(text, '\n');
        for (int j = 0; j < lines.Length; j++)
        {
            var line = lines[j];
            if (code != "AA") ReadPlainLine(result, line, j);
            else if (line.Contains('\t')) ReadNestedLine(result, line, j, trace);
            else if (line.Contains("&key1=", StringComparison.Ordinal)) ReadPlainLine(result, line, j);
        }
        if (trace is not null)
        {
            trace("-------PARSE RESULT-------");
            foreach (var (k, v) in result) trace("key:" + k + " value:" + (v?.ToString() ?? "null"));
            trace("-------PARSE END-------");
        }
        return result;
    }

    static string IndexText(int j) => j.ToString(CultureInfo.InvariantCulture);

    static void ReadPlainLine(Dictionary<string, StoreValue?> result, string line, int j)
    {
        if (!line.Contains("&key1=", StringComparison.Ordinal))
        {
            result[IndexText(j)] = line;
            return;
        }
        var keys = getParseQuery("key1", line);
        var values = getParseQuery("value", line);
        // A key part without its value part is never written; such a key is left out.
        for (int i = 1; i < keys.Length && i < values.Length; i++) result[keys[i]] = values[i];
    }

    static void ReadNestedLine(Dictionary<string, StoreValue?> result, string line, int j, Action<string>? trace)
    {
        var cells = Pieces(line, '\t');
        if (cells.Length == 0) return;
        var inner = new Dictionary<string, StoreValue?>(StringComparer.Ordinal);
        if (cells[0].Contains("&key1=", StringComparison.Ordinal))
        {
            result[getParseQuery("key1", cells[0])[1]] = inner;
            foreach (var cell in cells)
            {
                var key2 = getParseQuery("key2", cell);
                var value = getParseQuery("value", cell);
                if (key2.Length > 1 && value.Length > 1) inner[key2[1]] = value[1];
            }
            return;
        }
        result[IndexText(j)] = inner;
        for (int c = 0; c < cells.Length; c++)
        {
            inner[IndexText(c)] = cells[c];
            if (trace is null) continue;
            trace("デフォルトデータ:" + cells[c]);
            foreach (var part in cells[c].Split('&'))
            {
                int eq = part.IndexOf('=');
                if (eq > 0) trace("key:" + part[..eq] + " value:" + part[(eq + 1)..]);
            }
        }
    }
}
