namespace Duruzu.Game.Ads;

public enum InterAdType { Houchi = 0, Chudan = 1, SceneChange = 2, Any = 3 }

public enum VideoAdType { Interstitial = 0, RewardedAd = 1 }

public enum InterstitialResult { Finished = 0, Canceled = 1, Failed = 2 }

public enum VideoAdErrorDetail { None, Network, NoFill, Unspecified }

public enum BannerAdProvider { AdNetwork = 2 }

public enum RectanAdProvider { AdNetwork = 2 }

public enum VideoAdProvider { AdNetwork = 1 }
