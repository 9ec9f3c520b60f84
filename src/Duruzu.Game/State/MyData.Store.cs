namespace Duruzu.Game.State;

/// <summary>How the record crosses to and from the store's map.</summary>
public sealed partial class MyData
{
    /// <summary>
    /// Sets every field whose key the map holds in a usable form: lists become new lists copied from the stored ones,
    /// scalars take the stored number converted to the field's kind. A key that is absent or unusable leaves its
    /// field unchanged; their names are returned so that the caller can fill them.
    /// </summary>
    public List<string> Load(IDictionary<string, StoreValue?> data)
    {
        var skipped = new List<string>();
        foreach (var field in MyDataFields.All)
        {
            if (!data.TryGetValue(field.Name, out var stored)) continue;
            if (Convert(field, stored) is { } value) field.Set(this, value);
            else skipped.Add(field.Name);
        }
        return skipped;
    }

    /// <summary>
    /// Puts all 79 fields into the map under their names and returns it. Lists go in as copies, so that a flush by
    /// another owner of the store never writes half of a change the game has not saved yet.
    /// </summary>
    public IDictionary<string, StoreValue?> ToSO(IDictionary<string, StoreValue?> data)
    {
        foreach (var field in MyDataFields.All) data[field.Name] = ToStoreValue(field.Kind, field.Get(this));
        return data;
    }

    /// <summary>A new list of the same length with the values of a list of optional integers (a missing one as 0).</summary>
    public static void NullableToNonNullI(List<int?> nullableList, out List<int> nonNullList) =>
        nonNullList = nullableList.Select(v => v ?? 0).ToList();

    /// <summary>A store value of a field's kind; lists are copied.</summary>
    public static StoreValue? ToStoreValue(MyDataKind kind, object value) => kind switch
    {
        MyDataKind.Int => (int)value,
        MyDataKind.Long => (long)value,
        MyDataKind.Double => (double)value,
        MyDataKind.IntList => new List<int>((List<int>)value),
        MyDataKind.LongList => new List<long>((List<long>)value),
        MyDataKind.TextList => ((List<string>)value).Select(s => (string?)s).ToList(),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>True when the map holds the key in a form the field can read.</summary>
    public static bool IsUsable(MyDataField field, IDictionary<string, StoreValue?> data) =>
        data.TryGetValue(field.Name, out var stored) && Convert(field, stored) is not null;

    /// <summary>
    /// A stored value converted to the field's kind, or null when it cannot be: number kinds convert into each other
    /// (clamped to the field's range, NaN as 0), lists convert element by element (an unreadable element takes the
    /// field's first-run value at that place), and an older file's dictionary keyed "0", "1", … reads as a list.
    /// </summary>
    static object? Convert(MyDataField field, StoreValue? stored)
    {
        if (stored is null) return null;
        switch (field.Kind)
        {
            case MyDataKind.Int:
                return stored.IsList ? null : ToLong(stored) is { } i ? (int)Math.Clamp(i, int.MinValue, int.MaxValue) : null;
            case MyDataKind.Long:
                return stored.IsList ? null : ToLong(stored);
            case MyDataKind.Double:
                if (stored.IsList || !stored.TryToDouble(out double d)) return null;
                return double.IsNaN(d) ? 0.0 : d;
        }

        if (stored.Depth > 1 || stored.AsIndexedList() is not { } items) return null;
        // Only the cleaned time of tank 1 depends on the clock; an unreadable one reads as never cleaned (0).
        var firstRun = (System.Collections.IList)field.FirstRun(0);
        object Fallback(int index, object zero) => index < firstRun.Count ? firstRun[index]! : zero;
        switch (field.Kind)
        {
            case MyDataKind.IntList:
                return items.Select((e, n) => e is not null && ToLong(e) is { } v ? (int)Math.Clamp(v, int.MinValue, int.MaxValue) : (int)Fallback(n, 0)).ToList();
            case MyDataKind.LongList:
                return items.Select((e, n) => e is not null && ToLong(e) is { } v ? v : (long)Fallback(n, 0L)).ToList();
            default:
                return items.Select(e => e?.AsText() ?? (e is null ? "" : e.ToString())).ToList();
        }
    }

    /// <summary>Any number kind (or numeric text) as a 64-bit integer: reals cut toward zero and clamped, NaN as 0.</summary>
    static long? ToLong(StoreValue v)
    {
        if (v.TryToInt64(out long l)) return l;
        if (!v.TryToDouble(out double d)) return null;
        if (double.IsNaN(d)) return 0;
        return d >= long.MaxValue ? long.MaxValue : d <= long.MinValue ? long.MinValue : (long)d;
    }
}
