using Duruzu.Engine.Hosting;
using Duruzu.Game.Aquarium;
using Duruzu.Game.Management;
using Duruzu.Game.Shell;
using Duruzu.Game.State;
using Duruzu.Tools.Monkey;

namespace Duruzu.Tools.Playthrough;

/// <summary>The aquarium: the title, the opening, the payout and the pop-up queue, and what money buys.</summary>
public sealed partial class Player
{
    MainScene Main => s.Scene as MainScene ?? throw new MonkeyFailure($"visit {visit}: not in the aquarium but {MonkeyChecks.Where(s)}");

    void NewGame()
    {
        Await(() => s.Scene is TitleScene && SceneController.Instance.checkStartUp >= 1, 20, "title");
        StartFromTitle((TitleScene)s.Scene!);
        var main = Main;
        var opening = main.openingPop!;
        Await(() => opening.textIndex == 0, 10, "opening");
        // Income starts when the first visitor stands at tank 1; the first level-up is timed from there.
        double? incomeFrom = null;
        double until = s.PlayedSeconds + 600;
        while (opening.Node.ActiveSelf)
        {
            if (s.PlayedSeconds > until) throw new MonkeyFailure("the opening did not end within 10 minutes: " + MonkeyChecks.Where(s));
            if (incomeFrom is null && !Sm.stopMoneyFlg) incomeFrom = s.PlayedSeconds;
            if (opening.MessageState != 2) { s.Step(); continue; }
            Click(opening.textIndex == 7 ? opening.Yes1Button : opening.TapArea);
            s.StepSeconds(0.2);
        }
        incomeFrom ??= s.PlayedSeconds;
        Home();
        Await(() => CheapestLevelUp() is { } c && Sm.money >= c.Cost, 600, "affordable level-up");
        result.FirstLevelUpSeconds = s.PlayedSeconds - incomeFrom.Value;
        print($"first level-up affordable {result.FirstLevelUpSeconds:0} s after income started");
    }

    void StartFromTitle(TitleScene title)
    {
        Await(() => title.StartButton.ActiveInTree, 20, "start button");
        s.StepSeconds(0.6);
        // The maker's full-screen ad may lie over the title once a launch; it is closed first.
        for (int i = 0; i < 5 && !StartButtonInFront(title); i++)
            if (!PressLeaving("Share", "Line")) s.StepSeconds(0.5);
        Note("pressable on the title: " + string.Join(", ", MonkeyTargets.PressableButtons(World).Select(b => b.Name)));
        Click(title.StartButton);
        Await(() => s.Scene is MainScene { IsStarted: true } && !SceneController.Instance.IsSceneChanging, 30, "aquarium");
    }

    bool StartButtonInFront(TitleScene title) => World.HitTest(HeadlessHost.CentreOf(title.StartButton)).FirstOrDefault()?.Node.IsDescendantOf(title.StartButton) == true;

    /// <summary>Takes what the aquarium's queue opens, the payout first, until the live aquarium is reached.</summary>
    void Home()
    {
        if (s.Scene is not MainScene) Await(() => s.Scene is MainScene { IsStarted: true } && !SceneController.Instance.IsSceneChanging, 30, "aquarium");
        double until = s.PlayedSeconds + 180;
        bool doubled = false;
        s.StepSeconds(1);
        while (!MonkeyChecks.AtHome(s))
        {
            if (s.PlayedSeconds > until) throw new MonkeyFailure($"visit {visit}: the aquarium was not reached again, {MonkeyChecks.Where(s)}");
            var houchi = Main.houchiPop;
            if (houchi is { Pop.ActiveInTree: true })
            {
                if (houchi.isPopAnimationNow) { s.Step(); continue; }
                if (options.Videos && !doubled && houchi.AdButton.ActiveInTree)
                {
                    doubled = true;
                    Note($"doubles the payout of {MyUtil.getMoneyFormatL5(houchi.Amount)}");
                    Click(houchi.AdButton);
                    if (!TryAwait(() => houchi.IsTwice, 40)) Note("no video came");
                    s.StepSeconds(1);
                    continue;
                }
                Note($"takes the payout of {MyUtil.getMoneyFormatL5(houchi.Amount)}");
                Click(houchi.CloseButton);
                s.StepSeconds(1);
                continue;
            }
            // The review prompt asks a question before it offers a way out: the player likes the game, and declines
            // the store page.
            if (Main.reviewPop is ReviewPop { Pop.ActiveInTree: true } review)
            {
                if (review.isPopAnimationNow && review.popType == 2) { s.Step(); continue; }
                Note("answers the review prompt");
                Click(review.popType switch { 0 => review.Pop1_GoodButton, 1 => review.Pop2_CloseButton, _ => review.Pop3_CloseButton });
                s.StepSeconds(0.6);
                continue;
            }
            if (!PressLeaving("Share", "Line", "AdButton", "Video")) s.StepSeconds(0.5);
            else s.StepSeconds(0.6);
        }
    }

    /// <summary>The owned species whose next level is cheapest, or null when none can rise.</summary>
    (int Fish, double Cost)? CheapestLevelUp()
    {
        (int, double)? best = null;
        for (int f = 1; f <= Pro.FISH_NUM; f++)
        {
            if (Sm.getCharStock(f) <= 0) continue;
            double cost = LevelUpPurchase.NextCost(Sm, f);
            if (cost >= 0 && (best is null || cost < best.Value.Item2)) best = (f, cost);
        }
        return best;
    }

    /// <summary>The first stage waiting for its release price.</summary>
    int? PendingStage()
    {
        for (int st = 2; st <= Pro.FISHING_STAGE_NUM; st++)
            if (Sm.GetFishingStageStat(st) == (int)Pro.FSTAGE_STAT.UNRELEASED) return st;
        return null;
    }
}
