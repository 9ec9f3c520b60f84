using Duruzu.Engine;

namespace Duruzu.Game.Ads;

/// <summary>
/// The video half: interstitial and rewarded requests, what is done around them (the save before a video, sound,
/// banners, the notice and the loading overlay), the outcome callers receive, the 15-second rule and the 30-second
/// load limit. From a rewarded request until its outcome an input cover keeps every tap from what lies beneath.
/// </summary>
public sealed partial class AdManager
{
    string? _eventName;
    /// <summary>A video request of that kind runs; read by the scene controller, written only here.</summary>
    public bool _isPlayingIS;
    public bool _isPlayingRV;
    Action<RewardedAdResult, VideoAdErrorDetail>? _rewardedAdClosedCallback;
    public int ForceRewardedSec = 15;
    float _loadWaitingTimeoutSecRV = 30;
    float _loadWaitingSecRV;
    DateTime _playStartTimeRV = DateTime.MinValue;
    PreInter? _preInter;
    BaseVideoLoading? _videoLoading;
    VideoInputCover? _inputCover;

    public event Action<InterstitialResult, VideoAdErrorDetail>? OnInterstitialClosed;
    public event Action<RewardedAdResult, VideoAdErrorDetail>? OnRewardedAdClosed;

    /// <summary>Raised just before any video is shown; the root object saves the game here.</summary>
    public event Action<VideoAdType>? OnBeforePlayVideoAd;

    public bool IsEnabledSendErrorEvent { get; set; }

    public bool IsPlayingVideoAd => _isPlayingIS || _isPlayingRV;
    public bool IsPlayingInterstitial => _isPlayingIS;
    public bool IsPlayingRewardedAd => _isPlayingRV;
    public bool IsReadyInterstitial() => _videoAd?.IsReadyInterstitial() ?? false;
    public bool IsReadyRewardedAd() => _videoAd?.IsReadyRewardedAd() ?? false;
    public bool ShouldLoadInterstitial => !_isSinsaMode;
    public bool ShouldLoadRewardedAd => true;
    public float GetLastInterSec() => _videoAd?.GetElapsedSecInterstitial() ?? -1;
    public void ResetLastInterSec() => _videoAd?.ResetElapsedSecInterstitial();
    public bool IsShownVideoLoading => _videoLoading is { IsDestroyed: false } v && v.IsShown();
    public bool IsFinishedPreInterAnimation => _preInter is { IsDestroyed: false } p && p.IsCompleted;

    /// <summary>True while a rewarded request holds the input cover, so that nothing beneath takes a tap.</summary>
    public bool IsInputBlocked => _inputCover is { IsDestroyed: false } c && c.Node.ActiveSelf;

    // ---------------------------------------------------------------- requests

    public void PlayInterstitial(string eventName, Action? callback = null)
    {
        if (_isPlayingIS) { Log("インステ動画は既に再生中です。"); return; }
        if (!_isActive) { Log("非アクティブ状態なのでインステ再生しません。"); return; }
        _isPlayingIS = true;
        _eventName = eventName;
        _interAdClosedCallback = callback;
        if (_videoAd is null) { DidPlayInterstitial(InterstitialResult.Failed, VideoAdErrorDetail.Unspecified); return; }
        _videoAd.PlayInterstitial();
    }

    /// <summary>
    /// Plays a rewarded video. Reward windows go through <see cref="RewardedVideoRequest"/>, which subscribes its
    /// handler once and never leaves one behind after a refusal.
    /// </summary>
    /// <returns>False when refused: another rewarded video runs, or the app is in the background.</returns>
    public bool PlayRewardedAd(string placement, Action<RewardedAdResult, VideoAdErrorDetail>? callback = null)
    {
        if (_isPlayingRV) { Log("リワード動画は既に再生中です。"); return false; }
        if (!_isActive) { Log("非アクティブ状態なのでリワード再生しません。"); return false; }
        _isPlayingRV = true;
        _eventName = placement;
        _rewardedAdClosedCallback = callback;
        CoverInput(true);
        if (_videoAd is null) { DidPlayRewardedAd(RewardedAdResult.Failed, VideoAdErrorDetail.NoFill); return true; }
        _videoAd.PlayRewardedAd();
        return true;
    }

    public void ShowVideoAdDebugger() => _videoAd?.ShowDebugger();

    // ---------------------------------------------------------------- provider reports

    public void WillPlayVideo(VideoAdType type)
    {
        LoggingDB(Prefix(type) + "_PLY");
        OnBeforePlayVideoAd?.Invoke(type);
        host.PauseSound();
        HideAds();
        _ignoreOneTimeInterAd = true;
        _deactivateFromSystem = true;
    }

    public void DidPlayVideo(VideoAdType type)
    {
        LoggingDB(Prefix(type) + "_CLS");
        host.ResumeSound();
        UnhideAds();
    }

    public void WillPlayInterstitial() => WillPlayVideo(VideoAdType.Interstitial);

    public void WillPlayRewardedAd()
    {
        _playStartTimeRV = World.Clock.Now;
        WillPlayVideo(VideoAdType.RewardedAd);
    }

    public void WillLoadVideo(VideoAdType type) => LoggingDB(Prefix(type) + "_LD");

    public void DidLoadVideo(VideoAdType type, string adapterName, string responseId) =>
        LoggingDB(Prefix(type) + "_LD { Name: " + adapterName + ", Id: " + responseId + " }");

    public void WillLoadInterstitial() => WillLoadVideo(VideoAdType.Interstitial);
    public void DidLoadInterstitial(string name, string id) => DidLoadVideo(VideoAdType.Interstitial, name, id);
    public void WillLoadRewardedAd() => WillLoadVideo(VideoAdType.RewardedAd);
    public void DidLoadRewardedAd(string name, string id) => DidLoadVideo(VideoAdType.RewardedAd, name, id);

