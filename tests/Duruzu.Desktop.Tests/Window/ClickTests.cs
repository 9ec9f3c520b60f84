using Duruzu.Desktop.Demo;
using Duruzu.Engine.Hosting;

namespace Duruzu.Desktop.Tests.Window;

[Collection("window")]
public class ClickTests
{
    /// <summary>Twenty quick clicks of the pointer robot on the demo's button, each its own xdotool run.</summary>
    static void ClickTwentyTimes(TestWindow s)
    {
        var button = s.OnWindow(h => HeadlessHost.CentreOf(h.World.FindObject<ClickCounter>()!.Node));
        var (x, y) = s.ScreenPoint(button);
        TestWindow.XDoTool("mousemove", x.ToString(), y.ToString());
        for (int i = 0; i < 20; i++) TestWindow.XDoTool("click", "1");
        s.WaitUntil(h => h.World.FindObject<ClickCounter>()!.Clicks >= 20, "20 clicks counted");
        Assert.Equal(20, s.OnWindow(h => h.World.FindObject<ClickCounter>()!.Clicks));
    }

    [Fact]
    public void TwentyQuickClicksAreTwentyClicks()
    {
        var s = TestWindow.Start(480, 840, new DemoSetup());
        ClickTwentyTimes(s);
        s.AssertNoErrors();
    }

    [Fact]
    public void TwentyQuickClicksAreTwentyClicksInAResizedWindowWithSideBars()
    {
        var s = TestWindow.Start(480, 840, new DemoSetup());
        // Wider than 1:1.75, so the stage keeps 640 x 1120 units between bars left and right.
        TestWindow.XDoTool("windowsize", TestWindow.WindowId, "1000", "700");
        s.WaitUntil(h => h.Fit.Area.Width == 400 && h.Fit.Area.X == 300, "the stage between side bars");
        Assert.Equal(new System.Numerics.Vector2(640, 1120), s.OnWindow(h => h.World.Screen.Size));
        ClickTwentyTimes(s);
        s.AssertNoErrors();
    }
}
