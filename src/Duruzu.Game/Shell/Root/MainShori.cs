using System.Globalization;
using Duruzu.Game.Ads;
using Duruzu.Game.Services;
using Duruzu.Game.State;
using R3;

namespace Duruzu.Game.Shell;

/// <summary>
/// The root object's start-up and pause worker: opens the main store, marks a first-time user, computes the display
/// metrics and watches the screen size; on pause and resume it stamps and measures the time away.
/// </summary>
public sealed class MainShori : IDisposable
{
    public readonly MainEngine main;
    public DateTime deactiveTime;
    readonly IDisposable watch;

    public MainShori(MainEngine main)
    {
        var world = main.World;
        deactiveTime = world.Time.Now;
        this.main = main;
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo("en-US");
        MainEngine.AppVersion = MainEngine.ApplicationVersion;
        main.so = MainStore.Open();
        if (SysUtil.GetInt("install", 0) == 0)
        {
            main.so.data["System.EventUserKubun"] = 1;
            main.so.flush();
        }
        main.Node.Add<MyDB>().install();
        MyAttribution.Instance.RegisterAppForAdNetworkAttribution();
        OSInfo.Initialize();
        MyOptIn.Instance.OnCompletionIdfa += CompletionIdfaCallback;
        MyPushNotifications.Instance.Initialize();
        UpdateDisplaySize();
        watch = Disposable.Combine(
            MainEngine.RScreenHeight.Skip(1).Subscribe(_ => UpdateDisplaySize()),
            MainEngine.RScreenWidth.Skip(1).Subscribe(_ => UpdateDisplaySize()));
        main.StartRoutine(WatchScreenSize());
    }

    public void Dispose() => watch.Dispose();

    IEnumerator<object?> WatchScreenSize()
    {
        while (true)
        {
            var (w, h) = main.World.Platform.ScreenPixels;
            MainEngine.RScreenHeight.Value = h;
            MainEngine.RScreenWidth.Value = w;
            yield return null;
        }
    }

    /// <summary>The visible stage in stage units: 640 wide on tall screens, 1120 high on wide ones, whole numbers.</summary>
    public void UpdateDisplaySize()
    {
        var (w, h) = main.World.Platform.ScreenPixels;
        ComputeDisplay(w, h);
    }

    public static void ComputeDisplay(float w, float h)
    {
        MainEngine.ScreenHeight = h;
        MainEngine.ScreenWidth = w;
        if (w <= 0 || h <= 0) return;
        float a = h / w;
        if (a >= 1.75f)
        {
            MainEngine.DisplayWidth = 640;
            MainEngine.DisplayHeight = a * 1120 / 1.75f;
            MainEngine.ScreenScale = w / MainEngine.DisplayWidth;
            MainEngine.StageScale = w / 640;
        }
        else
        {
            MainEngine.DisplayHeight = 1120;
            MainEngine.DisplayWidth = 1120 / a;
            MainEngine.ScreenScale = h / MainEngine.DisplayHeight;
            MainEngine.StageScale = h / 1120;
        }
        MainEngine.DisplayHeight = MathF.Round(MainEngine.DisplayHeight, MidpointRounding.ToEven);
        MainEngine.DisplayWidth = MathF.Round(MainEngine.DisplayWidth, MidpointRounding.ToEven);
    }

    public void CompletionIdfaCallback(string idfa)
    {
        main.World.Log.Info("CompletionIdfaCallback() @ IDFA: " + Services.LogMask.Secret(idfa));
        AdManager.Instance.SetIdfa(idfa);
        MyAttribution.Instance.Connect();
    }

    public static void LoggingScreenSize() =>
        Engine.World.Current.Log.Warn($"Screen: {MainEngine.ScreenWidth}x{MainEngine.ScreenHeight}, Display: {MainEngine.DisplayWidth}x{MainEngine.DisplayHeight}, ScreenScale: {MainEngine.ScreenScale}, StageScale: {MainEngine.StageScale}");

    /// <summary>
    /// The pause: stamps the time and pauses the sound and the game state. After a gap between frames (the machine
    /// slept) the pause is dated at the last frame before the gap, and the time away so far is paid before the save.
    /// </summary>
    public void OnDeactivate()
    {
        var world = main.World;
        var now = world.Time.Now;
        var pausedAt = world.Application.PausedAt ?? now;
        deactiveTime = pausedAt < now ? pausedAt : now;
        var ads = AdManager.Instance;
        if (!ads.IsPlayingVideoAd) SoundManager.Instance.chudan();
        if (main.statusManager is { isAwaken: true } status)
        {
            if (now - deactiveTime > TimeSpan.FromSeconds(1)) status.applyHouchiTime();
            status._chudan();
        }
    }

    /// <summary>The resume: measures the time away, pays it, resumes the sound and restarts at the title after 15 minutes.</summary>
    public void OnActivate()
    {
        var world = main.World;
        MainEngine.LastHouchiMinutes = (world.Time.Now - deactiveTime).TotalMinutes;
        world.Log.Info("onActive() @ 放置時間: " + MainEngine.LastHouchiMinutes + " 分, 再起動時間: " + MainEngine.RebootMinute + " 分");
        var ads = AdManager.Instance;
        if (!ads.IsPlayingVideoAd) SoundManager.Instance.fukki();
        // Paid here on every resume, so that a restart, the title or a scene change never loses it; the scene's own
        // call then finds the stamp renewed and adds nothing.
        main.statusManager?._active();
        bool changing = SceneController.Instance.IsSceneChanging || FadeManager.Instance.isFading;
        if (MainEngine.LastHouchiMinutes >= MainEngine.RebootMinute && !changing && !ads.IsPlayingVideoAd) OnReboot();
    }

    public void OnReboot()
    {
        main.World.Log.Info("OnReboot() @ ゲームを再起動します。");
        SoundManager.Instance.stopBGM();
        SoundManager.Instance.stopSEAll();
        AdManager.Instance.onReboot();
        main.OnReboot();
        SceneController.Instance.toScene(MainEngine.TitleSceneName);
    }
}
