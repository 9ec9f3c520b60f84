/*
 * Tests single creatures and whole tank populations without entering the main screen. The nested
 * Tank helper starts a game, empties it of creatures and offers two ways to fill a container: Own
 * followed by Fill goes through the population rules, while Spawn adds one creature directly. The
 * tests then step the host and read positions, layers, frames and states, with -1 marking an end
 * event that has not arrived.
 */
using Duruzu.Game.Aquarium;
using Duruzu.Game.State;
using Duruzu.Game.Tests.State;
using static Duruzu.Game.Aquarium.Fish;

namespace Duruzu.Game.Tests.Aquarium;

/// <summary>Creatures swimming in a tank: their frames, their wandering, the swims others ask of them, and the populations.</summary>
public class FishTests
{
    sealed class Tank : IDisposable
    {
        public readonly GameFixture Game = new();
        public readonly StatusManager Status;
        public readonly FishContainer Container;

        public Tank(int tankType = 0)
        {
            Status = Game.Start();
            // Takes every species out of its tank and sets its stock to zero, so the populations
            // below hold only what a test adds with Own.
            for (int id = 1; id <= Pro.FISH_NUM; id++) { Status.SetFishSetTank(id, -1); Status.setCharStock(id, 0); }
            Container = Game.Host.World.CreateNode("Tank").Add<FishContainer>();
            TankType = tankType;
        }

        public int TankType { get; }

        /// <summary>
        /// Uses tank 50, the same number Fill passes to Init. Call it before Fill, which builds the
        /// population from the owned stock.
        /// </summary>
        public void Own(int id, int count)
        {
            Status.SetFishSetTank(id, 50);
            Status.setCharStock(id, count);
        }

        public FishContainer Fill()
        {
            Container.Init(50, TankType);
            return Container;
        }

        /// <summary>
        /// Bypasses ownership and the population rules; it relies on AddFFish putting the newcomer
        /// last in the list.
        /// </summary>
        public Fish Spawn(int id)
        {
            Container.AddFFish(id);
            return Container.Fishes[^1].Require<Fish>();
        }

        public int[] Kinds => [.. Container.Fishes.Select(f => f.Require<Fish>().fishType)];

        public void Dispose()
        {
            // The container's node goes first, while the world it belongs to still exists.
            Container.Node.Destroy();
            Game.Dispose();
        }
    }

    /// <summary>Species of a size type in id order, leaving out the ones with a rule of their own.</summary>
    static int[] OfSize(int size) =>
        [.. Enumerable.Range(1, Pro.FISH_NUM).Where(i => i is not (1 or 2 or 3 or 4 or 140 or 193) && Pro.Instance.GetFishSizeType(i) == size)];

    /// <summary>
    /// Columns are the size type, the copies owned and the copies shown. Size 1 shows three out of
    /// five, but the last row owns only two, so the stock sets the limit.
    /// </summary>
    [Theory]
    [InlineData(4, 5, 1)]
    [InlineData(2, 5, 2)]
    [InlineData(3, 5, 2)]
    [InlineData(1, 5, 3)]
    [InlineData(7, 5, 3)]
    [InlineData(1, 2, 2)]
    public void A_lone_species_shows_copies_by_its_size_but_never_more_than_owned(int size, int owned, int shown)
    {
        using var tank = new Tank();
        tank.Own(OfSize(size)[0], owned);
        Assert.Equal(shown, tank.Fill().Fishes.Count);
    }

    /// <summary>
    /// A rule of its own: three are owned, yet a single one is shown.
    /// </summary>
    [Fact]
    public void Fish_140_alone_shows_once()
    {
        using var tank = new Tank();
        tank.Own(140, 3);
        Assert.Single(tank.Fill().Fishes);
    }

    [Fact]
    public void A_mixed_small_tank_doubles_its_size_1_species_and_a_refresh_takes_the_first_copies()
    {
        using var tank = new Tank();
        var ones = OfSize(1);
        tank.Own(ones[0], 3);
        tank.Own(ones[1], 2);
        tank.Fill();
        // The first fill goes round the species, giving a, b, a, b. The refresh instead takes
        // copies in order of species and stops at three, which the first species fills alone with
        // its stock of 3.
        Assert.Equal([ones[0], ones[1], ones[0], ones[1]], tank.Kinds);
        tank.Container.Refresh();
        tank.Game.Host.Step();
        Assert.Equal([ones[0], ones[0], ones[0]], tank.Kinds);
    }

