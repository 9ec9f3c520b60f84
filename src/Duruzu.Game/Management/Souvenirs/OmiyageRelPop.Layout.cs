using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Management;

/// <summary>
/// The develop window, 520 × 600: the souvenir on its shadow in a frame, the bonus, the price, and the develop button
/// beside the close button; a grey cover lies over the develop button while the money is short.
/// </summary>
public sealed partial class OmiyageRelPop
{
    public Node CharaImage = null!, Shadow = null!, CloseButton = null!, DevButton = null!, DevButton_DisImage = null!;
    public Label AbiText = null!, CostText = null!;

    public static OmiyageRelPop Build(Node parent, OmiyageGetPop getPop)
    {
        var items = Kit.Window(out var pop, out var bg, "お土産開発", (520, 600), "OmiyageRelPop");
        pop.SetParent(parent, keepWorldPose: false);
        var w = pop.Add<OmiyageRelPop>();
        (w.Pop, w.BG, w.PopItems, w.getPop) = (pop, bg, items, getPop);
        var frame = Kit.PictureFrame(300, 220, "Frame").At(0, 110);
        w.Shadow = Kit.Picture("miyage_shadow", 80, 16, "Shadow");
        w.CharaImage = Kit.Picture("coin", 60, 60, "CharaImage");
        // The souvenir at its own size, shown twice as large in the window.
        var holder = Kit.Group("CharaImageBase", 150, 100).At(0, 10).Scaled(2).With(w.Shadow, w.CharaImage);
        frame.With(holder);
        var question = Kit.Text("このお土産を開発しますか？", 24, 440, 36, Palette.Navy, weight: FontWeight.ExtraBold, name: "Question").At(0, -30);
        var abi = Kit.Text("", 28, 400, 40, Palette.Pink, weight: FontWeight.ExtraBold, name: "AbiText").At(0, -75);
        w.AbiText = abi.Require<Label>();
        var cost = Kit.Amount("", 300, 50).At(0, -130);
        w.CostText = cost.Find("Value")!.Require<Label>();
        w.DevButton = Kit.Button("開発する", ButtonColor.Orange, 210, 76, name: "DevButton").At(-115, -220);
        w.DevButton_DisImage = Kit.Sliced("btn_grey", 210, 76, "DevButton_DisImage").With(
            Kit.OutlinedText("おかね不足", 24, 180, 40, name: "Caption")).Hidden();
        w.DevButton_DisImage.Require<Image>().HitTarget = false;
        w.DevButton.With(w.DevButton_DisImage);
        w.CloseButton = Kit.CloseButton(190, 76).At(115, -220);
        items.With(frame, question, abi, cost, w.DevButton, w.CloseButton);
        pop.SetActive(false);
        return w;
    }
}
