/*
 * Shows one class in the recycling class list and opens its species list on a tap. OnUpdateData
 * gives the row an index, SetMyData turns it into a class with its badge and plate, and Refresh
 * fills in the numbers and ends in RefreshColor, which picks the visible parts. While the row is
 * enabled, grade and species changes run the full Refresh; a change of the heart balance runs only
 * RefreshColor, as it affects nothing but the alert mark. A row can be reused for another class,
 * so whatever depends on the class has to be set again on this path.
 */
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.Shell.Lists;
using Duruzu.Game.State;
using Duruzu.Game.Ui;
using R3;

namespace Duruzu.Game.Management;

/// <summary>
/// A row of the class list: badge, grade stars, the class's income, owned count and training price; a tap (the list
/// not scrolled more than 50 units since the press) opens the class's species list.
/// </summary>
public sealed class RankListItem : Component, INode
{
    public const float Width = 600, Height = 110;

    public Node RankImage = null!, BaseImage = null!, CharaListButton = null!, DefItem = null!, NoItem = null!, GradeUpitem = null!, CompItem = null!, Mark = null!;
    public Node[] Stars = [];
    public Label MoneyText = null!, CostText = null!, CountText = null!;
    public CharaTabObj? parentObj;

    /// <summary>The badge metal and the row plate of each class (index = class − 1); the X classes and SP get the soft plate.</summary>
    public static readonly string[] RankSps = [.. Enumerable.Range(1, Pro.RANK_NUM).Select(RankBadge.SpriteFor)];
    public static readonly string[] BaseSps = [.. Enumerable.Range(1, Pro.RANK_NUM).Select(r => r <= 10 ? "plate_light" : "plate_soft")];

    /// <summary>
    /// A rank of −1 means no class has been given yet; Refresh and RefreshColor then return at
    /// once, so events that arrive before the first SetMyData do no harm.
    /// </summary>
    public int rank = -1, grade, cost;
    /// <summary>
    /// The row's Y at the press, compared at the release to tell a tap from a scroll.
    /// </summary>
    float startY;
    StatusManager? sm;
    IDisposable? heartSubscription;

    StatusManager Sm => sm ??= MainEngine.Instance.statusManager;

    protected override void onStarted() => heartSubscription = Sm.smoneyRp.Subscribe(_ => RefreshColor());

    protected override void onEnabled()
    {
        var cm = MyClickManager.Instance;
        cm.addEventListenerDown(CharaListButton, _ => startY = Node.Position.Y);
        cm.addEventListenerUp(CharaListButton, _ =>
        {
            // Scrolling moves the row itself, so its own shift since the press measures the drag.
            // At LevelUpHold.DragLimit or beyond, the release opens nothing.
            if (Math.Abs(Node.Position.Y - startY) < LevelUpHold.DragLimit) parentObj?.ChangeDispList(true, rank);
        });
        cm.setIsBubbleEvent(CharaListButton, true);
        Sm.GradeChanged += Refresh;
        Sm.CharaSpecChanged += OnSpec;
        Refresh();
    }

    protected override void onDisabled()
    {
        MyClickManager.Instance.removeEventListenerDownUp(CharaListButton);
        // Reads the field rather than the property, so disabling does not fetch the status
        // manager; null means neither handler was added.
        if (sm is null) return;
        sm.GradeChanged -= Refresh;
        sm.CharaSpecChanged -= OnSpec;
    }

    protected override void onDestroyed() => heartSubscription?.Dispose();

    void OnSpec(int _) => Refresh();

    public void OnUpdateData(int index, int Range)
    {
        // When Show returns false the row keeps its old class and skips the update.
        if (!ListRows.Show(Node, index, Range)) return;
        SetMyData(index);
    }

    public void SetMyData(int index)
    {
        // The list index is the class number from 1, hence the − 1 in the array lookups.
        rank = index;
        ManageArt.ShowRankLetters(RankImage, Pro.RANK_STRINGS[index - 1], index);
        RankImage.Require<Image>().SpriteName = RankSps[index - 1];
        BaseImage.Require<Image>().SpriteName = BaseSps[index - 1];
        Refresh();
    }

