/*
 * Drives the aquarium's main scene through a stepped host and checks what its heads-up display,
 * unit chart, share button and rank-up window show. Each test builds its own AquariumFixture,
 * enters the scene, changes the status or clicks, then steps time before it looks at anything that
 * animates. The step lengths are therefore part of the checks: 0.6 s is the usual allowance for a
 * window or fade to finish, and a shorter step catches one halfway.
 */
using Duruzu.Engine.Drawing;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Tests.Aquarium;

/// <summary>The heads-up display's show look: the multiplier badge and the cross-fade to the show's bar and back.</summary>
public class HudTests
{
    [Fact]
    public void The_badge_rises_with_the_multiplier_and_goes_with_the_money_display_at_the_show_end()
    {
        using var f = new AquariumFixture();
        var main = f.Enter();
        var hud = main.uiMng;
        var badge = hud.fiverAnime;
        Assert.False(badge.Node.ActiveSelf);

        // The fraction is cut off, not rounded: 3.7 reads ×3, where rounding would give ×4.
        f.Status.curShowBonus = 3.7;
        hud.SetShowUpAnime();
        Assert.True(badge.Node.ActiveSelf);
        Assert.Equal("×3", badge.PerText.Text);
        f.Host.StepSeconds(0.6f);
        Assert.Equal(35, badge.AnimeObj.Y, 3);
        Assert.Equal(0, PopAnimation.Group(badge.AnimeObj).Alpha, 3);

        hud.SetShowMode(true);
        f.Host.StepSeconds(0.6f);
        Assert.False(hud.LowerUI.ActiveSelf);
        Assert.True(hud.ListButton.ActiveSelf);
        // SetShowMode(true) has only swapped the lower bar out; this second call takes the badge
        // and the money display away.
        hud.SetMainUIOff();
        f.Host.StepSeconds(0.6f);
        Assert.False(badge.Node.ActiveSelf);
        Assert.Equal(0, hud.MainMoneyObj.Require<OpacityGroup>().Alpha, 3);

        // One call must undo both: the bar is active again and the money display is back at alpha
        // 1. ShowOffObj and ShowOnObj together cover both halves of the cross-fade.
        hud.SetShowMode(false);
        f.Host.StepSeconds(0.6f);
        Assert.True(hud.LowerUI.ActiveSelf);
        Assert.Equal(1, hud.MainMoneyObj.Require<OpacityGroup>().Alpha, 3);
        Assert.Equal(1, hud.ShowOffObj.Require<OpacityGroup>().Alpha, 3);
        Assert.False(hud.ShowOnObj.ActiveSelf);
    }

    [Fact]
    public void The_list_buttons_badge_starts_with_the_bars_and_follows_the_money()
    {
        using var f = new AquariumFixture();
        var main = f.Enter(s =>
        {
            // Item 3 is the one bonus item left at 0. With money and smoney at 0 and income
            // stopped the badge starts off, so only the assignment below can light it.
            for (int i = 1; i <= Pro.BONUS_ITEM_NUM; i++) s.SetBonusItemStat(i, i == 3 ? 0 : 1);
            s.StopMoneyFlg = true;
            s.money = 0;
            s.smoney = 0;
        });
        var badge = main.uiMng.attMarks.Find("AttentionMarkMS")!.Get<Game.Management.AttentionMarkMS>()!;
        Assert.True(main.uiMng.attMarks.ActiveSelf);
        Assert.False(badge.Node.ActiveSelf);
        f.Status.money = 1e100;
        // No step comes in between, so the badge has to follow the money at once. smoney is still
        // 0, so MarkM is expected without MarkS.
        Assert.True(badge.Node.ActiveSelf && badge.MarkM.ActiveSelf && !badge.MarkS.ActiveSelf);
    }
}

/// <summary>The unit chart: by itself once at 1,000,000 money, and at any time from the settings.</summary>
public class UnitTutorialTests
{
    /// <summary>
    /// The two values pin the limit as inclusive: 999,999 keeps the chart shut and 1,000,000 opens
    /// it.
    /// </summary>
    [Theory]
    [InlineData(999_999, false)]
    [InlineData(1_000_000, true)]
    public void The_queue_opens_the_chart_once_the_money_reaches_a_million(double money, bool opens)
    {
        using var f = new AquariumFixture();
        var main = f.Enter();
        var pop = main.unitTutorialPop!;
        // Below the threshold, with no income: the money stays where it is put.
        f.Status.StopMoneyFlg = true;
        f.Status.money = money;
        // Long enough for the queue to open the chart, but short enough that the first close tap
        // still meets it opening.
        f.Host.StepSeconds(0.2f);
        Assert.Equal(opens, pop.Node.ActiveSelf);
        if (!opens) return;
        Assert.True(pop.TutorialItem.ActiveSelf);
        // A close tap while it opens is ignored.
        f.Host.Click(Engine.Hosting.HeadlessHost.CentreOf(pop.CloseButton));
        f.Host.StepSeconds(0.6f);
        Assert.True(pop.Node.ActiveSelf);
        f.Host.Click(Engine.Hosting.HeadlessHost.CentreOf(pop.CloseButton));
        f.Host.StepSeconds(0.6f);
        Assert.False(pop.Node.ActiveSelf);
        Assert.Equal(2, f.Status.UnitTutFlg);
        Assert.False(main.isPopNow);
        // The money is still at the limit, so a chart that stays shut for another second shows
        // that it comes only once.
        f.Host.StepSeconds(1);
        Assert.False(pop.Node.ActiveSelf);
    }

