using System.Text.RegularExpressions;
using Duruzu.Tools.Launch;
using Duruzu.Tools.Saves;

namespace Duruzu.Tools.Bench;

/// <summary>
/// A fresh process's start: seconds from its launch to the line after its first frame, and its peak memory (MB) by
/// then and after a little play.
/// </summary>
sealed record StartupResult(double FirstFrameSeconds, double TitlePeakMb, double PlayPeakMb)
{
    /// <summary>The process's high-water mark over its whole run.</summary>
    public double PeakMb => Math.Max(TitlePeakMb, PlayPeakMb);
}

/// <summary>
/// Starts fresh processes under software rendering, each on a virtual screen of its own, and times them to their
/// first frame: the game's executable on a finished save (its development switch writes a line after the first frame,
/// with the title on it), and the bare window. Each process's peak memory is read once it has drawn for two seconds
/// more; the executable is then clicked through a little play (into the aquarium, out to fishing and back) and its
/// peak read again, so that the figure covers its whole run, not only its start.
/// </summary>
static partial class StartupBench
{
    const int Runs = 3;
    static readonly TimeSpan Settle = TimeSpan.FromSeconds(2);

    /// <summary>Medians over alternating runs of the game and of the bare window.</summary>
    public static (StartupResult Game, StartupResult Bare) Measure(string executable)
    {
        var folder = Directory.CreateTempSubdirectory("duruzu-bench-start-").FullName;
        var probeFolder = Directory.CreateTempSubdirectory("duruzu-bench-probe-").FullName;
        try
        {
            SaveWriter.Write(folder, "finished", DateTime.Now);
            File.Copy(Path.Combine(folder, "save.db"), Path.Combine(probeFolder, "save.db"));
            var journey = Journey.Probe(probeFolder);
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            var game = new List<StartupResult>();
            var bare = new List<StartupResult>();
            for (int i = 0; i < Runs; i++)
            {
                game.Add(RunGame(executable, folder, journey));
                bare.Add(RunBare());
            }
            return (Median(game), Median(bare));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
            Directory.Delete(probeFolder, recursive: true);
        }
    }

    static StartupResult Median(List<StartupResult> runs) => new(
        PlayBench.Percentile(runs.Select(r => r.FirstFrameSeconds), 0.5),
        PlayBench.Percentile(runs.Select(r => r.TitlePeakMb), 0.5),
        PlayBench.Percentile(runs.Select(r => r.PlayPeakMb), 0.5));

    static Dictionary<string, string> SoftwareRendering() => new() { ["LIBGL_ALWAYS_SOFTWARE"] = "1" };

    static StartupResult RunGame(string executable, string folder, Journey journey)
    {
        using var game = RealGame.Open(folder, 640, 1120, executable, SoftwareRendering());
        double first = game.SecondsTo("first frame drawn");
        Wait(Settle);
        double title = PeakMb(game.Process.Id);
        journey.Play(game);
        Wait(Settle);
        double play = PeakMb(game.Process.Id);
        game.Quit();
        return new StartupResult(first, title, play);
    }

    static StartupResult RunBare()
    {
        using var bare = RealGame.Other([Path.Combine(AppContext.BaseDirectory, "duruzu-dev.dll"), "bench", "--bare-window"], 640, 1120, SoftwareRendering());
        double first = bare.SecondsTo(BareWindow.FirstFrame);
        Wait(Settle);
        double peak = PeakMb(bare.Process.Id);
        return new StartupResult(first, peak, peak);
    }

    static void Wait(TimeSpan span)
    {
        using var wait = new ManualResetEventSlim();
        wait.Wait(span);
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
