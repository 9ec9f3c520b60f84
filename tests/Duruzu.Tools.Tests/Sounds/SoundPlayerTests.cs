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
        foreach (var (name, value) in environment) start.Environment[name] = value;
        using var process = Process.Start(start)!;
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
        Assert.True(PeakOf(recording) > 0.05, "the recording is silent");
    }

    /// <summary>The largest sample of a WAV file of 16-bit, 32-bit integer or float samples; the data chunk is read to the file's end, as a recording may not have closed its header.</summary>
    static double PeakOf(string wav)
    {
        var bytes = File.ReadAllBytes(wav);
        int at = 12, format = 1, bits = 16;
        while (at + 8 <= bytes.Length)
        {
            var id = System.Text.Encoding.ASCII.GetString(bytes, at, 4);
            int size = BitConverter.ToInt32(bytes, at + 4);
            if (id == "fmt ")
            {
                format = BitConverter.ToUInt16(bytes, at + 8);
                bits = BitConverter.ToUInt16(bytes, at + 22);
                // An extensible header names the real format in its sub-format's first two bytes.
                if (format == 0xFFFE) format = BitConverter.ToUInt16(bytes, at + 32);
            }
            if (id == "data")
            {
                double peak = 0;
                for (int i = at + 8; i + bits / 8 <= bytes.Length; i += bits / 8)
                {
                    double v = bits == 16 ? BitConverter.ToInt16(bytes, i) / 32768.0
                        : format == 3 ? BitConverter.ToSingle(bytes, i)
                        : BitConverter.ToInt32(bytes, i) / 2147483648.0;
                    peak = Math.Max(peak, Math.Abs(v));
                }
                return peak;
            }
            at += 8 + size;
        }
        return 0;
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
