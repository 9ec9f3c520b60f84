using System.Numerics;
using Duruzu.Engine.Assets;

namespace Duruzu.Engine.Drawing;

public enum Material : byte
{
    Normal,

    /// <summary>Greyscale of the picture (locked or unaffordable).</summary>
    Grey,

    /// <summary>The picture's shape in its tint colour only (uncaught species).</summary>
    Silhouette,
}

/// <summary>Anything that takes part in drawing order and the hit test.</summary>
public abstract class Drawable : Component
{
    /// <summary>Named sorting layer, used where the drawable is not inside a canvas.</summary>
    public string SortingLayer { get; set; } = "Default";
    public int Order { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>A second colour multiplied in at drawing: a button's state tint, so that the game's own colour is kept.</summary>
    public Color StateTint { get; set; } = Color.White;

    public Material Material { get; set; }

    /// <summary>Whether the hit test reports this drawable.</summary>
    public bool HitTarget { get; set; }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>The four corners in world space of what this draws (or is hit on), counter-clockwise from bottom-left.</summary>
    internal abstract bool WorldQuad(out Vector2 min, out Vector2 max);

    internal abstract void Emit(DrawListBuilder into, float alpha, int clip);
}

/// <summary>A layout rectangle: size and pivot (fractions from the bottom-left); optionally anchored in its parent's rectangle.</summary>
public sealed class UiRect : Component
{
    Vector2 size = new(100, 100);
    Vector2? anchor;
    Vector2 anchorOffset;

    public Vector2 Size
    {
        get => size;
        set { if (size == value) return; size = value; SizeChanged?.Invoke(); }
    }

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public float Width { get => size.X; set => Size = size with { X = value }; }
    public float Height { get => size.Y; set => Size = size with { Y = value }; }

    public event Action? SizeChanged;

    /// <summary>The rectangle in local units, relative to the node's origin (the pivot).</summary>
    public (Vector2 Min, Vector2 Max) LocalBounds => (-Pivot * size, (Vector2.One - Pivot) * size);

    /// <summary>
    /// Keeps the node at a point of its parent's rectangle (fractions from bottom-left) plus an offset, also when the
    /// parent's rectangle changes (the screen root changes with the window's aspect).
    /// </summary>
    public void AnchorAt(Vector2 anchorInParent, Vector2 offset)
    {
        anchor = anchorInParent;
        anchorOffset = offset;
        ApplyAnchor();
    }

    public Vector2? Anchor => anchor;

    protected override void onEnabled() => ApplyAnchor();
    protected override void onLateFrame() => ApplyAnchor();

    internal void ApplyAnchor()
    {
        if (anchor is not { } a) return;
        var parentRect = Node.Parent?.Get<UiRect>();
        Vector2 min, max;
        if (parentRect is not null) (min, max) = parentRect.LocalBounds;
        else { var s = World.Screen.Size; min = -s / 2; max = s / 2; }
        var p = min + (max - min) * a + anchorOffset;
        if (Node.LocalPosition2 != p) Node.LocalPosition2 = p;
    }

    /// <summary>World-space axis-aligned bounds.</summary>
    public (Vector2 Min, Vector2 Max) WorldBounds
    {
        get
        {
            var (a, b) = LocalBounds;
            var m = Node.WorldMatrix;
            var p0 = Vector2.Transform(a, m);
            var p1 = Vector2.Transform(b, m);
            var p2 = Vector2.Transform(new Vector2(a.X, b.Y), m);
            var p3 = Vector2.Transform(new Vector2(b.X, a.Y), m);
            return (Vector2.Min(Vector2.Min(p0, p1), Vector2.Min(p2, p3)), Vector2.Max(Vector2.Max(p0, p1), Vector2.Max(p2, p3)));
        }
    }

    public bool Contains(Vector2 worldPoint)
    {
        var local = Node.WorldToLocal(worldPoint);
        var (a, b) = LocalBounds;
        return local.X >= a.X && local.Y >= a.Y && local.X <= b.X && local.Y <= b.Y;
    }
}

/// <summary>Drawables under a canvas draw in tree order; the canvas itself sorts by its layer and order.</summary>
public sealed class Canvas : Component
{
    public string SortingLayer { get; set; } = "UI";
    public int Order { get; set; }
}

/// <summary>Its subtree sorts as one unit by its layer and order; inside, by the children's own layers and orders.</summary>
public sealed class SortingGroup : Component
{
    public string SortingLayer { get; set; } = "Default";
    public int Order { get; set; }
}

/// <summary>Multiplies the opacity of its subtree. Nested groups multiply; the product is clamped to 1.</summary>
public sealed class OpacityGroup : Component
{
    public float Alpha { get; set; } = 1f;

