/*
 * Checks what the state object derives from progress: unlock queries, collection totals, goal
 * rewards, offers and the balance log. Each test brings a fresh game to a chosen state through the
 * setters and then queries it, so expected figures include what a new game already owns, such as
 * one fish of kind 1 and stage 1 released. Tests that depend on income first clear StopMoneyFlg.
 * The last two run larger helpers, one that simulates an absence and one that loads a ready-made
 * halfway state.
 */
using Duruzu.Game.State;

namespace Duruzu.Game.Tests.State;

/// <summary>Goals, unlock queries and the balance log.</summary>
public class ProgressTests
{
    [Fact]
    public void Queries_outside_their_range_answer_neutrally()
    {
        using var game = new GameFixture();
        var s = game.Start();
        Assert.Equal(0, s.GetAcceType(4));
        // The big-tank creature answers -1 where the other queries here answer 0.
        Assert.Equal(-1, s.GetBigTankCharaType(2));
        Assert.Equal(0, s.GetRankGrade(21));
        Assert.Equal(0, s.GetBonusItemStat(0));
        Assert.Equal(0, s.GetFishingStageStat(33));
        Assert.Equal(0, s.GetTankThemesAvail(51));

        // Position 6 does not make the object available and 7 does, so the two writes pin the
        // border.
        s.SetObjePos(3, 6);
        Assert.False(s.GetObjeAvail(3));
        s.SetObjePos(3, 7);
        Assert.True(s.GetObjeAvail(3));
        Assert.Equal(3, s.GetObjeIndex(Pro.Instance.objeDatas[3]!.GetTankIndex()));
    }

    [Fact]
    public void Collection_summaries_count_what_is_owned_and_the_older_areas_stay_empty()
    {
        using var game = new GameFixture();
        var s = game.Start();
        s.setCharStock(2, 3);
        s.setCharStock(15, 1);
        // The fish owned from the start counts too: 1 + 3 + 1 = 5.
        Assert.Equal(5, s.getTOTALNUM());
        Assert.Equal(1, s.getCHARCOMPLETE_PERCENT());
        var kinds = s.getRarelityBreakDown();
        // Counts kinds, not fish. Fish 1 and 2 belong to the first rank and fish 15 to the second,
        // however many of each are owned.
        Assert.Equal((2, 1, 0), (kinds[1], kinds[2], kinds[3]));
        var perfs = s.getRankPerfs();
        Assert.Equal(s.GetRankSpec(1, 0), perfs[1]);
        Assert.True(perfs[1] > 0 && perfs[3] == 0);

        Assert.Equal(0, s.getAreaHumNum(1));
        s.setAreaLv(1, 1_000);
        Assert.Equal(5_000, s.getAreaHumNum(1));
        s.setAreaLv(1, 1_000_000);
        // Each level brings 5 people, so a million levels would give 5,000,000, which is cut to
        // the cap of 999,999.
        Assert.Equal(999_999, s.getAreaHumNum(1));
        Assert.Equal(0, s.TOTAL_SKILL_LV);
    }

    [Fact]
    public void Goal_rewards_follow_their_kind_and_step()
    {
        using var game = new GameFixture();
        var s = game.Start();
        s.StopMoneyFlg = false;
        float perSec = s._PERSEC_SMONEY;
        // This reward is paid as income time: 15 minutes' worth at step 2 and 45 at step 3.
        Assert.Equal(perSec * 15 * 60, s.GetAchievementRewardValue(false, 55, 2), 1e-3);
        Assert.Equal(perSec * 45 * 60, s.GetAchievementRewardValue(false, 55, 3), 1e-3);
        // Goal 54 pays 30 minutes of the starting income of 1000 a second, which makes 1,800,000.
        Assert.Equal(1000.0 * 30 * 60, s.GetAchievementRewardValue(false, 54, 1));
        Assert.Equal(3, s.GetAchievementRewardValue(false, 50, 1));
        Assert.Equal(1, s.GetAchievementRewardValue(true, 0, 1));
        Assert.Equal(2, s.GetAchievementRewardValue(false, 53, 1));
    }

    [Fact]
    public void Themes_on_offer_follow_the_run_of_released_stages()
    {
        using var game = new GameFixture();
        var s = game.Start();
        s.SetFishingStageStat(2, 2);
        // Stage 3 stays closed, so the unbroken run is stages 1 and 2. Releasing stage 4 does not
        // lengthen it, and only themes that need at most 2 stages are offered.
        s.SetFishingStageStat(4, 2);
        var themes = Pro.Instance.themeDatas;
        var offered = s.GetAvailThemeNoList();
        Assert.Equal(Enumerable.Range(0, themes.Count).Where(p => themes[p].GetReqFSNum() <= 2), offered);

        // The offer list holds positions in the theme table, while this setter takes a theme
        // number, so the position has to be translated first.
        s.SetTankThemesAvail(themes[offered[0]].GetThemeNo(), 1);
        if (themes[offered[0]].GetTankType() == 0) Assert.DoesNotContain(offered[0], s.GetAvailThemeNoList());
    }

