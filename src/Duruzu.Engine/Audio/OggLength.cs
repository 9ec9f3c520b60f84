using System.Buffers.Binary;

namespace Duruzu.Engine.Audio;

/// <summary>
/// The length of an Ogg Vorbis file from its pages alone, without decoding: the sample rate of the identification
/// header on the first page over the granule position (samples per channel) of the last page.
/// </summary>
public static class OggLength
{
    /// <summary>Seconds of audio, 0 when the bytes are not an Ogg Vorbis stream.</summary>
    public static float Seconds(ReadOnlySpan<byte> file)
    {
        // First page: 27 bytes of header, the segment table, then the packet 0x01 "vorbis", version (4), channels (1), rate (4).
        if (file.Length < 28 || !IsPage(file, 0)) return 0;
        int packet = 27 + file[26];
        if (file.Length < packet + 16 || file[packet] != 1) return 0;
        uint rate = BinaryPrimitives.ReadUInt32LittleEndian(file[(packet + 12)..]);
        if (rate == 0) return 0;
        for (int at = file.Length - 27; at >= 0; at--)
        {
            if (!IsPage(file, at)) continue;
            long granule = BinaryPrimitives.ReadInt64LittleEndian(file[(at + 6)..]);
            return granule <= 0 ? 0 : (float)(granule / (double)rate);
        }
        return 0;
    }

    static bool IsPage(ReadOnlySpan<byte> file, int at) =>
        file[at] == 'O' && file[at + 1] == 'g' && file[at + 2] == 'g' && file[at + 3] == 'S' && file[at + 4] == 0;
}
