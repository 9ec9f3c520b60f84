using Duruzu.Game.Management;
using Duruzu.Game.State;
using Xunit;

namespace Duruzu.Game.Tests.Management;

public class BusPopTests
{
    static (ManagementFixture F, BusPop Pop, List<bool> Closed) Opened(double amount)
    {
        var f = new ManagementFixture();
        var pop = BusPop.Build(f.Canvas);
        var closed = new List<bool>();
        pop.Closed += closed.Add;
        pop.SetMoney(amount);
        pop.ShowWindow();
        f.Host.StepSeconds(0.6f);
        return (f, pop, closed);
    }

    [Fact]
    public void A_video_that_cannot_play_opens_the_failure_window_and_pays_nothing_and_can_be_tried_again()
    {
        var (f, pop, closed) = Opened(504_000);
        using var _ = f;
        double before = f.Status.money;
        Assert.Contains("504", pop.MMonyeText.Text);
        f.Host.Click(pop.ADButton); // no video network on this machine: the video fails at once
        f.Host.StepSeconds(0.6f);
        Assert.True(pop.aDFailPop.Pop.ActiveSelf);
        Assert.Equal(before, f.Status.money);
        Assert.Equal(0, f.Status.BusCoolTime);
        Assert.True(pop.PreAD.ActiveSelf && !pop.PostAD.ActiveSelf);
        Assert.Equal(161.9f, pop.CloseButton.X);
        Assert.Empty(closed);
    }

    [Fact]
    public void Closing_without_the_video_pays_nothing_and_says_so()
    {
        var (f, pop, closed) = Opened(504_000);
        using var _ = f;
        double before = f.Status.money;
        f.Host.Click(pop.CloseButton);
        f.Host.StepSeconds(0.6f);
        Assert.Equal([false], closed);
        Assert.Equal(before, f.Status.money);
        Assert.Equal(0, f.Status.BusCoolTime);
        Assert.Contains("NGSE", f.Audio.Played);
    }
}
