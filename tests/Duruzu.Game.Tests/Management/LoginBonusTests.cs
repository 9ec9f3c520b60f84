/*
 * Checks the daily login bonus window: the present paid on opening, the stamps, the second payment
 * for a video and the preview of the next day. The state carries the last day received and a flag
 * for a bonus still due; opening pays the following day in a cycle of seven. One test lets the
 * main screen's queue open the window and follows it through the video, both closings and a
 * restart. The others build it on a fixture canvas, for single days and for a video that fails.
 */
using Duruzu.Game.Ads;
using Duruzu.Game.Management;
using Duruzu.Game.State;
using Xunit;

namespace Duruzu.Game.Tests.Management;

public class LoginBonusTests
{
    [Fact]
    public void On_a_new_day_the_queue_opens_it_the_video_pays_again_the_next_day_is_previewed_and_all_is_kept()
    {
        using var live = new LiveAquarium(videos: true);
        // Filled inside the prepare step, since the bonus is already paid by the time the test
        // sees the window open.
        long tickets = 0;
        var main = live.Enter(s =>
        {
            s.LogboFlg = 1;
            s.LastLogboDay = 7; // as a new game: the first bonus is day 1, one ticket
            tickets = s.chicket;
        }, settle: false);
        // Enter was told not to settle, so the queue is still running here and the test can watch
        // it open the window by itself.
        var pop = (LogBoPop)main.logBoPop!;
        live.Host.StepUntil(() => pop.Pop.ActiveSelf && !pop.isPopAnimationNow, 10, "the login bonus opened by the queue");
        live.Host.Step(2);
        var sm = live.Status;
        Assert.Equal(tickets + 1, sm.chicket);
        // Opening alone pays and records the day as received and no longer due, so closing the
        // game early cannot pay it twice.
        Assert.Equal((1, 0), (sm.LastLogboDay, sm.LogboFlg));
        Assert.Equal("1日目", pop.DayText.Text);
        Assert.Equal("×1", pop.TodayItem_CountText.Text);
        Assert.True(pop.Items[0].GetMark.ActiveSelf && !pop.Items[1].GetMark.ActiveSelf);
        Assert.Contains("LogboSE", live.Audio.Played);
        Assert.Contains("StampSE", live.Audio.Played);

        live.Host.StepUntil(() => AdManager.Instance.IsReadyRewardedAd(), 10, "a video loaded");
        live.Host.Click(pop.ADButton);
        live.Host.StepUntil(() => pop.TwiceItem.ActiveSelf, 20, "the finished video");
        live.Host.StepUntil(() => !AdManager.Instance.IsPlayingRewardedAd, 10, "the video closed");
        // One ticket from the opening and one from the video: the video pays the day's present a
        // second time.
        Assert.Equal(tickets + 2, sm.chicket);
        Assert.Equal("×2", pop.TodayItem_CountText.Text);
        Assert.False(pop.DefaultItem.ActiveSelf); // the video button went with the calendar: one video per opening
        Assert.Equal(new System.Numerics.Vector2(0, -120.7f), pop.CloseButton.LocalPosition2);
        // Without the calendar the panel ends a little below the OK button (76 high), not where the calendar ended.
        var panel = pop.PopItems.Find("Panel")!;
        float panelBottom = panel.Y - panel.Require<Duruzu.Engine.Drawing.UiRect>().Size.Y / 2;
        // The button's lower edge is at -120.7 - 38 = -158.7, so the panel must end between -178.7
        // and -238.7.
        Assert.InRange(-120.7f - 38 - panelBottom, 20, 80);

        live.Host.Click(pop.CloseButton);
        live.Host.StepSeconds(1);
        // The first OK does not close the window; it swaps the present for the next day's preview,
        // which has its own close button.
        Assert.True(pop.PopItems2.ActiveSelf && !pop.PopItems.ActiveSelf);
        Assert.Equal("２日目のプレゼント", pop.NextdayItem_DayText.Text);
        Assert.Equal("×？？？", pop.NextdayItem_CountText.Text); // a heart-coin day keeps its amount to itself
        live.Host.Click(pop.CloseButton2);
        live.Host.StepSeconds(0.7f);
        Assert.False(pop.Pop.ActiveSelf);
        Assert.False(main.isPopNow); // the queue goes on

        Assert.Equal((tickets + 2, 1, 0), live.AfterRestart(s => (s.chicket, s.LastLogboDay, s.LogboFlg)));
    }

