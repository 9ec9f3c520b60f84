using Duruzu.Game.State;

namespace Duruzu.Tools.Saves;

/// <summary>
/// The stages of play that ./dev save writes. Each starts from a new game's first-run state and changes it through
/// the state's own setters, as play would have.
/// </summary>
static class SavePresets
{
    public static readonly Dictionary<string, Action<StatusManager>> All = new(StringComparer.Ordinal)
    {
        // The first-run state as it stands: the title leads into the opening.
        ["new"] = _ => { },
        ["mid"] = Mid,
        ["finished"] = Finished,
        // Each tutorial left part way, as a player who quit there would find it: the opening done but no heart coin
        // taken, the fishing guide at each of its stages, and each window the queue or a screen opens once.
        ["opening-done"] = s => OpeningDone(s, 0),
        ["fishing-tutorial-1"] = s => OpeningDone(s, 1),
        ["fishing-tutorial-2"] = s => OpeningDone(s, 2),
        ["fishing-tutorial-3"] = s => OpeningDone(s, 3),
        ["show-tutorial"] = s => { Mid(s); s.ShowTutorialFlg = 0; },
        ["capsule-tutorial"] = s => { Mid(s); s.DXGachaTutorialFlg = 0; },
        ["unit-tutorial-0"] = s => { Mid(s); s.UnitTutFlg = 0; },
        ["unit-tutorial-1"] = s => { Mid(s); s.UnitTutFlg = 1; },
        ["cleaner-tutorial"] = s => { Mid(s); s.CleanTutFlg = 0; },
        ["accessory-tutorial"] = s => { Mid(s); s.AcceTutFlg = 0; },
        ["review-due"] = s => { Mid(s); s.ReviewFlg = 0; },
        ["resting"] = Resting,
    };

    /// <summary>A new game whose opening is done, with the fishing guide at <paramref name="fishingStage"/>.</summary>
    static void OpeningDone(StatusManager s, int fishingStage)
    {
        s.setTutorialFlg(1);
        s.StopMoneyFlg = false;
        s.FishingTutorialFlg = fishingStage;
    }

    /// <summary>Halfway, just after a paid bus, a show and a spent set of rods: each waits out its rest.</summary>
    static void Resting(StatusManager s)
    {
        Mid(s);
        s.BusCoolTime = Pro.BUS_COOL_TIME;
        s.showCoolTime = Pro.SHOW_COOL_TIME;
        s.SetRodCnt(0);
        s.SetSpRodCnt(0);
        s.RodCoolTime = 10 * 60 * 1000;
        s.PresentBoxCoolTime = 20 * 60 * 1000;
    }

    /// <summary>About halfway: the developer panel's balance fixture (ranks 1..10 owned, 16 stages), every tutorial seen.</summary>
    static void Mid(StatusManager s)
    {
        s.LoadDataByString();
        TutorialsSeen(s);
        s.money = 4.2e12;
        s.smoney = 1840;
        s.chicket = 3;
        // Enough lying coins for the cleaner, which tank 10 opens.
        s.SmoneyCoinCnt = 24;
        for (int i = 1; i <= 12; i++) s.SetObjePos(i, 7);
    }

    /// <summary>Everything found: all 200 species at the top level and grade, all 100 tanks, every stage and creature.</summary>
    static void Finished(StatusManager s)
    {
        var pro = Pro.Instance;
        for (int rank = 1; rank <= Pro.RANK_NUM; rank++) s.SetRankGrade(rank, 10);
        for (int fish = 1; fish <= Pro.FISH_NUM; fish++)
        {
            s.setCharStock(fish, 3 + fish % 4);
            s.setCharSteps(fish, CharData.CHARACTOR_MAX_STEP);
            s.SetFishSetTank(fish, pro.GetDefaultFishSetTankID(fish));
        }
        for (int tank = 1; tank <= Pro.TANK_NUM; tank++)
        {
            s.SetTankLevel(tank, 2);
            s.SetTankCleanTime(tank, 120);
        }
        for (int stage = 1; stage <= Pro.FISHING_STAGE_NUM; stage++) s.SetFishingStageStat(stage, (int)Pro.FSTAGE_STAT.RELEASED);
        for (int c = 1; c <= Pro.BFISH_NUM; c++) s.setBCharStock(c, 1);
        for (int i = 1; i <= Pro.BONUS_ITEM_NUM; i++) s.SetBonusItemStat(i, 1);
        for (int i = 1; i <= Pro.OBJE_NUM; i++) s.SetObjePos(i, 7);
        TutorialsSeen(s);
        s.CompFlg = 3;
        s.FishingLevel = 200;
        s.money = 3.7e45;
        s.smoney = 96_400;
        s.chicket = 12;
        s.gem = 40;
        s.SmoneyCoinCnt = 60;
    }

    /// <summary>The flags every window sets once it has been seen, so that the queue opens none of them.</summary>
    static void TutorialsSeen(StatusManager s)
    {
        s.FirstPlayScene = 0;
        s.setTutorialFlg(2);
        s.FishingTutorialFlg = 4;
        s.ShowTutorialFlg = 1;
        s.DXGachaTutorialFlg = 1;
        s.ReviewFlg = 1;
        s.UnitTutFlg = 2;
        s.CleanTutFlg = 1;
        s.AcceTutFlg = 1;
        s.StopMoneyFlg = false;
    }
}
