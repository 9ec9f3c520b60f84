/*
 * Drives the show from its sign in the hall to its effect afterwards, in a headless aquarium whose
 * time the tests advance by stepping the host. A tap on the sign leads, through a skip video and a
 * tutorial where those are due, to the curtain and the stage, then to the result window. The
 * controller's state goes from AVAIL to SHOWING, END and EFFECTIVE along that path, but the
 * stage's own animation starts later than SHOWING and outlasts END, so the tests check the two
 * separately. Ready brings the game to the point where the sign can be tapped, and the lower bar
 * tests borrow it.
 */
using System.Numerics;
using Duruzu.Engine.Hosting;
using Duruzu.Game.BigTank;
using Duruzu.Game.Shell;
using Duruzu.Game.ShowGacha;
using Duruzu.Game.State;
using Duruzu.Game.Tests.BigTank;

namespace Duruzu.Game.Tests.ShowGacha;

public sealed class ShowLiveTests
{
    /// <summary>
    /// Enters with the given creatures owned, or with the mid-game state when none are given. The
    /// tutorial flag defaults to 1, so that a tap starts the show directly. Kinds can only follow
    /// an explicit flag: Ready(f, 1, 8, 1) means tutorial seen, creatures 8 and 1.
    /// </summary>
    internal static ShowController Ready(BigTankFixture f, int tutorial = 1, params int[] kinds)
    {
        f.Enter(s =>
        {
            if (kinds.Length > 0) BigTankFixture.Owning(kinds)(s);
            else BigTankFixture.MidGame(s);
            // Set after the preset, so the caller's flag wins over whatever the preset wrote.
            s.ShowTutorialFlg = tutorial;
        });
        f.Host.StepSeconds(1);
        return f.Main.showController!;
    }

    [Fact]
    public void A_drag_that_starts_on_the_sign_scrolls_the_hall_and_starts_no_show_while_a_tap_does()
    {
        using var f = new BigTankFixture();
        var c = Ready(f);
        var items = f.Main.MovableItems;
        var sign = HeadlessHost.CentreOf(c.showItem.ShowButton);
        // The drag goes 250 down from here, so a sign at the lowest allowed height, -300, is
        // released at -550.
        Assert.InRange(sign.Y, -300, 440);
        // The finger carries the sign with the column, so it is released over the sign again.
        f.Host.Drag(sign, sign - new Vector2(0, 250));
        // The finger moves 250, and the check asks for only 150 of it, so the exact scroll
        // distance is not pinned down.
        Assert.True(items.LocalPosition.Y < -150, "the hall scrolled");
        Assert.Equal(SHOW_STATE.AVAIL, c.State);
        // Gives the scroll time to come to rest before the sign is tapped at its new place.
        f.Host.StepSeconds(2);
        f.Host.Click(c.showItem.ShowButton);
        Assert.Equal(SHOW_STATE.SHOWING, c.State);
    }

    /// <summary>
    /// SHOWING is set as soon as the sign is tapped, while the curtain still has to close and open.
    /// Tests that look at the stage, the bonus or the hidden sign must wait for this instead of the
    /// state.
    /// </summary>
    static void UntilStage(BigTankFixture f) => f.Host.StepUntil(() => f.Tank.IsShowAnimationNow(), 6, "the curtain to open on the stage");

    [Fact]
    public void The_sign_ignores_taps_while_the_curtain_moves_so_the_hour_is_not_spent_for_nothing()
    {
        using var f = new BigTankFixture();
        var c = Ready(f);
        // Closes the curtain without any show behind it, so the refusal can only come from the
        // curtain and not from the controller's state.
        f.Tank.curtain.SetClosed();
        f.Host.Click(c.showItem.ShowButton);
        Assert.Equal(SHOW_STATE.AVAIL, c.State);
        Assert.Equal(SHOW_STATE.AVAIL, c.showItem.showState);
        // A refused tap must not start the rest period, or the player would wait it out without
        // having seen a show.
        Assert.Equal(0, f.Status.showCoolTime);
        f.Tank.curtain.StartOpenAnime();
        f.Host.StepUntil(() => f.Tank.curtain.State == CurtainAnime.CURTAIN_STATE.NONE, 4, "the curtain open");
        f.Host.Click(c.showItem.ShowButton);
        Assert.Equal(SHOW_STATE.SHOWING, c.State);
    }

