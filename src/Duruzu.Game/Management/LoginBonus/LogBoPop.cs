/*
 * Pays a daily present and shows it in a window of two panels. ShowWindow calls SetDay, which
 * picks the day, fills the labels, pays and records the day, so every opening that gets past the
 * guard moves on one day. The fields data and today carry that choice to the second payment in
 * OnVideoFinished and to the preview in ShowNextDay. Opening, preview and closing share
 * isPopAnimationNow: each returns early while it is set, sets it, and clears it when its animation
 * completes.
 */
using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Ads;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Management;

/// <summary>
/// The login bonus of a new play day: opening pays the day's present at once; the "LoginBonus" video pays it once
/// more; the close button turns to tomorrow's preview, whose own button closes the window. The payments wait for the
/// next save. <see cref="PopWindow.Closed"/> lets the main screen's queue go on.
/// </summary>
public sealed partial class LogBoPop : PopWindow
{
    public const string Placement = "LoginBonus";

    public ADFailPop aDFailPop = null!;
    public int today = 1;
    public LogboData data;
    public StatusManager? sm;
    RewardedVideoRequest? video;

    StatusManager Sm => sm ??= MainEngine.Instance.statusManager;

    /// <summary>
    /// Made on first use. The animation state goes in as a function, so the request can ask for the
    /// current value instead of the one at creation.
    /// </summary>
    RewardedVideoRequest Video => video ??= new RewardedVideoRequest(Placement, OnVideoFinished, () => aDFailPop.ShowWindow(), () => isPopAnimationNow);

    /// <summary>
    /// SMONEY has no arm of its own: it takes the default, as any other value would. IconOf follows
    /// the same pattern.
    /// </summary>
    public static string NameOf(LOGBO_TYPE type) => type switch
    {
        LOGBO_TYPE.SPROD => "きんのつりざお",
        LOGBO_TYPE.CHICKET => "カプセルチケット",
        _ => "はーとコイン",
    };

    public static string IconOf(LOGBO_TYPE type) => type switch
    {
        LOGBO_TYPE.SPROD => "spRodIcon",
        LOGBO_TYPE.CHICKET => "chicketIcon",
        _ => "smoneysIcon",
    };

    protected override void onStarted()
    {
        // Days count from 1 and cells from 0; only the last cell gets true.
        for (int k = 1; k <= Items.Length; k++) Items[k - 1].SetInfo(Pro.Instance.GetLogboData(k), k == Items.Length);
    }

    protected override void onEnabled()
    {
        var cm = MyClickManager.Instance;
        cm.addEventListener(CloseButton, _ => ShowNextDay());
        cm.addEventListener(CloseButton2, _ => CloseWindow());
        cm.addEventListener(ADButton, _ => { if (!isPopAnimationNow) Video.Play(); });
    }

    protected override void onDisabled()
    {
        var cm = MyClickManager.Instance;
        cm.removeEventListener(CloseButton);
        cm.removeEventListener(CloseButton2);
        cm.removeEventListener(ADButton);
    }

    public override void ShowWindow()
    {
        // Must come before SetDay, which pays: a call during an animation returns with nothing
        // paid.
        if (isPopAnimationNow) return;
        isPopAnimationNow = true;
        SetDay();
        SetPop(false);
        PopItems.SetActive(true);
        PopItems2.SetActive(false);
        Pop.SetActive(true);
        PopAnimation.Group(Pop).Alpha = 1;
        var ground = PopAnimation.Group(BG);
        var panel = PopAnimation.Group(PopItems);
        var stamp = PopAnimation.Group(GetMark);
        var texts = PopAnimation.Group(TodayTexts);
        ground.Alpha = panel.Alpha = stamp.Alpha = texts.Alpha = 0;
        PopItems.LocalPosition2 = new Vector2(0, -614);
        GetMark.Y = 30.8f;
        // Relies on SetDay having set today: on day 3 this is Items[2]. Only this stamp is
        // animated; those of earlier days show from the start.
        var dayStamp = Items[today - 1].GetMark;
        var dayStampGroup = PopAnimation.Group(dayStamp);
        dayStampGroup.Alpha = 0;
        dayStamp.LocalScale = new Vector2(1.3f);
        // The panel has risen and faded in by 0.6 s, the GET mark and texts run from 0.7 to 1.1 s,
        // and the calendar stamp settles at 2.0 s. Only then is the flag cleared and the buttons
        // respond.
        Pop.Sequence()
            .Insert(0, ground.FadeTo(1, 0.6f))
            .Insert(0, PopItems.MoveYTo(-108, 0.35f).OnStart(() => SoundManager.Instance.playSE("LogboSE")))
            .Insert(0.35f, PopItems.MoveYTo(0, 0.25f))
            .Insert(0, panel.FadeTo(1, 0.6f))
            .Insert(0.7f, stamp.FadeTo(1, 0.4f))
            .Insert(0.7f, GetMark.MoveYTo(57.8f, 0.4f))
            .Insert(0.7f, texts.FadeTo(1, 0.4f))
            .Insert(1.7f, dayStampGroup.FadeTo(1, 0.1f, Ease.Linear))
            .Insert(1.7f, dayStamp.ScaleTo(1, 0.3f, Ease.Linear).OnComplete(() => SoundManager.Instance.playSE("StampSE")))
            .OnComplete(() => isPopAnimationNow = false);
    }

