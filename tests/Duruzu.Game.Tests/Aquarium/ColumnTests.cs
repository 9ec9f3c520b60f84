/*
 * Checks how the aquarium's column is laid out and filled: where tanks of different sizes are
 * placed, which of them get built, how swimming spots are handed back, and when a tank refreshes
 * its income. Tank numbers in the saved state start at 1, while the Tanks list and GetTankManager
 * count from 0.
 */
using System.Numerics;
using Duruzu.Game.Aquarium;

namespace Duruzu.Game.Tests.Aquarium;

/// <summary>The column's slots and which tanks it builds.</summary>
public class ColumnTests
{
    /// <summary>
    /// Type 0 is small and type 1 middle; rows lie 260 apart. The first two small tanks share the
    /// row at -105, the middle one is centred at -365, and the fourth tank sits alone on the left
    /// at -625 because the middle tank after it needs its own row.
    /// </summary>
    [Fact]
    public void Small_tanks_pair_up_and_middle_tanks_take_a_row_of_their_own()
    {
        Assert.Equal(
            [new Vector2(-135, -105), new(135, -105), new(0, -365), new(-135, -625), new(0, -885)],
            TankContainer.CreatTankPosList([0, 0, 1, 0, 1]));
    }

    [Fact]
    public void Owned_tanks_and_the_gaps_before_the_last_are_built_plus_one_to_buy()
    {
        using var f = new AquariumFixture();
        var main = f.Enter(s => s.SetTankLevel(3, 2));
        var tanks = main.tc.Tanks;
        Assert.Equal([false, true, false, true], tanks.Take(4).Select(t => t!.IsUnrel).ToArray());
        Assert.All(tanks.Skip(4), Assert.Null);
        Assert.Equal(2, main.tc.GetTankNum());
        // Tank 2 is built as a gap, yet the lookup returns only owned tanks and so gives null for
        // it.
        Assert.Null(main.tc.GetTankManager(1));
        // The spots of the owned tanks only: six for a small tank, twelve for a middle one.
        int Spots(TankManager t) => t.TankType == 0 ? 6 : 12;
        Assert.Equal(Spots(tanks[0]!) + Spots(tanks[2]!), main.tc.PosList.Count);
    }

    [Fact]
    public void Giving_a_spot_back_puts_it_last_in_the_free_list()
    {
        using var f = new AquariumFixture();
        var tank = f.Enter().tc.GetTankManager(0)!;
        var taken = tank.UsedPositions[0];
        tank.ReleasePos(taken);
        Assert.Same(taken, tank.EmptyPositions[^1]);
        Assert.DoesNotContain(taken, tank.UsedPositions);
    }

    [Fact]
    public void A_tank_hidden_off_screen_reads_its_income_again_when_shown()
    {
        using var f = new AquariumFixture();
        var main = f.Enter();
        var tank = main.tc.GetTankManager(0)!;
        string before = tank.TankSpec.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // While the node is inactive the changed steps leave the displayed income alone;
        // activating it reads the new value at once, without a step in between.
        tank.Node.SetActive(false);
        f.Status.setCharSteps(1, 40);
        f.Host.Step(2);
        Assert.Equal(before, tank.TankSpec.ToString(System.Globalization.CultureInfo.InvariantCulture));
        tank.Node.SetActive(true);
        Assert.Equal(f.Status.GetTankSpeck(1), tank.TankSpec);
        Assert.NotEqual(before, tank.TankSpec.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
