/*
 * Checks the field's rules on the headless game, after entering the first stage cell; only the
 * rare-species rule is a pure static call and needs no scene. The scene tests make their own
 * fixture, so no state passes from one case to the next. They place hook, fish or boat by hand, or
 * preset a counter, then call the field directly or let host time pass and read the nodes. The
 * layout class compares the controls' boxes in world units with the fish rows and the resting
 * boot.
 */
using Duruzu.Engine;
using Duruzu.Game.Fishing;

namespace Duruzu.Game.Tests.Fishing;

/// <summary>How deep a cast must go, which rare fish may not bite in the first plays, and how big a fish's bite box is.</summary>
public class FieldFishTests
{
    /// <summary>
    /// Position in this list decides, not the species number itself: 25, 26 and 27 matter as the
    /// last three entries, while 24 is the fourth from the end and 99 is not in the list at all.
    /// </summary>
    static readonly List<int> SevenSpecies = [21, 22, 23, 24, 25, 26, 27];

    /// <summary>
    /// The lead needed depends on the species: in play 4, species 25 is barred at a lead of 1 and
    /// free at 2, while 27 is still barred at 2 and free at 3. Play 5 lifts the bar even at a lead
    /// of 0, and 24 bites even at a lead of -3.
    /// </summary>
    [Theory]
    [InlineData(25, 4, 1, true)]
    [InlineData(25, 4, 2, false)]
    [InlineData(26, 4, 2, true)]
    [InlineData(27, 1, 2, true)]
    [InlineData(27, 4, 3, false)]
    [InlineData(26, 5, 0, false)]
    [InlineData(24, 1, -3, false)]
    [InlineData(99, 1, 0, false)]
    public void Rare_species_cannot_bite_in_a_trips_first_four_plays_until_the_player_leads_the_stage(int species, int playCnt, int d, bool nonHit) =>
        Assert.Equal(nonHit, FishingFieldManager.IsNonHit(SevenSpecies, species, playCnt, d));

    /// <summary>
    /// The limit itself counts: -200 is a cast, -199.9 is not.
    /// </summary>
    [Theory]
    [InlineData(-199.9f, false)]
    [InlineData(-200f, true)]
    [InlineData(-500f, true)]
    public void A_cast_counts_from_a_hook_depth_of_200(float hookY, bool counts)
    {
        using var f = new FishingFixture();
        f.Enter(0);
        var field = f.Field;
        int used = 0;
        // The event stands for the cost of a cast, so a shallow one must not raise it and a
        // counted one must raise it exactly once.
        field.RodUsed += () => used++;
        field.StartFishing();
        field.StartReelDown();
        // Setting the height between reeling down and reeling up gives an exact depth, which
        // stepping the host could not, and StartReelUp judges the cast by it.
        field.HookSet_Hook!.Y = hookY;
        field.StartReelUp();
        Assert.Equal(counts, field.isStarted);
        Assert.Equal(counts ? 1 : 0, used);
        // A shallow hook keeps its trigger off, so it cannot catch anything on the way up.
        Assert.Equal(counts, field.HookSet_Hook.Require<TriggerBox>().Enabled);
        Assert.All(field.fishes!, fish => Assert.Equal(counts, fish.Require<FishF>().isStarted));
    }

