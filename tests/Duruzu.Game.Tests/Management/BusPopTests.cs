/*
 * Drives the bus reward window through its offer, a refused or missed video, and a paid one. The
 * first three tests build the window alone on a fixture canvas, where no video can play, and check
 * that neither money nor the bus's rest time moves. The last runs the live main screen with
 * videos: the click on the bus button opens the offer, the finished video pays, and closing the
 * window lets the coins and the shown balance catch up. The order matters there, since the payment
 * comes before the close and the restart check ends the run.
 */
using Duruzu.Game.Ads;
using Duruzu.Game.Aquarium;
using Duruzu.Game.Management;
using Duruzu.Game.State;
using Xunit;

namespace Duruzu.Game.Tests.Management;

public class BusPopTests
{
    /// <summary>
    /// Subscribes to Closed before the window is shown, so the list holds the flag of each closing
    /// in order: true after a payment, false without one. The 0.6 seconds let the opening finish
    /// before a test clicks. The caller disposes F.
    /// </summary>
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
        // A failed video must not start the rest either, or the player would lose the bus without
        // having been paid.
        Assert.Equal(0, f.Status.BusCoolTime);
        // The window must still be in its offer state: the part before the video showing, the
        // close button at its offer position, and no Closed event raised. That is what leaves a
        // second try open.
        Assert.True(pop.PreAD.ActiveSelf && !pop.PostAD.ActiveSelf);
        Assert.Equal(161.9f, pop.CloseButton.X);
        Assert.Empty(closed);
    }

    [Fact]
    public void A_running_idle_time_simulation_holds_the_bus_back_only_in_a_build_that_does_not_test_time_alone()
    {
        using var f = new ManagementFixture();
        var pop = BusPop.Build(f.Canvas);
        f.Status.myData.testHouchiCnt = 3;
        pop.ShowWindow();
        // The expected value is taken from the build's own constant, so the test holds for either
        // setting: with 0 the window must stay shut, otherwise it must open.
        Assert.Equal(Pro.TIME_ONLY_TEST != 0, pop.Pop.ActiveSelf);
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

    [Fact]
    public void By_pointer_a_finished_video_pays_the_offer_exactly_raises_both_goals_rests_the_bus_and_is_kept()
    {
        using var live = new LiveAquarium(videos: true);
        var main = live.Enter();
        var sm = live.Status;
        var bus = (BusPop)main.busPop!;
        var closed = new List<bool>();
        bus.Closed += closed.Add;
        live.Host.Click(main.uiMng.BusButton);
        live.Host.StepSeconds(0.6f);
        // The offer is fixed when the window opens, and the later checks use mBonus as the amount
        // due.
        Assert.Equal(sm.GetRewardMoneyValue(), bus.mBonus);
        Assert.True(bus.mBonus > 0);
        sm.StopMoneyFlg = true; // nothing else earns while the video runs, so the payment is the whole change
        double before = sm.money;
        long daily = sm.GetAchievementValue(true, (int)Pro.ACHIEVEMENT_TYPE.DAILY_BUS_REWARD);
        long lasting = sm.GetAchievementValue(false, (int)Pro.ACHIEVEMENT_TYPE.BUS_REWARD);

        // The click needs a loaded video; without this wait it would take the failure path.
        live.Host.StepUntil(() => AdManager.Instance.IsReadyRewardedAd(), 10, "a video loaded");
        live.Host.Click(bus.ADButton);
        live.Host.StepUntil(() => bus.PostAD.ActiveSelf, 20, "the finished video");
        // Exact equality works because income is stopped and the same two numbers are added once.
        Assert.Equal(before + bus.mBonus, sm.money);
        // The state's clock counts the rest down once a second from the moment it was set.
        Assert.InRange(sm.BusCoolTime, Pro.BUS_COOL_TIME - 1000, Pro.BUS_COOL_TIME);
        // One video counts toward two separate goals, today's and the lasting one, so both are
        // compared with the values read before the click.
        Assert.Equal(daily + 1, sm.GetAchievementValue(true, (int)Pro.ACHIEVEMENT_TYPE.DAILY_BUS_REWARD));
        Assert.Equal(lasting + 1, sm.GetAchievementValue(false, (int)Pro.ACHIEVEMENT_TYPE.BUS_REWARD));
        Assert.True(!bus.PreAD.ActiveSelf && bus.CloseButton.X == 0);
        // The balance waits for the coins, which fly as the window closes; the thanks says so, and claims nothing sooner.
        string shown = MainScene.MainMoneyText(MyUtil.getMoneyFormatL5(before));
        live.Host.StepSeconds(0.6f);
        Assert.Equal(shown, main.uiMng.MainMoneyDisplay_MoneyText.Text);
        Assert.Equal(BusPop.OnCloseText, bus.ThanksText.Text);

        // The payment shows before the video has left the screen, so the close button is clicked
        // only once the video is gone.
        live.Host.StepUntil(() => !AdManager.Instance.IsPlayingRewardedAd, 10, "the video closed");
        live.Host.Click(bus.CloseButton);
        Assert.True(bus.CoinAnime!.IsAnimation);
        live.Host.StepSeconds(0.7f);
        Assert.Contains("OKSE", live.Audio.Played);
        Assert.Equal([true], closed);
        live.Host.StepUntil(() => main.uiMng.MainMoneyDisplay_MoneyText.Text != shown, 3, "the balance counting up");

        // During the rest the wait plate covers the button: a second click opens no second offer.
        live.Host.StepSeconds(0.6f);
        Assert.True(main.uiMng.Bus_WaitItem.ActiveSelf);
        live.Host.Click(main.uiMng.BusButton);
        live.Host.StepSeconds(0.6f);
        Assert.False(bus.Pop.ActiveSelf);
        Assert.Equal(before + bus.mBonus, sm.money);

        // The tolerance is relative, a billionth of the balance: with 1e12 saved, a difference of
        // 1000 passes. This stays last because AfterRestart closes the store the running game
        // uses.
        var (money, rest) = live.AfterRestart(s => (s.money, s.BusCoolTime));
        Assert.Equal(before + bus.mBonus, money, before * 1e-9);
        Assert.True(rest > 0);
    }
}
