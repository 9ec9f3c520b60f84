/*
 * Turns two channels of float samples into an Ogg Vorbis file by way of a temporary WAV. WriteOgg
 * has WriteWav put the samples in the temp folder, runs oggenc over them, waits for it and deletes
 * the WAV however the run ends. The clip's name is hashed for the dither's seed and again for the
 * stream serial, so equal samples and an equal name hand the encoder equal input.
 */
using System.Diagnostics;

namespace Duruzu.Tools.Sounds;

/// <summary>Writes rendered samples as Ogg Vorbis through Debian's oggenc (vorbis-tools), with a fixed stream serial so that files are repeatable.</summary>
public static class Encoder
{
    public static void WriteOgg(string path, float[] left, float[] right, string clip, int quality)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Process id and clip name keep runs and clips apart; two threads must not encode the same
        // clip at once, as they would share this file.
        var wav = Path.Combine(Path.GetTempPath(), $"duruzu-{Environment.ProcessId}-{clip}.wav");
        try
        {
            WriteWav(wav, left, right, clip);
            var start = new ProcessStartInfo("oggenc") { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var arg in new[] { "-Q", "-q", quality.ToString(System.Globalization.CultureInfo.InvariantCulture), "--serial", Serial(clip).ToString(System.Globalization.CultureInfo.InvariantCulture), "-o", path, wav })
                start.ArgumentList.Add(arg);
            Process process;
            try
            {
                process = Process.Start(start) ?? throw new InvalidOperationException("oggenc did not start");
            }
            catch (System.ComponentModel.Win32Exception)
            {
                throw new InvalidOperationException("the encoder oggenc is needed (Debian package vorbis-tools)");
            }
            using var _ = process;
            // Read before WaitForExit: a child blocked on a full error pipe would not end while
            // this side waited for it.
            var errors = process.StandardError.ReadToEnd();
            process.WaitForExit();
            if (process.ExitCode != 0) throw new InvalidOperationException($"oggenc failed on {clip}: {errors.Trim()}");
        }
        finally
        {
            File.Delete(wav);
        }
    }

    /// <summary>16-bit stereo PCM with triangular dither, seeded by the clip's name.</summary>
    static void WriteWav(string path, float[] left, float[] right, string clip)
    {
        var random = new Random(Serial(clip));
        using var stream = File.Create(path);
        using var w = new BinaryWriter(stream);
        // A frame is two channels of two bytes, so 1000 frames make 4000 data bytes. The right
        // channel must be at least as long as the left, which sets the count.
        int frames = left.Length, dataBytes = frames * 4;
        // The RIFF size counts what follows it: 4 bytes of "WAVE", 24 of format chunk and 8 of
        // data header make 36, plus the samples.
        w.Write("RIFF"u8); w.Write(36 + dataBytes); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)2); w.Write(Voices.Rate); w.Write(Voices.Rate * 4); w.Write((short)4); w.Write((short)16);
        w.Write("data"u8); w.Write(dataBytes);
        for (int i = 0; i < frames; i++)
        {
            w.Write(Quantise(left[i], random));
            w.Write(Quantise(right[i], random));
        }
    }

    static short Quantise(float v, Random random)
    {
        // The difference of two uniform draws lies between -1 and 1 and is likeliest near 0.
        // Clamping comes before the cast because dither can push a full-scale sample out of range:
        // 32767 + 0.8 rounds to 32768 and is held at 32767.
        double dither = random.NextDouble() - random.NextDouble();
        return (short)Math.Clamp(Math.Round(v * 32767 + dither), -32768, 32767);
    }

    static int Serial(string clip)
    {
        // A stable hash (string.GetHashCode differs between runs).
        uint h = 2166136261;
        // The multiplication relies on uint overflow wrapping round. The mask then clears the top
        // bit, so the serial is never negative.
        foreach (var c in clip) h = (h ^ c) * 16777619;
        return (int)(h & 0x7fffffff);
    }
}
