using System.Diagnostics;
using System.Numerics;
using Duruzu.Desktop.Demo;
using Duruzu.Desktop.Window;
using Duruzu.Engine.Hosting;
using Duruzu.Engine.Platform;
using Duruzu.Game.Aquarium;
using Duruzu.Game.Shell;
using Duruzu.StandIns;

namespace Duruzu.Desktop.Tests.Window;

[Collection("window")]
public class PauseTests
{
    /// <summary>
    /// Another window taking the focus is no pause: the game goes on stepping, and a click on the window, which
    /// brings the focus back, counts at once.
    /// </summary>
    [Fact]
    public void AWindowWithoutTheFocusPlaysOnAndAClickOnItCounts()
    {
        var s = TestWindow.Start(480, 840, new DemoSetup());
        var changes = new List<string>();
        s.OnWindow(h =>
        {
            h.World.Application.PauseChanged += paused => changes.Add(paused ? "pause" : "resume");
            h.World.Application.FocusChanged += focus => changes.Add(focus ? "focus" : "no focus");
            return 0;
        });
        LoseFocus(s);
        long frame = s.OnWindow(h => h.World.Time.FrameCount);
        s.WaitUntil(h => h.World.Time.FrameCount > frame + 60, "a second of steps without the focus");

        var button = s.OnWindow(h => HeadlessHost.CentreOf(h.World.FindObject<ClickCounter>()!.Node));
        var (x, y) = s.ScreenPoint(button);
        TestWindow.XDoTool("mousemove", x.ToString(), y.ToString(), "click", "1");
        s.WaitUntil(h => h.World.FindObject<ClickCounter>()!.Clicks == 1, "the click counted");
        Assert.Empty(s.OnWindow(_ => changes.ToArray()));
        s.AssertNoErrors();
    }

    /// <summary>
    /// A frame that takes seconds, as a scene's pictures can on a busy machine, is a slow frame and no sleep: the game
    /// neither pauses nor resumes (on the aquarium, a resume opens the interstitial that takes the next click).
    /// </summary>
    [Fact]
    public void AFrameHeldForSecondsIsNoPause()
    {
        var s = TestWindow.Start(480, 840, new DemoSetup());
        var changes = new List<string>();
        bool held = false;
        void Hold(DesktopHost h)
        {
            if (held) return;
            held = true;
            // The window's own frame, not work handed to it: the thread is kept from the game for longer than the
            // longest frame a sleep is told apart from.
            Thread.Sleep(TimeSpan.FromSeconds(FrameClock.LongGap + 0.5));
        }
        s.OnWindow(h =>
        {
            h.World.Application.PauseChanged += paused => changes.Add(paused ? "pause" : "resume");
            h.FrameDrawn += Hold;
            return 0;
        });
        s.WaitUntil(_ => held, "the held frame");
        long frame = s.OnWindow(h => h.World.Time.FrameCount);
        s.WaitUntil(h => h.World.Time.FrameCount > frame + 60, "a second of steps after it");
        s.OnWindow(h => { h.FrameDrawn -= Hold; return 0; });
        Assert.Empty(s.OnWindow(_ => changes.ToArray()));
        s.AssertNoErrors();
    }

