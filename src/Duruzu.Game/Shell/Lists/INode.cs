namespace Duruzu.Game.Shell.Lists;

/// <summary>A row of a recycling list: shows data row index (1-based) of range rows, and hides itself outside 1..range.</summary>
public interface INode
{
    void OnUpdateData(int index, int Range);
}
