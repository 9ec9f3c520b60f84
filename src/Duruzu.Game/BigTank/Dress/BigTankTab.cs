/*
 * Shows the sales bonus of the owned big-tank kinds and lists those kinds two to a row. Reflesh
 * drives it: it reads the owned kinds from the saved state, writes the combined percentage, hands
 * the list its row count and re-arms the capsule button. Each row then receives its number through
 * OnUpdateData, reads the owned kinds again and fills its two cells. Both readings go through
 * OwnedKinds, so the row count and the cell contents follow the same order. changePop has to be
 * assigned after Build, before the dress-up button can be used.
 */
using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Management;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.Shell.Lists;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.BigTank;

/// <summary>
/// The management window's big-tank tab: the combined sales bonus of the owned big-tank kinds, two of them a row,
/// the way to the dress-up window and the way to the capsule screen, whose event fires once per refresh.
/// </summary>
public sealed class BigTankTab : Component
{
    public const float RowHeight = 190;

    public Scroll2 iScroll = null!;
    public Label PerText = null!;
    public Node DressButton = null!, GachaButton = null!;
    public BTChangePop changePop = null!;
    /// <summary>
    /// Set by the first tap on the capsule button; further taps are ignored until Reflesh clears
    /// it.
    /// </summary>
    public bool gachaClicked;
    /// <summary>
    /// Number of list rows, -1 until the first Reflesh.
    /// </summary>
    public int lineNum = -1;

    public event Action? GachaClicked;

    StatusManager Sm => MainEngine.Instance.statusManager;

    public static BigTankTab Build(Node body, float width, float height)
    {
        var t = body.Add<BigTankTab>();
        var head = Kit.Sliced("plate_light", width - 20, 76, "BonusPlate").At(0, height / 2 - 44);
        var per = Kit.Text("0%", 27, 180, 50, Palette.Pink, TextAlign.MiddleRight, FontWeight.ExtraBold, "PerText").At(180, 0);
        t.PerText = per.Require<Label>();
        head.With(Kit.Picture("star", 40, 40, "Icon").At(-250, 0),
            Kit.Text("大水槽の生き物ボーナス　売上", 22, 360, 40, align: TextAlign.MiddleLeft, name: "Caption").At(-40, 0), per);
        // Leaves 90 at the top for the bonus plate and 100 at the bottom for the buttons. With a
        // height of 600 the list is 410 high and its centre sits at 300 - 90 - 205 = 5.
        float listHeight = height - 90 - 100;
        t.iScroll = ManageLists.Build(body, "BFList", width, listHeight, c => BFLineItem.Build(c, width), rows: 6);
        t.iScroll.Node.Y = height / 2 - 90 - listHeight / 2;
        t.DressButton = Kit.Button("もようがえ", ButtonColor.Pink, 250, 76, icon: "sparkle", name: "DressButton").At(-140, -height / 2 + 45);
        t.GachaButton = Kit.Button("ガチャへ", ButtonColor.Aqua, 250, 76, icon: "capsule", name: "GachaButton").At(140, -height / 2 + 45);
        body.With(head, t.DressButton, t.GachaButton);
        return t;
    }

    /// <summary>
    /// The buttons listen only while the tab is enabled; onDisabled must remove the same two.
    /// </summary>
    protected override void onEnabled()
    {
        var cm = MyClickManager.Instance;
        cm.addEventListener(DressButton, _ => changePop.ShowWindow());
        cm.addEventListener(GachaButton, _ => OnGacha());
    }

    protected override void onDisabled()
    {
        MyClickManager.Instance.removeEventListener(DressButton);
        MyClickManager.Instance.removeEventListener(GachaButton);
    }

    /// <summary>
    /// The bonus in whole percent: the product of 1 + bonus / 100 over the owned kinds, less one. The product is taken
    /// in single precision and rounded to three decimals before it is cut to whole percent, so that one kind of 5
    /// shows "5%" and not the "4%" of 1.05f − 1 = 0.04999995.
    /// </summary>
    public static int CombinedBonus(IEnumerable<int> bonusPers)
    {
        // Starting from 1 makes an empty sequence give 0. Bonuses multiply, so 5 and 10 give 1.05
        // × 1.10 = 1.155, which is 15.5 and is cut to 15.
        float product = 1;
        foreach (int per in bonusPers) product *= 1 + per / 100f;
        return (int)Math.Round((product - 1) * 100, 3);
    }

    /// <summary>
    /// The length includes the percent sign: "100%" has 4 characters and stays at 27, while a text
    /// of 7 drops to 24.
    /// </summary>
    public static float FontSizeFor(string text) => text.Length switch { <= 6 => 27, 7 => 24, 8 => 21, _ => 18 };

