namespace Duruzu.Game.State;

/// <summary>The game clock: the frame step, the one-second clock step, time away and the new day.</summary>
public sealed partial class StatusManager
{
    /// <summary>Time of the last status refresh (local wall-clock ms).</summary>
    public long now;

    /// <summary>Frame time in seconds since the last clock step.</summary>
    public float deltaSum;

    /// <summary>Frame time in seconds since the last heart-coin unit.</summary>
    public float deltaSumSmoneyGet;

    /// <summary>Non-zero: the next frame runs a clock step at once (a balance dropped, or the capsule stock changed).</summary>
    public int henkaFlg;

    /// <summary>1: the derived values are recomputed at the start of the next frame.</summary>
    public int statusHenkaFlg = 1;

    /// <summary>1: the state is paused; frames and saves do nothing.</summary>
    public int chudanFlg;

    /// <summary>Longest time away that counts (2 h).</summary>
    public long LIMIT_HOUCHI_MILLSEC = 7_200_000;

    /// <summary>Time away that refills the rods (1 h).</summary>
    public long ROD_RECOVER_HOUCHI_MILLSEC = 3_600_000;

    /// <summary>Heart-coin idle seconds not yet turned into coins lying in the tanks.</summary>
    public long houchi_sec_s;

    /// <summary>When the heart-coin field was left; −1 while it is shown.</summary>
    public long nonSmoneyStaTime = -1;

    /// <summary>Set by the new-day reset; the goals window rebuilds its list and clears it.</summary>
    public bool isDailyRefreshed;

    /// <summary>Creation finished; other objects wait for this before they read the state.</summary>
    public bool isAwaken;

    protected override void onFrame()
    {
        if (chudanFlg == 1) return;
        if (statusHenkaFlg == 1) calcTotalSpec();

        float dt = World.Time.DeltaTime;
        deltaSum += dt;
        if (deltaSum >= 1.0f || henkaFlg != 0)
        {
            myUpdate();
            setForwardTime((long)MathF.Ceiling(deltaSum * 1000f));
            henkaFlg = 0;
            StampAndTestNewDay(MyUtil.GetMsec());
            deltaSum = 0;
        }

        deltaSumSmoneyGet += dt;
        if (deltaSumSmoneyGet >= smoneyGetInterval)
        {
            deltaSumSmoneyGet = 0;
            // A unit nobody took by now is simply replaced.
            curSmoneyGetUnit = smoneyGetUnit;
        }

        if (statusHenkaFlg == 1) checkAreaNotice();
        calcGachaStock();
        // A flag raised during this frame's steps is cleared without a recomputation; one raised by other objects
        // before or after this hook is served at the start of the next frame.
        statusHenkaFlg = 0;
    }

    /// <summary>Status refresh: the time, then the reward cool-down status of the older scheme.</summary>
    public void myUpdate()
    {
        now = MyUtil.GetMsec();
        checkCMCoolSec();
    }

    /// <summary>Lets <paramref name="ms"/> milliseconds of game time pass: the five cool-downs count down, money grows.</summary>
    public void setForwardTime(long ms)
    {
        var d = myData;
        if (d.gachaCoolTime > 0) d.gachaCoolTime = Math.Max(0, d.gachaCoolTime - ms);
        if (d.presentBoxCoolTime > 0) d.presentBoxCoolTime = Math.Max(0, d.presentBoxCoolTime - ms);
        if (d.rodCoolTime > 0) d.rodCoolTime = Math.Max(0, d.rodCoolTime - ms);
        if (d.busCoolTime > 0) d.busCoolTime = Math.Max(0, d.busCoolTime - ms);
        if (d.showCoolTime > 0) d.showCoolTime = Math.Max(0, d.showCoolTime - ms);

        money += _PERSEC_MONEY * ms / 1000;
        if (!isShowNow) return;
        double extra = _PERSEC_MONEY * ms / 1000 * (curShowBonus - 1);
        money += extra;
        showEffect += extra;
        showEffectBase += _PERSEC_MONEY * ms / 1000 * (Pro.SHOW_PER_DEF - 1);
    }

    /// <summary>
    /// Applies the time since <c>lastTime</c>, at most two hours: rods refill after an hour, the idle pool and the
    /// heart-coin seconds grow, the five cool-downs count down. A clock set back counts as no time away and the
    /// stamp is renewed, so the next absence counts from now.
    /// </summary>
    public void applyHouchiTime()
    {
        Trace("放置時間を反映します");
        long previous = myData.lastTime;
        now = MyUtil.GetMsec();
        long elapsed = now - previous;
        Trace("放置時間", now, previous, elapsed);

        long e = Math.Clamp(elapsed, 0, LIMIT_HOUCHI_MILLSEC);
        if (e >= ROD_RECOVER_HOUCHI_MILLSEC && myData.rodCnt < Pro.ROD_MAX_CNT) myData.rodCnt = Pro.ROD_MAX_CNT;

        long s = e / 1000;
        myData.houchi_pool_sec = Math.Min(Math.Max(0, myData.houchi_pool_sec + s), LIMIT_HOUCHI_MILLSEC / 1000);
        houchi_sec_s += s;

        var d = myData;
        d.gachaCoolTime = Math.Max(0, d.gachaCoolTime - e);
        d.presentBoxCoolTime = Math.Max(0, d.presentBoxCoolTime - e);
        d.rodCoolTime = Math.Max(0, d.rodCoolTime - e);
        d.busCoolTime = Math.Max(0, d.busCoolTime - e);
        d.showCoolTime = Math.Max(0, d.showCoolTime - e);

        myData.lastTime = now;
        statusHenkaFlg = 1;
        Trace("放置合計放置時間", myData.houchi_pool_sec, "加算値", s + "秒");
        TestNewDay(previous, now);
    }

    /// <summary>Stamps <c>lastTime</c> and runs the new-day test against the previous stamp.</summary>
    void StampAndTestNewDay(long stamp)
    {
        long previous = myData.lastTime;
        myData.lastTime = stamp;
        TestNewDay(previous, stamp);
    }

    /// <summary>On a new calendar day the daily goals reset and a login bonus becomes due.</summary>
    void TestNewDay(long previous, long current)
    {
        if (!MyUtil.IsNewDay(previous, current)) return;
        refreshDailyAchievements();
        if (myData.logboFlg == 0) myData.logboFlg = 1;
    }

    /// <summary>
    /// The new-day reset of the daily goals: a goal whose reward was taken (step 1) starts again from 0; one whose
    /// reward was not taken keeps its progress. Every step returns to 0.
    /// </summary>
    public void refreshDailyAchievements()
    {
        for (int type = 0; type <= 5; type++)
        {
            if (GetAchievementStep(true, type) == 1) SetAchievementValue(true, 0, type);
            SetAchievementStep(true, type, 0);
        }
        isDailyRefreshed = true;
    }

    /// <summary>Pauses the state after saving; frames and saves do nothing until <see cref="_active"/>.</summary>
    public void _chudan()
    {
        if (chudanFlg == 1) return;
        _save("中断によるセーブを実施します");
        chudanFlg = 1;
    }

    /// <summary>Resumes a paused state and applies the time away.</summary>
    public void _active()
    {
        if (chudanFlg != 1) return;
        Trace("中断から復帰、放置時間の反映します");
        chudanFlg = 0;
        applyHouchiTime();
    }
}
