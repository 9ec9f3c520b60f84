using System.Numerics;
using Duruzu.Engine.Assets;

namespace Duruzu.Engine.Drawing;

/// <summary>Walks the tree into drawing order: sorted top-level units, canvases in tree order, sorting groups sorted inside.</summary>
public sealed partial class DrawListBuilder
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
        // The units' sort keys, kept with the pooled bucket so that sorting allocates nothing.
        public long[] Keys = new long[16];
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
            // What can't be hit only takes room in a hit test's order; leaving it out keeps the others' order.
            if (hitOnly && !d.HitTarget) continue;
            bucket.Units.Add(new Unit
            {
                Drawable = d,
                Layer = inCanvas && !bucket.Sorted ? 0 : world.SortingLayers.IndexOf(d.SortingLayer),
                Order = inCanvas && !bucket.Sorted ? 0 : d.Order,
                Seq = sequence++,
                Alpha = alpha,
                Clip = d.IgnoresClip ? 0 : clip,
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
        var units = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(b.Units);
        if (!b.Sorted || units.Length < 2 || units.Length > ushort.MaxValue)
        {
            if (b.Sorted) b.Units.Sort(ByLayer);
            foreach (ref readonly var u in units) Take(u);
            return;
        }
        // By layer, then order, then the order of the walk, as ByLayer: a unit's place in its bucket follows the walk,
        // so it breaks ties in the low bits, and the keys sort as plain numbers (several times faster than a
        // comparison on the units themselves).
        if (b.Keys.Length < units.Length) b.Keys = new long[Math.Max(units.Length, b.Keys.Length * 2)];
        var keys = b.Keys.AsSpan(0, units.Length);
        for (int i = 0; i < units.Length; i++)
            keys[i] = (long)units[i].Layer << 48 | (long)((uint)units[i].Order ^ 0x8000_0000u) << 16 | (uint)i;
        keys.Sort();
        foreach (var k in keys) Take(units[(int)(k & 0xFFFF)]);
    }

    void Take(in Unit u)
    {
        if (u.Bucket is not null) { Flatten(u.Bucket); return; }
        order.Add(u.Drawable!);
        orderAlpha.Add(u.Alpha);
        orderClip.Add(u.Clip);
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
}
