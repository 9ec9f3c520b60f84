using System.Diagnostics;

namespace Duruzu.Tools.Playthrough;

/// <summary>
/// ./dev playthrough: a new game played to the ending on a simulated clock, visits two hours apart, three a day.
/// Prints the visit at which each stage opens and exits 1 when the pacing misses a target.
/// </summary>
public sealed class PlaythroughVerb : IVerb
{
    public string Name => "playthrough";
    public string Usage => "[--seed N] [--videos yes|no] [--visits MAX] [--trace]  a new game played to the ending; pacing targets checked";

    public int Run(string[] args)
    {
        int seed = 1, visits = 300;
        bool videos = true, trace = args.Contains("--trace");
        args = [.. args.Where(a => a != "--trace")];
        if (args.Length % 2 != 0) return Fail();
        for (int i = 0; i < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--seed": seed = int.Parse(args[i + 1]); break;
                case "--visits": visits = int.Parse(args[i + 1]); break;
                case "--videos" when args[i + 1] is "yes" or "no": videos = args[i + 1] == "yes"; break;
                default: return Fail();
            }
        }
        var watch = Stopwatch.StartNew();
        var player = new Player(new PlayerOptions(seed, videos, visits)) { Trace = trace };
        var result = player.Run(line => Console.WriteLine(line));
        Console.WriteLine($"playthrough: seed {seed}, videos {(videos ? "yes" : "no")}, {result.Visits} visits in {watch.Elapsed.TotalSeconds:0} s");
        foreach (var line in PacingTargets.Table(result)) Console.WriteLine(line);
        var missed = PacingTargets.Missed(result);
        foreach (var m in missed) Console.WriteLine("missed: " + m);
        return missed.Count == 0 ? 0 : 1;
    }

    int Fail()
    {
        Console.Error.WriteLine("usage: ./dev playthrough " + Usage);
        return 2;
    }
}
