using Duruzu.Engine;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Management;

/// <summary>
/// The management window: four tabs (creatures, tanks, big tank, souvenirs), the balances at the top, and the guard of
/// the big tank, whose changes made here are applied only when the window closes, and during a show only after asking.
/// </summary>
public sealed partial class UpGradeWindowMng : PopWindow
{
    public static readonly string[] tabNames = ["生き物", "水槽", "大水槽", "お土産"];

    public int curIndex;
    double deltaTime;
    StatusManager? sm;
    public IBigTankSide? bigTank;
    int prevBigChar, prevSubChar, prevSubMini1, prevSubMini2, prevBGTheme, prevAcce1, prevAcce2, prevAcce3;

    StatusManager Sm => sm ??= MainEngine.Instance.statusManager;

    protected override void onStarted()
    {
        var cm = MyClickManager.Instance;
        cm.addEventListener(CloseButton, _ => CloseWindow(true));
        for (int i = 0; i < SubTabs.Length; i++)
        {
            cm.addEventListener(SubTabs[i], OnSubTab);
            cm.setKey(SubTabs[i], i + 1);
        }
        World.Log.Info("ToGachaPop()");
        if (bigTank is not null) bigTank.GachaClicked += ToGachaPop;
    }

    protected override void onDestroyed()
    {
        if (bigTank is not null) bigTank.GachaClicked -= ToGachaPop;
    }

    /// <summary>The big-tank tab's capsule button: the window closes as the player closes it, and the capsules open.</summary>
    public void ToGachaPop()
    {
        World.Log.Info("ToGachaPop()");
        CloseWindow(true);
        bigTank?.ShowGachaPop();
    }

    /// <summary>Opens straight on the big-tank tab, without asking whether a big-tank creature is owned.</summary>
    public void ShowWindowWithBT()
    {
        if (isPopAnimationNow) return;
        ShowWindow();
        SetMainTab(2);
    }

    public void CheckShowStop()
    {
        if (bigTank is { IsShowing: true }) bigTank.ShowStopPop();
    }

    public override void ShowWindow()
    {
        if (isPopAnimationNow) return;
        isPopAnimationNow = true;
        SetMainTab(0);
        charaTab.Refresh();
        charaTab.sortItem.ResetRank();
        sortTankItem.ResetRank();
        charaTab.classManageItem.ResetRank();
        UpdateMoneyDisplay();
        UpGradeWindow.SetActive(true);
        var bg = PopAnimation.Group(BG);
        var items = PopAnimation.Group(PopItems);
        bg.Alpha = 0;
        items.Alpha = 0;
        bg.FadeTo(1, 0.5f);
        items.FadeTo(1, 0.5f);
        PopItems.Y = -500;
        PopItems.MoveYTo(0, 0.5f).OnComplete(() => isPopAnimationNow = false);
        RememberBigTank();
    }

    void RememberBigTank()
    {
        prevBigChar = Sm.GetBigTankCharaType(0);
        prevSubChar = Sm.GetBigTankCharaType(1);
        prevSubMini1 = Sm.GetBigTankSubCharaType(0);
        prevSubMini2 = Sm.GetBigTankSubCharaType(1);
        prevBGTheme = Sm.bigTankTheme;
        prevAcce1 = Sm.GetAcceType(1);
        prevAcce2 = Sm.GetAcceType(2);
        prevAcce3 = Sm.GetAcceType(3);
    }

    bool BigTankChanged() =>
        prevBigChar != Sm.GetBigTankCharaType(0) || prevSubChar != Sm.GetBigTankCharaType(1)
        || prevSubMini1 != Sm.GetBigTankSubCharaType(0) || prevSubMini2 != Sm.GetBigTankSubCharaType(1)
        || prevBGTheme != Sm.bigTankTheme || prevAcce1 != Sm.GetAcceType(1) || prevAcce2 != Sm.GetAcceType(2) || prevAcce3 != Sm.GetAcceType(3);

