/*
 * Drives a cast as a state machine on the scene's stat. Pointer presses and releases start the
 * lowering and the reeling in, while CastStep, which has to be called repeatedly, polls the
 * field's isReelMoving to learn that a movement has ended. A hook back from deep enough leads
 * through APPLY_EXP, where the catch is saved and the EXP animation awaited, to FINISH, which
 * counts the cast and prepares the next one through ResetFF. Tutorial, object and new-species
 * windows interrupt this path by parking stat or the animation, and their closing handlers resume
 * it.
 */
using Duruzu.Engine.Tweens;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;

namespace Duruzu.Game.Fishing;

/// <summary>The cast cycle: hold to lower, release to reel in, then the catch applied and the next cast prepared.</summary>
public sealed partial class FishingScene
{
    public FISHING_STAT stat = FISHING_STAT.PRE_START;
    public int selectedStageNo = -1;
    public int targetStageFLevel = 3;
    public int FishingLevel = 1;
    public int curPlayCnt = 1;
    public int fishingCnt;
    /// <summary>
    /// ApplyCatch appends to hitList and sizeList in the same order, so the same index means the
    /// same fish in both. newList covers the latest cast, and Finish adds it to newListTotal.
    /// </summary>
    public List<int>? hitList;
    public List<int>? sizeList;
    public List<int>? newList;
    public readonly List<int> newListTotal = [];
    public bool isApplyExpAnimeNow;
    public const int EXP_DEC_DIFF = 4;
    public const int EXP_DEC_DIFF_MAX = 7;

    /// <summary>
    /// The two state checks are not exclusive: a first press passes from PRE_START through
    /// SET_POSITION to REELING_DOWN at once. After a release from the shallows stat is SET_POSITION
    /// again, so the next press lowers the line without a new rod check or a new StartFishing.
    /// </summary>
    void OnMainButtonDown(MouseEvent e)
    {
        if (stat == FISHING_STAT.PRE_START)
        {
            if (isGold ? Sm.GetSpRodCnt() < 1 : Sm.GetRodCnt() <= 0)
            {
                OpenRecoverWindow();
                return;
            }
            RodSelector.FadeTo(0, 0.5f).OnComplete(() => RodSelector.Node.SetActive(false));
            // A trip that casts ends in its result window (unless every cast comes back empty from the shallows and
            // the player goes back to the stages): its pictures are prepared in the quiet frames of the cast, and it
            // opens without stopping to draw them.
            if (resultPop is not null) resultPop.Pop.KeepReady = true;
            // This must precede StartReelDown, which does nothing until StartFishing has found the
            // line and hook of the active rod.
            fm.StartFishing();
            stat = FISHING_STAT.SET_POSITION;
            PlayUI_TapArea.SetActive(true);
            PlayUI_ExpImg1.SetActive(true);
            PlayUI_ExpImg2.SetActive(false);
            fm.StopBoatMoveAnime();
        }
        if (stat == FISHING_STAT.SET_POSITION)
        {
            PlayUI_StartUI.FadeTo(0, 0.5f);
            PlayUI_ExpImg1.SetActive(false);
            PlayUI_ExpImg2.SetActive(true);
            fm.StartReelDown();
            stat = FISHING_STAT.REELING_DOWN;
        }
    }

    void OnTapAreaDown(MouseEvent e)
    {
        if (stat != FISHING_STAT.SET_POSITION) return;
        PlayUI_ExpImg1.SetActive(false);
        PlayUI_ExpImg2.SetActive(true);
        fm.StartReelDown();
        stat = FISHING_STAT.REELING_DOWN;
    }

    void OnMainButtonUp(MouseEvent e) => ReleaseLine();
    void OnTapAreaUp(MouseEvent e) => ReleaseLine();

    /// <summary>
    /// Reached from both the button and the tap area. The state check makes later releases
    /// harmless: once the line has touched bottom, CastStep has already begun the reel-up, and a
    /// second StartReelUp would raise RodUsed again and cost another rod.
    /// </summary>
    void ReleaseLine()
    {
        if (stat != FISHING_STAT.REELING_DOWN) return;
        PlayUI_TapArea.SetActive(false);
        PlayUI_ExpImg2.SetActive(false);
        UpReal();
    }

    void UpReal()
    {
        fm.StartReelUp();
        stat = FISHING_STAT.REELING_UP;
    }

    void CastStep()
    {
        // The line reached the bottom while still held, so it comes up by itself. StartReelUp sets
        // isReelMoving again, which keeps the next step from taking the hook as already back.
        if (stat == FISHING_STAT.REELING_DOWN && !fm.isReelMoving)
        {
            stat = FISHING_STAT.SET_REEL;
            PlayUI_TapArea.SetActive(false);
            PlayUI_ExpImg2.SetActive(false);
            UpReal();
        }
        else if (stat == FISHING_STAT.REELING_UP && !fm.isReelMoving) HookBack();
        // These are separate checks, so a state set just above is handled in the same step.
        if (stat == FISHING_STAT.APPLY_EXP) ApplyExpStep();
        if (stat == FISHING_STAT.FINISH) Finish();
    }

