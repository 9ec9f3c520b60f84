using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Shell;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Fishing;

/// <summary>
/// The object window's three views over the dimmed field: the large boot that lands and bursts; the reveal with the
/// open boot, the words, the sunburst and the landing object, share and close; and the closing view.
/// </summary>
public sealed partial class ObjeGetPop
{
    /// <summary>Objects are drawn small for the tanks; the window shows them this many times larger.</summary>
    public const float ObjeScale = 3.2f;

    public static ObjeGetPop Build(ObjeSharePop share)
    {
        var pop = Kit.Group("ObjeGetPop", 640, 1120);
        // Darker than a window's ground: the boot and its object shine against the deep sea.
        var bg = Kit.Block(new Color(0.06f, 0.13f, 0.29f, 0.85f), 1600, 1600, "BG");
        var boot = Kit.Picture("field_boot", name: "Boots").Scaled(2.6f);
        var image1 = Kit.Group("ObjeImage1", 60, 60).With(Kit.Picture("オブジェ01", name: "Picture").Scaled(ObjeScale));
        var items1 = Kit.Group("Items1", 640, 1120).With(image1, boot);

        var illust = Kit.Picture("objeget_boot_open", name: "BootsIllust").Scaled(1.1f).At(0, 390);
        var text1 = Kit.Group("TextSet1", 560, 50).At(0, 290).With(Kit.OutlinedText("金の長靴の中から…", 30, 540, 48));
        var name2 = Kit.Text("", 40, 560, 56, Palette.Pink, weight: FontWeight.ExtraBold, name: "NameText2");
        var text2 = Kit.Group("TextSet2", 560, 110).At(0, 215).With(
            Kit.Sliced("plate_light", 560, 110, "Plate"), name2.At(0, 20), Kit.Text("出てきた！", 30, 400, 44).At(0, -28));
        var bgBase = Kit.Picture("objeget_burst", 290, 290, "BGBase").At(0, 40);
        var image2 = Kit.Picture("オブジェ01", name: "Picture").Scaled(ObjeScale);
        var objePos = Kit.Group("ObjePos", 60, 60).At(0, 40).With(image2);
        var name1 = Kit.Text("", 30, 480, 44, name: "NameText1");
        var exp = Kit.Paragraph("", 480, 110, 22, "ExpText");
        exp.Require<Label>().Align = TextAlign.UpperCenter;
        var text3 = Kit.Sliced("panel", 540, 200, "TextSet3").At(0, -220).With(name1.At(0, 58), exp.At(0, -30));
        var close1 = Kit.Button("つぎへ", ButtonColor.Pink, 220, 80, name: "CloseButton1").At(130, 0);
        var shareButton = Kit.ShareButton(220, 80).At(-130, 0);
        var uis = Kit.Group("UIs", 600, 90).At(0, -420).With(shareButton, close1);
        var items2 = Kit.Group("Items2", 640, 1120).With(bgBase, illust, text1, text2, objePos, text3, uis).Hidden();

        var close2 = Kit.CloseButton(220, 80).At(0, -150);
        var note = Kit.Paragraph("手に入れたオブジェは\n水そうやいりぐちに\nかざられるよ！", 440, 130, 26).At(0, -20);
        note.Require<Label>().Align = TextAlign.MiddleCenter;
        var items3 = Kit.Sliced("panel", 540, 440, "Items3").At(0, 20).With(
            Kit.Ribbon("水そうにかざろう", 460).At(0, 214),
            Kit.Picture("objeget_boot_open", name: "Boot").At(0, 80),
            note, close2).Hidden();

        pop.With(bg, items1, items2, items3);
        var c = pop.Add<ObjeGetPop>();
        (c.Pop, c.BG, c.Items1, c.Items2, c.Items3, c.Boots, c.BootsIllust) = (pop, bg, items1, items2, items3, boot, illust);
        (c.ObjeImage1, c.ObjeImage2) = (image1, image2.Require<Image>());
        c.ObjeImage1Picture = image1.Find("Picture")!.Require<Image>();
        (c.TextSet1, c.TextSet2, c.TextSet3, c.BGBase, c.ObjePos, c.UIs) = (text1, text2, text3, bgBase, objePos, uis);
        (c.NameText1, c.NameText2, c.ExpText) = (name1.Require<Label>(), name2.Require<Label>(), exp.Require<Label>());
        (c.CloseButton1, c.CloseButton2, c.ShareButton, c.sharePop) = (close1, close2, shareButton, share);
        pop.SetActive(false);
        return c;
    }
}
