using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;

namespace Duruzu.Game.Management;

/// <summary>The tank window that hosts the species tab; its change button opens the reassignment page.</summary>
public interface IFishChangeHost
{
    void ShowChangePop();
}

/// <summary>
/// The species tab of the tank window: one species of the tank at a time with arrows, the change button and a
/// level-up button that buys on its first frame and then at 0.5, 0.5, 0.5 and every 0.1 s. There is no drag test
/// and no purchase on release; leaving the button ends the hold.
/// </summary>
public sealed partial class FishTabDisplay() : LevelUpItem(LevelUpHold.FirstFrame, "", "/秒")
{
    public IFishChangeHost? tankManagePop;

    public IReadOnlyList<int> fishList = [];
    public int curIndex = 1;
    public int maxIndex;
    public const float imgMaxW = 150, imgMaxH = 60;

    protected override Label IncomeLabel => MoneyText;
    protected override Label PriceLabel => LevelUpButton_CostText;
    protected override Node CapMark => MaxItem;

    protected override void onEnabled()
    {
        var cm = MyClickManager.Instance;
        cm.addEventListener(ChangeButton, _ => OnChangeButton());
        LevelUpHold.Listen(LevelUpButton, OnLevelUpButtonDown, OnLevelUpButtonUp, OnLevelUpButtonUp, bubble: false);
        cm.addEventListener(LeftButton, _ => OnLeftButton());
        cm.addEventListener(RightButton, _ => OnRightButton());
        Sm.CharaSpecChanged += CharaSpecListener;
        if (fishType >= 1) UpdateStatusTexts();
    }

    protected override void onDisabled()
    {
        var cm = MyClickManager.Instance;
        foreach (var b in new[] { ChangeButton, LeftButton, RightButton }) cm.removeEventListener(b);
        hold.Unlisten(LevelUpButton);
        Sm.CharaSpecChanged -= CharaSpecListener;
    }

    /// <summary>
    /// Binds the tab to a tank's species and shows the first. An opened tank always holds one, but a save edited by
    /// hand may leave one empty: then the tab shows its note and nothing to buy or reassign.
    /// </summary>
    public void SetFishList(IReadOnlyList<int> list)
    {
        fishList = list;
        maxIndex = list.Count;
        Species.SetActive(list.Count > 0);
        EmptyNote.SetActive(list.Count == 0);
        if (list.Count == 0)
        {
            hold.End();
            (fishType, charaData, curIndex, costStr) = (-1, null, 0, "");
            return;
        }
        LeftButton.SetActive(false);
        RightButton.SetActive(list.Count > 1);
        SetIndex(1);
    }

    public void SetIndex(int index)
    {
        curIndex = index;
        SetFishType(fishList[index - 1]);
        if (maxIndex == 1) return;
        LeftButton.SetActive(index != 1);
        RightButton.SetActive(index != maxIndex);
    }

    /// <summary>The change button opens the tank window's reassignment page.</summary>
    public void OnChangeButton() => Must.Exist(tankManagePop).ShowChangePop();

    public void OnLeftButton() => SetIndex(curIndex - 1);
    public void OnRightButton() => SetIndex(curIndex + 1);

    public void SetFishType(int type)
    {
        if (type == fishType)
        {
            UpdateStatusTexts();
            return;
        }
        fishType = type;
        charaData = Pro.Instance.charDatas.getData(type);
        NameText.Text = charaData.getName();
        CountDigits.Show(Counts, CountX, Sm.getCharStock(type), 14.6f, 0);
        UpdateStatusTexts();
        // The tab's picture box is far larger than a tank's fish, so the picture is drawn at twice its tank size.
        float hw = ManageArt.FitFish(FishImg, type, imgMaxW, imgMaxH, nativeScale: 2);
        FishImg.X = hw <= 40 ? -35 : hw - 75;
        ManageArt.ShowRank(RankMark, type);
    }

    public override void UpdateStatusTexts()
    {
        if (ShowFigures() is { } f) World.Log.Info("UpdateStatusTexts" + fishType + "," + f.Income);
    }

    public void CharaSpecListener(int _)
    {
        if (fishType >= 1) UpdateStatusTexts();
    }
}
