using System.Diagnostics;
using System.Text.RegularExpressions;
using Duruzu.Tools.Saves;

namespace Duruzu.Tools.Bench;

/// <summary>A fresh process's start: seconds from its launch to the line after its first frame, and its peak memory (MB).</summary>
sealed record StartupResult(double FirstFrameSeconds, double PeakMb);

/// <summary>
/// Starts fresh processes under software rendering and times them to their first frame: the game's executable on a
/// finished save (its development switch writes a line after the first frame, with the title on it), and the bare
/// window. The peak memory is read once the process has drawn for two seconds more, and the process is then ended.
/// </summary>
static partial class StartupBench
{
    const int Runs = 3;
    static readonly TimeSpan Deadline = TimeSpan.FromSeconds(60), Settle = TimeSpan.FromSeconds(2);

    /// <summary>Medians over alternating runs of the game and of the bare window.</summary>
    public static (StartupResult Game, StartupResult Bare) Measure()
    {
        var folder = Directory.CreateTempSubdirectory("duruzu-bench-start-").FullName;
        try
        {
            SaveWriter.Write(folder, "finished", DateTime.Now);
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            var game = new List<StartupResult>();
            var bare = new List<StartupResult>();
            string here = AppContext.BaseDirectory;
            for (int i = 0; i < Runs; i++)
            {
                game.Add(Run([Path.Combine(here, "duruzu.dll"), "--data-dir", folder, "--size", "640x1120", "--dev"], "first frame drawn"));
                bare.Add(Run([Path.Combine(here, "duruzu-dev.dll"), "bench", "--bare-window"], BareWindow.FirstFrame));
            }
            return (Median(game), Median(bare));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static StartupResult Median(List<StartupResult> runs) => new(
        PlayBench.Percentile(runs.Select(r => r.FirstFrameSeconds), 0.5), PlayBench.Percentile(runs.Select(r => r.PeakMb), 0.5));

    static StartupResult Run(string[] args, string firstFrame)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        info.Environment["ALSOFT_DRIVERS"] = "null";
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(info) ?? throw new InvalidOperationException("bench: could not start dotnet");
        // Both outputs are read to their end, so that the process never blocks on a full pipe while it draws on.
        var drawn = new TaskCompletionSource<double>();
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data?.Contains(firstFrame, StringComparison.Ordinal) == true) drawn.TrySetResult(clock.Elapsed.TotalSeconds);
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            if (!drawn.Task.Wait(Deadline)) throw new InvalidOperationException($"bench: {string.Join(' ', args)} drew no frame");
            using (var wait = new ManualResetEventSlim()) wait.Wait(Settle);
            return new StartupResult(drawn.Task.Result, PeakMb(process.Id));
        }
        finally
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
    }

    /// <summary>The process's resident high-water mark, from the system's own count.</summary>
    public static double PeakMb(int pid)
    {
        var status = File.ReadAllText($"/proc/{pid}/status");
        var m = HighWater().Match(status);
        return m.Success ? long.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) / 1024.0 : double.NaN;
    }

    [GeneratedRegex(@"VmHWM:\s+(\d+) kB")]
    private static partial Regex HighWater();
}
