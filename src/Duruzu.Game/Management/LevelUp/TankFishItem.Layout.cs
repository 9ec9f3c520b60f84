using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Management;

/// <summary>
/// A species line of a tank row, 560 × 64: picture at the left (fitted into 120 × 35), badge, count digits, income
/// and level in the middle, gain and the price button at the right; "MAX" at the cap.
/// </summary>
public sealed partial class TankFishItem
{
    public const float Width = 560, Height = 64;

    public Label MoneyText = null!, CostText = null!;
    public Node CharaImage = null!, CountX = null!, RankMark = null!, MaxItem = null!;
    public Label[] Counts = null!;

    public static TankFishItem Build(Node parent)
    {
        var n = Kit.Sliced("plate_soft", Width, Height, "TankFishItem");
        n.SetParent(parent, keepWorldPose: false);
        n.SetActive(false); // enabled once its parts exist
        var item = n.Add<TankFishItem>();
        item.CharaImage = Kit.Picture("coin", 40, 30, "CharaImage").At(-112, 8);
        item.RankMark = RankBadge.Build(36).At(-252, 14);
        n.With(item.CharaImage, item.RankMark);
        (item.Counts, item.CountX) = CountDigits.Build(n, 0, -20, 14.5f, -83.3f, 16);
        var lvCaption = Kit.Text("Lv.", 16, 30, 24, Palette.Navy, TextAlign.MiddleRight, FontWeight.ExtraBold, "LvCaption").At(6, 14);
        var level = Kit.Text("", 20, 44, 26, Palette.Navy, TextAlign.MiddleLeft, FontWeight.ExtraBold, "LevelText").At(42, 14);
        var money = Kit.Text("", 16, 130, 24, Palette.Navy, TextAlign.MiddleLeft, FontWeight.Bold, "MoneyText").At(76, -14);
        // The gain's unit is yellow: outlined, as on the price button, it reads on the light plate.
        var plus = Kit.OutlinedText("", 15, 140, 22, name: "PlusText").At(196, 22);
        var plusS = Kit.Text("", 14, 140, 20, Palette.Navy, TextAlign.MiddleCenter, FontWeight.Bold, "PlusText_S").At(196, 22).Hidden();
        item.LevelText = level.Require<Label>();
        item.MoneyText = money.Require<Label>();
        item.PlusText = plus.Require<Label>();
        item.PlusText_S = plusS.Require<Label>();
        item.LevelUpButton = Kit.Button("", ButtonColor.Orange, 140, 40, icon: "coin", name: "LevelUpButton").At(196, -8);
        var cost = Kit.OutlinedText("", 16, 96, 28, name: "CostText").At(16, 0);
        item.LevelUpButton.With(cost);
        item.CostText = cost.Require<Label>();
        item.MaxItem = Kit.Sliced("plate_dark", 140, 40, "MaxItem").At(196, -8)
            .With(Kit.OutlinedText("MAX", 22, 120, 32, name: "Caption")).Hidden();
        n.With(lvCaption, level, money, plus, plusS, item.LevelUpButton, item.MaxItem);
        n.SetActive(true);
        return item;
    }
}
