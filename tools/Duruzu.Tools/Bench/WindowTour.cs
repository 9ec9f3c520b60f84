using Duruzu.Engine;
using Duruzu.Engine.Hosting;
using Duruzu.Game.Aquarium;
using Duruzu.Game.BigTank;
using Duruzu.Game.Fishing;
using Duruzu.Game.Management;
using Duruzu.Game.Shell;
using Duruzu.Game.ShowGacha;
using Duruzu.Game.State;

namespace Duruzu.Tools.Bench;

/// <summary>
/// Every window and list a player opens from the aquarium, opened by its button and timed from the press to a second
/// after, and every scrolling list dragged up and down. Each group starts from a fresh entrance into the aquarium, so
/// that none inherits another's pictures already rasterised; within a group the windows come in a player's order.
/// </summary>
static partial class WindowTour
{
    /// <summary>The finished save's windows: the aquarium's, the big tank's, the capsules' and the fishing scene's.</summary>
    public static List<WindowGroup> Finished(BenchGame game)
    {
        var tour = new Tour(game);
        (string Group, Action<Tour, MainScene> Play, Action<StatusManager>? Prepare)[] groups =
        [
            ("tank window", TankWindow, null),
            ("management window", Management, null),
            ("accessory shop", Shop, null),
            ("goals window", Goals, null),
            ("settings", Settings, null),
            ("bus window", Bus, null),
            ("book", Book, null),
            ("capsule screen", Capsules, null),
            ("present window", Present, null),
            ("show", Show, null),
            // The first entrance of a day opens the login bonus by itself.
            ("login bonus", LoginBonus, s => s.LogboFlg = 1),
            ("fishing", Fishing, null),
        ];
        foreach (var (group, play, prepare) in groups)
        {
            tour.Group("finished: " + group);
            // A state prepared for a window that the queue opens by itself is entered without waiting for the queue.
            game.Enter(prepare, settle: prepare is null);
            play(tour, game.Main);
        }
        return tour.Groups;
    }

    /// <summary>The half-played save's windows that a finished save never shows: a catch's new fish and the level-up.</summary>
    public static List<WindowGroup> Mid(BenchGame game)
    {
        var tour = new Tour(game);
        tour.Group("mid: catches");
        // Money enough for the stage on sale, as a player has who comes back after a while.
        game.Enter(s =>
        {
            int onSale = Enumerable.Range(1, Pro.FISHING_STAGE_NUM).First(st => s.GetFishingStageStat(st) == (int)Pro.FSTAGE_STAT.UNRELEASED);
            s.money = Math.Max(s.money, 2 * Pro.Instance.fStageDataList[onSale]!.GetReleaseCost());
        });
        Catches(tour, game.Main);
        return tour.Groups;
    }

    /// <summary>A tank in full view, tapped; its theme page, its creature page and the reassignment list.</summary>
    static void TankWindow(Tour tour, MainScene main)
    {
        var world = tour.Game.World;
        var tank = Enumerable.Range(0, 8).Select(main.tc.GetTankManager)
            .FirstOrDefault(t => t is not null && MathF.Abs(HeadlessHost.CentreOf(t.TouchArea).Y) < world.Screen.Size.Y / 4)
            ?? throw new InvalidOperationException("bench: no tank stands in view of the aquarium's entrance");
        var pop = (TankManagePop)main.tankManagePop!;
        tour.Open("tank window", tank.TouchArea, () => pop.DefPop.ActiveInTree);
        tour.Open("tank window's themes", pop.DefP_TankTab_DUBtn, () => pop.tankThemePop.Node.ActiveInTree);
        tour.Press(pop.tankThemePop.CloseButton);
        tour.Until(() => pop.DefPop.ActiveInTree && !pop.isPopAnimationNow, 3, "the tank window's first page back");
        tour.Open("tank window's creatures", pop.DefP_FishTab, () => pop.DefP_FishTabDisplay.ActiveInTree);
        tour.Open("tank window's reassignment", pop.fishTabDisplay.ChangeButton, () => pop.fishChangePop.Node.ActiveInTree);
        tour.Scroll("tank window's reassignment", pop.fishChangePop.Node);
    }

