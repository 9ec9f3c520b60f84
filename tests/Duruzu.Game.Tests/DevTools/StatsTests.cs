using Duruzu.Engine.Drawing;
using Duruzu.Engine.Hosting;
using Duruzu.Game.DevTools;
using Duruzu.Game.Shell;
using Duruzu.StandIns;

namespace Duruzu.Game.Tests.DevTools;

public class StatsTests
{
    [Fact]
    public void Rate_ignores_drops_and_a_collection_keeps_the_previous_figure()
    {
        long bytes = 10_000_000;
        int collections = 0;
        var stats = new Stats { BytesInUse = () => bytes, CollectionCount = () => collections };

        stats.Measure(0f, 1 / 60f);
        Assert.Equal(10_000_000, stats.allocRate); // the first window counts from nothing

        bytes = 14_000_000;
        stats.Measure(0.1f, 1 / 60f); // inside the 0.3 s window: rate unchanged
        Assert.Equal(10_000_000, stats.allocRate);
        stats.Measure(0.5f, 1 / 60f);
        Assert.Equal(4_000_000, stats.allocRate);

        bytes = 6_000_000;
        collections = 1;
        stats.Measure(1.0f, 0.02f);
        Assert.Equal(4_000_000, stats.allocRate); // a drop leaves the rate standing
        Assert.Equal(14_000_000, stats.collectAlloc);
        Assert.Equal(14_000_000, stats.peakAlloc);
        Assert.Equal(6_000_000, stats.allocMem);
        Assert.Equal(1.0f, stats.delta);
        Assert.Equal(0.02f, stats.lastDeltaTime);

        Assert.Equal(
            "Currently allocated\t\t\t6mb\nPeak allocated\t\t\t\t14mb (last\tcollect 14 mb)\nAllocation rate\t\t\t\t4.0mb\n"
            + "Collection frequency\t\t1.00s\nLast collect delta\t\t\t0.020s (50.0 fps)",
            stats.Describe(1 / 60f));
        stats.showFPS = true;
        Assert.EndsWith("fps)\n60.0 fps", stats.Describe(1 / 60f));
    }

    [Fact]
    public void The_real_heap_reads_above_nothing()
    {
        var stats = new Stats();
        stats.Measure(0f, 1 / 60f);
        Assert.True(stats.allocMem > 0);
    }
}

public class DevLaunchTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_the_developer_launch_shows_the_overlay_and_reads_the_development_switch(bool dev)
    {
        string folder = Directory.CreateTempSubdirectory("duruzu-dev-").FullName;
        try
        {
            var host = new HeadlessHost(new HeadlessOptions { DataFolder = folder });
            host.World.MakeCurrent();
            var settings = new Dictionary<string, string> { ["TimeOnlyTest"] = "0" };
            new StandInSetup(new DuruzuGame()).Start(host.World, new GameLaunch(settings, dev));
            host.Step(3);
            Assert.Equal(dev ? 0 : 1, Game.State.Pro.TIME_ONLY_TEST);
            var canvas = host.World.Roots.FirstOrDefault(r => r.Name == "DevCanvas");
            Assert.Equal(dev, canvas is not null);
            if (!dev) return;
            var stats = canvas!.Find("__Stats")!;
            Assert.StartsWith("Currently allocated", stats.Find("StatsText")!.Require<Label>().Text);
            // Over every screen, yet no target: the buttons beneath it still take the finger.
            var box = stats.Find("StatsBox")!;
            Assert.DoesNotContain(host.World.HitTest(Engine.Hosting.HeadlessHost.CentreOf(box)), d => d.Node == box || d.Node.Parent == stats);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
