using Duruzu.Game.Shell;
using Duruzu.Game.State;

namespace Duruzu.Game.Ads;

/// <summary>
/// The ad orchestrator as far as the shell reaches it. This build has no ad providers: no video is ever ready, no
/// rectangle is available, and the seconds since the last interstitial read −1, so no interstitial is decided.
/// The flags, events and subscriptions the shell relies on are real.
/// </summary>
public sealed class AdManager : Singleton<AdManager>
{
    public const string LOG_TAG = "[AdManager]: ";

    public bool _chudanFukkiOn;
    public bool _isPlayingIS;
    public bool _isPlayingRV;
    public bool _isSinsaMode;
    public bool IsActive = true;
    public int zengamenDispCnt;
    public string? idfa;
    public bool houchiDispOn;
    public float houchiSec = 60;
    public (string Background, string Close, string Title)? jishaWallSkin;

    public event Action<VideoAdType>? OnBeforePlayVideoAd;
    public event Action<InterstitialResult, VideoAdErrorDetail>? OnInterstitialClosed;

    public bool IsSinsaMode { get => _isSinsaMode; set => _isSinsaMode = value; }
    public bool IsPlayingVideoAd => _isPlayingIS || _isPlayingRV;

    protected override void onCreated()
    {
        if (!KeepAsInstance()) return;
        var main = MainEngine.Instance;
        main.OnActivateHandler += (_, _) => IsActive = true;
        main.OnDeactivateHandler += (_, _) => IsActive = false;
    }

    public bool sinsaCheck() => !_isSinsaMode;

    public void useJishaWall(string background, string close, string title) => jishaWallSkin = (background, close, title);

    public void setHouchiDisp(bool use, float seconds)
    {
        houchiDispOn = use;
        houchiSec = seconds;
    }

    public void SetIdfa(string id)
    {
        World.Log.Info(LOG_TAG + "SetIdfa() @ " + id);
        idfa = id;
    }

    public void onReboot() => zengamenDispCnt = 0;

    public bool IsReadyInterstitial() => false;
    public bool isAvailableInterAdWebView() => false;
    public float GetLastInterSec() => -1;
    public void ResetLastInterSec() { }

    /// <summary>Without a video provider nothing can play: the early return of an inactive manager, callback not run.</summary>
    public void PlayInterstitial(string eventName, Action? closed)
    {
        if (_isPlayingIS) { World.Log.Info(LOG_TAG + "インステ動画は既に再生中です。"); return; }
        if (!IsActive) { World.Log.Info(LOG_TAG + "非アクティブ状態なのでインステ再生しません。"); return; }
        OnBeforePlayVideoAd?.Invoke(VideoAdType.Interstitial);
        OnInterstitialClosed?.Invoke(InterstitialResult.Failed, VideoAdErrorDetail.NoFill);
        closed?.Invoke();
    }

    /// <summary>Without a rectangle ready the static panel cannot show, so the callback runs at once.</summary>
    public void callInterAdMC(InterAdType type, Action? closed)
    {
        World.Log.Info(LOG_TAG + "callInterAdMC() @ " + type + " 矩形広告の準備ができていません");
        closed?.Invoke();
    }

    public void _start_jishaZengamen(Engine.Node? anchor, bool force)
    {
        if (zengamenDispCnt > 0 && !force) { World.Log.Info(LOG_TAG + "もう自社全画面を出した"); return; }
        zengamenDispCnt++;
    }
}

/// <summary>The object of the scene "InterstitialScene": it registers itself with the scene controller.</summary>
public sealed class InterAdScene : Engine.Component
{
    /// <summary>True while the panel runs; the panel of this build closes in the call that starts it.</summary>
    public bool IsShowingInterAd { get; private set; }

    protected override void onCreated() => SceneController.Instance.interAdScene = this;

    /// <summary>Starts the static panel; without a rectangle to show it closes at once.</summary>
    public void ShowInterAd()
    {
        MainEngine.Instance.InterAdStartCallback(false, InterAdType.SceneChange);
        MainEngine.Instance.InterAdEndCallback(false, InterAdType.SceneChange);
    }
}
