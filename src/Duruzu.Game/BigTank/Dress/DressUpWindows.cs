using Duruzu.Engine;
using Duruzu.Game.Aquarium;
using Duruzu.Game.Management;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.BigTank;

/// <summary>
/// Puts the big tank's windows into the main screen as it is built, back to front: the accessory shop with its
/// detail, delivery and share windows, the dress-up window with its sub-fish chooser and placement window, the
/// not-open notice and the accessory tutorial, the video failure window over all; and the big-tank tab into the
/// management window, which it also gives the big tank it re-dresses and the way to the capsule screen.
/// </summary>
public static class DressUpWindows
{
    public static void Install(World world)
    {
        MainScene.AddToBuild(world, Build);
    }

    static void Build(MainScene main)
    {
        var layer = Must.Exist(main.popLayer);
        var tank = Must.Exist(main.bigTankManager);
        var ug = main.ugMng as UpGradeWindowMng;
        var shop = AccePop.Build(layer);
        var detail = AcceSubPop.Build(layer);
        var arrival = AcceGetPop.Build(layer);
        var dress = BTChangePop.Build(layer);
        var chooser = BigTankSubSelectPop.Build(layer);
        var placement = AcceSelectPop.Build(layer);
        dress.SetPlacement(placement);
        var unrel = BTUnrelPop.Build(layer);
        var tutorial = AcceTutorialPop.Build(layer);
        var fail = Ads.ADFailPop.Create(layer);

        (shop.subPop, shop.getPop, shop.ugwMng, shop.bTChangePop, shop.acceSelectPop, shop.curtainAnime) =
            (detail, arrival, ug, dress, placement, tank.curtain);
        (detail.getPop, detail.aDFailPop) = (arrival, fail);
        placement.accePop = shop;
        (dress.subMiniSelPop, dress.ugMng, dress.accePop, dress.bigTankManager, dress.curtainAnime) =
            (chooser, ug, shop, tank, tank.curtain);
        chooser.btPop = dress;
        unrel.MainSceneObj = main;
        tank.unrelPop = unrel;
        main.accePop = shop;
        main.acceTutorialPop = tutorial;
        if (ug is not null) InstallTab(main, ug, dress, tank);
    }

    static void InstallTab(MainScene main, UpGradeWindowMng ug, BTChangePop dress, BigTankManager tank)
    {
        var body = ug.TabuObjs[2];
        var tab = BigTankTab.Build(body, UpGradeWindowMng.BodyWidth, UpGradeWindowMng.BodyHeight);
        tab.changePop = dress;
        (ug.btTab_Header, ug.btTab_Items, ug.btTab_Buttons) = (body.Find("BonusPlate"), tab.iScroll.Node, [tab.DressButton, tab.GachaButton]);
        ug.bigTank = new BigTankSide(tank, tab, ug, main);
    }
}

/// <summary>The big tank as the management window sees it: its tab, its theme and creatures, the curtain, the capsules.</summary>
public sealed class BigTankSide(BigTankManager tank, BigTankTab tab, UpGradeWindowMng window, MainScene main) : IBigTankSide
{
    /// <summary>The show's window that asks before a running show is stopped; without one the change is applied.</summary>
    public PopWindow? showStopPop;

    public bool IsShowAnimationNow => tank.IsShowAnimationNow();
    public void SetTheme(int theme, bool immediate) => tank.SetTheme(theme, immediate);
    public void RefleshFishes() => tank.RefleshFishes();
    public void CurtainSetClosed() => tank.curtain.SetClosed();
    public void CurtainStartOpenAnime() => tank.curtain.StartOpenAnime();
    public void RefleshTab() => tab.Reflesh();

    /// <summary>From the show's start to its end.</summary>
    public bool IsShowing => State.Pro.Instance.ShowNow;

    public event Action? GachaClicked
    {
        add => tab.GachaClicked += value;
        remove => tab.GachaClicked -= value;
    }

    public void ShowGachaPop() => Must.Exist(main.gachaPop).ShowWindow();

    public void ShowStopPop()
    {
        if (showStopPop is not null) showStopPop.ShowWindow();
        else window.ShowStopResultApply(true);
    }
}