    /// <summary>With the developer switch at 0, a simulated absence leaves the sign without taps, like the other reward objects.</summary>
    [Fact]
    public void After_a_simulated_absence_with_the_switch_at_0_the_sign_takes_no_taps()
    {
        using var f = new BigTankFixture();
        var c = Ready(f);
        Pro.TIME_ONLY_TEST = 0;
        f.Status.testHouchi(60);
        f.Host.Click(c.showItem.ShowButton);
        Assert.Equal(SHOW_STATE.AVAIL, c.State);
        // The switch alone brings the taps back: the scene is not entered again and the absence is
        // not undone.
        Pro.TIME_ONLY_TEST = 1;
        f.Host.Click(c.showItem.ShowButton);
        Assert.Equal(SHOW_STATE.SHOWING, c.State);
    }

    [Fact]
    public void The_main_screens_screenshot_leaves_the_sign_out_and_its_share_window_puts_it_back()
    {
        using var f = new BigTankFixture();
        var c = Ready(f);
        var main = f.Main;
        Assert.True(c.showItem.ShowSign.ActiveSelf);
        f.Host.Click(Engine.Hosting.HeadlessHost.CentreOf(main.uiMng.CameraButton));
        Assert.False(c.showItem.ShowSign.ActiveSelf);
        // The test plays the host's part here: it takes the pending capture and hands back a blank
        // image of 640 by 1120 pixels at 4 bytes each, 2,867,200 bytes. The share window opens
        // only after this answer.
        f.Host.World.Captures.Take()[0].Done(new Engine.Drawing.CapturedImage(640, 1120, new byte[640 * 1120 * 4]));
        f.Host.StepSeconds(0.6f);
        Assert.True(main.sharePop.Pop.ActiveSelf);
        f.Host.Click(Engine.Hosting.HeadlessHost.CentreOf(main.sharePop.CloseButton));
        f.Host.StepSeconds(0.6f);
        Assert.False(main.sharePop.Pop.ActiveSelf);
        Assert.True(c.showItem.ShowSign.ActiveSelf);
    }

    [Fact]
    public void A_restart_at_the_title_in_mid_show_leaves_no_bonus_running()
    {
        using var f = new BigTankFixture();
        var c = Ready(f);
        f.Host.Click(c.showItem.ShowButton);
        UntilStage(f);
        Assert.True(f.Status.isShowNow);
        // Confirms that the bonus really runs before the restart; otherwise the zero checked at
        // the end would prove nothing.
        Assert.Equal(Pro.SHOW_PER_DEF, f.Status.curShowBonus);
        SceneController.Instance.toScene(MainEngine.TitleSceneName);
        // The title must be the current scene and the change must be over, because toScene only
        // begins the change.
        f.Host.StepUntil(() => SceneController.Instance.currentScene is TitleScene && !SceneController.Instance.IsSceneChanging, 10, "the title");
        Assert.False(f.Status.isShowNow);
        Assert.Equal(0, f.Status.curShowBonus);
        // The running show is recorded both in the status and in Pro, and the restart has to clear
        // both.
        Assert.False(Pro.Instance.ShowNow);
    }

    [Fact]
    public void The_first_show_waits_shut_behind_its_tutorial_which_closes_only_on_its_last_page()
    {
        using var f = new BigTankFixture();
        var c = Ready(f, tutorial: 0);
        f.Host.Click(c.showItem.ShowButton);
        var pop = c.tutorialPop;
        f.Host.StepUntil(() => !pop.isPopAnimationNow, 4, "the tutorial");
        Assert.False(pop.CloseButton.ActiveSelf);
        // Longer than a tutorial-free start needs to change the state, so AVAIL here shows that
        // the show is really held back by the open tutorial.
        f.Host.StepSeconds(3);
        Assert.Equal(SHOW_STATE.AVAIL, c.State);
        Assert.False(f.Tank.IsShowAnimationNow());
        // The tutorial opens on page 1, so three taps reach page 4. The 0.6 s after each tap lets
        // the page turn finish before the next one.
        for (int page = 2; page <= 4; page++)
        {
            f.Host.Click(pop.RightButton);
            f.Host.StepSeconds(0.6f);
        }
        Assert.Equal(4, pop.CurPageNo);
        // On the last page the right button gives way and only the left one remains.
        Assert.True(pop.Images[2].ActiveSelf && pop.LeftButton.ActiveSelf && !pop.RightButton.ActiveSelf);
        f.Host.Click(pop.CloseButton);
        f.Host.StepUntil(() => c.State == SHOW_STATE.SHOWING, 2, "the show");
        Assert.Equal(1, f.Status.ShowTutorialFlg);
        UntilStage(f);
    }

