using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;

namespace Duruzu.Game.Aquarium;

/// <summary>
/// One tank of the column: dressed as a small or a middle tank or as the next one to buy, with its population, the
/// income of its fish over it, its object on a display spot, the spots where visitors stand, and a tap that opens its
/// window beside it. The parts are made by <see cref="Build"/> (the layout file).
/// </summary>
public sealed partial class TankManager : Component
{
    public int tankID = -1;
    int tankType;
    bool isUnrel;
    StatusManager? sm;
    double tankSpec;
    int uiDisableType = -1;
    public MainScene? MainSceneObj;
    float startY;
    bool isAutoAnimation;

    public int TankType => tankType;
    public bool IsUnrel => isUnrel;
    public double TankSpec => tankSpec;

    /// <summary>Taps are ignored while above 0 (the opening sets 2 and 1; the normal screen −1).</summary>
    public int UIDisableType { get => uiDisableType; set => uiDisableType = value; }

    public void Init(int type, bool unreleased)
    {
        tankType = type;
        isUnrel = unreleased;
        MakeSpots();
        if (isUnrel)
        {
            DefaultObj.SetActive(false);
            UnrelObj.SetActive(true);
            UnrelObj_Small.SetActive(type == 0);
            UnrelObj_Middle.SetActive(type != 0);
        }
        else
        {
            DressOwned();
            fishField.Init(tankID, tankType);
            sm = StatusManager.Instance;
            RefreshSpecText();
            RefleshAbility();
        }
        PlaceObject();
    }

    void DressOwned()
    {
        bool middle = tankType == 1;
        if (middle)
        {
            TankBaseSprite.SpriteName = "水槽_中";
            TankCoverSprite.SpriteName = "水槽_中_蓋";
            TankFilterSprite.SpriteName = "水槽_中_奥";
            TankFilterSprite2.SpriteName = "水槽_中_奥";
        }
        overLay.SetActive(!middle);
        overLay1.SetActive(!middle);
        overLay_m.SetActive(middle);
        overLay1_m.SetActive(middle);
        touchBox.Size = middle ? new(465, 100) : new(100, 100);
        // The glass: 100 units scaled to the tank's inner width.
        FishMask.Width = 100 * (middle ? 4.73f : 1.84f);
    }

    public void SetTheme(int theme) => World.Statics<ThemeDressers>().Dress?.Invoke(this, theme);

    /// <summary>
    /// The theme's decorations are placed by whoever dresses <see cref="itemArea"/>: the tank's theme and size. One
    /// dresser for each running game.
    /// </summary>
    public static void DressThemesWith(World world, Action<TankManager, int> dress) => world.Statics<ThemeDressers>().Dress = dress;

    sealed class ThemeDressers
    {
        public Action<TankManager, int>? Dress;
    }

    public void SetUIVisible(bool visible)
    {
        if (isUnrel) UnrelObj.SetActive(visible);
        else MoneyUIs.SetActive(visible);
    }

    public void SetCleanTime()
    {
        money.SetActive(false);
        if (StatusManager.Instance.GetTankLevel(tankID) >= 2) SetCleaned();
    }

    public void SetCleaned()
    {
        money.SetActive(false);
        moneyGuage.SetActive(true);
    }

    public void RefleshAbility()
    {
        guage.LocalPosition = guage.LocalPosition with { X = 0 };
        RefreshSpecText();
    }

    public void RefreshSpecText()
    {
        if (isUnrel) return;
        tankSpec = StatusManager.Instance.GetTankSpeck(tankID);
        SpecText.Text = Pro.GetRichTextWithUnit(MyUtil.getMoneyFormatL5(tankSpec), "#F42867");
        if (isAutoAnimation) return;
        isAutoAnimation = true;
        MoneyGuageAuto.SetActive(true);
        World.Tweens.Kill(MoneyGuageAuto);
        MoneyGuageAuto.MoveXTo(10.5f, 1.5f, Ease.Linear).Repeat();
    }

    public void RefreshFishContainer()
    {
        RefreshSpecText();
        fishField.Refresh();
    }

    public void StartNewGetAnime(int fishType) => fishField.StartNewGetAnime(fishType);
    public void CompleteNewGetAnime() => fishField.CompleteNewGetAnime();

    public FishContainer Population => fishField;

    protected override void onEnabled()
    {
        var cm = MyClickManager.Instance;
        cm.addEventListener(MouseEventType.MOUSE_DOWN, touchArea, OnDown);
        cm.addEventListener(MouseEventType.MOUSE_UP, touchArea, OnUp);
        cm.setIsBubbleEvent(touchArea, true);
        sm ??= StatusManager.Instance;
        sm.CharaSpecChanged += OnSpecChanged;
        sm.TankLevelChanged += OnTankLevelChanged;
        // A tank hidden off screen missed the events of that time: its income is read again.
        if (!isUnrel && tankID > 0) RefreshSpecText();
    }

    protected override void onDisabled()
    {
        MyClickManager.Instance.removeEventListener(touchArea);
        if (sm is null) return;
        sm.CharaSpecChanged -= OnSpecChanged;
        sm.TankLevelChanged -= OnTankLevelChanged;
    }

    void OnSpecChanged(int fish)
    {
        if (fish == -1 || StatusManager.Instance.GetFishSetTank(fish) == tankID) RefleshAbility();
    }

    void OnTankLevelChanged(int id)
    {
        if (id == tankID) RefleshAbility();
    }

    void OnDown(MouseEvent e) => startY = Node.Position.Y;

    void OnUp(MouseEvent e)
    {
        if (uiDisableType > 0 || StatusManager.Instance.getTutorialFlg() == 0) return;
        if (MainSceneObj is null || Math.Abs(Node.Position.Y - startY) >= 50) return;
        var items = Must.Exist(World.FindNode("MovableItems"));
        World.Tweens.Kill(items);
        float restY = -(Node.LocalPosition.Y + 105);
        var touch = touchArea.Position;
        float x = touch.X - items.LocalPosition.X;
        float y = touch.Y - (Node.LocalPosition.Y + 105) - items.LocalPosition.Y;
        items.MoveYTo(restY, 0.5f);
        if (isUnrel) MainSceneObj.DispTankUnreasedPop(tankID, x, y, 0);
        else MainSceneObj.DispTankManagePop(tankID, x, y, 0);
    }

    protected override void onDestroyed()
    {
        posList?.Clear();
        emptyPositions?.Clear();
        usingyPositions?.Clear();
        posList = null;
        emptyPositions = usingyPositions = null;
    }
}
