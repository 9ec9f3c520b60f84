/*
 * Checks how the big tank changes its main creature and its three groups of small fish over time.
 * Each has a countdown that runs while the host steps; when it ends, the fish swim out before
 * replacements appear and the countdown starts anew. The tests write 0.01 into a countdown instead
 * of waiting minutes, then step until the change shows in the type, the fish state or the
 * countdown itself.
 */
using Duruzu.Game.Aquarium;
using Duruzu.Game.BigTank;
using Duruzu.Game.State;

namespace Duruzu.Game.Tests.BigTank;

public class BFishContainerTests
{
    [Fact]
    public void With_one_kind_the_main_creature_stays_and_with_two_they_take_turns_never_the_same_twice()
    {
        // The first game is closed by its own using block before the second starts, because the
        // fixture reaches the game through shared Instance properties.
        using (var one = new BigTankFixture())
        {
            one.Enter(BigTankFixture.Owning(11));
            Assert.Equal(11, one.Creatures.mainType);
            // A countdown of -1 means no change is due, as there is no second kind to change to.
            // The 130 s that follow are longer than a full interval, so a change would have shown.
            Assert.Equal(-1, one.Creatures.mainChangeInter);
            one.Host.StepSeconds(130);
            Assert.Equal(11, one.Creatures.mainType);
            Assert.Single(one.Creatures.MainFishes);
        }
        using var f = new BigTankFixture();
        f.Enter(BigTankFixture.Owning(10, 11));
        var c = f.Creatures;
        // Part of the interval has already run while the scene was being entered, hence a range
        // and not an exact value.
        Assert.InRange(c.mainChangeInter, 110, BFishContainer.MAIN_TYPE_CHANGE_INTERVAL);
        var seen = new List<int> { c.mainType };
        for (int turn = 0; turn < 3; turn++)
        {
            var leaving = c.MainFishes[0];
            c.mainChangeInter = 0.01f;
            f.Host.StepUntil(() => c.mainType != seen[^1], 30, "the next main creature");
            seen.Add(c.mainType);
            Assert.True(leaving.IsDestroyed);
            Assert.Single(c.MainFishes);
            // The full interval is set again when the next creature arrives; the tolerance covers
            // the time stepped before the value is read.
            Assert.Equal(BFishContainer.MAIN_TYPE_CHANGE_INTERVAL, c.mainChangeInter, 0.1f);
        }
        // Which kind comes first is left open, but with two kinds the order after it is fixed:
        // starting at 11 gives 11, 10, 11, 10.
        Assert.Equal(seen[0] == 10 ? [10, 11, 10, 11] : [11, 10, 11, 10], seen);
    }

    [Fact]
    public void A_group_comes_back_when_a_theme_shows_its_fish_again_while_they_swim_out()
    {
        using var f = new BigTankFixture();
        f.Enter();
        var c = f.Creatures;
        // The list keeps hold of the same three Fish objects, so they can be followed through
        // hiding and return.
        var group = c.MiniFishes(1).Select(n => n.Require<Fish>()).ToList();
        Assert.Equal(3, group.Count);
        c.mini1ChangeInter = 0.01f;
        // The first of the three to finish its swim out waits, hidden; the theme shows it where it waits.
        f.Host.StepUntil(() => group.Any(g => g.state == Fish.FISH_STATE.CHANGE_TYPE_WAIT), 12, "the first fish out");
        Assert.Contains(group, g => g.state == Fish.FISH_STATE.CHANGE_TYPE);
        // Picks a theme other than the current one, since setting the same theme unforced redraws
        // only the accessories and would not show the fish again.
        f.Tank.SetTheme(f.Tank.CurrentTheme == 1 ? 2 : 1, false);
        Assert.All(group, g => Assert.True(g.Node.ActiveSelf));

        // The countdown stays at or below zero while the group swims out, so a positive value
        // marks the redraw.
        f.Host.StepUntil(() => c.mini1ChangeInter > 0, 12, "the group's return");
        Assert.InRange(c.mini1ChangeInter, 25, 60);
        Assert.Contains(group, g => g.Node.ActiveSelf && g.state == Fish.FISH_STATE.CHANGE_TYPE && g.fishType == c.mini1Type);
    }

    [Fact]
    public void Small_fish_copies_follow_the_size_rule_at_the_first_draw_and_the_list_at_a_redraw()
    {
        using var f = new BigTankFixture();
        f.Enter();
        var c = f.Creatures;
        for (int g = 1; g <= 3; g++)
        {
            int kind = c.MiniType(g);
            int shown = c.MiniFishes(g).Count(n => n.ActiveSelf);
            // A kind of size type 4 gets one copy; others get one per fish in stock, up to three.
            // A stock of 2 shows 2, a stock of 5 shows 3.
            int expected = Pro.Instance.GetFishSizeType(kind) == 4 ? 1 : Math.Min(f.Status.getCharStock(kind), 3);
            Assert.Equal(expected, shown);
        }
        c.mini2ChangeInter = 0.01f;
        // The interval runs out, the group swims out, and its redrawing sets a new interval of many seconds.
        f.Host.StepUntil(() => c.mini2ChangeInter > 1, 15, "group 2 redrawn");
        // The kind is read again because the redraw may have changed it; now membership of mList,
        // not the size type, limits it to one copy.
        int redrawn = c.MiniType(2);
        int copies = BFishContainer.mList.Contains(redrawn) ? 1 : Math.Min(f.Status.getCharStock(redrawn), 3);
        Assert.Equal(copies, c.MiniFishes(2).Count(n => n.ActiveSelf));
    }

    [Fact]
    public void Every_kind_swims_in_and_leaves_when_its_time_is_up()
    {
        using var f = new BigTankFixture();
        f.Enter(BigTankFixture.Owning([.. Enumerable.Range(1, Pro.BFISH_NUM)]));
        var c = f.Creatures;
        for (int kind = 1; kind <= Pro.BFISH_NUM; kind++)
        {
            // Makes the kind main at once, so MainFishes[0] on the next line is already the new
            // creature.
            f.Tank.SetMainFish(kind);
            var fish = c.MainFishes[0];
            f.Host.StepSeconds(3);
            // The sea otter floats at the top at 700 and the sea lion keeps to its perch at 880.
            if (kind == 6) Assert.Equal(700, fish.LocalPosition.Y);
            else if (kind == 9) Assert.Equal(880, fish.LocalPosition.Y);
            else Assert.InRange(fish.LocalPosition.Y, 100, 525);
            c.mainChangeInter = 0.01f;
            // A crosser first ends the crossing under way (up to 80 s), then takes 5 to 8 s to leave.
            f.Host.StepUntil(() => fish.IsDestroyed, 100, "kind " + kind + " leaving");
            Assert.NotEqual(kind, c.mainType);
        }
        Assert.Empty(f.Host.World.Errors);
        Assert.Empty(f.Host.World.MissingAssets);
    }
}
