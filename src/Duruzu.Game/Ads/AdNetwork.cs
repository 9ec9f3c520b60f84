using Duruzu.Engine;
using Duruzu.Engine.Web;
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

    public static string SERVER_URL => "https://" + MainEngine.Domain + UnitIdPath;

    string? _url;
    string? _idfa;
    string? _adUnitIdBN, _adUnitIdRC, _adUnitIdIS, _adUnitIdRV;
    bool _useBanner, _useMRec, _useVideoAd;
    bool _isInitializingSdk, _isInitializedSdk;
    Routine? _unitIdRequest;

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
        if (_unitIdRequest is { IsDone: false }) return;
        _unitIdRequest = StartRoutine(UnitIdRequest());
    }

    IEnumerator<object?> UnitIdRequest()
    {
        // No content host set: the built-in content server's answer, given on the next frame like a reply.
        if (MainEngine.Domain.Length == 0)
        {
            yield return null;
            if (ApiSuccessHandler(AdSdkSlot.Of(World).BuiltInUnitIds)) yield break;
            Warn("GetAdUnitIdsWithApi() @ 内蔵サーバーに AdUnitID がありません。");
            yield break;
        }
        _url = SERVER_URL + "?app_id=" + MainEngine.AppID;
        while (true)
        {
            var handle = World.Platform.Web.Send(new WebRequest("GET", _url) { TimeoutSeconds = UnitIdTimeoutSec });
            double deadline = World.Time.RealSeconds + UnitIdTimeoutSec;
            while (!handle.IsDone && World.Time.RealSeconds < deadline) yield return null;
            if (!handle.IsDone)
            {
                handle.Abort();
                Warn("GetAdUnitIdsWithApi() @ タイムアウトしました。");
            }
            else if (handle.Result == WebResult.Success)
            {
                if (ApiSuccessHandler(handle.Text)) yield break;
            }
            else Warn("GetAdUnitIdsWithApi() @ 通信エラー: " + handle.Error);
            yield return Wait.RealSeconds(UnitIdRetrySec);
        }
    }

    /// <summary>An empty answer is asked again after the retry pause (false); any other answer sets the ids.</summary>
    public bool ApiSuccessHandler(string text)
    {
        if (text.Length == 0)
        {
            Warn("受信データが不正なのでリトライ。");
            return false;
        }
        SetAdUnitIdsFrom(text);
        OnMainThread(InitSDK, 0);
        return true;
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