    [Fact]
    public void A_middle_tank_of_five_species_starts_with_ten_and_refreshes_to_six()
    {
        using var tank = new Tank(tankType: 1);
        foreach (var id in OfSize(1).Take(5)) tank.Own(id, 2);
        // Five species with two copies each are all shown at first; the refresh brings the ten
        // down to six.
        Assert.Equal(10, tank.Fill().Fishes.Count);
        tank.Container.Refresh();
        Assert.Equal(6, tank.Container.Fishes.Count);
        Assert.Equal(new AreaRect(-230, 0, 460, 110), tank.Container.movableArea);
    }

    /// <summary>
    /// OfSize leaves out ids 1 to 4, so fish 3 has the lower id here and leads the tank. After the
    /// refresh only two of the eight owned creatures show, both of them fish 3.
    /// </summary>
    [Fact]
    public void A_tank_led_by_fish_3_shows_two_after_a_refresh()
    {
        using var tank = new Tank(tankType: 1);
        tank.Own(3, 4);
        tank.Own(OfSize(1)[0], 4);
        tank.Fill();
        tank.Container.Refresh();
        Assert.Equal([3, 3], tank.Kinds);
    }

    [Fact]
    public void A_swimmer_wanders_inside_its_area_and_stops_on_the_spot()
    {
        using var tank = new Tank();
        var fish = tank.Spawn(OfSize(1)[0]);
        var area = fish.movableArea;
        // Guards the range checks below: in an area without width, a fish that cannot move
        // sideways would still satisfy them.
        Assert.True(area.Width > 0, $"area {area}");
        var seen = new HashSet<(float, float)>();
        for (int i = 0; i < 600; i++)
        {
            tank.Game.Host.Step();
            var p = fish.Node.LocalPosition;
            Assert.InRange(p.X, area.X - 0.01f, area.XMax + 0.01f);
            Assert.InRange(p.Y, area.Y - 0.01f, area.YMax + 0.01f);
            // Rounding to whole units keeps tiny drifts from counting as new places, so more than
            // 20 of them mean real swimming.
            seen.Add((MathF.Round(p.X), MathF.Round(p.Y)));
        }
        Assert.True(seen.Count > 20, "the fish hardly moved");

        fish.SetFishState(FISH_STATE.STOP);
        var stopped = fish.Node.LocalPosition;
        tank.Game.Host.StepSeconds(3);
        Assert.Equal(stopped, fish.Node.LocalPosition);
        Assert.Equal(1, fish.changeFormTime);
        fish.SetFishState(FISH_STATE.MOVE);
        tank.Game.Host.StepSeconds(3);
        Assert.NotEqual(stopped, fish.Node.LocalPosition);
    }

    [Fact]
    public void On_the_back_layer_a_swimmer_keeps_12_5_above_the_floor_and_still_reaches_the_top()
    {
        using var tank = new Tank();
        var fish = tank.Spawn(OfSize(1)[0]);
        // The sorting layer decides the floor: on the back layer the lowest point allowed is 12.5
        // above the area's own bottom, while the top is unchanged.
        fish.Group.SortingLayer = FishLayers.Tank1;
        var area = fish.movableArea;
        fish.Node.LocalPosition = new(area.X, area.YMax, 0); // the spawn place is drawn in the whole area
        float low = float.MaxValue, high = float.MinValue;
        for (int i = 0; i < 60 * 40; i++)
        {
            tank.Game.Host.Step();
            low = Math.Min(low, fish.Node.LocalPosition.Y);
            high = Math.Max(high, fish.Node.LocalPosition.Y);
        }
        Assert.True(low >= area.Y + 12.5f - 0.01f, $"swam down to {low} in {area}");
        Assert.True(high > area.YMax - 5, $"swam up only to {high} in {area}");
    }

