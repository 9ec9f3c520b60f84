/*
 * Builds the share window of the settings, a picture and caption above a share and a close button,
 * and copies its nodes into the component's fields.
 */
using Duruzu.Game.Ui;

namespace Duruzu.Game.Shell;

public sealed partial class SettingSharePop
{
    public static SettingSharePop Build()
    {
        var items = Kit.Window(out var pop, out var bg, "シェア", (580, 700), "SettingSharePop");
        // The same sprite name as ShareSp, which OnShareButton shares, so change both together.
        var picture = Kit.Picture("setting_share", 400, 400, "ShareSp").At(0, 60);
        var caption = Kit.Text("プレイ中！", 30, 400, 50, name: "Caption").At(0, -180);
        var share = Kit.ShareButton(230, 80).At(-130, -270);
        var close = Kit.CloseButton(200, 80).At(130, -270);
        items.With(picture, caption, share, close);
        var w = pop.Add<SettingSharePop>();
        w.Pop = pop;
        w.BG = bg;
        w.PopItems = items;
        w.CloseButton = close;
        w.ShareButton = share;
        return w;
    }
}
