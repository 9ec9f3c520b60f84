using Duruzu.Engine;
using Duruzu.Game.Aquarium;
using Duruzu.Game.State;

namespace Duruzu.Game.Management;

/// <summary>
/// Puts the management area into the main screen as it is built: the management window, the bus, souvenir, goal,
/// login-bonus and two tank windows on its pop-up layer, the souvenir racks by the entrance, the tanks' theme
/// decorations, and the level-up widget in the heads-up display's level-up row, which gives way to the "all levels at
/// their cap" cover when nothing is left to buy.
/// </summary>
public static class ManagementWindows
{
    public static void Install(World world)
    {
        MainScene.AddToBuild(world, Build);
        ItemContainer.Install(world);
    }

    static void Build(MainScene main)
    {
        var layer = Must.Exist(main.popLayer);
        var window = UpGradeWindowMng.Build(layer);
        main.ugMng = window;
        main.SafeAreaApplied += window.SetAdjY;
        main.tankManagePop = TankManagePop.Build(layer);
        main.tankUnreleasedPop = TankUnreleasedPop.Build(layer);
        main.tankRUPop = TankRUPop.Build(layer);
        var bus = BusPop.Build(layer);
        bus.MainSceneObj = main;
        bus.CoinAnime = main.houchiPop.CoinAnime;
        main.busPop = bus;
        main.holdingWindows.Add(bus);
        Souvenirs.Build(main, layer, window);
        var goals = AchievementPop.Build(layer);
        goals.AchButton_AMark = main.uiMng.AchButton_Amark;
        main.achievementPop = goals;
        main.uiMng.IsClearExist = goals.IsClearExist;
        var logbo = LogBoPop.Build(layer);
        main.logBoPop = logbo;
        var hud = main.uiMng;
        var widget = UpGradeUI.Build(hud.upGradeUI);
        widget.AllComp += hud.SetNonUG;
    }
}
