using Duruzu.Engine;
using Duruzu.Engine.Drawing;

namespace Duruzu.Game.Shell;

/// <summary>
/// The scene-change transition: fades the loading overlay in, loads the next scene in the background with its
/// activation held, lets it activate, holds the overlay while the scene controller asks (an interstitial, the new
/// scene's start) and fades it out. While it runs, the overlay covers the screen and takes every press.
/// </summary>
public sealed class FadeManager : Component
{
    public const string LOG_TAG = "[FadeManager]: ";

    sealed class Record
    {
        public FadeManager? instance;
        public Node? loading;
    }

    public Color fadeColor = new(0, 0, 0, 1);
    public bool isFading { get; private set; }
    public bool isLoadComplete { get; private set; }
    public bool waitInterFinishAd;
    public bool waitFadeOut;
    float _fadeAlpha;
    SceneLoad? _async;

    static Record R => World.Current.Statics<Record>();

    /// <summary>The overlay object, a child of the fade manager's node.</summary>
    public static Node? _loading => R.loading;

    public static FadeManager Instance
    {
        get
        {
            var r = R;
            if (r.instance is { IsDestroyed: false } known) return known;
            if (World.Current.FindObject<FadeManager>() is { } placed) return r.instance = placed;
            World.Current.Log.Info(LOG_TAG + "FadeManager is nothing, be created.");
            var node = World.Current.CreatePersistentNode("__FadeManager");
            var made = node.Add<FadeManager>();
            r.instance = made;
            var overlay = LoadingOverlay.Build();
            overlay.SetParent(node, keepWorldPose: false);
            overlay.SetActive(false);
            r.loading = overlay;
            return made;
        }
    }

    protected override void onCreated()
    {
        var r = R;
        if (r.instance is not null && r.instance != this) Node.Destroy();
    }

    void Log(string s) => World.Log.Info(LOG_TAG + s);

    public void LoadScene(string sceneName, float interval)
    {
        Log("LoadScene() @ scene: " + sceneName + ", interval: " + interval);
        StartRoutine(TransitionRoutine(sceneName, interval));
    }

    IEnumerator<object?> TransitionRoutine(string sceneName, float interval)
    {
        Log("フェードアウト開始");
        isLoadComplete = false;
        _async = World.Scenes.LoadAsync(sceneName);
        _async.AllowActivation = false;
        var overlay = _loading;
        var group = overlay?.Get<OpacityGroup>();
        if (group is not null) group.Alpha = _fadeAlpha;
        overlay?.SetActive(true);
        isFading = true;
        float t = 0;
        while (t <= interval)
        {
            SetAlpha(Math.Clamp(t / interval, 0, 1));
            t += World.Time.UnscaledDeltaTime;
            yield return null;
        }
        SetAlpha(1);
        Log("フェードアウト完了");
        while (_async.Progress < 0.9f) yield return null;
        isLoadComplete = true;
        _async.AllowActivation = true;
        Log("ロード完了");
        while (!_async.IsDone) yield return null;
        while (waitInterFinishAd) { Log("インステ待機中"); yield return null; }
        while (waitFadeOut) { Log("フェードイン待機中"); yield return null; }
        World.ScreenCovered();
        Log("フェードイン開始");
        t = 0;
        while (t <= interval)
        {
            SetAlpha(Math.Clamp(1 - t / interval, 0, 1));
            t += World.Time.UnscaledDeltaTime;
            yield return null;
        }
        Log("フェードイン完了");
        isFading = false;
        _loading?.SetActive(false);
    }

    /// <summary>The overlay's opacity and the tint of the immediate-mode layer follow the fade.</summary>
    void SetAlpha(float a)
    {
        _fadeAlpha = a;
        fadeColor = fadeColor with { A = a };
        World.Immediate.Tint = fadeColor;
        if (_loading?.Get<OpacityGroup>() is { } g) g.Alpha = a;
    }

    /// <summary>The bubbles move only while a transition runs.</summary>
    protected override void onLateFrame()
    {
        if (isFading) _loading?.Get<MyLoading>()?.AnimationUpdate();
    }
}
