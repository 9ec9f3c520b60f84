namespace Duruzu.Tools.Sounds;

/// <summary>
/// The game's sounds on disk: assets/sounds/BUNDLE/CLIP.ogg, rendered from the scores in assets/sounds-src.
/// A bundle is a folder; the clip's name is its file name.
/// </summary>
public sealed class SoundLibrary(string assetsRoot)
{
    public string SoundsFolder { get; } = Path.Combine(assetsRoot, "sounds");
    public string SourceFolder { get; } = Path.Combine(assetsRoot, "sounds-src");

    /// <summary>Every rendered clip: (bundle, clip name, file).</summary>
    public List<(string Bundle, string Clip, string File)> Clips() =>
        !Directory.Exists(SoundsFolder) ? [] :
        Directory.GetFiles(SoundsFolder, "*.ogg", SearchOption.AllDirectories)
            .Select(f => (Path.GetFileName(Path.GetDirectoryName(f)!), Path.GetFileNameWithoutExtension(f), f))
            .OrderBy(c => c.Item1, StringComparer.Ordinal).ThenBy(c => c.Item2, StringComparer.Ordinal)
            .ToList();

    public List<Score> Scores() =>
        !Directory.Exists(SourceFolder) ? [] :
        Directory.GetFiles(SourceFolder, "*.score", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal)
            .SelectMany(ScoreParser.ParseFile)
            .ToList();

    public Dictionary<string, Patch> Patches() => Patch.ParseFile(Path.Combine(SourceFolder, "patches.txt"));

    public string FileFor(Score score) => Path.Combine(SoundsFolder, score.Bundle, score.Clip + ".ogg");
}
