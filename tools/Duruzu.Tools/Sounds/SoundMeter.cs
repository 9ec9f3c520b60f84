/*
 * Turns each rendered Ogg clip into a row of numbers, then judges the rows as a set. Measure
 * decodes one file and takes peak, loudness and edge levels from its samples into a ClipMeasure.
 * Problems needs the whole set at once, because it compares the music clips with each other and
 * the effects with the loudest music; Table prints the same rows. No state is kept between calls,
 * so clips can be measured in parallel and judged afterwards.
 */
using NVorbis;

namespace Duruzu.Tools.Sounds;

/// <summary>What is measured on one decoded clip. Levels in dB full scale; "heard" is after the sound manager's gain (capped at 1).</summary>
public sealed record ClipMeasure(
    string Bundle, string Clip, bool Loop, float Gain, double Seconds, double PeakDb, int Clipped,
    double Loudness, double Heard, double StartLevel, double EndLevel, double SeamJump, double SeamStep);

/// <summary>Decodes the rendered Ogg files and proves them: no clipping, no click at a seam or an end, music of one loudness, effects over it.</summary>
public static class SoundMeter
{
    public const double MinMusicSeconds = 40;
    /// <summary>
    /// Compared on Heard, so a clip's gain can bring it into the range as well as its own loudness.
    /// </summary>
    public const double MusicSpreadDb = 3;

    /// <summary>An effect begins and ends below this level (-40 dB), so that it starts and stops without a click.</summary>
    const double EdgeLevel = 0.01;

    /// <summary>
    /// Mono comes back as the same samples on both sides; of more than two channels the first two
    /// are taken.
    /// </summary>
    public static (float[] Left, float[] Right, int Rate) Decode(string file)
    {
        using var reader = new VorbisReader(file);
        int channels = reader.Channels;
        var interleaved = new float[reader.TotalSamples * channels];
        // A read may return fewer floats than asked for, so reading goes on until the buffer is
        // full or a read gives 0.
        int read = 0, n;
        while (read < interleaved.Length && (n = reader.ReadSamples(interleaved, read, interleaved.Length - read)) > 0) read += n;
        // The length comes from what was read, so a stream that ends early gets no silent tail
        // that would pass for a quiet ending.
        int frames = read / channels;
        var left = new float[frames];
        var right = new float[frames];
        for (int i = 0; i < frames; i++)
        {
            left[i] = interleaved[i * channels];
            right[i] = interleaved[i * channels + (channels > 1 ? 1 : 0)];
        }
        return (left, right, reader.SampleRate);
    }

    public static ClipMeasure Measure(string bundle, string clip, string file, bool loop, float gain)
    {
        var (left, right, rate) = Decode(file);
        double peak = 0;
        int clipped = 0;
        for (int i = 0; i < left.Length; i++)
        {
            double p = Math.Max(Math.Abs(left[i]), Math.Abs(right[i]));
            peak = Math.Max(peak, p);
            // Counts moments, not channels: both sides at full scale in one frame add 1.
            if (p >= 0.999) clipped++;
        }
        // Music is rated over its whole length, an effect by its loudest stretch, so that silence
        // around a short sound does not lower its figure.
        double loudness = loop ? Sounds.Loudness.Integrated(left, right, rate) : Sounds.Loudness.ShortTermMax(left, right, rate);
        // A gain of 0.5 takes off 6 dB and a gain of 2 adds nothing. The floor of 1e-6 turns gain
        // 0 into -120 dB instead of minus infinity.
        double heard = loudness + 20 * Math.Log10(Math.Min(1, Math.Max(1e-6, gain)));
        int last = left.Length - 1;
        double start = left.Length == 0 ? 0 : Math.Max(Math.Abs(left[0]), Math.Abs(right[0]));
        double end = left.Length == 0 ? 0 : Math.Max(Math.Abs(left[last]), Math.Abs(right[last]));
        // In a loop the last sample is followed by the first, so their difference is the step
        // heard at the seam.
        double seam = left.Length == 0 ? 0 : Math.Max(Math.Abs(left[0] - left[last]), Math.Abs(right[0] - right[last]));
        return new ClipMeasure(bundle, clip, loop, gain, (double)left.Length / rate, 20 * Math.Log10(Math.Max(peak, 1e-9)), clipped,
            loudness, heard, start, end, seam, LocalStep(left, right));
    }

