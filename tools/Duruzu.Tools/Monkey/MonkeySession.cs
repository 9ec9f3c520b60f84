using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Hosting;
using Duruzu.Engine.Platform;
using Duruzu.Game;
using Duruzu.Game.Shell;
using Duruzu.Game.State;
using Duruzu.StandIns;
using Duruzu.Tools.Check;

namespace Duruzu.Tools.Monkey;

/// <summary>
/// One run of the game on a data folder, headless, with the stand-in ad network so that videos play. A restart ends
/// the run as quitting would and starts a new one on the same folder, a little later on the same clock.
/// </summary>
public sealed class MonkeySession
{
    readonly string folder;
    readonly MonkeyFault? fault;
    int runs;

    public MonkeySession(string folder, int seed, DateTime start, MonkeyFault? fault = null)
    {
        this.folder = folder;
        this.fault = fault;
        Seed = seed;
        Host = Open(start);
        fault?.Started(this);
    }

    public int Seed { get; }
    public HeadlessHost Host { get; private set; }
    public World World => Host.World;
    /// <summary>The running game's state (the session's world is the current one).</summary>
    public StatusManager Status => MainEngine.Instance.statusManager;
    public SceneTemplate? Scene => SceneController.Instance.currentScene;

    /// <summary>The notice shown in place of the title when the save cannot be played on, or null.</summary>
    public SaveNotice? Notice => World.FindObject<SaveNotice>();

    /// <summary>The last scene whose windows and layers the checks found built.</summary>
    public Scene? WiredScene { get; set; }

    /// <summary>Simulated seconds played, over every run; clock jumps and pauses don't count.</summary>
    public double PlayedSeconds { get; private set; }

    /// <summary>Steps one frame at a time; the pictures the game asks to capture are delivered blank, as a window would deliver them.</summary>
    public void Step(int steps = 1)
    {
        for (int i = 0; i < steps; i++)
        {
            Host.Step();
            PlayedSeconds += GameTime.StepSeconds;
            foreach (var request in World.Captures.Take())
            {
                int w = Math.Max(1, (int)(request.Region.Z * request.PixelsPerUnit)), h = Math.Max(1, (int)(request.Region.W * request.PixelsPerUnit));
                request.Done(new CapturedImage(w, h, new byte[w * h * 4]));
            }
        }
    }

    public void StepSeconds(double seconds) => Step(Math.Max(1, (int)Math.Ceiling(seconds / GameTime.StepSeconds)));

    public void Press(Vector2 p) { World.Pointer.Enqueue(new(Engine.Input.PointerEventKind.Down, p)); Step(); }
    public void MoveTo(Vector2 p) { World.Pointer.Enqueue(new(Engine.Input.PointerEventKind.Move, p)); Step(); }
    public void Release(Vector2 p) { World.Pointer.Enqueue(new(Engine.Input.PointerEventKind.Up, p)); Step(); }
    public void Click(Vector2 p) { Press(p); Release(p); }

    /// <summary>Quits as the window's close would, then opens the folder again: the save must load as it was left.</summary>
    public void Restart(TimeSpan later)
    {
        var at = Host.Clock.Now + later;
        World.MakeCurrent();
        World.Application.Quit();
        World.FindObject<SqliteManager>()?.Close();
        fault?.Quit(folder);
        Host = Open(at);
        fault?.Started(this);
    }

    HeadlessHost Open(DateTime start)
    {
        var host = new HeadlessHost(new HeadlessOptions
        {
            DataFolder = folder,
            AssetsRoot = CheckVerb.FindAssets(),
            Start = start,
            Seed = Seed * 7919 + runs++,
            Preferences = new FilePreferences(Path.Combine(folder, "settings.json")),
        });
        host.World.MakeCurrent();
        new StandInSetup(new DuruzuGame()).Start(host.World, GameLaunch.Default);
        return host;
    }
}
