using System.Collections.Concurrent;
using System.Diagnostics;
using System.Numerics;

namespace Duruzu.Tools.Tests.Launch;

/// <summary>
/// The game's executable on a virtual screen of its own, so that no other window lies over it: its trace lines (the
/// development switch turns them on) say what it is doing, and xdotool clicks it at stage points.
/// </summary>
sealed class RealGame : IDisposable
{
    static readonly TimeSpan Deadline = TimeSpan.FromSeconds(40);
    readonly Process screen, game;
    readonly BlockingCollection<string> lines = [];
    readonly List<string> seen = [];
    readonly string display, window;
    readonly Vector2 size;

    public RealGame(string dataFolder, int width, int height)
    {
        size = new(width, height);
        // Xvfb picks a free display and prints its number once it accepts clients.
        screen = Start("Xvfb", ["-displayfd", "1", "-screen", "0", $"{width + 200}x{height + 200}x24", "-nolisten", "tcp"], null);
        var number = screen.StandardOutput.ReadLineAsync();
        if (!number.Wait(Deadline) || string.IsNullOrWhiteSpace(number.Result)) throw new InvalidOperationException("the virtual screen did not start");
        display = ":" + number.Result.Trim();
        game = Start("dotnet", [Path.Combine(AppContext.BaseDirectory, "duruzu.dll"), "--data-dir", dataFolder, "--size", $"{width}x{height}", "--dev"],
            new() { ["DISPLAY"] = display, ["ALSOFT_DRIVERS"] = "null" });
        new Thread(() =>
        {
            while (game.StandardError.ReadLine() is { } line) lines.Add(line);
            lines.CompleteAdding();
        })
        { IsBackground = true }.Start();
        window = XDoTool("search", "--sync", "--onlyvisible", "--pid", game.Id.ToString()).Split('\n')[0].Trim();
    }

    public Process Process => game;

    /// <summary>Waits for trace lines holding each of the texts, in any order, after those already read.</summary>
    public void WaitFor(params string[] texts)
    {
        var missing = new List<string>(texts);
        var until = DateTime.UtcNow + Deadline;
        while (missing.Count > 0 && DateTime.UtcNow < until && lines.TryTake(out var line, until - DateTime.UtcNow))
        {
            seen.Add(line);
            missing.RemoveAll(t => line.Contains(t, StringComparison.Ordinal));
        }
        if (missing.Count > 0)
            throw new TimeoutException($"the game never wrote \"{missing[0]}\"; its last lines:\n" + string.Join('\n', seen.TakeLast(25)));
    }

    bool TryWaitFor(string text, TimeSpan within)
    {
        var until = DateTime.UtcNow + within;
        while (DateTime.UtcNow < until)
        {
            if (!lines.TryTake(out var line, until - DateTime.UtcNow)) return false;
            seen.Add(line);
            if (line.Contains(text, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    /// <summary>
    /// Clicks a stage point (units from the centre, y up) until the game writes <paramref name="then"/>: a click that
    /// comes while a window is still opening is not taken, and the next one is.
    /// </summary>
    public void ClickUntil(Vector2 at, string then)
    {
        for (int attempt = 0; attempt < 6; attempt++)
        {
            XDoTool("mousemove", "--window", window, ((int)(size.X / 2 + at.X)).ToString(), ((int)(size.Y / 2 - at.Y)).ToString(), "click", "1");
            if (TryWaitFor(then, TimeSpan.FromSeconds(5))) return;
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
        if (!game.HasExited) game.Kill(entireProcessTree: true);
        if (!screen.HasExited) screen.Kill();
        game.Dispose();
        screen.Dispose();
    }
}
