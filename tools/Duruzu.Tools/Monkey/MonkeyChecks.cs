using Duruzu.Game.Aquarium;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Tools.Monkey;

/// <summary>A fault the monkey found; its message says what and where.</summary>
public sealed class MonkeyFailure(string message) : Exception(message)
{
    /// <summary>
    /// What ended a run, and whose fault it was: found by the checks, thrown by the game (in a hook of its own, or in
    /// what the monkey called), or thrown by the monkey's own code, which is to be mended there and not in the game.
    /// </summary>
    public static string Describe(Exception e) => e switch
    {
        MonkeyFailure => e.Message,
        Engine.Hosting.LoggedErrorException logged => "the game logged an error: " + logged.Line,
        Engine.HookException { InnerException: { } inner } => $"the game threw, {e.Message}: {inner.GetType().Name}: {inner.Message}",
        _ when ThrownByTheMonkey(e) => $"a fault of the monkey's own, not the game's: {e.GetType().Name}: {e.Message}",
        _ => $"the game threw: {e.GetType().Name}: {e.Message}",
    };

    /// <summary>True when the frame of ours nearest the throw is the monkey's (the tools'), not the game's or the engine's.</summary>
    static bool ThrownByTheMonkey(Exception e)
    {
        foreach (var frame in new System.Diagnostics.StackTrace(e).GetFrames())
        {
            var space = frame.GetMethod()?.DeclaringType?.Namespace;
            if (space is null || !space.StartsWith("Duruzu.", StringComparison.Ordinal)) continue;
            return space.StartsWith("Duruzu.Tools", StringComparison.Ordinal);
        }
        return false;
    }
}

/// <summary>What must hold after every action, and the way back to the aquarium.</summary>
public static class MonkeyChecks
{
    /// <summary>Nothing of the game failed, nothing it asked for was missing, and each scene built its windows (an error the game logs fails the step itself).</summary>
    public static void Healthy(MonkeySession s)
    {
        if (s.World.Errors.Count > 0) throw new MonkeyFailure("an error was reported: " + s.World.Errors[0]);
        if (s.World.Scenes.Active is { } scene && scene != s.WiredScene && !Game.Shell.SceneController.Instance.IsSceneChanging)
        {
            s.WiredScene = scene;
            if (Check.SceneWiring.Missing(scene) is { Count: > 0 } missing)
                throw new MonkeyFailure($"the scene {scene.Name} did not build {string.Join(", ", missing)}");
        }
        if (s.World.MissingAssets.Count > 0) throw new MonkeyFailure("missing asset: " + string.Join(", ", s.World.MissingAssets));
        if (Balances(s.Status) is { } wrong) throw new MonkeyFailure("balance out of range: " + wrong);
    }

    /// <summary>The first balance or level that no play can reach, or null.</summary>
    public static string? Balances(StatusManager s)
    {
        if (!double.IsFinite(s.money) || s.money < 0) return $"money {s.money}";
        if (s.smoney is < 0 or > StatusManager.SMONEY_MAX) return $"heart coins {s.smoney}";
        if (s.chicket < 0) return $"tickets {s.chicket}";
        if (s.gem < 0) return $"gems {s.gem}";
        if (!double.IsFinite(s._PERSEC_MONEY) || s._PERSEC_MONEY < 0) return $"income {s._PERSEC_MONEY}";
        for (int t = 1; t <= Pro.TANK_NUM; t++)
            // −1 is a tank not owned.
            if (s.GetTankLevel(t) is < -1 or > StatusManager.TANK_LEVEL_MAX) return $"tank {t} level {s.GetTankLevel(t)}";
        for (int r = 1; r <= Pro.RANK_NUM; r++)
            if (s.GetRankGrade(r) is < 0 or > Pro.TANK_RANK_MAX) return $"rank {r} grade {s.GetRankGrade(r)}";
        return null;
    }

    /// <summary>The live aquarium with nothing open over it.</summary>
    public static bool AtHome(MonkeySession s)
    {
        if (s.Scene is not MainScene main || !main.IsStarted || main.isPopNow || main.TouchCover.ActiveSelf) return false;
        foreach (var pop in s.World.FindObjects<PopWindow>())
            if (IsOpen(pop, s.World)) return false;
        return true;
    }

    /// <summary>Shown, and on the screen: a parked panel keeps its windows far outside it.</summary>
    public static bool IsOpen(PopWindow pop, Engine.World world)
    {
        if (pop.Pop is not { ActiveInTree: true } node) return false;
        var at = node.LocalToWorld(System.Numerics.Vector2.Zero);
        var half = world.Screen.Size / 2;
        return MathF.Abs(at.X) <= half.X && MathF.Abs(at.Y) <= half.Y;
    }

