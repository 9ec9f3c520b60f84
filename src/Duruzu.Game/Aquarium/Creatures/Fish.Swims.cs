using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Tweens;

namespace Duruzu.Game.Aquarium;

/// <summary>The swims others ask of a creature: the swap out and in of the big tank, and the new arrival's show.</summary>
public partial class Fish
{
    /// <summary>Swims out to the nearer side (±500) over 7–9 s, then hides and reports; the next type is chosen by the caller.</summary>
    public void SetChangeTypeAnime(int nextType)
    {
        _ = nextType;
        state = FISH_STATE.CHANGE_TYPE;
        changeFormTime = 1;
        StopMoves();
        sequence2?.Kill();
        var here = Node.LocalPosition;
        MainSpriteRenderer.FlipX = here.X >= 0;
        float x = here.X < 0 ? -500 : 500;
        float y = here.Y + (IsFloorType(sizeType) ? 0 : Range(-5f, 5f));
        sequence2 = World.Tweens.Sequence(this)
            .Append(Node.MoveTo(new Vector3(x, y, here.Z), Range(7f, 9f), Ease.Linear))
            .AppendCallback(() =>
            {
                Node.SetActive(false);
                state = FISH_STATE.CHANGE_TYPE_WAIT;
                changeFormTime = 0.5f;
                ChangeEnded?.Invoke(miniIndex);
            });
    }

    /// <summary>Appears at the nearer side and swims into the middle over 7–9 s, then wanders.</summary>
    public void SetChangeTypeAnime2()
    {
        sequence2?.Kill();
        state = FISH_STATE.CHANGE_TYPE;
        changeFormTime = 1;
        StopMoves();
        var area = SwimArea();
        var here = Node.LocalPosition;
        MainSpriteRenderer.FlipX = here.X < 0;
        float startY = sizeType is 5 or 6 or 8 ? area.Y : area.Y + area.Height * World.Random.NextSingle();
        Node.LocalPosition = new Vector3(here.X < 0 ? -500 : 500, startY, here.Z);
        float ty = sizeType is 5 or 6 ? area.Y : Range(300, 400);
        sequence2 = World.Tweens.Sequence(this)
            .Append(Node.MoveTo(new Vector3(Range(-100, 100), ty, 0), Range(7f, 9f), Ease.Linear))
            .AppendCallback(() =>
            {
                state = FISH_STATE.MOVE;
                changeFormTime = 0.5f;
            });
    }

    /// <summary>
    /// The new arrival's show: rises from the top edge to the middle, darts left, right and left again, fading in from
    /// 0.5 s; it then waits at the left edge in <see cref="FISH_STATE.OUTER_MOVE"/> until its owner lets it go.
    /// </summary>
    public void SetNewGetAnimation()
    {
        state = FISH_STATE.OUTER_MOVE;
        StopMoves();
        MainSpriteRenderer.FlipX = false;
        sequence?.Kill();
        var area = movableArea;
        Node.LocalPosition = new Vector3(0, area.YMax, 0);
        MainSpriteRenderer.Alpha = 0;
        sequence = World.Tweens.Sequence(this)
            .Append(Node.MoveYTo(area.YMax, 0.5f))
            .Append(Node.MoveYTo(area.CenterY, 0.8f))
            .Append(Node.MoveXTo(area.X, 0.3f))
            .AppendCallback(() => MainSpriteRenderer.FlipX = true)
            .Append(Node.MoveXTo(area.XMax, 0.5f))
            .AppendCallback(() => MainSpriteRenderer.FlipX = false)
            .Append(Node.MoveXTo(area.X, 0.5f))
            .Insert(0.5f, MainSpriteRenderer.FadeTo(1, 0.3f));
    }
}
