/*
 * Synthesises one note at a time. Render picks the voice by the patch's kind; the voice reads its
 * settings with defaults, sizes a buffer that leaves room for the fade, and fills it sample by
 * sample, scaled by an envelope and the note's velocity. The filters and phases carry state from
 * one sample to the next, so each note makes its own. Random numbers come from the caller and are
 * drawn in a fixed order, so an equally seeded generator gives the same samples again.
 */
namespace Duruzu.Tools.Sounds;

/// <summary>Synthesises one note of a patch into a mono buffer that includes its release and ring.</summary>
public static class Voices
{
    public const int Rate = 44100;

    /// <summary>No voice rings longer than this, in seconds.</summary>
    const double MaxRing = 6;

    /// <summary>
    /// Fm and Kick draw no random numbers. An unknown kind throws a FormatException, which the
    /// sounds command prints as one line.
    /// </summary>
    public static float[] Render(Patch patch, NoteEvent note, Random random) => patch.Kind switch
    {
        "modal" => Modal(patch, note, random),
        "fm" => Fm(patch, note),
        "pluck" => Pluck(patch, note, random),
        "pad" => Pad(patch, note, random),
        "kick" => Kick(patch, note),
        "noise" => Noise(patch, note, random),
        _ => throw new FormatException($"patch {patch.Name}: unknown kind '{patch.Kind}'"),
    };

    /// <summary>
    /// Pitch 69 gives 440 Hz and 81 gives 880 Hz; fractions are allowed, which is what lets FreqAt
    /// glide between notes.
    /// </summary>
    public static double Hz(double midi) => 440 * Math.Pow(2, (midi - 69) / 12);

    /// <summary>Frequency at time t: an exponential glide from the note's pitch to its target over the note's length.</summary>
    static double FreqAt(NoteEvent n, double t) =>
        Hz(n.Pitch + (n.PitchTo - n.Pitch) * Math.Min(1, t / Math.Max(1e-3, n.Length)));

    /// <summary>Struck bars, bells, kalimba: decaying sine partials, shorter on higher notes, with an optional mallet click.</summary>
    static float[] Modal(Patch p, NoteEvent n, Random random)
    {
        var partials = p.Partials();
        double attack = p.Get("attack", 0.002), release = p.Get("release", 0.12), keytrack = p.Get("keytrack", 0.5);
        double click = p.Get("click", 0), clickDecay = p.Get("clickdecay", 0.004), bright = p.Get("bright", 1);
        bool ring = p.Flag("ring");
        double baseHz = Hz(n.Pitch);
        // Decay times are as written at middle C (261.63 Hz). With keytrack 0.5 an octave higher
        // multiplies them by 0.71; with 0 each pitch rings equally long.
        double scale = Math.Pow(261.63 / baseHz, keytrack);
        // Seven time constants bring a partial down to e^-7, about -61 dB, so the cut at the
        // buffer's end is hardly audible.
        double longest = partials.Max(q => q.Decay) * scale * 7;
        // A ringing patch ignores the note's length; others stop after the release, or sooner if
        // the partials have died away.
        double end = ring ? longest : Math.Min(longest, n.Length + release * 7);
        var buffer = new float[(int)(Math.Min(end, MaxRing) * Rate) + 1];
        var phases = new double[partials.Length];
        // The first partial keeps its level while the others shrink with velocity: at velocity 0.5
        // and bright 1 they are halved against it, so soft notes sound duller.
        var levels = partials.Select((q, k) => q.Amp * (k == 0 ? 1 : Math.Pow(n.Velocity, bright))).ToArray();
        // Factors per sample, so that the loop multiplies instead of calling Exp for each partial.
        var fades = partials.Select(q => Math.Exp(-1.0 / (q.Decay * scale * Rate))).ToArray();
        bool glides = n.PitchTo != n.Pitch;
        // 2π·f/Rate turns a cutoff into a one-pole coefficient: 3000 Hz gives about 0.43. The cap
        // keeps it below 1.
        var clickNoise = new OnePole(Math.Min(0.99, p.Get("clicktone", 3000) / Rate * 2 * Math.PI));
        for (int i = 0; i < buffer.Length; i++)
        {
            double t = (double)i / Rate, f = glides ? FreqAt(n, t) : baseHz, sum = 0;
            for (int k = 0; k < partials.Length; k++)
            {
                // Fading comes before the skip below, so a partial that glides back into range has
                // the level it should have by then.
                levels[k] *= fades[k];
                double ratio = partials[k].Ratio;
                // Partials above 19845 Hz are left out, since beyond half the sample rate they
                // would fold back as false tones.
                if (ratio * f > Rate * 0.45) continue;
                // The phase is summed up rather than computed from t, so that a glide bends the
                // pitch without a jump in the wave.
                phases[k] += 2 * Math.PI * ratio * f / Rate;
                sum += levels[k] * Math.Sin(phases[k]);
            }
            if (click > 0) sum += click * Math.Exp(-t / clickDecay) * clickNoise.Low(random.NextDouble() * 2 - 1);
            double env = Math.Min(1, t / attack);
            if (!ring && t > n.Length) env *= Math.Exp(-(t - n.Length) / release);
            buffer[i] = (float)(sum * env * n.Velocity);
        }
        return buffer;
    }