    /// <summary>When off, nothing in the subtree is hit.</summary>
    public bool BlocksHits { get; set; } = true;

    /// <summary>When off, buttons in the subtree ignore presses.</summary>
    public bool Interactable { get; set; } = true;
}

/// <summary>A rectangular clip of its subtree to its node's rectangle; inverted, it cuts a hole out instead.</summary>
public sealed class Clip : Component
{
    /// <summary>Draw only outside the rectangle (one cut-out at a time).</summary>
    public bool CutOut { get; set; }
}

/// <summary>A box in the world that the hit test can report; draws nothing.</summary>
public sealed class HitBox : Drawable
{
    public HitBox() => HitTarget = true;

    public Vector2 Size { get; set; } = new(100, 100);
    public Vector2 Offset { get; set; }

    internal override bool WorldQuad(out Vector2 min, out Vector2 max) =>
        DrawMath.Bounds(Node.WorldMatrix, Offset - Size / 2, Offset + Size / 2, out min, out max);

    internal override void Emit(DrawListBuilder into, float alpha, int clip) => into.AddHitOnly(this, clip);
}

/// <summary>A sprite in the world.</summary>
public sealed class SpriteView : Drawable
{
    Sprite? sprite;
    string? spriteName;

    public Sprite? Sprite
    {
        get => sprite;
        set { sprite = value; spriteName = value?.Name; }
    }

    /// <summary>Sets the sprite by name; an unknown name draws nothing and is recorded.</summary>
    public string? SpriteName
    {
        get => spriteName;
        set { spriteName = value; sprite = value is null ? null : World.Sprites.Find(value); }
    }

    /// <summary>Mirrors the picture only; children and boxes stay as they are.</summary>
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>Draw size for sliced sprites; null draws at the sprite's own size.</summary>
    public Vector2? DrawSize { get; set; }

    internal override bool WorldQuad(out Vector2 min, out Vector2 max)
    {
        min = max = default;
        if (sprite is null) return false;
        var size = DrawSize ?? sprite.Size;
        var lo = -sprite.Pivot * size;
        return DrawMath.Bounds(Node.WorldMatrix, lo, lo + size, out min, out max);
    }

    internal override void Emit(DrawListBuilder into, float alpha, int clip)
    {
        if (sprite is null) return;
        var size = DrawSize ?? sprite.Size;
        var lo = -sprite.Pivot * size;
        into.AddSprite(this, sprite, Node.WorldMatrix, lo, size, FlipX, FlipY, DrawSize is not null, Color * StateTint, alpha, Material, clip);
    }
}

public enum ImageType : byte { Simple, Sliced, Filled }
public enum FillMethod : byte { Horizontal, Vertical, Radial360 }

/// <summary>An interface picture filling its node's rectangle. With no sprite it is a plain coloured rectangle.</summary>
public sealed class Image : Drawable
{
    Sprite? sprite;
    string? spriteName;

    public Image() { HitTarget = true; SortingLayer = "UI"; }

    public UiRect Rect => Node.Get<UiRect>() ?? Node.Add<UiRect>();

    public Sprite? Sprite
    {
        get => sprite;
        set { sprite = value; spriteName = value?.Name; }
    }

    public string? SpriteName
    {
        get => spriteName;
        set { spriteName = value; sprite = value is null ? null : World.Sprites.Find(value); }
    }

    public ImageType Type { get; set; }
    public FillMethod FillMethod { get; set; }

    /// <summary>0 to 1 of the picture shown, for <see cref="ImageType.Filled"/>.</summary>
    public float FillAmount { get; set; } = 1f;

    /// <summary>Horizontal and vertical fills grow from this end (false: left/bottom).</summary>
    public bool FillFromEnd { get; set; }

    public bool PreserveAspect { get; set; }

    protected override void onCreated() { _ = Rect; }

    public void SetNativeSize()
    {
        if (sprite is not null) Rect.Size = sprite.Size;
    }

