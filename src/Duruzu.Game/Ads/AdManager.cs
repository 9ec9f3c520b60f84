using Duruzu.Engine;
using Duruzu.Game.Services;
using Duruzu.Game.Shell;
using Duruzu.Game.State;

namespace Duruzu.Game.Ads;

/// <summary>
/// The one place through which the game shows ads: it owns the footer banner, rectangle and video providers, decides
/// when the static interstitial panel opens (idle, resume, on request), which banner and rectangles are wanted, when
/// the own full-screen ad and app wall start, and runs the video requests with their counts (the other partial files).
/// All of it runs on the main thread.
/// </summary>
public sealed partial class AdManager : Singleton<AdManager>
{
    public const string LOG_TAG = "[AdManager]: ";

    bool _isActive = true;
    bool _isSinsaMode = true;
    string? _idfa;
    bool _isNeedSave;
    InterAdType _interAdType = InterAdType.Houchi;
    bool _ignoreOneTimeInterAd;
    bool _enableInterAd = true;
    bool _useHouchiDisp;
    float _houchiDispSec = 60;
    public float houchiChuSec;
    /// <summary>The resume interstitial is on; the root object turns it on once its bundles are in.</summary>
    public bool _chudanFukkiOn;
    bool _deactivateFromSystem;
    Action? _interAdClosedCallback;

    IBannerAd? _footerAd;
    IMRecAd? _rectanAd;
    IVideoAd? _videoAd;

    IAdHost host = new ShellAdHost();

    /// <summary>The shell's side of the ads: layers, sound, analytics.</summary>
    public IAdHost Host => host;

    /// <summary>Builders of the panels and overlays; a test may take one away to see a missing template handled.</summary>
    public AdTemplates Templates { get; } = new();

    public void SetHost(IAdHost adHost) => host = adHost;

    static AdProviderChoice Providers => World.Current.Statics<AdProviderChoice>();

    void Log(string line) => World.Log.Info(LOG_TAG + line);

    /// <summary>
    /// Where an ad goes: the running scene's ad layer; null between scenes. Every scene an ad can show in builds
    /// that layer, so a running scene without one is reported as an error, and the ad goes without it.
    /// </summary>
    Node? SceneAdLayer(string caller)
    {
        if (host.CurrentAdLayer is { IsDestroyed: false } layer) return layer;
        if (host.CurrentSceneName is { } scene)
            World.Report(this, caller, new InvalidOperationException(caller + " @ " + scene + " に adLayer がない"));
        return null;
    }
    void Warn(string line) => World.Log.Warn(LOG_TAG + line);

    protected override void onCreated()
    {
        if (!KeepAsInstance()) return;
        var main = MainEngine.Instance;
        main.OnActivateHandler += (_, _) => OnActivateHandler();
        main.OnDeactivateHandler += (_, _) => OnDeactivateHandler();
        SceneController.Instance.SceneChangeHandler += (_, _) => OnSceneChangeHandler();
        CheckSinsaMode();
        InitializeAds();
    }

    void CheckSinsaMode()
    {
        Log("CheckSinsaMode() @ iOS ではないので審査モード OFF にします。");
        _isSinsaMode = false;
    }

    /// <summary>Chooses the providers, rectangle first, banner second, video third; an unknown choice stops the set-up there.</summary>
    void InitializeAds()
    {
        var choice = Providers;
        _rectanAd = choice.RectanAdProvider switch
        {
            RectanAdProvider.AdNetwork => AdNetwork.Instance,
            RectanAdProvider.WebView => WebViewAd.Instance,
            _ => throw new NotImplementedException("未実装のバナープロバイダが指定された。"),
        };
        _rectanAd.InitMRec();
        _footerAd = choice.BannerAdProvider switch
        {
            BannerAdProvider.AdNetwork => AdNetwork.Instance,
            BannerAdProvider.WebView => WebViewAd.Instance,
            _ => throw new NotImplementedException("未実装のバナープロバイダが指定された。"),
        };
        _footerAd.InitBanner();
        _videoAd = choice.VideoAdProvider switch
        {
            VideoAdProvider.AdNetwork => AdNetwork.Instance,
            _ => throw new NotImplementedException("未実装の動画広告プロバイダが指定された。"),
        };
        _videoAd.InitVideoAd();
    }

    protected override void onFrame()
    {
        if (_isNeedSave)
        {
            _isNeedSave = false;
            MainStore.Open().flush();
        }
        if (!_isActive) return;
        RewardedAdLoadWaitingTimeoutCheck();
        // Any touch, begun, held or ending this step, restarts the idle count.
        if (World.Pointer.TouchCount > 0) houchiChuSec = 0;
        HouchiCheck();
    }

    void HouchiCheck()
    {
        if (!_useHouchiDisp || !_enableInterAd || _is_disp_interAdMC || _isPlayingIS || _isPlayingRV) return;
        houchiChuSec += World.Time.UnscaledDeltaTime;
        if (houchiChuSec < _houchiDispSec) return;
        houchiChuSec = 0;
        callInterAdMC(InterAdType.Houchi, null);
    }

