/*
 * Exercises the class filter, the tank filter and the attention marks on a bare canvas, with no
 * aquarium scene around them. Each test builds a ManagementFixture, puts one control on its
 * canvas, then clicks through the host or writes to the shared status and reads the nodes back.
 * The filters are started with ResetRank, which sets the first rank and reports it through
 * Changed. The marks get a few host steps to initialise; after that they must follow a status
 * write at once, so no step stands between a write and its assertion.
 */
using Duruzu.Engine;
using Duruzu.Game.Management;
using Duruzu.Game.State;
using Xunit;

namespace Duruzu.Game.Tests.Management;

public class SortingAndMarksTests
{
    [Fact]
    public void The_class_filter_wraps_over_the_reachable_classes_by_pointer()
    {
        using var f = new ManagementFixture();
        var sort = SortItem.Build(f.Canvas);
        var seen = new List<int>();
        sort.Changed += seen.Add;
        sort.ResetRank();
        // ResetRank works out rankNum itself, so the override has to come after it. With five
        // classes a step left from 0 gives 4, and a step right from 4 gives 0 again.
        sort.rankNum = 5; // as if five classes could be reached
        f.Host.Click(sort.LeftButton);
        Assert.Equal(4, sort.rank);
        f.Host.Click(sort.RightButton);
        Assert.Equal(0, sort.rank);
        // The first 0 is the report from ResetRank; the two clicks add 4 and 0.
        Assert.Equal([0, 4, 0], seen);
        Assert.Equal("F", sort.RankMark.Find("Letters")!.Require<Engine.Drawing.Label>().Text);
    }

    [Fact]
    public void With_no_stage_released_the_class_filter_cycles_over_one_class()
    {
        using var f = new ManagementFixture();
        for (int s = 1; s <= Pro.FISHING_STAGE_NUM; s++) f.Status.SetFishingStageStat(s, (int)Pro.FSTAGE_STAT.UNRELEASED);
        var sort = SortItem.Build(f.Canvas);
        sort.ResetRank();
        // One class stays reachable even with the stages closed, so both arrows lead from 0 back
        // to 0.
        Assert.Equal(1, sort.rankNum);
        sort.OnRightButton();
        sort.OnLeftButton();
        Assert.Equal(0, sort.rank);
    }

    [Fact]
    public void The_tank_filter_steps_from_the_last_pair_shown_and_the_all_button_keeps_its_badge()
    {
        using var f = new ManagementFixture();
        var sort = SortTankItem.Build(f.Canvas);
        var seen = new List<int>();
        sort.Changed += seen.Add;
        sort.ResetRank();
        string Badge() => sort.RankMark.Find("Letters")!.Require<Engine.Drawing.Label>().Text;
        Assert.True(sort.RankButton_Cover.ActiveSelf);
        Assert.False(sort.AllButton_Cover.ActiveSelf);
        Assert.Equal("FE", Badge());
        f.Host.Click(sort.RightButton);
        // Rank -1 means all tanks, yet the badge still shows pair 0, so the right arrow counts
        // from that pair and lands on 1.
        Assert.Equal((1, "DC"), (sort.rank, Badge()));
        f.Host.Click(sort.AllButton);
        Assert.Equal((-1, "DC"), (sort.rank, Badge()));
        f.Host.Click(sort.RankButton);
        Assert.Equal(1, sort.rank);
        // Passing false does not silence Changed: this 0 appears in the list below. From pair 0
        // the left arrow wraps to the last one, 9.
        sort.SetRank(0, false);
        f.Host.Click(sort.LeftButton);
        Assert.Equal((9, "XDESP"), (sort.rank, Badge()));
        Assert.Equal([-1, 1, -1, 1, 0, 9], seen);
    }

    /// <summary>
    /// Status 1 is developed and 0 is available to develop. Souvenir numbers start at 1, so the
    /// default 0 for except spares none.
    /// </summary>
    static void DevelopOrLockAll(StatusManager sm, int except = 0)
    {
        for (int i = 1; i <= Pro.BONUS_ITEM_NUM; i++) sm.SetBonusItemStat(i, i == except ? 0 : 1);
    }

    [Fact]
    public void The_money_mark_shows_exactly_when_the_cheapest_available_souvenir_is_affordable()
    {
        using var f = new ManagementFixture();
        var node = f.Canvas.AddChild("MarkM");
        var mark = node.Add<AttentionMarkM>();
        DevelopOrLockAll(f.Status);
        f.Status.money = 1e100;
        f.Host.Step(3);
        Assert.True(mark.IsInit);
        Assert.False(node.ActiveSelf); // nothing left to develop, whatever the money
        DevelopOrLockAll(f.Status, except: 7);
        double price = Pro.Instance.bonusItems[7]!.GetRelCost();
        f.Status.money = price - 1;
        Assert.False(node.ActiveSelf);
        f.Status.money = price; // a hidden mark still follows the money
        Assert.True(node.ActiveSelf);
    }

    [Fact]
    public void The_heart_mark_counts_only_classes_with_owned_species_below_grade_ten()
    {
        using var f = new ManagementFixture();
        var node = f.Canvas.AddChild("MarkS");
        var mark = node.Add<AttentionMarkS>();
        for (int s = 1; s <= Pro.FISH_NUM; s++) f.Status.setCharStock(s, 0);
        f.Status.smoney = 0;
        f.Host.Step(3);
        f.Own(25, 1); // class 3
        // The price depends on the grade the class has now, so it is read before the grade is
        // changed.
        int price = Pro.Instance.gradeUpCostDatas[3]!.GetCost(f.Status.GetRankGrade(3));
        f.Status.smoney = price - 1;
        Assert.False(node.ActiveSelf);
        f.Status.smoney = price;
        Assert.True(node.ActiveSelf);
        f.Status.SetRankGrade(3, 10);
        Assert.False(node.ActiveSelf);
    }

    [Fact]
    public void The_combined_badge_uses_two_sign_ground_for_both_one_sign_ground_for_one_and_hides_for_none()
    {
        using var f = new ManagementFixture();
        var badge = AttentionMarkMS.Build(f.Canvas);
        for (int s = 1; s <= Pro.FISH_NUM; s++) f.Status.setCharStock(s, 0);
        DevelopOrLockAll(f.Status, except: 7);
        f.Own(25, 1);
        f.Status.smoney = 0;
        f.Status.money = 0;
        f.Host.Step(3);
        Assert.False(badge.Node.ActiveSelf);
        f.Status.money = 1e100;
        // Souvenir 7 is affordable but the heart balance is still 0, so one mark stands centred on
        // the one-sign ground.
        Assert.True(badge.Node.ActiveSelf && badge.Base1.ActiveSelf && !badge.Base2.ActiveSelf);
        Assert.Equal(System.Numerics.Vector3.Zero, badge.MarkM.LocalPosition);
        f.Status.smoney = 1_000_000;
        Assert.True(badge.Base2.ActiveSelf && !badge.Base1.ActiveSelf);
        Assert.Equal(new System.Numerics.Vector3(-6.3f, -2, 0), badge.MarkM.LocalPosition);
        Assert.Equal(new System.Numerics.Vector3(6.8f, 5, 0), badge.MarkS.LocalPosition);
    }
}
