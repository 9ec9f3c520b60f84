namespace Duruzu.Desktop.Tests.Launch;

/// <summary>Reads a recording of OpenAL's wave driver: interleaved samples, 32-bit float or 16-bit integer.</summary>
public static class Wave
{
    /// <summary>All samples as floats from -1 to 1. The data chunk is read to the file's end, as a recording that
    /// was cut short may not have closed its header.</summary>
    public static float[] ReadFloats(string wav)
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
                int step = bits / 8, start = at + 8;
                var samples = new float[(bytes.Length - start) / step];
                for (int i = 0; i < samples.Length; i++)
                {
                    int b = start + i * step;
                    samples[i] = format == 3 && bits == 32 ? BitConverter.ToSingle(bytes, b) : BitConverter.ToInt16(bytes, b) / 32768f;
                }
                return samples;
            }
            at += 8 + size;
        }
        throw new InvalidDataException($"{wav} has no data chunk");
    }
}
