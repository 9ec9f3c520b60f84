using System.Diagnostics;
using Duruzu.Tools.Window;

namespace Duruzu.Tools.Bench;

/// <summary>
/// ./dev bench: the real game in a window on a new, a half-played and a finished save. The aquarium's column is
/// dragged up and down: step plus draw list (median and 99th percentile), how that grows with the tanks, the bytes of
/// a median frame, draw calls, and a whole frame against a bare SpriteBatch drawing the same quads in the same run.
/// On the finished save every window of the main road is opened by its button and every scrolling list dragged
/// (<see cref="WindowTour"/>), and on the half-played save a stage is released and fished until a new fish comes: the
/// slowest frame of each group of windows, with its breakdown, and each window's; and the CPU while paused. Then fresh processes under
/// software rendering: the executable's first frame against a bare window's, and the executable's peak memory over
/// its start and a little play (this process's own peak, which holds three games and the bench, is shown beside it
/// but not held to the budget), and a long session's peak memory in a process of its own (<see cref="LongTour"/>).
/// Prints one table with each budget; the exit code says whether all were met. --quick plays the new save only, with
/// no windows and no fresh processes; --start runs only the fresh processes; --windows only the windows; --long only
/// the long session.
/// </summary>
public sealed class BenchVerb : IVerb
{
    public string Name => "bench";
    public string Usage => "[--quick|--start|--windows|--long]  times the real game: scrolling, windows, start and memory; prints the table";

    /// <summary>A line of the table; its details, when it has some, are printed under it.</summary>
    sealed record Row(string What, string Value, string Budget, bool Met, params string[] Details);

    public int Run(string[] args)
    {
        if (args is ["--bare-window"]) return BareWindow.Open();
        if (args is ["--long-tour"]) return LongTour.Run();
        if (args is ["--long-tour", var n]) return LongTour.Run(int.Parse(n, System.Globalization.CultureInfo.InvariantCulture));
        bool quick = args is ["--quick"], startOnly = args is ["--start"], windowsOnly = args is ["--windows"], longOnly = args is ["--long"];
        if (args.Length > 0 && !quick && !startOnly && !windowsOnly && !longOnly)
        {
            Console.Error.WriteLine("usage: ./dev bench [--quick|--start|--windows|--long]");
            return 2;
        }
        if (longOnly) startOnly = true;
        var scrolls = new List<ScrollResult>();
        var windows = new List<WindowGroup>();
        double? paused = null;
        int code = startOnly ? 0 : ToolWindow.Run("bench", (640, 1120), window =>
        {
            var game = new BenchGame(window);
            foreach (var save in quick ? ["new"] : windowsOnly ? [] : new[] { "new", "mid", "finished" })
            {
                game.Load(save);
                scrolls.Add(window.OnWindow(() => PlayBench.Scroll(game, save, game.Enter())));
            }
            if (windowsOnly) game.Load("finished");
            if (!quick)
            {
                windows.AddRange(window.OnWindow(() => WindowTour.Finished(game)));
                game.Load("mid");
                windows.AddRange(window.OnWindow(() => WindowTour.Mid(game)));
            }
            if (!windowsOnly) paused = PausedCpu(window);
            return 0;
        });
        if (code != 0) return code;
        double benchPeak = StartupBench.PeakMb(Environment.ProcessId);
        // ./dev names the executable as ./play publishes it; run directly, the bench starts the copy beside it.
        string executable = Environment.GetEnvironmentVariable("DURUZU_EXECUTABLE") ?? Path.Combine(AppContext.BaseDirectory, "duruzu.dll");
        var start = quick || windowsOnly || longOnly ? null : StartupBench.Measure(executable).ToTuple();
        var session = quick || windowsOnly ? null : LongTour.Measure();

        var rows = new List<Row>();
        foreach (var s in scrolls)
        {
            rows.Add(new($"{s.Save}: step + draw list", $"{s.StepMedian:F2} ms median, {s.StepP99:F2} ms p99 ({s.Tanks} tanks, column moved {s.Travel:F0} units)",
                "≤ 2 / 4 ms", s.StepMedian <= 2 && s.StepP99 <= 4));
            rows.Add(new($"{s.Save}: median frame allocates", $"{s.WholeBytes} bytes (step + list {s.StepBytes})", "< 1 KB", s.WholeBytes < 1024));
            rows.Add(new($"{s.Save}: draw calls", $"{s.MaxDrawCalls} at most", "≤ 60", s.MaxDrawCalls <= 60));
            rows.Add(new($"{s.Save}: whole frame / bare", $"{s.WholeMedian:F2} ms / {s.BareMedian:F2} ms ({s.BareQuads} quads) = {s.WholeMedian / s.BareMedian:F2}×",
                "≤ 1.5×", s.WholeMedian / s.BareMedian <= 1.5));
        }
        for (int i = 1; i < scrolls.Count; i++)
        {
            var (a, b) = (scrolls[i - 1], scrolls[i]);
            double time = b.StepMedian / a.StepMedian, tanks = b.Tanks / (double)Math.Max(1, a.Tanks);
            rows.Add(new($"{a.Save} → {b.Save}: growth", $"time ×{time:F2} for tanks ×{tanks:F2} ({a.Tanks} → {b.Tanks})", "≤ tanks", time <= tanks));
        }
        foreach (var g in windows)
        {
            var w = g.Slowest;
            rows.Add(new($"{g.Name} ({g.Windows.Count} timed)", $"{w.Slowest.Whole:F1} ms slowest frame, {w.What}; {w.MedianWhole:F1} ms median (step + list {w.MedianStep:F1})",
                "≤ 50 ms", g.Windows.All(x => x.Slowest.Whole <= 50),
                [$"slowest:              {w.Slowest.Parts}", $"slowest step + list:  {w.SlowestStep.Parts}", w.Allocated,
                    .. g.Windows.Select(x => x.BehindTheFade is { } line ? $"{x.What}, {line}" : null).OfType<string>(), .. Each(g)]));
        }
        if (paused is { } cpu) rows.Add(new("CPU while paused", $"{cpu:F2} % of a core", "< 2 %", cpu < 2));
        if (start is var (game, bare))
        {
            rows.Add(new("title's first frame / bare window", $"{game.FirstFrameSeconds:F2} s / {bare.FirstFrameSeconds:F2} s = {game.FirstFrameSeconds / bare.FirstFrameSeconds:F2}×",
                "≤ 2×", game.FirstFrameSeconds <= 2 * bare.FirstFrameSeconds));
            string own = startOnly ? "" : $"; this bench {benchPeak:F0} MB";
            rows.Add(new("executable's peak memory (software)", $"{game.PeakMb:F0} MB over title, aquarium, fishing ({game.TitlePeakMb:F0} at the title); bare window {bare.PeakMb:F0}{own}",
                "≤ 400 MB", game.PeakMb <= 400));
        }
        if (session is { } l)
            rows.Add(new("an hour of play's memory (software)", $"{l.PeakMb:F0} MB peak over {l.Rounds} rounds of every screen ({l.Minutes:F0} min); {l.Settled} MB after each round",
                "≤ 400 MB", l.PeakMb <= 400, [$"highest seen: {l.Peak}", $"after the last round: {l.Parts}"]));
        Console.WriteLine($"bench: the real game at 640x1120{(quick ? ", new save only" : longOnly ? ", the long session only" : startOnly ? ", fresh processes only" : windowsOnly ? ", the windows only" : "")}");
        if (!quick && !windowsOnly) Console.WriteLine($"  fresh processes: {executable}");
        // Timings are wall time: on a busy machine a frame waits for a core, which its CPU time (shown per slowest frame) does not count.
        Console.WriteLine($"  machine: {Environment.ProcessorCount} cores, load average {LoadAverage()}");
        foreach (var r in rows)
        {
            Console.WriteLine($"  {r.What,-36} {r.Value,-72} {r.Budget,-10} {(r.Met ? "ok" : "OVER")}");
            foreach (var detail in r.Details) Console.WriteLine($"  {"",-36} {detail}");
        }
        return rows.All(r => r.Met) ? 0 : 1;
    }

