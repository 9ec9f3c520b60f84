using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using Duruzu.Game.Ui;
using R3;

namespace Duruzu.Game.Management;

/// <summary>
/// The training window of one class: grades before and after, the income before and after, the heart-coin price and
/// balance. Training pays one grade step, saves, and plays an 8.4 s effect (the fish runs and sweats under a
/// thought bubble, then the completion screen with the new star stamped in) during which every tap is ignored.
/// </summary>
public sealed partial class GradeUpPop : PopWindow
{
    public int rank, curGrade, cost = -1;
    public bool isGradeUped;
    StatusManager? sm;
    IDisposable? heartSubscription;
    readonly List<Tween> running = [];

    StatusManager Sm => sm ??= MainEngine.Instance.statusManager;

    protected override void onStarted() => heartSubscription = Sm.smoneyRp.Subscribe(_ => RefreshColor());

    protected override void onEnabled()
    {
        var cm = MyClickManager.Instance;
        cm.addEventListener(CloseButton, _ => OnCloseButton());
        cm.addEventListener(GradeUpButton, _ => OnGradeUpButton());
        cm.addEventListener(CloseButton_Comp, _ => { if (!isPopAnimationNow) CloseWindow(); });
    }

    protected override void onDisabled()
    {
        var cm = MyClickManager.Instance;
        foreach (var b in new[] { CloseButton, GradeUpButton, CloseButton_Comp }) cm.removeEventListener(b);
    }

    protected override void onDestroyed()
    {
        heartSubscription?.Dispose();
        foreach (var t in running) t.Kill();
    }

    static string Rich(double v) => LevelUpPurchase.Rich(v, LevelUpPurchase.PriceColor);

    public void SetRank(int r)
    {
        rank = r;
        curGrade = Sm.GetRankGrade(r);
        string letters = Pro.RANK_STRINGS_B[r - 1];
        RankText.Text = letters;
        PreGradeText.Text = curGrade.ToString(System.Globalization.CultureInfo.InvariantCulture);
        PostGradeText.Text = (curGrade + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        CurAbi.Text = Rich(Sm.GetRankSpec(r, 0)) + "/秒";
        NextAbi.Text = AbiText.Text = Rich(Sm.GetRankSpec(r, 1)) + "/秒";
        cost = Pro.Instance.gradeUpCostDatas[r]!.GetCost(curGrade);
        CostText.Text = cost.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The balance as it was when the window was filled; it is not followed while the window is open.
        CurSMoneyText.Text = Sm.smoney.ToString(System.Globalization.CultureInfo.InvariantCulture);
        ManageArt.ShowRankLetters(RankMark, letters, r);
        ManageArt.ShowRankLetters(RankMark_Comp, letters, r);
        for (int i = 0; i < Stars.Length; i++) Stars[i].SetActive(i < curGrade);
        RefreshColor();
        var owned = Enumerable.Range(10 * r - 9, 10).Where(f => Sm.getCharStock(f) > 0).ToList();
        if (owned.Count == 0) return;
        int fish = owned[World.Random.Next(owned.Count)];
        ManageArt.ShowFish(FishImage1, fish);
        ManageArt.ShowFish(FishImage2, fish);
        ManageArt.ShowFish(FishImage, fish);
    }

    public void RefreshColor()
    {
        if (cost == -1) return;
        GradeUpButton_unsel.SetActive(Sm.smoney < cost);
    }

    protected override void OnShowStarted()
    {
        SetUI(true);
        isGradeUped = false;
    }

    /// <summary>The confirmation screen at full opacity (default), or the completion screen; the effect layer hidden.</summary>
    public void SetUI(bool isDefault)
    {
        DefaultItem.SetActive(isDefault);
        if (isDefault) PopAnimation.Group(DefaultItem).Alpha = 1;
        CompleteItem.SetActive(!isDefault);
        AnimationItem.SetActive(false);
    }

    void OnCloseButton()
    {
        if (isPopAnimationNow || isGradeUped) return;
        SoundManager.Instance.playSE("NGSE");
        CloseWindow();
    }

    public void OnGradeUpButton()
    {
        if (isPopAnimationNow || isGradeUped) return;
        if (Sm.smoney < cost) return;
        Sm.smoney -= cost;
        Sm.SetRankGrade(rank, curGrade + 1);
        Sm._save("特訓");
        isGradeUped = true;
        SetAnimationDefToComp();
    }
}
