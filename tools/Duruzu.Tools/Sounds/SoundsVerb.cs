/*
 * Runs the sounds command, whose first argument picks the mode. By default RenderAll writes the
 * Ogg files and Measure then reads them back from disk, in that order, so that the table and the
 * problems describe the new files. SoundsCheck calls Measure too, without rendering. The exit code
 * is 0 for no problems, 1 for problems found and 2 when a score or the encoding stops the run.
 */
using Duruzu.Tools.Check;

namespace Duruzu.Tools.Sounds;

/// <summary>./dev sounds: renders the scores in assets/sounds-src to assets/sounds, then measures what it wrote.</summary>
public sealed class SoundsVerb : IVerb
{
    public string Name => "sounds";
    public string Usage => "[CLIP…] renders the scores to Ogg; --measure only measures; --balance CLIP… shows each part's level; --play CLIP [SECONDS] plays one through the desktop's output";

    public int Run(string[] args)
    {
        var library = new SoundLibrary(CheckVerb.FindAssets());
        if (args.Length > 0 && args[0] == "--play") return SoundPlayer.Play(library, args[1..]);
        if (args.Length > 0 && args[0] == "--balance") return Balance(library, args[1..]);
        try
        {
            // Clip names limit only what is rendered; the measuring below still covers every clip
            // on disk.
            if (args.Length == 0 || args[0] != "--measure") RenderAll(library, args);
            var (measures, problems) = Measure(library);
            Console.WriteLine(SoundMeter.Table(measures));
            foreach (var p in problems) Console.WriteLine($"sounds: {p}");
            return problems.Count == 0 ? 0 : 1;
        }
        catch (Exception e) when (Cause(e) is FormatException or InvalidOperationException)
        {
            // A mistake in a score or a missing encoder is one line, also when it came from a parallel render.
            Console.Error.WriteLine($"sounds: {Cause(e).Message}");
            return 2;
        }
    }

    /// <summary>
    /// Parallel.ForEach wraps what its body throws in an AggregateException, so this follows the
    /// first inner exception down to the real one.
    /// </summary>
    static Exception Cause(Exception e) => e is AggregateException { InnerExceptions.Count: > 0 } a ? Cause(a.InnerExceptions[0]) : e;

    static int Balance(SoundLibrary library, string[] clips)
    {
        var patches = library.Patches();
        foreach (var score in library.Scores().Where(s => clips.Contains(s.Clip)))
        {
            Console.WriteLine(score.Clip);
            foreach (var (part, db) in Renderer.Balance(score, patches)) Console.WriteLine($"  {part,-10} {db,6:F1} dB");
        }
        return 0;
    }

    static void RenderAll(SoundLibrary library, string[] only)
    {
        var patches = library.Patches();
        var scores = library.Scores();
        // Clip names must be unique across bundles, because Measure looks scores up by clip name
        // alone. The test comes before the first render, so a duplicate leaves the files on disk
        // as they were.
        var duplicate = scores.GroupBy(s => s.Clip).FirstOrDefault(g => g.Count() > 1);
        if (duplicate is not null) throw new FormatException($"clip {duplicate.Key} is written twice ({string.Join(", ", duplicate.Select(s => s.SourceFile))})");
        var chosen = only.Length == 0 ? scores : scores.Where(s => only.Contains(s.Clip)).ToList();
        // Scores render at the same time and share patches, so rendering must only read them.
        // Unique clip names give each score its own output file.
        Parallel.ForEach(chosen, score =>
        {
            var (left, right) = Renderer.Render(score, patches);
            Encoder.WriteOgg(library.FileFor(score), left, right, score.Clip, score.Loop ? 4 : 5);
            Console.WriteLine($"rendered {score.Bundle}/{score.Clip}.ogg ({left.Length / (double)Voices.Rate:F1} s)");
        });
        // After a partial render, files outside the selection are still wanted, so the removal is
        // only for a full one.
        if (only.Length > 0) return;
        // A whole render leaves no file that no score makes any more.
        var made = scores.Select(library.FileFor).ToHashSet(StringComparer.Ordinal);
        // Whole paths are compared, so a score moved to another bundle also loses its file in the
        // old folder.
        foreach (var (_, clip, file) in library.Clips().Where(c => !made.Contains(c.File)))
        {
            File.Delete(file);
            Console.WriteLine($"removed {clip}, which no score makes");
        }
    }

    /// <summary>Measures every rendered clip against its score's loop flag and gain.</summary>
    public static (List<ClipMeasure> Measures, List<string> Problems) Measure(SoundLibrary library)
    {
        var scores = library.Scores().ToDictionary(s => s.Clip, StringComparer.Ordinal);
        var problems = new List<string>();
        var clips = library.Clips();
        // Each task fills the slot of its own index, which needs no lock and keeps the sorted
        // order of Clips.
        var measures = new ClipMeasure[clips.Count];
        Parallel.For(0, clips.Count, i =>
        {
            var (bundle, clip, file) = clips[i];
            // A clip without a score is measured as an effect at gain 1 and reported below.
            scores.TryGetValue(clip, out var score);
            measures[i] = SoundMeter.Measure(bundle, clip, file, score?.Loop ?? false, score?.Gain ?? 1);
        });
        foreach (var (_, clip, _) in clips.Where(c => !scores.ContainsKey(c.Clip))) problems.Add($"{clip}: no score makes this clip");
        foreach (var s in scores.Values.Where(s => !File.Exists(library.FileFor(s)))) problems.Add($"{s.Clip}: not rendered; run ./dev sounds");
        problems.AddRange(SoundMeter.Problems(measures));
        return (measures.ToList(), problems);
    }
}