    /// <summary>
    /// The group's other windows: each over the budget on a line of its own with what its slowest frame was made of,
    /// the rest with their slowest frame (ms), a few to a line.
    /// </summary>
    static IEnumerable<string> Each(WindowGroup g)
    {
        var others = g.Windows.Where(x => x != g.Slowest).ToList();
        foreach (var x in others.Where(x => x.Slowest.Whole > 50)) yield return $"also over: {x.What}: {x.Slowest.Parts}";
        foreach (var line in others.Where(x => x.Slowest.Whole <= 50).Select(x => $"{x.What} {x.Slowest.Whole:F0}").Chunk(3))
            yield return "within: " + string.Join(", ", line);
    }

    /// <summary>The kernel's 1, 5 and 15 minute load averages, or "unknown" off Linux.</summary>
    static string LoadAverage() =>
        File.Exists("/proc/loadavg") ? string.Join(" / ", File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";

    /// <summary>Pauses the window's game as a loss of focus would, and measures the process's CPU time over three seconds.</summary>
    static double PausedCpu(ToolWindow window)
    {
        window.OnWindow(() => { window.Host.World.Application.SetPaused(true, DateTime.Now); return 0; });
        using var settle = new ManualResetEventSlim();
        settle.Wait(TimeSpan.FromSeconds(0.5));
        var process = Process.GetCurrentProcess();
        var cpu0 = process.TotalProcessorTime;
        var wall = Stopwatch.StartNew();
        settle.Wait(TimeSpan.FromSeconds(3));
        process.Refresh();
        var used = (process.TotalProcessorTime - cpu0).TotalSeconds / wall.Elapsed.TotalSeconds * 100;
        window.OnWindow(() => { window.Host.World.Application.SetPaused(false, DateTime.Now); return 0; });
        return used;
    }
}
