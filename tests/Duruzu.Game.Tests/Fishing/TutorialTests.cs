/*
 * Plays the fishing tutorial by pointer on a headless host. FishingTutorialFlg records progress
 * from 0 to 4, one step for each block of messages finished, and the scene's stat names the block
 * it is waiting in. TapThroughBlock reads one block to its end and returns the number of taps, so
 * each test can check which block was shown by its length.
 */
using Duruzu.Game.Fishing;
using Duruzu.Game.State;

namespace Duruzu.Game.Tests.Fishing;

/// <summary>A new game's first trip by pointer alone: the narrator's blocks woven into the first cast.</summary>
public class TutorialTests
{
    /// <summary>Taps each message once its tap sign shows, until the window starts closing.</summary>
    static int TapThroughBlock(FishingFixture f, FishingTutorialPop pop)
    {
        int taps = 0;
        bool closing = false;
        // The window announces the start of its closing through an event, which ends the loop
        // without knowing the number of messages. The handler is removed afterwards so that the
        // next block starts afresh.
        void Closing() => closing = true;
        pop.StartClosing += Closing;
        // Waits for a current message too, since the block may be asked for while the window is
        // still closing from the last one.
        f.Host.StepUntil(() => pop.Pop.ActiveSelf && pop.messageState >= 0, 5, "the tutorial window");
        while (!closing)
        {
            f.Host.StepUntil(() => pop.TapArea.ActiveInTree, 10, "the tap sign");
            f.Host.Click(pop.TapArea);
            taps++;
        }
        pop.StartClosing -= Closing;
        return taps;
    }

    [Fact]
    public void The_first_trip_runs_from_the_introduction_through_a_gold_rod_catch_and_a_level_to_the_farewell()
    {
        using var f = new FishingFixture(tutorialFlag: 0);
        var pop = (FishingTutorialPop)f.Scene.fishingTutorialPop!;
        f.Enter(0);
        Assert.True(f.Scene.isGold);
        // The play controls stay hidden until the introduction is over, so the player cannot cast
        // before it.
        Assert.False(f.Scene.PlayUI.ActiveSelf);
        Assert.Equal(12, TapThroughBlock(f, pop));
        Assert.Equal(1, f.Status.FishingTutorialFlg);
        Assert.True(f.Scene.PlayUI.ActiveSelf);

        foreach (var n in f.Field.fishes!) n.Require<FishF>().moveStaX = -100;
        f.Host.StepSeconds(1.2f);
        int gold = f.Status.GetSpRodCnt();
        f.Host.Press(Engine.Hosting.HeadlessHost.CentreOf(f.MainButton));
        // Either tutorial state ends the wait, and the button is held until then; the check below
        // then insists on TUTORIAL2.
        f.Host.StepUntil(() => f.Scene.stat is FISHING_STAT.TUTORIAL2 or FISHING_STAT.TUTORIAL1, 10, "the first cast's end");
        f.Host.Release(Engine.Hosting.HeadlessHost.CentreOf(f.MainButton));
        Assert.Equal(FISHING_STAT.TUTORIAL2, f.Scene.stat);
        Assert.Equal(gold - 1, f.Status.GetSpRodCnt());
        Assert.Equal(1, TapThroughBlock(f, pop));
        Assert.Equal(2, f.Status.FishingTutorialFlg);

        var levelUp = f.Scene.fishingLevelItem.levelUpPop;
        f.Host.StepUntil(() => levelUp.Node.ActiveSelf && !levelUp.isAnimation, 8, "the level-up window");
        // The level-up window must be tapped away before the next block can open.
        f.Host.Click(levelUp.TapArea);
        f.Host.StepUntil(() => f.Scene.stat == FISHING_STAT.TUTORIAL3, 8, "the level-up block");
        Assert.Equal(4, TapThroughBlock(f, pop));
        Assert.Equal(3, f.Status.FishingTutorialFlg);

        var newGet = (NewGetPop)f.Scene.newGetPop!;
        f.Host.StepUntil(() => newGet.Pop.ActiveSelf && !newGet.isPopAnimationNow, 8, "the new-fish window");
        f.Host.Click(newGet.CloseButton);
        f.Host.StepUntil(() => f.Scene.stat == FISHING_STAT.TUTORIAL4, 3, "the farewell");
        Assert.Equal(2, TapThroughBlock(f, pop));
        Assert.Equal(4, f.Status.FishingTutorialFlg);
        Assert.Equal(FISHING_STAT.PRE_START, f.Scene.stat);
        // The catch is species 2: it is in stock and on the list of new fish.
        Assert.True(f.Status.getCharStock(2) > 0);
        Assert.Contains(2, f.Scene.newListTotal);
    }

    [Fact]
    public void A_block_asked_for_while_the_window_closes_opens_when_the_close_ends()
    {
        using var f = new FishingFixture(tutorialFlag: 0);
        var pop = (FishingTutorialPop)f.Scene.fishingTutorialPop!;
        f.Enter(0);
        Assert.Equal(12, TapThroughBlock(f, pop));
        // The closing has only begun here, so the next request falls inside it and must be kept
        // until the window has gone.
        Assert.True(pop.isPopAnimationNow);
        pop.SetTextIndexLastExp();
        pop.ShowWindow();
        Assert.Equal(2, TapThroughBlock(f, pop));
        Assert.Equal(4, f.Status.FishingTutorialFlg);
    }

    [Fact]
    public void Closing_the_hint_ends_the_tutorial_with_the_farewell()
    {
        using var f = new FishingFixture(tutorialFlag: 1);
        f.Enter(0);
        var hint = f.Scene.fishingHintPop;
        hint.ShowWindow();
        f.Host.StepUntil(() => !hint.isPopAnimationNow, 2, "the hint window");
        f.Host.Click(hint.CloseButton);
        // The flag jumps from 1 to 4 with the click itself, before the two farewell messages are
        // read.
        Assert.Equal(4, f.Status.FishingTutorialFlg);
        Assert.Equal(2, TapThroughBlock(f, (FishingTutorialPop)f.Scene.fishingTutorialPop!));
    }
}
