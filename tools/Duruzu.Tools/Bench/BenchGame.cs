using System.Diagnostics;
using System.Numerics;
using Duruzu.Desktop.Demo;
using Duruzu.Desktop.Rendering;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Hosting;
using Duruzu.Engine.Input;
using Duruzu.Game.Aquarium;
using Duruzu.Game.Shell;
using Duruzu.Game.State;
using Duruzu.Game.Ui;
using Duruzu.StandIns;
using Duruzu.Tools.Saves;
using Duruzu.Tools.Window;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Duruzu.Tools.Bench;

/// <summary>
/// One frame as the window makes it, timed in parts (milliseconds, bytes of this thread): the step (hit tests
/// included, and also shown alone), the draw list, the whole, the CPU time the thread had of the step and list; and
/// the pictures and texts the renderer rasterised in it, and the collections that landed in the frame, with their pause.
/// </summary>
readonly record struct FrameSample(double Step, double HitTest, double List, double Whole, double StepAndListCpu,
    long StepAndListBytes, long WholeBytes, int DrawCalls, int Rasterised, GcInFrame Gc, bool Covered = false)
{
    public double StepAndList => Step + List;

    /// <summary>What the frame was made of, for a slowest frame's row.</summary>
    public string Parts => $"{Whole:F1} ms = step {Step:F1} (hit test {HitTest:F1}) + list {List:F1} (on CPU {StepAndListCpu:F1}) + drawing {Whole - Step - List:F1} ({Rasterised} rasterised); {Gc}";
}

/// <summary>Collections of each generation begun within a frame, and the time the runtime paused for them (ms).</summary>
readonly record struct GcInFrame(int Gen0, int Gen1, int Gen2, double PauseMs)
{
    public static GcInFrame Now() => new(GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2), GC.GetTotalPauseDuration().TotalMilliseconds);

    public GcInFrame Since(GcInFrame before) => new(Gen0 - before.Gen0, Gen1 - before.Gen1, Gen2 - before.Gen2, PauseMs - before.PauseMs);

    public override string ToString() => Gen0 + Gen1 + Gen2 == 0 ? "no GC" : $"GC {Gen0}/{Gen1}/{Gen2} (gen 0/1/2), paused {PauseMs:F1}";
}

/// <summary>
/// The real game, with its stand-ins, in the tool window on a save of one stage of play, driven frame by frame on the
/// window's thread: each frame is one step, the draw list, the renderer and the present, as the window would make it.
/// Everything that drives a game runs inside one <see cref="ToolWindow.OnWindow{T}"/> call, so the window's own loop
/// never steps it behind the bench's back.
/// </summary>
sealed class BenchGame(ToolWindow window)
{
    /// <summary>
    /// Whether each save is written by a process of its own: writing one plays the game headless beside the window's,
    /// and a bench that reads this process's memory wants only the window's game in it.
    /// </summary>
    public bool SavesApart { get; init; }

    /// <summary>Seconds of game time the entrance may take before the bench gives up.</summary>
    const float EntranceSeconds = 30;

    public World World => window.Host.World;
    public Microsoft.Xna.Framework.Graphics.GraphicsDevice Device => window.Host.GraphicsDevice;
    public Renderer Renderer => window.Host.Renderer;
    public MainScene Main => (MainScene)SceneController.Instance.currentScene!;

    /// <summary>Writes the save (off the window's thread: it is played headless) and starts the game on it.</summary>
    public void Load(string preset)
    {
        window.OnWindow(() =>
        {
            // The running game lets go of its save before the next one is written in its place.
            World.MakeCurrent();
            World.FindObject<SqliteManager>()?.Close();
            window.Host.Restart(new DemoSetup(), Engine.Hosting.GameLaunch.Default);
            return 0;
        });
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        foreach (var file in Directory.EnumerateFiles(window.Platform.DataFolder, "save.db*")) File.Delete(file);
        if (SavesApart) WriteApart(preset, window.Platform.DataFolder);
        else SaveWriter.Write(window.Platform.DataFolder, preset, DateTime.Now);
    }

