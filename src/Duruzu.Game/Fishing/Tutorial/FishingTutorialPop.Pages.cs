/*
 * Builds the tutorial window's node tree and switches its pictures, either by fades during the
 * narration or by page number in SetPage. Two framed panels each hold a stack of pictures of which
 * SetImage leaves one active, and the panel and its stack have separate opacity groups. Build
 * stores the nodes and lists in the component's fields and returns the window hidden. The order of
 * the picture lists matters, because the narration picks pictures by index.
 */
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Fishing;

/// <summary>The tutorial's picture panels and its page mode.</summary>
public sealed partial class FishingTutorialPop
{
    /// <summary>
    /// Activates the picture at the index and hides the others; an index outside the list hides
    /// them all.
    /// </summary>
    static void SetImage(List<Node> images, int index)
    {
        for (int i = 0; i < images.Count; i++) images[i].SetActive(i == index);
    }

    static void ShowImage(OpacityGroup panel)
    {
        panel.Node.SetActive(true);
        panel.Alpha = 0;
        panel.FadeTo(1, 0.25f, Ease.Linear);
    }

    /// <summary>
    /// The swap happens between two 0.25 s fades, while the stack is fully transparent, so the
    /// change of picture is not seen. Only the stack fades; the panel's frame stays in view.
    /// </summary>
    void SetChangeImage(OpacityGroup pictures, List<Node> images, int index) =>
        World.Tweens.Sequence(this).Append(pictures.FadeTo(0, 0.25f, Ease.Linear)).AppendCallback(() => SetImage(images, index))
            .Append(pictures.FadeTo(1, 0.25f, Ease.Linear));

    /// <summary>
    /// The node is deactivated only after the fade has ended, otherwise the panel would vanish at
    /// once.
    /// </summary>
    static void HideImage(OpacityGroup panel) => panel.FadeTo(0, 0.25f, Ease.Linear).OnComplete(() => panel.Node.SetActive(false));

    /// <summary>Shows one page of the pictures with its caption; the arrows turn pages and the last page offers closing.</summary>
    public void SetPage(int page)
    {
        // Pages count from 1 while the lists count from 0, hence the page - 1 below.
        curPage = page;
        // A maxPage of -1 means not yet set; the first call fills it with the picture count.
        if (maxPage == -1) maxPage = Images.Count;
        PageNumText.Text = page + "/" + Images.Count;
        SetImage(Images, page - 1);
        for (int i = 0; i < SubTexts.Count; i++) SubTexts[i].SetActive(i == page - 1);
        bool first = page == 1;
        Line.SetActive(!first);
        ExpText.Node.SetActive(!first);
        // The line sits higher on pages that have an entry in SubTexts. Build leaves that list
        // empty, and with an empty list every page takes -171.51.
        Line.Y = page - 1 < SubTexts.Count ? -8.4f : -171.51f;
        // Page 2 takes texts[1]. The clamp keeps a page number beyond the captions on the last
        // caption instead of throwing.
        ExpText.Text = texts[Math.Clamp(page - 1, 0, texts.Length - 1)];
        LeftButton.SetActive(!first);
        // With the four pictures from Build, page 4 is the last: the right arrow gives way to the
        // close button, while the left arrow stays for going back.
        bool last = page == Images.Count;
        RightButton.SetActive(!last);
        PageObj.SetActive(!last);
        CloseButton.SetActive(last);
    }

