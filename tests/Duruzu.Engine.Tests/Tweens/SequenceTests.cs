/*
 * Runs sequences on a headless host and checks the values they write at chosen times. Members are
 * placed on a timeline by insert, append and interval calls, then the host is stepped and node or
 * sprite properties are read back. The tests cover which of several overlapping members wins, what
 * a repeat restores, when callbacks fire, and which edits are refused. Expected values are worked
 * out by hand from linear eases.
 */
using System.Numerics;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Hosting;
using Duruzu.Engine.Tweens;

namespace Duruzu.Engine.Tests.Tweens;

public class SequenceTests
{
    readonly HeadlessHost host = new(new HeadlessOptions());

    Node NewNode(string name = "n") => host.World.CreateNode(name);

    /// <summary>Steps until the clock of a tween started now reads the given seconds.</summary>
    void StepTo(float seconds, ref float now)
    {
        // The host steps 60 times a second. Stepping by the difference, rounded, keeps the times
        // absolute: from 5.5 to 6.45 s is 57 steps.
        host.Step((int)MathF.Round((seconds - now) * 60));
        now = seconds;
    }

    [Fact]
    public void OverlappingFadesFollowTheLaterStartAndReadTheirStartWhenTheyStart()
    {
        // Five fades of one alpha, added out of time order: each starts from whatever the alpha is when it starts.
        var sprite = NewNode().Add<SpriteView>();
        sprite.Alpha = 1;
        sprite.Node.Sequence()
            .Insert(6, sprite.FadeTo(0, 1.4f, Ease.Linear))
            .Insert(7.4f, sprite.FadeTo(1, 1.4f, Ease.Linear))
            .Insert(6.45f, sprite.FadeTo(0.08f, 1.1f, Ease.Linear))
            .Insert(7.55f, sprite.FadeTo(0.67f, 1.8f, Ease.Linear))
            .Insert(9.35f, sprite.FadeTo(1, 4.9f, Ease.Linear))
            .Repeat();

        // From 6 s the alpha falls from 1, reaching 1 - 0.45/1.4 = 0.679 at 6.45 s, where the next
        // fade starts. That one has covered 0.95/1.1 of the way to 0.08 by 7.4 s, giving 0.162. A
        // pass lasts 14.25 s, so 20.7 s is 6.45 s into the second and must read 0.679 again.
        float now = 0;
        (float At, float Alpha)[] expected = [(5.5f, 1), (6.45f, 0.679f), (7.4f, 0.162f), (7.55f, 0.252f), (9.35f, 0.67f), (14.25f, 1), (20.7f, 0.679f)];
        foreach (var (at, alpha) in expected)
        {
            StepTo(at, ref now);
            Assert.True(MathF.Abs(sprite.Alpha - alpha) < 0.01f, $"alpha at {at} s is {sprite.Alpha}, expected {alpha}");
        }
    }

    [Fact]
    public void AFinishedMemberStopsWritingSoAnEarlierOneStillRunningTakesOver()
    {
        var sprite = NewNode().Add<SpriteView>();
        sprite.Node.Sequence()
            .Insert(0, sprite.FadeTo(0, 4, Ease.Linear))
            .Insert(1, sprite.FadeTo(1, 1, Ease.Linear));
        host.StepSeconds(1.5f);
        Assert.Equal(0.875f, sprite.Alpha, 0.001f); // the later fade, from 0.75 halfway to 1
        host.StepSeconds(1);
        Assert.Equal(0.375f, sprite.Alpha, 0.001f); // the first fade again, at 2.5 of its 4 s
    }

