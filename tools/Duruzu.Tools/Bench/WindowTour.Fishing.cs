using Duruzu.Engine.Hosting;
using Duruzu.Engine.Input;
using Duruzu.Game.Aquarium;
using Duruzu.Game.Fishing;
using Duruzu.Game.Shell;
using Duruzu.Game.State;

namespace Duruzu.Tools.Bench;

/// <summary>The fishing scene: the way in, the stage selection's pages and lists, a cast, the result and the way back.</summary>
static partial class WindowTour
{
    static FishingScene Scene => (FishingScene)SceneController.Instance.currentScene!;

    static bool Settled => !SceneController.Instance.IsSceneChanging && !FadeManager.Instance.isFading;

    static void Fishing(Tour tour, MainScene main)
    {
        tour.Open("fishing scene", main.uiMng.FishingButton, () => SceneController.Instance.currentScene is FishingScene && Settled, 20);
        var fs = Scene;
        ToPage(tour, fs, 1);
        tour.Open("stage list's next page", fs.RightButton, () => fs.curStagePageNo == 2);
        // The stage with most species, whose list is fullest; its four rows of two show whole, without scrolling.
        int stage = Enumerable.Range(1, Pro.FISHING_STAGE_NUM).MaxBy(s => Pro.Instance.GetGettableFishList(s).Count);
        ToPage(tour, fs, (stage - 1) / FishingScene.STAGE_NUM_PER_PAGE + 1);
        var slot = fs.StageItemList[(stage - 1) % FishingScene.STAGE_NUM_PER_PAGE];
        var cell = slot.Require<FStageItem>();
        // A cell's creatures and the play face's creatures found are one list, opened with and without the marks
        // of what bites now.
        tour.Open("stage's creatures", cell.FishesButton, fs.foundFishPop);
        tour.Close(fs.foundFishPop.CloseButton, fs.foundFishPop);
        tour.Open("stage", slot.Find("ClickArea")!, () => !fs.isChangingType && !fs.isStageSelect, 3);
        tour.Open("rod choice", fs.RodSel_LButton, () => fs.isGold);
        tour.Open("creatures found", fs.FoundFishButton, fs.foundFishPop);
        tour.Close(fs.foundFishPop.CloseButton, fs.foundFishPop);
        Cast(tour, fs);
        tour.Until(() => fs.stat == FISHING_STAT.PRE_START, 20, "the hook back");
        var result = fs.resultPop!;
        tour.Open("fishing result", fs.BackButton, () => result.Pop.ActiveInTree && result.EndButton.ActiveInTree, 10);
        tour.Until(() => !result.isPopAnimationNow, 5, "the details button to land");
        tour.Open("fishing result's details", result.DetailsButton, result.detailPop);
        tour.Close(result.detailPop.CloseButton, result.detailPop);
        tour.Open("aquarium from fishing", result.EndButton, () => SceneController.Instance.currentScene is MainScene { IsStarted: true } && Settled, 20);
    }

    /// <summary>
    /// The half-played save's trip to the next stage, released in its window: casts, untimed, until a catch's new-fish
    /// window and a level-up have each opened once (or the rods are out), each timed as it opens.
    /// </summary>
    static void Catches(Tour tour, MainScene main)
    {
        // The second way in of this process: its code compiled by the first, as the executable compiles it ahead.
        tour.Open("fishing scene, again", main.uiMng.FishingButton, () => SceneController.Instance.currentScene is FishingScene && Settled, 20);
        var fs = Scene;
        var sm = MainEngine.Instance.statusManager;
        // The stage on sale: released in its window, it holds only species still to find.
        int stage = Enumerable.Range(1, Pro.FISHING_STAGE_NUM).First(s => sm.GetFishingStageStat(s) == (int)Pro.FSTAGE_STAT.UNRELEASED);
        ToPage(tour, fs, (stage - 1) / FishingScene.STAGE_NUM_PER_PAGE + 1);
        var cell = fs.StageItemList[(stage - 1) % FishingScene.STAGE_NUM_PER_PAGE].Find("ClickArea")!;
        tour.Open("stage release window", cell, fs.releasePop);
        tour.Until(() => !fs.releasePop.isPopAnimationNow, 3, "the release window to settle");
        tour.Press(fs.releasePop.ReleaseButton, 0);
        tour.Until(() => sm.GetFishingStageStat(stage) == (int)Pro.FSTAGE_STAT.RELEASED && !fs.releasePop.Pop.ActiveInTree, 5, "the stage released");
        tour.Game.Frames(120);
        tour.Press(cell, 0);
        tour.Until(() => !fs.isChangingType && !fs.isStageSelect, 3, "the play face");
        var newGet = (NewGetPop)fs.newGetPop!;
        var levelUp = fs.fishingLevelItem.levelUpPop;
        bool sawNew = false, sawLevel = false;
        for (int cast = 0; cast < 12 && !(sawNew && sawLevel) && sm.GetRodCnt() + sm.GetSpRodCnt() > 0; cast++)
        {
            if (sm.GetRodCnt() == 0 && !fs.isGold) tour.Press(fs.RodSel_LButton, 10);
            Cast(tour, fs);
            for (int window = 0; window < 4; window++)
            {
                var frames = tour.Watch(() => newGet.Pop.ActiveInTree || levelUp.Node.ActiveInTree || fs.stat == FISHING_STAT.PRE_START, 20,
                    () => !newGet.isPopAnimationNow);
                if (frames is null || fs.stat == FISHING_STAT.PRE_START && !newGet.Pop.ActiveInTree && !levelUp.Node.ActiveInTree) break;
                if (newGet.Pop.ActiveInTree)
                {
                    if (!sawNew) tour.Results.Add(WindowResult.Of("opening the catch's new-fish window", frames));
                    sawNew = true;
                    // One catch may bring several new species, each shown in turn; the last press closes the window.
                    for (int species = 0; species < 10 && newGet.Pop.ActiveInTree; species++)
                    {
                        tour.Until(() => !newGet.isPopAnimationNow, 10, "the new fish's entrance");
                        tour.Press(newGet.CloseButton);
                    }
                    tour.Until(() => !newGet.Pop.ActiveInTree, 5, "the new-fish window closed");
                }
                else
                {
                    if (!sawLevel) tour.Results.Add(WindowResult.Of("opening the fishing level-up", frames));
                    sawLevel = true;
                    tour.Game.Frames(60);
                    tour.Press(levelUp.TapArea);
                    tour.Until(() => !levelUp.Node.ActiveInTree, 5, "the level-up closed");
                }
            }
        }
        if (!sawNew) throw new InvalidOperationException("bench: no cast of the half-played save caught a new fish");
    }

    static void ToPage(Tour tour, FishingScene fs, int page)
    {
        while (fs.curStagePageNo != page) tour.Press(fs.curStagePageNo < page ? fs.RightButton : fs.LeftButton, 20);
    }

    /// <summary>The main button held until the hook has reached the bottom, and released: it reels up by itself.</summary>
    static void Cast(Tour tour, FishingScene fs)
    {
        var at = HeadlessHost.CentreOf(fs.PlayUI_MainButton);
        tour.Game.Frame(new PointerEvent(PointerEventKind.Down, at));
        tour.Game.Frames(156);
        tour.Game.Frame(new PointerEvent(PointerEventKind.Up, at));
    }
}
