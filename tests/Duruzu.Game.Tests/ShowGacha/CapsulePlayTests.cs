using Duruzu.Engine.Drawing;
using Duruzu.Game.ShowGacha;
using Duruzu.Game.State;
using Duruzu.Game.Tests.BigTank;
using Duruzu.Game.Ui;
using Xunit;

namespace Duruzu.Game.Tests.ShowGacha;

/// <summary>The capsule screen played by pointer alone in the live aquarium.</summary>
public class CapsulePlayTests
{
    /// <summary>Taps through the messages; <paramref name="pointerShown"/> says, per message, whether its pointer stands once typed.</summary>
    static void TapThrough(BigTankFixture f, CapsuleTutorialPop tutorial, params bool[] pointerShown)
    {
        for (int m = 0; m < tutorial.messageNum; m++)
        {
            f.Host.StepUntil(() => tutorial.textIndex == m && tutorial.TapArea.ActiveSelf, 10, "message " + m + " typed");
            // The tap comes only once the whole message stands.
            Assert.Equal((tutorial.Messages[m], tutorial.Messages[m]), (tutorial.curMessage, tutorial.MessageText.Text));
            if (pointerShown.Length > 0) Assert.Equal(pointerShown[m], tutorial.Arrow.ActiveSelf);
            f.Host.Click(tutorial.TapArea);
        }
        f.Host.StepUntil(() => !tutorial.Pop.ActiveSelf, 5, "the tutorial closed");
    }

    /// <summary>Waits for the aquarium's own pop-ups and opens the capsule screen with its button.</summary>
    internal static GachaPop OpenScreen(BigTankFixture f)
    {
        var main = f.Main;
        var pop = (GachaPop)main.gachaPop!;
        // The aquarium's own entrance (fish arriving, the pop-up queue) comes first.
        f.Host.StepSeconds(3);
        f.Host.StepUntil(() => !main.isPopNow && !main.TouchCover.ActiveSelf, 20, "the aquarium settled");
        f.Host.Click(main.uiMng.GachaButton);
        f.Host.StepUntil(() => pop.Pop.ActiveSelf && !pop.isPopAnimationNow, 5, "the capsule screen");
        return pop;
    }

    static GachaPop OpenWithThreeMiniDraws(BigTankFixture f)
    {
        f.Enter(s =>
        {
            BigTankFixture.MidGame(s);
            s.DXGachaTutorialFlg = 1;
            s.gachaCnt = 3;
        });
        return OpenScreen(f);
    }

    [Fact]
    public void The_first_ticket_draw_with_both_tutorials_by_pointer()
    {
        using var f = new BigTankFixture();
        f.Enter(s =>
        {
            BigTankFixture.Owning()(s);
            s.isBigTankEnable = true;
            s.DXGachaTutorialFlg = 0;
            s.chicket = 1;
            s.DxGachaPlayCnt = 0;
            // The accessory tutorial is due as soon as a creature is owned, and must wait for the second one.
            s.AcceTutFlg = 0;
        });
        var main = f.Main;
        var first = (GachaTutorialPop)main.gachaTutorialPop!;
        f.Host.StepUntil(() => first.Pop.ActiveSelf, 20, "the first capsule tutorial");
        // A tap while a message is being typed does nothing: the tap area is not there yet.
        f.Host.StepSeconds(0.6f);
        Assert.Equal(0, first.messageState);
        Assert.False(first.TapArea.ActiveSelf);
        // The pointer stands over the capsule button for messages 0 and 1 and fades out as message 2 starts.
        TapThrough(f, first, true, true, false);
        Assert.Equal(1, f.Status.DXGachaTutorialFlg);

        var pop = OpenScreen(f);
        Assert.Equal(SHOW_STATE.DISABLE, main.showController!.State);
        f.Host.Click(pop.DxGacha_Click);
        Assert.True(pop.DxGachaDisplay.ActiveSelf && pop.PlayButton_DX.ActiveSelf);
        Assert.Equal("×1", pop.ChicketCountText.Text);
        f.Host.Click(pop.PlayButton_DX);
        Assert.True(pop.isPlaying);
        Assert.Equal((0L, 1, 1), (f.Status.chicket, f.Status.DxGachaPlayCnt, f.Status.getBCharStock(1)));
        Assert.True(pop.ChicketGetButton.ActiveSelf && !pop.PlayButton_DX.ActiveSelf);

        // The close button waits for the draw: the second tutorial must still follow.
        f.Host.Click(pop.CloseButton);
        f.Host.StepSeconds(1);
        Assert.True(pop.Pop.ActiveSelf);
        f.Host.StepUntil(() => PopAnimation.Group(pop.NewPop_PopItems).Alpha >= 1, 15, "the new creature's panel");
        Assert.Equal((CapsuleReveal.Glide, Pro.Instance.GetBFishName(1)), CapsuleReveal.Shown(pop.ssRoot_DX_New2));
        Assert.Equal(Pro.Instance.GetBFishName(1), pop.NewPop_NameText.Text);
        // The first creature ever won opens the show.
        Assert.Equal(SHOW_STATE.AVAIL, main.showController.State);
        f.Host.Click(pop.NewPop_CloseButton);
        Assert.False(pop.isPlaying);
        f.Host.StepSeconds(0.6f);
        Assert.False(pop.Pop.ActiveSelf);

        var second = pop.gachaTutorial2Pop;
        var acce = main.acceTutorialPop!;
        // Through the second one's 3 s of waiting the accessory tutorial stays shut, so the two never stand together.
        f.Host.StepUntil(() => second.Pop.ActiveSelf || acce.Pop.ActiveSelf, 5, "the second tutorial after its 3 s");
        Assert.False(acce.Pop.ActiveSelf);
        // The second one's pointer comes with message 1, with the cut-out over the big tank, and stays.
        TapThrough(f, second, false, true, true);
        Assert.True(second.UnMask.ActiveSelf);
        f.Host.StepUntil(() => acce.Pop.ActiveSelf, 5, "the accessory tutorial after it");
        Assert.Empty(f.Host.World.Errors);
    }

