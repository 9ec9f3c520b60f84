/*
 * Runs calls to the app API, one ServerAccessRequest component per call, and keeps what the
 * replies bring: the server clock, the user id and the debug switch. The public request methods go
 * through StartRequest, which builds the address and lists the request in _requests. The request
 * then reports to RequestSuccessCallback or RequestErrorCallback, which close the overlay, call
 * the caller's callback and drop the request, unless a network error leaves it waiting for the
 * error window. The user id is read from the store by RefreshFromSo, while EnableSendDebug stays
 * false until a launch reply turns it on.
 */
using System.Globalization;
using System.Text.Json;
using Duruzu.Game.Shell;
using Duruzu.Game.State;

namespace Duruzu.Game.Services;

/// <summary>
/// The client of the maker's app API: the server's clock, the launch call that hands out a user id, and debug
/// reports. At most one request per API runs at a time; a final failure can open the error window.
/// </summary>
public sealed partial class ServerAccessManager : Singleton<ServerAccessManager>
{
    public enum Api { None = 0, GetServerTime = 1, AppLaunch = 2, SendDebugData = 3 }

    public static string LOG_TAG = "[ServerAccessManager]:";
    const string UserIdKey = "AppServer.ZWUserId";

    List<ServerAccessRequest>? _requests;
    string _baseUrl = "";
    string _appId = "";
    string _appVer = "";
    string _os = "3";
    DateTime _serverTime = DateTime.MinValue;
    /// <summary>
    /// World.Time.RealSeconds at the moment _serverTime arrived; negative means no time yet. With
    /// 12:00:00 received at 40, ServerTime at 100 is 12:01:00.
    /// </summary>
    double _serverTimeReceivedTime = -1;

    public bool IsInitialized { get; private set; }
    public string? ZWUserId { get; private set; }
    public bool EnableSendDebug { get; private set; }
    public IReadOnlyList<ServerAccessRequest> Requests => _requests ?? [];

    protected override void onCreated()
    {
        if (!KeepAsInstance()) return;
        _baseUrl = ServiceHosts.Secure(MainEngine.appServerDomain);
        _appId = MainEngine.AppID.ToString(CultureInfo.InvariantCulture);
        _appVer = MainEngine.AppVersion;
        _os = OSInfo.IsIos ? "1" : OSInfo.IsAndroid ? "2" : "3";
    }

    public void Initialize()
    {
        _requests = [];
        RefreshFromSo();
        IsInitialized = true;
    }

    public void RefreshFromSo()
    {
        ZWUserId = MainStore.Open().data.GetValueOrDefault(UserIdKey)?.AsText();
        World.Log.Info(LOG_TAG + " RefreshFromSo() @ ZWUserId: " + (ZWUserId ?? "null"));
    }

    public void GetServerTimeRequest(Action<ApiResult>? success, Action<ApiResult, ApiRequestInfo>? failed) =>
        StartRequest(Api.GetServerTime, success, failed, 5, false, false, null, null);

    public void AppLaunchRequest(bool showConnecting, Action<ApiResult>? success, Action<ApiResult, ApiRequestInfo>? failed) =>
        StartRequest(Api.AppLaunch, success, failed, 5, showConnecting, true, null, null);

    public void SendDebugDataRequest(string eventName, Dictionary<string, string> data, Action<ApiResult>? success, Action<ApiResult, ApiRequestInfo>? failed)
    {
        // A skipped report calls neither callback, so a caller must not wait for one.
        if (!EnableSendDebug || OSInfo.IsWindows)
        {
            World.Log.Info(LOG_TAG + " SendDebugDataRequest() @ デバッグログ送信スキップ。");
            return;
        }
        StartRequest(Api.SendDebugData, success, failed, 10, false, false, eventName, JsonSerializer.SerializeToUtf8Bytes(data));
    }

    /// <summary>The last server time plus the real time since it arrived; the minimum date before any.</summary>
    public DateTime ServerTime => _serverTimeReceivedTime < 0
        ? DateTime.MinValue
        : _serverTime.AddSeconds(World.Time.RealSeconds - _serverTimeReceivedTime);

    public string MakeUrl(Api api, string? eventName)
    {
        // The user id is left out while none is known, and the time call carries no parameters at
        // all.
        string user = ZWUserId is null ? "" : "&zw_user_id=" + QueryText.Escape(ZWUserId);
        string common = "?app_id=" + QueryText.Escape(_appId) + "&app_ver=" + QueryText.Escape(_appVer) + "&os=" + _os;
        return api switch
        {
            Api.GetServerTime => _baseUrl + "/api_v1/get_time.php",
            Api.AppLaunch => _baseUrl + "/api_v1/app_launch.php" + common + user,
            Api.SendDebugData => _baseUrl + "/api_v1/send_debug_data.php" + common + "&event=" + QueryText.Escape(eventName) + user,
            _ => throw new ArgumentException(LOG_TAG + " MakeUrl() @ 未定義の API が指定された。value: " + api, nameof(api)),
        };
    }

