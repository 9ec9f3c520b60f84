using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Fishing;

/// <summary>
/// The fishing scene's screen objects over the field: the upper bar, the stage selection, the play controls and
/// the covers. Stage units: 640 × 1120, origin at the centre, y up.
/// </summary>
static class FishingLayout
{
    public static (Node Ui, FishingTutorialPop Tutorial, NewGetPop NewGet, FishingHintPop Hint) Build(Node root)
    {
        var backdrop = root.AddChild("Backdrop");
        backdrop.Add<Canvas>().SortingLayer = "Background";
        backdrop.With(Kit.Sliced("title_water", 1600, 1600, "Water"));
        var ui = root.AddChild("UI");
        ui.Add<Canvas>().SortingLayer = "UI";
        var select = Selection();
        var lower = PlayControls();
        var upper = Kit.Group("UpperUI", 640, 160).At(0, 480);
        upper.Add<OpacityGroup>();
        var back = Kit.Button("もどる", ButtonColor.White, 150, 64, textSize: 24, name: "BackButton").At(-230, 40);
        // The end look lies over the back button; only the back button itself takes the pointer.
        back.With(Look(Kit.Button("終了", ButtonColor.Pink, 150, 64, textSize: 26, name: "BackButton_EndImage")).Hidden());
        upper.With(back, LevelItem().At(90, 30));
        var recover = Kit.Group("RecoverItems", 300, 60).At(0, -330).With(
            Kit.Sliced("plate_dark", 300, 56, "Plate"),
            Kit.OutlinedText("00:00", 30, 200, 48, name: "RecoverItems_TimeText").At(30, 0),
            Kit.Button("", ButtonColor.Orange, 72, 52, icon: "rod", name: "KaihukuButton").At(-110, 0).With(
                // Which way a tap slides the cool-time panel: up to open it, down to put it away.
                Kit.OutlinedText("▲", 18, 30, 24, name: "Kaihuku_PopOffItem").At(30, 22),
                Kit.OutlinedText("▼", 18, 30, 24, name: "Kaihuku_PopOnItem").At(30, 22).Hidden()));
        var cover = Kit.Block(new Color(0, 0, 0, 0), 1600, 1600, "UICover").Hidden();
        var black = Kit.Block(Color.Black, 1600, 1600, "Black").Hidden();
        black.Add<OpacityGroup>();
        // The cool-time display belongs to the selection face and vanishes with it.
        select.With(recover);
        // Until the scene starts, a black sheet hides the screen being put together (and a wall takes the pointer).
        var stageBlack = Kit.Block(Color.Black, 1600, 1600, "StageBlackBg");
        var wall = Kit.Block(new Color(0, 0, 0, 0), 1600, 1600, "DumyWall");
        ui.With(select, lower, upper, cover, black, stageBlack, wall);
        var money = Kit.Amount("0", 260, 48).Named("MoneyDisplay").At(0, 420);
        select.With(money);
        money.Add<MoneyDisplay>().MoneyText = money.FindDeep("Value")!.Require<Label>();
        var levelUp = LevelUpPop.Build();
        var pops = root.AddChild("popLayer");
        pops.Add<Canvas>().SortingLayer = "Pop";
        var tutorial = FishingTutorialPop.Build(cover);
        var newGet = NewGetPop.Build();
        var hint = FishingHintPop.Build();
        pops.With(newGet.Node, hint.Node, tutorial.Node, levelUp.Node);
        ui.FindDeep("FishingLevelItem")!.Require<FishingLevelItem>().levelUpPop = levelUp;
        return (ui, tutorial, newGet, hint);
    }

    static Node Selection()
    {
        var select = Kit.Group("Select", 640, 1120).With(
            Kit.Ribbon("つり場をえらぼう", 420).At(0, 340));
        for (int i = 0; i < FishingScene.STAGE_NUM_PER_PAGE; i++)
        {
            var cell = FStageItem.Build("StageItem" + i).At(i % 2 == 0 ? -152 : 152, i < 2 ? 160 : -100);
            select.With(cell);
        }
        select.With(
            Kit.Button("◀", ButtonColor.Aqua, 80, 70, name: "LeftButton").At(-240, -280),
            Kit.Button("▶", ButtonColor.Aqua, 80, 70, name: "RightButton").At(240, -280),
            Kit.OutlinedText("1 / 8", 30, 160, 50, name: "PageText").At(0, -280),
            FishingScene.BusButtonLayout().At(230, -404),
            RodRow().At(-150, -420),
            FishingScene.CarLayout());
        return select;
    }

