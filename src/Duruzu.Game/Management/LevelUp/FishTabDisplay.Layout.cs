/*
 * Builds the tank window's species tab and hands back its component, active but with blank texts.
 * Build fills the part fields, including those inherited from LevelUpItem; SetFishList then picks
 * between the species group and the empty note, and SetFishType and ShowFigures write the figures.
 * Parts that replace each other share one spot, so their positions must change together.
 */
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Management;

/// <summary>
/// The species tab, 500 × 250: the picture (fitted into 150 × 60) between the arrows, the name with the badge and
/// count, level and income, the gain over the orange price button, and the change button. A tank without a species
/// shows a note in their place.
/// </summary>
public sealed partial class FishTabDisplay
{
    public const float Width = 500, Height = 250;

    public Node FishImg = null!, LeftButton = null!, RightButton = null!, ChangeButton = null!;
    public Node CountX = null!, RankMark = null!, MaxItem = null!, Species = null!, EmptyNote = null!;
    public Label NameText = null!, MoneyText = null!, LevelUpButton_CostText = null!;
    public Label[] Counts = null!;

    public static FishTabDisplay Build(Node parent)
    {
        var n = Kit.Group("FishTabDisplay", Width, Height);
        n.SetParent(parent, keepWorldPose: false);
        // onEnabled registers listeners on the buttons, so it must not run before the fields below
        // are set.
        n.SetActive(false); // enabled once its parts exist
        var tab = n.Add<FishTabDisplay>();
        // Holds all parts but the note, so SetFishList swaps the two with one SetActive each.
        var species = tab.Species = Kit.Group("Species", Width, Height);
        tab.EmptyNote = Kit.Text("この水槽には 魚がいないよ", 24, 440, 40, Palette.Navy, weight: FontWeight.ExtraBold, name: "EmptyNote").Hidden();
        var frame = Kit.Inset(300, 84, "PictureInset").At(-60, 82);
        // Only the starting X: SetFishType keeps -35 up to a width result of 40, then uses that
        // result minus 75, so 75 gives 0.
        tab.FishImg = Kit.Picture("coin", 60, 60, "FishImg").At(-35, 82);
        tab.LeftButton = Kit.IconButton("arrow_left", 52, "LeftButton").At(-224, 82);
        tab.RightButton = Kit.IconButton("arrow_right", 52, "RightButton").At(104, 82);
        tab.RankMark = RankBadge.Build(44).At(-200, 16);
        var name = Kit.Text("", 24, 250, 34, Palette.Navy, TextAlign.MiddleLeft, FontWeight.ExtraBold, "NameText").At(-45, 16);
        tab.NameText = name.Require<Label>();
        species.With(frame, tab.FishImg, tab.LeftButton, tab.RightButton, tab.RankMark, name);
        (tab.Counts, tab.CountX) = CountDigits.Build(species, 96, 16, 14.6f, 0, 18);
        // A label of its own because this control passes an empty level prefix. It ends at -183
        // and the number's box starts at -180.
        var lvCaption = Kit.Text("Lv.", 18, 34, 26, Palette.Navy, TextAlign.MiddleRight, FontWeight.ExtraBold, "LvCaption").At(-200, -26);
        var level = Kit.Text("", 24, 60, 30, Palette.Navy, TextAlign.MiddleLeft, FontWeight.ExtraBold, "LevelText").At(-150, -26);
        var money = Kit.Text("", 20, 200, 30, Palette.Navy, TextAlign.MiddleLeft, FontWeight.Bold, "MoneyText").At(0, -26);
        // The gain's unit is yellow: outlined, as on the price button, it reads on the light plate.
        var plus = Kit.OutlinedText("", 16, 180, 24, name: "PlusText").At(130, -52);
        // Stays hidden, yet ShowFigures writes the gain here too, without colour markup.
        var plusS = Kit.Text("", 16, 180, 24, Palette.Navy, TextAlign.MiddleCenter, FontWeight.Bold, "PlusText_S").At(130, -52).Hidden();
        tab.LevelText = level.Require<Label>();
        tab.MoneyText = money.Require<Label>();
        tab.PlusText = plus.Require<Label>();
        tab.PlusText_S = plusS.Require<Label>();
        tab.LevelUpButton = Kit.Button("", ButtonColor.Orange, 200, 60, icon: "coin", name: "LevelUpButton").At(130, -94);
        var cost = Kit.OutlinedText("", 22, 130, 38, name: "LevelUpButton_CostText").At(20, 0);
        tab.LevelUpButton.With(cost);
        tab.LevelUpButton_CostText = cost.Require<Label>();
        // Same size and place as the price button; ShowFigures shows one and hides the other,
        // depending on the cap.
        tab.MaxItem = Kit.Sliced("plate_dark", 200, 60, "MaxItem").At(130, -94)
            .With(Kit.OutlinedText("MAX", 30, 180, 44, name: "Caption")).Hidden();
        tab.ChangeButton = Kit.Button("入れ替え", ButtonColor.Aqua, 180, 60, textSize: 24, name: "ChangeButton").At(-130, -94);
        species.With(lvCaption, level, money, plus, plusS, tab.LevelUpButton, tab.MaxItem, tab.ChangeButton);
        n.With(species, tab.EmptyNote);
        // No species is bound yet (fishType is -1), so enabling registers listeners but draws no
        // figures.
        n.SetActive(true);
        return tab;
    }
}
