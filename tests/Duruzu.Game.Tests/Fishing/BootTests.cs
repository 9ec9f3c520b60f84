using Duruzu.Engine.Hosting;
using Duruzu.Game.Fishing;
using Duruzu.Game.State;

namespace Duruzu.Game.Tests.Fishing;

/// <summary>The golden boot raised by real casts: the hook touches it on the way up, and the seventh step wins the object.</summary>
public class BootTests
{
    /// <summary>Stage 1 with every species owned and the boot at a saved step, moved under the boat so the hook meets it.</summary>
    static FishingFixture AtStep(int step, bool gold)
    {
        var f = new FishingFixture(before: s =>
        {
            foreach (var fish in Pro.Instance.GetGettableFishList(1)) s.setCharStock(fish, 1);
            s.SetObjePos(1, step);
            s.SetSpRodCnt(3);
            // Far from its next level, so that no level-up window comes between the casts.
            s.FishingLevel = 50;
        });
        f.Enter(0);
        Assert.True(f.Field.boots.Node.ActiveSelf);
        Assert.Equal(Boots.DEF_POS_Y + 100 * step, f.Field.boots.Node.Y);
        f.Field.boots.Node.X = 0;
        f.Scene.SetRodType(gold);
        return f;
    }

    [Theory]
    [InlineData(3, false, 4)]
    [InlineData(5, true, 7)]
    [InlineData(6, true, 7)]
    public void A_counted_cast_raises_the_boot_once_by_its_rod_and_the_step_stays_for_the_next_trip(int step, bool gold, int expected)
    {
        using var f = AtStep(step, gold);
        f.HeldCast();
        Assert.Equal(expected, f.Status.GetObjePos(1));
        Assert.Equal(expected == Boots.GOT_POS, f.Field.boots.isGot);
        Assert.Equal(expected == Boots.GOT_POS, f.Status.GetObjeAvail(1));
        if (expected < Boots.GOT_POS)
        {
            // The touched boot rode up with the hook once and settled on its new step.
            f.Host.StepSeconds(1);
            Assert.Equal(Boots.DEF_POS_Y + 100 * expected, f.Field.boots.Node.Y, 0.01f);
            f.Field.boots.SetIndex(1);
            Assert.Equal(Boots.DEF_POS_Y + 100 * expected, f.Field.boots.Node.Y);
        }
    }

    [Fact]
    public void A_cast_released_near_the_surface_never_touches_the_boot()
    {
        using var f = AtStep(0, false);
        var at = HeadlessHost.CentreOf(f.MainButton);
        f.Host.Press(at);
        f.Host.StepSeconds(0.2f);
        f.Host.Release(at);
        f.Host.StepUntil(() => f.Scene.stat == FISHING_STAT.SET_POSITION, 5, "the hook back");
        Assert.Equal(0, f.Status.GetObjePos(1));
        Assert.False(f.Field.boots.isHit);
    }

    [Fact]
    public void The_object_window_plays_its_timeline_before_the_exp_and_closes_in_two_taps()
    {
        using var f = AtStep(6, true);
        f.HeldCast();
        var pop = f.Scene.objeGetPop!;
        Assert.Equal(FISHING_STAT.APPLY_EXP, f.Scene.stat);
        Assert.True(pop.Pop.ActiveSelf);
        Assert.Equal("オブジェ01", pop.objSp);
        Assert.Equal(pop.nameStr + "が", pop.NameText2.Text);

        // Through the opening the close buttons do nothing, while the share button works.
        f.Host.StepSeconds(ObjeGetPop.StartDelay + 4);
        Assert.True(pop.Items2.ActiveSelf);
        f.Host.Click(pop.CloseButton1);
        f.Host.StepSeconds(0.5f);
        Assert.True(pop.Items2.ActiveSelf);
        Assert.False(f.Scene.fishingLevelItem.IsExpAnimationComp);
        f.Host.Click(pop.ShareButton);
        f.Host.StepSeconds(0.5f);
        Assert.True(pop.sharePop.Pop.ActiveSelf);
        Assert.Contains(pop.nameStr, pop.sharePop.ShareText.Text);
        f.Host.Click(pop.sharePop.CloseButton);
        f.Host.StepUntil(() => !pop.isPopAnimationNow && !pop.sharePop.Pop.ActiveSelf, 6, "the end of the timeline");

        f.Host.Click(pop.CloseButton1);
        f.Host.StepUntil(() => !pop.isPopAnimationNow, 2, "the closing view");
        Assert.True(pop.Items3.ActiveSelf && !pop.Items2.ActiveSelf);
        Assert.Equal(FISHING_STAT.APPLY_EXP, f.Scene.stat);
        f.Host.Click(pop.CloseButton2);
        // Once the window has closed, the EXP animation runs and the next cast is prepared.
        f.Host.StepUntil(() => f.Scene.stat == FISHING_STAT.PRE_START, 10, "the next cast");
        Assert.False(pop.Pop.ActiveSelf);
        Assert.True(f.Status.GetObjeAvail(1));
        Assert.False(f.Field.boots.Node.ActiveSelf);
    }

    [Fact]
    public void An_object_won_on_a_later_cast_still_animates_its_exp_and_shows_the_level_it_reaches()
    {
        using var f = AtStep(5, false);
        var level = f.Scene.fishingLevelItem;
        f.HeldCast();
        f.Host.StepUntil(() => f.Scene.stat == FISHING_STAT.PRE_START, 10, "the first cast done");
        Assert.Equal(6, f.Status.GetObjePos(1));

        // One EXP short of the next level: the second cast wins the object and the level.
        int before = f.Status.FishingLevel;
        f.Status.FishingExp = Pro.Instance.GetFishingNextExp(before) - 1;
        f.HeldCast();
        var pop = f.Scene.objeGetPop!;
        Assert.True(pop.Pop.ActiveSelf);
        f.Host.StepSeconds(1);
        Assert.Equal(FISHING_STAT.APPLY_EXP, f.Scene.stat);
        f.Host.StepUntil(() => !pop.isPopAnimationNow, ObjeGetPop.StartDelay + 9, "the end of the timeline");
        f.Host.Click(pop.CloseButton1);
        f.Host.StepUntil(() => !pop.isPopAnimationNow, 2, "the closing view");
        f.Host.Click(pop.CloseButton2);
        f.Host.StepUntil(() => level.levelUpPop.Node.ActiveSelf, 5, "the level-up window");
        Assert.Equal(FISHING_STAT.APPLY_EXP, f.Scene.stat);
        Assert.Equal(before + 1, f.Status.FishingLevel);
        Assert.Equal((before + 1).ToString(), level.PI_LevelText.Text);
    }
}
