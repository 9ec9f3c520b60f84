using R3;

namespace Duruzu.Game.State;

/// <summary>
/// A list of integers that tells its subscribers which entry changed. Setting an entry to the value it already holds
/// tells nobody, as with a reactive property.
/// </summary>
public sealed class ObservableIntList : IReadOnlyList<int>, IDisposable
{
    readonly List<int> items = [];
    readonly Subject<(int Index, int Value)> replaced = new();
    readonly Subject<Unit> reset = new();

    /// <summary>One notification per changed entry, with its index and new value.</summary>
    public Observable<(int Index, int Value)> ObserveReplace => replaced;

    /// <summary>Raised when the whole list is refilled (a load).</summary>
    public Observable<Unit> ObserveReset => reset;

    public int Count => items.Count;

    public int this[int index]
    {
        get => items[index];
        set
        {
            if (items[index] == value) return;
            items[index] = value;
            replaced.OnNext((index, value));
        }
    }

    /// <summary>Replaces every entry, in order, with the given values.</summary>
    public void Reset(IEnumerable<int> values)
    {
        items.Clear();
        items.AddRange(values);
        reset.OnNext(Unit.Default);
    }

    public IEnumerator<int> GetEnumerator() => items.GetEnumerator();
    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();

    public void Dispose()
    {
        replaced.Dispose();
        reset.Dispose();
    }
}
