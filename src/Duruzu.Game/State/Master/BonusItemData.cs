namespace Duruzu.Game.State;

/// <summary>A souvenir, a line of "BonusItemData".</summary>
public sealed class BonusItemData
{
    readonly int index;
    readonly string name1;
    readonly string name2;
    readonly int fishIndex;
    readonly int relFishIndex;
    readonly int bonusPer;
    readonly string expText;
    readonly double relCost;

    public BonusItemData(TableLine line)
    {
        index = line.Int(0);
        name1 = line.Text(1);
        name2 = line.Text(2);
        fishIndex = line.Int(3);
        relFishIndex = line.Int(4);
        bonusPer = line.Int(5);
        expText = line.MultiLine(6);
        relCost = line.Thousands(7);
    }

    public int GetIndex() => index;

    /// <summary>The two name lines; a new array.</summary>
    public string[] GetNames() => [name1, name2];

    /// <summary>The fish the souvenir pictures; 0 when it has a picture of its own.</summary>
    public int GetFishIndex() => fishIndex;

    /// <summary>What unlocks it: a fish index up to 999, or 1000 + a big-tank creature.</summary>
    public int GetRelFishIndex() => relFishIndex;

    /// <summary>Percent added to all income while developed.</summary>
    public int GetBonusPer() => bonusPer;

    public string GetExpText() => expText;
    public double GetRelCost() => relCost;
}
