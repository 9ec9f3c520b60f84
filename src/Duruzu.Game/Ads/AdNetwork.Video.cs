using Duruzu.Engine;
using Duruzu.Game.Services;

namespace Duruzu.Game.Ads;

/// <summary>Interstitial and rewarded videos: loading with retries, the show steps and the single end of each request.</summary>
public sealed partial class AdNetwork
{
    /// <summary>What ended a rewarded show, before it becomes the game's result.</summary>
    public enum VideoResult { Hidden = 0, Error = 1, LoadCancel = 2, LoadTimeout = 3 }

    public enum VideoAdPhase { Load = 0, Display = 1, Hidden = 2, Clicked = 3 }

    /// <summary>The longest pause, as a power of two seconds, between failed loads.</summary>
    const int MaxRetryPower = 6;

    IAdInterstitial? _interstitial;
    IAdRewarded? _rewardedAd;
    bool _isGiveReward;
    bool _isRewardHandedOver;
    int _retryLoadAttemptIS, _retryLoadAttemptRV;
    DateTime _lastPlayedTimeIS, _lastPlayedTimeRV;
    Routine? _playStepIS, _playStepRV;
    int _lastLoadErrorCodeIS = -1, _lastLoadErrorCodeRV = -1;

    public int RetryLoadAttemptRV => _retryLoadAttemptRV;

    /// <summary>Seconds before the next load after the n-th failure in a row: 2, 4, 8, 16, 32, 64, then 64.</summary>
    public static float RetryDelaySeconds(int failuresInARow) => MathF.Pow(2, Math.Min(MaxRetryPower, failuresInARow));

    public void InitVideoAd()
    {
        _useVideoAd = true;
        if (!_isInitializedSdk) { GetAdUnitIdsWithApi(); return; }
        LoadInterstitial();
        LoadRewardedAd();
    }

    public void ActivateVideoAd() { }
    public void DeactivateVideoAd() { }

    // ---------------------------------------------------------------- loading

    public void LoadInterstitial()
    {
        if (!_isInitializedSdk) return;
        if (Manager.IsSinsaMode) { Log("広告表示が不要なのでロードスキップ"); return; }
        Manager.WillLoadVideo(VideoAdType.Interstitial);
        _interstitial?.Destroy();
        _interstitial = null;
        Sdk!.LoadInterstitial(_adUnitIdIS!, OnInterstitialAdLoadCallback);
    }

    public void LoadRewardedAd()
    {
        if (!_isInitializedSdk) return;
        Manager.WillLoadVideo(VideoAdType.RewardedAd);
        _rewardedAd?.Destroy();
        _rewardedAd = null;
        Sdk!.LoadRewarded(_adUnitIdRV!, OnRewardedAdLoadCallback);
    }

    public void OnInterstitialAdLoadCallback(IAdInterstitial? ad, AdError? error)
    {
        if (ad is null || error is not null)
        {
            Warn("Interstitial load failed: " + (error?.ToString() ?? "null"));
            _retryLoadAttemptIS++;
            OnMainThread(LoadInterstitial, RetryDelaySeconds(_retryLoadAttemptIS));
            _lastLoadErrorCodeIS = error?.Code ?? -1;
            SendErrorEvent("ERR-IS-Load-" + _lastLoadErrorCodeIS, VideoAdPhase.Load, error, null);
            return;
        }
        Log("Interstitial loaded: " + ad.ResponseInfo.AdapterClassName + ", " + ad.ResponseInfo.ResponseId);
        _retryLoadAttemptIS = 0;
        _lastLoadErrorCodeIS = -1;
        ad.Opened += () => _lastPlayedTimeIS = World.Clock.Now;
        ad.Closed += () =>
        {
            Log("Interstitial closed.");
            LoadInterstitial();
            OnMainThread(() => ClosedInterstitial(true, VideoAdErrorDetail.None), 0);
        };
        ad.FailedToShow += e =>
        {
            Error("Interstitial failed to show: " + e);
            LoadInterstitial();
            OnMainThread(() => ClosedInterstitial(false, ConvertErrorCode(e.Code)), 0);
            SendErrorEvent("ERR-IS-Show-" + e.Code, VideoAdPhase.Display, null, e);
        };
        _interstitial = ad;
        Manager.DidLoadVideo(VideoAdType.Interstitial, ad.ResponseInfo.AdapterClassName, ad.ResponseInfo.ResponseId);
    }

