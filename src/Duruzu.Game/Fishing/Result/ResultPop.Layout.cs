using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Shell;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Fishing;

/// <summary>
/// The result of a trip over the whole screen: the title with the catch count and the details button at the top,
/// the board with the parade of every fish caught, the place of the rectangle ad, and the sea band below carrying
/// the retry, end, messaging-app and share buttons.
/// </summary>
public sealed partial class ResultPop
{
    /// <summary>Where the sliding parts start before the opening moves them to their places.</summary>
    public const float NamiStartY = 420, TitleStartY = 720, DetailsStartY = 700;

    /// <summary>Where the title comes to rest, and its ribbon's place in it: the detail window lays its own ribbon there.</summary>
    public const float TitleY = 528.5f, TitleRibbonY = -16;

    public static ResultPop Build(LinePop line, DetailPop detail)
    {
        var pop = Kit.Group("ResultPop", 640, 1120);
        // A whole sky, not a dimmed field: the rods, boat and bucket behind no longer show through above the sea.
        var bg = Kit.Picture("result_sky", 1000, 1840, "BG");
        bg.Require<Image>().HitTarget = true;
        // The sea's deepest colour carries on under the 900-unit picture, to the foot of the tallest screen.
        var nami = Kit.Picture("result_wave", name: "Nami").At(0, NamiStartY)
            .With(Kit.Block(Color.FromHex("#2A8FD0"), 760, 400, "Deep").At(0, -648));
        var count = Kit.OutlinedText("0", 48, 120, 64, name: "Title_HitCountText");
        // The title rests at y 528.5; its ribbon hangs a little below that point, so that it stays on the screen.
        var title = Kit.Group("Title", 520, 96).At(0, TitleStartY).With(Kit.Sliced("ribbon", 520, 96, "Ribbon").At(0, TitleRibbonY).With(
            Kit.OutlinedText("つった数", 34, 200, 56).At(-80, 8), count.At(70, 10), Kit.OutlinedText("匹", 30, 50, 50).At(140, 6)));
        var details = Kit.Button("くわしく見る", ButtonColor.Yellow, 240, 64, textSize: 26, name: "DetailsButton").At(0, DetailsStartY);
        var items = Kit.Group("GetItems", 200, 200);
        var window = Kit.Group("Window", 580, 230).With(Kit.Picture("result_board", 580, 230, "Shallows"), items);
        window.Add<Clip>();
        var display = Kit.PictureFrame(600, 250, "Display").At(0, 215).With(window);
        var ad = Kit.Group("resultPopAD", 300, 250).At(0, -50);
        var buttons = Kit.Group("Buttons", 640, 260).At(0, -370).With(
            Kit.Button("もう一度つる", ButtonColor.Pink, 270, 84, icon: "rod", textSize: 28, name: "RetryButton").At(-145, 60),
            Kit.Button("おわる", ButtonColor.White, 250, 84, textSize: 30, name: "EndButton").At(145, 60),
            Kit.Button("公式アカウント", ButtonColor.Green, 270, 70, textSize: 24, name: "LineButton").At(-145, -40),
            Kit.ShareButton(250, 70).At(145, -40));
        pop.With(bg, nami, display, ad, title, details, buttons);
        var c = pop.Add<ResultPop>();
        (c.Pop, c.BG, c.Nami, c.Display, c.Title, c.GetItems, c.resultPopAD) = (pop, bg, nami, display, title, items, ad);
        c.Title_HitCountText = count.Require<Label>();
        c.DetailsButton = details;
        (c.EndButton, c.RetryButton, c.LineButton, c.ShareButton) =
            (buttons.Find("EndButton")!, buttons.Find("RetryButton")!, buttons.Find("LineButton")!, buttons.Find("ShareButton")!);
        (c.linePop, c.detailPop) = (line, detail);
        detail.resultPop = c;
        pop.SetActive(false);
        return c;
    }
}
