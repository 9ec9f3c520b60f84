/*
 * Reads instrument definitions into a table by name, keeping their settings as text. Parse gathers
 * the lines of one patch in a pending table and builds the Patch when the next "patch" line or the
 * end of the input arrives. The getters convert a value only when it is asked for, so a malformed
 * number is reported on use and not while parsing.
 */
namespace Duruzu.Tools.Sounds;

/// <summary>An instrument: a kind of voice and its settings, read from a patch file ("patch NAME", then "key value" lines).</summary>
public sealed class Patch
{
    public required string Name { get; init; }
    public required string Kind { get; init; }
    readonly Dictionary<string, string> values = new(StringComparer.Ordinal);

    /// <summary>
    /// The fallback covers a missing key only; a value that is present but not a number throws
    /// FormatException. Fractions work too: "3/4" gives 0.75.
    /// </summary>
    public double Get(string key, double fallback) =>
        values.TryGetValue(key, out var v) ? ScoreParser.Number(v) : fallback;

    public string Text(string key, string fallback) => values.GetValueOrDefault(key, fallback);

    /// <summary>
    /// Exactly "yes" counts as set; "Yes" or "true" reads as false, like a missing key.
    /// </summary>
    public bool Flag(string key) => values.TryGetValue(key, out var v) && v == "yes";

    /// <summary>"ratio:amp:decay" triples, for modal voices.</summary>
    public (double Ratio, double Amp, double Decay)[] Partials() =>
        Text("partials", "1:1:1").Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(p => p.Split(':'))
            .Select(p => (ScoreParser.Number(p[0]), ScoreParser.Number(p[1]), ScoreParser.Number(p[2])))
            .ToArray();

    public static Dictionary<string, Patch> ParseFile(string path) => Parse(File.ReadAllLines(path), path);

    /// <summary>
    /// Within a patch a repeated key keeps its last value, and a repeated patch name replaces the
    /// earlier patch whole, without merging.
    /// </summary>
    public static Dictionary<string, Patch> Parse(IReadOnlyList<string> lines, string path)
    {
        var patches = new Dictionary<string, Patch>(StringComparer.Ordinal);
        string? name = null;
        var pending = new Dictionary<string, string>(StringComparer.Ordinal);
        void Flush()
        {
            // The first "patch" line flushes before there is anything to keep.
            if (name is null) return;
            if (!pending.TryGetValue("kind", out var kind)) throw new FormatException($"{path}: patch {name} has no kind");
            var patch = new Patch { Name = name, Kind = kind };
            // Copied entry by entry because pending is cleared and used again for the next patch.
            foreach (var (k, v) in pending) patch.values[k] = v;
            patches[name] = patch;
            pending.Clear();
        }
        for (int i = 0; i < lines.Count; i++)
        {
            // A '#' anywhere starts a comment here, unlike in score files, so a sharp cannot be
            // written in a value: "key c#4" is read as "key c".
            var hash = lines[i].IndexOf('#');
            var line = (hash < 0 ? lines[i] : lines[i][..hash]).Trim();
            if (line.Length == 0) continue;
            var space = line.IndexOf(' ');
            if (space < 0) throw new FormatException($"{path}:{i + 1}: expected 'key value'");
            var (key, value) = (line[..space], line[(space + 1)..].Trim());
            if (key == "patch")
            {
                Flush();
                name = value;
            }
            else if (name is null) throw new FormatException($"{path}:{i + 1}: settings before the first 'patch NAME'");
            else pending[key] = value;
        }
        // No further "patch" line follows the last patch, so it is stored here.
        Flush();
        return patches;
    }
}
