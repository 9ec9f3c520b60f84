using Duruzu.Engine;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;

namespace Duruzu.Game.Management;

/// <summary>
/// The reassignment page of the tank window: the tank's species in slots on the left (one selected), every other
/// owned species in a list with a depth meter on the right; choosing one opens the decide window, which swaps the
/// two species' tanks.
/// </summary>
public sealed partial class FishChangePop : Component
{
    /// <summary>World y of the page's centre while it shows.</summary>
    public const float WorldY = -195;

    public TankManagePop? tmPop;
    public int targetTankID;
    StatusManager? sm;

    /// <summary>Every owned species, gathered at the first fill and kept for the page's life.</summary>
    public List<int>? fishTypes;
    public List<int> curFishTypes = [];
    public List<int> targetTypes = [];
    public int currentFishType;
    public int selectIndex;
    public int lineNum = -1;

    StatusManager Sm => sm ??= MainEngine.Instance.statusManager;

    protected override void onEnabled()
    {
        var cm = MyClickManager.Instance;
        cm.addEventListener(CloseButton, _ => CloseWindow());
        for (int k = 0; k < leftItems.Length; k++)
        {
            cm.addEventListener(leftItems[k].Node, OnLeftItem);
            cm.setKey(leftItems[k].Node, k);
        }
    }

    protected override void onDisabled()
    {
        var cm = MyClickManager.Instance;
        cm.removeEventListener(CloseButton);
        foreach (var item in leftItems) cm.removeEventListener(item.Node);
    }

    public void InitItems(int selected, IReadOnlyList<int> tankFish, int tankID)
    {
        targetTankID = tankID;
        curFishTypes = [.. tankFish];
        for (int k = 0; k < leftItems.Length; k++)
        {
            bool shown = k < curFishTypes.Count;
            leftItems[k].Node.SetActive(shown);
            if (!shown) continue;
            leftItems[k].SetFishType(curFishTypes[k]);
            leftItems[k].SelectCover.SetActive(curFishTypes[k] == selected);
        }
        fishTypes ??= [.. Enumerable.Range(1, Pro.FISH_NUM).Where(f => Sm.getCharStock(f) > 0)];
        currentFishType = selected;
        selectIndex = curFishTypes.IndexOf(selected);
        targetTypes = [.. fishTypes.Where(f => f != currentFishType)];
        lineNum = targetTypes.Count;
        iScroll.ResetRange(lineNum, true);
    }

    public int GetTypeByIndex(int index) => targetTypes[index - 1];

    void OnLeftItem(MouseEvent e)
    {
        int k = MyClickManager.Instance.getKey(e);
        if (k < 0 || k >= Math.Min(leftItems.Length, curFishTypes.Count)) return;
        for (int i = 0; i < leftItems.Length; i++) leftItems[i].SelectCover.SetActive(i == k);
        selectIndex = k;
        currentFishType = curFishTypes[k];
        targetTypes = [.. fishTypes!.Where(f => f != currentFishType)];
        iScroll.ReUpdateDatas(true);
    }

    public void ShowChangeCompPop(int partner)
    {
        if (cdPop.Pop.ActiveSelf) return;
        cdPop.SetTargetFishTypes(curFishTypes[selectIndex], partner);
        cdPop.ShowWindow();
    }

    /// <summary>After a swap: the slots show the tank's species anew, the selection keeps its place.</summary>
    public void SetFishChanged()
    {
        RefreshItems();
        if (tmPop is not null) tmPop.IsFishChanged = true;
    }

    void RefreshItems()
    {
        curFishTypes = Sm.GetSetFish(targetTankID);
        selectIndex = Math.Min(selectIndex, curFishTypes.Count - 1);
        currentFishType = curFishTypes[selectIndex];
        for (int k = 0; k < leftItems.Length; k++)
        {
            bool shown = k < curFishTypes.Count;
            leftItems[k].Node.SetActive(shown);
            // A slot may hold another species now, and levels and incomes change with the tank: redraw it whole.
            if (shown) leftItems[k].SetFishType(curFishTypes[k]);
        }
        targetTypes = [.. fishTypes!.Where(f => f != currentFishType)];
        foreach (var row in iScroll.itemList) row.Get<FishChangeItem>()?.Forget();
        iScroll.ReUpdateDatas(true);
    }

    public void CloseWindow() => Must.Exist(tmPop).ShowDefPop();
}
