/*
 * Exercises the quick level-up widget: which species it targets, what a tap buys and how a held
 * button speeds up. Widget prepares owned species and money, builds the widget and lets a few
 * frames pass. Tests then press, hold or release the button while stepping the clock, and compare
 * the levels in the status with the widget's target and price.
 */
using Duruzu.Engine.Hosting;
using Duruzu.Game.Management;
using Xunit;

namespace Duruzu.Game.Tests.Management;

public class UpGradeUITests
{
    static (ManagementFixture F, UpGradeUI Ui) Widget(double money, params (int Fish, int Level)[] owned)
    {
        var f = new ManagementFixture();
        // Species and money are in place before the widget is built, so its first choice of target
        // already takes them into account.
        foreach (var (fish, level) in owned) f.Own(fish, level);
        f.Status.money = money;
        var ui = UpGradeUI.Build(f.Canvas);
        f.Host.Step(3);
        return (f, ui);
    }

    [Fact]
    public void A_short_tap_buys_one_level_of_the_cheapest_species_at_the_price_shown()
    {
        var (f, ui) = Widget(1e9, (1, 5), (2, 5));
        using var _ = f;
        Assert.Equal(1, ui.targetIdx); // equal levels of the two cheapest kinds: the lower index
        double shown = ui.curCost, before = f.Status.money;
        f.Host.Click(ui.LevelUpButton);
        f.Host.Step();
        Assert.Equal((6, 5), (f.Status.getCharSteps(1), f.Status.getCharSteps(2)));
        Assert.Equal(before - shown, f.Status.money);
        Assert.Contains("levelUpSE", f.Audio.Played);
    }

    [Fact]
    public void The_last_level_raises_all_complete_and_nothing_more_is_bought()
    {
        // Level 99 is one short of the last, and the money is so large that only the level limit
        // can stop the buying.
        var (f, ui) = Widget(1e300, (1, 99));
        using var _ = f;
        int done = 0;
        ui.AllComp += () => done++;
        var p = HeadlessHost.CentreOf(ui.LevelUpButton);
        f.Host.Press(p);
        // A two-second hold runs well past the first purchase, so later steps of the hold would
        // overshoot level 100 if the limit were not kept.
        f.Host.StepSeconds(2);
        f.Host.Release(p);
        Assert.Equal(100, f.Status.getCharSteps(1));
        Assert.Equal(-1, ui.targetIdx);
        Assert.True(done >= 1);
        Assert.False(ui.hold.isLevleUpButtonTapped);
    }

    [Theory]
    // money as a multiple of the price, extra levels of one 0.1 s step
    [InlineData(5.0, 0)]
    [InlineData(10.0, 1)]
    [InlineData(150.0, 2)]
    [InlineData(5_000.0, 4)]
    [InlineData(2_000_000.0, 9)]
    public void Steps_of_the_repeating_phase_buy_extra_levels_by_how_much_money_outweighs_the_price(double times, int extra)
    {
        // Only the ratio matters, so any price would do: 35 against 3.5 is ten times and gives 1
        // extra. The top result of 9 joins the step's regular purchase to make ten levels.
        Assert.Equal(extra, UpGradeUI.ExtraPurchases(times * 3.5, 3.5));
    }

    [Fact]
    public void A_steady_hold_buys_at_0_0p5_1_1p5_seconds_then_ten_levels_a_tenth_with_plenty_of_money()
    {
        var (f, ui) = Widget(1e300, (1, 1));
        using var _ = f;
        var p = HeadlessHost.CentreOf(ui.LevelUpButton);
        f.Host.Press(p); // the first level on the first frame
        Assert.Equal(2, f.Status.getCharSteps(1));
        f.Host.StepSeconds(1.5f);
        // The press took level 1 to 2; purchases at 0.5, 1 and 1.5 s bring it to 5. The next tenth
        // adds 1 + 9 levels, giving 15.
        Assert.Equal(5, f.Status.getCharSteps(1));
        f.Host.StepSeconds(0.1f);
        Assert.Equal(15, f.Status.getCharSteps(1));
        f.Host.Release(p);
        // Letting go after a hold must not count as one more tap.
        Assert.Equal(15, f.Status.getCharSteps(1));
    }

    [Fact]
    public void A_level_bought_elsewhere_makes_the_widget_pick_again_at_once()
    {
        var (f, ui) = Widget(1e9, (1, 5), (2, 5));
        using var _ = f;
        // The level is changed in the status, not through the widget, and no frame is stepped:
        // species 2 at level 5 must become the target during this call.
        f.Status.setCharSteps(1, 30);
        Assert.Equal(2, ui.targetIdx);
        Assert.Equal("Lv.5", ui.LevelText.Text);
    }

    [Fact]
    public void Hiding_the_widget_while_held_ends_the_hold()
    {
        var (f, ui) = Widget(1e300, (1, 1));
        using var _ = f;
        f.Host.Press(HeadlessHost.CentreOf(ui.LevelUpButton));
        ui.Node.SetActive(false);
        ui.Node.SetActive(true);
        int level = f.Status.getCharSteps(1);
        // No release was ever sent, so a hold that outlived the hiding would buy again within this
        // second.
        f.Host.StepSeconds(1);
        Assert.Equal(level, f.Status.getCharSteps(1));
    }
}
