using System.Collections;

namespace Duruzu.Game.State;

/// <summary>Deep copies and exact comparison of store values.</summary>
public static class MySQLUtility
{
    /// <summary>A full, independent copy: lists, lists of lists and dictionaries are copied element by element.</summary>
    public static StoreValue? DeepCopy(StoreValue? value)
    {
        if (value is null) return null;
        if (value.AsDictionary() is { } d) return StoreValue.From(DeepCopy(d));
        if (!value.IsList) return value; // scalars are immutable and can be shared
        return StoreValue.From(CopyList((IList)value.Raw));
    }

    public static Dictionary<string, StoreValue?> DeepCopy(Dictionary<string, StoreValue?> map)
    {
        var copy = map is StoreMap ? new StoreMap(map.Count) : new Dictionary<string, StoreValue?>(map.Count, map.Comparer);
        foreach (var (k, v) in map) copy[k] = DeepCopy(v);
        return copy;
    }

    public static StoreMap DeepCopy(StoreMap map) => (StoreMap)DeepCopy((Dictionary<string, StoreValue?>)map);

    /// <summary>The typed form: a deep copy of a supported list or dictionary.</summary>
    public static T DeepCopy<T>(T value) where T : class => (T)DeepCopy(StoreValue.From(value))!.Raw;

    static IList CopyList(IList list)
    {
        var copy = (IList)Activator.CreateInstance(list.GetType(), list.Count)!;
        foreach (var e in list) copy.Add(e is IList inner ? CopyList(inner) : e);
        return copy;
    }

    /// <summary>
    /// Same kind and same content: numbers by their bits (so NaN equals NaN and 0.0 differs from −0.0), texts by
    /// character, lists element by element, dictionaries entry by entry.
    /// </summary>
    public static bool ValueEquals(StoreValue? a, StoreValue? b)
    {
        if (a is null || b is null) return a is null && b is null;
        if (a.Kind != b.Kind || a.Depth != b.Depth || a.Raw.GetType() != b.Raw.GetType()) return false;
        if (a.AsDictionary() is { } da) return DictionaryEquals(da, b.AsDictionary()!);
        return RawEquals(a.Raw, b.Raw);
    }

    static bool DictionaryEquals(Dictionary<string, StoreValue?> a, Dictionary<string, StoreValue?> b)
    {
        if (a.Count != b.Count) return false;
        foreach (var (k, v) in a)
            if (!b.TryGetValue(k, out var w) || !ValueEquals(v, w)) return false;
        return true;
    }

    static bool RawEquals(object? a, object? b)
    {
        if (a is null || b is null) return a is null && b is null;
        switch (a)
        {
            case double x when b is double y: return BitConverter.DoubleToInt64Bits(x) == BitConverter.DoubleToInt64Bits(y);
            case float x when b is float y: return BitConverter.SingleToInt32Bits(x) == BitConverter.SingleToInt32Bits(y);
            case string x when b is string y: return string.Equals(x, y, StringComparison.Ordinal);
            case IList x when b is IList y:
                if (x.Count != y.Count) return false;
                for (int i = 0; i < x.Count; i++)
                    if (!RawEquals(x[i], y[i])) return false;
                return true;
            default: return a.GetType() == b.GetType() && a.Equals(b);
        }
    }
}
