using System.Diagnostics;
using System.Numerics;
using Duruzu.Desktop.Platform;
using Duruzu.Desktop.Rendering;
using Duruzu.Desktop.Window;
using Duruzu.Engine;
using Duruzu.Engine.Assets;
using Duruzu.Engine.Audio;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Hosting;
using Duruzu.Engine.Platform;

namespace Duruzu.Desktop.Tests.Window;

/// <summary>Window tests share the one display and run one window at a time; the window closes after the last.</summary>
[CollectionDefinition("window", DisableParallelization = true)]
public sealed class WindowCollection : ICollectionFixture<WindowCollection.Closer>
{
    /// <summary>
    /// Closes the shared window once the window tests are done. Left open, its thread is still drawing while the test
    /// process exits, and the graphics library's state is torn down under it: the process can then die at its exit.
    /// </summary>
    public sealed class Closer : IDisposable
    {
        public void Dispose() => TestWindow.Close();
    }
}

/// <summary>
/// A real window on the virtual screen that ./test starts. A process can open only one window, so the whole run shares
/// it: each test starts a fresh game in it at the size it wants. Waits are bounded by a deadline and end as soon as
/// the window has drawn what is waited for.
/// </summary>
public sealed class TestWindow
{
    static readonly TimeSpan Deadline = TimeSpan.FromSeconds(20);
    static readonly Lazy<DesktopHost> Shared = new(OpenWindow, LazyThreadSafetyMode.ExecutionAndPublication);
    static readonly MemoryLog SharedLog = new();
    static Thread? windowThread;

    /// <summary>Lines of the shared log before this game started: those after are its own.</summary>
    int logFrom;

    TestWindow() { }

    /// <summary>
    /// A fresh game from a set-up, in the shared window resized to width × height pixels; the game reads the given
    /// wall clock, else the system's.
    /// </summary>
    public static TestWindow Start(int width, int height, IGameSetup setup, IWallClock? clock = null)
    {
        RequireDisplay();
        var s = new TestWindow();
        lock (SharedLog.Lines) s.logFrom = SharedLog.Lines.Count;
        long after = s.OnWindow(h =>
        {
            h.Resize(width, height);
            h.Restart(setup, GameLaunch.Default, clock);
            return h.FramesDrawn;
        });
        s.WaitUntil(h => h.FramesDrawn > after, "the first frame of the new game");
        return s;
    }

    public DesktopHost Host => Shared.Value;
    public World World => Host.World;
    public static MemoryLog Log => SharedLog;

