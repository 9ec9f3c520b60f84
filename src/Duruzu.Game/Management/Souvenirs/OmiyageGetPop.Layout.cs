using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Shell;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Management;

/// <summary>
/// The result window, 580 × 800: the banner on top, the souvenir on turning rays and a glow between two gift boxes,
/// then its name, its description on an inset plate, the bonus line, and share and close at the bottom. It lies
/// above the develop window; its share window lies above it.
/// </summary>
public sealed partial class OmiyageGetPop
{
    public Label NameText = null!, DetailText = null!, BonusText = null!;
    public Node ItemImage = null!, ItemPos = null!, Title = null!, Box1 = null!, Box2 = null!, LightObj1 = null!, LightObj2 = null!;
    public Node Text1 = null!, Text2 = null!, Text2_in = null!, Text3 = null!, CloseButton = null!, ShareButton = null!;

    public static OmiyageGetPop Build(Node parent)
    {
        var items = Kit.Window(out var pop, out var bg, null, (580, 800), "OmiyageGetPop");
        pop.SetParent(parent, keepWorldPose: false);
        var w = pop.Add<OmiyageGetPop>();
        (w.Pop, w.BG, w.PopItems) = (pop, bg, items);
        w.LightObj2 = Kit.Picture("miyage_glow", 300, 300, "LightObj2").At(0, 213.1f);
        w.LightObj1 = Kit.Picture("miyage_rays", 420, 420, "LightObj1").At(0, 213.1f);
        foreach (var light in new[] { w.LightObj1, w.LightObj2 }) light.Require<Image>().HitTarget = false;
        w.Box1 = Kit.Picture("miyage_box", 110, 110, "Box1").At(0, 160);
        w.Box2 = Kit.Picture("miyage_box", 110, 110, "Box2").At(0, 160);
        w.Box2.LocalScale = new System.Numerics.Vector2(-1, 1);
        w.ItemImage = Kit.Picture("coin", 60, 60, "ItemImage");
        // The souvenir at its own size, shown twice as large.
        w.ItemPos = Kit.Group("ItemPos", 150, 100).At(0, 213.1f).Scaled(2).With(w.ItemImage);
        w.Title = Kit.Ribbon("お土産を開発しました！", 460).At(0, 335);
        w.Title.Named("Title");
        var name = Kit.Text("", 32, 520, 90, Palette.Navy, weight: FontWeight.ExtraBold, name: "NameText");
        w.NameText = name.Require<Label>();
        w.Text1 = Kit.Group("Text1", 520, 90).At(0, 60).With(name);
        var detail = Kit.Paragraph("", 460, 100, 20, "DetailText");
        w.DetailText = detail.Require<Label>();
        w.Text2_in = Kit.Group("Text2_in", 460, 100).With(detail);
        w.Text2 = Kit.Inset(500, 120, "Text2").At(0, -40).With(w.Text2_in);
        var bonus = Kit.Text("", 24, 520, 40, Palette.Pink, weight: FontWeight.ExtraBold, name: "BonusText");
        w.BonusText = bonus.Require<Label>();
        w.Text3 = Kit.Group("Text3", 520, 40).At(0, -126).With(bonus);
        // The bonus line ends 50 units lower than its group, under the plate.
        bonus.Y = -50;
        w.ShareButton = Kit.ShareButton(230, 80).At(-130, -285);
        w.CloseButton = Kit.CloseButton(200, 80).At(130, -285);
        items.With(w.LightObj2, w.LightObj1, w.Box1, w.Box2, w.ItemPos, w.Title, w.Text1, w.Text2, w.Text3, w.ShareButton, w.CloseButton);
        w.sharePop = ItemSharePop.Build<OmiyageSharePop>("OmiyageSharePop");
        w.sharePop.Node.SetParent(parent, keepWorldPose: false);
        w.sharePop.Pop.SetActive(false);
        pop.SetActive(false);
        return w;
    }
}
