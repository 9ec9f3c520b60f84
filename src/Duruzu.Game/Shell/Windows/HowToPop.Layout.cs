/*
 * Builds the how-to-play window from the Steps table. Build turns each entry into a row of framed
 * icon, heading and text, then adds the HowToPop component to the window node and fills its
 * fields. CloseButton must be set before the window is enabled, since onEnabled registers a
 * listener on it.
 */
using Duruzu.Engine;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Shell;

public sealed partial class HowToPop
{
    /// <summary>How the game is played, one picture and three lines per step, broken between phrases.</summary>
    static readonly (string Icon, string Head, string Body)[] Steps =
    [
        ("coin", "魚がお金をかせぐ", "水槽の魚は、いるだけで毎秒\nお金をかせぎます。お休み中も、\n最大2時間ぶんたまります。"),
        ("rod", "釣りで仲間をふやす", "釣りに出かけて、新しい魚を\n釣り上げましょう。釣った魚は\n水槽に入ります。竿は時間で回復。"),
        ("star", "育てて水槽を広げる", "お金で魚のレベルを上げると、\nかせぎが増えます。水槽を増やして、\nもっと多くの魚を迎えましょう。"),
        ("heart_coin", "大水槽とショー", "大水槽では大きな生き物を\n飼えます。ショーを開くと、\nしばらくかせぎが大きく増えます。"),
        ("book", "図鑑をうめよう", "出会った生き物は図鑑に\n記録されます。ぜんぶの生き物を\nコンプリートしましょう！"),
    ];

    public static HowToPop Build()
    {
        var items = Kit.Window(out var pop, out var bg, "あそびかた", (600, 1000), "HowToPop");
        var list = Kit.Inset(540, 780, "Steps").At(0, 20);
        // Centre of the first row; five rows go down by 152 to -298, whose text ends at -378, just
        // inside the list's lower edge at -390. A sixth would not fit.
        float y = 310;
        foreach (var (icon, head, body) in Steps)
        {
            list.With(
                Kit.PictureFrame(110, 110, "Frame").At(-195, y).With(Kit.Picture(icon, 76, 76, "Icon")),
                Kit.Text(head, 28, 380, 40, Palette.Pink, Engine.Drawing.TextAlign.MiddleLeft, name: "Head").At(70, y + 40),
                Kit.Paragraph(body, 380, 100, 21, "Body").At(70, y - 30));
            y -= 152;
        }
        var close = Kit.CloseButton(220, 80).At(0, -430);
        items.With(list, close);
        var w = pop.Add<HowToPop>();
        w.Pop = pop;
        w.BG = bg;
        w.PopItems = items;
        w.CloseButton = close;
        return w;
    }
}