    /// <summary>Every way into the show, the sign gone once the curtain has opened on the stage and for the whole show.</summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    [InlineData(true, 0)]
    public void The_sign_is_hidden_once_the_curtain_opens_on_the_show_on_every_way_in(bool skipVideo, int tutorialSeen)
    {
        using var f = new BigTankFixture();
        f.Enter(s =>
        {
            BigTankFixture.MidGame(s);
            s.ShowTutorialFlg = tutorialSeen;
            // Leaves a rest period 60,000 below the full one less the effect time and the video's
            // own wait. In that range a tap on the sign opens the skip window instead of starting
            // the show.
            if (skipVideo) s.showCoolTime = Pro.SHOW_COOL_TIME - Pro.SHOW_EFFECT_TIME - Pro.SHOW_AD_COOL_TIME - 60_000;
        });
        f.Host.StepSeconds(1);
        var c = f.Main.showController!;
        var sign = c.showItem.ShowSign;
        // The sign stands in all four cases before the tap, the resting one included, so its
        // absence later is the show's doing.
        Assert.True(sign.ActiveSelf);
        f.Host.Click(c.showItem.ShowButton);
        if (skipVideo)
        {
            var skip = c.showADPop;
            f.Host.StepUntil(() => !skip.isPopAnimationNow, 2, "the skip window");
            f.Host.StepUntil(() => Duruzu.Game.Ads.AdManager.Instance.IsReadyRewardedAd(), 20, "a video loaded");
            f.Host.Click(skip.ADButton);
            // IsAD tells that the video has counted, and the second condition that it has left the
            // screen. Only then does closing the window lead on to the tutorial or the show.
            f.Host.StepUntil(() => skip.IsAD && !Duruzu.Game.Ads.AdManager.Instance.IsPlayingRewardedAd, 15, "the skip video");
            f.Host.Click(skip.CloseButton);
        }
        if (tutorialSeen == 0)
        {
            var pop = c.tutorialPop;
            f.Host.StepUntil(() => pop.Pop.ActiveSelf && !pop.isPopAnimationNow, 5, "the tutorial");
            for (int page = 2; page <= 4; page++)
            {
                f.Host.Click(pop.RightButton);
                f.Host.StepSeconds(0.6f);
            }
            f.Host.Click(pop.CloseButton);
        }
        UntilStage(f);
        // ActiveInTree also covers a sign hidden through one of its parents, whichever way in was
        // taken.
        Assert.False(sign.ActiveInTree);
        f.Host.StepUntil(() => c.State == SHOW_STATE.END, 40, "the show's end");
        Assert.False(sign.ActiveInTree);
    }

    [Fact]
    public void Hearts_score_once_each_and_untouched_ones_leave_the_pool_short()
    {
        using var f = new BigTankFixture();
        var c = Ready(f);
        var hearts = c.bubbleController;
        // The stage's layer shown without its animation, so that only these waves run.
        f.Tank.ShowAnime.SetActive(true);
        hearts.StartAnimation(0);
        hearts.StartAnimation(1);
        // The first two waves take 28 hearts in full. The third gets only the 10 that are left,
        // which brings the list to 38.
        Assert.Equal(ShowBubbleController.BUBBLE_MAX_NUM - 28, hearts.FreeCount);
        hearts.StartAnimation(2);
        Assert.Equal(38, hearts.bubbleList.Count);
        // The first 14 hearts hold exactly one of type 1, so the two picks below are sure to find
        // one of each type.
        Assert.Equal(1, hearts.bubbleList.Take(14).Count(b => b.myType == 1));

        var rainbow = hearts.bubbleList.Take(14).First(b => b.myType == 1);
        var plain = hearts.bubbleList.Take(14).First(b => b.myType == 0);
        // The second touch on the same heart must add nothing: the total is 100 for the plain
        // heart and 2,500 for the rainbow one, with one counted of each.
        plain.OnTouchBubble(default!);
        plain.OnTouchBubble(default!);
        rainbow.OnTouchBubble(default!);
        Assert.Equal(100 + 2500, hearts.ShowPoint);
        Assert.Equal((1, 1), (hearts.NormalBubbleNum, hearts.SpBubbleNum));
        f.Host.StepSeconds(1);
        // Burst hearts come back for reuse, hidden.
        Assert.Equal(2, hearts.FreeCount);
        Assert.False(plain.Node.ActiveSelf);
    }

