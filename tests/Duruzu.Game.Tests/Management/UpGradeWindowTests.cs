/*
 * Covers the upgrade window as a whole: opening and closing, moving from class list to species
 * list, tab layout and locking, the money display and the offset for tall screens. Opened supplies
 * a window whose opening slide is over, and most tests start from it. They act by pointer or by
 * direct calls, step the clock past each slide and then read the nodes. Positions are in stage
 * units with the origin at the centre.
 */
using Duruzu.Engine.Hosting;
using Duruzu.Game.Management;
using Xunit;

namespace Duruzu.Game.Tests.Management;

public class UpGradeWindowTests
{
    /// <summary>
    /// Returns the window ready for input with two owned species and ample money. The caller takes
    /// over the fixture and has to dispose it, which is why tests bind it to a using variable.
    /// </summary>
    static (ManagementFixture F, UpGradeWindowMng W) Opened()
    {
        var f = new ManagementFixture();
        f.Own(1, 10, 3);
        f.Own(2, 4, 2);
        f.Status.money = 1e12;
        var w = UpGradeWindowMng.Build(f.Canvas);
        w.ShowWindow();
        f.Host.StepSeconds(0.7f);
        return (f, w);
    }

    [Fact]
    public void Opening_shows_the_class_list_and_a_class_tap_then_a_level_tap_buys_at_the_price_shown()
    {
        var (f, w) = Opened();
        using var _ = f;
        Assert.False(w.isPopAnimationNow);
        Assert.Equal("生き物", w.MainTabTitle.Text);
        var classRow = w.charaTab.RankList.itemList.First!.Value.Require<RankListItem>();
        Assert.Equal(1, classRow.rank);
        f.Host.Click(HeadlessHost.CentreOf(classRow.RankImage));
        f.Host.StepSeconds(0.6f);
        Assert.True(w.charaTab.charaList.Node.ActiveSelf);
        // Both owned species belong to class 1, so the tap on that class lists the two of them.
        Assert.Equal([1, 2], w.charaTab.charaList.dispFishTypes);
        var row = w.charaTab.charaList.iScroll.itemList.First!.Value.Require<CharaManageItem>();
        Assert.Equal(1, row.fishType);
        double shown = row.curCost, before = f.Status.money;
        f.Host.Click(row.LevelUpButton);
        Assert.Equal(11, f.Status.getCharSteps(1));
        Assert.Equal(before - shown, f.Status.money);
        f.Host.Click(w.charaTab.sortItem.BackButton);
        f.Host.StepSeconds(0.6f);
        // Going back swaps the lists: the species list is switched off and the class list is
        // active again.
        Assert.False(w.charaTab.charaList.Node.ActiveSelf);
        Assert.True(w.charaTab.RankList.Node.ActiveSelf);
    }

    [Theory]
    // how far the list carried the row between press and release, whether the class opens
    [InlineData(49f, true)]
    [InlineData(50f, false)]
    public void A_class_row_opens_its_species_only_when_the_list_moved_less_than_fifty_units(float moved, bool opens)
    {
        var (f, w) = Opened();
        using var _ = f;
        var classRow = w.charaTab.RankList.itemList.First!.Value.Require<RankListItem>();
        f.Host.Press(HeadlessHost.CentreOf(classRow.RankImage));
        // Moving the row stands in for the list scrolling under the finger. The release is aimed
        // at the row's new centre, so the pointer is still on it and only the distance decides: 49
        // opens, 50 does not.
        classRow.Node.Y -= moved;
        f.Host.Release(HeadlessHost.CentreOf(classRow.RankImage));
        f.Host.StepSeconds(0.6f);
        Assert.Equal(opens, w.charaTab.charaList.Node.ActiveSelf);
    }

    [Fact]
    public void Sub_tabs_sit_left_of_the_header_before_it_and_right_after_it()
    {
        var (f, w) = Opened();
        using var _ = f;
        Assert.Equal(-190, w.MainTab.X, 3);
        Assert.Equal([-24.5f, 108.5f, 241.5f], w.SubTabs.Select(t => t.X).ToArray());
        w.SetMainTab(3);
        // Tabs are 133 units apart, so going from tab 0 to tab 3 moves the header by 3 * 133 =
        // 399, from -190 to 209.
        Assert.Equal(209, w.MainTab.X, 3);
        // The sub tabs keep the 133 spacing but now stand for tabs 0 to 2, all before the header.
        // Rounding to a tenth absorbs float error in the sums.
        Assert.Equal([-230.2f, -97.2f, 35.8f], w.SubTabs.Select(t => MathF.Round(t.X, 1)).ToArray());
        Assert.Equal(["生き物", "水槽", "大水槽"], w.SubTabs.Select(t => t.Find("Caption")!.Require<Engine.Drawing.Label>().Text).ToArray());
    }

