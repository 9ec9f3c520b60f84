/*
 * Creates and wires up the app's root object in two stages. onCreated hooks the platform's link,
 * pause, focus and quit events and begins loading the bundles; onStarted then builds MainShori,
 * opens the store, connects the ad callbacks and obtains the StatusManager. Pause and quit events
 * can arrive between the two, so their handlers check Awaked, MainShori and statusManager first.
 */
using Duruzu.Engine.Assets;
using Duruzu.Game.Ads;
using Duruzu.Game.Services;
using Duruzu.Game.State;

namespace Duruzu.Game.Shell;

/// <summary>The persistent root object of the app: the settings, the main store and the live state are reached through it.</summary>
public sealed partial class MainEngine : Singleton<MainEngine>
{
    public const string LOG_TAG = "[MainEngine]: ";

    public string? deepLinkHost;
    public Dictionary<string, string>? deepLinkParams;
    public MainShori MainShori = null!;
    public MySQL so = null!;
    /// <summary>
    /// Raised last on a resume, after MainShori and the current scene's components have been told;
    /// the deactivate event follows the same order on a pause.
    /// </summary>
    public event EventHandler? OnActivateHandler;
    public event EventHandler? OnDeactivateHandler;
    public StatusManager statusManager = null!;
    /// <summary>
    /// Paused is the last state acted on: losing focus and pausing both report a pause, and the
    /// second report is skipped by comparing with it.
    /// </summary>
    public bool Awaked, Paused, IsLoadedLocalResources, IsLoadedDownloadedResources;
    public string lastSceneName = "";
    public Bundle? resources, resources_sprite, resources_zengamen;

    /// <summary>The application's version text, as the platform reports it.</summary>
    public static string ApplicationVersion => typeof(MainEngine).Assembly.GetName().Version?.ToString(3) ?? "";

    /// <summary>The engine's start-up hook: asking for the instance creates the root object.</summary>
    public static class Initializer
    {
        public static void RuntimeInitializeApplication() => _ = Instance;
    }

    protected override void onCreated()
    {
        // An object that is not kept as the instance stops here, before it hooks any platform
        // event.
        if (!KeepAsInstance()) return;
        var app = World.Application;
        app.LinkOpened += OnDeepLinkActivated;
        // The link that launched the app is handled here; LinkOpened serves those that come
        // afterwards.
        if (!string.IsNullOrEmpty(app.LaunchUrl)) OnDeepLinkActivated(app.LaunchUrl);
        AppVersion = ApplicationVersion;
        StartRoutine(LoadLocalResources());
        resources = World.Bundles.Load("resources");
        app.PauseChanged += OnApplicationPause;
        app.FocusChanged += OnApplicationFocus;
        app.Quitting += OnApplicationQuit;
        Awaked = true;
    }

    protected override void onStarted()
    {
        // Its constructor uses this root's node and world and sets the display sizes, so it runs
        // before the rest of the start-up.
        MainShori = new MainShori(this);
        so = MainStore.Open();
        _ = SoundManager.Instance;
        _ = MyAnalytics.Instance;
        MyAttribution.Instance.RegisterAppForAdNetworkAttribution();
        var sc = SceneController.Instance;
        sc._showInterNowCheckFunc = ShowInterNowCheckCallback;
        sc._interAdCheckFunc = InterAdCheckCallback;
        sc._interAdStartCallback = InterAdStartCallback;
        sc._interAdEndCallback = InterAdEndCallback;
        AdManager.Instance.OnBeforePlayVideoAd += PreProcessingPlayVideoAd;
        // Reads the saved mute flags from so, which must be open by now.
        LoadMuteSettings();
        SoundManager.Instance.volumeBGM.vol = 1;
        SoundManager.Instance.volumeSE.vol = 1;
        statusManager = StatusManager.Instance;
    }

    /// <summary>
    /// Undoes the hooks of onCreated; any handler added there needs its removal here, or the
    /// application would keep calling a destroyed root.
    /// </summary>
    protected override void onDestroyed()
    {
        var app = World.Application;
        app.LinkOpened -= OnDeepLinkActivated;
        app.PauseChanged -= OnApplicationPause;
        app.FocusChanged -= OnApplicationFocus;
        app.Quitting -= OnApplicationQuit;
        // Still null when the root is destroyed before onStarted has run.
        MainShori?.Dispose();
    }

    /// <summary>
    /// Spreads the loading over frames, one bundle per step. The loaded flag is set only once both
    /// are in, just before the ad set-up.
    /// </summary>
    IEnumerator<object?> LoadLocalResources()
    {
        World.Log.Info("LoadLocalResources() @ リソース読み込み開始");
        resources_sprite = World.Bundles.Load("resources_sprite");
        yield return null;
        resources_zengamen = World.Bundles.Load("resources_zengamen");
        yield return null;
        IsLoadedLocalResources = true;
        SystemSetup();
        World.Log.Info("LoadLocalResources() @ リソース読み込み完了");
    }

    /// <summary>The ad set-up once the local bundles are in.</summary>
    public void SystemSetup()
    {
        var ads = AdManager.Instance;
        ads.useJishaWall("wall_haikei", "wall_botan_tojiru", "wall_rogo_jisya");
        ads.setChudanFukkiOn(true);
        ads.setHouchiDisp(true, 60);
    }

    /// <summary>Run once by the start-up gate, before the first scene's start: the install or daily-active ping.</summary>
    public void _start()
    {
        World.Log.Info("インストールorアクティブ処理します");
        Node.Add<MyDB>().install();
    }

    public void LoadMuteSettings()
    {
        var sm = SoundManager.Instance;
        // A missing key or a value that is not a bool leaves the current mute state alone.
        if (so.data.TryGetValue("seMute", out var se) && se is { Raw: bool seMute }) sm.volumeSE.mute = seMute;
        if (so.data.TryGetValue("bgmMute", out var bgm) && bgm is { Raw: bool bgmMute }) sm.volumeBGM.mute = bgmMute;
    }

    /// <summary>
    /// Saves the game before a video ad plays, whatever its type.
    /// </summary>
    public void PreProcessingPlayVideoAd(VideoAdType type) => statusManager._save("インステ前セーブ");

    internal void RaiseActivate() => OnActivateHandler?.Invoke(this, EventArgs.Empty);
    internal void RaiseDeactivate() => OnDeactivateHandler?.Invoke(this, EventArgs.Empty);
}