    /// <summary>A close asked by the player.</summary>
    public override void CloseWindow() => CloseWindow(true);

    public void CloseWindow(bool isFirst)
    {
        if (isPopAnimationNow) return;
        isPopAnimationNow = true;
        if (isFirst && BigTankChanged())
        {
            World.Log.Info("大水槽の変更があった");
            if (bigTank is { IsShowAnimationNow: true })
            {
                bigTank.ShowStopPop();
                isPopAnimationNow = false;
                return;
            }
            ApplyBigTank();
        }
        PopAnimation.Group(BG).FadeTo(0, 0.5f);
        PopAnimation.Group(PopItems).FadeTo(0, 0.5f);
        PopItems.Y = 0;
        PopItems.MoveYTo(-500, 0.5f).OnComplete(() =>
        {
            UpGradeWindow.SetActive(false);
            bigTank?.CurtainStartOpenAnime();
            isPopAnimationNow = false;
        });
    }

    void ApplyBigTank()
    {
        bigTank?.SetTheme(Sm.bigTankTheme, false);
        bigTank?.RefleshFishes();
        bigTank?.CurtainSetClosed();
    }

    /// <summary>The show's stop window answered: yes applies the changes, no restores creatures and theme; then it closes.</summary>
    public void ShowStopResultApply(bool isYes)
    {
        if (isYes) ApplyBigTank();
        else
        {
            Sm.SetBigTankCharaType(0, prevBigChar);
            Sm.SetBigTankCharaType(1, prevSubChar);
            Sm.SetBigTankSubCharaType(0, prevSubMini1);
            Sm.SetBigTankSubCharaType(1, prevSubMini2);
            Sm.bigTankTheme = prevBGTheme;
        }
        CloseWindow(false);
    }

    /// <summary>The tank of a 1-based row of the tank list.</summary>
    public int GetTankIDByIdx(int idx) => tankTab.GetTankIDByIndex(idx);

    public void OnSubTab(MouseEvent ev)
    {
        int key = MyClickManager.Instance.getKey(ev);
        int tab = curIndex >= key ? key - 1 : key;
        if (tab == 2 && Sm.GetBigTankCharaAvailNum() <= 0) return;
        SetMainTab(tab);
    }

    public void SetMainTab(int targetIdx)
    {
        MainTabTitle.Text = tabNames[targetIdx];
        int j = 0;
        for (int k = 0; k < tabNames.Length; k++)
        {
            if (k == targetIdx) continue;
            SubTabs[j].X = (k < targetIdx ? -230.2f : -24.5f) + 133 * j;
            SetSabTab(j, k);
            TabuObjs[k].SetActive(false);
            j++;
        }
        curIndex = targetIdx;
        MainTab.X = 133 * targetIdx - 190;
        foreach (var mark in new AttentionMarkBase[] { attentionMarkS, attentionMarkM })
        {
            if (!mark.IsInit) mark.Node.SetActive(true);
            else if (mark is AttentionMarkS s) s.SetAMarkS();
            else ((AttentionMarkM)mark).SetAMarkM();
        }
        MainTab_Tab1.SetActive(targetIdx <= 1);
        MainTab_Tab2.SetActive(targetIdx >= 2);
        switch (targetIdx)
        {
            case 0:
                sortTankItem.Node.SetActive(false);
                charaTab.Refresh();
                MoveMark(attentionMarkS.Node, MainTab_Tab1, 76.7f, MainMarkY);
                break;
            case 1:
                charaTab.SortItem_.SetActive(false);
                sortTankItem.Node.SetActive(true);
                sortTankItem.Node.X = 0;
                charaTab.classManageItem.Node.SetActive(false);
                break;
            case 3:
                MoveMark(attentionMarkM.Node, MainTab_Tab1, 76.7f, MainMarkY);
                break;
        }
        TabuObjs[curIndex].SetActive(true);
        if (curIndex == 0) tankTab.Refresh();
        else if (curIndex == 2) bigTank?.RefleshTab();
        else if (curIndex == 3) omiyageTab?.Refresh();
    }

