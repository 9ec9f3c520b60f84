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
        // The mascot speaks the praise line from its balloon; lines are up to six characters.
        var speaker = Kit.Picture("title_logo_fish", 120, 80, "Speaker").At(-195, -250);
        speaker.LocalScale = new(-1, 1); // facing its balloon
        var balloon = Kit.Picture("speech_balloon", 330, 82, "Balloon").At(60, -246);
        var serif = Kit.Text("", 38, 280, 60, Palette.Pink, name: "SerifText").At(66, -247);
        var caption = Kit.Text("", 24, 500, 40, Palette.Muted, name: "ShareText").At(0, -306);
        var share = Kit.ShareButton(230, 80).At(-130, -370);
        var close = Kit.CloseButton(200, 80).At(130, -370);
        items.With(frame, image, speaker, balloon, serif, caption, share, close);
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