    /// <summary>
    /// The aquarium of a game halfway through, watched from another window: the fish swim on. Minimised, it pauses
    /// (no step runs) and saves; ten minutes later it is shown again, resumes in place and pays those ten minutes into
    /// the idle pool once.
    /// </summary>
    [Fact]
    public void AMinimisedAquariumPausesSavesAndIsPaidItsAbsenceOnce()
    {
        var clock = new StoppableClock();
        var s = TestWindow.Start(480, 840, new StandInSetup(new DuruzuGame()), clock);
        s.WaitUntil(_ => SceneController.Instance.checkStartUp >= 1, "the start-up gate");
        s.OnWindow(_ =>
        {
            MidGameSave.Apply(MainEngine.Instance.statusManager);
            SceneController.Instance.toScene("MainScene");
            return 0;
        });
        s.WaitUntil(_ => !SceneController.Instance.IsSceneChanging && !FadeManager.Instance.isFading
            && SceneController.Instance.currentScene is MainScene { IsStarted: true, isPopNow: false }, "the aquarium to settle");
        // Past its first payout, the aquarium keeps a long absence in the pool for its window.
        s.OnWindow(_ => ((MainScene)SceneController.Instance.currentScene!).isFirst = false);

        LoseFocus(s);
        var before = s.OnWindow(h => FishPositions(h));
        long frame = s.OnWindow(h => h.World.Time.FrameCount);
        s.WaitUntil(h => h.World.Time.FrameCount > frame + 60, "a second of steps without the focus");
        var after = s.OnWindow(h => FishPositions(h));
        Assert.False(s.OnWindow(h => h.World.Application.IsPaused));
        Assert.Contains(before.Keys, f => after[f] != before[f]);

        var status = s.OnWindow(_ => MainEngine.Instance.statusManager);
        long pool = s.OnWindow(_ => status.myData.houchi_pool_sec);
        // The pause saves the game, once.
        int saves = PauseSaves();
        var window = TestWindow.WindowId;
        // The system's time stands still while the window is away, but for the ten minutes the test moves it on: what
        // the game pays is then those minutes alone, however long the machine takes over the test's own steps.
        clock.Stop();
        TestWindow.XDoTool("windowunmap", "--sync", window);
        try
        {
            s.WaitWhileAsking(h => h.World.Application.IsPaused, "paused once minimised");
            Assert.False(s.OnWindow(h => h.World.Application.HasFocus));
            frame = s.OnWindow(h => h.World.Time.FrameCount);
            for (int i = 0; i < 5; i++) Assert.Equal(frame, s.OnWindow(h => h.World.Time.FrameCount));
            Assert.Equal(saves + 1, PauseSaves());
            clock.Skip(TimeSpan.FromMinutes(10));
        }
        finally
        {
            // The window is shared with the tests that follow.
            TestWindow.XDoTool("windowmap", "--sync", window);
        }
        s.WaitWhileAsking(h => !h.World.Application.IsPaused, "resumed once shown");
        clock.Go();
        frame = s.OnWindow(h => h.World.Time.FrameCount);
        s.WaitUntil(h => h.World.Time.FrameCount > frame + 60, "a second of steps after the resume");
        long paid = s.OnWindow(_ => status.myData.houchi_pool_sec) - pool;
        Assert.Equal(600, paid);
        Assert.Equal(10, s.OnWindow(_ => MainEngine.LastHouchiMinutes), 6);
        frame = s.OnWindow(h => h.World.Time.FrameCount);
        s.WaitUntil(h => h.World.Time.FrameCount > frame + 60, "another second");
        Assert.Equal(paid, s.OnWindow(_ => status.myData.houchi_pool_sec) - pool);
        Assert.IsType<MainScene>(s.OnWindow(_ => SceneController.Instance.currentScene));
        s.AssertNoErrors();
    }

    /// <summary>The focus goes to the screen's root window, as when the player clicks another program.</summary>
    static void LoseFocus(TestWindow s)
    {
        TestWindow.XDoTool("windowfocus", "--sync", TestWindow.WindowId);
        // SDL settles a change of focus a fifth of a second after X reports it: give it half a second of frames.
        long focused = s.OnWindow(h => h.World.Time.FrameCount);
        s.WaitUntil(h => h.World.Time.FrameCount > focused + 30, "half a second with focus");
        TestWindow.XDoTool("windowfocus", RootWindow());
        focused = s.OnWindow(h => h.World.Time.FrameCount);
        s.WaitUntil(h => h.World.Time.FrameCount > focused + 30, "half a second without focus");
    }

    static Dictionary<Fish, Vector2> FishPositions(DesktopHost h) =>
        h.World.FindObjects<Fish>().Where(f => f.Node.ActiveInTree).ToDictionary(f => f, f => f.Node.Position2);

    static int PauseSaves()
    {
        lock (TestWindow.Log.Lines) return TestWindow.Log.Lines.Count(l => l.StartsWith("セーブコマンド実行：", StringComparison.Ordinal));
    }

    /// <summary>The system's time, which the test can stop, move on while stopped, and let go on from there.</summary>
    sealed class StoppableClock : IWallClock
    {
        readonly Lock gate = new();
        TimeSpan shift;
        DateTime? stopped;

        public DateTime Now
        {
            get { lock (gate) return stopped ?? DateTime.Now + shift; }
        }

        public void Stop()
        {
            lock (gate) stopped = DateTime.Now + shift;
        }

        public void Skip(TimeSpan time)
        {
            lock (gate) stopped = (stopped ?? throw new InvalidOperationException("the clock is not stopped")) + time;
        }

        public void Go()
        {
            lock (gate)
            {
                shift = (stopped ?? throw new InvalidOperationException("the clock is not stopped")) - DateTime.Now;
                stopped = null;
            }
        }
    }

    static string RootWindow()
    {
        // "xwininfo: Window id: 0x2a9 (the root window) …"
        var line = Output("xwininfo", "-root").Split('\n').First(l => l.Contains("Window id:"));
        return Convert.ToInt64(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[3], 16).ToString();
    }

    static string Output(string file, params string[] args)
    {
        var info = new ProcessStartInfo(file, args) { RedirectStandardOutput = true };
        using var p = Process.Start(info)!;
        var text = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return text;
    }
}
