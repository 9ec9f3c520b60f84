using Duruzu.Engine;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Lists;
using Duruzu.Game.State;

namespace Duruzu.Game.Management;

/// <summary>
/// The tank tab: the owned tanks, all or those of one class pair (each filter step covers two classes). Its rows are
/// the tank rows, which ask for their tank by row index.
/// </summary>
public sealed class TankTabObj : Component
{
    public Scroll2 iScroll = null!;
    public SortTankItem? sortTankItem;
    public int dispRank = -1;
    public List<int>? releasedTankIDs;
    public List<int> dispTankIDs = [];

    protected override void onStarted()
    {
        if (sortTankItem is not null) sortTankItem.Changed += OnSortChanged;
    }

    protected override void onDestroyed()
    {
        if (sortTankItem is not null) sortTankItem.Changed -= OnSortChanged;
        releasedTankIDs?.Clear();
    }

    void OnSortChanged(int rank)
    {
        dispRank = rank;
        Refresh();
    }

    public void Refresh()
    {
        var sm = MainEngine.Instance.statusManager;
        // Built once for the scene's life: a tank bought meanwhile shows at the next main scene.
        releasedTankIDs ??= [.. Enumerable.Range(1, Pro.TANK_NUM).Where(id => sm.GetTankLevel(id) > 0)];
        var tanks = Pro.Instance.tankDataList;
        dispTankIDs = dispRank == -1
            ? [.. releasedTankIDs]
            : [.. releasedTankIDs.Where(id => tanks[id]!.GetFishRank() is var r && (r == 2 * dispRank + 1 || r == 2 * dispRank + 2))];
        iScroll.ResetRange(dispTankIDs.Count, true);
    }

    public int GetTankIDByIndex(int index) => dispTankIDs[index - 1];
}