    /// <summary>Chooses the day after the last one paid (day 1 after day 7), shows it, and pays it.</summary>
    void SetDay()
    {
        // A last day of 0 gives 1, 6 gives 7, and 7 gives 1 again.
        int day = Sm.LastLogboDay < 7 ? Sm.LastLogboDay + 1 : 1;
        // Today's cell is marked too, since its present is paid below. When the count wraps to day
        // 1, the marks of the other six go.
        for (int k = 1; k <= Items.Length; k++) Items[k - 1].GetMark.SetActive(k <= day);
        data = Pro.Instance.GetLogboData(day);
        var img = TodayItem_Image.Require<Image>();
        img.SpriteName = IconOf(data.type);
        img.SetNativeSize();
        TodayItem_ItemText.Text = NameOf(data.type);
        TodayItem_CountText.Text = "×" + data.iValue;
        Today_Gold.SetActive(day == 7);
        DayText.Text = day + "日目";
        today = day;
        // Pays from data, so it has to follow the lookup above.
        ApplyLogbo();
        Sm.LastLogboDay = day;
        Sm.LogboFlg = 0;
    }

    void ApplyLogbo()
    {
        // Adds the amount of data once; SetDay and OnVideoFinished each call it, which makes the
        // doubled present. SetSpRodCnt is handed the new total, not the increase.
        switch (data.type)
        {
            case LOGBO_TYPE.SMONEY: Sm.smoney += data.iValue; break;
            case LOGBO_TYPE.CHICKET: Sm.chicket += data.iValue; break;
            case LOGBO_TYPE.SPROD: Sm.SetSpRodCnt(Sm.GetSpRodCnt() + data.iValue); break;
        }
    }

    /// <summary>Before the video the calendar and the video button; after it the doubled present where they were.</summary>
    void SetPop(bool twice)
    {
        DefaultItem.SetActive(!twice);
        TwiceItem.SetActive(twice);
        TwiceMark.SetActive(twice);
        TodayItem.Y = twice ? 62.31f : 278.1f;
        CloseButton.LocalPosition2 = twice ? new Vector2(0, -120.7f) : new Vector2(162.6f, -276);
        // Without the calendar the panel ends 50 below the close button; its top edge, with the ribbon, stays.
        var panel = PopItems.Find("Panel")!;
        panel.Require<UiRect>().Size = new Vector2(PanelWidth, twice ? TwicePanelHeight : PanelHeight);
        // (780 − 600) / 2 = 90 lifts the centre, so the top edge stays at 90 + 300 = 390, the same
        // as 780 / 2.
        panel.Y = twice ? (PanelHeight - TwicePanelHeight) / 2 : 0;
    }

    /// <summary>
    /// Pays the same data a second time, so only the shown count is doubled: a present of 5 reads
    /// "×10".
    /// </summary>
    internal void OnVideoFinished()
    {
        SetPop(true);
        ApplyLogbo();
        TodayItem_CountText.Text = "×" + data.iValue * 2;
    }

    public void ShowNextDay()
    {
        if (isPopAnimationNow) return;
        isPopAnimationNow = true;
        // Wraps like SetDay, so day 7 previews day 1. Nothing is paid or recorded here.
        int next = today >= 7 ? 1 : today + 1;
        var present = Pro.Instance.GetLogboData(next);
        var img = NextdayItem_Image.Require<Image>();
        img.SpriteName = IconOf(present.type);
        img.SetNativeSize();
        NextdayItem_ItemText.Text = NameOf(present.type);
        // The amount of a SMONEY present is kept back until its day; other types show theirs.
        NextdayItem_CountText.Text = present.type == LOGBO_TYPE.SMONEY ? "×？？？" : "×" + present.iValue;
        Nextday_Gold.SetActive(next == 7);
        NextdayItem_DayText.Text = MyUtil.HanToZenNum(next.ToString(System.Globalization.CultureInfo.InvariantCulture)) + "日目のプレゼント";
        var panel = PopAnimation.Group(PopItems);
        var panel2 = PopAnimation.Group(PopItems2);
        var mark = PopAnimation.Group(NextMark);
        var texts = PopAnimation.Group(NextdayTexts);
        PopItems2.SetActive(true);
        panel2.Alpha = mark.Alpha = texts.Alpha = 0;
        NextMark.Y = 30.8f;
        // The today panel is deactivated only once it has faded, at 0.5 s; the mark and texts then
        // appear, and the flag clears at 0.9 s.
        Pop.Sequence()
            .Insert(0, panel.FadeTo(0, 0.5f).OnComplete(() => PopItems.SetActive(false)))
            .Insert(0, panel2.FadeTo(1, 0.5f))
            .Insert(0.5f, mark.FadeTo(1, 0.4f))
            .Insert(0.5f, NextMark.MoveYTo(57.8f, 0.4f))
            .Insert(0.5f, texts.FadeTo(1, 0.4f))
            .OnComplete(() => isPopAnimationNow = false);
    }

    public override void CloseWindow()
    {
        if (isPopAnimationNow) return;
        isPopAnimationNow = true;
        PopAnimation.Close(Pop, 0.5f, () =>
        {
            // Cleared before Closed is raised, so a handler that opens this window again is not
            // turned away by the guard.
            isPopAnimationNow = false;
            RaiseClosed();
        });
    }
}
