/*
 * Steps the aquarium screen each frame and keeps its money texts, capsule gauge and delayed window
 * in time with the status manager. onFrame fits the bars to the screen first; once start-up has
 * ended, the idle payout, pop-up queue, half-second refresh and count-ups follow. The refresh and
 * the count-ups write the same texts, so fields that hold -1 when idle decide which of them owns a
 * text. SetCoinGetAnime freezes the balances and StartCoinGetAnime lets them run. ShowNormal and
 * ShowTutorialType1 swap the screen's contents behind BlackFade.
 */
using System.Globalization;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Ads;
using Duruzu.Game.Shell;
using Duruzu.Game.State;

namespace Duruzu.Game.Aquarium;

/// <summary>The main screen's frame work, in order, and its money texts with their count-ups.</summary>
public sealed partial class MainScene
{
    /// <summary>
    /// Starts at the refresh threshold, so the first frame past the start-up check fills the texts
    /// without a half-second wait.
    /// </summary>
    double deltaTime = 0.5;
    bool isMiniEmpty;
    double animeStartMoney = -1;
    int animeStartSMoney = -1;
    float animeSec = -1;
    bool waitAnimeStart;
    double animeStartPerS = -1;
    float animeSec2 = -1;
    float compPopWait = -1;
    (int W, int H) safeArea;

    protected override void onFrame()
    {
        var screen = World.Platform.ScreenPixels;
        if (screen != safeArea) ApplySafeArea(screen);
        // Init sets sm before isInit, so the steps below this check may use sm without a null
        // test.
        if (!isStarted || !isInit) return;
        if (sm is { isAwaken: true })
        {
            sm = MainEngine.Instance.statusManager;
            HouchiStep();
        }
        // Runs after HouchiStep, so a payout window flagged there can open in the same frame.
        AutoPopProc();
        deltaTime += World.Time.DeltaTime;
        if (deltaTime >= 0.5)
        {
            UpdateMoneyDisplay();
            if (sm is { isAwaken: true }) MiniGaugeStep();
            uiMng.CleanButton.SetActive(sm!.IsCleanerAvail());
            if (!uiMng.AcceButton.ActiveSelf && sm.GetBigTankCharaAvailNum() > 0) uiMng.AcceButton.SetActive(true);
            // Subtracting keeps the remainder: at 0.52 the next refresh comes 0.48 s later, so the
            // pace does not drift.
            deltaTime -= 0.5;
        }
        CountUp();
        PerSCountUp();
        if (compPopWait != -1)
        {
            compPopWait -= World.Time.DeltaTime;
            if (compPopWait <= 0)
            {
                compPopWait = -1;
                compPop.ShowWindow();
            }
        }
    }

    /// <summary>On screens taller than 640 : 1120 the bars move apart by half the extra height, at most about 80 units each.</summary>
    void ApplySafeArea((int W, int H) screen)
    {
        safeArea = screen;
        float adj = SceneTemplate.TallShift(screen.W, screen.H);
        uiMng.UpperUI.LocalPosition = new(0, adj, 0);
        uiMng.LowerUI.LocalPosition = new(0, -adj, 0);
        AdjY = adj;
        SafeAreaApplied?.Invoke(adj);
    }

    /// <summary>Raised with the bars' shift whenever the screen's shape changes it; windows that stretch follow it.</summary>
    public event Action<float>? SafeAreaApplied;

    /// <summary>The bars' shift applied last; the management window and the coin flight follow it.</summary>
    public float AdjY { get; private set; }

    /// <summary>
    /// Follows the capsule count through isMiniEmpty: a count of 0 shows the gauge, and the end of
    /// the cooldown hides it and refills the count. If the capsule window is open at that moment
    /// the refill is skipped; a count still 0 then re-enters the empty state on the next refresh
    /// and is tried again on the one after.
    /// </summary>
    void MiniGaugeStep()
    {
        var s = sm!;
        if (isMiniEmpty)
        {
            if (s.GachaCoolTime != 0) PlaceMiniBar(s.GachaCoolTime);
            else
            {
                uiMng.GachaGuage.SetActive(false);
                isMiniEmpty = false;
                if (gachaPop is not { Node.ActiveSelf: true }) s.gachaCnt = Pro.MINI_FULL_CNT;
            }
        }
        else if (s.gachaCnt == 0)
        {
            isMiniEmpty = true;
            uiMng.GachaGuage.SetActive(true);
            PlaceMiniBar(s.GachaCoolTime);
        }
    }

