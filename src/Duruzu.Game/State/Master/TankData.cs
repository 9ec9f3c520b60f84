namespace Duruzu.Game.State;

/// <summary>A tank, a line of "TankData".</summary>
public sealed class TankData
{
    public const int TANK_RANK_MAX = 10;

    readonly int tankID;
    readonly int tankType;
    readonly int fishRank;
    readonly string tankName;

    /// <summary>Rank-up cost by tank rank 0..10; ranks 0 and 1 cost nothing.</summary>
    readonly List<int> costDic = [0, 0];

    public TankData(TableLine line)
    {
        tankID = line.Int(0);
        tankType = line.Int(1);
        fishRank = line.Int(2);
        tankName = line.Text(3);
        for (int rank = 2; rank <= TANK_RANK_MAX; rank++) costDic.Add(line.Int(rank + 2));
    }

    public int GetTankID() => tankID;

    /// <summary>0 a small tank, 1 a middle-size tank.</summary>
    public int GetTankType() => tankType;

    public int GetFishRank() => fishRank;
    public string GetTankName() => tankName;
    public int GetCost(int rank) => costDic[Math.Clamp(rank, 0, TANK_RANK_MAX)];
}
