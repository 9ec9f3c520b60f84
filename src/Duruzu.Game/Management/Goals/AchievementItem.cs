/*
 * Fills a reusable list row with one goal and pays its reward. The list calls OnUpdateData with a
 * 1-based index; a row in range goes on to SetMyData, which asks parentPop for the goal and
 * StatusManager for its progress and step, then writes them into the daily or lasting look. The
 * reward kind and amount are kept in fields, and OnGetButton pays from those, so the player gets
 * what the row showed. A claim moves the goal to its next step and has the parent refresh its
 * data.
 */
using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Aquarium;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.Shell.Lists;
using Duruzu.Game.State;

namespace Duruzu.Game.Management;

/// <summary>
/// One goal row: its title, progress and bar, description, goal icon and reward. A reached goal shows its get button;
/// the claim removes the button's listener first, so two quick taps pay once.
/// </summary>
public sealed partial class AchievementItem : Component, INode
{
    /// <summary>A list entry: which goal and its target for the current step.</summary>
    public readonly record struct AchiveData(bool isDaily, int type, int clearValue);

    /// <summary>The bar's travel: empty at x −158, full at 0.</summary>
    public const float GaugeLength = 158;

    /// <summary>
    /// Must be set before the row is given an index in range, since both binding and claiming go
    /// through it.
    /// </summary>
    public AchievementPop? parentPop;
    public StatusManager? sm;
    public AchiveData data;
    /// <summary>
    /// Progress as read at the last bind; it does not follow the state until SetMyData runs again.
    /// </summary>
    public long curValue;
    public double rewardValue;
    public Pro.ACHIEVEMENT_REWARD_TYPE type;
    public int prevIdx;

    public readonly List<string> titleTextList =
        ["日帰り水族館ツアーご案内", "回してカプセル", "メインアトラクション", "ピコリムフィッシング", "おさかなマスター", "レアハンター", "目標達成"];

    /// <summary>
    /// Lasting goals are numbered from 50, so type 52 reads entry 2 here, while daily types index
    /// their own list directly.
    /// </summary>
    public readonly List<string> titleTextListTotal =
        ["日帰水族館ツアーご案内", "回してカプセル", "メインアトラクション", "ピコリムフィッシング", "おさかなマスター", "レアハンター", "目標達成"];

    public void OnUpdateData(int index, int Range)
    {
        if (ListRows.Show(Node, index, Range)) SetMyData(index);
    }

    /// <summary>
    /// Only SetMyData adds the listener again, so a row that was disabled needs a new bind before
    /// its button works.
    /// </summary>
    protected override void onDisabled() => MyClickManager.Instance.removeEventListener(GetButton);

    public void SetMyData(int index)
    {
        sm ??= MainEngine.Instance.statusManager;
        data = Must.Exist(parentPop).GetAchiveData(index);
        Daily.SetActive(data.isDaily);
        Total.SetActive(!data.isDaily);
        // Both looks hold labels of the same names, so Active must be switched before the Text
        // lookups below.
        Active = data.isDaily ? Daily : Total;
        ClearGuage = data.isDaily ? ClearGuage_D : ClearGuage_T;
        curValue = sm.GetAchievementValue(data.isDaily, data.type);
        Text(Active, "TitleText").Text = data.isDaily ? titleTextList[data.type] : titleTextListTotal[data.type - 50];
        Text(Active, "CounterText").Text = curValue + "/" + data.clearValue;
        var cm = MyClickManager.Instance;
        // A reused row may still carry the listener of a reached goal; removing it first keeps an
        // unreached goal from being claimed.
        cm.removeEventListener(GetButton);
        if (curValue < data.clearValue)
        {
            ClearedItem.SetActive(false);
            // The bar is shifted left by the missing share of its length. With 4 of 10 done, 6 ×
            // −158 / 10 puts it at −94.8. GaugeLength is a float, so the division keeps its
            // fraction.
            ClearGuage.LocalPosition2 = new Vector2((data.clearValue - curValue) * -GaugeLength / data.clearValue, 0);
        }
        else
        {
            ClearedItem.SetActive(true);
            cm.addEventListener(GetButton, _ => OnGetButton());
            // Progress beyond the target still stops at 0, so the bar is never pushed past full.
            ClearGuage.LocalPosition2 = Vector2.Zero;
        }
        ShowOnly(data.isDaily ? Marks : Marks_Total, GoalIcon(data.type));
        type = (Pro.ACHIEVEMENT_REWARD_TYPE)Pro.GetAchievementRewardType(data.isDaily, data.type);
        ShowOnly(RewardImgs, RewardIcon(type));
        // The amount depends on the current step, so the same goal can pay differently after each
        // claim.
        double amount = sm.GetAchievementRewardValue(data.isDaily, data.type, sm.GetAchievementStep(data.isDaily, data.type));
        if (type == Pro.ACHIEVEMENT_REWARD_TYPE.MAIN_MONEY)
        {
            rewardValue = amount;
            RewardText.Text = LevelUpPurchase.Rich(amount, LevelUpPurchase.PriceColor);
        }
        else
        {
            // Truncated before it is stored, so that the amount paid equals the whole number
            // shown; money above keeps its fraction.
            rewardValue = Math.Truncate(amount);
            RewardText.Text = "×" + (long)rewardValue;
        }
        Text(Active, "DetailText").Text = Description(data.type, data.clearValue);
        prevIdx = index;
    }

