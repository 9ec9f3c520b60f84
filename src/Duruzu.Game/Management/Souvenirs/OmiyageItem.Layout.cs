using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Management;

/// <summary>
/// The cell, 190 × 270: name on top, the picture on its shadow in the middle, the bonus and the description below,
/// the develop button at the bottom. The favourite star sits in the developed look, beside the picture, so a recycled
/// cell of another state never shows a stale mark.
/// </summary>
public sealed partial class OmiyageItem
{
    public const float Width = 190, Height = 270;

    public Label TitleText = null!, ExpText = null!, AbiText = null!, DevCostText = null!;
    public Node CharaImage = null!, CharaImageBase = null!, Shadow = null!, AbiObj = null!, DevButton = null!;
    public Node FavButton = null!, FabButton_OnImg = null!, LockObj = null!, RelObj = null!, Base = null!, Base2 = null!;

    public static OmiyageItem Build(Node parent, string name)
    {
        var n = Kit.Group(name, Width, Height);
        n.SetParent(parent, keepWorldPose: false);
        n.SetActive(false);
        var c = n.Add<OmiyageItem>();
        c.Base = Kit.Sliced("plate_light", Width, Height, "Base");
        c.Base2 = Kit.Sliced("plate_soft", Width, Height, "Base2");
        var title = Kit.Text("", 18, Width - 14, 48, Palette.Navy, TextAlign.MiddleCenter, FontWeight.ExtraBold, "TitleText").At(0, 104);
        c.TitleText = title.Require<Label>();
        // The souvenir drawings are made small for the racks; the cell's holder shows them 1.4 times larger, between the
        // title and the bonus line, with the picture itself still at its native size.
        c.CharaImageBase = Kit.Group("CharaImageBase", 170, 90).At(0, 32);
        c.CharaImageBase.LocalScale = new System.Numerics.Vector2(1.4f);
        c.Shadow = Kit.Picture("miyage_shadow", 80, 16, "Shadow");
        c.CharaImage = Kit.Picture("coin", 60, 60, "CharaImage");
        c.CharaImage.Require<Image>().HitTarget = false;
        c.CharaImageBase.With(c.Shadow, c.CharaImage);
        var abi = Kit.Text("", 20, Width - 20, 28, Palette.Pink, TextAlign.MiddleCenter, FontWeight.ExtraBold, "AbiText");
        c.AbiObj = Kit.Group("AbiObj", Width - 20, 28).At(0, -36).With(abi);
        c.AbiText = abi.Require<Label>();
        var exp = Kit.Text("", 13, Width - 20, 40, Palette.Navy, TextAlign.MiddleCenter, FontWeight.Bold, "ExpText").At(0, -70);
        exp.Require<Label>().Wrap = true;
        c.ExpText = exp.Require<Label>();
        c.DevButton = Kit.Button("", ButtonColor.Orange, 170, 46, icon: "coin", name: "DevButton").At(0, -110);
        var cost = Kit.OutlinedText("", 19, 110, 32, name: "DevCostText").At(18, 0);
        c.DevButton.With(cost);
        c.DevCostText = cost.Require<Label>();
        c.LockObj = Kit.Group("LockObj", Width, Height).With(
            Kit.Block(new Color(0.06f, 0.13f, 0.29f, 0.28f), Width - 12, Height - 12, "Cover"),
            Kit.Picture("lock", 54, 54, "Lock").At(0, -58));
        c.LockObj.Find("Cover")!.Require<Image>().HitTarget = false;
        // Off: a pale grey star; on: the gold star over it.
        c.FavButton = Kit.Picture("star", 38, 38, "FavButton").At(Width / 2 - 26, 62);
        var off = c.FavButton.Require<Image>();
        off.HitTarget = true;
        off.Material = Material.Grey;
        off.Color = new Color(1, 1, 1, 0.55f);
        c.FabButton_OnImg = Kit.Picture("star", 38, 38, "FabButton_OnImg").Hidden();
        c.FabButton_OnImg.Require<Image>().HitTarget = false;
        c.FavButton.With(c.FabButton_OnImg);
        c.RelObj = Kit.Group("RelObj", Width, Height).With(c.FavButton).Hidden();
        n.With(c.Base, c.Base2, title, c.CharaImageBase, c.AbiObj, exp, c.DevButton, c.LockObj, c.RelObj);
        n.SetActive(true);
        return c;
    }
}
