namespace Duruzu.Game.State;

/// <summary>A fishing stage, a line of "FStageData".</summary>
public sealed class FStageData
{
    /// <summary>Number of fish columns (5..11) on a line.</summary>
    public const int INDEX_CNT_MAX = 7;

    readonly int stageNo;
    readonly string stageName;
    readonly int reqLevel;
    readonly int expBonus;
    readonly double releaseCost;
    readonly List<int> fishIndexes = [];

    public FStageData(TableLine line)
    {
        stageNo = line.Int(0);
        stageName = line.Text(1);
        reqLevel = line.Int(2);
        expBonus = line.Int(3);
        releaseCost = line.Double(4); // plain money, not in thousands
        for (int k = 0; k < INDEX_CNT_MAX; k++)
        {
            int fish = line.Int(5 + k);
            if (fish > 0) fishIndexes.Add(fish); // 0 marks an empty slot
        }
    }

    public int GetStageNo() => stageNo;
    public string GetStageName() => stageName;
    public int GetReqLevel() => reqLevel;
    public int GetExpBonus() => expBonus;
    public double GetReleaseCost() => releaseCost;
    public int GetFishIndexCount() => fishIndexes.Count;

    /// <summary>A copy of the stage's fish, common to rare; the caller may change it.</summary>
    public List<int> GetFishIndexList() => [.. fishIndexes];
}
