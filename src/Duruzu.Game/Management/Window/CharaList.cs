/*
 * Filters the released species by class and lets list rows look them up by row number. A change of
 * the class filter arrives in OnSortChanged, which stores the class and calls Refresh; the
 * creature tab also sets dispRank and calls Refresh itself. Rows then read their species through
 * GetFishTypeByIndex.
 */
using Duruzu.Engine;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Lists;
using Duruzu.Game.State;

namespace Duruzu.Game.Management;

/// <summary>The species list of one class (or of all for −1): owned species in index order on a recycling list.</summary>
public sealed class CharaList : Component, IFishIndexSource
{
    public Scroll2 iScroll = null!;
    public SortItem? sortItem;
    public int dispRank;
    public List<int> releasedFishTypes = [];
    public List<int> dispFishTypes = [];

    protected override void onStarted()
    {
        if (sortItem is not null) sortItem.Changed += OnSortChanged;
    }

    protected override void onDestroyed()
    {
        if (sortItem is not null) sortItem.Changed -= OnSortChanged;
    }

    void OnSortChanged(int rank)
    {
        dispRank = rank;
        Refresh();
    }

    public void Refresh()
    {
        World.Log.Info("Refresh" + dispRank);
        var sm = MainEngine.Instance.statusManager;
        releasedFishTypes = sm.GetReleasedFishs();
        var chars = Pro.Instance.charDatas;
        // dispRank counts from 0 and the species data's rank from 1, so dispRank 2 keeps rank 3.
        dispFishTypes = dispRank == -1 ? [.. releasedFishTypes] : [.. releasedFishTypes.Where(f => chars.getData(f).getRarelityRank() == dispRank + 1)];
        iScroll.ResetRange(dispFishTypes.Count, true);
    }

    /// <summary>
    /// Row indices start at 1; an index outside the list gives −1.
    /// </summary>
    public int GetFishTypeByIndex(int index) => index >= 1 && index <= dispFishTypes.Count ? dispFishTypes[index - 1] : -1;
}
