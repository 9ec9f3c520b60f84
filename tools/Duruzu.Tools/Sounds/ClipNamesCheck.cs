using System.Text.RegularExpressions;
using Duruzu.Tools.Check;

namespace Duruzu.Tools.Sounds;

/// <summary>
/// Fails when code or an animation names a clip that no bundle holds (in play such a clip is only silence), or when
/// two bundles hold clips of one name. Code is searched for the sound manager's calls with a literal name; animations
/// for their user-data cue "playSE(NAME)".
/// </summary>
public sealed partial class ClipNamesCheck : ICheck
{
    public string Name => "clip-names";

    [GeneratedRegex("""\b(?:playSE|playBGM|playFadeBGM|stopSE|Preload)\s*\(\s*"([^"]+)"\s*[,)]""")]
    private static partial Regex CodeCall();

    [GeneratedRegex(@"playSE\(([^)""]+)\)")]
    private static partial Regex AnimationCue();

    public void Run(CheckContext context, List<string> problems)
    {
        var clips = new SoundLibrary(context.AssetsRoot).Clips();
        foreach (var twice in clips.GroupBy(c => c.Clip, StringComparer.Ordinal).Where(g => g.Count() > 1))
            problems.Add($"clip {twice.Key} is in more than one bundle ({string.Join(", ", twice.Select(c => c.Bundle))})");
        var known = clips.Select(c => c.Clip).ToHashSet(StringComparer.Ordinal);

        var repository = Path.GetDirectoryName(Path.GetFullPath(context.AssetsRoot))!;
        foreach (var (file, line, clip) in Named(Path.Combine(repository, "src"), "*.cs", CodeCall())
                     .Concat(Named(Path.Combine(context.AssetsRoot, "animations"), "*", AnimationCue())))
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
