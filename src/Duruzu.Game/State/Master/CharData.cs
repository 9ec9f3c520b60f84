namespace Duruzu.Game.State;

/// <summary>One fish kind, a line of "CharDataMaster". Amounts marked in thousands are multiplied on reading.</summary>
public sealed class CharData
{
    /// <summary>The highest level of a fish; the derived tables run from level 0 to it.</summary>
    public const int CHARACTOR_MAX_STEP = 100;

    readonly int index;
    readonly string name;
    readonly int unlockGachaLv;
    readonly double base_income;
    readonly double income_coef;
    readonly double base_cost;
    readonly double cost_coef;
    readonly int _rank;
    readonly int defaultTankID;
    readonly int sizeType;
    readonly int fExp;

    // Built on the first cost or performance request.
    readonly double[] costTable = new double[CHARACTOR_MAX_STEP + 1];
    readonly double[] performanceTable = new double[CHARACTOR_MAX_STEP + 1];
    bool tablesBuilt;

    int myCategoly;

    public CharData(TableLine line)
    {
        index = line.Int(0);
        name = line.Text(1);
        unlockGachaLv = line.Int(2);
        base_income = line.Thousands(3);
        income_coef = line.Double(4);
        base_cost = line.Thousands(5);
        cost_coef = line.Double(6);
        _rank = line.Int(7);
        defaultTankID = line.Int(8);
        sizeType = line.Int(9);
        fExp = line.Int(10);
    }

    public int getIndex() => index;
    public string getName() => name;
    public int getRarelityRank() => _rank;
    public int GetDefaultTankID() => defaultTankID;
    public int GetSizeType() => sizeType;
    public int GetFExp() => fExp;
    public int getUnlockGachaLv() => unlockGachaLv;

    public void setMyCategoly(int value) => myCategoly = value;
    public int getMyCategoly() => myCategoly;

    /// <summary>The money that raises the fish from level <paramref name="step"/> − 1 to <paramref name="step"/> (clamped to 0..100).</summary>
    public double getCost(int step)
    {
        BuildTables();
        return costTable[Math.Clamp(step, 0, CHARACTOR_MAX_STEP)];
    }

    /// <summary>Income per second of one fish at level <paramref name="step"/> (clamped to 0..100).</summary>
    public double getPerformance(int step)
    {
        BuildTables();
        return performanceTable[Math.Clamp(step, 0, CHARACTOR_MAX_STEP)];
    }

    // Repeated multiplication level by level, not a power, so every entry equals the step-by-step product.
    void BuildTables()
    {
        if (tablesBuilt) return;
        costTable[1] = base_cost;
        performanceTable[1] = base_income;
        for (int level = 2; level <= CHARACTOR_MAX_STEP; level++)
        {
            costTable[level] = costTable[level - 1] * cost_coef;
            performanceTable[level] = performanceTable[level - 1] * income_coef;
        }
        tablesBuilt = true;
    }
}

/// <summary>The fish table: every line of "CharDataMaster" in file order.</summary>
public sealed class CharDataMaster
{
    readonly int limit;
    readonly List<CharData> mydata;

    public CharDataMaster(TableLines lines)
    {
        mydata = new List<CharData>(lines.Count);
        for (int n = 1; n <= lines.Count; n++) mydata.Add(new CharData(lines[n]));
        limit = mydata.Count;
    }

    /// <summary>The fish of line <paramref name="index"/> (1-based, the fish index).</summary>
    public CharData getData(int index) => mydata[index - 1];

    public int getLimit() => limit;
}