    public void OnRewardedAdLoadCallback(IAdRewarded? ad, AdError? error)
    {
        if (ad is null || error is not null)
        {
            Warn("Rewarded load failed: " + (error?.ToString() ?? "null"));
            _retryLoadAttemptRV++;
            OnMainThread(LoadRewardedAd, RetryDelaySeconds(_retryLoadAttemptRV));
            _lastLoadErrorCodeRV = error?.Code ?? -1;
            SendErrorEvent("ERR-RV-Load-" + _lastLoadErrorCodeRV, VideoAdPhase.Load, error, null);
            return;
        }
        Log("Rewarded loaded: " + ad.ResponseInfo.AdapterClassName + ", " + ad.ResponseInfo.ResponseId);
        _retryLoadAttemptRV = 0;
        _lastLoadErrorCodeRV = -1;
        ad.Opened += () => _lastPlayedTimeRV = World.Clock.Now;
        ad.Closed += () =>
        {
            Log("Rewarded closed. reward: " + _isGiveReward);
            LoadRewardedAd();
            OnMainThread(() => ClosedRewardedAd(VideoResult.Hidden, VideoAdErrorDetail.None), 1);
        };
        ad.FailedToShow += e =>
        {
            Error("Rewarded failed to show: " + e);
            LoadRewardedAd();
            OnMainThread(() => ClosedRewardedAd(VideoResult.Error, ConvertErrorCode(e.Code)), 0);
            SendErrorEvent("ERR-RV-Show-" + e.Code, VideoAdPhase.Display, null, e);
        };
        _rewardedAd = ad;
        Manager.DidLoadVideo(VideoAdType.RewardedAd, ad.ResponseInfo.AdapterClassName, ad.ResponseInfo.ResponseId);
    }

    // ---------------------------------------------------------------- interstitial

    public bool IsReadyInterstitial() => _isInitializedSdk && _interstitial is not null && _interstitial.CanShowAd();

    public void PlayInterstitial()
    {
        if (IsReadyInterstitial()) { _playStepIS = StartRoutine(ShowInterstitialStep()); return; }
        Log("インステ再生準備ができていません。");
        ClosedInterstitial(false, ConvertErrorCode(_lastLoadErrorCodeIS));
    }

    IEnumerator<object?> ShowInterstitialStep()
    {
        Manager.WillPlayVideo(VideoAdType.Interstitial);
        Manager.ShowPreInter();
        while (!Manager.IsFinishedPreInterAnimation) yield return null;
        _interstitial!.Show();
        _playStepIS = null;
    }

    void ClosedInterstitial(bool success, VideoAdErrorDetail detail)
    {
        Log("ClosedInterstitial() @ success: " + success + ", detail: " + detail);
        Manager.ClosePreInter();
        Manager.DidPlayInterstitial(success ? InterstitialResult.Finished : InterstitialResult.Failed, detail);
    }

    public float GetElapsedSecInterstitial() => Elapsed(_lastPlayedTimeIS);
    public void ResetElapsedSecInterstitial() => _lastPlayedTimeIS = World.Clock.Now;
    public VideoAdErrorDetail GetLastLoadErrorInterstitial() => ConvertErrorCode(_lastLoadErrorCodeIS);

    // ---------------------------------------------------------------- rewarded

    public bool IsReadyRewardedAd() => _isInitializedSdk && _rewardedAd is not null && _rewardedAd.CanShowAd();

    public void PlayRewardedAd()
    {
        if (!_isInitializedSdk)
        {
            Log("リワード再生準備ができていません。");
            ClosedRewardedAd(VideoResult.Error, VideoAdErrorDetail.NoFill);
            return;
        }
        _isGiveReward = false;
        _isRewardHandedOver = false;
        _playStepRV = StartRoutine(ShowRewardedStep());
    }

    IEnumerator<object?> ShowRewardedStep()
    {
        if (!IsReadyRewardedAd() && !Manager.ShowVideoLoading())
        {
            _playStepRV = null;
            ClosedRewardedAd(VideoResult.LoadTimeout, VideoAdErrorDetail.Unspecified);
            yield break;
        }
        while (!IsReadyRewardedAd()) yield return null;
        Manager.CloseVideoLoading();
        Manager.WillPlayRewardedAd();
        _playStepRV = null;
        _rewardedAd!.Show(() =>
        {
            Log("リワード報酬が付与されました。");
            _isGiveReward = true;
        });
    }

