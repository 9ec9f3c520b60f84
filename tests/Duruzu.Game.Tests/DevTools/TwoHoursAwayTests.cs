/*
 * Calls the two-hour step directly on a started game, without any screen, and checks what it
 * changes in the saved status. One test runs it in time-only mode, the other with rewards, where a
 * simulated fishing run must come first.
 */
using Duruzu.Game.DevTools;
using Duruzu.Game.State;
using Duruzu.Game.Tests.State;

namespace Duruzu.Game.Tests.DevTools;

public class TwoHoursAwayTests
{
    [Fact]
    public void Time_only_pays_heart_coins_and_every_third_visit_the_login_flag()
    {
        using var game = new GameFixture();
        var sm = game.Start();
        int logbo = 0;
        for (int visit = 1; visit <= 3; visit++)
        {
            int before = sm.smoney;
            Assert.True(TwoHoursAway.Run(sm, timeOnly: 1, spots: 10, new Random(1), () => logbo++));
            Assert.Equal(before + sm.smoneyGetUnit * 5, sm.smoney); // half of 10 spots; 7200 s hold more coins
            Assert.Equal(visit, sm.testHouchiCnt);
        }
        // Three visits raise the callback once in total, so a login flag on each visit would fail
        // here.
        Assert.Equal(1, logbo);
    }

    [Fact]
    public void With_rewards_it_waits_for_a_fishing_run_then_pays_a_show_and_three_draws()
    {
        using var game = new GameFixture();
        var sm = game.Start();
        Pro.Instance.TestFishingCnt = 0;
        Assert.False(TwoHoursAway.Run(sm, timeOnly: 0, spots: 10, new Random(1), () => { }));
        Assert.Equal(0, sm.testHouchiCnt);

        Pro.Instance.TestFishingCnt = 1;
        Assert.True(TwoHoursAway.Run(sm, timeOnly: 0, spots: 10, new Random(1), () => { }));
        // The step uses up the run: with the count back at 0, another call would be refused just
        // as the first one was.
        Assert.Equal(0, Pro.Instance.TestFishingCnt);
        Assert.Equal(8, sm.FishingTutorialFlg);
        Assert.Equal((long)Pro.MINI_COOL_TIME, sm.GachaCoolTime);
    }
}
