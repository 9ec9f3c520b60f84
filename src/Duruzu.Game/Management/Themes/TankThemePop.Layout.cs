using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Management;

/// <summary>
/// The theme page, the size of the tank window's default page: a clipped strip showing three themes with a frame
/// round the middle one, the arrows at its ends, the theme's name under it, and decide and close at the bottom.
/// </summary>
public sealed partial class TankThemePop
{
    public Node CloseButton = null!, DecideButton = null!, LeftButton = null!, RightButton = null!, ThemeItems = null!;
    public Label ThemeNameText = null!;

    public static TankThemePop Build(Node parent)
    {
        var page = Kit.Sliced("panel", TankManagePop.Width, TankManagePop.Height, "TankThemePop");
        page.SetParent(parent, keepWorldPose: false);
        page.Require<Image>().HitTarget = true;
        page.SetActive(false);
        var p = page.Add<TankThemePop>();
        var title = Kit.Ribbon("もようがえ", 300).At(0, TankManagePop.Height / 2 - 16);
        var window = Kit.Inset(TankManagePop.Width - 40, 190, "StripWindow").At(0, 54);
        window.Add<Clip>();
        p.ThemeItems = Kit.Group("ThemeItems", 0, 0).At(0, -40);
        window.With(Kit.PictureFrame(156, 150, "Focus").At(0, 8), p.ThemeItems);
        var name = Kit.Text("", 26, 340, 40, Palette.Navy, weight: FontWeight.ExtraBold, name: "ThemeNameText").At(0, -66);
        p.ThemeNameText = name.Require<Label>();
        p.LeftButton = Kit.IconButton("arrow_left", 60, "LeftButton").At(-230, 54);
        p.RightButton = Kit.IconButton("arrow_right", 60, "RightButton").At(230, 54);
        p.DecideButton = Kit.Button("決定", ButtonColor.Pink, 200, 70, name: "DecideButton").At(110, -136);
        p.CloseButton = Kit.CloseButton(200, 70).At(-110, -136);
        page.With(title, window, name, p.LeftButton, p.RightButton, p.DecideButton, p.CloseButton);
        page.SetActive(false);
        return p;
    }
}
