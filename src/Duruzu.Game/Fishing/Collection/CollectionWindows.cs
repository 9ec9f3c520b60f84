using Duruzu.Engine;
using Duruzu.Game.Aquarium;
using Duruzu.Game.State;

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
        var layer = Must.Exist(main.popLayer);
        main.collectionPop = CollectionPop.Build(layer);
        main.compPop = CompPop.Build(layer);
    }
}
