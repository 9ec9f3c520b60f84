using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Fishing;

/// <summary>Three sparkles twinkling on a rod picture, each at its own beat, in one 1.2 s loop.</summary>
public sealed class RodKiraEffect : Component
{
    public Node Kira1 = null!, Kira2 = null!, Kira3 = null!;
    Sequence? sequence;

    /// <summary>Sparkles added to a rod picture of the given size.</summary>
    public static RodKiraEffect AddTo(Node picture, float size)
    {
        Node Spark(string name, float x, float y) => Kit.Picture("sparkle", 60, 60, name).At(x * size, y * size).Scaled(0.1f);
        var k1 = Spark("Kira1", 0.3f, 0.35f);
        var k2 = Spark("Kira2", -0.25f, 0.1f);
        var k3 = Spark("Kira3", 0.1f, -0.3f);
        picture.With(k1, k2, k3);
        var c = picture.Add<RodKiraEffect>();
        (c.Kira1, c.Kira2, c.Kira3) = (k1, k2, k3);
        return c;
    }

    protected override void onStarted()
    {
        var seq = World.Tweens.Sequence(this);
        void Beat(Node kira, float step, float low, float high, int count)
        {
            // The loop is 1.2 s long: the second sparkle's six beats of 0.2 s fill it.
            for (int i = 0; i < count; i++) seq.Insert(i * step, kira.ScaleTo(new Vector2(i % 2 == 0 ? low : high), step, Ease.Linear));
        }
        Beat(Kira1, 0.25f, 0.1f, 0.34f, 4);
        Beat(Kira2, 0.2f, 0.02f, 0.29f, 6);
        Beat(Kira3, 0.25f, 0.08f, 0.44f, 4);
        sequence = seq.Repeat();
    }

    protected override void onDestroyed() => sequence?.Kill();
}
