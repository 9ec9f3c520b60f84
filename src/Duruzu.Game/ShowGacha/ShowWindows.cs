using Duruzu.Engine;
using Duruzu.Game.Aquarium;
using Duruzu.Game.BigTank;
using Duruzu.Game.State;

namespace Duruzu.Game.ShowGacha;

/// <summary>
/// Puts the show into the main screen as it is built: the sign on the big tank, the stage and its hearts in the
/// tank's show layer, the points and gauge in the show's display, the windows on the pop-up layer, and the
/// controller that ties them together.
/// </summary>
public static class ShowWindows
{
    public static void Install(World world)
    {
        MainScene.AddToBuild(world, Build);
    }

    static void Build(MainScene main)
    {
        var tank = Must.Exist(main.bigTankManager);
        var layer = Must.Exist(main.popLayer);
        var node = main.Node.AddChild("ShowController");
        node.SetActive(false);
        var c = node.Add<ShowController>();
        c.MainSceneObj = main;
        c.btm = tank;
        c.curtainAnime = tank.curtain;
        c.bHitoContainer = tank.hitoContainer;
        c.uiMng = main.uiMng;
        c.showUI = ShowUI.Build(main.uiMng.ShowOnObj);
        c.showItem = ShowItem.Build(tank.Node);
        c.showItem.curtain = tank.curtain;
        tank.curtain.ShowSign = c.showItem.ShowSign;
        main.sharePop.showItem = c.showItem;
        var stage = ShowAnimeController.Build(tank.ShowAnime);
        tank.showAnimeController = stage;
        c.bubbleController = stage.bubbleCtrl;
        c.resultPop = ShowResultPop.Build(layer);
        main.holdingWindows.Add(c.resultPop);
        c.showADPop = ShowADPop.Build(layer);
        c.tutorialPop = ShowTutorialPop.Build(layer);
        main.showController = c;
        var stop = ShowStopPop.Build(layer);
        var ug = main.ugMng as Management.UpGradeWindowMng;
        stop.ugMng = ug;
        if (ug?.bigTank is BigTankSide side) side.showStopPop = stop;
        main.showStopPop = stop;
        node.SetActive(true);
    }
}
