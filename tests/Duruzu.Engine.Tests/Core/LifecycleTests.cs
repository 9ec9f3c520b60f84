using Duruzu.Engine;
using Duruzu.Engine.Hosting;

namespace Duruzu.Engine.Tests;

public class LifecycleTests
{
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
        host.Step(2);
        Assert.Equal(["created", "enabled", "started", "frame", "frame"], p.Calls);
        node.SetActive(false);
        host.Step();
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
        host.StepSeconds(0.45f);
        Assert.Single(log);
        host.StepSeconds(0.06f);
        Assert.Equal(2, log.Count);
        Assert.InRange(log[1], 0.5, 0.52);
    }
}
