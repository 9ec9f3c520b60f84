using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Management;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.BigTank;

/// <summary>
/// The accessory shop: 102 accessories, ten a page. A cell not owned opens the detail window, where a video obtains
/// an unlocked one; the delivery window that follows leads back here or on to the dress-up window. Reached from the
/// management window, the shop gives way to the dress-up window; on the main screen it stays beneath it.
/// </summary>
public sealed partial class AccePop : PopWindow
{
    /// <summary>Column x of the cells, from the left.</summary>
    public static readonly float[] posXs = [-246, -123, 0, 123, 246];

    public AcceThumbnail[] acceThumbnails = [];
    public AcceSubPop subPop = null!;
    public AcceGetPop getPop = null!;
    public UpGradeWindowMng? ugwMng;
    public BTChangePop bTChangePop = null!;
    public AcceSelectPop acceSelectPop = null!;
    public CurtainAnime? curtainAnime;
    public int curPage, pageMax;
    public int indexMax = -1;
    Sequence? pageChangeSeq;

    Node[] Cells => [.. acceThumbnails.Select(c => c.Node)];

    bool FromManagement => BTChangePop.IsManagementOpen(ugwMng);

    protected override void onStarted()
    {
        foreach (var cell in acceThumbnails) cell.Touched += OnCellTouched;
        getPop.Closed += OnGetPopClosed;
    }

    protected override void onEnabled()
    {
        var cm = MyClickManager.Instance;
        cm.addEventListener(LeftButton, _ => { if (curPage > 1) SetPageData(curPage - 1); });
        cm.addEventListener(RightButton, _ => { if (curPage < pageMax) SetPageData(curPage + 1); });
        cm.addEventListener(CloseButton, _ => CloseWindow());
        cm.addEventListener(ToBTButton, _ => ToDressUp());
    }

    protected override void onDisabled()
    {
        var cm = MyClickManager.Instance;
        foreach (var b in new[] { LeftButton, RightButton, CloseButton, ToBTButton }) cm.removeEventListener(b);
    }

    public override void ShowWindow()
    {
        if (isPopAnimationNow) return;
        if (indexMax < 0)
        {
            pageMax = (Pro.ACCE_NUM + 9) / 10;
            indexMax = Pro.ACCE_NUM;
            MaxPageText.Text = pageMax.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        SetPageData(1);
        // The entrance below fades the cells in itself: the page's own fade is cut short and its cells filled now.
        pageChangeSeq?.Kill();
        for (int i = 0; i < acceThumbnails.Length; i++)
            if (acceThumbnails[i].Node.ActiveSelf) acceThumbnails[i].SetIndex(i + 1);
        isPopAnimationNow = true;
        Pop.SetActive(true);
        PopAnimation.Group(Pop).Alpha = 1;
        PopAnimation.Group(PopItems).Alpha = 1;
        PopItems.LocalScale = System.Numerics.Vector2.One;
        var ground = PopAnimation.Group(BG);
        ground.Alpha = 0;
        var seq = Pop.Sequence().Insert(0, ground.FadeTo(1, 0.4f));
        CellPage.Enter(seq, Cells, posXs, 0.4f);
        seq.OnComplete(() => isPopAnimationNow = false);
    }

    /// <summary>Fades the cells out, fills them with the page's accessories and slides them back in.</summary>
    public void SetPageData(int page)
    {
        if (pageChangeSeq is { IsActive: true }) pageChangeSeq.Kill();
        curPage = page;
        CurPageText.Text = page.ToString(System.Globalization.CultureInfo.InvariantCulture);
        pageChangeSeq = Pop.Sequence();
        CellPage.Turn(pageChangeSeq, Cells, posXs, (page - 1) * 10 + 1, indexMax, (i, index) => acceThumbnails[i].SetIndex(index));
        LeftButton.SetActive(page != 1);
        RightButton.SetActive(page != pageMax);
    }

    public void Refresh()
    {
        foreach (var cell in acceThumbnails) cell.Refresh();
    }

    void OnCellTouched(int index, int state)
    {
        if (subPop.isPopAnimationNow) return;
        subPop.SetData(state == -1, index);
        subPop.ShowWindow();
    }

    void OnGetPopClosed(int toBt)
    {
        if (toBt == 0)
        {
            Refresh();
            return;
        }
        ToDressUp();
        if (acceSelectPop.Pop.ActiveSelf) acceSelectPop.CloseWindow();
    }

    void ToDressUp()
    {
        if (FromManagement) CloseWindow();
        bTChangePop.ShowWindow();
    }

    public override void CloseWindow()
    {
        if (isPopAnimationNow) return;
        isPopAnimationNow = true;
        PopAnimation.Close(Pop, 0.5f, () => isPopAnimationNow = false);
        SoundManager.Instance.playSE("NGSE");
        if (!FromManagement) curtainAnime?.StartOpenAnime();
    }
}
