using Duruzu.Engine;
using Duruzu.Game.Ads;
using Duruzu.Game.Aquarium;
using Duruzu.Game.BigTank;
using Duruzu.Game.Shell;
using Duruzu.Game.State;

namespace Duruzu.Game.ShowGacha;

/// <summary>
/// Runs the show: its availability from the time since the last show ended (the cool-down counts down from one
/// hour), the start and end sequences across curtain, visitors, tank, display, music and footer banner, and the
/// points of the hearts turned into the sales multiplier. The state is looked at every 0.1 s of frame time.
/// </summary>
public sealed partial class ShowController : Component
{
    public const string LOG_TAG = "[ShowController]: ";

    /// <summary>Seconds of frame time gathered between two looks at the state.</summary>
    const float PollSeconds = 0.1f;

    public ShowBubbleController bubbleController = null!;
    public ShowItem showItem = null!;
    public CurtainAnime curtainAnime = null!;
    public BHitoContainer bHitoContainer = null!;
    public BigTankManager btm = null!;
    public BaseUIManager uiMng = null!;
    public ShowResultPop resultPop = null!;
    public ShowUI showUI = null!;
    public ShowADPop showADPop = null!;
    public MainScene MainSceneObj = null!;
    public ShowTutorialPop tutorialPop = null!;

    /// <summary>Points at which the multiplier's ratio reaches 0.3, 0.7 and 1.</summary>
    public static readonly float[] pointThres = [5000, 10000, 15000];

    StatusManager? sm;
    bool isInit;
    float deltaTime;
    float passTimeF;
    SHOW_STATE state;

    public SHOW_STATE State => state;
    public float PassTime => passTimeF;

    StatusManager Sm => sm ??= MainEngine.Instance.statusManager;

    protected override void onStarted()
    {
        World.Routines.Start(this, Init());
        bubbleController.PointAdded += PointApply;
        showADPop.Closed += ShowADWinClosed;
    }

    IEnumerator<object?> Init()
    {
        yield return null;
        sm = MainEngine.Instance.statusManager;
        state = StateAfter(Elapsed);
        if (Sm.GetBigTankCharaAvailNum() == 0)
        {
            state = SHOW_STATE.DISABLE;
            World.Log.Info(LOG_TAG + "Init @ showItem.ShowSign");
            showItem.ShowSign.SetActive(false);
        }
        showItem.SignClicked += ShowSignClicked;
        showItem.SetShowState(state);
        Pro.Instance.ShowNow = false;
        isInit = true;
    }

    /// <summary>Milliseconds since the last show ended: the full cool-down minus what is left of it.</summary>
    long Elapsed => Pro.SHOW_COOL_TIME - Sm.showCoolTime;

    /// <summary>The state at start-up; strict comparisons, so that an exact boundary moves on at the first poll.</summary>
    public static SHOW_STATE StateAfter(long elapsed)
    {
        if (elapsed >= Pro.SHOW_COOL_TIME) return SHOW_STATE.AVAIL;
        if (elapsed > Pro.SHOW_EFFECT_TIME + Pro.SHOW_AD_COOL_TIME) return SHOW_STATE.WAIT;
        if (elapsed > Pro.SHOW_EFFECT_TIME) return SHOW_STATE.WAIT_NON_AD;
        return SHOW_STATE.EFFECTIVE;
    }

    protected override void onFrame()
    {
        if (!isInit) return;
        deltaTime += World.Time.DeltaTime;
        if (deltaTime < PollSeconds) return;
        switch (state)
        {
            case SHOW_STATE.AVAIL: break;
            case SHOW_STATE.SHOWING:
                passTimeF += deltaTime;
                if (passTimeF >= Pro.SHOW_TIME / 1000) ShowEnd();
                break;
            default: Advance(); break;
        }
        deltaTime = 0;
    }

    /// <summary>Moves the waiting states on by the elapsed time; a long absence passes several in one poll.</summary>
    void Advance()
    {
        long elapsed = Elapsed;
        if (state == SHOW_STATE.EFFECTIVE && elapsed >= Pro.SHOW_EFFECT_TIME) SetState(SHOW_STATE.WAIT_NON_AD);
        if (state == SHOW_STATE.WAIT_NON_AD && elapsed >= Pro.SHOW_EFFECT_TIME + Pro.SHOW_AD_COOL_TIME) SetState(SHOW_STATE.WAIT);
        if (state == SHOW_STATE.WAIT && elapsed >= Pro.SHOW_COOL_TIME) SetState(SHOW_STATE.AVAIL);
    }

    public void SetState(SHOW_STATE s)
    {
        state = s;
        showItem.SetShowState(s);
    }

    /// <summary>The first big-tank creature ever won makes the show available whatever the cool-down.</summary>
    public void SetAvail()
    {
        if (state == SHOW_STATE.DISABLE) SetState(SHOW_STATE.AVAIL);
    }

    /// <summary>1: the sign was available; 0: it was waiting, and the video skip is offered.</summary>
    public void ShowSignClicked(int type)
    {
        if (type == 1) StartShow();
        else showADPop.ShowWindow();
    }

    public void ShowADWinClosed(bool isAD)
    {
        if (isAD) StartShow();
    }

    /// <summary>
    /// The points total turned into the multiplier: ×20 at 0, ×68 at 5000, ×180 at 15000, without a cap. Hearts of the
    /// last wave touched after the show time are left out, so that the display agrees with the result window.
    /// </summary>
    public void PointApply(int point)
    {
        if (state != SHOW_STATE.SHOWING) return;
        showUI.SetPoint(point);
        float a = Ratio(point);
        Sm.curShowBonus = Bonus(a);
        MainSceneObj.SetPerSAnime();
        uiMng.SetShowUpAnime();
        World.Log.Info(LOG_TAG + "PointApply @ SetGuagePer" + a + "," + point + "," + Sm.curShowBonus);
        showUI.SetGuagePer(a);
    }

    public static float Ratio(int p)
    {
        float t0 = pointThres[0], t1 = pointThres[1], t2 = pointThres[2];
        if (p < t0) return 0.3f * p / t0;
        if (p < t1) return 0.3f + 0.4f * (p - t0) / (t1 - t0);
        return 0.7f + 0.3f * (p - t1) / (t2 - t1);
    }

    public static double Bonus(float ratio) => Pro.SHOW_PER_DEF + (Pro.SHOW_PER_MAX - Pro.SHOW_PER_DEF) * ratio;
}
