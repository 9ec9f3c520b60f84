/*
 * Plays one fishing trip, from the aquarium's fishing button until the aquarium has started again.
 * Fishing drives the order: clear the opening windows, release a pending stage if the money covers
 * it, choose a stage, cast until the rods are out, then leave. The helpers act through the
 * session's simulated pointer and clock, so the limits are in played seconds, not real ones. The
 * stage must be shown on its page before Cast can hold the main button.
 */
using Duruzu.Engine.Hosting;
using Duruzu.Game.Fishing;
using Duruzu.Game.Shell;
using Duruzu.Game.State;

namespace Duruzu.Tools.Playthrough;

/// <summary>A fishing trip: the stage released or chosen on its page, every rod cast by holding the main button.</summary>
public sealed partial class Player
{
    /// <summary>
    /// Looked up afresh at each use, so a trip that has left the fishing scene unexpectedly ends
    /// with the visit and the place it was found in.
    /// </summary>
    FishingScene Fs => s.Scene as FishingScene ?? throw new Monkey.MonkeyFailure($"visit {visit}: not fishing but {Monkey.MonkeyChecks.Where(s)}");

    void Fishing()
    {
        // Either sign counts as a successful press, because the scene may still be changing or may
        // already have arrived.
        PressThrough(Main.uiMng.FishingButton, () => SceneController.Instance.IsSceneChanging || s.Scene is FishingScene, "fishing button");
        Await(() => s.Scene is FishingScene && !SceneController.Instance.IsSceneChanging && !Game.Shell.FadeManager.Instance.isFading, 30, "fishing scene");
        s.StepSeconds(1);
        SettleFishing();
        if (PendingStage() is int pending && Sm.money >= Pro.Instance.fStageDataList[pending]!.GetReleaseCost())
        {
            ShowStage(pending);
            Await(() => Fs.releasePop.Pop.ActiveInTree && !Fs.releasePop.isPopAnimationNow, 5, "release window");
            s.StepSeconds(0.6);
            Click(Fs.releasePop.ReleaseButton);
            Await(() => Sm.GetFishingStageStat(pending) == (int)Pro.FSTAGE_STAT.RELEASED, 5, "released stage");
            // PacingTargets subtracts neighbouring entries: stage 2 at visit 2 and stage 3 at
            // visit 9 make 7 visits for stage 3.
            result.StageOpened[pending] = visit;
            print($"stage {pending} opened at visit {visit}");
            s.StepSeconds(2);
            SettleFishing();
        }
        int stage = StageToFish();
        ShowStage(stage);
        Await(() => !Fs.isChangingType && !Fs.isStageSelect, 5, "play face");
        Note($"fishes stage {stage} at level {Sm.FishingLevel} with {Sm.GetRodCnt()} rods and {Sm.GetSpRodCnt()} gold rods");
        bool refilled = false;
        // Half an hour of played time bounds the loop, so a window that won't close can't hold the
        // trip for good.
        double until = s.PlayedSeconds + 1800;
        while (s.PlayedSeconds < until)
        {
            var fs = Fs;
            // A cast may begin only from PRE_START with nothing in front and the rod type settled.
            // Otherwise a window is pressed away, time moves on and the state is read again.
            if (fs.stat != FISHING_STAT.PRE_START || OpenWindows().Count > 0 || fs.isChangingType)
            {
                PressLeaving("Share", "Line", "Back");
                s.StepSeconds(0.3);
                continue;
            }
            bool left = fs.isGold ? Sm.GetSpRodCnt() > 0 : Sm.GetRodCnt() > 0;
            if (left) { Cast(); continue; }
            // Normal rods go first, then gold ones, then the selection returns to normal. With 0
            // normal and 1 gold rod left: switch to gold, cast, switch back, and only then reach
            // the refill or the end.
            if (!fs.isGold && Sm.GetSpRodCnt() > 0) { fs.SetRodType(true); continue; }
            if (fs.isGold) { fs.SetRodType(false); continue; }
            if (options.Videos && !refilled)
            {
                // Set before the attempt, so a video that never comes is not asked for again on
                // this trip.
                refilled = true;
                RefillRods();
                continue;
            }
            break;
        }
        var missing = Pro.Instance.GetGettableFishList(stage).Where(f => Sm.getCharStock(f) == 0);
        Note($"ends the trip at level {Sm.FishingLevel} after {Fs.fishingCnt} casts, {Fs.hitList?.Count ?? 0} fish; stage {stage} still hides [{string.Join(", ", missing)}]");
        // Without a cast the way out is two presses of Back; after a cast, Back leads to the
        // result window, whose end button leaves the scene.
        if (Fs.fishingCnt == 0)
        {
            Click(Fs.BackButton);
            s.StepSeconds(1.2);
            Click(Fs.BackButton);
        }
        else
        {
            Click(Fs.BackButton);
            var result = Fs.resultPop!;
            Await(() => result.Pop.ActiveInTree && result.EndButton.ActiveInTree, 10, "result window");
            s.StepSeconds(1);
            Click(result.EndButton);
        }
        Await(() => s.Scene is Game.Aquarium.MainScene { IsStarted: true } && !SceneController.Instance.IsSceneChanging, 30, "aquarium after fishing");
    }

