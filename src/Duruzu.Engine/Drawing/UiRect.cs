using System.Numerics;
using Duruzu.Engine.Assets;

namespace Duruzu.Engine.Drawing;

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
