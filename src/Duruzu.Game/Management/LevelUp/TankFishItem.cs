using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;

namespace Duruzu.Game.Management;

/// <summary>
/// One species inside a tank row of the tank tab. It holds like a species row (0.25, 0.5, 0.5, 0.5, then 0.1 s, the
/// drag test, a tap buys on release), but leaving the button counts as a release: it may buy one level, once for each
/// press, since the pointer layer repeats "out" every frame the finger stays off the button.
/// </summary>
public sealed partial class TankFishItem() : LevelUpItem(LevelUpHold.TankRow, "", "/秒")
{
    protected override Label IncomeLabel => MoneyText;
    protected override Label PriceLabel => CostText;
    protected override Node CapMark => MaxItem;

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
        Sm.CharaSpecChanged -= CharaLevelChangedFunc;
        Sm.TankLevelChanged -= TankLevelChangedFunc;
    }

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

    public override void UpdateStatusTexts() => ShowFigures();

    public void CharaLevelChangedFunc(int fishTypeIn)
    {
        if (fishTypeIn == -1 || fishTypeIn == fishType) UpdateStatusTexts();
    }

    public void TankLevelChangedFunc(int tankIDIn)
    {
        if (fishType >= 1 && tankIDIn == Sm.GetFishSetTank(fishType)) UpdateStatusTexts();
    }
}
