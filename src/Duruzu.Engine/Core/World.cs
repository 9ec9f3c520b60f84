using Duruzu.Engine.Platform;

namespace Duruzu.Engine;

/// <summary>
/// One running game: the scene tree, its scenes, clocks, chance, routines, tweens and platform services.
/// Nothing mutable is static; <see cref="Current"/> only points at the world whose step is running
/// (or the last one made on this thread), so game code may reach its managers without being handed them.
/// </summary>
public sealed partial class World
{
    [ThreadStatic] static World? current;

    readonly List<Node> roots = [];
    readonly List<Component> components = [];
    readonly List<Component> starting = [];
    readonly List<object> destroyQueue = [];
    readonly List<Component> frameSnapshot = [];
    readonly List<Component> startBatch = [];
    int buildingScenes;

    public World(WorldOptions options)
    {
        Options = options;
        Platform = options.Platform;
        Web = options.Platform.Web;
        Clock = options.Clock;
        Random = new Random(options.Seed);
        Log = options.Log;
        Time = new GameTime(Clock);
        Routines = new RoutineRunner(this);
        Tweens = new Tweens.TweenRunner(this);
        Scenes = new SceneManager(this);
        Pointer = new Input.PointerInput(this);
        Sprites = new Drawing.SpriteLookup(this);
        drawBuilder = new Drawing.DrawListBuilder(this);
        ButtonPresses = new Drawing.ButtonPresses(this);
        Application = new ApplicationEvents(this);
        current = this;
    }

    /// <summary>The world whose step runs on this thread, or the one made last on it.</summary>
    public static World Current => current ?? throw new InvalidOperationException("no game is running on this thread");
    public static World? CurrentOrNull => current;

    public WorldOptions Options { get; }
    public IPlatform Platform { get; }

    /// <summary>
    /// The game's web requests: the platform's, unless a set-up puts a layer in front of them (the built-in content
    /// server answers addresses without a host this way).
    /// </summary>
    public Web.IWebRequests Web { get; set; }
    public IWallClock Clock { get; }
    public Random Random { get; }
    public ILog Log { get; }
    public GameTime Time { get; }
    public RoutineRunner Routines { get; }
    public Tweens.TweenRunner Tweens { get; }
    public SceneManager Scenes { get; }
    public Input.PointerInput Pointer { get; }
    public PhysicsRunner Physics { get; } = new();
    public Drawing.ScreenInfo Screen { get; } = new();
    public Drawing.SortingLayers SortingLayers { get; } = new();
    public Drawing.SpriteLookup Sprites { get; }
    public Drawing.ImmediateLayer Immediate { get; } = new();
    public Drawing.CaptureQueue Captures { get; } = new();
    public ApplicationEvents Application { get; }
    public Drawing.ButtonPresses ButtonPresses { get; }
    readonly Drawing.DrawListBuilder drawBuilder;
    readonly Drawing.DrawList hitScratch = new();
    readonly Drawing.DrawList drawList = new();

    /// <summary>Exceptions caught in hooks, routines and callbacks since the start; tests fail on them.</summary>
    public List<Exception> Errors { get; } = [];

    /// <summary>Sprite names asked for that no atlas holds; tests and checks fail on them.</summary>
    public SortedSet<string> MissingAssets { get; } = new(StringComparer.Ordinal);

    /// <summary>Raised after every step, before the draw list is built.</summary>
    public event Action? AfterStep;

    /// <summary>
    /// Counts changes to the tree (nodes made, moved, reordered, shown, hidden, destroyed), to which components are
    /// live, and to the live settings that order hits or decide interactability, so that caches of those (the hit
    /// test's order, a button's groups) know when to rebuild. A move in drawing order of what cannot be hit is not
    /// counted: the visitors are sorted by height every frame.
    /// </summary>
    public int TreeVersion { get; private set; }
    internal void MarkTreeChanged() => TreeVersion++;

    public IReadOnlyList<Node> Roots => roots;

    readonly Dictionary<Type, object> statics = [];

    /// <summary>
    /// The one instance of a holder class for this world. What the game keeps in static fields (singleton records,
    /// settings read at start-up, run counters) lives here instead, so each running game starts fresh.
    /// </summary>
    public T Statics<T>() where T : class, new()
    {
        if (!statics.TryGetValue(typeof(T), out var o)) statics[typeof(T)] = o = new T();
        return (T)o;
    }

