using Duruzu.Engine.Assets;

namespace Duruzu.Game.State;

/// <summary>Theme unlocks, what the ticket capsule may still give, reward amounts and the plain progress flags.</summary>
public sealed partial class StatusManager
{
    // ---------------------------------------------------------------- themes: 1 unlocked, 0 locked

    public int GetTankThemesAvail(int type)
    {
        if (type < 0 || type >= myData.tankThemesAvail.Count) return 0;
        Trace("GetTankThemesAvail" + (TANK_THEME)type);
        return myData.tankThemesAvail[type];
    }

    public int GetBigTankThemesAvail(int type)
    {
        if (type < 0 || type >= myData.bigTankThemesAvail.Count) return 0;
        Trace("GetBigTankThemesAvail" + (THEME_TYPE)type);
        return myData.bigTankThemesAvail[type];
    }

    public void SetTankThemesAvail(int type, int isAvail)
    {
        if (type < 0 || type >= myData.tankThemesAvail.Count) return;
        Trace("SetTankThemesAvail" + (TANK_THEME)type);
        myData.tankThemesAvail[type] = isAvail;
    }

    public void SetBigTankThemesAvail(int type, int isAvail)
    {
        if (type < 0 || type >= myData.bigTankThemesAvail.Count) return;
        Trace("SetBigTankThemesAvail" + (THEME_TYPE)type);
        myData.bigTankThemesAvail[type] = isAvail;
    }

    public int bigTankTheme { get => myData.bigTankTheme; set => myData.bigTankTheme = value; }

    /// <summary>
    /// The theme rows (0-based positions of the theme table) the ticket capsule may still give: rows whose required
    /// stage lies within the run of released stages and whose theme is still locked.
    /// </summary>
    public List<int> GetAvailThemeNoList()
    {
        int n = 1 + ReleasedRunFrom(2);
        var themes = Pro.Instance.themeDatas;
        var list = new List<int>();
        for (int p = 0; p < themes.Count; p++)
        {
            var row = themes[p];
            if (row.GetReqFSNum() > n) continue;
            bool big = row.GetTankType() != 0;
            if ((big ? GetBigTankThemesAvail(row.GetThemeNo()) : GetTankThemesAvail(row.GetThemeNo())) != 0) continue;
            Trace((big ? "水槽大" : "水槽小") + p);
            list.Add(p);
        }
        return list;
    }

    /// <summary>The big-tank creatures that may be drawn: enough fish kinds owned and, when asked, enough draws made.</summary>
    public List<int> GetAvailBFishList(bool withPlayCnt)
    {
        var pro = Pro.Instance;
        int owned = GetFishFindNum();
        var list = new List<int>();
        for (int i = 1; i <= Pro.BFISH_NUM; i++)
        {
            var row = pro.bCharaDatas[i]!;
            if (row.GetRelFishNum() > owned) continue;
            if (withPlayCnt && row.GetLine() > myData.dxGachaPlayCnt) continue;
            list.Add(i);
        }
        return list;
    }

    // ---------------------------------------------------------------- reward amounts

    /// <summary>The bus reward: 70 % of two hours of income.</summary>
    public double GetRewardMoneyValue() => _PERSEC_MONEY * 60 * 60 * 2 * 0.7;

    /// <summary>Heart coins of the present box and the login bonus: 3 per owned small tank, 6 per other, × unit × 2.5.</summary>
    public int GetBonusSmoneyValue()
    {
        var pro = Pro.Instance;
        int sum = 0;
        for (int t = 1; t <= Pro.TANK_NUM; t++)
            if (GetTankLevel(t) > 0) sum += pro.tankDataList[t]!.GetTankType() != 0 ? 6 : 3;
        return (int)(sum * smoneyGetUnit * 2.5f);
    }

    public double GetRewardSMoneyValue() => Pro.SMONEY_BONUS_PER * _PERSEC_SMONEY * 7200;

    // ---------------------------------------------------------------- progress flags (plain reads and writes of the record)

    public int getTutorialFlg() => myData.tutorialFlg;
    public void setTutorialFlg(int flg) => myData.tutorialFlg = flg;
    public int FishingTutorialFlg { get => myData.fishingTutorialFlg; set => myData.fishingTutorialFlg = value; }
    public int ShowTutorialFlg { get => myData.showTutorialFlg; set => myData.showTutorialFlg = value; }
    public int DXGachaTutorialFlg { get => myData.dxGachaTutorialFlg; set => myData.dxGachaTutorialFlg = value; }
    public int ReviewFlg { get => myData.reviewFlg; set => myData.reviewFlg = value; }
    public int UnitTutFlg { get => myData.unitTutFlg; set => myData.unitTutFlg = value; }
    public int CleanTutFlg { get => myData.cleanTutFlg; set => myData.cleanTutFlg = value; }
    public int AcceTutFlg { get => myData.acceTutFlg; set => myData.acceTutFlg = value; }
    public int FirstPlayScene { get => myData.firstPlayScene; set => myData.firstPlayScene = value; }
    public int CompFlg { get => myData.compFlg; set => myData.compFlg = value; }
    /// <summary>The chosen music track, 0 to 2: it is played as "BGM_" + this.</summary>
    [NameRange(0, 2)] public int BGMType { get => myData.bgmType; set => myData.bgmType = value; }
    public int LogboFlg { get => myData.logboFlg; set => myData.logboFlg = value; }
    public int LastLogboDay { get => myData.lastLogBoDay; set => myData.lastLogBoDay = value; }
    public int FishingLevel { get => myData.fishingLevel; set => myData.fishingLevel = value; }
    public int FishingExp { get => myData.fishingExp; set => myData.fishingExp = value; }
    public int DxGachaPlayCnt { get => myData.dxGachaPlayCnt; set => myData.dxGachaPlayCnt = value; }
    public int gachaCnt { get => myData.gachaCnt; set => myData.gachaCnt = value; }
    public int GameVer => myData.gameVer;
    public double LastShowBonus { get => myData.lastShowBonus; set => myData.lastShowBonus = value; }
    public bool IsBigTankEnable => isBigTankEnable;
}
