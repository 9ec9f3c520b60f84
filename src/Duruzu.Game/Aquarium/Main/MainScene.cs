using Duruzu.Engine;
using Duruzu.Game.Ads;
using Duruzu.Game.Shell;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Aquarium;

/// <summary>
/// The aquarium screen's controller on "Main Camera": sets the screen up on arrival, runs its frame work in a fixed
/// order (safe area, time-away payout, pop-up queue, a refresh every 0.5 s, count-ups, the delayed completion window),
/// owns the money texts and opens the windows of its buttons and tanks.
/// </summary>
public sealed partial class MainScene : SceneTemplate
{
    public TankContainer tc = null!;
    public BaseUIManager uiMng = null!;
    public FloorObjectManager LowerFloor = null!;
    public SmoneyManager? smoneyM;
    public HitoContainer hitoContainer = null!;
    public Node MovableItems = null!;
    public BigTank.BigTankManager? bigTankManager;
    public ShowGacha.ShowController? showController;
    public ShowGacha.ShowStopPop? showStopPop;
    public Node HitoArea = null!, SmoneyArea = null!;
    public Node TouchCover = null!, BlackBG = null!;
    public Node? StageBlackBg, DumyWall;

    /// <summary>The tank windows beside a tapped tank and the rank-up confirmation; their area sets them.</summary>
    public PopWindow tankManagePop = null!, tankUnreleasedPop = null!;
    public Management.TankRUPop tankRUPop = null!;

    StatusManager? sm;
    bool isStarted;
    bool isInit;
    public bool isFirst;
    public string preStageName = "";

    public bool IsStarted => isStarted;
    public bool IsInit => isInit;

    protected override void onStarted()
    {
        base.onStarted();
        World.Routines.Start(this, InitAfterAFrame());
    }

    IEnumerator<object?> InitAfterAFrame()
    {
        yield return null;
        Init();
    }

    void Init()
    {
        sm = MainEngine.Instance.statusManager;
        sm.applyHouchiTime();
        if (sm.FirstPlayScene == 1)
        {
            isFirst = true;
            sm.FirstPlayScene = 0;
            sm.money = 0;
        }
        if (sm.getTutorialFlg() == 0)
        {
            openingFlg = true;
            uiMng.Node.SetActive(false);
            HitoArea.SetActive(false);
            SmoneyArea.SetActive(false);
            SoundManager.Instance.volumeBGM.vol = 0.5f;
            bigTankManager?.UnrelObj.SetActive(false);
        }
        RaiseQueueFlags();
        uiMng.AcceButton.SetActive(sm.GetBigTankCharaAvailNum() > 0);
        preStageName = MainEngine.Instance.lastSceneName;
        tc.NewCompleted += TankNewAnimeCompleted;
        UpdateMoneyDisplay();
        int owned = 0;
        for (int i = 1; i <= Pro.FISH_NUM; i++) if (sm.getCharStock(i) > 0) owned++;
        int fishCount = (int)Pro.ACHIEVEMENT_TYPE.FISH_COUNT;
        if (sm.GetAchievementValue(false, fishCount) < owned) sm.SetAchievementValue(false, owned, fishCount);
        isInit = true;
    }

    public override void _start()
    {
        base._start();
        ShellSound.ApplyMutePreference();
        ShellSound.LoadSceneBundles();
        SoundManager.Instance.playBGM("BGM_" + MainEngine.Instance.statusManager.BGMType);
        AdManager.Instance.setHouchiDisp(true, 60);
        AdManager.Instance.ShowFooter();
        StageBlackBg?.Destroy();
        StageBlackBg = null;
        DumyWall?.SetActive(false);
        isStarted = true;
    }

    public override void _active() => MainEngine.Instance.statusManager.applyHouchiTime();
    public override void _deactive() => MainEngine.Instance.statusManager._save("_deactive");

    public override void _remove()
    {
        base._remove();
        World.Tweens.KillAll();
        Shell.Input.MyClickManager.Instance.removeEventListenerAll();
        isStarted = false;
    }

    public override void _delete()
    {
        base._delete();
        MainEngine.Instance.statusManager._save("delete");
    }

    public void ToFishingScene()
    {
        SoundManager.Instance.stopFadeBGM(1);
        SceneController.Instance.toScene("FishingScene");
    }

    /// <summary>Replaces an open tank window at once, without its closing animation.</summary>
    public void DispTankManagePop(int tankID, float x, float y, float z)
    {
        _ = z;
        if (tankManagePop.Node.ActiveSelf) tankManagePop.Node.SetActive(false);
        tankManagePop.Node.LocalPosition = tankManagePop.Node.LocalPosition with { X = x, Y = y };
        ((ITankWindow)tankManagePop).SetTankID(tankID);
        tankManagePop.ShowWindow();
    }

    public void DispTankUnreasedPop(int tankID, float x, float y, float z)
    {
        _ = z;
        if (tankUnreleasedPop.Node.ActiveSelf) return;
        tankUnreleasedPop.Node.LocalPosition = tankUnreleasedPop.Node.LocalPosition with { X = x, Y = y };
        ((ITankWindow)tankUnreleasedPop).SetTankID(tankID);
        tankUnreleasedPop.ShowWindow();
    }

    public SMoneyHintPop sMoneyHintPop = null!;

    public void ShowSMoneyHintPop() => sMoneyHintPop.ShowWindow();

    /// <summary>The rank-up confirmation of a tank; nothing in the game asks for it yet.</summary>
    public void ShowTankRUPop(int tankID)
    {
        tankRUPop.SetTankID(tankID);
        tankRUPop.ShowWindow();
    }

    public void CloseTankManagePop()
    {
        if (tankManagePop is { Node.ActiveSelf: true }) tankManagePop.CloseWindow();
    }
}

/// <summary>A window opened beside a tank: it is told which tank before it opens.</summary>
public interface ITankWindow
{
    void SetTankID(int tankID);
}
