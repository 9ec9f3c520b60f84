/*
 * Builds a byte stream through chained calls, each of which appends to one shared buffer and
 * returns the writer. Value picks the encoding from the runtime type and calls itself for nested
 * elements, while U29 and Name supply the length and text encodings used by the rest. Table has to
 * be called directly, because Value writes a sequence of key and value pairs as an object.
 */
using System.Buffers.Binary;
using System.Text;

namespace Duruzu.Game.Tests.State;

/// <summary>Writes AMF3 bytes by hand, for building older save files in tests (no references are made).</summary>
sealed class Amf3Writer
{
    readonly MemoryStream s = new();

    public byte[] ToArray() => s.ToArray();

    public Amf3Writer Byte(byte b) { s.WriteByte(b); return this; }

    /// <summary>
    /// Each byte carries seven bits, high part first, with the top bit set when more follow; a
    /// fourth byte carries eight, 29 in all. For example, 300 becomes 0x82 0x2C. The value must lie
    /// between 0 and 0x1FFFFFFF: a negative one would take the one-byte branch.
    /// </summary>
    public Amf3Writer U29(int v)
    {
        if (v < 0x80) s.WriteByte((byte)v);
        else if (v < 0x4000) { s.WriteByte((byte)(v >> 7 | 0x80)); s.WriteByte((byte)(v & 0x7F)); }
        else if (v < 0x200000)
        {
            s.WriteByte((byte)(v >> 14 | 0x80)); s.WriteByte((byte)(v >> 7 & 0x7F | 0x80)); s.WriteByte((byte)(v & 0x7F));
        }
        else
        {
            s.WriteByte((byte)(v >> 22 | 0x80)); s.WriteByte((byte)(v >> 15 & 0x7F | 0x80));
            s.WriteByte((byte)(v >> 8 & 0x7F | 0x80)); s.WriteByte((byte)(v & 0xFF));
        }
        return this;
    }

    /// <summary>A string without its marker (member names, class names).</summary>
    public Amf3Writer Name(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        // The length is in UTF-8 bytes, not characters, and the low bit marks inline text: "hi"
        // gives 5.
        U29(bytes.Length << 1 | 1);
        s.Write(bytes);
        return this;
    }

    public Amf3Writer Value(object? v)
    {
        switch (v)
        {
            case null: return Byte(0x01);
            case bool b: return Byte(b ? (byte)0x03 : (byte)0x02);
            // The mask keeps 29 bits, so -1 becomes 0x1FFFFFFF. Values outside -268435456 to
            // 268435455 do not survive the trip.
            case int i: return Byte(0x04).U29(i & 0x1FFFFFFF);
            case double d:
                Byte(0x05);
                Span<byte> bytes = stackalloc byte[8];
                BinaryPrimitives.WriteDoubleBigEndian(bytes, d);
                s.Write(bytes);
                return this;
            case string t: return Byte(0x06).Name(t);
            case object?[] array:
                // The empty name closes the named part, which comes before the counted elements
                // even when it has no entries.
                Byte(0x09).U29(array.Length << 1 | 1).Name("");
                foreach (var e in array) Value(e);
                return this;
            case IEnumerable<KeyValuePair<string, object?>> members: return Object(members);
            default: throw new ArgumentException(v.GetType().Name);
        }
    }

    /// <summary>An anonymous dynamic object with the members in order.</summary>
    public Amf3Writer Object(IEnumerable<KeyValuePair<string, object?>> members)
    {
        // 0x0B means inline object, inline traits, dynamic, no sealed members; the empty name
        // after it is the class name. An empty name also ends the member list, so no key may be
        // empty.
        Byte(0x0A).U29(0x0B).Name("");
        foreach (var (k, v) in members) { Name(k); Value(v); }
        return Name("");
    }

    /// <summary>An array with named entries only (a hash table).</summary>
    public Amf3Writer Table(IEnumerable<KeyValuePair<string, object?>> entries)
    {
        // The number 1 is a count of zero with the inline bit set, so all the content lies in the
        // named entries.
        Byte(0x09).U29(1);
        foreach (var (k, v) in entries) { Name(k); Value(v); }
        return Name("");
    }
}
