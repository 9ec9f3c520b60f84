using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Ads;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.Ui;

namespace Duruzu.StandIns.AdNetwork;

/// <summary>
/// A drawn full-screen video: the interstitial plays about 3 s and closes; the rewarded clip counts down about 5 s,
/// grants its reward at the end and closes, and may be closed early without the reward. Above every overlay.
/// </summary>
sealed class StandInClip(StandInAdSdk sdk, bool rewarded) : IAdInterstitial, IAdRewarded
{
    public const float InterstitialSeconds = 3;
    public const float RewardedSeconds = 5;

    /// <summary>The moment the finished clip stays on screen after its reward.</summary>
    const float HoldSeconds = 0.5f;

    readonly AdResponseInfo info = sdk.NextResponse();
    bool used;
    bool destroyed;
    Node? screen;
    ClipRunner? runner;

    public event Action? Opened;
    public event Action? Closed;
    public event Action<AdError>? FailedToShow;
    public AdResponseInfo ResponseInfo => info;

    public bool CanShowAd() => !used && !destroyed;

    public void Destroy()
    {
        destroyed = true;
        Close();
    }

    public void Show() => Play(null);
    public void Show(Action onReward) => Play(onReward);

    void Play(Action? onReward)
    {
        if (!CanShowAd())
        {
            sdk.After(0, () => FailedToShow?.Invoke(new AdError(0, "The ad has already been shown.", "duruzu.standin")));
            return;
        }
        used = true;
        var world = sdk.World;
        screen = AdArt.Layer(world, rewarded ? "__AdRewardedClip" : "__AdInterstitialClip", 2000);
        var product = sdk.NextProduct();
        var size = world.Screen.Size;
        var scene = AdArt.Scene(product, size.X, size.Y, large: true);
        scene.Require<UiRect>();
        var countdown = Kit.OutlinedText("", 30, 200, 44, name: "Countdown");
        var close = Kit.IconButton("close", 64, "CloseButton");
        screen.With(scene, countdown.At(-size.X / 2 + 110, size.Y / 2 - 44), close.At(size.X / 2 - 50, size.Y / 2 - 50));
        // The close button takes the corner; the ad mark moves under it.
        if (rewarded) scene.Find("AdMark")!.LocalPosition2 = new(size.X / 2 - 50, size.Y / 2 - 104);
        // The ground of the clip takes every tap, so nothing beneath is reached.
        scene.Find("Sky")!.Require<Image>().HitTarget = true;
        runner = screen.Add<ClipRunner>();
        runner.Begin(rewarded ? RewardedSeconds : InterstitialSeconds, rewarded, countdown.Require<Label>(), close, () =>
        {
            onReward?.Invoke();
            sdk.After(HoldSeconds, Close);
        }, Close);
        Opened?.Invoke();
    }

    void Close()
    {
        if (screen is null) return;
        screen.Destroy();
        screen = null;
        Closed?.Invoke();
    }

    /// <summary>The drawn clip while it plays, for tests and the gallery.</summary>
    public Node? Screen => screen;
    public Node? CloseButton => screen?.Find("CloseButton");
}

/// <summary>Counts a clip down in real time and offers its close button.</summary>
sealed class ClipRunner : Component
{
    float left;
    bool rewarded;
    Label countdown = null!;
    Node close = null!;
    Action ended = null!;
    Action closedEarly = null!;
    bool done;

    public void Begin(float seconds, bool isRewarded, Label text, Node closeButton, Action onEnded, Action onClosedEarly)
    {
        (left, rewarded, countdown, close, ended, closedEarly) = (seconds, isRewarded, text, closeButton, onEnded, onClosedEarly);
        // An interstitial closes by itself at its end; only a rewarded clip can be closed early.
        close.SetActive(rewarded);
        MyClickManager.Instance.addEventListener(close, _ => OnClose());
        Show();
    }

    void OnClose()
    {
        if (done) return;
        done = true;
        closedEarly();
    }

    protected override void onFrame()
    {
        if (done) return;
        left -= World.Time.UnscaledDeltaTime;
        if (left > 0) { Show(); return; }
        done = true;
        countdown.Text = rewarded ? "報酬ゲット！" : "";
        ended();
    }

    void Show() => countdown.Text = (rewarded ? "のこり " : "") + MathF.Ceiling(left) + (rewarded ? " 秒" : "");

    protected override void onDestroyed() => MyClickManager.Instance.removeEventListener(close);
}
