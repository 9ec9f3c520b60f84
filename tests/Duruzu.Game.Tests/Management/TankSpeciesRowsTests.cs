/*
 * Pins when a press on a level button spends money, for a species row of a tank and for the
 * species tab. The row holds back: a short press buys on release or on sliding off, and a long one
 * repeats while held. The tab buys on the first frame and repeats every half second, with nothing
 * added at release. TankRow and Tab prepare a fixture with owned species, a level and a balance,
 * and hand it to the caller, who disposes it. The remaining tests cover the arrows, the counts and
 * the refresh after a tank changes level.
 */
using System.Numerics;
using Duruzu.Engine.Hosting;
using Duruzu.Game.Management;
using Xunit;

namespace Duruzu.Game.Tests.Management;

public class TankSpeciesRowsTests
{
    const int Fish = 3;
    /// <summary>
    /// Far enough below the buttons to count as leaving them.
    /// </summary>
    static readonly Vector2 Away = new(0, -400);

    static (ManagementFixture F, TankFishItem Item) TankRow(int level, double money, int count = 5)
    {
        var f = new ManagementFixture();
        f.Own(Fish, level, count);
        f.Status.money = money;
        var item = TankFishItem.Build(f.Canvas);
        item.SetFishType(Fish);
        f.Host.Step(2);
        return (f, item);
    }

    static (ManagementFixture F, FishTabDisplay Tab) Tab(int level, double money, params int[] species)
    {
        var f = new ManagementFixture();
        foreach (var s in species) f.Own(s, level, 5);
        f.Status.money = money;
        var tab = FishTabDisplay.Build(f.Canvas);
        tab.SetFishList(species);
        f.Host.Step(2);
        return (f, tab);
    }

    [Fact]
    public void Sliding_off_a_tank_row_button_soon_after_the_press_buys_one_level_once_however_long_the_finger_stays_off()
    {
        var (f, item) = TankRow(10, 1e15);
        using var _ = f;
        var p = HeadlessHost.CentreOf(item.LevelUpButton);
        double before = f.Status.money;
        f.Host.Press(p);
        f.Host.MoveTo(p + Away);
        // If each of these frames bought a level, the row would run far past 11.
        for (int i = 0; i < 30; i++) f.Host.MoveTo(p + Away); // "out" comes every frame off the button
        f.Host.Release(p + Away);
        Assert.Equal(11, f.Status.getCharSteps(Fish));
        Assert.Equal(before - ManagementFixture.Cost(Fish, 11), f.Status.money);
    }

    [Fact]
    public void Sliding_off_at_the_cap_buys_nothing()
    {
        var (f, item) = TankRow(100, 1e15);
        using var _ = f;
        Assert.False(item.LevelUpButton.ActiveSelf);
        Assert.True(item.MaxItem.ActiveSelf);
        double before = f.Status.money;
        // The button is hidden at the cap and out of the pointer's reach, so the handlers are
        // called directly; the repeated up calls stand for frames spent off the button.
        item.OnLevelUpButtonDown(new Game.Shell.Input.MouseEvent());
        for (int i = 0; i < 5; i++) item.OnLevelUpButtonUp(new Game.Shell.Input.MouseEvent());
        Assert.Equal(100, f.Status.getCharSteps(Fish));
        Assert.Equal(before, f.Status.money);
    }

    [Fact]
    public void A_tank_row_holds_like_a_species_row_and_a_drag_of_its_list_ends_the_hold()
    {
        var (f, item) = TankRow(10, 1e15);
        using var _ = f;
        var p = HeadlessHost.CentreOf(item.LevelUpButton);
        f.Host.Press(p);
        // Press already runs one frame, which is taken off to make 1.8 s in all. Four levels come
        // during the hold, 10 to 14, and the release adds a fifth.
        f.Host.StepSeconds(1.8f - Engine.GameTime.StepSeconds);
        Assert.Equal(14, f.Status.getCharSteps(Fish));
        f.Host.Release(p);
        Assert.Equal(15, f.Status.getCharSteps(Fish)); // under 0.25 s since the fourth: one more
        f.Host.Press(p);
        // Moving the row under a still finger stands for a scroll of its list. It ends the hold,
        // so neither the second that follows nor the release buys.
        item.Node.Y += 60;
        f.Host.StepSeconds(1);
        f.Host.Release(p);
        Assert.Equal(15, f.Status.getCharSteps(Fish));
    }

