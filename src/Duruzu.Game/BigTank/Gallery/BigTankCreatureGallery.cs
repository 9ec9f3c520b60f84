using Duruzu.Game.Aquarium;
using Duruzu.Game.BigTank.Creatures;

namespace Duruzu.Game.BigTank;

/// <summary>
/// One big-tank kind made the main creature and swimming by its own rules until it is well in view (a performer:
/// until it performs), then caught a moment later.
/// </summary>
public abstract class BigTankCreatureGallery(int kind) : BigTankGalleryScreen
{
    public override string Name => $"bigtank-creature-{kind:00}";
    protected override float PlaySeconds => 0;
    protected override int MainKind => kind;

    protected override void Opened(BigTankManager tank)
    {
        var c = tank.Creatures!;
        c.mainChangeInter = -1;
        static bool Ready(Fish fish) => fish is PerformerBFish p and not Rakko ? p.Performing : Math.Abs(fish.Node.X) < 200;
        // Up to three minutes: a crosser may first cross out of sight, a performer go through several periods. The
        // first two seconds always play: the creature that was main leaves first, and the new one is made after it.
        int i = 0;
        do tank.World.Step();
        while (++i < 180 * 60 && (i < 120 || !Ready(c.MainFishes[0].Require<Fish>())));
    }
}

public sealed class BigTankCreature01Gallery() : BigTankCreatureGallery(1);
public sealed class BigTankCreature02Gallery() : BigTankCreatureGallery(2);
public sealed class BigTankCreature03Gallery() : BigTankCreatureGallery(3);
public sealed class BigTankCreature04Gallery() : BigTankCreatureGallery(4);
public sealed class BigTankCreature05Gallery() : BigTankCreatureGallery(5);
public sealed class BigTankCreature06Gallery() : BigTankCreatureGallery(6);
public sealed class BigTankCreature07Gallery() : BigTankCreatureGallery(7);
public sealed class BigTankCreature08Gallery() : BigTankCreatureGallery(8);
public sealed class BigTankCreature09Gallery() : BigTankCreatureGallery(9);
public sealed class BigTankCreature10Gallery() : BigTankCreatureGallery(10);
public sealed class BigTankCreature11Gallery() : BigTankCreatureGallery(11);
public sealed class BigTankCreature12Gallery() : BigTankCreatureGallery(12);
public sealed class BigTankCreature13Gallery() : BigTankCreatureGallery(13);
public sealed class BigTankCreature14Gallery() : BigTankCreatureGallery(14);
public sealed class BigTankCreature15Gallery() : BigTankCreatureGallery(15);
public sealed class BigTankCreature16Gallery() : BigTankCreatureGallery(16);
public sealed class BigTankCreature17Gallery() : BigTankCreatureGallery(17);
public sealed class BigTankCreature18Gallery() : BigTankCreatureGallery(18);
public sealed class BigTankCreature19Gallery() : BigTankCreatureGallery(19);
public sealed class BigTankCreature20Gallery() : BigTankCreatureGallery(20);
public sealed class BigTankCreature21Gallery() : BigTankCreatureGallery(21);
public sealed class BigTankCreature22Gallery() : BigTankCreatureGallery(22);
public sealed class BigTankCreature23Gallery() : BigTankCreatureGallery(23);
public sealed class BigTankCreature24Gallery() : BigTankCreatureGallery(24);
public sealed class BigTankCreature25Gallery() : BigTankCreatureGallery(25);
public sealed class BigTankCreature26Gallery() : BigTankCreatureGallery(26);
public sealed class BigTankCreature27Gallery() : BigTankCreatureGallery(27);
public sealed class BigTankCreature28Gallery() : BigTankCreatureGallery(28);
public sealed class BigTankCreature29Gallery() : BigTankCreatureGallery(29);
public sealed class BigTankCreature30Gallery() : BigTankCreatureGallery(30);
public sealed class BigTankCreature31Gallery() : BigTankCreatureGallery(31);
public sealed class BigTankCreature32Gallery() : BigTankCreatureGallery(32);
public sealed class BigTankCreature33Gallery() : BigTankCreatureGallery(33);
public sealed class BigTankCreature34Gallery() : BigTankCreatureGallery(34);
public sealed class BigTankCreature35Gallery() : BigTankCreatureGallery(35);
