/*
 * Takes a push token from the device service to the token server. Initialize must be called from
 * outside; it creates the channels, checks the service's dependencies and, if they are available,
 * asks for a token. TokenUpdateCheck then compares that token and the last send time with the
 * store and decides whether to send. Each send uses a fresh ApiHelper on this node, dropped after
 * success, after the last tolerated failure or on destruction. The send time is stored only on
 * success, while the token is stored as soon as it differs.
 */
using System.Globalization;
using Duruzu.Game.Shell;
using Duruzu.Game.State;

namespace Duruzu.Game.Services;

/// <summary>
/// Registers the two notification channels, fetches the push token and reports it to the token server when it is
/// new or was last reported seven or more days ago. The token is masked in every log line.
/// </summary>
public sealed class MyPushNotifications : Singleton<MyPushNotifications>
{
    public const string LOG_TAG = "[MyPushNotifications]:";
    public const int TokenResendDays = 7;
    const string TokenKey = "System.FCMToken";
    const string SentAtKey = "System.FCMTokenSentAt";
    static readonly CultureInfo EnUs = CultureInfo.GetCultureInfo("en-US");

    public static readonly NotificationChannel[] Channels =
    [
        new("default_channel", "その他", "アプリからのお知らせが届きます。"),
        new("news_channel", "新作のお知らせ", "新作アプリのお知らせが届きます。"),
    ];

    string _baseURL = "";
    ApiHelper? _apiHelper;
    MySQL? _so;
    string _os = "android";
    string _env = "production";
    IPushService? _push;

    public string BaseUrl => _baseURL;

    protected override void onCreated()
    {
        // An instance that is not kept stops here and gets no server address.
        if (!KeepAsInstance()) return;
        _baseURL = TokenServer() + "/api/v1/firebase_token";
        SetFields();
    }

    protected override void onStarted() => SetFields();

    void SetFields()
    {
        _so = MainStore.Open();
        _os = OSInfo.IsIos ? "ios" : "android";
        _env = MainEngine.IsDebugMode ? "development" : "production";
    }

    /// <summary>Scheme, host and port of the token server; with none set, the built-in server's address form.</summary>
    static string TokenServer()
    {
        var setting = MainEngine.Settings.PushTokenServer;
        // Trailing slashes are cut because the path appended in onCreated starts with one.
        return setting.Length > 0 ? setting.TrimEnd('/') : "http://" + MainEngine.Domain;
    }

    public void Initialize()
    {
        Log(" Initialize() @ 初期化開始...");
        _push = DeviceServices.Current.Push;
        foreach (var c in Channels) _push.CreateChannel(c);
        _push.CheckDependencies(result =>
        {
            // The answer may arrive after this component has been destroyed, so it is dropped
            // then. The token callback below checks the same.
            if (IsDestroyed) return;
            if (result == "Available")
            {
                Log(" Initialize() @ 初期化完了。");
                GetToken();
            }
            else World.Log.Error(string.Format(CultureInfo.InvariantCulture, "{0} Initialize() @ 初期化失敗。dependencies: {1}", LOG_TAG, result));
        });
    }

    void GetToken()
    {
        Log(" GetToken() @ トークン取得開始...");
        // Removing the handlers first leaves one subscription each, even when Initialize runs more
        // than once; removing a handler that is not attached does nothing.
        _push!.TokenReceived -= OnTokenReceived;
        _push.MessageReceived -= OnMessageReceived;
        _push.TokenReceived += OnTokenReceived;
        _push.MessageReceived += OnMessageReceived;
        _push.RequestToken(token =>
        {
            if (IsDestroyed || string.IsNullOrEmpty(token)) return;
            TokenUpdateCheck(token);
        });
    }

    void OnTokenReceived(string token) => Log(" OnTokenReceived() @ トークン取得: " + LogMask.Secret(token));

    void OnMessageReceived(string from) => Log(" OnMessageReceived() @ メッセージ受信。from: " + from);

    public void TokenUpdateCheck(string token)
    {
        Log(" TokenUpdateCheck() @ トークン更新チェック: " + LogMask.Secret(token));
        var so = _so ??= MainStore.Open();
        // The old token is read before the new one overwrites it below, so that SendToken can
        // still pass it on as old_token. It is null when none was stored.
        string? old = so.data.GetValueOrDefault(TokenKey)?.AsText();
        // This early date stands when no send time is stored or the text cannot be parsed, which
        // makes the token due for sending.
        var lastSent = new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Local);
        if (so.data.GetValueOrDefault(SentAtKey)?.AsText() is { } sentText
            && DateTime.TryParse(sentText, EnUs, DateTimeStyles.None, out var parsed)) lastSent = parsed;

