using System.Numerics;
using Duruzu.Engine.Hosting;
using Duruzu.Game.Aquarium;

namespace Duruzu.Game.Tests.Aquarium;

/// <summary>The live aquarium from a new game: the column, money, the scroll and the tank windows, through the real hit test.</summary>
public class MainSceneTests
{
    [Fact]
    public void A_new_game_opens_on_tank_1_with_its_fish_and_money_grows()
    {
        using var f = new AquariumFixture();
        var main = f.Enter();
        var tank1 = main.tc.GetTankManager(0)!;
        Assert.NotNull(tank1);
        Assert.Equal(new Vector2(-135, -105), main.tc.TankPositions[0]);
        Assert.NotEmpty(tank1.Population.Fishes);
        Assert.NotNull(main.tc.Tanks[1]);
        Assert.True(main.tc.Tanks[1]!.IsUnrel);
        Assert.True(main.uiMng.Node.ActiveSelf);

        double before = f.Status.money;
        f.Host.StepSeconds(5);
        Assert.True(f.Status.money > before, $"money stayed at {f.Status.money}");
        Assert.Contains("<color=#FCEE21>", main.uiMng.MoneyText.Text);
    }
}
