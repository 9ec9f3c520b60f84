/*
 * Shows what a tank's next rank would bring and cost beside the player's heart balance. Build
 * creates the window hidden, SetTankID fills every text for one tank, and onFrame afterwards
 * renews only the balance. Rank, income and price therefore stay as they were read until SetTankID
 * is called again.
 */
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Management;

/// <summary>
/// The rank-up confirmation of a tank: its income, the rank now and next with the next rank's effect, the heart-coin
/// price and balance (read again every 0.5 s). Tank ranks are not for sale, so its rank-up button does nothing.
/// </summary>
public sealed class TankRUPop : PopWindow
{
    public Node CloseButton = null!, RankUpButton = null!;
    public Label NameText = null!, MoneyText = null!, CurRankText = null!, NextRankText = null!, NextAbiText = null!;
    public Label CurSMoneyText = null!, CostSMoneyText = null!;
    public int tankID, curRank = -1, curTankRUCost;
    public TankData? data;
    /// <summary>
    /// Seconds gathered since the balance was last read, not the length of one frame.
    /// </summary>
    double deltaTime;

    /// <summary>
    /// The invariant culture keeps the digits and sign the same whatever the device's language.
    /// </summary>
    static string Plain(int v) => v.ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override void onEnabled()
    {
        var cm = MyClickManager.Instance;
        cm.addEventListener(CloseButton, _ =>
        {
            // A tap during a fade is dropped before the sound plays.
            if (isPopAnimationNow) return;
            SoundManager.Instance.playSE("NGSE");
            CloseWindow();
        });
        cm.addEventListener(RankUpButton, _ => { });
    }

    /// <summary>
    /// Listeners are removed by node, which suits the lambdas given in onEnabled, as no reference
    /// to them is kept.
    /// </summary>
    protected override void onDisabled()
    {
        MyClickManager.Instance.removeEventListener(CloseButton);
        MyClickManager.Instance.removeEventListener(RankUpButton);
    }

    /// <summary>
    /// The id indexes the tank list directly. The effect is looked up by the current rank but the
    /// price by the next one: at rank 3 the window shows 3 and 4, asks for the effect with 3 and
    /// for the cost with 4.
    /// </summary>
    public void SetTankID(int id)
    {
        var sm = MainEngine.Instance.statusManager;
        tankID = id;
        CurSMoneyText.Text = Plain(sm.smoney);
        data = Pro.Instance.tankDataList[id];
        NameText.Text = data!.GetTankName();
        MoneyText.Text = LevelUpPurchase.Rich(sm.GetTankSpeck(id), LevelUpPurchase.PriceColor);
        curRank = sm.GetTankLevel(id);
        CurRankText.Text = Plain(curRank);
        NextRankText.Text = Plain(curRank + 1);
        NextAbiText.Text = Pro.Instance.GetTankNextAbiStr(curRank);
        curTankRUCost = data.GetCost(curRank + 1);
        CostSMoneyText.Text = Plain(curTankRUCost);
    }

    protected override void onFrame()
    {
        deltaTime += World.Time.DeltaTime;
        if (deltaTime < 0.5) return;
        // Starting again from zero drops the excess: a sum of 0.53 does not carry 0.03 over, so
        // the gap between readings is 0.5 s or slightly more.
        deltaTime = 0;
        CurSMoneyText.Text = Plain(MainEngine.Instance.statusManager.smoney);
    }

    public static TankRUPop Build(Node parent)
    {
        var items = Kit.Window(out var pop, out var bg, "水槽ランクアップ", (560, 560), "TankRUPop");
        pop.SetParent(parent, keepWorldPose: false);
        // Made inactive before the component is added, because onEnabled registers the two
        // buttons, which are only created further down.
        pop.SetActive(false);
        var w = pop.Add<TankRUPop>();
        (w.Pop, w.BG, w.PopItems) = (pop, bg, items);
        var name = Kit.Text("", 28, 460, 40, Palette.Navy, weight: FontWeight.ExtraBold, name: "NameText").At(0, 170);
        var money = Kit.Amount("", 280, 46, "coin", name: "Money").At(0, 115);
        var cur = Kit.Text("", 40, 90, 56, Palette.Navy, weight: FontWeight.ExtraBold, name: "CurRankText").At(-90, 40);
        var arrow = Kit.Picture("arrow_right", 40, 40, "Arrow").At(0, 40);
        var next = Kit.Text("", 40, 90, 56, Palette.Pink, weight: FontWeight.ExtraBold, name: "NextRankText").At(90, 40);
        var abi = Kit.Text("", 22, 440, 32, Palette.Navy, name: "NextAbiText").At(0, -20);
        var cost = Kit.Counter("heart", "", 200, 46, "CostSMoney").At(-110, -95)
            .With(Kit.Text("ひつよう", 16, 120, 22, Palette.Navy, name: "Caption").At(0, 36));
        var balance = Kit.Counter("heart", "", 200, 46, "CurSMoney").At(110, -95)
            .With(Kit.Text("もっている", 16, 120, 22, Palette.Navy, name: "Caption").At(0, 36));
        w.CloseButton = Kit.CloseButton(200, 72).At(-120, -190);
        w.RankUpButton = Kit.Button("ランクアップ", ButtonColor.Pink, 220, 72, name: "RankUpButton").At(120, -190);
        (w.NameText, w.CurRankText, w.NextRankText, w.NextAbiText) =
            (name.Require<Label>(), cur.Require<Label>(), next.Require<Label>(), abi.Require<Label>());
        // The amount and counter nodes are composites; their number is the label of the child
        // named Value, so that name must match what Kit gives it.
        w.MoneyText = money.Find("Value")!.Require<Label>();
        w.CostSMoneyText = cost.Find("Value")!.Require<Label>();
        w.CurSMoneyText = balance.Find("Value")!.Require<Label>();
        items.With(name, money, cur, arrow, next, abi, cost, balance, w.CloseButton, w.RankUpButton);
        pop.SetActive(false);
        return w;
    }
}
