using Duruzu.Engine;

namespace Duruzu.Game.Ads;

/// <summary>The footer banner. Providers are singletons; the orchestrator skips every call while one is missing.</summary>
public interface IBannerAd
{
    void InitBanner();
    void SetIdfaBanner(string id);
    bool IsReadyBanner();
    void ShowBanner();
    void HideBanner();
    void ActivateBanner();
    void DeactivateBanner();
    void ReloadAdBanner();
}

/// <summary>The medium rectangle, shown over a layout rectangle of the screen.</summary>
public interface IMRecAd
{
    void InitMRec();
    void SetIdfaMRec(string id);
    bool IsReadyMRec();
    void ShowMRec(Node? target);
    void HideMRec();
    void ActivateMRec();
    void DeactivateMRec();
    void ReloadAdMRec();
}

/// <summary>
/// Interstitial and rewarded videos. <see cref="PlayInterstitial"/> ends with exactly one
/// <see cref="AdManager.DidPlayInterstitial"/>; <see cref="PlayRewardedAd"/> with exactly one
/// <see cref="AdManager.DidPlayRewardedAd"/> unless <see cref="CancelRewardedAd"/> ends it first.
/// </summary>
public interface IVideoAd
{
    void InitVideoAd();
    void SetIdfaVideoAd(string id);
    void ActivateVideoAd();
    void DeactivateVideoAd();
    void ShowDebugger();
    void CloseDebugger();
    bool IsReadyInterstitial();
    void PlayInterstitial();
    float GetElapsedSecInterstitial();
    void ResetElapsedSecInterstitial();
    VideoAdErrorDetail GetLastLoadErrorInterstitial();
    bool IsReadyRewardedAd();
    void PlayRewardedAd();
    void CancelRewardedAd();

    /// <summary>True once for a shown video that has won its reward before its close reached the game.</summary>
    bool TakeWonReward();
    float GetElapsedSecRewardedAd();
    void ResetElapsedSecRewardedAd();
    VideoAdErrorDetail GetLastLoadErrorRewardedAd();
}
