namespace Duruzu.Engine;

public sealed partial class Node
{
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
        // Parents before children when showing; children first when hiding. A hook on the way may show or hide this
        // node again (a window that closes itself as it opens): the cascade then stops, as the newer call has done it.
        if (value)
        {
            var comps = Copy(components, out int nc);
            for (int i = 0; i < nc; i++) comps[i].HierarchyActivated();
            Return(comps);
            var kids = Copy(children, out int nk);
            for (int i = 0; i < nk; i++)
                if (activeInTree && kids[i].activeSelf && kids[i].parent == this) kids[i].PropagateActive(true);
            Return(kids);
        }
        else
        {
            var kids = Copy(children, out int nk);
            for (int i = 0; i < nk; i++)
                if (!activeInTree && kids[i].parent == this) kids[i].PropagateActive(false);
            Return(kids);
            var comps = Copy(components, out int nc);
            for (int i = 0; i < nc; i++) comps[i].HierarchyDeactivated();
            Return(comps);
        }
    }

    // The hooks on the way may add or remove this node's components and children, so each walk goes over a copy. The
    // copies are rented: a window that opens shows and hides hundreds of nodes, and a new array per node and list was
    // most of the garbage of its first frame. A copy left unreturned, when a hook throws through, is only collected.
    static T[] Copy<T>(List<T> list, out int count)
    {
        count = list.Count;
        if (count == 0) return [];
        var copy = System.Buffers.ArrayPool<T>.Shared.Rent(count);
        list.CopyTo(copy);
        return copy;
    }

    static void Return<T>(T[] copy)
    {
        if (copy.Length > 0) System.Buffers.ArrayPool<T>.Shared.Return(copy, clearArray: true);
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
        var kids = Copy(children, out int nk);
        for (int i = 0; i < nk; i++) kids[i].DestroyNow();
        Return(kids);
        var comps = Copy(components, out int nc);
        for (int i = 0; i < nc; i++) comps[i].DestroyNow();
        Return(comps);
        IsDestroyed = true;
        DetachFromParent();
        parent = null;
        World.MarkTreeChanged();
    }
}
