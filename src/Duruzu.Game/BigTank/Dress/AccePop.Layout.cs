/*
 * Builds the shop's node tree once, ties its nodes to the window's fields and leaves it hidden
 * until ShowWindow fills the cells and turns it on. The neighbouring windows are not set here:
 * getPop must be in place before onStarted subscribes to it, and the others before a touch needs
 * them.
 */
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Ui;

namespace Duruzu.Game.BigTank;

/// <summary>
/// The accessory shop, 640 × 700: two rows of five cells, the page arrows with "page / pages" between them, and the
/// buttons to the dress-up window and to close.
/// </summary>
public sealed partial class AccePop
{
    public Node LeftButton = null!, RightButton = null!, CloseButton = null!, ToBTButton = null!;
    public Label CurPageText = null!, MaxPageText = null!;

    /// <summary>Rows' centres; cells 0 to 4 form the upper row.</summary>
    static readonly float[] RowY = [140, -30];

    public static AccePop Build(Node parent)
    {
        var items = Kit.Window(out var pop, out var bg, "もようがえショップ", (640, 700), "AccePop");
        pop.SetParent(parent, keepWorldPose: false);
        var w = pop.Add<AccePop>();
        (w.Pop, w.BG, w.PopItems) = (pop, bg, items);
        items.With(Kit.Text("動画を見てアクセサリーをゲット！", 22, 560, 36, name: "Lead").At(0, 272),
            Kit.Inset(620, 372, "Shelf").At(0, 55));
        // Ten is also the page size in SetPageData and ShowWindow, so the count can't change here
        // alone.
        w.acceThumbnails = new AcceThumbnail[10];
        for (int i = 0; i < 10; i++)
        {
            var cell = AcceThumbnail.Build("Cell" + i);
            // Remainder gives the column, quotient the row: cell 7 lands in column 2 (x 0), row 1
            // (y -30).
            cell.Node.At(posXs[i % 5], RowY[i / 5]);
            items.With(cell.Node);
            w.acceThumbnails[i] = cell;
        }
        w.LeftButton = Kit.IconButton("arrow_left", 64, "LeftButton").At(-150, -170);
        w.RightButton = Kit.IconButton("arrow_right", 64, "RightButton").At(150, -170);
        // Aligned right, and the page count aligned left, so that longer numbers grow away from
        // the slash. ShowWindow replaces both starting texts.
        var cur = Kit.Text("1", 30, 70, 44, align: TextAlign.MiddleRight, name: "CurPageText").At(-42, -170);
        var slash = Kit.Text("/", 30, 30, 44, name: "Slash").At(0, -170);
        var max = Kit.Text("11", 30, 70, 44, align: TextAlign.MiddleLeft, name: "MaxPageText").At(42, -170);
        (w.CurPageText, w.MaxPageText) = (cur.Require<Label>(), max.Require<Label>());
        w.ToBTButton = Kit.Button("もようがえ", ButtonColor.Aqua, 240, 76, name: "ToBTButton").At(-130, -270);
        w.CloseButton = Kit.CloseButton(220, 76).At(130, -270);
        items.With(w.LeftButton, w.RightButton, cur, slash, max, w.ToBTButton, w.CloseButton);
        pop.SetActive(false);
        return w;
    }
}
