/*
 * Tests the goal window, from reaching a target to claiming the reward. Progress values and
 * claimed steps are set straight on the game state, which keeps daily and lasting goals apart by a
 * flag; the window builds its list from them, and clicks on a row's button claim. A claim pays the
 * reward, raises the goal's step, renews the list and opens a reward window that must be closed
 * before the next click. One test goes through the live main screen and a restart, the others
 * build the window on a fixture canvas.
 */
using Duruzu.Game.Management;
using Duruzu.Game.State;
using Xunit;

namespace Duruzu.Game.Tests.Management;

public class GoalTests
{
    /// <summary>
    /// Finds the visible row now showing a goal type, and throws if there is none. Scroll nodes are
    /// reused for other goals, so look the row up again after each claim instead of keeping the old
    /// one. The match ignores isDaily.
    /// </summary>
    static AchievementItem Row(AchievementPop pop, int type) =>
        pop.iScroll.itemList.Select(n => n.Get<AchievementItem>()!).First(r => r.Node.ActiveSelf && r.data.type == type);

    /// <summary>
    /// Opens the window through the main screen's own button and waits out the opening, so the rows
    /// can be clicked on return.
    /// </summary>
    static AchievementPop Open(LiveAquarium live, Game.Aquarium.MainScene main)
    {
        live.Host.Click(main.uiMng.AchievementButton);
        live.Host.StepSeconds(0.6f);
        var pop = (AchievementPop)main.achievementPop!;
        Assert.True(pop.Pop.ActiveSelf);
        return pop;
    }

    [Fact]
    public void By_pointer_a_reached_goal_pays_its_reward_once_leaves_the_list_and_is_kept_over_a_restart()
    {
        using var live = new LiveAquarium();
        // The progress is set on the title, before the main screen exists. 15 is one above the
        // target of 14, which also covers a value past its goal.
        var main = live.Enter(s => s.SetAchievementValue(true, 15, (int)Pro.ACHIEVEMENT_TYPE.DAILY_FISHING));
        var sm = live.Status;
        int rods = sm.GetSpRodCnt();
        var pop = Open(live, main);
        Assert.False(pop.AllGetButton.ActiveSelf); // the take-all button does nothing, so it is never shown
        var row = Row(pop, (int)Pro.ACHIEVEMENT_TYPE.DAILY_FISHING);
        Assert.Equal("15/14", row.Daily.FindDeep("CounterText")!.Require<Engine.Drawing.Label>().Text);
        Assert.Equal(0, row.ClearGuage.X); // a value above the target shows a full bar
        Assert.True(row.ClearedItem.ActiveSelf);
        Assert.Equal("×1", row.RewardText.Text);

        live.Host.Click(row.GetButton);
        live.Host.Click(row.GetButton); // the second tap finds no listener, or another row's look
        live.Host.StepSeconds(0.6f);

        // Two clicks, one rod: a claim must not pay twice.
        Assert.Equal(rods + 1, sm.GetSpRodCnt());
        // For a daily goal, step 1 means claimed today. The claim also adds one to the all-daily
        // goal, checked next.
        Assert.Equal(1, sm.GetAchievementStep(true, (int)Pro.ACHIEVEMENT_TYPE.DAILY_FISHING));
        Assert.Equal(1, sm.GetAchievementValue(true, (int)Pro.ACHIEVEMENT_TYPE.DAILY_ALL));
        Assert.DoesNotContain(pop.achievementList!, d => d.isDaily && d.type == (int)Pro.ACHIEVEMENT_TYPE.DAILY_FISHING);
        Assert.True(pop.getPop.Pop.ActiveSelf);
        Assert.Equal("×1", pop.getPop.CountText.Text);
        Assert.True(pop.getPop.ItemImages[(int)Pro.ACHIEVEMENT_REWARD_TYPE.SP_ROD].ActiveSelf);
        live.Host.Click(pop.getPop.CloseButton);
        live.Host.StepSeconds(0.6f);
        Assert.Contains("CoinSE", live.Audio.Played);
        Assert.False(pop.getPop.Pop.ActiveSelf);

        // Last, because reading after a restart closes the running game's store. The step must be
        // saved along with the rod, or the same goal could be claimed again.
        Assert.Equal((rods + 1, 1), live.AfterRestart(s => (s.GetSpRodCnt(), s.GetAchievementStep(true, (int)Pro.ACHIEVEMENT_TYPE.DAILY_FISHING))));
    }

