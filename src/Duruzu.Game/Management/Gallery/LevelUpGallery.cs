using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Management;

/// <summary>
/// The four level-up controls over the title in a save halfway through: the heads-up widget, species rows (one
/// affordable, one short of money, one at the cap), a tank row's species line and the tank window's species tab.
/// </summary>
public sealed class LevelUpGallery : ManageGallery
{
    public override string Name => "management-levelup";

    /// <summary>The game the title loaded, with five species owned at chosen levels, and money for a few level-ups.</summary>
    protected override void Seed(StatusManager sm)
    {
        (int Fish, int Level, int Count)[] owned = [(1, 42, 12), (2, 18, 7), (11, 100, 3), (23, 9, 123), (57, 3, 1)];
        foreach (var (fish, level, count) in owned)
        {
            sm.setCharStock(fish, count);
            sm.setCharSteps(fish, level);
        }
        sm.money = Pro.Instance.charDatas.getData(2).getCost(19) * 3;
    }

    protected override void Arrange(Node canvas, StatusManager sm)
    {
        canvas.With(Kit.Sliced("panel", 620, 1080, "Panel").At(0, 0));
        var hud = Kit.Group("Hud", 440, 56).At(-92, 470);
        hud.SetParent(canvas, keepWorldPose: false);
        UpGradeUI.Build(hud);

        var list = Kit.Group("List", 600, 400).At(0, 250);
        list.SetParent(canvas, keepWorldPose: false);
        var source = new Fixed([1, 23, 11]);
        for (int i = 0; i < 3; i++)
        {
            var row = CharaManageItem.Build(list);
            row.Node.Y = 200 - i * 130; // rows hang from their top edge
            row.charaList = source;
            row.OnUpdateData(i + 1, 3);
        }

        var tankRow = Kit.Sliced("plate_light", 600, 150, "TankRow").At(0, -60);
        tankRow.SetParent(canvas, keepWorldPose: false);
        for (int i = 0; i < 2; i++)
        {
            var item = TankFishItem.Build(tankRow);
            item.Node.Y = 34 - i * 68;
            item.SetFishType(i == 0 ? 2 : 57);
        }

        var tab = FishTabDisplay.Build(canvas);
        tab.Node.Y = -320;
        tab.SetFishList([23, 2]);
    }

    sealed class Fixed(int[] species) : IFishIndexSource
    {
        public int GetFishTypeByIndex(int index) => species[index - 1];
    }
}
