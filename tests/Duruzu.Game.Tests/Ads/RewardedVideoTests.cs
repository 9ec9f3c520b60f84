/*
 * Follows a rewarded video from the press to its outcome and checks when it pays. Request builds a
 * RewardedVideoRequest whose callbacks raise paid and failed, and Play hands it to AdManager,
 * which shows the loading overlay if needed and then the clip. The tests step the host until
 * IsPlayingRewardedAd is false, and only then compare the counters. Tests that call WaitForVideos
 * first skip the loading stage.
 */
using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Ads;
using Duruzu.Game.Shell.Input;

namespace Duruzu.Game.Tests.Ads;

public class RewardedVideoTests : IDisposable
{
    readonly AdFixture f = new();
    int paid, failed;

    RewardedVideoRequest Request(string placement = "CoinBox") => new(placement, () => paid++, () => failed++);

    /// <summary>
    /// Looked up by name on every read, so it is null until a clip is open.
    /// </summary>
    Node? Clip => f.Host.World.FindNode("__AdRewardedClip");

    [Fact]
    public void WithNoSettingsAndNoNetworkAVideoPressedBeforeItLoadedFinishesAndPaysOnce()
    {
        // Pressed without WaitForVideos, so the request starts in its loading stage and goes on to
        // the clip by itself.
        var request = Request();
        Assert.True(request.Play());
        Assert.False(request.Play()); // a second press while it runs starts nothing
        Assert.True(f.Ads.IsShownVideoLoading);
        Assert.True(f.Ads.IsInputBlocked);

        f.Host.StepUntil(() => Clip is not null, 10, "clip shown");
        Assert.False(f.Ads.IsShownVideoLoading);
        f.Host.StepUntil(() => !f.Ads.IsPlayingRewardedAd, 10, "video ended");

        Assert.Equal((1, 0), (paid, failed));
        Assert.Equal(1, f.Ads.GetRewardedAdCount());
        Assert.Contains("RV-CoinBox", f.AdHost.SentEvents);
        Assert.False(f.Ads.IsInputBlocked);
        // Ten more seconds give a late or repeated callback the chance to pay twice.
        f.Host.StepSeconds(10);
        Assert.Equal(1, paid);
        Assert.Empty(f.Host.World.Errors);
    }

    [Fact]
    public void AClipClosedEarlyPaysNothingAndCountsNothing()
    {
        f.WaitForVideos();
        Request().Play();
        f.Host.StepSeconds(1);
        f.Host.Click(Clip!.Find("CloseButton")!);
        f.Host.StepUntil(() => !f.Ads.IsPlayingRewardedAd, 5, "video ended");
        // Closing early counts as neither outcome: the reward callback and the fail callback both
        // stay silent.
        Assert.Equal((0, 0), (paid, failed));
        Assert.Equal(0, f.Ads.GetRewardedAdCount());
    }

    [Fact]
    public void AClipClosedAfterTheForcedRewardTimeCountsAsFinished()
    {
        f.WaitForVideos();
        // The clip is closed at 3.5 s, past the 3 s set here, so it pays although it was cut
        // short; closed at 1 s in the test above, it did not.
        f.Ads.ForceRewardedSec = 3;
        Request().Play();
        f.Host.StepSeconds(3.5f);
        f.Host.Click(Clip!.Find("CloseButton")!);
        f.Host.StepUntil(() => !f.Ads.IsPlayingRewardedAd, 5, "video ended");
        Assert.Equal(1, paid);
    }

    [Fact]
    public void ARefusedRequestLeavesNothingThatALaterVideoCouldPay()
    {
        f.WaitForVideos();
        var first = Request("Bus");
        int otherPaid = 0;
        var other = new RewardedVideoRequest("Chicket", () => otherPaid++, () => { });
        Assert.True(first.Play());
        Assert.False(other.Play()); // refused: a video already runs
        f.Host.StepUntil(() => !f.Ads.IsPlayingRewardedAd, 10, "first ended");
        // The refused request must not stay registered: when the first video ends, its own
        // callback runs and otherPaid stays 0.
        Assert.Equal((1, 0), (paid, otherPaid));

        f.Host.StepUntil(() => f.Ads.IsReadyRewardedAd, 5, "next loaded");
        Assert.True(other.Play());
        f.Host.StepUntil(() => !f.Ads.IsPlayingRewardedAd, 10, "second ended");
        Assert.Equal((1, 1), (paid, otherPaid));
        Assert.Equal(2, f.Ads.GetRewardedAdCount());
    }

    [Fact]
    public void APressWhileTheWindowAnimatesDoesNothing()
    {
        bool animating = true;
        // The last argument is asked at each press; while it returns true, Play returns false and
        // starts no video.
        var request = new RewardedVideoRequest("Bus", () => paid++, () => failed++, () => animating);
        Assert.False(request.Play());
        Assert.False(f.Ads.IsPlayingRewardedAd);
        animating = false;
        Assert.True(request.Play());
    }

    [Fact]
    public void FromThePressUntilTheOutcomeNothingBeneathTakesATap()
    {
        f.WaitForVideos();
        var canvas = f.Host.World.CreateNode("Screen");
        canvas.Add<Canvas>();
        var button = canvas.AddChild("RewardButton");
        button.Add<Image>().Rect.Size = new Vector2(300, 120);
        int taps = 0;
        MyClickManager.Instance.addEventListener(button, _ => taps++);
        f.Host.Click(button);
        // Shows that the button works when nothing covers it, so the unchanged count below is due
        // to the video.
        Assert.Equal(1, taps);

        Request().Play();
        // These two clicks aim at a point instead of the button: one right after the press, the
        // other two seconds later. Neither may reach the listener.
        f.Host.Click(new Vector2(0, 0));
        f.Host.StepSeconds(2);
        f.Host.Click(new Vector2(0, 0));
        Assert.Equal(1, taps);
        f.Host.StepUntil(() => !f.Ads.IsPlayingRewardedAd, 10, "video ended");
        f.Host.Click(button);
        Assert.Equal(2, taps);
    }

    [Fact]
    public void CancellingTheLoadingOverlayEndsTheRequestCanceled()
    {
        RewardedAdResult? outcome = null;
        f.Ads.OnRewardedAdClosed += (r, _) => outcome = r;
        Request().Play();
        var overlay = f.Host.World.FindObject<VideoLoading>()!;
        // No frame is stepped between the press and this call, so the Canceled outcome has to
        // arrive within the call itself.
        overlay.OnCloseButton(new MouseEvent());
        Assert.Equal(RewardedAdResult.Canceled, outcome);
        Assert.False(f.Ads.IsPlayingRewardedAd);
        // Gives a video that went on loading in the background time to appear and pay.
        f.Host.StepSeconds(3);
        Assert.Equal(0, paid);
    }

    public void Dispose() => f.Dispose();
}