    /// <summary>The capsule window, while open, holds back the mini capsules' refill.</summary>
    public Ui.PopWindow gachaPop = null!;

    /// <summary>
    /// The bar slides from y -1 with the full cooldown left to -78 with none; halfway it is at
    /// -39.5. The cast to float comes before the division, which would otherwise drop the fraction.
    /// </summary>
    void PlaceMiniBar(long coolTime) =>
        uiMng.GachaGuage_Bar.LocalPosition = new(0, (float)(Pro.MINI_COOL_TIME - coolTime) / Pro.MINI_COOL_TIME * -77 - 1, 0);

    public void UpdateMoneyDisplay()
    {
        if (sm is not { isAwaken: true } s) return;
        // While a count-up is waiting or running it owns this text; writing the live balance here
        // would show the final amount too early.
        if (animeStartMoney == -1)
        {
            double value = s.money;
            // At a rate of exactly 1000 the shown balance moves in whole thousands, ties going to
            // the even one: 12,500 shows as 12,000 and 13,500 as 14,000. The stored money is
            // untouched.
            if (s.PERSEC_MONEY == 1000) value = Math.Round(value / 1000, MidpointRounding.ToEven) * 1000;
            uiMng.MainMoneyDisplay_MoneyText.Text = MainMoneyText(MyUtil.getMoneyFormatL5(value));
        }
        if (animeSec2 == -1) uiMng.MainMoneyDisplay_PerSText.Text = PerSecText(MyUtil.getMoneyFormatL5(ShownPerSec(s)));
        if (animeStartSMoney == -1) uiMng.SubMoneyDisplay_MoneyText.Text = s.smoney.ToString(CultureInfo.InvariantCulture);
        uiMng.ChicketDisplay_MoneyText.Text = Capped(s.chicket);
        uiMng.DiaDisplay_MoneyText.Text = Capped(s.gem);
    }

    static double ShownPerSec(StatusManager s) => s.PERSEC_MONEY * (s.isShowNow ? s.curShowBonus : 1);

    static string Capped(long n) => n >= 100 ? "99+" : n.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Looks at the last character but one: a digit there means a one-character unit, as in
    /// "1.23K", and anything else a two-character one, as in "1.23aa".
    /// </summary>
    static int UnitLength(string f) => f.Length >= 2 && !char.IsAsciiDigit(f[^2]) ? 2 : 1;

    /// <summary>The whole part large, the point, two decimals and the yellow unit at size 21.</summary>
    public static string MainMoneyText(string f)
    {
        int point = f.IndexOf('.');
        if (point < 0) return f;
        int unit = UnitLength(f);
        // The Math.Min stops the decimals before the unit, so "1.5K" gives ".5" and then "K",
        // while "1.234K" is cut to ".23".
        return f[..point] + "<size=21>" + f.Substring(point, Math.Min(3, f.Length - point - unit)) + "<color=#FCEE21>" + f[^unit..] + "</color></size>";
    }

    public static string PerSecText(string f)
    {
        int unit = UnitLength(f);
        return f[..^unit] + "<color=#FCEE21>" + f[^unit..] + "</color>" + "/秒";
    }

    /// <summary>
    /// Call before the reward is added, since the present balances become the starting points. The
    /// flagged texts then stand still until StartCoinGetAnime.
    /// </summary>
    public void SetCoinGetAnime(bool moneyFlg, bool smoneyFlg)
    {
        if (moneyFlg) animeStartMoney = sm!.money;
        if (smoneyFlg) animeStartSMoney = sm!.smoney;
        animeSec = 0;
        waitAnimeStart = true;
    }

    public void StartCoinGetAnime() => waitAnimeStart = false;