    /// <summary>Electric piano: a two-operator tone whose brightness fades, plus a short metallic tine.</summary>
    static float[] Fm(Patch p, NoteEvent n)
    {
        double ratio = p.Get("ratio", 1), index = p.Get("index", 1.6), indexDecay = p.Get("indexdecay", 0.5);
        double decay = p.Get("decay", 2.5), attack = p.Get("attack", 0.003), release = p.Get("release", 0.25);
        double tine = p.Get("tine", 14), tineAmp = p.Get("tineamp", 0.12), tineDecay = p.Get("tinedecay", 0.05);
        double trem = p.Get("trem", 0), tremRate = p.Get("tremrate", 4.5);
        double scale = Math.Pow(261.63 / Hz(n.Pitch), p.Get("keytrack", 0.4));
        double end = Math.Min(MaxRing, n.Length + release * 7);
        var buffer = new float[(int)(end * Rate) + 1];
        double pc = 0, pm = 0, pt = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            double t = (double)i / Rate, f = FreqAt(n, t);
            // Modulator, carrier and tine each keep their own phase, so all three follow a glide
            // smoothly.
            pm += 2 * Math.PI * ratio * f / Rate;
            pc += 2 * Math.PI * f / Rate;
            pt += 2 * Math.PI * tine * f / Rate;
            // The modulation depth dies away faster than the body under the default settings,
            // which makes a bright strike turn mellow. Velocity deepens it, so harder notes are
            // brighter too.
            double depth = index * n.Velocity * Math.Exp(-t / (indexDecay * scale));
            double body = Math.Sin(pc + depth * Math.Sin(pm)) * Math.Exp(-t / (decay * scale));
            double bell = tine * f < Rate * 0.45 ? tineAmp * n.Velocity * Math.Exp(-t / tineDecay) * Math.Sin(pt) : 0;
            // The tremolo factor moves between 1 and 1 - trem and begins at 1, so it does not
            // weaken the attack.
            double env = Math.Min(1, t / attack) * (1 - trem * 0.5 * (1 - Math.Cos(2 * Math.PI * tremRate * t)));
            if (t > n.Length) env *= Math.Exp(-(t - n.Length) / release);
            buffer[i] = (float)((body + bell) * env * n.Velocity);
        }
        return buffer;
    }

    /// <summary>Plucked string (bass, harp): a seeded noise burst circulating in a tuned, damped delay line, with a sine body underneath.</summary>
    static float[] Pluck(Patch p, NoteEvent n, Random random)
    {
        // The delay line has a fixed length, so this voice holds n.Pitch and ignores PitchTo.
        double f = Hz(n.Pitch), decay = p.Get("decay", 1.5), release = p.Get("release", 0.08);
        double bright = p.Get("bright", 0.5), sub = p.Get("sub", 0.4), subDecay = p.Get("subdecay", 0.8);
        double end = Math.Min(MaxRing, Math.Min(decay * 2.5, n.Length + release * 7));
        var buffer = new float[(int)(end * Rate) + 1];
        double period = Rate / f;
        // One trip round the loop must last one period. The averaging below delays by half a
        // sample, and the rest is split into whole cells and a fraction. At 440 Hz the period is
        // 100.23: 99 cells, a fraction of 0.73 and an allpass coefficient of about 0.16.
        int length = (int)Math.Floor(period - 0.5);
        double frac = period - 0.5 - length;
        double allpass = (1 - frac) / (1 + frac), apIn = 0, apOut = 0;
        var line = new double[length];
        // bright 0 gives a coefficient of 0.15, a dull pluck; bright 1 leaves the noise
        // unfiltered.
        var shape = new OnePole(0.15 + 0.85 * bright);
        for (int k = 0; k < length; k++) line[k] = shape.Low(random.NextDouble() * 2 - 1);
        // The averaging does not damp a constant offset, so it is taken out before it can
        // circulate with the string.
        double mean = line.Average();
        for (int k = 0; k < length; k++) line[k] -= mean;
        // The loss per trip: f · decay trips multiply up to 0.001, so the string has fallen by 60
        // dB after decay seconds.
        double loss = Math.Pow(0.001, 1 / (f * decay));
        double previous = 0, subPhase = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            double t = (double)i / Rate;
            // The cell read here is overwritten below with its filtered value and comes round
            // again length samples later.
            int at = i % length;
            double current = line[at];
            // Averaging neighbouring samples takes more from high frequencies on every trip, so
            // the tone darkens as it fades.
            double averaged = 0.5 * (current + previous) * loss;
            previous = current;
            // The first-order allpass supplies the fraction of a sample that keeps the string in tune.
            double tuned = allpass * averaged + apIn - allpass * apOut;
            apIn = averaged;
            apOut = tuned;
            line[at] = tuned;
            subPhase += 2 * Math.PI * f / Rate;
            double body = sub * Math.Sin(subPhase) * Math.Exp(-t / subDecay) * Math.Min(1, t / 0.004);
            double env = t > n.Length ? Math.Exp(-(t - n.Length) / release) : 1;
            buffer[i] = (float)((current + body) * env * n.Velocity);
        }
        return buffer;
    }

    /// <summary>Held tones (pads, flute-like leads): detuned band-limited oscillators, a low-pass, vibrato and an ADSR envelope.</summary>
    static float[] Pad(Patch p, NoteEvent n, Random random)
    {
        string wave = p.Text("wave", "tri");
        int voices = (int)p.Get("voices", 1);
        double detune = p.Get("detune", 8), cutoff = p.Get("cutoff", 3000), breath = p.Get("breath", 0);
        double attack = p.Get("attack", 0.05), decayTime = p.Get("decay", 0.3), sustain = p.Get("sustain", 0.8), release = p.Get("release", 0.3);
        double vib = p.Get("vib", 0), vibRate = p.Get("vibrate", 5), vibDelay = p.Get("vibdelay", 0.3);
        double end = Math.Min(MaxRing, n.Length + release * 6);
        var buffer = new float[(int)(end * Rate) + 1];
        // Random starting phases keep the detuned voices from beginning in step, which would sound
        // as one hard onset.
        var phases = Enumerable.Range(0, voices).Select(_ => random.NextDouble()).ToArray();
        // Two equal one-pole stages in series give a slope twice as steep as one.
        var low1 = new OnePole(Math.Min(0.99, 2 * Math.PI * cutoff / Rate));
        var low2 = new OnePole(Math.Min(0.99, 2 * Math.PI * cutoff / Rate));
        var breathBand = new OnePole(Math.Min(0.99, 2 * Math.PI * 2500 / Rate));
        for (int i = 0; i < buffer.Length; i++)
        {
            double t = (double)i / Rate;
            // Vibrato, in cents, stays off until vibDelay and then grows to full depth over 0.4 s.
            double cents = vib * Math.Min(1, Math.Max(0, t - vibDelay) / 0.4) * Math.Sin(2 * Math.PI * vibRate * t);
            double f = FreqAt(n, t) * Math.Pow(2, cents / 1200), sum = 0;
            for (int v = 0; v < voices; v++)
            {
                // Voices spread evenly from -detune to +detune cents: three voices at 8 get -8, 0
                // and 8. A single voice is set to 0, which avoids dividing by zero.
                double spread = voices == 1 ? 0 : (v / (voices - 1.0) - 0.5) * 2 * detune;
                double dt = f * Math.Pow(2, spread / 1200) / Rate;
                phases[v] = (phases[v] + dt) % 1;
                sum += Oscillator(wave, phases[v], dt);
            }
            // Voices out of step add up in power, so the square root keeps the loudness about the
            // same for any number of them.
            sum /= Math.Sqrt(voices);
            if (breath > 0) sum += breath * breathBand.Low(random.NextDouble() * 2 - 1) * 4;
            double env = t < attack ? t / attack
                : t < attack + decayTime ? 1 - (1 - sustain) * (t - attack) / decayTime
                : sustain;
            // The release fades from sustain at most, and from less when the note ends early in
            // its attack.
            if (t > n.Length) env = Math.Min(env, sustain) * Math.Exp(-(t - n.Length) / release);
            buffer[i] = (float)(low2.Low(low1.Low(sum)) * env * n.Velocity);
        }
        return buffer;
    }

    /// <summary>
    /// phase runs from 0 to 1 and dt is its step per sample. The saw jumps once a cycle; the square
    /// jumps up at 0 and down at 0.5, so it takes two corrections. The triangle, also used for any
    /// other name, has no jump to round.
    /// </summary>
    static double Oscillator(string wave, double phase, double dt) => wave switch
    {
        "sine" => Math.Sin(2 * Math.PI * phase),
        "saw" => 2 * phase - 1 - PolyBlep(phase, dt),
        "square" => (phase < 0.5 ? 1 : -1) + PolyBlep(phase, dt) - PolyBlep((phase + 0.5) % 1, dt),
        _ => 1 - 4 * Math.Abs(phase - 0.5),
    };

    /// <summary>Rounds the jump of a saw or square over one sample, which keeps the high notes free of aliasing.</summary>
    static double PolyBlep(double t, double dt)
    {
        // Just after the jump the correction climbs from -1 to 0, and just before it from 0 to 1.
        // A saw is thus pulled to 0 from both sides.
        if (t < dt) { t /= dt; return t + t - t * t - 1; }
        if (t > 1 - dt) { t = (t - 1) / dt; return t * t + t + t + 1; }
        return 0;
    }

    /// <summary>A soft kick: a sine swept down in pitch.</summary>
    static float[] Kick(Patch p, NoteEvent n)
    {
        // The drum's pitch and duration come from the patch alone; of the note only the velocity
        // counts.
        double f0 = p.Get("f0", 150), f1 = p.Get("f1", 50), sweep = p.Get("sweep", 0.04), decay = p.Get("decay", 0.18);
        var buffer = new float[(int)(decay * 7 * Rate)];
        double phase = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            double t = (double)i / Rate;
            phase += 2 * Math.PI * (f1 + (f0 - f1) * Math.Exp(-t / sweep)) / Rate;
            // The 1 ms rise keeps the start from clicking.
            buffer[i] = (float)(Math.Sin(phase) * Math.Exp(-t / decay) * Math.Min(1, t / 0.001) * n.Velocity);
        }
        return buffer;
    }

    /// <summary>Filtered seeded noise with an optional tone: hats, shakers, rims, splashes and whooshes.</summary>
    static float[] Noise(Patch p, NoteEvent n, Random random)
    {
        string filter = p.Text("filter", "bp");
        // Without freqto the target equals freq, so the ratio below is 1 and the filter stands
        // still.
        double freq = p.Get("freq", 6000), freqTo = p.Get("freqto", freq), q = p.Get("q", 1);
        double attack = p.Get("attack", 0.001), decay = p.Get("decay", 0.05), hold = p.Flag("hold") ? n.Length : 0;
        double tone = p.Get("tone", 0), toneAmp = p.Get("toneamp", 0), toneDecay = p.Get("tonedecay", 0.03);
        double end = Math.Min(MaxRing, hold + attack + decay * 7);
        var buffer = new float[(int)(end * Rate) + 1];
        // Two stages make the skirts fall twice as steeply, for noises that should not hiss.
        var svf = new StateVariable();
        var second = p.Get("stages", 1) > 1 ? new StateVariable() : null;
        double phase = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            double t = (double)i / Rate;
            // The sweep moves by equal ratios and arrives after 60% of the buffer: from 500 to
            // 8000 Hz it passes 2000 Hz halfway.
            double fc = freq * Math.Pow(freqTo / freq, Math.Min(1, t / Math.Max(1e-3, end * 0.6)));
            var (low, band, high) = svf.Step(random.NextDouble() * 2 - 1, fc, q);
            double s = filter switch { "lp" => low, "hp" => high, _ => band };
            if (second is not null)
            {
                var (low2, band2, high2) = second.Step(s, fc, q);
                s = filter switch { "lp" => low2, "hp" => high2, _ => band2 };
            }
            phase += 2 * Math.PI * tone / Rate;
            if (toneAmp > 0) s += toneAmp * Math.Sin(phase) * Math.Exp(-t / toneDecay);
            // Rise, optional hold at full level, then an exponential fade; without the hold flag
            // the note's length has no effect.
            double env = t < attack ? t / attack : t < attack + hold ? 1 : Math.Exp(-(t - attack - hold) / decay);
            buffer[i] = (float)(s * env * n.Velocity);
        }
        return buffer;
    }
}

/// <summary>One-pole low-pass; coefficient a in (0, 1], larger is brighter.</summary>
sealed class OnePole(double a)
{
    /// <summary>
    /// Starts at 0, so the first output is a · x; with a = 1 the input passes unchanged.
    /// </summary>
    double state;
    public double Low(double x) => state += a * (x - state);
}

/// <summary>Chamberlin state-variable filter: low, band and high outputs of one input sample.</summary>
sealed class StateVariable
{
    double low, band;

    public (double Low, double Band, double High) Step(double x, double freq, double q)
    {
        // Frequencies above 7350 Hz act as 7350, where f reaches 1, and a q below 0.5 counts as
        // 0.5. A higher q means less damping and a narrower band.
        double f = 2 * Math.Sin(Math.PI * Math.Min(freq, Voices.Rate / 6.0) / Voices.Rate), damp = 1 / Math.Max(0.5, q);
        // The order matters: high uses the new low with the old band, and band then takes in the
        // new high.
        low += f * band;
        double high = x - low - damp * band;
        band += f * high;
        return (low, band, high);
    }
}