    void StartRequest(Api api, Action<ApiResult>? success, Action<ApiResult, ApiRequestInfo>? failed, uint retryLimit,
        bool showConnecting, bool useErrorPop, string? eventName, byte[]? body)
    {
        _requests ??= [];
        // A request stays listed until its callback has returned, so starting the same API from
        // inside that callback throws too. This check and MakeUrl both run before the overlay
        // opens, so a throw leaves no overlay behind.
        if (_requests.Any(r => r.Api == api))
            throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "{0} 既に同じ API が実行中です。API: {1}", LOG_TAG, api));
        string url = MakeUrl(api, eventName);
        string method = api == Api.SendDebugData ? "POST" : "GET";
        if (showConnecting) ShowServerConnectingPop(false);
        var request = Node.Add<ServerAccessRequest>();
        request.Api = api;
        request.SuccessCallback = success;
        request.FailedCallback = failed;
        request.AutoRetryLimit = retryLimit;
        request.UseErrorPop = useErrorPop;
        // Read on a retry from the error window: the overlay then opens even if showConnecting was
        // false the first time.
        request.UseConnecting = true;
        request.Begin(this, url, method, body);
        _requests.Add(request);
    }

    internal void RequestSuccessCallback(ServerAccessRequest request)
    {
        // Only the reading of the reply is inside the try, so an exception from the caller's
        // callback is not handled as bad data. The content of a SendDebugData reply is not read.
        try
        {
            switch (request.Api)
            {
                case Api.GetServerTime: GetServerTimeProcess(request.ApiResponse); break;
                case Api.AppLaunch: AppLaunchProcess(request.ApiResponse); break;
            }
        }
        catch (ServerDataException e)
        {
            World.Log.Warn(LOG_TAG + " " + e.Message);
            // An unusable reply counts as a failure: the caller gets RebootRequest through the
            // failed callback, and the success callback is not called.
            request.ApiResult = ApiResult.RebootRequest;
            RequestErrorCallback(request);
            return;
        }
        CloseServerConnectingPop(true);
        request.SuccessCallback?.Invoke(request.ApiResult);
        DestroyRequest(request.Api);
    }

    internal void RequestErrorCallback(ServerAccessRequest request)
    {
        CloseServerConnectingPop(true);
        request.FailedCallback?.Invoke(request.ApiResult, request.LastRequestInfo);
        if (request.UseErrorPop)
        {
            ShowErrorPop(request);
            // After a NetworkError the request stays listed, because the window's retry runs this
            // same object; until the window is answered, the same API cannot be started again.
            if (request.ApiResult != ApiResult.NetworkError) DestroyRequest(request.Api);
        }
        else DestroyRequest(request.Api);
    }

    void GetServerTimeProcess(IReadOnlyDictionary<string, string> reply)
    {
        if (!reply.TryGetValue("time", out var t)) throw new ServerDataException("サーバーから受信したデータに Time パラメータが含まれていなかった。");
        SetServerTime(t);
        World.Log.Info(string.Format(CultureInfo.InvariantCulture, "{0} GetServerTimeProcess() @ Server: {1}, ReceivedTime: {2}", LOG_TAG, _serverTime, _serverTimeReceivedTime));
    }

    void SetServerTime(string seconds)
    {
        // Parsed before anything is set, so a text that is not a number leaves the old clock
        // running.
        if (!long.TryParse(seconds, NumberStyles.Integer, CultureInfo.InvariantCulture, out long unix))
            throw new ServerDataException("サーバーから受信したデータが不正。time: " + seconds);
        _serverTime = FromUnixTime(unix);
        _serverTimeReceivedTime = World.Time.RealSeconds;
    }

    void AppLaunchProcess(IReadOnlyDictionary<string, string> reply)
    {
        if (reply.Count == 0) throw new ServerDataException("サーバーから受信したデータが不正。");
        // The id is required only while none is known; a later reply may leave it out.
        if (ZWUserId is null && !reply.ContainsKey("zw_user_id")) throw new ServerDataException("zw_user_id が取得できていない");
        // Comes before the id is stored: if the time cannot be parsed, this throws and neither the
        // id nor the debug switch changes.
        if (reply.TryGetValue("time", out var t)) SetServerTime(t);
        var so = MainStore.Open();
        if (reply.TryGetValue("zw_user_id", out var id))
        {
            ZWUserId = id;
            so.data[UserIdKey] = id;
        }
        // The number 1 switches reports on and any other value switches them off; a missing key
        // keeps the current state.
        if (reply.TryGetValue("send_debug", out var debug))
            EnableSendDebug = long.TryParse(debug, NumberStyles.Integer, CultureInfo.InvariantCulture, out long d) && d == 1;
        so.flush();
        World.Log.Info(LOG_TAG + " AppLaunchProcess() @ ZWUserId: " + ZWUserId + ", EnableSendDebug: " + EnableSendDebug);
    }

    void DestroyRequest(Api api)
    {
        // At most one request per API is listed, so the API is enough to find it. If there is
        // none, nothing happens.
        if (_requests?.FirstOrDefault(r => r.Api == api) is not { } request) return;
        _requests.Remove(request);
        request.Destroy();
    }

    /// <summary>
    /// Removes the user id from the store and forgets the server time; Initialize then reads the
    /// store again, so ZWUserId becomes null. EnableSendDebug keeps its value.
    /// </summary>
    public void RemoveAllKey()
    {
        World.Log.Warn(LOG_TAG + "RemoveAllKey() @ すべてのキーを削除します。");
        var so = MainStore.Open();
        so.data.Remove(UserIdKey);
        so.flush();
        _serverTime = DateTime.MinValue;
        _serverTimeReceivedTime = -1;
        Initialize();
    }

    /// <summary>
    /// The result is in the device's local time, and so is a received ServerTime.
    /// </summary>
    public static DateTime FromUnixTime(long seconds) => DateTimeOffset.FromUnixTimeSeconds(seconds).LocalDateTime;

    /// <summary>The date and time read as Japan time (UTC+9), in seconds since 1970 UTC.</summary>
    public static long ToUnixTime(DateTime time) =>
        new DateTimeOffset(DateTime.SpecifyKind(time, DateTimeKind.Unspecified), TimeSpan.FromHours(9)).ToUnixTimeSeconds();
}

/// <summary>A successful reply whose content the client cannot use.</summary>
sealed class ServerDataException(string message) : Exception(message);
