/*
 * Starts the live hall and plays it through clicks, drags and stepped time: the starting column
 * and its income, the scroll, the windows and the heart coins. Taps are aimed at the centre of a
 * node and go through the hit test, so a position has to be read after the column has stopped
 * moving. Where a test only needs to see a window open, it puts a small window of its own into the
 * scene's slot before it clicks.
 */
using System.Numerics;
using Duruzu.Engine.Hosting;
using Duruzu.Game.Aquarium;

namespace Duruzu.Game.Tests.Aquarium;

/// <summary>The live aquarium from a new game: the column, money, the scroll and the tank windows, through the real hit test.</summary>
public class MainSceneTests
{
    [Fact]
    public void A_new_game_opens_on_tank_1_with_its_fish_and_money_grows()
    {
        using var f = new AquariumFixture();
        var main = f.Enter();
        var tank1 = main.tc.GetTankManager(0)!;
        Assert.NotNull(tank1);
        Assert.Equal(new Vector2(-135, -105), main.tc.TankPositions[0]);
        Assert.NotEmpty(tank1.Population.Fishes);
        Assert.NotNull(main.tc.Tanks[1]);
        Assert.True(main.tc.Tanks[1]!.IsUnrel);
        Assert.True(main.uiMng.Node.ActiveSelf);

        double before = f.Status.money;
        f.Host.StepSeconds(5);
        Assert.True(f.Status.money > before, $"money stayed at {f.Status.money}");
        Assert.Contains("<color=#FCEE21>", main.uiMng.MainMoneyDisplay_MoneyText.Text);
    }
}

public class HallTests
{
    sealed class TankWindow : Duruzu.Game.Ui.PopWindow, ITankWindow
    {
        /// <summary>
        /// -1 is no tank's ID, so it shows that no tap has reached the window yet.
        /// </summary>
        public int TankID = -1;
        public void SetTankID(int tankID) => TankID = tankID;
    }

    /// <summary>
    /// Call it after Enter, since it needs the scene's popLayer. Pop, BG and PopItems are set
    /// before the window goes into tankManagePop, the slot that a tap on a tank opens.
    /// </summary>
    static TankWindow AddTankWindow(MainScene main)
    {
        var items = Duruzu.Game.Ui.Kit.Window(out var pop, out var bg, "水槽", (360, 300), "TankManagePop");
        pop.SetParent(main.popLayer, keepWorldPose: false);
        var w = pop.Add<TankWindow>();
        (w.Pop, w.BG, w.PopItems) = (pop, bg, items);
        main.tankManagePop = w;
        return w;
    }

    [Fact]
    public void A_tap_on_a_tank_opens_its_window_but_a_drag_scrolls_the_column_instead()
    {
        using var f = new AquariumFixture();
        // The hall scrolls once the big tank is open, as fish 2 opens it; until then it stands still.
        var main = f.Enter(s => s.isBigTankEnable = true);
        var window = AddTankWindow(main);
        var tank1 = main.tc.GetTankManager(0)!;
        var items = main.MovableItems;
        Assert.Equal(0, items.LocalPosition.Y);

        var at = HeadlessHost.CentreOf(tank1.TouchArea);
        // The drag starts on the tank's own touch area, so a tap taken by mistake would show up in
        // TankID.
        f.Host.Drag(at, at + new Vector2(0, 160));
        Assert.Equal(-1, window.TankID);
        f.Host.StepSeconds(2);
        // The spring holds the column at its lower limit: the lowest row stands just above the bars.
        Assert.Equal(100, items.LocalPosition.Y, 0.5f);

        // The centre is read again because the column has moved since the drag began.
        f.Host.Click(HeadlessHost.CentreOf(tank1.TouchArea));
        Assert.Equal(1, window.TankID);
        f.Host.StepSeconds(0.6f);
        Assert.True(window.Node.ActiveSelf);
        // Opening the window scrolls the column to its tank: for a tank at Y -105 the target is
        // -(-105 + 105) = 0, so the column comes back from 100.
        Assert.Equal(-(tank1.Node.LocalPosition.Y + 105), items.LocalPosition.Y, 0.5f);
    }

    [Fact]
    public void The_list_button_opens_its_window()
    {
        using var f = new AquariumFixture();
        var main = f.Enter();
        var items = Duruzu.Game.Ui.Kit.Window(out var pop, out var bg, "管理", (500, 700), "UpGradeWindow");
        pop.SetParent(main.popLayer, keepWorldPose: false);
        var list = pop.Add<TankWindow>();
        (list.Pop, list.BG, list.PopItems) = (pop, bg, items);
        main.ugMng = list;

        f.Host.Click(HeadlessHost.CentreOf(main.uiMng.ListButton));
        f.Host.StepSeconds(0.6f);
        Assert.True(list.Node.ActiveSelf);
    }

    [Fact]
    public void Visitors_stand_at_the_tanks_and_one_drops_a_heart_coin_that_a_press_picks_up()
    {
        using var f = new AquariumFixture();
        var main = f.Enter();
        var visitors = main.hitoContainer;
        f.Host.StepUntil(() => visitors.IsInit, 5, "the visitors");
        Assert.Equal(3, visitors.Visitors.Count());
        var tank1 = main.tc.GetTankManager(0)!;
        Assert.Equal(3, tank1.UsedPositions.Count);

        f.Host.StepUntil(() => main.smoneyM!.Shown.Any(), 120, "a heart coin");
        var coin = main.smoneyM!.Shown.First();
        Assert.True(coin.Amount > 0);
        int before = f.Status.smoney;
        int amount = coin.Amount;
        f.Host.Click(HeadlessHost.CentreOf(coin.Picture));
        Assert.True(coin.IsTouched);
        // The press credits the heart money at once, before the coin has gone. Both figures were
        // read before the click.
        Assert.Equal(before + amount, f.Status.smoney);
        Assert.Equal(2, f.Status.getTutorialFlg());
        // Covers the coin's disappearance and also the 1.5 s wait for the hint checked next.
        f.Host.StepSeconds(1.6f);
        Assert.False(coin.Node.ActiveSelf);

        // The first pick-up brings the guide's hint 1.5 s later; it is tapped through its four messages.
        var hint = main.sMoneyHintPop!;
        Assert.True(hint.Node.ActiveSelf);
        for (int at = 0; at < hint.messageNum; at++)
        {
            // State 2 means that the message is typed out and waits for its tap. Checking the
            // index too keeps the click from landing on the message before.
            f.Host.StepUntil(() => hint.MessageState == 2 && hint.textIndex == at, 10, "hint message " + at);
            f.Host.Click(HeadlessHost.CentreOf(hint.TapArea));
            // The third message changes the picture, which cross-fades in half a second.
            if (at != 1) continue;
            f.Host.StepUntil(() => hint.isImageChangeing, 2, "the picture change");
            f.Host.StepSeconds(0.55f);
            Assert.False(hint.isImageChangeing);
        }
        f.Host.StepSeconds(0.6f);
        Assert.False(hint.Node.ActiveSelf);
    }
}
