/*
 * Follows single big-tank creatures from entry to departure, for all kinds in one sweep and then
 * for the dolphin, manta, penguin, sea otter and seal in detail. A test owns the kinds it needs,
 * calls SetMainFish and takes the new creature from MainFishes[0], since each change of main
 * creature brings a new object. Setting mainChangeInter to -1 keeps the creature in the tank while
 * it is watched; 0.01 sends it off, as does calling SetChangeProv on the fish. Leaving is not
 * immediate, so the tests step until the node is destroyed.
 */
using System.Numerics;
using Duruzu.Engine;
using Duruzu.Game.Aquarium;
using Duruzu.Game.BigTank.Creatures;
using Duruzu.Game.State;

namespace Duruzu.Game.Tests.BigTank.Creatures;

public class BigTankCreatureTests
{
    /// <summary>The class of kind k at position k − 1, and the layer its animations draw on ("" for the sprite-drawn pair).</summary>
    static readonly (string Class, string Layer)[] Table =
    [
        ("Iruka", ""), ("Manta", ""), ("Penguin_P", "3"), ("Penguin_C", "3"), ("Deba", "1"), ("Rakko", "3"),
        ("Azarashi", "3"), ("Kujira", "1"), ("Ashika", "3"), ("Kajiki", "1"), ("Beluga", "1"), ("Hime", "1"),
        ("Same", "1"), ("Shachi", "3"), ("APenguin_P", "3"), ("APenguin_C", "3"), ("Jinbe", "1"), ("ShowBetta", "1"),
        ("Ryugu", "1"), ("Jelly", "3"), ("OsagameP", "3"), ("Tiger", "3"), ("OsagameC", "3"), ("Yosuji", "3"),
        ("Kamonohashi", "3"), ("Oguro", "3"), ("AzarashiC", "3"), ("Pristella", "3"), ("Hohojiro", "3"),
        ("Kumasasa", "3"), ("Makkou", "3"), ("Kakurenai", "3"), ("Seiuchi", "3"), ("Itohiki", "3"), ("Missy", "3"),
    ];

    /// <summary>
    /// These kinds are judged by whether they perform, the others by how far they travel. A kind
    /// listed here must be a PerformerBFish, because only that type feeds the flags the sweep waits
    /// for.
    /// </summary>
    static readonly int[] Performers = [3, 4, 6, 7, 9, 14, 15, 16];

    /// <summary>Drawn and animated: a part animation playing, or a sprite frame showing.</summary>
    internal static bool Alive(Fish fish) => fish switch
    {
        AnimatedBFish a => a.AnimeObjs.Any(n => n.ActiveSelf && n.Require<Engine.Animation.AnimationPlayer>().IsPlaying),
        _ => fish.MainSpriteRenderer.Sprite is not null && fish.MainSpriteRenderer.Alpha > 0,
    };

    [Fact]
    public void Each_kind_is_made_by_its_own_class_on_its_layer_and_every_one_enters_plays_and_leaves()
    {
        using var f = new BigTankFixture();
        f.Enter(BigTankFixture.Owning([.. Enumerable.Range(1, Pro.BFISH_NUM)]));
        var c = f.Creatures;
        for (int kind = 1; kind <= Pro.BFISH_NUM; kind++)
        {
            f.Tank.SetMainFish(kind);
            // Watching can last up to 400 s, longer than the normal stay, so the countdown is
            // stopped to keep the creature from being sent away.
            c.mainChangeInter = -1;
            var fish = c.MainFishes[0].Require<Fish>();
            var (cls, layer) = Table[kind - 1];
            Assert.Equal(cls, fish.GetType().Name);
            // The two sprite-drawn kinds have fish types of their own, 1001 and 1002; the animated
            // kinds share AnimatedType and differ only by class.
            Assert.Equal(kind switch { 1 => 1001, 2 => 1002, _ => AnimatedBFish.AnimatedType }, fish.fishType);
            if (fish is AnimatedBFish a)
                Assert.All(a.AnimeObjs, n => Assert.Equal("BigTank/Fish" + layer, n.Require<Engine.Animation.AnimationPlayer>().SortingGroup.SortingLayer));

            // Watched for half a minute, a performer until it has performed (its periods last up to half a minute).
            bool performer = Performers.Contains(kind);
            int seconds = 0, alive = 0;
            float travelled = 0;
            var last = fish.Node.LocalPosition2;
            var shown = new HashSet<int>();
            bool performed = false;
            // Kind 6 passes when each of its three animations has been shown, the other performers
            // when Performing has been true. The loop below runs at least 30 s, then goes on to
            // 400 s for a performer not yet seen, or to 120 s for a swimmer that has covered 100
            // units or less.
            bool Seen() => kind == 6 ? shown.Count == 3 : performed;
            // A slow swimmer's leg may happen to end near where it began: a swimmer is watched on, up to two minutes,
            // until it has covered some ground, so that the outcome does not hang on the draws of the fish elsewhere.
            while (seconds < 30 || performer && !Seen() && seconds < 400 || !performer && travelled <= 100 && seconds < 120)
            {
                // Sixty steps make one second. Performers are sampled at each step so that a short
                // performance between two whole seconds is not missed.
                for (int step = 0; step < 60; step++)
                {
                    f.Host.Step();
                    if (fish is not PerformerBFish p) continue;
                    performed |= p.Performing;
                    shown.UnionWith(p.AnimeObjs.Select((n, i) => n.ActiveSelf ? i : -1).Where(i => i >= 0));
                }
                seconds++;
                Assert.False(fish.Node.IsDestroyed, $"kind {kind} left before it was told to");
                if (Alive(fish)) alive++;
                // Adds up the distance between positions a second apart, so a swimmer that returns
                // to its starting point still counts as having travelled.
                travelled += Vector2.Distance(last, fish.Node.LocalPosition2);
                last = fish.Node.LocalPosition2;
            }
            // The share allows for pauses between animations: over 30 s the creature must be seen
            // alive in at least 18 of the samples.
            Assert.True(alive >= seconds * 0.6, $"kind {kind} was drawn moving in only {alive} of {seconds} s");
            if (performer) Assert.True(Seen(), $"performer {kind} never performed");
            else Assert.True(travelled > 100, $"kind {kind} swam only {travelled} in {seconds} s");

            c.mainChangeInter = 0.01f;
            f.Host.StepUntil(() => fish.Node.IsDestroyed, 130, "kind " + kind + " leaving");
            Assert.NotEqual(kind, c.mainType);
        }
        Assert.Empty(f.Host.World.Errors);
        Assert.Empty(f.Host.World.MissingAssets);
    }

