using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Shell;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Management;

/// <summary>A slot of the reassignment page's left column, 228 × 152: one species of the tank with its badge, name,
/// picture, level, count and income; the frame marks the selected one.</summary>
public sealed class FCPLeftItem : Component
{
    public const float Width = 228, Height = 152;

    /// <summary>From one slot's centre to the next: the plates stand 6 apart, so a chosen slot's rim shows whole.</summary>
    public const float Step = 158;

    public Node CharaImage = null!, RankMark = null!, SelectCover = null!;
    public Label NameText = null!, LevelText = null!, CountText = null!, MoneyText = null!;

    public void SetFishType(int type)
    {
        if (MainEngine.Instance.statusManager is null) return;
        UpdateStatusTexts(type);
        ManageArt.ShowFish(CharaImage, type);
        ManageArt.ShowRank(RankMark, type);
    }

    public void UpdateStatusTexts(int type)
    {
        var sm = MainEngine.Instance.statusManager;
        NameText.Text = Pro.Instance.charDatas.getData(type).getName();
        CountText.Text = "×" + sm.getCharStock(type) + " 匹";
        MoneyText.Text = LevelUpPurchase.Rich(sm.GetCharaSpec(type, 0), LevelUpPurchase.PriceColor) + "/秒";
        LevelText.Text = "Lv." + sm.getCharSteps(type);
    }

    public static FCPLeftItem Build(Node parent)
    {
        // The slot catches the tap; the selection is a yellow rim showing round the plate.
        var n = Kit.Block(new Color(1, 1, 1, 0), Width, Height, "FCPLeftItem");
        n.SetParent(parent, keepWorldPose: false);
        var s = n.Add<FCPLeftItem>();
        s.SelectCover = Kit.Sliced("btn_yellow", Width + 10, Height + 10, "SelectCover").Hidden();
        var plate = Kit.Sliced("plate_light", Width, Height, "Plate");
        s.RankMark = RankBadge.Build(40).At(-84, 58);
        var name = Kit.Text("", 20, 164, 30, Palette.Navy, TextAlign.MiddleLeft, FontWeight.ExtraBold, "NameText").At(22, 58);
        s.CharaImage = Kit.Picture("coin", null, null, "CharaImage").At(0, 9);
        var level = Kit.Text("", 18, 100, 26, Palette.Navy, TextAlign.MiddleLeft, FontWeight.ExtraBold, "LevelText").At(-50, -38);
        var count = Kit.Text("", 18, 100, 26, Palette.Navy, TextAlign.MiddleRight, FontWeight.Bold, "CountText").At(50, -38);
        var money = Kit.Text("", 18, 208, 26, Palette.Navy, TextAlign.MiddleCenter, FontWeight.Bold, "MoneyText").At(0, -61);
        (s.NameText, s.LevelText, s.CountText, s.MoneyText) =
            (name.Require<Label>(), level.Require<Label>(), count.Require<Label>(), money.Require<Label>());
        n.With(s.SelectCover, plate, s.RankMark, name, s.CharaImage, level, count, money);
        return s;
    }
}
