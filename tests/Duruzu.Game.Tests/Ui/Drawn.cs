using Duruzu.Engine;
using Duruzu.Engine.Drawing;

namespace Duruzu.Game.Tests;

/// <summary>What the screen draws this frame, read from the same draw list the window and the screenshots draw from.</summary>
static class Drawn
{
    /// <summary>Every text drawn, front to back in drawing order, with its drawn colour (opacity groups applied).</summary>
    public static List<(Label Label, Color Color)> Texts(World world)
    {
        var list = new List<(Label, Color)>();
        foreach (var item in world.BuildDrawList().Items)
            if (item.Kind == DrawKind.Text && item.Label is { } label) list.Add((label, item.Color));
        return list;
    }

    public static List<Label> Labels(World world) => Texts(world).Select(t => t.Label).ToList();

    /// <summary>The first text drawn under <paramref name="node"/> as it is drawn, or null when none is.</summary>
    public static (Label Label, Color Color)? Label(World world, Node node)
    {
        foreach (var t in Texts(world))
            if (t.Label.Node == node || t.Label.Node.IsDescendantOf(node)) return t;
        return null;
    }

    /// <summary>Whether a text belongs to an ad: the banner and the rectangle stand on layers of their own.</summary>
    public static bool IsAd(Label label)
    {
        for (var n = label.Node; n is not null; n = n.Parent)
            if (n.Name.StartsWith("__Ad", StringComparison.Ordinal)) return true;
        return false;
    }
}
