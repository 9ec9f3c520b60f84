/*
 * Plays the fixture's curtain animation in a headless world and checks the poses, texts and end
 * events it gives. The test framework makes a new instance of the class for each test, so each has
 * its own host, player and counters. Time passes only when a test steps the host, and at 10 frames
 * a second the expected values follow from the seconds stepped and the keys in the fixture's JSON.
 */
using System.Numerics;
using Duruzu.Engine.Animation;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Hosting;

namespace Duruzu.Engine.Tests.Animation;

public class AnimationPlayerTests
{
    readonly HeadlessHost host = AnimationFixture.Create();
    readonly AnimationPlayer player;
    readonly List<string> texts = [];
    int ended;

    /// <summary>
    /// The handlers are attached before any play starts, so the text on frame 0 is caught too.
    /// </summary>
    public AnimationPlayerTests()
    {
        var parent = host.World.CreateNode("creature");
        player = host.World.Animations.Instantiate("curtain", parent)!;
        player.UserData += u => texts.Add($"{u.Text}@{u.Frame}");
        player.PlayEnded += _ => ended++;
    }

    AnimationPart Part(string name) => player.FindPart(name)!;

    [Fact]
    public void PartsBecomeNodesWithPicturesInsideOneSortingGroup()
    {
        Assert.Equal("curtain", player.Node.Name);
        Assert.NotNull(player.Node.Get<SortingGroup>());
        Assert.Equal("curtain/left", Part("body").Picture!.SpriteName);
        var arm = Part("arm");
        Assert.Same(Part("body").Node, arm.Node.Parent);
        Assert.Equal(5, arm.Picture!.Order);
        // The arm's own pivot is its cell's centre, so its picture is shifted from the cell's corner pivot.
        Assert.Equal(new Vector2(-25, -25), arm.Picture.Node.LocalPosition2);
        Assert.Equal("twinkle", Part("star").Instance!.AnimationName);
        Assert.False(player.IsPlaying);
        Assert.Empty(host.World.MissingAssets);
    }

    [Fact]
    public void APlayRunsItsCountRaisingEachFrameTextOnceAndHoldsTheLastFrame()
    {
        player.Play(AnimationPlayer.OwnCount);
        Assert.True(player.IsPlaying);
        host.StepSeconds(0.25f); // frame 2.5: halfway to the x key at 5
        Assert.Equal(50, Part("body").Node.X, 1);
        // The angle's first key is a step, so it holds 0 until frame 5; a straight line would give
        // 45 here.
        Assert.Equal(0, Part("body").Node.LocalAngle);
        Assert.True(Part("arm").Picture!.Enabled);
        // 0.45 s in all, between the arm's hiding key at 3 and its showing key at 6.
        host.StepSeconds(0.2f); // frame 4
        Assert.False(Part("arm").Picture!.Enabled);
        Assert.Equal(["start@0", "mid@4"], texts);

        // 2.05 s in all, just past two passes of 1 s. The end event comes once for the whole play,
        // not once a pass, and the pose stays on frame 9 rather than going back to 0.
        host.StepSeconds(1.6f);
        Assert.Equal(["start@0", "mid@4", "end@9", "start@0", "mid@4", "end@9"], texts);
        Assert.False(player.IsPlaying);
        Assert.Equal(1, ended);
        Assert.Equal(9, player.Frame);
        Assert.Equal(100, Part("body").Node.X);
        Assert.Equal(90, Part("body").Node.LocalAngle);
        Assert.Equal("curtain/left", Part("arm").Picture!.SpriteName);
        Assert.Equal(0, Part("arm").Picture!.Alpha);
    }

