/*
 * Follows the big tank's present box through its two endings: closed without the video, and opened
 * by it. Landed brings the box to a state where it can be tapped, after which the tests tap it,
 * use the present window's buttons and check hearts, rest time, sounds and button layout. The
 * ending decides the rest: the short interval leaves the box standing, the long one goes with the
 * box opening and fading. The second test also reloads the same folder to see that the payment and
 * the rest are kept.
 */
using Duruzu.Engine.Hosting;
using Duruzu.Game.Ads;
using Duruzu.Game.BigTank;
using Duruzu.Game.State;

namespace Duruzu.Game.Tests.BigTank;

public class PresentBoxTests
{
    /// <summary>The tank scrolled into view and the box landed (it drops for 2 s), ready to be tapped.</summary>
    static PresentBox Landed(BigTankFixture f)
    {
        var tank = f.Tank;
        tank.SetNewPosition();
        // A rest of 0 makes the box due. The two waits below keep their order: the box must first
        // be there before its touch flag, which stays set during the drop, can tell that it has
        // landed.
        f.Status.PresentBoxCoolTime = 0;
        f.Host.StepUntil(() => tank.presentBox.Node.ActiveSelf, 2, "the box");
        f.Host.StepUntil(() => !tank.presentBox.IsTouched, 3, "the box to land");
        return tank.presentBox;
    }

    [Fact]
    public void Closing_without_the_video_leaves_the_box_tappable_and_sets_the_short_rest()
    {
        using var f = new BigTankFixture();
        f.Enter();
        var box = Landed(f);
        var pop = f.Tank.presentPop;
        f.Host.Click(box.Node);
        f.Host.StepSeconds(0.6f);
        Assert.True(pop.Pop.ActiveSelf);
        Assert.Equal(f.Status.GetBonusSmoneyValue(), pop.smoney);
        Assert.Equal("×" + pop.smoney, pop.CountText.Text);
        // Offers below 100,000, five digits at the longest, are spaced out by 12; longer ones get
        // no spacing.
        Assert.Equal(pop.smoney < 100_000 ? 12 : 0, pop.CountText.LetterSpacing);
        // The close button stands to one side while the video button shares the row; once the
        // reward is taken that button is hidden and this one moves to 0.
        Assert.Equal(161.4f, pop.CloseButton.X);

        int heartsBefore = f.Status.smoney;
        f.Host.Click(pop.CloseButton);
        f.Host.StepSeconds(0.6f);
        Assert.False(pop.Pop.ActiveSelf);
        Assert.Contains("NGSE", f.Audio.Played);
        Assert.Equal(heartsBefore, f.Status.smoney);
        // The rest already runs during the closing animation, so up to 2,000 may be gone from the
        // full value.
        Assert.InRange(f.Status.PresentBoxCoolTime, Pro.PRESENT_INTERVAL_NONAD - 2000, Pro.PRESENT_INTERVAL_NONAD);
        Assert.True(box.Node.ActiveSelf);

        // Tapped again at once; the amount is counted anew at the tap.
        f.Host.Click(box.Node);
        f.Host.StepSeconds(0.6f);
        Assert.True(pop.Pop.ActiveSelf);
    }

    [Fact]
    public void The_video_pays_the_hearts_rests_the_box_half_an_hour_opens_it_and_all_of_it_survives_a_restart()
    {
        string folder = Directory.CreateTempSubdirectory("duruzu-bigtank-present-").FullName;
        int expected;
        using (var f = new BigTankFixture(folder))
        {
            f.Enter();
            var box = Landed(f);
            var pop = f.Tank.presentPop;
            f.Host.StepUntil(() => AdManager.Instance.IsReadyRewardedAd(), 20, "a video loaded");
            f.Host.Click(box.Node);
            f.Host.StepSeconds(0.6f);
            int offered = pop.smoney;
            // Read before the video starts, because the payment raises smoney and the offer
            // belongs to this one tap.
            expected = f.Status.smoney + offered;
            f.Host.Click(pop.ADButton);
            f.Host.StepUntil(() => pop.IsGot, 15, "the video's reward");
            Assert.Equal(expected, f.Status.smoney);
            Assert.InRange(f.Status.PresentBoxCoolTime, Pro.PRESENT_INTERVAL - 2000, Pro.PRESENT_INTERVAL);
            Assert.Equal(0, pop.CloseButton.X);
            Assert.False(pop.ADButton.ActiveSelf);
            Assert.Equal("中身を受け取りました", pop.ExpText.Text);

            // Closing after the reward must not add another cancel sound, so the count is taken
            // just before the click; earlier ones do not disturb the check.
            int closes = f.Audio.Played.Count(c => c == "NGSE");
            f.Host.Click(pop.CloseButton);
            f.Host.StepSeconds(0.6f);
            Assert.Equal(closes, f.Audio.Played.Count(c => c == "NGSE"));
            Assert.True(box.Cover2.Node.ActiveSelf && box.Coin.ActiveSelf);
            f.Host.StepUntil(() => !box.Node.ActiveSelf, 5, "the box to fade away");
            // Two more seconds show that the box does not come back while its long rest runs.
            f.Host.StepSeconds(2);
            Assert.False(box.Node.ActiveSelf);
            f.Status._save("test");
        }
        using (var again = new BigTankFixture(folder))
        {
            again.Enter(_ => { });
            Assert.Equal(expected, again.Status.smoney);
            Assert.InRange(again.Status.PresentBoxCoolTime, Pro.PRESENT_INTERVAL - 60_000, Pro.PRESENT_INTERVAL);
            Assert.False(again.Tank.presentBox.Node.ActiveSelf);
        }
        Directory.Delete(folder, recursive: true);
    }
}
