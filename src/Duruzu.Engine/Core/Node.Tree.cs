/*
 * Keeps the node tree consistent as nodes move: a child sits in its parent's list, a node without
 * a parent in the world's root list. SetParent does the main work in a fixed order: detach, link,
 * pass on the scene, mark cached matrices dirty, restore the pose, then switch activation. The
 * searches only walk these lists downwards or the parent links upwards.
 */
using System.Numerics;

namespace Duruzu.Engine;

public sealed partial class Node
{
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
        // A null parent passes even for a root, which is then removed from the root list and added
        // again.
        if (newParent == parent && newParent is not null) return;
        for (var p = newParent; p is not null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"{Name} cannot become its own descendant");

        // Read before detaching, since world values are computed through the old parent.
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
        // The cached matrices were built through the old parent, and the pose setters below mark
        // nothing when this node is already dirty.
        MarkSubtreeDirty();

        if (keepWorldPose)
        {
            Position = worldPos;
            Angle = worldAngle;
            var ps = newParent?.LossyScale ?? Vector2.One;
            // World scale 2 under a parent of scale 0.5 gives local 4; a zero parent scale gives 0
            // instead of a division by zero.
            LocalScale = new Vector2(ps.X == 0 ? 0 : worldScale.X / ps.X, ps.Y == 0 ? 0 : worldScale.Y / ps.Y);
        }
        World.MarkTreeChanged();
        bool nowActive = activeSelf && (parent?.activeInTree ?? RootActive);
        // Comes last because it runs component hooks, which then see the finished tree and pose.
        if (nowActive != wasActive) PropagateActive(nowActive);
    }

    bool RootActive => Scene?.IsActive ?? true;

    /// <summary>
    /// Leaves the parent field as it was; the caller must set it afterwards.
    /// </summary>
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
            // Root order counts too: canvases and other roots draw in it.
            if (parent is null) World.MoveRoot(this, value);
            else
            {
                parent.children.Remove(this);
                // The index counts after removal: in A, B, C, moving A to 1 gives B, A, C, and
                // int.MaxValue clamps to 2, the end.
                parent.children.Insert(Math.Clamp(value, 0, parent.children.Count), this);
            }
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
            // Follows just the first match at each level, without going back to try a later
            // sibling of the same name.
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
        // A hidden node ends the search of its branch, as its descendants are hidden too.
        if (!activeInTree) return null;
        if (Name == name) return this;
        foreach (var c in children)
            if (c.FindDeepActive(name) is { } hit) return hit;
        return null;
    }

    public Node? GetChild(int index) => index >= 0 && index < children.Count ? children[index] : null;

    public bool IsDescendantOf(Node other)
    {
        // Starts at this node, so a node counts as its own descendant.
        for (var p = this; p is not null; p = p.parent)
            if (p == other) return true;
        return false;
    }
}
