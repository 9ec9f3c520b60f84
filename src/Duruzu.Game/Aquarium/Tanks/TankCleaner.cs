using Duruzu.Engine;
using Duruzu.Engine.Tweens;

namespace Duruzu.Game.Aquarium;

/// <summary>
/// A small looping bounce for a tank template's money mark: it squashes, springs up 5 units and lands, then rests
/// 1 s (1.75 s a cycle, linear).
/// </summary>
public sealed class TankCleaner : Component
{
    public Node MoneyMark = null!;
    Sequence? sequence;

    protected override void onStarted()
    {
        sequence = World.Tweens.Sequence(this)
            .Insert(0, MoneyMark.ScaleYTo(0.95f, 0.25f, Ease.Linear))
            .Insert(0.25f, MoneyMark.ScaleYTo(1.05f, 0.1f, Ease.Linear))
            .Insert(0.35f, MoneyMark.ScaleYTo(1, 0.1f, Ease.Linear))
            .Insert(0.25f, MoneyMark.MoveYTo(5, 0.25f, Ease.Linear))
            .Insert(0.5f, MoneyMark.MoveYTo(0, 0.25f, Ease.Linear))
            .AppendInterval(1)
            .Repeat();
    }

    protected override void onDestroyed() => sequence?.Kill();
}
