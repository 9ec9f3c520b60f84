/*
 * Checks how failed ad loads are retried, sent as events and passed to the crash report. FlakySdk
 * is put around the installed network while AdFixture is being built, so it sees the very first
 * load. It notes the world's time at each rewarded load and fails it while Fail is set, and the
 * tests compare the gaps between those times. The crash report test calls ReportToCrash directly
 * and reads what reached the log.
 */
using Duruzu.Engine.Platform;
using Duruzu.Game.Ads;
using Duruzu.Game.Services;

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

    /// <summary>
    /// Set by the prepare callback inside the AdFixture constructor, so it is filled before any
    /// test body runs.
    /// </summary>
    FlakySdk sdk = null!;
    readonly AdFixture f;

    public LoadRetryTests() => f = new(prepare: world =>
        AdSdkSlot.Of(world).Sdk = sdk = new FlakySdk(AdSdkSlot.Of(world).Sdk!, () => world.Time.RealSeconds));

    [Fact]
    public void FailedLoadsWaitLongerEachTimeUpToSixtyFourSecondsAndASuccessStartsAgainAtTwo()
    {
        f.Host.StepSeconds(200);
        // Pairs each load with the one after it, so eight loads give seven gaps. They add up to
        // 190 s, which fits into the 200 stepped.
        var gaps = sdk.RewardedLoads.Zip(sdk.RewardedLoads.Skip(1), (a, b) => Math.Round(b - a)).ToList();
        Assert.Equal([2, 4, 8, 16, 32, 64, 64], gaps);
        Assert.Equal(VideoAdErrorDetail.Network, AdNetwork.Instance.GetLastLoadErrorRewardedAd());

        sdk.Fail = false;
        // The wait already running can be up to 64 s long, and clearing Fail does not shorten it;
        // 70 s leaves room for that and the load itself.
        f.Host.StepUntil(() => f.Ads.IsReadyRewardedAd(), 70, "loaded at last");
        Assert.Equal(0, AdNetwork.Instance.RetryLoadAttemptRV);
        Assert.Equal(VideoAdErrorDetail.None, AdNetwork.Instance.GetLastLoadErrorRewardedAd());
    }

    [Fact]
    public void ALoadErrorIsSentAsAnEventWhileErrorEventsAreOnEvenWithCodeTwo()
    {
        f.Ads.IsEnabledSendErrorEvent = true;
        // The first load failed during set-up, before the flag was on. Its retry is due two
        // seconds later, so three seconds bring a failure that is sent.
        f.Host.StepSeconds(3);
        Assert.Contains("ERR-RV-Load-2", f.AdHost.SentEvents);
    }

    [Fact]
    public void TheCrashReportHearsALogLineForCodeTwoAndTheDetailsOfAnyOtherError()
    {
        var log = (MemoryLog)f.Host.Log;
        var crash = MyCrashReport.Instance;
        var response = new AdResponseInfo("resp-7", "SeaAdapter");

        AdNetwork.ReportToCrash(crash, "ERR-RV-Load-2", AdNetwork.VideoAdPhase.Load, new AdError(2, "Network error.", "test", response), null);
        Assert.Contains(log.Lines, l => l.EndsWith("CrashSetLog() @ ERR-RV-Load-2, Code: 2, Message: Network error.", StringComparison.Ordinal));
        // Has to come before the next two reports, which write CrashSetParam lines to the same
        // log.
        Assert.DoesNotContain(log.Lines, l => l.Contains("CrashSetParam", StringComparison.Ordinal));

        AdNetwork.ReportToCrash(crash, "ERR-IS-Load-3", AdNetwork.VideoAdPhase.Load, new AdError(3, "No fill.", "", response), null);
        AdNetwork.ReportToCrash(crash, "ERR-RV-Show-1", AdNetwork.VideoAdPhase.Display, null, new AdError(1, "", "show"));
        // Both reports give the same six parameters in the same order. A dash stands for an empty
        // text, as in the domain of the first, and for a missing response, as in the second.
        string[] expected =
        [
            "ErrorEventName = ERR-IS-Load-3", "ErrorCode = 3", "ErrorMessage = No fill.", "ErrorDomain = -",
            "ResponseId = resp-7", "MediationAdapterClassName = SeaAdapter",
            "ErrorEventName = ERR-RV-Show-1", "ErrorCode = 1", "ErrorMessage = -", "ErrorDomain = show", "ResponseId = -",
            "MediationAdapterClassName = -",
        ];
        // Cuts each line down to what follows "@ ", so the comparison covers order and number as
        // well as content.
        var pars = log.Lines.Where(l => l.Contains("CrashSetParam() @ ", StringComparison.Ordinal))
            .Select(l => l[(l.IndexOf("@ ", StringComparison.Ordinal) + 2)..]).ToList();
        Assert.Equal(expected, pars);
        Assert.Contains(log.Lines, l => l.EndsWith("CrashLogException() @ ERR-RV-Show-1", StringComparison.Ordinal));
    }

    public void Dispose() => f.Dispose();
}
