namespace Duruzu.Game.State;

/// <summary>
/// Goals, fishing stages, tank objects, accessories, themes and the big-tank slots. The progress and the reached
/// step of goal type t are entries t + 1 of their lists, for daily and lasting goals alike.
/// </summary>
public sealed partial class StatusManager
{
    /// <summary>Set by every accessory-state change; the heads-up display reads and clears it.</summary>
    public bool IsAcceStatChanged = true;

    public event Action? AchValChanged;

    // ---------------------------------------------------------------- goals

    public void AddAchievementValue(int value, int type)
    {
        myData.achievementValues[type + 1] += value;
        AchValChanged?.Invoke();
    }

    public void SetAchievementValue(bool isDaily, int value, int type)
    {
        myData.achievementValues[type + 1] = value;
        AchValChanged?.Invoke();
    }

    public void SetAchievementStep(bool isDaily, int type, int step) => myData.achievementSteps[type + 1] = step;
    public long GetAchievementValue(bool isDaily, int type) => myData.achievementValues[type + 1];
    public int GetAchievementStep(bool isDaily, int type) => myData.achievementSteps[type + 1];
    public int GetAchievementClearValue(bool isDaily, int type) => 10;

    /// <summary>The reward amount of a goal at a step, by its reward kind; the heart-coin amounts in single precision.</summary>
    public double GetAchievementRewardValue(bool isDaily, int type, int step)
    {
        bool lasting = type >= 50;
        return (Pro.ACHIEVEMENT_REWARD_TYPE)Pro.GetAchievementRewardType(isDaily, type) switch
        {
            Pro.ACHIEVEMENT_REWARD_TYPE.MAIN_MONEY => _PERSEC_MONEY * 30 * 60,
            Pro.ACHIEVEMENT_REWARD_TYPE.SUB_MONEY => _PERSEC_SMONEY * (lasting && step >= 3 ? 45f : 15f) * 60f,
            Pro.ACHIEVEMENT_REWARD_TYPE.CHICKET => lasting ? 3 : 1,
            Pro.ACHIEVEMENT_REWARD_TYPE.DIA => 5,
            Pro.ACHIEVEMENT_REWARD_TYPE.SP_ROD => lasting ? 2 : 1,
            _ => 0,
        };
    }

    // ---------------------------------------------------------------- fishing stages

    public int GetFishingStageStat(int stageNo) => stageNo is >= 1 and <= Pro.FISHING_STAGE_NUM ? myData.fishingStageStat[stageNo] : 0;

    /// <summary>Stores a stage state; a release also restarts the count of simulated absences and logs a row.</summary>
    public void SetFishingStageStat(int stageNo, int stat)
    {
        if (stageNo is < 1 or > Pro.FISHING_STAGE_NUM) return;
        myData.fishingStageStat[stageNo] = stat;
        if (stat != (int)Pro.FSTAGE_STAT.RELEASED) return;
        myData.testHouchiCnt2 = 0;
        AddTestLog("釣り場" + stageNo + "解放");
    }

    public int GetFishingStagePlayCnt(int stageNo) => myData.fishingStagePlayCnt[stageNo];
    public void SetFishingStagePlayCnt(int stageNo, int playCnt) => myData.fishingStagePlayCnt[stageNo] = playCnt;

    /// <summary>The rank of the last kind catchable on the highest released stage; 1 when none is released.</summary>
    public int GetAvailRank()
    {
        var pro = Pro.Instance;
        for (int s = Pro.FISHING_STAGE_NUM; s >= 1; s--)
        {
            if (GetFishingStageStat(s) != (int)Pro.FSTAGE_STAT.RELEASED) continue;
            var fish = pro.GetGettableFishList(s);
            return fish.Count == 0 ? 1 : (fish[^1] + 9) / 10;
        }
        return 1;
    }

    /// <summary>1 + the number of stages released one after another from stage 1.</summary>
    public int GetGachaIndexMax() => 1 + ReleasedRunFrom(1);

    /// <summary>100^(stage − 2) × 10^8 (single precision) for stages 2..32, else 0.</summary>
    public double GetFishingStageReleaseCost(int stageNo) =>
        stageNo is >= 2 and <= Pro.FISHING_STAGE_NUM ? MathF.Pow(100f, stageNo - 2) * 1e8f : 0;

    int ReleasedRunFrom(int first)
    {
        int n = 0;
        for (int s = first; s <= Pro.FISHING_STAGE_NUM && GetFishingStageStat(s) == (int)Pro.FSTAGE_STAT.RELEASED; s++) n++;
        return n;
    }

    // ---------------------------------------------------------------- tank objects (golden-boot progress 0..7, 7 won)

    public int GetObjePos(int index) => index is >= 1 and <= Pro.OBJE_NUM ? myData.objesAvail[index] : 0;

    public void SetObjePos(int index, int isAvail)
    {
        if (index is >= 1 and <= Pro.OBJE_NUM) myData.objesAvail[index] = isAvail;
    }

    public bool GetObjeAvail(int index) => index is >= 1 and <= Pro.OBJE_NUM && myData.objesAvail[index] > 6;

    /// <summary>The first won object that stands in a tank; −1 when none.</summary>
    public int GetObjeIndex(int tankID)
    {
        var pro = Pro.Instance;
        for (int i = 1; i <= Pro.OBJE_NUM; i++)
            if (GetObjeAvail(i) && pro.objeDatas[i]!.GetTankIndex() == tankID) return i;
        return -1;
    }

    public int GetEntranceObjeAvail() => GetObjeIndex(-1) > 0 ? 1 : 0;

    // ---------------------------------------------------------------- accessories: −1 locked, 0 unlocked, 1 owned

    public int GetAcceStat(int index) => myData.acceStats[index];

    public void SetAcceStat(int index, int value)
    {
        myData.acceStats[index] = value;
        IsAcceStatChanged = true;
    }

    /// <summary>Some accessory is still locked although enough fish kinds are owned to unlock it.</summary>
    public bool IsNewAcce()
    {
        var pro = Pro.Instance;
        int found = GetFishFindNum();
        for (int i = 1; i <= Pro.ACCE_NUM; i++)
            if (GetAcceStat(i) == -1 && found >= pro.acceDatas[i]!.GetCondi()) return true;
        return false;
    }

    public int GetAcceType(int pos) => pos switch
    {
        1 => myData.acce1Type,
        2 => myData.acce2Type,
        3 => myData.acce3Type,
        _ => 0,
    };

    public void SetAcceType(int pos, int type)
    {
        switch (pos)
        {
            case 1: myData.acce1Type = type; break;
            case 2: myData.acce2Type = type; break;
            case 3: myData.acce3Type = type; break;
        }
    }

    // ---------------------------------------------------------------- big-tank display slots 0 and 1

    public int GetBigTankCharaType(int index) => index is 0 or 1 ? myData.bigTankCharaTypes[index] : -1;
    public int GetBigTankSubCharaType(int index) => index is 0 or 1 ? myData.bigTankSubCharaTypes[index] : -1;

    public void SetBigTankCharaType(int index, int type)
    {
        if (index is 0 or 1) myData.bigTankCharaTypes[index] = type;
    }

    public void SetBigTankSubCharaType(int index, int type)
    {
        if (index is 0 or 1) myData.bigTankSubCharaTypes[index] = type;
    }
}
