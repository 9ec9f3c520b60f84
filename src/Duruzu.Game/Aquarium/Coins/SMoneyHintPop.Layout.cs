/*
 * Assembles the hint window's node tree and hands its parts to the component, leaving the window
 * inactive. Build stacks a dim ground, then the panel holding the picture frame, the message box
 * and a transparent tap target. The two pictures come from ForTraining and Multiplies and share
 * one place in the frame, so only one is meant to be visible at a time.
 */
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Aquarium;

/// <summary>
/// The heart-coin hint's layout: a picture frame above the middle (0: heart coins go into training, 1: training
/// multiplies sales) and the guide's message box under it; the tap target covers the screen.
/// </summary>
public sealed partial class SMoneyHintPop
{
    public Node TapArea = null!, TapMark = null!;
    /// <summary>
    /// The index chooses the picture, so the order in Build matters; the second starts hidden.
    /// </summary>
    public Node[] Images = [];
    public Label MessageText = null!;
    public OpacityGroup ImageCG = null!, ImageBase = null!;

    public static SMoneyHintPop Build(Node parent)
    {
        var pop = Kit.Group("SMoneyHintPop", 640, 1120);
        var bg = Kit.Block(Palette.Dim, 1600, 1600, "BG");
        var items = Kit.Group("PopItems", 640, 1120);
        var frame = Kit.PictureFrame(440, 260, "ImageBase").At(0, 160).Hidden();
        // The pictures have a group of their own inside the frame, so ImageCG can fade them while
        // the frame stays, and ImageBase fades both.
        var pictures = Kit.Group("ImageCG", 420, 240);
        Node[] images = [ForTraining(), Multiplies()];
        frame.With(pictures.With(images));
        var message = OpeningPop.NarratorBox(out var text, out var tapMark).At(0, -110);
        // Added last, to lie over the frame and message, and hidden until taps are wanted. Its
        // 1600 square reaches past the 640 by 1120 panel.
        var tap = Kit.Block(new Color(0, 0, 0, 0), 1600, 1600, "TapArea").Hidden();
        items.With(frame, message, tap);
        pop.With(bg, items);
        pop.SetParent(parent, keepWorldPose: false);

        // The references are filled only after the component is added, so code that runs during
        // Add can't rely on them.
        var w = pop.Add<SMoneyHintPop>();
        (w.Pop, w.BG, w.PopItems, w.TapArea, w.TapMark, w.MessageText, w.Images) = (pop, bg, items, tap, tapMark, text, images);
        (w.ImageCG, w.ImageBase) = (PopAnimation.Group(pictures), PopAnimation.Group(frame));
        // The results aren't kept here; the calls are made for the opacity group on each node.
        PopAnimation.Group(pop);
        PopAnimation.Group(bg);
        PopAnimation.Group(items);
        pop.SetActive(false);
        return w;
    }

    /// <summary>Heart coins handed to a fish in training.</summary>
    static Node ForTraining() => Kit.Group("ForTraining", 420, 240).With(
        Kit.Picture("heart_coin", 64, 64).At(-140, 20), Kit.Picture("heart_coin", 52, 52).At(-96, 60), Kit.Picture("heart_coin", 44, 44).At(-150, 80),
        Kit.Picture("arrow_right", 56, 56).At(-40, 30),
        Kit.Picture("ナンヨウハギa", 130, 87).At(90, 30),
        Kit.OutlinedText("特訓", 34, 160, 48).At(90, -70));

    /// <summary>A trained fish: its sales go up several times.</summary>
    static Node Multiplies()
    {
        // Left unturned, this picture points up; the cleaner tutorial turns the same one by 180
        // degrees to point down.
        var up = Kit.Picture("tutorial_arrow", 48, 63, "Up").At(100, 50);
        return Kit.Group("Multiplies", 420, 240).With(
            Kit.Picture("ナンヨウハギa", 130, 87).At(-70, 30),
            Kit.Picture("sparkle", 40, 40).At(-140, 80), Kit.Picture("sparkle", 30, 30).At(0, 90),
            up,
            Kit.Picture("coin", 44, 44).At(60, -10), Kit.Picture("coin", 44, 44).At(100, -20), Kit.Picture("coin", 44, 44).At(140, -10),
            Kit.OutlinedText("売上UP！", 34, 240, 48).At(0, -80)).Hidden();
    }
}
