using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Hosting;
using Duruzu.Game.Aquarium;
using Duruzu.Game.State;
using Duruzu.Game.Ui;
using Duruzu.Tools.Monkey;

namespace Duruzu.Tools.Playthrough;

public sealed record PlayerOptions(int Seed, bool Videos, int MaxVisits);

/// <summary>
/// A sensible player of a new game, by pointer through the real scenes where it can. Each visit takes the payout
/// (doubled by its video when videos are watched), the goals' rewards and the heart coins, runs the show, spends
/// money on the next stage or on the best level-ups and souvenirs and heart coins on training, fishes until the rods
/// are out, turns the capsule machines, and leaves; the clock then jumps two hours, as a pause would.
/// </summary>
public sealed partial class Player(PlayerOptions options)
{
    /// <summary>Two hours between visits; every third jump also crosses the night.</summary>
    static readonly TimeSpan BetweenVisits = TimeSpan.FromHours(2);
    static readonly TimeSpan Night = TimeSpan.FromHours(20);

    public bool Trace { get; init; }
    readonly PlaythroughResult result = new();
    MonkeySession s = null!;
    Action<string> print = _ => { };
    int visit, lastPending;

    StatusManager Sm => s.Status;
    World World => s.World;

    public PlaythroughResult Run(Action<string> output)
    {
        print = output;
        var folder = Directory.CreateTempSubdirectory("duruzu-playthrough-").FullName;
        try
        {
            var start = new DateTime(2026, 5, 11, 8, 0, 0, DateTimeKind.Local);
            s = new MonkeySession(folder, options.Seed, start);
            result.StageOpened[1] = 1;
            NewGame();
            for (visit = 1; visit <= options.MaxVisits; visit++)
            {
                result.Visits = visit;
                if (visit > 1) Away(visit % 3 == 1 ? Night : BetweenVisits);
                Visit();
                result.Won = Won();
                (result.Souvenirs, result.Grades) = (Souvenirs(), Grades());
                if (result.SpeciesWonVisit == 0 && Enumerable.Range(1, Pro.FISH_NUM).All(f => Sm.getCharStock(f) > 0)) result.SpeciesWonVisit = visit;
                if (result.CreaturesWonVisit == 0 && Creatures() == Pro.BFISH_NUM) result.CreaturesWonVisit = visit;
                if (result.Won >= PacingTargets.Entries)
                {
                    result.AllWonVisit = visit;
                    print($"all {PacingTargets.Entries} entries won at visit {visit}");
                    break;
                }
            }
            return result;
        }
        finally
        {
            s?.World.MakeCurrent();
            s?.World.FindObject<SqliteManager>()?.Close();
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    int Won()
    {
        int n = 0;
        for (int f = 1; f <= Pro.FISH_NUM; f++) if (Sm.getCharStock(f) > 0) n++;
        for (int c = 1; c <= Pro.BFISH_NUM; c++) if (Sm.getBCharStock(c) > 0) n++;
        return n;
    }

    int Creatures() => Enumerable.Range(1, Pro.BFISH_NUM).Count(c => Sm.getBCharStock(c) > 0);
    int Souvenirs() => Enumerable.Range(1, Pro.BONUS_ITEM_NUM).Count(j => Sm.GetBonusItemStat(j) > 0);
    int Grades() => Enumerable.Range(1, Pro.RANK_NUM).Sum(r => Sm.GetRankGrade(r) - 1);

    void Note(string line)
    {
        if (Trace) print($"  [visit {visit}] {line}");
    }

    /// <summary>The player puts the phone away: pause, the clock moves on, resume, as the desktop window does.</summary>
    void Away(TimeSpan away)
    {
        var app = World.Application;
        app.SetPaused(true, s.Host.Clock.Now);
        s.Host.Clock.Advance(away);
        app.SetPaused(false, s.Host.Clock.Now);
        // After fifteen minutes away the game starts again at the title.
        s.StepSeconds(0.5);
        Await(() => !Game.Shell.SceneController.Instance.IsSceneChanging && !Game.Shell.FadeManager.Instance.isFading, 30, "the return");
        if (s.Scene is Game.Shell.TitleScene title) StartFromTitle(title);
    }

    void Visit()
    {
        Home();
        Goals();
        PickUpHearts();
        Show();
        Spend();
        Train();
        Fishing();
        Home();
        Goals();
        Spend();
        Capsules();
        Home();
        Goals();
        if (PendingStage() is int next && next != lastPending)
        {
            lastPending = next;
            Note($"stage {next} can be bought: {Pro.Instance.fStageDataList[next]!.GetReleaseCost():0.00e0} against an income of {Sm._PERSEC_MONEY:0.00e0}/s");
        }
        Note($"leaves with {Sm.money:0.00e0}, income {Sm._PERSEC_MONEY:0.00e0}/s, level {Sm.FishingLevel}, {Sm.smoney} heart coins, "
            + $"{Sm.chicket} tickets; won {Won()} ({Creatures()} creatures), {Souvenirs()} souvenirs, grades {Grades()}");
    }

    /// <summary>Steps until the condition holds; throws naming what was awaited and where the game stands.</summary>
    void Await(Func<bool> condition, double seconds, string what)
    {
        double until = s.PlayedSeconds + seconds;
        while (!condition())
        {
            if (s.PlayedSeconds > until) throw new MonkeyFailure($"visit {visit}: no {what} within {seconds} s, {MonkeyChecks.Where(s)}");
            s.Step();
        }
    }

    /// <summary>Steps until the condition holds or the time is up; a video that does not come is no fault of play.</summary>
    bool TryAwait(Func<bool> condition, double seconds)
    {
        double until = s.PlayedSeconds + seconds;
        while (!condition() && s.PlayedSeconds < until) s.Step();
        return condition();
    }

    void Click(Node node)
    {
        s.Click(HeadlessHost.CentreOf(node));
    }

    /// <summary>
    /// Presses a button until it has answered; what lies over it (a visitor's coin, a window the queue has just
    /// opened) is taken first. Fails naming what was in front.
    /// </summary>
    void PressThrough(Node button, Func<bool> answered, string what)
    {
        for (int tries = 0; tries < 10; tries++)
        {
            var at = HeadlessHost.CentreOf(button);
            var front = World.HitTest(at).FirstOrDefault();
            if (front is not null && !front.Node.IsDescendantOf(button)) Note($"{front.Node.Parent?.Name}/{front.Node.Name} lies over the {what}");
            s.Click(at);
            s.StepSeconds(0.2);
            if (answered()) return;
            // A window the queue has just opened (the ending writes its lines before it offers a way out) is seen out.
            if (s.Scene is MainScene && OpenWindows().Count > 0) Home();
            else if (!PressLeaving("Share", "Line", "AdButton", "Video")) s.StepSeconds(1);
        }
        var top = World.HitTest(HeadlessHost.CentreOf(button)).FirstOrDefault();
        throw new MonkeyFailure($"visit {visit}: the {what} did not answer; in front: {top?.Node.Parent?.Name}/{top?.Node.Name}, {MonkeyChecks.Where(s)}");
    }

    /// <summary>The open windows, by type, the topmost last.</summary>
    List<PopWindow> OpenWindows() => [.. World.FindObjects<PopWindow>().Where(p => p.Pop is { ActiveInTree: true })];

    static readonly string[] Leaving = ["close", "ok", "yes", "next", "end", "back"];

    /// <summary>Pages on and taps that move a window's messages along, when it offers no button that closes.</summary>
    static readonly string[] Paging = ["TapArea", "RightButton"];

    /// <summary>Presses the first button on screen that closes or moves on; false when there is none.</summary>
    bool PressLeaving(params string[] avoid)
    {
        var buttons = MonkeyTargets.PressableButtons(World).FindAll(b => !avoid.Any(a => b.Name.Contains(a, StringComparison.OrdinalIgnoreCase)));
        static string Last(string name) => name[(name.LastIndexOf('/') + 1)..];
        var pick = buttons.FindIndex(b => Leaving.Any(w => Last(b.Name).Contains(w, StringComparison.OrdinalIgnoreCase)));
        if (pick < 0) pick = buttons.FindIndex(b => b.Name.Contains("Pop", StringComparison.Ordinal) && Paging.Contains(Last(b.Name)));
        if (pick < 0) return false;
        Note("press " + buttons[pick].Name);
        s.Click(buttons[pick].At);
        return true;
    }

}