    /// <summary>Whatever the stage selection opens first (the tutorial, a refill) is taken.</summary>
    void SettleFishing()
    {
        double until = s.PlayedSeconds + 60;
        while (OpenWindows().Count > 0 && s.PlayedSeconds < until)
            if (!PressLeaving("Share", "Line", "Back")) s.StepSeconds(0.3);
    }

    /// <summary>The highest open stage with a species still to find, else the highest open stage.</summary>
    int StageToFish()
    {
        // 1 doubles as "none found yet". Counting down, the first released stage replaces it: with
        // stages 1 to 5 open and only 3 incomplete, top becomes 5 but 3 is returned; with all
        // complete, 5 is.
        int top = 1;
        for (int st = Pro.FISHING_STAGE_NUM; st >= 1; st--)
        {
            if (Sm.GetFishingStageStat(st) != (int)Pro.FSTAGE_STAT.RELEASED) continue;
            if (top == 1) top = st;
            if (Pro.Instance.GetGettableFishList(st).Any(f => Sm.getCharStock(f) == 0)) return st;
        }
        return top;
    }

    /// <summary>Turns the selection's pages to the stage and taps its cell.</summary>
    void ShowStage(int stage)
    {
        // Stages and pages count from 1, cells from 0. With P cells to a page, stage P is the last
        // cell of page 1 and stage P + 1 is cell 0 of page 2.
        int page = (stage - 1) / FishingScene.STAGE_NUM_PER_PAGE + 1;
        while (Fs.curStagePageNo != page)
        {
            Click(Fs.curStagePageNo < page ? Fs.RightButton : Fs.LeftButton);
            s.StepSeconds(0.3);
        }
        Click(Fs.StageItemList[(stage - 1) % FishingScene.STAGE_NUM_PER_PAGE].Find("ClickArea")!);
        s.StepSeconds(0.3);
    }

    /// <summary>Holds the main button until the hook has reached the bottom and comes back up by itself.</summary>
    void Cast()
    {
        // Taken once, so that the release lands where the press did even if the button moves or
        // changes during the hold.
        var at = HeadlessHost.CentreOf(Fs.PlayUI_MainButton);
        s.Press(at);
        s.StepSeconds(2.6);
        s.Release(at);
        Await(() => Fs.stat is not (FISHING_STAT.REELING_UP or FISHING_STAT.REELING_DOWN or FISHING_STAT.SET_REEL), 20, "hook back");
    }

    /// <summary>The rod refill video, offered by the main button once the rods are out.</summary>
    void RefillRods()
    {
        s.Click(HeadlessHost.CentreOf(Fs.PlayUI_MainButton));
        var pop = Fs.adRecoverPop;
        // On either early return the trip goes on: Fishing's loop deals with a window left open,
        // and ends if there are still no rods.
        if (pop is null) return;
        Await(() => pop.Pop.ActiveInTree && !pop.isPopAnimationNow, 5, "refill window");
        if (!pop.ADButton.ActiveInTree) return;
        Note("refills the rods by video");
        Click(pop.ADButton);
        if (!TryAwait(() => Sm.GetRodCnt() > 0, 40)) Note("no refill video came");
        s.StepSeconds(1);
    }
}
