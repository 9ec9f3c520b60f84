using System.Diagnostics;
using Duruzu.Desktop.Tests.Window;

namespace Duruzu.Desktop.Tests.Launch;

/// <summary>
/// The running game, heard through OpenAL's wave driver, which writes what the device plays to a file in real
/// time: the title plays its music, and a player who muted the sound hears nothing.
/// </summary>
[Collection("window")]
public sealed class TitleMusicTests : IDisposable
{
    // The wave driver records 48 kHz stereo in 32-bit floats. 20 s is well past the title's first notes even on a busy
    // machine, where start-up alone can take several seconds; silence is proved over 8 s.
    static long RecordedBytes(bool muted) => (muted ? 8L : 20L) * 48_000 * 2 * 4;
    const int RecordingDeadlineMs = 90_000;

    readonly string folder = Directory.CreateTempSubdirectory("duruzu-title-heard-").FullName;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task The_title_plays_its_music_and_is_silent_when_muted(bool muted)
    {
        TestWindow.RequireDisplay();
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        if (muted) File.WriteAllText(Path.Combine(data, "preferences.json"), "{ \"seMute\": \"1\" }");
        var recording = Path.Combine(folder, "heard.wav");
        var config = Path.Combine(folder, "alsoft.conf");
        File.WriteAllText(config, $"[general]\ndrivers=wave\n[wave]\nfile={recording}\n");
        var env = new Dictionary<string, string?> { ["ALSOFT_DRIVERS"] = "wave", ["ALSOFT_CONF"] = config };

        using var p = Process.Start(Executable.Info(["--data-dir", data, "--size", "320x560"], env))!;
        var err = p.StandardError.ReadToEndAsync();
        try
        {
            TestWindow.WaitForWindowOf(p);
            WaitForRecording(recording, RecordedBytes(muted));
            using (var kill = Process.Start("kill", ["-TERM", p.Id.ToString()])) kill.WaitForExit();
            Assert.True(p.WaitForExit(20_000), "duruzu did not quit on SIGTERM");
            Assert.Equal(0, p.ExitCode);

            var said = await err;
            var samples = Wave.ReadFloats(recording);
            // The loudest second: on a busy machine the title may start its music late in the recording.
            double rms = LoudestSecond(samples);
            if (muted) Assert.True(rms == 0, $"the muted title is heard at RMS {rms:F4}");
            else Assert.True(rms > 0.02, $"the title's music is missing from the recording (RMS {rms:F4}); duruzu said: {said}");
        }
        finally
        {
            if (!p.HasExited) p.Kill();
        }
    }

    static double LoudestSecond(float[] samples)
    {
        const int second = 48_000 * 2;
        double loudest = 0;
        for (int at = 0; at + second <= samples.Length; at += second / 4)
            loudest = Math.Max(loudest, Math.Sqrt(Sum(samples.AsSpan(at, second)) / second));
        return loudest;
    }

    static double Sum(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (var s in samples) sum += (double)s * s;
        return sum;
    }

    /// <summary>Waits on the file's changes, not on the clock, until the driver has written enough sound.</summary>
    static void WaitForRecording(string recording, long bytes)
    {
        using var watcher = new FileSystemWatcher(Path.GetDirectoryName(recording)!, Path.GetFileName(recording))
        {
            NotifyFilter = NotifyFilters.Size | NotifyFilters.LastWrite | NotifyFilters.FileName,
        };
        var deadline = Stopwatch.StartNew();
        while (!File.Exists(recording) || new FileInfo(recording).Length < bytes)
        {
            if (deadline.ElapsedMilliseconds > RecordingDeadlineMs) Assert.Fail("the wave driver recorded too little");
            watcher.WaitForChanged(WatcherChangeTypes.All, 1000);
        }
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
