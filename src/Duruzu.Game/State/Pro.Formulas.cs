namespace Duruzu.Game.State;

/// <summary>The login-bonus reward kinds.</summary>
public enum LOGBO_TYPE
{
    SMONEY = 0,
    CHICKET = 1,
    SPROD = 2,
}

/// <summary>One login-bonus reward: its kind and amount (<see cref="dValue"/> is always 0 here).</summary>
public readonly record struct LogboData(LOGBO_TYPE type, int iValue, double dValue);

/// <summary>The formulas and look-ups that turn master data into game values: income, factors, names and rewards.</summary>
public sealed partial class Pro
{
    /// <summary>
    /// Income per second of all owned fish of a kind: level income × count × common multiplier × tank factor ×
    /// class-training factor, multiplied in this order. <paramref name="rankBonus"/> does not enter it.
    /// </summary>
    public double getCharSpeed(int index, int step, int stock, int tankRank, double rankBonus, double nowArchivementsBonus, int rankGrade)
    {
        if (stock == 0) return 0;
        var fish = charDatas.getData(index);
        double perf = fish.getPerformance(step);
        double tank = GetTankAbi(tankRank);
        double grade = GetGradeAbi(fish.getRarelityRank(), rankGrade);
        return perf * stock * nowArchivementsBonus * tank * grade;
    }

    /// <summary>The income multiplier of a tank rank; 1 for no tank (rank 0 or below).</summary>
    public double GetTankAbi(int tankLevel) => tankLevel <= 0 ? 1 : tankAbiList[Math.Min(tankLevel, TANK_RANK_MAX)];

    /// <summary>The class-training factor of a fish rank at a grade (grade clamped to 1..10).</summary>
    public double GetGradeAbi(int rank, int grade) => gradeAbiList[rank]!.GetEffect(grade);

    /// <summary>The effect text of the next tank rank.</summary>
    public string GetTankNextAbiStr(int tankRank)
    {
        if (tankRank == TANK_RANK_MAX) return "";
        if (tankRank < 2) return "売上自動回収";
        int n = (int)(tankAbiList[tankRank + 1] / tankAbiList[tankRank]);
        return "さらに売上 " + n + " 倍";
    }

    /// <summary>The effect text of a tank rank; empty without a game state.</summary>
    public static string GetTankAbiString(int tankRank, StatusManager? status)
    {
        if (status is null) return "";
        if (tankRank < 2) return "初期状態";
        if (tankRank == 2) return "売上自動回収";
        return "売上速度 " + (int)((status.GetTankBonus(tankRank) - 1) * 100) + "%UP";
    }

    public string GetCharaName(int fishID) => charDatas.getData(fishID).getName();
    public int GetDefaultFishSetTankID(int fishID) => charDatas.getData(fishID).GetDefaultTankID();
    public int GetFishSizeType(int fishID) => charDatas.getData(fishID).GetSizeType();
    public int GetFishExp(int index) => charDatas.getData(index).GetFExp();
    public int GetFStageReqLevel(int stageNo) => fStageDataList[stageNo]!.GetReqLevel();
    public int GetFStageExpBonus(int stageNo) => fStageDataList[stageNo]!.GetExpBonus();

    /// <summary>The EXP that passes a fishing level.</summary>
    public int GetFishingNextExp(int currentLevel) => fishingExpTable[currentLevel];

    public List<int> GetGettableFishList(int stageNo) => fStageDataList[stageNo]!.GetFishIndexList();
    public string GetBFishName(int bFishType) => bCharaDatas[bFishType]!.GetName();
    public int GetCharaIndexByOmiyageIndex(int omiyageIdx) => bonusItems[omiyageIdx]!.GetFishIndex();

    public string GetThemeName(int theme) => ThemeName(0, theme);
    public string GetBigThemeName(int theme) => ThemeName(1, theme);

    string ThemeName(int tankType, int theme)
    {
        foreach (var row in themeDatas)
            if (row.GetTankType() == tankType && row.GetThemeNo() == theme) return row.GetThemeName();
        return "デフォルト";
    }

    public OmikujiData GetOmikujiData() => omikujiDatas[MyUtil.xGetRandom(0, omikujiDatas.Count - 1)];

    /// <summary>A caught size, uniform over the fish's size range, both ends included.</summary>
    public int GetRandomFishSize(int type)
    {
        var entry = collectionData.getNCharaData(type);
        return MyUtil.xGetRandom(entry.GetMinSize(), entry.GetMaxSize());
    }

    // ---------------------------------------------------------------- goals and rewards

    /// <summary>The target of a daily goal type; −1 for any other type.</summary>
    public static int GetAchievementValue_Daily(int type) => type switch
    {
        (int)ACHIEVEMENT_TYPE.DAILY_BUS_REWARD => 2,
        (int)ACHIEVEMENT_TYPE.DAILY_MINI_GACHA => 6,
        (int)ACHIEVEMENT_TYPE.DAILY_SHOW => 2,
        (int)ACHIEVEMENT_TYPE.DAILY_FISHING => 14,
        (int)ACHIEVEMENT_TYPE.DAILY_ALL => 4,
        _ => -1,
    };

    /// <summary>The target of a lasting goal type (50..55) at a step; −1 above step 20.</summary>
    public int GetAchievementValue_Total(int type, int step)
    {
        var row = achievementCountDatas[type - 49]!;
        LogWrapper.Trace("GetAchievementValue_Total" + achievementCountDatas.Count + "," + row);
        return row.GetCount(step);
    }

    public int GetAchievementBonus_Total(int type, int step)
    {
        var row = achievementBonusDatas[type - 49]!;
        LogWrapper.Trace("GetAchievementBonus_Total" + achievementBonusDatas.Count + "," + row);
        return row.GetBonus(step);
    }

    /// <summary>The reward kind of a goal type (<see cref="ACHIEVEMENT_REWARD_TYPE"/>); the daily flag does not enter it.</summary>
    public static int GetAchievementRewardType(bool isDaily, int type) => type switch
    {
        0 or 1 or 50 => (int)ACHIEVEMENT_REWARD_TYPE.CHICKET,
        2 or 55 => (int)ACHIEVEMENT_REWARD_TYPE.SUB_MONEY,
        3 or 4 or 53 => (int)ACHIEVEMENT_REWARD_TYPE.SP_ROD,
        _ => (int)ACHIEVEMENT_REWARD_TYPE.MAIN_MONEY,
    };

    /// <summary>The login-bonus reward of a day of the seven-day cycle.</summary>
    public LogboData GetLogboData(int day) => day switch
    {
        1 or 3 or 5 => new(LOGBO_TYPE.CHICKET, 1, 0),
        2 or 4 or 6 => new(LOGBO_TYPE.SMONEY, (int)(StatusManager.Instance.GetBonusSmoneyValue() / 2.5f), 0),
        _ => new(LOGBO_TYPE.SPROD, 3, 0),
    };

    // ---------------------------------------------------------------- small look-ups

    public static int GetShowEffectCoef(int resultType) => resultType switch
    {
        0 => 10,
        1 => 7,
        2 => 4,
        _ => 2,
    };

    public bool GetIsBig(int fishIdx) => fishIdx > FISH_NUM;
    public static (int First, int Second) GetTankIDsFromLineIdx(int lineIdx) => (2 * lineIdx + 1, 2 * lineIdx + 2);

    public int GetFishingFishLevel(int fishType) => fishType switch
    {
        <= 10 => 0,
        <= 40 => 3,
        <= 60 => 5,
        <= 80 => 8,
        _ => 10,
    };
}
