using System.Diagnostics;
using System.Runtime.InteropServices;
using Duruzu.Desktop.Platform;
using Duruzu.Desktop.Rendering;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Hosting;
using Duruzu.Engine.Platform;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Duruzu.Desktop.Window;

/// <summary>What a window is opened with.</summary>
public sealed record HostOptions(DesktopPlatform Platform, Typefaces Faces, IGameSetup Setup, GameLaunch Launch, ILog Log)
{
    public (int Width, int Height)? Size { get; init; }
    public string? LaunchUrl { get; init; }
    public int Seed { get; init; } = Environment.TickCount;
}

/// <summary>
/// The game in a native window: feeds the world fixed 60 Hz steps and the left button's events, draws its draw list,
/// pauses and resumes it with the window, and quits it on close, SIGINT or SIGTERM.
/// </summary>
public sealed partial class DesktopHost : Microsoft.Xna.Framework.Game
{
    static readonly XnaColor SideBars = new(0x0B, 0x17, 0x33);

    /// <summary>Frames a second while another window has the focus.</summary>
    public const int UnfocusedFrameRate = 30;

    readonly HostOptions options;
    readonly GraphicsDeviceManager graphics;
    readonly FrameClock frames = new();
    readonly Stopwatch time = Stopwatch.StartNew();
    readonly List<WindowEvent> events = [];
    readonly List<(CaptureRequest Request, CapturedImage? Image)> captured = [];
    readonly List<Action> invokes = [];
    readonly List<PosixSignalRegistration> signals = [];
    WindowEvents? windowEvents;
    Renderer? renderer;
    StageFit fit;
    bool touching, quitSent, redraw = true, resizing, focused = true;
    double lastAdvance;
    volatile bool quitRequested;

