/*
 * Drives a small PopWindow subclass through opening and closing on a headless host, where time
 * moves only by the seconds the test steps. The checks sit on both sides of each transition's end,
 * so a changed duration shows up as a failure.
 */
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Hosting;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Tests.Ui;

public class PopWindowTests
{
    /// <summary>
    /// Counts runs of OnClosed, so the test can tell that one full close calls it exactly once.
    /// </summary>
    sealed class TestPop : PopWindow
    {
        public int ClosedCount;
        protected override void OnClosed()
        {
            ClosedCount++;
            base.OnClosed();
        }
    }

    [Fact]
    public void OpensOverFourTenthsRefusesOverlapAndHidesWhenClosed()
    {
        var host = new HeadlessHost(new HeadlessOptions());
        var items = Kit.Window(out var pop, out var bg, "団体バス", (560, 640)).With(Kit.CloseButton().At(0, -250));
        var win = host.World.CreateNode("Window").Add<TestPop>();
        (win.Pop, win.BG, win.PopItems) = (pop, bg, items);

        win.ShowWindow();
        Assert.True(pop.ActiveSelf);
        host.StepSeconds(0.2f);
        Assert.True(win.isPopAnimationNow);
        win.CloseWindow(); // refused while opening
        float midScale = items.LocalScale.X;
        // Above 1 halfway through, so the opening swells past full size before settling at 1.
        Assert.InRange(midScale, 1.005f, 1.03f);
        host.StepSeconds(0.25f);
        Assert.False(win.isPopAnimationNow);
        Assert.Equal(1f, items.LocalScale.X, 4);
        Assert.Equal(1f, bg.Require<OpacityGroup>().Alpha, 4);

        win.CloseWindow();
        // The two steps bracket the closing: still active at 0.3 s, hidden by 0.55 s.
        host.StepSeconds(0.3f);
        Assert.True(pop.ActiveSelf);
        host.StepSeconds(0.25f);
        Assert.False(pop.ActiveSelf);
        Assert.Equal(1, win.ClosedCount);
    }
}
