/*
 * Draws one card of the tank list and keeps it current while it is on screen. The list calls
 * OnUpdateData on the row's holder, which turns the row index into a tank id through the
 * management window and passes it to the card's SetTankID. That stores the tank's data and
 * species, and from then on changes of heart balance, species or tank level lead back to
 * UpdateTankLUUI, which reads income and rank afresh. Both Build methods fill the node and label
 * fields, so they must run before a card is used.
 */
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Lists;
using Duruzu.Game.State;
using Duruzu.Game.Ui;
using R3;

namespace Duruzu.Game.Management;

/// <summary>
/// A tank of the tank tab's list, 600 × 280: its name, rank and income with the next rank's effect, and a species
/// line with its own level-up for each species set in it.
/// </summary>
public sealed class TankManageItem : Component
{
    public const float Width = 600, Height = 280;

    public Label TankNameText = null!, RankText = null!, MoneyText = null!, RUB_PluText = null!, RUB_PlusText_S = null!;
    public TankFishItem[] tankFishItems = [];
    public Node BaseBG = null!, MaxItem = null!;
    /// <summary>
    /// A tankID of -1 means no tank has been given yet; UpdateTankLUUI returns at once for it, so
    /// events that arrive before SetTankID touch no label.
    /// </summary>
    public int tankID = -1, curRank = -1;
    public TankData? data;
    public List<int> fishIDs = [];
    StatusManager? sm;
    IDisposable? heartSubscription;

    StatusManager Sm => sm ??= MainEngine.Instance.statusManager;

    /// <summary>
    /// This subscription runs from start to destruction, unlike the two events below, which follow
    /// enabling and disabling.
    /// </summary>
    protected override void onStarted() => heartSubscription = Sm.smoneyRp.Subscribe(_ => UpdateTankLUUI());

    protected override void onEnabled()
    {
        Sm.CharaSpecChanged += OnSpec;
        Sm.TankLevelChanged += OnTankLevel;
        // Changes made while the card was disabled raised no event here, so it catches up on being
        // enabled.
        UpdateTankLUUI();
    }

    /// <summary>
    /// Tests the field and not the Sm property: a null field means no status manager was ever
    /// fetched, so there is nothing to detach from.
    /// </summary>
    protected override void onDisabled()
    {
        if (sm is not null)
        {
            sm.CharaSpecChanged -= OnSpec;
            sm.TankLevelChanged -= OnTankLevel;
        }
        UpdateTankLUUI();
    }

    protected override void onDestroyed() => heartSubscription?.Dispose();

    /// <summary>
    /// An id of -1 redraws whatever the tank holds; any other id counts only if it is among the
    /// species stored by SetTankID.
    /// </summary>
    void OnSpec(int fish)
    {
        if (fish == -1 || fishIDs.Contains(fish)) UpdateTankLUUI();
    }

    void OnTankLevel(int id)
    {
        if (id == tankID) UpdateTankLUUI();
    }

    public void SetTankID(int id)
    {
        tankID = id;
        data = Pro.Instance.tankDataList[id];
        fishIDs = Sm.GetSetFish(id);
        TankNameText.Text = data!.GetTankName();
        for (int i = 0; i < tankFishItems.Length; i++)
        {
            bool shown = i < fishIDs.Count;
            tankFishItems[i].Node.SetActive(shown);
            if (shown) tankFishItems[i].SetFishType(fishIDs[i]);
        }
        UpdateTankLUUI();
    }

    public void UpdateTankLUUI()
    {
        if (tankID < 1) return;
        MoneyText.Text = LevelUpPurchase.Rich(Sm.GetTankSpeck(tankID), LevelUpPurchase.PriceColor) + "/秒";
        curRank = Sm.GetTankLevel(tankID);
        RankText.Text = "ランク " + curRank;
        bool max = curRank >= TankData.TANK_RANK_MAX;
        MaxItem.SetActive(max);
        BaseBG.SetActive(!max);
        // There is no next rank to describe at the maximum, so the effect text is looked up only
        // below it.
        if (max) return;
        RUB_PluText.Text = RUB_PlusText_S.Text = Pro.Instance.GetTankNextAbiStr(curRank);
    }

