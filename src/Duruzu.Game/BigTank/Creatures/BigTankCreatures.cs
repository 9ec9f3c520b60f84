using Duruzu.Engine;
using Duruzu.Game.Aquarium;
using Duruzu.Game.State;

namespace Duruzu.Game.BigTank.Creatures;

/// <summary>
/// How each of the 35 big-tank kinds is made, in kind order (entry k − 1 makes kind k): the creature object, the layer
/// it draws on and its part animations, from <c>assets/animations/bigtank/NAME.json</c>. The dolphin, the manta, the
/// two penguin chicks, the sea otter and the sea lion have no part animations and show their still frames.
/// </summary>
public static class BigTankCreatures
{
    /// <summary>Kinds drawn on the back creature layer, behind the front decorations; the rest swim in front.</summary>
    static readonly HashSet<int> BackKinds = [5, 8, 10, 11, 12, 13, 17, 18, 19];

    /// <summary>Kinds without part animations of their own.</summary>
    static readonly HashSet<int> StillKinds = [1, 2, 4, 6, 9, 16];

    public static readonly IReadOnlyList<Func<Node, Fish>> Prefabs = [.. Enumerable.Range(1, Pro.BFISH_NUM).Select(Make)];

    static Func<Node, Fish> Make(int kind) => parent =>
    {
        var fish = Fish.Create<AnimatedBFish>(parent, "BFish" + kind);
        string layer = kind is 1 or 2 ? FishLayers.Big2 : BackKinds.Contains(kind) ? FishLayers.Big1 : FishLayers.Big3;
        string[] animations = StillKinds.Contains(kind) ? [] : ["bigtank/" + Pro.Instance.bCharaDatas[kind]!.GetName()];
        fish.Setup(kind, layer, animations);
        return fish;
    };
}
