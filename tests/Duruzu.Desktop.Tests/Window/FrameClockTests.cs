using Duruzu.Desktop.Window;

namespace Duruzu.Desktop.Tests.Window;

public class FrameClockTests
{
    [Fact]
    public void StepsAreFixedAndCarryTheRemainder()
    {
        var clock = new FrameClock();
        Assert.Equal(0, clock.Advance(10, 0));
        Assert.Equal(1, clock.Advance(10 + 1.5 / 60, 0));
        Assert.Equal(2, clock.Advance(10 + 3.0 / 60, 0));
        Assert.Equal(0, clock.Advance(10 + 3.5 / 60, 0));
        Assert.Null(clock.Gap);
    }

    /// <summary>
    /// A frame the machine's load made long, however long, is only slow: it catches up a third of a second and is no
    /// pause. A loaded machine once drew a frame for three seconds, the game took it for a sleep, and the interstitial
    /// that a resume shows took the player's next click.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3.5)]
    [InlineData(3600)]
    public void AFrameOfAnyLengthWithoutSleepCatchesUpAtMostAThirdOfASecond(double seconds)
    {
        var clock = new FrameClock();
        clock.Advance(0, 50);
        Assert.Equal(20, clock.Advance(seconds, 50));
        Assert.Null(clock.Gap);
        Assert.Equal(1, clock.Advance(seconds + 1.0 / 60, 50));
    }

    /// <summary>The monotonic clock stands still while the machine sleeps: only the count of time asleep moves.</summary>
    [Fact]
    public void AnHourAsleepIsAPauseWithoutCatchingUpAndAShortDozeIsNot()
    {
        var clock = new FrameClock();
        clock.Advance(0, 50);
        Assert.Equal(0, clock.Advance(1.0 / 60, 3650));
        Assert.Equal(3600, clock.Gap);
        Assert.Equal(1, clock.Advance(2.0 / 60, 3650));
        Assert.Null(clock.Gap);
        Assert.Equal(1, clock.Advance(3.0 / 60, 3652));
        Assert.Null(clock.Gap);
    }

    [Fact]
    public void TimeSpentOnWorkHandedToTheWindowIsNoGapAndNoCatchUp()
    {
        var clock = new FrameClock();
        clock.Advance(0, 0);
        // Ten seconds of a test's drawing on the window thread, between two frames a step apart.
        clock.Exclude(10);
        Assert.Equal(1, clock.Advance(10 + 1.0 / 60, 0));
        Assert.Null(clock.Gap);
        clock.Exclude(-1);
        Assert.Equal(0, clock.Advance(10 + 1.5 / 60, 0));
    }

    /// <summary>A sleep while the window was hidden belongs to that pause: the frames after it do not pause again.</summary>
    [Fact]
    public void RestartForgetsTheTimeAndTheSleepBeforeIt()
    {
        var clock = new FrameClock();
        clock.Advance(0, 0);
        clock.Restart(2);
        Assert.Equal(0, clock.Advance(2 + 0.5 / 60, 600));
        Assert.Null(clock.Gap);
        Assert.Equal(1, clock.Advance(2 + 1.0 / 60, 600));
    }
}
