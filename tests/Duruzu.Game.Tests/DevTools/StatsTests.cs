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
    public void Figures_handed_in_later_replace_all_that_was_measured_before()
    {
        var stats = new Stats { BytesInUse = () => 90_000_000, CollectionCount = () => 7 };
        stats.Measure(0f, 1 / 60f);
        stats.Measure(2f, 0.05f);

        stats.MeasureFrom(() => 5_000_000, () => 0);
        stats.Measure(3f, 1 / 60f);
        // No collection seen since: the peak, the rate and the collection lines start again from the new figures.
        Assert.StartsWith(
            "Currently allocated\t\t\t5mb\nPeak allocated\t\t\t\t5mb (last\tcollect 0 mb)\nAllocation rate\t\t\t\t5.0mb\n"
            + "Collection frequency\t\t0.00s\nLast collect delta\t\t\t0.000s",
            stats.Describe(1 / 60f));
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
    [InlineData(true, "0", 0)]
    [InlineData(false, "0", 1)]
    [InlineData(true, "2", 1)] // anything but 0 keeps the switch at 1, so every guard reads it alike
    [InlineData(true, "-1", 1)]
    public void Only_the_developer_launch_shows_the_overlay_and_reads_the_development_switch(bool dev, string setting, int expected)
    {
        string folder = Directory.CreateTempSubdirectory("duruzu-dev-").FullName;
        try
        {
            var host = new HeadlessHost(new HeadlessOptions { DataFolder = folder });
            host.World.MakeCurrent();
            var settings = new Dictionary<string, string> { ["TimeOnlyTest"] = setting };
            new StandInSetup(new DuruzuGame()).Start(host.World, new GameLaunch(settings, dev));
            host.Step(3);
            Assert.Equal(expected, Game.State.Pro.TIME_ONLY_TEST);
            var canvas = host.World.Roots.FirstOrDefault(r => r.Name == "DevCanvas");
            Assert.Equal(dev, canvas is not null);
            if (!dev) return;
            var stats = canvas!.Find("__Stats")!;
            Assert.StartsWith("Currently allocated", stats.Find("StatsText")!.Require<Label>().Text);
            // Over every screen, yet no target: the buttons beneath it still take the finger.
            var box = stats.Find("StatsBox")!;
            Assert.DoesNotContain(host.World.HitTest(Engine.Hosting.HeadlessHost.CentreOf(box)), d => d.Node == box || d.Node.Parent == stats);
            // A corner box of 310 × 80 on the stage, 5 in from the upper-left corner: the bars' figures stay beside it.
            var (a, b) = box.Require<Engine.Drawing.UiRect>().LocalBounds;
            var (lo, hi) = (box.LocalToWorld(a), box.LocalToWorld(b));
            Assert.Equal(310, Math.Abs(hi.X - lo.X), 0.01f);
            Assert.Equal(80, Math.Abs(hi.Y - lo.Y), 0.01f);
            Assert.Equal(-320 + 5, Math.Min(lo.X, hi.X), 0.01f);
            Assert.Equal(560 - 5, Math.Max(lo.Y, hi.Y), 0.01f);
            // A taller window moves the screen's corner, and the bars' buttons with it: the box follows.
            host.World.Screen.Set(new(640, 1420), 1);
            host.Step();
            Assert.Equal(710 - 5, Math.Max(box.LocalToWorld(a).Y, box.LocalToWorld(b).Y), 0.01f);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