    [Fact]
    public void The_big_tank_tab_is_locked_without_a_big_tank_creature_and_the_tank_tab_opens_by_pointer()
    {
        var (f, w) = Opened();
        using var _ = f;
        // While tab 0 is open, SubTabs[i] stands for tab i + 1. SubTabs[1] is therefore the locked
        // big tank tab, and clicking it leaves curIndex at 0, while SubTabs[0] leads to tab 1.
        Assert.True(w.SubTabs[1].Find("Unrel")!.ActiveSelf);
        f.Host.Click(w.SubTabs[1]);
        Assert.Equal(0, w.curIndex);
        f.Host.Click(w.SubTabs[0]);
        Assert.Equal(1, w.curIndex);
        Assert.True(w.sortTankItem.Node.ActiveSelf);
        Assert.Equal(-1, w.tankTab.dispRank);
    }

    [Fact]
    public void The_close_button_stands_above_the_footer_banner()
    {
        var (f, w) = Opened();
        using var _ = f;
        var rect = w.CloseButton.Require<Engine.Drawing.Image>().Rect;
        // The footer banner covers the bottom 100 units of the 1120-unit stage.
        Assert.True(w.CloseButton.Position.Y - rect.Size.Y / 2 > -460, $"close button bottom at {w.CloseButton.Position.Y - rect.Size.Y / 2}");
    }

    [Fact]
    public void At_an_income_of_exactly_1000_money_shows_in_whole_thousands_halves_to_even()
    {
        // 2500 is 2.5 thousands and goes to the even 2, while 3.5 goes to the even 4. An income of
        // 999 is under the limit, so the amount stays as it is.
        Assert.Equal(2000, UpGradeWindowMng.ShownMoney(2500, 1000));
        Assert.Equal(4000, UpGradeWindowMng.ShownMoney(3500, 1000));
        Assert.Equal(2500, UpGradeWindowMng.ShownMoney(2500, 999));
    }

    [Fact]
    public void The_tall_screen_offset_applies_to_the_built_layout_not_on_top_of_the_last_one()
    {
        var (f, w) = Opened();
        using var _ = f;
        // The built positions and sizes are read before any offset, as they are the base for the
        // comparisons below.
        float upper = w.UpperItems.Y, lower = w.LowerItems.Y, tabs = w.TabStrip.Y, panel = w.Panel.Require<Engine.Drawing.UiRect>().Height;
        float classes = w.charaTab.RankList.Node.Require<Engine.Drawing.Image>().Rect.Size.Y;
        float species = w.charaTab.charaList.Node.Require<Engine.Drawing.Image>().Rect.Size.Y;
        w.SetAdjY(40);
        w.SetAdjY(40);
        Assert.Equal((upper + 40, lower - 40, tabs + 40), (w.UpperItems.Y, w.LowerItems.Y, w.TabStrip.Y));
        // The top rises by 40 and the bottom drops by 40, so the panel and both lists gain 80 in
        // height. Had the second call added to the first, the gain would be 160.
        Assert.Equal(panel + 80, w.Panel.Require<Engine.Drawing.UiRect>().Height);
        Assert.Equal(classes + 80, w.charaTab.RankList.Node.Require<Engine.Drawing.Image>().Rect.Size.Y);
        Assert.Equal(species + 80, w.charaTab.charaList.Node.Require<Engine.Drawing.Image>().Rect.Size.Y);
    }

    [Fact]
    public void Closing_slides_away_and_the_window_opens_again()
    {
        var (f, w) = Opened();
        using var _ = f;
        f.Host.Click(w.CloseButton);
        f.Host.StepSeconds(0.7f);
        Assert.False(w.UpGradeWindow.ActiveSelf);
        // The same window object is shown again without a new Build, so closing must leave it in a
        // state from which ShowWindow can start.
        w.ShowWindow();
        f.Host.StepSeconds(0.7f);
        Assert.True(w.UpGradeWindow.ActiveSelf);
        Assert.False(w.isPopAnimationNow);
    }
}
