using System.Globalization;

namespace Duruzu.Game.State;

/// <summary>Turns the objects of an older save file into store values.</summary>
static class AmfConversion
{
    /// <summary>References may make an older file's objects refer to themselves; conversion stops at this depth.</summary>
    const int MaxDepth = Amf3Reader.MaxDepth;

    /// <summary>
    /// Every member under its name: objects and hash tables become dictionaries, an array of objects becomes a
    /// dictionary from the element index ("0", "1", …) to the element, an array of another kind (a typed vector,
    /// a byte array) becomes none, anything else stays as it is.
    /// </summary>
    public static Dictionary<string, StoreValue?> convertAmfObject(AmfObject? obj) => convertAmfObject(obj, 0);

    static Dictionary<string, StoreValue?> convertAmfObject(AmfObject? obj, int depth)
    {
        var result = new Dictionary<string, StoreValue?>(StringComparer.Ordinal);
        if (obj is null) return result;
        Guard(depth);
        foreach (var (key, value) in obj.Members) result[key] = ConvertMember(value, depth + 1);
        return result;
    }

    static StoreValue? ConvertMember(object? value, int depth) => value switch
    {
        null => null,
        AmfObject o => convertAmfObject(o, depth),
        AmfTable t => hashtableToDictionary(t, depth),
        object?[] array => IndexDictionary(array, depth),
        Array => null,
        _ => StoreValue.From(value),
    };

    static Dictionary<string, StoreValue?> IndexDictionary(object?[] array, int depth)
    {
        Guard(depth);
        var result = new Dictionary<string, StoreValue?>(StringComparer.Ordinal);
        for (int i = 0; i < array.Length; i++)
            result[i.ToString(CultureInfo.InvariantCulture)] = array[i] switch
            {
                AmfObject o => convertAmfObject(o, depth + 1),
                AmfTable t => hashtableToDictionary(t, depth + 1),
                var other => StoreValue.From(other),
            };
        return result;
    }

    /// <summary>The same rules for none, objects and hash tables; arrays and other values stay as they are.</summary>
    static Dictionary<string, StoreValue?> hashtableToDictionary(AmfTable table, int depth)
    {
        Guard(depth);
        var result = new Dictionary<string, StoreValue?>(StringComparer.Ordinal);
        foreach (var (key, value) in table.Entries)
            result[key] = value switch
            {
                null => null,
                AmfObject o => convertAmfObject(o, depth + 1),
                AmfTable t => hashtableToDictionary(t, depth + 1),
                _ => StoreValue.From(value),
            };
        return result;
    }

    static void Guard(int depth)
    {
        if (depth > MaxDepth) throw new FormatException("an older save object refers to itself or is nested too deeply");
    }
}
