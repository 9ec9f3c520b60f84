/*
 * Controls the tank window's pages, tabs and fades. SetTankID must come first, as it loads the
 * tank and its species; ShowWindow then places the window and fades the default page in. SwitchTo
 * replaces that page with the theme or reassignment page, and ShowDefPop brings it back, using
 * curPop to know which page to leave. Showing, closing and switching share isPopAnimationNow as a
 * lock: each returns if it is set, sets it, and frees it when its fade completes. Status events
 * and a per-frame flag keep the income text current.
 */
using Duruzu.Engine;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Aquarium;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Management;

/// <summary>
/// The window beside a tapped tank: a default page with the tank tab (name, income, theme button) and the species
/// tab, and two pages that take its place, the theme chooser and the reassignment page. Its own fades: 0.45 s in,
/// 0.25 s out, 0.3 s + 0.3 s for a page switch; input is refused while any of them runs.
/// </summary>
public sealed partial class TankManagePop : PopWindow, ITankWindow, IFishChangeHost
{
    /// <summary>The slot of <see cref="StatusManager.updatedFlagForSync"/> this window owns.</summary>
    public const int SyncSlot = 1;

    /// <summary>
    /// While set, the window cannot be closed by tap, the tabs and theme button are refused, and it
    /// opens on the species tab.
    /// </summary>
    public bool isTutorial;
    public int targetTankID = -1;
    public TankData? data;
    public List<int> fishList = [];
    public bool isTankTab = true;
    /// <summary>
    /// The page last switched to: 1 for themes, 2 for reassignment, 0 before any switch. Returning
    /// to the default page does not reset it.
    /// </summary>
    public int curPop;
    StatusManager? sm;

    /// <summary>
    /// Tells ShowDefPop to read the species list again on leaving the reassignment page; it is
    /// cleared there.
    /// </summary>
    public bool IsFishChanged { get; set; }

    StatusManager Sm => sm ??= MainEngine.Instance.statusManager;

    protected override void onEnabled()
    {
        var cm = MyClickManager.Instance;
        cm.addEventListener(CloseButton, OnCloseButton);
        cm.addEventListener(ClearArea, OnCloseButton);
        cm.addEventListener(DefP_TankTab, _ => { if (!isTutorial && !isTankTab) SetDefPopTab(true); });
        cm.addEventListener(DefP_FishTab, _ => { if (!isTutorial && isTankTab) SetDefPopTab(false); });
        cm.addEventListener(DefP_TankTab_DUBtn, _ => OnTankDUBtn());
        Sm.CharaSpecChanged += OnSpecChanged;
        Sm.TankLevelChanged += OnTankLevelChanged;
    }

    /// <summary>
    /// Click listeners are removed by node, so the lambdas need not be kept. The status events are
    /// detached through the field, which is null if the manager was never fetched.
    /// </summary>
    protected override void onDisabled()
    {
        var cm = MyClickManager.Instance;
        foreach (var b in new[] { CloseButton, ClearArea, DefP_TankTab, DefP_FishTab, DefP_TankTab_DUBtn }) cm.removeEventListener(b);
        if (sm is null) return;
        sm.CharaSpecChanged -= OnSpecChanged;
        sm.TankLevelChanged -= OnTankLevelChanged;
    }

    public void SetTankID(int tankID)
    {
        targetTankID = tankID;
        data = Pro.Instance.tankDataList[tankID];
        TankNameText.Text = data!.GetTankName();
        ClearBG.Position = ClearBG.Position with { X = 0, Y = 0, Z = 0 };
        ClearArea.Position = ClearArea.Position with { X = 0, Y = 0, Z = 0 };
        fishList = Sm.GetSetFish(tankID);
        fishTabDisplay.SetFishList(fishList);
        RefreshTankAbi();
    }

    void RefreshTankAbi() => TankAbiText.Text = LevelUpPurchase.Rich(Sm.GetTankSpeck(targetTankID), LevelUpPurchase.PriceColor) + "/秒";

    public override void ShowWindow()
    {
        if (isPopAnimationNow) return;
        isPopAnimationNow = true;
        // 8 units of room all round, so that the panel never meets the screen's edge.
        BesideTank.Fit(Pop, Width + 16, Height + 16, ClearBG, ClearArea);
        CloseButton.SetActive(!isTutorial);
        ClearArea.SetActive(!isTutorial);
        DefP_Cover.SetActive(isTutorial);
        // A tutorial starts on the species tab, any other opening on the tank tab, whichever tab
        // was open before.
        SetDefPopTab(!isTutorial);
        Pop.SetActive(true);
        PopAnimation.Group(Pop).Alpha = 1;
        tankThemePop.Node.SetActive(false);
        // The reassignment page stays out of sight until it is asked for again, whatever page the window closed on.
        fishChangePop.Node.SetActive(false);
        fishTabDisplay.UpdateStatusTexts();
        DefPop.SetActive(true);
        var page = PopAnimation.Group(DefPop);
        // CloseWindow and SwitchTo both leave the default page at alpha 0, and the fade-in starts
        // from there.
        page.Alpha = 0;
        page.FadeTo(1, 0.45f).OnComplete(() => isPopAnimationNow = false);
    }