    public static TankManageItem Build(Node parent)
    {
        var n = Kit.Group("Small1", Width, Height);
        n.SetParent(parent, keepWorldPose: false);
        // The node stays inactive until its labels and species lines exist, so that it is not
        // enabled half built.
        n.SetActive(false);
        var t = n.Add<TankManageItem>();
        t.BaseBG = Kit.Sliced("plate_light", Width, Height - 6, "BaseBG");
        t.MaxItem = Kit.Sliced("plate_soft", Width, Height - 6, "MaxItem").Hidden();
        var name = Kit.Text("", 24, 250, 34, Palette.Navy, TextAlign.MiddleLeft, FontWeight.ExtraBold, "TankNameText").At(-155, 112);
        var rank = Kit.Sliced("plate_dark", 110, 34, "Rank").At(-220, 76)
            .With(Kit.OutlinedText("", 18, 100, 28, name: "RankText"));
        var money = Kit.Amount("", 250, 40, "coin", name: "Money").At(155, 112);
        var next = Kit.Text("", 16, 260, 24, Palette.Navy, TextAlign.MiddleLeft, FontWeight.Bold, "RUB_PluText").At(-20, 76);
        var nextS = Kit.Text("", 14, 260, 20, Palette.Navy, TextAlign.MiddleLeft, FontWeight.Bold, "RUB_PlusText_S").At(-20, 76).Hidden();
        (t.TankNameText, t.RUB_PluText, t.RUB_PlusText_S) = (name.Require<Label>(), next.Require<Label>(), nextS.Require<Label>());
        t.RankText = rank.Find("RankText")!.Require<Label>();
        t.MoneyText = money.Find("Value")!.Require<Label>();
        n.With(t.BaseBG, t.MaxItem, name, rank, money, next, nextS);
        t.tankFishItems = new TankFishItem[3];
        for (int i = 0; i < t.tankFishItems.Length; i++)
        {
            t.tankFishItems[i] = TankFishItem.Build(n);
            t.tankFishItems[i].Node.Y = 30 - i * (TankFishItem.Height + 4);
            t.tankFishItems[i].Node.SetActive(false);
        }
        n.SetActive(true);
        return t;
    }
}

/// <summary>The holder of a tank row in the recycling list: asks the management window for its tank by row index.</summary>
public sealed class TankManageLineItem : Component, INode
{
    public Node SmallItem = null!;
    public TankManageItem Small1 = null!;
    UpGradeWindowMng? ugMng;

    /// <summary>
    /// When ListRows.Show returns false the index is not looked up and the row's contents stay
    /// untouched.
    /// </summary>
    public void OnUpdateData(int index, int Range)
    {
        if (!ListRows.Show(Node, index, Range)) return;
        SetMyData(index);
    }

    void SetMyData(int index)
    {
        // The management window is searched for by name once, on the first fill, and then kept.
        ugMng ??= Must.Exist(World.FindNode("UpGradeWindow")?.Get<UpGradeWindowMng>());
        SmallItem.SetActive(true);
        int id = ugMng.GetTankIDByIdx(index);
        // Only a tank of level 1 or more is handed to the card.
        if (MainEngine.Instance.statusManager.GetTankLevel(id) > 0) Small1.SetTankID(id);
    }

    public static Node Build(Node parent)
    {
        var top = Kit.Group("TankManageLineItem", TankManageItem.Width, TankManageItem.Height + 6);
        top.Require<UiRect>().Pivot = new System.Numerics.Vector2(0.5f, 1);
        top.SetParent(parent, keepWorldPose: false);
        top.SetActive(false);
        var line = top.Add<TankManageLineItem>();
        // The row's pivot is its top edge, so the card's centre goes down by half its height plus
        // 3: -280 / 2 - 3 = -143. In a row of 286 this leaves 3 units free above and below.
        line.SmallItem = Kit.Group("SmallItem", TankManageItem.Width, TankManageItem.Height).At(0, -TankManageItem.Height / 2 - 3);
        line.SmallItem.SetParent(top, keepWorldPose: false);
        line.Small1 = TankManageItem.Build(line.SmallItem);
        return top;
    }
}