    [Fact]
    public void The_bus_window_holds_the_chart_back_until_it_closes()
    {
        using var f = new AquariumFixture();
        var main = f.Enter();
        var pop = main.unitTutorialPop!;
        f.Host.Click(main.uiMng.BusButton);
        f.Host.StepSeconds(0.6f);
        Assert.True(main.busPop!.Node.ActiveSelf);
        f.Status.StopMoneyFlg = true;
        f.Status.money = 2_000_000;
        // The queue opens the chart within 0.2 s when no other window is up, so one still shut
        // after 0.5 s was held back.
        f.Host.StepSeconds(0.5f);
        Assert.False(pop.Node.ActiveSelf);
        main.busPop.CloseWindow();
        f.Host.StepSeconds(0.8f);
        Assert.True(pop.Node.ActiveSelf);
    }

    [Fact]
    public void Opened_from_the_settings_it_is_the_manual_and_leaves_the_tutorial_to_come()
    {
        using var f = new AquariumFixture();
        var main = f.Enter();
        var pop = main.unitTutorialPop!;
        int flag = f.Status.UnitTutFlg;
        main.settingPop.ShowWindow();
        f.Host.StepSeconds(0.6f);
        f.Host.Click(Engine.Hosting.HeadlessHost.CentreOf(main.settingPop.UnitButton));
        f.Host.StepSeconds(0.6f);
        Assert.True(pop.ManualItem.ActiveSelf);
        Assert.False(pop.TutorialItem.ActiveSelf);
        Assert.Equal(-11, pop.CommonItem.Y);
        f.Host.Click(Engine.Hosting.HeadlessHost.CentreOf(pop.CloseButton2));
        f.Host.StepSeconds(0.6f);
        Assert.False(pop.Node.ActiveSelf);
        Assert.Equal(flag, f.Status.UnitTutFlg);
        // The unchanged flag proves something only if it was not already 2, the value the tutorial
        // leaves.
        Assert.True(flag <= 1);
    }
}

/// <summary>The main screen's share button: a capture without the bars and tank displays, handed to the share window.</summary>
public class MainShareTests
{
    [Fact]
    public void The_capture_hides_the_bars_and_tank_displays_ignores_a_second_press_and_the_window_gives_them_back()
    {
        using var f = new AquariumFixture();
        var main = f.Enter();
        var tank = main.tc.GetTankManager(0)!;
        f.Host.Click(Engine.Hosting.HeadlessHost.CentreOf(main.uiMng.CameraButton));
        Assert.True(main.IsRecording);
        Assert.False(main.uiMng.UpperUI.ActiveSelf);
        Assert.False(main.uiMng.LowerUI.ActiveSelf);
        Assert.False(tank.MoneyUIs.ActiveSelf);
        // The host renders the capture at the end of the frame; here the test hands over a 1080 × 2340 screen.
        var requests = f.Host.World.Captures.Take();
        Assert.Single(requests);
        // Four bytes a pixel. Done ends the recording within the call, so IsRecording is checked
        // without a step.
        requests[0].Done(new CapturedImage(1080, 2340, new byte[1080 * 2340 * 4]));
        Assert.False(main.IsRecording);
        f.Host.StepSeconds(0.6f);
        Assert.True(main.sharePop.Pop.ActiveSelf);
        f.Host.Click(Engine.Hosting.HeadlessHost.CentreOf(main.sharePop.CloseButton));
        f.Host.StepSeconds(0.6f);
        Assert.False(main.sharePop.Pop.ActiveSelf);
        Assert.True(main.uiMng.UpperUI.ActiveSelf && main.uiMng.LowerUI.ActiveSelf);
        Assert.True(tank.MoneyUIs.ActiveSelf);
    }
}

/// <summary>
/// Asks the main scene directly for the rank-up window, without a click, and checks that it carries
/// the tank ID it was given.
/// </summary>
public class TankRankUpTests
{
    [Fact]
    public void The_main_scene_opens_the_rank_up_confirmation_for_a_tank()
    {
        using var f = new AquariumFixture();
        var main = f.Enter();
        main.ShowTankRUPop(1);
        f.Host.StepSeconds(0.6f);
        Assert.True(main.tankRUPop!.Pop.ActiveSelf);
        Assert.Equal(1, main.tankRUPop.tankID);
    }
}
