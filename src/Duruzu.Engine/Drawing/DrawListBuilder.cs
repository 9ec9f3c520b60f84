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
    // What made each clip of the walk (the n-th makes the list's clip n + 1, after the unclipped one).
    readonly List<ClipSource> clipSources = [];
    // Hidden nodes kept ready (Node.KeepReady) met by the walk, and the list their pieces are emitted into.
    readonly List<Node> ready = [];
    readonly DrawList readyPieces = new();
    Bucket? topLevel;
    DrawList? target;
    bool hitOnly;
    int sequence;
    // Drawables taken by the walk so far (in a hit test's walk, only what can be hit).
    int drawn;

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

    /// <summary>A clip's rectangle, whether it cuts a hole, and the clip it lies in.</summary>
    readonly record struct ClipSource(UiRect Rect, bool CutOut, int Outer);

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
        order.Clear(); orderClip.Clear(); orderAlpha.Clear(); clipSources.Clear();
        sequence = drawn = 0;
        ready.Clear();
        topLevel = Rent(sorted: true);
        var roots = world.Roots;
        for (int i = 0; i < roots.Count; i++)
            if (roots[i].ActiveInTree) Visit(roots[i], topLevel, inCanvas: false, 1f, 0, clipsInto);
            else if (roots[i].KeepReady && !hitOnly) ready.Add(roots[i]);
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
        int drawnBefore = drawn;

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
                    clipSources.Add(new ClipSource(r, c.CutOut, clip));
                    clips.Clips.Add(Next(clips.Clips[clip], r, c.CutOut));
                    clip = clips.Clips.Count - 1;
                    break;
            }
        }

        for (int ci = 0; ci < components.Count; ci++)
        {
            if (components[ci] is not Drawable d || !d.IsLive) continue;
            // What can't be hit only takes room in a hit test's order; leaving it out keeps the others' order.
            if (hitOnly && !d.HitTarget) continue;
            drawn++;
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
            else if (children[i].KeepReady && !hitOnly) ready.Add(children[i]);
        if (hitOnly && group is { IsLive: true }) group.HoldsHits = drawn > drawnBefore;
    }

    /// <summary>A clip inside another: the rectangle's bounds as they stand, cut into the outer clip or out of it.</summary>
    static ClipRect Next(in ClipRect outer, UiRect r, bool cutOut)
    {
        var (mn, mx) = r.WorldBounds;
        var rect = new Vector4(mn, mx.X, mx.Y);
        return cutOut ? outer with { Hole = rect } : new ClipRect(Intersect(outer.Rect, rect), outer.Hole);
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
        // Last rented first onto the stack, so that the next walk of the same tree rents each bucket for the place it
        // had, and its list already has the room (pushed in rent order, the top level got the last canvas's small list
        // and grew it again each frame).
        for (int i = units.Count - 1; i >= 0; i--)
        {
            units[i].Bucket!.Units.Clear();
            bucketPool.Push(units[i].Bucket!);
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
        if (ready.Count > 0) EmitReady(list);
        target = null;
    }

    /// <summary>
    /// The pieces of the hidden nodes kept ready, as they will be drawn once shown (whatever their fades stand at now),
    /// added to the list's upcoming pieces. Only what would show with the node is taken: shown descendants, enabled
    /// drawables.
    /// </summary>
    void EmitReady(DrawList list)
    {
        readyPieces.Clear();
        readyPieces.ScreenSize = list.ScreenSize;
        target = readyPieces;
        foreach (var node in ready) EmitHidden(node);
        target = list;
        list.Upcoming.AddRange(readyPieces.Items);
        list.Upcoming.AddRange(readyPieces.Upcoming);
        foreach (var (id, sprite) in readyPieces.Pictures) list.Pictures[id] = sprite;
    }

    void EmitHidden(Node node)
    {
        var components = node.Components;
        for (int ci = 0; ci < components.Count; ci++)
            if (components[ci] is Drawable { Enabled: true, IsDestroyed: false } d and not HitBox) d.Emit(this, 1f, 0);
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf) EmitHidden(children[i]);
    }

    // ---------------------------------------------------------------- hit test

    // The hit test's order is kept while nothing that decides it changes (the world's tree version and the sorting
    // layers): a drag tests every frame over a tree that stands still, and walking it again each time took a
    // millisecond of a finished save's frame. The clip rectangles are worked out on every test, as a clipped list
    // scrolls under the finger; the drawables' poses and shapes are read as they stand.
    readonly List<Drawable> hitOrder = [];
    readonly List<int> hitOrderClip = [];
    readonly List<ClipSource> hitClipSources = [];
    (int Tree, int Layers) hitVersion = (-1, -1);

    internal void HitTest(Vector2 point, List<Drawable> results, DrawList scratch)
    {
        scratch.Clear();
        var version = (world.TreeVersion, world.SortingLayers.Version);
        if (hitVersion != version)
        {
            hitOnly = true;
            BuildOrder(scratch);
            hitOnly = false;
            hitOrder.Clear(); hitOrder.AddRange(order);
            hitOrderClip.Clear(); hitOrderClip.AddRange(orderClip);
            hitClipSources.Clear(); hitClipSources.AddRange(clipSources);
            hitVersion = version;
        }
        else
        {
            foreach (var c in hitClipSources) scratch.Clips.Add(Next(scratch.Clips[c.Outer], c.Rect, c.CutOut));
        }
        for (int i = hitOrder.Count - 1; i >= 0; i--)
        {
            var d = hitOrder[i];
            if (!d.HitTarget) continue;
            var clip = scratch.Clips[hitOrderClip[i]];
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
            case Image im: (lo, hi) = im.DrawnBounds; break;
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
