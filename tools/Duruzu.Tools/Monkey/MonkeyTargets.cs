using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Hosting;
using Duruzu.Game.Shell.Input;

namespace Duruzu.Tools.Monkey;

/// <summary>Where a tap can land: the buttons a player can see and press now, or any point of the stage.</summary>
static class MonkeyTargets
{
    /// <summary>
    /// The centres of the usable buttons and the objects that answer a press, where their own graphic is the front hit,
    /// with their names.
    /// </summary>
    public static List<(Vector2 At, string Name)> PressableButtons(World world)
    {
        var found = new List<(Vector2, string)>();
        var hits = new List<Drawable>();
        var half = world.Screen.Size / 2;
        var nodes = new HashSet<Node>();
        foreach (var button in world.FindObjects<Button>())
            if (button.IsInteractable) nodes.Add(button.Node);
        foreach (var node in MyClickManager.Instance.PressTargets)
            if (!node.IsDestroyed && node.Get<Button>() is not { IsInteractable: false }) nodes.Add(node);
        foreach (var node in nodes)
        {
            if (!node.ActiveInTree) continue;
            var at = HeadlessHost.CentreOf(node.Get<Button>()?.TargetGraphic?.Node ?? node);
            if (MathF.Abs(at.X) > half.X || MathF.Abs(at.Y) > half.Y) continue;
            world.HitTest(at, hits);
            if (hits.Count > 0 && hits[0].Node.IsDescendantOf(node)) found.Add((at, PathOf(node)));
        }
        // In one order for one state, so that a seed replays.
        found.Sort((a, b) => a.Item1.Y != b.Item1.Y ? a.Item1.Y.CompareTo(b.Item1.Y) : a.Item1.X.CompareTo(b.Item1.X));
        return found;
    }

    public static Vector2 AnyPoint(World world, Random random)
    {
        var size = world.Screen.Size;
        return new((float)((random.NextDouble() - 0.5) * size.X), (float)((random.NextDouble() - 0.5) * size.Y));
    }

    /// <summary>The node's name after its two nearest ancestors' names, enough to tell whose button it is.</summary>
    static string PathOf(Node node)
    {
        var names = new List<string> { node.Name };
        for (var n = node.Parent; n is not null && names.Count < 3; n = n.Parent) names.Insert(0, n.Name);
        return string.Join('/', names);
    }
}
