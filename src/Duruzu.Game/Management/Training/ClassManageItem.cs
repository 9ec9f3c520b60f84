/*
 * Keeps a training header in step with the class chosen in a sort control and with the player's
 * state. A new choice arrives through SetRank, which stores the rank and calls Refresh; that fills
 * in letters, stars, price and income and ends in RefreshColor, which picks the panel to show and
 * the button's look. Grade and species events lead to Refresh, a changed heart balance to
 * RefreshColor alone. Until a rank is set it is -1 and both methods return at once. RankStars
 * builds the star row, whose nodes Refresh switches on and off.
 */
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using Duruzu.Game.Ui;
using R3;

namespace Duruzu.Game.Management;

/// <summary>
/// The training header over a class's species list: the class badge and letters, grade stars, the class's income,
/// the heart-coin price and the training button (grey while the balance is short; it opens the window anyway).
/// </summary>
public sealed class ClassManageItem : Component
{
    public const float Width = 600, Height = 100;

    public Node RankMark = null!, GradeUpButton = null!, CompleteImage = null!, DefItem = null!, NoItem = null!;
    public Node[] Stars = [];
    public Label ClassText = null!, MoneyText = null!, CostText = null!;
    public SortItem? sortItem;
    public GradeUpPop? gradeUpPop;
    /// <summary>
    /// Ranks count from 1, and -1 means none chosen yet. The cost is kept from the last Refresh
    /// that found a grade below the maximum, so that RefreshColor can compare it with the balance.
    /// </summary>
    public int rank = -1, grade, cost;
    StatusManager? sm;
    IDisposable? heartSubscription;
    /// <summary>
    /// Remembers the last verdict of RefreshColor, so that onEnabled can restore the window's
    /// readiness that onDisabled took away.
    /// </summary>
    bool offersTraining;

    StatusManager Sm => sm ??= MainEngine.Instance.statusManager;

    /// <summary>
    /// These two subscriptions last until onDestroyed, not just while the header is enabled, so a
    /// class picked while it is hidden still reaches SetRank.
    /// </summary>
    protected override void onStarted()
    {
        if (sortItem is not null) sortItem.Changed += RankChangedListener;
        heartSubscription = Sm.smoneyRp.Subscribe(_ => RefreshColor());
    }

    protected override void onEnabled()
    {
        MyClickManager.Instance.addEventListener(GradeUpButton, _ =>
        {
            var pop = Must.Exist(gradeUpPop);
            // The rank is read at the tap, not when the listener is added, and goes to the window
            // before it is shown.
            pop.SetRank(rank);
            pop.ShowWindow();
        });
        Sm.GradeChanged += Refresh;
        Sm.CharaSpecChanged += OnSpec;
        KeepWindowReady(offersTraining);
    }

    protected override void onDisabled()
    {
        MyClickManager.Instance.removeEventListener(GradeUpButton);
        KeepWindowReady(false);
        // Tests the field and not the property, which would fetch the manager; null means that no
        // handler was ever added through it.
        if (sm is null) return;
        sm.GradeChanged -= Refresh;
        sm.CharaSpecChanged -= OnSpec;
    }

    protected override void onDestroyed()
    {
        if (sortItem is not null) sortItem.Changed -= RankChangedListener;
        heartSubscription?.Dispose();
    }

    void OnSpec(int _)
    {
        if (rank != -1) Refresh();
    }

    public void ResetRank()
    {
        rank = 1;
        Refresh();
    }

    /// <summary>
    /// Turns the sort control's index, counted from 0, into a rank counted from 1: index 0 gives
    /// rank 1, the same state as ResetRank.
    /// </summary>
    public void SetRank(int index)
    {
        rank = index + 1;
        Refresh();
    }

    public void RankChangedListener(int index) => SetRank(index);

