using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Animation;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Aquarium;

namespace Duruzu.Game.BigTank.Creatures;

/// <summary>
/// A big-tank creature drawn by the part-animation player: its animations are made once under it and shown one at a
/// time, and it swims legs of 5 to 8 s over the middle of the tank, each rising at most 5 units, entering from a side
/// (x ±1000) and leaving by swimming off to one (x ±600). Kinds without part animations of their own show their
/// still frames in turn instead. The container tells it to come in (<see cref="SetNewPos"/>) and to leave
/// (<see cref="Fish.SetChangeProv"/>); it raises <see cref="Fish.ChangeEnded"/> when it has gone.
/// </summary>
public class AnimatedBFish : Fish
{
    /// <summary>fishType of every animated big-tank creature.</summary>
    public const int AnimatedType = 79;

    /// <summary>Seconds each still frame is shown, for the kinds drawn from frames.</summary>
    const float FrameSeconds = 0.35f;

    public string[] AnimePrefabs = [];
    public readonly List<Node> AnimeObjs = [];
    protected AnimationPlayer? ssRoot;
    protected Sequence? moveSeq;
    float frameClock;

    /// <summary>Makes the animations (or, with none, loads the kind's stills) on the layer the kind draws on.</summary>
    public void Setup(int bType, string layer, params string[] animations)
    {
        AnimePrefabs = animations;
        Group.SortingLayer = layer;
        if (animations.Length == 0) SetBType(bType);
        fishType = AnimatedType;
        foreach (var name in AnimePrefabs)
        {
            if (World.Animations.Instantiate(name, Node) is not { } player) continue;
            player.SortingGroup.SortingLayer = layer;
            AnimeObjs.Add(player.Node);
        }
    }

    /// <summary>The big tank's layers are the kind's own; the tank type changes nothing.</summary>
    public override void SetParentTankType(int type) => parentTankType = type;

    public override void SetType(int type, bool isSetPos) { }

    public override void setMovableArea(AreaRect area) => movableArea = area;

    protected override void ResetMovableArea(bool isSetPos) { }

    protected override void setNextMove() { }

    protected override void changeForm() { }

    protected override void onStarted() => ChangeAnimation();

    /// <summary>The entry: from a side at a height of 140 to 399, its animation playing.</summary>
    protected virtual void ChangeAnimation()
    {
        if (state is FISH_STATE.STOP or FISH_STATE.CHANGE_PROV) return;
        if (ProvFlg)
        {
            SetChangeProvMove();
            return;
        }
        Node.LocalPosition = new Vector3(World.Random.NextSingle() > 0.5f ? 1000 : -1000, World.Random.Next(140, 400), Node.LocalPosition.Z);
        if (ssRoot is null && AnimeObjs.Count > 0)
        {
            ssRoot = AnimeObjs[0].Require<AnimationPlayer>();
            ssRoot.Play();
        }
    }

    protected override void onFrame()
    {
        if (AnimeObjs.Count == 0) StepFrames();
        if (moveSeq is { IsPlaying: true }) return;
        if (ProvFlg) SetChangeProvMove();
        else SetMove();
    }

    void StepFrames()
    {
        frameClock += World.Time.DeltaTime;
        if (frameClock < FrameSeconds || sprites is not { Count: > 1 }) return;
        frameClock = 0;
        curFrame = (curFrame + 1) % sprites.Count;
        MainSpriteRenderer.Sprite = sprites[curFrame];
    }

    /// <summary>The next leg: anywhere across the middle, a little higher at most.</summary>
    protected virtual void SetMove()
    {
        float y = Math.Clamp(Node.LocalPosition.Y + World.Random.NextSingle() * 5, movableArea.Y, movableArea.YMax);
        Leg(World.Random.NextSingle() * 500 - 250, y, Range(5f, 8f));
    }

    /// <summary>Swims off to a side from wherever it is, then reports that it has gone.</summary>
    protected override void SetChangeProvMove()
    {
        ProvFlg = false;
        state = FISH_STATE.CHANGE_PROV;
        float x = World.Random.NextSingle() < 0.5f ? -600 : 600;
        Leg(x, Node.LocalPosition.Y + World.Random.NextSingle() * 5, Range(5f, 8f), CompChangeProv);
    }

    /// <summary>Made the new main creature: from the middle at y 250 it takes its first leg.</summary>
    public override void SetNewPos()
    {
        moveSeq?.Kill();
        Node.LocalPosition = new Vector3(0, 250, Node.LocalPosition.Z);
        Leg(World.Random.NextSingle() * 500 - 250, Math.Clamp(250, movableArea.Y, movableArea.YMax), Range(5f, 8f));
    }

    /// <summary>One move to (x, y), facing the way it goes (the drawings face left at scale 1).</summary>
    protected void Leg(float x, float y, float seconds, Action? done = null)
    {
        Node.LocalScale = new Vector2(x > Node.LocalPosition.X ? -1 : 1, 1);
        moveSeq?.Kill();
        moveSeq = World.Tweens.Sequence(this).Append(Node.MoveTo(new Vector3(x, y, Node.LocalPosition.Z), seconds, Ease.OutQuad));
        if (done is not null) moveSeq.AppendCallback(done);
    }

    protected override void onDestroyed()
    {
        foreach (var n in AnimeObjs) n.Destroy();
        AnimeObjs.Clear();
        moveSeq?.Kill();
        base.onDestroyed();
    }
}