    [Fact]
    public void Every_draw_decides_afresh_whether_it_is_new_so_a_duplicate_after_a_new_creature_gets_its_result_window()
    {
        using var f = new BigTankFixture();
        f.Enter(s =>
        {
            BigTankFixture.Owning()(s);
            s.DXGachaTutorialFlg = 1;
            s.chicket = 5;
            s.DxGachaPlayCnt = 0;
        });
        var pop = OpenScreen(f);
        f.Host.Click(pop.DxGacha_Click);
        f.Host.Click(pop.PlayButton_DX);
        Assert.True(pop.isNewAnimeFlg);
        f.Host.StepUntil(() => PopAnimation.Group(pop.NewPop_PopItems).Alpha >= 1, 15, "the panel");
        f.Host.Click(pop.NewPop_CloseButton);
        f.Host.StepUntil(() => !pop.Pop.ActiveSelf && !pop.gachaTutorial2Pop.isPopAnimationNow, 10, "closed");
        f.Host.StepUntil(() => !pop.gachaTutorial2Pop.Pop.ActiveSelf || pop.gachaTutorial2Pop.TapArea.ActiveSelf, 10, "second tutorial");
        if (pop.gachaTutorial2Pop.Pop.ActiveSelf) TapThrough(f, pop.gachaTutorial2Pop);

        // Only creature 1 can be drawn at play count 1 with no theme left: a duplicate.
        pop.availThemeList = [];
        double money = f.Status.money;
        OpenScreen(f);
        f.Host.Click(pop.DxGacha_Click);
        f.Host.Click(pop.PlayButton_DX);
        Assert.False(pop.isNewAnimeFlg);
        Assert.Equal(2, f.Status.getBCharStock(1));
        // Fifteen minutes of income, paid at the draw.
        Assert.Equal(f.Status._PERSEC_MONEY * 900, pop.gachaGetPop.paid);
        Assert.True(f.Status.money >= money + pop.gachaGetPop.paid);
        f.Host.StepUntil(() => pop.gachaGetPop.Pop.ActiveSelf, 10, "the result window");
        Assert.False(pop.NewPop.ActiveSelf);
        Assert.True(pop.gachaGetPop.BFish.ActiveSelf);
        // Closing the screen is refused while the result window is open.
        f.Host.StepSeconds(2.5f);
        f.Host.Click(pop.CloseButton);
        Assert.True(pop.Pop.ActiveSelf && !pop.isPopAnimationNow);
        f.Host.Click(pop.gachaGetPop.CloseButton);
        f.Host.StepSeconds(0.6f);
        Assert.False(pop.isPlaying);
    }