    /// <summary>
    /// The first value is the last day received, so the present is that of the day after: 1 gives
    /// day 2, and 6 gives day 7 with its gold look.
    /// </summary>
    [Theory]
    [InlineData(1, LOGBO_TYPE.SMONEY, false)]
    [InlineData(3, LOGBO_TYPE.SMONEY, false)]
    [InlineData(6, LOGBO_TYPE.SPROD, true)]
    [InlineData(2, LOGBO_TYPE.CHICKET, false)]
    public void Each_day_pays_its_present_once_and_stamps_the_days_up_to_it(int lastDay, LOGBO_TYPE type, bool gold)
    {
        using var f = new ManagementFixture();
        var sm = f.Status;
        sm.LastLogboDay = lastDay;
        sm.LogboFlg = 1;
        int day = lastDay + 1;
        var (hearts, tickets, rods) = (sm.smoney, sm.chicket, sm.GetSpRodCnt());
        var pop = LogBoPop.Build(f.Canvas);
        pop.ShowWindow();
        f.Host.StepSeconds(2.2f);

        // Heart coins depend on the current income, so the expected amount is worked out from the
        // same state and truncated; tickets and rods are fixed at 1 and 3.
        int amount = type switch
        {
            LOGBO_TYPE.SMONEY => (int)(sm.GetBonusSmoneyValue() / 2.5f),
            LOGBO_TYPE.CHICKET => 1,
            _ => 3,
        };
        Assert.Equal(type, pop.data.type);
        Assert.Equal(amount, pop.data.iValue);
        // All three balances are checked in every case, two of them for no change, so a present
        // paid in the wrong kind is caught as well.
        Assert.Equal(hearts + (type == LOGBO_TYPE.SMONEY ? amount : 0), sm.smoney);
        Assert.Equal(tickets + (type == LOGBO_TYPE.CHICKET ? amount : 0), sm.chicket);
        Assert.Equal(rods + (type == LOGBO_TYPE.SPROD ? amount : 0), sm.GetSpRodCnt());
        Assert.Equal(gold, pop.Today_Gold.ActiveSelf);
        // For day 3 the expected stamps are three true, then four false.
        Assert.Equal(Enumerable.Range(1, 7).Select(k => k <= day), pop.Items.Select(c => c.GetMark.ActiveSelf));

        pop.ShowNextDay();
        f.Host.StepSeconds(1);
        // The cycle wraps: after day 7 the preview names day 1, written with a full-width digit.
        int next = day == 7 ? 1 : day + 1;
        Assert.Equal(MyUtil.HanToZenNum(next.ToString(System.Globalization.CultureInfo.InvariantCulture)) + "日目のプレゼント", pop.NextdayItem_DayText.Text);
        Assert.Equal(next == 7, pop.Nextday_Gold.ActiveSelf);
    }

    [Fact]
    public void A_video_that_cannot_play_opens_the_failure_window_and_pays_nothing_more()
    {
        using var f = new ManagementFixture();
        var sm = f.Status;
        sm.LastLogboDay = 2; // day 3: one ticket
        var pop = LogBoPop.Build(f.Canvas);
        pop.ShowWindow();
        f.Host.StepSeconds(2.2f);
        // Read after the opening has paid day 3's ticket, so any later change could only come from
        // the video.
        long tickets = sm.chicket;
        f.Host.Click(pop.ADButton); // no video network here: the video fails at once
        f.Host.StepSeconds(0.6f);
        Assert.True(pop.aDFailPop.Pop.ActiveSelf);
        Assert.Equal(tickets, sm.chicket);
        // The part holding the video button stays, so the offer has not been used up by the
        // failure.
        Assert.True(pop.DefaultItem.ActiveSelf);
    }
}
