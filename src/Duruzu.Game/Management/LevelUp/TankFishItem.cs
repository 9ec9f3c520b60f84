using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using R3;

namespace Duruzu.Game.Management;

/// <summary>
/// One species inside a tank row of the tank tab. It holds like a species row (0.25, 0.5, 0.5, 0.5, then 0.1 s, the
/// drag test, a tap buys on release), but leaving the button counts as a release: it may buy one level, once for each
/// press, since the pointer layer repeats "out" every frame the finger stays off the button.
/// </summary>
public sealed partial class TankFishItem : Component
{
    StatusManager? sm;
    public int fishType = -1;
    CharData? charaData;
    public int curStep;
    public double curCost = -1;
    public string costStr = "";
    public readonly LevelUpHold hold = new(LevelUpHold.TankRow);
    IDisposable? moneySubscription;

    StatusManager Sm => sm ??= MainEngine.Instance.statusManager;

    protected override void onStarted() => moneySubscription = Sm.moneyRp.Subscribe(_ => UpdateColor());

    protected override void onEnabled()
    {
        // Leaving the button goes to the release handler; bubbling on, so the list beneath still scrolls.
        LevelUpHold.Listen(LevelUpButton, OnLevelUpButtonDown, OnLevelUpButtonUp, OnLevelUpButtonUp, bubble: true);
        Sm.CharaSpecChanged += CharaLevelChangedFunc;
        Sm.TankLevelChanged += TankLevelChangedFunc;
        UpdateStatusTexts();
    }

    protected override void onDisabled()
    {
        hold.Unlisten(LevelUpButton);
        if (sm is not null)
        {
            sm.CharaSpecChanged -= CharaLevelChangedFunc;
            sm.TankLevelChanged -= TankLevelChangedFunc;
        }
    }

    protected override void onDestroyed() => moneySubscription?.Dispose();

    public void SetFishType(int type)
    {
        fishType = type;
        charaData = Pro.Instance.charDatas.getData(type);
        UpdateStatusTexts();
        CountDigits.Show(Counts, CountX, Sm.getCharStock(type), 14.5f, -83.3f);
        float hw = ManageArt.FitFish(CharaImage, type, 120, 35);
        CharaImage.X = hw > 28 ? hw - 140 : -112;
        ManageArt.ShowRank(RankMark, type);
    }

    public void UpdateStatusTexts()
    {
        if (fishType < 1 || charaData is null) return;
        var f = LevelUpPurchase.Read(Sm, fishType, charaData);
        curStep = f.Step;
        MoneyText.Text = LevelUpPurchase.Rich(f.Income, LevelUpPurchase.PriceColor);
        LevelText.Text = curStep.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (!f.AtCap)
        {
            LevelText.Node.SetActive(true);
            (curCost, costStr) = (f.Cost, f.CostStr);
            CostText.Text = Pro.GetRichTextWithUnit(costStr, LevelUpPurchase.PriceColor);
            PlusText.Text = LevelUpPurchase.Rich(f.Gain, LevelUpPurchase.GainColor) + "/秒";
            PlusText_S.Text = MyUtil.getMoneyFormatL5(f.Gain) + "/秒";
            UpdateColor();
            LevelUpButton.SetActive(true);
            MaxItem.SetActive(false);
        }
        else
        {
            hold.End();
            LevelUpButton.SetActive(false);
            MaxItem.SetActive(true);
        }
    }

    public void UpdateColor()
    {
        if (costStr.Length == 0) return;
        LevelUpPurchase.ApplyPriceLook(Sm.money, curCost, costStr, CostText, LevelUpButton.Require<Image>());
    }

    public void CharaLevelChangedFunc(int fishTypeIn)
    {
        if (fishTypeIn == -1 || fishTypeIn == fishType) UpdateStatusTexts();
    }

    public void TankLevelChangedFunc(int tankIDIn)
    {
        if (fishType >= 1 && tankIDIn == Sm.GetFishSetTank(fishType)) UpdateStatusTexts();
    }

    void LevelUp() => hold.Buy(Sm, fishType, UpdateStatusTexts);

    float RowY => Node.Position.Y;

    public void OnLevelUpButtonDown(MouseEvent _) => hold.Press(RowY);

    protected override void onFrame()
    {
        if (hold.Frame(RowY, World.Time.DeltaTime) && Sm.money >= curCost) LevelUp();
    }

    /// <summary>Release and leaving the button alike; only the first after a press can buy.</summary>
    public void OnLevelUpButtonUp(MouseEvent _)
    {
        if (hold.Release(RowY) && Sm.money >= curCost) LevelUp();
    }
}
