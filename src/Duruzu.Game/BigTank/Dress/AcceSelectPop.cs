using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.BigTank;

/// <summary>
/// The placement window of one accessory slot: "none" and every owned accessory, sixteen a page; the player marks one
/// and decides. The decision is stored at once; the tank is re-dressed by the window that closes last. The window can
/// also lead on to the shop, and <see cref="Closed"/> then carries 1.
/// </summary>
public sealed partial class AcceSelectPop : PopWindow
{
    const int PerPage = 16;

    public AccePop accePop = null!;
    public int acceIndex, curSelIndex, curPage, pageMax;
    public int indexMax = -1;
    public int toAcce;
    public readonly List<int> indexList = [];

    /// <summary>Raised as the window starts closing, with <see cref="toAcce"/>.</summary>
    public new event Action<int>? Closed;

    public bool IsAnimationNow => isPopAnimationNow;

    StatusManager Sm => MainEngine.Instance.statusManager;

    protected override void onStarted()
    {
        foreach (var cell in acceThumbnails) cell.Touched += OnCellTouched;
    }

    protected override void onEnabled()
    {
        var cm = MyClickManager.Instance;
        cm.addEventListener(LeftButton, _ => { if (curPage > 1) SetPageData(curPage - 1); });
        cm.addEventListener(RightButton, _ => { if (curPage < pageMax) SetPageData(curPage + 1); });
        cm.addEventListener(DecideButton, _ => OnDecide());
        cm.addEventListener(CloseButton, _ => OnClose());
        cm.addEventListener(ToAcceButton, _ => OnToAcce());
    }

    protected override void onDisabled()
    {
        var cm = MyClickManager.Instance;
        foreach (var b in new[] { LeftButton, RightButton, DecideButton, CloseButton, ToAcceButton }) cm.removeEventListener(b);
    }

    public void SetIndex(int slot)
    {
        acceIndex = slot;
        curSelIndex = Sm.GetAcceType(slot);
    }

    public void RefreshIndexList()
    {
        indexList.Clear();
        indexList.Add(0);
        for (int i = 1; i <= Pro.ACCE_NUM; i++)
            if (Sm.GetAcceStat(i) > 0) indexList.Add(i);
    }

    void CountPages()
    {
        RefreshIndexList();
        pageMax = (indexList.Count + PerPage - 1) / PerPage;
        indexMax = indexList.Count;
        MaxPageText.Text = pageMax.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public override void ShowWindow()
    {
        if (isPopAnimationNow) return;
        CountPages();
        SetPageData(1);
        base.ShowWindow();
    }

    public void SetPageData(int page)
    {
        curPage = page;
        CurPageText.Text = page.ToString(System.Globalization.CultureInfo.InvariantCulture);
        for (int i = 0; i < PerPage; i++)
        {
            int entry = (page - 1) * PerPage + i;
            var cell = acceThumbnails[i];
            cell.Node.SetActive(entry < indexList.Count);
            if (entry < indexList.Count) cell.SetIndex(curSelIndex, indexList[entry]);
        }
        LeftButton.SetActive(page != 1);
        RightButton.SetActive(page != pageMax);
    }

    /// <summary>After a mark: the list and page count anew, and the frame on the marked entry alone; the page stays.</summary>
    public void Refresh()
    {
        CountPages();
        foreach (var cell in acceThumbnails) cell.Refresh(curSelIndex);
    }

    void OnCellTouched(int index)
    {
        curSelIndex = index;
        Refresh();
    }

    void OnDecide()
    {
        if (isPopAnimationNow) return;
        Sm.SetAcceType(acceIndex, curSelIndex);
        toAcce = 0;
        CloseWindow();
        SoundManager.Instance.playSE("OKSE");
    }

    void OnClose()
    {
        if (isPopAnimationNow) return;
        toAcce = 0;
        CloseWindow();
        SoundManager.Instance.playSE("NGSE");
    }

    void OnToAcce()
    {
        if (isPopAnimationNow) return;
        accePop.ShowWindow();
        toAcce = 1;
        CloseWindow();
    }

    protected override void OnCloseStarted() => Closed?.Invoke(toAcce);

    protected override void OnClosed() { }
}
