using System.Collections.Concurrent;
using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Duruzu.Game.Shell.Input;

namespace Duruzu.Tools.Launch;

/// <summary>
/// A fresh process with a window on a virtual screen of its own, so that no other window lies over it: the game's
/// executable (its development switch turns its trace lines on) or any other window program. Each line it writes to
/// the error output is noted with the seconds since its launch; xdotool clicks it at stage points.
/// </summary>
public sealed class RealGame : IDisposable
{
    static readonly TimeSpan Deadline = TimeSpan.FromSeconds(40);
    readonly Process screen, game;
    readonly Stopwatch clock;
    readonly BlockingCollection<(string Text, double Seconds)> lines = [];
    readonly List<string> seen = [];
    readonly List<PosixSignalRegistration> signals = [];
    bool disposed;
    readonly string display;
    readonly Vector2 size;
    string? window;

    RealGame(IEnumerable<string> command, int width, int height, Dictionary<string, string> env)
    {
        size = new(width, height);
        // Xvfb picks a free display and prints its number once it accepts clients.
        screen = Start("Xvfb", ["-displayfd", "1", "-screen", "0", $"{width + 200}x{height + 200}x24", "-nolisten", "tcp"], null);
        var number = screen.StandardOutput.ReadLineAsync();
        if (!number.Wait(Deadline) || string.IsNullOrWhiteSpace(number.Result)) throw new InvalidOperationException("the virtual screen did not start");
        display = ":" + number.Result.Trim();
        env["DISPLAY"] = display;
        env["ALSOFT_DRIVERS"] = "null";
        clock = Stopwatch.StartNew();
        game = Start("dotnet", command, env);
        // Its standard output is read to its end too, so that it never blocks on a full pipe.
        game.OutputDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        new Thread(() =>
        {
            while (game.StandardError.ReadLine() is { } line) lines.Add((line, clock.Elapsed.TotalSeconds));
            lines.CompleteAdding();
        })
        { IsBackground = true }.Start();
        // A tool ended by a signal runs no finally block and disposes of nothing: its game and screen played on.
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
            signals.Add(PosixSignalRegistration.Create(signal, _ => Dispose()));
    }

    /// <summary>The game's executable, next to this program unless another is named, on a data folder.</summary>
    public static RealGame Open(string dataFolder, int width, int height, string? executable = null, Dictionary<string, string>? env = null) =>
        new([executable ?? Path.Combine(AppContext.BaseDirectory, "duruzu.dll"), "--data-dir", dataFolder, "--size", $"{width}x{height}", "--dev"],
            width, height, env ?? []);

    /// <summary>Another window program run by dotnet (the bench's bare window).</summary>
    public static RealGame Other(IEnumerable<string> command, int width, int height, Dictionary<string, string>? env = null) =>
        new(command, width, height, env ?? []);

    public Process Process => game;

    /// <summary>Waits for trace lines holding each of the texts, in any order, after those already read.</summary>
    public void WaitFor(params string[] texts)
    {
        var missing = new List<string>(texts);
        var until = DateTime.UtcNow + Deadline;
        while (missing.Count > 0 && DateTime.UtcNow < until && lines.TryTake(out var line, until - DateTime.UtcNow))
        {
            seen.Add(line.Text);
            missing.RemoveAll(t => line.Text.Contains(t, StringComparison.Ordinal));
        }
        if (missing.Count > 0)
            throw new TimeoutException($"the game never wrote \"{missing[0]}\"; its last lines:\n" + string.Join('\n', seen.TakeLast(25)));
    }

    /// <summary>Waits for trace lines holding each of the texts, counting those already read too.</summary>
    public void WaitForSinceLaunch(params string[] texts) =>
        WaitFor([.. texts.Where(t => !seen.Exists(line => line.Contains(t, StringComparison.Ordinal)))]);

    /// <summary>Seconds from the launch to the first line after those already read that holds the text.</summary>
    public double SecondsTo(string text) => Next([text], Deadline, "the game").Seconds;