    void HookBack()
    {
        // The field sets isStarted when the release finds the hook at y -200 or lower. At 54 units
        // of line scale in 2.5 s, that takes about half a second of holding from a fully reeled-in
        // line. A shorter hold costs no rod and returns here to wait for another press.
        if (!fm.isStarted)
        {
            World.Tweens.Kill(PlayUI_StartUI);
            PlayUI_StartUI.Alpha = 1;
            PlayUI_StartUI.Node.SetActive(true);
            stat = FISHING_STAT.SET_POSITION;
        }
        else if (Sm.FishingTutorialFlg > 1) stat = FISHING_STAT.APPLY_EXP;
        else if (fm.hitFishTypes is { Count: > 0 })
        {
            stat = FISHING_STAT.TUTORIAL2;
            fishingTutorialPop.SetTextIndexSuccess();
            fishingTutorialPop.ShowWindow();
        }
        else
        {
            stat = FISHING_STAT.TUTORIAL1;
            fishingTutorialPop.SetTextIndexFail();
            fishingTutorialPop.ShowWindow();
            // The retry's gift: at least three gold rods, never fewer than the player had.
            Sm.SetSpRodCnt(Math.Max(3, Sm.GetSpRodCnt()));
            RefreshRodCounts();
        }
    }

    /// <summary>
    /// Runs on every step spent in APPLY_EXP. The first pass saves the catch and starts the
    /// animation; isApplyExpAnimeNow then keeps later passes from saving it twice while they wait.
    /// </summary>
    void ApplyExpStep()
    {
        if (!isApplyExpAnimeNow)
        {
            ApplyCatch();
            // IsExpAnimationComp must read false from here until the animation ends, also while
            // the object window delays it, or the next step would go straight to FINISH.
            fishingLevelItem.AwaitExpAnimation();
            // A cast that pulled the boot out shows its object first; the EXP follows when that window has closed.
            if (fm.boots.Node.ActiveSelf && fm.boots.isGot)
            {
                objeGetPop.Closed += ObjeGetPopClosed;
                objeGetPop.SetObjeIndex(selectedStageNo);
                objeGetPop.ShowWindow();
            }
            else fishingLevelItem.ApplyExpAnimation(true);
            isApplyExpAnimeNow = true;
            return;
        }
        if (!fishingLevelItem.IsExpAnimationComp) return;
        isApplyExpAnimeNow = false;
        if (Sm.FishingTutorialFlg <= 2)
        {
            if (fishingLevelItem.isTotalLevelUp)
            {
                stat = FISHING_STAT.TUTORIAL3;
                fishingTutorialPop.SetTextIndexLevelUp();
                fishingTutorialPop.ShowWindow();
                return;
            }
            Sm.FishingTutorialFlg = 3;
        }
        stat = FISHING_STAT.FINISH;
    }

    /// <summary>Owned counts, sizes, first catches, the next stage's unlock and the EXP of this cast.</summary>
    public void ApplyCatch()
    {
        hitList ??= [];
        sizeList ??= [];
        // Cleared per cast, since Finish and the new-species window take a filled list as this
        // cast's first catches.
        newList = null;
        var pro = Pro.Instance;
        var caught = fm.hitFishTypes ?? [];
        var gettable = pro.GetGettableFishList(selectedStageNo);
        int bonus = DecayedBonus(pro.GetFStageExpBonus(selectedStageNo), FishingLevel - targetStageFLevel);
        int gain = 10;
        for (int i = 0; i < caught.Count; i++)
        {
            int f = caught[i];
            int owned = Sm.getCharStock(f);
            if (owned == 0)
            {
                (newList ??= []).Add(f);
                // Catching the last fish of the stage's list for the first time opens the next
                // stage. The LOCKED check keeps a stage that is already further along from being
                // set back.
                if (f == gettable[^1] && selectedStageNo < Pro.FISHING_STAGE_NUM
                    && Sm.GetFishingStageStat(selectedStageNo + 1) == (int)Pro.FSTAGE_STAT.LOCKED)
                    Sm.SetFishingStageStat(selectedStageNo + 1, (int)Pro.FSTAGE_STAT.UNRELEASED);
            }
            // Stored inside the loop, so a second fish of the same new species finds one owned and
            // is not listed as new again.
            Sm.setCharStock(f, owned + 1);
            int size = pro.GetRandomFishSize(f);
            Sm.SetFishSize(f, size);
            sizeList.Add(size);
            // The first four fish earn the bonus: with a bonus of 20, an empty cast gives 10 EXP,
            // and four or more fish give 90.
            if (i < 4) gain += bonus;
        }
        pro.FishingFishCount += caught.Count;
        pro.FishingPlayCount += 1;
        hitList.AddRange(caught);
        Sm.FishingExp += gain;
        // The new species get their tanks now, so a quit before the windows close cannot leave them homeless.
        if (newList is not null) Sm.AddNewGetList(newList);
    }

