using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Ui;

namespace Duruzu.Game.ShowGacha;

/// <summary>
/// The show's display under the top bar, where the side buttons stood: a navy plate with "盛り上がり度",
/// the gauge (a track 285 wide; the mask opens from its left end) and the points beside a heart.
/// </summary>
public sealed partial class ShowUI
{
    public UiRect MaskRect = null!;
    public Node Guage_B = null!, Guage_Y = null!, Guage_R = null!, Guage_RB = null!, Guage_RB_Effe = null!;
    public Label PointText = null!;

    public static ShowUI Build(Node showOn)
    {
        var n = Kit.Group("ShowUI", 600, 100).At(0, 372);
        var plate = Kit.Sliced("plate_dark", 560, 96);
        var title = Kit.OutlinedText("盛り上がり度", 22, 200, 32).At(-150, 22);
        var track = Kit.Sliced("gauge_track", 285, 30, "Track").At(-60, -18);
        var mask = Kit.Group("MaskRect", w3, 20).At(-136.5f, 0);
        mask.SetParent(track, keepWorldPose: false);
        var rect = mask.Require<UiRect>();
        rect.Pivot = new(0, 0.5f);
        rect.Width = 0;
        mask.Add<Clip>();
        Node Band(string name, Node look) => look.Named(name).At(w3 / 2, 0);
        var b = Band("Guage_B", Kit.Block(Palette.Aqua, w3, 20));
        var y = Band("Guage_Y", Kit.Block(Palette.Yellow, w3, 20)).Hidden();
        var r = Band("Guage_R", Kit.Block(Palette.Pink, w3, 20)).Hidden();
        var rb = Band("Guage_RB", Kit.Sliced("show_gauge_rb", w3, 20)).Hidden();
        // Half white at its peak, so that the rainbow still shows through the glow.
        var glow = Kit.Block(Palette.White with { A = 0.5f }, w3, 20, "Guage_RB_Effe");
        PopAnimation.Group(glow).Alpha = 0;
        rb.With(glow.At(0, 0));
        mask.With(b, y, r, rb);
        var heart = Kit.Picture("show_heart1", 50, 50).At(122, -4);
        var points = Kit.OutlinedText("0", 34, 140, 46, name: "PointText").At(203, -4);
        n.With(plate, title, track, heart, points);
        n.SetParent(showOn, keepWorldPose: false);
        var ui = n.Add<ShowUI>();
        (ui.MaskRect, ui.Guage_B, ui.Guage_Y, ui.Guage_R, ui.Guage_RB, ui.Guage_RB_Effe) = (rect, b, y, r, rb, glow);
        ui.PointText = points.Require<Label>();
        return ui;
    }
}
