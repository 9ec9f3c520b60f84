using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using R3;

namespace Duruzu.Game.Management;

/// <summary>
/// The heads-up display's level-up panel: it always offers the owned species whose next level costs least and buys it
/// with a hold at 0, 0.5, 0.5, 0.5 and then every 0.1 s, picking again after each level. In the 0.1 s phase a step
/// buys extra levels when money is 10, 100, 1,000 or 1,000,000 times the price. Nothing is bought on release.
/// </summary>
public sealed partial class UpGradeUI : Component
{
    StatusManager? sm;
    public int targetIdx = -1;
    public int curStep;
    public double curCost;
    public string costStr = "";
    public bool isGrayMat;
    public readonly LevelUpHold hold = new(LevelUpHold.FirstFrame);
    IDisposable? moneySubscription;
    bool subscribed;

    /// <summary>Raised every time the panel looks for a species and none is left below the cap.</summary>
    public event Action? AllComp;

    protected override void onStarted() => SetLowestCostChara();

    protected override void onEnabled()
    {
        LevelUpHold.Listen(LevelUpButton, OnLevelUpButtonDown, OnLevelUpButtonUp, OnLevelUpButtonUp, bubble: false);
        if (sm is null) World.Routines.Start(this, SubscribeAfterAFrame());
        else Subscribe();
    }

    IEnumerator<object?> SubscribeAfterAFrame()
    {
        yield return null;
        Subscribe();
    }

    void Subscribe()
    {
        if (!Enabled || !Node.ActiveInTree) return;
        sm = MainEngine.Instance.statusManager;
        moneySubscription ??= sm.moneyRp.Subscribe(_ => UpdateColor());
        if (!subscribed) sm.CharaSpecChanged += CharaSpecListener;
        subscribed = true;
        SetLowestCostChara();
    }

    protected override void onDisabled()
    {
        hold.Unlisten(LevelUpButton);
        if (sm is not null && subscribed) sm.CharaSpecChanged -= CharaSpecListener;
        subscribed = false;
    }

    protected override void onDestroyed() => moneySubscription?.Dispose();

    public void SetLowestCostChara()
    {
        sm ??= MainEngine.Instance.statusManager;
        targetIdx = sm.getLowestCostIdx();
        if (targetIdx == -1)
        {
            hold.End();
            AllComp?.Invoke();
            return;
        }
        var img = ManageArt.ShowFish(CharaImage, targetIdx);
        var size = img.Rect.Size;
        float s = size.X > 0 ? Math.Min(1, 80 / size.X) : 1;
        if (size.Y > 0 && 32 / (s * size.Y) < 1) s *= 32 / (s * size.Y);
        CharaImage.LocalScale = new System.Numerics.Vector2(s);
        var data = Pro.Instance.charDatas.getData(targetIdx);
        CharaNameText.Text = data.getName();
        curStep = sm.getCharSteps(targetIdx);
        LevelText.Text = "Lv." + curStep;
        curCost = data.getCost(curStep + 1);
        costStr = MyUtil.getMoneyFormatL5(curCost);
        UpdateColor();
    }

    public void UpdateColor()
    {
        if (costStr.Length == 0 || sm is null) return;
        isGrayMat = LevelUpPurchase.ApplyPriceLook(sm.money, curCost, costStr, LevelUpButton_ValueText, LevelUpButton.Require<Image>());
    }

    /// <summary>One purchase of the species offered, then the cheapest is picked again.</summary>
    public void LevelUpProc()
    {
        if (targetIdx == -1 || sm is null || sm.money < curCost) return;
        int bought = targetIdx;
        // The purchase's change event already picks again, so targetIdx may be another species (or −1) after it.
        if (!LevelUpPurchase.TryBuy(sm, bought)) return;
        curStep = sm.getCharSteps(bought);
        SetLowestCostChara();
    }

    public void CharaSpecListener(int _) => SetLowestCostChara();

    protected override void onFrame()
    {
        if (sm is null)
        {
            sm = MainEngine.Instance.statusManager;
            SetLowestCostChara();
        }
        if (!hold.Frame(0, World.Time.DeltaTime) || targetIdx == -1 || sm.money < curCost) return;
        if (ssRoot.IsPlaying) ssRoot.Stop();
        ssRoot.PlayOnce();
        LevelUpPurchase.PlaySound();
        bool repeating = hold.IsRepeating;
        LevelUpProc();
        hold.Spend();
        if (!repeating) return;
        for (int i = ExtraPurchases(sm.money, curCost); i > 0; i--) LevelUpProc();
    }

    /// <summary>Extra levels of one 0.1 s step: 9, 4, 2 or 1 when money is 10⁶, 10³, 100 or 10 times the price.</summary>
    public static int ExtraPurchases(double money, double cost) =>
        money >= 1_000_000 * cost ? 9 : money >= 1_000 * cost ? 4 : money >= 100 * cost ? 2 : money >= 10 * cost ? 1 : 0;

    public void OnLevelUpButtonDown(MouseEvent _) => hold.Press(0);

    public void OnLevelUpButtonUp(MouseEvent _) => hold.Release(0);
}
