using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.Shell.Lists;
using Duruzu.Game.State;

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
public sealed partial class CharaManageItem() : LevelUpItem(LevelUpHold.SpeciesRow, "Lv.", ""), INode
{
    public IFishIndexSource? charaList;

    protected override Label IncomeLabel => PerSText;
    protected override Label PriceLabel => CostText;
    protected override Node CapMark => MaxImage;

    protected override void onStarted()
    {
        ssRoot.Stop();
        base.onStarted();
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
        Sm.CharaSpecChanged -= CharaSpecListener;
    }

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

    public override void UpdateStatusTexts()
    {
        World.Log.Info("UpdateStatusTexts()" + fishType);
        ShowFigures();
    }

    public void CharaSpecListener(int fishTypeIn)
    {
        if (fishType >= 1 && (fishTypeIn == -1 || fishTypeIn == fishType)) UpdateStatusTexts();
    }

    protected override void LevelUp() => hold.Buy(Sm, fishType, () =>
    {
        UpdateStatusTexts();
        if (ssRoot.IsPlaying) ssRoot.Stop();
        ssRoot.PlayOnce();
    });

    public void OnLevelUpButtonOut(MouseEvent _) => hold.Leave(RowY);
}
