namespace Duruzu.Game.State;

/// <summary>
/// Possessions: fish kinds (1..200), big-tank creatures (1..35), class grades of the fish ranks, souvenirs and
/// tanks, with the events their views follow. Every change that affects income sets <see cref="statusHenkaFlg"/>.
/// </summary>
public sealed partial class StatusManager
{
    const int COUNT_MAX = 999;
    public const int TANK_LEVEL_MAX = 10;

    /// <summary>The big tank is open: fish kind <see cref="Pro.BIG_TANK_REL_TH"/> is owned.</summary>
    public bool isBigTankEnable;

    /// <summary>Change marks for up to ten readers; fish-level and tank-level changes set all, each reader clears its own.</summary>
    public List<int> updatedFlagForSync = [];

    /// <summary>Set to 1 for a fish kind when it is first owned.</summary>
    public List<int> newbieFlgs = [];

    public event Action? GradeChanged;

    /// <summary>A fish kind's income changed, or −1 for all.</summary>
    public event Action<int>? CharaSpecChanged;

    public event Action? BonusItemChanged;
    public event Action<int>? TankLevelChanged;

    // ---------------------------------------------------------------- fish kinds

    public int getCharStock(int loadIdx) => myData.charstocks[loadIdx];

    /// <summary>
    /// Stores the owned count (at most 999). A kind owned for the first time is marked new, logs the first of its
    /// rank, unlocks its souvenir and, for the kind that opens it, the big tank.
    /// </summary>
    public void setCharStock(int loadIdx, int num)
    {
        int old = getCharStock(loadIdx);
        if (num > 0 && old == 0)
        {
            newbieFlgs[loadIdx] = 1;
            int rank = (loadIdx + 9) / 10;
            // Slots above the last fish kind belong to no rank and have no letters to log.
            if (rank <= Pro.RANK_NUM && !IsRankFishHave(rank)) AddTestLog(Pro.RANK_STRINGS_B[rank - 1] + "ランク初ゲット");
            var pro = Pro.Instance;
            for (int i = 1; i <= Pro.BONUS_ITEM_NUM; i++)
            {
                if (pro.bonusItems[i]!.GetRelFishIndex() != loadIdx) continue;
                Trace("お土産ロック解除" + i + "," + loadIdx);
                SetBonusItemStat(i, 0);
                break;
            }
        }
        if (!isBigTankEnable && loadIdx == Pro.BIG_TANK_REL_TH && num > 0 && old == 0) isBigTankEnable = true;
        myData.charstocks[loadIdx] = Math.Min(num, COUNT_MAX);
        statusHenkaFlg = 1;
    }

    public int getCharSteps(int loadIdx) => charstepsRp[loadIdx];

    /// <summary>Stores a level, at most 100; the income is recomputed and every view of the fish refreshes.</summary>
    public void setCharSteps(int loadIdx, int step)
    {
        charstepsRp[loadIdx] = Math.Min(step, CharData.CHARACTOR_MAX_STEP);
        statusHenkaFlg = 1;
        UpFlagForSync();
        CharaSpecChanged?.Invoke(loadIdx);
    }

    /// <summary>The owned kind below level 100 whose next level is cheapest (ties to the lowest index); −1 when none.</summary>
    public int getLowestCostIdx()
    {
        var pro = Pro.Instance;
        int best = -1;
        double bestCost = 0;
        for (int i = 1; i <= Pro.FISH_NUM; i++)
        {
            int level = getCharSteps(i);
            if (getCharStock(i) <= 0 || level >= CharData.CHARACTOR_MAX_STEP) continue;
            double cost = pro.charDatas.getData(i).getCost(level + 1);
            if (best == -1 || cost < bestCost) (best, bestCost) = (i, cost);
        }
        return best;
    }

    public int GetFishFindNum() => GetReleasedFishs().Count;
    public int GetHaveCharaCnt() => GetFishFindNum();

    public List<int> GetReleasedFishs()
    {
        var list = new List<int>();
        for (int i = 1; i <= Pro.FISH_NUM; i++)
            if (getCharStock(i) > 0) list.Add(i);
        return list;
    }

