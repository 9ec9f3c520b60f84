/*
 * Parses small scores and two patches from text, renders them with Renderer.Render and measures
 * the left and right samples. Loops are tested for length, loudness and a smooth seam, one-shot
 * effects for silent ends and for a level that allows for their gain. The patches are shared by
 * the tests, while each call to Loop parses a new score.
 */
using Duruzu.Tools.Sounds;

namespace Duruzu.Tools.Tests.Sounds;

public class RendererTests
{
    static readonly Dictionary<string, Patch> Patches = Patch.Parse("""
        patch bell
        kind modal
        partials 1:1:1.5 2.76:0.3:0.4
        ring yes
        patch hat
        kind noise
        filter hp
        freq 8000
        decay 0.02
        """.Split('\n'), "patches");

    static Score Loop(int seed = 3) => ScoreParser.Parse($"""
        clip Loop
        bundle bgmresources_default
        loop yes
        tempo 120
        meter 4
        seed {seed}
        loudness -20
        part bell bell
        part hat hat mode hit
        section A
        bell | c5 e5 g5 c6 | e5*2 g5 c6 |
        hat "..x...x."
        end
        """.Split('\n'), "loop.score")[0];

    [Fact]
    public void A_render_is_repeatable_and_its_seed_matters()
    {
        var (a, _) = Renderer.Render(Loop(), Patches);
        var (b, _) = Renderer.Render(Loop(), Patches);
        // Only the seed differs from the first two renders, so the changed samples come from it.
        var (c, _) = Renderer.Render(Loop(seed: 4), Patches);
        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
    }

    [Fact]
    public void A_loop_is_as_long_as_its_bars_meets_its_loudness_and_carries_its_ring_over_the_seam()
    {
        var (left, right) = Renderer.Render(Loop(), Patches);
        // Two bars of 4 beats at tempo 120 are 8 beats of 0.5 s, so exactly 4 s of samples: the
        // ring adds no length.
        Assert.Equal(4 * Voices.Rate, left.Length);
        Assert.Equal(-20, Loudness.Integrated(left, right, Voices.Rate), 1);
        // The last note rings on past the end, and that ring is heard again at the start, so the seam does not jump.
        Assert.True(Math.Abs(left[0]) > 1e-3, "the ring of the last note is missing from the start");
        double seam = Math.Abs(left[0] - left[^1]);
        // The largest step between neighbours near the start sets the scale for the seam, since a
        // fixed limit would depend on how loud and bright the music is.
        double step = Enumerable.Range(1, 64).Max(i => Math.Abs(left[i] - left[i - 1]));
        Assert.True(seam <= 2 * step + 0.002, $"seam jumps {seam} where the music steps {step}");
    }

    [Fact]
    public void An_effect_starts_and_ends_in_silence_and_is_levelled_for_its_gain()
    {
        var score = ScoreParser.Parse("""
            clip Ding
            bundle seresources_default
            gain 0.5
            tempo 60
            meter 0.3
            loudness -16
            tail 0.4
            part bell bell
            section S
            bell | a5*0.3 |
            end
            """.Split('\n'), "ding.score")[0];
        var (left, right) = Renderer.Render(score, Patches);
        Assert.Equal(0, left[0]);
        Assert.True(Math.Abs(left[^1]) < 1e-4);
        // A bar of 0.3 beats at tempo 60 lasts 0.3 s and the tail adds 0.4 s, so 0.7 s, with up to
        // 0.01 s to spare.
        Assert.InRange(left.Length, (int)(0.7 * Voices.Rate), (int)(0.71 * Voices.Rate));
        // Heard through a gain of 0.5 (-6 dB), the file itself stands 6 dB above the target.
        Assert.Equal(-16 + 6.02, Loudness.ShortTermMax(left, right, Voices.Rate), 1);
        Assert.True(left.Max(Math.Abs) <= Renderer.Ceiling + 1e-6);
    }
}