    [Fact]
    public void The_species_tab_buys_on_the_first_frame_and_never_on_release_or_leaving()
    {
        var (f, tab) = Tab(10, 1e15, Fish);
        using var _ = f;
        var p = HeadlessHost.CentreOf(tab.LevelUpButton);
        double before = f.Status.money;
        f.Host.Press(p);
        Assert.Equal(11, f.Status.getCharSteps(Fish));
        f.Host.MoveTo(p + Away);
        f.Host.StepSeconds(1);
        f.Host.Release(p + Away);
        Assert.Equal(11, f.Status.getCharSteps(Fish));
        Assert.Equal(before - ManagementFixture.Cost(Fish, 11), f.Status.money);
        f.Host.Press(p);
        f.Host.StepSeconds(1.5f);
        f.Host.Release(p);
        Assert.Equal(15, f.Status.getCharSteps(Fish)); // at 0, 0.5, 1.0 and 1.5 s
    }

    [Fact]
    public void Hiding_the_species_tab_or_a_tank_row_while_held_spends_nothing_when_it_shows_again()
    {
        var (f, tab) = Tab(10, 1e15, Fish);
        using var _ = f;
        var item = TankFishItem.Build(f.Canvas);
        item.SetFishType(Fish);
        // Both controls share one canvas; the row is moved away so that each press meets its own
        // button.
        item.Node.Y = 400;
        f.Host.Step();
        foreach (var (node, button) in new[] { (tab.Node, tab.LevelUpButton), (item.Node, item.LevelUpButton) })
        {
            f.Host.Press(HeadlessHost.CentreOf(button));
            // Read after the press, since the tab has bought one level by then. No frame runs
            // between hiding and showing, so the hold has to end through the hiding itself.
            int level = f.Status.getCharSteps(Fish);
            node.SetActive(false);
            node.SetActive(true);
            f.Host.StepSeconds(1);
            Assert.Equal(level, f.Status.getCharSteps(Fish));
            f.Host.Release(new Vector2(0, 0));
        }
    }

    [Fact]
    public void The_arrows_step_through_the_tanks_species_and_a_single_species_has_none()
    {
        var (f, tab) = Tab(10, 1e15, 3, 4, 5);
        using var _ = f;
        Assert.False(tab.LeftButton.ActiveSelf);
        Assert.True(tab.RightButton.ActiveSelf);
        // The arrows do not wrap: two steps right from 3 reach 5, the end of the list, where the
        // right arrow disappears.
        f.Host.Click(tab.RightButton);
        f.Host.Click(tab.RightButton);
        Assert.Equal(5, tab.fishType);
        Assert.True(tab.LeftButton.ActiveSelf);
        Assert.False(tab.RightButton.ActiveSelf);
        tab.SetFishList([4]);
        Assert.False(tab.LeftButton.ActiveSelf || tab.RightButton.ActiveSelf);
    }

    /// <summary>
    /// Digits fill from the right, so the sign moves left by one digit width for each further
    /// digit: 14.5 in the row, as from -54.3 to -68.8, and 14.6 in the tab.
    /// </summary>
    [Theory]
    // count, digits shown, the "×" in a tank row and in the species tab
    [InlineData(7, "7", -54.3f, 29.2f)]
    [InlineData(45, "45", -68.8f, 14.6f)]
    [InlineData(123, "123", -83.3f, 0f)]
    public void Counts_show_as_right_aligned_digits_with_the_times_sign_beside_them(int count, string digits, float rowX, float tabX)
    {
        var (f, item) = TankRow(10, 0, count);
        using var _ = f;
        var tab = FishTabDisplay.Build(f.Canvas);
        tab.SetFishList([Fish]);
        foreach (var (counts, x, expected) in new[] { (item.Counts, item.CountX.X, rowX), (tab.Counts, tab.CountX.X, tabX) })
        {
            Assert.Equal(digits, string.Concat(counts.Where(c => c.Node.ActiveSelf).Select(c => c.Text)));
            Assert.True(counts[2].Node.ActiveSelf);
            Assert.Equal(expected, x, 3);
        }
    }

    [Fact]
    public void A_level_change_of_another_tank_leaves_the_row_alone_and_one_of_its_own_tank_refreshes_it()
    {
        var (f, item) = TankRow(10, 1e15);
        using var _ = f;
        int own = f.Status.GetFishSetTank(Fish);
        // The text is blanked as a marker: a refresh writes it again, so staying empty shows that
        // the row ignored the other tank.
        item.MoneyText.Text = "";
        f.Status.SetTankLevel(own + 1, 2);
        Assert.Equal("", item.MoneyText.Text);
        f.Status.SetTankLevel(own, 2);
        Assert.NotEqual("", item.MoneyText.Text);
    }
}
