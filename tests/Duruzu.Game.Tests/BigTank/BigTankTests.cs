/*
 * Runs the aquarium with big-tank kinds 10 and 11 in stock and reports what the tank holds through
 * the message of Assert.Fail, which ends the test.
 */
using Duruzu.Game.BigTank;
using Duruzu.Game.State;
using Duruzu.Game.Tests.Aquarium;

namespace Duruzu.Game.Tests.BigTank;

public class BigTankTests
{
    [Fact]
    public void Probe()
    {
        using var f = new AquariumFixture();
        // The setters come after LoadDataByString so that the loaded data cannot replace the
        // values they write.
        var main = f.Enter(s => { s.LoadDataByString(); s.setTutorialFlg(2); s.StopMoneyFlg = false; s.setBCharStock(10, 1); s.setBCharStock(11, 1); });
        var tank = main.bigTankManager!;
        // Nine simulated seconds give the main creature time to enter before its position, sprite
        // and scale are read.
        f.Host.StepSeconds(9);
        var c = tank.Creatures!;
        // World errors come first in the message, followed by the main kind, its node and the list
        // of main kinds.
        Assert.Fail(string.Join("\n", f.Host.World.Errors.Select(e => e.ToString())) + " main=" + c.mainType + " at " + c.MainFishes[0].Position + " sprite=" + c.MainFishes[0].Require<Duruzu.Game.Aquarium.Fish>().MainSpriteRenderer.Sprite?.Name + " " + c.MainFishes[0].LocalScale + " list=" + string.Join(",", c.MainList));
        var fish = (Duruzu.Game.BigTank.Creatures.AnimatedBFish)c.MainFishes[0].Require<Duruzu.Game.Aquarium.Fish>();
        var pl = fish.AnimeObjs[0].Require<Duruzu.Engine.Animation.AnimationPlayer>();
        var info = $"{fish.Node.Position} tree={fish.Node.ActiveInTree} playing={pl.IsPlaying} parts=" + string.Join(",", pl.Parts.Select(p => p.Name + ":" + p.Picture?.Sprite?.Name + ":" + p.Node.Position + p.Node.ActiveInTree));
        Assert.Fail(info + " mainList=" + string.Join(",", c.MainList) + " missing=" + string.Join(",", f.Host.World.MissingAssets));
    }
}
