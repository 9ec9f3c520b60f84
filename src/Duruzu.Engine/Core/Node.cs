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

    // ---------------------------------------------------------------- tree

    public Node AddChild(string name)
    {
        var n = World.CreateNode(name);
        n.SetParent(this, keepWorldPose: false);
        return n;
    }

    /// <summary>Moves this node under another parent (null: to the top of its scene, or of the world when it has none).</summary>
    public void SetParent(Node? newParent, bool keepWorldPose = true)
    {
        if (newParent == parent && newParent is not null) return;
        for (var p = newParent; p is not null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"{Name} cannot become its own descendant");

        Vector3 worldPos = default; float worldAngle = 0; Vector2 worldScale = default;
        if (keepWorldPose) { worldPos = Position; worldAngle = Angle; worldScale = LossyScale; }

        bool wasActive = activeInTree;
        DetachFromParent();
        parent = newParent;
        if (newParent is not null)
        {
            newParent.children.Add(this);
            SetSceneRecursive(newParent.Scene);
            if (newParent.Scene is not null) KeepAcrossScenes = false;
        }
        else
        {
            World.AddRoot(this);
        }
        MarkSubtreeDirty();

        if (keepWorldPose)
        {
            Position = worldPos;
            Angle = worldAngle;
            var ps = newParent?.LossyScale ?? Vector2.One;
            LocalScale = new Vector2(ps.X == 0 ? 0 : worldScale.X / ps.X, ps.Y == 0 ? 0 : worldScale.Y / ps.Y);
        }
        World.MarkTreeChanged();
        bool nowActive = activeSelf && (parent?.activeInTree ?? RootActive);
        if (nowActive != wasActive) PropagateActive(nowActive);
    }

    bool RootActive => Scene?.IsActive ?? true;

    void DetachFromParent()
    {
        if (parent is not null) parent.children.Remove(this);
        else World.RemoveRoot(this);
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var c in children) c.SetSceneRecursive(scene);
    }

    public int SiblingIndex
    {
        get => parent is null ? World.RootIndex(this) : parent.children.IndexOf(this);
        set
        {
            var list = parent?.children;
            if (list is null) return;
            list.Remove(this);
            list.Insert(Math.Clamp(value, 0, list.Count), this);
            World.MarkTreeChanged();
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;
    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>Finds a descendant by a path of names separated by '/'; hidden nodes are found too.</summary>
    public Node? Find(string path)
    {
        Node? cur = this;
        foreach (var part in path.Split('/'))
        {
            if (cur is null) return null;
            Node? next = null;
            foreach (var c in cur.children)
                if (c.Name == part && !c.IsDestroyed) { next = c; break; }
            cur = next;
        }
        return cur;
    }

    /// <summary>Depth-first search of the subtree (this node included) for a name.</summary>
    public Node? FindDeep(string name)
    {
        if (Name == name) return this;
        foreach (var c in children)
            if (c.FindDeep(name) is { } hit) return hit;
        return null;
    }

    internal Node? FindDeepActive(string name)
    {
        if (!activeInTree) return null;
        if (Name == name) return this;
        foreach (var c in children)
            if (c.FindDeepActive(name) is { } hit) return hit;
        return null;
    }

    public Node? GetChild(int index) => index >= 0 && index < children.Count ? children[index] : null;

    public bool IsDescendantOf(Node other)
    {
        for (var p = this; p is not null; p = p.parent)
            if (p == other) return true;
        return false;
    }

    // ---------------------------------------------------------------- activation

    public void SetActive(bool value)
    {
        if (IsDestroyed || activeSelf == value) return;
        activeSelf = value;
        bool should = value && (parent?.activeInTree ?? RootActive);
        if (should != activeInTree) PropagateActive(should);
    }

    internal void PropagateActive(bool value)
    {
        if (activeInTree == value) return;
        activeInTree = value;
        World.MarkTreeChanged();
        // Parents before children when showing; children first when hiding.
        if (value)
        {
            foreach (var comp in components.ToArray()) comp.HierarchyActivated();
            foreach (var c in children.ToArray())
                if (c.activeSelf && c.parent == this) c.PropagateActive(true);
        }
        else
        {
            foreach (var c in children.ToArray())
                if (c.parent == this) c.PropagateActive(false);
            foreach (var comp in components.ToArray()) comp.HierarchyDeactivated();
        }
    }

    // ---------------------------------------------------------------- components

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"{Name} is destroyed");
        components.Add(component);
        component.Attach(this);
        return component;
    }

    /// <summary>The first component of a type on this node, shown or not.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"{Name} has no {typeof(T).Name}");

    public bool TryGet<T>(out T component) where T : class
    {
        component = Get<T>()!;
        return component is not null;
    }

    public IEnumerable<T> GetAll<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) yield return t;
    }

    /// <summary>First component of a type in the subtree, depth first, this node first.</summary>
    public T? GetInChildren<T>(bool includeHidden = false) where T : class
    {
        if (includeHidden || activeInTree)
        {
            if (Get<T>() is { } mine) return mine;
            foreach (var c in children)
                if (c.GetInChildren<T>(includeHidden) is { } hit) return hit;
        }
        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeHidden = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeHidden);
        return list;

        static void Collect(Node n, List<T> into, bool hidden)
        {
            if (!hidden && !n.activeInTree) return;
            foreach (var c in n.components)
                if (c is T t && !c.IsDestroyed) into.Add(t);
            foreach (var c in n.children) Collect(c, into, hidden);
        }
    }

    public T? GetInParent<T>() where T : class
    {
        for (var p = this; p is not null; p = p.parent)
            if (p.Get<T>() is { } t) return t;
        return null;
    }

    internal void RemoveComponent(Component c) => components.Remove(c);

    // ---------------------------------------------------------------- destruction

    /// <summary>Destroys the node and its subtree at the end of the current step; safe inside its own callbacks.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        World.QueueDestroy(this);
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        if (activeInTree) PropagateActive(false);
        foreach (var c in children.ToArray()) c.DestroyNow();
        foreach (var comp in components.ToArray()) comp.DestroyNow();
        IsDestroyed = true;
        DetachFromParent();
        parent = null;
        World.MarkTreeChanged();
    }

    public override string ToString() => parent is null ? Name : $"{parent}/{Name}";
}
