using Duruzu.Engine;
using Duruzu.Game.Ads;

namespace Duruzu.StandIns.AdNetwork;

/// <summary>
/// Our own stand-in for an ad network, drawn in the window by the game's renderer: a footer banner, a rectangle, an
/// interstitial clip of about 3 s and a rewarded clip of about 5 s. Loads take a moment, as a network's would; every
/// callback arrives on the main thread. A clip keeps the game in front: it raises no pause or resume.
/// </summary>
public sealed class StandInAdSdk(World world) : IAdSdk
{
    /// <summary>Seconds a load takes.</summary>
    public const float LoadSeconds = 0.5f;

    public const string InterstitialUnit = "duruzu-standin/interstitial";
    public const string RewardedUnit = "duruzu-standin/rewarded";
    public const string BannerUnit = "duruzu-standin/banner";
    public const string RectangleUnit = "duruzu-standin/rectangle";

    /// <summary>The unit-id answer of the built-in content server.</summary>
    public const string BuiltInUnitIds =
        "admb_in_and=" + InterstitialUnit + "&admb_re_and=" + RewardedUnit + "&admb_ban_and=" + BannerUnit + "&admb_rec_and=" + RectangleUnit;

    int shown;
    int responses;

    /// <summary>Unit ids this network knows; any other id fails its loads with "no fill".</summary>
    static bool Known(string unitId) => unitId.StartsWith("duruzu-standin/", StringComparison.Ordinal);

    /// <summary>The next product to advertise, in turn.</summary>
    internal AdProduct NextProduct() => AdProducts.Pick(shown++);

    internal AdResponseInfo NextResponse() => new("standin-" + (++responses).ToString("D4"), "StandInAdapter");

    internal World World => world;

    Component Runner => AdRunner.Of(world);

    internal void After(float seconds, Action action) => Runner.StartRoutine(Delay(seconds, action));

    static IEnumerator<object?> Delay(float seconds, Action action)
    {
        yield return Wait.RealSeconds(seconds);
        action();
    }

    public void Initialize(Action<IReadOnlyList<AdapterStatus>> done) =>
        After(0.1f, () => done([new AdapterStatus("StandInAdapter", true)]));

    public IAdBannerView CreateBanner(string unitId, AdBannerSize size, AdBannerPosition position) =>
        new StandInBannerView(this, Known(unitId), size == AdBannerSize.MediumRectangle);

    public void LoadInterstitial(string unitId, Action<IAdInterstitial?, AdError?> done) =>
        After(LoadSeconds, () =>
        {
            if (Known(unitId)) done(new StandInClip(this, rewarded: false), null);
            else done(null, NoFill);
        });

    public void LoadRewarded(string unitId, Action<IAdRewarded?, AdError?> done) =>
        After(LoadSeconds, () =>
        {
            if (Known(unitId)) done(new StandInClip(this, rewarded: true), null);
            else done(null, NoFill);
        });

    static readonly AdError NoFill = new(3, "No fill.", "duruzu.standin");

    /// <summary>Installs the stand-in network and its built-in unit ids in a running game.</summary>
    public static StandInAdSdk Install(World world)
    {
        var sdk = new StandInAdSdk(world);
        var slot = AdSdkSlot.Of(world);
        slot.Sdk = sdk;
        slot.BuiltInUnitIds = BuiltInUnitIds;
        return sdk;
    }
}

/// <summary>The persistent node on which the stand-in network runs its delays.</summary>
sealed class AdRunner : Component
{
    public static AdRunner Of(World world)
    {
        var holder = world.Statics<Holder>();
        if (holder.Runner is { IsDestroyed: false } r) return r;
        return holder.Runner = world.CreatePersistentNode("__StandInAdNetwork").Add<AdRunner>();
    }

    sealed class Holder
    {
        public AdRunner? Runner;
    }
}
