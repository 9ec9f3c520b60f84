namespace Duruzu.Game.State;

/// <summary>
/// The live values of a store by key. Reading a key that is absent gives null (none), as owners expect of the
/// store; use <see cref="Dictionary{TKey, TValue}.ContainsKey"/> to tell an absent key from a none value.
/// </summary>
public sealed class StoreMap : Dictionary<string, StoreValue?>
{
    public StoreMap() : base(StringComparer.Ordinal) { }

    public StoreMap(int capacity) : base(capacity, StringComparer.Ordinal) { }

    public new StoreValue? this[string key]
    {
        get => TryGetValue(key, out var v) ? v : null;
        set => base[key] = value;
    }
}
