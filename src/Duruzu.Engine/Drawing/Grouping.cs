using System.Numerics;
using Duruzu.Engine.Assets;

namespace Duruzu.Engine.Drawing;

/// <summary>Drawables under a canvas draw in tree order; the canvas itself sorts by its layer and order.</summary>
public sealed class Canvas : Component
{
    string sortingLayer = "UI";
    int order;

    public string SortingLayer
    {
        get => sortingLayer;
        set { if (sortingLayer != value) { sortingLayer = value; OrderChanged(); } }
    }

    public int Order
    {
        get => order;
        set { if (order != value) { order = value; OrderChanged(); } }
    }
}

/// <summary>Its subtree sorts as one unit by its layer and order; inside, by the children's own layers and orders.</summary>
public sealed class SortingGroup : Component
{
    string sortingLayer = "Default";
    int order;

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

    /// <summary>
    /// Whether the hit test's last walk found anything to hit inside the group. A group with nothing to hit (a walking
    /// visitor, re-sorted every frame) may move in the order without the hit test's order being made again: what
    /// could be hit comes into it only by a change of the tree, which makes that order again.
    /// </summary>
    internal bool HoldsHits { get; set; } = true;

    void HitOrderChanged()
    {
        if (HoldsHits) OrderChanged();
    }
}

/// <summary>Multiplies the opacity of its subtree. Nested groups multiply; the product is clamped to 1.</summary>
public sealed class OpacityGroup : Component
{
    public float Alpha { get; set; } = 1f;

    bool blocksHits = true, interactable = true;

    /// <summary>When off, nothing in the subtree is hit.</summary>
    public bool BlocksHits
    {
        get => blocksHits;
        set { if (blocksHits != value) { blocksHits = value; OrderChanged(); } }
    }

    /// <summary>When off, buttons in the subtree ignore presses.</summary>
    public bool Interactable
    {
        get => interactable;
        set { if (interactable != value) { interactable = value; OrderChanged(); } }
    }
}

/// <summary>A rectangular clip of its subtree to its node's rectangle; inverted, it cuts a hole out instead.</summary>
public sealed class Clip : Component
{
    bool cutOut;

    /// <summary>Draw only outside the rectangle (one cut-out at a time).</summary>
    public bool CutOut
    {
        get => cutOut;
        set { if (cutOut != value) { cutOut = value; OrderChanged(); } }
    }
}
