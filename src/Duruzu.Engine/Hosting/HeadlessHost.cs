using System.Numerics;
using Duruzu.Engine.Assets;
using Duruzu.Engine.Audio;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Input;
using Duruzu.Engine.Platform;
using Duruzu.Engine.Web;

namespace Duruzu.Engine.Hosting;

/// <summary>
/// Runs a game without a window, for tests, tools and simulated play: a manual clock, seeded chance, silent sound, and a
/// pointer that clicks through the real hit test. Each step also moves the wall clock by one step.
/// </summary>
public sealed class HeadlessHost : IPlatform
{
    public HeadlessHost(HeadlessOptions options)
    {
        Clock = new ManualClock(options.Start);
        Assets = options.Assets ?? new FileAssetSource(options.AssetsRoot ?? FindAssets());
        DataFolder = options.DataFolder ?? TempFolders.Create("duruzu-");
        Preferences = options.Preferences ?? new MemoryPreferences();
        // With no server set a headless game reaches nothing.
        Web = options.Web ?? new NoNetwork();
        Log = options.Log ?? new MemoryLog();
        watched = new WatchedLog(Log);
        FailOnLoggedErrors = options.Strict;
        World = new World(new WorldOptions(this, Clock, watched, options.Seed) { RethrowErrors = options.Strict, SpritePixels = options.SpritePixels, OnScreenCovered = options.OnScreenCovered });
        // One-shot clips end after their packaged length, counted in steps, as on a device.
        Audio = new SilentAudio(PackagedClipLengths(Assets.Root), () => World.Time.RealSeconds);
        World.Screen.Set(options.ScreenSize, 1);
    }

    readonly WatchedLog watched;

    public World World { get; }
    public ManualClock Clock { get; }

    /// <summary>
    /// A step after which the game has logged an error throws <see cref="LoggedErrorException"/> (on by default in
    /// a strict host). A test of what the game logs when something fails turns it off.
    /// </summary>
    public bool FailOnLoggedErrors { get; set; }
    public ILog Log { get; }
    public IPreferences Preferences { get; }
    public IAudioOutput Audio { get; }
    public IWebRequests Web { get; }
    public ITextMeasurer Text { get; } = new ApproximateTextMeasurer();
    public IAssetSource Assets { get; }
    public string DataFolder { get; }
    public (int Width, int Height) ScreenPixels => ((int)World.Screen.Size.X, (int)World.Screen.Size.Y);
    public List<string> OpenedUrls { get; } = [];
    public List<(string Text, string? Image)> Shared { get; } = [];
    public string Clipboard { get; private set; } = "";

    /// <summary>When set, each step moves the wall clock by the step's length (the default).</summary>
    public bool ClockFollowsSteps { get; set; } = true;

    public void OpenUrl(string url) => OpenedUrls.Add(url);
    public void Share(string text, string? imagePath) => Shared.Add((text, imagePath));
    public void SetClipboard(string text) => Clipboard = text;

    public void Step(int steps = 1)
    {
        for (int i = 0; i < steps; i++)
        {
            if (ClockFollowsSteps) Clock.Advance(TimeSpan.FromSeconds(GameTime.StepSeconds));
            World.Step();
            ThrowLoggedError();
        }
    }

    /// <summary>Throws on the first error the game has logged since the last look, unless errors are let through.</summary>
    public void ThrowLoggedError()
    {
        if (watched.Take() is not { } line) return;
        if (FailOnLoggedErrors) throw new LoggedErrorException(line);
        while (watched.Take() is not null) { }
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / GameTime.StepSeconds - 1e-4f));

    /// <summary>Steps until a condition holds; fails after a limit so that a hang shows as an error.</summary>
    public void StepUntil(Func<bool> condition, float maxSeconds = 60, string? what = null)
    {
        int limit = (int)(maxSeconds / GameTime.StepSeconds);
        for (int i = 0; i < limit; i++)
        {
            if (condition()) return;
            Step();
        }
        if (!condition()) throw new TimeoutException($"not reached within {maxSeconds} s: {what ?? "condition"}");
    }

    public void Press(Vector2 p) { World.Pointer.Enqueue(new PointerEvent(PointerEventKind.Down, p)); Step(); }
    public void MoveTo(Vector2 p) { World.Pointer.Enqueue(new PointerEvent(PointerEventKind.Move, p)); Step(); }
    public void Release(Vector2 p) { World.Pointer.Enqueue(new PointerEvent(PointerEventKind.Up, p)); Step(); }

    /// <summary>A press and a release at one point, on two steps.</summary>
    public void Click(Vector2 p) { Press(p); Release(p); }

    /// <summary>Clicks the middle of a node's rectangle or box, through the real hit test.</summary>
    public void Click(Node node) => Click(CentreOf(node));

    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        Press(from);
        for (int i = 1; i <= steps; i++) MoveTo(Vector2.Lerp(from, to, i / (float)steps));
        Release(to);
    }

    public static Vector2 CentreOf(Node node)
    {
        if (node.Get<UiRect>() is { } r)
        {
            var (a, b) = r.LocalBounds;
            return node.LocalToWorld((a + b) / 2);
        }
        if (node.Get<HitBox>() is { } hb) return node.LocalToWorld(hb.Offset);
        return node.Position2;
    }

    /// <summary>Seconds of each Ogg clip under the assets' sounds folder, by file name; 0 for a clip that is not there.</summary>
    static Func<string, float> PackagedClipLengths(string assetsRoot)
    {
        var files = new Dictionary<string, string>(StringComparer.Ordinal);
        string folder = Path.Combine(assetsRoot, "sounds");
        if (Directory.Exists(folder))
            foreach (var file in Directory.EnumerateFiles(folder, "*.ogg", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
                files.TryAdd(Path.GetFileNameWithoutExtension(file).Normalize(), file);
        var lengths = new Dictionary<string, float>(StringComparer.Ordinal);
        return clip =>
        {
            if (lengths.TryGetValue(clip, out var seconds)) return seconds;
            seconds = files.TryGetValue(clip, out var file) ? OggLength.Seconds(File.ReadAllBytes(file)) : 0;
            lengths[clip] = seconds;
            return seconds;
        };
    }

    static string FindAssets()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(Path.Combine(candidate, "CSV")) || Directory.Exists(Path.Combine(candidate, "art"))) return candidate;
        }
        return Path.Combine(AppContext.BaseDirectory, "assets");
    }
}

public sealed record HeadlessOptions
{
    public DateTime Start { get; init; } = new(2026, 4, 1, 9, 0, 0, DateTimeKind.Local);
    public int Seed { get; init; } = 1;
    public string? AssetsRoot { get; init; }
    public IAssetSource? Assets { get; init; }
    public string? DataFolder { get; init; }
    public IPreferences? Preferences { get; init; }
    public IWebRequests? Web { get; init; }
    public ILog? Log { get; init; }
    public Vector2 ScreenSize { get; init; } = new(640, 1120);

    /// <summary>Pixels of packaged pictures; headless runs have none unless a test gives them.</summary>
    public ISpritePixels? SpritePixels { get; init; }

    /// <summary>Called when the game says the screen is covered (see <see cref="World.ScreenCovered"/>).</summary>
    public Action? OnScreenCovered { get; init; }

    /// <summary>An exception in a hook fails at once (tests).</summary>
    public bool Strict { get; init; } = true;
}
