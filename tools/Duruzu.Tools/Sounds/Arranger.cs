/*
 * Works out when, how long, how high and how loud each note of a part sounds. Notes walks the
 * score's form and hands each section to Written for note text or to Patterned for step patterns,
 * which asks Strike for the pitches of a step. Both append to one list at exact, swung times, and
 * a second pass then shifts starts and velocities a little at random. Times are in seconds from
 * the first bar, while positions inside a bar are counted in beats.
 */
namespace Duruzu.Tools.Sounds;

/// <summary>Turns a score's form, chords, written notes and step patterns into timed notes, one list per part.</summary>
public static class Arranger
{
    /// <summary>Seconds from the first bar to the end of the last.</summary>
    public static double Length(Score score) =>
        score.Form.Sum(name => score.Sections[name].Bars.Count) * score.SecondsPerBar;

    public static List<NoteEvent> Notes(Score score, int partIndex)
    {
        var part = score.Parts[partIndex];
        // Seeded by score and part index, so a part comes out alike on each run while the parts
        // stray differently. The second pass draws twice per event in list order, so an extra draw
        // or a changed order alters the notes that follow.
        var random = new Random(score.Seed * 7919 + partIndex);
        var events = new List<NoteEvent>();
        int bar = 0;
        foreach (var name in score.Form)
        {
            var section = score.Sections[name];
            if (section.Lines.TryGetValue(part.Name, out var lines))
            {
                if (part.Mode == PartMode.Notes) Written(score, section, lines, bar, events);
                else Patterned(score, part, section, lines, bar, events);
            }
            // Advances even when the part has no lines here, so that it rests through the section
            // and re-enters on time.
            bar += section.Bars.Count;
        }
        double length = Length(score);
        // Runs after all notes are placed, because ties and holds find their notes by list order
        // and exact start. The list is not sorted again afterwards.
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            double shift = part.Humanise * (random.NextDouble() * 2 - 1);
            // The shift is in seconds, up to Humanise either way. In a loop of 16 seconds, a start
            // of -0.01 becomes 15.99.
            double start = e.Start + shift;
            // A loop wraps an early note to its end; an effect simply starts it at 0.
            start = score.Loop ? (start + length) % length : Math.Max(0, start);
            events[i] = e with { Start = start, Velocity = e.Velocity * (1 + 0.1 * (random.NextDouble() - 0.5)) };
        }
        return events;
    }

    static void Written(Score score, Section section, List<string> bars, int firstBar, List<NoteEvent> events)
    {
        double spb = score.SecondsPerBeat;
        for (int b = 0; b < bars.Count; b++)
        {
            double beat = 0, barStart = (firstBar + b) * score.SecondsPerBar;
            foreach (var token in NoteToken.ParseBar(bars[b]))
            {
                // A tie lengthens the last note in the list, even one from an earlier bar, and
                // adds no event; with no note before it, it only takes up time.
                if (token.Tie && events.Count > 0)
                    events[^1] = events[^1] with { Length = events[^1].Length + token.Beats * spb };
                else if (!token.Rest && !token.Tie)
                    events.Add(new NoteEvent(barStart + Swung(score, beat) * spb, token.Beats * spb, token.Pitch, token.PitchTo, token.Velocity));
                // Counts unswung beats, so swing delays single notes without pushing back the rest
                // of the bar.
                beat += token.Beats;
            }
        }
    }

    static void Patterned(Score score, PartSpec part, Section section, List<string> patterns, int firstBar, List<NoteEvent> events)
    {
        // Patterns repeat until the section's chord bars are filled: two patterns over four bars
        // play 1, 2, 1, 2.
        for (int b = 0; b < section.Bars.Count; b++)
        {
            var steps = patterns[b % patterns.Count].Replace(" ", "", StringComparison.Ordinal);
            // The steps share the bar evenly: with a meter of 4, sixteen steps last 0.25 beat each
            // and eight last 0.5.
            double stepBeats = (double)score.Meter / steps.Length, barStart = (firstBar + b) * score.SecondsPerBar;
            // Reset for each bar and by '.', after which '-' holds nothing, so a hold cannot reach
            // back over a bar line.
            int lastStep = -1;
            for (int s = 0; s < steps.Length; s++)
            {
                char c = steps[s];
                if (c == '.') { lastStep = -1; continue; }
                if (c == '-')
                {
                    // Holds extend every note that the last struck step began.
                    if (lastStep >= 0)
                        for (int k = events.Count - 1; k >= 0 && events[k].Start >= barStart + Swung(score, lastStep * stepBeats) * score.SecondsPerBeat - 1e-9; k--)
                            events[k] = events[k] with { Length = events[k].Length + stepBeats * score.SecondsPerBeat };
                    continue;
                }
                var chords = section.Bars[b];
                // Chords share the bar evenly: with two chords and sixteen steps, steps 0 to 7
                // take the first and 8 to 15 the second.
                var chord = chords[Math.Min(chords.Length - 1, (int)(s * stepBeats / score.Meter * chords.Length))];
                double start = barStart + Swung(score, s * stepBeats) * score.SecondsPerBeat;
                // Gate shortens only the struck step, while each hold adds a full one. At 0.5
                // seconds a step and a gate of 0.8, "x--" lasts 0.4 + 0.5 + 0.5 = 1.4 seconds.
                double length = stepBeats * score.SecondsPerBeat * part.Gate;
                foreach (var (pitch, velocity) in Strike(part, chord, c))
                    events.Add(new NoteEvent(start, length, pitch, pitch, velocity));
                lastStep = s;
            }
        }
    }

    /// <summary>Off-beat eighths come late by the swing fraction of half a beat.</summary>
    static double Swung(Score score, double beat)
    {
        // The tolerance absorbs rounding in summed beats. With a swing of 0.3, beat 1.5 moves to
        // 1.65, while 1.25 and 1.75 stay.
        double within = beat - Math.Floor(beat);
        return Math.Abs(within - 0.5) < 1e-6 ? beat + score.Swing * 0.5 : beat;
    }

    static IEnumerable<(double Pitch, double Velocity)> Strike(PartSpec part, Chord chord, char step)
    {
        double velocity = char.IsUpper(step) ? 1.2 : step == 'o' ? 0.6 : 1;
        // Comes before the chord test, so hits sound even where there is no chord.
        if (part.Mode == PartMode.Hit)
        {
            yield return (part.Centre, velocity);
            yield break;
        }
        if (chord.IsNone) yield break;
        if (part.Mode == PartMode.Chord)
        {
            foreach (var interval in chord.Intervals) yield return (Near(chord.Root + interval, part.Centre), velocity * 0.7);
        }
        else if (part.Mode == PartMode.Arp && char.IsDigit(step))
        {
            // '1' is the lowest tone at or above the centre, and digits beyond the chord's tones
            // climb by octaves. Root 0 with intervals 0, 4, 7 and centre 64 gives 64, 67, 72, so
            // '4' is 64 + 12 = 76.
            var tones = chord.Intervals.Select(i => Above(chord.Root + i, part.Centre)).Order().ToArray();
            int k = step - '1';
            yield return (tones[k % tones.Length] + 12 * (k / tones.Length), velocity);
        }
        else if (part.Mode == PartMode.Bass && char.IsDigit(step))
        {
            int root = Near(chord.Bass, part.Centre);
            int[] iv = chord.Intervals;
            // A fifth of 7 semitones drops below the root to root - 5, while one of 6 stays above.
            // '7' takes the fourth chord tone an octave down, or root - 5 when the chord has only
            // three.
            int pitch = step switch
            {
                '3' => root + iv[1],
                '5' => root + iv[2] - (iv[2] > 6 ? 12 : 0),
                '7' => iv.Length > 3 ? root + iv[3] - 12 : root - 5,
                '8' => root + 12,
                _ => root,
            };
            yield return (pitch, velocity);
        }
    }

    /// <summary>The pitch of class pc nearest to the centre, ties going down.</summary>
    static int Near(int pc, int centre)
    {
        // The result lies from centre - 6 to centre + 5; the second modulo keeps negative
        // remainders in range. Class 0 at centre 54 gives 48, not the equally distant 60.
        int p = centre - 6 + (((pc - (centre - 6)) % 12) + 12) % 12;
        return p;
    }

    /// <summary>
    /// The result lies from centre to centre + 11, so a tone already at the centre stays there.
    /// </summary>
    static int Above(int pc, int centre) => centre + (((pc - centre) % 12) + 12) % 12;
}
