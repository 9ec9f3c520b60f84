/*
 * Play runs the built duruzu-dev.dll with the sounds verb as a separate process and returns its
 * exit code with everything it printed. The tests choose the driver through environment variables,
 * then judge the printed text and, for the wave driver, the peak of the recorded file. The
 * recording and its configuration live in a temporary folder that Dispose removes.
 */
using System.Diagnostics;

namespace Duruzu.Tools.Tests.Sounds;

/// <summary>
/// Plays a real clip through the desktop's output in a child process, whose environment picks OpenAL's driver:
/// with no usable device it is silence and no error; with the wave driver the sound is there in the recording.
/// </summary>
public sealed class SoundPlayerTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("duruzu-heard-").FullName;

    (int Exit, string Output) Play(string clip, params (string Name, string Value)[] environment)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "duruzu-dev.dll"), "sounds", "--play", clip }) start.ArgumentList.Add(arg);
        // These are set for the child only, so the test process and other tests keep their own
        // environment.
        foreach (var (name, value) in environment) start.Environment[name] = value;
        using var process = Process.Start(start)!;
        // Standard error is drained in the background while standard output is read to its end.
        // Read one after the other, a full error pipe could block the child, and both processes
        // would wait for ever.
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output + errors.Result);
    }

    [Fact]
    public void Without_a_device_a_clip_plays_as_silence_and_no_error()
    {
        var (exit, output) = Play("CoinSE", ("ALSOFT_DRIVERS", "nosuchdriver"));
        Assert.Equal(0, exit);
        Assert.Contains("no sound device; playing silently", output, StringComparison.Ordinal);
        Assert.Contains("played CoinSE", output, StringComparison.Ordinal);
    }

    [Fact]
    public void The_wave_driver_records_the_clip_that_was_played()
    {
        var recording = Path.Combine(folder, "heard.wav");
        var config = Path.Combine(folder, "alsoft.conf");
        File.WriteAllText(config, $"[general]\ndrivers=wave\n[wave]\nfile={recording}\n");
        var (exit, output) = Play("OKSE", ("ALSOFT_DRIVERS", "wave"), ("ALSOFT_CONF", config));
        Assert.True(exit == 0, output);
        Assert.Contains("on the sound device", output, StringComparison.Ordinal);
        Assert.True(Wave.Peak(recording) > 0.05, "the recording is silent");
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
