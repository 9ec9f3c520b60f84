using Duruzu.Engine;
using Duruzu.Game.Services;
using Duruzu.Game.Shell;
using Duruzu.Game.State;

namespace Duruzu.Game.Ads;

/// <summary>
/// The provider of all three ad kinds over the ad network. It asks the content server for the network's unit ids,
/// initialises the network once both the ids and the advertising id are known, keeps one banner, one rectangle, one
/// interstitial and one rewarded video loaded (loading again after failures with a pause growing from 2 s to
/// 64 s), and reports every step to <see cref="AdManager"/>. Follow-up work runs on the main thread, in routines.
/// </summary>
public sealed partial class AdNetwork : Singleton<AdNetwork>, IBannerAd, IMRecAd, IVideoAd
{
    public const string LOG_TAG = "[AdNW]: ";
    const string UnitIdPath = "/api_v1/get_admob_medi.php";

    /// <summary>Seconds of the unit-id request's time-out and of the pause before it is asked again.</summary>
    const int UnitIdTimeoutSec = 10;
    const float UnitIdRetrySec = 10;

    /// <summary>The unit-id endpoint on the content server; plain http only for a server on this machine.</summary>
    public static string SERVER_URL => ServiceHosts.Secure(MainEngine.Domain) + UnitIdPath;

    string? _url;
    string? _idfa;
    string? _adUnitIdBN, _adUnitIdRC, _adUnitIdIS, _adUnitIdRV;
    bool _useBanner, _useMRec, _useVideoAd;
    bool _isInitializingSdk, _isInitializedSdk;
    ApiHelper? _apiHelper;

    public bool IsInitializedSdk => _isInitializedSdk;
    public string? AdUnitIdIS => _adUnitIdIS;
    public string? AdUnitIdRV => _adUnitIdRV;
    public string? AdUnitIdBN => _adUnitIdBN;
    public string? AdUnitIdRC => _adUnitIdRC;

    IAdSdk? Sdk => AdSdkSlot.Of(World).Sdk;
    static AdManager Manager => AdManager.Instance;

    void Log(string line) => World.Log.Info(LOG_TAG + line);
    void Warn(string line) => World.Log.Warn(LOG_TAG + line);
    void Error(string line) => World.Log.Error(LOG_TAG + line);

    protected override void onCreated()
    {
        if (!KeepAsInstance()) return;
        // The interstitial clock counts from start-up.
        _lastPlayedTimeIS = _lastPlayedTimeRV = World.Clock.Now;
    }

    /// <summary>Runs an action on the main thread: at once for 0 seconds, else after that many real seconds.</summary>
    void OnMainThread(Action action, float seconds)
    {
        if (seconds <= 0) { action(); return; }
        StartRoutine(After(action, seconds));
    }

    static IEnumerator<object?> After(Action action, float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        action();
    }

    // ---------------------------------------------------------------- unit ids

    /// <summary>Asks for the unit ids once per run; the first of the three Init calls starts it, the others find it running.</summary>
    public void GetAdUnitIdsWithApi()
    {
        if (_apiHelper is not null) return;
        _url = SERVER_URL + "?app_id=" + MainEngine.AppID;
        _apiHelper = Node.Add<ApiHelper>();
        _apiHelper.SuccessHandler += (text, _) => ApiSuccessHandler(text);
        _apiHelper.SetLogTag("AdNW");
        _apiHelper.SetUrl(_url, retry: true, UnitIdTimeoutSec, UnitIdRetrySec);
        _apiHelper.SendRequest(true);
    }

    /// <summary>
    /// An empty answer is asked again after the retry pause, not at once: a server that keeps answering nothing must not
    /// be asked without end. Any other answer sets the ids; the request is done and the network may start.
    /// </summary>
    public void ApiSuccessHandler(string text)
    {
        if (text.Length == 0)
        {
            Warn("受信データが不正なのでリトライ。");
            OnMainThread(() => _apiHelper?.SendRequest(true), UnitIdRetrySec);
            return;
        }
        SetAdUnitIdsFrom(text);
        // The request is done for this run; the component goes, and with it its handlers.
        _apiHelper?.Destroy();
        OnMainThread(InitSDK, 0);
    }

    public void SetAdUnitIdsFrom(string text)
    {
        var pairs = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var raw in text.Split('&'))
        {
            string piece = raw.Replace("\r", "").Replace("\n", "");
            int eq = piece.IndexOf('=');
            // A piece without "=" names nothing; the first occurrence of a key holds.
            if (eq < 0) continue;
            string value = piece[(eq + 1)..];
            if (value.Length > 0) pairs.TryAdd(piece[..eq], value);
        }
        _adUnitIdIS = Take(pairs, "admb_in_and");
        _adUnitIdRV = Take(pairs, "admb_re_and");
        _adUnitIdBN = Take(pairs, "admb_ban_and");
        _adUnitIdRC = Take(pairs, "admb_rec_and");
    }

    string? Take(Dictionary<string, string> pairs, string key)
    {
        if (pairs.TryGetValue(key, out var v)) return v;
        Warn("受信データに " + key + " が見つかりませんでした。");
        return null;
    }

    // ---------------------------------------------------------------- initialisation

    public bool InitCheck()
    {
        if (_isInitializingSdk) return false;
        string? reason =
            _isInitializedSdk ? "すでに初期化済みのためスキップします。"
            : _idfa is null ? "IDFA が未取得のためスキップします。"
            : _useBanner && string.IsNullOrEmpty(_adUnitIdBN) ? "バナー用 AdUnitID が未取得のためスキップします。"
            : _useMRec && string.IsNullOrEmpty(_adUnitIdRC) ? "MRec 用 AdUnitID が未取得のためスキップします。"
            : _useVideoAd && (string.IsNullOrEmpty(_adUnitIdIS) || string.IsNullOrEmpty(_adUnitIdRV)) ? "動画広告用 AdUnitID が未取得のためスキップします。"
            : Sdk is null ? "広告 SDK が組み込まれていないためスキップします。"
            : null;
        if (reason is null) return true;
        Log("InitCheck() @ " + reason);
        return false;
    }

    public void InitSDK()
    {
        if (!InitCheck()) return;
        _isInitializingSdk = true;
        Sdk!.Initialize(adapters =>
        {
            foreach (var a in adapters)
            {
                if (a.Ready) Log("InitSDK() @ Adapter: " + a.Name + " is ready.");
                else Warn("InitSDK() @ Adapter: " + a.Name + " is not ready.");
            }
            _isInitializingSdk = false;
            _isInitializedSdk = true;
            if (_useBanner) InitBanner();
            if (_useMRec) InitMRec();
            if (_useVideoAd) InitVideoAd();
        });
    }

    void StoreIdfa(string id)
    {
        _idfa = id;
        OnMainThread(InitSDK, 0);
    }

    public void SetIdfaBanner(string id) => StoreIdfa(id);
    public void SetIdfaMRec(string id) => StoreIdfa(id);
    public void SetIdfaVideoAd(string id) => StoreIdfa(id);

    public void ShowDebugger() => Warn("ShowDebugger 未実装");
    public void CloseDebugger() => Warn("CloseDebugger 未実装");

    /// <summary>SDK error codes as the game's detail; −1 is no error.</summary>
    public static VideoAdErrorDetail ConvertErrorCode(int code) => code switch
    {
        -1 => VideoAdErrorDetail.None,
        0 or 2 => VideoAdErrorDetail.Network,
        3 => VideoAdErrorDetail.NoFill,
        _ => VideoAdErrorDetail.Unspecified,
    };
}