    public void DidPlayInterstitial(InterstitialResult result, VideoAdErrorDetail detail)
    {
        Log("DidPlayInterstitial() @ result: " + result + ", errorDetail: " + detail);
        _isPlayingIS = false;
        if (result is InterstitialResult.Finished or InterstitialResult.Canceled)
        {
            host.SendEvent("IS-" + _eventName);
            SendTotalCountEvent(VideoAdType.Interstitial, AddInterstitialCount());
        }
        _eventName = null;
        DidPlayVideo(VideoAdType.Interstitial);
        OnInterstitialClosed?.Invoke(result, detail);
        var cb = _interAdClosedCallback;
        _interAdClosedCallback = null;
        cb?.Invoke();
    }

    public void DidPlayRewardedAd(RewardedAdResult result, VideoAdErrorDetail detail)
    {
        Log("DidPlayRewardedAd() @ result: " + result + ", errorDetail: " + detail);
        _isPlayingRV = false;
        if (_playStartTimeRV != DateTime.MinValue && (World.Clock.Now - _playStartTimeRV).TotalSeconds >= ForceRewardedSec)
        {
            Log(string.Format("再生開始から{0}秒経過していたのでリワード報酬を付与", ForceRewardedSec));
            CountRewarded();
            result = RewardedAdResult.Finished;
        }
        else if (result == RewardedAdResult.Finished) CountRewarded();
        _eventName = null;
        _playStartTimeRV = DateTime.MinValue;
        DidPlayVideo(VideoAdType.RewardedAd);
        CoverInput(false);
        OnRewardedAdClosed?.Invoke(result, detail);
        var cb = _rewardedAdClosedCallback;
        _rewardedAdClosedCallback = null;
        cb?.Invoke(result, detail);
    }

    /// <summary>
    /// The app quits while a rewarded video that has already won its reward is still closing: the reward is paid now,
    /// so that the quit save keeps what the player was told they won.
    /// </summary>
    public void PayWonRewardAtQuit()
    {
        if (!_isPlayingRV || _videoAd?.TakeWonReward() != true) return;
        Log("PayWonRewardAtQuit() @ 終了前にリワード報酬を付与");
        DidPlayRewardedAd(RewardedAdResult.Finished, VideoAdErrorDetail.None);
    }

    void CountRewarded()
    {
        host.SendEvent("RV-" + _eventName);
        SendTotalCountEvent(VideoAdType.RewardedAd, AddRewardedAdCount());
    }

    // ---------------------------------------------------------------- load wait and overlays

    void RewardedAdLoadWaitingTimeoutCheck()
    {
        if (!IsShownVideoLoading) return;
        _loadWaitingSecRV += World.Time.UnscaledDeltaTime;
        if (_loadWaitingSecRV < _loadWaitingTimeoutSecRV) return;
        Log("RewardedAdLoadWaitingTimeoutCheck() @ Timeout.");
        _videoAd?.CancelRewardedAd();
        var detail = _videoAd?.GetLastLoadErrorRewardedAd() ?? VideoAdErrorDetail.Unspecified;
        DidPlayRewardedAd(RewardedAdResult.Timeout, detail);
        if (IsEnabledSendErrorEvent) host.SendEvent("ERR-RV-Timeout");
    }

    public void OnVideoLoadingClosed(BaseVideoLoading.CLOSED_REASON reason)
    {
        Log("OnVideoLoadingClosed() @ reason: " + reason);
        if (reason != BaseVideoLoading.CLOSED_REASON.CANCEL) return;
        _videoAd?.CancelRewardedAd();
        DidPlayRewardedAd(RewardedAdResult.Canceled, VideoAdErrorDetail.None);
    }

    public void ShowPreInter()
    {
        Log("ShowPreInter()");
        if (_preInter is null || _preInter.IsDestroyed) _preInter = Templates.PreInter();
        var parent = host.LoadingOverlay ?? SceneAdLayer("ShowPreInter()");
        if (parent is not null) _preInter.Node.SetParent(parent, keepWorldPose: false);
        _preInter._start();
    }

    public void ClosePreInter()
    {
        Log("ClosePreInter()");
        if (_preInter is { IsDestroyed: false }) _preInter._stop();
    }

    /// <summary>Shows the loading overlay; false when it cannot be made, which the provider reports as a time-out.</summary>
    public bool ShowVideoLoading()
    {
        Log("ShowVideoLoading()");
        if (IsShownVideoLoading) return true;
        if (_videoLoading is null || _videoLoading.IsDestroyed)
        {
            _videoLoading = Templates.VideoLoading?.Invoke();
            if (_videoLoading is null) return false;
            _videoLoading.OnClosed += OnVideoLoadingClosed;
        }
        if (SceneAdLayer("ShowVideoLoading()") is { } layer) Place(_videoLoading.Node, layer);
        _videoLoading.Show();
        _loadWaitingSecRV = 0;
        return true;
    }

    public void CloseVideoLoading()
    {
        Log("CloseVideoLoading()");
        if (IsShownVideoLoading) _videoLoading!.Close(false);
    }

    void CoverInput(bool on)
    {
        if (on)
        {
            if (_inputCover is null || _inputCover.IsDestroyed) _inputCover = VideoInputCover.Create(World);
            if (SceneAdLayer("CoverInput()") is { } layer) Place(_inputCover.Node, layer);
            _inputCover.Node.SetActive(true);
        }
        else if (_inputCover is { IsDestroyed: false }) _inputCover.Node.SetActive(false);
    }

    static string Prefix(VideoAdType type) => type == VideoAdType.Interstitial ? "IS" : "RV";
}
