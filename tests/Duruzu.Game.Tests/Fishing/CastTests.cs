using Duruzu.Game.Fishing;
using Duruzu.Game.State;
using static Duruzu.Game.Fishing.FishF;

namespace Duruzu.Game.Tests.Fishing;

/// <summary>Casts played by pointer through the real hit test: hold to lower, release to reel in, the catch in the bucket.</summary>
public class CastTests
{
    [Fact]
    public void A_held_cast_reels_in_by_itself_hooks_fish_lays_them_in_the_bucket_and_pays_exp_and_a_level()
    {
        using var f = new FishingFixture();
        f.Enter(0);
        Assert.False(f.Scene.isStageSelect);
        Assert.Equal(1, f.Scene.selectedStageNo);
        // Stage 1 while its second species is missing: every slot holds that species.
        Assert.Equal(0, f.Status.getCharStock(2));
        Assert.All(f.Field.fishes!.Take(f.Field.fishNum), n => Assert.Equal(2, n.Require<FishF>().fishType));
        // Bands over the boat, so that the rising hook meets some of them.
        foreach (var n in f.Field.fishes!) n.Require<FishF>().moveStaX = -100;
        f.Host.StepSeconds(1.2f);
        int rods = f.Status.GetRodCnt(), exp = f.Status.FishingExp;

        f.Host.Press(HeadlessHostCentre(f));
        Assert.Equal(FISHING_STAT.REELING_DOWN, f.Scene.stat);
        f.Host.StepSeconds(2.6f);
        Assert.Equal(FISHING_STAT.REELING_UP, f.Scene.stat);
        Assert.True(f.Field.isStarted);
        Assert.Equal(rods - 1, f.Status.GetRodCnt());
        f.Host.Release(HeadlessHostCentre(f));

        f.Host.StepUntil(() => f.Scene.stat != FISHING_STAT.REELING_UP, 10, "the hook back and the haul in the bucket");
        int caught = f.Scene.hitList!.Count;
        Assert.True(caught > 0);
        var inBucket = f.Field.Bucket_Back.Children.Select(c => c.Get<FishF>()).OfType<FishF>().ToList();
        Assert.Equal(caught, inBucket.Count);
        Assert.All(inBucket, fish => Assert.Equal(FISH_F_STATE.STOP, fish.stateF));
        Assert.Equal(caught, f.Status.getCharStock(2));
        // The new species has its tank at once, before any window waits for a tap.
        Assert.Equal(Pro.Instance.GetDefaultFishSetTankID(2), f.Status.GetFishSetTank(2));
        int bonus = Pro.Instance.GetFStageExpBonus(1);
        int gained = 10 + bonus * Math.Min(caught, 4);

        // A bar that fills past the first requirement opens the level-up window; a tap closes it.
        var pop = f.Scene.fishingLevelItem.levelUpPop;
        f.Host.StepUntil(() => pop.Node.ActiveSelf, 5, "the level-up window");
        Assert.Equal(2, f.Status.FishingLevel);
        f.Host.StepUntil(() => !pop.isAnimation, 5, "the level-up animation");
        f.Host.Click(pop.TapArea);
        // The new species is presented; closing it prepares the next cast.
        var newGet = (NewGetPop)f.Scene.newGetPop!;
        f.Host.StepUntil(() => newGet.Pop.ActiveSelf && !newGet.isPopAnimationNow, 8, "the new-fish window");
        Assert.Equal([2], newGet.fishTypes);
        Assert.Equal(FISHING_STAT.POST_FINISH, f.Scene.stat);
        f.Host.Click(newGet.CloseButton);
        f.Host.StepUntil(() => f.Scene.stat == FISHING_STAT.PRE_START, 5, "the next cast prepared");
        Assert.False(newGet.Pop.ActiveSelf);
        Assert.Equal(exp + gained - Pro.Instance.GetFishingNextExp(1), f.Status.FishingExp);
        Assert.Equal(1, f.Scene.fishingCnt);
        Assert.Equal(1, f.Status.GetFishingStagePlayCnt(1));
        // Only the caught slots were drawn anew; they swim in again as new fish.
        Assert.Equal(12, f.Field.fishes!.Count);
        Assert.All(f.Field.fishes, n => Assert.Same(f.Field.FishField, n.Parent));
    }

    static System.Numerics.Vector2 HeadlessHostCentre(FishingFixture f) => Engine.Hosting.HeadlessHost.CentreOf(f.MainButton);

    [Fact]
    public void A_release_near_the_surface_costs_no_rod_and_waits_for_the_next_press_and_the_rod_stays_during_a_cast()
    {
        using var f = new FishingFixture();
        // The play face is prepared while the cross-fade darkens, and shown once it is black.
        f.Host.Click(f.Scene.StageItemList[0].Find("ClickArea")!);
        Assert.True(f.Scene.field.KeepReady && !f.Scene.field.ActiveSelf);
        f.Host.StepUntil(() => !f.Scene.isChangingType, 3, "the cross-fade");
        Assert.False(f.Scene.field.KeepReady);
        int rods = f.Status.GetRodCnt();
        var at = HeadlessHostCentre(f);
        Assert.False(f.Scene.resultPop!.Pop.KeepReady);
        f.Host.Press(at);
        f.Host.StepSeconds(0.2f);
        // The result window is prepared from the first cast, in case the trip ends in it.
        Assert.True(f.Scene.resultPop.Pop.KeepReady);
        // The rod arrows act only between casts.
        f.Scene.SetRodType(true);
        Assert.False(f.Scene.isGold);
        f.Host.Release(at);
        f.Host.StepUntil(() => f.Scene.stat != FISHING_STAT.REELING_UP, 5, "the hook back");
        Assert.Equal(FISHING_STAT.SET_POSITION, f.Scene.stat);
        Assert.False(f.Field.isStarted);
        Assert.Equal(rods, f.Status.GetRodCnt());
        Assert.Null(f.Scene.hitList);
    }
}