    [Fact]
    public void A_new_cast_brings_back_what_the_last_one_hid_and_the_whale_is_never_the_star()
    {
        using var f = new BigTankFixture();
        // Owns creatures 8 and 1, so the choice of star has a real alternative to refuse;
        // MainIndex must be 1 in both casts.
        var c = Ready(f, 1, 8, 1);
        var stage = (ShowAnimeController)f.Tank.showAnimeController!;
        f.Host.Click(c.showItem.ShowButton);
        UntilStage(f);
        f.Host.StepUntil(() => stage.ShowSeqIndex == 1, 2, "the first phase");
        Assert.Equal(1, stage.MainIndex);
        var bubbles = stage.ssRootAnimes[1]!;
        Assert.True(bubbles.FindPart("ショー_アニメ_泡_タップ用効果_anime_1")!.IsHidden);
        Assert.False(bubbles.FindPart("ショー_アニメ_泡_タップ用効果_anime_5")!.IsHidden);
        // Casts again on the same stage object while the first phase has parts hidden. Without a
        // reset, part 1 would stay missing from the second show.
        stage.StartShow();
        Assert.False(bubbles.FindPart("ショー_アニメ_泡_タップ用効果_anime_1")!.IsHidden);
        Assert.Equal(1, stage.MainIndex);
    }

    [Theory]
    // Fish 43 has cell number 0 and is small; 198 and 123 share 195 in the third map; 7 is medium (cell 2).
    [InlineData(43, "fish_s/fish_s_00a", "fish_s/fish_s_00b", true)]
    [InlineData(198, "fish_3/fish_s_195a", "fish_3/fish_s_195b", false)]
    [InlineData(123, "fish_3/fish_s_195a", "fish_3/fish_s_195b", false)]
    [InlineData(7, "fish_s/fish_s_02a", "fish_s/fish_s_02b", false)]
    public void The_supporting_fish_wear_the_cells_of_their_stage_number(int fish, string a, string b, bool small)
    {
        using var f = new BigTankFixture();
        var c = Ready(f, 1, 1);
        // Leaves a single fish kind in stock, so every supporting place must be filled with it.
        // This has to happen before the tap, since the cast is drawn from the stock when the show
        // starts.
        for (int i = 1; i <= Pro.FISH_NUM; i++) f.Status.setCharStock(i, i == fish ? 1 : 0);
        var stage = (ShowAnimeController)f.Tank.showAnimeController!;
        f.Host.Click(c.showItem.ShowButton);
        UntilStage(f);
        Assert.All(stage.RowIsSmall, isS => Assert.Equal(small, isS));
        // Small and medium fish swim in separate rows. Fish 43 is looked up in the small row, must
        // wear cells 00a and 00b there, and leaves phase 2 without medium fish; fish 7 takes the
        // medium row with 02a and 02b.
        var row = small ? stage.fishAssRootList_1_s_2 : stage.fishAssRootList_1_m_2;
        Assert.All(row, p =>
        {
            Assert.Equal(a, p!.FindPart("a")!.Picture!.Sprite!.Name);
            Assert.Equal(b, p.FindPart("b")!.Picture!.Sprite!.Name);
        });
        Assert.Equal(!small, stage.HasMediumInPhase2);
    }
}

/// <summary>
/// Covers the short time in which the show is already EFFECTIVE but its stage is still up behind
/// the closing curtain.
/// </summary>
public sealed class ShowStopTests
{
    /// <summary>
    /// The stage stays up until the curtain has closed on the show's end, and the lower bar, the list button with it,
    /// is back as soon as the result window is gone: a big-tank change made then asks first.
    /// </summary>
    [Fact]
    public void A_tank_changed_while_the_curtain_closes_on_the_show_asks_first_and_yes_ends_the_stage_at_once()
    {
        using var f = new BigTankFixture();
        f.Enter(s =>
        {
            BigTankFixture.MidGame(s);
            s.ShowTutorialFlg = 1;
        });
        f.Tank.SetNewPosition();
        f.Host.StepSeconds(1);
        var c = f.Main.showController!;
        f.Host.Click(c.showItem.ShowButton);
        f.Host.StepUntil(() => c.State == SHOW_STATE.END && !c.resultPop.isPopAnimationNow, 45, "the result window");
        // A doubled result is closed without an interstitial, so the hall is in reach at once.
        var ads = Duruzu.Game.Ads.AdManager.Instance;
        f.Host.StepUntil(() => ads.IsReadyRewardedAd(), 15, "a video loaded");
        f.Host.Click(c.resultPop.AdButton);
        f.Host.StepUntil(() => !ads.IsPlayingRewardedAd && !c.resultPop.isPopAnimationNow, 20, "the video to end");
        f.Host.StepSeconds(0.5f);
        f.Host.Click(c.resultPop.CloseButton);
        f.Host.StepUntil(() => c.State == SHOW_STATE.EFFECTIVE, 2, "the end of the show");
        f.Host.StepSeconds(0.6f);
        // The state has moved on while the stage still plays; the rest of the test depends on
        // being inside this gap, hence the short waits.
        Assert.True(f.Tank.IsShowAnimationNow());
        var ug = (Duruzu.Game.Management.UpGradeWindowMng)f.Main.ugMng!;
        f.Host.Click(f.Main.uiMng.ListButton);
        f.Host.StepUntil(() => ug.UpGradeWindow.ActiveSelf && !ug.isPopAnimationNow, 1, "the management window");
        // Picks a theme that differs from the current one whatever it is: 1 becomes 2, anything
        // else becomes 1. An unchanged theme would give nothing to ask about.
        f.Status.bigTankTheme = f.Status.bigTankTheme == 1 ? 2 : 1;
        ug.CloseWindow();
        var stop = f.Main.showStopPop!;
        f.Host.StepUntil(() => stop.Pop.ActiveSelf && !stop.isPopAnimationNow, 2, "the stop window");
        // The management window waits open beneath the question and closes only with the answer.
        Assert.True(ug.UpGradeWindow.ActiveSelf);
        f.Host.Click(stop.YesButton);
        f.Host.StepSeconds(1);
        Assert.False(f.Tank.IsShowAnimationNow());
        // Yes takes down the stage but not the effect the show has earned.
        Assert.Equal(SHOW_STATE.EFFECTIVE, c.State);
        Assert.False(ug.UpGradeWindow.ActiveSelf);
    }
}