    [Fact]
    public void Claiming_the_four_daily_goals_makes_the_all_daily_goal_claimable_for_one_gold_rod()
    {
        using var f = new ManagementFixture();
        var sm = f.Status;
        // Types 0 to 3 are the ordinary daily goals; each is put exactly on its target, the lowest
        // value that can be claimed.
        for (int t = 0; t <= 3; t++) sm.SetAchievementValue(true, Pro.GetAchievementValue_Daily(t), t);
        var pop = AchievementPop.Build(f.Canvas);
        Assert.True(pop.IsClearExist());
        pop.ShowWindow();
        f.Host.StepSeconds(0.6f);
        for (int t = 0; t <= 3; t++)
        {
            f.Host.Click(Row(pop, t).GetButton);
            f.Host.Step();
            Assert.Equal(1, sm.GetAchievementStep(true, t));
            Assert.Equal(0f, pop.iScroll.targetObj!.LocalPosition.Y - pop.iScroll.MIN_Y); // back at the top after each claim
            f.Host.StepSeconds(0.6f);
            // The reward window lies over the list and would catch the next click, so it is closed
            // and its animation waited out before the loop goes on.
            f.Host.Click(pop.getPop.CloseButton);
            f.Host.StepSeconds(0.6f);
        }
        // Nothing sets this value directly: it comes from the four claims and makes the last goal
        // claimable.
        Assert.Equal(4, sm.GetAchievementValue(true, (int)Pro.ACHIEVEMENT_TYPE.DAILY_ALL));
        int rods = sm.GetSpRodCnt();
        var all = Row(pop, (int)Pro.ACHIEVEMENT_TYPE.DAILY_ALL);
        Assert.True(all.ClearedItem.ActiveSelf);
        f.Host.Click(all.GetButton);
        f.Host.Step();
        Assert.Equal(rods + 1, sm.GetSpRodCnt());
        // Claiming the all-daily goal counts itself too, taking the value from 4 to 5. It must
        // still leave nothing claimable.
        Assert.Equal(5, sm.GetAchievementValue(true, (int)Pro.ACHIEVEMENT_TYPE.DAILY_ALL));
        Assert.False(pop.IsClearExist());
    }

    [Fact]
    public void The_bar_slides_with_the_progress_and_shows_only_inside_its_track()
    {
        using var f = new ManagementFixture();
        var sm = f.Status;
        int fishing = (int)Pro.ACHIEVEMENT_TYPE.DAILY_FISHING, target = Pro.GetAchievementValue_Daily(fishing);
        var pop = AchievementPop.Build(f.Canvas);
        pop.ShowWindow();
        f.Host.StepSeconds(0.6f);
        var row = Row(pop, fishing);
        // The gauge slides inside its parent, which carries the clip. The parent's offset is added
        // to the clip's bounds below to compare them in the track's own coordinates.
        var well = row.ClearGuage.Parent!;
        Assert.NotNull(well.Get<Engine.Drawing.Clip>());
        // The track's outline and round ends take 4 units on each side: the clip lies within what is left.
        var track = well.Parent!.Require<Engine.Drawing.UiRect>().LocalBounds;
        var clip = well.Require<Engine.Drawing.UiRect>().LocalBounds;
        Assert.True(clip.Min.X + well.X >= track.Min.X + 4 - 1e-3f && clip.Max.X + well.X <= track.Max.X - 4 + 1e-3f
            && clip.Min.Y + well.Y >= track.Min.Y + 4 - 1e-3f && clip.Max.Y + well.Y <= track.Max.Y - 4 + 1e-3f,
            $"the bar's clip {clip.Min}…{clip.Max} reaches over the track's outline {track.Min}…{track.Max}");
        // Covers empty, barely begun, half, one short, exact and beyond. With a target of 14, the
        // value 7 puts the gauge at -158 × 7 / 14 = -79, while 20 leaves a remainder held at 0 and
        // so a full bar.
        foreach (int value in new[] { 0, 1, target / 2, target - 1, target, target + 6 })
        {
            sm.SetAchievementValue(true, value, fishing);
            // Binds the row again to the index it already shows, which redraws the gauge at once
            // from the new value.
            row.SetMyData(row.prevIdx);
            // Empty at −158, full at 0, the fill shown being the part left inside the clip.
            Assert.Equal(-AchievementItem.GaugeLength * Math.Max(0, target - value) / target, row.ClearGuage.X, 3);
        }
    }

