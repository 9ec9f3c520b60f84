namespace Duruzu.Game.State;

/// <summary>
/// The built-in balance fixture of the developer panel: the state of a player about halfway through the game, in
/// the form of a balance-log row (ranks 1..10, fishing level, casts per stage, ticket draws).
/// </summary>
public sealed partial class StatusManager
{
    /// <summary>Grade, highest level and owned count of ranks 1..10.</summary>
    static readonly (int Grade, int Level, int Count)[] FixtureRanks =
    [
        (10, 100, 202), (10, 100, 231), (10, 100, 212), (10, 100, 254), (9, 100, 462),
        (7, 100, 692), (5, 100, 657), (5, 100, 934), (3, 100, 617), (2, 71, 245),
    ];

    static readonly int[] FixtureStagePlays = [25, 30, 60, 30, 50, 50, 40, 110, 80, 100, 100, 90, 140, 70, 90, 10];

    /// <summary>The fixture as its text: 29 tab-separated fields after a leading milestone field.</summary>
    static string FixtureText() => string.Join("\t",
        new[] { "fixture" }
            .Concat(FixtureRanks.Select(r => "R" + r.Grade + " Lv" + r.Level + " " + r.Count + "匹" + " " + "0.00A/秒"))
            .Append("110レベル")
            .Append("1075")
            .Concat(FixtureStagePlays.Select(p => p.ToString()))
            .Append("106"));

    /// <summary>Replaces the live state with the balance fixture; nothing is saved.</summary>
    public void LoadDataByString()
    {
        for (int t = 0; t <= 5; t++)
        {
            myData.achievementValues[t + 1] = 0;
            myData.achievementSteps[t + 1] = 0;
        }
        (int Type, int Value)[] lasting = [(50, 40), (51, 150), (52, 120), (53, 400), (54, 100), (55, 19)];
        foreach (var (type, value) in lasting)
        {
            myData.achievementSteps[type + 1] = 10;
            myData.achievementValues[type + 1] = value;
        }

        money = 0;
        smoney = 0;
        chicket = 0;
        for (int rank = 1; rank <= Pro.RANK_NUM; rank++) myData.rankGradeList[rank] = 1;
        for (int i = 1; i <= Pro.FISH_NUM; i++)
        {
            myData.charstocks[i] = 0;
            charstepsRp[i] = 1;
        }
        for (int t = 1; t <= Pro.TANK_NUM; t++) myData.tankLevels[t] = -1;
        for (int s = 2; s <= Pro.FISHING_STAGE_NUM; s++) myData.fishingStageStat[s] = (int)Pro.FSTAGE_STAT.LOCKED;

        var fields = FixtureText().Split('\t');
        for (int rank = 1; rank <= 10; rank++) ApplyFixtureRank(rank, fields[rank]);
        myData.fishingLevel = int.Parse(fields[11].Replace("レベル", ""));
        Trace("fishingLevel=" + myData.fishingLevel);
        Trace("fishingCnt=" + fields[12]);
        for (int stage = 1; stage <= 16; stage++)
        {
            int plays = int.Parse(fields[12 + stage]);
            Trace("stage" + stage, plays);
            SetFishingStagePlayCnt(stage, plays);
            if (plays > 0)
            {
                myData.fishingStageStat[stage] = (int)Pro.FSTAGE_STAT.RELEASED;
                if (stage == 16) myData.fishingStageStat[17] = (int)Pro.FSTAGE_STAT.UNRELEASED;
                continue;
            }
            myData.fishingStageStat[stage] = (int)Pro.FSTAGE_STAT.UNRELEASED;
            break;
        }
        myData.dxGachaPlayCnt = int.Parse(fields[29]);
        Trace("gachaCnt=" + myData.dxGachaPlayCnt);

        for (int c = 1; c <= Pro.BFISH_NUM; c++) myData.bCharstocks[c] = c <= 19 ? 1 : 0;
        for (int i = 1; i <= Pro.BONUS_ITEM_NUM; i++) myData.bonusItemStats[i] = i <= 50 ? 1 : 0;
        calcTotalSpec();
    }

    /// <summary>One rank field, "R" grade " Lv" level " " count "匹" and an income text that is ignored.</summary>
    void ApplyFixtureRank(int rank, string field)
    {
        var parts = field.Split(' ');
        int grade = int.Parse(parts[0][1..]);
        int level = int.Parse(parts[1][2..]);
        int count = int.Parse(parts[2].TrimEnd('匹'));
        Trace("rank" + rank, "grade=" + grade, "level=" + level, "count=" + count);
        myData.rankGradeList[rank] = grade;
        if (count <= 0) return;
        var pro = Pro.Instance;
        for (int i = 10 * rank - 9; i <= 10 * rank; i++)
        {
            myData.charstocks[i] = count / 10;
            charstepsRp[i] = level;
            int tank = pro.GetDefaultFishSetTankID(i);
            myData.fishSetTankIDs[i] = tank;
            myData.tankLevels[tank] = 2;
            myData.tankCleanTimes[tank] = 120;
            myData.tankCleanedTimes[tank] = MyUtil.GetMsec();
        }
    }
}