    [Fact]
    public void AppendGoesAfterEverythingSoFarAndIntervalsShiftTheTimeline()
    {
        var node = NewNode();
        // The X move takes 0 to 2 s and the Y move 2 to 3 s; the interval ends it at 3.5 s, and
        // the prepended second shifts everything to 4.5 s.
        var seq = node.Sequence()
            .Insert(0, node.MoveXTo(100, 2, Ease.Linear))
            .Append(node.MoveYTo(50, 1, Ease.Linear))
            .AppendInterval(0.5f)
            .PrependInterval(1);
        Assert.Equal(4.5f, seq.Duration, 3);

        host.StepSeconds(1);
        Assert.Equal(0, node.X, 3);
        host.StepSeconds(2);
        Assert.Equal(100, node.X, 3);
        Assert.Equal(0, node.Y, 3);
        host.StepSeconds(0.5f);
        // At 3.5 s the Y move, which runs from 3 to 4 s, is halfway.
        Assert.Equal(25, node.Y, 2);
        host.StepSeconds(0.5f);
        Assert.Equal(50, node.Y, 2);
        Assert.True(seq.IsActive, "the trailing interval is still running");
        host.StepSeconds(0.5f);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void EveryPassRestartsFromTheFirstValuesAndMemberCallbacksFireEachPass()
    {
        // A bubble that rises from its place, and a mirror that a member's completion applies in every pass.
        var node = NewNode();
        node.LocalPosition2 = new Vector2(10, 0);
        int starts = 0, completes = 0, steps = 0, finals = 0;
        var seq = node.Sequence()
            .Append(node.MoveYTo(100, 1, Ease.Linear).OnStart(() => starts++))
            .Insert(0, node.ScaleTo(2, 1, Ease.Linear).OnComplete(() =>
            {
                completes++;
                node.LocalScale = new Vector2(-1, 1);
            }))
            .AppendInterval(1)
            .Repeat(3)
            .OnStepComplete(() => steps++)
            .OnComplete(() => finals++);

        host.StepSeconds(1.5f);
        Assert.Equal(new Vector2(-1, 1), node.LocalScale);
        host.StepSeconds(0.75f); // a quarter into the second pass
        Assert.Equal(25, node.Y, 2);
        // The scale runs from the 1 it had before the first pass, not from the -1 the callback
        // left: 1 + 0.25 = 1.25.
        Assert.Equal(1.25f, node.LocalScale.X, 2);
        // This reaches 6 s, the end of three passes of 2 s each. The final callback fires once,
        // the others once a pass.
        host.StepSeconds(3.75f);
        Assert.Equal((3, 3, 3, 1), (starts, completes, steps, finals));
        Assert.False(seq.IsActive);
        Assert.Equal(100, node.Y, 3);
    }

    [Fact]
    public void CallbacksAndZeroDurationsRunOncePerPassAtTheirTime()
    {
        var node = NewNode();
        var log = new List<string>();
        node.Sequence()
            .AppendCallback(() => log.Add("begin"))
            .Append(node.MoveXTo(5, 0))
            .AppendInterval(1)
            .InsertCallback(0.5f, () => log.Add($"half x={node.X}"))
            .AppendCallback(() => log.Add("end"))
            .Repeat(2);
        // The first step already runs what sits at time zero: the callback and the zero-length
        // move.
        host.Step();
        Assert.Equal(["begin"], log);
        Assert.Equal(5, node.X);
        // Both passes of 1 s are over by now. At the border between them "end" is logged before
        // the next "begin".
        host.StepSeconds(2);
        Assert.Equal(["begin", "half x=5", "end", "begin", "half x=5", "end"], log);
    }

    [Fact]
    public void ACallbackThatKillsItsSequenceStopsTheRestOfThatStep()
    {
        var node = NewNode();
        Sequence? seq = null;
        var later = false;
        // The callback can use seq because it runs on a step, after the assignment. The second
        // callback is due at the same time, yet neither it nor the update callback may run.
        seq = node.Sequence()
            .AppendCallback(() => seq!.Kill())
            .AppendCallback(() => later = true)
            .OnUpdate(() => later = true);
        host.Step(2);
        Assert.False(later);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void EmptySequenceAndZeroLengthEndlessLoopDoNotHang()
    {
        int passes = 0;
        // With no length, an endless loop could spin within a single step; it makes one pass per
        // step instead, hence three for three steps.
        var endless = host.World.Tweens.Sequence().AppendCallback(() => passes++).Repeat();
        var empty = host.World.Tweens.Sequence();
        host.Step(3);
        Assert.Equal(3, passes);
        Assert.True(endless.IsActive);
        Assert.False(empty.IsActive);
    }

    [Fact]
    public void SequencesCannotBeEditedOnceStartedNorTakeEndlessMembers()
    {
        var node = NewNode();
        var seq = node.Sequence().Append(node.MoveXTo(1, 1));
        // An endless member has no end, so nothing could be placed after it.
        Assert.Throws<ArgumentException>(() => node.Sequence().Append(node.MoveXTo(1, 1).Repeat()));
        var member = node.MoveXTo(2, 1);
        node.Sequence().Append(member);
        // A tween belongs to one sequence at most.
        Assert.Throws<InvalidOperationException>(() => node.Sequence().Append(member));
        // The first step starts the sequence, and that closes it to further members.
        host.Step();
        Assert.Throws<InvalidOperationException>(() => seq.Append(node.MoveXTo(3, 1)));
    }
}
