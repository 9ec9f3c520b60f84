using Duruzu.Engine;

namespace Duruzu.Game.Management;

/// <summary>What every row of a management list does with the 1-based index its list hands it.</summary>
public static class ListRows
{
    /// <summary>A row outside 1 … range hides, one inside shows; true when the row is to lay itself out.</summary>
    public static bool Show(Node row, int index, int range)
    {
        bool inside = index >= 1 && index <= range;
        row.SetActive(inside);
        return inside;
    }
}
