using Duruzu.Engine;
using Duruzu.Game.State;

namespace Duruzu.Game.Shell;

/// <summary>The collection share of a big-tank creature, as the collection detail page prepares it.</summary>
public sealed class CollectionShareGallery : WindowGallery
{
    public override string Name => "shell-share-collection";

    protected override void Open(World world)
    {
        var pop = ItemSharePop.Build<CollectionSharePop>("CollectionSharePop");
        OnPop(world, pop.Node);
        pop.SetBFish(Pro.Instance.GetBFishName(1), 1);
        pop.ShowWindow();
    }
}

/// <summary>The capsule share of a drawn big-tank creature.</summary>
public sealed class GachaShareGallery : WindowGallery
{
    public override string Name => "shell-share-gacha";

    protected override void Open(World world)
    {
        var pop = ItemSharePop.Build<GachaSharePop>("GachaSharePop");
        OnPop(world, pop.Node);
        pop.SetBFish(Pro.Instance.GetBFishName(2), 2);
        pop.ShowWindow();
    }
}