/// <summary>The lower bar and everything on it, the list button included, make way for the show and for the screenshot.</summary>
public sealed class ShowLowerBarTests
{
    [Fact]
    public void The_list_button_fades_out_with_the_lower_bar_for_the_show_and_comes_back_with_it()
    {
        using var f = new BigTankFixture();
        var c = ShowLiveTests.Ready(f);
        var list = f.Main.uiMng.ListButton;
        Assert.Equal(1, Drawn.Label(f.Host.World, list)!.Value.Color.A, 2);
        f.Host.Click(c.showItem.ShowButton);
        f.Host.StepSeconds(0.25f);
        // A quarter of a second in, the label must be partly transparent. A button that vanished
        // at once, or had not begun to fade, would fall outside this range.
        Assert.InRange(Drawn.Label(f.Host.World, list)!.Value.Color.A, 0.2f, 0.8f);
        f.Host.StepUntil(() => f.Tank.IsShowAnimationNow(), 6, "the stage");
        Assert.False(list.ActiveInTree);
        // Checks what is drawn as well as the node's own state, so a label left on screen by
        // itself would be caught.
        Assert.Null(Drawn.Label(f.Host.World, list));
        f.Host.StepUntil(() => c.State == SHOW_STATE.END && !c.resultPop.isPopAnimationNow, 45, "the result window");
        f.Host.Click(c.resultPop.CloseButton);
        f.Host.StepSeconds(1.2f);
        Assert.True(list.ActiveInTree);
        Assert.Equal(1, Drawn.Label(f.Host.World, list)!.Value.Color.A, 2);
    }

    [Fact]
    public void The_main_screens_screenshot_is_taken_without_the_bars_the_list_button_or_the_banner()
    {
        using var f = new BigTankFixture();
        ShowLiveTests.Ready(f);
        // The banner must be on screen first, or its absence from the shot would prove nothing.
        f.Host.StepUntil(() => Drawn.Labels(f.Host.World).Any(Drawn.IsAd), 10, "the footer banner");
        var main = f.Main;
        f.Host.Click(HeadlessHost.CentreOf(main.uiMng.CameraButton));
        // The host draws the capture from this frame's list.
        var shot = Drawn.Labels(f.Host.World);
        Assert.DoesNotContain(shot, l => l.Node.IsDescendantOf(main.uiMng.ListButton));
        Assert.DoesNotContain(shot, Drawn.IsAd);
        // Exactly one capture may be pending. Answering it ends the shot, after which the banner
        // returns while the share window is open.
        Assert.Single(f.Host.World.Captures.Take()).Done(new Engine.Drawing.CapturedImage(640, 1120, new byte[640 * 1120 * 4]));
        f.Host.StepSeconds(0.6f);
        Assert.Contains(Drawn.Labels(f.Host.World), Drawn.IsAd);
        f.Host.Click(HeadlessHost.CentreOf(main.sharePop.CloseButton));
        f.Host.StepSeconds(0.6f);
        Assert.NotNull(Drawn.Label(f.Host.World, main.uiMng.ListButton));
    }
}