    // ---------------------------------------------------------------- queries

    public bool IsSinsaMode => _isSinsaMode;
    public bool sinsaCheck() => !_isSinsaMode;
    public string? IDFA => _idfa;
    public bool IsActive => _isActive;
    public bool isAvailableInterAdWebView() => _rectanAd?.IsReadyMRec() ?? false;
    public bool IsReadyFooter => _footerAd?.IsReadyBanner() ?? false;
    public bool IsReadyRectan => _rectanAd?.IsReadyMRec() ?? false;
    public bool ShouldLoadFooter => !_isSinsaMode;
    public bool ShouldLoadRectan => !_isSinsaMode;
    public InterAdType LastInterAdType => _interAdType;

    // ---------------------------------------------------------------- settings

    public void setHouchiDisp(bool on, float seconds)
    {
        _useHouchiDisp = on;
        _houchiDispSec = seconds;
    }

    public void setChudanFukkiOn(bool on) => _chudanFukkiOn = on;
    public void EnableInterAd() => _enableInterAd = true;
    public void DisableInterAd() => _enableInterAd = false;

    /// <summary>The next resume shows no interstitial: the app itself sent the game to the background (the share sheet).</summary>
    public void IgnoreNextActivateInterAd(bool on)
    {
        if (on) _deactivateFromSystem = true;
    }

    public void SetDeactivateFromSystem() => _deactivateFromSystem = true;

    public void SetIdfa(string id)
    {
        Log("SetIdfa() @ IDFA: " + LogMask.Secret(id));
        _idfa = id;
        _footerAd?.SetIdfaBanner(id);
        _rectanAd?.SetIdfaMRec(id);
        _videoAd?.SetIdfaVideoAd(id);
    }

    // ---------------------------------------------------------------- pause, resume, scene change

    public void OnDeactivateHandler()
    {
        _isActive = false;
        DeactivateAllAds();
    }

    public void OnActivateHandler()
    {
        if (_isActive) return;
        _isActive = true;
        ActivateAllAds();
        if (MainEngine.LastHouchiMinutes >= MainEngine.RebootMinute) return;
        if (_ignoreOneTimeInterAd)
        {
            Log("OnActiveHandler() @ プッシュ通知ダイアログ表示などを行ったので静止インステ表示はスキップする。");
            _ignoreOneTimeInterAd = false;
            return;
        }
        Log("OnActiveHandler() @ 中断復帰: " + _chudanFukkiOn + ", 全画面表示回数: " + _zengamenDispCount + ", 広告動画後: " + _deactivateFromSystem);
        if (_chudanFukkiOn && _enableInterAd && _zengamenDispCount >= 1 && !_deactivateFromSystem)
            callInterAdMC(InterAdType.Chudan, null);
        _deactivateFromSystem = false;
    }

    public void OnSceneChangeHandler() => CloseAllAdsWithJisha();

    public void ActivateAllAds()
    {
        Log("ActivateAllAds() @ 広告復帰します。");
        _footerAd?.ActivateBanner();
        _rectanAd?.ActivateMRec();
        _videoAd?.ActivateVideoAd();
    }

    public void DeactivateAllAds()
    {
        Log("DeactivateAllAds() @ 広告中断します。");
        _footerAd?.DeactivateBanner();
        _rectanAd?.DeactivateMRec();
        _videoAd?.DeactivateVideoAd();
    }

    public void fukkiAll() => ActivateAllAds();
    public void chudanAll() => DeactivateAllAds();

    /// <summary>Before a restart to the title: the own full-screen ad may show again, and an open panel closes.</summary>
    public void onReboot()
    {
        _zengamenDispCount = 0;
        CloseInterAd();
    }

    /// <summary>A development start: counts the own full-screen ad as shown so that resume interstitials can open, and asks for the opt-in.</summary>
    public void InitializeForDev()
    {
        if (_zengamenDispCount == 0) _zengamenDispCount = 1;
        MyOptIn.Instance.Call();
    }

    /// <summary>
    /// The answer of a store-review check, which nothing requests in this build: "sinsei_v_no=" and the version under
    /// review turns the mode on when it is this app's version; any other answer turns it on to be safe.
    /// </summary>
    public void CheckSinsaModeApiHandler(string text)
    {
        const string Key = "sinsei_v_no=";
        if (text.Contains(Key, StringComparison.Ordinal)) _isSinsaMode = text.Replace(Key, "") == MainEngine.AppVersion;
        else
        {
            Warn("CheckSinsaModeApiHandler() @ 受信データが不正です。");
            _isSinsaMode = true;
        }
        Log("CheckSinsaModeApiHandler() @ 審査モードは " + (_isSinsaMode ? "ON" : "OFF") + " です。");
    }
}