        bool changed = token != old;
        if (changed)
        {
            Log(" TokenUpdateCheck() @ トークンが前回と異なるので送信");
            so.data[TokenKey] = token;
            so.flush();
        }
        // TotalDays includes the fraction of a day: a token sent on the 1st at 10:00 is due on the
        // 8th at 10:00, not at midnight. When it is due, it is sent even if it has not changed.
        if ((World.Time.Now - lastSent).TotalDays >= TokenResendDays)
        {
            Log(" TokenUpdateCheck() @ トークンが未送信または前回送信されてから時間が経っているので再度送信");
            SendToken(token, old);
        }
        else if (changed) SendToken(token, old);
        else Log(" TokenUpdateCheck() @ トークン送信スキップ");
    }

    public string TokenUrl(string token, string? oldToken)
    {
        var url = _baseURL + string.Format(CultureInfo.InvariantCulture, "?app_id={0}", MainEngine.AppID) + "&os=" + _os + "&env=" + _env
            + "&token=" + QueryText.Escape(token);
        // The old token is added only when it differs, so a periodic resend of the same token
        // carries no old_token.
        if (oldToken is not null && oldToken != token) url += "&old_token=" + QueryText.Escape(oldToken);
        return url;
    }

    void SendToken(string token, string? oldToken)
    {
        Log(" sendToken() @ トークン送信");
        var url = TokenUrl(token, oldToken);
        // The URL contains the tokens in escaped form, so the escaped forms are what must be
        // masked.
        Log(" SendToken() @ URL: " + LogMask.Hide(url, [QueryText.Escape(token), QueryText.Escape(oldToken)]));
        // On Windows the work ends with the log line: no request is made and no send time is
        // stored.
        if (OSInfo.IsWindows) return;
        // A helper left from an earlier send is removed first, so at most one is held and its
        // handlers cannot answer for the new request.
        DropHelper();
        _apiHelper = Node.Add<ApiHelper>();
        _apiHelper.SuccessHandler += ApiSuccessHandler;
        _apiHelper.ErrorHandler += ApiFailedHandler;
        _apiHelper.SetLogTag("MyPushNotifications");
        // The helper is given the escaped tokens as secrets before the URL, so they are known by
        // the time it has anything to log.
        _apiHelper.SetLogSecrets(QueryText.Escape(token), QueryText.Escape(oldToken));
        _apiHelper.SetUrl(url, "POST", true, 10, 10);
        _apiHelper.ClearPostData();
        _apiHelper.SendRequest(true);
    }

    void ApiSuccessHandler(string text, byte[] bytes)
    {
        try
        {
            // Written with the same culture that TokenUpdateCheck parses with; the two must change
            // together, or the stored time may become unreadable or swap day and month.
            _so!.data[SentAtKey] = World.Time.Now.ToString("G", EnUs);
            _so.flush();
        }
        catch (Exception e) when (e is InvalidOperationException or IOException)
        {
            World.Log.Error(string.Format(CultureInfo.InvariantCulture, "{0} 例外発生: {1}", LOG_TAG, e.Message));
        }
        // Reached even if saving failed with one of the exceptions caught above, so the helper
        // does not outlive its request.
        DropHelper();
    }

    void ApiFailedHandler(WebRequestResult result, long code, int retryCount)
    {
        // Failures reported with a retry count of 0 or 1 are passed over and the helper is kept;
        // from 2 on, the failure is logged and the helper removed.
        if (retryCount < 2) return;
        World.Log.Warn(string.Format(CultureInfo.InvariantCulture, "{0} サーバー登録失敗。Result: {1}, StatusCode: {2}", LOG_TAG, result, code));
        DropHelper();
    }

    void DropHelper()
    {
        // Does nothing without a helper, so the handlers, SendToken and onDestroyed can each call
        // it without checking.
        if (_apiHelper is not { } h) return;
        h.Dispose();
        h.Destroy();
        _apiHelper = null;
    }

    protected override void onDestroyed()
    {
        DropHelper();
        // The service is null until Initialize has run, and then there are no handlers to remove.
        // Otherwise they must be detached, or the service would keep calling a destroyed
        // component.
        if (_push is null) return;
        _push.TokenReceived -= OnTokenReceived;
        _push.MessageReceived -= OnMessageReceived;
    }

    void Log(string line) => World.Log.Info(LOG_TAG + line);
}
