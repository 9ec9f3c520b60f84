namespace Duruzu.Game.State;

/// <summary>
/// Catch shares of the fishing field, "FishingPer": line r is slot r of a stage's fish list (1..7), column c one
/// set of shares; each value is a percentage, kept as a fraction.
/// </summary>
public sealed class FishingPerData
{
    public const int COUNT_THRE = 6;
    const int Columns = 10;
    const int Slots = 7;

    /// <summary>Play-count thresholds 6, 12, …, 60; only their number (10) matters.</summary>
    readonly int[] countThres = [.. Enumerable.Range(1, Columns).Select(k => COUNT_THRE * k)];

    /// <summary>The ten columns, each the seven slot shares.</summary>
    readonly List<List<float>> percentList = [];

    public FishingPerData(TableLines lines)
    {
        lines.Require(Slots);
        for (int c = 0; c < Columns; c++)
        {
            var column = new List<float>(Slots);
            for (int r = 1; r <= Slots; r++) column.Add(lines[r].Int(c) / 100f);
            percentList.Add(column);
        }
    }

    /// <summary>The share column for a play count: the first whose step × (c + 1) reaches it; 9 is never used on six-fish stages.</summary>
    public int GetPerStage(int fishingCount, int maxFishIndex, int stageNo)
    {
        int step = stageNo switch
        {
            1 => 2,
            < 4 => 5, // stages 2 and 3, and any number below 1
            4 => 8,
            _ => 9,
        };
        int n = countThres.Length;
        int result = n - 1;
        for (int c = 0; c < n; c++)
        {
            if (step * (c + 1) >= fishingCount)
            {
                result = c;
                break;
            }
        }
        if (maxFishIndex == 6 && result == n - 1) result = n - 2;
        return result;
    }

    /// <summary>
    /// The seven shares of a cast: column 6 on stage 1, else by level difference (≤ 0 → 0, 1 → 4, 2 → 6, ≥ 3 → 8).
    /// On a six-fish stage the seventh share moves onto the sixth, so the sum is kept. A new list.
    /// </summary>
    public List<float> GetPerList(int fishingCount, int maxFishIndex, int stageNo, int levelDiff)
    {
        int column = stageNo == 1 ? 6 : levelDiff switch
        {
            <= Pro.FISHING_LEVEL_DIFF_MIN => 0,
            1 => 4,
            2 => 6,
            _ => 8,
        };
        var shares = new List<float>(percentList[column]);
        if (maxFishIndex == 6)
        {
            shares[5] += shares[6];
            shares[6] = 0;
        }
        return shares;
    }
}
