using Duruzu.Game.Fishing;
using Duruzu.Game.State;
using static Duruzu.Game.Fishing.FishF;

namespace Duruzu.Game.Tests.Fishing;

/// <summary>The numbers of the field and of a catch: active slots, level leads, EXP decay, redraws, unlocks and the level cap.</summary>
public class FieldRulesTests
{
    [Theory]
    [InlineData(-7, 8)]
    [InlineData(0, 8)]
    [InlineData(1, 9)]
    [InlineData(3, 11)]
    [InlineData(4, 12)]
    [InlineData(40, 12)]
    public void The_level_lead_over_the_stage_sets_the_active_slots(int d, int active) =>
        Assert.Equal(active, FishingFieldManager.ActiveCount(d));

    [Theory]
    [InlineData(4, 20)]
    [InlineData(5, 15)]
    [InlineData(6, 11)]
    [InlineData(7, 6)]
    [InlineData(9, 6)]
    public void The_stage_bonus_decays_beyond_a_lead_of_four(int lead, int bonus) =>
        Assert.Equal(bonus, FishingScene.DecayedBonus(20, lead));

    [Fact]
    public void Fish_rates_queries_and_redraws_keep_the_field_as_it_is()
    {
        using var f = new FishingFixture();
        // A rank 1 fish leads a level 3 player by 4; a rank 2 fish does not lead at all.
        Assert.Equal(4, FishingFieldManager.FishLevelDiff(3, 1));
        Assert.Equal(0, FishingFieldManager.FishLevelDiff(3, 11));

        // Stage 1 with its first three owned draws by weight.
        f.Status.setCharStock(2, 1);
        f.Status.setCharStock(3, 1);
        f.Enter(0);
        var field = f.Field;
        int active = field.fishNum;
        var found = field.GetActiveFishList(1, Pro.Instance.GetFStageReqLevel(1), 60);
        Assert.Equal(12, found.Count);
        Assert.Equal(active, field.fishNum);

        // After a cast only the slots whose fish lies in the bucket take new species.
        var before = field.fishLists![1]!.ToList();
        field.fishes![4].Require<FishF>().stateF = FISH_F_STATE.STOP;
        for (int draw = 0; draw < 20 && field.fishLists[1]![11 - 4] == before[11 - 4]; draw++) field.CreateFishList(1, true, 3);
        var after = field.fishLists[1]!;
        Assert.NotEqual(before[11 - 4], after[11 - 4]);
        Assert.Equal(before.Where((_, p) => p != 11 - 4), after.Where((_, p) => p != 11 - 4));
    }

    [Theory]
    [InlineData(Pro.FSTAGE_STAT.LOCKED, Pro.FSTAGE_STAT.UNRELEASED)]
    [InlineData(Pro.FSTAGE_STAT.RELEASED, Pro.FSTAGE_STAT.RELEASED)]
    public void The_first_catch_of_a_stages_last_species_opens_the_next_stage_only_when_it_was_locked(Pro.FSTAGE_STAT next, Pro.FSTAGE_STAT expected)
    {
        using var f = new FishingFixture();
        f.Enter(0);
        f.Status.SetFishingStageStat(2, (int)next);
        int last = Pro.Instance.GetGettableFishList(1)[^1];
        f.Field.hitFishTypes = [last, last];
        int exp = f.Status.FishingExp;
        f.Scene.ApplyCatch();
        Assert.Equal((int)expected, f.Status.GetFishingStageStat(2));
        Assert.Equal([last], f.Scene.newList!);
        Assert.Equal(2, f.Status.getCharStock(last));
        Assert.Equal(2, f.Scene.sizeList!.Count);
        Assert.Equal(exp + 10 + 2 * Pro.Instance.GetFStageExpBonus(1), f.Status.FishingExp);
    }

    [Fact]
    public void Levelling_stops_at_the_last_level_of_the_table_whose_box_reads_max_with_a_full_bar()
    {
        using var f = new FishingFixture();
        var item = f.Scene.fishingLevelItem;
        // The largest requirement below the top fits its box at its own size, beside its caption.
        f.Status.FishingLevel = FishingLevelItem.LevelCap - 1;
        item.SetType(false);
        Assert.Equal(Pro.Instance.fishingExpTable.Skip(1).Max().ToString("#,0", System.Globalization.CultureInfo.GetCultureInfo("en-us")) + "EXP",
            item.SSI_NextExpText.Text);
        Assert.Equal(1, item.SSI_NextExpText.FitScale());
        Assert.True(item.SSI_NextText.Node.ActiveSelf);

        f.Status.FishingExp = int.MaxValue / 2;
        foreach (bool playing in new[] { false, true })
        {
            item.SetType(playing);
            Assert.Equal(FishingLevelItem.LevelCap, f.Status.FishingLevel);
            Assert.All(new[] { item.SSI_NextExpText, item.PI_NextExpText }, t => Assert.Equal(FishingLevelItem.TopText, t.Text));
            Assert.False(item.SSI_NextText.Node.ActiveSelf);
            Assert.False(item.PI_NextText.Node.ActiveSelf);
            Assert.All(new[] { item.SSI_GC, item.PI_GC }, g => Assert.Equal(1, g.GuageImage.FillAmount));
        }

        // A cast at the top adds EXP that leads nowhere: the scene goes on at once, and the box stays as it was.
        f.Enter(0);
        f.Field.hitFishTypes = [Pro.Instance.GetGettableFishList(1)[0]];
        f.Scene.ApplyCatch();
        item.ApplyExpAnimation(true);
        f.Host.Step(2);
        Assert.True(item.IsExpAnimationComp);
        Assert.False(item.isTotalLevelUp);
        Assert.Equal(FishingLevelItem.LevelCap, f.Status.FishingLevel);
        Assert.Equal(FishingLevelItem.TopText, item.PI_NextExpText.Text);
        Assert.Equal(1, item.PI_GC.GuageImage.FillAmount);
    }

    [Fact]
    public void A_tutorial_cast_without_a_catch_leaves_at_least_three_gold_rods()
    {
        using var f = new FishingFixture(tutorialFlag: 1);
        f.Enter(0);
        f.Status.SetSpRodCnt(7);
        foreach (var n in f.Field.fishes!) n.SetActive(false);
        f.Host.Press(Engine.Hosting.HeadlessHost.CentreOf(f.MainButton));
        f.Host.StepUntil(() => f.Scene.stat == FISHING_STAT.TUTORIAL1, 10, "the tutorial's message after a cast without a catch");
        Assert.Equal(7, f.Status.GetSpRodCnt());
    }
}
