using System.Globalization;

namespace Duruzu.Game.State;

/// <summary>The scalar kind of a stored value, or of the elements of a stored list.</summary>
public enum StoreKind
{
    Text,
    Float,
    Int,
    Bool,
    UInt,
    Double,
    Long,

    /// <summary>A dictionary from texts to values ("A", or "AA" when a value is itself a dictionary).</summary>
    Dictionary,

    /// <summary>Any other scalar (a date from an older file, say): written as its text with "PS".</summary>
    Other,
}

/// <summary>
/// One value of a save store's map: a scalar of one of seven kinds, a list or a list of lists of one of them,
/// or a dictionary from texts to values. A value keeps the kind it was made with (an <see cref="int"/> stays
/// 32-bit and is written as such); "none" is a null <see cref="StoreValue"/>.
/// Lists are held by reference: reading <see cref="AsList{T}"/> gives the very list that was stored, so a change
/// to it reaches the database at the next flush.
/// </summary>
public sealed partial class StoreValue
{
    StoreValue(object raw, StoreKind kind, int depth, bool nullableElements)
    {
        Raw = raw;
        Kind = kind;
        Depth = depth;
        NullableElements = nullableElements;
    }

    /// <summary>The held object: a boxed scalar, a <see cref="List{T}"/>, a list of lists, or a dictionary.</summary>
    public object Raw { get; }

    /// <summary>The scalar kind, or the element kind of a list.</summary>
    public StoreKind Kind { get; }

    /// <summary>0 for a scalar or a dictionary, 1 for a list, 2 for a list of lists.</summary>
    public int Depth { get; }

    /// <summary>A list of optional numbers or flags (<c>List&lt;int?&gt;</c>); written like a plain list.</summary>
    public bool NullableElements { get; }

    public bool IsList => Depth > 0;
    public bool IsDictionary => Kind == StoreKind.Dictionary;

    /// <summary>Wraps a supported object; null gives null. Throws for a list of an unsupported kind or depth.</summary>
    public static StoreValue? From(object? raw)
    {
        switch (raw)
        {
            case null: return null;
            case StoreValue v: return v;
            case string s: return new(s, StoreKind.Text, 0, false);
            case float: return new(raw, StoreKind.Float, 0, false);
            case int: return new(raw, StoreKind.Int, 0, false);
            case bool: return new(raw, StoreKind.Bool, 0, false);
            case uint: return new(raw, StoreKind.UInt, 0, false);
            case double: return new(raw, StoreKind.Double, 0, false);
            case long: return new(raw, StoreKind.Long, 0, false);
            case Dictionary<string, StoreValue?> d: return new(d, StoreKind.Dictionary, 0, false);
        }
        if (ListShapes.Classify(raw.GetType()) is { } shape) return new(raw, shape.Kind, shape.Depth, shape.Nullable);
        if (raw is System.Collections.IList && raw.GetType().IsGenericType)
            throw new ArgumentException($"a save store cannot hold a {raw.GetType()}", nameof(raw));
        return new(raw, StoreKind.Other, 0, false);
    }

    public static implicit operator StoreValue?(string? v) => v is null ? null : new(v, StoreKind.Text, 0, false);
    public static implicit operator StoreValue(float v) => new(v, StoreKind.Float, 0, false);
    public static implicit operator StoreValue(int v) => new(v, StoreKind.Int, 0, false);
    public static implicit operator StoreValue(bool v) => new(v, StoreKind.Bool, 0, false);
    public static implicit operator StoreValue(uint v) => new(v, StoreKind.UInt, 0, false);
    public static implicit operator StoreValue(double v) => new(v, StoreKind.Double, 0, false);
    public static implicit operator StoreValue(long v) => new(v, StoreKind.Long, 0, false);
    public static implicit operator StoreValue?(Dictionary<string, StoreValue?>? v) => From(v);
    public static implicit operator StoreValue?(List<string?>? v) => From(v);
    public static implicit operator StoreValue?(List<float>? v) => From(v);
    public static implicit operator StoreValue?(List<int>? v) => From(v);
    public static implicit operator StoreValue?(List<bool>? v) => From(v);
    public static implicit operator StoreValue?(List<uint>? v) => From(v);
    public static implicit operator StoreValue?(List<double>? v) => From(v);
    public static implicit operator StoreValue?(List<long>? v) => From(v);
    public static implicit operator StoreValue?(List<List<string?>?>? v) => From(v);
    public static implicit operator StoreValue?(List<List<float>?>? v) => From(v);
    public static implicit operator StoreValue?(List<List<int>?>? v) => From(v);
    public static implicit operator StoreValue?(List<List<bool>?>? v) => From(v);
    public static implicit operator StoreValue?(List<List<uint>?>? v) => From(v);
    public static implicit operator StoreValue?(List<List<long>?>? v) => From(v);

    /// <summary>The stored list itself when it is a <see cref="List{T}"/> of exactly that element type.</summary>
    public List<T>? AsList<T>() => Raw as List<T>;

    /// <summary>The stored dictionary itself, or null.</summary>
    public Dictionary<string, StoreValue?>? AsDictionary() => Raw as Dictionary<string, StoreValue?>;

    /// <summary>The text of a text value, or null for any other kind.</summary>
    public string? AsText() => Raw as string;

    /// <summary>The value's text as the store writes it (invariant culture, doubles "G15", floats "G7").</summary>
    public override string ToString() => StoreCodec.ScalarText(Raw);

    /// <summary>
    /// The elements of a list, or of a dictionary whose keys are exactly "0", "1", … "n−1" (in index order):
    /// the shape an array takes when it comes from an older file. Null for any other value.
    /// </summary>
    public List<StoreValue?>? AsIndexedList()
    {
        if (Depth > 0)
        {
            var list = new List<StoreValue?>();
            foreach (var e in (System.Collections.IList)Raw) list.Add(From(e));
            return list;
        }
        if (AsDictionary() is not { } d) return null;
        var items = new StoreValue?[d.Count];
        var seen = new bool[d.Count];
        foreach (var (k, v) in d)
        {
            if (!int.TryParse(k, NumberStyles.None, CultureInfo.InvariantCulture, out int i) || i >= d.Count || seen[i]
                || i.ToString(CultureInfo.InvariantCulture) != k)
                return null;
            seen[i] = true;
            items[i] = v;
        }
        return [.. items];
    }
}
