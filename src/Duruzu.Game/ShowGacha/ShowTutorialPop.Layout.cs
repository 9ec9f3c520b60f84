/*
 * Builds the tutorial's nodes and returns the component with its fields filled and the window
 * hidden. Three pictures serve four pages, since the gauge picture stays up for the last two. The
 * pictures share one frame, and the message has a group of its own, so that ChangePage can fade
 * the text while the picture stays. ShowWindow sets the first page's contents and button
 * visibility before each opening.
 */
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Ui;

namespace Duruzu.Game.ShowGacha;

/// <summary>
/// The tutorial, 580 × 760: a framed picture (the stage lifting the whole aquarium's sales, a finger on the hearts,
/// the gauge rising to its rainbow), the page's message, and the paging row with the page number.
/// </summary>
public sealed partial class ShowTutorialPop
{
    public Label MessageText = null!, PageNoText = null!;
    public Node ImageCG = null!, TextCG = null!, LeftButton = null!, RightButton = null!, CloseButton = null!, PageItem = null!;
    public Node[] Images = [];

    public static ShowTutorialPop Build(Node parent)
    {
        var items = Kit.Window(out var pop, out var bg, "ショーについて", (580, 760), "ShowTutorialPop");
        pop.SetParent(parent, keepWorldPose: false);
        var w = pop.Add<ShowTutorialPop>();
        (w.Pop, w.BG, w.PopItems) = (pop, bg, items);
        w.ImageCG = Kit.PictureFrame(480, 300, "ImageCG").At(0, 140);
        // The order is the page order: ShowPicture picks by index, and ChangePage tests Images[2]
        // to learn whether the gauge is already up.
        w.Images = [Sales(), Hearts(), Gauge()];
        w.ImageCG.With(w.Images);
        // The returned group is dropped here; ShowWindow and ChangePage ask for it again by the
        // same node when they set or fade its alpha.
        PopAnimation.Group(w.ImageCG);
        var text = Kit.Paragraph("", 500, 130, 25, "MessageText");
        w.MessageText = text.Require<Label>();
        w.MessageText.Align = TextAlign.MiddleCenter;
        w.TextCG = Kit.Group("TextCG", 500, 130).At(0, -100).With(text);
        PopAnimation.Group(w.TextCG);
        w.LeftButton = Kit.IconButton("tutorial_arrow", 72, "LeftButton").At(-200, -250);
        // The arrow picture points up.
        w.LeftButton.Find("Content")!.Find("Icon")!.LocalAngle = 90;
        w.RightButton = Kit.IconButton("tutorial_arrow", 72, "RightButton").At(200, -250);
        w.RightButton.Find("Content")!.Find("Icon")!.LocalAngle = -90;
        var page = Kit.OutlinedText("1", 30, 60, 44, name: "PageNoText");
        w.PageNoText = page.Require<Label>();
        // The "/ 4" is fixed text and has to agree with maxPageNo; only the number before it is
        // rewritten.
        w.PageItem = Kit.Group("PageItem", 200, 60).At(0, -250).With(page.At(-30, 0), Kit.Text("/ 4", 26, 80, 44).At(25, 0));
        // Shares its place with the page number. ChangePage shows one or the other, so they do not
        // overlap.
        w.CloseButton = Kit.Button("とじる", ButtonColor.Pink, 240, 80).At(0, -250).Named("CloseButton");
        items.With(w.ImageCG, w.TextCG, w.LeftButton, w.RightButton, w.PageItem, w.CloseButton);
        pop.SetActive(false);
        return w;
    }

    static Node Sales() => Kit.Group("Image1", 460, 280).With(
        Kit.Picture("大水槽_ショー水中_背景a", 460, 280),
        Kit.Sliced("btn_pink", 230, 70).At(0, 60).With(Kit.OutlinedText("売上UP！", 34, 220, 50)),
        Kit.Picture("coin", 70, 70).At(-120, -60),
        Kit.Picture("coin", 56, 56).At(-40, -85),
        Kit.Picture("coin", 70, 70).At(120, -60));

    /// <summary>
    /// Starts hidden, as does the gauge, so only the sales picture shows at first. The burst and
    /// show_heart2 share the point (-40, -50) and should be moved together.
    /// </summary>
    static Node Hearts() => Kit.Group("Image2", 460, 280).Hidden().With(
        Kit.Picture("大水槽_ショー水中_背景b", 460, 280),
        Kit.Picture("show_heart1", 90, 90).At(-140, 40),
        Kit.Picture("show_heart2", 70, 70).At(-40, -50),
        Kit.Picture("show_heart_r", 110, 110).At(60, 50),
        Kit.Picture("show_heart1", 80, 80).At(160, -40),
        Kit.Picture("show_burst", 120, 120).At(-40, -50));

    /// <summary>
    /// The rainbow band is 14 narrower than its track, which leaves 7 at each end.
    /// </summary>
    static Node Gauge() => Kit.Group("Image3", 460, 280).Hidden().With(
        Kit.Picture("大水槽_ショー水中_背景c", 460, 280),
        Kit.Sliced("gauge_track", 380, 40).At(0, 0).With(Kit.Sliced("show_gauge_rb", 366, 28)),
        Kit.OutlinedText("×180", 56, 240, 70).At(0, 80),
        Kit.Picture("show_heart_r", 70, 70).At(-170, -80),
        Kit.OutlinedText("盛り上がり度MAX！", 28, 300, 44).At(40, -80));
}
