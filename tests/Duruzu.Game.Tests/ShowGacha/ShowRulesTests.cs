/*
 * Pins the show's scoring and timing rules as tables, calling static methods of ShowController and
 * ShowResultPop with no game running. Points go through Ratio and then Bonus to give the
 * multiplier, and separately through Rating. The rows sit on both sides of each limit, so a
 * shifted threshold or a swapped comparison fails.
 */
using Duruzu.Game.ShowGacha;
using Duruzu.Game.State;

namespace Duruzu.Game.Tests.ShowGacha;

public sealed class ShowRulesTests
{
    [Theory]
    [InlineData(0, 20.0)]
    [InlineData(5000, 68.0)]
    [InlineData(10000, 132.0)]
    [InlineData(15000, 180.0)]
    // All four waves touched: past ×180, without a cap.
    [InlineData(16400, 193.44)]
    public void Points_give_the_multiplier(int points, double multiplier) =>
        Assert.Equal(multiplier, ShowController.Bonus(ShowController.Ratio(points)), 3);

    /// <summary>
    /// A limit belongs to the better rating, and a lower number is better: 4999 points give 3,
    /// while 5000 give 2.
    /// </summary>
    [Theory]
    [InlineData(4999, 3)]
    [InlineData(5000, 2)]
    [InlineData(9999, 2)]
    [InlineData(10000, 1)]
    [InlineData(14999, 1)]
    [InlineData(15000, 0)]
    public void Points_give_the_rating(int points, int rating) => Assert.Equal(rating, ShowResultPop.Rating(points));

    /// <summary>
    /// The effect and ad limits are inclusive, so the state changes one unit after them, but the
    /// full cool time already counts as AVAIL.
    /// </summary>
    [Theory]
    [InlineData(0, SHOW_STATE.EFFECTIVE)]
    [InlineData(Pro.SHOW_EFFECT_TIME, SHOW_STATE.EFFECTIVE)]
    [InlineData(Pro.SHOW_EFFECT_TIME + 1, SHOW_STATE.WAIT_NON_AD)]
    [InlineData(Pro.SHOW_EFFECT_TIME + Pro.SHOW_AD_COOL_TIME, SHOW_STATE.WAIT_NON_AD)]
    [InlineData(Pro.SHOW_EFFECT_TIME + Pro.SHOW_AD_COOL_TIME + 1, SHOW_STATE.WAIT)]
    [InlineData(Pro.SHOW_COOL_TIME - 1, SHOW_STATE.WAIT)]
    [InlineData(Pro.SHOW_COOL_TIME, SHOW_STATE.AVAIL)]
    public void The_start_up_state_follows_the_time_since_the_last_show(long elapsed, SHOW_STATE state) =>
        Assert.Equal(state, ShowController.StateAfter(elapsed));
}
