/*
 * Converts pictures between CapturedImage and PNG bytes, in two independent directions. Encode
 * puts the size in a header, compresses the rows as one zlib stream and hands each block to Chunk,
 * which frames it with its length and CRC. Decode walks the chunks, gathers the compressed data
 * and passes it to Unfilter, which rebuilds the rows and returns RGBA whatever the channel count.
 * The shared tables are only read once built.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Duruzu.Engine.Drawing;

namespace Duruzu.Game.State;

/// <summary>
/// PNG files of 8-bit RGBA pictures, the form the game writes its own pictures in. Reading takes
/// non-interlaced 8-bit RGBA or RGB files; anything else is refused with a <see cref="FormatException"/>.
/// </summary>
public static class PngFile
{
    static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>Pictures larger than this many pixels on a side are refused when read.</summary>
    const int MaxSide = 16384;

    public static byte[] Encode(CapturedImage image)
    {
        using var output = new MemoryStream();
        output.Write(Signature);
        // Bytes 10 to 12 stay zero: standard compression, standard filtering, no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, image.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), image.Height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        Chunk(output, "IHDR", header);
        using (var raw = new MemoryStream())
        {
            // Disposing this stream writes the last compressed bytes, so it must close before
            // raw.ToArray(); leaveOpen keeps raw usable afterwards.
            using (var z = new ZLibStream(raw, CompressionLevel.Optimal, leaveOpen: true))
            {
                int stride = image.Width * 4;
                for (int y = 0; y < image.Height; y++)
                {
                    z.WriteByte(0); // no filter
                    z.Write(image.Rgba, y * stride, stride);
                }
            }
            Chunk(output, "IDAT", raw.ToArray());
        }
        Chunk(output, "IEND", []);
        return output.ToArray();
    }

    static void Chunk(Stream s, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        s.Write(word);
        // The CRC covers type and data but not the length, so those two are joined first.
        var typed = new byte[4 + data.Length];
        System.Text.Encoding.ASCII.GetBytes(type, typed);
        data.CopyTo(typed, 4);
        s.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32(typed));
        s.Write(word);
    }

    static readonly uint[] CrcTable = BuildCrcTable();

    static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // Entry 128, for example, shifts down to 1 in seven steps, and the eighth gives
            // 0xEDB88320.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }

    static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        uint c = 0xFFFFFFFFu;
        foreach (var b in bytes) c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFFu;
    }

    public static CapturedImage Decode(byte[] file)
    {
        if (file.Length < 8 || !file.AsSpan(0, 8).SequenceEqual(Signature)) throw new FormatException("not a PNG file");
        int pos = 8, width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        while (pos + 8 <= file.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(pos));
            string type = System.Text.Encoding.ASCII.GetString(file, pos + 4, 4);
            // The 12 bytes are length, type and CRC; the long sum keeps a huge length from
            // overflowing past this check.
            if (length < 0 || pos + 12L + length > file.Length) throw new FormatException("a PNG chunk runs past the end");
            var data = file.AsSpan(pos + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                channels = data[9] switch { 6 => 4, 2 => 3, _ => 0 };
                if (data[8] != 8 || channels == 0 || data[12] != 0) throw new FormatException("only 8-bit RGB(A) PNG files are read");
                // The side limit also keeps Unfilter's buffer size within an int: 16384 × 16384 ×
                // 4 is 2^30.
                if (width <= 0 || height <= 0 || width > MaxSide || height > MaxSide) throw new FormatException("PNG size out of range");
            }
            else if (type == "IDAT") compressed.Write(data);
            else if (type == "IEND") break;
            pos += 12 + length;
        }
        if (channels == 0) throw new FormatException("PNG without a header");
        // Writing left the position at the end, so without the rewind Unfilter would find no data.
        compressed.Position = 0;
        return Unfilter(compressed, width, height, channels);
    }

    static CapturedImage Unfilter(Stream compressed, int width, int height, int channels)
    {
        int stride = width * channels;
        // Starts as zeros, which is what the format prescribes as the row above the first one.
        var prev = new byte[stride];
        var line = new byte[stride];
        var rgba = new byte[width * height * 4];
        using var z = new ZLibStream(compressed, CompressionMode.Decompress);
        for (int y = 0; y < height; y++)
        {
            int filter = z.ReadByte();
            // Data that ends early throws EndOfStreamException, an IOException.
            z.ReadExactly(line);
            for (int i = 0; i < stride; i++)
            {
                // The same channel's byte to the left, above and above left, all already restored
                // because line is decoded in place; outside the picture they count as 0.
                int a = i >= channels ? line[i - channels] : 0, b = prev[i], c = i >= channels ? prev[i - channels] : 0;
                line[i] += filter switch
                {
                    0 => 0,
                    1 => (byte)a,
                    2 => (byte)b,
                    3 => (byte)((a + b) / 2),
                    4 => Paeth(a, b, c),
                    _ => throw new FormatException("unknown PNG filter"),
                };
            }
            for (int x = 0; x < width; x++)
            {
                int o = (y * width + x) * 4;
                line.AsSpan(x * channels, 3).CopyTo(rgba.AsSpan(o));
                rgba[o + 3] = channels == 4 ? line[x * channels + 3] : (byte)255;
            }
            (prev, line) = (line, prev);
        }
        return new CapturedImage(width, height, rgba);
    }

    static byte Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        // Picks the neighbour nearest to a + b - c, ties going to a, then b; the order is part of
        // the format. With a = 10, b = 20, c = 12, p is 18, the distances are 8, 2 and 6, and 20
        // is returned.
        return (byte)(pa <= pb && pa <= pc ? a : pb <= pc ? b : c);
    }
}
