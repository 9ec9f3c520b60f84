using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;

namespace Duruzu.Game.Ui;

/// <summary>Small builders so that a layout file reads as the tree it makes.</summary>
public static class NodeBuild
{
    public static Node At(this Node node, float x, float y)
    {
        node.LocalPosition2 = new Vector2(x, y);
        return node;
    }

    /// <summary>Adds children in order, keeping their local poses.</summary>
    public static Node With(this Node node, params Node[] children)
    {
        foreach (var c in children) c.SetParent(node, keepWorldPose: false);
        return node;
    }

    public static Node Named(this Node node, string name)
    {
        node.Name = name;
        return node;
    }

    public static Node Sized(this Node node, float width, float height)
    {
        (node.Get<UiRect>() ?? node.Add<UiRect>()).Size = new Vector2(width, height);
        return node;
    }

    public static Node Scaled(this Node node, float scale)
    {
        node.LocalScale = new Vector2(scale);
        return node;
    }

    public static Node Hidden(this Node node)
    {
        node.SetActive(false);
        return node;
    }

    /// <summary>Keeps the node at a point of its parent's rectangle (0..1 from the bottom-left) plus an offset.</summary>
    public static Node Anchored(this Node node, float ax, float ay, float dx = 0, float dy = 0)
    {
        (node.Get<UiRect>() ?? node.Add<UiRect>()).AnchorAt(new Vector2(ax, ay), new Vector2(dx, dy));
        return node;
    }

    public static Node Out<T>(this Node node, out T component) where T : class
    {
        component = node.Get<T>() ?? throw new InvalidOperationException($"{node.Name} has no {typeof(T).Name}");
        return node;
    }

    public static Node Keep(this Node node, out Node self)
    {
        self = node;
        return node;
    }
}
