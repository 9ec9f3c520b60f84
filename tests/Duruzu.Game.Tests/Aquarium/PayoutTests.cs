/*
 * Checks how income for time away reaches the balance. A test gets its scene from Returning,
 * writes the seconds away into houchi_sec and steps the host, and the scene then reacts. Below 300
 * s the money is paid straight in; from 300 s houchiPop opens with PERSEC_MONEY times the seconds,
 * and the pool stays in houchi_sec until the close button takes it. A finished video, or
 * OnDoubled, doubles the amount before it is taken.
 */
using Duruzu.Engine.Hosting;
using Duruzu.Game.Aquarium;

namespace Duruzu.Game.Tests.Aquarium;

/// <summary>Money earned while away: paid once, kept in the saved pool until taken, and grown by a second absence.</summary>
public class PayoutTests
{
    /// <summary>
    /// The caller owns the fixture and must dispose it, which each test does with its using line.
    /// Without videos the fixture has none that can play, as the undoubled case needs.
    /// </summary>
    static (AquariumFixture F, MainScene Main) Returning(bool videos = false)
    {
        var f = new AquariumFixture(standIns: videos);
        // The unit chart, which the paid millions would bring next, already seen.
        var main = f.Enter(s => s.UnitTutFlg = 2);
        // Past the first payout of a new game, which pays nothing.
        main.isFirst = false;
        return (f, main);
    }

