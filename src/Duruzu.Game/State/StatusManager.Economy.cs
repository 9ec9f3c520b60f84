namespace Duruzu.Game.State;

/// <summary>Income per second, the heart-coin unit, the show's extra sales and the income queries of the screens.</summary>
public sealed partial class StatusManager
{
    /// <summary>Money income stopped (a new game until the opening tutorial turns it on).</summary>
    public bool stopMoneyFlg;

    /// <summary>Money per second; 0 while income is stopped.</summary>
    public double _PERSEC_MONEY;

    /// <summary>The same sum without the stop; the management window shows it as the income.</summary>
    public double _PERSEC_MONEY_BONUS;

    /// <summary>Common sales multiplier of the developed souvenirs and the owned big-tank creatures.</summary>
    public double NOW_BONUS = 1;

    /// <summary>Heart coins one visitor pickup is worth.</summary>
    public int smoneyGetUnit = 10;

    /// <summary>The unit ready for the next visitor; the visitor takes it and sets it to 0.</summary>
    public int curSmoneyGetUnit;

    /// <summary>Seconds between two heart-coin units, and seconds of time away per idle coin.</summary>
    public float smoneyGetInterval = 60;

    /// <summary>Heart coins per second.</summary>
    public float _PERSEC_SMONEY;

    public bool isShowNow;

    /// <summary>Sales multiplier during the show, set by the show controller.</summary>
    public double curShowBonus;

    /// <summary>Extra money earned during the current show.</summary>
    public double showEffect;

    /// <summary>Extra money the show would have earned at the starting multiplier.</summary>
    public double showEffectBase;

    /// <summary>Show start time (ms), written by the show controller.</summary>
    public long showPlayStartTime;

    public double PERSEC_MONEY => _PERSEC_MONEY;
    public double PERSEC_MONEY_BONUS => _PERSEC_MONEY_BONUS;

    /// <summary>Turns money income off or on and recomputes at once.</summary>
    public bool StopMoneyFlg
    {
        set
        {
            stopMoneyFlg = value;
            calcTotalSpec();
        }
    }

    /// <summary>Recomputes the common multiplier, the income per second and the heart-coin unit.</summary>
    public void calcTotalSpec()
    {
        var pro = Pro.Instance;
        _PERSEC_MONEY = 0;
        _PERSEC_MONEY_BONUS = 0;
        NOW_BONUS = 1;
        for (int i = 1; i <= Pro.BONUS_ITEM_NUM; i++)
            if (GetBonusItemStat(i) > 0) NOW_BONUS *= pro.bonusItems[i]!.GetBonusPer() / 100f + 1f;
        for (int i = 1; i <= Pro.BFISH_NUM; i++)
            if (getBCharStock(i) > 0) NOW_BONUS *= pro.bCharaDatas[i]!.GetBonusPer() / 100.0 + 1;
        for (int i = 1; i <= Pro.FISH_NUM; i++)
        {
            double speed = pro.getCharSpeed(i, getCharSteps(i), getCharStock(i), PlacedTankLevel(i, -1), NOW_BONUS, NOW_BONUS, GradeOfFish(i));
            _PERSEC_MONEY += speed;
            _PERSEC_MONEY_BONUS += speed;
        }
        CalcSmoneyGetUnit();
        _PERSEC_SMONEY = smoneyGetUnit / smoneyGetInterval;
        if (stopMoneyFlg) _PERSEC_MONEY = 0;
    }

    /// <summary>
    /// The heart-coin unit from the number of owned tanks, in single precision: 2 × 1.15 per tank up to 15, then
    /// gentler factors. Saves begun by older versions (balance version 1) keep their own factors.
    /// </summary>
    public void CalcSmoneyGetUnit()
    {
        int n = 0;
        for (int t = 1; t <= Pro.TANK_NUM; t++)
            if (GetTankLevel(t) > 0) n++;
        bool current = myData.gameVer >= 2;
        float a = current ? 1.12f : 1.15f, b = current ? 1.08f : 1.1f, c = current ? 1.015f : 1.005f;
        float basePow = MathF.Pow(1.15f, Math.Min(n, 15));
        float aPow = MathF.Pow(a, Math.Clamp(n - 15, 0, 15));
        float bPow = MathF.Pow(b, Math.Clamp(n - 30, 0, 20));
        float cPow = MathF.Pow(c, Math.Clamp(n - 50, 0, 50));
        smoneyGetUnit = (int)(cPow * (bPow * (2f * basePow * aPow)));
    }

