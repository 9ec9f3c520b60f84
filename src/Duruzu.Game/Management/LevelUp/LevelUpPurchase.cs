using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Shell;
using Duruzu.Game.State;

namespace Duruzu.Game.Management;

/// <summary>
/// The one purchase step of every level-up control, and the price button's look. The level and its price are read
/// from the state at the moment of buying, never from what a row last showed, so a stale row can neither lower a
/// stored level nor charge a price other than the current one.
/// </summary>
public static class LevelUpPurchase
{
    public const string SoundName = "levelUpSE";
    public const string PriceColor = "#F42867";
    public const string GainColor = "#FCEE21";

    /// <summary>The grey of a price button while money is short (191/255 each).</summary>
    public static readonly Color ShortColor = new(191f / 255, 191f / 255, 191f / 255, 1);

    /// <summary>The price of a species' next level, or −1 at the cap.</summary>
    public static double NextCost(StatusManager sm, int fishType)
    {
        int step = sm.getCharSteps(fishType);
        if (step >= CharData.CHARACTOR_MAX_STEP) return -1;
        return Pro.Instance.charDatas.getData(fishType).getCost(step + 1);
    }

    /// <summary>Pays the next level of a species and stores it; false (nothing changes) at the cap or when money is short.</summary>
    public static bool TryBuy(StatusManager sm, int fishType)
    {
        if (fishType < 1) return false;
        double cost = NextCost(sm, fishType);
        if (cost < 0 || sm.money < cost) return false;
        int step = sm.getCharSteps(fishType);
        sm.money -= cost;
        sm.setCharSteps(fishType, step + 1);
        return true;
    }

    public static void PlaySound() => SoundManager.Instance.playSE(SoundName, 0);

    /// <summary>Grey with a plain price while money is below it, else white with the unit in pink.</summary>
    public static bool ApplyPriceLook(double money, double cost, string costStr, Label price, Image button)
    {
        bool shortOfMoney = money < cost;
        price.Text = shortOfMoney ? costStr : Pro.GetRichTextWithUnit(costStr, PriceColor);
        button.Material = shortOfMoney ? Material.Grey : Material.Normal;
        button.Color = shortOfMoney ? ShortColor : Color.White;
        return shortOfMoney;
    }

    /// <summary>
    /// What a level-up row shows of a species, read from the state: its level and income, and below the cap the next
    /// level's price (with its short text) and the income it adds.
    /// </summary>
    public readonly record struct Figures(int Step, double Income, double Cost, string CostStr, double Gain)
    {
        public bool AtCap => Step >= CharData.CHARACTOR_MAX_STEP;
    }

    public static Figures Read(StatusManager sm, int fishType, CharData data)
    {
        int step = sm.getCharSteps(fishType);
        double income = sm.GetCharaSpec(fishType, 0);
        if (step >= CharData.CHARACTOR_MAX_STEP) return new Figures(step, income, -1, "", 0);
        double cost = data.getCost(step + 1);
        return new Figures(step, income, cost, MyUtil.getMoneyFormatL5(cost), sm.GetCharaSpec(fishType, 1) - income);
    }

    /// <summary>The income text of an amount with its unit coloured.</summary>
    public static string Rich(double amount, string color) => Pro.GetRichTextWithUnit(MyUtil.getMoneyFormatL5(amount), color);
}
