/*
 * Builds the detail window's node tree, hidden, with empty labels and "dot" pictures that SetData
 * fills for one accessory. The locked and the unlocked content are two groups at the same place,
 * of which SetData shows exactly one, so it has to run before the window is shown. Build also
 * creates the video failure window under the same parent, but getPop is left to the caller and is
 * needed once a video has been rewarded.
 */
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Ui;

namespace Duruzu.Game.BigTank;

/// <summary>
/// The detail window, 560 × 660: the accessory up to 200 high in its frame, its name, then either the condition
/// ("生き物 N 種GETで" and "あと N 種") or the fish with its remark in a balloon and the video button.
/// </summary>
public sealed partial class AcceSubPop
{
    public Node CloseButton = null!, CloseButton2 = null!, ADButton = null!, LockItem = null!, ADItem = null!;
    public Image ItemImage = null!, CharaImage = null!;
    public Label NameText = null!, LockText1 = null!, LockText2 = null!, SerifText = null!;

    public static AcceSubPop Build(Node parent)
    {
        var items = Kit.Window(out var pop, out var bg, "アクセサリー", (560, 660), "AcceSubPop");
        pop.SetParent(parent, keepWorldPose: false);
        var w = pop.Add<AcceSubPop>();
        (w.Pop, w.BG, w.PopItems) = (pop, bg, items);
        var item = Kit.Picture("dot", 200, 200, "ItemImage");
        w.ItemImage = item.Require<Image>();
        w.ItemImage.PreserveAspect = false;
        items.With(Kit.PictureFrame(300, 240, "Frame").At(0, 150), item.At(0, 150));
        var name = Kit.Text("", 28, 500, 44, name: "NameText").At(0, 0);
        w.NameText = name.Require<Label>();
        w.LockItem = Kit.Group("LockItem").At(0, -110);
        var lock1 = Kit.Text("", 26, 460, 40, name: "LockText1").At(0, 40);
        // Holds only the number of kinds still missing, between two fixed texts: a condition of 30
        // with 27 found reads "あと 3 種で解放".
        var lock2 = Kit.Text("", 40, 80, 50, Palette.Pink, name: "LockText2").At(10, -12);
        (w.LockText1, w.LockText2) = (lock1.Require<Label>(), lock2.Require<Label>());
        w.LockItem.With(Kit.Inset(440, 150, "LockPlate"), Kit.Picture("lock", 44, 44, "Lock").At(-180, 40), lock1,
            Kit.Text("あと", 24, 80, 40, align: TextAlign.MiddleRight, name: "Before").At(-60, -12), lock2,
            Kit.Text("種で解放", 24, 140, 40, align: TextAlign.MiddleLeft, name: "After").At(110, -12));
        w.ADItem = Kit.Group("ADItem").At(0, -110);
        // Picture and size are only a start: SetData puts in the fish's sprite and then calls
        // SetNativeSize.
        var chara = Kit.Picture("dot", 120, 80, "CharaImage").At(-150, 30);
        w.CharaImage = chara.Require<Image>();
        var serif = Kit.Text("", 26, 220, 44, name: "SerifText").At(60, 40);
        w.SerifText = serif.Require<Label>();
        w.ADButton = Kit.VideoButton("動画でゲット", 280, 76).At(0, -60);
        // The balloon is added before the remark so that the text lies over it.
        w.ADItem.With(chara, Kit.Sliced("plate_light", 250, 70, "Balloon").At(60, 40), serif, w.ADButton);
        w.CloseButton = Kit.IconButton("close", 60, "CloseButton").At(240, 290);
        // Both close buttons run the same OnClose; this one stands at the foot, the other in the
        // top corner.
        w.CloseButton2 = Kit.CloseButton(200, 70).At(0, -280);
        items.With(name, w.LockItem, w.ADItem, w.CloseButton, w.CloseButton2);
        // Must exist before ADButton is used, since the video request shows it from its failure
        // callback.
        w.aDFailPop = Ads.ADFailPop.Create(parent);
        pop.SetActive(false);
        return w;
    }
}
