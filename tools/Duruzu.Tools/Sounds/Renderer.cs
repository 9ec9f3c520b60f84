namespace Duruzu.Tools.Sounds;

/// <summary>Renders a score to stereo samples at <see cref="Voices.Rate"/>: parts, room, loop seam, level.</summary>
public static class Renderer
{
    /// <summary>Peak ceiling before encoding, -1.5 dB full scale: the encoder's ringing stays under full scale.</summary>
    public const double Ceiling = 0.84;

    const int LeadIn = Voices.Rate / 250;

    public static (float[] Left, float[] Right) Render(Score score, IReadOnlyDictionary<string, Patch> patches)
    {
        double length = Arranger.Length(score);
        int body = (int)Math.Round(length * Voices.Rate);
        int total = body + (int)((score.Loop ? 7 : score.Tail + 1) * Voices.Rate);

        // Parts render in parallel, each into its own buffers; they are summed in score order so that a render is repeatable.
        var mixes = new (float[] L, float[] R, float[] Send)[score.Parts.Count];
        Parallel.For(0, score.Parts.Count, p => mixes[p] = RenderPart(score, p, patches, total));
        var left = new float[total];
        var right = new float[total];
        var send = new float[total];
        foreach (var (l, r, s) in mixes)
            for (int i = 0; i < total; i++) { left[i] += l[i]; right[i] += r[i]; send[i] += s[i]; }

        var (wetL, wetR) = Room.Process(send, score.RoomSize);
        for (int i = 0; i < total; i++) { left[i] += wetL[i]; right[i] += wetR[i]; }

        int keep = score.Loop ? body : Math.Min(total, body + (int)(score.Tail * Voices.Rate));
        if (score.Loop)
        {
            // What rings past the end of a loop sounds again at its start, so the seam is continuous.
            for (int i = body; i < total; i++) { left[i % body] += left[i]; right[i % body] += right[i]; }
        }
        Array.Resize(ref left, keep);
        Array.Resize(ref right, keep);
        if (!score.Loop)
        {
            Fade(left, right);
            // 4 ms of silence ahead of the first attack keeps the encoder's pre-echo off the clip's first sample.
            left = [.. new float[LeadIn], .. left];
            right = [.. new float[LeadIn], .. right];
        }
        Level(score, left, right);
        Limiter.Apply(left, right, Ceiling);
        return (left, right);
    }

    /// <summary>Each part's dry loudness relative to all parts together, in dB: for balancing a mix.</summary>
    public static List<(string Part, double Db)> Balance(Score score, IReadOnlyDictionary<string, Patch> patches)
    {
        int total = (int)Math.Round(Arranger.Length(score) * Voices.Rate);
        var mixes = new (float[] L, float[] R, float[] Send)[score.Parts.Count];
        Parallel.For(0, score.Parts.Count, p => mixes[p] = RenderPart(score, p, patches, total));
        var left = new float[total];
        var right = new float[total];
        foreach (var (l, r, _) in mixes)
            for (int i = 0; i < total; i++) { left[i] += l[i]; right[i] += r[i]; }
        double whole = Loudness.Integrated(left, right, Voices.Rate);
        return score.Parts.Select((part, p) => (part.Name, Loudness.Integrated(mixes[p].L, mixes[p].R, Voices.Rate) - whole)).ToList();
    }

    static (float[] L, float[] R, float[] Send) RenderPart(Score score, int index, IReadOnlyDictionary<string, Patch> patches, int total)
    {
        var part = score.Parts[index];
        if (!patches.TryGetValue(part.Patch, out var patch)) throw new FormatException($"{score.SourceFile}: clip {score.Clip}: no patch '{part.Patch}'");
        var left = new float[total];
        var right = new float[total];
        var send = new float[total];
        // Equal-power pan.
        double angle = (Math.Clamp(part.Pan, -1, 1) + 1) * Math.PI / 4;
        float gl = (float)(Math.Cos(angle) * part.Volume), gr = (float)(Math.Sin(angle) * part.Volume);
        float gs = (float)(part.Volume * part.Room * score.RoomSend);
        var notes = Arranger.Notes(score, index);
        for (int n = 0; n < notes.Count; n++)
        {
            var random = new Random(score.Seed * 1_000_003 + index * 10_007 + n);
            var voice = Voices.Render(patch, notes[n], random);
            int at = (int)Math.Round(notes[n].Start * Voices.Rate);
            for (int i = 0; i < voice.Length && at + i < total; i++)
            {
                float v = voice[i];
                left[at + i] += v * gl;
                right[at + i] += v * gr;
                send[at + i] += v * gs;
            }
        }
        return (left, right, send);
    }

    /// <summary>Effects begin and end at silence: 2 ms in, 40 ms out.</summary>
    static void Fade(float[] left, float[] right)
    {
        int fadeIn = Math.Min(left.Length / 4, Voices.Rate / 500), fadeOut = Math.Min(left.Length / 2, Voices.Rate / 25);
        for (int i = 0; i < fadeIn; i++) { float g = (float)i / fadeIn; left[i] *= g; right[i] *= g; }
        for (int i = 0; i < fadeOut; i++)
        {
            float g = (float)(0.5 * (1 - Math.Cos(Math.PI * i / fadeOut)));
            left[^(i + 1)] *= g;
            right[^(i + 1)] *= g;
        }
    }

    /// <summary>Scales the clip so that, after the sound manager's gain (capped at 1), it meets its target loudness.</summary>
    static void Level(Score score, float[] left, float[] right)
    {
        double measured = score.Loop ? Loudness.Integrated(left, right, Voices.Rate) : Loudness.ShortTermMax(left, right, Voices.Rate);
        if (double.IsNegativeInfinity(measured)) return;
        double heardOffset = 20 * Math.Log10(Math.Min(1, Math.Max(1e-6, score.Gain)));
        float g = (float)Math.Pow(10, (score.Loudness - heardOffset - measured) / 20);
        for (int i = 0; i < left.Length; i++) { left[i] *= g; right[i] *= g; }
    }
}
