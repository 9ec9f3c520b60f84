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
    string sortingLayer = "Default";
    int order;
    bool ignoresClip, hitTarget;

    /// <summary>Named sorting layer, used where the drawable is not inside a canvas.</summary>
    public string SortingLayer
    {
        get => sortingLayer;
        set { if (sortingLayer != value) { sortingLayer = value; HitOrderChanged(); } }
    }

    public int Order
    {
        get => order;
        set { if (order != value) { order = value; HitOrderChanged(); } }
    }

    public Color Color { get; set; } = Color.White;

    /// <summary>A second colour multiplied in at drawing: a button's state tint, so that the game's own colour is kept.</summary>
    public Color StateTint { get; set; } = Color.White;

    public Material Material { get; set; }

    /// <summary>Drawn whole even under a <see cref="Clip"/> of an ancestor (a creature let out of its tank's glass).</summary>
    public bool IgnoresClip
    {
        get => ignoresClip;
        set { if (ignoresClip != value) { ignoresClip = value; HitOrderChanged(); } }
    }

    /// <summary>Whether the hit test reports this drawable.</summary>
    public bool HitTarget
    {
        get => hitTarget;
        set { if (hitTarget != value) { hitTarget = value; OrderChanged(); } }
    }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    // What is not hit takes no place in the hit test's order: changing where it draws leaves that order as it is (the
    // visitors are sorted by height every frame).
    void HitOrderChanged()
    {
        if (hitTarget) OrderChanged();
    }

    /// <summary>The four corners in world space of what this draws (or is hit on), counter-clockwise from bottom-left.</summary>
    internal abstract bool WorldQuad(out Vector2 min, out Vector2 max);

    internal abstract void Emit(DrawListBuilder into, float alpha, int clip);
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