    /// <summary>Stops a request still waiting for its video; the orchestrator reports the outcome itself.</summary>
    public void CancelRewardedAd()
    {
        if (_playStepRV is null) return;
        StopRoutine(_playStepRV);
        _playStepRV = null;
        Manager.CloseVideoLoading();
    }

    /// <summary>
    /// A shown video has won its reward and its close has not reached the game yet: the caller pays the reward now,
    /// and the close, should it still come, is ignored. The app asks as it quits, where no close would come.
    /// </summary>
    public bool TakeWonReward()
    {
        if (!_isGiveReward || _isRewardHandedOver) return false;
        _isRewardHandedOver = true;
        return true;
    }

    void ClosedRewardedAd(VideoResult result, VideoAdErrorDetail detail)
    {
        Log("ClosedRewardedAd() @ result: " + result + ", reward: " + _isGiveReward);
        if (_isRewardHandedOver)
        {
            Log("ClosedRewardedAd() @ 報酬は終了時に付与済み");
            return;
        }
        Manager.CloseVideoLoading();
        var outcome = result switch
        {
            VideoResult.Hidden => _isGiveReward ? RewardedAdResult.Finished : RewardedAdResult.Canceled,
            VideoResult.Error => RewardedAdResult.Failed,
            VideoResult.LoadCancel => RewardedAdResult.Canceled,
            _ => RewardedAdResult.Timeout,
        };
        Manager.DidPlayRewardedAd(outcome, detail);
    }

    public float GetElapsedSecRewardedAd() => Elapsed(_lastPlayedTimeRV);
    public void ResetElapsedSecRewardedAd() => _lastPlayedTimeRV = World.Clock.Now;
    public VideoAdErrorDetail GetLastLoadErrorRewardedAd() => ConvertErrorCode(_lastLoadErrorCodeRV);

    float Elapsed(DateTime since) =>
        since == DateTime.MinValue ? float.MaxValue : (float)(World.Clock.Now - since).TotalSeconds;

    // ---------------------------------------------------------------- error reports, off in this build

    /// <summary>
    /// Reports a video error: as an analytics event while the orchestrator sends them, and to the crash report while
    /// that is switched on and initialised. In this build neither switch is on.
    /// </summary>
    void SendErrorEvent(string eventName, VideoAdPhase phase, AdError? loadError, AdError? showError)
    {
        if (Manager.IsEnabledSendErrorEvent) Manager.Host.SendEvent(eventName);
        if (MyCrashReport.UseCrashReport && MyCrashReport.Instance.IsInitialized)
            ReportToCrash(MyCrashReport.Instance, eventName, phase, loadError, showError);
    }

    /// <summary>
    /// The crash report's side of an error: a load error with code 2 adds only a log line; any other sets the event
    /// name and the error's details ("-" for none) as parameters and records a non-fatal exception named after it.
    /// </summary>
    internal static void ReportToCrash(MyCrashReport crash, string eventName, VideoAdPhase phase, AdError? loadError, AdError? showError)
    {
        if (CheckLoggingOnly(phase, loadError))
        {
            crash.CrashSetLog(eventName + ", Code: " + loadError!.Code + ", Message: " + (loadError.Message ?? "null"));
            return;
        }
        var error = phase == VideoAdPhase.Load ? loadError : showError;
        static string Value(string? text) => MyCrashReport.EmptyToHyphen(text ?? "");
        crash.CrashSetParam("ErrorEventName", eventName);
        crash.CrashSetParam("ErrorCode", Value(error?.Code.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        crash.CrashSetParam("ErrorMessage", Value(error?.Message));
        crash.CrashSetParam("ErrorDomain", Value(error?.Domain));
        crash.CrashSetParam("ResponseId", Value(loadError?.ResponseInfo?.ResponseId));
        crash.CrashSetParam("MediationAdapterClassName", Value(loadError?.ResponseInfo?.AdapterClassName));
        crash.CrashLogException(new AdVideoException(eventName));
    }

    /// <summary>A load error with code 2 is only logged.</summary>
    static bool CheckLoggingOnly(VideoAdPhase phase, AdError? loadError) => phase == VideoAdPhase.Load && loadError?.Code == 2;
}

/// <summary>The non-fatal exception a video error is recorded as; its message is the error's event name.</summary>
public sealed class AdVideoException(string eventName) : Exception(eventName);
