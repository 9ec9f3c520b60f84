using Duruzu.Engine;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Shell;

public sealed partial class LinePop
{
    public static LinePop Build()
    {
        var items = Kit.Window(out var pop, out var bg, "LINE友だち", (560, 560), "LinePop");
        var text = Kit.Paragraph("公式アカウントを友だちに追加すると、新しい魚やイベントのお知らせが届きます。", 460, 200, 26).At(0, 60);
        var fish = Kit.Picture("title_logo_fish", 120, 80, "Fish").At(0, -80);
        var add = Kit.Button("友だち追加", ButtonColor.Green, 260, 80, name: "AddButton").At(-130, -200);
        var close = Kit.CloseButton(200, 80).At(150, -200);
        items.With(text, fish, add, close);
        var w = pop.Add<LinePop>();
        w.Pop = pop;
        w.BG = bg;
        w.PopItems = items;
        w.CloseButton = close;
        w.AddButton = add;
        return w;
    }
}
