using System.Numerics;
using Duruzu.Tools.Saves;

namespace Duruzu.Tools.Monkey;

public sealed record MonkeyOptions(int Seed, double Minutes, string Save);

/// <summary>
/// Plays the game at random without a window: taps (on buttons mostly), holds, drags, waits, pauses, resizes, clock
/// jumps and restarts, from a new, a half-played or a finished save. After every action the game must have reported
/// no error, missed no asset and kept its balances in range; every five minutes of play, and at the end, the
/// aquarium must be reachable again. A restart must find the save as it was left.
/// </summary>
public sealed class Monkey(MonkeyOptions options)
{
    const double HomeCheckSeconds = 300;
    readonly Random random = new(options.Seed);
    readonly Queue<string> recent = new();

    /// <summary>Prints every action as it is done.</summary>
    public bool Trace { get; init; }

    /// <summary>The scenes and windows seen open after some action, by type name.</summary>
    public SortedSet<string> Scenes { get; } = new(StringComparer.Ordinal);
    public SortedSet<string> Windows { get; } = new(StringComparer.Ordinal);

    void Seen(MonkeySession s)
    {
        if (s.Scene is { } scene) Scenes.Add(scene.GetType().Name);
        foreach (var pop in s.World.FindObjects<Game.Ui.PopWindow>())
            if (MonkeyChecks.IsOpen(pop, s.World)) Windows.Add(pop.GetType().Name);
    }

    /// <summary>A fault put in on purpose, to prove that the monkey finds it.</summary>
    public MonkeyFault? Fault { get; init; }

