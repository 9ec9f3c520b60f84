using System.Globalization;
using System.Text.RegularExpressions;
using Duruzu.Tools.Check;

namespace Duruzu.Tools.Sounds;

/// <summary>
/// Each clip is mixed for the gain the sound manager gives it (a gain of 0.5 is rendered 6 dB hotter). Fails when a
/// literal gain in code (setDefaultVolumeSE or setDefaultVolumeBGM with a name and a number) differs from the gain
/// its score was mixed for, or names a clip that has no score.
/// </summary>
public sealed partial class ClipGainsCheck : ICheck
{
    public string Name => "clip-gains";

    [GeneratedRegex("""\bsetDefaultVolume(?:SE|BGM)\s*\(\s*"([^"]+)"\s*,\s*([0-9]*\.?[0-9]+)[fFdDmM]?\s*\)""")]
    private static partial Regex GainCall();

    public void Run(CheckContext context, List<string> problems)
    {
        var library = new SoundLibrary(context.AssetsRoot);
        Dictionary<string, Score> scores;
        try
        {
            scores = library.Scores().ToDictionary(s => s.Clip, StringComparer.Ordinal);
        }
        catch (FormatException e)
        {
            problems.Add(e.Message);
            return;
        }
        var repository = Path.GetDirectoryName(Path.GetFullPath(context.AssetsRoot))!;
        foreach (var (file, line, match) in Matches(Path.Combine(repository, "src"), GainCall()))
        {
            var clip = match.Groups[1].Value;
            float gain = float.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture);
            var where = $"{Path.GetRelativePath(repository, file)}:{line}";
            if (!scores.TryGetValue(clip, out var score))
                problems.Add($"{where}: gives a gain to \"{clip}\", which no score makes");
            else if (Math.Abs(score.Gain - gain) > 1e-4)
                problems.Add($"{where}: gives \"{clip}\" the gain {gain}, but its score ({score.SourceFile}) is mixed for {score.Gain}");
        }
    }

    static IEnumerable<(string File, int Line, Match Match)> Matches(string folder, Regex pattern)
    {
        if (!Directory.Exists(folder)) yield break;
        var skip = new[] { $"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", $"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}" };
        foreach (var file in Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            if (skip.Any(s => file.Contains(s, StringComparison.Ordinal))) continue;
            var lines = File.ReadAllLines(file);
            for (int i = 0; i < lines.Length; i++)
                foreach (Match m in pattern.Matches(lines[i])) yield return (file, i + 1, m);
        }
    }
}
