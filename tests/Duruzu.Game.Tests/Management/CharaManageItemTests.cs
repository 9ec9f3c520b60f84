/*
 * Checks one species row of the management list: its level label, its price, and the level-up
 * button by tap and by hold. Row builds a row over a real game state with a chosen level and
 * balance, and Held adds a finger resting on the button. The tests then step time, release, scroll
 * or hide the row, and compare the level and money in the state with the row's look. Purchases go
 * through the state, so a row must also follow levels changed elsewhere.
 */
using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Hosting;
using Duruzu.Game.Management;
using Xunit;

namespace Duruzu.Game.Tests.Management;

public class CharaManageItemTests
{
    /// <summary>
    /// Answers the same species for any list index, so the index passed to OnUpdateData does not
    /// affect which species the row shows.
    /// </summary>
    sealed class OneSpecies(int fishType) : IFishIndexSource
    {
        public int GetFishTypeByIndex(int index) => fishType;
    }

    const int Fish = 3;

    /// <summary>
    /// Ownership, level and money are set before OnUpdateData, which fills the row from the state.
    /// Two frames then pass before a test looks at it. List is returned so that a test can scroll
    /// the row by moving its parent.
    /// </summary>
    static (ManagementFixture F, CharaManageItem Row, Node List) Row(int level, double money)
    {
        var f = new ManagementFixture();
        f.Own(Fish, level, 5);
        f.Status.money = money;
        var list = f.Canvas.AddChild("List");
        var row = CharaManageItem.Build(list);
        row.charaList = new OneSpecies(Fish);
        row.OnUpdateData(1, 1);
        f.Host.Step(2);
        return (f, row, list);
    }

    /// <summary>A row as <see cref="Row"/> shows it, its level-up button pressed and held at the point returned.</summary>
    static (ManagementFixture F, CharaManageItem Row, Node List, Vector2 At) Held(int level, double money)
    {
        var (f, row, list) = Row(level, money);
        var at = HeadlessHost.CentreOf(row.LevelUpButton);
        f.Host.Press(at);
        return (f, row, list, at);
    }

    [Fact]
    public void A_tap_buys_one_level_for_the_price_shown_and_plays_the_level_up_sound()
    {
        var (f, row, _) = Row(10, 1e12);
        using var _f = f;
        Assert.Equal("Lv.10", row.LevelText.Text);
        // Both numbers are read before the click, since the purchase changes the balance and moves
        // the row on to the next level.
        double shown = row.curCost, before = f.Status.money;
        f.Host.Click(row.LevelUpButton);
        f.Host.Step();
        Assert.Equal(11, f.Status.getCharSteps(Fish));
        Assert.Equal(before - shown, f.Status.money);
        // Cost takes the level being bought, not the level held: a row at Lv.10 asks Cost(Fish,
        // 11).
        Assert.Equal(ManagementFixture.Cost(Fish, 11), shown);
        Assert.Equal("Lv.11", row.LevelText.Text);
        Assert.Contains("levelUpSE", f.Audio.Played);
    }

    [Fact]
    public void A_tap_with_too_little_money_buys_nothing_and_is_silent_and_the_button_greys_until_money_arrives()
    {
        var (f, row, _) = Row(10, 0);
        using var _f = f;
        var button = row.LevelUpButton.Require<Engine.Drawing.Image>();
        Assert.Equal(Engine.Drawing.Material.Grey, button.Material);
        f.Host.Click(row.LevelUpButton);
        f.Host.Step();
        Assert.Equal(10, f.Status.getCharSteps(Fish));
        Assert.DoesNotContain("levelUpSE", f.Audio.Played);
        // A balance exactly equal to the price is enough. No frame is stepped before the check, so
        // setting the money must itself bring the button's normal look back.
        f.Status.money = row.curCost;
        Assert.Equal(Engine.Drawing.Material.Normal, button.Material);
    }

    /// <summary>
    /// Purchases fall at about 0.25, 0.75, 1.25 and 1.75 seconds, then every 0.1. A hold of 0.6
    /// therefore buys one, 1.8 buys four, and 2.2 adds those at 1.85, 1.95, 2.05 and 2.15 for
    /// eight. The release buys one more in the two longer cases but none after 0.6.
    /// </summary>
    [Theory]
    // seconds held, levels bought while held, levels bought by the release
    [InlineData(0.6f, 1, 0)]
    [InlineData(1.8f, 4, 1)]
    [InlineData(2.2f, 8, 1)]
    public void Holding_repeats_at_a_quarter_then_half_seconds_then_tenths(float seconds, int whileHeld, int onRelease)
    {
        var (f, row, _) = Row(10, 1e15);
        using var _f = f;
        var p = HeadlessHost.CentreOf(row.LevelUpButton);
        double before = f.Status.money;
        f.Host.Press(p);
        f.Host.StepSeconds(seconds - Engine.GameTime.StepSeconds);
        Assert.Equal(10 + whileHeld, f.Status.getCharSteps(Fish));
        f.Host.Release(p);
        int bought = whileHeld + onRelease;
        Assert.Equal(10 + bought, f.Status.getCharSteps(Fish));
        // The expected balance is paid down level by level, as the game does, so rounding agrees.
        // For 1.8 seconds that is Cost 11 to 15, five payments.
        Assert.Equal(ManagementFixture.AfterPaying(before, Fish, 10, bought), f.Status.money);
    }