    /// <summary>
    /// The plain side is 25 and the grown one 37.5, half as much again. Stage one grows it even at
    /// a lead of 0, stage two at 5 but not at 4. A fish that may not bite gets 0, whatever its lead
    /// of 10 would give.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false, 37.5f)]
    [InlineData(1, 10, false, 37.5f)]
    [InlineData(2, 4, false, 25f)]
    [InlineData(2, 5, false, 37.5f)]
    [InlineData(2, 10, true, 0f)]
    public void The_bite_box_grows_on_stage_one_and_from_a_level_lead_of_five(int stage, int diff, bool nonHit, float side)
    {
        using var f = new FishingFixture();
        f.Enter(0);
        var fish = f.Field.fishes![0].Require<FishF>();
        // The stage reaches the fish only as a flag, so the stage two cases run while the scene
        // stays on stage one.
        fish.SetLevelDiff(diff, stage == 1, nonHit);
        Assert.Equal(side, fish.bc2d.Size.Y);
        // Pictures wider than 80 widen the box by a tenth of the excess.
        Assert.Equal(side + fish.addWidth / 10, fish.bc2d.Size.X, 3);
        // The lower bound drops by 20 for every two levels of lead, with integer division: a lead
        // of 5 gives 200 - 20 * 2 = 160, a lead of 10 gives 100.
        if (diff >= 1) Assert.InRange(fish.moveWidth2, 200 - 20 * (diff / 2), 200);
    }

    [Fact]
    public void Once_the_bucket_is_full_every_further_fish_lies_in_its_last_place_at_the_back()
    {
        using var f = new FishingFixture();
        f.Enter(0);
        var field = f.Field;
        foreach (var n in field.fishes!) n.Require<FishF>().moveStaX = -100;
        f.Host.StepSeconds(1.2f);
        // With 82 fish counted, places 0 to 81 are taken, so every catch of this cast runs past
        // the end and has to share index 81.
        field.totalFishNum = 82;
        f.HeldCast();
        // HeldCast returns once the scene has left its reeling state; the places are read only
        // after the field's own movement has ended too.
        f.Host.StepUntil(() => !field.isReelMoving, 5, "the haul in the bucket");
        var inBucket = field.Bucket_Back.Children.Select(c => c.Get<FishF>()).OfType<FishF>().ToList();
        Assert.NotEmpty(inBucket);
        // The total goes on counting past 82; only the place in the bucket is capped.
        Assert.Equal(82 + inBucket.Count, field.totalFishNum);
        Assert.All(inBucket, fish =>
        {
            Assert.Equal(0, fish.Group.Order);
            Assert.Equal(FishingFieldManager.fishPosXs[81], fish.Node.X, 3);
            Assert.Equal(FishingFieldManager.fishPosYs[81], fish.Node.Y, 3);
            Assert.Equal(FishingFieldManager.fishAngles[81], fish.Node.LocalAngle, 3);
        });
    }

    [Fact]
    public void A_fish_that_may_not_bite_keeps_30_units_left_of_a_hook_inside_its_band_and_goes_home_when_it_leaves()
    {
        using var f = new FishingFixture();
        f.Enter(0);
        f.Host.StepSeconds(1.2f);
        var fish = f.Field.fishes![0].Require<FishF>();
        fish.SetLevelDiff(0, false, true);
        fish.moveStaX = -100;
        fish.Node.X = -100;
        float hook = fish.HookTrans!.Position.X;
        // A precondition: with the hook outside the band from -100 to 100 the fish would have
        // nothing to avoid, and the test would prove nothing.
        Assert.InRange(hook, -100, 100);
        float most = float.MinValue;
        // Eighty samples of 0.1 s follow the fish for 8 s and keep its farthest point to the
        // right.
        for (int i = 0; i < 80; i++)
        {
            f.Host.StepSeconds(0.1f);
            most = Math.Max(most, fish.Node.X);
        }
        // With the hook at 0 the turn must lie between -40 and -20 plus the fish's extra width;
        // the 10 units of slack allow for a turn that falls between two samples.
        Assert.True(most <= hook - 30 + fish.addWidth + 10, $"swam to {most} with the hook at {hook}");
        Assert.True(most >= hook - 30 - 10, $"turned at {most}, short of the hook at {hook}");

        // The boat rows away: the band is the fish's own again.
        f.Field.Rod.X = 250;
        // Starting over keeps the earlier swim out of the second measurement.
        most = float.MinValue;
        for (int i = 0; i < 80; i++)
        {
            f.Host.StepSeconds(0.1f);
            most = Math.Max(most, fish.Node.X);
        }
        Assert.InRange(most, 100 - 10, 100 + fish.addWidth + 10);
    }
}

