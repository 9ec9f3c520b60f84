/*
 * Covers what a routine may wait for and what ends it. A routine runs up to its first yield inside
 * StartRoutine, and later steps resume it when its wait is over. Stopping it, hiding its owner or
 * destroying its owner ends it. The tests log frame numbers or count steps to show exactly where
 * each resume falls.
 */
using System.Numerics;
using Duruzu.Engine.Hosting;
using Duruzu.Engine.Tweens;

namespace Duruzu.Engine.Tests.Core;

public class RoutineTests
{
    sealed class Owner : Component;

    [Fact]
    public void RoutinesWaitAFrameTheEndOfTheStepRealSecondsAndOtherRoutines()
    {
        var host = new HeadlessHost(new HeadlessOptions());
        var w = host.World;
        var owner = w.CreateNode("o").Add<Owner>();
        var log = new List<string>();
        // Half speed separates game time from real time: a step of 1/60 s moves tweens by 1/120 s.
        w.Time.TimeScale = 0.5f;

        IEnumerator<object?> Inner()
        {
            yield return Wait.RealSeconds(0.5f);
            log.Add($"inner {w.Time.FrameCount}");
        }
        IEnumerator<object?> Outer()
        {
            log.Add($"start {w.Time.FrameCount}");
            yield return null;
            log.Add($"next {w.Time.FrameCount}");
            // The end of the step comes after the tweens: the node has already made this step's move (half speed).
            owner.Node.MoveTo(new Vector2(60, 0), 1f / 60 * 2, Ease.Linear);
            // The tween lasts 2/60 s of game time, so one half-speed step covers a quarter of it:
            // x is 15 of 60.
            yield return Wait.EndOfFrame;
            log.Add($"end {w.Time.FrameCount} x={owner.Node.X:0}");
            yield return owner.StartRoutine(Inner());
            log.Add($"after inner {w.Time.FrameCount}");
        }

        owner.StartRoutine(Outer());
        host.Step(40);
        // Half a real second is 30 steps whatever the time scale, so Inner goes from frame 1 to
        // 31. Outer resumes one frame after Inner ends.
        Assert.Equal(["start 0", "next 1", "end 1 x=15", "inner 31", "after inner 32"], log);
    }

    [Fact]
    public void ARoutineStoppedFromItselfOrByDestroyingItsOwnerRunsNoFurther()
    {
        var host = new HeadlessHost(new HeadlessOptions());
        var owner = host.World.CreateNode("o").Add<Owner>();
        int steps = 0;
        Routine? self = null;
        IEnumerator<object?> StopsItself()
        {
            steps++;
            // The first part runs before StartRoutine has returned and set self, so the body must
            // yield once before it can call Stop.
            yield return null;
            steps++;
            self!.Stop();
            steps += 100;
            yield return null;
        }
        self = owner.StartRoutine(StopsItself());
        host.Step(3);
        Assert.Equal(102, steps); // the step after Stop() runs to the next yield, then nothing more
        Assert.True(self.IsDone);

        int ticks = 0;
        IEnumerator<object?> Forever() { while (true) { ticks++; yield return null; } }
        var r = owner.StartRoutine(Forever());
        owner.Node.Destroy(); // takes effect at the end of the next step
        host.Step(3);
        // One tick comes from StartRoutine and one from the step at whose end the owner goes.
        Assert.Equal(2, ticks);
        Assert.True(r.IsDone);
    }

    [Fact]
    public void HidingAnOwnerRunsItsRoutinesFinallyBlocksWhichMayStartOthers()
    {
        var host = new HeadlessHost(new HeadlessOptions());
        var w = host.World;
        var owner = w.CreateNode("o").Add<Owner>();
        // Cleanup needs an owner that stays shown, since the guarded routine's own owner is being
        // hidden.
        var keeper = w.CreateNode("k").Add<Owner>();
        var log = new List<string>();
        IEnumerator<object?> Cleanup() { log.Add("cleanup"); yield break; }
        IEnumerator<object?> Guarded()
        {
            try { while (true) yield return null; }
            finally { keeper.StartRoutine(Cleanup()); }
        }
        owner.StartRoutine(Guarded());
        host.Step();
        owner.Node.SetActive(false);
        // No step follows the hiding, so both the finally block and Cleanup ran inside SetActive.
        Assert.Equal(["cleanup"], log);
    }
}
