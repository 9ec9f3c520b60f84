using Duruzu.Desktop.Demo;
using Duruzu.Desktop.Launch;
using Duruzu.Desktop.Platform;
using Duruzu.Desktop.Rendering;
using Duruzu.Desktop.Window;
using Duruzu.Engine.Assets;
using Duruzu.Engine.Audio;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Hosting;
using Duruzu.Engine.Platform;
using Duruzu.Tools.Check;
using SkiaSharp;

namespace Duruzu.Tools.Window;

/// <summary>
/// A real window for the tools that need the real renderer (gallery, bench), opened on the display (./dev starts a
/// virtual one when there is none). The work runs on a thread of its own once the window has drawn a frame, hands
/// what needs the graphics device to the window's thread with <see cref="OnWindow{T}"/>, and closes the window when
/// it returns.
/// </summary>
public sealed class ToolWindow
{
    // Set once the window's loop has ended, whether the work asked for it or not (SIGTERM, SIGINT, a closed window):
    // from then on nothing handed to the window is run, and a wait for it ends.
    readonly ManualResetEventSlim closed = new();

    ToolWindow(DesktopHost host, DesktopPlatform platform, Typefaces faces)
    {
        Host = host;
        Platform = platform;
        Faces = faces;
    }

    public DesktopHost Host { get; }
    public DesktopPlatform Platform { get; }
    public Typefaces Faces { get; }

    /// <summary>Runs the work in a window; returns its exit code, or 1 with one line when the window cannot open.</summary>
    public static int Run(string tool, (int Width, int Height) size, Func<ToolWindow, int> work)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.Error.WriteLine($"{tool}: needs a display (./dev starts a virtual one when DISPLAY is not set)");
            return 1;
        }
        Typefaces faces;
        try { faces = Typefaces.Load(); }
        catch (LaunchException e) { Console.Error.WriteLine($"{tool}: {e.Message}"); return 1; }
        var log = new ConsoleLog(verbose: false);
        var assets = new FileAssetSource(CheckVerb.FindAssets());
        var data = Directory.CreateTempSubdirectory("duruzu-tool-").FullName;
        int code = 1;
        try
        {
            using var platform = new DesktopPlatform(data, assets, new SkiaTextMeasurer(new TextLayout(faces)), new SilentAudio(), log);
            using var host = new DesktopHost(new HostOptions(platform, faces, new DemoSetup(), GameLaunch.Default, log) { Size = size, Seed = 1 });
            var window = new ToolWindow(host, platform, faces);
            Exception? failure = null;
            var worker = new Thread(() =>
            {
                try { code = work(window); }
                catch (Exception e) { failure = e; }
                finally { host.RequestQuit(); }
            })
            { Name = tool };
            host.FrameDrawn += First;
            void First(DesktopHost h) { h.FrameDrawn -= First; worker.Start(); }
            try { host.Run(); }
            finally { window.closed.Set(); }
            // The work was started by the first frame; a window that closed before drawing one leaves nothing to wait for.
            if (worker.IsAlive) worker.Join();
            if (failure is WindowClosedException)
            {
                Console.Error.WriteLine($"{tool}: the window closed before the work was done");
                return 1;
            }
            if (failure is not null) throw new InvalidOperationException($"{tool} failed", failure);
        }
        finally
        {
            faces.Dispose();
            Directory.Delete(data, recursive: true);
        }
        return code;
    }

    /// <summary>
    /// Runs a function on the window's thread, between two frames, and waits for its result; throws
    /// <see cref="WindowClosedException"/> when the window's loop ends first, as it then never runs the function.
    /// </summary>
    public T OnWindow<T>(Func<T> f)
    {
        using var done = new ManualResetEventSlim();
        T result = default!;
        Exception? error = null;
        Host.Invoke(() =>
        {
            try { result = f(); } catch (Exception e) { error = e; }
            done.Set();
        });
        WaitHandle.WaitAny([done.WaitHandle, closed.WaitHandle]);
        // Done is looked at first: the function may have run in the loop's last frame.
        if (!done.IsSet) throw new WindowClosedException();
        // A function that drives frames itself stops at the first frame after the window was asked to close.
        if (error is WindowClosedException) throw new WindowClosedException();
        if (error is not null) throw new InvalidOperationException("failed on the window's thread", error);
        return result;
    }

    /// <summary>
    /// For work that drives frames itself on the window's thread: the window's own loop, which closes it on a signal,
    /// does not run until that work returns, and a bench's tour held a SIGTERM off for minutes.
    /// </summary>
    public void ThrowIfClosing()
    {
        if (Host.QuitRequested) throw new WindowClosedException();
    }

    /// <summary>Writes straight RGBA as a PNG file.</summary>
    public static void SavePng(CapturedImage image, string path)
    {
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        System.Runtime.InteropServices.Marshal.Copy(image.Rgba, 0, bitmap.GetPixels(), image.Rgba.Length);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
    }
}

/// <summary>The tool's window stopped running before a function handed to it had run.</summary>
public sealed class WindowClosedException() : Exception("the window closed before the work was done");
