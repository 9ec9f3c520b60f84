/*
 * Builds the messaging-app invitation window and connects it to its LinePop component. Build lays
 * out text, picture and two buttons, then fills the fields; both buttons must be set before
 * onStarted, which registers listeners on them.
 */
using Duruzu.Engine;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Shell;

public sealed partial class LinePop
{
    public static LinePop Build()
    {
        var items = Kit.Window(out var pop, out var bg, "LINE友だち", (560, 560), "LinePop");
        var text = Kit.Paragraph("公式アカウントを友だちに追加してね。\n新しい魚やイベントをお知らせします。", 470, 110, 24).At(0, 130);
        var fish = Kit.Picture("line_invite", 280, 170, "Invitation").At(0, -40);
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
