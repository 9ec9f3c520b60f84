using Duruzu.Game.State;

namespace Duruzu.Game.Aquarium;

/// <summary>Three kinds caught for tanks 2 and 3, greeted as the screen comes back: the dim, the ripples and signs.</summary>
public sealed class NewArrivalGallery : AquariumGalleryScreen
{
    public override string Name => "new-arrival";
    protected override bool WaitsForQueue => false;
    public override int Steps => 1;

    protected override void Prepare(StatusManager status)
    {
        base.Prepare(status);
        var pro = Pro.Instance;
        var kinds = Enumerable.Range(2, Pro.FISH_NUM - 1).Where(k => pro.GetDefaultFishSetTankID(k) is 2 or 3).Take(3).ToList();
        foreach (int k in kinds) status.setCharStock(k, 2);
        status.AddNewGetList(kinds);
    }

    /// <summary>Two seconds into the greeting: the signs have risen over both tanks.</summary>
    protected override void Settled(MainScene main)
    {
        var greeting = main.tc.newAnime!;
        StepUntil(main.World, () => greeting.Node.ActiveSelf, 900);
        Step(main.World, 120);
    }
}
