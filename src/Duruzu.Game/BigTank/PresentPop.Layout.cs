using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Ui;

namespace Duruzu.Game.BigTank;

/// <summary>
/// The present window, 540 × 560: the closed treasure box with the heart coins inside and their count, the
/// question, and the video button beside the close button; after the video the close button stands in the middle.
/// </summary>
public sealed partial class PresentPop
{
    public Label CountText = null!, CloseButtonText = null!, ExpText = null!;
    public Node OpenBox = null!, ClosedBox = null!;

    const float BoxSize = 190;

    public static PresentPop Build(Node parent)
    {
        var items = Kit.Window(out var pop, out var bg, "宝箱", (540, 560), "PresentPop");
        pop.SetParent(parent, keepWorldPose: false);
        var w = pop.Add<PresentPop>();
        (w.Pop, w.BG, w.PopItems) = (pop, bg, items);
        // The box's parts share one 120 × 120 frame, so they are laid over each other at one size.
        w.ClosedBox = Kit.Group("ClosedBox").At(0, 130).With(
            Kit.Picture("宝箱_本体", BoxSize, BoxSize),
            Kit.Picture("宝箱_ふた", BoxSize, BoxSize));
        w.OpenBox = Kit.Group("OpenBox").At(0, 130).Hidden().With(
            Kit.Picture("宝箱_開いたふた", BoxSize, BoxSize),
            Kit.Picture("heart_coin", 64, 64).At(0, 40),
            Kit.Picture("宝箱_本体", BoxSize, BoxSize));
        var count = Kit.Counter("heart_coin", "", 260, 60, "Count").At(0, -10);
        w.CountText = count.Find("Value")!.Require<Label>();
        var exp = Kit.Paragraph("", 460, 60, 24, "ExpText").At(0, -75);
        w.ExpText = exp.Require<Label>();
        w.ExpText.Align = TextAlign.MiddleCenter;
        w.ADButton = Kit.VideoButton("動画を見る", 250, 76).At(-120, -190);
        w.CloseButton = Kit.CloseButton(200, 76).At(161.4f, -190);
        w.CloseButtonText = w.CloseButton.Find("Content")!.Find("Caption")!.Require<Label>();
        items.With(w.ClosedBox, w.OpenBox, count, exp, w.ADButton, w.CloseButton);
        w.aDFailPop = Ads.ADFailPop.Create(parent);
        pop.SetActive(false);
        return w;
    }
}
