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

    internal void Add(in DrawItem item)
    {
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[Count++] = item;
    }

    internal void Clear()
    {
        Count = 0;
        Clips.RemoveRange(1, Clips.Count - 1);
    }
}

/// <summary>Walks the tree into drawing order: sorted top-level units, canvases in tree order, sorting groups sorted inside.</summary>
public sealed class DrawListBuilder
{
    readonly World world;
    readonly List<Unit> units = [];
    readonly Stack<Bucket> bucketPool = new();
    readonly List<Drawable> order = [];
    readonly List<int> orderClip = [];
    readonly List<float> orderAlpha = [];
    Bucket? topLevel;
    DrawList? target;
    bool hitOnly;
    int sequence;

    internal DrawListBuilder(World world) => this.world = world;

    struct Unit
    {
        public Drawable? Drawable;
        public Bucket? Bucket;
        public int Layer;
        public int Order;
        public int Seq;
        public float Alpha;
        public int Clip;
    }

    sealed class Bucket
    {
        public readonly List<Unit> Units = [];
        public bool Sorted;
    }

    static readonly Comparison<Unit> ByLayer = (a, b) =>
        a.Layer != b.Layer ? a.Layer.CompareTo(b.Layer) : a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Seq.CompareTo(b.Seq);

    /// <summary>Every drawable in drawing order, back to front, with its opacity and clip.</summary>
    internal void BuildOrder(DrawList clipsInto)
    {
        ReleaseBuckets();
        order.Clear(); orderClip.Clear(); orderAlpha.Clear();
        sequence = 0;
        topLevel = Rent(sorted: true);
        var roots = world.Roots;
        for (int i = 0; i < roots.Count; i++)
            if (roots[i].ActiveInTree) Visit(roots[i], topLevel, inCanvas: false, 1f, 0, clipsInto);
        Flatten(topLevel);
    }