    public override void CloseWindow()
    {
        if (isPopAnimationNow) return;
        isPopAnimationNow = true;
        PopAnimation.Group(DefPop).FadeTo(0, 0.25f).OnComplete(() =>
        {
            Pop.SetActive(false);
            isPopAnimationNow = false;
            // Raised last, when the window is hidden and the lock is free, so a handler may show
            // the window again at once.
            RaiseClosed();
        });
    }

    void OnCloseButton(MouseEvent _)
    {
        // CloseWindow checks the lock too, but testing it here keeps a refused tap silent.
        if (isTutorial || isPopAnimationNow) return;
        SoundManager.Instance.playSE("NGSE");
        CloseWindow();
    }

    public void SetDefPopTab(bool tankTab)
    {
        isTankTab = tankTab;
        DefP_TankTab_Sel.SetActive(tankTab);
        DefP_FishTab_UnSel.SetActive(tankTab);
        DefP_TankTabDisplay.SetActive(tankTab);
        DefP_TankTab_UnSel.SetActive(!tankTab);
        DefP_FishTab_Sel.SetActive(!tankTab);
        DefP_FishTabDisplay.SetActive(!tankTab);
    }

    public void OnTankDUBtn()
    {
        if (isTutorial || isPopAnimationNow) return;
        SwitchTo(tankThemePop.Node, 1, () => tankThemePop.InitThemeItems(targetTankID));
    }

    /// <summary>
    /// Opens the page on the tank's first species, so fishList must hold at least one entry.
    /// </summary>
    public void ShowChangePop()
    {
        if (isPopAnimationNow) return;
        var page = fishChangePop.Node;
        SwitchTo(page, 2, () =>
        {
            page.Position = page.Position with { X = 0, Y = FishChangePop.WorldY };
            fishChangePop.InitItems(fishList[0], fishList, targetTankID);
        });
    }

    /// <summary>The default page fades out while the page fades in over it; then the default page is hidden.</summary>
    void SwitchTo(Node page, int which, Action fill)
    {
        if (isPopAnimationNow) return;
        isPopAnimationNow = true;
        // The page is activated before it is filled, then made transparent in the same call, so it
        // does not show before its turn.
        page.SetActive(true);
        fill();
        var group = PopAnimation.Group(page);
        group.Alpha = 0;
        // The fades run one after the other: the default page goes from 0 to 0.3 s, the new page
        // comes from 0.3 to 0.6 s.
        Node.Sequence()
            .Append(PopAnimation.Group(DefPop).FadeTo(0, 0.3f))
            .Append(group.FadeTo(1, 0.3f))
            .OnComplete(() =>
            {
                DefPop.SetActive(false);
                // Set only at the end, which is soon enough: ShowDefPop, its reader, is refused
                // until the lock is freed on the next line.
                curPop = which;
                isPopAnimationNow = false;
            });
    }

    public void ShowDefPop()
    {
        if (isPopAnimationNow) return;
        isPopAnimationNow = true;
        var page = curPop == 2 ? fishChangePop.Node : tankThemePop.Node;
        var seq = Node.Sequence().Append(PopAnimation.Group(page).FadeTo(0, 0.3f).OnComplete(() => page.SetActive(false)));
        // The list is reloaded as the fade-out starts, while the default page is still hidden, so
        // it reappears with its new contents.
        if (curPop == 2 && IsFishChanged)
        {
            fishList = Sm.GetSetFish(targetTankID);
            fishTabDisplay.SetFishList(fishList);
            IsFishChanged = false;
            // The species moved, and with them the tank's income.
            RefreshTankAbi();
        }
        var def = PopAnimation.Group(DefPop);
        // Runs between the two fades: the default page is activated only once the other has gone,
        // and at alpha 0 so that it does not flash.
        seq.AppendCallback(() =>
        {
            DefPop.SetActive(true);
            def.Alpha = 0;
        }).Append(def.FadeTo(1, 0.3f)).OnComplete(() => isPopAnimationNow = false);
    }

    /// <summary>
    /// Skips the time before a tank is set. After that, -1 refreshes regardless, and another id
    /// only if that species is set in this tank.
    /// </summary>
    void OnSpecChanged(int fish)
    {
        if (targetTankID < 1) return;
        if (fish == -1 || Sm.GetFishSetTank(fish) == targetTankID) RefreshTankAbi();
    }

    void OnTankLevelChanged(int id)
    {
        if (id == targetTankID) RefreshTankAbi();
    }

    /// <summary>
    /// Polls this window's slot, index 1, so the list needs at least two entries. The slot is
    /// zeroed after the refresh, so one raised flag gives one refresh; with no tank set it stays
    /// raised.
    /// </summary>
    protected override void onFrame()
    {
        var flags = Sm.updatedFlagForSync;
        if (targetTankID < 1 || flags.Count <= SyncSlot || flags[SyncSlot] == 0) return;
        RefreshTankAbi();
        fishTabDisplay.UpdateStatusTexts();
        flags[SyncSlot] = 0;
    }
}
