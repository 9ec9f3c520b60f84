using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;

namespace Duruzu.Game.Ui;

public static partial class Kit
{
    /// <summary>A ground large enough to dim the tallest and widest window the game allows.</summary>
    const float GroundWidth = 1600, GroundHeight = 1600;

    /// <summary>
    /// A window: <paramref name="pop"/> is the whole window (hidden until opened), <paramref name="bg"/> its dimming
    /// ground, which blocks the pointer; the returned node is PopItems, the paper panel with the title ribbon, to
    /// which the window's contents are added. The panel is centred; contents are placed from its centre.
    /// </summary>
    public static Node Window(out Node pop, out Node bg, string? title, (float Width, float Height) size, string name = "Pop")
    {
        pop = Group(name, GroundWidth, GroundHeight);
        bg = Block(Palette.Dim, GroundWidth, GroundHeight, "BG");
        var items = Group("PopItems", size.Width, size.Height);
        items.With(Sliced("panel", size.Width, size.Height, "Panel"));
        if (title is not null) items.With(Ribbon(title, Math.Min(size.Width + 40, 520)).At(0, size.Height / 2 - 6));
        pop.With(bg, items);
        PopAnimation.Group(pop);
        PopAnimation.Group(bg);
        PopAnimation.Group(items);
        pop.SetActive(false);
        return items;
    }

    /// <summary>The pink title ribbon with its caption.</summary>
    public static Node Ribbon(string title, float width = 440)
    {
        var n = Sliced("ribbon", width, 96, "Ribbon");
        n.With(OutlinedText(title, 34, width - 200, 56, name: "Title").At(0, 8));
        return n;
    }

    /// <summary>A recessed area inside a window, for lists and descriptions.</summary>
    public static Node Inset(float width, float height, string name = "Inset") => Sliced("panel_inner", width, height, name);

    /// <summary>The watery frame behind a creature's picture.</summary>
    public static Node PictureFrame(float width, float height, string name = "Frame") => Sliced("frame_picture", width, height, name);
}