    /// <summary>
    /// Lasts one second, so animeSec is also the fraction done: from 1000 to 3000, 0.25 s shows
    /// 1500. The target is read live, so income arriving meanwhile is included. The end only clears
    /// the fields; the next refresh writes the exact balance.
    /// </summary>
    void CountUp()
    {
        if (animeSec == -1 || waitAnimeStart) return;
        animeSec += World.Time.DeltaTime;
        if (animeSec >= 1)
        {
            animeStartMoney = -1;
            animeStartSMoney = -1;
            animeSec = -1;
            return;
        }
        var s = sm!;
        if (animeStartMoney != -1)
        {
            // A balance spent down to the start or below leaves nothing to count up, so the text
            // goes back to the refresh.
            if (s.money <= animeStartMoney) animeStartMoney = -1;
            else uiMng.MainMoneyDisplay_MoneyText.Text = MainMoneyText(MyUtil.getMoneyFormatL5(animeStartMoney + (s.money - animeStartMoney) * animeSec));
        }
        if (animeStartSMoney != -1)
        {
            if (animeStartSMoney < s.smoney)
                uiMng.SubMoneyDisplay_MoneyText.Text = ((int)(animeStartSMoney + (s.smoney - animeStartSMoney) * animeSec)).ToString(CultureInfo.InvariantCulture);
            else animeStartSMoney = -1;
        }
    }

    /// <summary>
    /// Call before the rate changes: it keeps the present rate as the start, while PerSCountUp
    /// reads the target afresh each frame.
    /// </summary>
    public void SetPerSAnime()
    {
        animeSec2 = 0;
        animeStartPerS = sm!.PERSEC_MONEY * sm.curShowBonus;
    }

    void PerSCountUp()
    {
        if (animeSec2 == -1) return;
        animeSec2 += World.Time.DeltaTime;
        if (animeSec2 >= 1) { animeSec2 = -1; return; }
        double target = sm!.PERSEC_MONEY * sm.curShowBonus;
        uiMng.MainMoneyDisplay_PerSText.Text = PerSecText(MyUtil.getMoneyFormatL5(animeStartPerS + (target - animeStartPerS) * animeSec2));
    }

    /// <summary>The completion window opens 2 s after the last call, outside the queue.</summary>
    public void ShowCompPop() => compPopWait = 2;

    /// <summary>
    /// Only raises the flag; AutoPopProc opens the window once no other is up and the earlier rows
    /// of its queue have passed.
    /// </summary>
    public void ShowLogboPop() => logboFlg = true;

    /// <summary>The end of the opening: the normal screen behind a black fade, and the queue goes on with the login bonus.</summary>
    public void ShowNormal()
    {
        AdManager.Instance.ShowFooter();
        BlackFade(() =>
        {
            uiMng.Node.SetActive(true);
            uiMng.SetNormalType();
            HitoArea.SetActive(true);
            SmoneyArea.SetActive(true);
            smoneyM?.ResetMoneys();
            tc.SetUIVisible(true);
            if (tc.GetTankManager(0) is { } first)
            {
                first.SetCleaned();
                first.UIDisableType = -1;
            }
            uiMng.Reinit();
            bigTankManager?.UnrelObj.SetActive(true);
            SoundManager.Instance.volumeBGM.vol = 1;
            LowerFloor.SetScrollAvail();
            // The queue opens the opening window without subscribing to its closing, so it is
            // released here; while isPopNow stays true AutoPopProc returns at once.
            isPopNow = false;
            logboFlg = true;
        });
    }

    /// <summary>The opening's hand-over to the live aquarium: the upper bar, the visitors with the first one's walk, tank 1 held.</summary>
    public void ShowTutorialType1() => BlackFade(() =>
    {
        uiMng.Node.SetActive(true);
        uiMng.SetTutorialType1();
        HitoArea.SetActive(true);
        hitoContainer.ReInit();
        SmoneyArea.SetActive(true);
        smoneyM?.ResetMoneys();
        if (tc.GetTankManager(0) is { } first)
        {
            first.SetUIVisible(true);
            first.SetCleaned();
            first.UIDisableType = 2;
        }
        openingPop.SetMessageYBottom();
    });

    /// <summary>
    /// Half a second to black, then middle, then half a second back. Changes to the scene belong in
    /// middle, which runs when the cover is opaque, and not after the call, which returns before
    /// the fade has played.
    /// </summary>
    void BlackFade(Action middle)
    {
        var group = BlackBG.Require<OpacityGroup>();
        BlackBG.SetActive(true);
        group.Alpha = 0;
        World.Tweens.Sequence(this)
            .Append(group.FadeTo(1, 0.5f, Ease.Linear))
            .AppendCallback(middle)
            .Append(group.FadeTo(0, 0.5f, Ease.Linear))
            .AppendCallback(() => BlackBG.SetActive(false));
    }
}