    void Visit(Node node, Bucket bucket, bool inCanvas, float alpha, int clip, DrawList clips)
    {
        var canvas = node.Get<Canvas>();
        var group = canvas is null ? node.Get<SortingGroup>() : null;
        if (canvas is { IsLive: true } || group is { IsLive: true })
        {
            var inner = Rent(sorted: canvas is null);
            bucket.Units.Add(new Unit
            {
                Bucket = inner,
                Layer = world.SortingLayers.IndexOf(canvas?.SortingLayer ?? group!.SortingLayer),
                Order = canvas?.Order ?? group!.Order,
                Seq = sequence++,
            });
            bucket = inner;
            inCanvas = canvas is not null || inCanvas;
        }

        // Index loops: a foreach over the read-only list would allocate an enumerator per node and frame.
        var components = node.Components;
        for (int ci = 0; ci < components.Count; ci++)
        {
            switch (components[ci])
            {
                case OpacityGroup { IsLive: true } og:
                    // Each group counts from 0 to 1, so nested groups never brighten what an outer group fades.
                    alpha *= Math.Clamp(og.Alpha, 0f, 1f);
                    if (hitOnly && !og.BlocksHits) return;
                    break;
                case Clip { IsLive: true } c when node.Get<UiRect>() is { } r:
                    var (mn, mx) = r.WorldBounds;
                    var parentClip = clips.Clips[clip];
                    var rect = new Vector4(mn, mx.X, mx.Y);
                    ClipRect next = c.CutOut
                        ? parentClip with { Hole = rect }
                        : new ClipRect(Intersect(parentClip.Rect, rect), parentClip.Hole);
                    clips.Clips.Add(next);
                    clip = clips.Clips.Count - 1;
                    break;
            }
        }

        for (int ci = 0; ci < components.Count; ci++)
        {
            if (components[ci] is not Drawable d || !d.IsLive) continue;
            bucket.Units.Add(new Unit
            {
                Drawable = d,
                Layer = inCanvas && !bucket.Sorted ? 0 : world.SortingLayers.IndexOf(d.SortingLayer),
                Order = inCanvas && !bucket.Sorted ? 0 : d.Order,
                Seq = sequence++,
                Alpha = alpha,
                Clip = clip,
            });
        }

        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].ActiveInTree) Visit(children[i], bucket, inCanvas, alpha, clip, clips);
    }

    static Vector4 Intersect(Vector4 a, Vector4 b) =>
        new(Math.Max(a.X, b.X), Math.Max(a.Y, b.Y), Math.Min(a.Z, b.Z), Math.Min(a.W, b.W));

    void Flatten(Bucket b)
    {
        if (b.Sorted) b.Units.Sort(ByLayer);
        foreach (var u in b.Units)
        {
            if (u.Bucket is not null) { Flatten(u.Bucket); continue; }
            order.Add(u.Drawable!);
            orderAlpha.Add(u.Alpha);
            orderClip.Add(u.Clip);
        }
    }

    Bucket Rent(bool sorted)
    {
        var b = bucketPool.Count > 0 ? bucketPool.Pop() : new Bucket();
        b.Sorted = sorted;
        units.Add(new Unit { Bucket = b });
        return b;
    }

    void ReleaseBuckets()
    {
        foreach (var u in units)
        {
            u.Bucket!.Units.Clear();
            bucketPool.Push(u.Bucket);
        }
        units.Clear();
    }

    // ---------------------------------------------------------------- draw list

    internal void Build(DrawList list)
    {
        list.Clear();
        list.ScreenSize = world.Screen.Size;
        list.ImmediateTint = world.Immediate.Tint;
        hitOnly = false;
        BuildOrder(list);
        target = list;
        var half = world.Screen.Size / 2 + new Vector2(4);
        for (int i = 0; i < order.Count; i++)
        {
            var d = order[i];
            // Off-screen culling: skip what lies wholly outside the visible stage.
            if (d is not HitBox && d.WorldQuad(out var mn, out var mx) && (mx.X < -half.X || mn.X > half.X || mx.Y < -half.Y || mn.Y > half.Y))
                continue;
            d.Emit(this, orderAlpha[i], orderClip[i]);
        }
        world.Immediate.Emit(list);
        target = null;
    }

    // ---------------------------------------------------------------- hit test

    internal void HitTest(Vector2 point, List<Drawable> results, DrawList scratch)
    {
        scratch.Clear();
        hitOnly = true;
        BuildOrder(scratch);
        hitOnly = false;
        for (int i = order.Count - 1; i >= 0; i--)
        {
            var d = order[i];
            if (!d.HitTarget) continue;
            var clip = scratch.Clips[orderClip[i]];
            if (!Inside(clip.Rect, point) || clip.Hole is { } hole && Inside(hole, point)) continue;
            if (Contains(d, point)) results.Add(d);
        }
    }

    static bool Inside(Vector4 r, Vector2 p) => p.X >= r.X && p.Y >= r.Y && p.X <= r.Z && p.Y <= r.W;

    static bool Contains(Drawable d, Vector2 point)
    {
        Vector2 lo, hi;
        switch (d)
        {
            case HitBox hb: lo = hb.Offset - hb.Size / 2; hi = hb.Offset + hb.Size / 2; break;
            case Image im: (lo, hi) = im.Rect.LocalBounds; break;
            case Label lb: (lo, hi) = lb.Rect.LocalBounds; break;
            case SpriteView sv when sv.Sprite is { } s:
                var size = sv.DrawSize ?? s.Size; lo = -s.Pivot * size; hi = lo + size; break;
            default: return false;
        }
        if (!Matrix3x2.Invert(d.Node.WorldMatrix, out var inv)) return false;
        var p = Vector2.Transform(point, inv);
        return p.X >= Math.Min(lo.X, hi.X) && p.X <= Math.Max(lo.X, hi.X) && p.Y >= Math.Min(lo.Y, hi.Y) && p.Y <= Math.Max(lo.Y, hi.Y);
    }

    // ---------------------------------------------------------------- emitters

    internal void AddHitOnly(HitBox box, int clip) { }

    static Matrix3x2 QuadTransform(Vector2 lo, Vector2 size, in Matrix3x2 world) =>
        Matrix3x2.CreateScale(size) * Matrix3x2.CreateTranslation(lo) * world;

    internal void AddSprite(Drawable src, Sprite sprite, in Matrix3x2 world, Vector2 lo, Vector2 size, bool flipX, bool flipY,
        bool sliced, Color color, float alpha, Material material, int clip)
    {
        var c = color.WithAlpha(color.A * alpha);
        if (c.A <= 0) return;
        if (sliced && sprite.Border != Vector4.Zero) { AddSliced(sprite, world, lo, size, c, material, clip); return; }
        var uv = new Vector4(flipX ? 1 : 0, flipY ? 1 : 0, flipX ? 0 : 1, flipY ? 0 : 1);
        Quad(sprite.Id, QuadTransform(lo, size, world), uv, c, material, clip);
    }

    void Quad(int spriteId, in Matrix3x2 t, Vector4 uv, Color c, Material material, int clip) =>
        target!.Add(new DrawItem { Kind = DrawKind.Quad, SpriteId = spriteId, Transform = t, Uv = uv, Color = c, Material = material, Clip = (short)clip });

    void AddSliced(Sprite s, in Matrix3x2 world, Vector2 lo, Vector2 size, Color c, Material m, int clip)
    {
        // Borders: left, top, right, bottom, in units; shrunk evenly when the box is smaller than both borders.
        float l = s.Border.X, t = s.Border.Y, r = s.Border.Z, b = s.Border.W;
        float kx = l + r > size.X && l + r > 0 ? size.X / (l + r) : 1, ky = t + b > size.Y && t + b > 0 ? size.Y / (t + b) : 1;
        Span<float> xs = [0, l * kx, size.X - r * kx, size.X];
        Span<float> ys = [0, b * ky, size.Y - t * ky, size.Y];
        Span<float> us = [0, l / s.Size.X, 1 - r / s.Size.X, 1];
        Span<float> vs = [1, 1 - b / s.Size.Y, t / s.Size.Y, 0];
        for (int yi = 0; yi < 3; yi++)
            for (int xi = 0; xi < 3; xi++)
            {
                float w = xs[xi + 1] - xs[xi], h = ys[yi + 1] - ys[yi];
                if (w <= 0 || h <= 0) continue;
                Quad(s.Id, QuadTransform(lo + new Vector2(xs[xi], ys[yi]), new Vector2(w, h), world),
                    new Vector4(us[xi], vs[yi + 1], us[xi + 1], vs[yi]), c, m, clip);
            }
    }

    internal void AddImage(Image img, Sprite? sprite, float alpha, int clip)
    {
        var ic = img.Color * img.StateTint;
        var c = ic.WithAlpha(ic.A * alpha);
        if (c.A <= 0) return;
        var (lo, hi) = img.Rect.LocalBounds;
        var size = hi - lo;
        var world = img.Node.WorldMatrix;
        if (sprite is null) { Quad(-1, QuadTransform(lo, size, world), new Vector4(0, 0, 1, 1), c, img.Material, clip); return; }
        if (img.PreserveAspect && img.Type == ImageType.Simple)
        {
            float k = Math.Min(size.X / sprite.Size.X, size.Y / sprite.Size.Y);
            var fit = sprite.Size * k;
            lo += (size - fit) / 2;
            size = fit;
        }
        switch (img.Type)
        {
            case ImageType.Sliced:
                AddSliced(sprite, world, lo, size, c, img.Material, clip);
                break;
            case ImageType.Filled when img.FillMethod == FillMethod.Radial360:
                if (img.FillAmount <= 0) return;
                target!.Add(new DrawItem
                {
                    Kind = DrawKind.RadialQuad,
                    SpriteId = sprite.Id,
                    Transform = QuadTransform(lo, size, world),
                    Uv = new Vector4(0, 0, 1, 1),
                    Color = c,
                    Material = img.Material,
                    Clip = (short)clip,
                    Fill = Math.Clamp(img.FillAmount, 0, 1),
                });
                break;
            case ImageType.Filled:
                float f = Math.Clamp(img.FillAmount, 0, 1);
                if (f <= 0) return;
                Vector4 uv;
                if (img.FillMethod == FillMethod.Horizontal)
                {
                    float w = size.X * f;
                    if (img.FillFromEnd) { lo.X += size.X - w; uv = new Vector4(1 - f, 0, 1, 1); } else uv = new Vector4(0, 0, f, 1);
                    size.X = w;
                }
                else
                {
                    float h = size.Y * f;
                    if (img.FillFromEnd) { lo.Y += size.Y - h; uv = new Vector4(0, 0, 1, f); } else uv = new Vector4(0, 1 - f, 1, 1);
                    size.Y = h;
                }
                Quad(sprite.Id, QuadTransform(lo, size, world), uv, c, img.Material, clip);
                break;
            default:
                Quad(sprite.Id, QuadTransform(lo, size, world), new Vector4(0, 0, 1, 1), c, img.Material, clip);
                break;
        }
    }

    internal void AddLabel(Label label, float alpha, int clip)
    {
        var lc = label.Color * label.StateTint;
        var c = lc.WithAlpha(lc.A * alpha);
        if (c.A <= 0) return;
        var (lo, hi) = label.Rect.LocalBounds;
        target!.Add(new DrawItem
        {
            Kind = DrawKind.Text,
            SpriteId = -1,
            Transform = QuadTransform(lo, hi - lo, label.Node.WorldMatrix),
            Uv = new Vector4(0, 0, 1, 1),
            Color = c,
            Clip = (short)clip,
            Label = label,
            TextScale = label.FitScale(),
        });
    }
}