    public void Refresh()
    {
        // Guards the lookups below: with rank -1 the letter tables would be read at index -2. They
        // are indexed by rank - 1, but gradeUpCostDatas by the rank itself.
        if (rank == -1) return;
        ManageArt.ShowRankLetters(RankMark, Pro.RANK_STRINGS[rank - 1], rank);
        ClassText.Text = Pro.RANK_STRINGS_B[rank - 1];
        grade = Sm.GetRankGrade(rank);
        // The grade is a count and the stars are indexed from 0: grade 3 lights stars 0, 1 and 2.
        for (int i = 0; i < Stars.Length; i++) Stars[i].SetActive(i < grade);
        // At the top grade there is no next price to look up. The old cost and its text stay,
        // unseen, because RefreshColor hides the button then.
        if (grade < RankGradeUpCostData.RANK_GRADE_MAX)
        {
            cost = Pro.Instance.gradeUpCostDatas[rank]!.GetCost(grade);
            CostText.Text = cost.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        MoneyText.Text = LevelUpPurchase.Rich(Sm.GetRankSpec(rank, 0), LevelUpPurchase.PriceColor) + "/秒";
        // Comes last because the button's colour depends on the cost set above.
        RefreshColor();
    }

    public void RefreshColor()
    {
        if (rank == -1) return;
        bool has = Sm.IsRankFishHave(rank);
        DefItem.SetActive(has);
        NoItem.SetActive(!has);
        bool complete = Sm.GetRankGrade(rank) >= RankGradeUpCostData.RANK_GRADE_MAX;
        offersTraining = has && !complete;
        // The balance and sort listeners can run while the header is hidden; the check on the tree
        // keeps them from making the window ready again after onDisabled released it.
        KeepWindowReady(offersTraining && Node.ActiveInTree);
        // Without a fish of the class DefItem is hidden, and the button and the complete plate
        // with it, so their state need not be set.
        if (!has) return;
        GradeUpButton.SetActive(!complete);
        CompleteImage.SetActive(complete);
        // A balance equal to the cost is enough: with 50 hearts and a price of 50 the button keeps
        // its normal look.
        GradeUpButton.Require<Image>().Material = Sm.smoney < cost ? Material.Grey : Material.Normal;
    }

    /// <summary>
    /// While the header offers training, its window is sure to be opened soon: its pictures are prepared in the quiet
    /// frames before, so that it opens drawn rather than as a blank panel.
    /// </summary>
    void KeepWindowReady(bool ready)
    {
        // A header built without a window skips this quietly, whereas a tap on its button insists
        // on one.
        if (gradeUpPop is not null) gradeUpPop.Pop.KeepReady = ready;
    }

    public static ClassManageItem Build(Node parent, SortItem sortItem, GradeUpPop? pop)
    {
        var n = Kit.Sliced("plate_soft", Width, Height, "ClassManageItem");
        n.SetParent(parent, keepWorldPose: false);
        // Inactive before the component is added, since onEnabled needs GradeUpButton, which is
        // assigned further down. Build leaves the header inactive, so the caller has to activate
        // it.
        n.SetActive(false);
        var c = n.Add<ClassManageItem>();
        (c.sortItem, c.gradeUpPop) = (sortItem, pop);
        c.RankMark = RankBadge.Build(72).At(-250, 0);
        var cls = Kit.Text("", 22, 80, 30, Palette.Navy, TextAlign.MiddleLeft, FontWeight.ExtraBold, "ClassText").At(-90, 22);
        var clsCaption = Kit.Text("クラス", 18, 70, 30, Palette.Navy, TextAlign.MiddleRight, name: "ClassCaption").At(-165, 22);
        c.ClassText = cls.Require<Label>();
        c.DefItem = Kit.Group("DefItem", Width, Height);
        c.Stars = RankStars.Build(c.DefItem, -30, -22, 20);
        var money = Kit.Text("", 22, 180, 32, Palette.Navy, TextAlign.MiddleLeft, FontWeight.ExtraBold, "MoneyText").At(35, 22);
        c.MoneyText = money.Require<Label>();
        c.GradeUpButton = Kit.Button("", ButtonColor.Pink, 150, 70, icon: "heart", name: "GradeUpButton").At(210, 0);
        var caption = Kit.OutlinedText("特訓", 20, 90, 26, name: "Caption").At(20, 14);
        var cost = Kit.OutlinedText("", 22, 90, 30, name: "CostText").At(20, -12);
        c.GradeUpButton.Find("Content")!.With(caption, cost);
        c.CostText = cost.Require<Label>();
        c.CompleteImage = Kit.Sliced("plate_dark", 150, 60, "CompleteImage").At(210, 0)
            .With(Kit.OutlinedText("COMPLETE", 20, 140, 40, name: "Caption")).Hidden();
        c.DefItem.With(money, c.GradeUpButton, c.CompleteImage);
        c.NoItem = Kit.Group("NoItem", Width, Height).With(
            Kit.Text("まだ いません", 24, 300, 36, Palette.Navy, name: "Caption").At(40, 0)).Hidden();
        n.With(c.RankMark, clsCaption, cls, c.DefItem, c.NoItem);
        return c;
    }
}

/// <summary>Ten grade stars in a row over their empty track; the shown ones are the grades reached.</summary>
public static class RankStars
{
    /// <summary>
    /// Returns the stars alone; the dots beneath them stay out of the array, so hiding a star
    /// uncovers its dot.
    /// </summary>
    public static Node[] Build(Node parent, float x, float y, float size, float gap = 4)
    {
        var row = Kit.Group("Stars", 10 * (size + gap), size).At(x, y);
        row.SetParent(parent, keepWorldPose: false);
        var stars = new Node[RankGradeUpCostData.RANK_GRADE_MAX];
        // Centres ten places about the row's middle. With size 20 and gap 4 the step is 24, so the
        // stars run from -108 to 108. The 10 and the 4.5 are tied to RANK_GRADE_MAX and must
        // change with it.
        float first = -4.5f * (size + gap);
        for (int i = 0; i < stars.Length; i++)
        {
            row.With(Kit.Picture("dot", size - 2, size - 2, "StarBase" + i).At(first + i * (size + gap), 0));
            stars[i] = Kit.Picture("star", size, size, "Star" + i).At(first + i * (size + gap), 0);
            row.With(stars[i]);
        }
        return stars;
    }
}
