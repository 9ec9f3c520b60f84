namespace Duruzu.Engine.Assets;

/// <summary>
/// A named piece of tree built by code: its builder fills a fresh node (named after the template) with children and
/// components. Templates hold no state of their own, so one template can be kept in a static field and made many times.
/// </summary>
public sealed class Template(string name, Action<Node> build)
{
    public string Name { get; } = name;

    internal Action<Node> Build { get; } = build;

    public override string ToString() => Name;
}

/// <summary>Making templates.</summary>
public static class Templates
{
    /// <summary>
    /// Makes a template under a parent (null: a root of the active scene) at the parent's origin. Every component it adds
    /// has had its <c>onCreated</c> when this returns, also under a hidden parent and while a scene is being built.
    /// </summary>
    public static Node Instantiate(this World world, Template template, Node? parent)
    {
        var node = world.CreateNode(template.Name);
        if (parent is not null) node.SetParent(parent, keepWorldPose: false);
        try
        {
            template.Build(node);
        }
        catch (Exception e) when (e is not HookException)
        {
            world.Report(template.Name, "template", e);
        }
        CreateAll(node);
        return node;
    }

    /// <summary>Makes a template under this node.</summary>
    public static Node Instantiate(this Node parent, Template template) => parent.World.Instantiate(template, parent);

    static void CreateAll(Node node)
    {
        foreach (var c in node.Components.ToArray()) c.EnsureCreated();
        foreach (var child in node.Children.ToArray()) CreateAll(child);
    }
}
