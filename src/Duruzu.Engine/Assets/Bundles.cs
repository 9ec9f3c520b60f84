namespace Duruzu.Engine.Assets;

/// <summary>
/// A named set of templates, picture atlases and sound clips that loads as one. The game defines its bundles in code at
/// start-up; screens then load them by name and take templates out of them by name.
/// </summary>
public sealed class Bundle
{
    readonly Dictionary<string, Template> templates = new(StringComparer.Ordinal);
    readonly List<string> atlases = [];
    readonly List<string> clips = [];
    readonly World world;

    internal Bundle(World world, string name)
    {
        this.world = world;
        Name = name;
    }

    public string Name { get; }
    public bool IsLoaded { get; internal set; }
    public IReadOnlyCollection<Template> Templates => templates.Values;

    /// <summary>Atlases (folders below assets/art) whose pictures come with this bundle.</summary>
    public IReadOnlyList<string> Atlases => atlases;

    /// <summary>Sound clip names, in the bundle's order.</summary>
    public IReadOnlyList<string> Clips => clips;

    public Bundle Add(Template template)
    {
        templates[template.Name] = template;
        return this;
    }

    public Bundle AddAtlas(string atlas)
    {
        if (!atlases.Contains(atlas)) atlases.Add(atlas);
        return this;
    }

    public Bundle AddClips(params string[] names)
    {
        clips.AddRange(names);
        return this;
    }

    /// <summary>A template of this bundle by name; null (and recorded as missing) when the bundle has none such.</summary>
    public Template? Template(string name)
    {
        if (templates.TryGetValue(name, out var t)) return t;
        world.RecordMissing($"{Name}:{name}");
        return null;
    }

    /// <summary>A picture by name from one of this bundle's atlases; null (and recorded as missing) when none holds it.</summary>
    public Sprite? Sprite(string name)
    {
        var s = world.Platform.Assets.FindSprite(name);
        if (s is not null && atlases.Contains(s.Atlas)) return s;
        world.RecordMissing($"{Name}:{name}");
        return null;
    }

    public override string ToString() => Name;
}

/// <summary>A bundle loading in the background. <see cref="Bundle"/> is null when the load failed.</summary>
public sealed class BundleLoad
{
    internal BundleLoad(string name) => Name = name;

    public string Name { get; }

    /// <summary>0 to 1; 1 when done, failed or not.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }
    public Bundle? Bundle { get; internal set; }
    public bool Failed => IsDone && Bundle is null;

    public event Action<BundleLoad>? Completed;
    internal void Finish(Bundle? bundle)
    {
        Bundle = bundle;
        Progress = 1;
        IsDone = true;
        Completed?.Invoke(this);
    }
}

/// <summary>The bundles of one running game: defined once, loaded (at once or over a few steps) and unloaded by name.</summary>
public sealed class BundleRegistry
{
    readonly World world;
    readonly Dictionary<string, Bundle> defined = new(StringComparer.Ordinal);
    readonly List<BundleLoad> loading = [];

    internal BundleRegistry(World world)
    {
        this.world = world;
        world.AfterStep += Step;
    }

    /// <summary>Steps a background load takes.</summary>
    public int LoadSteps { get; set; } = 2;

    /// <summary>Raised when a bundle has loaded (the desktop warms its atlases then).</summary>
    public event Action<Bundle>? Loaded;

    /// <summary>Defines a bundle, or returns the one already defined under that name, to add to.</summary>
    public Bundle Define(string name)
    {
        if (!defined.TryGetValue(name, out var b)) defined[name] = b = new Bundle(world, name);
        return b;
    }

    public bool Exists(string name) => defined.ContainsKey(name);
    public bool IsLoaded(string name) => defined.TryGetValue(name, out var b) && b.IsLoaded;

    /// <summary>A loaded bundle; null when it is not loaded.</summary>
    public Bundle? Get(string name) => defined.TryGetValue(name, out var b) && b.IsLoaded ? b : null;

    /// <summary>Loads a bundle at once; null (with a warning) for an unknown name.</summary>
    public Bundle? Load(string name)
    {
        if (!defined.TryGetValue(name, out var b))
        {
            world.Log.Warn($"no bundle named {name}");
            return null;
        }
        if (!b.IsLoaded)
        {
            b.IsLoaded = true;
            Loaded?.Invoke(b);
        }
        return b;
    }

    /// <summary>Loads a bundle over the next steps; an unknown name fails when the load would have ended.</summary>
    public BundleLoad LoadAsync(string name)
    {
        var load = new BundleLoad(name);
        if (IsLoaded(name)) load.Finish(defined[name]);
        else loading.Add(load);
        return load;
    }

    /// <summary>Unloads a bundle: its templates can no longer be taken out of it until it is loaded again.</summary>
    public void Unload(string name)
    {
        if (defined.TryGetValue(name, out var b)) b.IsLoaded = false;
    }

    void Step()
    {
        for (int i = 0; i < loading.Count; i++)
        {
            var load = loading[i];
            load.Progress = Math.Min(0.99f, load.Progress + 1f / Math.Max(1, LoadSteps));
            if (load.Progress < 0.99f) continue;
            loading.RemoveAt(i--);
            world.Guard(load.Name, "bundle load", () => load.Finish(Load(load.Name)));
        }
    }
}

