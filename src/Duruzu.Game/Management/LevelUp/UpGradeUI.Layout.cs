/*
 * Builds the node tree of the level-up panel and stores its parts in the fields that the panel's
 * logic reads. Build keeps the node inactive while it assembles them and activates it last,
 * because onEnabled listens on LevelUpButton at once. The fields are null until then, so a panel
 * has to be made through Build.
 */
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Management;

/// <summary>The panel, 440 × 56, for the heads-up display's level-up row: picture, name and level, the price button.</summary>
public sealed partial class UpGradeUI
{
    public const float Width = 440, Height = 56;

    public Label CharaNameText = null!, LevelText = null!, LevelUpButton_ValueText = null!;
    public Node CharaImage = null!, LevelUpButton = null!;
    public LevelUpSparkle ssRoot = null!;

    /// <summary>Builds the panel into a host (the display's own row group).</summary>
    public static UpGradeUI Build(Node parent)
    {
        var n = Kit.Sliced("plate_light", Width, Height, "UpGradeUI");
        n.SetParent(parent, keepWorldPose: false);
        n.SetActive(false); // enabled once its parts exist
        var ui = n.Add<UpGradeUI>();
        // 80 × 32 is also the box SetLowestCostChara scales each fish into, so the two sizes
        // change together.
        ui.CharaImage = Kit.Picture("coin", 80, 32, "CharaImage").At(-172, 0);
        var name = Kit.Text("", 18, 150, 26, Palette.Navy, TextAlign.MiddleLeft, FontWeight.ExtraBold, "CharaNameText").At(-46, 10);
        var level = Kit.Text("", 16, 150, 22, Palette.Navy, TextAlign.MiddleLeft, FontWeight.Bold, "LevelText").At(-46, -14);
        ui.CharaNameText = name.Require<Label>();
        ui.LevelText = level.Require<Label>();
        ui.LevelUpButton = Kit.Button("", ButtonColor.Orange, 150, 50, icon: "coin", name: "LevelUpButton").At(136, 0);
        var cost = Kit.OutlinedText("", 20, 96, 34, name: "LevelUpButton_ValueText").At(18, 0);
        ui.LevelUpButton.With(cost);
        ui.LevelUpButton_ValueText = cost.Require<Label>();
        // Centred on the button and hidden until PlayOnce activates it.
        var sparkle = Kit.Picture("level_sparkle", 90, 90, "ssRoot").At(136, 0).Hidden();
        ui.ssRoot = sparkle.Add<LevelUpSparkle>();
        n.With(ui.CharaImage, name, level, ui.LevelUpButton, sparkle);
        n.SetActive(true);
        return ui;
    }
}