    /// <summary>The selection's rod row: five normal rods resting at local y 19, the extra row above them, and the gold count.</summary>
    static Node RodRow()
    {
        var icons = Kit.Group("RodCntrList", 200, 40);
        var over = Kit.Group("RodCntrList_Over", 200, 40);
        for (int i = 0; i < Pro.ROD_MAX_CNT; i++)
        {
            icons.With(Kit.Picture("rod", 34, 34, "Rod" + i).At(-80 + 40 * i, 19));
            over.With(Kit.Picture("rod", 30, 30, "Over" + i).At(-72 + 40 * i, 31).Hidden());
        }
        return Kit.Group("RodRow", 330, 60).With(
            Kit.Sliced("plate_light", 330, 56, "Plate").At(24, 19),
            icons, over,
            Kit.Picture("rod_gold", 34, 34, "GoldIcon").At(142, 19),
            Kit.OutlinedText("×3", 22, 60, 30, name: "SpRodCntText").At(176, 19));
    }

    /// <summary>
    /// The play face's controls keep clear of the fish: the deepest row swims at world y −350, so the buttons and the
    /// rod selector share the band below it, and the hints float in the open water under the boat, above the top row
    /// (y 200). The boot rests at (160, −480), in the gap between the main button and the right boat arrow.
    /// Positions are local to <c>LowerUI</c>, which lies at y −400.
    /// </summary>
    static Node PlayControls()
    {
        const float hintY = 668, buttonY = -110, selectorY = -10;
        var lower = Kit.Group("LowerUI", 640, 300).At(0, -400).Hidden();
        var play = Kit.Group("PlayUI", 640, 300).Hidden();
        var start = Kit.Group("PlayUI_StartUI", 320, 50).At(0, hintY).With(Kit.OutlinedText("おしてる間しずむよ", 28, 320, 50));
        start.Add<OpacityGroup>();
        var tapArea = Kit.Block(new Color(0, 0, 0, 0), 640, 900, "PlayUI_TapArea").At(0, 400).Hidden();
        var main = Kit.Group("PlayUI_MainButton", 200, 104).At(0, buttonY);
        main.Add<Image>().Rect.Size = new Vector2(200, 104);
        main.Require<Image>().Color = new Color(1, 1, 1, 0);
        main.With(
            Look(Kit.Button("つる", ButtonColor.Pink, 200, 100, icon: "rod", textSize: 40, name: "MainButton_Def")),
            Look(Kit.Button("動画で回復", ButtonColor.Orange, 200, 100, icon: "video", textSize: 26, name: "MainButton_AD").Hidden()
                .With(Kit.OutlinedText("15:00", 22, 180, 32, name: "MainButton_TimeText").At(20, -32))),
            Look(Kit.Button("動画で2本", ButtonColor.Yellow, 200, 100, icon: "video", textSize: 26, name: "MainButton_ADSp").Hidden()));
        var hold = Kit.OutlinedText("おしつづけて！", 30, 300, 50, name: "PlayUI_ExpImg1").At(0, hintY).Hidden();
        var release = Kit.OutlinedText("はなすと巻き上げ！", 30, 300, 50, name: "PlayUI_ExpImg2").At(0, hintY).Hidden();
        foreach (var hint in new[] { hold, release }) hint.Require<Label>().HitTarget = false;
        play.With(tapArea, start, main, hold, release,
            Kit.Button("◀", ButtonColor.Aqua, 80, 84, textSize: 36, name: "PlayUI_LeftButton").At(-262, buttonY),
            Kit.Button("▶", ButtonColor.Aqua, 80, 84, textSize: 36, name: "PlayUI_RightButton").At(262, buttonY),
            Kit.Button("ランク", ButtonColor.Navy, 90, 52, textSize: 20, name: "PlayUI_RankButton").At(-265, selectorY));
        var selector = Kit.Group("RodSelector", 360, 56).At(0, selectorY).With(
            Kit.Group("RodSel_Image", 52, 52).At(-95, 0).With(
                Kit.Picture("rod", 48, 48, "Normal"), Kit.Picture("rod_gold", 48, 48, "Gold").Hidden()),
            Kit.Text("普通のつりざお", 24, 170, 36, name: "RodSel_NameText").At(25, 4),
            Kit.OutlinedText("もうありません", 20, 180, 26, name: "RodSel_EmptyTelop").At(25, -26).Hidden(),
            Kit.Button("◀", ButtonColor.White, 56, 56, textSize: 24, name: "RodSel_LButton").At(-150, 0),
            Kit.Button("▶", ButtonColor.White, 56, 56, textSize: 24, name: "RodSel_RButton").At(150, 0));
        selector.Add<OpacityGroup>();
        RodKiraEffect.AddTo(selector.FindDeep("Gold")!, 48);
        var counters = Kit.Group("RodCounters", 640, 60).At(0, 825).Hidden().With(
            Kit.Group("NormalRod", 160, 50).At(-200, 0).With(Kit.Picture("rod", 40, 40, "Icon").At(-40, 0),
                Kit.OutlinedText("×5", 26, 80, 40, name: "RodCount").At(20, 0)),
            Kit.Group("SpecialRod", 160, 50).At(200, 0).With(Kit.Picture("rod_gold", 40, 40, "Icon").At(-40, 0),
                Kit.OutlinedText("×3", 26, 80, 40, name: "RodCount").At(20, 0)));
        var found = Kit.Button("いる魚", ButtonColor.Green, 90, 52, textSize: 20, name: "FoundFishButton").At(265, selectorY).Hidden();
        lower.With(play, selector, counters, found);
        return lower;
    }

