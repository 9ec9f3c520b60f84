/*
 * Builds the result window's nodes in code and returns its component with the node and label
 * fields filled, so the window's logic needs no lookup by name. The labels start with placeholder
 * text: SetShowData writes the real values, and ShowWindow sets the alphas and button places again
 * at each opening. The share window is put under the same parent as the result, not inside it, and
 * both are left inactive until they are shown.
 */
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Shell;
using Duruzu.Game.Ui;

namespace Duruzu.Game.ShowGacha;

/// <summary>
/// The result window, 580 × 820: the rating medal with its words under the title, the two heart rows, the three
/// sums (×20 alone, the hearts' part, the total), the doubling video, share and close; after the doubling the close
/// button takes the video's row.
/// </summary>
public sealed partial class ShowResultPop
{
    public Node CloseButton = null!, ShareButton = null!, AdButton = null!, ResultImage = null!, BubbleItem1 = null!, BubbleItem2 = null!;
    public Node[] ResultImages = [];
    public Label Bubble1Cnt = null!, Bubble2Cnt = null!, BaseMoneyText = null!, AddMoneyText = null!, TotalMoneyText = null!;

    /// <summary>The close button's place beside the share button (at minus this), before a doubling.</summary>
    const float CloseX = 125;

    public static ShowResultPop Build(Node parent)
    {
        var items = Kit.Window(out var pop, out var bg, "ショー結果", (580, 820), "ShowResultPop");
        pop.SetParent(parent, keepWorldPose: false);
        var w = pop.Add<ShowResultPop>();
        (w.Pop, w.BG, w.PopItems) = (pop, bg, items);
        w.ResultImage = Kit.Group("ResultImage", 200, 200).At(-140, 225);
        // The index ties picture, words and rating together: Rating returns 0 for the best show,
        // so show_rank0 and ResultLines[0] belong to 15000 points or more, and index 3 to fewer
        // than 5000. The four share one spot, and SetShowData leaves a single one active.
        w.ResultImages = [.. Enumerable.Range(0, 4).Select(i => Kit.Group("Result" + i, 200, 200).With(
            Kit.Picture("show_rank" + i, 150, 150).At(0, 10),
            Kit.OutlinedText(ShowSharePop.ResultLines[i], 22, 250, 34).At(0, -82)))];
        w.ResultImage.With(w.ResultImages);
        w.BubbleItem1 = Row("BubbleItem1", "show_heart1", out w.Bubble1Cnt).At(110, 250);
        w.BubbleItem2 = Row("BubbleItem2", "show_heart_r", out w.Bubble2Cnt).At(110, 160);
        var sums = Kit.Inset(500, 230, "Sums").At(0, -40);
        sums.With(
            Caption("基本の売上", 70), Sum("BaseMoneyText", 70, out w.BaseMoneyText),
            Caption("はーとで追加", 12), Sum("AddMoneyText", 12, out w.AddMoneyText),
            Kit.Block(Palette.Navy, 460, 3, "Rule").At(0, -28),
            Caption("合計", -68), Sum("TotalMoneyText", -68, out w.TotalMoneyText, 34));
        // Twice moves the close button to this -233.2, and ShowWindow puts the lower row back to
        // -337.46. Both numbers are written out again there, so a change here must be made there
        // too.
        w.AdButton = Kit.VideoButton("動画で売上2倍", 330, 84).At(0, -233.2f);
        w.ShareButton = Kit.ShareButton(220, 80).At(-CloseX, -337.46f);
        w.CloseButton = Kit.CloseButton(220, 80).At(CloseX, -337.46f);
        items.With(w.ResultImage, w.BubbleItem1, w.BubbleItem2, sums, w.AdButton, w.ShareButton, w.CloseButton);
        w.aDFailPop = Ads.ADFailPop.Create(parent);
        w.sharePop = ItemSharePop.Build<ShowSharePop>("ShowSharePop");
        w.sharePop.Pop.SetParent(parent, keepWorldPose: false);
        w.sharePop.Pop.SetActive(false);
        pop.SetActive(false);
        return w;
    }

    static Node Row(string name, string picture, out Label count)
    {
        var text = Kit.OutlinedText("×0", 40, 160, 56, name: "Count").At(60, 0);
        count = text.Require<Label>();
        return Kit.Group(name, 260, 80).With(Kit.Sliced("plate_soft", 250, 76), Kit.Picture(picture, 64, 64).At(-70, 0), text);
    }

    static Node Caption(string text, float y) => Kit.Text(text, 24, 180, 40).At(-150, y);

    /// <summary>
    /// The label starts empty and is right-aligned, so amounts of different lengths end at the same
    /// edge.
    /// </summary>
    static Node Sum(string name, float y, out Label label, float size = 28)
    {
        var n = Kit.OutlinedText("", size, 300, 50, name: name).At(90, y);
        label = n.Require<Label>();
        label.Align = TextAlign.MiddleRight;
        return n;
    }
}