    /// <summary>The prize the machine drops stands in view, full size, for well over a second before the badge tells its amount.</summary>
    [Fact]
    public void A_mini_turn_holds_its_prize_in_view_long_enough_to_read_before_the_badge_names_the_amount()
    {
        using var f = new BigTankFixture();
        var pop = OpenWithThreeMiniDraws(f);
        f.Host.Click(pop.PlayButton);
        var prize = pop.ssRoot_Mini.FindPart("gatyaticket")!;
        int held = 0;
        for (int frame = 0; pop.ssRoot_Mini.IsPlaying && frame < 600; frame++)
        {
            f.Host.Step(1);
            if (prize.Node.ActiveInTree && prize.Picture!.Enabled && prize.Node.LocalScale.X >= 1) held++;
        }
        Assert.InRange(held / 60f, 1.2f, 3f);
        f.Host.Step(2);
        Assert.True(pop.MiniResultObj.ActiveInTree);
        Assert.EndsWith("GET!", pop.MiniResultCnt.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_third_mini_draw_sets_the_rest_once_its_capsule_has_landed_and_the_clock_counts_down_after_the_badge()
    {
        using var f = new BigTankFixture();
        var pop = OpenWithThreeMiniDraws(f);
        for (int i = 0; i < 2; i++)
        {
            f.Host.Click(pop.PlayButton);
            Assert.True(pop.isPlaying);
            f.Host.Click(pop.PlayButton); // refused while the machine turns
            f.Host.StepUntil(() => !pop.isPlaying, 10, "draw " + i);
        }
        Assert.Equal("あと<color=#F42867>1</color>回", pop.MiniGacha_CountText.Text);
        f.Host.Click(pop.PlayButton);
        // While the machine turns, the state holds no rest yet: a save now leaves an empty machine whose rest is
        // over, which the next start refills.
        f.Host.StepSeconds(1);
        Assert.True(pop.ssRoot_Mini.IsPlaying);
        Assert.Equal((0, 0L), (f.Status.gachaCnt, f.Status.GachaCoolTime));
        f.Host.StepUntil(() => pop.isMiniEmpty, 10, "the third capsule to land");
        Assert.Equal(300_000L, f.Status.GachaCoolTime);
        f.Host.StepUntil(() => !pop.isPlaying, 10, "the third draw");
        Assert.True(pop.isMiniEmpty && pop.PlayButton_UnSelImg.ActiveSelf);
        f.Host.Step(1);
        Assert.Equal("05:00", pop.MiniGacha_TimeText.Text);
        // The game clock counts it down whole seconds at a time.
        f.Host.StepSeconds(5);
        Assert.StartsWith("04:5", pop.MiniGacha_TimeText.Text);
        f.Status.GachaCoolTime = 0;
        f.Host.Step(2);
        Assert.Equal(3, f.Status.gachaCnt);
        Assert.Equal("あと<color=#F42867>3</color>回", pop.MiniGacha_CountText.Text);
    }

    [Fact]
    public void Out_of_tickets_a_video_gives_three_and_the_draw_button_comes_back_as_the_window_closes()
    {
        using var f = new BigTankFixture();
        f.Enter(s =>
        {
            BigTankFixture.MidGame(s);
            s.DXGachaTutorialFlg = 1;
            s.chicket = 0;
        });
        var pop = OpenScreen(f);
        var ad = pop.chicketADPop;
        f.Host.Click(pop.DxGacha_Click);
        Assert.True(pop.ChicketGetButton.ActiveSelf && !pop.PlayButton_DX.ActiveSelf);
        f.Host.Click(pop.ChicketGetButton);
        f.Host.StepSeconds(0.6f);
        Assert.True(ad.PreAD.ActiveSelf && !ad.PostAD.ActiveSelf);
        Assert.Equal("やめておく", ad.CloseButton_Text.Text);
        f.Host.Click(ad.ADButton);
        f.Host.StepUntil(() => ad.PostAD.ActiveSelf || ad.aDFailPop.Pop.ActiveSelf, 30, "the video's outcome");
        Assert.True(ad.PostAD.ActiveSelf);
        Assert.Equal(3, f.Status.chicket);
        Assert.Equal("閉じる", ad.CloseButton_Text.Text);
        f.Host.Click(ad.CloseButton);
        Assert.True(pop.PlayButton_DX.ActiveSelf && !pop.ChicketGetButton.ActiveSelf);
        Assert.Equal("×3", pop.ChicketCountText.Text);
    }

    [Fact]
    public void The_line_up_lists_the_creatures_in_reach_once_and_closing_it_counts_as_the_first_tutorial_seen()
    {
        using var f = new BigTankFixture();
        f.Enter(s =>
        {
            BigTankFixture.MidGame(s);
            s.DXGachaTutorialFlg = 1;
        });
        var pop = OpenScreen(f);
        f.Status.DXGachaTutorialFlg = 0;
        var list = pop.gachaDetailPop;
        f.Host.Click(pop.DxGacha_Click);
        f.Host.Click(pop.DetailButton);
        f.Host.StepSeconds(0.5f);
        var reach = f.Status.GetAvailBFishList(false);
        Assert.Equal(string.Concat(reach.Select(k => Pro.Instance.GetBFishName(k) + "\n")), list.BFishNameListText.Text);
        f.Host.Click(list.CloseButton);
        f.Host.StepSeconds(0.6f);
        Assert.False(list.Pop.ActiveSelf);
        Assert.Equal(1, f.Status.DXGachaTutorialFlg);
        // More fish kinds later do not change the list while the window lives.
        for (int i = 1; i <= Pro.FISH_NUM; i++) f.Status.setCharStock(i, 1);
        f.Host.Click(pop.DetailButton);
        f.Host.StepSeconds(0.5f);
        Assert.Equal(reach, list.bFishTypeList);
    }
}
