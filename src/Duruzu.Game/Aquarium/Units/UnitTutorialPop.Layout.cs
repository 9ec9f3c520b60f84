using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Aquarium;

/// <summary>
/// The unit chart's layout: the common chart (each unit is a thousand of the one before, A to Z, then Za to Zz),
/// with the guide's word and its button in the tutorial layout, or a plain close button in the manual one.
/// </summary>
public sealed partial class UnitTutorialPop
{
    public Node CloseButton = null!, CloseButton2 = null!, CommonItem = null!, TutorialItem = null!, ManualItem = null!;

    public static UnitTutorialPop Build(Node parent)
    {
        var items = Kit.Window(out var pop, out var bg, "お金の単位", (560, 800), "UnitTutorialPop");
        pop.SetParent(parent, keepWorldPose: false);
        var w = pop.Add<UnitTutorialPop>();
        (w.Pop, w.BG, w.PopItems) = (pop, bg, items);

        w.CommonItem = Kit.Group("CommonItem", 560, 800).With(Chart().At(0, 20));

        w.CloseButton = Kit.Button("わかった！", ButtonColor.Pink, 240, 80, textSize: 28, name: "CloseButton").At(0, -320);
        w.TutorialItem = Kit.Group("TutorialItem", 560, 800).With(
            Kit.Picture("host_fish", 100, 65, "Guide").At(-200, 300),
            Kit.Paragraph("お金が 1.00B に届きました！\n大きなお金は単位をつけて表します", 380, 80, 22).At(50, 300),
            w.CloseButton);
        w.CloseButton2 = Kit.CloseButton(220, 80).Named("CloseButton2").At(0, -320);
        w.ManualItem = Kit.Group("ManualItem", 560, 800).With(
            Centred(Kit.Paragraph("お金の数字が大きくなると\n単位が上がっていきます", 380, 80, 22)).At(0, 300),
            w.CloseButton2).Hidden();
        items.With(w.CommonItem, w.TutorialItem, w.ManualItem);
        return w;
    }

    /// <summary>The manual's line stands alone over the chart, so it is centred on it.</summary>
    static Node Centred(Node paragraph)
    {
        paragraph.Require<Label>().Align = TextAlign.UpperCenter;
        return paragraph;
    }

    /// <summary>The first four units, the last of the single letters and the two-letter ones, with the rule over them.</summary>
    static Node Chart()
    {
        var chart = Kit.Inset(480, 470, "Chart");
        (string Left, string Right)[] rows =
        [
            ("1.00" + MyUtil.myTani[1], "1,000"), ("1.00" + MyUtil.myTani[2], "1,000" + MyUtil.myTani[1]),
            ("1.00" + MyUtil.myTani[3], "1,000" + MyUtil.myTani[2]), ("…", "…"),
            ("1.00" + MyUtil.myTani[26], "1,000" + MyUtil.myTani[25]), ("1.00" + MyUtil.myTani[27], "1,000" + MyUtil.myTani[26]),
            ("…", "…"), ("1.00" + MyUtil.myTani[MyUtil.MAX_TANI], "1,000" + MyUtil.myTani[MyUtil.MAX_TANI - 1]),
        ];
        float y = 190;
        foreach (var (left, right) in rows)
        {
            bool gap = left == "…";
            chart.With(
                Kit.Text(UnitText(left), 28, 180, 40, Palette.Navy, TextAlign.MiddleRight, FontWeight.ExtraBold, "Unit").At(-110, y),
                Kit.Text(gap ? "" : "=", 26, 40, 40, Palette.Muted, name: "Equals").At(0, y),
                Kit.Text(UnitText(right), 26, 180, 40, Palette.Navy, TextAlign.MiddleLeft, name: "Value").At(110, y));
            y -= gap ? 40 : 50;
        }
        chart.With(Kit.Text("単位がひとつ上がるごとに 1000倍！", 22, 440, 36, Palette.Pink, weight: FontWeight.ExtraBold, name: "Rule").At(0, -200));
        return chart;
    }

    /// <summary>The unit letters in the money display's pink.</summary>
    static string UnitText(string amount)
    {
        int letters = 0;
        while (letters < amount.Length && char.IsAsciiLetter(amount[^(letters + 1)])) letters++;
        return letters == 0 ? amount : amount[..^letters] + "<color=#F42867>" + amount[^letters..] + "</color>";
    }
}
