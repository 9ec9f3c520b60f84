using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Management;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.Shell.Lists;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Fishing;

/// <summary>
/// The found-fish window: the species of a stage two to a row, caught ones with their name and count, the others as
/// dark silhouettes; opened from the play face it marks the species that can bite at the player's level.
/// </summary>
public sealed class FoundFishPop : PopWindow
{
    public Node CloseButton = null!, PageUpButton = null!, PageDownButton = null!;
    public Scroll2 iScroll = null!;
    public List<int> fishTypes = [];
    public List<int> fishTypesNow = [];
    public int stageNo;
    public bool forceNonNow;
    public int currentPage;
    public const int ITEM_PER_PAGE = 4;
    Node ListBase = null!;

    /// <summary>The window's height with four rows showing, in units; fewer rows take theirs off it.</summary>
    const float FullHeight = 760;

    public static FoundFishPop Build(Node parent)
    {
        var items = Kit.Window(out var pop, out var bg, "いる魚", (580, 760), "FoundFishPop");
        pop.SetParent(parent, keepWorldPose: false);
        var w = pop.Add<FoundFishPop>();
        (w.Pop, w.BG, w.PopItems) = (pop, bg, items);
        w.ListBase = Kit.Inset(540, 560, "ListBase").At(0, 20);
        items.With(w.ListBase);
        w.iScroll = ManageLists.Build(items, "List", 530, 548, content => FoundFishLineItem.Build(content, w), rows: 6);
        w.iScroll.Node.Y = 20;
        // A stage has seven species at most, four rows, and the list shows them all at once: paging would only scroll
        // it back to its top, so the page buttons are never shown.
        w.PageUpButton = Kit.Button("▲", ButtonColor.Aqua, 70, 56, textSize: 24, name: "PageUpButton").At(-230, -310).Hidden();
        w.PageDownButton = Kit.Button("▼", ButtonColor.Aqua, 70, 56, textSize: 24, name: "PageDownButton").At(230, -310).Hidden();
        w.CloseButton = Kit.CloseButton(220, 76).At(0, -310);
        items.With(w.PageUpButton, w.PageDownButton, w.CloseButton);
        return w;
    }

    protected override void onEnabled()
    {
        var cm = MyClickManager.Instance;
        cm.addEventListener(CloseButton, _ => OnCloseButton());
        cm.addEventListener(PageUpButton, _ => OnPageUpButton());
        cm.addEventListener(PageDownButton, _ => OnPageDownButton());
    }

    protected override void onDisabled()
    {
        foreach (var b in new[] { CloseButton, PageUpButton, PageDownButton })
            MyClickManager.Instance.removeEventListener(MouseEventType.CLICK, b);
    }

    public void SetFishTypes(int stageNoIn, List<int> fishTypesIn, bool forceNonNowIn)
    {
        stageNo = stageNoIn;
        forceNonNow = forceNonNowIn;
        fishTypes = Pro.Instance.GetGettableFishList(stageNo);
        fishTypesNow = [.. fishTypesIn];
        PageUpButton.SetActive(false);
        currentPage = 0;
        PageDownButton.SetActive(false);
        FitRows((fishTypes.Count + 1) / 2);
        SetPageItem();
    }

    /// <summary>
    /// A stage of fewer than seven species leaves rows unused: the window shrinks by those rows, its list keeping
    /// its top under the title and the buttons following the foot, so that no empty band is left.
    /// </summary>
    void FitRows(int rows)
    {
        float cut = (4 - Math.Clamp(rows, 1, 4)) * FoundFishLineItem.RowHeight;
        float height = FullHeight - cut;
        PopItems.Require<UiRect>().Size = new(580, height);
        PopItems.Find("Panel")!.Require<Image>().Rect.Size = new(580, height);
        PopItems.Find("Ribbon")!.Y = height / 2 - 6;
        ListBase.Require<Image>().Rect.Size = new(540, 560 - cut);
        iScroll.Node.Y = 20 - cut / 2;
        foreach (var b in new[] { PageUpButton, PageDownButton, CloseButton }) b.Y = -310 + cut / 2;
    }

    void SetPageItem() => iScroll.ResetRange((fishTypes.Count + 1) / 2, true);

    public int GetFishType(int index) => index >= 0 && index < fishTypes.Count ? fishTypes[index] : -1;

    public bool GetIsNow(int index)
    {
        var sm = MainEngine.Instance.statusManager;
        if (sm.GetFishingStageStat(stageNo) != (int)Pro.FSTAGE_STAT.RELEASED || forceNonNow) return false;
        return fishTypesNow.Contains(GetFishType(index));
    }

    void OnPageDownButton()
    {
        if (currentPage == 1) return;
        currentPage++;
        SetPageItem();
    }

