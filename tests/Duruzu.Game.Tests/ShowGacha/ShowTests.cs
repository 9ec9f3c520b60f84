using System.Numerics;
using Duruzu.Game.Ads;
using Duruzu.Game.BigTank;
using Duruzu.Game.ShowGacha;
using Duruzu.Game.State;
using Duruzu.Game.Tests.BigTank;

namespace Duruzu.Game.Tests.ShowGacha;

public sealed class ShowTests
{
    static ShowController Ready(BigTankFixture f, Action<StatusManager>? prepare = null)
    {
        f.Enter(prepare);
        // The sign stands on the viewing floor, in view with the hall at rest.
        f.Host.StepSeconds(1);
        return f.Main.showController!;
    }

    /// <summary>Every heart shown now, swept by one finger dragged through each in turn.</summary>
    static void Sweep(BigTankFixture f, ShowBubbleController hearts)
    {
        foreach (var b in hearts.bubbleList.Where(b => b.Node.ActiveInTree && !b.IsTouched && b.BubbleParent.LocalScale.X > 0.3f).ToList())
        {
            var p = b.TouchArea.Position2;
            if (MathF.Abs(p.X) > 300 || MathF.Abs(p.Y) > 540) continue;
            f.Host.MoveTo(p);
        }
    }

    [Fact]
    public void A_whole_show_by_pointer_pays_what_its_result_says_and_the_video_doubles_it()
    {
        using var f = new BigTankFixture();
        var c = Ready(f, s =>
        {
            BigTankFixture.MidGame(s);
            s.ShowTutorialFlg = 1;
        });
        var sm = f.Status;
        Assert.Equal(SHOW_STATE.AVAIL, c.State);
        f.Host.Click(c.showItem.ShowButton);
        // A second tap on the sign starts nothing more.
        f.Host.Click(c.showItem.ShowButton);
        Assert.Equal(SHOW_STATE.SHOWING, c.State);
        Assert.True(Pro.Instance.ShowNow);
        Assert.InRange(sm.showCoolTime, Pro.SHOW_COOL_TIME - 2000, Pro.SHOW_COOL_TIME);
        // The bonus runs from the tap (the tutorial was seen): what the show pays is measured from here.
        Assert.True(sm.isShowNow);
        double atStart = sm.money;

        var hearts = c.bubbleController;
        f.Host.StepUntil(() => hearts.bubbleList.Any(b => b.Node.ActiveInTree), 6, "the first wave");
        f.Host.Press(new Vector2(0, 0));
        double before = sm.money;
        // One frame at a time, so that the money is read in the very frame the show ends.
        for (int frame = 0; c.State == SHOW_STATE.SHOWING; frame++)
        {
            if (frame % 6 == 0) Sweep(f, hearts);
            f.Host.Step();
        }
        double gained = sm.money - atStart;
        f.Host.Release(new Vector2(0, 0));
        Assert.True(hearts.ShowPoint >= 1000, "swept " + hearts.ShowPoint);
        Assert.Equal(0, sm.curShowBonus);
        Assert.False(sm.isShowNow);
        // The sign keeps reading SHOWING while the result is open.
        Assert.Equal(SHOW_STATE.SHOWING, c.showItem.showState);

        var result = c.resultPop;
        double earned = result.BonusResult;
        Assert.True(earned > 0);
        // What the aquarium earned anyway is what ×20 alone added, divided by 19; the rest is what the result says.
        double normal = sm.showEffectBase / (Pro.SHOW_PER_DEF - 1);
        Assert.Equal(earned, gained - normal, earned * 1e-9);
        Assert.Equal(ShowResultPop.Rating(hearts.ShowPoint), result.ResultType);
        // Buttons do nothing until the stamp has landed.
        f.Host.Click(result.CloseButton);
        f.Host.StepUntil(() => !result.isPopAnimationNow, 8, "the stamp");
        Assert.True(result.Pop.ActiveSelf);
        Assert.Equal(Pro.GetRichTextWithUnit(MyUtil.getMoneyFormatL5(earned), "#F42867"), result.TotalMoneyText.Text);

        f.Host.StepUntil(() => AdManager.Instance.IsReadyRewardedAd(), 20, "a video loaded");
        // The clock's own income held still, so that the doubling is all that moves the money.
        sm.StopMoneyFlg = true;
        double afterShow = sm.money;
        f.Host.Click(result.AdButton);
        f.Host.StepUntil(() => result.IsTwiced, 15, "the doubling");
        Assert.Equal(afterShow + earned, sm.money, (afterShow + earned) * 1e-12);
        Assert.Equal(2 * earned, result.BonusResult);
        Assert.False(result.AdButton.ActiveSelf);

        sm.StopMoneyFlg = false;
        f.Host.Click(result.CloseButton);
        f.Host.StepUntil(() => c.State == SHOW_STATE.EFFECTIVE, 2, "the end of the show");
        Assert.False(Pro.Instance.ShowNow);
        Assert.False(c.showItem.ShowSign.ActiveSelf);
        f.Host.StepUntil(() => f.Tank.curtain.State == CurtainAnime.CURTAIN_STATE.NONE && !f.Tank.IsShowAnimationNow(), 6, "the tank's own theme");
        Assert.True(sm.money > before);
    }

    [Fact]
    public void The_wait_shows_its_time_and_the_skip_video_starts_the_show_when_its_window_closes()
    {
        using var f = new BigTankFixture();
        var c = Ready(f, s =>
        {
            BigTankFixture.MidGame(s);
            s.ShowTutorialFlg = 1;
            s.showCoolTime = Pro.SHOW_COOL_TIME - Pro.SHOW_EFFECT_TIME - Pro.SHOW_AD_COOL_TIME - 60_000;
        });
        Assert.Equal(SHOW_STATE.WAIT, c.State);
        Assert.True(c.showItem.ShowSign.ActiveSelf);
        Assert.StartsWith("4", c.showItem.Sign_CoolTimeText.Text);

        var skip = c.showADPop;
        // Closing without the video never starts the show.
        f.Host.Click(c.showItem.ShowButton);
        f.Host.StepUntil(() => !skip.isPopAnimationNow, 2, "the skip window");
        f.Host.Click(skip.CloseButton);
        f.Host.StepUntil(() => !skip.Pop.ActiveSelf, 2, "the skip window to close");
        Assert.Equal(SHOW_STATE.WAIT, c.State);

        f.Host.Click(c.showItem.ShowButton);
        f.Host.StepUntil(() => !skip.isPopAnimationNow, 2, "the skip window");
        f.Host.StepUntil(() => AdManager.Instance.IsReadyRewardedAd(), 20, "a video loaded");
        f.Host.Click(skip.ADButton);
        f.Host.StepUntil(() => skip.IsAD, 15, "the skip video");
        Assert.Equal(0, f.Status.showCoolTime);
        Assert.Equal("始める", skip.CloseButtonText.Text);
        f.Host.Click(skip.CloseButton);
        f.Host.StepUntil(() => c.State == SHOW_STATE.SHOWING, 2, "the show");
    }
}
