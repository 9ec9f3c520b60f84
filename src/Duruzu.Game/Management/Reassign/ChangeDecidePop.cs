/*
 * Confirms and carries out the exchange of two species' tanks. FishChangePop calls
 * SetTargetFishTypes and then ShowWindow; the decide button runs ChangeFishSetTanks and closes the
 * window. curType and changeType carry the pair between those steps, while the two
 * ChangeDecideItem cards only display it. fcPop has to be set before deciding, because the swap
 * ends by telling that page to redraw.
 */
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Aquarium;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Management;

/// <summary>
/// The small window that confirms a swap: the selected species and its partner on two cards with an arrow between.
/// Deciding exchanges their tanks, saves, places every tank's creatures anew and refreshes the page.
/// </summary>
public sealed class ChangeDecidePop : PopWindow
{
    public Node CloseButton = null!, DecideButton = null!;
    public ChangeDecideItem itemA = null!, itemB = null!;
    public int curType, changeType;
    public FishChangePop? fcPop;
    /// <summary>
    /// Looked up at the first swap and kept for later ones.
    /// </summary>
    public TankContainer? tc;

    protected override void onStarted()
    {
        var cm = MyClickManager.Instance;
        cm.addEventListener(CloseButton, _ => { if (!isPopAnimationNow) CloseWindow(); });
        cm.addEventListener(DecideButton, _ =>
        {
            // A tap during the animation is dropped: running the swap twice on the same pair would
            // put both species back where they were.
            if (isPopAnimationNow) return;
            ChangeFishSetTanks();
            CloseWindow();
        });
    }

    public void SetTargetFishTypes(int selected, int partner)
    {
        curType = selected;
        changeType = partner;
        itemA.SetType(selected);
        itemB.SetType(partner);
    }

    public void ChangeFishSetTanks()
    {
        var sm = MainEngine.Instance.statusManager;
        // Both tanks are read before either is written, or one of them would be lost. With curType
        // in tank 2 and changeType in tank 5, a is 2 and b is 5, so changeType goes to 2 and
        // curType to 5. If both share a tank the writes change nothing, yet the save and the
        // refreshes still run.
        int a = sm.GetFishSetTank(curType), b = sm.GetFishSetTank(changeType);
        sm.SetFishSetTank(changeType, a);
        sm.SetFishSetTank(curType, b);
        // The incomes use the new tanks from the next frame's recomputation on.
        sm.statusHenkaFlg = 1;
        // Saved only after both writes, so that the save never holds half a swap.
        sm._save("魚入れ替え");
        tc ??= Must.Exist(World.FindNode("TankArea")?.Get<TankContainer>());
        tc.RefreshFishPositions();
        // The page reads the tank's species from the state again, so this must come after both
        // writes; it also sets IsFishChanged on its TankManagePop if it has one.
        Must.Exist(fcPop).SetFishChanged();
    }

    /// <summary>No sound and no closed event; the page stays as it is behind.</summary>
    protected override void OnClosed() { }

    public static ChangeDecidePop Build(Node parent)
    {
        var items = Kit.Window(out var pop, out var bg, "入れ替え", (600, 480), "ChangeDecidePop");
        pop.SetParent(parent, keepWorldPose: false);
        // Switched off before the component is added, because onStarted uses CloseButton and
        // DecideButton, which stay null until they are assigned further down.
        pop.SetActive(false);
        var w = pop.Add<ChangeDecidePop>();
        (w.Pop, w.BG, w.PopItems) = (pop, bg, items);
        // The cards are 260 wide and centred at ±145, so their inner edges stand at ±15. The
        // 44-wide arrow reaches ±22 and overlaps each card by 7, which is why it is added after
        // them.
        w.itemA = ChangeDecideItem.Build(items);
        w.itemA.Node.LocalPosition2 = new(-145, 40);
        w.itemB = ChangeDecideItem.Build(items);
        w.itemB.Node.LocalPosition2 = new(145, 40);
        var arrow = Kit.Picture("arrow_right", 44, 44, "Arrow").At(0, 40);
        var note = Kit.Text("すむ水槽を入れ替えます", 22, 500, 32, Palette.Navy, name: "Note").At(0, -130);
        w.CloseButton = Kit.CloseButton(220, 72).At(-130, -195);
        w.DecideButton = Kit.Button("入れ替える", ButtonColor.Pink, 220, 72, name: "DecideButton").At(130, -195);
        items.With(arrow, note, w.CloseButton, w.DecideButton);
        pop.SetActive(false);
        return w;
    }
}

/// <summary>A species card of the decide window, 260 × 250: badge and name, the picture at its own size, level,
/// count and income.</summary>
public sealed class ChangeDecideItem : Component
{
    public Node RankMark = null!, FishImage = null!;
    public Label NameText = null!, LevelText = null!, CountText = null!, MoneyText = null!;
    /// <summary>
    /// Species numbers start at 1, so −1 matches none and the first SetType draws the card.
    /// </summary>
    public int fishType = -1;

    public void SetType(int type)
    {
        if (type == fishType) return;
        fishType = type;
        var sm = MainEngine.Instance.statusManager;
        ManageArt.ShowRank(RankMark, type);
        ManageArt.ShowFish(FishImage, type);
        NameText.Text = Pro.Instance.charDatas.getData(type).getName();
        MoneyText.Text = LevelUpPurchase.Rich(sm.GetCharaSpec(type, 0), LevelUpPurchase.PriceColor);
        LevelText.Text = "Lv." + sm.getCharSteps(type);
        // Only the digits go here; the "×" before them is a separate label made in Build.
        CountText.Text = sm.getCharStock(type).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public static ChangeDecideItem Build(Node parent)
    {
        var n = Kit.Inset(260, 250, "ChangeDecideItem");
        n.SetParent(parent, keepWorldPose: false);
        var c = n.Add<ChangeDecideItem>();
        c.RankMark = RankBadge.Build(40).At(-96, 94);
        var name = Kit.Text("", 20, 180, 30, Palette.Navy, TextAlign.MiddleLeft, FontWeight.ExtraBold, "NameText").At(22, 94);
        c.FishImage = Kit.Picture("coin", null, null, "FishImage").At(0, 26);
        var level = Kit.Text("", 20, 110, 28, Palette.Navy, TextAlign.MiddleLeft, FontWeight.ExtraBold, "LevelText").At(-60, -44);
        var countIcon = Kit.Text("×", 20, 30, 28, Palette.Navy, TextAlign.MiddleRight, FontWeight.Bold, "CountMark").At(40, -44);
        var count = Kit.Text("", 20, 70, 28, Palette.Navy, TextAlign.MiddleLeft, FontWeight.ExtraBold, "CountText").At(92, -44);
        var money = Kit.Amount("", 230, 40, "coin", name: "Money").At(0, -90);
        (c.NameText, c.LevelText, c.CountText) = (name.Require<Label>(), level.Require<Label>(), count.Require<Label>());
        // Kit.Amount makes the text node itself, so it is found by the name "Value"; renaming that
        // node there would break this card.
        c.MoneyText = money.Find("Value")!.Require<Label>();
        n.With(c.RankMark, name, c.FishImage, level, countIcon, count, money);
        return c;
    }
}
