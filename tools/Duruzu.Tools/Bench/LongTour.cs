using System.Diagnostics;
using System.Globalization;
using Duruzu.Desktop.Platform;
using Duruzu.Tools.Launch;
using Duruzu.Tools.Window;

namespace Duruzu.Tools.Bench;

/// <summary>What a long session held: its resident peak, where it settled after each round, and where that went.</summary>
sealed record LongTourResult(int Rounds, double Minutes, double PeakMb, double[] SettledMb, string Parts, string Peak)
{
    public string Settled => string.Join(", ", SettledMb.Select(m => m.ToString("F0", CultureInfo.InvariantCulture)));
}

/// <summary>
/// A long session in a fresh process of its own, one game at a time as a player has it: every screen of the finished
/// save (the window tour) and the half-played save's catches, again and again, each round from a fresh entrance. A
/// player's hour visits the same screens many times over, and once each has been seen the memory only moves with
/// what one screen holds beside the pictures kept from the last; what a longer session could add, the rounds after
/// the first show as growth from one round to the next. The process writes one line a round (its resident memory and
/// what it is made of), and the bench reads its high-water mark from the system over the whole run.
/// </summary>
static class LongTour
{
    public const int Rounds = 3;
    const string Marker = "round ", PeakMarker = "; highest ";

    /// <summary>Runs the tour in a fresh process under software rendering; its peak and the rounds it settled at.</summary>
    public static LongTourResult Measure()
    {
        var clock = Stopwatch.StartNew();
        using var child = RealGame.Other([Path.Combine(AppContext.BaseDirectory, "duruzu-dev.dll"), "bench", "--long-tour"], 640, 1120,
            new() { ["LIBGL_ALWAYS_SOFTWARE"] = "1" });
        var settled = new List<double>();
        string parts = "", highest = "";
        for (int i = 1; i <= Rounds; i++)
        {
            var line = child.LineWith(Marker + i + ":", TimeSpan.FromMinutes(15));
            settled.Add(double.Parse(line.Split(' ')[2], CultureInfo.InvariantCulture));
            parts = line[(line.IndexOf('(') + 1)..line.IndexOf(')')];
            highest = line[(line.IndexOf(PeakMarker, StringComparison.Ordinal) + PeakMarker.Length)..];
        }
        double peak = StartupBench.PeakMb(child.Process.Id);
        // It closes its window itself after the last round.
        if (!child.Process.WaitForExit(TimeSpan.FromMinutes(1))) throw new TimeoutException("bench: the long session did not end after its last round");
        return new LongTourResult(Rounds, clock.Elapsed.TotalMinutes, peak, [.. settled], parts, highest);
    }

    /// <summary>The child's side: the rounds in the tool window, a line after each.</summary>
    public static int Run(int rounds = Rounds)
    {
        // As the executable does at its start, before the window and its threads are up: the allocator fixes its
        // arena limit when the first threads allocate, so set later it left the session with dozens of arenas.
        NativeHeap.ReturnLargeBlocks();
        return PlayRounds(rounds);
    }

    static int PlayRounds(int rounds) => ToolWindow.Run("bench", (640, 1120), window =>
    {
        var game = new BenchGame(window) { SavesApart = true };
        // Where the resident memory stood highest, sampled beside the tour: the group it was in and the renderer's pages.
        string highest = "";
        double top = 0;
        using var stop = new ManualResetEventSlim();
        var watch = new Thread(() =>
        {
            while (!stop.Wait(250))
            {
                double now = ResidentMb();
                if (now <= top) continue;
                top = now;
                var r = window.Host.Renderer;
                highest = FormattableString.Invariant($"{now:F0} MB in {Tour.Playing}: picture pages {r.Atlas.PageCount}, text pages {r.Text.PageCount}, C heap {NativeHeap.Usage().InUse / 1048576.0:F0} MB, managed heap {GC.GetGCMemoryInfo().HeapSizeBytes / 1048576.0:F0} MB");
            }
        })
        { IsBackground = true };
        watch.Start();
        // The watch stops however the rounds end: left waiting on a disposed event, it ended the process before the
        // rounds' own fault was written.
        try
        {
            for (int round = 1; round <= rounds; round++)
            {
                game.Load("finished");
                window.OnWindow(() => WindowTour.Finished(game));
                game.Load("mid");
                window.OnWindow(() => WindowTour.Mid(game));
                // Back on the aquarium, as a player spends most of the hour, for a few seconds to let the pictures of the
                // windows age as they would.
                string parts = window.OnWindow(() =>
                {
                    game.Frames(60);
                    return Parts(window);
                });
                Console.Error.WriteLine(FormattableString.Invariant($"{Marker}{round}: {ResidentMb():F0} MB ({parts}){PeakMarker}{highest}"));
            }
        }
        finally
        {
            stop.Set();
            watch.Join();
        }
        return 0;
    });

    /// <summary>Where the resident memory goes: the renderer's pages, the managed heap and the C allocator.</summary>
    static string Parts(ToolWindow window)
    {
        var r = window.Host.Renderer;
        var gc = GC.GetGCMemoryInfo();
        var (inUse, free) = NativeHeap.Usage();
        return FormattableString.Invariant(
            $"picture pages {r.Atlas.PageCount} = {r.Atlas.PageBytes / 1048576.0:F0} MB, text pages {r.Text.PageCount} = {r.Text.PageCount * 4} MB, managed heap {gc.HeapSizeBytes / 1048576.0:F0} MB of {gc.TotalCommittedBytes / 1048576.0:F0} committed, C heap {inUse / 1048576.0:F0} MB in use + {free / 1048576.0:F0} free");
    }

    static double ResidentMb()
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024.0;
        return double.NaN;
    }
}
