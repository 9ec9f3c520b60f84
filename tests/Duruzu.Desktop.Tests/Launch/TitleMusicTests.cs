using System.Diagnostics;

namespace Duruzu.Desktop.Tests.Launch;

/// <summary>
/// The running game, heard through OpenAL's wave driver, which writes what the device plays to a file in real
/// time: the title plays its music, and a player who muted the sound hears nothing.
/// </summary>
/// <remarks>
/// The game runs on a virtual screen of its own. On the shared one, a window another test opens takes the focus,
/// and a game without the focus pauses and falls silent. Every wait is for an event: the screen's number, the game's
/// trace line that the music has started, the recording's growth; the deadlines only bound a failure.
/// </remarks>
[Collection("window")]
public sealed class TitleMusicTests : IDisposable
{
    const int Rate = 48_000, BytesPerFrame = 2 * 4; // the wave driver records 48 kHz stereo in 32-bit floats
    const double HeardSeconds = 4;
    static readonly TimeSpan Deadline = TimeSpan.FromSeconds(120);

    readonly string folder = Directory.CreateTempSubdirectory("duruzu-title-heard-").FullName;
    readonly List<Process> started = [];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task The_title_plays_its_music_and_is_silent_when_muted(bool muted)
    {
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        if (muted) File.WriteAllText(Path.Combine(data, "preferences.json"), "{ \"seMute\": \"1\" }");
        var recording = Path.Combine(folder, "heard.wav");
        var config = Path.Combine(folder, "alsoft.conf");
        File.WriteAllText(config, $"[general]\ndrivers=wave\n[wave]\nfile={recording}\n");
        var env = new Dictionary<string, string?> { ["ALSOFT_DRIVERS"] = "wave", ["ALSOFT_CONF"] = config, ["DISPLAY"] = OwnScreen(), ["WAYLAND_DISPLAY"] = null };

        // The trace (--dev) says when the title's music really starts.
        var p = Start(Executable.Info(["--data-dir", data, "--size", "320x560", "--dev"], env));
        var musicStarted = new TaskCompletionSource<long>(TaskCreationOptions.RunContinuationsAsynchronously);
        var said = new System.Text.StringBuilder();
        p.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not { } line) { musicStarted.TrySetException(new InvalidOperationException("duruzu ended before its music started:\n" + said)); return; }
            lock (said) said.AppendLine(line);
            if (line.Contains("[SoundManager]: BGM再生: BGM_0", StringComparison.Ordinal))
                musicStarted.TrySetResult(File.Exists(recording) ? new FileInfo(recording).Length : 0);
        };
        p.BeginErrorReadLine();
        long from = await musicStarted.Task.WaitAsync(Deadline);
        WaitForRecording(recording, from + (long)(HeardSeconds * Rate * BytesPerFrame));
        using (var kill = Process.Start("kill", ["-TERM", p.Id.ToString()])) kill.WaitForExit();
        Assert.True(p.WaitForExit((int)Deadline.TotalMilliseconds), "duruzu did not quit on SIGTERM");
        Assert.Equal(0, p.ExitCode);

        // What was played from the moment the music started.
        var samples = Wave.ReadFloats(recording);
        long header = new FileInfo(recording).Length - samples.Length * 4L;
        int skip = (int)Math.Clamp((from - header) / 4, 0, samples.Length);
        double rms = LoudestSecond(samples.AsSpan(skip));
        lock (said)
        {
            if (muted) Assert.True(rms == 0, $"the muted title is heard at RMS {rms:F4}");
            else Assert.True(rms > 0.02, $"the title's music is missing from the recording (RMS {rms:F4}); duruzu said: {said}");
        }
    }

    Process Start(ProcessStartInfo info)
    {
        var p = Process.Start(info)!;
        started.Add(p);
        return p;
    }

    /// <summary>A virtual screen for this test alone; the server writes its number once it takes clients.</summary>
    string OwnScreen()
    {
        var info = new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "640x1000x24", "-nolisten", "tcp"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        var x = Start(info);
        _ = x.StandardError.ReadToEndAsync();
        var line = x.StandardOutput.ReadLineAsync().WaitAsync(Deadline).GetAwaiter().GetResult();
        Assert.False(string.IsNullOrWhiteSpace(line), "the virtual screen did not start");
        return ":" + line!.Trim();
    }

    static double LoudestSecond(ReadOnlySpan<float> samples)
    {
        const int second = Rate * 2;
        double loudest = 0;
        for (int at = 0; at + second <= samples.Length; at += second / 4)
            loudest = Math.Max(loudest, Math.Sqrt(Sum(samples.Slice(at, second)) / second));
        return loudest;
    }

    static double Sum(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (var s in samples) sum += (double)s * s;
        return sum;
    }

    /// <summary>Waits on the file's changes until the driver has written that many bytes.</summary>
    static void WaitForRecording(string recording, long bytes)
    {
        using var watcher = new FileSystemWatcher(Path.GetDirectoryName(recording)!, Path.GetFileName(recording))
        {
            NotifyFilter = NotifyFilters.Size | NotifyFilters.LastWrite | NotifyFilters.FileName,
        };
        var deadline = Stopwatch.StartNew();
        while (!File.Exists(recording) || new FileInfo(recording).Length < bytes)
        {
            if (deadline.Elapsed > Deadline) Assert.Fail("the wave driver recorded too little");
            watcher.WaitForChanged(WatcherChangeTypes.All, 1000);
        }
    }

    public void Dispose()
    {
        foreach (var p in started)
        {
            if (!p.HasExited) p.Kill();
            p.Dispose();
        }
        Directory.Delete(folder, recursive: true);
    }
}
