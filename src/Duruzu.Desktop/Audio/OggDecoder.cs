using NVorbis;

namespace Duruzu.Desktop.Audio;

/// <summary>Decodes Ogg Vorbis files to 16-bit interleaved PCM, the form the sound device takes.</summary>
static class OggDecoder
{
    public static (byte[] Pcm, int Rate, int Channels) DecodeAll(string file)
    {
        using var reader = new VorbisReader(file);
        var floats = new float[reader.TotalSamples * reader.Channels];
        int read = 0, n;
        while (read < floats.Length && (n = reader.ReadSamples(floats, read, floats.Length - read)) > 0) read += n;
        return (ToPcm(floats, read), reader.SampleRate, reader.Channels);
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
        for (int i = 0; i < count; i++)
        {
            short s = (short)Math.Clamp((int)Math.Round(samples[i] * 32767f), short.MinValue, short.MaxValue);
            pcm[2 * i] = (byte)s;
            pcm[2 * i + 1] = (byte)(s >> 8);
        }
        return pcm;
    }
}