    void OnPageUpButton()
    {
        if (currentPage == 0) return;
        currentPage--;
        SetPageItem();
    }

    void OnCloseButton()
    {
        if (isPopAnimationNow) return;
        CloseWindow();
    }

    protected override void OnCloseStarted() => SoundManager.Instance.playSE("NGSE");
}

/// <summary>A row of the found-fish list: two species side by side.</summary>
public sealed class FoundFishLineItem : Component, INode
{
    public const float RowHeight = 136;
    public FoundFishPop parentPop = null!;
    public FoundFishItem[] items = [];

    public static Node Build(Node parent, FoundFishPop pop)
    {
        var row = Kit.Group("FoundFishLine", 530, RowHeight);
        row.SetParent(parent, keepWorldPose: false);
        row.Get<UiRect>()!.Pivot = new System.Numerics.Vector2(0.5f, 1);
        var line = row.Add<FoundFishLineItem>();
        line.parentPop = pop;
        line.items = [FoundFishItem.Build(row).At(-130, -RowHeight / 2).Require<FoundFishItem>(),
            FoundFishItem.Build(row).At(130, -RowHeight / 2).Require<FoundFishItem>()];
        return row;
    }

    public void OnUpdateData(int index, int Range)
    {
        bool shown = index > 0 && index <= Range;
        Node.SetActive(shown);
        if (shown) SetMyData(index);
    }

    public void SetMyData(int index)
    {
        for (int k = 0; k < items.Length; k++)
        {
            int at = 2 * (index - 1) + k;
            int type = parentPop.GetFishType(at);
            items[k].Node.SetActive(type != -1);
            if (type != -1) items[k].SetFishType(type, parentPop.GetIsNow(at));
        }
    }
}

/// <summary>One species of the found-fish list: the caught look with name and count, or a silhouette.</summary>
public sealed class FoundFishItem : Component
{
    public Node Default = null!, New = null!, NewMark = null!, RankMark = null!, CharaImage = null!;
    public Label NameText = null!, Default_CountText = null!;
    static readonly Color Silhouette = new(64 / 255f, 64 / 255f, 64 / 255f, 1);

    // The picture's box (x −118 … −18) and the texts' (−10 … 122) side by side in the 250-wide slot, so that a long
    // name, even shrunk to fit, never runs into a fish's tail.
    const float PictureX = -68, PictureWidth = 100, TextX = 56, TextWidth = 132;

    public static Node Build(Node parent)
    {
        var n = Kit.Group("FoundFishItem", 250, 126);
        n.SetParent(parent, keepWorldPose: false);
        var item = n.Add<FoundFishItem>();
        item.Default = Kit.Sliced("plate_light", 250, 126, "Default");
        item.New = Kit.Sliced("plate_soft", 250, 126, "New").Hidden().With(Kit.Text("まだ釣っていない", 16, TextWidth, 24, name: "NewText").At(TextX, -30));
        item.Default.With(Kit.Text("", 22, 120, 30, name: "Default_CountText").At(TextX, -30));
        item.CharaImage = Kit.Picture("ナンヨウハギa", PictureWidth, 64, "CharaImage").At(PictureX, -8);
        item.RankMark = RankBadge.Build(40).At(-100, 38);
        var name = Kit.Text("", 18, TextWidth, 28, name: "NameText").At(TextX, 4);
        item.NewMark = Kit.Sliced("btn_pink", 104, 34, "NewMark").At(62, 40).Hidden().With(Kit.OutlinedText("いま釣れる", 15, 96, 26));
        n.With(item.Default, item.New, item.CharaImage, item.RankMark, name, item.NewMark);
        item.NameText = name.Require<Label>();
        item.Default_CountText = n.FindDeep("Default_CountText")!.Require<Label>();
        return n;
    }

    public void SetFishType(int fishType, bool isNow)
    {
        var sm = MainEngine.Instance.statusManager;
        NewMark.SetActive(isNow);
        int owned = sm.getCharStock(fishType);
        Default.SetActive(owned > 0);
        New.SetActive(owned <= 0);
        // Drawn at twice the tank size where the slot allows it, so that small species can be told apart.
        ManageArt.FitSprite(CharaImage, Pro.Instance.GetFishSpriteNames(fishType)[0], PictureWidth, 70, 2);
        CharaImage.Require<Image>().Color = owned > 0 ? Color.White : Silhouette;
        if (owned > 0)
        {
            Default_CountText.Text = owned + "匹";
            NameText.Text = Pro.Instance.GetCharaName(fishType);
        }
        else NameText.Text = "? ? ? ? ? ? ?";
        ManageArt.ShowRank(RankMark, fishType);
    }
}
