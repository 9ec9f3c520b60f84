using System.Text.RegularExpressions;
using Duruzu.Tools.Check;

namespace Duruzu.Tools.Sounds;

/// <summary>
/// Fails when code or an animation names a clip that no bundle holds (in play such a clip is only silence), or when
/// two bundles hold clips of one name. Code is searched for what it hands the sound manager's calls, followed back
/// to the literals it is made of (<see cref="NameSinks"/>); animations for their user-data cue "playSE(NAME)".
/// </summary>
public sealed partial class ClipNamesCheck : ICheck
{
    public string Name => "clip-names";

    [GeneratedRegex(@"playSE\(([^)""]+)\)")]
    private static partial Regex AnimationCue();

    // Parameters and holders named for a clip: "string clip", "DeclineSound = …".
    [GeneratedRegex(@"^(?:clip\w*|\w*Clip|[A-Za-z_]\w*Sound)$")]
    private static partial Regex ClipParameter();

    [GeneratedRegex(@"^[A-Za-z_]\w*(?:Sound|Clip)s?$")]
    private static partial Regex ClipHolder();

    // The sound manager's calls, on whatever it is reached by.
    static readonly NameSinks.Taker[] Calls =
        [.. new[] { "playSE", "playBGM", "playFadeBGM", "stopSE", "Preload" }.Select(m => new NameSinks.Taker(m, 0, "name", "", "*"))];

    public void Run(CheckContext context, List<string> problems)
    {
        var clips = new SoundLibrary(context.AssetsRoot).Clips();
        foreach (var twice in clips.GroupBy(c => c.Clip, StringComparer.Ordinal).Where(g => g.Count() > 1))
            problems.Add($"clip {twice.Key} is in more than one bundle ({string.Join(", ", twice.Select(c => c.Bundle))})");
        var known = clips.Select(c => c.Clip).ToHashSet(StringComparer.Ordinal);

        var repository = Path.GetDirectoryName(Path.GetFullPath(context.AssetsRoot))!;
        var code = CodeBase.Of(Path.Combine(repository, "src"));
        foreach (var use in new NameSinks(code, Calls, ClipParameter(), null, ClipHolder()).Uses()
                     .DistinctBy(u => (u.File.Path, u.Line, u.Name)).OrderBy(u => u.File.Path, StringComparer.Ordinal).ThenBy(u => u.Line))
        {
            var where = $"{Path.GetRelativePath(repository, use.File.Path)}:{use.Line}";
            if (use.Name.Open && !known.Any(k => k.StartsWith(use.Name.Text, StringComparison.Ordinal)))
                problems.Add($"{where}: composes a clip name from \"{use.Name.Text}\", which no clip begins with");
            else if (!use.Name.Open && !known.Contains(use.Name.Text))
                problems.Add($"{where}: names clip \"{use.Name.Text}\", which no bundle holds");
        }
        foreach (var (file, line, clip) in Named(Path.Combine(context.AssetsRoot, "animations"), "*", AnimationCue()))
            if (!known.Contains(clip))
                problems.Add($"{Path.GetRelativePath(repository, file)}:{line}: names clip \"{clip}\", which no bundle holds");
    }

    /// <summary>Every match of the pattern's first group in the folder's files, with its line.</summary>
    public static IEnumerable<(string File, int Line, string Clip)> Named(string folder, string filePattern, Regex pattern)
    {
        if (!Directory.Exists(folder)) yield break;
        foreach (var file in Directory.EnumerateFiles(folder, filePattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                || file.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal)) continue;
            var lines = File.ReadAllLines(file);
            for (int i = 0; i < lines.Length; i++)
                foreach (Match m in pattern.Matches(lines[i]))
                    yield return (file, i + 1, m.Groups[1].Value.Trim());
        }
    }
}
