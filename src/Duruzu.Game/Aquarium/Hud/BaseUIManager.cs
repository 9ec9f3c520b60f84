/*
 * Keeps the main screen's bars in step with the shared StatusManager. onStarted hides the overlays
 * and starts a routine that runs Init a frame later; Init sets the first look of the marks and
 * subscribes to money and goal changes. From then on those subscriptions drive two of the marks,
 * while onFrame polls the bus, accessory and capsule values. SetShowMode and SetMainUIOff fade the
 * opacity groups around a show, and onDestroyed drops the subscriptions.
 */
using Duruzu.Engine;
using Duruzu.Engine.Tweens;
using Duruzu.Game.State;
using R3;

namespace Duruzu.Game.Aquarium;

/// <summary>
/// The heads-up display's behaviour: the bus countdown, the next stage's price and its mark on the fishing button,
/// the capsule and goal marks, the finished look of the level-up row, and the cross-fade to the show's display.
/// The money texts themselves are the main scene's.
/// </summary>
public sealed partial class BaseUIManager : Component
{
    MainScene main = null!;
    StatusManager? sm;
    /// <summary>
    /// The release price that SetAmark compares the money with; -1 means that Init found no
    /// unreleased stage, and the mark then stays off.
    /// </summary>
    double fStageRelCost = -1;
    bool isInit;
    /// <summary>
    /// Seconds gathered since the last poll in onFrame, not the length of one frame.
    /// </summary>
    float deltaTime;
    IDisposable? moneySubscription;

    /// <summary>Whether a goal can be collected; the goal window answers it.</summary>
    public Func<bool>? IsClearExist;

    public bool IsInit => isInit;

    protected override void onStarted()
    {
        TouchCover.SetActive(false);
        ShowUI_.SetActive(false);
        StartInit();
    }

    void StartInit()
    {
        World.Routines.Start(this, InitAfterAFrame());
    }

    IEnumerator<object?> InitAfterAFrame()
    {
        yield return null;
        Init();
    }

    void Init()
    {
        // Reinit can start a second routine before the first has run; this check keeps the later
        // one from subscribing twice.
        if (isInit) return;
        sm = StatusManager.Instance;
        Bus_WaitItem.SetActive(sm.BusCoolTime != 0);
        if (sm.BusCoolTime != 0) BusTimeText.Text = MyUtil.MSecToMMSS(sm.BusCoolTime);
        fStageRelCost = -1;
        for (int s = 1; s <= Pro.FISHING_STAGE_NUM; s++)
            if (sm.GetFishingStageStat(s) == (int)Pro.FSTAGE_STAT.UNRELEASED) fStageRelCost = Pro.Instance.fStageDataList[s]!.GetReleaseCost();
        // With no price to reach there is nothing to watch, so the subscription stays null and
        // onDestroyed allows for that.
        if (fStageRelCost > 0) moneySubscription = sm.moneyRp.Subscribe(SetAmark);
        sm.AchValChanged += SetAchAmark;
        // The event reports later changes only, so a goal that can already be collected is looked
        // for once here.
        SetAchAmark();
        SetFBInfo();
        if (sm.getLowestCostIdx() == -1) SetNonUG();
        GachaButton_DX.SetActive(sm.chicket > 0 && sm.IsBigTankEnable);
        GachaButton_Mini.SetActive(sm.gachaCnt > 0);
        attMarks.SetActive(true);
        ShowOffObj.SetActive(true);
        fiverAnime.Node.SetActive(false);
        AcceAMark.SetActive(sm.IsNewAcce());
        isInit = true;
    }

    protected override void onFrame()
    {
        if (!isInit || sm is null) return;
        deltaTime += World.Time.DeltaTime;
        // Polls about twice a second: at 60 frames a second, roughly every 30th frame gets past
        // this line.
        if (deltaTime < 0.5f) return;
        deltaTime = 0;
        // Shows the countdown when a wait has begun since the last poll; the block below writes
        // its text in the same pass, or hides it once the time is back to 0.
        if (!Bus_WaitItem.ActiveSelf && sm.BusCoolTime != 0) Bus_WaitItem.SetActive(true);
        if (Bus_WaitItem.ActiveSelf)
        {
            if (sm.BusCoolTime != 0) BusTimeText.Text = MyUtil.MSecToMMSS(sm.BusCoolTime);
            else Bus_WaitItem.SetActive(false);
        }
        // The flag is a one-time signal: it is cleared here after the mark is brought up to date,
        // so the next poll skips the check until it is raised again.
        if (sm.IsAcceStatChanged)
        {
            bool mark = sm.IsNewAcce();
            if (AcceAMark.ActiveSelf != mark) AcceAMark.SetActive(mark);
            sm.IsAcceStatChanged = false;
        }
        ApplyGachaMark();
    }