    [Fact]
    public void Still_creatures_keep_their_place_and_frame_but_still_answer_a_leave()
    {
        using var tank = new Tank();
        var fish = tank.Spawn(OfSize(5)[0]);
        var start = fish.Node.LocalPosition;
        // A still creature is placed on the floor of its area, not at a random height.
        Assert.Equal(fish.movableArea.Y, start.Y);
        tank.Game.Host.StepSeconds(3);
        Assert.Equal((start, 0), (fish.Node.LocalPosition, fish.curFrame));

        int ended = -1;
        // The end event hands back miniIndex, so setting 2 here lets the test recognise its own
        // creature's report.
        fish.miniIndex = 2;
        fish.ChangeEnded += g => ended = g;
        fish.SetChangeProv();
        // A still creature has no way to swim, so the leave ends within one step: event raised,
        // flag cleared, state STOP.
        tank.Game.Host.Step();
        Assert.Equal((2, FISH_STATE.STOP, false), (ended, fish.state, fish.ProvFlg));
    }

    [Fact]
    public void Frames_change_every_half_second_and_every_ten_for_size_9()
    {
        using var tank = new Tank();
        var swimmer = tank.Spawn(OfSize(1)[0]);
        var slow = tank.Spawn(OfSize(9)[0]);
        // Just past the first half second, the swimmer has changed frame once and the size 9
        // creature not yet. After 10.55 seconds in total the slow one has made its first change.
        tank.Game.Host.StepSeconds(0.55f);
        Assert.Equal((1, 0), (swimmer.curFrame, slow.curFrame));
        tank.Game.Host.StepSeconds(10);
        Assert.Equal(1, slow.curFrame);
    }

    [Fact]
    public void The_new_arrival_shows_its_first_copy_in_front_and_waits_at_the_left_edge()
    {
        using var tank = new Tank();
        var kind = OfSize(1)[0];
        tank.Own(kind, 2);
        tank.Fill();
        var first = tank.Container.Fishes[0].Require<Fish>();
        var second = tank.Container.Fishes[1].Require<Fish>();
        tank.Container.StartNewGetAnime(kind);
        // The first copy begins transparent on the front layer, while the other copy is stopped on
        // the back one.
        Assert.Equal((FISH_STATE.OUTER_MOVE, FishLayers.Tank2, 0f), (first.state, first.Layer, first.MainSpriteRenderer.Alpha));
        Assert.Equal((FISH_STATE.STOP, FishLayers.Tank1), (second.state, second.Layer));

        tank.Game.Host.StepSeconds(3);
        Assert.Equal(first.movableArea.X, first.Node.X, 0.01f);
        Assert.Equal(first.movableArea.CenterY, first.Node.Y, 0.01f);
        // Having arrived and become opaque, the newcomer still holds OUTER_MOVE;
        // CompleteNewGetAnime is what sets the whole tank moving again.
        Assert.Equal((FISH_STATE.OUTER_MOVE, 1f), (first.state, first.MainSpriteRenderer.Alpha));

        tank.Container.CompleteNewGetAnime();
        Assert.All(tank.Container.Fishes, f => Assert.Equal(FISH_STATE.MOVE, f.Require<Fish>().state));
    }

    [Fact]
    public void A_swap_out_swims_to_the_far_side_hides_and_reports()
    {
        using var tank = new Tank();
        var fish = tank.Spawn(OfSize(1)[0]);
        // Starts from the middle, so the way out to X 500 has a known length.
        fish.Node.LocalPosition = fish.Node.LocalPosition with { X = 0 };
        int ended = -1;
        fish.ChangeEnded += g => ended = g;
        fish.SetChangeTypeAnime(7);
        Assert.True(fish.MainSpriteRenderer.FlipX);
        tank.Game.Host.StepSeconds(9.1f);
        // The event reports 0 and not the 7 given to SetChangeTypeAnime: the number follows
        // miniIndex, which this test leaves alone. The fish ends inactive in its waiting state.
        Assert.Equal((500f, false, FISH_STATE.CHANGE_TYPE_WAIT, 0), (fish.Node.X, fish.Node.ActiveSelf, fish.state, ended));
    }
}