    [Fact]
    public void A_swimmer_told_to_leave_ends_its_leg_first_then_swims_off_to_x_600_unclamped()
    {
        using var f = new BigTankFixture();
        f.Enter(BigTankFixture.Owning(10, 11));
        f.Tank.SetMainFish(10);
        var fish = (AnimatedBFish)f.Creatures.MainFishes[0].Require<Fish>();
        f.Host.StepSeconds(1);
        fish.SetChangeProv();
        f.Host.Step();
        // The request to leave only takes effect when the current leg ends, so one step later the
        // fish is still in MOVE.
        Assert.Equal(Fish.FISH_STATE.MOVE, fish.state);
        f.Host.StepUntil(() => fish.state == Fish.FISH_STATE.CHANGE_PROV, 9, "the leaving leg");
        // Taken as the leaving leg begins, because the swim out may raise the fish by at most 5
        // units from here.
        float y = fish.Node.Y;
        f.Host.StepUntil(() => fish.Node.IsDestroyed, 9, "gone");
        // The destroyed node still holds its last position, which shows that the fish reached the
        // end of its way out on either side.
        Assert.Equal(600, Math.Abs(fish.Node.X), 0.01f);
        Assert.InRange(fish.Node.Y, y, y + 5);
        Assert.Equal(Fish.FISH_STATE.STOP, fish.state);
    }

    [Fact]
    public void The_dolphin_enters_hovering_at_the_middle_when_made_main_and_jumps_from_the_left_when_made_at_the_start()
    {
        using (var made = new BigTankFixture())
        {
            // With the dolphin as the only kind owned, it has to be the main creature from the
            // start, the case in which it jumps in from the left.
            made.Enter(BigTankFixture.Owning(1));
            var first = (Iruka)made.Creatures.MainFishes[0].Require<Fish>();
            made.Host.Step();
            Assert.Equal(0, first.AnimeType);
            Assert.InRange(first.Node.X, first.movableArea.X - 200, first.movableArea.X - 150);
        }
        using var f = new BigTankFixture();
        f.Enter(BigTankFixture.Owning(1, 2));
        // Made main in a running tank, the same dolphin takes the other entrance: animation type
        // 1, at x 0, on the layer Big3.
        f.Tank.SetMainFish(1);
        var fish = (Iruka)f.Creatures.MainFishes[0].Require<Fish>();
        f.Host.Step();
        Assert.Equal(1, fish.AnimeType);
        Assert.Equal(0, fish.Node.X, 0.01f);
        Assert.Equal(FishLayers.Big3, fish.Layer);
        // Bobbing, then the leap out to the right, rising, on the front layer.
        f.Host.StepUntil(() => fish.AnimeType == 0, 16, "the leap");
        Assert.Equal(FishLayers.Big4, fish.Layer);
        float y = fish.Node.Y;
        f.Host.StepSeconds(3);
        Assert.True(fish.Node.X > 100 && fish.Node.Y > y, "the dolphin leaps up and out to the right");
    }

