using System.Globalization;
using System.Text.RegularExpressions;
using Duruzu.Game.Shell;
using Duruzu.Tools.Check;

namespace Duruzu.Tools.Sounds;

/// <summary>
/// Each clip is mixed for the gain the sound manager gives it (a gain of 0.5 is rendered 6 dB hotter). Fails when a
/// literal gain in code (setDefaultVolumeSE or setDefaultVolumeBGM with a name and a number) differs from the gain
/// its score was mixed for, or names a clip that has no score; and when the game's gain table and the scores
/// disagree (a clip the table leaves out is played at gain 1, so its score must be mixed for 1).
/// </summary>
public sealed partial class ClipGainsCheck(IReadOnlyList<(string Name, bool Music, float Gain)> table) : ICheck
{
    public ClipGainsCheck() : this(VolumePreset.Table) { }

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
        problems.AddRange(TableProblems(scores, table));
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

    /// <summary>Every disagreement between a gain table and the scores, one line each.</summary>
    public static IEnumerable<string> TableProblems(IReadOnlyDictionary<string, Score> scores, IReadOnlyList<(string Name, bool Music, float Gain)> table)
    {
        var given = new Dictionary<string, float>(StringComparer.Ordinal);
        foreach (var (name, _, gain) in table)
        {
            given[name] = gain;
            if (!scores.ContainsKey(name))
                yield return $"the gain table gives {gain} to \"{name}\", which no score makes";
        }
        foreach (var score in scores.Values.OrderBy(s => s.Clip, StringComparer.Ordinal))
        {
            float expected = given.GetValueOrDefault(score.Clip, 1f);
            if (Math.Abs(score.Gain - expected) > 1e-4)
                yield return $"\"{score.Clip}\" is played at gain {expected} (the gain table), but its score ({score.SourceFile}) is mixed for {score.Gain}";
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
