namespace Duruzu.Game.Ads;

/// <summary>Which video a report or event is about; log lines and event names begin with "IS" or "RV".</summary>
public enum VideoAdType { Interstitial = 0, RewardedAd = 1 }

/// <summary>Outcome of a rewarded video: <see cref="Finished"/> grants the reward; callers open their fail window on Failed and Timeout.</summary>
public enum RewardedAdResult { Finished = 0, Canceled = 1, Failed = 2, Timeout = 3 }

public enum InterstitialResult { Finished = 0, Canceled = 1, Failed = 2 }

/// <summary>Why a video failed; <see cref="None"/> when it did not.</summary>
public enum VideoAdErrorDetail { None = 0, Network = 1, NoFill = 2, Unspecified = 3 }

/// <summary>Why the static interstitial panel opens.</summary>
public enum InterAdType { Houchi = 0, Chudan = 1, SceneChange = 2, Any = 3 }

public enum BannerAdProvider { WebView = 0, SecondNetwork = 1, AdNetwork = 2 }

public enum RectanAdProvider { WebView = 0, SecondNetwork = 1, AdNetwork = 2 }

public enum VideoAdProvider { SecondNetwork = 0, AdNetwork = 1 }

/// <summary>The provider choices of the root object; fixed in code to the ad network for all three kinds.</summary>
public sealed class AdProviderChoice
{
    public BannerAdProvider BannerAdProvider = BannerAdProvider.AdNetwork;
    public RectanAdProvider RectanAdProvider = RectanAdProvider.AdNetwork;
    public VideoAdProvider VideoAdProvider = VideoAdProvider.AdNetwork;
}
