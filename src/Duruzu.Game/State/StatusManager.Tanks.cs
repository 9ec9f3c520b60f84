namespace Duruzu.Game.State;

/// <summary>Souvenirs (1..100) and tanks (1..100).</summary>
public sealed partial class StatusManager
{
    // ---------------------------------------------------------------- souvenirs: −1 locked, 0 available, 1 developed, 2 favourite

    const int FAVOURITE_MAX = 4;

    public int GetBonusItemStat(int itemIndex) => itemIndex is >= 1 and <= Pro.BONUS_ITEM_NUM ? myData.bonusItemStats[itemIndex] : 0;

    public void SetBonusItemStat(int itemIndex, int value)
    {
        if (itemIndex is < 1 or > Pro.BONUS_ITEM_NUM) return;
        myData.bonusItemStats[itemIndex] = value;
        // The common multiplier first: the views that answer CharaSpecChanged read the income at once.
        calcTotalSpec();
        CharaSpecChanged?.Invoke(-1);
        statusHenkaFlg = 1;
        if (value is 0 or 1) BonusItemChanged?.Invoke();
        if (value == 1) AddTestLog("お土産" + itemIndex + "解放");
    }

    /// <summary>
    /// Marks a developed souvenir as a favourite, or unmarks one. At most four favourites exist: marking a fifth
    /// returns the lowest-numbered one to plain developed. Any other state is left alone.
    /// </summary>
    public void SetBonusItemFav(int index, int isFav)
    {
        int state = GetBonusItemStat(index);
        if (isFav != 0 && state == 1)
        {
            var favourites = new List<int>();
            for (int i = 1; i <= Pro.BONUS_ITEM_NUM && favourites.Count < FAVOURITE_MAX; i++)
                if (GetBonusItemStat(i) == 2) favourites.Add(i);
            if (favourites.Count == FAVOURITE_MAX) SetBonusItemStat(favourites[0], 1);
            myData.bonusItemStats[index] = 2;
            BonusItemChanged?.Invoke();
        }
        else if (isFav == 0 && state == 2)
        {
            SetBonusItemStat(index, 1);
            BonusItemChanged?.Invoke();
        }
    }

    // ---------------------------------------------------------------- tanks

    /// <summary>The tank's rank; −1 when it is not owned.</summary>
    public int GetTankLevel(int tankID) => myData.tankLevels[tankID];

    /// <summary>Stores a tank rank and tells its views. The income is recomputed only with the next change that asks for it.</summary>
    public void SetTankLevel(int tankID, int level)
    {
        myData.tankLevels[tankID] = level;
        UpFlagForSync();
        TankLevelChanged?.Invoke(tankID);
    }

    public int GetTankCleanTime(int tankID) => myData.tankCleanTimes[tankID];
    public void SetTankCleanTime(int tankID, int time) => myData.tankCleanTimes[tankID] = time;
    public long GetTankCleanedTime(int tankID) => myData.tankCleanedTimes[tankID];
    public void SetTankCleanedTime(int tankID, long time) => myData.tankCleanedTimes[tankID] = time;
    public int GetTankTheme(int tankID) => myData.tankThemes[tankID];
    public void SetTankTheme(int tankID, int theme) => myData.tankThemes[tankID] = theme;

    /// <summary>The coin cleaner works once tank 10 is owned and at least 20 coins lie in the tanks.</summary>
    public bool IsCleanerAvail() => GetTankLevel(10) > 0 && myData.smoneyCointCnt >= 20;

    /// <summary>10^(level − 1) × 1000 for an owned tank below the top rank, else −1.</summary>
    public double GetTankLevelUpCost(int tankID)
    {
        int level = GetTankLevel(tankID);
        return level > 0 && level < TANK_LEVEL_MAX ? Math.Pow(10, level - 1) * 1000 : -1;
    }

    /// <summary>Marks every reader of <see cref="updatedFlagForSync"/>.</summary>
    public void UpFlagForSync()
    {
        for (int i = 0; i < updatedFlagForSync.Count; i++) updatedFlagForSync[i] = 1;
    }
}