    [Fact]
    public void PlayingHoldsThroughAPauseAndPlayThenStopRestsOnFrameZero()
    {
        player.Play(1);
        host.StepSeconds(0.3f);
        player.Pause();
        // The play has only 0.7 s left, so these 2 s would end it if the pause did not hold.
        host.StepSeconds(2);
        Assert.True(player.IsPlaying && player.IsPaused);
        Assert.Equal(3, player.Frame);
        player.Resume();
        host.StepSeconds(1);
        Assert.False(player.IsPlaying);

        // Stopping raises no end event: the count below stays at the 1 from the play that ran out.
        player.Play();
        player.Stop();
        host.StepSeconds(0.5f);
        Assert.Equal(0, player.Frame);
        Assert.Equal(0, Part("body").Node.X);
        Assert.Equal("curtain/right", Part("arm").Picture!.SpriteName);
        Assert.Equal(1, player.PlayCount);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void HandlersMayStopOrReplayThePlayer()
    {
        // Replays from inside the player's own event. The new animation must stand on its frame 0
        // afterwards, with none of the old one's later texts raised.
        player.UserData += u => { if (u.Text == "mid") player.Play("open", 1); };
        player.Play(1);
        host.Step(24); // frame 4 is reached in this step
        Assert.Equal(["start@0", "mid@4"], texts);
        Assert.Equal(("open", 0), (player.AnimationName, player.Frame));
        Assert.Equal(10, Part("body").Node.Y);

        texts.Clear();
        // The constructor's handler was attached first, so ended has already gone up when this one
        // reads it. It replays after ends 1 and 2 and lets the third stand; three passes of 0.5 s
        // fit in the 2 s below.
        player.PlayEnded += p => { if (ended < 3) p.Play("open", 1); };
        player.Play("open", 1);
        host.StepSeconds(2);
        Assert.Equal(3, ended);
        Assert.False(player.IsPlaying);
        Assert.Equal(50, Part("body").Node.Y);
    }

    [Fact]
    public void PlayByNameUsesThatAnimationsOwnCountAndEase()
    {
        // Without a count, a play by name takes the file's loops, here 0, which runs without end.
        // The first pose is set in the call itself, before any step.
        Assert.True(player.Play("open"));
        Assert.Equal(0, player.PlayCount);
        Assert.Equal(10, Part("body").Node.Y);
        Assert.Equal(0, Part("body").Node.X); // the close animation's keys are gone
        host.StepSeconds(0.2f); // frame 2 of 4, out-quad
        // Halfway, out-quad gives 1 − 0.5² = 0.75, so y is 10 + 0.75 × 40 = 40.
        Assert.Equal(40, Part("body").Node.Y, 1);
        host.StepSeconds(3);
        Assert.True(player.IsPlaying);
        Assert.False(player.Play("nonesuch"));
        Assert.Contains(host.World.MissingAssets, m => m.EndsWith(":nonesuch", StringComparison.Ordinal));
    }

    [Fact]
    public void HiddenPartsCellsAndInstances()
    {
        Assert.True(player.HidePart("body"));
        // The arm is not hidden itself; it goes with the body because its node is a child of the
        // body's.
        Assert.False(Part("arm").Node.ActiveInTree);
        player.Play(1);
        host.StepSeconds(0.7f);
        Assert.True(Part("body").IsHidden, "keys do not show a part hidden by code");
        Assert.False(player.HidePart("nonesuch"));
        player.HidePart("body", hidden: false);

        var map = player.FindCellMap("curtain")!;
        Assert.Null(player.FindCellMap("other"));
        Assert.True(player.SetPartCell("arm", map.Cell("left")));
        player.Play(1);
        // Frame 5, where the arm's keys still say the right cell, shows that the cell set by code
        // wins. From frame 8 the keys say left as well, and the check would prove nothing.
        host.StepSeconds(0.5f);
        Assert.Equal("curtain/left", Part("arm").Picture!.SpriteName);

        var star = Part("star").Instance!;
        Assert.True(star.IsPlaying);
        // 0.5 + 0.25 = 0.75 s since the body was shown again, less one pass of 0.4 s.
        host.StepSeconds(0.25f); // 0.35 s into its second pass: its last frame
        Assert.Equal(2, star.Node.Find("dot")!.LocalScale.X, 2);
        Assert.True(player.SwitchInstance("star", "fade"));
        Assert.Equal("fade", Part("star").Instance!.AnimationName);
        Assert.True(player.SwitchInstance("star", "twinkle", "fx/spark"));
        Assert.Equal("fx/spark", Part("star").Instance!.File.Name);
        Assert.NotSame(star, Part("star").Instance);
        // The arm shows a cell and holds no instance, so there is nothing to switch.
        Assert.False(player.SwitchInstance("arm", "fade"));
        host.Step();
        Assert.True(star.IsDestroyed);
    }
}