    /// <summary>The management window on each of its four tabs, each tab's lists dragged, and a class's creatures.</summary>
    static void Management(Tour tour, MainScene main)
    {
        var ug = (UpGradeWindowMng)main.ugMng!;
        tour.Open("management window", main.uiMng.ListButton, ug);
        tour.Scroll("management window's classes", ug.charaTab.RankList.Node);
        var rank = ug.charaTab.RankList.Node.GetAllInChildren<RankListItem>().First(r => r.CharaListButton.ActiveInTree);
        tour.Open("management window's creatures of a class", rank.CharaListButton, () => ug.charaTab.charaList.Node.ActiveInTree);
        tour.Until(() => !ug.charaTab.isAnimationNow, 3, "the creature list to settle");
        tour.Scroll("management window's creatures of a class", ug.charaTab.charaList.Node);
        foreach (var (tab, name) in new[] { (1, "tanks"), (2, "big tank"), (3, "souvenirs") })
        {
            // The three small tabs name the other tabs in order, the large one shown.
            var small = ug.SubTabs[tab < ug.curIndex ? tab : tab - 1];
            tour.Open($"management window's {name} tab", small, () => ug.curIndex == tab && ug.TabuObjs[tab].ActiveInTree);
            tour.Scroll($"management window's {name}", ug.TabuObjs[tab]);
        }
    }

    /// <summary>The accessory shop, a turn of its pages, and the dress-up window it leads to.</summary>
    static void Shop(Tour tour, MainScene main)
    {
        var shop = (AccePop)main.accePop!;
        tour.Open("accessory shop", main.uiMng.AcceButton, shop);
        tour.Game.Frames(30);
        tour.Open("accessory shop's next page", shop.RightButton, () => shop.curPage == 2);
        tour.Open("dress-up window", shop.ToBTButton, shop.bTChangePop);
    }

    static void Goals(Tour tour, MainScene main)
    {
        var goals = (Game.Management.AchievementPop)main.achievementPop!;
        tour.Open("goals window", main.uiMng.AchievementButton, goals);
        tour.Scroll("goals window", goals.Node);
    }

    static void Settings(Tour tour, MainScene main)
    {
        var settings = main.settingPop;
        tour.Open("settings", main.uiMng.SettingButton, settings);
        tour.Open("settings' how to play", settings.HowToButton, settings.howToPop!);
    }

    static void Bus(Tour tour, MainScene main) => tour.Open("bus window", main.uiMng.BusButton, main.busPop!);

    /// <summary>The book, a turn of its pages, and an entry's detail.</summary>
    static void Book(Tour tour, MainScene main)
    {
        var book = (CollectionPop)main.collectionPop!;
        tour.Open("book", main.uiMng.CollectionButton, book);
        tour.Open("book's next page", book.RightButton, () => book.curPage == 2);
        tour.Game.Frames(30);
        tour.Open("book's entry detail", book.colThumbnails[0].TouchArea, book.detailPop);
        tour.Open("book's next entry", book.detailPop.RightButton, book.detailPop);
    }

    /// <summary>The capsule screen on each of its machines, its prize list, and a draw from the ticket machine.</summary>
    static void Capsules(Tour tour, MainScene main)
    {
        var gacha = (GachaPop)main.gachaPop!;
        tour.Open("capsule screen", main.uiMng.GachaButton, gacha);
        tour.Open("capsule screen's ticket machine", gacha.DxGacha_Click, () => gacha.DxGachaDisplay.ActiveInTree);
        tour.Open("capsule screen's prize list", gacha.DetailButton, gacha.gachaDetailPop);
        tour.Close(gacha.gachaDetailPop.CloseButton, gacha.gachaDetailPop);
        tour.Press(gacha.PlayButton_DX, 0);
        tour.Await("capsule draw's prize", () => gacha.gachaGetPop.Pop.ActiveInTree || gacha.NewPop.ActiveInTree, 20);
        // A creature already owned comes as its prize's window, which ends the draw when it is closed.
        if (gacha.gachaGetPop.Pop.ActiveInTree)
        {
            tour.Until(() => !gacha.gachaGetPop.isPopAnimationNow, 3, "the prize's window to settle");
            tour.Close(gacha.gachaGetPop.CloseButton, gacha.gachaGetPop);
        }
        else tour.Press(gacha.NewPop_CloseButton);
        tour.Until(() => !gacha.isPlaying, 10, "the draw's end");
        tour.Open("capsule screen's coin machine", gacha.MiniGacha_Click, () => gacha.MiniGachaDisplay.ActiveInTree);
    }
}