    /// <summary>The scene, and what is open over the aquarium.</summary>
    public static string Where(MonkeySession s)
    {
        var open = s.World.FindObjects<PopWindow>().Where(p => IsOpen(p, s.World)).Select(p => p.GetType().Name);
        string over = s.Scene switch
        {
            MainScene m => $" (queue {(m.isPopNow ? "busy" : "idle")}, cover {(m.TouchCover.ActiveSelf ? "on" : "off")})",
            Game.Fishing.FishingScene f => $" (cast {f.stat})",
            _ => "",
        };
        return $"{s.Scene?.GetType().Name ?? "no scene"}{over} at {s.World.Screen.Size.X}x{s.World.Screen.Size.Y}, open: [{string.Join(", ", open)}]{Covered(s)}";
    }

    /// <summary>Close buttons on screen that something else covers, and what covers them.</summary>
    static string Covered(MonkeySession s)
    {
        var notes = new List<string>();
        void Walk(Engine.Node n)
        {
            if (!n.ActiveInTree) return;
            if (n.Name.StartsWith("CloseButton", StringComparison.OrdinalIgnoreCase))
            {
                var at = Engine.Hosting.HeadlessHost.CentreOf(n);
                var front = s.World.HitTest(at).FirstOrDefault();
                if (front is null || !front.Node.IsDescendantOf(n))
                    notes.Add($"{n.Parent?.Name}/{n.Name} at ({at.X:0},{at.Y:0}) lies under {(front is null ? "nothing it hits" : front.Node.Parent?.Name + "/" + front.Node.Name)}");
            }
            foreach (var c in n.Children) Walk(c);
        }
        foreach (var root in s.World.Roots) Walk(root);
        return notes.Count == 0 ? "" : "; " + string.Join("; ", notes);
    }

    /// <summary>Names a player would try first to leave a screen; "End" only at the start of a button's own name.</summary>
    static readonly string[] Leaving = ["close", "back", "return", "ok", "yes", "decide", "next", "skip", "tojiru"];

    static bool IsWayOut(string name) =>
        Leaving.Any(w => name.Contains(w, StringComparison.OrdinalIgnoreCase)) || name[(name.LastIndexOf('/') + 1)..].StartsWith("End", StringComparison.Ordinal);

    /// <summary>
    /// Presses (and now and then holds) buttons, those that close or go back first, for up to
    /// <paramref name="seconds"/> of play, until the aquarium is reached; fails naming the screen and what was
    /// pressable there. Five minutes leave room for a new game's first fishing trip, its tutorials and the
    /// aquarium's welcome windows after it, pressed at random.
    /// </summary>
    public static void WayHome(MonkeySession s, Random random, Action<string> note, double seconds = 300)
    {
        double start = s.PlayedSeconds, until = start + seconds;
        while (!AtHome(s))
        {
            if (s.PlayedSeconds > until)
                throw new MonkeyFailure($"the aquarium was not reached again within {seconds} s from {Where(s)}; pressable: "
                    + string.Join(", ", MonkeyTargets.PressableButtons(s.World).Select(b => b.Name).Distinct()));
            var buttons = MonkeyTargets.PressableButtons(s.World);
            var leaving = buttons.FindAll(b => IsWayOut(b.Name));
            // A player tries the ways out first and, when they lead nowhere, everything else.
            double preferLeaving = s.PlayedSeconds - start < 20 ? 0.8 : 0.3;
            var pool = leaving.Count > 0 && random.NextDouble() < preferLeaving ? leaving : buttons;
            if (pool.Count > 0)
            {
                var (at, name) = pool[random.Next(pool.Count)];
                // Now and then a hold: some screens go on only after one (a cast must reach the water to count),
                // and a player stuck for a minute holds more often.
                double holdChance = s.PlayedSeconds - start < 60 ? 0.3 : 0.6;
                if (random.NextDouble() < holdChance)
                {
                    double hold = 1.5 + 2.5 * random.NextDouble();
                    note($"hold {name} ({at.X:0},{at.Y:0}) {hold:0.0} s");
                    s.Press(at);
                    s.StepSeconds(hold);
                    s.Release(at);
                }
                else
                {
                    note($"press {name} ({at.X:0},{at.Y:0})");
                    s.Click(at);
                }
            }
            else if (random.NextDouble() < 0.3)
            {
                var at = MonkeyTargets.AnyPoint(s.World, random);
                note($"tap ({at.X:0},{at.Y:0})");
                s.Click(at);
            }
            s.StepSeconds(0.4 + random.NextDouble());
            Healthy(s);
        }
    }
}
