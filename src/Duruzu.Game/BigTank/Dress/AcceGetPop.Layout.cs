using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Ui;

namespace Duruzu.Game.BigTank;

/// <summary>
/// The delivery, on a 600 × 920 panel: the box (body and two lids, one 200 × 200 frame) slides in from the right,
/// opens, and the accessory rises out of it onto its stand; then its name and today's date, and the buttons.
/// The box's front is a part of its own so that the accessory can rise between it and the body.
/// </summary>
public sealed partial class AcceGetPop
{
    public Node CloseButton = null!, ShareButton = null!, ToBTButton = null!;
    public Label NameText = null!, DayText = null!;
    public Image ItemImage = null!;
    public Node ItemObj = null!, Box = null!, BoxItem2 = null!, Box_Futa1 = null!, Box_Futa2 = null!, ItemBase = null!,
        DetailItem = null!, UIs = null!;

    /// <summary>The box's parts sit this far above the box's own point, level with the front's point.</summary>
    const float BoxFrameLift = 59;

    public static AcceGetPop Build(Node parent)
    {
        var items = Kit.Window(out var pop, out var bg, "おとどけ", (600, 920), "AcceGetPop");
        pop.SetParent(parent, keepWorldPose: false);
        var w = pop.Add<AcceGetPop>();
        (w.Pop, w.BG, w.PopItems) = (pop, bg, items);
        w.ItemBase = Kit.Picture("配達_台", 300, 80, "ItemBase").At(0, 200);
        PopItemsGroup(w.ItemBase);
        w.Box = Kit.Group("Box", 200, 200).At(418, -111);
        w.Box_Futa1 = Kit.Picture("配達_ふた_閉", 200, 200, "Box_Futa1").At(0, BoxFrameLift);
        w.Box_Futa2 = Kit.Picture("配達_ふた_開", 200, 200, "Box_Futa2").At(0, BoxFrameLift);
        w.Box.With(Kit.Picture("配達_箱", 200, 200, "BoxBody").At(0, BoxFrameLift), w.Box_Futa2, w.Box_Futa1);
        foreach (var n in new[] { w.Box, w.Box_Futa1, w.Box_Futa2 }) PopItemsGroup(n);
        w.ItemObj = Kit.Group("ItemObj", 200, 200).At(0, -56.33f);
        var item = Kit.Picture("dot", 200, 200, "ItemImage");
        w.ItemImage = item.Require<Image>();
        w.ItemImage.PreserveAspect = false;
        w.ItemObj.With(item);
        w.BoxItem2 = Kit.Picture("配達_箱の前", 200, 200, "BoxItem2").At(0, -52);
        PopItemsGroup(w.BoxItem2);
        w.DetailItem = Kit.Group("DetailItem", 560, 160).At(0, 60);
        var name = Kit.Text("", 32, 540, 50, name: "NameText").At(0, 38);
        var day = Kit.Text("", 22, 300, 32, Palette.Muted, name: "DayText").At(0, -8);
        (w.NameText, w.DayText) = (name.Require<Label>(), day.Require<Label>());
        w.DetailItem.With(Kit.Inset(560, 150, "DetailPlate"), name, day,
            Kit.Text("がとどきました！", 24, 300, 36, name: "Arrived").At(0, -46));
        PopItemsGroup(w.DetailItem);
        w.UIs = Kit.Group("UIs", 560, 260).At(0, -230);
        w.ToBTButton = Kit.Button("もようがえする", ButtonColor.Pink, 300, 80, name: "ToBTButton").At(0, 60);
        w.ShareButton = Kit.ShareButton(220, 76).At(-125, -50);
        w.CloseButton = Kit.CloseButton(220, 76).At(125, -50);
        w.UIs.With(w.ToBTButton, w.ShareButton, w.CloseButton);
        PopItemsGroup(w.UIs);
        items.With(w.ItemBase, w.Box, w.ItemObj, w.BoxItem2, w.DetailItem, w.UIs);
        w.sharePop = Shell.ItemSharePop.Build<Shell.AcceSharePop>("AcceSharePop");
        w.sharePop.Node.SetParent(parent, keepWorldPose: false);
        pop.SetActive(false);
        return w;
    }

    static void PopItemsGroup(Node n) => PopAnimation.Group(n);
}