    /// <summary>
    /// Kinds in ascending order, built anew on each call. Rows index into this list, so its order
    /// decides which cell a creature lands in.
    /// </summary>
    public static List<int> OwnedKinds(StatusManager sm) =>
        [.. Enumerable.Range(1, Pro.BFISH_NUM).Where(k => sm.getBCharStock(k) > 0)];

    public void Reflesh()
    {
        var owned = OwnedKinds(Sm);
        var text = CombinedBonus(owned.Select(k => Pro.Instance.bCharaDatas[k]!.GetBonusPer())) + "%";
        PerText.Text = text;
        PerText.FontSize = FontSizeFor(text);
        // Rounds up so that an odd last creature gets its own row: 5 owned kinds need 3 rows, none
        // need 0.
        lineNum = (owned.Count + 1) / 2;
        iScroll.ResetRange(lineNum, true);
        gachaClicked = false;
    }

    void OnGacha()
    {
        if (gachaClicked) return;
        World.Log.Info("ToGachaPop()");
        GachaClicked?.Invoke();
        gachaClicked = true;
    }
}

/// <summary>A row of the big-tank tab: two creature cells.</summary>
public sealed class BFLineItem : Component, INode
{
    public BFItem[] bFItems = [];

    public static Node Build(Node content, float width)
    {
        var row = Kit.Group("BFLine", width, BigTankTab.RowHeight);
        row.Require<UiRect>().Pivot = new Vector2(0.5f, 1);
        row.SetParent(content, keepWorldPose: false);
        var line = row.Add<BFLineItem>();
        line.bFItems = [BFItem.Build(row, -width / 4), BFItem.Build(row, width / 4)];
        return row;
    }

    public void OnUpdateData(int index, int range)
    {
        // Row numbers count from 1; a row outside the range is hidden instead of filled.
        if (index <= 0 || index > range)
        {
            Node.SetActive(false);
            return;
        }
        Node.SetActive(true);
        var owned = BigTankTab.OwnedKinds(MainEngine.Instance.statusManager);
        // Creatures left for this row, at most two. With 5 owned, row 2 has 5 - 4 + 2 = 3, limited
        // to 2, and row 3 has 5 - 6 + 2 = 1, so its right cell is hidden. Zero or less hides both
        // cells.
        int filled = Math.Min(owned.Count - 2 * index + 2, 2);
        for (int i = 0; i < 2; i++)
        {
            bFItems[i].Node.SetActive(i < filled);
            // Row 3 starts at list position 2 × 3 - 2 = 4, the fifth owned kind.
            if (i < filled) bFItems[i].SetBFType(owned[2 * index - 2 + i]);
        }
    }
}

/// <summary>One creature of the big-tank tab: its still up to 100 high, its name and its own bonus.</summary>
public sealed class BFItem : Component
{
    const float MaxPictureHeight = 100;

    public Label NameText = null!, AbiText = null!;
    public Image CharaImage = null!;

    public static BFItem Build(Node row, float x)
    {
        // The row's pivot is its top edge, so the cell is moved down by half a row to sit in the
        // middle.
        var n = Kit.Group("BFItem", 288, BigTankTab.RowHeight - 10).At(x, -BigTankTab.RowHeight / 2);
        n.SetParent(row, keepWorldPose: false);
        var item = n.Add<BFItem>();
        var chara = Kit.Picture("dot", 1, 1, "CharaImage").At(0, 28);
        item.CharaImage = chara.Require<Image>();
        item.CharaImage.PreserveAspect = false;
        var name = Kit.Text("", 18, 270, 28, name: "NameText").At(0, -42);
        var abi = Kit.Text("", 18, 120, 26, Palette.Pink, name: "AbiText").At(16, -70);
        (item.NameText, item.AbiText) = (name.Require<Label>(), abi.Require<Label>());
        n.With(Kit.Sliced("plate_light", 288, BigTankTab.RowHeight - 10, "Base"), Kit.PictureFrame(260, 106, "Frame").At(0, 28),
            chara, name, Kit.Text("売上", 16, 60, 26, Palette.Muted, name: "AbiCaption").At(-36, -70), abi);
        return item;
    }

    public void SetBFType(int type)
    {
        var pro = Pro.Instance;
        NameText.Text = pro.GetBFishName(type);
        CharaImage.Sprite = pro.GetBundleSprite(pro.GetBFishSpriteNames(type)[0]);
        CharaImage.SetNativeSize();
        float h = CharaImage.Sprite?.Size.Y ?? 0;
        // Only shrinks: a picture 200 high is scaled by 0.5, one of 80 keeps its size. Without a
        // sprite the height is 0, and the check avoids dividing by it.
        CharaImage.Node.LocalScale = new Vector2(h > 0 ? Math.Min(MaxPictureHeight / h, 1) : 1);
        AbiText.Text = pro.bCharaDatas[type]!.GetBonusPer() + "%";
    }
}
