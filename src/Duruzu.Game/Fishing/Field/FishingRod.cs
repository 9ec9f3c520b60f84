using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;

namespace Duruzu.Game.Fishing;

/// <summary>
/// The boat's two rods, normal and gold: exactly one is shown, and its hook set is the one cast. Changing the kind
/// swings the new rod up into place (this component sits on the rods' pivot, RodSet) and lets its hook swing out.
/// </summary>
public sealed class FishingRod : Component
{
    public Node Normal = null!;
    public Node Gold = null!;
    public bool isGold;
    Sequence? sequence;

    /// <summary>The rod object now in use.</summary>
    public Node ActiveType => isGold ? Gold : Normal;

    public void SetType(bool gold)
    {
        if (gold == isGold) return;
        isGold = gold;
        Normal.SetActive(!gold);
        Gold.SetActive(gold);
        sequence?.Kill();
        var rodSet = Node;
        var hookSet = GetActiveHookSet();
        // The pivot starts tilted 36° up; the hook set starts level in the world, so its local angle offsets the tilt.
        rodSet.LocalAngle = 36;
        hookSet.LocalAngle = -36;
        var parts = new[] { ActiveType.Find("RodSprite"), hookSet.Find("Line"), hookSet.Find("Hook") }
            .Select(n => n?.Get<SpriteView>()).OfType<SpriteView>().ToList();
        sequence = World.Tweens.Sequence(this).Insert(0, rodSet.RotateTo(0, 0.35f));
        foreach (var part in parts)
        {
            part.Color = new Color(1, 1, 1, 0);
            sequence.Insert(0, part.FadeTo(1, 0.35f));
        }
        // Once the pivot is level the hook set's local angle is its world angle: it swings out and settles.
        sequence.Append(hookSet.RotateTo(30, 0.16f)).Append(hookSet.RotateTo(-15, 0.16f)).Append(hookSet.RotateTo(0, 0.1f));
    }

    public Node GetActiveHookSet() => ActiveType.Find("HookSet")!;
}
