/*
 * Shows one candidate species in a list row and passes the player's choice to the page.
 * OnUpdateData receives a row index, asks FishChangePop which species stands there, and redraws
 * only when it differs from fishType. A tap on the button hands fishType to the page, which opens
 * the decide window. After a swap the page calls Forget on its rows before updating the list,
 * since the same species may now have other figures.
 */
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.Shell.Lists;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Management;

/// <summary>A candidate row of the reassignment list, 266 × 110: the species' picture at its own size, its badge and
/// income, and the button that chooses it as the partner.</summary>
public sealed class FishChangeItem : Component, INode
{
    public const float Width = 266, Height = 110;

    public Node SelectButton = null!, FishImage = null!, RankMark = null!;
    public Label MoneyText = null!;
    public FishChangePop? parentPop;
    public int fishType = -1;

    /// <summary>
    /// The handler reads fishType at the moment of the tap, so a row that has moved on to another
    /// species sends the current one.
    /// </summary>
    protected override void onEnabled() =>
        MyClickManager.Instance.addEventListenerDown(SelectButton, _ => Must.Exist(parentPop).ShowChangeCompPop(fishType));

    protected override void onDisabled() => MyClickManager.Instance.removeEventListenerDown(SelectButton);

    public void OnUpdateData(int index, int Range)
    {
        // Stops before GetTypeByIndex, which reads targetTypes[index - 1] and throws for an index
        // outside 1 to the list's count.
        if (!ListRows.Show(Node, index, Range)) return;
        SetMyData(index);
    }

    /// <summary>The next layout redraws even the same species (its level or tank changed).</summary>
    public void Forget() => fishType = -1;

    void SetMyData(int index)
    {
        // Build normally supplies the page; the search by name runs only when it was given null.
        var pop = parentPop ??= Must.Exist(World.FindNode("FishChangePop")?.Get<FishChangePop>());
        int type = pop.GetTypeByIndex(index);
        if (type == fishType) return;
        fishType = type;
        ManageArt.ShowFish(FishImage, type);
        MoneyText.Text = LevelUpPurchase.Rich(MainEngine.Instance.statusManager.GetCharaSpec(type, 0), LevelUpPurchase.PriceColor);
        ManageArt.ShowRank(RankMark, type);
    }

    public static Node Build(Node parent, FishChangePop? page)
    {
        var top = Kit.Group("FishChangeItem", Width, Height + 6);
        top.Require<UiRect>().Pivot = new System.Numerics.Vector2(0.5f, 1);
        top.SetParent(parent, keepWorldPose: false);
        // Off until the parts are assigned, because onEnabled needs SelectButton.
        top.SetActive(false);
        var r = top.Add<FishChangeItem>();
        r.parentPop = page;
        // The row's pivot is its top edge, so the 110-high plate is centred 58 down (55 + 3) in a
        // 116-high row, leaving 3 free above and below.
        var plate = Kit.Sliced("plate_light", Width, Height, "Plate").At(0, -Height / 2 - 3);
        r.FishImage = Kit.Picture("coin", null, null, "FishImage").At(-40, 14);
        r.RankMark = RankBadge.Build(36).At(-108, -34);
        var money = Kit.Text("", 18, 150, 26, Palette.Navy, TextAlign.MiddleLeft, FontWeight.Bold, "MoneyText").At(-6, -34);
        r.MoneyText = money.Require<Label>();
        r.SelectButton = Kit.Button("えらぶ", ButtonColor.Aqua, 84, 64, textSize: 22, name: "SelectButton").At(84, 0);
        plate.With(r.FishImage, r.RankMark, money, r.SelectButton);
        top.With(plate);
        return top;
    }
}