    /// <summary>A stage's EXP bonus shrinks once the player leads it by more than four levels, down to 0.325 at seven.</summary>
    public static int DecayedBonus(int bonus, int lead)
    {
        if (lead <= EXP_DEC_DIFF) return bonus;
        int m = Math.Min(lead, EXP_DEC_DIFF_MAX);
        // Multiplying by the float first avoids integer division. For a bonus of 100, a lead of 5
        // gives 0.775 and 77 EXP; a lead of 9 is capped at 7 and gives 32.
        return (int)(((m - EXP_DEC_DIFF) * -0.9f / EXP_DEC_DIFF + 1f) * bonus);
    }

    /// <summary>
    /// Every branch at the end must leave FINISH, or the next step would count the cast again.
    /// </summary>
    void Finish()
    {
        Sm.AddAchievementValue(1, (int)Pro.ACHIEVEMENT_TYPE.DAILY_FISHING);
        Sm.AddAchievementValue(1, (int)Pro.ACHIEVEMENT_TYPE.FISHING);
        Sm.SetFishingStagePlayCnt(selectedStageNo, Sm.GetFishingStagePlayCnt(selectedStageNo) + 1);
        fishingCnt++;
        BackButton_EndImage.SetActive(true);
        if (!isGold) curPlayCnt++;
        if (newList is { Count: > 0 })
        {
            newListTotal.AddRange(newList);
            stat = FISHING_STAT.POST_FINISH;
            newGetPop.SetTypes(newList);
            newGetPop.ShowWindow();
        }
        else if (Sm.FishingTutorialFlg < 4) ShowLastTutorial();
        else ResetFF();
    }

    void ShowLastTutorial()
    {
        stat = FISHING_STAT.TUTORIAL4;
        fishingTutorialPop.SetTextIndexLastExp();
        fishingTutorialPop.ShowWindow();
    }

    void ObjeGetPopClosed()
    {
        // Detached on each close because every boot catch attaches it anew; otherwise one closing
        // would start the animation several times.
        objeGetPop!.Closed -= ObjeGetPopClosed;
        if (stat == FISHING_STAT.APPLY_EXP) fishingLevelItem.ApplyExpAnimation(true);
    }

    /// <summary>The new-species window has closed.</summary>
    public void EndNewGetPop()
    {
        if (stat != FISHING_STAT.POST_FINISH) return;
        if (Sm.FishingTutorialFlg < 4) ShowLastTutorial();
        else ResetFF();
    }

    /// <summary>The tutorial window begins to close: the cast goes on from where the message stopped it.</summary>
    public void FishingTutorialStartClosing()
    {
        switch (stat)
        {
            case FISHING_STAT.PRE_START: PlayUI.SetActive(true); break;
            // A failed tutorial cast goes straight to the reset, so it earns no EXP and is not
            // counted as a play.
            case FISHING_STAT.TUTORIAL1 or FISHING_STAT.TUTORIAL4: ResetFF(); break;
            case FISHING_STAT.TUTORIAL2: stat = FISHING_STAT.APPLY_EXP; break;
            case FISHING_STAT.TUTORIAL3: stat = FISHING_STAT.FINISH; break;
        }
    }

    /// <summary>The hint window ends the tutorial: the farewell block follows.</summary>
    public void FishingHintStartClosing()
    {
        fishingTutorialPop.SetTextIndexLastExp();
        fishingTutorialPop.ShowWindow();
    }

    void ResetFF()
    {
        stat = FISHING_STAT.PRE_START;
        // Refreshed before SetFish, which takes the level. Until here the scene keeps the level
        // from before the cast, so a level-up changes the bonus decay from the next cast on.
        FishingLevel = Sm.FishingLevel;
        World.Tweens.Kill(PlayUI_StartUI);
        PlayUI_StartUI.Alpha = 1;
        PlayUI_StartUI.Node.SetActive(true);
        PlayUI_TapArea.SetActive(false);
        PlayUI_ExpImg1.SetActive(false);
        PlayUI_ExpImg2.SetActive(false);
        // Puts the field back to PRE_START, without which StartFishing would ignore the next cast,
        // and drops the old hit lists.
        fm.ResetStat();
        fm.SetFish(selectedStageNo, targetStageFLevel, addLevel + FishingLevel, curPlayCnt, true);
        RefreshRodCounts();
        Clicks.setClickFlg(BackButton, true);
        BackButton_EndImage.SetActive(true);
        // A fade still running from the press would keep lowering the alpha set below.
        World.Tweens.Kill(RodSelector);
        RodSelector.Node.SetActive(true);
        RodSelector.Alpha = 1;
        ApplyRodLook();
        bool arrows = Sm.FishingTutorialFlg > 1;
        RodSel_LButton.SetActive(arrows);
        RodSel_RButton.SetActive(arrows);
    }
}
