/*
 * Builds the node tree of a stage cell in code and hands its pieces to a new FStageItem. Build
 * makes the pieces first, joins them in drawing order, and only then adds the component and fills
 * its fields, some from local variables and some by node name. The texts start empty and the
 * pictures hold placeholders until SetStageNo fills them; SetState then switches between the three
 * looks.
 */
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Fishing;

/// <summary>
/// A stage cell, 290 × 250: the stage picture with three sample fish over its lower half, the name under it, the
/// required level and the owned count at the bottom; the for-sale look lays a price plate over a dimmed picture, the
/// locked look covers the whole cell. The fishes button sits in the picture's corner, above the cell's tap area.
/// </summary>
public sealed partial class FStageItem
{
    public const float Width = 290, Height = 250;

    public static Node Build(string name)
    {
        var cell = Kit.Group(name, Width, Height);
        var frame = Kit.Sliced("frame_picture", Width, Height, "Frame");
        var picture = Kit.Picture("ステージイラスト_普通の海_昼", 262, 142, "StageImg").At(0, 40);
        var samples = Kit.Group("SampleImages", 262, 80);
        // The anchor shares the picture's centre, so SampleImages.Y counts from there: the −25
        // that SetState uses for an open stage puts the fish at 40 − 25 = 15 in the cell.
        var sampleAnchor = Kit.Group("SampleAnchor", 262, 142).At(0, 40).With(samples);
        samples.With(
            Kit.Picture("ナンヨウハギa", 72, 44, "FishImage1").At(-84, 0),
            Kit.Picture("ナンヨウハギa", 84, 52, "FishImage2").At(0, 4),
            Kit.Picture("ナンヨウハギa", 72, 44, "FishImage3").At(84, 0));
        var stageName = Kit.OutlinedText("", 26, 270, 38, name: "StageNameText").At(0, -52);
        var texts = Kit.Group("TextsItem", Width, 40).At(0, -96).With(
            Kit.Text("", 20, 120, 30, name: "LevelText").At(-76, 0),
            Kit.Text("", 20, 100, 30, name: "CompNumText").At(58, 0),
            Kit.Picture("check", 34, 34, "CompMark").At(118, 2).Hidden());
        var released = Kit.Group("ReleasedItem", Width, Height);
        // The caption is shifted left to clear the fishes button: it ends at x −30 + 90 = 60, and
        // the button begins at 104 − 30 = 74.
        var unreleased = Kit.Group("UnreleasedItem", Width, Height).Hidden().With(
            Kit.Block(new Color(0.06f, 0.13f, 0.29f, 0.45f), 262, 142, "Dim").At(0, 40),
            Kit.OutlinedText("つり場を開放", 24, 180, 34, name: "Caption").At(-30, 88),
            Kit.Amount("", 240, 40).Named("UnreleasedItem_Money").At(0, -52));
        // The cover spans just the picture, so the name line below it stays visible for the text
        // SetState shows on a locked stage.
        var locked = Kit.Group("LockedItem", Width, Height).Hidden().With(
            Kit.Block(new Color(0.06f, 0.13f, 0.29f, 0.6f), 262, 142, "Cover").At(0, 40),
            Kit.Picture("lock", 64, 64, "Lock").At(0, 40));
        var fishes = Kit.Button("", ButtonColor.Green, 60, 50, icon: "book", name: "FishesButton").At(104, 88).Hidden();
        var attention = Kit.AlertBadge(40).At(-126, 108).Hidden();
        var obje = Kit.Picture("オブジェ01", 44, 44, "ObjeMark").At(-112, 92).Hidden();
        var flash = Kit.Block(Palette.White, Width, Height, "ReleaseEffect").Hidden();
        // StartReleaseAnimation fades the flash through this group and requires it on this node.
        flash.Add<OpacityGroup>();
        flash.Require<Image>().HitTarget = false;
        // Both covers are hidden at this point, so the search has to include hidden nodes.
        foreach (var cover in new[] { unreleased, locked })
            foreach (var d in cover.GetAllInChildren<Drawable>(includeHidden: true)) d.HitTarget = false;
        var click = Kit.Block(new Color(0, 0, 0, 0), Width, Height, "ClickArea");
        cell.With(frame, picture, released, sampleAnchor, unreleased, locked, stageName, texts, obje, click, fishes, attention, flash);

        var item = cell.Add<FStageItem>();
        Label L(string n) => cell.FindDeep(n)!.Require<Label>();
        Image I(string n) => cell.FindDeep(n)!.Require<Image>();
        (item.StageNameText, item.StageBG, item.ReleasedItem, item.UnreleasedItem, item.LockedItem) = (stageName, frame, released, unreleased, locked);
        // The amount keeps its label in a child named Value, so the search goes through the
        // amount's own node first.
        item.UnreleasedItem_MoneyText = cell.FindDeep("UnreleasedItem_Money")!.FindDeep("Value")!.Require<Label>();
        (item.TextsItem, item.FishesButton, item.ReleaseEffect, item.SampleImages) = (texts, fishes, flash, samples);
        (item.AttentionMark, item.ObjeMark, item.LevelText, item.CompNumTextLabel) = (attention, obje, L("LevelText"), L("CompNumText"));
        (item.CompMark, item.FishImage1, item.FishImage2, item.FishImage3, item.StageImg) =
            (I("CompMark"), I("FishImage1"), I("FishImage2"), I("FishImage3"), I("StageImg"));
        return cell;
    }
}