    public bool IsRankFishHave(int rank)
    {
        for (int i = 10 * rank - 9; i <= 10 * rank; i++)
            if (getCharStock(i) > 0) return true;
        return false;
    }

    /// <summary>Every fish kind and every big-tank creature is owned.</summary>
    public bool IsCompleted()
    {
        for (int i = 1; i <= Pro.FISH_NUM; i++)
            if (getCharStock(i) == 0) return false;
        for (int i = 1; i <= Pro.BFISH_NUM; i++)
            if (getBCharStock(i) == 0) return false;
        return true;
    }

    /// <summary>Keeps a caught size as the kind's largest and smallest record (−1 is no record).</summary>
    public void SetFishSize(int index, int size)
    {
        if (myData.fishSizeList[index] < size || myData.fishSizeList[index] == -1) myData.fishSizeList[index] = size;
        if (myData.fishMinSizeList[index] > size || myData.fishMinSizeList[index] == -1) myData.fishMinSizeList[index] = size;
    }

    public int GetFishMaxSize(int index) => myData.fishSizeList[index];
    public int GetFishMinSize(int index) => myData.fishMinSizeList[index];

    public int GetFishSetTank(int fishIdx) => myData.fishSetTankIDs[fishIdx];
    public void SetFishSetTank(int fishIdx, int setTankID) => myData.fishSetTankIDs[fishIdx] = setTankID;

    public List<int> GetSetFish(int tankID)
    {
        var list = new List<int>();
        for (int i = 1; i <= Pro.FISH_NUM; i++)
            if (GetFishSetTank(i) == tankID) list.Add(i);
        return list;
    }

    /// <summary>Newly won kinds join the arrivals list; each goes to its default tank, which opens at level 2.</summary>
    public void AddNewGetList(List<int> newList)
    {
        myData.newGetList.AddRange(newList);
        var pro = Pro.Instance;
        foreach (int kind in newList)
        {
            int tank = pro.GetDefaultFishSetTankID(kind);
            SetFishSetTank(kind, tank);
            SetTankLevel(tank, 2);
            SetTankCleanTime(tank, 120);
            SetTankCleanedTime(tank, MyUtil.GetMsec());
        }
    }

    public bool IsNewGetExist() => myData.newGetList.Count > 0;

    /// <summary>A copy of the arrivals list; the list itself is emptied.</summary>
    public List<int> GetNewGetList()
    {
        var copy = new List<int>(myData.newGetList);
        myData.newGetList.Clear();
        return copy;
    }

    public bool IsNewGet(int type) => myData.newGetList.Contains(type);

    // ---------------------------------------------------------------- big-tank creatures

    public int getBCharStock(int idx) => myData.bCharstocks[idx];

    /// <summary>Stores the owned count (at most 999); a first one unlocks every souvenir tied to the creature.</summary>
    public void setBCharStock(int idx, int num)
    {
        if (num > 0 && getBCharStock(idx) == 0)
        {
            var pro = Pro.Instance;
            for (int i = 1; i <= Pro.BONUS_ITEM_NUM; i++)
            {
                if (pro.bonusItems[i]!.GetRelFishIndex() != idx + 1000) continue;
                Trace("お土産ロック解除" + i + "," + idx);
                SetBonusItemStat(i, 0);
            }
        }
        myData.bCharstocks[idx] = Math.Min(num, COUNT_MAX);
        statusHenkaFlg = 1;
        CharaSpecChanged?.Invoke(-1);
    }

    public int GetBigTankCharaAvailNum()
    {
        int n = 0;
        for (int i = 1; i <= Pro.BFISH_NUM; i++)
            if (getBCharStock(i) > 0) n++;
        return n;
    }

    // ---------------------------------------------------------------- class grades

    public int GetRankGrade(int rank) => rank is >= 1 and <= Pro.RANK_NUM ? myData.rankGradeList[rank] : 0;

    public void SetRankGrade(int rank, int grade)
    {
        if (rank is < 1 or > Pro.RANK_NUM) return;
        myData.rankGradeList[rank] = grade;
        GradeChanged?.Invoke();
        CharaSpecChanged?.Invoke(-1);
        statusHenkaFlg = 1;
        AddTestLog(Pro.RANK_STRINGS_B[rank - 1] + "ランク" + grade);
    }
}
