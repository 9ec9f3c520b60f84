using Duruzu.Engine;
using Duruzu.Game.Aquarium;

namespace Duruzu.Game.Fishing;

/// <summary>Puts the collection book and the completion ending into the main screen as it is built, on its pop-up layer.</summary>
public static class CollectionWindows
{
    public static void Install(World world)
    {
        MainScene.AddToBuild(world, Build);
    }

    static void Build(MainScene main)
    {
        if (main.popLayer is not { } layer) return;
        main.collectionPop = CollectionPop.Build(layer);
        main.compPop = CompPop.Build(layer);
    }
}
