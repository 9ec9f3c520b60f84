using System.Globalization;
using Duruzu.Engine;

namespace Duruzu.Game.Services;

/// <summary>One running app-server call, with its own request component: 20 s time-out, a retry 3 s after a failure.</summary>
public sealed class ServerAccessRequest : Component
{
    public const string LOG_TAG = "[ServerAccessRequest]:";
    public const int TimeoutSeconds = 20;
    public const float RetryDelaySeconds = 3;

    ApiHelper? _apiHelper;
    ServerAccessManager? _manager;
    bool _isConnecting;
    ApiRequestInfo _lastInfo = ApiRequestInfo.None;

    public ServerAccessManager.Api Api;
    public ApiResult ApiResult;
    public Dictionary<string, string> ApiResponse = new(StringComparer.Ordinal);
    public Action<ApiResult>? SuccessCallback;
    public Action<ApiResult, ApiRequestInfo>? FailedCallback;
    public bool UseErrorPop;
    public bool UseConnecting = true;
    public uint AutoRetryLimit;

    public bool IsConnecting => _isConnecting;

    /// <summary>The request as last sent, with the host masked.</summary>
    public ApiRequestInfo LastRequestInfo => _apiHelper?.GetLastRequestInfo(true) is { Url: not null } live ? live : _lastInfo;

    internal void Begin(ServerAccessManager manager, string url, string method, byte[]? body)
    {
        _manager = manager;
        _isConnecting = true;
        _apiHelper = Node.Add<ApiHelper>();
        _apiHelper.SuccessHandler += OnApiSuccessCallback;
        _apiHelper.ErrorHandler += OnApiErrorCallback;
        _apiHelper.SetLogTag("ServerAccessManager");
        _apiHelper.SetUrl(url, method, true, TimeoutSeconds, RetryDelaySeconds);
        if (method == "POST" && body is not null) _apiHelper.SetPostBinary(body);
        _apiHelper.SendRequest(true);
    }

    /// <summary>Sends the call again from the error window.</summary>
    public void Retry()
    {
        World.Log.Info(string.Format(CultureInfo.InvariantCulture, "{0} Retry() @ Api: {1}", LOG_TAG, Api));
        if (_isConnecting) throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "実行中の API と同じものをリトライしようとした。Api: {0}", Api));
        _isConnecting = true;
        _apiHelper?.SendRequest(true);
    }

    void OnApiErrorCallback(WebRequestResult result, long code, int retryCount)
    {
        World.Log.Warn(string.Format(CultureInfo.InvariantCulture, "{0} OnApiErrorCallback() @ Result: {1}, StatusCode: {2}, RetryCount: {3}",
            LOG_TAG, result, code, retryCount));
        if (retryCount < AutoRetryLimit) return;
        _lastInfo = _apiHelper!.GetLastRequestInfo(true);
        _apiHelper.AbortRequest();
        _isConnecting = false;
        ApiResult = result switch
        {
            WebRequestResult.ConnectionError => ApiResult.NetworkError,
            WebRequestResult.DataProcessingError => ApiResult.InvalidResponse,
            _ => ApiResult.OtherError,
        };
        _manager!.RequestErrorCallback(this);
    }

    void OnApiSuccessCallback(string text, byte[] bytes)
    {
        _isConnecting = false;
        _lastInfo = _apiHelper!.GetLastRequestInfo(true);
        if (text.Length == 0)
        {
            ApiResult = ApiResult.InvalidResponse;
            _manager!.RequestErrorCallback(this);
            return;
        }
        var reply = ServerReply.Parse(text);
        var result = reply is null ? null : ServerReply.GetApiResultFromResponse(Api, reply);
        if (reply is null || result is null)
        {
            World.Log.Warn(LOG_TAG + " 読めないレスポンス: " + text);
            ApiResult = ApiResult.InvalidResponse;
            _manager!.RequestErrorCallback(this);
            return;
        }
        ApiResponse = reply;
        ApiResult = result.Value;
        if (ApiResult == ApiResult.Success) _manager!.RequestSuccessCallback(this);
        else _manager!.RequestErrorCallback(this);
    }

    protected override void onDestroyed()
    {
        if (_apiHelper is not { } h) return;
        h.Dispose();
        h.Destroy();
        _apiHelper = null;
    }
}
