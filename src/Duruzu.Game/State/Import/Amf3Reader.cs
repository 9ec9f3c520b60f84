using System.Buffers.Binary;
using System.Text;

namespace Duruzu.Game.State;

/// <summary>An object of an older save file: its members by name, sealed ones first, in file order.</summary>
public sealed class AmfObject
{
    public string ClassName { get; init; } = "";
    public Dictionary<string, object?> Members { get; } = new(StringComparer.Ordinal);
}

/// <summary>A hash table of an older save file (an array with named entries, or a dictionary), keyed by text.</summary>
public sealed class AmfTable
{
    public Dictionary<string, object?> Entries { get; } = new(StringComparer.Ordinal);
}

/// <summary>
/// Reads one AMF3 value. Values come back as null (null and undefined), bool, int (29-bit integers), double,
/// string, <see cref="DateTime"/> (UTC), <see cref="AmfObject"/>, <see cref="AmfTable"/>, object?[] (a dense
/// array or a vector of objects), int[], uint[], double[] (typed vectors) and byte[] (byte arrays); XML reads
/// as its text. Every length and count is checked against the bytes that are left, references must point at
/// something already read, and nesting deeper than <see cref="MaxDepth"/> is refused: a damaged or hostile file
/// gives a <see cref="FormatException"/>, never a hang or a huge allocation.
/// </summary>
public sealed class Amf3Reader
{
    public const int MaxDepth = 64;

    readonly byte[] bytes;
    int pos;
    int depth;
    readonly List<string> strings = [];
    readonly List<object?> objects = [];
    readonly List<Traits> traits = [];

    sealed record Traits(string ClassName, bool Dynamic, string[] Sealed);

    Amf3Reader(byte[] bytes) => this.bytes = bytes;

    /// <summary>Reads the first value of the bytes.</summary>
    public static object? Read(byte[] bytes) => new Amf3Reader(bytes).ReadValue();

    int Left => bytes.Length - pos;

    static FormatException Bad(string what) => new("not a readable AMF3 value: " + what);

    byte ReadByte() => pos < bytes.Length ? bytes[pos++] : throw Bad("ends early");

    ReadOnlySpan<byte> Take(int count)
    {
        if (count < 0 || count > Left) throw Bad("a length runs past the end");
        var span = bytes.AsSpan(pos, count);
        pos += count;
        return span;
    }

    /// <summary>A variable-length unsigned 29-bit integer: three bytes of 7 bits, then one of 8.</summary>
    int ReadU29()
    {
        int value = 0;
        for (int i = 0; i < 3; i++)
        {
            byte b = ReadByte();
            value = (value << 7) | (b & 0x7F);
            if ((b & 0x80) == 0) return value;
        }
        return (value << 8) | ReadByte();
    }

    int ReadCount(string what)
    {
        int n = ReadU29() >> 1;
        // Every element takes at least one byte, so a count above the bytes left cannot be true.
        if (n > Left) throw Bad(what + " count runs past the end");
        return n;
    }

    double ReadDouble() => BinaryPrimitives.ReadDoubleBigEndian(Take(8));

    string ReadString()
    {
        int header = ReadU29();
        if ((header & 1) == 0) return StringAt(header >> 1);
        int length = header >> 1;
        if (length == 0) return "";
        var s = Encoding.UTF8.GetString(Take(length));
        strings.Add(s);
        return s;
    }

    string StringAt(int index) => index < strings.Count ? strings[index] : throw Bad("a string reference points nowhere");

    object? ObjectAt(int index) => index < objects.Count ? objects[index] : throw Bad("an object reference points nowhere");

    object? ReadValue()
    {
        if (++depth > MaxDepth) throw Bad("nested too deeply");
        try
        {
            byte marker = ReadByte();
            switch (marker)
            {
                case 0x00: case 0x01: return null;
                case 0x02: return false;
                case 0x03: return true;
                case 0x04:
                    int u = ReadU29();
                    return (u & 0x10000000) != 0 ? u - 0x20000000 : u;
                case 0x05: return ReadDouble();
                case 0x06: return ReadString();
                case 0x07: case 0x0B: return ReadXml();
                case 0x08: return ReadDate();
                case 0x09: return ReadArray();
                case 0x0A: return ReadObject();
                case 0x0C: return ReadByteArray();
                case 0x0D: return ReadVector(4, s => BinaryPrimitives.ReadInt32BigEndian(s));
                case 0x0E: return ReadVector(4, s => BinaryPrimitives.ReadUInt32BigEndian(s));
                case 0x0F: return ReadVector(8, s => BinaryPrimitives.ReadDoubleBigEndian(s));
                case 0x10: return ReadObjectVector();
                case 0x11: return ReadDictionary();
                default: throw Bad($"unknown marker 0x{marker:X2}");
            }
        }
        finally
        {
            depth--;
        }
    }

