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
}
