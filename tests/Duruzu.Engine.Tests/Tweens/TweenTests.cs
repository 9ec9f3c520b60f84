/*
 * Runs single tweens on a headless host and checks the values, states and callbacks they leave
 * behind. A test makes tweens on a node or component, steps the host by a stretch of game time and
 * reads the property back. Expected numbers mostly assume a linear ease, which has to be passed
 * since the default is OutQuad. The tests also cover kills, clashes between tweens on one
 * property, routines that wait on a tween, callback errors and allocation.
 */
using System.Numerics;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Hosting;
using Duruzu.Engine.Tweens;

namespace Duruzu.Engine.Tests.Tweens;

public class TweenTests
{
    readonly HeadlessHost host = new(new HeadlessOptions());

    Node NewNode(string name = "n") => host.World.CreateNode(name);

    [Fact]
    public void DefaultEaseIsOutQuadAndEveryEaseRunsFromZeroToOne()
    {
        var node = NewNode();
        var t = node.MoveXTo(100, 1);
        Assert.Equal(Ease.OutQuad, t.Ease);
        host.StepSeconds(0.5f);
        // OutQuad at half time gives 1 - 0.5 * 0.5 = 0.75.
        Assert.Equal(75, node.X, 2);
        foreach (var e in Enum.GetValues<Ease>())
            Assert.True(Easing.Evaluate(e, 0) == 0 && Easing.Evaluate(e, 1) == 1, $"{e} does not start at 0 and end at 1");
        Assert.True(Easing.TryParse("inoutsine", out var parsed) && parsed == Ease.InOutSine);
        Assert.False(Easing.TryParse("Wobble", out _));
    }

    [Fact]
    public void DelayCountsAsPlayingAndTheStartValueIsReadAfterTheStartCallback()
    {
        var node = NewNode();
        var t = node.MoveXTo(10, 1, Ease.Linear).WithDelay(0.5f).OnStart(() => node.X = 4);
        host.StepSeconds(0.25f);
        Assert.True(t.IsPlaying);
        Assert.Equal(0, node.X);
        host.StepSeconds(0.75f);
        // One second in, the delay has used half, so the move is halfway from 4 to 10. The 4 was
        // set by the start callback, and elapsed time leaves the delay out.
        Assert.Equal(7, node.X, 2);
        Assert.Equal(4, t.StartValue.X);
        Assert.Equal(0.5f, t.Elapsed, 3);
    }

    [Fact]
    public void PausedRestartedAndKilledTweens()
    {
        var node = NewNode();
        int completes = 0;
        var t = node.MoveXTo(10, 1, Ease.Linear).Paused().OnComplete(() => completes++);
        host.StepSeconds(0.5f);
        Assert.Equal(0, node.X);
        Assert.True(t.IsActive);
        Assert.False(t.IsPlaying);
        t.Play();
        host.StepSeconds(0.5f);
        Assert.Equal(5, node.X, 2);
        t.Restart();
        // Restart writes the start value at once, without waiting for a step.
        Assert.Equal(0, node.X);
        host.StepSeconds(0.25f);
        Assert.Equal(2.5f, node.X, 2);

        host.StepSeconds(1);
        Assert.Equal(1, completes);
        t.Restart(); // after it has ended
        host.StepSeconds(0.5f);
        Assert.Equal(5, node.X, 2);

        // Killing with complete jumps to the end value and runs the completion callback.
        t.Kill(complete: true);
        Assert.Equal(10, node.X);
        Assert.Equal(2, completes);
        Assert.False(t.IsActive);

        var u = node.MoveYTo(10, 1).OnComplete(() => completes++);
        host.Step();
        u.Kill();
        host.StepSeconds(1);
        Assert.Equal(2, completes);
        // A plain kill leaves the value where it was: one step of OutQuad gives about 0.33.
        Assert.InRange(node.Y, 0.1f, 1);
    }

    [Fact]
    public void KillByTargetAndKillAllRunNoCallbacks()
    {
        var a = NewNode("a");
        var b = NewNode("b");
        var calls = 0;
        var ta = a.MoveXTo(1, 1).OnComplete(() => calls++);
        var sa = a.Sequence().Append(a.MoveYTo(1, 1)).OnComplete(() => calls++);
        var tb = b.ScaleTo(2, 1).OnComplete(() => calls++);
        // The move and the sequence count as two; the sequence's own member is not counted apart.
        Assert.Equal(2, host.World.Tweens.Kill(a));
        Assert.False(ta.IsActive || sa.IsActive);
        Assert.True(tb.IsActive);
        host.World.Tweens.KillAll();
        host.StepSeconds(2);
        Assert.Equal(0, calls);
        Assert.Equal(0, host.World.Tweens.Count);
    }

    [Fact]
    public void TwoTweensOnOnePropertyFollowTheOneThatStartedLater()
    {
        var node = NewNode();
        node.MoveXTo(100, 2, Ease.Linear).WithDelay(0.5f); // made first, starts later
        node.MoveXTo(-100, 2, Ease.Linear);
        // At 1.5 s the delayed tween is 1 s into its 2 s, halfway from -25 to 100.
        host.StepSeconds(1.5f);
        // The later one took over at 0.5 s from -25, where the first had got to.
        Assert.Equal(37.5f, node.X, 2);
    }