    static void WriteApart(string preset, string folder)
    {
        var written = Directory.CreateTempSubdirectory("duruzu-bench-save-").FullName;
        try
        {
            var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "duruzu-dev.dll"), "save", preset, written }) info.ArgumentList.Add(a);
            using var writer = Process.Start(info) ?? throw new InvalidOperationException("bench: the save writer did not start");
            var said = writer.StandardError.ReadToEndAsync();
            writer.StandardOutput.ReadToEnd();
            writer.WaitForExit();
            if (writer.ExitCode != 0) throw new InvalidOperationException($"bench: writing the {preset} save failed: {said.Result}");
            foreach (var file in Directory.EnumerateFiles(written, "save.db*")) File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        }
        finally
        {
            Directory.Delete(written, recursive: true);
        }
    }

    /// <summary>
    /// Starts the game on the loaded save and enters the aquarium from the title, as its start button does, with every
    /// frame drawn. A new game is entered as it stands after its opening. <paramref name="prepare"/> changes the state
    /// at the title; without <paramref name="settle"/> it returns once the aquarium has started, with its queue of
    /// windows still to come. Returns the number of tanks owned.
    /// </summary>
    public int Enter(Action<StatusManager>? prepare = null, bool settle = true)
    {
        World.MakeCurrent();
        World.FindObject<SqliteManager>()?.Close();
        window.Host.Restart(new StandInSetup(new DuruzuGame()), Engine.Hosting.GameLaunch.Default);
        World.MakeCurrent();
        bool Settled() => !SceneController.Instance.IsSceneChanging && !FadeManager.Instance.isFading;
        FramesUntil(() => SceneController.Instance.currentScene is TitleScene && Settled() && MainEngine.Instance.statusManager is { isAwaken: true }, "the title");
        var status = MainEngine.Instance.statusManager;
        if (status.getTutorialFlg() < 2)
        {
            status.setTutorialFlg(2);
            status.StopMoneyFlg = false;
            status.UnitTutFlg = 2;
            status.CleanTutFlg = 1;
            status.DXGachaTutorialFlg = 1;
        }
        // The review prompt, which the queue would open first on a played save, was answered long ago.
        status.ReviewFlg = 1;
        prepare?.Invoke(status);
        SceneController.Instance.toScene("MainScene");
        FramesUntil(() => SceneController.Instance.currentScene is MainScene { IsStarted: true } && Settled(), "the aquarium");
        if (!settle) return SaveWriter.OwnedTanks(status);
        FramesUntil(() => !Main.isPopNow && !Main.TouchCover.ActiveSelf, "the aquarium's queue to settle", () =>
            $"pop {Main.isPopNow}, cover {Main.TouchCover.ActiveSelf}, open: {string.Join(", ", World.FindObjects<PopWindow>().Where(w => w.Node.ActiveInTree).Select(w => w.GetType().Name))}");
        Frames(120);
        return SaveWriter.OwnedTanks(status);
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Frame(null);
    }

    void FramesUntil(Func<bool> done, string what, Func<string>? state = null)
    {
        for (int i = 0; i < EntranceSeconds * 60; i++)
        {
            if (done()) return;
            Frame(null);
        }
        throw new TimeoutException($"bench: {what} never came in {EntranceSeconds} s of play{(state is null ? "" : " (" + state() + ")")}");
    }

    /// <summary>A press and a release on a node's centre, on two frames.</summary>
    public FrameSample[] Click(Node node)
    {
        var at = HeadlessHost.CentreOf(node);
        return [Frame(new PointerEvent(PointerEventKind.Down, at)), Frame(new PointerEvent(PointerEventKind.Up, at))];
    }

    /// <summary>One whole frame, the pointer's event first.</summary>
    public FrameSample Frame(PointerEvent? input)
    {
        window.ThrowIfClosing();
        var world = World;
        var device = window.Host.GraphicsDevice;
        var renderer = window.Host.Renderer;
        if (input is { } e) world.Pointer.Enqueue(e);
        var gc0 = GcInFrame.Now();
        long hits0 = world.HitTestTicks;
        double cpu0 = ThreadCpu.Ms();
        long t0 = Stopwatch.GetTimestamp();
        long a0 = GC.GetAllocatedBytesForCurrentThread();
        world.Step();
        long ts = Stopwatch.GetTimestamp();
        // A scene change's fade black all through the frame: the new scene is built, and the window collects, there.
        bool covered = FadeManager.Instance is { isFading: true, fadeColor.A: >= 0.999f };
        var list = world.BuildDrawList();
        long a1 = GC.GetAllocatedBytesForCurrentThread();
        long t1 = Stopwatch.GetTimestamp();
        double cpu1 = ThreadCpu.Ms();
        long rasterised = renderer.Atlas.Rasterised + renderer.Text.Rasterised;
        device.SetRenderTarget(null);
        device.Clear(XnaColor.Black);
        renderer.Draw(list, View);
        long a2 = GC.GetAllocatedBytesForCurrentThread();
        device.Present();
        long t2 = Stopwatch.GetTimestamp();
        // Screenshots the game asks for come back blank: the bench times play, not sharing.
        if (world.Captures.Count > 0) DeliverBlank(world);
        static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
        return new FrameSample(Ms(ts - t0), Ms(world.HitTestTicks - hits0), Ms(t1 - ts), Ms(t2 - t0), cpu1 - cpu0,
            a1 - a0, a2 - a0, renderer.DrawCalls, (int)(renderer.Atlas.Rasterised + renderer.Text.Rasterised - rasterised), GcInFrame.Now().Since(gc0),
            covered);
    }

    static void DeliverBlank(World world)
    {
        foreach (var request in world.Captures.Take())
        {
            int w = Math.Max(1, (int)(request.Region.Z * request.PixelsPerUnit)), h = Math.Max(1, (int)(request.Region.W * request.PixelsPerUnit));
            request.Done(new CapturedImage(w, h, new byte[w * h * 4]));
        }
    }

    /// <summary>The window's view of the stage, as its own frames draw it.</summary>
    public RenderView View
    {
        get
        {
            var pp = window.Host.GraphicsDevice.PresentationParameters;
            var fit = window.Host.Fit;
            return RenderView.Stage(fit.StageSize, fit.Area, pp.BackBufferWidth, pp.BackBufferHeight);
        }
    }

    /// <summary>The pointer's path of a drag from one point by an offset over some frames, pressed first and released last.</summary>
    public static IEnumerable<PointerEvent> Drag(Vector2 from, Vector2 by, int frames)
    {
        yield return new PointerEvent(PointerEventKind.Down, from);
        for (int i = 1; i <= frames; i++) yield return new PointerEvent(PointerEventKind.Move, from + by * (i / (float)frames));
        yield return new PointerEvent(PointerEventKind.Up, from + by);
    }
}
