using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Aquarium;
using Duruzu.Game.State;

namespace Duruzu.Game.BigTank.Creatures;

/// <summary>
/// A big-tank creature drawn like the tank fish, one sprite swapped from its frames, whose routines are scripted
/// sequences. The base step of <see cref="Fish"/> turns its frames and starts the next routine whenever the last
/// has ended (<see cref="Fish.moveComp"/>); told to leave, it goes at once when a routine ends. x min, x max, W and
/// H below are those of the movable area, which the base takes in by half the picture at each side.
/// </summary>
public abstract class SpriteDrawnBFish : Fish
{
    /// <summary>The big-tank kind whose frames it shows.</summary>
    protected abstract int Kind { get; }

    /// <summary>fishType of this sprite-drawn kind.</summary>
    protected abstract int DrawnType { get; }

    protected override void onCreated()
    {
        base.onCreated();
        LoadFrames(Pro.Instance.GetBFishSpriteNames(Kind));
        fishType = DrawnType;
        Group.SortingLayer = FishLayers.Big2;
    }

    protected float U() => World.Random.NextSingle();

    protected float W => movableArea.Width;
    protected float H => movableArea.Height;

    protected void Place(float x, float y) => Node.LocalPosition = new Vector3(x, y, Node.LocalPosition.Z);

    /// <summary>Faces right (horizontal scale −1) or left (1).</summary>
    protected void Face(bool right) => Node.LocalScale = new Vector2(right ? -1 : 1, 1);

    protected void SetLayer(string layer) => Group.SortingLayer = layer;

    /// <summary>A routine's sequence, which ends it: <see cref="Fish.moveComp"/> is set again when it completes.</summary>
    protected Sequence Routine()
    {
        sequence?.Kill();
        moveComp = false;
        sequence = World.Tweens.Sequence(this);
        sequence.OnComplete(() => moveComp = true);
        return sequence;
    }

    /// <summary>Moves that start together at the sequence's end, after an action at that moment.</summary>
    protected static void Part(Sequence seq, Action? atStart, params Tween[] tweens)
    {
        float at = seq.Duration;
        if (atStart is not null) seq.InsertCallback(at, atStart);
        foreach (var t in tweens) seq.Insert(at, t);
    }

    protected override void onDestroyed()
    {
        sequence?.Kill();
        base.onDestroyed();
    }
}
