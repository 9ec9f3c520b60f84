using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.Shell.Lists;
using Duruzu.Game.State;
using R3;

namespace Duruzu.Game.Management;

/// <summary>Whatever fills species rows: it answers the species at a 1-based row index.</summary>
public interface IFishIndexSource
{
    int GetFishTypeByIndex(int index);
}

/// <summary>
/// One row of the creature tab's species list: name, count, income, level, the next level's price and gain, and the
/// level-up button. A tap buys one level, holding repeats at 0.25, 0.5, 0.5, 0.5 and then every 0.1 s; a drag of the
/// list ends the hold, and leaving the button resets it without buying.
/// </summary>
public sealed partial class CharaManageItem : Component, INode
{
    public IFishIndexSource? charaList;

    StatusManager? sm;
    public int fishType = -1;
    CharData? charaData;
    public int curStep;
    public double curCost = -1;
    public string costStr = "";
    public readonly LevelUpHold hold = new(LevelUpHold.SpeciesRow);
    IDisposable? moneySubscription;

    StatusManager Sm => sm ??= MainEngine.Instance.statusManager;

    protected override void onStarted()
    {
        ssRoot.Stop();
        moneySubscription = Sm.moneyRp.Subscribe(_ => UpdateColor());
    }

    protected override void onEnabled()
    {
        // Bubbling on, so a drag that starts on the button still scrolls the list beneath.
        LevelUpHold.Listen(LevelUpButton, OnLevelUpButtonDown, OnLevelUpButtonUp, OnLevelUpButtonOut, bubble: true);
        Sm.CharaSpecChanged += CharaSpecListener;
        // A row that was hidden missed the events meanwhile.
        UpdateStatusTexts();
    }

    protected override void onDisabled()
    {
        hold.Unlisten(LevelUpButton);
        if (sm is not null) sm.CharaSpecChanged -= CharaSpecListener;
    }

    protected override void onDestroyed() => moneySubscription?.Dispose();

    public void OnUpdateData(int index, int Range)
    {
        if (!ListRows.Show(Node, index, Range)) return;
        SetMyData(index);
    }

    public void SetMyData(int index)
    {
        int type = charaList?.GetFishTypeByIndex(index) ?? -1;
        if (type == fishType)
        {
            // Same species: its texts may still be old when the row sat hidden.
            UpdateStatusTexts();
            return;
        }
        fishType = type;
        if (type < 1)
        {
            charaData = null;
            return;
        }
        charaData = Pro.Instance.charDatas.getData(type);
        CharaNameText.Text = charaData.getName();
        CountText.Text = "×" + Sm.getCharStock(type);
        UpdateStatusTexts();
        ManageArt.ShowFish(CharaImage, type);
        ManageArt.ShowRank(RankMark, type);
    }

    public void UpdateStatusTexts()
    {
        World.Log.Info("UpdateStatusTexts()" + fishType);
        if (fishType < 1 || charaData is null) return;
        var f = LevelUpPurchase.Read(Sm, fishType, charaData);
        curStep = f.Step;
        PerSText.Text = LevelUpPurchase.Rich(f.Income, LevelUpPurchase.PriceColor);
        LevelText.Text = "Lv." + curStep;
        if (!f.AtCap)
        {
            LevelUpButton.SetActive(true);
            MaxImage.SetActive(false);
            (curCost, costStr) = (f.Cost, f.CostStr);
            CostText.Text = Pro.GetRichTextWithUnit(costStr, LevelUpPurchase.PriceColor);
            PlusText.Text = LevelUpPurchase.Rich(f.Gain, LevelUpPurchase.GainColor);
            PlusText_S.Text = MyUtil.getMoneyFormatL5(f.Gain);
            UpdateColor();
        }
        else
        {
            hold.End();
            LevelUpButton.SetActive(false);
            MaxImage.SetActive(true);
        }
    }

    public void UpdateColor()
    {
        if (costStr.Length == 0) return;
        LevelUpPurchase.ApplyPriceLook(Sm.money, curCost, costStr, CostText, LevelUpButton.Require<Image>());
    }

    public void CharaSpecListener(int fishTypeIn)
    {
        if (fishType >= 1 && (fishTypeIn == -1 || fishTypeIn == fishType)) UpdateStatusTexts();
    }

    void LevelUp() => hold.Buy(Sm, fishType, () =>
    {
        UpdateStatusTexts();
        if (ssRoot.IsPlaying) ssRoot.Stop();
        ssRoot.PlayOnce();
    });

    float RowY => Node.Position.Y;

    public void OnLevelUpButtonDown(MouseEvent _) => hold.Press(RowY);

    protected override void onFrame()
    {
        if (hold.Frame(RowY, World.Time.DeltaTime) && Sm.money >= curCost) LevelUp();
    }

    public void OnLevelUpButtonUp(MouseEvent _)
    {
        if (hold.Release(RowY) && Sm.money >= curCost) LevelUp();
    }

    public void OnLevelUpButtonOut(MouseEvent _) => hold.Leave(RowY);
}
