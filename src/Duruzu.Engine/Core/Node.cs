using System.Numerics;

namespace Duruzu.Engine;

/// <summary>
/// One object of the scene tree: a name, a pose relative to its parent, child nodes and components.
/// Space is shared by interface and world: origin at the screen's centre, y up, angles in degrees
/// counter-clockwise, one unit per logical sprite pixel.
/// </summary>
public sealed partial class Node
{
    readonly List<Node> children = [];
    readonly List<Component> components = [];
    Vector3 localPosition;
    float localAngle;
    Vector2 localScale = Vector2.One;
    bool activeSelf = true;
    bool activeInTree;
    Node? parent;

    internal Node(World world, string name)
    {
        World = world;
        Name = name;
    }

    public World World { get; }
    public string Name { get; set; }
    public Node? Parent => parent;
    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Component> Components => components;

    /// <summary>The scene this node belongs to; null for nodes that live across scene loads and for parked nodes.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>A root node with this set survives scene loads. Re-parenting into a scene clears it.</summary>
    public bool KeepAcrossScenes { get; set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The node's own flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>Shown, with all its ancestors.</summary>
    public bool ActiveInTree => activeInTree;

    /// <summary>
    /// While this node is hidden and its parent shown, its pictures and texts are kept ready: each frame's draw list
    /// names them among its upcoming pieces, as they would be drawn, for a renderer to prepare in quiet frames. A window
    /// that is sure to open soon then opens without preparing them in its first frame.
    /// </summary>
    public bool KeepReady { get; set; }

    /// <summary>Free integer for a game's own use (the pointer layer's keys live elsewhere).</summary>
    public int Tag { get; set; }

    // ---------------------------------------------------------------- pose

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; Touch(); }
    }

    public Vector2 LocalPosition2
    {
        get => new(localPosition.X, localPosition.Y);
        set { localPosition = new Vector3(value, localPosition.Z); Touch(); }
    }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float LocalAngle
    {
        get => localAngle;
        set { localAngle = value; Touch(); }
    }

    /// <summary>A negative scale mirrors the whole subtree.</summary>
    public Vector2 LocalScale
    {
        get => localScale;
        set { localScale = value; Touch(); }
    }

    public float X { get => localPosition.X; set => LocalPosition = localPosition with { X = value }; }
    public float Y { get => localPosition.Y; set => LocalPosition = localPosition with { Y = value }; }

    /// <summary>The transform from this node's space to world space.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (worldDirty) RecomputeWorld();
            return world;
        }
    }

    /// <summary>World position; the z of a world position is the sum of the local z values.</summary>
    public Vector3 Position
    {
        get
        {
            var m = WorldMatrix;
            return new Vector3(m.Translation, WorldZ);
        }
        set
        {
            if (parent is null) { LocalPosition = value; return; }
            Matrix3x2.Invert(parent.WorldMatrix, out var inv);
            var p = Vector2.Transform(new Vector2(value.X, value.Y), inv);
            LocalPosition = new Vector3(p, value.Z - parent.WorldZ);
        }
    }

    public Vector2 Position2
    {
        get => WorldMatrix.Translation;
        set => Position = new Vector3(value, Position.Z);
    }

    float WorldZ => localPosition.Z + (parent?.WorldZ ?? 0);

    /// <summary>World angle in degrees (sum of local angles, mirrored where an odd number of axes flip).</summary>
    public float Angle
    {
        get
        {
            float a = localAngle;
            for (var p = parent; p is not null; p = p.parent)
                a = (MathF.Sign(p.localScale.X) * MathF.Sign(p.localScale.Y) < 0 ? -a : a) + p.localAngle;
            return a;
        }
        set
        {
            float pa = parent?.Angle ?? 0;
            float flip = parent is not null && parent.IsMirrored ? -1 : 1;
            LocalAngle = (value - pa) * flip;
        }
    }

    /// <summary>Product of the scales along the path (rotation ignored).</summary>
    public Vector2 LossyScale => parent is null ? localScale : parent.LossyScale * localScale;

    bool IsMirrored
    {
        get
        {
            var s = LossyScale;
            return MathF.Sign(s.X) * MathF.Sign(s.Y) < 0;
        }
    }

    public Vector2 WorldToLocal(Vector2 worldPoint)
    {
        Matrix3x2.Invert(WorldMatrix, out var inv);
        return Vector2.Transform(worldPoint, inv);
    }

    public Vector2 LocalToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, WorldMatrix);

    Matrix3x2 world = Matrix3x2.Identity;
    bool worldDirty = true;

    void Touch()
    {
        if (!worldDirty) MarkSubtreeDirty();
    }

    // Invariant: a dirty node has only dirty descendants.
    void MarkSubtreeDirty()
    {
        worldDirty = true;
        foreach (var c in children)
            if (!c.worldDirty) c.MarkSubtreeDirty();
    }

    void RecomputeWorld()
    {
        var local = Matrix3x2.CreateScale(localScale)
            * Matrix3x2.CreateRotation(localAngle * (MathF.PI / 180f))
            * Matrix3x2.CreateTranslation(localPosition.X, localPosition.Y);
        world = parent is null ? local : local * parent.WorldMatrix;
        worldDirty = false;
    }

    public override string ToString() => parent is null ? Name : $"{parent}/{Name}";
}
