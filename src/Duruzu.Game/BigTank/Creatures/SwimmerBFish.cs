using System.Numerics;
using Duruzu.Engine;
using Duruzu.Game.Aquarium;

namespace Duruzu.Game.BigTank.Creatures;

/// <summary>Where a swimming creature made the new main creature starts and where its first leg goes.</summary>
public enum NewPosPattern
{
    /// <summary>From (0, 250) across the middle at that height.</summary>
    A,

    /// <summary>From (0, 300) across the middle, a little higher at most.</summary>
    B,

    /// <summary>From (0, 300) off to a side first, a little higher at most.</summary>
    C,

    /// <summary>From x 0 at its height across the middle, a little higher at most.</summary>
    D,

    /// <summary>From (0, 300) across the middle to any height, slowly.</summary>
    E,

    /// <summary>From (0, 300) off to a side first, to any height, slowly.</summary>
    F,

    /// <summary>From (200, 140 to 399) across the whole tank to the left.</summary>
    G,
}

/// <summary>
/// A swimmer: enters from a side (x ±1000) at a height of 140 to 399, swims legs of 5 to 8 s over the middle of
/// the tank, each rising by at most 5, and when told to leave ends its leg and swims off to a side (x ±600).
/// Slow swimmers and crossers change only their legs and entry; each kind gives its name (its animation file), its
/// pattern and its layer.
/// </summary>
public abstract class SwimmerBFish(string name, NewPosPattern pattern = NewPosPattern.A, string layer = FishLayers.Big3) : AnimatedBFish
{
    readonly AnimeTemplate[] anime = Swim(name);

    public override IReadOnlyList<AnimeTemplate> AnimePrefabs => anime;

    protected override string AnimeLayer => layer;

    /// <summary>How it enters when made the new main creature.</summary>
    protected NewPosPattern Pattern => pattern;

    /// <summary>Distance from the middle of its entry point.</summary>
    protected virtual float EntryX => 1000;

    protected override void onStarted() => ChangeAnimation();

    /// <summary>The entry: from a side, its animation starting.</summary>
    void ChangeAnimation()
    {
        if (state is FISH_STATE.STOP or FISH_STATE.CHANGE_PROV) return;
        if (ProvFlg)
        {
            SetChangeProvMove();
            return;
        }
        float x = World.Random.NextSingle() > 0.5f ? EntryX : -EntryX;
        Node.LocalPosition = new Vector3(x, World.Random.Next(140, 400), Node.LocalPosition.Z);
        if (ssRoot is null && AnimeObjs.Count > 0)
        {
            ssRoot = PlayerOf(0);
            ssRoot.Play();
        }
    }

    /// <summary>A creature told to leave finishes the leg in progress first.</summary>
    protected override void onFrame()
    {
        if (LegRunning) return;
        if (ProvFlg) SetChangeProvMove();
        else SetMove();
    }

    /// <summary>The next leg: across the middle, a little higher at most.</summary>
    protected virtual void SetMove() => Leg(MiddleX(), RiseY(), Range(5f, 8f));

    /// <summary>Swims off to a side from wherever it is (the height not kept in the area), then reports that it has gone.</summary>
    protected override void SetChangeProvMove()
    {
        ProvFlg = false;
        state = FISH_STATE.CHANGE_PROV;
        float x = World.Random.NextSingle() < 0.5f ? -600 : 600;
        Leg(x, Node.Y + World.Random.NextSingle() * 5, Range(5f, 8f), CompChangeProv);
    }

    /// <summary>
    /// Made the new main creature: placed by its pattern, it takes its first leg from there. Its entry point, set just
    /// after when it starts, is left at once, so that a new creature is seen at the middle (a crosser at x 200), except in pattern D.
    /// </summary>
    public override void SetNewPos()
    {
        moveSeq?.Kill();
        float exitX = World.Random.NextSingle() < 0.5f ? -600 : 600;
        switch (Pattern)
        {
            case NewPosPattern.A:
                Place(0, 250);
                FirstLeg(MiddleX(), Math.Clamp(250, movableArea.Y, movableArea.YMax), Range(5f, 8f));
                break;
            case NewPosPattern.B or NewPosPattern.C:
                Place(0, 300);
                FirstLeg(Pattern == NewPosPattern.B ? MiddleX() : exitX, RiseY(), Range(5f, 8f));
                break;
            case NewPosPattern.D:
                // Its height is the one it was made at (the floor of the tank), so it comes in from its entry instead.
                Place(0, Node.Y);
                Leg(MiddleX(), RiseY(), Range(5f, 8f));
                break;
            case NewPosPattern.E or NewPosPattern.F:
                Place(0, 300);
                FirstLeg(Pattern == NewPosPattern.E ? MiddleX() : exitX, AnyY(), Range(20f, 30f));
                break;
            default:
                Place(200, World.Random.Next(140, 400));
                FirstLeg(-1000, Node.Y, Range(60f, 80f));
                break;
        }
    }

    void FirstLeg(float x, float y, float seconds) => Leg(x, y, seconds, fromHere: true);

    void Place(float x, float y) => Node.LocalPosition = new Vector3(x, y, Node.LocalPosition.Z);
}

/// <summary>A slow swimmer: enters from x ±400 and swims legs of 20 to 30 s that go anywhere in the tank's height.</summary>
public abstract class SlowSwimmerBFish(string name, NewPosPattern pattern = NewPosPattern.E) : SwimmerBFish(name, pattern, FishLayers.Big1)
{
    protected override float EntryX => 400;

    protected override void SetMove() => Leg(MiddleX(), AnyY(), Range(20f, 30f));
}

/// <summary>A crosser: crosses the whole tank between x ±1000 in 60 to 80 s, again and again, at a new height each time.</summary>
public abstract class CrosserBFish(string name, string layer = FishLayers.Big3) : SwimmerBFish(name, NewPosPattern.G, layer)
{

    protected override void SetMove()
    {
        // The height changes at the end of a crossing, out of sight at x ±1000.
        Node.Y = World.Random.Next(140, 400);
        Leg(Node.X > 0 ? -1000 : 1000, Node.Y, Range(60f, 80f));
    }
}
