using System.Numerics;
using Duruzu.Engine.Assets;

namespace Duruzu.Engine.Drawing;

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
