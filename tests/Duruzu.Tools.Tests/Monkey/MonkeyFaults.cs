using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Shell;
using Duruzu.Game.State;
using Duruzu.Game.Ui;
using Duruzu.Tools.Monkey;

namespace Duruzu.Tools.Tests.Monkey;

/// <summary>Faults put into a run at a moment of play, each of a kind the monkey must fail on.</summary>
static class MonkeyFaults
{
    /// <summary>Seconds of play before a fault is put in: the game is well under way by then.</summary>
    const double After = 20;

    /// <summary>A hook of the game throws, of a kind no check looks for.</summary>
    public static MonkeyFault HookThrows() => new Once(s => throw new KeyNotFoundException("no tank 999 in the table"));

    /// <summary>The game asks for a picture that is not packaged.</summary>
    public static MonkeyFault PictureMissing() => new Once(s => Kit.Picture("no_such_picture"));

    /// <summary>The game logs an error and goes on, as a caught failure does in play.</summary>
    public static MonkeyFault ErrorLogged() => new Once(s => s.World.Log.Error("the tank's water was never built"));

    /// <summary>Code reaches for a window its scene never built.</summary>
    public static MonkeyFault WindowNeverBuilt() => new Once(s => Must.Exist(s.World.FindNode("NoSuchPop")));

    /// <summary>A balance goes where no play can take it.</summary>
    public static MonkeyFault BalanceOutOfRange() => new Once(s => s.Status.chicket = -1);

    /// <summary>Once the aquarium is reached, a window opens over everything that swallows every press and never closes.</summary>
    public static MonkeyFault DeadEnd() => new Once(s => DeadEndWindow.Open(s.World), MonkeyChecks.AtHome);

    /// <summary>The monkey's own driving throws, outside any hook of the game: it is told as the monkey's fault.</summary>
    public static MonkeyFault DriverThrows() => new ThrowsWhenAsked();

    /// <summary>The aquarium is built without its goals window, as a builder that forgot it would leave it.</summary>
    public static MonkeyFault WindowNotBuilt() => new Built(main => main.achievementPop = null!);

    sealed class Built(Action<Game.Aquarium.MainScene> change) : MonkeyFault
    {
        public override void Started(MonkeySession s) => Game.Aquarium.MainScene.AddToBuild(s.World, change);
    }

    /// <summary>The save is damaged while the game is closed at a restart.</summary>
    public static MonkeyFault SaveDamaged() => new DamagedAtRestart();

    /// <summary>Runs its fault once per start of the game, from a frame, when the time has come and the state allows.</summary>
    sealed class Once(Action<MonkeySession> fault, Func<MonkeySession, bool>? ready = null) : MonkeyFault
    {
        public override void Started(MonkeySession s) =>
            s.World.CreatePersistentNode("Fault").Add<Trigger>().Set(() => s.PlayedSeconds >= After && (ready?.Invoke(s) ?? true), () => fault(s));
    }

    sealed class Trigger : Component
    {
        Func<bool> due = () => false;
        Action? fault;

        public void Set(Func<bool> when, Action what) => (due, fault) = (when, what);

        protected override void onFrame()
        {
            if (fault is null || !due()) return;
            var f = fault;
            fault = null;
            f();
        }
    }

    sealed class ThrowsWhenAsked : MonkeyFault
    {
        public override bool RestartNow(MonkeySession s) =>
            s.PlayedSeconds >= After ? throw new FormatException("'1,5' is not a number of seconds") : false;
    }

    sealed class DamagedAtRestart : MonkeyFault
    {
        bool restarted;

        public override bool RestartNow(MonkeySession s) => !restarted && s.PlayedSeconds >= After;

        public override void Quit(string folder)
        {
            restarted = true;
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            File.WriteAllText(Path.Combine(folder, SaveNames.DatabaseFileName), "not a save any more: the disk wrote this over it");
        }
    }

    /// <summary>A full-screen window with no button, above every layer; its ground takes every press and does nothing.</summary>
    sealed class DeadEndWindow : PopWindow
    {
        public static void Open(World world)
        {
            var root = world.CreatePersistentNode("DeadEnd");
            var canvas = root.Add<Canvas>();
            canvas.SortingLayer = DuruzuGame.SortingLayers[^1];
            canvas.Order = 30000;
            var items = Kit.Window(out var pop, out var bg, "どこへも行けない", (480, 320));
            root.With(pop);
            var window = root.Add<DeadEndWindow>();
            (window.Pop, window.BG, window.PopItems) = (pop, bg, items);
            window.ShowWindow();
        }
    }
}
