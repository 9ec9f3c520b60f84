/*
 * Runs the game's economy through GameFixture and checks StatusManager after time has passed. Time
 * moves in three ways: stepping the host plays frames, advancing the clock and calling
 * applyHouchiTime stands for time away, and setForwardTime runs the income step directly. Most
 * tests begin with Running, and each must dispose the game it gets.
 */
using Duruzu.Game.State;

namespace Duruzu.Game.Tests.State;

/// <summary>The economy on a manual clock, with no screen.</summary>
public class EconomyTests
{
    /// <summary>
    /// Clears StopMoneyFlg so that income runs. The caller owns the returned game and must dispose
    /// it, which the tests do with a using on the discard name.
    /// </summary>
    static (GameFixture Game, StatusManager Status) Running()
    {
        var game = new GameFixture();
        var s = game.Start();
        s.StopMoneyFlg = false;
        return (game, s);
    }

    /// <summary>
    /// All five get the same value, so that one expected number checks them together and a
    /// forgotten one stands out.
    /// </summary>
    static void SetCoolDowns(StatusManager s, long ms)
    {
        s.GachaCoolTime = ms;
        s.PresentBoxCoolTime = ms;
        s.RodCoolTime = ms;
        s.BusCoolTime = ms;
        s.showCoolTime = ms;
    }

    static long[] CoolDowns(StatusManager s) => [s.GachaCoolTime, s.PresentBoxCoolTime, s.RodCoolTime, s.BusCoolTime, s.showCoolTime];

    [Fact]
    public void The_five_cool_downs_count_down_with_game_time_and_stop_at_zero()
    {
        var (game, s) = Running();
        using var _ = game;
        SetCoolDowns(s, 2500);
        // 2500 less 2100 leaves 400; the upper end of 600 allows for time not yet counted off. The
        // second step brings the total to 4200, past the end, so a missing stop at zero would show
        // as a negative value.
        game.Host.StepSeconds(2.1f);
        Assert.All(CoolDowns(s), c => Assert.InRange(c, 400, 600));
        game.Host.StepSeconds(2.1f);
        Assert.All(CoolDowns(s), c => Assert.Equal(0, c));
    }

    [Fact]
    public void Time_away_refills_rods_fills_the_pool_and_is_capped_at_two_hours()
    {
        var (game, s) = Running();
        using var _ = game;
        s.SetRodCnt(2);
        // Longer than the three hours' cap allows to run off: 9,000,000 less two hours (7,200,000)
        // leaves 1,800,000. Counting all three hours would use them up.
        SetCoolDowns(s, 9_000_000);
        long seconds = s.houchi_sec_s;
        game.Host.Clock.Advance(TimeSpan.FromHours(3));
        s.applyHouchiTime();
        Assert.Equal(5, s.GetRodCnt());
        Assert.Equal(7200, s.houchi_sec);
        Assert.Equal(seconds + 7200, s.houchi_sec_s);
        Assert.All(CoolDowns(s), c => Assert.Equal(1_800_000, c));

        // The pool is nearly full: 7000 plus 3540 seconds would be 10540, so it is the limit on
        // the total that gives 7200 here. The 59 minutes are also too short to refill the rods,
        // which stay at 2.
        s.houchi_sec = 7000;
        s.SetRodCnt(2);
        game.Host.Clock.Advance(TimeSpan.FromMinutes(59));
        s.applyHouchiTime();
        Assert.Equal(2, s.GetRodCnt());
        Assert.Equal(7200, s.houchi_sec);
    }

    [Fact]
    public void A_clock_set_back_counts_as_no_time_away_and_renews_the_stamp()
    {
        var (game, s) = Running();
        using var _ = game;
        SetCoolDowns(s, 600_000);
        s.houchi_sec = 300;
        // Five hours back gives a negative time away, which must neither lengthen the cool-downs
        // nor drain the pool.
        game.Host.Clock.Advance(TimeSpan.FromHours(-5));
        s.applyHouchiTime();
        Assert.All(CoolDowns(s), c => Assert.Equal(600_000, c));
        Assert.Equal(300, s.houchi_sec);
        Assert.Equal(MyUtil.GetMsec(), s.myData.lastTime);

        // Time away is counted again from the renewed stamp.
        game.Host.Clock.Advance(TimeSpan.FromMinutes(10));
        // The pool grows from 300 by 600 seconds. Had the old stamp been kept, the clock would
        // still be behind it and nothing would be added.
        s.applyHouchiTime();
        Assert.Equal(900, s.houchi_sec);
    }

    [Fact]
    public void A_new_day_resets_the_claimed_daily_goals_and_makes_the_login_bonus_due()
    {
        // Two seconds before midnight, so the three seconds stepped below cross into the next day
        // during play.
        using var game = new GameFixture(start: new DateTime(2026, 4, 5, 23, 59, 58, DateTimeKind.Local));
        var s = game.Start();
        // The value comes before the goal number here. Goal 0 has value 2 and a claimed step, goal
        // 3 has value 5 and no step; only the claimed one goes back to zero, and the other keeps
        // its progress.
        s.SetAchievementValue(true, 2, 0);
        s.SetAchievementStep(true, 0, 1);
        s.SetAchievementValue(true, 5, 3);
        s.LogboFlg = 0;
        game.Host.StepSeconds(3);
        Assert.Equal(0L, s.GetAchievementValue(true, 0));
        Assert.Equal(0, s.GetAchievementStep(true, 0));
        Assert.Equal(5L, s.GetAchievementValue(true, 3));
        Assert.Equal(1, s.LogboFlg);
        Assert.True(s.isDailyRefreshed);
    }