    /// <summary>The first line after those already read that holds the text, waited for as long as given.</summary>
    public string LineWith(string text, TimeSpan within) => Next([text], within, "the process").Text;

    /// <summary>The first line after those already read that holds any of the texts.</summary>
    (string Text, double Seconds) Next(string[] texts, TimeSpan within, string who)
    {
        var until = DateTime.UtcNow + within;
        while (DateTime.UtcNow < until && lines.TryTake(out var line, until - DateTime.UtcNow))
        {
            seen.Add(line.Text);
            if (texts.Any(t => line.Text.Contains(t, StringComparison.Ordinal))) return line;
        }
        throw new TimeoutException($"{who} never wrote \"{string.Join("\" nor \"", texts)}\"; its last lines:\n" + string.Join('\n', seen.TakeLast(25)));
    }

    /// <summary>
    /// Clicks a stage point (units from the centre, y up) until the click writes <paramref name="then"/>, a line the
    /// click's own handler writes. The game traces the end of every release it takes: a click whose trace comes
    /// without the line before it was not taken (it clicked nothing, or a button that does nothing yet, while a window
    /// still opens or a fade ends), and is made again. No click is made again before the game has taken the last, so a
    /// loaded machine that holds a frame for seconds never gets it twice.
    /// </summary>
    public void ClickUntil(Vector2 at, string then)
    {
        // Looked up at the first click, so that the search does not run beside the start it may be timing.
        window ??= XDoTool("search", "--sync", "--onlyvisible", "--pid", game.Id.ToString()).Split('\n')[0].Trim();
        for (int attempt = 0; attempt < 6; attempt++)
        {
            XDoTool("mousemove", "--window", window, ((int)(size.X / 2 + at.X)).ToString(), ((int)(size.Y / 2 - at.Y)).ToString(), "click", "1");
            bool led = false;
            while (true)
            {
                var line = Next([then, MyClickManager.ReleaseTrace], Deadline, "the game").Text;
                if (line.Contains(MyClickManager.ReleaseTrace, StringComparison.Ordinal)) break;
                led = true;
            }
            if (led) return;
        }
        throw new TimeoutException($"clicking ({at.X}, {at.Y}) never led to \"{then}\"; the last lines:\n" + string.Join('\n', seen.TakeLast(25)));
    }

    /// <summary>Ends the game as closing its window does, and returns its exit code.</summary>
    public int Quit()
    {
        using (var kill = Process.Start("kill", ["-TERM", game.Id.ToString()])) kill.WaitForExit();
        if (!game.WaitForExit(Deadline)) throw new TimeoutException("the game did not quit");
        return game.ExitCode;
    }

    string XDoTool(params string[] args)
    {
        using var p = Start("xdotool", args, new() { ["DISPLAY"] = display });
        var output = p.StandardOutput.ReadToEnd();
        if (!p.WaitForExit(Deadline)) { p.Kill(); throw new TimeoutException($"xdotool {string.Join(' ', args)} did not finish"); }
        if (p.ExitCode != 0) throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed: {p.StandardError.ReadToEnd()}");
        return output;
    }

    static Process Start(string file, IEnumerable<string> args, Dictionary<string, string>? env)
    {
        var info = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false, WorkingDirectory = AppContext.BaseDirectory };
        foreach (var a in args) info.ArgumentList.Add(a);
        foreach (var (k, v) in env ?? []) info.Environment[k] = v;
        return Process.Start(info) ?? throw new InvalidOperationException(file + " did not start");
    }

    public void Dispose()
    {
        lock (signals)
        {
            if (disposed) return;
            disposed = true;
        }
        foreach (var s in signals) s.Dispose();
        if (!game.HasExited) game.Kill(entireProcessTree: true);
        if (!screen.HasExited) screen.Kill();
        game.Dispose();
        screen.Dispose();
    }
}
