using Duruzu.Engine;

namespace Duruzu.Game.Fishing;

/// <summary>The boat's two rods, normal and gold: exactly one is shown, and its hook set is the one cast.</summary>
public sealed class FishingRod : Component
{
    public Node Normal = null!;
    public Node Gold = null!;
    public bool isGold;

    /// <summary>The rod object now in use.</summary>
    public Node ActiveType => isGold ? Gold : Normal;

    public void SetType(bool gold)
    {
        isGold = gold;
        Normal.SetActive(!gold);
        Gold.SetActive(gold);
    }

    public Node GetActiveHookSet() => ActiveType.Find("HookSet")!;
}
