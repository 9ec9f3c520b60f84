using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Management;

/// <summary>
/// The species row, 600 × 120: badge and picture on the left, name, count and income in the middle, level, gain and
/// the orange price button on the right; "MAX" replaces the button at the cap.
/// </summary>
public sealed partial class CharaManageItem
{
    public const float Width = 600, Height = 120;

    public Label CharaNameText = null!, CountText = null!, PerSText = null!, CostText = null!;
    public Node CharaImage = null!, RankMark = null!, MaxImage = null!;
    public LevelUpSparkle ssRoot = null!;

    public static CharaManageItem Build(Node parent)
    {
        // The row hangs from its top edge, as the recycling list places rows; its plate sits 5 units lower.
        var top = Kit.Group("CharaManageItem", Width, Height + 10);
        top.Require<UiRect>().Pivot = new System.Numerics.Vector2(0.5f, 1);
        top.SetParent(parent, keepWorldPose: false);
        top.SetActive(false); // enabled once its parts exist
        var row = top.Add<CharaManageItem>();
        var n = Kit.Sliced("plate_light", Width, Height, "Plate").At(0, -Height / 2 - 5);
        n.SetParent(top, keepWorldPose: false);
        var frame = Kit.PictureFrame(120, 96, "PictureFrame").At(-224, 0);
        row.CharaImage = Kit.Picture("coin", 100, 60, "CharaImage");
        frame.With(row.CharaImage);
        row.RankMark = RankBadge.Build(48).At(-272, 36);
        // Wide enough for the longest names (thirteen kana) at a readable size; the gain sits further right.
        row.CharaNameText = Label(n, "", 24, 270, 34, -25, 30, TextAlign.MiddleLeft, "CharaNameText");
        row.CountText = Label(n, "", 20, 80, 28, -108, -6, TextAlign.MiddleLeft, "CountText");
        row.PerSText = Label(n, "", 20, 200, 28, -50, -36, TextAlign.MiddleLeft, "PerSText");
        row.LevelText = Label(n, "", 22, 100, 30, 0, -6, TextAlign.MiddleRight, "LevelText");
        // The gain's unit is yellow: outlined, as on the price button, it reads on the light plate.
        var plus = Kit.OutlinedText("", 18, 150, 26, name: "PlusText").At(190, 38);
        plus.SetParent(n, keepWorldPose: false);
        row.PlusText = plus.Require<Label>();
        row.PlusText_S = Label(n, "", 18, 150, 26, 190, 38, TextAlign.MiddleCenter, "PlusText_S");
        row.PlusText_S.Node.SetActive(false);
        row.LevelUpButton = Kit.Button("", ButtonColor.Orange, 170, 64, icon: "coin", name: "LevelUpButton").At(190, -10);
        var cost = Kit.OutlinedText("", 22, 110, 40, name: "CostText").At(22, 0);
        row.LevelUpButton.With(cost);
        row.CostText = cost.Require<Label>();
        row.MaxImage = Kit.Sliced("plate_dark", 170, 64, "MaxImage").At(190, -10)
            .With(Kit.OutlinedText("MAX", 30, 150, 50, name: "Caption")).Hidden();
        var sparkle = Kit.Picture("level_sparkle", 120, 120, "ssRoot").At(190, -10).Hidden();
        row.ssRoot = sparkle.Add<LevelUpSparkle>();
        n.With(frame, row.RankMark, row.LevelUpButton, row.MaxImage, sparkle);
        top.SetActive(true);
        return row;
    }

    static Label Label(Node parent, string text, float size, float w, float h, float x, float y, TextAlign align, string name)
    {
        var node = Kit.Text(text, size, w, h, Palette.Navy, align, FontWeight.ExtraBold, name).At(x, y);
        node.SetParent(parent, keepWorldPose: false);
        return node.Require<Label>();
    }
}
