/*
 * Checks that a rewarded video which never loads is given up after thirty seconds of active play.
 * StuckSdk replaces the network before the fixture starts it, passing everything on except
 * rewarded loads. The request then waits behind the loading overlay until the limit ends it
 * through its fail callback, which opens the fail window.
 */
using Duruzu.Game.Ads;

namespace Duruzu.Game.Tests.Ads;

public class LoadLimitTests : IDisposable
{
    /// <summary>A network that starts but never finishes loading a rewarded video.</summary>
    sealed class StuckSdk(IAdSdk inner) : IAdSdk
    {
        public void Initialize(Action<IReadOnlyList<AdapterStatus>> done) => inner.Initialize(done);
        public IAdBannerView CreateBanner(string unitId, AdBannerSize size, AdBannerPosition position) => inner.CreateBanner(unitId, size, position);
        public void LoadInterstitial(string unitId, Action<IAdInterstitial?, AdError?> done) => inner.LoadInterstitial(unitId, done);
        /// <summary>
        /// Drops the callback, so the load neither succeeds nor fails and the time limit alone can
        /// end the wait.
        /// </summary>
        public void LoadRewarded(string unitId, Action<IAdRewarded?, AdError?> done) { }
    }

    readonly AdFixture f = new(prepare: world => AdSdkSlot.Of(world).Sdk = new StuckSdk(AdSdkSlot.Of(world).Sdk!));

    [Fact]
    public void AVideoThatDoesNotLoadEndsTimeoutAfterThirtyActiveSecondsAndOpensTheFailWindow()
    {
        var fail = ADFailPop.Create();
        int paid = 0, saves = 0;
        f.Ads.OnBeforePlayVideoAd += _ => saves++;
        var request = new RewardedVideoRequest("HouchiBonus", () => paid++, fail.ShowWindow);
        Assert.True(request.Play());
        Assert.True(f.Ads.IsShownVideoLoading);

        f.Host.StepSeconds(20);
        f.Ads.OnDeactivateHandler(); // time in the background does not count
        f.Host.StepSeconds(30);
        // Fifty seconds have passed but just 20 were active, so the request still waits; the next
        // 10.2 bring the active time to 30.2.
        Assert.True(request.IsWaiting);
        f.Ads.OnActivateHandler();
        f.Host.StepSeconds(10.2f);

        Assert.False(request.IsWaiting);
        Assert.True(fail.Pop.ActiveSelf);
        Assert.False(f.Ads.IsShownVideoLoading);
        Assert.Equal((0, 0), (paid, saves)); // nothing was shown, so nothing was saved for it
        Assert.False(f.Ads.IsInputBlocked);
    }

    public void Dispose() => f.Dispose();
}
