using Duruzu.Engine.Hosting;
using Duruzu.Engine.Platform;
using Duruzu.Engine.Web;
using Duruzu.Game.Ads;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using Duruzu.StandIns;
using Duruzu.StandIns.ContentServer;

namespace Duruzu.Game.Tests.Ads;

/// <summary>
/// A running game with the save store, our own ad network and web view installed and the advertising id known, as
/// after the opt-in, and a scene of the game's kind whose ad layer the ads show on. No content host is set unless a
/// test sets one; the web is refused unless a test gives its own.
/// </summary>
sealed class AdFixture : IDisposable
{
    public HeadlessHost Host { get; }
    public string Folder { get; }
    public PlainAdHost AdHost { get; } = new();
    public BuiltInContentServer Server { get; }
    readonly SqliteManager database;

    /// <param name="art">Read the game's drawings too (the test folder holds only the tables).</param>
    /// <param name="outside">What answers addresses with a host; by default every connection is refused.</param>
    public AdFixture(string domain = "", Action<Engine.World>? prepare = null, bool art = false, IWebRequests? outside = null)
    {
        Folder = Directory.CreateTempSubdirectory("duruzu-ads-").FullName;
        Server = new BuiltInContentServer(new ManualClock(DateTime.Now));
        // No network: hostless addresses reach the built-in server, every other one is refused.
        Host = new HeadlessHost(new HeadlessOptions { DataFolder = Folder, Web = new BuiltInWeb(outside ?? new NoNetwork(), Server), AssetsRoot = art ? ArtRoot() : null });
        database = Host.World.CreatePersistentNode("SQLManager").Add<SqliteManager>();
        MainEngine.Settings = GameSettings.Default with { Domain = domain };
        StandInAds.Install(Host.World);
        prepare?.Invoke(Host.World);
        _ = MyClickManager.Instance;
        _ = TouchInputOf();
        Ads.SetHost(AdHost);
        Ads.SetIdfa("0123-4567-89ab");
        Host.Step();
        // With no host set the built-in server answers at once and the network starts a moment later.
        if (domain.Length == 0) Host.StepUntil(() => AdNetwork.Instance.IsInitializedSdk, 2, "network started");
        // The root object turns the idle interstitial on once its bundles are in; tests that want it turn it on.
        Host.StepUntil(() => MainEngine.Instance.IsLoadedLocalResources, 2, "bundles loaded");
        Ads.setHouchiDisp(false, 60);
        Host.World.Scenes.Register(nameof(AdScene), AdScene.Build);
        Host.World.Scenes.Load(nameof(AdScene));
        Host.Step();
    }

    /// <summary>The ad layer the scene built, where every ad of these tests goes.</summary>
    public Engine.Node AdLayer => SceneController.Instance.currentScene!.adLayer!;

    /// <summary>A bare scene with the ad layer every scene of the game builds.</summary>
    sealed class AdScene : SceneTemplate
    {
        public static void Build(Engine.Scene scene) => scene.CreateRoot(nameof(AdScene)).Add<AdScene>().adLayer = BuildAdLayer(scene);
    }

    static TouchInput TouchInputOf() => TouchInput.Instance;

    /// <summary>The repository's assets folder, the first one above the test's own folder that holds drawings.</summary>
    static string ArtRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (Directory.Exists(Path.Combine(dir.FullName, "assets", "art"))) return Path.Combine(dir.FullName, "assets");
        throw new DirectoryNotFoundException("no assets/art above " + AppContext.BaseDirectory);
    }

    public AdManager Ads => AdManager.Instance;
    public MySQL Store => MainStore.Open();

    /// <summary>Steps until the network has both videos loaded.</summary>
    public void WaitForVideos() => Host.StepUntil(() => Ads.IsReadyRewardedAd() && Ads.IsReadyInterstitial(), 10, "videos loaded");

    public void Dispose()
    {
        database.Close();
        Directory.Delete(Folder, recursive: true);
    }
}
