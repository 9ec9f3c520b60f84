/*
 * Runs the fishing scene on a headless host and checks how spent rods are refilled: by the cool
 * time running out, by taps on the truck that shorten it, and by a finished video. Most tests
 * start from Empty, which sets the rod count and cool time through the fixture's callback, then
 * click as a player would and step the host until an animation flag or a count changes. Results
 * are read both from Status and from the windows, so a refill that changes the number but not the
 * display fails too.
 */
using Duruzu.Engine.Hosting;
using Duruzu.Game.Ads;
using Duruzu.Game.Fishing;
using Duruzu.Game.State;

namespace Duruzu.Game.Tests.Fishing;

/// <summary>Rods that run out and come back by time and by video, by pointer.</summary>
public class RodRecoverTests
{
    /// <summary>
    /// Shown as "07:30" in the empty-rod window, so the whole wait is fifteen minutes and half of
    /// it leaves both displays midway.
    /// </summary>
    const long Half = Pro.ROD_COOL_TIME_MSEC / 2;

    /// <summary>
    /// Starts a scene without normal rods and with the given cool time left. Tests that need a
    /// video to finish pass standIns as true; the one that needs it to fail leaves it false.
    /// </summary>
    static FishingFixture Empty(long coolTime, bool standIns = false) =>
        new(standIns: standIns, before: s =>
        {
            s.SetRodCnt(0);
            s.RodCoolTime = coolTime;
        });

    /// <summary>
    /// Steps the host until the ad manager reports a rewarded video, so that the later tap on the
    /// video button plays one instead of opening the failure window.
    /// </summary>
    static void WaitForVideo(FishingFixture f) => f.Host.StepUntil(() => AdManager.Instance.IsReadyRewardedAd(), 15, "a video loaded");

    [Fact]
    public void Both_cool_time_displays_put_the_time_the_bar_and_the_truck_halfway()
    {
        using var f = Empty(Half);
        var panel = f.Scene.rodRecoverPop!;
        f.Host.Click(f.Scene.KaihukuButton);
        f.Host.StepSeconds(0.6f);
        Assert.True(panel.IsOpen);
        // The game clock runs on while the player taps; the display is read for exactly half of the time left.
        panel.View.Show(Half);
        Assert.Equal(57, panel.Truck.X, 0.01f);
        // The bar slides left by its size times the elapsed share of the wait, the same formula
        // the truck-tap test checks, so X grows more negative as time passes.
        Assert.Equal(-183, panel.Guage_Moving.X, 0.01f);
        Assert.Equal(panel.Truck.Position.X, panel.Arrow.Position.X, 0.01f);

        // The same button closes the panel again, and the slide out gets the same 0.6 seconds as
        // the slide in.
        f.Host.Click(f.Scene.KaihukuButton);
        f.Host.StepSeconds(0.6f);
        Assert.False(panel.IsOpen);
        // The clock has run during the steps above, so the time is put back before the play face
        // is entered.
        f.Status.RodCoolTime = Half;
        f.Enter(0);
        f.Host.Click(f.MainButton);
        var window = f.Scene.adRecoverPop!;
        f.Host.StepUntil(() => !window.isPopAnimationNow, 2, "the empty-rod window");
        Assert.True(window.Pop.ActiveSelf);
        window.View.Show(Half);
        Assert.Equal("07:30", window.Guage_TimeText.Text);
        // This gauge fills by the time left, not by the time elapsed: half the wait gives 0.5 and
        // the whole wait gives 1. The truck follows it, from 194 at the full wait to 0 at half.
        Assert.Equal(0.5f, window.guageController.GuageImage.FillAmount, 0.001f);
        Assert.Equal(0, window.Truck.X, 0.01f);
        window.View.Show(Pro.ROD_COOL_TIME_MSEC);
        Assert.Equal(194, window.Truck.X, 0.01f);
        Assert.Equal(1f, window.guageController.GuageImage.FillAmount, 0.001f);
        // While a video is on offer the close button stands beside the video button; after the
        // reward it moves to 0.
        Assert.Equal(RodVideoPop.CloseXBeside, window.CloseButton.X);
        Assert.Equal(FISHING_STAT.PRE_START, f.Scene.stat);
    }

