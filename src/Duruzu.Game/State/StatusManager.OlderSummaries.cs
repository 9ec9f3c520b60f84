namespace Duruzu.Game.State;

/// <summary>
/// Summaries and hooks of the older area, over-limit and skill schemes. Nothing in the game calls them: the areas
/// stay at level 0, nothing goes over its limit and no skill is learnt, so the area figures are 0 and the hooks do
/// nothing. The collection figures still count what the player owns.
/// </summary>
public sealed partial class StatusManager
{
    /// <summary>The most visitors an area can show.</summary>
    const int AREA_HUM_MAX = 999_999;

    /// <summary>Visitors an area draws: its level's share of the owned fish, at most 999,999 (0 while areas stay at level 0).</summary>
    public int getAreaHumNum(int areaNo) => (int)Math.Min(AREA_HUM_MAX, (long)getAreaLv(areaNo) * getTOTALNUM());

    /// <summary>Income per second an area adds; no area rule enters the income here, so it is 0.</summary>
    public double getAreaPerf(int areaNo) => 0;

    /// <summary>Income per second of each fish rank 1..20 at its grade, by rank (entry 0 is 0).</summary>
    public List<double> getRankPerfs()
    {
        var perfs = new List<double> { 0 };
        for (int rank = 1; rank <= Pro.RANK_NUM; rank++) perfs.Add(GetRankSpec(rank, 0));
        return perfs;
    }

    /// <summary>The income factor a rank's over-limit level gives; nothing goes over its limit, so it is 1.</summary>
    public double getRankOverLimitBonus(int rank) => 1;

    /// <summary>Whether a rank may go over its limit; never in this game.</summary>
    public bool getOverLimitAbleStatus(int rank) => false;

    /// <summary>Owned fish kinds of each rank 1..20, by rank (entry 0 is 0).</summary>
    public List<int> getRarelityBreakDown()
    {
        var kinds = new List<int> { 0 };
        for (int rank = 1; rank <= Pro.RANK_NUM; rank++)
        {
            int n = 0;
            for (int i = 10 * rank - 9; i <= 10 * rank; i++)
                if (getCharStock(i) > 0) n++;
            kinds.Add(n);
        }
        return kinds;
    }

    /// <summary>Owned fish of all kinds together.</summary>
    public int getTOTALNUM()
    {
        int total = 0;
        for (int i = 1; i <= Pro.FISH_NUM; i++) total += Math.Max(0, getCharStock(i));
        return total;
    }

    /// <summary>Owned fish kinds as a percentage of all 200, cut to a whole number.</summary>
    public int getCHARCOMPLETE_PERCENT() => GetFishFindNum() * 100 / Pro.FISH_NUM;

    /// <summary>The area total the review request of an older scheme waited for; nothing sets it.</summary>
    readonly int reviewAreaTotal = 0;

    /// <summary>
    /// Whether the older review request would show: outside store-review mode and with an area total above 4. The
    /// total is never set, so it never shows; the request the player sees comes from the pop-up queue.
    /// </summary>
    public bool willReviewYudo() => Ads.AdManager.Instance.sinsaCheck() && reviewAreaTotal > 4;

    /// <summary>The sum of the older skill levels (all 0).</summary>
    public int TOTAL_SKILL_LV => myData.skillStatus.Sum();

    // Hooks of the older schemes that have nothing left to do.
    public void updateRarelityTable() { }
    public void updateAreaLvupCost() { }
    public void updateOverLimitCost() { }
    public void checkArchivements() { }
    public void powerupNotice() { }
    public void checkAbleOverLimit() { }
    public void skillCheck() { }
    public void calcOverLimitBonus() { }
    public void updateArchivementProperties() { }
    public void setCollectFlg() { }
}
