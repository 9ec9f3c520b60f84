using System.Numerics;
using Duruzu.Engine.Assets;

namespace Duruzu.Engine.Drawing;

public enum DrawKind : byte
{
    /// <summary>A picture (or a plain rectangle when the sprite id is -1) on a transformed unit square.</summary>
    Quad,

    /// <summary>A label's text laid out in its rectangle.</summary>
    Text,

    /// <summary>A picture shown from 12 o'clock clockwise up to <see cref="DrawItem.Fill"/>.</summary>
    RadialQuad,
}

/// <summary>
/// One thing to draw. <see cref="Transform"/> maps the unit square (0..1, y up) to world units; <see cref="Uv"/> is the
/// part of the picture shown, as fractions from its top-left corner (u0, v0, u1, v1).
/// </summary>
public struct DrawItem
{
    public DrawKind Kind;
    public Material Material;
    public short Clip;
    public int SpriteId;
    public Matrix3x2 Transform;
    public Vector4 Uv;
    public Color Color;
    public float Fill;
    public Label? Label;
    public float TextScale;
}

/// <summary>A clip: draw inside Rect; with a hole, only outside Hole as well. Rectangles are min.x, min.y, max.x, max.y.</summary>
public readonly record struct ClipRect(Vector4 Rect, Vector4? Hole);

/// <summary>What one frame draws, back to front. Reused from frame to frame.</summary>
public sealed class DrawList
{
    internal DrawItem[] items = new DrawItem[1024];

    public int Count { get; internal set; }
    public ReadOnlySpan<DrawItem> Items => items.AsSpan(0, Count);
    public List<ClipRect> Clips { get; } = [new(new Vector4(-1e9f, -1e9f, 1e9f, 1e9f), null)];

    /// <summary>The visible stage in units (the game's area of the window).</summary>
    public Vector2 ScreenSize { get; internal set; }

    /// <summary>Tint of the immediate-mode layer and what it draws, on top of everything.</summary>
    public Color ImmediateTint { get; internal set; } = Color.White;
    public List<(Vector4 Rect, Color Color, string? Text)> Immediate { get; } = [];

    /// <summary>
    /// Pieces this list may soon draw: the picture shown in place of one as soon as a finger touches it (a button's
    /// pressed picture, as the first piece of its image would be drawn), and the pictures and texts of hidden nodes
    /// kept ready (<see cref="Node.KeepReady"/>). A renderer may prepare them in quiet frames, so that the press or the
    /// showing does not wait for them.
    /// </summary>
    public List<DrawItem> Upcoming { get; } = [];

    /// <summary>The runtime pictures (made from pixels) this list draws, by sprite id; a renderer has no file for them.</summary>
    public Dictionary<int, Sprite> Pictures { get; } = [];

    internal void Add(in DrawItem item)
    {
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[Count++] = item;
    }

    internal void Clear()
    {
        Count = 0;
        Upcoming.Clear();
        Pictures.Clear();
        Clips.RemoveRange(1, Clips.Count - 1);
    }
}
