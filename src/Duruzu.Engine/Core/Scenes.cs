namespace Duruzu.Engine;

/// <summary>A loaded scene: its root nodes are those whose <see cref="Node.Scene"/> is this.</summary>
public sealed class Scene
{
    internal Scene(World world, string name)
    {
        World = world;
        Name = name;
    }

    public World World { get; }
    public string Name { get; }
    public bool IsActive { get; internal set; }
    internal bool IsBuilding { get; set; }

    public IEnumerable<Node> Roots => World.Roots.Where(r => r.Scene == this);

    /// <summary>A root node of this scene.</summary>
    public Node CreateRoot(string name)
    {
        var n = World.CreateNode(name);
        if (n.Scene != this)
        {
            n.SetSceneRecursive(this);
            n.PropagateActive(IsActive && n.ActiveSelf);
        }
        return n;
    }

    /// <summary>Finds a node by name in this scene, hidden ones included.</summary>
    public Node? Find(string name)
    {
        foreach (var r in Roots)
            if (r.FindDeep(name) is { } hit) return hit;
        return null;
    }
}

/// <summary>A background load of a scene whose activation can be held back.</summary>
public sealed class SceneLoad
{
    readonly World world;

    internal SceneLoad(World world, string name)
    {
        this.world = world;
        SceneName = name;
    }

    public string SceneName { get; }

    /// <summary>0 to 0.9 while loading; it stays at 0.9 while activation is held, and is 1 when done.</summary>
    public float Progress { get; internal set; }

    public bool AllowActivation { get; set; } = true;
    public bool IsDone { get; internal set; }
    public event Action<SceneLoad>? Completed;
    internal void RaiseCompleted() => world.Raise(Completed, this, SceneName, "load completed");
}

/// <summary>Scenes are built by code registered under their names; one is loaded at a time.</summary>
public sealed class SceneManager(World world)
{
    readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    SceneLoad? pending;

    /// <summary>Steps a background load takes to reach 0.9.</summary>
    public int LoadSteps { get; set; } = 3;

    public Scene? Active { get; private set; }

    public event Action<Scene>? Loaded;

    public void Register(string name, Action<Scene> build) => builders[name] = build;
    public bool Exists(string name) => builders.ContainsKey(name);

    /// <summary>Loads a scene at once, replacing the current one (loading the current scene again works).</summary>
    public Scene Load(string name)
    {
        pending = null;
        return Activate(name);
    }

    public SceneLoad LoadAsync(string name)
    {
        if (!builders.ContainsKey(name)) throw new ArgumentException($"no scene named {name}", nameof(name));
        pending = new SceneLoad(world, name);
        return pending;
    }

    internal void Step()
    {
        var p = pending;
        if (p is null) return;
        if (p.Progress < 0.9f)
        {
            p.Progress = Math.Min(0.9f, p.Progress + 0.9f / Math.Max(1, LoadSteps));
            return;
        }
        if (!p.AllowActivation) return;
        pending = null;
        Activate(p.SceneName);
        p.Progress = 1f;
        p.IsDone = true;
        p.RaiseCompleted();
    }

    Scene Activate(string name)
    {
        if (!builders.TryGetValue(name, out var build)) throw new ArgumentException($"no scene named {name}", nameof(name));
        if (Active is { } old)
        {
            foreach (var r in world.Roots.Where(r => r.Scene == old).ToArray()) r.DestroyNow();
            old.IsActive = false;
        }
        var scene = new Scene(world, name) { IsBuilding = true, IsActive = false };
        Active = scene;
        world.BeginSceneBuild();
        try
        {
            build(scene);
        }
        catch (Exception e)
        {
            world.Report(scene.Name, "build", e);
        }
        finally
        {
            world.EndSceneBuild();
        }
        scene.IsBuilding = false;
        scene.IsActive = true;
        // Shown nodes get their hooks now, parents before children; hidden ones at their first showing.
        foreach (var r in scene.Roots.ToArray())
            if (r.ActiveSelf) r.PropagateActive(true);
        world.Raise(Loaded, scene, scene.Name, "scene loaded");
        return scene;
    }
}
