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
}
