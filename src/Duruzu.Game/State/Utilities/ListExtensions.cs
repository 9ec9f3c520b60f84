namespace Duruzu.Game.State;

public static class ListExtensions
{
    /// <summary>Cuts the list to <paramref name="size"/> elements, or appends copies of <paramref name="fill"/> up to it.</summary>
    public static void Resize<T>(this List<T> list, int size, T fill)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(size);
        if (size < list.Count) list.RemoveRange(size, list.Count - size);
        else
        {
            list.Capacity = Math.Max(list.Capacity, size);
            while (list.Count < size) list.Add(fill);
        }
    }
}
