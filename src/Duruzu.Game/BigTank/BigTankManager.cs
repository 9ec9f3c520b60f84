using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Aquarium;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.BigTank;

/// <summary>
/// The big tank at the top of the hall: its theme's layers, the three accessory pictures, the 27 spots where visitors
/// stand, the floor moves that bring it into view, the cover while it is not open, and when the present box drops in.
/// It saves nothing; the only state it writes is the short present cool-down after the window closed unrewarded.
/// </summary>
public sealed partial class BigTankManager : Component
{
    /// <summary>Floor height (local y of <see cref="FloorObj"/>) that shows the whole tank: the show and a new creature.</summary>
    public const float SHOW_FLOOR_POSITION = -600;

    /// <summary>Floor height of the second capsule tutorial: the tank half in view.</summary>
    public const float TUTORIAL_FLOOR_POSITION = -200;

    /// <summary>Seconds between two present-box checks.</summary>
    const float PresentCheckSeconds = 1;

    public SpriteView Base = null!, Base2 = null!, Filter = null!;
    public SpriteView item1 = null!, item1_1 = null!, item1_2 = null!, item2 = null!, item2_2 = null!, item2_3 = null!,
        item2_4 = null!, item3 = null!, item3_2 = null!, item4 = null!;
    public Node BackItem1 = null!, BackItem2 = null!;
    public Node FishField1 = null!, ShowAnime = null!, BubbleAnime = null!;
    public IShowAnimeController? showAnimeController;
    public Node UnrelObj = null!, UnrelObj_Button = null!, OL = null!;

    /// <summary>The not-yet-open notice; the dress-up family's window, opened by the cover's button.</summary>
    public BTUnrelPop? unrelPop;

    public Node Scroller = null!, FloorObj = null!, AcceArea = null!, TapArea = null!;
    public SpriteView[] Acces = [];
    public PresentBox presentBox = null!;
    public PresentPop presentPop = null!;
    public string[] BTBG0Sps = [DefaultBackground, DefaultDecoration];

    public const string DefaultBackground = "水槽_大_デフォルト背景";
    public const string DefaultDecoration = "水槽_大_デフォルト装飾";

    BFishContainer? fc1;
    StatusManager? sm;
    bool isInit;
    readonly List<DispPosition> emptyPositions = [];
    readonly List<DispPosition> usingyPositions = [];
    float deltaTime;
    bool isShowNow;
    int currentTheme = -1;
    Sequence? sequence;

    public bool IsInit => isInit;
    public int CurrentTheme => currentTheme;
    public BFishContainer? Creatures => fc1;
    public IReadOnlyList<DispPosition> EmptyPositions => emptyPositions;

    StatusManager Sm => sm ??= MainEngine.Instance.statusManager;

    protected override void onStarted()
    {
        fc1 = FishField1.Require<BFishContainer>();
        fc1.Refresh();
        fc1.SetParentTankType(1);
        fc1.SetMovableArea(new AreaRect(-200, 100, 400, 420));
        World.Routines.Start(this, StartUp());
        presentPop.Closed += PresentPopClosed;
        presentBox.Node.SetActive(false);
    }

    IEnumerator<object?> StartUp()
    {
        yield return null;
        yield return null;
        sm = MainEngine.Instance.statusManager;
        Scroller.SetActive(true);
        int theme;
        if (Sm.GetBigTankCharaAvailNum() > 0)
        {
            OL.SetActive(true);
            UnrelObj.SetActive(false);
            theme = Sm.bigTankTheme;
        }
        else if (Sm.isBigTankEnable)
        {
            UnrelObj.SetActive(false);
            OL.SetActive(false);
            theme = (int)THEME_TYPE.DEFAULT;
        }
        else
        {
            // During the opening the cover stays hidden (the opening shows it at its end) and its button waits for
            // the next visit to the hall.
            if (Sm.getTutorialFlg() != 0)
            {
                UnrelObj.SetActive(true);
                MyClickManager.Instance.addEventListener(UnrelObj_Button, OnUnrelButton);
            }
            // The hall stays still until the tank opens: it opens with the second kind of fish, caught in the
            // first fishing, and the hall is made afresh on the way back.
            Scroller.SetActive(false);
            OL.SetActive(false);
            theme = (int)THEME_TYPE.DEFAULT;
        }
        SetTheme(theme, true);
        InitDispPos();
        MyClickManager.Instance.addEventListener(TapArea, OnTapArea);
        // Drags over the tank still scroll the hall beneath it.
        MyClickManager.Instance.setIsBubbleEvent(TapArea, true);
        isInit = true;
    }

