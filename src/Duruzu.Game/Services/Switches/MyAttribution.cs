/*
 * Brings together two events that may come in either order: the server's permission and the call
 * to Connect. onStarted asks through a ServerSwitch, whose "1" leads to Init, which creates the
 * instance if a key is set. Connect records the request in _isConnect and connects at once only
 * when the instance exists; otherwise Init does it later.
 */
using Duruzu.Game.Shell;
using Duruzu.Game.State;

namespace Duruzu.Game.Services;

/// <summary>
/// The install-attribution service behind a server switch: initialised when the server says "1", connected once
/// the advertising id is known, in either order. Its key is a setting, empty by default, and without a key the
/// service stays off.
/// </summary>
public sealed class MyAttribution : Singleton<MyAttribution>
{
    public const string LOG_TAG = "[MyAttribution]: ";

    public string SERVER_URL = "";
    string _checkUrl = "";
    ServerSwitch? _switch;
    IAttributionInstance? _instance;
    /// <summary>
    /// Stays true once Connect has been called, so an Init that comes later still knows to connect.
    /// </summary>
    bool _isConnect;

    public static string API_KEY => MainEngine.Settings.AttributionKey;
    public bool IsInitialized => _instance is not null;
    public bool IsConnectRequested => _isConnect;
    public bool IsConnected => _instance?.IsConnected ?? false;
    public string CheckUrl => _checkUrl;

    protected override void onCreated()
    {
        if (!KeepAsInstance()) return;
        SERVER_URL = "http://" + MainEngine.Domain + "/tenjin/get_tenjin_stat.php";
    }

    protected override void onStarted()
    {
        // SERVER_URL is read once here, so a changed address counts only if it is set before the
        // component starts.
        _checkUrl = SERVER_URL + "?app_id=" + MainEngine.AppID + "&os=" + "android" + "&lang=" + QueryText.Escape(QueryText.DeviceLanguage);
        _switch = new ServerSwitch(this, "MyAttribution", _checkUrl, on =>
        {
            if (on) Init();
            else World.Log.Info(LOG_TAG + "Start() @ サーバー設定により無効");
        });
        _switch.Start();
    }

    public void Init()
    {
        World.Log.Info(LOG_TAG + "Init() @ 初期化");
        if (API_KEY.Length == 0)
        {
            World.Log.Info(LOG_TAG + "Init() @ API キーが設定されていないので初期化しません。");
            // _instance stays null here, so later calls to Connect record the request and go no
            // further.
            return;
        }
        _instance = DeviceServices.Current.Attribution.GetInstance(API_KEY);
        _instance.SetAppStoreType("googleplay");
        if (_isConnect)
        {
            World.Log.Info(LOG_TAG + "Init() @ 接続");
            _instance.Connect();
        }
    }

    public void Connect()
    {
        _isConnect = true;
        if (_instance is null)
        {
            World.Log.Info(LOG_TAG + "Connect() @ 初期化前なので接続をスキップ");
            return;
        }
        World.Log.Info(LOG_TAG + "Connect() @ 接続");
        _instance.Connect();
    }

    /// <summary>Nothing on this platform.</summary>
    public void RegisterAppForAdNetworkAttribution() { }

    /// <summary>
    /// Ends a pending request or repeat, so that no late answer calls Init on a destroyed
    /// component.
    /// </summary>
    protected override void onDestroyed() => _switch?.Stop();
}
