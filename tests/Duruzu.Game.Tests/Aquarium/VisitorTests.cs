using Duruzu.Game.Aquarium;
using Duruzu.Game.State;

namespace Duruzu.Game.Tests.Aquarium;

/// <summary>The visitors' first placement at the tanks' display spots.</summary>
public class VisitorTests
{
    [Fact]
    public void First_placement_never_puts_a_visitor_into_a_full_tank_or_at_a_stray_spot()
    {
        using var f = new AquariumFixture();
        // All 100 tanks, with the 32 objects standing at spots: many tanks hold fewer than their six or twelve, and
        // 300 visitors are placed at random over them.
        var main = f.Enter(s =>
        {
            for (int t = 1; t <= Pro.TANK_NUM; t++) s.SetTankLevel(t, 2);
            for (int i = 1; i <= Pro.OBJE_NUM; i++) s.SetObjePos(i, 7);
        }, settle: false);
        var visitors = main.hitoContainer;
        f.Host.StepUntil(() => visitors.IsInit, 10, "the visitors");
        var stray = new DispPosition(0, 0, (int)MyUtil.DIR.BOTTOM);
        foreach (var h in visitors.Visitors.Where(v => v.dispTankID >= 0))
        {
            var tank = main.tc.GetTankManager(h.dispTankID)!;
            Assert.NotNull(h.dp);
            Assert.NotEqual(stray, h.dp);
            Assert.Contains(h.dp, tank.UsedPositions);
        }
        foreach (var tank in main.tc.Tanks.Where(t => t is { IsUnrel: false }))
        {
            int spots = tank!.TankType == 0 ? 6 : 12;
            Assert.True(tank.UsedPositions.Count + tank.EmptyPositions.Count <= spots);
            Assert.DoesNotContain(stray, tank.UsedPositions.Concat(tank.EmptyPositions));
        }
    }

    [Fact]
    public void First_placement_fills_tanks_with_few_free_spots_without_overfilling_any()
    {
        // Eight small tanks whose objects leave four free spots each (five in tank 1) for their 24 visitors: a tank
        // fills up early, and a placement that keeps drawing a full tank gives its visitor a stray spot. The draw is
        // tried under several seeds, since any one of them may happen to spread the visitors well.
        int[] tanks = [1, 7, 17, 26, 35, 44, 54, 92];
        int[] objects = [1, 3, 6, 9, 12, 15, 18, 30];
        for (int seed = 1; seed <= 6; seed++)
        {
            using var f = new AquariumFixture(seed: seed);
            var main = f.Enter(s =>
            {
                foreach (var t in tanks) s.SetTankLevel(t, 2);
                foreach (var o in objects) s.SetObjePos(o, 7);
            }, settle: false);
            var visitors = main.hitoContainer;
            f.Host.StepUntil(() => visitors.IsInit, 10, "the visitors");
            Assert.Equal(tanks.Length * 3, visitors.Visitors.Count());
            foreach (var h in visitors.Visitors)
            {
                Assert.True(h.dispTankID >= 0, $"seed {seed}: a visitor was left without a spot");
                Assert.Contains(h.dp!, main.tc.GetTankManager(h.dispTankID)!.UsedPositions);
            }
            foreach (var t in tanks)
            {
                var tank = main.tc.GetTankManager(t - 1)!;
                int held = visitors.Visitors.Count(v => v.dispTankID == t - 1);
                Assert.True(held <= tank.UsedPositions.Count, $"seed {seed}: tank {t} holds {held} visitors on {tank.UsedPositions.Count} spots");
            }
        }
    }
}