    /// <summary>
    /// The mark's height over the large tab's centre: as on a small tab (23.1 over its 32-unit half height), 8.9 units
    /// under the corner of the 40-unit half height, so that the mark sits on the corner rather than above it.
    /// </summary>
    const float MainMarkY = 40 - (32 - 23.1f);

    static void MoveMark(Node mark, Node to, float dx, float dy)
    {
        var p = to.Position;
        mark.Position = p with { X = p.X + dx, Y = p.Y + dy, Z = mark.Position.Z };
    }

    void SetSabTab(int j, int k)
    {
        var tab = SubTabs[j];
        var unrel = tab.Find("Unrel")!;
        unrel.SetActive(k == 2 && Sm.GetBigTankCharaAvailNum() <= 0);
        tab.Find("Caption")!.Require<Engine.Drawing.Label>().Text = tabNames[k];
        if (tab.Find("Mark")?.Get<Engine.Drawing.Image>() is { } icon)
        {
            icon.SpriteName = TabIcons[k];
            icon.SetNativeSize();
            icon.Node.Y = icon.Rect.Size.Y * 0.5f + TabIconFoot;
        }
        if (k == 0) MoveMark(attentionMarkS.Node, tab, 46.8f, 23.1f);
        if (k == 3) MoveMark(attentionMarkM.Node, tab, 46.8f, 23.1f);
    }

    readonly BuiltLayout built = new();

    /// <summary>
    /// The tall-screen offset: the balances, the tabs and the filters move up and the close button down by
    /// <paramref name="adjY"/>, while the panel and the lists grow by twice it about their centres. Always from the
    /// built layout, so calling it again (a new screen size) does not add up.
    /// </summary>
    public void SetAdjY(float adjY)
    {
        foreach (var n in new[] { UpperItems, TabStrip, sortTankItem.Node }) built.Move(n, adjY);
        built.Move(LowerItems, -adjY);
        foreach (var n in new[] { Panel, InnerBG, tankTab.iScroll.Node }) built.Grow(n, 2 * adjY);
        charaTab.SetAdjY(adjY);
        if (omiyageTab is OmiyageTabObj gifts) gifts.SetHeight(BodyHeight + 2 * adjY);
        if (btTab_Header is not null) built.Move(btTab_Header, adjY);
        if (btTab_Items is not null) built.Grow(btTab_Items, 2 * adjY);
        foreach (var n in btTab_Buttons) built.Move(n, -adjY);
    }

    protected override void onFrame()
    {
        deltaTime += World.Time.DeltaTime;
        if (deltaTime < 0.5) return;
        UpdateMoneyDisplay();
        deltaTime -= 0.5;
    }

    /// <summary>At an income of exactly 1000 a second, money shows rounded to whole thousands (halves to even).</summary>
    public static double ShownMoney(double money, double perSec) =>
        perSec == 1000 ? Math.Round(money / 1000, MidpointRounding.ToEven) * 1000 : money;

    public void UpdateMoneyDisplay()
    {
        var state = MainEngine.Instance.statusManager;
        if (state is null || !state.isAwaken) return;
        PopItems_LI_MMoneyText.Text = LevelUpPurchase.Rich(ShownMoney(state.money, state.PERSEC_MONEY), LevelUpPurchase.PriceColor);
        PopItems_LI_PerSText.Text = LevelUpPurchase.Rich(ShownMoney(state.PERSEC_MONEY_BONUS, state.PERSEC_MONEY), LevelUpPurchase.PriceColor);
        PopItems_LI_SMoneyText.Text = state.smoney.ToString(System.Globalization.CultureInfo.InvariantCulture);
        PopItems_LI_ChicketText.Text = state.chicket.ToString(System.Globalization.CultureInfo.InvariantCulture);
        PopItems_LI_DiaText.Text = state.gem.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
