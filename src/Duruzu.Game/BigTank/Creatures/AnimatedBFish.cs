using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Animation;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Aquarium;

namespace Duruzu.Game.BigTank.Creatures;

/// <summary>One animation a creature shows: an animation of a part-animation file (<c>assets/animations/FILE.json</c>).</summary>
public readonly record struct AnimeTemplate(string File, string Animation);

/// <summary>
/// What every big-tank creature drawn by the part-animation player shares: its animations made once under it when it
/// is made (index = place in <see cref="AnimePrefabs"/>) and then shown one at a time, the layer it draws on, and its
/// legs: one eased move to a point, facing the way it goes. The drawings face left at horizontal scale 1.
/// The container tells it to come in (<see cref="Fish.SetNewPos"/>) and to leave (<see cref="Fish.SetChangeProv"/>);
/// it raises <see cref="Fish.ChangeEnded"/> when it has gone.
/// </summary>
public abstract class AnimatedBFish : Fish
{
    /// <summary>fishType of every animated big-tank creature.</summary>
    public const int AnimatedType = 79;

    public readonly List<Node> AnimeObjs = [];
    protected AnimationPlayer? ssRoot;
    protected Sequence? moveSeq;

    /// <summary>The creature's animations, in index order.</summary>
    public abstract IReadOnlyList<AnimeTemplate> AnimePrefabs { get; }

    /// <summary>The sorting layer of its animations; most big-tank creatures swim in front of the decorations.</summary>
    protected virtual string AnimeLayer => FishLayers.Big3;

    public AnimationPlayer? Player => ssRoot;

    /// <summary>The swimmers' single animation: the file named as the kind, its "swim".</summary>
    protected static AnimeTemplate[] Swim(string name) => [new("bigtank/" + name, "swim")];

    protected override void onCreated()
    {
        base.onCreated();
        fishType = AnimatedType;
        Group.SortingLayer = AnimeLayer;
        foreach (var t in AnimePrefabs)
        {
            var player = World.Animations.Instantiate(t.File, Node);
            if (player is null) continue; // recorded as missing by the library
            player.Select(t.Animation);
            player.SortingGroup.SortingLayer = AnimeLayer;
            AnimeObjs.Add(player.Node);
        }
    }

    /// <summary>The big tank's layers are the kind's own; the tank type changes nothing.</summary>
    public override void SetParentTankType(int type) { }

    public override void SetType(int type, bool isSetPos) { }

    public override void setMovableArea(AreaRect area) => movableArea = area;

    protected override void ResetMovableArea(bool isSetPos) { }

    protected override void setNextMove() { }

    protected override void changeForm() { }

    /// <summary>The player of animation i.</summary>
    protected AnimationPlayer PlayerOf(int i) => AnimeObjs[i].Require<AnimationPlayer>();

    /// <summary>Shows animation i and hides every other.</summary>
    protected void ShowOnly(int i)
    {
        for (int k = 0; k < AnimeObjs.Count; k++) AnimeObjs[k].SetActive(k == i);
    }

    protected bool PlayerIdle => ssRoot is not { IsPlaying: true };

    protected bool LegRunning => moveSeq is { IsPlaying: true };

    /// <summary>The movable area's left or right edge, whichever a coin toss gives (above 0.5: the left).</summary>
    protected float SideX() => World.Random.NextSingle() > 0.5f ? movableArea.X : movableArea.XMax;

    /// <summary>A height anywhere in the movable area.</summary>
    protected float AnyY() => movableArea.Y + World.Random.NextSingle() * movableArea.Height;

    /// <summary>A height a little above the current one, kept inside the movable area.</summary>
    protected float RiseY() => Math.Clamp(Node.Y + World.Random.NextSingle() * 5, movableArea.Y, movableArea.YMax);

    /// <summary>x anywhere across the middle of the tank, −250 to 250.</summary>
    protected float MiddleX() => World.Random.NextSingle() * 500 - 250;

    /// <summary>
    /// One move to (x, y) over the given seconds with quadratic ease-out, facing the way it goes, from where the
    /// creature is when the leg first runs; a leg that must start from where the creature stands now holds it there.
    /// </summary>
    protected void Leg(float x, float y, float seconds, Action? done = null, bool fromHere = false)
    {
        Node.LocalScale = new Vector2(x > Node.X ? -1 : 1, 1);
        moveSeq?.Kill();
        moveSeq = World.Tweens.Sequence(this);
        if (fromHere)
        {
            var here = Node.LocalPosition;
            moveSeq.InsertCallback(0, () => Node.LocalPosition = here);
        }
        moveSeq.Append(Node.MoveTo(new Vector3(x, y, Node.LocalPosition.Z), seconds, Ease.OutQuad));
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
