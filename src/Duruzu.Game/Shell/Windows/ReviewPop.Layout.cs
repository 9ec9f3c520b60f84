/*
 * Builds the review window as three pages stacked in the same place: a question with three
 * answers, an invitation with stars and a store button, and a thank-you. Build creates the nodes
 * first, then adds the ReviewPop component and copies the nodes into its fields, which SetUI and
 * the click handlers use later. Which page is visible is not decided here; SetUI picks one when
 * the window is shown.
 */
using Duruzu.Engine;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Shell;

public sealed partial class ReviewPop
{
    public static ReviewPop Build()
    {
        var items = Kit.Window(out var pop, out var bg, "おしえて！", (560, 600), "ReviewPop");
        var pop1 = Panel("Pop1", "この水族館、たのしんでいますか？");
        var good = Kit.Button("たのしい！", ButtonColor.Pink, 360, 76, name: "Pop1_GoodButton").At(0, -30);
        var normal = Kit.Button("ふつう", ButtonColor.Aqua, 360, 76, name: "Pop1_NormalButton").At(0, -120);
        var bad = Kit.Button("いまいち", ButtonColor.White, 360, 76, name: "Pop1_BadButton").At(0, -210);
        pop1.With(Kit.Picture("title_logo_fish", 135, 90, "Fish").At(0, 62), good, normal, bad);
        var pop2 = Panel("Pop2", "ありがとう！\nよろしければ、ストアで\nレビューを書いてください。");
        var ok = Kit.Button("レビューする", ButtonColor.Pink, 300, 80, name: "Pop2_OKButton").At(0, -90);
        var close2 = Kit.CloseButton(220, 76).At(0, -190);
        var stars = Kit.Group("Stars", 300, 70).At(0, 20);
        // Five stars at x -120, -60, 0, 60 and 120, centred on the group; those with even i stand
        // 10 lower, so the row zigzags.
        for (int i = 0; i < 5; i++) stars.With(Kit.Picture("star", 52, 52, "Star" + i).At(-120 + 60 * i, i % 2 == 0 ? 0 : 10));
        pop2.With(stars, ok, close2);
        var pop3 = Panel("Pop3", "ご協力ありがとうございました。これからも水族館をよろしくね！");
        var close3 = Kit.CloseButton(220, 76).At(0, -160);
        pop3.With(Kit.Picture("title_logo_fish", 165, 110, "Fish").At(0, -10), close3);
        items.With(pop1, pop2, pop3);
        var w = pop.Add<ReviewPop>();
        w.Pop = pop;
        w.BG = bg;
        w.PopItems = items;
        (w.Pop1, w.Pop2, w.Pop3) = (pop1, pop2, pop3);
        (w.Pop1_GoodButton, w.Pop1_NormalButton, w.Pop1_BadButton) = (good, normal, bad);
        (w.Pop2_OKButton, w.Pop2_CloseButton, w.Pop3_CloseButton) = (ok, close2, close3);
        return w;
    }

    static Node Panel(string name, string question) =>
        Kit.Group(name, 520, 520).With(Kit.Paragraph(question, 460, 140, 28, "Question").At(0, 140));
}
