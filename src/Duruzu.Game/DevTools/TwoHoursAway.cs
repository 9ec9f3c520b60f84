using Duruzu.Game.ShowGacha;
using Duruzu.Game.State;

namespace Duruzu.Game.DevTools;

/// <summary>
/// The balance panel's two-hour step: the state behaves as if the player had been away 7200 s, then collects what
/// a player would in that time. <paramref name="timeOnly"/> 1 simulates time alone; 0 adds the rewards.
/// </summary>
public static class TwoHoursAway
{
    public const long Seconds = 7200;

    /// <summary>Runs the step; false when refused (switch at 0 and no fishing run since the last step).</summary>
    /// <param name="spots">how many heart-coin display positions the tanks offer; half of them are filled</param>
    /// <param name="logbo">raises the main screen's login-bonus pop-up flag</param>
    public static bool Run(StatusManager sm, int timeOnly, int spots, Random random, Action logbo)
    {
        if (timeOnly == 0 && Pro.Instance.TestFishingCnt == 0) return false;
        sm.testHouchi(Seconds);
        sm.smoney += sm.smoneyGetUnit * (int)Math.Min(spots / 2, sm.GetHouchiSmoneyCnt());
        bool thirdVisit = sm.testHouchiCnt % 3 == 0;
        if (timeOnly != 0)
        {
            if (thirdVisit)
            {
                sm.refreshDailyAchievements();
                logbo();
            }
            return true;
        }

        sm.GachaCoolTime = (long)Pro.MINI_COOL_TIME;
        for (int i = 0; i < 3; i++)
        {
            GachaPop.GiveMini(sm, (float)random.NextDouble());
            sm.AddAchievementValue(1, (int)Pro.ACHIEVEMENT_TYPE.DAILY_MINI_GACHA);
            sm.AddAchievementValue(1, (int)Pro.ACHIEVEMENT_TYPE.MINI_GACHA);
        }
        sm.money += sm._PERSEC_MONEY * 60 * 40; // one show
        sm.AddAchievementValue(1, (int)Pro.ACHIEVEMENT_TYPE.DAILY_SHOW);
        if (thirdVisit)
        {
            sm.AddTestLog("3回に1回 デイリー回復 + バス + ハートコイン");
            sm.refreshDailyAchievements();
            sm.money += sm.GetRewardMoneyValue();
            sm.AddAchievementValue(1, (int)Pro.ACHIEVEMENT_TYPE.DAILY_BUS_REWARD);
            sm.AddAchievementValue(1, (int)Pro.ACHIEVEMENT_TYPE.BUS_REWARD);
            sm.smoney += (int)(sm._PERSEC_SMONEY * 60 * 30);
            logbo();
        }
        sm.FishingTutorialFlg = 8;
        Pro.Instance.TestFishingCnt = 0;
        return true;
    }
}
