using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Tweens;

namespace Duruzu.Game.Fishing;

/// <summary>The glow round the hook on night stages, breathing between 0.85 and 1 every 1.6 s.</summary>
public sealed class HookLight : Component
{
    Sequence? sequence;

    protected override void onStarted() =>
        sequence = World.Tweens.Sequence(this).Append(Node.ScaleTo(new Vector2(0.85f, 0.85f), 0.8f, Ease.Linear))
            .Append(Node.ScaleTo(Vector2.One, 0.8f, Ease.Linear)).Repeat();

    protected override void onDestroyed() => sequence?.Kill();
}
