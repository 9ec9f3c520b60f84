using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Shell;

public sealed partial class SharePop
{
    public static SharePop Build()
    {
        var items = Kit.Window(out var pop, out var bg, "シェア", (580, 900), "SharePop");
        var frame = Kit.PictureFrame(330, 560, "Frame").At(0, 80);
        // Until a screenshot is set the frame shows the camera; the screenshot fills the frame inside its border.
        var image = Kit.Picture("camera", 304, 532, "ShareImage").At(0, 80);
        var serif = Kit.OutlinedText("", 40, 500, 60, name: "SerifText").At(0, -240);
        var caption = Kit.Text("", 24, 500, 40, Palette.Muted, name: "ShareText").At(0, -290);
        var share = Kit.ShareButton(230, 80).At(-130, -370);
        var close = Kit.CloseButton(200, 80).At(130, -370);
        items.With(frame, image, serif, caption, share, close);
        var w = pop.Add<SharePop>();
        w.Pop = pop;
        w.BG = bg;
        w.PopItems = items;
        w.ShareImage = image;
        w.SerifText = serif.Get<Label>()!;
        w.ShareText = caption.Get<Label>()!;
        w.ShareButton = share;
        w.CloseButton = close;
        return w;
    }
}
