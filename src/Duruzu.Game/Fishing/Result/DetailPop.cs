using Duruzu.Engine;
using Duruzu.Game.Management;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.Shell.Lists;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Fishing;

/// <summary>
/// Each species caught on the trip once, two to a row: how many, the largest, and whether it was a first catch.
/// Every opening rebuilds the lists from the trip's catches.
/// </summary>
public sealed class DetailPop : PopWindow
{
    public Node CloseButton = null!, UpButton = null!, DownButton = null!;
    public ResultPop? resultPop;
    public FishingScene? fs;
    public Scroll2 iScroll = null!;
    public List<int> hitList = [], countList = [], sizeList = [];
    public List<Node> detailObjs = [];
    public int pageNum = 1, curPage = 1;

    public const float RowHeight = 150;

    public static DetailPop Build()
    {
        var items = Kit.Window(out var pop, out var bg, "つった魚", (600, 900), "DetailPop");
        var w = pop.Add<DetailPop>();
        (w.Pop, w.BG, w.PopItems) = (pop, bg, items);
        // The window opens over the result, whose title ribbon stands above it: its own ribbon lies exactly over
        // that one, of the same width, so that one title shows and not two stacked.
        items.Y = ResultPop.TitleY + ResultPop.TitleRibbonY - items.Find("Ribbon")!.Y;
        var body = Kit.Inset(560, 660, "Body").At(0, 20);
        items.With(body);
        w.iScroll = ManageLists.Build(body, "List", 560, 650, parent => DetailLineItem.Build(parent, w), 6);
        w.CloseButton = Kit.CloseButton(220, 76).At(0, -380);
        w.UpButton = Kit.Button("▲", ButtonColor.Aqua, 70, 60, name: "UpButton").At(250, 330).Hidden();
        w.DownButton = Kit.Button("▼", ButtonColor.Aqua, 70, 60, name: "DownButton").At(250, -300).Hidden();
        items.With(w.CloseButton, w.UpButton, w.DownButton);
        return w;
    }

    protected override void onEnabled()
    {
        var cm = MyClickManager.Instance;
        cm.addEventListener(CloseButton, _ => { if (!isPopAnimationNow) CloseWindow(); });
        cm.addEventListener(UpButton, _ => OnUpButton());
        cm.addEventListener(DownButton, _ => OnDownButton());
    }

    protected override void onDisabled()
    {
        foreach (var n in new[] { CloseButton, UpButton, DownButton }) MyClickManager.Instance.removeEventListener(MouseEventType.CLICK, n);
    }

    /// <summary>One entry per species in order of first catch: its count and its largest size.</summary>
    public void SetHitList(List<int> catches, List<int> sizes)
    {
        hitList = [];
        countList = [];
        sizeList = [];
        for (int i = 0; i < catches.Count; i++)
        {
            int size = i < sizes.Count ? sizes[i] : 0;
            int at = hitList.IndexOf(catches[i]);
            if (at >= 0)
            {
                countList[at]++;
                sizeList[at] = Math.Max(sizeList[at], size);
                continue;
            }
            hitList.Add(catches[i]);
            countList.Add(1);
            sizeList.Add(size);
        }
        iScroll.ResetRange((hitList.Count + 1) / 2, true);
    }

    public int GetFishType(int entry) => entry >= 0 && entry < hitList.Count ? hitList[entry] : -1;
    public int GetFishCount(int entry) => entry >= 0 && entry < countList.Count ? countList[entry] : -1;
    public int GetFishSize(int entry) => entry >= 0 && entry < sizeList.Count ? sizeList[entry] : -1;

    /// <summary>A first catch of this trip gets the new mark.</summary>
    public bool IsNew(int fishType) => Must.Exist(fs).newListTotal.Contains(fishType);

    protected override void OnCloseStarted() => SoundManager.Instance.playSE("NGSE");

    protected override void OnClosed()
    {
        base.OnClosed();
        Must.Exist(resultPop).ShowAD();
    }

    void OnUpButton()
    {
        curPage = Math.Max(1, curPage - 1);
        RefleshPage();
    }

    void OnDownButton()
    {
        curPage = Math.Min(pageNum, curPage + 1);
        RefleshPage();
    }

    /// <summary>Pages of four, for page objects the scene may give; only the objects that exist are touched.</summary>
    void RefleshPage()
    {
        int shown = Math.Min(hitList.Count - 4 * (curPage - 1), 4);
        for (int j = 0; j < Math.Min(4, detailObjs.Count); j++)
        {
            detailObjs[j].SetActive(j < shown);
            if (j < shown) World.Log.Info("RefleshPage " + GetFishType(4 * (curPage - 1) + j));
        }
        if (pageNum <= 1) return;
        UpButton.SetActive(curPage != 1);
        DownButton.SetActive(curPage != pageNum);
    }

    protected override void onDestroyed()
    {
        foreach (var n in detailObjs) n.Destroy();
    }
}