    public void Refresh()
    {
        if (rank == -1) return;
        grade = Sm.GetRankGrade(rank);
        for (int i = 0; i < Stars.Length; i++) Stars[i].SetActive(i < grade);
        // At the top grade there is no next price to look up. cost and its label keep their old
        // values, which stay out of sight because RefreshColor hides the price plate and the mark
        // there.
        if (grade < RankGradeUpCostData.RANK_GRADE_MAX)
        {
            cost = Pro.Instance.gradeUpCostDatas[rank]!.GetCost(grade);
            CostText.Text = cost.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        MoneyText.Text = LevelUpPurchase.Rich(Sm.GetRankSpec(rank, 0), LevelUpPurchase.PriceColor);
        int count = 0;
        // Each class owns ten consecutive species numbers: class 1 has 1 to 10, class 3 has 21 to
        // 30. The count is the sum of their stock, not the number of different species.
        for (int f = 10 * rank - 9; f <= 10 * rank; f++) count += Sm.getCharStock(f);
        CountText.Text = count + "匹";
        RefreshColor();
    }

    /// <summary>
    /// Works with the cost stored by the last Refresh, so a new class or grade has to go through
    /// Refresh first.
    /// </summary>
    public void RefreshColor()
    {
        if (rank == -1) return;
        bool has = Sm.IsRankFishHave(rank);
        DefItem.SetActive(has);
        NoItem.SetActive(!has);
        if (!has)
        {
            Mark.SetActive(false);
            return;
        }
        grade = Sm.GetRankGrade(rank);
        bool open = grade < RankGradeUpCostData.RANK_GRADE_MAX;
        GradeUpitem.SetActive(open);
        CompItem.SetActive(!open);
        // The mark shows when a grade step is left and the balance covers it; a balance equal to
        // the cost is enough.
        Mark.SetActive(open && Sm.smoney >= cost);
    }

    public static Node Build(Node parent, CharaTabObj owner)
    {
        // The extra 10 is the gap between rows. With the pivot at the top edge, the plate's centre
        // at −60 makes it span −5 to −115 of the 120, leaving 5 above and below.
        var top = Kit.Group("RankListItem", Width, Height + 10);
        top.Require<UiRect>().Pivot = new System.Numerics.Vector2(0.5f, 1);
        top.SetParent(parent, keepWorldPose: false);
        // Kept inactive while the fields are filled, since onEnabled registers CharaListButton;
        // the row is also returned inactive.
        top.SetActive(false);
        var r = top.Add<RankListItem>();
        var n = Kit.Sliced("plate_light", Width, Height, "Plate").At(0, -Height / 2 - 5);
        n.SetParent(top, keepWorldPose: false);
        r.BaseImage = n;
        r.parentObj = owner;
        r.CharaListButton = Kit.Block(new Color(1, 1, 1, 0), Width, Height, "CharaListButton");
        r.RankImage = RankBadge.Build(80).At(-236, 0);
        r.DefItem = Kit.Group("DefItem", Width, Height);
        r.NoItem = Kit.Group("NoItem", Width, Height).With(
            Kit.Text("まだ いません", 24, 300, 36, Palette.Navy, name: "Caption").At(40, 0));
        r.Stars = RankStars.Build(r.DefItem, -40, 28, 24, 2);
        var money = Kit.Text("", 22, 220, 32, Palette.Navy, TextAlign.MiddleLeft, FontWeight.ExtraBold, "MoneyText").At(-60, -8);
        var count = Kit.Text("", 20, 120, 30, Palette.Navy, TextAlign.MiddleLeft, FontWeight.Bold, "CountText").At(-110, -36);
        r.MoneyText = money.Require<Label>();
        r.CountText = count.Require<Label>();
        r.GradeUpitem = Kit.Sliced("plate_soft", 150, 56, "GradeUpitem").At(200, -10);
        var cost = Kit.Text("", 22, 90, 32, Palette.Navy, TextAlign.MiddleLeft, FontWeight.ExtraBold, "CostText").At(20, 0);
        r.GradeUpitem.With(Kit.Picture("heart", 30, 30, "Heart").At(-44, 0), cost);
        r.CostText = cost.Require<Label>();
        // Occupies the same place as the price plate; RefreshColor shows one or the other.
        r.CompItem = Kit.Sliced("plate_dark", 150, 56, "CompItem").At(200, -10).With(Kit.OutlinedText("COMPLETE", 20, 140, 40, name: "Caption")).Hidden();
        r.Mark = Kit.AlertBadge(30).At(276, 40).Hidden();
        r.DefItem.With(money, count, r.GradeUpitem, r.CompItem, r.Mark);
        n.With(r.CharaListButton, r.RankImage, r.DefItem, r.NoItem);
        return top;
    }
}
