/*
 * Builds the time-away window once, in its undoubled look, and stores in the HouchiPop component
 * the nodes that change later. SetInfo fills the empty labels, the gauge and the favourite fish,
 * and SetLayout switches between the normal and doubled looks by hiding groups and moving the
 * shared nodes. The positions given here for the panel, title, emblem, amount and buttons are
 * repeated in SetLayout, which overwrites them, so a change must be made in both places.
 */
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Aquarium;

/// <summary>
/// The time-away window: the panel spans y −290 … 450 around its centre (−180 … 450 when doubled). Title ribbon and emblem on top, the sales
/// plate with the favourite fish beside it, the time gauge (402 wide, its bar moved from x −402 to 0), the visitors,
/// the next stage's price, and the video and take buttons; the doubled look moves the plate and the take button.
/// </summary>
public sealed partial class HouchiPop
{
    public Node AdButton = null!, CloseButton = null!, MMoneyMark = null!, Guage_MovableItem = null!, RelCostItem = null!, AbleItem = null!;
    public Node NormalItems = null!, TwiceBase = null!, TwiceMark = null!, Mark = null!, Title = null!, Uriage = null!, FavImgNode = null!;
    public Label MMonyeText = null!, KyakuNumText = null!, HouchiTimeText = null!, CostText = null!;
    public SpriteView FavImg = null!;

    /// <summary>The window's panel: y −290 … 450, and −180 … 450 in the doubled look, which ends under its take button.</summary>
    Node Panel = null!;

    /// <summary>
    /// Leaves main and CoinAnime unset. The caller must set main before the take button is pressed,
    /// since OnClose demands it; without CoinAnime the window closes with no coins.
    /// </summary>
    public static HouchiPop Build(Node parent)
    {
        var items = Kit.Window(out var pop, out var bg, null, (560, 740), "HouchiPop");
        pop.SetParent(parent, keepWorldPose: false);
        var w = pop.Add<HouchiPop>();
        w.Pop = pop;
        w.BG = bg;
        w.PopItems = items;
        // SetLayout resizes this node through its UiRect. Centred at 80 and 740 high it spans −290
        // … 450; the short look is 630 high at 135, which keeps the top edge at 450.
        w.Panel = items.Find("Panel")!;
        w.Panel.Y = 80;

        w.TwiceBase = Kit.Inset(460, 200, "TwiceBase").At(0, 170).Hidden()
            .With(Kit.Text("売り上げが2倍になりました！", 26, 460, 40, Palette.Pink, weight: FontWeight.ExtraBold, name: "TwiceText").At(0, -150));
        w.Title = Kit.Ribbon("おかえりなさい！", 460).Named("Title").At(0, 419.5f);
        w.Mark = Kit.Picture("coin", 120, 120, "Mark").At(0, 333.48f);
        w.TwiceMark = Kit.OutlinedText("×2", 54, 120, 70, name: "TwiceMark").At(150, 250).Hidden();

        // Kept outside NormalItems, like the title, emblem and take button, because the doubled
        // look moves these nodes instead of hiding them.
        w.Uriage = Kit.Group("Uriage", 300, 120).At(-95.1f, 68.53f);
        var caption = Kit.Text("るすの間の売り上げ", 22, 300, 32, Palette.Muted, name: "Caption").At(0, 52);
        var amount = Kit.Amount("", 300, 64, name: "Amount");
        w.MMonyeText = amount.Find("Value")!.Require<Label>();
        w.MMoneyMark = amount.Find("Icon")!;
        w.Uriage.With(caption, amount);

        // SetLayout hides this whole group once the amount is doubled, so anything put in it
        // disappears then, the video button included.
        w.NormalItems = Kit.Group("NormalItems", 560, 740);
        var welcome = Kit.Paragraph("るすの間も、水族館は\nお客さんでにぎわっていました！", 460, 90, 26).Named("Welcome").At(0, 218);
        var fav = Kit.PictureFrame(150, 110, "FavFrame").At(160, 80);
        // A node of its own, so that SetFavourite can scale the fish to fit 130 × 90 without
        // scaling the frame around it.
        w.FavImgNode = fav.AddChild("FavImg");
        w.FavImg = w.FavImgNode.Add<SpriteView>();
        w.FavImg.SortingLayer = "Pop";
        var favCaption = Kit.Text("人気の魚", 18, 150, 26, Palette.Muted, name: "FavCaption").At(160, 150);
        var gauge = Kit.Sliced("gauge_track", 410, 26, "Guage").At(0, -20);
        var clip = Kit.Group("GuageClip", 402, 20);
        clip.Add<Clip>();
        var bar = Kit.Block(Palette.Aqua, 402, 20, "Bar");
        // SetInfo slides this inside the clip by the share of the limit used: no time gives x −402
        // and an empty gauge, half gives −201, and the full limit gives 0.
        w.Guage_MovableItem = Kit.Group("Guage_MovableItem", 402, 20).With(bar);
        clip.With(w.Guage_MovableItem);
        gauge.With(clip);
        var time = Kit.Text("", 20, 200, 28, Palette.Navy, TextAlign.MiddleRight, name: "HouchiTimeText").At(105, 8);
        w.HouchiTimeText = time.Require<Label>();
        var kyakuCaption = Kit.Text("来てくれたお客さん", 20, 190, 28, Palette.Muted, TextAlign.MiddleLeft, name: "KyakuCaption").At(-105, 8);
        // SetInfo fills this with a random number, not with a count of visitors.
        var kyaku = Kit.Text("", 22, 60, 28, Palette.Navy, TextAlign.MiddleRight, name: "KyakuNumText").At(-10, 8);
        w.KyakuNumText = kyaku.Require<Label>();
        // SetInfo hides this when no stage is unreleased; SetLayout reads that state to shorten
        // the panel and raise the buttons by 110, so it must be set first.
        w.RelCostItem = Kit.Inset(460, 90, "RelCostItem").At(0, -110);
        var costCaption = Kit.Text("次のステージ", 20, 200, 28, Palette.Muted, TextAlign.MiddleLeft, name: "CostCaption").At(-110, 20);
        var cost = Kit.Amount("", 220, 40, name: "Cost").At(100, 18);
        w.CostText = cost.Find("Value")!.Require<Label>();
        // Shown only if doubling makes the difference: with 100 in hand and 50 earned, a price of
        // 180 shows it, while 150 or 210 does not.
        w.AbleItem = Kit.Text("2倍にすると解放できます！", 20, 420, 28, Palette.Pink, name: "AbleItem").At(0, -22);
        w.RelCostItem.With(costCaption, cost, w.AbleItem);
        w.AdButton = Kit.Button("2倍にする", ButtonColor.Pink, 218, 80, icon: "video", textSize: 26, name: "AdButton").At(-162.6f, -215.2f);
        w.NormalItems.With(welcome, fav, favCaption, gauge, time, kyakuCaption, kyaku, w.RelCostItem, w.AdButton);

        w.CloseButton = Kit.Button("受け取る", ButtonColor.Yellow, 218, 80, textSize: 28, name: "CloseButton").At(162.6f, -215.2f);
        items.With(w.TwiceBase, w.Title, w.Mark, w.TwiceMark, w.Uriage, w.NormalItems, w.CloseButton);
        // Created under the parent and not under this window; the video request opens it when the
        // video fails.
        w.failPop = Ads.ADFailPop.Create(parent);
        return w;
    }
}