    [Fact]
    public void The_same_day_of_the_next_month_is_a_new_day()
    {
        // Both dates are the 5th, so a check that compares only the day of the month would miss
        // the change.
        var first = new GameFixture(start: new DateTime(2026, 4, 5, 10, 0, 0, DateTimeKind.Local));
        var s = first.Start();
        s.LogboFlg = 0;
        // The cleared flag must be in the save before the game closes, because the second game
        // starts from the same folder and must raise it itself.
        s._save("leave");
        first.Close();

        using var second = new GameFixture(first.Folder, new DateTime(2026, 5, 5, 10, 0, 0, DateTimeKind.Local));
        Assert.Equal(1, second.Start().LogboFlg);
    }

    [Fact]
    public void The_heart_coin_unit_follows_the_owned_tanks_and_is_handed_out_every_minute()
    {
        var (game, s) = Running();
        using var _ = game;
        Assert.Equal(2, s.smoneyGetUnit);
        Assert.Equal(0, s.curSmoneyGetUnit);
        // Just over a minute, so that one payment of 2 falls due and no second one.
        game.Host.StepSeconds(60.1f);
        Assert.Equal(2, s.curSmoneyGetUnit);

        // The three arrays are read in step: with 20 tanks owned, gameVer 2 gives 28 and gameVer 1
        // gives 32. Both agree up to 15 tanks.
        int[] owned = [10, 15, 20, 30, 50, 100];
        int[] current = [8, 16, 28, 89, 415, 874];
        int[] older = [8, 16, 32, 132, 890, 1143];
        for (int n = 0; n < owned.Length; n++)
        {
            // Level 2 marks a tank as owned and -1 as not owned. All tanks are set on each pass,
            // so nothing depends on the pass before.
            for (int t = 1; t <= Pro.TANK_NUM; t++) s.SetTankLevel(t, t <= owned[n] ? 2 : -1);
            s.myData.gameVer = 2;
            s.CalcSmoneyGetUnit();
            Assert.Equal(current[n], s.smoneyGetUnit);
            s.myData.gameVer = 1;
            s.CalcSmoneyGetUnit();
            Assert.Equal(older[n], s.smoneyGetUnit);
        }
    }

    [Fact]
    public void The_capsule_stock_is_kept_full_and_its_cool_down_bounded()
    {
        var (game, s) = Running();
        using var _ = game;
        // Above the limit of 600,000 on purpose: one frame must bring it down to the limit, less
        // the little time that frame takes.
        s.GachaCoolTime = 700_000;
        game.Host.Step();
        Assert.InRange(s.GachaCoolTime, 599_000, 600_000);
        s._save("stock");
        Assert.Equal(Enumerable.Repeat(1, 10), s.myData.stockGenres);
        Assert.Equal(0, s.getGachaStock());
    }

    [Fact]
    public void A_show_adds_the_multiplied_sales()
    {
        var (game, s) = Running();
        using var _ = game;
        double before = s.money;
        s.SetShow(true);
        s.curShowBonus = 20;
        // This step earns 1000 by itself, and a bonus of 20 adds 19 times that again, 19,000. Once
        // the show is off, the same step adds only 1000, which makes 21,000 in all.
        s.setForwardTime(1000);
        Assert.Equal(before + 1000 + 19_000, s.money);
        Assert.Equal(19_000, s.showEffect);
        Assert.Equal(19_000, s.showEffectBase);
        s.SetShow(false);
        s.setForwardTime(1000);
        Assert.Equal(before + 21_000, s.money);
    }

    [Fact]
    public void A_drop_in_money_runs_the_clock_step_in_the_next_frame()
    {
        var (game, s) = Running();
        using var _ = game;
        game.Host.StepSeconds(1.1f);
        s.money = 100_000;
        game.Host.Step();
        s.money = 50_000;
        // The flag is up as soon as the lower amount is set, before any frame has run; the next
        // frame uses it and clears it.
        Assert.Equal(1, s.henkaFlg);
        game.Host.Step();
        Assert.Equal(0, s.henkaFlg);
        // Income was added in that single frame, which shows that the step ran and that the flag
        // was not merely cleared.
        Assert.True(s.money > 50_000);
    }

    [Fact]
    public void Income_queries_of_the_screens()
    {
        var (game, s) = Running();
        using var _ = game;
        var pro = Pro.Instance;
        s.setCharStock(1, 4);
        s.setCharSteps(1, 10);
        game.Host.Step();

        double one = pro.charDatas.getData(1).getPerformance(1);
        // The second argument chooses the figure: -1 gives the plain performance, 0 the present
        // income, and 1 the income one step up, hence 11 against the 10 set above.
        Assert.Equal(one, s.GetCharaSpec(1, -1));
        Assert.Equal(pro.getCharSpeed(1, 11, 4, 2, 1, s.NOW_BONUS, 1), s.GetCharaSpec(1, 1));
        Assert.Equal(s.GetCharaSpec(1, 0), s.GetTankSpeck(1));
        Assert.Equal(s._PERSEC_MONEY, s.GetTankSpeck(1), 1e-6);
        // The rank row counts every kind in a level-1 tank.
        Assert.Equal(pro.getCharSpeed(1, 10, 4, 1, 1, s.NOW_BONUS, 2), s.GetRankSpec(1, 1));
        // The reward is worth 5040 seconds of present income, which is 84 minutes.
        Assert.Equal(s._PERSEC_MONEY * 5040, s.GetRewardMoneyValue(), 1e-6);
    }
}
