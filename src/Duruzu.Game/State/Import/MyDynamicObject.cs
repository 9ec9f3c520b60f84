/*
 * Serves dynamic member syntax and the string indexer from one dictionary, which loading and
 * clearing replace as a whole.
 */
using System.Dynamic;

namespace Duruzu.Game.State;

/// <summary>A property bag over a dictionary of store values; members read as none when absent.</summary>
public sealed class MyDynamicObject : DynamicObject
{
    public Dictionary<string, StoreValue?> data = new(StringComparer.Ordinal);

    public static MyDynamicObject Create() => new();

    public StoreValue? this[string name]
    {
        get => data.GetValueOrDefault(name);
        set => data[name] = value;
    }

    /// <summary>
    /// Returning true even for an absent name keeps the runtime binder from throwing; a null result
    /// means absent or stored as null.
    /// </summary>
    public override bool TryGetMember(GetMemberBinder binder, out object? result)
    {
        result = data.GetValueOrDefault(binder.Name);
        return true;
    }

    public override bool TrySetMember(SetMemberBinder binder, object? value)
    {
        // Dynamic assignment converts through StoreValue.From, while the indexer takes a ready
        // StoreValue.
        data[binder.Name] = StoreValue.From(value);
        return true;
    }

    public IEnumerable<string> Keys => data.Keys;

    /// <summary>Listing the member names lists nothing; <see cref="Keys"/> gives the names held.</summary>
    public override IEnumerable<string> GetDynamicMemberNames() => [];

    public void copyParams(Dictionary<string, StoreValue?> from) => data = DeepClone(from);

    public Dictionary<string, StoreValue?> getDeepCopy() => DeepClone(data);

    /// <summary>
    /// Adopts the caller's dictionary itself, so later writes on either side show in both;
    /// copyParams clones instead.
    /// </summary>
    public void setData(Dictionary<string, StoreValue?> from) => data = from;

    public bool deleteMember(string name) => data.Remove(name);

    /// <summary>
    /// Swaps in a new dictionary, so one adopted through setData keeps its entries for its other
    /// holders.
    /// </summary>
    public void clear() => data = new(StringComparer.Ordinal);

    public static Dictionary<string, StoreValue?> DeepClone(Dictionary<string, StoreValue?> from) => MySQLUtility.DeepCopy(from);
}