    public static void RequireDisplay()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Assert.Fail("these tests open a real window and need a display: run them through ./test, which starts a virtual screen");
    }

    public static string AssetsRoot
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "assets");
                if (Directory.Exists(Path.Combine(candidate, "art"))) return candidate;
            }
            throw new DirectoryNotFoundException("no assets folder above " + AppContext.BaseDirectory);
        }
    }

    static DesktopHost OpenWindow()
    {
        var opened = new ManualResetEventSlim();
        DesktopHost? host = null;
        Exception? failure = null;
        windowThread = new Thread(() =>
        {
            var data = Directory.CreateTempSubdirectory("duruzu-window-").FullName;
            try
            {
                // Put away on this thread once the loop ends (see Close), the graphics device with the window.
                using var faces = Typefaces.Load();
                var assets = new FileAssetSource(AssetsRoot);
                using var platform = new DesktopPlatform(data, assets, new SkiaTextMeasurer(new TextLayout(faces)), new SilentAudio(), SharedLog);
                using var h = new DesktopHost(new HostOptions(platform, faces, new Demo.DemoSetup(), GameLaunch.Default, SharedLog) { Size = (480, 840), Seed = 1 });
                h.FrameDrawn += First;
                void First(DesktopHost x) { x.FrameDrawn -= First; opened.Set(); }
                host = h;
                h.Run();
            }
            catch (Exception e)
            {
                failure = e;
                opened.Set();
            }
            finally
            {
                // Nothing may escape this thread: it would end the whole test process.
                try { Directory.Delete(data, recursive: true); }
                catch (IOException) { }
            }
        })
        { IsBackground = true, Name = "window" };
        windowThread.Start();
        if (!opened.Wait(Deadline)) throw new TimeoutException("the window did not draw its first frame");
        if (failure is not null) throw new InvalidOperationException("the window failed to open", failure);
        return host!;
    }

    /// <summary>Ends the shared window's loop, if it was opened, and waits for its thread to put it away.</summary>
    internal static void Close()
    {
        if (!Shared.IsValueCreated) return;
        Shared.Value.RequestQuit();
        windowThread?.Join(Deadline);
    }

    /// <summary>Runs a function on the window's thread and waits for its result.</summary>
    public T OnWindow<T>(Func<DesktopHost, T> f)
    {
        using var done = new ManualResetEventSlim();
        T result = default!;
        Exception? error = null;
        Host.Invoke(() =>
        {
            try { result = f(Host); } catch (Exception e) { error = e; }
            done.Set();
        });
        if (!done.Wait(Deadline)) throw new TimeoutException("the window thread did not answer");
        if (error is not null) throw new InvalidOperationException("failed on the window thread", error);
        return result;
    }

    /// <summary>Waits until a condition, checked on the window's thread after each drawn frame, holds.</summary>
    public void WaitUntil(Func<DesktopHost, bool> condition, string what)
    {
        using var reached = new ManualResetEventSlim();
        void Check(DesktopHost h) { if (condition(h)) reached.Set(); }
        Host.FrameDrawn += Check;
        try
        {
            if (!reached.Wait(Deadline)) Assert.Fail($"not reached within {Deadline.TotalSeconds} s: {what}; the game's last lines:\n{LastLines()}");
        }
        finally { Host.FrameDrawn -= Check; }
    }

    /// <summary>The last lines this game logged, to say what it was doing when a wait ran out.</summary>
    string LastLines()
    {
        lock (SharedLog.Lines) return string.Join('\n', SharedLog.Lines.Skip(logFrom).TakeLast(25));
    }

    /// <summary>
    /// Waits until a condition holds, asking the window's thread once per update; unlike <see cref="WaitUntil"/> it
    /// also works while the game is paused and draws nothing.
    /// </summary>
    public void WaitWhileAsking(Func<DesktopHost, bool> condition, string what)
    {
        var deadline = Stopwatch.StartNew();
        while (!OnWindow(condition))
            if (deadline.Elapsed > Deadline) Assert.Fail($"not reached within {Deadline.TotalSeconds} s: {what}; the game's last lines:\n{LastLines()}");
    }

    /// <summary>The next frame drawn once a condition holds (a screenshot of the back buffer, straight RGBA).</summary>
    public CapturedImage Screenshot(Func<DesktopHost, bool>? when = null)
    {
        CapturedImage? image = null;
        WaitUntil(h =>
        {
            if (when is not null && !when(h)) return false;
            image = h.ReadWindow();
            return true;
        }, "a frame to read");
        return image!;
    }

    /// <summary>Keeps a screenshot as a PNG in the temporary folder's duruzu-screens/, for a person to look at.</summary>
    public static string Keep(CapturedImage image, string name)
    {
        var folder = Path.Combine(Path.GetTempPath(), "duruzu-screens");
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, name + ".png");
        var info = new SkiaSharp.SKImageInfo(image.Width, image.Height, SkiaSharp.SKColorType.Rgba8888, SkiaSharp.SKAlphaType.Unpremul);
        using var bitmap = new SkiaSharp.SKBitmap(info);
        System.Runtime.InteropServices.Marshal.Copy(image.Rgba, 0, bitmap.GetPixels(), image.Rgba.Length);
        using var data = bitmap.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
        return path;
    }

    /// <summary>A point of the stage in screen pixels (the pixel it lies on), for the pointer robot.</summary>
    public (int X, int Y) ScreenPoint(Vector2 stagePoint) => OnWindow(h =>
    {
        var fit = h.Fit;
        var b = h.Window.ClientBounds;
        float x = fit.Area.X + (stagePoint.X + fit.StageSize.X / 2) * fit.PixelsPerUnit;
        float y = fit.Area.Y + (fit.StageSize.Y / 2 - stagePoint.Y) * fit.PixelsPerUnit;
        return (b.X + (int)MathF.Floor(x), b.Y + (int)MathF.Floor(y));
    });

    /// <summary>Runs xdotool with its arguments, failing the test if it cannot.</summary>
    public static void XDoTool(params string[] args)
    {
        var (code, _, error) = RunXDoTool(args);
        Assert.True(code == 0, $"xdotool {string.Join(' ', args)} failed: {error}");
    }

    /// <summary>
    /// The X window of the shared window. Found by this process's id, not by its title: every window of the game and
    /// of the tools is called the same, and a test of another project may have one open on the same screen.
    /// </summary>
    public static string WindowId => WaitForWindowOf(Process.GetCurrentProcess());

    /// <summary>
    /// Waits for a visible window of the process and returns its id. While its graphics start, the game makes and
    /// drops two small windows of its own; xdotool's search reads every window on the screen, and stops with
    /// BadWindow when one goes between being listed and being read. That search has seen nothing of the game's window
    /// yet, so it is run again, until the deadline.
    /// </summary>
    public static string WaitForWindowOf(Process process)
    {
        var deadline = Stopwatch.StartNew();
        while (true)
        {
            var (code, output, error) = RunXDoTool("search", "--sync", "--onlyvisible", "--pid", process.Id.ToString());
            if (code == 0) return output.Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
            Assert.True(error.Contains("BadWindow", StringComparison.Ordinal) && deadline.Elapsed < Deadline,
                $"no window of process {process.Id} within {Deadline.TotalSeconds} s: {error}");
        }
    }

    static (int Code, string Output, string Error) RunXDoTool(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info) ?? throw new InvalidOperationException("xdotool did not start");
        var error = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEndAsync();
        if (!p.WaitForExit(Deadline))
        {
            p.Kill();
            Assert.Fail($"xdotool {string.Join(' ', args)} did not finish within {Deadline.TotalSeconds} s");
        }
        return (p.ExitCode, output.Result, error.Result);
    }

    /// <summary>No hook, routine or callback of the game failed while the window ran, and the game logged no error.</summary>
    public void AssertNoErrors()
    {
        var errors = OnWindow(h => h.World.Errors.Select(e => e.ToString()).ToList());
        lock (SharedLog.Lines) errors.AddRange(SharedLog.Lines.Skip(logFrom).Where(l => l.StartsWith("error: ", StringComparison.Ordinal)));
        Assert.True(errors.Count == 0, string.Join("\n", errors));
    }
}