    public void MakeCurrent() => current = this;

    // ---------------------------------------------------------------- nodes

    /// <summary>Makes a root node in the active scene (or a world root when no scene is loaded).</summary>
    public Node CreateNode(string name)
    {
        var n = new Node(this, name);
        n.Scene = Scenes.Active;
        roots.Add(n);
        n.PropagateActive(n.Scene?.IsActive ?? true);
        MarkTreeChanged();
        return n;
    }

    /// <summary>A root node that lives across scene loads.</summary>
    public Node CreatePersistentNode(string name)
    {
        var n = CreateNode(name);
        n.Scene = null;
        n.KeepAcrossScenes = true;
        return n;
    }

    internal void AddRoot(Node n)
    {
        if (!roots.Contains(n)) roots.Add(n);
        if (n.Scene is null && !n.KeepAcrossScenes) n.SetSceneRecursive(Scenes.Active);
    }

    internal void RemoveRoot(Node n) => roots.Remove(n);
    internal int RootIndex(Node n) => roots.IndexOf(n);

    internal void MoveRoot(Node n, int index)
    {
        if (!roots.Remove(n)) return;
        roots.Insert(Math.Clamp(index, 0, roots.Count), n);
    }

    internal void Register(Component c) => components.Add(c);

    internal void Unregister(Component c)
    {
        components.Remove(c);
        starting.Remove(c);
    }

    internal bool DefersHiddenCreation(Node n) => buildingScenes > 0 && n.Scene is { IsBuilding: true };
    internal void BeginSceneBuild() => buildingScenes++;
    internal void EndSceneBuild() => buildingScenes--;

