/*
 * Runs the two decorative effects inside the live aquarium and samples their sprites, opacity and
 * height at chosen moments. Both are built straight onto the main screen's movable items.
 */
using Duruzu.Game.Aquarium;

namespace Duruzu.Game.Tests.Aquarium;

/// <summary>The decorative snow and ripple.</summary>
public class EffectsTests
{
    [Fact]
    public void The_ripple_stays_hidden_until_asked_then_plays_its_three_frames_once()
    {
        using var f = new AquariumFixture();
        var main = f.Enter();
        var wave = WaveEffect.Build(main.MovableItems, "Tank/UI");
        f.Host.StepSeconds(1);
        Assert.False(wave.Node.ActiveSelf);
        wave.StartAnimation();
        // Frames last a little under 0.3 seconds: the samples at about 0.3, 0.6 and 0.9 seconds
        // find the second frame, the third, and then the hidden end state with CurState at -1.
        f.Host.StepSeconds(0.3f);
        Assert.Equal("波紋b", wave.sr.SpriteName);
        Assert.Equal(1, wave.sr.Color.A, 2);
        Assert.NotNull(wave.sr.Sprite);
        f.Host.StepSeconds(0.3f);
        Assert.Equal("波紋c", wave.sr.SpriteName);
        f.Host.StepSeconds(0.3f);
        Assert.False(wave.Node.ActiveSelf);
        Assert.Equal(-1, wave.CurState);
    }

    [Fact]
    public void Snow_flakes_are_invisible_at_the_top_and_bottom_of_their_fall_and_the_layers_start_staggered()
    {
        using var f = new AquariumFixture();
        var main = f.Enter();
        var snow = SnowAnimation.Build(main.MovableItems, 600, "Tank/UI");
        f.Host.Step();
        Assert.InRange(snow.Sps1[0].Color.A, 0, 0.02f);
        f.Host.StepSeconds(4);
        Assert.Equal(1, snow.Sps1[0].Color.A, 2);
        // The third layer has not started yet: its flakes wait unseen at the top.
        Assert.Equal(0, snow.Sps3[0].Color.A, 2);
        Assert.Equal(337, snow.Objs[2].Y, 2);
        // Nearly 8 seconds in, the first layer is fading out at the bottom, while the other two
        // have left their starting height of 337.
        f.Host.StepSeconds(3.95f);
        Assert.InRange(snow.Sps1[0].Color.A, 0, 0.05f);
        Assert.True(snow.Objs[1].Y < 337);
        Assert.True(snow.Objs[2].Y < 337);
    }
}
