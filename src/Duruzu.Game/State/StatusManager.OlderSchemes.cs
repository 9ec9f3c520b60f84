namespace Duruzu.Game.State;

/// <summary>
/// Members of the older reward and area schemes. The reward cool-down status is still refreshed with every status
/// refresh and the area notice after every change; nothing in the game reads their results, but the saved fields
/// they use stay in the record.
/// </summary>
public sealed partial class StatusManager
{
    public const int AD_STATUS_COOLING = 0;
    public const int AD_STATUS_AVAILABLE = 1;
    const int AREA_NUM = 10;

    public long cm_nokori_coolsec;
    public long clickreward_nokori_coolsec;
    public int cm_statusFlg = AD_STATUS_AVAILABLE;
    public int clickreward_statusFlg = AD_STATUS_AVAILABLE;
    public int completeVideoFlg;

    /// <summary>Raising cost of each area (all 0: the scheme is retired).</summary>
    readonly List<double> areaCosts = Enumerable.Repeat(0.0, AREA_NUM + 1).ToList();

    /// <summary>Every area has reached its top level; the notice stops testing.</summary>
    public bool allMax;

    /// <summary>Seconds left of the video and click-reward cool-downs, and whether each is available.</summary>
    public void checkCMCoolSec()
    {
        long nowSec = now / 1000;
        long sinceVideo = nowSec - myData.video_lastView;
        cm_nokori_coolsec = Pro.CM_REWARD_COOL_SEC - sinceVideo;
        cm_statusFlg = sinceVideo < Pro.CM_REWARD_COOL_SEC ? AD_STATUS_COOLING : AD_STATUS_AVAILABLE;
        long sinceClick = nowSec - myData.clickreward_lastView;
        clickreward_nokori_coolsec = Pro.CLICKREWARD_COOL_SEC - sinceClick;
        clickreward_statusFlg = sinceClick < Pro.CLICKREWARD_COOL_SEC ? AD_STATUS_COOLING : AD_STATUS_AVAILABLE;
    }

    public void onCompletedVideoReward(int b)
    {
        if (b == 0)
        {
            completeVideoFlg = 2;
            return;
        }
        completeVideoFlg = 1;
        myData.dougaCnt++;
        myData.video_lastView = MyUtil.GetMsec() / 1000;
        cm_statusFlg = AD_STATUS_COOLING;
        checkCMCoolSec();
    }

    /// <summary>Stores the time of the last video reward in whole seconds (0 stays 0).</summary>
    public void setCMLastViewTime(long time) => myData.video_lastView = time / 1000;
    public void setClickRewardLastViewTime(long time) => myData.clickreward_lastView = time / 1000;
    public long getCMLastViewTime() => myData.video_lastView;
    public long getClickRewardLastViewTime() => myData.clickreward_lastView;
    public long getCmCoolingSEC() => cm_nokori_coolsec;
    public long getClickRewardCoolingSEC() => clickreward_nokori_coolsec;

    /// <summary>Sets notice bit 16 when an area can be raised; with every area at level 0 it changes nothing.</summary>
    public void checkAreaNotice()
    {
        if (allMax) return;
        allMax = true;
        for (int area = 1; area <= AREA_NUM; area++)
        {
            int level = getAreaLv(area);
            if (level > 6) continue;
            allMax = false;
            if (level > 0 && areaCosts[area] <= money)
            {
                if ((noticeFlg & 16) == 0)
                {
                    noticeFlg |= 16;
                    statusHenkaFlg = 1;
                }
                return;
            }
        }
        if ((noticeFlg & 16) == 0) return;
        noticeFlg &= ~16;
        statusHenkaFlg = 1;
    }

    public int getAreaLv(int areaNo) => myData.objectLvs[areaNo];

    public void setAreaLv(int areaNo, int lv)
    {
        myData.objectLvs[areaNo] = lv;
        statusHenkaFlg = 1;
    }

    /// <summary>The per-kind "new" flag of the older scheme; setting one also marks the kind as newly owned.</summary>
    public int getNewbieFlg(int idx) => myData.newCharFlg[idx];

    public void setNewbieFlg(int idx, int flg)
    {
        if (flg != 0 && myData.newCharFlg[idx] == 0) newbieFlgs[idx] = 1;
        myData.newCharFlg[idx] = flg;
    }

    public int getOverLimitLv(int idx) => myData.overLimitLvs[idx];
    public void setOverLimitLv(int idx, int lv) => myData.overLimitLvs[idx] = lv;
    public int getSkillLv(int idx) => myData.skillStatus[idx];
    public int getSpecialStockFlg() => myData.spStockFlg;
    public void setSpecialStockFlg(int flg) => myData.spStockFlg = flg;
    public int premiumCount { get => myData.premiumCnt; set => myData.premiumCnt = value; }
    public int dougaCnt { get => myData.dougaCnt; set => myData.dougaCnt = value; }

    public int ticketmoneyCnt
    {
        get => myData.ticketmoneyCnt;
        set
        {
            myData.ticketmoneyCnt = value;
            statusHenkaFlg = 1;
        }
    }

    public int gachaFullCnt { get => myData.gachaFullCnt; set => myData.gachaFullCnt = value; }
    public int openningPlayFlg { get => myData.openningPlayFlg; set => myData.openningPlayFlg = value; }
}
