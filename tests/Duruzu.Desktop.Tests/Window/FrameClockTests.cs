using Duruzu.Desktop.Window;

namespace Duruzu.Desktop.Tests.Window;

public class FrameClockTests
{
    [Fact]
    public void StepsAreFixedAndCarryTheRemainder()
    {
        var clock = new FrameClock();
        Assert.Equal(0, clock.Advance(10));
        Assert.Equal(1, clock.Advance(10 + 1.5 / 60));
        Assert.Equal(2, clock.Advance(10 + 3.0 / 60));
        Assert.Equal(0, clock.Advance(10 + 3.5 / 60));
        Assert.Null(clock.Gap);
    }

    [Fact]
    public void ASlowFrameCatchesUpAtMostAThirdOfASecond()
    {
        var clock = new FrameClock();
        clock.Advance(0);
        Assert.Equal(20, clock.Advance(2));
        Assert.Null(clock.Gap);
    }

    [Fact]
    public void ALongGapIsAPauseWithoutCatchingUp()
    {
        var clock = new FrameClock();
        clock.Advance(0);
        Assert.Equal(0, clock.Advance(3600));
        Assert.Equal(3600, clock.Gap);
        Assert.Equal(1, clock.Advance(3600 + 1.0 / 60));
    }

    [Fact]
    public void TimeSpentOnWorkHandedToTheWindowIsNoGapAndNoCatchUp()
    {
        var clock = new FrameClock();
        clock.Advance(0);
        // Ten seconds of a test's drawing on the window thread, between two frames a step apart.
        clock.Exclude(10);
        Assert.Equal(1, clock.Advance(10 + 1.0 / 60));
        Assert.Null(clock.Gap);
        clock.Exclude(-1);
        Assert.Equal(0, clock.Advance(10 + 1.5 / 60));
    }

    [Fact]
    public void RestartForgetsTheTimeBeforeIt()
    {
        var clock = new FrameClock();
        clock.Advance(0);
        clock.Restart(2);
        Assert.Equal(0, clock.Advance(2 + 0.5 / 60));
        Assert.Equal(1, clock.Advance(2 + 1.0 / 60));
    }
}
