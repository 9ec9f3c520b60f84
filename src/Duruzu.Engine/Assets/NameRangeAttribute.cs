namespace Duruzu.Engine.Assets;

/// <summary>
/// Marks a whole number that asset names are composed from ("BGM_" + it) with the values it takes, first to last
/// inclusive, so that ./dev check can prove every name so composed. The arguments are literals or constants.
/// </summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field | AttributeTargets.Parameter)]
public sealed class NameRangeAttribute(int first, int last) : Attribute
{
    public int First { get; } = first;
    public int Last { get; } = last;
}
