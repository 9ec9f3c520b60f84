/*
 * Pins down when component hooks, routines, tweens and subscriptions run as a node is created,
 * hidden, shown, moved to another parent and destroyed. Small probe components record their hook
 * calls, and each test compares that record after stepping a headless host. Created, enabled and
 * disabled hooks run inside the call that causes them, whereas started and frame hooks wait for a
 * step. Destruction requested through a node is checked after a further step.
 */
using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Hosting;
using Duruzu.Engine.Tweens;
using R3;

namespace Duruzu.Engine.Tests;

public class LifecycleTests
{
    /// <summary>
    /// Logs each hook by name, so a test can compare the exact sequence and spot a hook that ran
    /// twice or too early.
    /// </summary>
    sealed class Probe : Component
    {
        public readonly List<string> Calls = [];
        protected override void onCreated() => Calls.Add("created");
        protected override void onStarted() => Calls.Add("started");
        protected override void onFrame() => Calls.Add("frame");
        protected override void onEnabled() => Calls.Add("enabled");
        protected override void onDisabled() => Calls.Add("disabled");
        protected override void onDestroyed() => Calls.Add("destroyed");
    }

    [Fact]
    public void HooksRunInOrderAndHidingStopsFrames()
    {
        var host = new HeadlessHost(new HeadlessOptions());
        var node = host.World.CreateNode("a");
        var p = node.Add<Probe>();
        Assert.Equal(["created", "enabled"], p.Calls);
        // The started hook waits for the first step and then comes before that step's frame hook,
        // once for the two steps.
        host.Step(2);
        Assert.Equal(["created", "enabled", "started", "frame", "frame"], p.Calls);
        node.SetActive(false);
        host.Step();
        // Reading the last entry after a step also shows that no frame hook ran while the node was
        // hidden.
        Assert.Equal("disabled", p.Calls[^1]);
        node.Destroy();
        host.Step();
        Assert.Equal("destroyed", p.Calls[^1]);
        Assert.True(p.IsDestroyed);
    }

    [Fact]
    public void NodeHiddenInASceneGetsItsHooksAtFirstShowing()
    {
        var host = new HeadlessHost(new HeadlessOptions());
        Probe? probe = null;
        host.World.Scenes.Register("S", s =>
        {
            var win = s.CreateRoot("Window");
            // Hiding the window while the scene is still being built holds back even the created
            // hook. A child made under a hidden parent outside a builder gets that hook at once,
            // as a later test shows.
            win.SetActive(false);
            probe = win.Add<Probe>();
        });
        host.World.Scenes.Load("S");
        Assert.Empty(probe!.Calls);
        probe.Node.SetActive(true);
        Assert.Equal(["created", "enabled"], probe.Calls);
    }

    [Fact]
    public void RoutineFirstStepRunsAtOnceAndWaitsGameSeconds()
    {
        var host = new HeadlessHost(new HeadlessOptions());
        var p = host.World.CreateNode("a").Add<Probe>();
        var log = new List<double>();
        IEnumerator<object?> Steps()
        {
            log.Add(host.World.Time.Seconds);
            yield return Wait.Seconds(0.5f);
            log.Add(host.World.Time.Seconds);
        }
        p.StartRoutine(Steps());
        Assert.Single(log);
        // 0.45 s is short of the 0.5 s wait and the further 0.06 s passes it, so the second entry
        // must fall at or just after 0.5.
        host.StepSeconds(0.45f);
        Assert.Single(log);
        host.StepSeconds(0.06f);
        Assert.Equal(2, log.Count);
        Assert.InRange(log[1], 0.5, 0.52);
    }

    sealed class ClosesAsItOpens : Component
    {
        public bool Close;
        /// <summary>
        /// Hides its own node from within the showing that called it, which makes SetActive
        /// re-entrant.
        /// </summary>
        protected override void onEnabled() { if (Close) Node.SetActive(false); }
    }

    [Fact]
    public void ShowingCascadesAtOnceAndStopsWhenAHookHidesTheNodeAgain()
    {
        var host = new HeadlessHost(new HeadlessOptions());
        var window = host.World.CreateNode("window");
        window.SetActive(false);
        var closer = window.Add<ClosesAsItOpens>();
        var child = window.AddChild("child").Add<Probe>();
        Assert.Equal(["created"], child.Calls); // made under a hidden parent: created at once, enabled at showing
        // The child's own flag stays true under a hidden parent; ActiveInTree also takes in the
        // ancestors.
        Assert.True(child.Node.ActiveSelf);
        Assert.False(child.Node.ActiveInTree);

        window.SetActive(true);
        Assert.Equal(["created", "enabled"], child.Calls);
        window.SetActive(false);
        Assert.Equal("disabled", child.Calls[^1]);

        // A window that closes itself while it opens leaves nothing under it running.
        closer.Close = true;
        // The closer's hook hides the window while this call is still showing it. The cascade has
        // to notice that, or the child would go live under a hidden parent.
        window.SetActive(true);
        Assert.False(window.ActiveInTree);
        Assert.False(child.IsLive);
        host.Step(2);
        Assert.DoesNotContain("frame", child.Calls);
        // The probe still exists, but the search passes over a component on a hidden node.
        Assert.Null(host.World.FindObject<Probe>());
    }