    static Label Text(Node look, string name) => look.FindDeep(name)!.Require<Label>();

    /// <summary>
    /// An index outside the array hides all the icons.
    /// </summary>
    static void ShowOnly(Node[] icons, int shown)
    {
        for (int i = 0; i < icons.Length; i++) icons[i].SetActive(i == shown);
    }

    /// <summary>0 bus, 1 capsule, 2 fishing and species, 3 show, big tank and all-daily.</summary>
    public static int GoalIcon(int goalType) => goalType switch
    {
        0 or 50 => 0,
        1 or 51 => 1,
        3 or 53 or 54 => 2,
        _ => 3,
    };

    /// <summary>The row's reward icons run money, heart coin, ticket, gold rod, gem.</summary>
    public static int RewardIcon(Pro.ACHIEVEMENT_REWARD_TYPE kind) => kind switch
    {
        Pro.ACHIEVEMENT_REWARD_TYPE.MAIN_MONEY => 0,
        Pro.ACHIEVEMENT_REWARD_TYPE.SUB_MONEY => 1,
        Pro.ACHIEVEMENT_REWARD_TYPE.CHICKET => 2,
        Pro.ACHIEVEMENT_REWARD_TYPE.SP_ROD => 3,
        _ => 4,
    };

    /// <summary>
    /// Daily types 0 to 3 share their wording with lasting types 50 to 53. Type 4 ignores the
    /// target, and an unlisted type gives an empty text.
    /// </summary>
    public static string Description(int goalType, int target) => goalType switch
    {
        0 or 50 => "バスツアーのお客さんを" + target + "回呼ぼう",
        1 or 51 => "ピコリムカプセルを" + target + "回プレイしよう",
        2 or 52 => "大水槽でショーを" + target + "回開催しよう",
        3 or 53 => "釣りを" + target + "回しよう",
        4 => "デイリー目標をすべてこなそう",
        54 => "釣りで生き物を" + target + "種類ゲットしよう",
        55 => "大水槽の生き物を" + target + "種類ゲットしよう",
        _ => "",
    };

    void OnGetButton()
    {
        var pop = Must.Exist(parentPop);
        var sm = Must.Exist(this.sm);
        MyClickManager.Instance.removeEventListener(GetButton);
        // The all-daily goal counts claims, not goals merely reached, so it advances only here.
        if (data.isDaily) sm.AddAchievementValue(1, (int)Pro.ACHIEVEMENT_TYPE.DAILY_ALL);
        switch (type)
        {
            case Pro.ACHIEVEMENT_REWARD_TYPE.MAIN_MONEY: sm.money += rewardValue; break;
            case Pro.ACHIEVEMENT_REWARD_TYPE.SUB_MONEY: sm.smoney += (int)rewardValue; break;
            case Pro.ACHIEVEMENT_REWARD_TYPE.CHICKET: sm.chicket += (long)rewardValue; break;
            case Pro.ACHIEVEMENT_REWARD_TYPE.DIA: sm.gem += (long)rewardValue; break;
            case Pro.ACHIEVEMENT_REWARD_TYPE.SP_ROD: sm.SetSpRodCnt(sm.GetSpRodCnt() + (int)rewardValue); break;
        }
        // The step has to move before the refresh, because target and reward are looked up again
        // for the new step.
        sm.SetAchievementStep(data.isDaily, data.type, sm.GetAchievementStep(data.isDaily, data.type) + 1);
        // Shown before the refresh, since a rebind through SetMyData overwrites type and
        // rewardValue.
        pop.ShowGetPop(type, rewardValue);
        pop.RefreshDatas(true);
    }
}