    [Fact]
    public void The_manta_glides_in_from_100_300_to_the_left_and_its_next_crossing_starts_from_the_left()
    {
        using var f = new BigTankFixture();
        f.Enter(BigTankFixture.Owning(1, 2));
        f.Tank.SetMainFish(2);
        var fish = (Manta)f.Creatures.MainFishes[0].Require<Fish>();
        f.Host.Step();
        // The glide starts at 100, and one step has already carried it a little to the left.
        Assert.InRange(fish.Node.X, 95, 100);
        f.Host.StepSeconds(9.9f);
        // From 100 to -600 in 10 s is 70 units a second, which puts the manta near -593 after 9.9
        // s. The half second after that passes the end of the glide, so the next move has begun.
        Assert.InRange(fish.Node.X, -600, -590);
        f.Host.StepSeconds(0.5f);
        // Either it crosses from the left, flipped to face right, or it turns its somersault at the middle, fading in.
        if (fish.AnimeType == 0) Assert.True(fish.Node.X < -500 && fish.MainSpriteRenderer.FlipX);
        else Assert.True(fish.Node.X is > 0 and < 150 && fish.MainSpriteRenderer.Alpha < 0.5f);
    }

    [Fact]
    public void A_penguin_told_to_leave_walks_out_its_period_and_vanishes_at_the_side()
    {
        using var f = new BigTankFixture();
        f.Enter(BigTankFixture.Owning(3, 4));
        f.Tank.SetMainFish(3);
        var fish = (PerformerBFish)f.Creatures.MainFishes[0].Require<Fish>();
        Assert.Equal(1, fish.AnimationIndex);
        fish.SetChangeProv();
        // The penguin finishes its walking period first, so it must still be there after 19.5 s.
        f.Host.StepSeconds(19.5f);
        Assert.False(fish.Node.IsDestroyed);
        // At most 29 s, the rest of its leg and one more leg (8 s each), and the end of its walk (4.5 s).
        f.Host.StepUntil(() => fish.Node.IsDestroyed, 31, "the penguin vanishing");
        Assert.Equal(500, Math.Abs(fish.Node.X), 0.01f);
    }

    [Fact]
    public void A_penguin_performs_in_place_however_its_last_walk_ended()
    {
        using var f = new BigTankFixture();
        f.Enter(BigTankFixture.Owning(3, 4));
        f.Tank.SetMainFish(3);
        // Without this the penguin would be sent away long before the eight minutes are over.
        f.Creatures.mainChangeInter = -1;
        var fish = (PerformerBFish)f.Creatures.MainFishes[0].Require<Fish>();
        int performances = 0;
        bool was = false;
        // Eight minutes: how often it performs is chance, and the tank fish elsewhere draw from the same chance.
        for (int i = 0; i < 480 * 60; i++)
        {
            f.Host.Step();
            // Checked at each step of a performance, so a position left over from the walk before
            // it would be caught at once.
            if (fish.Performing) Assert.Equal((0f, 400f), (fish.Node.X, fish.Node.Y));
            // Counts only the step at which Performing turns true, so a long performance counts
            // once. The previous value must be updated after this check.
            if (fish.Performing && !was) performances++;
            was = fish.Performing;
        }
        Assert.True(performances >= 3, $"{performances} performances in 8 minutes");
    }

    [Fact]
    public void The_sea_otter_plays_its_chain_down_then_up_and_the_seal_its_pair_in_turn()
    {
        using var f = new BigTankFixture();
        f.Enter(BigTankFixture.Owning(6, 7));
        f.Tank.SetMainFish(6);
        var otter = (PerformerBFish)f.Creatures.MainFishes[0].Require<Fish>();
        var steps = new List<int>();
        for (int i = 0; i < 30 * 60; i++)
        {
            f.Host.Step();
            int shown = otter.AnimeObjs.FindLastIndex(n => n.ActiveSelf);
            // Records an animation only when it differs from the last one, so the list holds the
            // order of the chain and not its timing.
            if (steps.Count == 0 || steps[^1] != shown) steps.Add(shown);
        }
        Assert.Equal([2, 1, 0, 1, 2], steps.Take(5));
        Assert.Equal(700, otter.Node.Y);

        f.Tank.SetMainFish(7);
        var seal = (PerformerBFish)f.Creatures.MainFishes[0].Require<Fish>();
        f.Host.StepUntil(() => seal.Performing, 200, "the seal's tricks");
        Assert.Equal((0f, 400f), (seal.Node.X, seal.Node.Y));
        var pair = new List<int>();
        while (seal.Performing)
        {
            f.Host.Step();
            int shown = seal.AnimeObjs.FindIndex(n => n.ActiveSelf);
            // Performing is tested again because the step just taken may have ended the tricks,
            // and the animation then showing does not belong to the pair.
            if (seal.Performing && (pair.Count == 0 || pair[^1] != shown)) pair.Add(shown);
        }
        // At least 10 s of tricks, ending after the second of the pair.
        Assert.True(pair.Count >= 4 && pair.Count % 2 == 0, string.Join(",", pair));
        // Even positions must hold animation 2 and odd ones 3, so 2, 3, 2, 3 passes. Together with
        // the even count this means the tricks end on 3, never halfway through a pair.
        Assert.All(pair, (v, i) => Assert.Equal(2 + i % 2, v));
    }
}
