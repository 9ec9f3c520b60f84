using System.Globalization;
using Duruzu.Game.Shell;
using Duruzu.Game.State;

namespace Duruzu.Game.Services;

/// <summary>
/// The crash-report wrapper behind its own server switch. Its switch <see cref="UseCrashReport"/> is off and nothing
/// starts it, so every operation only writes debug lines; nothing reaches a service.
/// </summary>
public sealed class MyCrashReport : Singleton<MyCrashReport>
{
    public const string LOG_TAG = "[MyCrashReport]: ";
    /// <summary>The wrapper is enabled; nothing sets it in this build.</summary>
    public static readonly bool UseCrashReport = false;

    public string SERVER_URL = "";
    string _checkUrl = "";
    ServerSwitch? _switch;
    bool _isProduction;

    /// <summary>The service is ready; nothing sets it in this build (the switch's answer starts nothing further).</summary>
    internal bool _isInitialized;

    public bool IsInitialized => _isInitialized;
    public bool IsProduction => _isProduction;

    /// <summary>The debug-logging switch: writing does nothing, reading gives false.</summary>
    public bool IsDebugLogging { get => false; set { } }

    protected override void onCreated()
    {
        if (!KeepAsInstance()) return;
        SERVER_URL = "http://" + MainEngine.Domain + "/firebase/get_firebase_stat.php";
    }

    public void Initialize() => Initialize(UseCrashReport);

    /// <summary>The switch request, when the wrapper is enabled.</summary>
    public void Initialize(bool enabled)
    {
        _isProduction = true;
        if (!enabled)
        {
            World.Log.Info(LOG_TAG + "Initialize() @ クラッシュレポートは有効になっていません。");
            return;
        }
        _checkUrl = SERVER_URL + "?app_id=" + MainEngine.AppID + "&os=" + "android";
        _switch = new ServerSwitch(this, "MyCrashReport", _checkUrl, on => World.Log.Info(LOG_TAG
            + (on ? "Initialize() @ 初期化開始" : "Initialize() @ サーバー設定により無効")));
        _switch.Start();
    }

    public void LogEvent(string eventName, Dictionary<string, string>? parameters = null) => World.Log.Info(LOG_TAG + "LogEvent() @ " + eventName);

    public void CrashSetParam(string key, string value) => World.Log.Info(LOG_TAG + "CrashSetParam() @ " + key + " = " + value);

    public void CrashSetLog(string message) => World.Log.Info(LOG_TAG + "CrashSetLog() @ " + message);

    public void CrashLogException(Exception? e) =>
        World.Log.Info(LOG_TAG + "CrashLogException() @ " + (e ?? new InvalidOperationException("Dummy exception. Please ignore.")).Message);

    public static string Truncate(string text, int length) => text.Length > length ? text[..Math.Max(0, length - 3)] + "..." : text;

    public static string EmptyToHyphen(string text) => text.Length == 0 ? "-" : text;

    public void TestLogEvent() => LogEvent("TestLogEvent");

    public void TestNullReferenceException() => World.Log.Info(LOG_TAG + "TestNullReferenceException()");

    public string SampleLoggingCaller(string message, string member, string filePath, int line)
    {
        var text = string.Format(CultureInfo.InvariantCulture, "{0} ({1}() at {2}:{3})", message, member, filePath, line);
        World.Log.Info(text);
        return text;
    }

    protected override void onDestroyed()
    {
        World.Log.Info(LOG_TAG + "OnDestroy()");
        _switch?.Stop();
    }
}
