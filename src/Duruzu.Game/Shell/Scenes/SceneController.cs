using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Ads;
using Duruzu.Game.State;

namespace Duruzu.Game.Shell;

/// <summary>
/// Knows the current scene, holds the game at start until the frame rate is steady, and performs every scene change
/// behind the loading overlay, with the interstitial decision and the wait for the opt-in on the way.
/// </summary>
public sealed partial class SceneController : Singleton<SceneController>
{
    public const string LOG_TAG = "[SceneController]: ";

    public enum AdType { WEBVIEW = 1, MOVIE = 2 }

    public SceneTemplate? currentScene { get; set; }
    public InterAdScene? interAdScene;
    public Func<bool>? _showInterNowCheckFunc;
    public Func<string, string, bool>? _interAdCheckFunc;
    public Action<bool, InterAdType>? _interAdStartCallback;
    public Action<bool, InterAdType>? _interAdEndCallback;
    public string _beforeSceneName = "";
    public string _nextSceneName = "";
    public int checkStartUp;
    public int sceneChangeCnt;
    public bool playInterAd;
    public bool isAwaken;
    public AdType useAdType = AdType.WEBVIEW;
    public int frameCount;
    public float countTime;
    public float percent = 0.8f;
    bool isSceneChanging;
    public Color startUpColor = new(1, 1, 1, 1);

    public event EventHandler? SceneChangeHandler;

    public bool IsSceneChanging => isSceneChanging;

    /// <summary>The target frame rate of this engine: fixed steps of 1/60 s.</summary>
    public int TargetFrameRate { get; set; } = -1;

    protected override void onCreated()
    {
        if (!KeepAsInstance()) return;
        _ = FadeManager.Instance;
    }

    protected override void onStarted() => isAwaken = true;

    void Log(string s) => World.Log.Info(LOG_TAG + s);

    public void SetShowInterNowCallback(Func<bool> f) => _showInterNowCheckFunc = f;
    public void SetInterAdCheckCallBack(Func<string, string, bool> f) => _interAdCheckFunc = f;
    public void SetInterAdStartCallback(Action<bool, InterAdType> f) => _interAdStartCallback = f;
    public void SetInterAdEndCallback(Action<bool, InterAdType> f) => _interAdEndCallback = f;
    public int getLastInterChangeCnt() => sceneChangeCnt;

    public void onSceneChangeCountReset()
    {
        Log("シーンチェンジカウントをリセット。");
        sceneChangeCnt = 0;
    }

    /// <summary>The start-up gate: waits for a current scene and a steady frame rate, then starts the game.</summary>
    protected override void onFrame()
    {
        if (checkStartUp <= 1) World.Immediate.Tint = startUpColor;
        if (checkStartUp != 0 || currentScene is null) return;
        countTime += World.Time.UnscaledDeltaTime;
        frameCount++;
        if (countTime < 0.5f) return;
        int target = TargetFrameRate == -1 ? 60 : TargetFrameRate;
        if (target * percent * 0.5f <= frameCount)
        {
            Log("準備完了、ゲームがスタートします。 currentScene: " + currentScene.Node.Name);
            checkStartUp = 1;
            StartRoutine(StartUpTint());
            MainEngine.Instance._start();
            currentScene._start();
            return;
        }
        frameCount = 0;
        countTime = 0;
        percent -= 0.05f;
    }

    IEnumerator<object?> StartUpTint()
    {
        float t = 0;
        while (t <= 0.3f)
        {
            startUpColor = startUpColor with { A = 1 - t / 0.3f };
            t += World.Time.UnscaledDeltaTime;
            yield return null;
        }
        startUpColor = startUpColor with { A = 0 };
        World.Immediate.Tint = startUpColor;
        checkStartUp = 2;
    }
}