    internal override bool WorldQuad(out Vector2 min, out Vector2 max)
    {
        var (a, b) = Rect.LocalBounds;
        return DrawMath.Bounds(Node.WorldMatrix, a, b, out min, out max);
    }

    internal override void Emit(DrawListBuilder into, float alpha, int clip) => into.AddImage(this, sprite, alpha, clip);
}

/// <summary>Rich Japanese text in its node's rectangle. It shrinks to fit unless told not to.</summary>
public sealed class Label : Drawable
{
    string text = "";
    List<TextRun>? runs;

    public Label() { SortingLayer = "UI"; Color = Color.Navy; }

    public UiRect Rect => Node.Get<UiRect>() ?? Node.Add<UiRect>();

    /// <summary>Text with line breaks and the tags &lt;color=#…&gt; and &lt;size=…&gt;.</summary>
    public string Text
    {
        get => text;
        set { if (text == value) return; text = value ?? ""; runs = null; }
    }

    public float FontSize { get; set; } = 24;
    public TextAlign Align { get; set; } = TextAlign.MiddleCenter;
    public FontWeight Weight { get; set; } = FontWeight.Bold;
    public Color OutlineColor { get; set; } = Color.Transparent;
    public float OutlineWidth { get; set; }
    public float LetterSpacing { get; set; }
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Shrink to fit the rectangle (never grow), down to this fraction of the font size.</summary>
    public bool ShrinkToFit { get; set; } = true;
    public float MinShrink { get; set; } = 0.4f;

    /// <summary>Wrap at the rectangle's width.</summary>
    public bool Wrap { get; set; }

    public IReadOnlyList<TextRun> Runs => runs ??= RichText.Parse(text);

    public TextStyle Style => new(FontSize, Color, Align, Weight, OutlineColor, OutlineWidth, LetterSpacing, LineSpacing);

    protected override void onCreated() { _ = Rect; }

    (string Text, float Size, Vector2 Box, bool Wrap, float Spacing) fitKey;
    float fitScale = 1;

    /// <summary>1, or the factor the text shrinks by to fit its rectangle.</summary>
    public float FitScale()
    {
        if (!ShrinkToFit) return 1;
        var key = (text, FontSize, Rect.Size, Wrap, LetterSpacing);
        if (key == fitKey) return fitScale;
        fitKey = key;
        fitScale = 1;
        var box = Rect.Size;
        for (int i = 0; i < 24; i++)
        {
            var style = Style with { Size = FontSize * fitScale, LetterSpacing = LetterSpacing * fitScale };
            var runs = fitScale == 1 ? Runs : Runs.Select(r => r with { Size = r.Size * fitScale }).ToList();
            var m = World.Platform.Text.Measure(runs, style, Wrap ? box.X : null);
            if (m.X <= box.X + 0.5f && m.Y <= box.Y + 0.5f || fitScale <= MinShrink) break;
            fitScale = Math.Max(MinShrink, fitScale * 0.94f);
        }
        return fitScale;
    }

    /// <summary>The size the text takes at its font size, from the platform's measurer.</summary>
    public Vector2 PreferredSize => World.Platform.Text.Measure(Runs, Style, Wrap ? Rect.Width : null);

    internal override bool WorldQuad(out Vector2 min, out Vector2 max)
    {
        var (a, b) = Rect.LocalBounds;
        return DrawMath.Bounds(Node.WorldMatrix, a, b, out min, out max);
    }

    internal override void Emit(DrawListBuilder into, float alpha, int clip)
    {
        if (text.Length == 0) return;
        into.AddLabel(this, alpha, clip);
    }
}

internal static class DrawMath
{
    public static bool Bounds(in Matrix3x2 m, Vector2 lo, Vector2 hi, out Vector2 min, out Vector2 max)
    {
        var p0 = Vector2.Transform(lo, m);
        var p1 = Vector2.Transform(hi, m);
        var p2 = Vector2.Transform(new Vector2(lo.X, hi.Y), m);
        var p3 = Vector2.Transform(new Vector2(hi.X, lo.Y), m);
        min = Vector2.Min(Vector2.Min(p0, p1), Vector2.Min(p2, p3));
        max = Vector2.Max(Vector2.Max(p0, p1), Vector2.Max(p2, p3));
        return true;
    }
}