    [Fact]
    public void HidingEndsRoutinesForGoodButNotTweensAndADestroyedNodeIsToldApart()
    {
        var host = new HeadlessHost(new HeadlessOptions());
        var node = host.World.CreateNode("a");
        var p = node.Add<Probe>();
        int ticks = 0;
        IEnumerator<object?> Counting() { while (true) { ticks++; yield return null; } }
        p.StartRoutine(Counting());
        // The tween needs 60 steps of 1/60 s and the test makes 30 + 30 + 5. Had it paused while
        // hidden, only 35 would count and x would end near 58.
        node.MoveTo(new Vector2(100, 0), 1f, Ease.Linear);
        host.Step(30);
        node.SetActive(false);
        // Taken after hiding, so any later tick, hidden or shown again, breaks the equality below.
        int atHide = ticks;
        host.Step(30);
        node.SetActive(true);
        host.Step(5);
        Assert.Equal(atHide, ticks);
        Assert.Equal(100, node.X, 3);

        // Destroyed from inside its own frame hook: gone at the end of that step.
        var self = host.World.CreateNode("self").Add<DestroysItself>();
        host.Step(2);
        Assert.True(self.IsDestroyed);
        Assert.True(self.Node.IsDestroyed);
        // Two steps but one frame: the node was gone before the second step could call the hook.
        Assert.Equal(1, self.Frames);
    }

    sealed class DestroysItself : Component
    {
        public int Frames;
        protected override void onFrame() { Frames++; Node.Destroy(); }
    }

    [Fact]
    public void PosesAreReadableAndWritableOnHiddenNodesAndReparentingKeepsTheWorldPose()
    {
        var host = new HeadlessHost(new HeadlessOptions());
        var w = host.World;
        var mirror = w.CreateNode("mirror");
        // A negative x scale together with rotation makes the world-to-local conversion change
        // handedness, which a plain sum of angles would get wrong.
        mirror.LocalScale = new(-2, 2);
        mirror.LocalAngle = 30;
        mirror.LocalPosition2 = new(50, -20);
        var hidden = mirror.AddChild("hidden");
        hidden.SetActive(false);
        hidden.Position2 = new(10, 10);
        Assert.Equal(new Vector2(10, 10), hidden.Position2, new VectorNear());
        hidden.Angle = 15;
        Assert.Equal(15, hidden.Angle, 3);

        var other = w.CreateNode("other");
        other.LocalAngle = -90;
        other.LocalPosition2 = new(-300, 0);
        // A point off the node's origin catches a wrong scale or mirroring that position and angle
        // alone would miss.
        var corner = hidden.LocalToWorld(new Vector2(5, 3));
        hidden.SetParent(other);
        Assert.Equal(new Vector2(10, 10), hidden.Position2, new VectorNear());
        Assert.Equal(15, hidden.Angle, 3);
        Assert.Equal(corner, hidden.LocalToWorld(new Vector2(5, 3)), new VectorNear());
        // Keeping the local pose instead lets the new parent carry the node elsewhere in the
        // world.
        hidden.SetParent(mirror, keepWorldPose: false);
        Assert.NotEqual(new Vector2(10, 10), hidden.Position2, new VectorNear());
    }

    sealed class VectorNear : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-3f;
        /// <summary>
        /// Vectors within the tolerance count as equal and so must share a hash; a constant is the
        /// simple way to guarantee that.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }

    [Fact]
    public void ASubscriptionOwnedByAComponentOutlivesHidingAndEndsWithTheNode()
    {
        var host = new HeadlessHost(new HeadlessOptions());
        var money = new ReactiveProperty<long>(0);
        var node = host.World.CreateNode("hud");
        var p = node.Add<Probe>();
        var seen = new List<long>();
        // Subscribing delivers the current value at once, which is where the 0 in the list comes
        // from.
        money.Subscribe(seen.Add).AddTo(p);

        node.SetActive(false);
        money.Value = 5;
        node.Destroy();
        host.Step();
        money.Value = 9;
        Assert.Equal([0, 5], seen);

        // Owned after its end, a subscription ends at once.
        money.Subscribe(seen.Add).AddTo(p);
        // The new subscription delivered the current 9 before AddTo ended it, so 9 is in the list
        // and 10 is not.
        money.Value = 10;
        Assert.Equal([0, 5, 9], seen);
    }
}
