using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Hosting;
using Duruzu.Game.Ads;
using Duruzu.Game.Aquarium;
using Duruzu.Game.BigTank;
using Duruzu.Game.Fishing;
using Duruzu.Game.Management;
using Duruzu.Game.Shell;
using Duruzu.Game.ShowGacha;
using Duruzu.Game.State;
using Duruzu.Game.Tests.Aquarium;
using Duruzu.Game.Tests.BigTank;
using Duruzu.Game.Tests.Fishing;
using Duruzu.Game.Tests.Management;
using Duruzu.Game.Tests.ShowGacha;

namespace Duruzu.Game.Tests.Shell;

/// <summary>
/// A reward taken by video is kept when the game quits with the reward's window still on screen: the game is quit
/// through the application's quit notification, as the window's close button and SIGTERM quit it, and the next start
/// reads the save. Each window is quit with its after-video face shown; one window of each scene is also quit in the
/// moment the video has said the reward is won but has not yet handed it over, and while its video still plays, which
/// pays nothing.
/// </summary>
public class QuitWithRewardTests
{
    /// <summary>A window open on its offer: its video button, its after-video face, and the balance its reward moves.</summary>
    sealed record Offer(HeadlessHost Host, string Folder, IDisposable Game, Node VideoButton, Func<bool> Rewarded, Func<bool> IsOpen,
        Func<StatusManager, double> Balance);

    /// <summary>When the game quits: the video closed on the window's reward, the clip's reward shown, the clip still running.</summary>
    public enum Moment { AfterVideo, AtClipEnd, MidClip }

