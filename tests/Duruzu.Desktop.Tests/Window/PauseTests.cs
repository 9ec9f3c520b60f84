using System.Diagnostics;
using Duruzu.Desktop.Demo;
using Duruzu.Engine.Hosting;

namespace Duruzu.Desktop.Tests.Window;

[Collection("window")]
public class PauseTests
{
    /// <summary>
    /// Focus moved away pauses the game: no steps run. A click on the paused window resumes it first, and the click
    /// still counts.
    /// </summary>
    [Fact]
    public void LosingFocusPausesAndAClickResumesBeforeItIsHandedOver()
    {
        var s = TestWindow.Start(480, 840, new DemoSetup());
        var order = new List<string>();
        s.OnWindow(h =>
        {
            h.World.Application.PauseChanged += paused => order.Add(paused ? "pause" : "resume");
            return 0;
        });
        var window = WindowId();
        TestWindow.XDoTool("windowfocus", "--sync", window);
        // SDL settles a change of focus a fifth of a second after X reports it: give it half a second of frames.
        long focused = s.OnWindow(h => h.World.Time.FrameCount);
        s.WaitUntil(h => h.World.Time.FrameCount > focused + 30, "half a second with focus");
        TestWindow.XDoTool("windowfocus", RootWindow());
        s.WaitWhileAsking(h => h.World.Application.IsPaused, "paused after losing focus");
        // Paused, no step runs: the frame count stands still over the next updates of the window.
        long frame = s.OnWindow(h => h.World.Time.FrameCount);
        for (int i = 0; i < 5; i++) Assert.Equal(frame, s.OnWindow(h => h.World.Time.FrameCount));

        var button = s.OnWindow(h => HeadlessHost.CentreOf(h.World.FindObject<ClickCounter>()!.Node));
        var (x, y) = s.ScreenPoint(button);
        TestWindow.XDoTool("mousemove", x.ToString(), y.ToString());
        s.OnWindow(h => { h.World.FindObject<ClickCounter>()!.Clicked += () => order.Add("click"); return 0; });
        TestWindow.XDoTool("click", "1");
        s.WaitUntil(h => h.World.FindObject<ClickCounter>()!.Clicks == 1, "the click counted");
        Assert.Equal(["pause", "resume", "click"], s.OnWindow(_ => order.ToArray()));
        s.AssertNoErrors();
    }

    static string WindowId() => Output("xdotool", "search", "--name", "^duruzu$").Split('\n', StringSplitOptions.RemoveEmptyEntries).Last();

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
