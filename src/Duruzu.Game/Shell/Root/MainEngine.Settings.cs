/*
 * Holds the root's app-wide values and constants. The static properties keep nothing themselves:
 * each goes through S to the MainEngineStatics of the current world, so a world must be made
 * current before any of them is used, as DuruzuGame.Start does first. MainShori fills in the
 * screen and display figures, and views such as CameraFitter read them.
 */
using Duruzu.Engine;
using R3;

namespace Duruzu.Game.Shell;

/// <summary>
/// The app-wide settings of the root object. They were static fields of the root; here they live with the running
/// game (<see cref="World.Statics{T}"/>), so that every game starts from the same values.
/// </summary>
public sealed class MainEngineStatics
{
    public GameSettings Settings = GameSettings.Default;
    public string AppVersion = "";
    /// <summary>
    /// Worked out by MainShori.ComputeDisplay: a 1080x2160 screen gives display 640x1280 and a
    /// StageScale of 1.6875; a 1920x1080 one gives 1991x1120.
    /// </summary>
    public float DisplayWidth;
    public float DisplayHeight;
    public float ScreenWidth;
    public float ScreenHeight;
    public float ScreenScale;
    public float StageScale = 1;
    /// <summary>
    /// Written every frame by MainShori's watch routine, but subscribers hear only of changed
    /// values, plus the current one on subscribing.
    /// </summary>
    public readonly ReactiveProperty<float> RScreenHeight = new(0);
    public readonly ReactiveProperty<float> RScreenWidth = new(0);
    public double LastHouchiMinutes;
}

public sealed partial class MainEngine
{
    static MainEngineStatics S => World.Current.Statics<MainEngineStatics>();

    public const int AppID = 152;
    public const string appName = "duruzu";
    public const string AppPrefix = "zedu";
    /// <summary>
    /// Comes to "zw-zedu". Changing AppPrefix also changes the link scheme, the push app id and the
    /// asset path.
    /// </summary>
    public const string scheme = "zw-" + AppPrefix;
    public const string PushAppID = scheme;
    public const string PushClientID = "1";
    public const float StageWidth = 640;
    /// <summary>
    /// 1120 / 640 is the 1.75 ratio that ComputeDisplay and CameraFitter write as plain numbers, so
    /// a new stage size must be changed there too.
    /// </summary>
    public const float StageHeight = 1120;
    public const string TitleSceneName = "TitleScene";
    /// <summary>
    /// An absence of exactly 15 minutes already counts as long enough for the restart.
    /// </summary>
    public const float RebootMinute = 15;
    public const bool DebugMode = false;

    public static GameSettings Settings { get => S.Settings; set => S.Settings = value; }
    public static string AppVersion { get => S.AppVersion; set => S.AppVersion = value; }
    public static string Domain => S.Settings.Domain;
    public static string PushDomain => S.Settings.PushDomain;
    public static string google_project_id => S.Settings.GoogleProjectId;
    public static string appServerDomain => S.Settings.AppServerDomain.Length > 0 ? S.Settings.AppServerDomain : Domain;
    public static string appServerDomainDev => S.Settings.AppServerDomainDev.Length > 0 ? S.Settings.AppServerDomainDev : Domain;
    public static string RemoteAssetsURL => "https://" + S.Settings.ContentDeliveryHost + "/assets/" + AppPrefix;

    public static float DisplayWidth { get => S.DisplayWidth; set => S.DisplayWidth = value; }
    public static float DisplayHeight { get => S.DisplayHeight; set => S.DisplayHeight = value; }
    public static float ScreenWidth { get => S.ScreenWidth; set => S.ScreenWidth = value; }
    public static float ScreenHeight { get => S.ScreenHeight; set => S.ScreenHeight = value; }
    public static float ScreenScale { get => S.ScreenScale; set => S.ScreenScale = value; }
    public static float StageScale { get => S.StageScale; set => S.StageScale = value; }
    public static ReactiveProperty<float> RScreenHeight => S.RScreenHeight;
    public static ReactiveProperty<float> RScreenWidth => S.RScreenWidth;
    public static double LastHouchiMinutes { get => S.LastHouchiMinutes; set => S.LastHouchiMinutes = value; }

    public static bool IsDebugMode => DebugMode;
}
