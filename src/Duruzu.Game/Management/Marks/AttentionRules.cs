using Duruzu.Game.State;

namespace Duruzu.Game.Management;

/// <summary>What the attention marks tell: something in the management window can be bought right now.</summary>
public static class AttentionRules
{
    /// <summary>The cheapest available (not yet developed) souvenir costs no more than the money held.</summary>
    public static bool CanDevelopSouvenir(StatusManager sm)
    {
        double lowest = double.MaxValue;
        bool any = false;
        for (int i = 1; i <= Pro.BONUS_ITEM_NUM; i++)
        {
            if (sm.GetBonusItemStat(i) != 0) continue;
            any = true;
            lowest = Math.Min(lowest, Pro.Instance.bonusItems[i]!.GetRelCost());
        }
        return any && lowest <= sm.money;
    }

    /// <summary>
    /// The cheapest training among classes with at least one owned species and a grade below 10 costs no more than the
    /// heart coins held.
    /// </summary>
    public static bool CanTrainClass(StatusManager sm)
    {
        int lowest = int.MaxValue;
        bool any = false;
        for (int c = 1; c <= Pro.RANK_NUM; c++)
        {
            int owned = 0;
            for (int f = 10 * (c - 1) + 1; f <= 10 * c; f++) owned += sm.getCharStock(f);
            int grade = sm.GetRankGrade(c);
            if (owned == 0 || grade > 9) continue;
            any = true;
            lowest = Math.Min(lowest, Pro.Instance.gradeUpCostDatas[c]!.GetCost(grade));
        }
        return any && lowest <= sm.smoney;
    }
}
