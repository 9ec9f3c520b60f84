/*
 * Wraps a plain list so that each change is announced through Changed, and gathers bursts of
 * changes into single notifications. Mutators alter the inner list first and raise the event
 * afterwards, on the caller's stack, so handlers already see the new contents. ObserveAnyChanged
 * listens to that event, notes the frame of the latest change and answers from the world's
 * AfterStep once a later frame ends without another.
 */
using System.Collections;
using Duruzu.Engine;
using R3;

namespace Duruzu.Game.State;

public enum ListChange
{
    Add,
    Remove,
    Replace,
    Move,
    Reset,
    /// <summary>
    /// Raised second, after Add, Remove or Reset; Replace and Move leave the count alone and come
    /// by themselves.
    /// </summary>
    CountChanged,
}

/// <summary>A list that reports every change to it.</summary>
public sealed class ObservableList<T> : IList<T>, IReadOnlyList<T>
{
    readonly List<T> items = [];

    public event Action<ListChange>? Changed;

    public int Count => items.Count;
    public bool IsReadOnly => false;

    public T this[int index]
    {
        get => items[index];
        set
        {
            items[index] = value;
            Changed?.Invoke(ListChange.Replace);
        }
    }

    public void Add(T item)
    {
        items.Add(item);
        Changed?.Invoke(ListChange.Add);
        Changed?.Invoke(ListChange.CountChanged);
    }

    public void Insert(int index, T item)
    {
        items.Insert(index, item);
        Changed?.Invoke(ListChange.Add);
        Changed?.Invoke(ListChange.CountChanged);
    }

    public void RemoveAt(int index)
    {
        items.RemoveAt(index);
        Changed?.Invoke(ListChange.Remove);
        Changed?.Invoke(ListChange.CountChanged);
    }

    public bool Remove(T item)
    {
        // Only the first equal item goes, by way of RemoveAt so that both events fire; an absent
        // item raises none.
        int i = items.IndexOf(item);
        if (i < 0) return false;
        RemoveAt(i);
        return true;
    }

    public void Move(int from, int to)
    {
        // The target index counts after the removal: in [a, b, c], Move(0, 2) gives [b, c, a].
        var item = items[from];
        items.RemoveAt(from);
        items.Insert(to, item);
        Changed?.Invoke(ListChange.Move);
    }

    public void Clear()
    {
        items.Clear();
        // Clearing an already empty list raises both events too.
        Changed?.Invoke(ListChange.Reset);
        Changed?.Invoke(ListChange.CountChanged);
    }

    public int IndexOf(T item) => items.IndexOf(item);
    public bool Contains(T item) => items.Contains(item);
    public void CopyTo(T[] array, int arrayIndex) => items.CopyTo(array, arrayIndex);
    public IEnumerator<T> GetEnumerator() => items.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

public static class ObservableListExtensions
{
    /// <summary>
    /// One notification for a burst of changes: delivered at the end of the first step after the last change in
    /// which nothing changed. Runs on the current game's steps.
    /// </summary>
    public static Observable<Unit> ObserveAnyChanged<T>(this ObservableList<T> list)
    {
        var world = World.Current;
        return Observable.Create<Unit>(observer =>
        {
            long lastChange = -1;
            void OnChange(ListChange _) => lastChange = world.Time.FrameCount;
            void OnStep()
            {
                // With changes in frames 10 and 11, the checks at 10 and 11 return and the one at
                // 12 delivers; -1 means nothing is pending.
                if (lastChange < 0 || world.Time.FrameCount <= lastChange) return;
                // Cleared before the observer runs, so a change the observer makes to the list
                // stays pending for its own notification.
                lastChange = -1;
                observer.OnNext(Unit.Default);
            }
            list.Changed += OnChange;
            world.AfterStep += OnStep;
            return Disposable.Create(() =>
            {
                list.Changed -= OnChange;
                world.AfterStep -= OnStep;
            });
        });
    }
}
