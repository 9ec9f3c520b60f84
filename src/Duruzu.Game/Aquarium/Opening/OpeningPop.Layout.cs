/*
 * Builds the node tree of the opening and hands the OpeningPop component the nodes its behaviour
 * works on. Build hangs the tree under the given parent, adds the component, fills its fields,
 * turns on the first picture and leaves the window inactive. As the messages run, the tap target,
 * answers, pictures and arrow are switched on and off through those fields. NarratorBox makes the
 * guide's box by itself and returns its label and tap sign through out parameters.
 */
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Aquarium;

/// <summary>
/// The opening's layout: the picture frame above the middle, the guide's message box under it, the two answers
/// between them, and the arrow that points up at the sales display. The tap target covers the whole screen.
/// </summary>
public sealed partial class OpeningPop
{
    public Node Message_ = null!, TapArea = null!, TapMark = null!, YesButtons = null!, Yes1Button = null!, Yes2Button = null!;
    public Node ImageSet = null!, Image8Serif = null!, Arrow = null!, ArrowImage = null!, UpperUI = null!;
    public Label MessageText = null!;
    public OpacityGroup ImageCG = null!;
    public List<Node> Images = [];

    public static OpeningPop Build(Node parent, MainScene main, Node upperUI)
    {
        var pop = Kit.Group("OpeningPop", 640, 1120);
        var bg = Kit.Block(Palette.Dim, 1600, 1600, "BG");
        var items = Kit.Group("PopItems", 640, 1120);

        var imageSet = Kit.Group("ImageSet", 460, 320).At(0, 150);
        var frame = Kit.PictureFrame(460, 300, "ImageFrame");
        var pictures = Kit.Group("ImageCG", 440, 280);
        // The list order is the picture number SetImage expects: messages 13 to 18 pass their
        // index minus 11, so message 13 shows picture 2 and message 18 picture 7.
        var images = OpeningPictures.Build();
        pictures.With([.. images]);
        // It sits beside the picture group, not inside it, so the fades of ImageCG leave it alone;
        // message 19 turns it on.
        var serif = Kit.Sliced("plate_light", 230, 56, "Image8Serif").At(100, 100).Hidden()
            .With(Kit.Text("よろしくね！", 24, 200, 40, Palette.Navy, weight: FontWeight.ExtraBold));
        imageSet.With(frame, pictures, serif);

        var message = NarratorBox(out var text, out var tapMark).At(0, -230);

        var yes = Kit.Group("YesButtons", 560, 90).At(0, -62);
        var yes1 = Kit.Button("はい！", ButtonColor.Pink, 240, 80, textSize: 30, name: "Yes1Button").At(-130, 0);
        var yes2 = Kit.Button("よろこんで！", ButtonColor.Aqua, 240, 80, textSize: 28, name: "Yes2Button").At(130, 0);
        yes.With(yes1, yes2);

        // ShowArrow places and fades the outer node while the bobbing runs on the inner picture,
        // so the two do not fight over one position.
        var arrow = Kit.Group("Arrow", 80, 90).Hidden();
        var arrowImage = Kit.Picture("tutorial_arrow", name: "ArrowImage");
        arrow.With(arrowImage);
        PopAnimation.Group(arrow);

        // Fully transparent and inactive while a message types; OfferTap turns it on for each
        // message but the question.
        var tap = Kit.Block(new Color(0, 0, 0, 0), 1600, 1600, "TapArea").Hidden();
        items.With(imageSet, message, tap, yes, arrow);
        pop.With(bg, items);
        pop.SetParent(parent, keepWorldPose: false);

        // The node fields are still null when Add returns, so nothing that runs during Add may use
        // them.
        var w = pop.Add<OpeningPop>();
        (w.Pop, w.BG, w.PopItems, w.MainSceneObj, w.UpperUI) = (pop, bg, items, main, upperUI);
        (w.Message_, w.TapArea, w.TapMark, w.YesButtons, w.Yes1Button, w.Yes2Button) = (message, tap, tapMark, yes, yes1, yes2);
        (w.ImageSet, w.Image8Serif, w.Arrow, w.ArrowImage, w.MessageText) = (imageSet, serif, arrow, arrowImage, text);
        w.ImageCG = PopAnimation.Group(pictures);
        w.Images = images;
        // Each page is built hidden; without this the frame would stay empty until message 4 picks
        // a picture.
        w.SetImage(0);
        PopAnimation.Group(pop);
        PopAnimation.Group(bg);
        PopAnimation.Group(items);
        PopAnimation.Group(message);
        pop.SetActive(false);
        return w;
    }

    /// <summary>The guide with its message box: two lines of up to 21 characters and the blinking tap sign.</summary>
    public static Node NarratorBox(out Label text, out Node tapMark)
    {
        var box = Kit.Group("Message_", 600, 220);
        var panel = Kit.Sliced("panel", 600, 170, "MessageBox").At(0, -20);
        var guide = Kit.Picture("host_fish", 130, 90, "Guide").At(-220, 92);
        var message = Kit.Text("", 26, 540, 120, Palette.Navy, TextAlign.MiddleLeft, name: "MessageText").At(0, -16);
        tapMark = Kit.Picture("arrow_right", 34, 34, "TapMark").At(262, -82).Hidden();
        tapMark.LocalAngle = -90;
        box.With(guide, panel, message, tapMark);
        text = message.Require<Label>();
        return box;
    }
}