    [Fact]
    public void A_new_day_restarts_claimed_daily_goals_and_keeps_reached_unclaimed_ones()
    {
        using var f = new ManagementFixture();
        var sm = f.Status;
        // Both values reach their targets, but only type 0 is claimed below. That gives the new
        // day one claimed goal and one still waiting.
        sm.SetAchievementValue(true, 2, 0);
        sm.SetAchievementValue(true, 6, 1);
        var pop = AchievementPop.Build(f.Canvas);
        pop.ShowWindow();
        f.Host.StepSeconds(0.6f);
        f.Host.Click(Row(pop, 0).GetButton);
        f.Host.Step();
        Assert.DoesNotContain(pop.achievementList!, d => d.isDaily && d.type == 0);

        // The window stays open across the change of day and is not shown again, so its lists must
        // follow the state by themselves.
        sm.refreshDailyAchievements();
        Assert.True(pop.IsClearExist());
        Assert.Contains(pop.achievementList!, d => d.isDaily && d.type == 0);
        // The claimed goal returns with its progress at zero. The unclaimed one keeps its 6 and
        // stays in the clear list, so the player does not lose a reward already earned.
        Assert.Equal(0, sm.GetAchievementValue(true, 0));
        Assert.Equal(6, sm.GetAchievementValue(true, 1));
        Assert.Contains(pop.clearList!, d => d.type == 1);
        Assert.DoesNotContain(pop.clearList!, d => d.type == 0);
    }

    [Fact]
    public void Lasting_goals_move_to_their_next_target_and_leave_after_the_twentieth_claim()
    {
        using var f = new ManagementFixture();
        var sm = f.Status;
        int bus = (int)Pro.ACHIEVEMENT_TYPE.BUS_REWARD, big = (int)Pro.ACHIEVEMENT_TYPE.BIG_FISH_COUNT;
        for (int t = 0; t <= 4; t++) sm.SetAchievementStep(true, t, 1); // today's goals claimed: six rows are left
        // The step counts claims made, and the target is asked for by the number of the next
        // claim: 19 claims need the value for 20, and 2 claims need the value for 3.
        sm.SetAchievementStep(false, bus, 19);
        sm.SetAchievementValue(false, Pro.Instance.GetAchievementValue_Total(bus, 20), bus);
        sm.SetAchievementStep(false, big, 2);
        sm.SetAchievementValue(false, Pro.Instance.GetAchievementValue_Total(big, 3), big);
        var pop = AchievementPop.Build(f.Canvas);
        pop.ShowWindow();
        f.Host.StepSeconds(0.6f);
        int rows = pop.achievementList!.Count;

        // Heart coins for a lasting goal: 15 minutes' worth below step 3, 45 from step 3.
        var bigRow = Row(pop, big);
        double reward = bigRow.rewardValue;
        // The reward is looked up by the step held before the claim, here 2, and cut to a whole
        // number because heart coins are counted as an int.
        Assert.Equal(Math.Truncate(sm.GetAchievementRewardValue(false, big, 2)), reward);
        int hearts = sm.smoney;
        f.Host.Click(bigRow.GetButton);
        f.Host.Step();
        Assert.Equal(hearts + (int)reward, sm.smoney);
        // Single also proves that the goal was replaced and not listed twice. Its step is now 3,
        // so the target shown is the fourth.
        var next = pop.achievementList!.Single(d => d.type == big);
        Assert.Equal(Pro.Instance.GetAchievementValue_Total(big, 4), next.clearValue);
        // 45 × 60 gives 2700 seconds of heart-coin income, the higher rate that begins at step 3.
        Assert.Equal(sm._PERSEC_SMONEY * 45f * 60f, sm.GetAchievementRewardValue(false, big, 3), 1e-3);
        f.Host.StepSeconds(0.6f);
        f.Host.Click(pop.getPop.CloseButton);
        f.Host.StepSeconds(0.6f);

        f.Host.Click(Row(pop, bus).GetButton);
        f.Host.Step();
        // The twentieth claim is the last: the step stops at 20 and no further target takes the
        // goal's place.
        Assert.Equal(20, sm.GetAchievementStep(false, bus));
        Assert.DoesNotContain(pop.achievementList!, d => d.type == bus);
        // Exactly one row fewer over both claims: the big-fish goal stayed with a new target, and
        // only the bus goal left.
        Assert.Equal(rows - 1, pop.achievementList!.Count);
    }
}