    object? ReadXml()
    {
        int header = ReadU29();
        if ((header & 1) == 0) return ObjectAt(header >> 1);
        var s = Encoding.UTF8.GetString(Take(header >> 1));
        objects.Add(s);
        return s;
    }

    object? ReadDate()
    {
        int header = ReadU29();
        if ((header & 1) == 0) return ObjectAt(header >> 1);
        double ms = ReadDouble();
        if (!double.IsFinite(ms) || Math.Abs(ms) > 8.64e15) throw Bad("a date out of range");
        var date = DateTime.UnixEpoch.AddMilliseconds(ms);
        objects.Add(date);
        return date;
    }

    object? ReadByteArray()
    {
        int header = ReadU29();
        if ((header & 1) == 0) return ObjectAt(header >> 1);
        var data = Take(header >> 1).ToArray();
        objects.Add(data);
        return data;
    }

    object? ReadArray()
    {
        int header = ReadU29();
        if ((header & 1) == 0) return ObjectAt(header >> 1);
        int dense = header >> 1;
        if (dense > Left) throw Bad("array count runs past the end");
        int slot = objects.Count;
        objects.Add(null);
        AmfTable? table = null;
        for (string key = ReadString(); key.Length > 0; key = ReadString())
        {
            table ??= new AmfTable();
            objects[slot] = table;
            table.Entries[key] = ReadValue();
        }
        if (table is null)
        {
            var array = new object?[dense];
            objects[slot] = array;
            for (int i = 0; i < dense; i++) array[i] = ReadValue();
            return array;
        }
        // An array with named entries is a hash table; its dense part joins it under the element indexes.
        for (int i = 0; i < dense; i++) table.Entries[i.ToString(System.Globalization.CultureInfo.InvariantCulture)] = ReadValue();
        return table;
    }

    object? ReadObject()
    {
        int header = ReadU29();
        if ((header & 1) == 0) return ObjectAt(header >> 1);
        Traits t;
        if ((header & 2) == 0)
        {
            int index = header >> 2;
            t = index < traits.Count ? traits[index] : throw Bad("a traits reference points nowhere");
        }
        else
        {
            if ((header & 4) != 0) throw Bad("an externalizable object cannot be read");
            bool dynamic = (header & 8) != 0;
            int count = header >> 4;
            if (count > Left) throw Bad("member count runs past the end");
            string className = ReadString();
            var names = new string[count];
            for (int i = 0; i < count; i++) names[i] = ReadString();
            t = new Traits(className, dynamic, names);
            traits.Add(t);
        }
        var obj = new AmfObject { ClassName = t.ClassName };
        objects.Add(obj);
        foreach (var name in t.Sealed) obj.Members[name] = ReadValue();
        if (t.Dynamic)
            for (string key = ReadString(); key.Length > 0; key = ReadString()) obj.Members[key] = ReadValue();
        return obj;
    }

    object? ReadVector<T>(int size, Func<ReadOnlySpan<byte>, T> read)
    {
        int header = ReadU29();
        if ((header & 1) == 0) return ObjectAt(header >> 1);
        int n = header >> 1;
        if ((long)n * size > Left) throw Bad("vector runs past the end");
        ReadByte(); // fixed-length flag
        var items = new T[n];
        for (int i = 0; i < n; i++) items[i] = read(Take(size));
        objects.Add(items);
        return items;
    }

    object? ReadObjectVector()
    {
        int header = ReadU29();
        if ((header & 1) == 0) return ObjectAt(header >> 1);
        int n = header >> 1;
        if (n > Left) throw Bad("vector runs past the end");
        ReadByte(); // fixed-length flag
        ReadString(); // element type name
        var items = new object?[n];
        objects.Add(items);
        for (int i = 0; i < n; i++) items[i] = ReadValue();
        return items;
    }

    object? ReadDictionary()
    {
        int header = ReadU29();
        if ((header & 1) == 0) return ObjectAt(header >> 1);
        int n = header >> 1;
        if (n > Left) throw Bad("dictionary runs past the end");
        ReadByte(); // weak-keys flag
        var table = new AmfTable();
        objects.Add(table);
        for (int i = 0; i < n; i++)
        {
            var key = ReadValue();
            table.Entries[Convert.ToString(key, System.Globalization.CultureInfo.InvariantCulture) ?? "null"] = ReadValue();
        }
        return table;
    }
}
