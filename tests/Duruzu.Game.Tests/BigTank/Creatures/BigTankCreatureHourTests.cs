using Duruzu.Engine;
using Duruzu.Game.Aquarium;
using Duruzu.Game.State;

namespace Duruzu.Game.Tests.BigTank.Creatures;

/// <summary>The long run on its own, so that it runs beside the others.</summary>
public class BigTankCreatureHourTests
{
    [Fact]
    public void Over_an_hour_with_all_35_owned_every_main_creature_leaves_in_time_and_the_next_comes()
    {
        using var f = new BigTankFixture();
        f.Enter(BigTankFixture.Owning([.. Enumerable.Range(1, Pro.BFISH_NUM)]));
        var c = f.Creatures;
        var current = c.MainFishes[0];
        float since = 0;
        var kinds = new HashSet<int> { c.mainType };
        int turns = 0;
        for (int s = 0; s < 3600; s++)
        {
            f.Host.StepSeconds(1);
            since++;
            Assert.Single(c.MainFishes);
            if (c.MainFishes[0] == current) continue;
            // 120 s in the tank, then at most a crossing (80 s) and the leaving leg (8 s), or a performer's period.
            Assert.InRange(since, 100, 120 + 95);
            Assert.True(current.IsDestroyed);
            current = c.MainFishes[0];
            kinds.Add(c.mainType);
            since = 0;
            turns++;
        }
        Assert.True(since <= 120 + 95, $"kind {c.mainType} has stayed {since} s");
        Assert.InRange(turns, 17, 36);
        Assert.True(kinds.Count >= 12, $"only {kinds.Count} kinds came in an hour");
        Assert.Empty(f.Host.World.Errors);
    }
}

/// <summary>Every kind in turn for an hour, each in its own class so that it runs beside the others.</summary>
public class BigTankCreatureRoundTests
{
    /// <summary>Seconds each kind is main before it is told to leave, so that the 35 take turns within about an hour.</summary>
    const float Turn = 60;

    [Fact]
    public void Over_an_hour_each_of_the_35_kinds_in_turn_comes_into_view_stays_alive_and_leaves()
    {
        using var f = new BigTankFixture();
        f.Enter(BigTankFixture.Owning([.. Enumerable.Range(1, Pro.BFISH_NUM)]));
        var c = f.Creatures;
        int elapsed = 0, turns = 0;
        for (int kind = 1; turns < Pro.BFISH_NUM || elapsed < 3600; kind = kind % Pro.BFISH_NUM + 1, turns++)
        {
            // As the capsule screen makes a kind main; it is told to leave a minute later.
            f.Tank.SetMainFish(kind);
            c.mainChangeInter = Turn;
            var fish = c.MainFishes[0].Require<Fish>();
            int seconds = 0, alive = 0, inView = 0;
            while (!fish.Node.IsDestroyed)
            {
                f.Host.StepSeconds(1);
                seconds++;
                if (fish.Node.IsDestroyed) break;
                Assert.True(seconds <= Turn + 100, $"kind {kind} has not left {seconds} s after it came");
                if (seconds > Turn) continue;
                if (BigTankCreatureTests.Alive(fish)) alive++;
                if (Math.Abs(fish.Node.X) <= 320) inView++;
            }
            // Told to leave, it has gone: the container has made the next main creature in its place.
            Assert.Single(c.MainFishes);
            Assert.NotEqual(kind, c.mainType);
            Assert.True(alive >= Turn * 0.6, $"kind {kind} was drawn moving in only {alive} of {Turn} s");
            Assert.True(inView >= 5, $"kind {kind} was in view only {inView} of {Turn} s");
            elapsed += seconds;
        }
        Assert.Empty(f.Host.World.Errors);
        Assert.Empty(f.Host.World.MissingAssets);
    }
}