    [Fact]
    public void Five_casts_use_up_the_rods_the_empty_window_shows_and_the_rods_come_back_by_time_on_the_play_face()
    {
        // Every species owned and far from the next level: no window comes between the casts.
        using var f = new FishingFixture(before: s =>
        {
            foreach (var fish in Pro.Instance.GetGettableFishList(1)) s.setCharStock(fish, 1);
            s.FishingLevel = 50;
        });
        f.Enter(0);
        for (int cast = 0; cast < Pro.ROD_MAX_CNT; cast++)
        {
            // Each cast uses one rod, and the next may only begin once the scene is back in
            // PRE_START.
            f.HeldCast();
            f.Host.StepUntil(() => f.Scene.stat == FISHING_STAT.PRE_START, 5, "the next cast prepared");
        }
        Assert.Equal(0, f.Status.GetRodCnt());
        // The wait must be almost whole when the last rod is gone; the range allows for up to ten
        // seconds of clock that ran during the steps.
        Assert.InRange(f.Status.RodCoolTime, Pro.ROD_COOL_TIME_MSEC - 10_000, Pro.ROD_COOL_TIME_MSEC);
        // With no normal rods left the main button wears its video face, and a tap on it opens the
        // empty-rod window instead of casting.
        Assert.True(f.Scene.MainButton_AD.ActiveSelf && !f.Scene.MainButton_Def.ActiveSelf);

        var window = f.Scene.adRecoverPop!;
        f.Host.Click(f.MainButton);
        f.Host.StepUntil(() => !window.isPopAnimationNow, 2, "the empty-rod window");
        Assert.True(window.Pop.ActiveSelf);
        Assert.Equal(FISHING_STAT.PRE_START, f.Scene.stat);
        // The time runs out while the window is open: the rods are back and the window closes.
        f.Status.RodCoolTime = 1500;
        f.Host.StepUntil(() => f.Status.GetRodCnt() == Pro.ROD_MAX_CNT, 5, "the refill");
        // Nothing is clicked here: a refill by time closes the window by itself, whereas a refill
        // by video leaves it open.
        f.Host.StepUntil(() => !window.Pop.ActiveSelf, 2, "the window closed");
        Assert.True(f.Scene.MainButton_Def.ActiveSelf && !f.Scene.MainButton_AD.ActiveSelf);
        f.HeldCast();
        Assert.Equal(Pro.ROD_MAX_CNT - 1, f.Status.GetRodCnt());
    }

    [Fact]
    public void The_panel_closes_when_its_slide_ends_if_the_time_runs_out_while_it_slides_in()
    {
        using var f = Empty(Half);
        var panel = f.Scene.rodRecoverPop!;
        f.Host.Click(f.Scene.KaihukuButton);
        // Zeroed right after the click, so that the refill falls within the slide, which is still
        // running 0.3 seconds later. The panel has to finish the slide and only then close.
        f.Status.RodCoolTime = 0;
        f.Host.StepSeconds(0.3f);
        Assert.True(panel.isAnimationNow);
        f.Host.StepSeconds(1.5f);
        Assert.False(panel.IsOpen);
        Assert.Equal(Pro.ROD_MAX_CNT, f.Status.GetRodCnt());
        Assert.False(f.Scene.RecoverItems.ActiveSelf);
    }

    [Fact]
    public void Taps_on_the_truck_take_three_seconds_each_and_speed_the_road_at_most_five_times()
    {
        using var f = Empty(Half);
        f.Host.Click(f.Scene.KaihukuButton);
        f.Host.StepSeconds(0.6f);
        var panel = f.Scene.rodRecoverPop!;
        var deli = panel.Node.GetInChildren<DeliDisplay>()!;
        long before = f.Status.RodCoolTime;
        // The half-second refresh has just run: the tap itself moves the time and the bar.
        panel.View.coolTimeDispDT = 0;
        f.Host.Click(deli.Node);
        Assert.Equal(1, deli.accelCnt);
        // The click steps the host, so a little clock time is lost on top of the tap's own
        // TapMsec; up to one second is allowed.
        Assert.InRange(before - f.Status.RodCoolTime, DeliDisplay.TapMsec, DeliDisplay.TapMsec + 1000);
        Assert.Equal(MyUtil.MSecToMMSS(f.Status.RodCoolTime), panel.Guage_TimeText.Text);
        Assert.Equal(MyUtil.MSecToMMSS(f.Status.RodCoolTime), f.Scene.RecoverItems_TimeText.Text);
        Assert.Equal(-panel.guageSize * RodCoolTimeView.Elapsed(f.Status.RodCoolTime), panel.Guage_Moving.X, 0.01f);
        before = f.Status.RodCoolTime;
        // Calling OnTap directly runs no frames, so the time lost is exactly 20 times TapMsec. The
        // speed-up stops at MaxAccel while each further tap still takes its time off.
        for (int i = 0; i < 20; i++) deli.OnTap();
        Assert.Equal(DeliDisplay.MaxAccel, deli.accelCnt);
        Assert.Equal(20 * DeliDisplay.TapMsec, before - f.Status.RodCoolTime);
        // With no speed-up the road moves by BG_MOVE_PERSEC times the seconds given, here 0.2.
        // From 452.9 that reaches 453.1, and the road wraps at 453 keeping the remainder, 0.1, so
        // no jump shows.
        deli.accelCnt = 0;
        deli.BG.X = 452.9f;
        deli.MoveRoad(0.2f / DeliDisplay.BG_MOVE_PERSEC);
        Assert.Equal(0.1f, deli.BG.X, 0.001f);
    }

