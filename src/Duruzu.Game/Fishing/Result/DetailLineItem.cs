/*
 * Builds the rows and cells of the detail list and fills them from the DetailPop that owns the
 * data. A row turns its 1-based index into two entry numbers, reads type, count and size for each
 * from parentPop, and passes them to its DetailItem cells or hides them. Rows and cells are
 * refilled in place, so each update sets both the visible and the hidden state.
 */
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Management;
using Duruzu.Game.Shell.Lists;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Fishing;

/// <summary>A row of the detail list: two cells, entries 2 × (row − 1) and the next.</summary>
public sealed class DetailLineItem : Component, INode
{
    public DetailPop parentPop = null!;
    public DetailItem[] items = [];

    public static Node Build(Node parent, DetailPop pop)
    {
        var row = parent.AddChild("DetailLine");
        // Rows hang from their top edge, as the list places them.
        var rect = row.Add<UiRect>();
        rect.Size = new System.Numerics.Vector2(560, DetailPop.RowHeight);
        rect.Pivot = new System.Numerics.Vector2(0.5f, 1);
        var line = row.Add<DetailLineItem>();
        line.parentPop = pop;
        // The left cell comes first, so items[0] takes the even entry. Cells 268 wide at ±138
        // leave a gap of 8, and a centre 75 below the row's top edge leaves 5 units above and
        // below the 140-high plate.
        line.items = [.. new[] { -138f, 138f }.Select(x => DetailItem.Build(row).At(x, -DetailPop.RowHeight / 2).Require<DetailItem>())];
        return row;
    }

    public void OnUpdateData(int index, int Range)
    {
        // Valid rows run from 1 to Range; the list may ask for others, which are hidden whole.
        if (index <= 0 || index > Range)
        {
            Node.SetActive(false);
            return;
        }
        Node.SetActive(true);
        for (int j = 0; j < items.Length; j++)
        {
            // Row 3 shows entries 4 and 5. With five species there are three rows, and entry 5
            // gives type -1, so the last cell is hidden.
            int entry = 2 * (index - 1) + j;
            int type = parentPop.GetFishType(entry);
            items[j].Node.SetActive(type > 0);
            // Count and size are looked up by entry, as they lie in lists parallel to the types,
            // but the new mark is looked up by species.
            if (type > 0) items[j].SetFishType(type, parentPop.GetFishCount(entry), parentPop.GetFishSize(entry), parentPop.IsNew(type));
        }
    }
}

/// <summary>A cell of the detail list: picture, class badge, name, count, largest size and the first-catch mark.</summary>
public sealed class DetailItem : Component
{
    public Image CharaImage = null!, RankMark = null!;
    public Label NameText = null!, CountText = null!, SizeText = null!;
    public Node NewMark = null!;

    /// <summary>The picture is fitted into this box, never enlarged past twice its size.</summary>
    const float PictureWidth = 130, PictureHeight = 70;

    public static Node Build(Node parent)
    {
        var cell = Kit.Sliced("plate_light", 268, 140, "DetailItem");
        // The cell takes its place relative to the row, which is what the caller's offsets assume.
        cell.SetParent(parent, keepWorldPose: false);
        var picture = Kit.Group("Picture", PictureWidth, PictureHeight).At(-50, 22).With(Kit.Picture("dot", name: "CharaImage"));
        var badge = RankBadge.Build(44).At(-108, 44);
        var name = Kit.Text("", 20, 250, 30, name: "NameText").At(0, -26);
        var count = Kit.Text("", 22, 100, 30, Palette.Pink, TextAlign.MiddleRight, name: "CountText").At(76, 36);
        var size = Kit.Text("", 20, 100, 28, align: TextAlign.MiddleRight, name: "SizeText").At(76, 6);
        var mark = Kit.Picture("result_new_mark", name: "NewMark").At(96, 62).With(Kit.OutlinedText("NEW", 16, 56, 24));
        cell.With(picture, badge, name, count, size, mark);
        var c = cell.Add<DetailItem>();
        (c.CharaImage, c.RankMark) = (picture.Find("CharaImage")!.Require<Image>(), badge.Require<Image>());
        (c.NameText, c.CountText, c.SizeText, c.NewMark) = (name.Require<Label>(), count.Require<Label>(), size.Require<Label>(), mark);
        return cell;
    }

    public void SetFishType(int fishType, int count, int size, bool isNew)
    {
        var pro = Pro.Instance;
        NameText.Text = pro.charDatas.getData(fishType).getName();
        CountText.Text = count + "匹";
        CharaImage.SpriteName = pro.GetFishSpriteNames(fishType)[0];
        // The native size must be set before Rect.Size is read, or the fit would use the previous
        // species' picture.
        CharaImage.SetNativeSize();
        var fit = CharaImage.Rect.Size;
        // A 260 × 70 picture gives min(2, 0.5, 1) = 0.5; a 40 × 20 one gives min(2, 3.25, 3.5) =
        // 2. A picture of zero width keeps scale 1, which avoids the division.
        float scale = fit.X > 0 ? MathF.Min(2, MathF.Min(PictureWidth / fit.X, PictureHeight / fit.Y)) : 1;
        CharaImage.Node.LocalScale = new System.Numerics.Vector2(scale);
        ManageArt.ShowRank(RankMark.Node, fishType);
        NewMark.SetActive(isNew);
        SizeText.Text = size + "cm";
    }
}
