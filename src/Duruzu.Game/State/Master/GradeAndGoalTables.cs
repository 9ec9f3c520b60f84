namespace Duruzu.Game.State;

/// <summary>Class-training income factors of one fish rank, a line of "RankGradeUpEffectData".</summary>
public sealed class RankGradeUpEffectData
{
    public const int RANK_GRADE_MAX = 10;

    readonly int rank;
    readonly Dictionary<int, double> effectDic = [];

    public RankGradeUpEffectData(TableLine line)
    {
        rank = line.Int(0);
        for (int grade = 1; grade <= RANK_GRADE_MAX; grade++) effectDic[grade] = line.Double(grade);
    }

    public int GetRank() => rank;
    public double GetEffect(int grade) => effectDic[Math.Clamp(grade, 1, RANK_GRADE_MAX)];
}

/// <summary>Class-training heart-coin costs of one fish rank, a line of "RankGradeUpCostData".</summary>
public sealed class RankGradeUpCostData
{
    public const int RANK_GRADE_MAX = 10;

    readonly int rank;

    /// <summary>Column g is the price of grade g → g + 1; that of grade 10 is never charged.</summary>
    readonly Dictionary<int, int> costDic = [];

    public RankGradeUpCostData(TableLine line)
    {
        rank = line.Int(0);
        for (int grade = 1; grade <= RANK_GRADE_MAX; grade++) costDic[grade] = line.Int(grade);
    }

    public int GetRank() => rank;

    public int GetCost(int grade)
    {
        int cost = costDic[Math.Clamp(grade, 1, RANK_GRADE_MAX)];
        LogWrapper.Trace("GetCost", cost);
        return cost;
    }
}

/// <summary>Targets of one lasting goal type, a line of "AchievementCountData" (line k is type 49 + k).</summary>
public sealed class AchievementCountData
{
    public const int ACHIEVEMENT_RANK_MAX = 20;

    readonly int achievementNo;
    readonly Dictionary<int, int> countDic = [];

    public AchievementCountData(TableLine line)
    {
        achievementNo = line.Int(0);
        for (int step = 1; step <= ACHIEVEMENT_RANK_MAX; step++) countDic[step] = line.Int(step);
    }

    public int GetAchievementID() => achievementNo;

    /// <summary>The target of a step; −1 past the last step, step 1's below the first.</summary>
    public int GetCount(int step) => step > ACHIEVEMENT_RANK_MAX ? -1 : countDic[Math.Max(step, 1)];
}

/// <summary>Rewards of one lasting goal type, a line of "AchievementBonusData"; loaded, though rewards come from formulas.</summary>
public sealed class AchievementBonusData
{
    readonly int achievementNo;
    readonly Dictionary<int, int> bonusDic = [];

    public AchievementBonusData(TableLine line)
    {
        achievementNo = line.Int(0);
        for (int step = 1; step <= AchievementCountData.ACHIEVEMENT_RANK_MAX; step++) bonusDic[step] = line.Int(step);
    }

    public int GetAchievementID() => achievementNo;

    /// <summary>The reward of a step clamped to 1..20: past the last step it stays at step 20's.</summary>
    public int GetBonus(int step) => bonusDic[Math.Clamp(step, 1, AchievementCountData.ACHIEVEMENT_RANK_MAX)];
}