    /// <summary>The main button's looks show which press it is; only the main button itself takes the pointer.</summary>
    static Node Look(Node button)
    {
        foreach (var drawable in button.GetAllInChildren<Drawable>(includeHidden: true)) drawable.HitTarget = false;
        return button;
    }

    static Node LevelItem()
    {
        var item = Kit.Group("FishingLevelItem", 420, 120);
        Node Face(string name, out Label level, out Label next, out GuageController gauge)
        {
            var face = Kit.Group(name, 420, 120).With(
                Kit.Sliced("plate_light", 400, 96, "Plate"),
                Kit.Text("つりレベル", 20, 140, 30, name: "Caption").At(-120, 22),
                Kit.Text("1", 40, 120, 50, Pro.TEXT_COLER_RED, name: "Level").At(-120, -14),
                Kit.Gauge(220, 26, "Bar").At(70, 8),
                // Under the bar (x −40 … 180): the caption at its start, the figure ending at its end, each in a box
                // of its own, so that the longest requirement (six figures) fits without reaching the caption.
                Kit.Text("つぎまで", 18, 80, 26, align: TextAlign.MiddleLeft, name: "NextCaption").At(0, -26),
                Kit.Text("0EXP", 20, 136, 26, align: TextAlign.MiddleRight, name: "NextExp").At(112, -26));
            level = face.FindDeep("Level")!.Require<Label>();
            next = face.FindDeep("NextExp")!.Require<Label>();
            gauge = face.FindDeep("Bar")!.Add<GuageController>();
            return face;
        }
        var select = Face("StageSelectItem", out var sLevel, out var sNext, out var sGauge);
        var playFace = Face("PlayItem", out var pLevel, out var pNext, out var pGauge).Hidden();
        // On dark stages the play look's plate is covered by a dark backdrop, and its texts turn white.
        var sub = Kit.Sliced("plate_dark", 400, 96, "SubBase").Hidden();
        playFace.With(sub);
        sub.SiblingIndex = 1;
        item.With(select, playFace);
        var c = item.Add<FishingLevelItem>();
        (c.StageSelectItem, c.PlayItem, c.SubBase) = (select, playFace, sub);
        (c.SSI_LevelText, c.SSI_NextExpText, c.SSI_GC) = (sLevel, sNext, sGauge);
        (c.PI_LevelText, c.PI_NextExpText, c.PI_GC) = (pLevel, pNext, pGauge);
        c.PI_NextText = playFace.FindDeep("NextCaption")!.Require<Label>();
        c.PI_Text1 = playFace.FindDeep("Caption")!.Require<Label>();
        c.SSI_NextText = select.FindDeep("NextCaption")!.Require<Label>();
        return item;
    }
}
