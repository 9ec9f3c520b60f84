using Duruzu.Engine;

namespace Duruzu.Game.Ads;

/// <summary>An ad network's error: an integer code (0 internal, 1 invalid request, 2 network, 3 no fill), message and domain.</summary>
/// <summary>An ad error; a load error may carry the response it came with (its id and the mediation adapter).</summary>
public sealed record AdError(int Code, string Message, string Domain, AdResponseInfo? ResponseInfo = null)
{
    public override string ToString() => $"Code: {Code}, Message: {Message}, Domain: {Domain}";
}

public sealed record AdResponseInfo(string ResponseId, string AdapterClassName);

public sealed record AdapterStatus(string Name, bool Ready);

public enum AdBannerSize { Standard, AnchoredAdaptive, MediumRectangle }

public enum AdBannerPosition { Bottom, Center }

/// <summary>A banner view of the network: the footer banner or the rectangle.</summary>
public interface IAdBannerView
{
    event Action? Loaded;
    event Action<AdError>? LoadFailed;
    AdResponseInfo? ResponseInfo { get; }
    void Load();
    void Show();
    void Hide();
    void Destroy();

    /// <summary>Moves the view so that it is <paramref name="width"/> pixels wide and centred on the point, in screen pixels from the top-left.</summary>
    void SetPosition(int width, int centerX, int centerY);
}

/// <summary>A loaded full-screen video. Its events are raised on the main thread.</summary>
public interface IAdFullScreen
{
    event Action? Opened;
    event Action? Closed;
    event Action<AdError>? FailedToShow;
    AdResponseInfo ResponseInfo { get; }
    bool CanShowAd();
    void Destroy();
}

public interface IAdInterstitial : IAdFullScreen
{
    void Show();
}

public interface IAdRewarded : IAdFullScreen
{
    /// <summary>Shows the video; <paramref name="onReward"/> runs when the viewer has earned the reward.</summary>
    void Show(Action onReward);
}

/// <summary>The ad network the game's provider runs on. Completion callbacks arrive on the main thread.</summary>
public interface IAdSdk
{
    void Initialize(Action<IReadOnlyList<AdapterStatus>> done);
    IAdBannerView CreateBanner(string unitId, AdBannerSize size, AdBannerPosition position);
    void LoadInterstitial(string unitId, Action<IAdInterstitial?, AdError?> done);
    void LoadRewarded(string unitId, Action<IAdRewarded?, AdError?> done);
}

/// <summary>Which network the running game uses, installed by the composition root.</summary>
public sealed class AdSdkSlot
{
    public IAdSdk? Sdk;

    public static AdSdkSlot Of(World world) => world.Statics<AdSdkSlot>();
}
