using Duruzu.Engine;
using Duruzu.Game.Aquarium;

namespace Duruzu.Game.BigTank.Creatures;

/// <summary>
/// The templates of the 35 big-tank kinds, in kind order: entry k − 1 makes the creature of kind k, with the class
/// of that kind, as a child of the given node.
/// </summary>
public static class BigTankCreatures
{
    public static readonly IReadOnlyList<Func<Node, Fish>> Prefabs =
    [
        Make<Iruka>, Make<Manta>, Make<Penguin_P>, Make<Penguin_C>, Make<Deba>, Make<Rakko>, Make<Azarashi>,
        Make<Kujira>, Make<Ashika>, Make<Kajiki>, Make<Beluga>, Make<Hime>, Make<Same>, Make<Shachi>,
        Make<APenguin_P>, Make<APenguin_C>, Make<Jinbe>, Make<ShowBetta>, Make<Ryugu>, Make<Jelly>, Make<OsagameP>,
        Make<Tiger>, Make<OsagameC>, Make<Yosuji>, Make<Kamonohashi>, Make<Oguro>, Make<AzarashiC>, Make<Pristella>,
        Make<Hohojiro>, Make<Kumasasa>, Make<Makkou>, Make<Kakurenai>, Make<Seiuchi>, Make<Itohiki>, Make<Missy>,
    ];

    static Fish Make<T>(Node parent) where T : Fish, new() => Fish.Create<T>(parent, typeof(T).Name);
}
