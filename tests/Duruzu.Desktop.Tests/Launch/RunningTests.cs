using System.Diagnostics;
using Duruzu.Desktop.Tests.Window;

namespace Duruzu.Desktop.Tests.Launch;

[Collection("window")]
public class RunningTests
{
    /// <summary>
    /// With no sound device the game runs silently: its window opens, nothing is reported, and SIGTERM ends it as
    /// closing the window would.
    /// </summary>
    [Fact]
    public async Task WithoutASoundDeviceTheGameRunsSilentlyAndQuitsOnSigterm()
    {
        TestWindow.RequireDisplay();
        var data = Directory.CreateTempSubdirectory("duruzu-silent-").FullName;
        // An audio driver that does not exist: the sound library finds no device at all.
        var env = new Dictionary<string, string?> { ["ALSOFT_DRIVERS"] = "none-such" };
        using var p = Process.Start(Executable.Info(["--data-dir", data, "--size", "320x560"], env))!;
        var err = p.StandardError.ReadToEndAsync();
        try
        {
            TestWindow.WaitForWindowOf(p);
            using (var kill = Process.Start("kill", ["-TERM", p.Id.ToString()])) kill.WaitForExit();
            Assert.True(p.WaitForExit(20_000), "duruzu did not quit on SIGTERM");
            Assert.Equal(0, p.ExitCode);
            // The one line the sound output gives when it finds no device; nothing else.
            Assert.All((await err).Split('\n', StringSplitOptions.RemoveEmptyEntries),
                line => Assert.Equal("duruzu: no sound device; playing silently", line));
            Assert.True(File.Exists(Path.Combine(data, "duruzu.lock")));
        }
        finally
        {
            if (!p.HasExited) p.Kill();
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// Another X client destroys the window (as a window manager's kill or xdotool's windowclose do): the display's
    /// error no longer ends the process on the spot. The game says so in one line, saves as on any quit, and exits.
    /// </summary>
    [Fact]
    public void AWindowDestroyedFromOutsideSavesTheGameBeforeTheProcessEnds()
    {
        TestWindow.RequireDisplay();
        var data = Directory.CreateTempSubdirectory("duruzu-destroyed-").FullName;
        using var p = Process.Start(Executable.Info(["--dev", "--data-dir", data, "--size", "320x560"]))!;
        var lines = new List<string>();
        using var titleStarted = new ManualResetEventSlim();
        p.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is null) return;
            lock (lines) lines.Add(e.Data);
            if (e.Data.Contains("_start() @ TitleScene", StringComparison.Ordinal)) titleStarted.Set();
        };
        p.BeginErrorReadLine();
        try
        {
            var window = TestWindow.WaitForWindowOf(p);
            Assert.True(titleStarted.Wait(TimeSpan.FromSeconds(60)), "the title did not start");
            TestWindow.XDoTool("windowclose", window);
            Assert.True(p.WaitForExit(20_000), "duruzu did not end once its window was destroyed");
            p.WaitForExit();
            Assert.Equal(1, p.ExitCode);
            string[] said;
            lock (lines) said = [.. lines];
            int failed = Array.FindIndex(said, l => l.StartsWith("error: the window failed on the display", StringComparison.Ordinal));
            int saved = Array.FindIndex(said, l => l.Contains("終了によるセーブ", StringComparison.Ordinal));
            Assert.True(failed >= 0 && saved > failed, "no quit save after the window was lost:\n" + string.Join('\n', said));
            Assert.DoesNotContain(said, l => l.StartsWith("X Error", StringComparison.Ordinal));
            Assert.True(new FileInfo(Path.Combine(data, "save.db")).Length > 0);
        }
        finally
        {
            if (!p.HasExited) p.Kill();
            Directory.Delete(data, recursive: true);
        }
    }
}
