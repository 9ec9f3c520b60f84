/*
 * Builds the common layout for any ItemSharePop subclass. Build<T> lays out picture, caption and
 * buttons, adds a T to the window node and fills its fields. The picture group and the caption
 * start empty; Prepare fills them, or the subclass does so itself.
 */
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Shell;

public abstract partial class ItemSharePop
{
    /// <summary>The family's window: the picture in the middle, the caption under it, share and close below.</summary>
    public static T Build<T>(string name) where T : ItemSharePop, new()
    {
        var items = Kit.Window(out var pop, out var bg, "シェア", (580, 760), name);
        // The same 420 as PictureBox, to which Show fits the picture.
        var image = Kit.Group("ShareImage", 420, 420).At(0, 90);
        var caption = Kit.Paragraph("", 500, 90, 26, "ShareText").At(0, -190);
        caption.Require<Label>().Align = TextAlign.MiddleCenter;
        var share = Kit.ShareButton(230, 80).At(-130, -300);
        var close = Kit.CloseButton(200, 80).At(130, -300);
        items.With(image, caption, share, close);
        var w = pop.Add<T>();
        w.Pop = pop;
        w.BG = bg;
        w.PopItems = items;
        w.ShareImage = image;
        w.ShareText = caption.Get<Label>()!;
        w.ShareButton = share;
        w.CloseButton = close;
        return w;
    }
}