    public static TheoryData<string, Moment> Cases()
    {
        var cases = new TheoryData<string, Moment>();
        foreach (var window in new[] { "rods", "gold rods", "bus", "present", "show doubling", "login bonus", "ticket", "time-away doubling" })
            cases.Add(window, Moment.AfterVideo);
        foreach (var window in new[] { "gold rods", "bus" })
        {
            cases.Add(window, Moment.AtClipEnd);
            cases.Add(window, Moment.MidClip);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_reward_on_screen_is_kept_by_the_quit_save(string window, Moment moment)
    {
        var offer = Open(window);
        using var _ = offer.Game;
        var host = offer.Host;
        host.StepUntil(() => AdManager.Instance.IsReadyRewardedAd(), 20, "a video loaded");
        var sm = MainEngine.Instance.statusManager;
        sm.StopMoneyFlg = true; // the income holds still, so that the reward is all that moves the money
        double before = offer.Balance(sm);
        host.Click(offer.VideoButton);
        switch (moment)
        {
            case Moment.AtClipEnd:
                host.StepUntil(() => ClipSays(host) == "報酬ゲット！", 20, "the clip's reward");
                break;
            case Moment.MidClip:
                host.StepUntil(() => ClipSays(host)?.StartsWith("のこり", StringComparison.Ordinal) == true, 20, "the clip playing");
                host.StepSeconds(1);
                Assert.StartsWith("のこり", ClipSays(host));
                break;
            default:
                host.StepUntil(offer.Rewarded, 20, "the window's reward");
                host.StepUntil(() => !AdManager.Instance.IsPlayingRewardedAd, 5, "the video closed");
                break;
        }
        Assert.True(offer.IsOpen());

        host.World.Application.Quit();
        double atQuit = offer.Balance(sm);
        // A video cut off by the quit has won nothing; one that has won pays before the save.
        if (moment == Moment.MidClip) Assert.Equal(before, atQuit);
        else Assert.NotEqual(before, atQuit);
        Assert.Equal(atQuit, ManagementFixture.AfterRestart(host.World, offer.Folder, offer.Balance), Math.Abs(atQuit) * 1e-12);
    }

    [Fact]
    public void A_quit_while_minimised_over_the_doubled_payout_keeps_the_time_minimised_in_the_pool()
    {
        var offer = OpenPayout(away: 3600); // below the pool's two-hour cap, so the half hour has room
        using var _ = offer.Game;
        var host = offer.Host;
        var sm = MainEngine.Instance.statusManager;
        sm.StopMoneyFlg = true;
        host.StepUntil(() => AdManager.Instance.IsReadyRewardedAd(), 20, "a video loaded");
        host.Click(offer.VideoButton);
        host.StepUntil(offer.Rewarded, 20, "the doubling");
        host.StepUntil(() => !AdManager.Instance.IsPlayingRewardedAd, 5, "the video closed");
        double doubled = sm.money + host.World.FindObject<HouchiPop>()!.Amount;

        // Minimised for half an hour, then quit from outside: the window's doubled amount is taken, and the half hour,
        // which no frame has added to it, waits in the pool for the next start as any absence does.
        host.World.Application.SetPaused(true, host.World.Time.Now);
        host.Clock.Advance(TimeSpan.FromMinutes(30));
        host.World.Application.Quit();
        var (money, pool) = ManagementFixture.AfterRestart(host.World, offer.Folder, s => (s.money, s.houchi_sec));
        Assert.Equal(doubled, money, doubled * 1e-12);
        Assert.Equal(1800, pool);
    }

    static string? ClipSays(HeadlessHost host) => host.World.FindNode("__AdRewardedClip")?.Find("Countdown")?.Get<Label>()?.Text;

    static Offer Open(string window) => window switch
    {
        "rods" or "gold rods" => OpenRods(gold: window == "gold rods"),
        "bus" => OpenBus(),
        "present" => OpenPresent(),
        "show doubling" => OpenShowResult(),
        "login bonus" => OpenLoginBonus(),
        "ticket" => OpenTicket(),
        _ => OpenPayout(),
    };

    static Offer OpenRods(bool gold)
    {
        var f = new FishingFixture(standIns: true, before: s =>
        {
            s.SetRodCnt(0);
            s.RodCoolTime = Pro.ROD_COOL_TIME_MSEC / 2;
            s.SetSpRodCnt(0);
        });
        f.Enter(0);
        f.Scene.SetRodType(gold);
        RodVideoPop pop = gold ? f.Scene.pRodRecoverPop! : f.Scene.adRecoverPop!;
        f.Host.Click(f.MainButton);
        f.Host.StepUntil(() => !pop.isPopAnimationNow, 2, "the rod window");
        return new(f.Host, f.Shell.Folder, f, pop.ADButton, () => pop.PostAD.ActiveSelf, () => pop.Pop.ActiveSelf,
            s => gold ? s.GetSpRodCnt() : s.GetRodCnt());
    }

    /// <summary>The main screen of a half-played game, settled, with stand-in videos.</summary>
    static BigTankFixture Aquarium(Action<StatusManager>? prepare = null)
    {
        var f = new BigTankFixture();
        f.Enter(prepare);
        f.Host.StepSeconds(3);
        f.Host.StepUntil(() => !f.Main.isPopNow && !f.Main.TouchCover.ActiveSelf, 20, "the aquarium settled");
        return f;
    }

    static Offer OpenBus()
    {
        var f = Aquarium();
        var pop = (BusPop)f.Main.busPop!;
        f.Host.Click(f.Main.uiMng.BusButton);
        f.Host.StepUntil(() => pop.Pop.ActiveSelf && !pop.isPopAnimationNow, 2, "the bus window");
        return new(f.Host, f.Folder, f, pop.ADButton, () => pop.PostAD.ActiveSelf, () => pop.Pop.ActiveSelf, s => s.money);
    }

    static Offer OpenPresent()
    {
        var f = Aquarium();
        var tank = f.Tank;
        tank.SetNewPosition();
        f.Status.PresentBoxCoolTime = 0;
        f.Host.StepUntil(() => tank.presentBox.Node.ActiveSelf, 2, "the box");
        f.Host.StepUntil(() => !tank.presentBox.IsTouched, 3, "the box to land");
        var pop = tank.presentPop;
        f.Host.Click(tank.presentBox.Node);
        f.Host.StepUntil(() => pop.Pop.ActiveSelf && !pop.isPopAnimationNow, 2, "the present window");
        return new(f.Host, f.Folder, f, pop.ADButton, () => !pop.ADButton.ActiveSelf, () => pop.Pop.ActiveSelf, s => s.smoney);
    }

    static Offer OpenShowResult()
    {
        var f = new BigTankFixture();
        f.Enter(s =>
        {
            BigTankFixture.MidGame(s);
            s.ShowTutorialFlg = 1;
        });
        f.Host.StepSeconds(1);
        var show = f.Main.showController!;
        f.Host.Click(show.showItem.ShowButton);
        var pop = show.resultPop;
        f.Host.StepUntil(() => pop.Pop.ActiveSelf, 60, "the show's result");
        f.Host.StepUntil(() => !pop.isPopAnimationNow, 10, "the stamp");
        return new(f.Host, f.Folder, f, pop.AdButton, () => pop.IsTwiced, () => pop.Pop.ActiveSelf, s => s.money);
    }

    static Offer OpenLoginBonus()
    {
        var f = new BigTankFixture();
        f.Enter(s =>
        {
            BigTankFixture.MidGame(s);
            s.LogboFlg = 1;
        });
        var pop = (LogBoPop)f.Main.logBoPop!;
        f.Host.StepUntil(() => pop.Pop.ActiveSelf && !pop.isPopAnimationNow, 20, "the login bonus opened by the queue");
        var data = Pro.Instance.GetLogboData(f.Status.LastLogboDay);
        return new(f.Host, f.Folder, f, pop.ADButton, () => pop.TwiceItem.ActiveSelf, () => pop.Pop.ActiveSelf, s => data.type switch
        {
            LOGBO_TYPE.SMONEY => s.smoney,
            LOGBO_TYPE.CHICKET => s.chicket,
            _ => s.GetSpRodCnt(),
        });
    }

    static Offer OpenTicket()
    {
        var f = new BigTankFixture();
        f.Enter(s =>
        {
            BigTankFixture.MidGame(s);
            s.DXGachaTutorialFlg = 1;
            s.chicket = 0;
        });
        var gacha = CapsulePlayTests.OpenScreen(f);
        var pop = gacha.chicketADPop;
        f.Host.Click(gacha.DxGacha_Click);
        f.Host.Click(gacha.ChicketGetButton);
        f.Host.StepUntil(() => pop.Pop.ActiveSelf && !pop.isPopAnimationNow, 2, "the ticket window");
        return new(f.Host, f.Folder, f, pop.ADButton, () => pop.PostAD.ActiveSelf, () => pop.Pop.ActiveSelf, s => s.chicket);
    }

    /// <summary>Two hours away (or as many seconds as asked): the payout window, whose doubling is paid with the money when it is taken.</summary>
    static Offer OpenPayout(long away = 7200)
    {
        var f = new AquariumFixture(standIns: true);
        var main = f.Enter(s => s.UnitTutFlg = 2);
        main.isFirst = false;
        f.Status.houchi_sec = away;
        f.Host.StepSeconds(1);
        var pop = main.houchiPop!;
        f.Host.StepUntil(() => pop.Node.ActiveSelf && !pop.isPopAnimationNow, 2, "the payout window");
        return new(f.Host, f.Shell.Folder, f, pop.AdButton, () => pop.IsTwice, () => pop.Node.ActiveSelf, s => s.money);
    }
}
