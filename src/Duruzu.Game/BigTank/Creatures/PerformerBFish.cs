using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Animation;

namespace Duruzu.Game.BigTank.Creatures;

/// <summary>
/// A performer lives in periods, each showing one of its animations: a moving one, during which it goes about in
/// legs, or a performance played in place. When a period's time is up it finishes what it is doing (the moving
/// period with one more leg), then chooses again; told to leave, it vanishes at that moment where it stands.
/// Each class gives its choice, its legs and what it does when a play ends.
/// </summary>
public abstract class PerformerBFish : AnimatedBFish
{
    protected int animationIndex = -1;

    /// <summary>The animation shown is a performance: no legs are started.</summary>
    protected bool nonMoveFlg;

    /// <summary>The period's time is up.</summary>
    protected bool animationChangeFlg;

    /// <summary>Seconds left in the period.</summary>
    protected float animationTime;

    /// <summary>It may change its animation now.</summary>
    protected bool completePrep;

    public int AnimationIndex => animationIndex;
    public bool Performing => nonMoveFlg;

    /// <summary>Whether a moving period may end with its animation still playing (else it waits for the play to end).</summary>
    protected virtual bool EndsMovingAtOnce => true;

    /// <summary>Whether the period's time being up counts now (the seal waits for the second of its pair).</summary>
    protected virtual bool MayEndPeriod => true;

    protected override void onStarted() => ChangeAnimation();

    protected override void onFrame()
    {
        if (!animationChangeFlg)
        {
            animationTime -= World.Time.DeltaTime;
            if (animationTime <= 0 && MayEndPeriod) animationChangeFlg = true;
            else if (PlayerIdle) PlayEnded();
        }
        else if (completePrep && (PlayerIdle || EndsMovingAtOnce && !nonMoveFlg)) ChangeAnimation();
        // A performer that has just vanished is being destroyed: nothing more of it moves.
        if (nonMoveFlg || state == FISH_STATE.STOP) return;
        if (!LegRunning) SetMove();
    }

    /// <summary>The play of the animation shown has ended while the period goes on: a performance plays again.</summary>
    protected virtual void PlayEnded()
    {
        if (nonMoveFlg) ssRoot?.Play(1);
    }

    /// <summary>Ends the period: vanishes when told to leave, else chooses the next animation.</summary>
    protected virtual void ChangeAnimation()
    {
        if (state is FISH_STATE.STOP or FISH_STATE.CHANGE_PROV) return;
        if (ProvFlg)
        {
            SetChangeProvMove();
            return;
        }
        Choose();
        animationChangeFlg = false;
    }

    /// <summary>The class's own choice of the next animation and its period.</summary>
    protected abstract void Choose();

    /// <summary>
    /// The next leg: across the middle at any height, or, as the last leg of a period whose time is up, off to the
    /// area's edge (x ±500).
    /// </summary>
    protected virtual void SetMove() => Leg(animationChangeFlg ? SideX() : MiddleX(), AnyY(), Range(5f, 8f), LegDone());

    /// <summary>A leg along its height to x at about 10 units a second.</summary>
    protected void Stroll(float x) => Leg(x, Node.Y, Math.Abs(x - Node.X) * Range(0.9f, 1.1f) / 10, LegDone());

    /// <summary>The last leg of a period makes the creature ready when it ends.</summary>
    protected Action? LegDone() => animationChangeFlg ? () => completePrep = true : null;

    /// <summary>Takes animation pick; when it differs from the last, the creature is first placed as given and pick shown alone.</summary>
    protected void Take(int pick, Action? placeOnChange = null)
    {
        if (pick != animationIndex)
        {
            placeOnChange?.Invoke();
            ShowOnly(pick);
        }
        animationIndex = pick;
        ssRoot = PlayerOf(pick);
    }

    /// <summary>A performance period: ready at once, in place, played once.</summary>
    protected void Perform(float seconds)
    {
        // A leg started while the moving animation played out would drag the performer off its spot.
        moveSeq?.Kill();
        animationTime = seconds;
        completePrep = true;
        nonMoveFlg = true;
        ssRoot?.Play(1);
    }

    /// <summary>A moving period of the given seconds, its animation played with the count given.</summary>
    protected void Move(float seconds, int playCount)
    {
        animationTime = seconds;
        completePrep = false;
        nonMoveFlg = false;
        ssRoot?.Play(playCount);
    }

    /// <summary>A moving period's length: a whole number of seconds from 20 to 29.</summary>
    protected int MovingSeconds() => World.Random.Next(20, 30);

    /// <summary>Stands at a side point: the area's edge, at any height.</summary>
    protected void PlaceAtSide() => Node.LocalPosition = new Vector3(SideX(), AnyY(), Node.LocalPosition.Z);

    /// <summary>Stands at a performance spot, facing as given (1 left, −1 right).</summary>
    protected void PlaceAt(float x, float y, float facing = 1)
    {
        Node.LocalPosition = new Vector3(x, y, Node.LocalPosition.Z);
        Node.LocalScale = new Vector2(facing, 1);
    }
}

/// <summary>
/// The penguins and the seal, which come in walking or swimming from the middle when made the new main creature,
/// and then choose nothing at their start.
/// </summary>
public abstract class EnteringPerformer : PerformerBFish
{
    /// <summary>Index of the moving animation.</summary>
    protected const int Moving = 1;

    /// <summary>Set by <see cref="SetNewPos"/>: the first animation is chosen.</summary>
    protected bool newFlg;

    /// <summary>How the moving animation plays when it starts: once, or with the count unchanged.</summary>
    protected abstract int MovingPlayCount { get; }

    protected override void onStarted()
    {
        if (!newFlg) ChangeAnimation();
    }

    public override void SetNewPos()
    {
        animationIndex = Moving;
        ShowOnly(Moving);
        ssRoot = PlayerOf(Moving);
        Move(MovingSeconds(), MovingPlayCount);
        animationChangeFlg = false;
        moveSeq?.Kill();
        Node.LocalPosition = new Vector3(0, 200, Node.LocalPosition.Z);
        SetMove();
        newFlg = true;
    }

    /// <summary>Takes animation pick; leaving its performance it stands at a side point, starting one at (0, 400) facing left.</summary>
    protected void Take(int pick, int performance) => Take(pick, () =>
    {
        if (animationIndex == performance) PlaceAtSide();
        else if (pick == performance) PlaceAt(0, 400);
    });
}
