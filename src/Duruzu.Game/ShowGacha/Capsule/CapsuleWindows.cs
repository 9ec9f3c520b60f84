using Duruzu.Engine;
using Duruzu.Game.Aquarium;
using Duruzu.Game.Shell;
using Duruzu.Game.State;

namespace Duruzu.Game.ShowGacha;

/// <summary>
/// Puts the capsule screen and its windows on the main screen's pop-up layer as it is built: the screen, its result,
/// line-up and ticket windows, its share window and both capsule tutorials.
/// </summary>
public static class CapsuleWindows
{
    public static void Install(World world)
    {
        MainScene.AddToBuild(world, Build);
    }

    static void Build(MainScene main)
    {
        var layer = Must.Exist(main.popLayer);
        var hud = main.uiMng;
        main.gachaTutorialPop = GachaTutorialPop.Build(layer, hud?.GachaButton);
        if (!GachaPop.CanBuild(layer.World)) return;
        var gacha = GachaPop.Build(layer, hud?.UpperUI);
        gacha.MainSceneObj = main;
        gacha.btMnger = main.bigTankManager;
        gacha.bTUnrelPop = Must.Exist(main.bigTankManager).unrelPop;
        gacha.gachaGetPop = GachaGetPop.Build(layer);
        gacha.gachaGetPop.gachaPop = gacha;
        gacha.gachaGetPop.MainSceneObj = main;
        gacha.gachaDetailPop = GachaDetailPop.Build(layer);
        gacha.chicketADPop = ChicketADPop.Build(layer);
        var share = ItemSharePop.Build<GachaSharePop>("GachaSharePop");
        share.Node.SetParent(layer, keepWorldPose: false);
        gacha.gachaSharePop = share;
        var second = GachaTutorial2Pop.Build(layer);
        second.btMnger = main.bigTankManager;
        gacha.gachaTutorial2Pop = second;
        // Looked up when it fires: the show may be put on the screen after the capsule screen.
        gacha.CreatureWon += () => main.showController?.SetAvail();
        main.gachaPop = gacha;
        main.holdingWindows.Add(gacha);
        main.holdingWindows.Add(second);
    }
}
