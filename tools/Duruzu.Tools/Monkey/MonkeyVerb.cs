/*
 * Parses the command line, then plays one Monkey after another, each with its own seed, and turns
 * the outcomes into an exit code. A run that returns null has passed and gets a summary line;
 * otherwise the returned text is printed and counted, and the next seed still runs. Usage errors
 * give 2, a failed seed gives 1, and 0 means that no run failed.
 */
namespace Duruzu.Tools.Monkey;

/// <summary>./dev monkey: random play without a window; exits 1 with the seed and the last actions on the first fault.</summary>
public sealed class MonkeyVerb : IVerb
{
    public string Name => "monkey";
    public string Usage => "[--seed N] [--seeds K] [--minutes M] [--save new|mid|finished|damaged|truncated] [--trace]  random play; seed N..N+K-1, saves in turn unless one is given";

    public int Run(string[] args)
    {
        int seed = 1, seeds = 1;
        double minutes = 30;
        string? save = null;
        bool trace = args.Contains("--trace");
        // The flag has no value, so it is taken out first to leave strict name and value pairs for
        // the loop.
        args = [.. args.Where(a => a != "--trace")];
        // A last argument without a partner is not read here; the odd length is caught after the
        // loop. For example, "--seed 5 --save" sets the seed and then ends with the usage line.
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--seed": seed = int.Parse(args[i + 1]); break;
                case "--seeds": seeds = int.Parse(args[i + 1]); break;
                case "--minutes": minutes = double.Parse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture); break;
                case "--save": save = args[i + 1]; break;
                default: Console.Error.WriteLine("usage: ./dev monkey " + Usage); return 2;
            }
        }
        if (args.Length % 2 != 0 || save is not null && !Saves.SaveWriter.Presets.Contains(save))
        {
            Console.Error.WriteLine("usage: ./dev monkey " + Usage);
            return 2;
        }
        var presets = Saves.SaveWriter.Presets.ToArray();
        int failed = 0;
        for (int n = seed; n < seed + seeds; n++)
        {
            // The seed itself picks the save, so running seed 7 alone uses the same preset as
            // reaching it in a longer series.
            var which = save ?? presets[n % presets.Length];
            var watch = System.Diagnostics.Stopwatch.StartNew();
            var monkey = new Monkey(new MonkeyOptions(n, minutes, which)) { Trace = trace };
            var failure = monkey.Run();
            if (failure is null)
                Console.WriteLine($"monkey: seed {n} ({which} save), {minutes} minutes: passed in {watch.Elapsed.TotalSeconds:0} s; "
                    + $"scenes {string.Join(", ", monkey.Scenes)}; {monkey.Windows.Count} kinds of window");
            else { Console.WriteLine(failure); failed++; }
        }
        if (seeds > 1) Console.WriteLine($"monkey: {seeds - failed} of {seeds} seeds passed");
        return failed == 0 ? 0 : 1;
    }
}
