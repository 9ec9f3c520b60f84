using Duruzu.Engine;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.Shell.Lists;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Management;

/// <summary>
/// The goal window: the open daily goals, then the lasting goals not yet finished, each with its target. The list is
/// built at the first look and after a new day, and otherwise updated in place. The heads-up display asks
/// <see cref="IsClearExist"/> for its attention mark, also while the window is closed.
/// </summary>
public sealed partial class AchievementPop : PopWindow
{
    public Scroll2 iScroll = null!;
    public Node? AchButton_AMark;
    public AchievementGetPop getPop = null!;
    public StatusManager? sm;
    public List<AchievementItem.AchiveData>? achievementList;
    public List<AchievementItem.AchiveData>? clearList, clearListTotal;

    StatusManager Sm => sm ??= MainEngine.Instance.statusManager;

    protected override void onStarted()
    {
        var cm = MyClickManager.Instance;
        cm.addEventListener(CloseButton, _ => OnClose());
        // Registered and inert, as the window was made; hidden, so that it promises nothing.
        cm.addEventListener(AllGetButton, _ => { });
    }

    void OnClose()
    {
        if (isPopAnimationNow) return;
        SoundManager.Instance.playSE("NGSE");
        CloseWindow();
    }

    /// <summary>Opened by a button, not by the queue: it closes without a word.</summary>
    protected override void OnClosed() { }

    public override void ShowWindow()
    {
        if (isPopAnimationNow) return;
        PopAnimation.Group(Pop).Alpha = 1;
        base.ShowWindow();
        CreateAchievementList();
    }

    public bool IsClearExist()
    {
        CreateAchievementList();
        return clearList is not null || clearListTotal is not null;
    }

    public AchievementItem.AchiveData GetAchiveData(int index) => achievementList![index - 1];

    void CreateAchievementList()
    {
        if (achievementList is null || Sm.isDailyRefreshed)
        {
            Sm.isDailyRefreshed = false;
            achievementList = [];
            for (int t = 0; t <= 4; t++)
                if (Sm.GetAchievementStep(true, t) == 0) achievementList.Add(new(true, t, Pro.GetAchievementValue_Daily(t)));
            for (int t = 50; t <= 55; t++)
            {
                int step = Sm.GetAchievementStep(false, t);
                if (step < AchievementCountData.ACHIEVEMENT_RANK_MAX)
                    achievementList.Add(new(false, t, Pro.Instance.GetAchievementValue_Total(t, step + 1)));
            }
        }
        else RefreshDatas(false);
        FindReached();
        iScroll.ResetRange(achievementList.Count, true);
    }

    /// <summary>The reached entries, daily and lasting; a list exists only with a member.</summary>
    void FindReached()
    {
        clearList = null;
        clearListTotal = null;
        foreach (var d in achievementList!)
        {
            if (Sm.GetAchievementValue(d.isDaily, d.type) < d.clearValue) continue;
            if (d.isDaily) (clearList ??= []).Add(d);
            else (clearListTotal ??= []).Add(d);
        }
    }

    /// <summary>Drops claimed daily goals and finished lasting ones, moves lasting goals to their next target.</summary>
    public void RefreshDatas(bool refill)
    {
        if (achievementList is null) return;
        for (int i = 0; i < achievementList.Count; i++)
        {
            var d = achievementList[i];
            int step = Sm.GetAchievementStep(d.isDaily, d.type);
            int target = d.isDaily ? d.clearValue : Pro.Instance.GetAchievementValue_Total(d.type, step + 1);
            if ((d.isDaily && step != 0) || (!d.isDaily && target == -1))
            {
                achievementList.RemoveAt(i--);
                continue;
            }
            achievementList[i] = d with { clearValue = target };
        }
        if (refill)
        {
            FindReached();
            iScroll.ResetRange(achievementList.Count, true);
        }
        if (clearList is null && clearListTotal is null) AchButton_AMark?.SetActive(false);
    }

    public void ShowGetPop(Pro.ACHIEVEMENT_REWARD_TYPE kind, double amount)
    {
        getPop.SetInfo(kind, amount);
        getPop.ShowWindow();
    }
}
