using Duruzu.Engine;
using Duruzu.Engine.Drawing;

namespace Duruzu.Game.Management;

/// <summary>
/// Moves and stretches parts of a layout by an offset always measured from where the layout was built, so that a
/// second offset (a new screen shape) replaces the first instead of adding to it.
/// </summary>
public sealed class BuiltLayout
{
    readonly Dictionary<Node, float> builtY = [];
    readonly Dictionary<Node, float> builtHeight = [];

    public void Move(Node node, float dy)
    {
        if (!builtY.TryGetValue(node, out float y)) builtY[node] = y = node.Y;
        node.Y = y + dy;
    }

    /// <summary>Grows the node's rectangle (a list's view, a panel) about its centre.</summary>
    public void Grow(Node node, float dh)
    {
        var rect = node.Require<UiRect>();
        if (!builtHeight.TryGetValue(node, out float h)) builtHeight[node] = h = rect.Size.Y;
        rect.Size = rect.Size with { Y = h + dh };
    }
}
