/*
 * Shows one owned book entry at a time and lets the player step to its owned neighbours. SetIndex
 * takes a book number, rebuilds the list of owned numbers and turns the number into a page, which
 * SetPage then draws. The arrows call SetPage directly, so they walk the list as it stood at the
 * last SetIndex. SetPage also stores the entry's kind, type and name, which the share button later
 * passes to the share window. SetIndex therefore has to run before the arrows or the share button
 * have anything to work on.
 */
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Management;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Fishing;

/// <summary>
/// A book entry's own page: number, name, English name, picture, description and owned count, with the largest and
/// smallest catch of a tank species. Its arrows walk the owned entries only, in book order.
/// </summary>
public sealed class CollectionDetailPop : PopWindow
{
    public Node CloseButton = null!, LeftButton = null!, RightButton = null!, ShareButton = null!, NormalItem = null!, BigItem = null!;
    public Node BG_Normal = null!, No_Normal = null!, BG_Big = null!, No_Big = null!, FishImage = null!;
    public Label NoText = null!, NameText = null!, Normal_CountText = null!, Big_CountText = null!, Normal_MaxText = null!, Normal_MinText = null!;
    public Label EngNameText = null!, DetailText = null!, MaxSizeText = null!, MinSizeText = null!;
    public CollectionSharePop sharePop = null!;
    /// <summary>
    /// Book numbers of the owned entries, ascending; null until CreateIndexList first runs.
    /// </summary>
    public List<int>? indexList;
    /// <summary>
    /// Pages count from 1 and are places in indexList, not book numbers; pageMax stays −1 until the
    /// list is first built.
    /// </summary>
    public int curPage, pageMax = -1;
    public bool isBig;
    public int type;
    public string nameStr = "";
    public const float imageWMax = 285, imageHMax = 140;

    public static CollectionDetailPop Build(Node parent)
    {
        var items = Kit.Window(out var pop, out var bg, null, (580, 860), "CollectionDetailPop");
        pop.SetParent(parent, keepWorldPose: false);
        var w = pop.Add<CollectionDetailPop>();
        (w.Pop, w.BG, w.PopItems) = (pop, bg, items);
        Label T(Node n) => n.Require<Label>();
        w.BG_Normal = Kit.Sliced("book_card_normal", 340, 200, "BG_Normal").At(0, 236);
        w.BG_Big = Kit.Sliced("book_card_big", 340, 200, "BG_Big").At(0, 236).Hidden();
        w.No_Normal = Kit.Sliced("book_no_normal", 130, 40, "No_Normal").At(-200, 384);
        w.No_Big = Kit.Sliced("book_no_big", 130, 40, "No_Big").At(-200, 384).Hidden();
        var no = Kit.OutlinedText("", 22, 124, 34, name: "NoText").At(-200, 384);
        w.FishImage = Kit.Picture("ナンヨウハギa", name: "FishImage").At(0, 236);
        w.LeftButton = Kit.Button("◀", ButtonColor.Aqua, 64, 64, textSize: 26, name: "LeftButton").At(-236, 236);
        w.RightButton = Kit.Button("▶", ButtonColor.Aqua, 64, 64, textSize: 26, name: "RightButton").At(236, 236);
        var name = Kit.Text("", 34, 520, 50, weight: FontWeight.ExtraBold, name: "NameText").At(0, 100);
        var eng = Kit.Text("", 20, 520, 30, Palette.Muted, name: "EngNameText").At(0, 64);
        var detail = Kit.Paragraph("", 500, 130, 22, "DetailText").At(0, -20);
        items.With(Kit.Inset(520, 150, "DetailBase").At(0, -20));
        // The labels in this group and in BigItem are looked up again by name through FindDeep
        // below, so a name changed here must be changed there too.
        w.NormalItem = Kit.Group("NormalItem", 520, 150).At(0, -180).With(
            Kit.Text("もっている数", 20, 200, 30, name: "Normal_CountLabel").At(-150, 40),
            Kit.Text("", 26, 200, 36, name: "Normal_CountText").At(-150, 6),
            Kit.Text("最大", 20, 120, 30, name: "Normal_MaxText").At(40, 40),
            Kit.Text("", 26, 140, 36, Palette.Pink, name: "MaxSizeText").At(40, 6),
            Kit.Text("最小", 20, 120, 30, name: "Normal_MinText").At(190, 40),
            Kit.Text("", 26, 140, 36, Palette.Pink, name: "MinSizeText").At(190, 6));
        w.BigItem = Kit.Group("BigItem", 520, 150).At(0, -180).Hidden().With(
            Kit.Text("もっている数", 20, 200, 30).At(0, 40),
            Kit.Text("", 26, 200, 36, name: "Big_CountText").At(0, 6));
        w.ShareButton = Kit.ShareButton(220, 76).At(-122, -350);
        w.CloseButton = Kit.CloseButton(220, 76).At(122, -350);
        items.With(w.BG_Normal, w.BG_Big, w.FishImage, w.No_Normal, w.No_Big, no, w.LeftButton, w.RightButton, name, eng, detail,
            w.NormalItem, w.BigItem, w.ShareButton, w.CloseButton);
        (w.NoText, w.NameText, w.EngNameText, w.DetailText) = (T(no), T(name), T(eng), T(detail));
        (w.Normal_CountText, w.Normal_MaxText, w.Normal_MinText) = (T(items.FindDeep("Normal_CountText")!), T(items.FindDeep("Normal_MaxText")!), T(items.FindDeep("Normal_MinText")!));
        (w.MaxSizeText, w.MinSizeText, w.Big_CountText) = (T(items.FindDeep("MaxSizeText")!), T(items.FindDeep("MinSizeText")!), T(items.FindDeep("Big_CountText")!));
        w.sharePop = ItemSharePop.Build<CollectionSharePop>("CollectionSharePop");
        // The share window hangs on the same parent as this window, not inside it, so hiding this
        // window's node does not hide the share window.
        w.sharePop.Node.SetParent(parent, keepWorldPose: false);
        return w;
    }

