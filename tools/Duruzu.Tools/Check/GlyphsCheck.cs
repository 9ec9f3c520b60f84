using System.Globalization;
using System.Text;
using Duruzu.Desktop.Launch;
using Duruzu.Desktop.Rendering;
using Duruzu.Engine.Drawing;

namespace Duruzu.Tools.Check;

/// <summary>
/// Fails on a character that the game's typefaces don't draw, in any string or character literal of the code or any
/// text of the tables: on screen it would fall to whatever face the system has, or to a box. Each such character is
/// reported once, with the first places it comes from.
/// </summary>
public sealed class GlyphsCheck : ICheck
{
    public string Name => "glyphs";

    const int PlacesShown = 3;

    // Files whose literals are sets of characters for the typesetting rules, never texts put on screen.
    static readonly string[] CharacterClasses = ["src/Duruzu.Engine/Drawing/LineBreaks.cs"];

    public void Run(CheckContext context, List<string> problems)
    {
        Typefaces faces;
        try { faces = Typefaces.Load(); }
        catch (LaunchException e) { problems.Add(e.Message); return; }
        using (faces) Run(context, faces, problems);
    }

    static void Run(CheckContext context, Typefaces faces, List<string> problems)
    {
        var repository = Path.GetDirectoryName(Path.GetFullPath(context.AssetsRoot))!;
        var places = new SortedDictionary<int, List<string>>();
        void Note(string text, string place)
        {
            foreach (var rune in text.EnumerateRunes())
            {
                // Line breaks and other controls are layout, not glyphs.
                if (Rune.IsControl(rune) || faces.Draws(rune.Value, FontWeight.Bold) && faces.Draws(rune.Value, FontWeight.ExtraBold)) continue;
                if (!places.TryGetValue(rune.Value, out var list)) places[rune.Value] = list = [];
                if (list.Count == 0 || list[^1] != place) list.Add(place);
            }
        }

        foreach (var file in SourceLiterals.Files(Path.Combine(repository, "src")))
        {
            var rel = Path.GetRelativePath(repository, file);
            if (CharacterClasses.Contains(rel.Replace('\\', '/'), StringComparer.Ordinal)) continue;
            foreach (var literal in SourceLiterals.Read(File.ReadAllText(file)))
                Note(literal.Value, $"{rel}:{literal.Line}");
        }
        var tables = Path.Combine(context.AssetsRoot, "CSV");
        if (Directory.Exists(tables))
            foreach (var file in Directory.EnumerateFiles(tables).Order(StringComparer.Ordinal))
            {
                var lines = File.ReadAllLines(file, Encoding.UTF8);
                for (int i = 0; i < lines.Length; i++) Note(lines[i], $"{Path.GetRelativePath(repository, file)}:{i + 1}");
            }

        foreach (var (rune, where) in places)
        {
            var shown = string.Join(", ", where.Take(PlacesShown)) + (where.Count > PlacesShown ? $" and {where.Count - PlacesShown} more" : "");
            problems.Add($"{char.ConvertFromUtf32(rune)} (U+{rune.ToString("X4", CultureInfo.InvariantCulture)}) is drawn by no typeface of the game: {shown}");
        }
    }
}
