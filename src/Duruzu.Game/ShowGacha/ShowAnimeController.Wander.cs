using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.Ui;

namespace Duruzu.Game.ShowGacha;

/// <summary>
/// The wandering bubble: it drifts from spot to spot over the stage (the time grows with the square of the
/// distance: 100 units take 2 s) and pops when tapped, letting its item float up; then it comes back elsewhere.
/// It scores nothing.
/// </summary>
public sealed partial class ShowAnimeController
{
    /// <summary>Squared units a second of the bubble's drift.</summary>
    const float DriftRate = 5000;

    Sequence? sequence, sequence2;

    protected override void onStarted()
    {
        TakeCellMaps();
        sequence2 = World.Tweens.Sequence(BubbleSub)
            .Append(BubbleSub.MoveYTo(20, 1, Ease.Linear))
            .Append(BubbleSub.MoveYTo(0, 1, Ease.Linear))
            .Repeat();
    }

    protected override void onEnabled() => MyClickManager.Instance.addEventListener(BubbleTouchArea, OnTouchBubble);
    protected override void onDisabled() => MyClickManager.Instance.removeEventListener(BubbleTouchArea);

    Vector3 RandomSpot() => new(World.Random.Next(-300, 300), World.Random.Next(300, 500), 0);

    public void CreateBabbleMove()
    {
        World.Tweens.Kill(Bubble);
        var target = RandomSpot();
        float q = Vector3.DistanceSquared(Bubble.LocalPosition, target);
        World.Log.Info(LOG_TAG + "CreateBabbleMove()" + q);
        Bubble.MoveTo(target, q / DriftRate).OnComplete(CreateBabbleMove);
    }

    /// <summary>After the phase clock: a pop that has played out brings the bubble back whole, elsewhere.</summary>
    void WanderFrame()
    {
        if (ssRootAnime1_Bubble is not { } pop || pop.IsPlaying) return;
        pop.Play(1);
        pop.Pause();
        Item.Node.LocalPosition = new Vector3(-3.5f, -0.94f, 0);
        Item.Color = Item.Color with { A = 1 };
        Bubble.LocalPosition = RandomSpot();
        CreateBabbleMove();
    }

    public void OnTouchBubble(MouseEvent e)
    {
        if (ssRootAnime1_Bubble is not { IsPaused: true } pop) return;
        pop.Resume();
        sequence?.Kill();
        sequence = World.Tweens.Sequence(Item.Node)
            .Insert(0, Item.Node.MoveYTo(50, 0.5f))
            .Insert(0, Item.FadeTo(0, 0.5f));
    }

    protected override void onDestroyed()
    {
        sequence?.Kill();
        sequence2?.Kill();
    }
}