    /// <summary>
    /// Runs to the end; returns null when all held, or the failure with the seed, the minute, the last actions and
    /// the reason. Any exception ends the run the same way, wherever it comes from: the writing of the save, a
    /// restart, a clock jump or the monkey's own driving.
    /// </summary>
    public string? Run()
    {
        var folder = Directory.CreateTempSubdirectory("duruzu-monkey-").FullName;
        var start = new DateTime(2026, 4, 1, 9, 0, 0, DateTimeKind.Local).AddDays(options.Seed % 300);
        MonkeySession? s = null;
        try
        {
            SaveWriter.Write(folder, options.Save, start);
            s = new MonkeySession(folder, options.Seed, start.AddSeconds(5), Fault);
            TakeTheNotice(s);
            double nextHome = HomeCheckSeconds;
            while (s.PlayedSeconds < options.Minutes * 60)
            {
                Act(s);
                MonkeyChecks.Healthy(s);
                Seen(s);
                if (s.PlayedSeconds < nextHome) continue;
                Note("way home");
                MonkeyChecks.WayHome(s, random, Note);
                nextHome = s.PlayedSeconds + HomeCheckSeconds;
            }
            Note("way home at the end");
            MonkeyChecks.WayHome(s, random, Note);
            return null;
        }
        catch (Exception e)
        {
            return $"monkey: seed {options.Seed} ({options.Save} save) failed after {(s?.PlayedSeconds ?? 0) / 60:0.0} minutes of play: "
                + MonkeyFailure.Describe(e) + "\n"
                + (e is MonkeyFailure ? "" : e + "\n")
                + "last actions: " + (recent.Count == 0 ? "none yet" : string.Join(" | ", recent));
        }
        finally
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            try { Directory.Delete(folder, recursive: true); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    void Note(string action)
    {
        if (Trace) Console.WriteLine($"  {action}");
        recent.Enqueue(action);
        if (recent.Count > 16) recent.Dequeue();
    }

    /// <summary>One random action, weighted as a restless player's hands would be.</summary>
    void Act(MonkeySession s)
    {
        int roll = Fault?.RestartNow(s) == true ? 99 : random.Next(100);
        var at = Target(s, roll < 45);
        switch (roll)
        {
            case < 65:
                Note($"tap {Show(at)}");
                s.Click(at);
                s.StepSeconds(random.NextDouble() * 0.8);
                break;
            case < 72:
                double hold = 0.3 + random.NextDouble() * 2.5;
                Note($"hold {Show(at)} {hold:0.0} s");
                s.Press(at);
                s.StepSeconds(hold);
                s.Release(at);
                break;
            case < 82:
                var to = MonkeyTargets.AnyPoint(s.World, random);
                int steps = 3 + random.Next(30);
                Note($"drag {Show(at)} to {Show(to)} in {steps} steps");
                s.Press(at);
                for (int i = 1; i <= steps; i++) s.MoveTo(Vector2.Lerp(at, to, i / (float)steps));
                s.Release(to);
                break;
            case < 93:
                double wait = 0.5 + random.NextDouble() * 7.5;
                Note($"wait {wait:0.0} s");
                s.StepSeconds(wait);
                break;
            case < 96:
                Pause(s);
                break;
            case < 97:
                var size = new Vector2(640, 1120 + 20 * random.Next(16));
                Note($"resize to {size.X}x{size.Y}");
                s.World.Screen.Set(size, 1);
                s.Step();
                break;
            case < 99:
                // Mostly forwards; now and then the clock is set back, as a player may do to a phone.
                var jump = random.NextDouble() < 0.15 ? TimeSpan.FromMinutes(-random.Next(1, 180)) : TimeSpan.FromMinutes(random.Next(1, 26 * 60));
                Note($"clock {jump.TotalMinutes:+0;-0} min");
                s.Host.Clock.Advance(jump);
                s.Step();
                break;
            default:
                Note("restart");
                Restart(s);
                break;
        }
    }

    void Pause(MonkeySession s)
    {
        var away = TimeSpan.FromSeconds(random.Next(2, 40 * 60));
        Note($"pause {away.TotalMinutes:0.0} min");
        var app = s.World.Application;
        app.SetPaused(true, s.Host.Clock.Now);
        s.Host.Clock.Advance(away);
        app.SetPaused(false, s.Host.Clock.Now);
        s.Step();
    }

    /// <summary>
    /// A save the game refuses brings up its notice, and the monkey sets the file aside for a new game as a player
    /// would; any other save must start the game.
    /// </summary>
    void TakeTheNotice(MonkeySession s)
    {
        s.Step(2);
        bool refused = SaveWriter.Refused(options.Save);
        if (s.Notice is not { } notice)
        {
            if (refused) throw new MonkeyFailure($"the {options.Save} save started a game without the save notice");
            return;
        }
        if (!refused) throw new MonkeyFailure("the save was refused: " + notice.Problem.Message);
        s.Host.StepUntil(() => !notice.isPopAnimationNow, 5, "the save notice to open");
        Note("set the damaged save aside");
        s.Click(Engine.Hosting.HeadlessHost.CentreOf(notice.NewGameButton));
        if (s.Notice is not null) throw new MonkeyFailure("the save notice stayed after its new-game button");
    }

    /// <summary>Quits and opens the save again: what was owned must all be there.</summary>
    void Restart(MonkeySession s)
    {
        // A restart before the state has loaded is just a quit and a new start.
        s.Host.StepUntil(() => Game.Shell.MainEngine.Instance.statusManager is { isAwaken: true }, 10, "the game state");
        var before = s.Status;
        int species = before.GetFishFindNum(), tanks = SaveWriter.OwnedTanks(before);
        double money = before.money;
        s.Restart(TimeSpan.FromSeconds(random.Next(1, 600)));
        s.Step();
        if (s.Notice is { } notice) throw new MonkeyFailure("the save did not load as left: " + notice.Problem.Message);
        s.Host.StepUntil(() => Game.Shell.MainEngine.Instance.statusManager is { isAwaken: true }, 10, "the saved game to load");
        var after = s.Status;
        if (after.GetFishFindNum() != species || SaveWriter.OwnedTanks(after) != tanks || after.money < money * (1 - 1e-9))
            throw new MonkeyFailure($"the save did not load as left: species {species} → {after.GetFishFindNum()}, tanks {tanks} → {SaveWriter.OwnedTanks(after)}, money {money} → {after.money}");
    }

    Vector2 Target(MonkeySession s, bool onAButton)
    {
        if (onAButton)
        {
            var buttons = MonkeyTargets.PressableButtons(s.World);
            if (buttons.Count > 0) return buttons[random.Next(buttons.Count)].At;
        }
        return MonkeyTargets.AnyPoint(s.World, random);
    }

    static string Show(Vector2 p) => $"({p.X:0},{p.Y:0})";
}