    /// <summary>
    /// Ways a hold ends other than by lifting the finger on the button. Each must cancel the repeat
    /// as well as the purchase on release.
    /// </summary>
    public enum Cut { ListScrolls, FingerSlidesOff, RowHidden }

    [Theory]
    [InlineData(Cut.ListScrolls)]
    [InlineData(Cut.FingerSlidesOff)]
    [InlineData(Cut.RowHidden)]
    public void A_hold_cut_short_resets_without_buying_then_or_later(Cut cut)
    {
        var (f, row, list, at) = Held(10, 1e15);
        using var _f = f;
        switch (cut)
        {
            case Cut.ListScrolls:
                // The pointer sends no move here; only the button shifts, so the hold has to
                // notice that the finger is no longer over it.
                list.Y += 60; // the list scrolled under the resting finger
                f.Host.StepSeconds(1);
                f.Host.Release(at);
                break;
            case Cut.FingerSlidesOff:
                var away = at + new Vector2(0, -400);
                f.Host.MoveTo(away);
                f.Host.StepSeconds(1);
                f.Host.Release(away);
                break;
            // No release is sent at all. The second wait proves that showing the row again does
            // not resume the old hold.
            case Cut.RowHidden:
                row.Node.SetActive(false);
                f.Host.StepSeconds(1);
                row.Node.SetActive(true);
                f.Host.StepSeconds(1);
                break;
        }
        // An undisturbed hold would have bought its first level after a quarter second, so an
        // unchanged level after a full second shows that the cut took effect.
        Assert.Equal(10, f.Status.getCharSteps(Fish));
        Assert.False(row.hold.isLevleUpButtonTapped);
    }

    [Fact]
    public void At_level_99_a_hold_buys_the_last_level_shows_max_without_a_next_gain_and_stops()
    {
        var (f, row, _, at) = Held(99, 1e300);
        using var _f = f;
        Assert.True(row.PlusText.Node.ActiveSelf);
        // Two seconds would be time for several purchases and the money is no limit, so only the
        // level cap can stop the hold at 100.
        f.Host.StepSeconds(2);
        Assert.Equal(100, f.Status.getCharSteps(Fish));
        Assert.False(row.LevelUpButton.ActiveSelf);
        Assert.True(row.MaxImage.ActiveSelf);
        Assert.False(row.PlusText.Node.ActiveSelf);
        Assert.False(row.hold.isLevleUpButtonTapped);
        f.Host.Release(at);
        // Letting go after a long hold normally buys one more level; at the cap it must not.
        Assert.Equal(100, f.Status.getCharSteps(Fish));
    }

    [Fact]
    public void A_row_shown_again_after_a_level_bought_elsewhere_buys_the_next_level_not_an_old_one()
    {
        var (f, row, _) = Row(10, 1e15);
        using var _f = f;
        // The level jumps from 10 to 40 while the row is inactive. If the row kept its old price
        // or target, the click would charge Cost 11 or set level 11 instead of 41.
        row.Node.SetActive(false);
        f.Status.setCharSteps(Fish, 40);
        row.OnUpdateData(1, 1);
        f.Host.Step();
        Assert.Equal("Lv.40", row.LevelText.Text);
        double before = f.Status.money;
        f.Host.Click(row.LevelUpButton);
        Assert.Equal(41, f.Status.getCharSteps(Fish));
        Assert.Equal(before - ManagementFixture.Cost(Fish, 41), f.Status.money);
    }

    [Fact]
    public void An_event_for_all_species_refreshes_the_row_and_another_species_event_does_not()
    {
        var (f, row, _) = Row(10, 1e15);
        using var _f = f;
        // The blank label is a marker: only a refresh writes the level back, so it shows whether
        // an event reached the row.
        row.LevelText.Text = "";
        f.Status.setCharSteps(Fish + 1, 5);
        Assert.Equal("", row.LevelText.Text);
        f.Status.SetRankGrade(1, 2); // training a class refreshes all species
        Assert.Equal("Lv.10", row.LevelText.Text);
    }
}
