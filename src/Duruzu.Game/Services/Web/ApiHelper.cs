using System.Text;
using System.Text.Json;
using Duruzu.Engine;
using Duruzu.Engine.Web;

namespace Duruzu.Game.Services;

/// <summary>
/// The one piece through which the online features make HTTP requests. Each user adds its own component, subscribes
/// its handlers, sets the address and the retry policy and sends; one component carries one request at a time. The
/// platform request runs in the background and a routine polls it each step; a watchdog on game time adds a
/// time-out of its own, which counts as a failed attempt like the platform's, so that a caller's retry limit also
/// holds against a server that never answers.
/// </summary>
public sealed partial class ApiHelper : Component
{
    public enum PostDataType { None = 0, Text = 1, Form = 2, Json = 3, Binary = 4 }

    public string LOG_TAG { get; private set; } = "[API]:";

    WebRequest? _request;
    IWebRequestHandle? _handle;
    float _retryWait;
    Routine? _requestStep;
    string _url = "";
    string _method = "GET";
    PostDataType _postDataType = PostDataType.None;
    Dictionary<string, string>? _postFormData;
    byte[]? _postBytes;
    bool _enableRetry = true;
    int _timeoutSec = 10;
    float _runningTime = -1;
    bool _needsRequest;
    bool _needsRetry;
    int _retryCount;
    DateTime _lastRequestedTime = DateTime.MinValue;
    bool _isFinished = true;
    readonly List<string> _secrets = [];

    /// <summary>Counts every rebuild, so that a step started for an older request ends quietly.</summary>
    int _generation;

    /// <summary>(response text, response bytes)</summary>
    public event Action<string, byte[]>? SuccessHandler;

    /// <summary>(outcome, HTTP status or −1, failed attempts before this one)</summary>
    public event Action<WebRequestResult, long, int>? ErrorHandler;

    public bool IsFinished => _isFinished;
    public int RetryCount => _retryCount;
    public PostDataType PostKind => _postDataType;
    public string Url => _url;

    public void SetLogTag(string tag) => LOG_TAG = LOG_TAG[..^1] + "(" + tag + ")" + LOG_TAG[^1..];

    /// <summary>Texts (a token, an id) that the log lines of this component show masked.</summary>
    public void SetLogSecrets(params string[] secrets)
    {
        _secrets.Clear();
        _secrets.AddRange(secrets.Where(s => !string.IsNullOrEmpty(s)));
    }

    public void SetUrl(string url, bool retry, int timeoutSec, float retryDelaySec) => SetUrl(url, "GET", retry, timeoutSec, retryDelaySec);

    public void SetUrl(string url, string method, bool retry, int timeoutSec, float retryDelaySec)
    {
        _url = url;
        _method = method;
        _enableRetry = retry;
        _timeoutSec = timeoutSec;
        _retryWait = retryDelaySec;
        _retryCount = 0;
    }

    public void SetMethod(string method) => _method = method;

    public void SetPostText(string text) => SetBody(Encoding.UTF8.GetBytes(text), PostDataType.Text);

    public void SetPostFormData(Dictionary<string, string> form)
    {
        _postFormData = new Dictionary<string, string>(form);
        _postBytes = null;
        _postDataType = PostDataType.Form;
    }

    public void SetPostJson(string json) => SetBody(Encoding.UTF8.GetBytes(json), PostDataType.Json);

    public void SetPostJson(Dictionary<string, string> map) => SetBody(JsonSerializer.SerializeToUtf8Bytes(map), PostDataType.Json);

    public void SetPostBinary(byte[] bytes) => SetBody(bytes, PostDataType.Binary);

    void SetBody(byte[] bytes, PostDataType kind)
    {
        _postBytes = bytes;
        _postFormData = null;
        _postDataType = kind;
    }

    public void ClearPostData()
    {
        _postDataType = PostDataType.None;
        _postFormData = null;
        _postBytes = null;
    }

    public void SetRetryDelaySec(float seconds) => _retryWait = seconds;

    public void SendRequest(bool resetRetryCount)
    {
        if (resetRetryCount) _retryCount = 0;
        ResetRequest();
    }

    /// <summary>Aborts the current request and builds a new one, which goes out on the next step.</summary>
    public void ResetRequest()
    {
        AbortRequest();
        _request = Build();
        _isFinished = false;
        _needsRetry = false;
        _runningTime = -1;
        _needsRequest = true;
    }

    /// <summary>Stops everything pending. The POST body and the retry count stay.</summary>
    public void AbortRequest()
    {
        _generation++;
        _isFinished = true;
        _runningTime = -1;
        _lastRequestedTime = DateTime.MinValue;
        if (_requestStep is { IsDone: false })
        {
            Log(LOG_TAG + " Stop request step.");
            _requestStep.Stop();
        }
        _requestStep = null;
        _handle?.Abort();
        _handle = null;
        _request = null;
    }

    /// <summary>The current request: its address (the host shown as *** when asked), time, method, status and reply.</summary>
    public ApiRequestInfo GetLastRequestInfo(bool maskHost)
    {
        if (_request is null) return ApiRequestInfo.None;
        string url = _request.Url;
        if (maskHost && HostOf(url) is { Length: > 0 } host) url = url.Replace(host, "***", StringComparison.Ordinal);
        return new ApiRequestInfo(_lastRequestedTime, _request.Method, url, _handle is { IsDone: true } h ? h.StatusCode : -1,
            _handle is { IsDone: true } d ? d.Text : null);
    }

    public void Dispose()
    {
        ClearPostData();
        SuccessHandler = null;
        ErrorHandler = null;
        AbortRequest();
    }

    protected override void onDestroyed() => Dispose();

    /// <summary>The host of an address (with its port), or the empty text.</summary>
    public static string HostOf(string url)
    {
        int start = url.IndexOf("://", StringComparison.Ordinal);
        if (start < 0) return "";
        start += 3;
        int end = url.IndexOfAny(['/', '?', '#'], start);
        return end < 0 ? url[start..] : url[start..end];
    }

    void Log(string line) => World.Log.Info(LogMask.Hide(line, _secrets));
}
