/*
 * Shows which species a stage holds, in one window with a fixed set of rows. Build creates the
 * window and its rows once; SetStageNo then fetches the stage's species and SetPageItem spreads
 * them over those rows, which are reused from stage to stage. Each row decides from the player's
 * stock whether to show the name or the silhouette.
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
/// A plain list of a stage's species, one a row: picture, class and name, or a silhouette under question marks.
/// The scene keeps it beside the found-fish window, which is the one its buttons open.
/// </summary>
public sealed class FishListPop : PopWindow
{
    public const int RowCount = 7;
    public Node CloseButton = null!;
    public LivingFishItem[] fishItems = [];
    public List<int> fishTypes = [];

    public static FishListPop Build(Node parent)
    {
        var items = Kit.Window(out var pop, out var bg, "この釣り場の魚", (560, 860), "FishListPop");
        pop.SetParent(parent, keepWorldPose: false);
        var w = pop.Add<FishListPop>();
        (w.Pop, w.BG, w.PopItems) = (pop, bg, items);
        items.With(Kit.Inset(520, 680, "ListBase").At(0, 40));
        // Rows are 88 tall at a step of 96, leaving gaps of 8: the centres run from 330 down to
        // 330 − 96 × 6 = −246, inside the list base, which ends at −300.
        w.fishItems = [.. Enumerable.Range(0, RowCount).Select(i => LivingFishItem.Build(items).At(0, 330 - 96 * i).Require<LivingFishItem>())];
        w.CloseButton = Kit.CloseButton(220, 76).At(0, -360);
        items.With(w.CloseButton);
        return w;
    }

    /// <summary>
    /// A tap while the window is still animating is ignored, so it does not start a close over a
    /// running animation.
    /// </summary>
    protected override void onEnabled() => MyClickManager.Instance.addEventListener(CloseButton, _ => { if (!isPopAnimationNow) CloseWindow(); });
    protected override void onDisabled() => MyClickManager.Instance.removeEventListener(MouseEventType.CLICK, CloseButton);
    protected override void OnCloseStarted() => SoundManager.Instance.playSE("NGSE");

    public void SetStageNo(int stageNo)
    {
        fishTypes = Pro.Instance.GetGettableFishList(stageNo);
        SetPageItem();
    }

    /// <summary>
    /// Rows beyond the species count are hidden: five species fill rows 0 to 4 and switch off 5 and
    /// 6.
    /// </summary>
    public void SetPageItem()
    {
        for (int i = 0; i < fishItems.Length; i++)
        {
            bool shown = i < fishTypes.Count;
            fishItems[i].Node.SetActive(shown);
            if (shown) fishItems[i].SetFishType(fishTypes[i]);
        }
    }
}

/// <summary>One row of the plain species list.</summary>
public sealed class LivingFishItem : Component
{
    public Node RankMark = null!, FishImage = null!;
    public Label NameText = null!, UnknownNameText = null!;
    static readonly Color Silhouette = new(64 / 255f, 64 / 255f, 64 / 255f, 1);

    public static Node Build(Node parent)
    {
        var n = Kit.Sliced("plate_light", 500, 88, "LivingFishItem");
        n.SetParent(parent, keepWorldPose: false);
        var item = n.Add<LivingFishItem>();
        // SetFishType fits the picture into a width of 110, so it stays within x −167 to −57,
        // between the badge's edge at −190 and the name's start at −35.
        item.FishImage = Kit.Picture("ナンヨウハギa", name: "FishImage").At(-112, 0);
        item.RankMark = RankBadge.Build(48).At(-214, 0);
        var name = Kit.Text("", 24, 270, 40, align: TextAlign.MiddleLeft, name: "NameText").At(100, 0);
        var unknown = Kit.Text("? ? ? ? ? ? ?", 24, 280, 40, Palette.Muted, TextAlign.MiddleLeft, name: "UnknownNameText").At(100, 0);
        n.With(item.FishImage, item.RankMark, name, unknown);
        (item.NameText, item.UnknownNameText) = (name.Require<Label>(), unknown.Require<Label>());
        return n;
    }

    /// <summary>
    /// Caught means a stock above 0 at the time of the call. As rows are reused, both labels and
    /// the colour are set either way, so nothing of the previous species shows.
    /// </summary>
    public void SetFishType(int type)
    {
        ManageArt.FitFish(FishImage, type, 110, 70);
        ManageArt.ShowRank(RankMark, type);
        bool caught = MainEngine.Instance.statusManager.getCharStock(type) > 0;
        UnknownNameText.Node.SetActive(!caught);
        NameText.Node.SetActive(caught);
        FishImage.Require<Image>().Color = caught ? Color.White : Silhouette;
        if (caught) NameText.Text = Pro.Instance.GetCharaName(type);
    }
}