public class FieldFishLightTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_light_starts_hidden_and_a_new_mark_or_a_bite_stops_and_hides_it(bool byBite)
    {
        using var f = new FishingFixture();
        f.Enter(0);
        var fish = f.Field.fishes![0].Require<FishF>();
        var light = fish.ssRootAnime_Light!;
        Assert.False(light.Node.ActiveSelf);

        // Shown and started by hand, because a light that is still hidden would pass the final
        // checks without anything having been stopped.
        light.Node.SetActive(true);
        light.Play(0);
        if (byBite) fish.SetHit(left: true);
        else fish.SetIsNew(true);
        Assert.False(light.Node.ActiveSelf);
        Assert.False(light.IsPlaying);
    }
}

public class PlayFaceLayoutTests
{
    /// <summary>The top and bottom of a control's box in world units.</summary>
    static (float Top, float Bottom) Span(Node node)
    {
        // Both corners are converted before they are ordered, so the result holds even if a
        // parent's transform swaps them.
        var (a, b) = node.Require<Engine.Drawing.UiRect>().LocalBounds;
        float y1 = node.LocalToWorld(a).Y, y2 = node.LocalToWorld(b).Y;
        return (Math.Max(y1, y2), Math.Min(y1, y2));
    }

    /// <summary>The left and right of a control's box in world units.</summary>
    static (float Left, float Right) Width(Node node)
    {
        var (a, b) = node.Require<Engine.Drawing.UiRect>().LocalBounds;
        float x1 = node.LocalToWorld(a).X, x2 = node.LocalToWorld(b).X;
        return (Math.Min(x1, x2), Math.Max(x1, x2));
    }

    [Fact]
    public void The_controls_lie_below_the_deepest_fish_and_the_hints_above_the_top_row()
    {
        using var f = new FishingFixture();
        f.Enter(0);
        var s = f.Scene;
        // Fish swim in rows from y 200 down to −350; a picture reaches about 40 above and below its row.
        float deepest = FishingFieldManager.SlotRow(11), highest = FishingFieldManager.SlotRow(0);
        // Pins the lowest row, so that the limit below is -380: a control's top edge must stay
        // under it.
        Assert.Equal(-350, deepest);
        foreach (var control in new[] { s.RodSelector.Node, s.RodSel_NameText.Node, s.PlayUI_MainButton, s.PlayUI_LeftButton, s.PlayUI_RightButton, s.PlayUI_RankButton, s.FoundFishButton })
            Assert.True(Span(control).Top < deepest - 30, control.Name + " reaches up to " + Span(control).Top);
        // The boot resting on the bottom (its picture is 72 × 84) lies in a gap of the controls.
        var boot = f.Field.boots.Node.Position2;
        foreach (var control in new[] { s.RodSel_RButton, s.PlayUI_MainButton, s.PlayUI_RightButton, s.FoundFishButton })
        {
            var (left, right) = Width(control);
            var (top, bottom) = Span(control);
            // Two boxes are apart as soon as one side clears the other; 36 and 42 are half of the
            // boot's 72 × 84 picture.
            bool apart = right <= boot.X - 36 || left >= boot.X + 36 || bottom >= boot.Y + 42 || top <= boot.Y - 42;
            Assert.True(apart, control.Name + " covers the resting boot");
        }
        foreach (var hint in new[] { s.PlayUI_StartUI.Node, s.PlayUI_ExpImg1, s.PlayUI_ExpImg2 })
        {
            var (top, bottom) = Span(hint);
            // With the top row at 200, a hint has to fit between 240 and 320.
            Assert.True(bottom > highest + 40 && top < 320, hint.Name + " lies at " + bottom + " to " + top);
        }
    }
}
