using System.Globalization;
using System.Reflection;
using Duruzu.Desktop.Audio;
using Duruzu.Desktop.Demo;
using Duruzu.Desktop.Launch;
using Duruzu.Desktop.Platform;
using Duruzu.Desktop.Raster;
using Duruzu.Desktop.Rendering;
using Duruzu.Desktop.Window;
using Duruzu.Engine.Assets;
using Duruzu.Engine.Hosting;
using Duruzu.Engine.Platform;

namespace Duruzu.Desktop;

/// <summary>
/// The executable. Everything the player can mend (an option, the settings file, the display, the typeface, the data
/// folder, a second copy) is checked before the window opens and reported as one line with a non-zero exit.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        NativeHeap.ReturnLargeBlocks();
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.GetCultureInfo("en-US");
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo("en-US");
        try
        {
            var options = LaunchOptions.Parse(args);
            if (options.Help) { Console.Out.Write(LaunchOptions.Usage); return 0; }
            return Run(options);
        }
        catch (LaunchException e)
        {
            Console.Error.WriteLine($"duruzu: {e.Message}");
            return e.ExitCode;
        }
    }

    static int Run(LaunchOptions options)
    {
        var settings = SettingsFile.Read(options.SettingsFile);
        CheckDisplay();
        using var faces = Typefaces.Load();
        var log = new ConsoleLog(verbose: options.Dev);
        foreach (var w in faces.Warnings) log.Warn(w);
        using var data = DataFolder.Open(options.DataDir);
        // The methods the last start compiled are compiled again on spare cores ahead of need: compiled on the fly,
        // about half of the start is compiling. The first start on a folder writes the list.
        System.Runtime.ProfileOptimization.SetProfileRoot(data.Path);
        System.Runtime.ProfileOptimization.StartProfile(DataFolder.StartProfileName);

        // Svg.Skia's first picture is slow; warm it up while the window opens.
        _ = Task.Run(SvgRasterizer.WarmUp);
        var assets = new FileAssetSource(Path.Combine(AppContext.BaseDirectory, "assets"), inBackground: true);
        // With no sound device the game plays silently: the output says so once and keeps time.
        AlsaMessages.Silence();
        var audio = new DesktopAudio(Path.Combine(assets.Root, "sounds"));
        using var platform = new DesktopPlatform(data.Path, assets, new SkiaTextMeasurer(new TextLayout(faces)), audio, log);
        var setup = FindGameSetup() ?? new DemoSetup();
        var hostOptions = new HostOptions(platform, faces, setup, new GameLaunch(settings, options.Dev), log)
        {
            Size = options.Size,
            LaunchUrl = options.LaunchUrl,
        };
        // The catalogue is read while the window opens; what it found wrong is said once the first frame is up.
        return RunWindow(hostOptions, () => { foreach (var p in assets.Problems) log.Warn(p); });
    }

    static int RunWindow(HostOptions options, Action afterFirstFrame)
    {
        DesktopHost host;
        try
        {
            host = new DesktopHost(options);
        }
        catch (Exception e) when (e is not LaunchException)
        {
            throw new LaunchException($"cannot open a window: {FirstLine(e.Message)}");
        }
        // SDL falls back to drivers that show nothing (offscreen, dummy) when the display cannot be reached.
        if (Sdl.GetCurrentVideoDriver() is not ("x11" or "wayland" or "windows" or "cocoa"))
        {
            host.Dispose();
            throw new LaunchException($"cannot open a window on the display '{Environment.GetEnvironmentVariable("DISPLAY")}'");
        }
        try
        {
            bool drawn = false;
            // The host feeds the sound output itself, once a frame. The trace marks the first frame: ./dev bench
            // times the start to it.
            host.FrameDrawn += _ =>
            {
                if (drawn) return;
                drawn = true;
                options.Log.Info("first frame drawn");
                afterFirstFrame();
            };
            try
            {
                host.Run();
            }
            catch (Exception e) when (!drawn && e is not LaunchException)
            {
                throw new LaunchException($"cannot open a window: {FirstLine(e.Message)}");
            }
            return host.DisplayFailure is null ? 0 : 1;
        }
        finally
        {
            // A window destroyed from outside is not put away: SDL's teardown gives the display back to Xlib's own
            // error handler before it closes it, and the destroy of the vanished window would end the process there.
            // The game has saved; what the window held goes with the process.
            if (host.DisplayFailure is null) host.Dispose();
        }
    }

    /// <summary>Without a display server SDL fails deep inside; say plainly what is missing instead.</summary>
    static void CheckDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return;
        bool x11 = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        bool wayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        if (!x11 && !wayland)
            throw new LaunchException("no display: DISPLAY is not set (start it from the desktop, or under Xvfb)");
        // Without Wayland, go straight to X11: SDL would try Wayland first and print its own complaint.
        if (!wayland) Sdl.SetHint("SDL_VIDEODRIVER", "x11");
    }

    /// <summary>The game's own set-up, once the game assembly has one; until then the host's demo.</summary>
    static IGameSetup? FindGameSetup() =>
        GameSetups.FindIn(Assembly.Load("Duruzu.Game")) is { } game ? new StandIns.StandInSetup(game) : null;

    static string FirstLine(string s) => s.Split('\n')[0].Trim();
}
