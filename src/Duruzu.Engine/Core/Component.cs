namespace Duruzu.Engine;

/// <summary>
/// Behaviour attached to a node. Hooks:
/// <c>onCreated</c> runs inside the call that adds it (also under a hidden parent), except that a component
/// added while its node is hidden in a loaded scene waits for its first showing;
/// <c>onStarted</c> runs once before its first shown frame; <c>onFrame</c> every step while shown and enabled;
/// <c>onEnabled</c>/<c>onDisabled</c> at once when it becomes shown-and-enabled or stops being so;
/// <c>onDestroyed</c> when it is destroyed.
/// </summary>
public abstract class Component
{
    Node? node;
    bool enabled = true;
    bool created;
    bool started;
    bool live; // enabled and shown, hooks delivered

    public Node Node => node ?? throw new InvalidOperationException($"{GetType().Name} is not attached");
    public World World => Node.World;
    public bool IsDestroyed { get; private set; }

    /// <summary>The component's own flag.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            Refresh();
        }
    }

    /// <summary>Enabled and shown, with all ancestors.</summary>
    public bool IsLive => live;

    public string Name => Node.Name;

    internal bool WantsFrames => live && !IsDestroyed;

    /// <summary>
    /// For a setting that decides the order of hits or interactability: tells the caches of those (which also watch the
    /// tree and which components are live) to rebuild. What is not live takes no part yet, and coming alive tells them.
    /// </summary>
    internal void OrderChanged()
    {
        if (live) World.MarkTreeChanged();
    }
    internal bool Started => started;

    protected virtual void onCreated() { }
    protected virtual void onStarted() { }
    protected virtual void onFrame() { }
    protected virtual void onEnabled() { }
    protected virtual void onDisabled() { }
    protected virtual void onDestroyed() { }

    /// <summary>Runs after every component's <c>onFrame</c> and the routines of the step.</summary>
    protected virtual void onLateFrame() { }

    internal void Attach(Node n)
    {
        node = n;
        World.Register(this);
        if (n.ActiveInTree || !World.DefersHiddenCreation(n)) EnsureCreated();
        Refresh();
    }

    internal void EnsureCreated()
    {
        if (created || IsDestroyed) return;
        created = true;
        World.Guard(this, "onCreated", static c => c.onCreated());
    }

    internal void HierarchyActivated()
    {
        EnsureCreated();
        Refresh();
    }

    internal void HierarchyDeactivated() => Refresh();

    void Refresh()
    {
        if (node is null || IsDestroyed) return;
        bool should = enabled && node.ActiveInTree;
        if (should == live) return;
        if (should) EnsureCreated();
        live = should;
        World.MarkTreeChanged();
        if (should)
        {
            World.Guard(this, "onEnabled", static c => c.onEnabled());
        }
        else
        {
            // Hiding ends the component's routines for good.
            World.Routines.StopAll(this);
            World.Guard(this, "onDisabled", static c => c.onDisabled());
        }
    }

    internal void RunStart()
    {
        if (started || !live) return;
        started = true;
        World.Guard(this, "onStarted", static c => c.onStarted());
    }

    // The per-step hooks catch without a delegate, so a steady frame allocates nothing.
    internal void RunFrame()
    {
        try { onFrame(); }
        catch (Exception e) { World.Report(this, "onFrame", e); }
    }

    internal void RunLateFrame()
    {
        try { onLateFrame(); }
        catch (Exception e) { World.Report(this, "onLateFrame", e); }
    }

    public void Destroy()
    {
        if (IsDestroyed) return;
        World.QueueDestroy(this);
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        if (live)
        {
            live = false;
            World.MarkTreeChanged();
            World.Routines.StopAll(this);
            World.Guard(this, "onDisabled", static c => c.onDisabled());
        }
        IsDestroyed = true;
        if (created) World.Guard(this, "onDestroyed", static c => c.onDestroyed());
        DisposeOwned();
        World.Unregister(this);
        node?.RemoveComponent(this);
    }

    // ---------------------------------------------------------------- lifetime

    List<IDisposable>? owned;

    /// <summary>
    /// Ties a subscription (or anything disposable) to this component's life: it is disposed when the component or its
    /// node is destroyed, after <c>onDestroyed</c>. Hiding keeps it. Owned by a destroyed component, it is disposed at once.
    /// </summary>
    public T Own<T>(T disposable) where T : IDisposable
    {
        if (IsDestroyed) disposable.Dispose();
        else (owned ??= []).Add(disposable);
        return disposable;
    }

    void DisposeOwned()
    {
        if (owned is null) return;
        // Latest first, as a stack of set-ups is taken down.
        for (int i = owned.Count - 1; i >= 0; i--) World.Guard(this, "dispose", owned[i].Dispose);
        owned = null;
    }

    // ---------------------------------------------------------------- routines

    /// <summary>Starts a routine owned by this component. Its first step runs at once.</summary>
    public Routine StartRoutine(IEnumerator<object?> steps) => World.Routines.Start(this, steps);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => World.Routines.StopAll(this);

    public T Add<T>() where T : Component, new() => Node.Add<T>();
    public T? Get<T>() where T : class => Node.Get<T>();

    public override string ToString() => $"{node?.ToString() ?? "?"}:{GetType().Name}";
}