    /// <summary>Start (true) or end of the show's extra sales.</summary>
    public void SetShow(bool isStart)
    {
        if (isStart)
        {
            isShowNow = true;
            showEffect = 0;
            showEffectBase = 0;
            return;
        }
        isShowNow = false;
        Trace("showEffect" + showEffect + "," + showEffectBase);
    }

    /// <summary>
    /// The heart-coin field of the main screen is shown (non-zero) or left (0). Leaving stamps the time; showing
    /// again adds the whole seconds since the stamp to the idle heart-coin seconds.
    /// </summary>
    public void SetIsSmoneyField(int isSmoneyFieldNow)
    {
        long t = MyUtil.GetMsec();
        if (isSmoneyFieldNow == 0)
        {
            nonSmoneyStaTime = t;
            return;
        }
        if (nonSmoneyStaTime < 0) return;
        houchi_sec_s += Math.Max(0, (t - nonSmoneyStaTime) / 1000);
        nonSmoneyStaTime = -1;
    }

    public void SetIsSmoneyField(bool isSmoneyFieldNow) => SetIsSmoneyField(isSmoneyFieldNow ? 1 : 0);

    /// <summary>Idle heart coins earned (idle seconds / interval); the idle seconds start again from 0.</summary>
    public int GetHouchiSmoneyCnt()
    {
        int count = (int)(houchi_sec_s / smoneyGetInterval);
        houchi_sec_s = 0;
        return count;
    }

    /// <summary>
    /// Income per second of one fish kind as if its level were raised by <paramref name="plusStep"/>; with −1, the
    /// base value of a single fish at level 1 in a level-1 tank without the common multiplier.
    /// </summary>
    public double GetCharaSpec(int idx, int plusStep)
    {
        var pro = Pro.Instance;
        if (plusStep == -1) return pro.getCharSpeed(idx, 1, 1, 1, 1, 1, GradeOfFish(idx));
        return pro.getCharSpeed(idx, getCharSteps(idx) + plusStep, getCharStock(idx), PlacedTankLevel(idx, 1), NOW_BONUS, NOW_BONUS, GradeOfFish(idx));
    }

    /// <summary>Summed income of a rank's ten kinds, in a level-1 tank, at the rank's grade plus <paramref name="plusGrade"/>.</summary>
    public double GetRankSpec(int rank, int plusGrade)
    {
        var pro = Pro.Instance;
        double sum = 0;
        for (int i = 10 * rank - 9; i <= 10 * rank; i++)
        {
            int grade = GetRankGrade(rank) + plusGrade;
            Trace("GetRankGrade" + rank + "," + grade);
            sum += pro.getCharSpeed(i, getCharSteps(i), getCharStock(i), 1, NOW_BONUS, NOW_BONUS, grade);
        }
        return sum;
    }

    /// <summary>Summed income of the kinds placed in a tank.</summary>
    public double GetTankSpeck(int tankID)
    {
        double sum = 0;
        for (int i = 1; i <= Pro.FISH_NUM; i++)
            if (GetFishSetTank(i) == tankID) sum += GetCharaSpec(i, 0);
        return sum;
    }

    /// <summary>The tank-level factor of a tank level.</summary>
    public double GetTankBonus(int tankLevel) => Pro.Instance.GetTankAbi(tankLevel);

    /// <summary>Level of the tank a fish kind is placed in, or <paramref name="none"/> when it is in none.</summary>
    int PlacedTankLevel(int fish, int none)
    {
        int tank = GetFishSetTank(fish);
        return tank > 0 && tank < myData.tankLevels.Count ? GetTankLevel(tank) : none;
    }

    /// <summary>The class grade of the rank a fish kind belongs to (rank ⌈i / 10⌉).</summary>
    int GradeOfFish(int fish) => GetRankGrade((fish + 9) / 10);

    public double getPERSEC() => _PERSEC_MONEY;
    public double getPERSECB() => _PERSEC_MONEY_BONUS;
    public float getPERSEC_S() => _PERSEC_SMONEY;
    public int SmoneyGetUnit => smoneyGetUnit;
    public int CUR_SMONEY_GET_UNIT { get => curSmoneyGetUnit; set => curSmoneyGetUnit = value; }
    public double CurShowBonus { get => curShowBonus; set => curShowBonus = value; }
    public long HouchiSecS { get => houchi_sec_s; set => houchi_sec_s = value; }
    public double ShowEffect { get => showEffect; set => showEffect = value; }
    public double ShowEffectBase { get => showEffectBase; set => showEffectBase = value; }
    public long ShowPlayStartTime { get => showPlayStartTime; set => showPlayStartTime = value; }
}
