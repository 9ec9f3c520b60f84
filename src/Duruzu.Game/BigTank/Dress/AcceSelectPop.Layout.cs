/*
 * Builds the placement window's node tree and hands its cells, buttons and page labels to the
 * fields that the paging and tap handlers work on. Build only lays things out and leaves the
 * window hidden; ShowWindow fills the cells with the first page. The caller still has to set
 * accePop before the shop button can be used, because that button opens it.
 */
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Ui;

namespace Duruzu.Game.BigTank;

/// <summary>
/// The placement window, 600 × 940: a 4 × 4 grid of cells in reading order, the page arrows around "page / pages",
/// then decide and close, and the way on to the shop.
/// </summary>
public sealed partial class AcceSelectPop
{
    public AcceSelThumbnail[] acceThumbnails = [];
    public Node LeftButton = null!, RightButton = null!, CloseButton = null!, DecideButton = null!, ToAcceButton = null!;
    public Label CurPageText = null!, MaxPageText = null!;

    const float Pitch = 134, RowPitch = 142, TopY = 310;

    public static AcceSelectPop Build(Node parent)
    {
        var items = Kit.Window(out var pop, out var bg, "アクセサリー設置", (600, 940), "AcceSelectPop");
        pop.SetParent(parent, keepWorldPose: false);
        var w = pop.Add<AcceSelectPop>();
        (w.Pop, w.BG, w.PopItems) = (pop, bg, items);
        // The rows run from 310 down to 310 - 3 × 142 = -116, and the shelf is centred on their
        // middle, 97.
        items.With(Kit.Inset(560, 580, "Shelf").At(0, TopY - 1.5f * RowPitch));
        // The length must match PerPage, since SetPageData indexes this array from 0 to PerPage -
        // 1.
        w.acceThumbnails = new AcceSelThumbnail[16];
        for (int i = 0; i < 16; i++)
        {
            var cell = AcceSelThumbnail.Build("Cell" + i);
            // Subtracting 1.5 centres the four columns on 0, and the integer division i / 4 gives
            // the row. Cell 6 is column 2 of row 1: x = 0.5 × 134 = 67, y = 310 - 142 = 168.
            cell.Node.At((i % 4 - 1.5f) * Pitch, TopY - i / 4 * RowPitch);
            items.With(cell.Node);
            w.acceThumbnails[i] = cell;
        }
        const float pageY = -236;
        w.LeftButton = Kit.IconButton("arrow_left", 60, "LeftButton").At(-140, pageY);
        w.RightButton = Kit.IconButton("arrow_right", 60, "RightButton").At(140, pageY);
        var cur = Kit.Text("1", 28, 70, 40, align: TextAlign.MiddleRight, name: "CurPageText").At(-40, pageY);
        var max = Kit.Text("1", 28, 70, 40, align: TextAlign.MiddleLeft, name: "MaxPageText").At(40, pageY);
        (w.CurPageText, w.MaxPageText) = (cur.Require<Label>(), max.Require<Label>());
        w.DecideButton = Kit.Button("決定", ButtonColor.Pink, 220, 76, name: "DecideButton").At(-120, -316);
        w.CloseButton = Kit.CloseButton(200, 76).At(120, -316);
        w.ToAcceButton = Kit.Button("ショップへ", ButtonColor.Aqua, 250, 58, icon: "star", textSize: 24, name: "ToAcceButton").At(0, -396);
        items.With(w.LeftButton, w.RightButton, cur, Kit.Text("/", 28, 30, 40, name: "Slash").At(0, pageY), max,
            w.DecideButton, w.CloseButton, w.ToAcceButton);
        pop.SetActive(false);
        return w;
    }
}