    protected override void onEnabled()
    {
        var cm = MyClickManager.Instance;
        // The handlers are registered each time the component is enabled and taken off in
        // onDisabled; a button added here needs its entry in that list as well.
        cm.addEventListener(LeftButton, _ => OnLeftButton());
        cm.addEventListener(RightButton, _ => OnRightButton());
        cm.addEventListener(ShareButton, _ => OnShareButton());
        cm.addEventListener(CloseButton, _ => CloseWindow());
    }

    protected override void onDisabled()
    {
        foreach (var b in new[] { LeftButton, RightButton, ShareButton, CloseButton }) MyClickManager.Instance.removeEventListener(MouseEventType.CLICK, b);
    }

    /// <summary>The owned entries in book order.</summary>
    public void CreateIndexList()
    {
        int count = Pro.Instance.collectionData.GetCount();
        // Book numbers start at 1, hence Range(1, count), which ends at count itself. If only 3, 7
        // and 12 are owned, the list is [3, 7, 12] and pageMax becomes 3.
        indexList = [.. Enumerable.Range(1, count).Where(i => BookEntry.Of(i).Owned > 0)];
        pageMax = indexList.Count;
    }

    /// <summary>Opens at an entry. The owned list is built anew each time, so entries won since the last opening are walked too.</summary>
    public void SetIndex(int index)
    {
        CreateIndexList();
        int at = indexList!.IndexOf(index);
        // IndexOf counts from 0 and pages from 1: in the list [3, 7, 12], number 7 is found at 1
        // and opens page 2. A number that is not owned gives −1, and the page drawn before stays
        // as it was.
        if (at >= 0) SetPage(at + 1);
    }

    public void SetPage(int page)
    {
        // The page must lie between 1 and pageMax and the list must exist, because the lookup
        // below has no check of its own. Both arrow handlers and SetIndex keep to that range.
        curPage = page;
        var entry = BookEntry.Of(indexList![page - 1]);
        (isBig, type, nameStr) = (entry.IsBig, entry.Type, entry.Name);
        var data = Pro.Instance.collectionData.getData(entry.Index);
        ManageArt.FitSprite(FishImage, entry.Sprite, imageWMax, imageHMax, BookEntry.DetailPictureScale);
        NameText.Text = nameStr;
        EngNameText.Text = data.GetEngName();
        DetailText.Text = data.GetDescription();
        NoText.Text = BookEntry.NoText(entry.Index);
        var sm = MainEngine.Instance.statusManager;
        // Only the panel of the entry's own kind is filled below; the other keeps its old texts,
        // which do not show because it is hidden here.
        NormalItem.SetActive(!isBig);
        BigItem.SetActive(isBig);
        if (isBig) Big_CountText.Text = entry.Owned + " 匹";
        else
        {
            Normal_CountText.Text = entry.Owned + " 匹";
            // Sizes are looked up by species type, not by book number, and only for tank species.
            // SizeText turns a negative size into the dash.
            MaxSizeText.Text = SizeText(sm.GetFishMaxSize(type));
            MinSizeText.Text = SizeText(sm.GetFishMinSize(type));
        }
        BG_Normal.SetActive(!isBig);
        No_Normal.SetActive(!isBig);
        BG_Big.SetActive(isBig);
        No_Big.SetActive(isBig);
        // An arrow is hidden where there is no further page. With a single owned entry, page and
        // pageMax are both 1, so both arrows disappear.
        LeftButton.SetActive(page != 1);
        RightButton.SetActive(page != pageMax);
    }

    /// <summary>The text for no size: a species owned but never caught on a line (one given at the start) has none.</summary>
    public const string NoSizeText = "ー";

    /// <summary>A size caught, in cm; −1, kept for a species never caught, shows no size.</summary>
    public static string SizeText(int size) => size < 0 ? NoSizeText : size + "cm";

    void OnLeftButton()
    {
        // Keeps SetPage off page 0, whose lookup would be at −1, without relying on the arrow
        // being hidden.
        if (curPage > 1) SetPage(curPage - 1);
    }

    void OnRightButton()
    {
        if (curPage < pageMax) SetPage(curPage + 1);
    }

    void OnShareButton()
    {
        // Creatures and tank species go through separate setters because type alone does not tell
        // the two apart. The share window is filled before it is shown.
        if (isBig) sharePop.SetBFish(nameStr, type);
        else sharePop.SetFish(nameStr, type);
        sharePop.ShowWindow();
    }

    protected override void OnCloseStarted() => SoundManager.Instance.playSE("NGSE");
}
