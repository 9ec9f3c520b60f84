using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;

namespace Duruzu.Game.Ui;

public enum ButtonColor { Aqua, Pink, Orange, Yellow, Green, White, Navy, Grey }

/// <summary>
/// The shared look: every window, button, plate and text of the game is made here, so that screens state only
/// where things are and what differs. Nodes are made in the running world and placed with <see cref="NodeBuild"/>.
/// </summary>
public static partial class Kit
{
    static World W => World.Current;

    /// <summary>An empty node with a rectangle, to group and place children.</summary>
    public static Node Group(string name = "Group", float width = 0, float height = 0)
    {
        var n = W.CreateNode(name);
        n.Add<UiRect>().Size = new Vector2(width, height);
        return n;
    }

    /// <summary>A picture at its own size (or fitted into a box, keeping its proportions).</summary>
    public static Node Picture(string sprite, float? width = null, float? height = null, string? name = null)
    {
        var n = W.CreateNode(name ?? sprite);
        var img = n.Add<Image>();
        img.SpriteName = sprite;
        img.HitTarget = false;
        if (width is { } w && height is { } h)
        {
            img.Rect.Size = new Vector2(w, h);
            img.PreserveAspect = true;
        }
        else img.SetNativeSize();
        return n;
    }

    /// <summary>A plain coloured rectangle; it blocks the pointer (a window's ground).</summary>
    public static Node Block(Color color, float width, float height, string name = "Block")
    {
        var n = W.CreateNode(name);
        var img = n.Add<Image>();
        img.Color = color;
        img.Rect.Size = new Vector2(width, height);
        return n;
    }

    /// <summary>A nine-sliced picture stretched to a size.</summary>
    public static Node Sliced(string sprite, float width, float height, string? name = null)
    {
        var n = W.CreateNode(name ?? sprite);
        var img = n.Add<Image>();
        img.SpriteName = sprite;
        img.Type = ImageType.Sliced;
        img.HitTarget = false;
        img.Rect.Size = new Vector2(width, height);
        return n;
    }

    /// <summary>Text in a box. On a picture, give it an outline.</summary>
    public static Node Text(string text, float size = 24, float width = 300, float height = 40, Color? color = null,
        TextAlign align = TextAlign.MiddleCenter, FontWeight weight = FontWeight.Bold, string name = "Text")
    {
        var n = W.CreateNode(name);
        var label = n.Add<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color ?? Palette.Navy;
        label.Align = align;
        label.Weight = weight;
        label.Rect.Size = new Vector2(width, height);
        return n;
    }

    /// <summary>White lettering with a navy outline, for text that lies on a picture or a coloured button.</summary>
    public static Node OutlinedText(string text, float size = 26, float width = 300, float height = 44,
        TextAlign align = TextAlign.MiddleCenter, string name = "Text")
    {
        var n = Text(text, size, width, height, Palette.White, align, FontWeight.ExtraBold, name);
        var label = n.Require<Label>();
        label.OutlineColor = Palette.Navy;
        label.OutlineWidth = Math.Max(3, size * 0.16f);
        return n;
    }

    /// <summary>A multi-line description that wraps at its width.</summary>
    public static Node Paragraph(string text, float width, float height, float size = 22, string name = "Text")
    {
        var n = Text(text, size, width, height, Palette.Navy, TextAlign.UpperLeft, FontWeight.Bold, name);
        var label = n.Require<Label>();
        label.Wrap = true;
        label.LineSpacing = 1.25f;
        return n;
    }
}
