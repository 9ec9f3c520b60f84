/*
 * Follows the coin cleaner from its button through the offer, the video and the payment, and
 * checks its one-time tutorial. WithCoins enters the aquarium with the needed tanks and coins
 * already in the state, and the tests then click the pop-ups as a player would, stepping the host
 * so that animations can end between clicks.
 */
using Duruzu.Engine.Hosting;
using Duruzu.Game.Aquarium;
using Duruzu.Game.State;

namespace Duruzu.Game.Tests.Aquarium;

/// <summary>The coin cleaner: offered once tank 10 is open and 20 coins lie about, paid after a video with half again.</summary>
public class CleanerTests
{
    /// <summary>
    /// Tanks 1 to 10 released (their 60 spots hold up to 30 coins) and <paramref name="coins"/> lying; the tutorial
    /// already seen unless asked.
    /// </summary>
    static (AquariumFixture F, MainScene Main) WithCoins(int coins, bool tutorialSeen = true)
    {
        var f = new AquariumFixture(standIns: true);
        var main = f.Enter(s =>
        {
            for (int t = 1; t <= 10; t++) s.SetTankLevel(t, 2);
            s.SmoneyCoinCnt = coins;
            // An unseen tutorial opens by itself and keeps the pop-up queue busy, so Enter must
            // not wait for the queue to settle in that case.
            if (tutorialSeen) s.CleanTutFlg = 1;
        }, settle: tutorialSeen);
        return (f, main);
    }

    /// <summary>
    /// Columns are coins, hearts per coin, the plain total and the bonus. In the second row 25
    /// coins at 1 give 25, and half of that, 12.5, is cut to 12, so 37 are paid.
    /// </summary>
    [Theory]
    [InlineData(20, 10, 200, 100)]
    [InlineData(25, 1, 25, 12)]
    public void A_finished_video_pays_every_lying_coin_at_the_unit_with_half_again_cut_down(int coins, int unit, int total, int bonus)
    {
        var (f, main) = WithCoins(coins);
        using var _ = f;
        var s = f.Status;
        s.smoneyGetUnit = unit;
        var pop = (CleanPop)main.cleanPop!;
        // Null means the pop-up has not closed yet, which keeps that apart from closing without a
        // reward; Assert.True and Assert.False both fail on null.
        bool? closedWithReward = null;
        pop.Closed += paid => closedWithReward = paid;
        f.Host.StepSeconds(0.6f);
        Assert.True(main.uiMng.CleanButton.ActiveSelf);
        f.Host.Click(HeadlessHost.CentreOf(main.uiMng.CleanButton));
        f.Host.StepSeconds(0.5f);
        Assert.Equal(total.ToString(), pop.SmoneyText1.Text);

        f.WaitForVideos();
        // Read only after the wait for a video, so that nothing earned during the wait is taken
        // for part of the payment.
        int before = s.smoney;
        f.Host.Click(HeadlessHost.CentreOf(pop.ADButton));
        f.WatchVideo();
        Assert.Equal(before + total + bonus, s.smoney);
        Assert.Equal(0, s.SmoneyCoinCnt);
        Assert.Empty(main.smoneyM!.Shown);
        Assert.Equal(bonus.ToString(), pop.PlusSmoneyText.Text);

        // The close button waits for the cleaning and the result.
        f.Host.Click(HeadlessHost.CentreOf(pop.CloseButton2));
        f.Host.StepSeconds(0.6f);
        Assert.True(pop.Node.ActiveSelf);
        // Long enough for the cleaning and the result to finish, after which the same button does
        // close the pop-up.
        f.Host.StepSeconds(5);
        f.Host.Click(HeadlessHost.CentreOf(pop.CloseButton2));
        f.Host.StepSeconds(0.6f);
        Assert.False(pop.Node.ActiveSelf);
        Assert.True(closedWithReward);
        Assert.False(main.uiMng.CleanButton.ActiveSelf);
    }

    [Fact]
    public void Closing_the_offer_pays_nothing_and_says_so()
    {
        var (f, main) = WithCoins(20);
        using var _ = f;
        var pop = (CleanPop)main.cleanPop!;
        bool? closedWithReward = null;
        pop.Closed += paid => closedWithReward = paid;
        int hearts = f.Status.smoney;
        pop.ShowWindow();
        f.Host.StepSeconds(0.5f);
        f.Host.Click(HeadlessHost.CentreOf(pop.CloseButton));
        f.Host.StepSeconds(0.6f);
        Assert.False(closedWithReward);
        Assert.Equal(hearts, f.Status.smoney);
        Assert.Equal(20, f.Status.SmoneyCoinCnt);
    }

    [Fact]
    public void The_tutorial_opens_by_itself_the_first_time_and_never_again()
    {
        var (f, main) = WithCoins(20, tutorialSeen: false);
        using var _ = f;
        var pop = (CleanTutorialPop)main.cleanTutPop!;
        // The index reaching 0 marks the first message; nothing here has clicked to open the
        // tutorial.
        f.Host.StepUntil(() => pop.textIndex == 0, 5, "the tutorial");
        Assert.True(main.isPopNow);
        for (int at = 0; at < pop.messageNum; at++)
        {
            // A tap moves on only from a finished message, so state 2 is awaited before each
            // click. The index then rises by one, except on the last message, whose tap closes the
            // tutorial.
            f.Host.StepUntil(() => pop.MessageState == 2, 10, "message " + at);
            if (at == 3) Assert.True(pop.Arrow.ActiveSelf && pop.ButtonImg.ActiveSelf);
            f.Host.Click(HeadlessHost.CentreOf(pop.TapArea));
            if (at < pop.messageNum - 1) Assert.Equal(at + 1, pop.textIndex);
        }
        f.Host.StepSeconds(0.6f);
        Assert.False(pop.Node.ActiveSelf);
        Assert.Equal(1, f.Status.CleanTutFlg);
        Assert.False(main.isPopNow);
        // The coins still lie there, so the offer's conditions hold; the extra time shows that the
        // set flag keeps the tutorial shut.
        f.Host.StepSeconds(2);
        Assert.False(pop.Node.ActiveSelf);
    }
}
