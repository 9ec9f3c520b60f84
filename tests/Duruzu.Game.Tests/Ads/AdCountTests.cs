/*
 * Checks the bookkeeping around ads: play counts and their events, unit ids, log masking and the
 * store review mode. The tests act on the AdManager of a fresh AdFixture and read the results back
 * from its getters, from the events collected by AdHost or from the host's log. Time passes only
 * when a test steps the host, so saves and video endings happen inside those steps.
 */
using Duruzu.Game.Ads;
using Duruzu.Game.Shell;

namespace Duruzu.Game.Tests.Ads;

public class AdCountTests : IDisposable
{
    readonly AdFixture f = new();

    /// <summary>
    /// The steps widen as the count grows: 200 and 250 are reported, but 210 and 260 are not, and
    /// 900 is while 950 and 1000 are not.
    /// </summary>
    [Theory]
    [InlineData(10, true), InlineData(200, true), InlineData(250, true), InlineData(500, true), InlineData(900, true)]
    [InlineData(5, false), InlineData(210, false), InlineData(260, false), InlineData(950, false), InlineData(1000, false)]
    public void TotalsAreReportedOnlyOnTheirSteps(int count, bool reported) =>
        Assert.Equal(reported, AdManager.IsTotalCountReported(count));

    [Fact]
    public void CountsPersistAreFlushedNextFrameAndSendPaddedTotals()
    {
        // Ten additions only mark the counts as unsaved; the single Step further down writes them
        // and clears IsNeedSave.
        for (int i = 0; i < 10; i++) f.Ads.AddRewardedAdCount();
        f.Ads.SendTotalCountEvent(VideoAdType.RewardedAd, f.Ads.GetRewardedAdCount());
        f.Ads.SendTotalCountEvent(VideoAdType.Interstitial, 250);
        Assert.True(f.Ads.IsNeedSave);
        f.Host.Step();
        Assert.False(f.Ads.IsNeedSave);
        Assert.Equal(10, f.Ads.GetRewardedAdCount());
        // Sending a total of 250 leaves the stored interstitial count at 0, because the event
        // takes its number from the argument.
        Assert.Equal(0, f.Ads.GetInterstitialCount());
        Assert.Equal(["RV-Total-010", "IS-Total-250"], f.AdHost.SentEvents);
    }

    [Fact]
    public void AnInterstitialEndsFinishedAndIsCountedWithItsEventName()
    {
        f.WaitForVideos();
        InterstitialResult? outcome = null;
        f.Ads.OnInterstitialClosed += (r, _) => outcome = r;
        bool called = false;
        f.Ads.PlayInterstitial("SceneChange", () => called = true);
        Assert.True(f.Ads.IsPlayingInterstitial);
        f.Host.StepUntil(() => !f.Ads.IsPlayingInterstitial, 10, "interstitial ended");
        Assert.Equal(InterstitialResult.Finished, outcome);
        Assert.True(called);
        Assert.Equal(1, f.Ads.GetInterstitialCount());
        Assert.Contains("IS-SceneChange", f.AdHost.SentEvents);
        // The interstitial clock restarts when a clip opens: about 3.5 s ago, at its end.
        Assert.InRange(f.Ads.GetLastInterSec(), 3, 4.5f);
    }

    [Fact]
    public void UnitIdAnswersIgnoreLineBreaksAndEmptyValues()
    {
        var net = AdNetwork.Instance;
        // A line break is dropped before or after a value, so "\nr1" gives r1, and the empty
        // admb_ban_and gives null rather than an empty string.
        net.SetAdUnitIdsFrom("admb_in_and=a1\r\n&admb_re_and=\nr1&admb_ban_and=&admb_rec_and=c1\r\n");
        Assert.Equal(("a1", "r1", null, "c1"), (net.AdUnitIdIS, net.AdUnitIdRV, net.AdUnitIdBN, net.AdUnitIdRC));
        // The delay doubles with the attempt number and stops at 64: attempt 1 waits 2 s, attempt
        // 6 waits 64 s and so does attempt 7.
        Assert.Equal([2f, 4, 8, 16, 32, 64, 64], Enumerable.Range(1, 7).Select(AdNetwork.RetryDelaySeconds));
    }

    [Fact]
    public void TheAdvertisingIdIsMaskedInTheLog()
    {
        var log = (Engine.Platform.MemoryLog)f.Host.Log;
        Assert.DoesNotContain(log.Lines, l => l.Contains("0123-4567-89ab"));
        // The fixture set this id while starting; the log keeps its first three characters and its
        // length, 14.
        Assert.Contains(log.Lines, l => l.Contains("SetIdfa() @ IDFA: 012***(14)"));
    }

    [Fact]
    public void TheDevelopmentRectangleWindowShowsTheFinishedTestVideo()
    {
        f.WaitForVideos();
        var pop = RectanglePop.Create();
        pop._start();
        Assert.True(f.Ads.IsShownRectan);
        pop.playVideo();
        f.Host.StepUntil(() => !f.Ads.IsPlayingRewardedAd, 10, "test video ended");
        Assert.EndsWith("報酬：Finished", pop.debugText.Text);
        pop._stop();
        Assert.False(f.Ads.IsShownRectan);
    }

    /// <summary>
    /// An answer naming version 1.0.0 turns the mode on and 0.9.0 leaves it off; text without a
    /// version turns it on too.
    /// </summary>
    [Theory]
    [InlineData("sinsei_v_no=1.0.0", true), InlineData("sinsei_v_no=0.9.0", false), InlineData("garbage", true)]
    public void AStoreReviewAnswerSetsTheModeOnlyForThisVersion(string answer, bool on)
    {
        MainEngine.AppVersion = "1.0.0";
        f.Ads.CheckSinsaModeApiHandler(answer);
        Assert.Equal(on, f.Ads.IsSinsaMode);
    }

    public void Dispose() => f.Dispose();
}