    [Fact]
    public void Two_hours_away_open_the_window_once_the_pool_stays_saved_until_the_money_is_taken()
    {
        var (f, main) = Returning();
        using var _ = f;
        var s = f.Status;
        double perSec = s.PERSEC_MONEY;
        s.houchi_sec = 3600;
        f.Host.StepSeconds(1);
        var pop = main.houchiPop!;
        Assert.True(pop.Node.ActiveSelf);
        // Opening the window does not use up the pool; only taking the money does.
        Assert.Equal(3600, s.houchi_sec);
        Assert.Equal(perSec * 3600, pop.Amount, 6);

        // A second absence while the window is open adds its income, undoubled, and opens nothing more.
        s.houchi_sec = 4200;
        f.Host.StepSeconds(1);
        Assert.Equal(perSec * 4200, pop.Amount, 6);
        // A further second with the pool unchanged at 4200 must not add the 600 new seconds again.
        f.Host.StepSeconds(1);
        Assert.Equal(perSec * 4200, pop.Amount, 6);

        double money = s.money;
        f.Host.Click(HeadlessHost.CentreOf(pop.CloseButton));
        // Checked without a step: the click itself empties the pool and credits the whole sum,
        // while the window is still closing.
        Assert.Equal(0, s.houchi_sec);
        Assert.Equal(money + perSec * 4200, s.money, 3);
        f.Host.StepSeconds(2);
        Assert.False(pop.Node.ActiveSelf);
        Assert.False(main.isPopNow);
        // Nothing is paid twice.
        double after = s.money;
        f.Host.StepSeconds(1);
        // One second of ordinary income fits under 1.5 times the rate; a second payout would add
        // 4200 times it.
        Assert.InRange(s.money - after, 0, perSec * 1.5);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Taking_the_money_flies_the_coins_and_the_display_counts_up_from_one_second_in(bool twice)
    {
        var (f, main) = Returning();
        using var _ = f;
        var s = f.Status;
        s.houchi_sec = 3600;
        f.Host.StepSeconds(1);
        var pop = main.houchiPop!;
        Assert.True(pop.Node.ActiveSelf);
        if (twice)
        {
            // Doubles directly, without going through a video.
            pop.OnDoubled();
            // A second absence after the doubling adds its own income once, not doubled.
            s.houchi_sec = 4200;
            f.Host.StepSeconds(1);
            // Only the first hour counts twice: 2 × 3600 + 600 = 7800 seconds of income.
            Assert.Equal(s.PERSEC_MONEY * (2 * 3600 + 600), pop.Amount, 6);
        }
        string before = main.uiMng.MainMoneyDisplay_MoneyText.Text;
        f.Host.Click(HeadlessHost.CentreOf(pop.CloseButton));
        var coins = pop.CoinAnime!;
        Assert.True(coins.Node.ActiveSelf);
        Assert.Equal(!twice, coins.ssCoin1!.FindPart(CoinGetAnime.TwicePart1)!.IsHidden);
        Assert.Equal(!twice, coins.ssCoin2!.FindPart(CoinGetAnime.TwicePart2)!.IsHidden);
        Assert.Equal(twice ? 95 : 0, coins.CoinAnime1.LocalPosition.X);
        // The balance is already paid, but the display waits for the coins: unchanged at 0.9 s,
        // counting by 1.2 s.
        f.Host.StepSeconds(0.9f);
        Assert.Equal(before, main.uiMng.MainMoneyDisplay_MoneyText.Text);
        f.Host.StepSeconds(0.3f);
        Assert.NotEqual(before, main.uiMng.MainMoneyDisplay_MoneyText.Text);
        f.Host.StepSeconds(1.5f);
        Assert.False(coins.Node.ActiveSelf);
        // The display is live again and follows the balance.
        string after = main.uiMng.MainMoneyDisplay_MoneyText.Text;
        // Doubling the balance makes a change large enough to show in the shortened money text.
        s.money += s.money;
        f.Host.StepSeconds(0.6f);
        Assert.NotEqual(after, main.uiMng.MainMoneyDisplay_MoneyText.Text);
    }

    /// <summary>
    /// The limit is inclusive: 299 s pays without a window, 300 s opens it.
    /// </summary>
    [Theory]
    [InlineData(299, false)]
    [InlineData(300, true)]
    public void Short_absences_pay_silently(long seconds, bool window)
    {
        var (f, main) = Returning();
        using var _ = f;
        double money = f.Status.money;
        f.Status.houchi_sec = seconds;
        f.Host.StepSeconds(1);
        Assert.Equal(window, main.houchiPop!.Node.ActiveSelf);
        // The window keeps the pool for the player to take, while a silent payment clears it.
        Assert.Equal(window ? seconds : 0, f.Status.houchi_sec);
        // At least, not exactly, because ordinary income also runs during the stepped second.
        if (!window) Assert.True(f.Status.money >= money + f.Status.PERSEC_MONEY * seconds);
    }

    [Fact]
    public void A_video_that_cannot_play_leaves_the_amount_undoubled()
    {
        var (f, main) = Returning();
        using var _ = f;
        f.Status.houchi_sec = 1800;
        f.Host.StepSeconds(1.5f);
        var pop = main.houchiPop!;
        double amount = pop.Amount;
        f.Host.Click(HeadlessHost.CentreOf(pop.AdButton));
        f.Host.Step(2);
        Assert.False(pop.IsTwice);
        Assert.Equal(amount, pop.Amount);
        // The undoubled choices stay on screen, so the failed video does not take the window's
        // normal state away.
        Assert.True(pop.NormalItems.ActiveSelf);
    }

    [Fact]
    public void Two_hours_away_pay_once_and_double_after_a_finished_video()
    {
        var (f, main) = Returning(videos: true);
        using var _ = f;
        var s = f.Status;
        double perSec = s.PERSEC_MONEY;
        s.houchi_sec = 7200;
        f.Host.StepSeconds(1);
        var pop = main.houchiPop!;
        Assert.True(pop.Node.ActiveSelf);
        Assert.Contains("<color=#F42867>", pop.MMonyeText.Text);

        // Has to come before the click, so that a video is ready when the button asks for one.
        f.WaitForVideos();
        f.Host.Click(HeadlessHost.CentreOf(pop.AdButton));
        f.WatchVideo();
        Assert.True(pop.IsTwice);
        // Two hours doubled: 7200 × 2 = 14,400 seconds of income.
        Assert.Equal(perSec * 7200 * 2, pop.Amount, 3);
        Assert.False(pop.NormalItems.ActiveSelf);
        Assert.True(pop.TwiceMark.ActiveSelf);
        Assert.DoesNotContain("<color", pop.MMonyeText.Text);
        Assert.Equal(-95.68f, pop.CloseButton.LocalPosition.Y, 2);

        double money = s.money;
        f.Host.Click(HeadlessHost.CentreOf(pop.CloseButton));
        Assert.Equal(money + perSec * 7200 * 2, s.money, 3);
        Assert.Equal(0, s.houchi_sec);
        f.Host.StepSeconds(2.5f);
        Assert.False(pop.Node.ActiveSelf);
        // The count-up has ended and shows the paid balance; nothing more is paid.
        Assert.True(s.money < money + perSec * 7200 * 2 + perSec * 4);
        Assert.False(main.isPopNow);
    }

    /// <summary>With every stage released there is no price to show: the panel ends under the gauge and the buttons rise with it.</summary>
    [Theory]
    [InlineData(false, -215.2f)]
    [InlineData(true, -105.2f)]
    public void The_buttons_close_up_under_the_gauge_when_no_stage_is_left_to_price(bool allReleased, float buttonsY)
    {
        var (f, main) = Returning();
        using var _ = f;
        var s = f.Status;
        // Stages count from 1 up to and including FISHING_STAGE_NUM. They are released before the
        // absence is set, so the window already opens without a price.
        if (allReleased)
            for (int st = 1; st <= Game.State.Pro.FISHING_STAGE_NUM; st++) s.SetFishingStageStat(st, (int)Game.State.Pro.FSTAGE_STAT.RELEASED);
        s.houchi_sec = 3600;
        f.Host.StepSeconds(1);
        var pop = main.houchiPop!;
        Assert.True(pop.Node.ActiveSelf);
        Assert.Equal(!allReleased, pop.RelCostItem.ActiveSelf);
        // Both buttons share one height, which rises by 110 when the price row is gone: from
        // -215.2 to -105.2.
        Assert.Equal(buttonsY, pop.AdButton.LocalPosition.Y, 2);
        Assert.Equal(buttonsY, pop.CloseButton.LocalPosition.Y, 2);

        // The moved take button still takes the money.
        double money = s.money;
        f.Host.Click(HeadlessHost.CentreOf(pop.CloseButton));
        Assert.Equal(money + pop.Amount, s.money, 3);
    }
}
