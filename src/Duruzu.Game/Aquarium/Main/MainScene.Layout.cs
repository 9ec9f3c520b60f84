using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Lists;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Aquarium;

/// <summary>
/// Where the main screen's things are. The hall scrolls as one content, "MovableItems": the floor picture, the column
/// ("TankArea"), the visitors ("HitoArea"), the heart coins ("SmoneyArea") and the entrance. Over it, fixed to the
/// screen, the bars of the heads-up display, then the windows.
/// </summary>
public sealed partial class MainScene
{
    public static void Build(Scene scene)
    {
        var root = scene.CreateRoot("Main Camera");
        // Hidden while the screen is made: the buttons are registered when it is shown at the end.
        root.SetActive(false);
        var main = root.Add<MainScene>();
        root.Add<CameraFitter>();

        var hall = scene.CreateRoot("Hall");
        var scroller = Kit.Group("DragScroller", 2400, 3000);
        scroller.Add<HitBox>().Size = new(2400, 3000);
        scroller.SetParent(hall, keepWorldPose: false);
        var scroll = scroller.Add<Scroll>();
        var items = hall.AddChild("MovableItems");
        scroll.targetObj = items;
        scroll.MIN_Y = -600;
        main.MovableItems = items;

        var bg = HallFloor.Build(items);
        var column = items.AddChild("TankArea").Add<TankContainer>();
        var entrance = Entrance.Build(items);
        var floor = hall.Add<FloorObjectManager>();
        floor.scroll = scroll;
        floor.Entrance = entrance;
        floor.BG = bg;
        floor.MovableItems = items;
        column.MovableItems = items;
        column.foM = floor;
        column.MainSceneObj = main;
        main.tc = column;
        main.LowerFloor = floor;
        main.HitoArea = items.AddChild("HitoArea");
        var visitors = main.HitoArea.Add<HitoContainer>();
        visitors.tankArea = column;
        main.hitoContainer = visitors;
        main.SmoneyArea = items.AddChild("SmoneyArea");
        var coins = main.SmoneyArea.Add<SmoneyManager>();
        coins.MainSceneObj = main;
        coins.MovableArea = items;
        main.smoneyM = coins;
        column.smoneyMng = coins;
        visitors.smoneyMng = coins;

        var ui = scene.CreateRoot("UILayer");
        ui.Add<Canvas>().SortingLayer = "UI";
        main.UILayer = ui;
        var hud = BaseUIManager.Build(ui, main);
        main.uiMng = hud;

        var effects = scene.CreateRoot("EffectLayer");
        effects.Add<Canvas>().SortingLayer = "Tank/UI";
        column.newAnime = NewGetAnimation.Build(effects, column);

        var pop = scene.CreateRoot("popLayer");
        pop.Add<Canvas>().SortingLayer = "Pop";
        main.popLayer = pop;
        main.TouchCover = Cover(pop, "TouchCover", new Color(0, 0, 0, 0));
        main.BlackBG = Cover(pop, "BlackBG", new Color(0, 0, 0, 1));
        main.BlackBG.Add<OpacityGroup>();
        main.BlackBG.SetActive(false);
        main.StageBlackBg = Cover(pop, "StageBlackBg", new Color(0, 0, 0, 1));

        var setting = SettingPop.Build();
        var line = LinePop.Build();
        var howTo = HowToPop.Build();
        var share = SettingSharePop.Build();
        pop.With(setting.Node, line.Node, howTo.Node, share.Node);
        setting.linePop = line;
        setting.howToPop = howTo;
        setting.sharePop = share;
        main.settingPop = setting;

        main.bigTankManager = BigTank.BigTankManager.Build(items, scroller, pop);
        main.sharePop = SharePop.Build();
        (main.sharePop.UpperUI, main.sharePop.LowerUI, main.sharePop.tc) = (hud.UpperUI, hud.LowerUI, column);
        pop.With(main.sharePop.Node);

        main.houchiPop = HouchiPop.Build(pop);
        main.houchiPop.main = main;
        var flight = CoinGetAnime.Build(pop, hud.UpperUI);
        flight.main = main;
        main.houchiPop.CoinAnime = flight;
        main.houchiPop.Closed += main.AutoPopClosed;

        main.sMoneyHintPop = SMoneyHintPop.Build(pop);
        var units = UnitTutorialPop.Build(pop);
        main.unitTutorialPop = units;
        setting.unitPop = () =>
        {
            units.SetType(false);
            units.ShowWindow();
        };
        main.cleanPop = CleanPop.Build(pop, coins);
        main.cleanTutPop = CleanTutorialPop.Build(pop, hud.CleanButton);
        main.openingPop = OpeningPop.Build(pop, main, hud.UpperUI);
        main.openingPop.hc = visitors;

        main.reviewPop = ReviewPop.Build();
        pop.With(main.reviewPop.Node);

        main.adLayer = BuildAdLayer(scene);
        main.World.Statics<Additions>().Build(main);
        // The coins fly over the payout and bus windows as they fade; the black fade lies over every window: the
        // opening's hand-overs pass behind it.
        flight.Node.SetAsLastSibling();
        main.BlackBG.SetAsLastSibling();
        root.SetActive(true);
    }

    /// <summary>
    /// Lets the other areas add their windows to the main screen as it is built, in the order they were added. Each
    /// running game has its own list, filled as it starts.
    /// </summary>
    public static void AddToBuild(World world, Action<MainScene> build) => world.Statics<Additions>().Add(build);

    sealed class Additions
    {
        readonly List<Action<MainScene>> builders = [];

        public void Add(Action<MainScene> build)
        {
            if (!builders.Contains(build)) builders.Add(build);
        }

        public void Build(MainScene main)
        {
            foreach (var build in builders) build(main);
        }
    }

    static Node Cover(Node parent, string name, Color color)
    {
        var n = Kit.Block(color, 2400, 3000, name);
        n.Require<Image>().HitTarget = true;
        n.SetParent(parent, keepWorldPose: false);
        return n;
    }
}