    void OnUnrelButton(MouseEvent e)
    {
        var pop = Must.Exist(unrelPop);
        pop.SetType(true);
        pop.ShowWindow();
    }

    void OnTapArea(MouseEvent e) => fc1?.SetTargetPos(e.x, e.y, 0);

    /// <summary>14 spots at y −25 from x −279.5, then 13 at y −15 from x −258, 43 apart, all facing the tank.</summary>
    void InitDispPos()
    {
        for (int i = 0; i < 14; i++) emptyPositions.Add(new DispPosition(-279.5f + 43 * i, -25, MyUtil.DIR.BOTTOM));
        for (int i = 0; i < 13; i++) emptyPositions.Add(new DispPosition(-258f + 43 * i, -15, MyUtil.DIR.BOTTOM));
    }

    /// <summary>A free spot at random; with none free, a stray spot at the middle that belongs to neither list.</summary>
    public DispPosition GetEmptyPos()
    {
        if (emptyPositions.Count == 0) return new DispPosition(0, 0, MyUtil.DIR.BOTTOM);
        int i = World.Random.Next(emptyPositions.Count);
        var dp = emptyPositions[i];
        emptyPositions.RemoveAt(i);
        usingyPositions.Add(dp);
        return dp;
    }

    public void ReleasePos(DispPosition dp)
    {
        usingyPositions.Remove(dp);
        emptyPositions.Add(dp);
    }

    public bool IsFull() => emptyPositions.Count == 0;

    public int GetEmptyNum() => emptyPositions.Count;

    /// <summary>After the capsule screen or the dress-up windows: a shown cover gives way to the open tank.</summary>
    public void RefleshFishes()
    {
        if (UnrelObj.ActiveSelf)
        {
            UnrelObj.SetActive(false);
            OL.SetActive(true);
            Scroller.SetActive(true);
        }
        fc1?.Refresh();
    }

    public void SetMainFish(int idx) => fc1?.SetMainFish(idx);

    public bool IsShowAnimationNow() => currentTheme is (int)THEME_TYPE.SHOW1 or (int)THEME_TYPE.SHOW2;

    public void SetShowPosition()
    {
        Scroller.SetActive(false);
        MoveFloor(SHOW_FLOOR_POSITION);
    }

    public void SetNewPosition() => MoveFloor(SHOW_FLOOR_POSITION);

    public void SetShowComplete() => Scroller.SetActive(true);

    public void SetGachaTutorialPosition() => MoveFloor(TUTORIAL_FLOOR_POSITION);

    void MoveFloor(float y)
    {
        sequence = World.Tweens.Sequence(this).Append(FloorObj.MoveYTo(y, 1));
    }

    protected override void onFrame()
    {
        if (!isInit) return;
        deltaTime += World.Time.DeltaTime;
        if (deltaTime < PresentCheckSeconds) return;
        deltaTime = 0;
        if (!isShowNow && Sm.isBigTankEnable && !presentBox.Node.ActiveSelf && Sm.PresentBoxCoolTime == 0) presentBox.SetEnable();
    }

    /// <summary>Closed without the reward: the box may come back after the short cool-down (the reward set the long one).</summary>
    void PresentPopClosed(bool isGotSmoney)
    {
        if (!isGotSmoney) Sm.PresentBoxCoolTime = Pro.PRESENT_INTERVAL_NONAD;
    }

    protected override void onDestroyed()
    {
        sequence?.Kill();
        MyClickManager.Instance.removeEventListener(UnrelObj_Button);
        MyClickManager.Instance.removeEventListener(TapArea);
        themeSprites.Clear();
        emptyPositions.Clear();
        usingyPositions.Clear();
    }

    internal static Vector3 At(float x, float y) => new(x, y, 0);
}