    /// <summary>The window, hidden, with the scene's cover beneath it.</summary>
    public static FishingTutorialPop Build(Node cover)
    {
        var pop = Kit.Group("FishingTutorialPop", 640, 1120);
        var bg = Kit.Block(new Color(0, 0, 0, 0.35f), 1600, 1600, "BG");
        var items = Kit.Group("PopItems", 600, 400).At(0, -250);
        var narrator = Kit.Picture("host_fish", 150, 150, "Narrator").At(-210, 150);
        var box = Kit.Sliced("panel", 600, 200, "MessageBox");
        var message = Kit.Text("", 26, 540, 130, Palette.Navy, TextAlign.MiddleLeft, name: "MessageText").At(0, 10);
        var tapMark = Kit.Picture("arrow_right", 36, 36, "TapMark").At(250, -70).Hidden();
        tapMark.LocalAngle = -90;
        box.With(message, tapMark);
        var panel2 = Kit.Group("ImageBase2", 420, 240).At(0, 420).Hidden().With(Kit.Sliced("panel", 420, 240, "Frame"));
        var pictures2 = Kit.Group("ImageCG2", 420, 240);
        var giftRods = Kit.Group("GoldRods", 360, 200).With(
            Kit.Picture("rod_gold", 110, 110, "Rod1").At(-110, 10), Kit.Picture("rod_gold", 110, 110, "Rod2").At(0, 10), Kit.Picture("rod_gold", 110, 110, "Rod3").At(110, 10),
            Kit.OutlinedText("×3", 40, 120, 56).At(0, -80));
        // Starts hidden because the rods come first in this stack; the narration fades over to it
        // later.
        var setAndPress = Kit.Group("SetAndPress", 360, 200).Hidden().With(
            Kit.Picture("rod", 90, 90, "Rod").At(-100, 20), Kit.Button("つる", ButtonColor.Pink, 170, 80, textSize: 32, name: "Press").At(70, 0));
        pictures2.With(giftRods, setAndPress);
        panel2.With(pictures2);
        var panel = Kit.Group("ImageBase", 420, 240).At(0, 420).Hidden().With(Kit.Sliced("panel", 420, 240, "Frame"));
        var pictures = Kit.Group("ImageCG", 420, 240);
        var pages = new List<Node>();
        // Intro and Extra have no arrow and so stay empty groups, but they hold indexes 0 and 1.
        // Hold and Release must remain at 2 and 3, where PictureStep looks for them.
        foreach (var (name, caption, arrow) in new[] { ("Intro", "", ""), ("Extra", "", ""), ("Hold", "おしつづけると しずむ", "arrow_left"), ("Release", "はなすと 巻き上げ", "arrow_right") })
        {
            var page = Kit.Group(name, 400, 220).Hidden();
            if (arrow.Length > 0)
            {
                var sign = Kit.Picture(arrow, 80, 80, "Arrow").At(-110, 20);
                sign.LocalAngle = arrow == "arrow_left" ? 90 : -90;
                page.With(Kit.Picture("rod", 100, 100, "Rod").At(60, 20), sign, Kit.Text(caption, 28, 380, 44).At(0, -80));
            }
            pictures.With(page);
            pages.Add(page);
        }
        panel.With(pictures);
        // Fully transparent and larger than the window, so a tap nearly anywhere counts. It stays
        // hidden until a message is ready to be tapped on.
        var tap = Kit.Block(new Color(0, 0, 0, 0), 1600, 1600, "TapArea").Hidden();
        // The line, caption, page number, arrows and close button belong to the page mode and stay
        // hidden until SetPage shows them.
        var line = Kit.Block(Palette.Navy, 400, 3, "Line").Hidden();
        var exp = Kit.Text("", 22, 400, 60, name: "ExpText").At(0, -120).Hidden();
        var pageNum = Kit.Text("1/4", 22, 120, 30, name: "PageNumText").At(0, -170).Hidden();
        var left = Kit.Button("◀", ButtonColor.White, 70, 60, name: "LeftButton").At(-250, -170).Hidden();
        var right = Kit.Button("▶", ButtonColor.White, 70, 60, name: "RightButton").At(250, -170).Hidden();
        var pageObj = Kit.Group("PageObj", 100, 30).At(0, -170).Hidden();
        var close = Kit.CloseButton(200, 64).At(0, -170).Hidden();
        items.With(narrator, box, panel2, panel, line, exp, pageNum, left, right, pageObj, close);
        pop.With(bg, tap, items);
        var c = pop.Add<FishingTutorialPop>();
        (c.Pop, c.BG, c.PopItems, c.UICover) = (pop, bg, items, cover);
        (c.TapArea, c.TapMark, c.LeftButton, c.RightButton, c.CloseButton, c.Line, c.PageObj) = (tap, tapMark, left, right, close, line, pageObj);
        c.Images = pages;
        // PictureStep relies on this order: 0 is the gift of rods, 1 the set-and-press picture.
        c.Images2 = [giftRods, setAndPress];
        (c.MessageText, c.ExpText, c.PageNumText) = (message.Require<Label>(), exp.Require<Label>(), pageNum.Require<Label>());
        (c.ImageCG, c.ImageBase, c.ImageCG2, c.ImageBase2) = (PopAnimation.Group(pictures), PopAnimation.Group(panel), PopAnimation.Group(pictures2), PopAnimation.Group(panel2));
        pop.SetActive(false);
        return c;
    }
}