    void ApplyGachaMark()
    {
        bool dx = sm!.chicket > 0 && sm.IsBigTankEnable;
        if (GachaButton_DX.ActiveSelf != dx) GachaButton_DX.SetActive(dx);
        bool mini = sm.gachaCnt > 0;
        if (GachaButton_Mini.ActiveSelf != mini) GachaButton_Mini.SetActive(mini);
    }

    /// <summary>
    /// Shows the price of the lowest-numbered unreleased stage on the fishing button, or hides the
    /// plate when every stage is released.
    /// </summary>
    void SetFBInfo()
    {
        for (int s = 1; s <= Pro.FISHING_STAGE_NUM; s++)
        {
            if (sm!.GetFishingStageStat(s) != (int)Pro.FSTAGE_STAT.UNRELEASED) continue;
            FB_Info.SetActive(true);
            FB_Info_MoneyText.Text = Pro.GetRichTextWithUnit(MyUtil.getMoneyFormatL5(Pro.Instance.fStageDataList[s]!.GetReleaseCost()), "#F42867");
            return;
        }
        FB_Info.SetActive(false);
    }

    /// <summary>
    /// The price itself is enough: at a price of 5000 the mark is off at 4999 and on at 5000.
    /// </summary>
    void SetAmark(double money) => FishingButton_Amark.SetActive(fStageRelCost != -1 && money >= fStageRelCost);

    /// <summary>
    /// Only ever turns the mark on, and asks IsClearExist only while it is off; without that
    /// callback nothing changes.
    /// </summary>
    void SetAchAmark()
    {
        if (!AchButton_Amark.ActiveSelf && IsClearExist?.Invoke() == true) AchButton_Amark.SetActive(true);
    }

    public void SetTutorialType1()
    {
        LowerUI.SetActive(false);
        UpperUI.SetActive(true);
        foreach (var b in new[] { AchievementButton, JishaButton, CameraButton, SettingButton, AcceButton }) b.SetActive(false);
    }

    public void SetNormalType()
    {
        foreach (var b in new[] { LowerUI, UpperUI, AchievementButton, JishaButton, CameraButton, SettingButton }) b.SetActive(true);
        AcceButton.SetActive(false);
    }

    /// <summary>
    /// Starts the delayed Init again if it has not completed; once it has, this does nothing.
    /// </summary>
    public void Reinit()
    {
        if (!isInit) StartInit();
    }

    public void SetNonUG()
    {
        UGMaxCover.SetActive(true);
        upGradeUI.SetActive(false);
        ListButton.Y = -360.4f;
    }

    /// <summary>Cross-fades to the show's display (true) or back (false), 0.5 s, linear.</summary>
    public void SetShowMode(bool show)
    {
        var off = ShowOffObj.Require<Engine.Drawing.OpacityGroup>();
        var lower = Ui.PopAnimation.Group(LowerUI);
        var on = ShowOnObj.Require<Engine.Drawing.OpacityGroup>();
        if (show)
        {
            ShowUI_.SetActive(true);
            TouchCover.SetActive(true);
            // The nodes are switched off only when the fade is over, as doing it sooner would cut
            // the fade short; the touch cover is up for the same time.
            off.FadeTo(0, 0.5f, Ease.Linear).OnComplete(() =>
            {
                LowerUI.SetActive(false);
                ShowOffObj.SetActive(false);
                TouchCover.SetActive(false);
            });
            lower.FadeTo(0, 0.5f, Ease.Linear);
            ShowOnObj.SetActive(true);
            on.Alpha = 0;
            on.FadeTo(1, 0.5f, Ease.Linear);
        }
        else
        {
            // Entering the show left these two inactive, so they must be active again before their
            // fade in can be seen.
            ShowOffObj.SetActive(true);
            LowerUI.SetActive(true);
            off.FadeTo(1, 0.5f, Ease.Linear).OnComplete(() => TouchCover.SetActive(false));
            lower.FadeTo(1, 0.5f, Ease.Linear);
            // Undoes the fade of SetMainUIOff; entering the show does not touch the money display.
            MainMoneyObj.Require<Engine.Drawing.OpacityGroup>().FadeTo(1, 0.5f, Ease.Linear);
            on.FadeTo(0, 0.5f, Ease.Linear).OnComplete(() => ShowOnObj.SetActive(false));
        }
    }

    /// <summary>The show's multiplier badge rises; the show calls it each time it sets the multiplier.</summary>
    public void SetShowUpAnime() => fiverAnime.SetAnimation();

    /// <summary>At the show's end: the money display fades out and the badge goes.</summary>
    public void SetMainUIOff()
    {
        MainMoneyObj.Require<Engine.Drawing.OpacityGroup>().FadeTo(0, 0.5f, Ease.Linear);
        fiverAnime.Node.SetActive(false);
    }

    protected override void onDestroyed()
    {
        // The StatusManager is shared and its event would go on holding and calling this
        // component; sm is null if Init never ran.
        if (sm is not null) sm.AchValChanged -= SetAchAmark;
        moneySubscription?.Dispose();
    }
}
