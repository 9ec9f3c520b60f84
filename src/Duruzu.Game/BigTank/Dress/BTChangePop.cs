using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Management;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.BigTank;

/// <summary>
/// The big tank's dress-up window: theme, the three accessory slots, the main and sub creature and the two sub fish.
/// Every choice is stored at once. The window remembers the theme and the slots it opened with: its close button
/// puts the theme back, and when it was reached from the shop on the main screen it re-dresses the tank (behind the
/// closed curtain) if anything changed. From the management window, that window applies the changes when it closes.
/// </summary>
public sealed partial class BTChangePop : PopWindow
{
    /// <summary>The creature picture's box.</summary>
    const float PickerWidth = 200, PickerHeight = 75;

    public BigTankSubSelectPop subMiniSelPop = null!;
    public UpGradeWindowMng? ugMng;
    public AccePop accePop = null!;
    public BigTankManager? bigTankManager;
    public CurtainAnime? curtainAnime;
    public AcceSelectPop acceSelectPop = null!;
    public int mainType, subType;
    public readonly List<int> availCharaTypes = [];
    public int curMainIdx, curSubIdx;
    public int prevTankTheme, prevAcce1, prevAcce2, prevAcce3;

    StatusManager Sm => MainEngine.Instance.statusManager;

    /// <summary>The management window is open: its object is active.</summary>
    public static bool IsManagementOpen(UpGradeWindowMng? ug) => ug is not null && ug.Node.ActiveSelf;

    /// <summary>The placement window, shared by the three slot views.</summary>
    public void SetPlacement(AcceSelectPop placement)
    {
        acceSelectPop = placement;
        foreach (var s in acceSelectors) s.acceSelectPop = placement;
    }

    protected override void onStarted()
    {
        SubCharaMini1.parentPop = this;
        SubCharaMini2.parentPop = this;
        DrawFirstState();
        acceSelectPop.Closed += toAcce => { if (toAcce == 1) CloseWindow(); };
    }

    protected override void onEnabled()
    {
        var cm = MyClickManager.Instance;
        cm.addEventListener(DecideButton, _ => OnDecide());
        cm.addEventListener(CloseButton, _ => OnClose());
        cm.addEventListener(MainChara_LButton, _ => Pick(main: true, left: true));
        cm.addEventListener(MainChara_RButton, _ => Pick(main: true, left: false));
        cm.addEventListener(SubChara_LButton, _ => Pick(main: false, left: true));
        cm.addEventListener(SubChara_RButton, _ => Pick(main: false, left: false));
    }

    protected override void onDisabled()
    {
        var cm = MyClickManager.Instance;
        foreach (var b in new[] { DecideButton, CloseButton, MainChara_LButton, MainChara_RButton, SubChara_LButton, SubChara_RButton })
            cm.removeEventListener(b);
    }

    public override void ShowWindow()
    {
        if (isPopAnimationNow) return;
        Reflesh();
        base.ShowWindow();
        prevTankTheme = Sm.bigTankTheme;
        prevAcce1 = Sm.GetAcceType(1);
        prevAcce2 = Sm.GetAcceType(2);
        prevAcce3 = Sm.GetAcceType(3);
    }

    public void Reflesh()
    {
        themeSelector.Refresh();
        availCharaTypes.Clear();
        for (int k = 1; k <= Pro.BFISH_NUM; k++)
            if (Sm.getBCharStock(k) > 0) availCharaTypes.Add(k);
        for (int i = 0; i < acceSelectors.Length; i++) acceSelectors[i].Refresh(i + 1);
    }

    /// <summary>
    /// What the pickers and sub-fish views show until their own controls redraw them: the stored choice, or the
    /// first owned creature where none is stored. Drawn once, when the window first starts.
    /// </summary>
    void DrawFirstState()
    {
        for (int slot = 0; slot < 2; slot++)
        {
            int kind = Sm.GetBigTankCharaType(slot);
            if (kind < 1 || kind > Pro.BFISH_NUM || Sm.getBCharStock(kind) <= 0) kind = availCharaTypes.Count > 0 ? availCharaTypes[0] : 0;
            if (kind == 0) continue;
            if (slot == 0) DrawCreature(MainChara_Image, MainChara_NameText, kind);
            else DrawCreature(SubChara_Image, SubChara_NameText, kind);
        }
        RefleshSubCharaMini();
    }

    void Pick(bool main, bool left)
    {
        int count = availCharaTypes.Count;
        if (count < 2) return;
        int pos = main ? curMainIdx : curSubIdx;
        pos = left ? (pos == 0 ? count : pos) - 1 : (pos + 1 == count ? 0 : pos + 1);
        int kind = availCharaTypes[pos];
        if (main) (curMainIdx, mainType) = (pos, kind);
        else (curSubIdx, subType) = (pos, kind);
        Sm.SetBigTankCharaType(main ? 0 : 1, kind);
        DrawCreature(main ? MainChara_Image : SubChara_Image, main ? MainChara_NameText : SubChara_NameText, kind);
    }

    /// <summary>The creature's still, shrunk into 200 × 75 when larger, and its name.</summary>
    public static void DrawCreature(Image image, Label name, int kind)
    {
        var pro = Pro.Instance;
        name.Text = pro.GetBFishName(kind);
        image.Node.SetActive(true);
        image.Sprite = pro.GetBundleSprite(pro.GetBFishSpriteNames(kind)[0]);
        image.SetNativeSize();
        var size = image.Sprite?.Size ?? System.Numerics.Vector2.Zero;
        float scale = size.X > PickerWidth || size.Y > PickerHeight ? Math.Min(PickerWidth / size.X, PickerHeight / size.Y) : 1;
        image.Node.LocalScale = new System.Numerics.Vector2(scale);
    }

    void OnDecide()
    {
        if (isPopAnimationNow) return;
        SoundManager.Instance.playSE("OKSE");
        CloseWindow();
    }

    void OnClose()
    {
        if (isPopAnimationNow) return;
        Sm.bigTankTheme = prevTankTheme;
        CloseWindow();
    }

    public override void CloseWindow()
    {
        if (isPopAnimationNow) return;
        SoundManager.Instance.playSE("NGSE");
        base.CloseWindow();
        if (IsManagementOpen(ugMng)) return;
        accePop.ShowWindow();
        if (Sm.bigTankTheme == prevTankTheme && Sm.GetAcceType(1) == prevAcce1 && Sm.GetAcceType(2) == prevAcce2
            && Sm.GetAcceType(3) == prevAcce3) return;
        var tank = Must.Exist(bigTankManager);
        tank.SetTheme(Sm.bigTankTheme, false);
        tank.RefleshFishes();
        curtainAnime?.SetClosed();
    }

    public void RefleshSubCharaMini()
    {
        SubCharaMini1.SetIndex(0);
        SubCharaMini2.SetIndex(1);
    }

    public void ShowSubMiniSelectPop(int slot)
    {
        if (subMiniSelPop.Pop.ActiveSelf) return;
        int f0 = Sm.GetBigTankSubCharaType(0), f1 = Sm.GetBigTankSubCharaType(1);
        bool any = slot == 1 ? subMiniSelPop.InitItems(f1, f0, 1) : subMiniSelPop.InitItems(f0, f1, 0);
        if (any) subMiniSelPop.ShowWindow();
    }
}
