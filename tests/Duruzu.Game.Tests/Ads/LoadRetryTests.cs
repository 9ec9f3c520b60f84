using Duruzu.Game.Ads;

namespace Duruzu.Game.Tests.Ads;

public class LoadRetryTests : IDisposable
{
    /// <summary>A network whose rewarded loads fail with a network error until told otherwise; it notes when each load starts.</summary>
    sealed class FlakySdk(IAdSdk inner, Func<double> now) : IAdSdk
    {
        public readonly List<double> RewardedLoads = [];
        public bool Fail = true;
        public void Initialize(Action<IReadOnlyList<AdapterStatus>> done) => inner.Initialize(done);
        public IAdBannerView CreateBanner(string unitId, AdBannerSize size, AdBannerPosition position) => inner.CreateBanner(unitId, size, position);
        public void LoadInterstitial(string unitId, Action<IAdInterstitial?, AdError?> done) => inner.LoadInterstitial(unitId, done);

        public void LoadRewarded(string unitId, Action<IAdRewarded?, AdError?> done)
        {
            RewardedLoads.Add(now());
            if (Fail) done(null, new AdError(2, "Network error.", "test"));
            else inner.LoadRewarded(unitId, done);
        }
    }

    FlakySdk sdk = null!;
    readonly AdFixture f;

    public LoadRetryTests() => f = new(prepare: world =>
        AdSdkSlot.Of(world).Sdk = sdk = new FlakySdk(AdSdkSlot.Of(world).Sdk!, () => world.Time.RealSeconds));

    [Fact]
    public void FailedLoadsWaitLongerEachTimeUpToSixtyFourSecondsAndASuccessStartsAgainAtTwo()
    {
        f.Host.StepSeconds(200);
        var gaps = sdk.RewardedLoads.Zip(sdk.RewardedLoads.Skip(1), (a, b) => Math.Round(b - a)).ToList();
        Assert.Equal([2, 4, 8, 16, 32, 64, 64], gaps);
        Assert.Equal(VideoAdErrorDetail.Network, AdNetwork.Instance.GetLastLoadErrorRewardedAd());

        sdk.Fail = false;
        f.Host.StepUntil(() => f.Ads.IsReadyRewardedAd(), 70, "loaded at last");
        Assert.Equal(0, AdNetwork.Instance.RetryLoadAttemptRV);
        Assert.Equal(VideoAdErrorDetail.None, AdNetwork.Instance.GetLastLoadErrorRewardedAd());
    }

    public void Dispose() => f.Dispose();
}
