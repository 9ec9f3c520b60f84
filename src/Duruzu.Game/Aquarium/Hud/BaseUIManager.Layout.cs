using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Aquarium;

/// <summary>
/// The bars of the main screen. Upper bar (y 440 … 560): heart coins, money with the income under it, tickets and gems;
/// the round buttons hang under it at the edges. Lower bar (y −300 … −460): the level-up widget's row and the four big
/// buttons, with the collection and cleaner buttons over its corners. The footer banner keeps y −460 … −560.
/// </summary>
public sealed partial class BaseUIManager
{
    public Node UpperUI = null!, LowerUI = null!, TouchCover = null!, ShowUI_ = null!;
    public Node FishingButton_Amark = null!, AchButton_Amark = null!, AcceAMark = null!;
    public Node Bus_WaitItem = null!, FB_Info = null!, UGMaxCover = null!, ListButton = null!, upGradeUI = null!;

    /// <summary>Holds the list button's badge of what the management window can buy now; shown once the bars have started.</summary>
    public Node attMarks = null!;
    public Label BusTimeText = null!, FB_Info_MoneyText = null!;
    public Node AchievementButton = null!, JishaButton = null!, CameraButton = null!, SettingButton = null!, AcceButton = null!;
    public Node GachaButton_Mini = null!, GachaButton_DX = null!, ShowOffObj = null!, ShowOnObj = null!, MainMoneyObj = null!;
    public Node FishingButton = null!, GachaButton = null!, BusButton = null!, CollectionButton = null!, CleanButton = null!;
    public Node GachaGuage = null!, GachaGuage_Bar = null!;
    public Label MainMoneyDisplay_MoneyText = null!, MainMoneyDisplay_PerSText = null!, SubMoneyDisplay_MoneyText = null!, ChicketDisplay_MoneyText = null!, DiaDisplay_MoneyText = null!;
    public ShowGacha.FiverAnime fiverAnime = null!;

    public static BaseUIManager Build(Node ui, MainScene main)
    {
        var n = Kit.Group("BaseUIManager", 640, 1120);
        n.SetParent(ui, keepWorldPose: false);
        var m = n.Add<BaseUIManager>();
        m.main = main;
        m.BuildUpper(n);
        m.BuildLower(n);
        m.TouchCover = Kit.Block(new Color(0, 0, 0, 0), 2400, 3000, "TouchCover");
        m.TouchCover.Require<Image>().HitTarget = true;
        m.TouchCover.SetParent(n, keepWorldPose: false);
        m.ShowUI_ = Kit.Group("ShowUI_", 640, 200);
        m.ShowOnObj = Kit.Group("ShowOnObj", 640, 200);
        m.ShowOnObj.Add<OpacityGroup>();
        m.ShowUI_.With(m.ShowOnObj);
        m.ShowUI_.SetParent(n, keepWorldPose: false);
        return m;
    }

    static Label TextOf(Node counter) => counter.Find("Value")!.Require<Label>();

    void BuildUpper(Node root)
    {
        UpperUI = Kit.Group("UpperUI", 640, 1120);
        // The bar's face is y 437 … 573; it reaches 300 further up, past the top of a taller screen, where the bar
        // moves up by at most 80 while the screen's edge moves by half the extra height.
        var bar = Kit.Sliced("bar_navy", 700, 436, "UpperBar").At(0, 655);
        var hearts = Kit.Counter("heart", "0", 150, 46, "SubMoneyDisplay").At(-230, 520);
        var tickets = Kit.Counter("ticket", "0", 120, 46, "ChicketDisplay").At(190, 520);
        var gems = Kit.Counter("gem", "0", 100, 46, "DiaDisplay").At(262, 462).Scaled(0.85f);
        MainMoneyObj = Kit.Group("MainMoneyObj", 260, 100).At(0, 500);
        MainMoneyObj.Add<OpacityGroup>();
        var money = Kit.Counter("coin", "0", 250, 60, "MainMoneyDisplay").At(0, 20);
        var perS = Kit.Text("", 20, 240, 30, Palette.White, weight: FontWeight.ExtraBold, name: "MainMoneyDisplay_PerSText").At(0, -30);
        fiverAnime = ShowGacha.FiverAnime.Build();
        // Right of the per-second line and under the money: at the top of its 35-unit rise the badge stops just
        // below the money's number and left of the gems, so it never covers a figure.
        fiverAnime.Node.At(140, -68).Scaled(0.85f).Hidden();
        MainMoneyObj.With(money, perS, fiverAnime.Node);
        MainMoneyDisplay_MoneyText = TextOf(money);
        MainMoneyDisplay_PerSText = perS.Require<Label>();
        SubMoneyDisplay_MoneyText = TextOf(hearts);
        ChicketDisplay_MoneyText = TextOf(tickets);
        DiaDisplay_MoneyText = TextOf(gems);

        ShowOffObj = Kit.Group("ShowOffObj", 640, 1120);
        ShowOffObj.Add<OpacityGroup>();
        AchievementButton = Kit.IconButton("trophy", 64, "AchievementButton").At(-272, 388);
        AchButton_Amark = Kit.AlertBadge(26).At(22, 22).Hidden();
        AchievementButton.With(AchButton_Amark);
        JishaButton = Kit.IconButton("app_icon", 64, "JishaButton").At(-272, 316);
        AcceButton = Kit.IconButton("star", 64, "AcceButton").At(-272, 244).Hidden();
        AcceAMark = Kit.AlertBadge(26).At(22, 22).Hidden();
        AcceButton.With(AcceAMark);
        SettingButton = Kit.IconButton("gear", 64, "SettingButton").At(272, 388);
        CameraButton = Kit.IconButton("camera", 64, "shareButton").At(272, 316);
        ShowOffObj.With(AchievementButton, JishaButton, AcceButton, SettingButton, CameraButton);
        UpperUI.With(bar, hearts, tickets, gems, MainMoneyObj, ShowOffObj);
        UpperUI.SetParent(root, keepWorldPose: false);
    }