    [Fact]
    public void A_finished_video_in_the_empty_rod_window_brings_five_rods_and_the_cast_button_and_the_window_stays()
    {
        using var f = Empty(Half, standIns: true);
        f.Enter(0);
        WaitForVideo(f);
        var window = f.Scene.adRecoverPop!;
        f.Host.Click(f.MainButton);
        f.Host.StepUntil(() => !window.isPopAnimationNow, 2, "the empty-rod window");
        f.Host.Click(window.ADButton);
        f.Host.StepUntil(() => f.Status.GetRodCnt() == Pro.ROD_MAX_CNT, 15, "the video's reward");
        Assert.Equal(0, f.Status.RodCoolTime);
        Assert.Equal(1, f.Status.RodRecoverCnt);
        // The window swaps its offer for the thanks side and drops the video button, so the same
        // window cannot be used for a second reward.
        Assert.True(window.Pop.ActiveSelf && window.PostAD.ActiveSelf && !window.PreAD.ActiveSelf && !window.ADButton.ActiveSelf);
        Assert.Equal(0, window.CloseButton.X);
        Assert.True(f.Scene.MainButton_Def.ActiveSelf && !f.Scene.MainButton_AD.ActiveSelf);
        f.Host.Click(window.CloseButton);
        f.Host.StepUntil(() => !window.Pop.ActiveSelf, 2, "the window closed");
    }

    [Fact]
    public void A_finished_gold_rod_video_gives_two_and_the_close_button_says_so()
    {
        using var f = new FishingFixture(standIns: true, before: s => s.SetSpRodCnt(0));
        f.Enter(0);
        WaitForVideo(f);
        // Only with the gold rod chosen does the main button open the gold-rod window; the normal
        // rods have a window of their own.
        f.Scene.SetRodType(true);
        var window = f.Scene.pRodRecoverPop!;
        f.Host.Click(f.MainButton);
        f.Host.StepUntil(() => !window.isPopAnimationNow, 2, "the gold-rod window");
        Assert.Equal("やめておく", window.CloseButton_Text.Text);
        f.Host.Click(window.ADButton);
        f.Host.StepUntil(() => f.Status.GetSpRodCnt() == 2, 15, "the video's reward");
        Assert.Equal("閉じる", window.CloseButton_Text.Text);
        Assert.Equal(0, window.CloseButton.X);
        Assert.True(window.Pop.ActiveSelf && f.Scene.MainButton_Def.ActiveSelf && !f.Scene.MainButton_ADSp.ActiveSelf);
    }

    [Fact]
    public void A_video_that_cannot_play_opens_the_failure_window_and_leaves_the_window_as_it_was()
    {
        using var f = Empty(Half);
        f.Enter(0);
        var window = f.Scene.adRecoverPop!;
        f.Host.Click(f.MainButton);
        f.Host.StepUntil(() => !window.isPopAnimationNow, 2, "the empty-rod window");
        f.Host.Click(window.ADButton);
        f.Host.StepSeconds(0.6f);
        Assert.True(f.Scene.aDFailPop!.Pop.ActiveSelf);
        Assert.Equal(0, f.Status.GetRodCnt());
        // The offer side and its button are still there, so the player can try again.
        Assert.True(window.PreAD.ActiveSelf && window.ADButton.ActiveSelf);
    }
}
