using NVorbis;

namespace Duruzu.Desktop.Audio;

/// <summary>Decodes Ogg Vorbis files to 16-bit interleaved PCM, the form the sound device takes.</summary>
static class OggDecoder
{
    /// <summary>The whole file, read a chunk at a time into the samples, with no second copy of it in floats.</summary>
    public static (byte[] Pcm, int Rate, int Channels) DecodeAll(string file)
    {
        using var reader = new VorbisReader(file);
        long total = reader.TotalSamples * reader.Channels;
        var pcm = new byte[total * 2];
        var floats = new float[MusicStream.ChunkFrames * reader.Channels];
        long read = 0;
        int n;
        while (read < total && (n = reader.ReadSamples(floats, 0, (int)Math.Min(floats.Length, total - read))) > 0)
        {
            WritePcm(floats.AsSpan(0, n), pcm.AsSpan((int)(read * 2)));
            read += n;
        }
        return (read == total ? pcm : pcm[..(int)(read * 2)], reader.SampleRate, reader.Channels);
    }

    /// <summary>Seconds of audio in the file, from its headers and last page.</summary>
    public static float Length(string file)
    {
        using var reader = new VorbisReader(file);
        return (float)reader.TotalTime.TotalSeconds;
    }

    public static byte[] ToPcm(float[] samples, int count)
    {
        var pcm = new byte[count * 2];
        WritePcm(samples.AsSpan(0, count), pcm);
        return pcm;
    }

    /// <summary>Little-endian 16-bit samples, rounded and clamped.</summary>
    static void WritePcm(ReadOnlySpan<float> samples, Span<byte> pcm)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            short s = (short)Math.Clamp((int)Math.Round(samples[i] * 32767f), short.MinValue, short.MaxValue);
            pcm[2 * i] = (byte)s;
            pcm[2 * i + 1] = (byte)(s >> 8);
        }
    }
}
