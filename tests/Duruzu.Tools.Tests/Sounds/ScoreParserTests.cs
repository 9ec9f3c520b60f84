/*
 * Checks the text format of scores from its smallest pieces upwards: chord symbols through
 * ParseChord, single notes through NoteToken.Parse, then a whole clip and faulty lines through
 * ScoreParser.Parse. Pitches are MIDI numbers, with c4 at 60, and chord roots and basses are
 * semitones above C.
 */
using Duruzu.Tools.Sounds;

namespace Duruzu.Tools.Tests.Sounds;

public class ScoreParserTests
{
    static List<Score> Parse(string text) => ScoreParser.Parse(text.Split('\n'), "test.score");

    /// <summary>
    /// Intervals count semitones from the root, so an added ninth is 14, not 2. A slash changes the
    /// bass alone: D/F# keeps root 2 and the major intervals and gets bass 6.
    /// </summary>
    [Theory]
    [InlineData("C", 0, new[] { 0, 4, 7 }, 0)]
    [InlineData("F#m7", 6, new[] { 0, 3, 7, 10 }, 6)]
    [InlineData("Bbmaj7", 10, new[] { 0, 4, 7, 11 }, 10)]
    [InlineData("C7sus4", 0, new[] { 0, 5, 7, 10 }, 0)]
    [InlineData("D/F#", 2, new[] { 0, 4, 7 }, 6)]
    [InlineData("Ebadd9", 3, new[] { 0, 4, 7, 14 }, 3)]
    public void Chord_symbols_give_root_intervals_and_bass(string symbol, int root, int[] intervals, int bass)
    {
        var chord = ScoreParser.ParseChord(symbol);
        Assert.Equal(root, chord.Root);
        Assert.Equal(intervals, chord.Intervals);
        Assert.Equal(bass, chord.Bass);
    }

    /// <summary>
    /// The length after * may be a fraction and is 1 beat when absent. A closing ! raises the
    /// velocity to 1.25 and ? lowers it to 0.7. Without &gt; the glide ends on the starting pitch.
    /// </summary>
    [Theory]
    [InlineData("c4", 60, 60, 1, 1)]
    [InlineData("f#4*0.5!", 66, 66, 0.5, 1.25)]
    [InlineData("bb3*1/3?", 58, 58, 1.0 / 3, 0.7)]
    [InlineData("e5>e6*0.05", 76, 88, 0.05, 1)]
    public void Note_tokens_give_pitch_glide_length_and_velocity(string token, double pitch, double to, double beats, double velocity)
    {
        var note = NoteToken.Parse(token);
        Assert.Equal(pitch, note.Pitch);
        Assert.Equal(to, note.PitchTo);
        Assert.Equal(beats, note.Beats, 9);
        Assert.Equal(velocity, note.Velocity, 9);
        Assert.False(note.Rest || note.Tie);
    }

    [Fact]
    public void A_clip_reads_its_header_parts_sections_and_form_and_a_sharp_is_no_comment()
    {
        var score = Assert.Single(Parse("""
            clip Tune   # the clip's name
            bundle bgmresources_default
            gain 0.8
            loop yes
            tempo 90
            meter 3
            part lead marimba vol 0.4 pan -0.5
            part bass bass mode bass centre f#2
            section A
            chords | F#m | D |
            lead | f#5 a5 c#6 | d6*3 |
            bass "1 . 5"
            end
            section B
            chords | - |
            end
            form A B A
            """));
        Assert.Equal(("Tune", "bgmresources_default", 0.8f, true, 90.0, 3.0), (score.Clip, score.Bundle, score.Gain, score.Loop, score.Tempo, score.Meter));
        Assert.Equal(PartMode.Bass, score.Parts[1].Mode);
        // f#4 is 66, so f#2, two octaves lower, is 42.
        Assert.Equal(42, score.Parts[1].Centre);
        Assert.Equal(["f#5 a5 c#6", "d6*3"], score.Sections["A"].Lines["lead"]);
        Assert.Equal(["A", "B", "A"], score.Form);
        // The form A B A has 2 + 1 + 2 = 5 bars of 3 beats, and 15 beats at tempo 90 last 10 s.
        Assert.Equal(3 * 60.0 / 90 * 5, Arranger.Length(score), 9);
    }

    /// <summary>
    /// The text gives no meter, so the first case also shows that a bar has 4 beats by default.
    /// </summary>
    [Theory]
    [InlineData("lead | c5 d5 e5 |", "bar 1 has 3 beats, not 4")]
    [InlineData("drums \"x...\"", "unknown part 'drums'")]
    [InlineData("lead | c5 d5 e5 h5 |", "not a note name")]
    public void Mistakes_name_the_file_and_what_is_wrong(string line, string message)
    {
        var e = Assert.Throws<FormatException>(() => Parse($"clip X\nbundle b\npart lead marimba\nsection A\n{line}\nend"));
        Assert.Contains("test.score", e.Message, StringComparison.Ordinal);
        Assert.Contains(message, e.Message, StringComparison.Ordinal);
    }
}
