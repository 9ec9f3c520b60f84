using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using R3;

namespace Duruzu.Game.Management;

/// <summary>
/// What the three species level-up controls share: the bound species, the figures they show (level, income, the next
/// level's price and gain, or the cap's "MAX"), the price button's look kept in step with the money for the control's
/// whole life, and the hold that buys levels. Each control names its own parts and says when it redraws.
/// </summary>
public abstract class LevelUpItem(LevelUpHold.Rules rules, string levelPrefix, string gainSuffix) : Component
{
    StatusManager? sm;
    public int fishType = -1;
    protected CharData? charaData;
    public int curStep;
    public double curCost = -1;
    public string costStr = "";
    public bool isGrayMat;
    public readonly LevelUpHold hold = new(rules);
    IDisposable? moneySubscription;

    public Label LevelText = null!, PlusText = null!, PlusText_S = null!;
    public Node LevelUpButton = null!;

    protected StatusManager Sm => sm ??= MainEngine.Instance.statusManager;

    /// <summary>The income label, the price label on the button, and what stands in the button's place at the cap.</summary>
    protected abstract Label IncomeLabel { get; }
    protected abstract Label PriceLabel { get; }
    protected abstract Node CapMark { get; }

    /// <summary>The row's height in world units: a list that moves it under the finger is a drag, not a hold.</summary>
    protected float RowY => Node.Position.Y;

    public abstract void UpdateStatusTexts();

    protected override void onStarted() => moneySubscription = Sm.moneyRp.Subscribe(_ => UpdateColor());

    protected override void onDestroyed() => moneySubscription?.Dispose();

    /// <summary>Redraws the bound species' figures; null, with nothing drawn, while no species is bound.</summary>
    protected LevelUpPurchase.Figures? ShowFigures()
    {
        if (fishType < 1 || charaData is null) return null;
        var f = LevelUpPurchase.Read(Sm, fishType, charaData);
        curStep = f.Step;
        IncomeLabel.Text = LevelUpPurchase.Rich(f.Income, LevelUpPurchase.PriceColor);
        LevelText.Text = levelPrefix + curStep.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // At the cap there is no next level, so no gain to show.
        PlusText.Node.SetActive(!f.AtCap);
        if (!f.AtCap)
        {
            LevelText.Node.SetActive(true);
            (curCost, costStr) = (f.Cost, f.CostStr);
            PriceLabel.Text = Pro.GetRichTextWithUnit(costStr, LevelUpPurchase.PriceColor);
            PlusText.Text = LevelUpPurchase.Rich(f.Gain, LevelUpPurchase.GainColor) + gainSuffix;
            PlusText_S.Text = MyUtil.getMoneyFormatL5(f.Gain) + gainSuffix;
            UpdateColor();
            LevelUpButton.SetActive(true);
            CapMark.SetActive(false);
        }
        else
        {
            hold.End();
            LevelUpButton.SetActive(false);
            CapMark.SetActive(true);
        }
        return f;
    }

    public void UpdateColor()
    {
        if (costStr.Length == 0) return;
        isGrayMat = LevelUpPurchase.ApplyPriceLook(Sm.money, curCost, costStr, PriceLabel, LevelUpButton.Require<Image>());
    }

    /// <summary>One level bought by the hold or a tap.</summary>
    protected virtual void LevelUp() => hold.Buy(Sm, fishType, UpdateStatusTexts);

    public void OnLevelUpButtonDown(MouseEvent _) => hold.Press(RowY);

    protected override void onFrame()
    {
        if (hold.Frame(RowY, World.Time.DeltaTime) && Sm.money >= curCost) LevelUp();
    }

    /// <summary>The release (and, where a control says so, leaving the button): a short tap may buy one level.</summary>
    public void OnLevelUpButtonUp(MouseEvent _)
    {
        if (hold.Release(RowY) && Sm.money >= curCost) LevelUp();
    }
}