    /// <summary>The largest sample-to-sample step within 64 samples of either end: how much a seam may jump and still be music.</summary>
    static double LocalStep(float[] left, float[] right)
    {
        double step = 0;
        int n = left.Length;
        for (int i = 1; i < Math.Min(64, n); i++)
        {
            step = Math.Max(step, Math.Max(Math.Abs(left[i] - left[i - 1]), Math.Abs(right[i] - right[i - 1])));
            // Mirrors i from the far end: with 1000 samples, i = 1 to 63 gives j = 999 down to
            // 937. As i stays below n, j - 1 never goes under 0.
            int j = n - i;
            step = Math.Max(step, Math.Max(Math.Abs(left[j] - left[j - 1]), Math.Abs(right[j] - right[j - 1])));
        }
        return step;
    }

    /// <summary>Every fault in a set of measured clips, one line each.</summary>
    public static List<string> Problems(IReadOnlyList<ClipMeasure> clips)
    {
        var problems = new List<string>();
        var music = clips.Where(c => c.Loop).ToList();
        foreach (var c in clips)
        {
            if (c.Clipped > 0) problems.Add($"{c.Clip}: {c.Clipped} samples at full scale (clipping)");
            if (c.Loop)
            {
                if (c.Seconds < MinMusicSeconds) problems.Add($"{c.Clip}: lasts {c.Seconds:F1} s, under {MinMusicSeconds} s");
                // The limit follows the music near the seam: where it steps by 0.01, a jump of up
                // to 0.022 passes. The added 0.002 leaves room when the ends are almost still.
                if (c.SeamJump > 2 * c.SeamStep + 0.002) problems.Add($"{c.Clip}: the loop seam jumps {c.SeamJump:F4} where the music steps at most {c.SeamStep:F4} (a click)");
            }
            else
            {
                if (c.StartLevel > EdgeLevel) problems.Add($"{c.Clip}: starts at level {c.StartLevel:F4} (a click)");
                if (c.EndLevel > EdgeLevel) problems.Add($"{c.Clip}: ends at level {c.EndLevel:F4} (a click)");
            }
        }
        // Without a looping clip there is nothing to compare against, so both loudness rules are
        // skipped.
        if (music.Count > 0)
        {
            double loudest = music.Max(m => m.Heard), quietest = music.Min(m => m.Heard);
            if (loudest - quietest > MusicSpreadDb)
                problems.Add($"music loudness spreads {loudest - quietest:F1} dB (from {music.MinBy(m => m.Heard)!.Clip} to {music.MaxBy(m => m.Heard)!.Clip}), more than {MusicSpreadDb} dB");
            foreach (var e in clips.Where(c => !c.Loop && c.Heard < loudest))
                problems.Add($"{e.Clip}: heard at {e.Heard:F1} dB, under the music's {loudest:F1} dB");
        }
        return problems;
    }

    public static string Table(IEnumerable<ClipMeasure> clips)
    {
        var lines = new List<string> { $"{"bundle",-22} {"clip",-15} {"gain",5} {"sec",6} {"peak",6} {"level",6} {"heard",6} {"start",7} {"end",7} {"seam",7}" };
        foreach (var c in clips)
            lines.Add($"{c.Bundle,-22} {c.Clip,-15} {c.Gain,5:0.##} {c.Seconds,6:F2} {c.PeakDb,6:F1} {c.Loudness,6:F1} {c.Heard,6:F1} {c.StartLevel,7:F4} {c.EndLevel,7:F4} {(c.Loop ? c.SeamJump.ToString("F4", System.Globalization.CultureInfo.InvariantCulture) : "-"),7}");
        return string.Join('\n', lines);
    }
}