    void BuildLower(Node root)
    {
        LowerUI = Kit.Group("LowerUI", 640, 1120);
        // The bar's face is y −290 … −466; it reaches 300 further down, under the footer banner and past the bottom
        // of a taller screen.
        var bar = Kit.Sliced("bar_navy", 700, 476, "LowerBar").At(0, -528);
        upGradeUI = Kit.Group("upGradeUI", 440, 56).At(-92, -330);
        UGMaxCover = Kit.Sliced("plate_light", 440, 56, "UGMaxCover").At(-92, -330)
            .With(Kit.Text("すべてのレベルが最大です", 22, 400, 40, Palette.Navy, name: "Caption")).Hidden();
        // 58 high: once every level is at its top the button moves down to y −360.4, and its foot then stays 2.6
        // clear of the 図鑑 button's top (y −392), whose picture runs to its box's edge.
        ListButton = Kit.Button("管理", ButtonColor.Orange, 150, 58, icon: "book", textSize: 26, name: "ListButton").At(226, -330);
        // Hidden until Init, so the badge starts (and first judges the balances) only once the state is there.
        attMarks = Kit.Group("attMarks", 48, 40).At(68, 26).Hidden();
        Management.AttentionMarkMS.Build(attMarks);
        ListButton.With(attMarks);

        FishingButton = Kit.Button("釣り", ButtonColor.Aqua, 146, 66, icon: "rod", textSize: 28, name: "FishingButton").At(-234, -425);
        FishingButton_Amark = Kit.AlertBadge(28).At(62, 28).Hidden();
        FB_Info = Kit.Sliced("plate_light", 120, 28, "FB_Info").At(0, 46).Hidden();
        var fbText = Kit.Text("", 16, 110, 24, Palette.Navy, weight: FontWeight.ExtraBold, name: "FB_Info_MoneyText");
        FB_Info.With(fbText);
        FB_Info_MoneyText = fbText.Require<Label>();
        FishingButton.With(FB_Info, FishingButton_Amark);

        GachaButton = Kit.Button("ガチャ", ButtonColor.Pink, 146, 66, icon: "capsule", textSize: 26, name: "GachaButton").At(-78, -425);
        GachaButton_Mini = Kit.AlertBadge(28).At(62, 28).Hidden();
        GachaButton_DX = Kit.Picture("ticket", 34, 34, "GachaButton_DX").At(-60, 28).Hidden();
        GachaGuage = Kit.Group("GachaGuage", 12, 80).At(66, 0).Hidden();
        GachaGuage_Bar = Kit.Block(Palette.Yellow, 8, 77, "GachaGuage_Bar");
        GachaGuage.With(Kit.Block(Palette.Navy, 12, 80, "Track"), GachaGuage_Bar);
        GachaButton.With(GachaButton_Mini, GachaButton_DX, GachaGuage);

        BusButton = Kit.Button("バス", ButtonColor.Green, 146, 66, icon: "bus", textSize: 26, name: "BusButton").At(78, -425);
        Bus_WaitItem = Management.BusPop.WaitItem(146, 66, 24);
        BusTimeText = Bus_WaitItem.Find("BusTimeText")!.Require<Label>();
        BusButton.With(Bus_WaitItem);

        CollectionButton = Kit.Button("図鑑", ButtonColor.Yellow, 146, 66, icon: "book", textSize: 26, name: "CollectionButton").At(234, -425);
        // Clear of the middle tank's right edge (x 243 at rest), 6 units inside the screen's.
        CleanButton = Kit.IconButton("sparkle", 60, "CleanButton").At(284, -256).Hidden();
        // The list button is part of the bar: it fades out with it for the show and leaves the screenshot with it.
        LowerUI.With(bar, upGradeUI, UGMaxCover, ListButton, FishingButton, GachaButton, BusButton, CollectionButton, CleanButton);
        LowerUI.SetParent(root, keepWorldPose: false);
    }
}