    [Fact]
    public void Creatures_on_offer_need_owned_kinds_and_optionally_draws()
    {
        using var game = new GameFixture();
        var s = game.Start();
        var pro = Pro.Instance;
        for (int i = 1; i <= 40; i++) s.setCharStock(i, 1);
        s.DxGachaPlayCnt = 5;
        var withoutDraws = s.GetAvailBFishList(false);
        var withDraws = s.GetAvailBFishList(true);
        Assert.Equal(Enumerable.Range(1, 35).Where(c => pro.bCharaDatas[c]!.GetRelFishNum() <= 40), withoutDraws);
        // With draws taken into account, a creature's line must also be within the 5 draws made,
        // which narrows the first list and adds nothing to it.
        Assert.Equal(withoutDraws.Where(c => pro.bCharaDatas[c]!.GetLine() <= 5), withDraws);
        Assert.Contains(1, withDraws);
    }

    [Fact]
    public void The_balance_log_numbers_its_rows_under_a_header()
    {
        using var game = new GameFixture();
        var s = game.Start();
        Assert.Equal(MyDataFields.TEST_LOG_HEADER + "\n", s.GetLogStr());

        // Income must be running before the row is written, or its rate would not read 1.00A, the
        // short form of 1000.
        s.StopMoneyFlg = false;
        s.SetFishingStageStat(2, 2);
        var row = s.myData.testLogs[^1].Split('\t');
        Assert.Equal(["1", "釣り場2解放", "0回", "1.00A"], row.Take(4));
        Assert.Equal("R1 Lv1 1匹 1.00A/秒", row[4]);
        // Four leading columns and twenty rank columns come first, so the level stands at index
        // 24.
        Assert.Equal("1レベル", row[24]);
        Assert.Equal(4 + 20 + 2 + 32 + 1, row.Length);
    }

    [Fact]
    public void A_simulated_absence_fills_the_pool_to_its_cap_without_refilling_rods()
    {
        using var game = new GameFixture();
        var s = game.Start();
        s.houchi_sec = 3000;
        s.SetRodCnt(1);
        s.BusCoolTime = 9_000_000;
        long seconds = s.houchi_sec_s;
        s.testHouchi(7200);
        // 3000 + 7200 would be 10,200 seconds, but the pool stops at 7200.
        Assert.Equal(7200, s.houchi_sec);
        // The cool time counts in milliseconds: 9,000,000 less 7200 * 1000 leaves 1,800,000.
        Assert.Equal(1_800_000, s.BusCoolTime);
        // The running total is not capped and takes the full 7200 seconds.
        Assert.Equal(seconds + 7200, s.houchi_sec_s);
        Assert.Equal(1, s.GetRodCnt());
        Assert.Equal((1L, 1L), (s.testHouchiCnt, s.testHouchiCnt2));
    }

    [Fact]
    public void The_balance_fixture_is_the_halfway_state()
    {
        using var game = new GameFixture();
        var s = game.Start();
        s.LoadDataByString();
        Assert.Equal(100, s.GetFishFindNum());
        Assert.Equal((20, 100), (s.getCharStock(1), s.getCharSteps(1)));
        Assert.Equal((24, 71), (s.getCharStock(100), s.getCharSteps(100)));
        // The state ends at fish 100, so this pins the upper edge of the owned range.
        Assert.Equal(0, s.getCharStock(101));
        Assert.Equal((10, 2), (s.GetRankGrade(1), s.GetRankGrade(10)));
        Assert.Equal(110, s.FishingLevel);
        Assert.Equal(2, s.GetFishingStageStat(16));
        // Stage 17, next after the last released one, reads 1 and stage 18 reads 0, the same
        // pattern a new game shows after stage 1.
        Assert.Equal(1, s.GetFishingStageStat(17));
        Assert.Equal(0, s.GetFishingStageStat(18));
        Assert.Equal(106, s.DxGachaPlayCnt);
        Assert.Equal(19, s.GetBigTankCharaAvailNum());
        Assert.Equal((1, 0), (s.GetBonusItemStat(50), s.GetBonusItemStat(51)));
        Assert.Equal(10, s.GetAchievementStep(false, 54));
        Assert.True(s._PERSEC_MONEY_BONUS > 1000);
    }
}