    [Fact]
    public void SignedTurnsJumpsAndWorldMoves()
    {
        var node = NewNode();
        // A turn keeps its sign and full size, so -360 is a whole turn backwards and not a
        // standstill.
        node.RotateTo(-360, 1, Ease.Linear);
        var hopper = NewNode("hopper");
        hopper.JumpTo(new Vector2(100, 0), power: 30, count: 2, 1, Ease.Linear);
        var parent = NewNode("parent");
        parent.LocalPosition2 = new Vector2(50, 50);
        var child = parent.AddChild("child");
        child.MoveTo(new Vector2(0, 0), 1, Ease.Linear, Space.World);

        host.StepSeconds(0.25f);
        Assert.Equal(-90, node.LocalAngle, 2);
        Assert.Equal(25, hopper.X, 2);
        // Two hops share the second, so each lasts 0.5 s and peaks at 0.25 s.
        Assert.Equal(30, hopper.Y, 2); // top of the first hop
        host.StepSeconds(0.25f);
        Assert.Equal(0, hopper.Y, 2);
        host.StepSeconds(0.5f);
        Assert.Equal(-360, node.LocalAngle, 2);
        Assert.Equal(new Vector2(100, 0), hopper.LocalPosition2);
        // World zero under a parent at (50, 50) is (-50, -50) locally.
        Assert.Equal(new Vector2(-50, -50), child.LocalPosition2);
    }

    [Fact]
    public void FadesColoursAndValueTweens()
    {
        var img = NewNode().Add<Image>();
        img.Color = new Color(0.2f, 0.4f, 0.6f, 1);
        var group = img.Node.Add<OpacityGroup>();
        float level = 0;
        img.FadeTo(0, 1, Ease.Linear);
        group.FadeTo(0.5f, 1, Ease.Linear);
        host.World.Tweens.To(() => level, v => level = v, 8, 1, Ease.Linear);
        host.StepSeconds(1);
        // The fade writes only the alpha; red, green and blue stay as set.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0), img.Color);
        Assert.Equal(0.5f, group.Alpha, 3);
        Assert.Equal(8, level, 3);
        img.ColorTo(Color.White, 0.5f, Ease.Linear);
        host.StepSeconds(0.5f);
        Assert.Equal(Color.White, img.Color);
    }

    [Fact]
    public void UnscaledTweensIgnoreTheTimeScale()
    {
        var node = NewNode();
        host.World.Time.TimeScale = 0;
        // With the time scale at 0, only the unscaled tween moves.
        node.MoveXTo(10, 1, Ease.Linear).Unscaled();
        node.MoveYTo(10, 1, Ease.Linear);
        host.StepSeconds(1);
        Assert.Equal((10f, 0f), (node.X, node.Y));
    }

    [Fact]
    public void RoutineWaitsForATweenAndADestroyedTargetDropsItsTween()
    {
        var node = NewNode();
        var owner = node.Add<Probe>();
        var done = false;
        IEnumerator<object?> Steps()
        {
            yield return node.MoveXTo(10, 0.5f);
            done = true;
        }
        owner.StartRoutine(Steps());
        // The tween lasts 0.5 s, so the routine is still waiting at 0.4 s and has gone on by 0.6
        // s.
        host.StepSeconds(0.4f);
        Assert.False(done);
        host.StepSeconds(0.2f);
        Assert.True(done);

        var doomed = NewNode("doomed");
        // The host is strict, so running this callback would fail the test.
        var t = doomed.MoveXTo(10, 1).OnComplete(() => throw new InvalidOperationException("must not run"));
        doomed.Destroy();
        host.StepSeconds(1.5f);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void AnExceptionInACallbackIsReportedAndTheFrameGoesOn()
    {
        // A host that is not strict collects the exception in the world's errors, and the other
        // tween still finishes. The strict host further down throws it out of the step as a
        // HookException.
        var lenient = new HeadlessHost(new HeadlessOptions { Strict = false });
        var node = lenient.World.CreateNode("n");
        node.MoveXTo(1, 0.1f).OnComplete(() => throw new InvalidOperationException("boom"));
        var other = node.MoveYTo(1, 0.2f);
        lenient.StepSeconds(0.3f);
        Assert.Single(lenient.World.Errors);
        Assert.Equal(1, node.Y);
        Assert.False(other.IsActive);

        NewNode().MoveXTo(2, 0.1f).OnComplete(() => throw new InvalidOperationException("strict"));
        Assert.Throws<HookException>(() => host.StepSeconds(0.2f));
    }

    [Fact]
    public void RunningTweensAllocateNothingPerStep()
    {
        for (int i = 0; i < 700; i++)
        {
            var n = NewNode($"n{i}");
            var s = n.Add<SpriteView>();
            if (i % 2 == 0) n.MoveXTo(100, 2 + i % 3).Repeat();
            else n.Sequence().Append(n.ScaleTo(1.3f, 1, Ease.Linear)).Append(s.FadeTo(0, 1)).Repeat();
        }
        // Starting the tweens may allocate, so that is done before measuring.
        host.Step(10);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Only the tween step is measured, not the whole frame. The 120 steps make 2 s, as long as
        // a sequence's pass, so restarting a pass is covered too.
        for (int i = 0; i < 120; i++) host.World.Tweens.Step(GameTime.StepSeconds, GameTime.StepSeconds);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(700, host.World.Tweens.Count);
    }

    /// <summary>
    /// Gives a routine a component to run on.
    /// </summary>
    sealed class Probe : Component;
}
