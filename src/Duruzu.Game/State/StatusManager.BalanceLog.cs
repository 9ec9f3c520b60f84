using System.Text;

namespace Duruzu.Game.State;

/// <summary>
/// The balance log kept in the save for tuning the economy (one tab-separated row per milestone), and the developer
/// operations of the balance panel.
/// </summary>
public sealed partial class StatusManager
{
    public void AddTestLog(string type) => myData.testLogs.Add(createTestLogStr(type));

    /// <summary>
    /// One row: its number, the milestone, the simulated absences, the income, per rank its grade, highest level,
    /// owned count and income, the fishing level, the total and per-stage play counts, and the ticket draws.
    /// </summary>
    public string createTestLogStr(string type)
    {
        calcTotalSpec();
        var fields = new List<string>
        {
            myData.testLogs.Count.ToString(),
            type,
            myData.testHouchiCnt + "回",
            MyUtil.getMoneyFormatL5(_PERSEC_MONEY),
        };
        for (int rank = 1; rank <= Pro.RANK_NUM; rank++)
        {
            int top = 0, count = 0;
            for (int i = 10 * rank - 9; i <= 10 * rank; i++)
            {
                if (getCharStock(i) <= 0) continue;
                top = Math.Max(top, getCharSteps(i));
                count += getCharStock(i);
            }
            fields.Add("R" + GetRankGrade(rank) + " Lv" + top + " " + count + "匹" + " " + MyUtil.getMoneyFormatL5(GetRankSpec(rank, 0)) + "/秒");
        }
        fields.Add(myData.fishingLevel + "レベル");
        int total = 0;
        for (int s = 1; s <= Pro.FISHING_STAGE_NUM; s++) total += GetFishingStagePlayCnt(s);
        fields.Add(total.ToString());
        for (int s = 1; s <= Pro.FISHING_STAGE_NUM; s++) fields.Add(GetFishingStagePlayCnt(s).ToString());
        fields.Add(myData.dxGachaPlayCnt.ToString());
        return string.Join("\t", fields);
    }

    /// <summary>Every row of the log, each followed by a line feed.</summary>
    public string GetLogStr()
    {
        var sb = new StringBuilder();
        foreach (var row in myData.testLogs) sb.Append(row).Append('\n');
        return sb.ToString();
    }

    public long testHouchiCnt => myData.testHouchiCnt;
    public long testHouchiCnt2 => myData.testHouchiCnt2;

    /// <summary>
    /// Simulates an absence of <paramref name="sec"/> seconds for the balance panel: the pools grow, the cool-downs
    /// count down and both counters rise; the time away then applied finds almost no time, so rods are not refilled.
    /// </summary>
    public void testHouchi(long sec)
    {
        myData.lastTime = MyUtil.GetMsec();
        myData.video_lastView = 0;
        myData.clickreward_lastView = 0;
        myData.houchi_pool_sec = Math.Max(0, myData.houchi_pool_sec + sec);
        houchi_sec_s += sec;
        long ms = sec * 1000;
        var d = myData;
        d.gachaCoolTime = Math.Max(0, d.gachaCoolTime - ms);
        d.presentBoxCoolTime = Math.Max(0, d.presentBoxCoolTime - ms);
        d.rodCoolTime = Math.Max(0, d.rodCoolTime - ms);
        d.busCoolTime = Math.Max(0, d.busCoolTime - ms);
        d.showCoolTime = Math.Max(0, d.showCoolTime - ms);
        d.testHouchiCnt++;
        d.testHouchiCnt2++;
        applyHouchiTime();
    }
}
