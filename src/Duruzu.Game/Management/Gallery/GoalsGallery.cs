using Duruzu.Game.Aquarium;
using Duruzu.Game.State;

namespace Duruzu.Game.Management;

/// <summary>
/// The goal window in the live aquarium halfway through the game: one daily goal claimed, two reached, the others on
/// their way; the lasting goals at their mid-game steps, two of them reached.
/// </summary>
public sealed class GoalsGallery : AquariumGalleryScreen
{
    public override string Name => "management-goals";

    internal static void Arrange(StatusManager status)
    {
        MidGame(status);
        status.AcceTutFlg = 1; // the accessory tutorial, which the queue opens first, has been seen
        (int Type, int Value, int Step)[] goals =
        [
            (0, 2, 1), (1, 6, 0), (2, 1, 0), (3, 15, 0), (4, 1, 0),
            (50, 40, 10), (51, 160, 10), (52, 120, 10), (53, 400, 10), (54, 100, 10), (55, 19, 10),
        ];
        foreach (var (type, value, step) in goals)
        {
            status.SetAchievementValue(type < 50, value, type);
            status.SetAchievementStep(type < 50, type, step);
        }
    }

    protected override void Prepare(StatusManager status) => Arrange(status);

    protected override void Settled(MainScene main) => main.achievementPop!.ShowWindow();
}

public sealed class GoalRewardGallery : AquariumGalleryScreen
{
    public override string Name => "management-goal-reward";

    protected override void Prepare(StatusManager status) => GoalsGallery.Arrange(status);

    protected override void Settled(MainScene main)
    {
        var goals = (AchievementPop)main.achievementPop!;
        goals.ShowWindow();
        goals.ShowGetPop(Pro.ACHIEVEMENT_REWARD_TYPE.MAIN_MONEY, Shell.MainEngine.Instance.statusManager.PERSEC_MONEY * 1800);
    }
}

/// <summary>
/// The login bonus in the live aquarium, opened on the day after <see cref="LastDay"/> and shown after its entrance;
/// <see cref="Then"/> goes on from there as the player would.
/// </summary>
public abstract class LoginBonusPageGallery : AquariumGalleryScreen
{
    protected virtual int LastDay => 3;

    protected virtual void Then(LogBoPop pop) { }

    protected override void Prepare(StatusManager status) => GoalsGallery.Arrange(status);

    protected override void Settled(MainScene main)
    {
        Shell.MainEngine.Instance.statusManager.LastLogboDay = LastDay;
        var pop = (LogBoPop)main.logBoPop!;
        pop.ShowWindow();
        Step(main.World, 150);
        Then(pop);
    }
}

/// <summary>Day 4, its present paid and the calendar stamped up to it.</summary>
public sealed class LoginBonusGallery : LoginBonusPageGallery
{
    public override string Name => "management-login-bonus";
}

/// <summary>The next-day panel after day 6, previewing the gold rods of day 7.</summary>
public sealed class LoginBonusNextDayGallery : LoginBonusPageGallery
{
    public override string Name => "management-login-bonus-next";
    protected override int LastDay => 6;
    protected override void Then(LogBoPop pop) => pop.ShowNextDay();
}

/// <summary>Day 4 after a finished video: the doubled present without the calendar.</summary>
public sealed class LoginBonusTwiceGallery : LoginBonusPageGallery
{
    public override string Name => "management-login-bonus-twice";
    protected override void Then(LogBoPop pop) => pop.OnVideoFinished();
}
