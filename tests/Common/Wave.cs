namespace Duruzu.Tests;

/// <summary>
/// Reads a recording of OpenAL's wave driver: interleaved samples, 16-bit or 32-bit integer or 32-bit float. Both
/// test projects that listen to the real sound output compile this one file.
/// </summary>
static class Wave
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
                    samples[i] = bits == 16 ? BitConverter.ToInt16(bytes, b) / 32768f
                        : format == 3 ? BitConverter.ToSingle(bytes, b)
                        : BitConverter.ToInt32(bytes, b) / 2147483648f;
                }
                return samples;
            }
            at += 8 + size;
        }
        throw new InvalidDataException($"{wav} has no data chunk");
    }

    /// <summary>The largest sample's size, 0 to 1.</summary>
    public static float Peak(string wav) => ReadFloats(wav).Select(Math.Abs).DefaultIfEmpty(0).Max();
}
