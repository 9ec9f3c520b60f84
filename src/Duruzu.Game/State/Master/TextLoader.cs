using Duruzu.Engine;
using Duruzu.Engine.Assets;

namespace Duruzu.Game.State;

/// <summary>
/// Reads the packaged master tables: a table is the text asset "CSV/" + name + ".txt", turned into lines of fields.
/// Lines end at a line feed, a carriage return or both; an ending after the last line adds no empty line.
/// Fields are split at every separator, with no quoting, so n separators give n + 1 fields.
/// </summary>
public sealed class TextLoader
{
    const string Extension = ".txt";

    readonly IAssetSource assets;

    /// <summary>The folders the tables are read from; "TEXT" is packaged too but holds no table.</summary>
    readonly string csvSource = "CSV";
    readonly string textSource = "TEXT";

    /// <summary>A loader over the running game's packaged assets.</summary>
    public TextLoader() : this(World.Current.Platform.Assets) { }

    public TextLoader(IAssetSource assets) => this.assets = assets;

    public string CsvFolder => csvSource;
    public string TextFolder => textSource;

    /// <summary>The lines of the table <paramref name="fileName"/>, each split at <paramref name="delim"/>; a new list the caller owns.</summary>
    /// <exception cref="MasterTableException">No table of that name is packaged.</exception>
    public List<List<string>> loadCSVData(string fileName, string delim)
    {
        var text = assets.ReadText(csvSource + "/" + fileName + Extension)
            ?? throw new MasterTableException(fileName, 0, 0, "the table is missing from " + csvSource + "/");
        return Split(text, delim);
    }

    /// <summary>The line and field rules on a text already in memory.</summary>
    public static List<List<string>> Split(string text, string delim)
    {
        ArgumentException.ThrowIfNullOrEmpty(delim);
        var lines = new List<List<string>>();
        int start = 0;
        while (start < text.Length)
        {
            int end = text.IndexOfAny(['\r', '\n'], start);
            if (end < 0) end = text.Length;
            lines.Add([.. text[start..end].Split(delim)]);
            start = end;
            if (start < text.Length && text[start] == '\r') start++;
            if (start < text.Length && text[start] == '\n') start++;
        }
        return lines;
    }
}