    /// <summary>First shown, enabled component of a type anywhere (hidden objects are not found).</summary>
    public T? FindObject<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && c.IsLive && !c.IsDestroyed) return t;
        return null;
    }

    public List<T> FindObjects<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && c.IsLive && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>A node by name among the roots of every loaded scene and the persistent roots; hidden roots are not found.</summary>
    public Node? FindNode(string name)
    {
        foreach (var r in roots)
            if (r.ActiveInTree && r.FindDeepActive(name) is { } hit) return hit;
        return null;
    }

    internal void QueueDestroy(object nodeOrComponent)
    {
        if (!destroyQueue.Contains(nodeOrComponent)) destroyQueue.Add(nodeOrComponent);
    }

    /// <summary>Destroys what was queued; also called between the parts of a step.</summary>
    public void FlushDestroyed()
    {
        while (destroyQueue.Count > 0)
        {
            var batch = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var o in batch)
            {
                if (o is Node n) n.DestroyNow();
                else if (o is Component c) c.DestroyNow();
            }
        }
    }

    // ---------------------------------------------------------------- step

    /// <summary>Advances the game by one fixed step of 1/60 s.</summary>
    public void Step()
    {
        current = this;
        Time.Advance();
        Immediate.Clear();
        Pointer.BeginStep();
        ButtonPresses.Step();

        StartPendingAndSnapshot();
        foreach (var c in frameSnapshot)
            if (c.WantsFrames && c.Started) c.RunFrame();

        Routines.Step(endOfFrame: false);
        Tweens.Step(Time.DeltaTime, Time.UnscaledDeltaTime);
        Physics.Step();

        foreach (var c in frameSnapshot)
            if (c.WantsFrames && c.Started) c.RunLateFrame();

        Routines.Step(endOfFrame: true);
        FlushDestroyed();
        Scenes.Step();
        FlushDestroyed();
        AfterStep?.Invoke();
    }

    /// <summary>
    /// Starts what is shown and not started yet, then takes the step's list of what runs: one walk over the
    /// components in a step where nothing waits to start. Components made during a start may start in the same pass.
    /// </summary>
    void StartPendingAndSnapshot()
    {
        for (int guard = 0; ; guard++)
        {
            starting.Clear();
            frameSnapshot.Clear();
            foreach (var c in components)
            {
                if (!c.WantsFrames) continue;
                frameSnapshot.Add(c);
                if (!c.Started) starting.Add(c);
            }
            if (starting.Count == 0 || guard == 8) return;
            // A start may destroy what waits to start (and so take it off the list): the starts go over a copy.
            startBatch.Clear();
            startBatch.AddRange(starting);
            foreach (var c in startBatch) c.RunStart();
            startBatch.Clear();
        }
    }

    // ---------------------------------------------------------------- drawing and hits

    /// <summary>Builds this frame's draw list (reused: valid until the next call).</summary>
    public Drawing.DrawList BuildDrawList()
    {
        drawBuilder.Build(drawList);
        return drawList;
    }

    /// <summary>Every hit target under a point (stage units), front first, interface and world together.</summary>
    public void HitTest(System.Numerics.Vector2 point, List<Drawing.Drawable> results)
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        results.Clear();
        drawBuilder.HitTest(point, results, hitScratch);
        HitTestTicks += System.Diagnostics.Stopwatch.GetTimestamp() - start;
    }

    /// <summary>Stopwatch ticks spent in hit tests since the world began: a profiler reads it around a step.</summary>
    public long HitTestTicks { get; private set; }

    public List<Drawing.Drawable> HitTest(System.Numerics.Vector2 point)
    {
        var list = new List<Drawing.Drawable>();
        HitTest(point, list);
        return list;
    }

    // ---------------------------------------------------------------- errors

    /// <summary>Runs one hook; an exception is logged with its stack and the frame goes on.</summary>
    internal void Guard(object owner, string what, Action action)
    {
        try { action(); }
        catch (Exception e) { Report(owner, what, e); }
    }

    /// <summary>As above, for a hook that takes its owner: a static lambda is made once, where a bound method is a new delegate per call.</summary>
    internal void Guard<T>(T owner, string what, Action<T> hook) where T : class
    {
        try { hook(owner); }
        catch (Exception e) { Report(owner, what, e); }
    }

    /// <summary>
    /// Calls an event's handlers one by one: one that throws is logged like a hook, and the ones after it still run.
    /// </summary>
    internal void Raise<T>(Action<T>? handlers, T arg, object owner, string what)
    {
        if (handlers is null) return;
        foreach (var h in handlers.GetInvocationList())
        {
            try { ((Action<T>)h)(arg); }
            catch (Exception e) when (e is not HookException) { Report(owner, what, e); }
        }
    }

    internal void Raise(Action? handlers, object owner, string what)
    {
        if (handlers is null) return;
        foreach (var h in handlers.GetInvocationList())
        {
            try { ((Action)h)(); }
            catch (Exception e) when (e is not HookException) { Report(owner, what, e); }
        }
    }

    /// <summary>
    /// An exception caught at a frame boundary: kept, and written to the log as one error line with its stack in
    /// every run. A strict world throws it on instead, so that the test or tool running it fails where it happened.
    /// </summary>
    public void Report(object owner, string what, Exception e)
    {
        Errors.Add(e);
        if (Options.RethrowErrors) throw new HookException($"{owner} {what} failed", e);
        Log.Error($"{owner} {what}: {OneLine(e)}");
    }

    /// <summary>An exception with its stack (and its inner ones), on one line: its own lines are joined by " | ".</summary>
    public static string OneLine(Exception e) =>
        string.Join(" | ", e.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));

    /// <summary>
    /// The game says the screen is covered (a scene change's fade is black and the new scene is set up): a pause here
    /// goes unseen, so a window host collects the garbage of the scene left behind and promotes the new one's objects
    /// now, rather than in a frame the player watches.
    /// </summary>
    public void ScreenCovered() => Options.OnScreenCovered?.Invoke();

    public void RecordMissing(string assetName)
    {
        if (MissingAssets.Add(assetName)) Log.Warn($"missing asset: {assetName}");
    }
}

public sealed class HookException(string message, Exception inner) : Exception(message, inner);

public sealed record WorldOptions(IPlatform Platform, IWallClock Clock, ILog Log, int Seed = 1)
{
    /// <summary>Tests turn this on so that an exception in a hook fails the test where it happens.</summary>
    public bool RethrowErrors { get; init; }

    /// <summary>Reads a packaged picture's pixels, for pictures composed at run time (shares); null where none is given.</summary>
    public Drawing.ISpritePixels? SpritePixels { get; init; }

    /// <summary>What the host does at <see cref="World.ScreenCovered"/>: a window collects garbage; headless runs needn't.</summary>
    public Action? OnScreenCovered { get; init; }
}
