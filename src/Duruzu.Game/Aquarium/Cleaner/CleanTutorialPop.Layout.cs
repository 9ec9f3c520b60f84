using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Aquarium;

/// <summary>
/// The cleaner tutorial's layout: the cleaner's picture in a frame above the middle, the guide's message box under
/// it, and over the dimmed bars a copy of the clean button with the arrow pointing down at it.
/// </summary>
public sealed partial class CleanTutorialPop
{
    public Node TapArea = null!, TapMark = null!, Arrow = null!, ArrowImage = null!, CleanButton = null!, ButtonImg = null!;
    public Label MessageText = null!;
    public OpacityGroup CleanImage = null!;

    public static CleanTutorialPop Build(Node parent, Node cleanButton)
    {
        var pop = Kit.Group("CleanTutorialPop", 640, 1120);
        var bg = Kit.Block(Palette.Dim, 1600, 1600, "BG");
        var items = Kit.Group("PopItems", 640, 1120);
        var picture = Kit.PictureFrame(300, 220, "CleanImage").At(0, 170).With(
            Kit.Picture("cleaner", 210, 154, "Cleaner").At(0, -6),
            Kit.Picture("heart_coin", 40, 40).At(-110, -70), Kit.Picture("heart_coin", 32, 32).At(-70, -84),
            Kit.Picture("sparkle", 40, 40).At(110, 70));
        var message = OpeningPop.NarratorBox(out var text, out var tapMark).At(0, -60);
        var tap = Kit.Block(new Color(0, 0, 0, 0), 1600, 1600, "TapArea").Hidden();
        items.With(picture, message, tap);

        // Outside the panel's scale animation: the copy must lie exactly over the button.
        var buttonImg = Kit.IconButton("sparkle", 60, "ButtonImg").Hidden();
        buttonImg.Require<Image>().HitTarget = false;
        var arrow = Kit.Group("Arrow", 80, 90).Hidden();
        var arrowImage = Kit.Picture("tutorial_arrow", name: "ArrowImage");
        arrowImage.LocalAngle = 180;
        arrow.With(arrowImage);
        pop.With(bg, items, buttonImg, arrow);
        pop.SetParent(parent, keepWorldPose: false);

        var w = pop.Add<CleanTutorialPop>();
        (w.Pop, w.BG, w.PopItems, w.TapArea, w.TapMark, w.MessageText) = (pop, bg, items, tap, tapMark, text);
        (w.Arrow, w.ArrowImage, w.CleanButton, w.ButtonImg) = (arrow, arrowImage, cleanButton, buttonImg);
        w.CleanImage = PopAnimation.Group(picture);
        PopAnimation.Group(pop);
        PopAnimation.Group(bg);
        PopAnimation.Group(items);
        PopAnimation.Group(arrow);
        pop.SetActive(false);
        return w;
    }
}