    public DesktopHost(HostOptions options)
    {
        this.options = options;
        graphics = new GraphicsDeviceManager(this)
        {
            SynchronizeWithVerticalRetrace = false,
            PreferMultiSampling = false,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        World = NewWorld();
        Exiting += (_, _) => SendQuit();
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM })
            signals.Add(PosixSignalRegistration.Create(signal, c => { c.Cancel = true; quitRequested = true; }));
    }

    public World World { get; private set; }

    World NewWorld(IWallClock? clock = null)
    {
        var world = new World(new WorldOptions(options.Platform, clock ?? new SystemClock(), options.Log, options.Seed)
        {
            SpritePixels = new Raster.SkiaSpritePixels(options.Platform.Assets),
            // A full collection takes tens of milliseconds on a big heap; behind a black fade nobody sees it, and
            // windows opened afterwards don't pay for promoting the new scene's objects.
            OnScreenCovered = () =>
            {
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
                Platform.NativeHeap.Trim();
            },
        });
        // The pictures of the scene left behind go as the next is built, before its first frame: that frame, still under
        // the fade, rasterises the new scene onto the old one's pages cleared. When they went only at the fade's turn,
        // a frame or more later, the new scene's first frame made pages of its own beside the old scene's, and its
        // pictures were then forgotten with them and rasterised again. A fresh world's first scene lets go of the
        // last world's pictures the same way.
        world.Scenes.Loaded += _ => Renderer.SceneLoaded();
        world.Application.LaunchUrl = options.LaunchUrl;
        return world;
    }

    /// <summary>
    /// Replaces the running game by a fresh world with another set-up, in the same window. A process can open only one
    /// window (the graphics library keeps it for the process), so tools and tests that show several games reuse it.
    /// Call on the window's thread. A clock given here is the new game's wall clock.
    /// </summary>
    public void Restart(IGameSetup setup, GameLaunch launch, IWallClock? clock = null)
    {
        World = NewWorld(clock);
        captured.Clear();
        touching = false;
        ApplyFit();
        World.MakeCurrent();
        setup.Start(World, launch);
        frames.Restart(Seconds);
    }

    /// <summary>Sets the window's size in pixels, as if the player had resized it. Call on the window's thread.</summary>
    public void Resize(int width, int height)
    {
        graphics.PreferredBackBufferWidth = width;
        graphics.PreferredBackBufferHeight = height;
        graphics.ApplyChanges();
        ApplyFit();
    }
    public StageFit Fit => fit;
    public Renderer Renderer => renderer ?? throw new InvalidOperationException("the window is not open yet");

    /// <summary>Frames drawn since the window opened.</summary>
    public long FramesDrawn { get; private set; }

    /// <summary>Raised on the window's thread after each drawn frame, before it is shown (tests read the picture here).</summary>
    public event Action<DesktopHost>? FrameDrawn;

    /// <summary>Runs an action on the window's thread before the next frame.</summary>
    public void Invoke(Action action) { lock (invokes) invokes.Add(action); }

    /// <summary>The display error that ended the window (it was destroyed from outside), else null.</summary>
    public string? DisplayFailure { get; private set; }

    /// <summary>Asks the window to close, from any thread.</summary>
    public void RequestQuit() => quitRequested = true;

    /// <summary>
    /// Whether the window was asked to close (SIGTERM, SIGINT, <see cref="RequestQuit"/>, a display error): it closes at
    /// the start of its next frame, which work that drives frames of its own on the window's thread never reaches.
    /// </summary>
    public bool QuitRequested => quitRequested;

    protected override void Initialize()
    {
        Window.Title = "duruzu";
        Window.AllowUserResizing = true;
        var (w, h) = options.Size ?? FitDisplay(GraphicsAdapter.DefaultAdapter.CurrentDisplayMode);
        graphics.PreferredBackBufferWidth = w;
        graphics.PreferredBackBufferHeight = h;
        graphics.ApplyChanges();
        Window.ClientSizeChanged += (_, _) => Resized();
        WindowIcon.Set(Window.Handle, options.Platform.Assets);
        windowEvents = new WindowEvents();
        if (Sdl.GetCurrentVideoDriver() == "x11") XErrors.Install();
        options.Platform.Clipboard = text => Sdl.SetClipboardText(text);
        base.Initialize();
    }

    /// <summary>As large as fits the display, leaving room for a panel: 90 % of its height at aspect 16:9.</summary>
    static (int, int) FitDisplay(DisplayMode mode)
    {
        int h = (int)(mode.Height * 0.9f);
        int w = (int)(h / 1.7778f);
        if (w > mode.Width) { w = (int)(mode.Width * 0.9f); h = (int)(w * 1.7778f); }
        return (Math.Max(w, 160), Math.Max(h, 284));
    }

    protected override void LoadContent()
    {
        renderer = new Renderer(GraphicsDevice, options.Platform.Assets, new TextRasterizer(new TextLayout(options.Faces)), options.Log);
        ApplyFit();
        World.MakeCurrent();
        options.Setup.Start(World, options.Launch);
        frames.Restart(Seconds);
    }

    double Seconds => time.Elapsed.TotalSeconds;

    void Resized()
    {
        if (resizing) return;
        resizing = true;
        var b = Window.ClientBounds;
        if (b.Width > 0 && b.Height > 0 && (b.Width != graphics.PreferredBackBufferWidth || b.Height != graphics.PreferredBackBufferHeight))
        {
            graphics.PreferredBackBufferWidth = b.Width;
            graphics.PreferredBackBufferHeight = b.Height;
            graphics.ApplyChanges();
        }
        resizing = false;
        ApplyFit();
    }

    void ApplyFit()
    {
        var pp = GraphicsDevice.PresentationParameters;
        fit = StageFit.For(pp.BackBufferWidth, pp.BackBufferHeight);
        World.Screen.Set(fit.StageSize, fit.PixelsPerUnit);
        options.Platform.ScreenPixels = (fit.Area.Width, fit.Area.Height);
        redraw = true;
    }

    protected override void Update(Microsoft.Xna.Framework.GameTime gameTime)
    {
        World.MakeCurrent();
        if (options.Platform.Audio is Audio.DesktopAudio audio) audio.Update();
        double handed = Seconds;
        RunInvokes();
        frames.Exclude(Seconds - handed);
        if (XErrors.TakeFirst() is { } xError)
        {
            // Most often the window was destroyed by another client: what it showed is gone, but the game can still save.
            DisplayFailure = xError.ToString();
            options.Log.Error($"the window failed on the display ({DisplayFailure}); saving and quitting");
            quitRequested = true;
        }
        if (quitRequested || World.Application.ExitRequested) { Exit(); return; }
        ReadWindowEvents();
        if (World.Application.IsPaused)
        {
            // Paused: no steps; the window keeps its last picture and the thread sleeps.
            if (!redraw) SuppressDraw();
            Thread.Sleep(50);
            return;
        }
        PaceToNextStep();
        lastAdvance = Seconds;
        int steps = frames.Advance(lastAdvance, MachineSleep.Seconds);
        if (frames.Gap is { } gap)
        {
            // The machine slept between two frames: a pause that began as it fell asleep, and a resume now.
            var now = World.Clock.Now;
            World.Application.SetPaused(true, now - TimeSpan.FromSeconds(gap));
            World.Application.SetPaused(false, now);
            frames.Restart(Seconds);
        }
        DeliverCaptures();
        for (int i = 0; i < steps; i++) World.Step();
        // A world is first drawn after its first step: its starts run before the first shown frame.
        if (steps == 0 && (!redraw || World.Time.FrameCount == 0)) SuppressDraw();
    }

    /// <summary>
    /// Waits for the next step; a window without the focus is only watched, and draws at most
    /// <see cref="UnfocusedFrameRate"/> frames a second (each frame runs the steps that fell due since the last).
    /// </summary>
    void PaceToNextStep()
    {
        double wait = frames.UntilNextStep;
        if (!focused) wait = Math.Max(wait, lastAdvance + 1.0 / UnfocusedFrameRate - Seconds);
        if (wait > 0.002) Thread.Sleep(TimeSpan.FromSeconds(wait - 0.001));
    }

    void RunInvokes()
    {
        Action[] batch;
        lock (invokes) { if (invokes.Count == 0) return; batch = [.. invokes]; invokes.Clear(); }
        foreach (var a in batch) a();
    }

    protected override void Draw(Microsoft.Xna.Framework.GameTime gameTime)
    {
        redraw = false;
        var r = Renderer;
        var list = World.BuildDrawList();
        var pp = GraphicsDevice.PresentationParameters;
        GraphicsDevice.SetRenderTarget(null);
        GraphicsDevice.Viewport = new Viewport(0, 0, pp.BackBufferWidth, pp.BackBufferHeight);
        GraphicsDevice.Clear(SideBars);
        r.Draw(list, RenderView.Stage(fit.StageSize, fit.Area, pp.BackBufferWidth, pp.BackBufferHeight));
        RenderCaptures(list);
        FramesDrawn++;
        FrameDrawn?.Invoke(this);
        base.Draw(gameTime);
    }

    /// <summary>The picture just drawn, straight RGBA rows from the top (call from <see cref="FrameDrawn"/>).</summary>
    public CapturedImage ReadWindow()
    {
        var pp = GraphicsDevice.PresentationParameters;
        var data = new byte[pp.BackBufferWidth * pp.BackBufferHeight * 4];
        GraphicsDevice.GetBackBufferData(data);
        return new CapturedImage(pp.BackBufferWidth, pp.BackBufferHeight, data);
    }

    void SendQuit()
    {
        if (quitSent) return;
        quitSent = true;
        World.MakeCurrent();
        try { World.Application.Quit(); }
        catch (Exception e) { World.Report("application", "quit", e); }
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            windowEvents?.Dispose();
            renderer?.Dispose();
            foreach (var s in signals) s.Dispose();
        }
        base.Dispose(disposing);
    }
}
