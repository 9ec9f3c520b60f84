/*
 * Carries out a scene change as two routines running side by side: the fade manager covers the
 * screen and loads, while ChangeRoutine polls its flags, runs the opt-in and any interstitial,
 * starts the new scene and then lets the overlay go. The two meet only through isLoadComplete,
 * isFading, waitInterFinishAd and waitFadeOut, so the order in which these are set matters.
 * Interstitials inside a scene take a separate path through ShowInterNow, which changes no scene.
 */
using Duruzu.Game.Ads;
using Duruzu.Game.Services;

namespace Duruzu.Game.Shell;

public sealed partial class SceneController
{
    /// <summary>Starts a change to a scene, or refuses it while a change or a fade runs (only logged).</summary>
    public void toScene(string nextSceneName)
    {
        if (isSceneChanging)
        {
            World.Log.Info("toScene() @ シーン呼び出し中: " + _nextSceneName);
            return;
        }
        _beforeSceneName = World.Scenes.Active?.Name ?? "";
        _nextSceneName = nextSceneName;
        var fade = FadeManager.Instance;
        if (fade.isFading)
        {
            Log("toScene() @ フェード中");
            return;
        }
        if (currentScene is { } scene)
        {
            Log("toScene() @ " + scene.Node.Name + "._remove()");
            scene._remove();
        }
        useAdType = AdType.WEBVIEW;
        playInterAd = false;
        fade.waitInterFinishAd = false;
        var ads = AdManager.Instance;
        // With no check function set, or one that returns false, the change runs without an ad; a
        // ready video wins over the web view.
        if (!ads.IsSinsaMode && _interAdCheckFunc is { } check && check(_beforeSceneName, _nextSceneName))
        {
            if (ads.IsReadyInterstitial) { useAdType = AdType.MOVIE; Accept(); }
            else if (ads.isAvailableInterAdWebView) { useAdType = AdType.WEBVIEW; Accept(); }
        }
        // Handlers run while currentScene is still the old scene and before this change is
        // counted.
        SceneChangeHandler?.Invoke(this, EventArgs.Empty);
        sceneChangeCnt++;
        string load = nextSceneName;
        // A web-view ad has a scene of its own, loaded first; the real target follows from
        // ChangeRoutine, which clears currentScene then.
        if (playInterAd && useAdType == AdType.WEBVIEW) load = "InterstitialScene";
        else currentScene = null;
        // Started before ChangeRoutine because the transition clears isLoadComplete; a true left
        // from the previous change would end that routine's first wait early.
        fade.LoadScene(load, 0.5f);
        Log("toScene() @ loadingCheck 開始 isFading: " + fade.isFading);
        StartRoutine(ChangeRoutine());

        void Accept()
        {
            playInterAd = true;
            fade.waitInterFinishAd = true;
        }
    }

    IEnumerator<object?> ChangeRoutine()
    {
        var fade = FadeManager.Instance;
        isSceneChanging = true;
        // Keeps the overlay up until the new scene's _start() has run.
        fade.waitFadeOut = true;
        while (!fade.isLoadComplete) yield return null;
        var optIn = MyOptIn.Instance;
        // Only leaving the title calls the opt-in, but the wait below applies to each change.
        if (_beforeSceneName == MainEngine.TitleSceneName) optIn.Call();
        while (!optIn.IsCompletedOptIn()) yield return null;
        float timer = 0;
        if (!playInterAd)
        {
            isSceneChanging = false;
            fade.waitInterFinishAd = false;
        }
        else
        {
            playInterAd = false;
            Log("loadingCheck() @ useAdType: " + useAdType);
            var ads = AdManager.Instance;
            if (useAdType == AdType.MOVIE)
            {
                // Unscaled time, so a stopped game clock cannot stall the wait; about 42 frames at
                // 60 per second.
                while (timer <= 0.7f) { timer += World.Time.UnscaledDeltaTime; yield return null; }
                _interAdStartCallback?.Invoke(true, InterAdType.SceneChange);
                ads.PlayInterstitial("SceneChange", null);
                while (ads.IsPlayingInterstitial) yield return null;
                _interAdEndCallback?.Invoke(true, InterAdType.SceneChange);
            }
            else
            {
                // Both holds are released so that the overlay fades out and uncovers the ad scene.
                fade.waitInterFinishAd = false;
                fade.waitFadeOut = false;
                while (interAdScene is null) yield return null;
                interAdScene.ShowInterAd();
                while (interAdScene.IsShowingInterAd) yield return null;
                // Cleared so that the final wait ends only when the target scene registers itself
                // in onCreated.
                currentScene = null;
                interAdScene = null;
                // The first transition may still be fading out; the second waits for it to end.
                while (fade.isFading) yield return null;
                fade.LoadScene(_nextSceneName, 0.3f);
                fade.waitFadeOut = true;
                yield return null;
            }
            ads.ResetLastInterSec();
            onSceneChangeCountReset();
            isSceneChanging = false;
            fade.waitInterFinishAd = false;
        }
        while (currentScene is null) yield return null;
        Log("toScene() @ " + currentScene.Node.Name + "._start()");
        currentScene._start();
        fade.waitFadeOut = false;
        Log("シーンチェンジ終了。");
    }

    /// <summary>An interstitial inside the current scene, when allowed; the callback runs when nothing is shown.</summary>
    public void ShowInterNow(string eventName, Action? closed)
    {
        Log("ShowInterNow()");
        var ads = AdManager.Instance;
        if (isSceneChanging) Log("ShowInterNow() @ シーン呼び出し中: " + _nextSceneName);
        else if (FadeManager.Instance.isFading) Log("ShowInterNow() @ フェード中");
        else if (ads.IsSinsaMode) Log("ShowInterNow() @ 審査モードのためスキップ");
        else if (_showInterNowCheckFunc?.Invoke() == true)
        {
            if (ads.IsReadyInterstitial && currentScene is not null)
            {
                Log("ShowInterNow() @ 動画インステを表示します。");
                // Subscribed before playing, so that even an immediate close is heard; the handler
                // removes itself, which keeps it to one call per ad.
                ads.OnInterstitialClosed += InterAdClosedCallback;
                ads.PlayInterstitial(eventName, closed);
                return;
            }
            if (ads.isAvailableInterAdWebView)
            {
                Log("ShowInterNow() @ 静止インステを表示します。");
                ads.callInterAdMC(InterAdType.Any, closed);
                return;
            }
            Log("ShowInterNow() @ 動画インステも静止インステも表示できなかった。");
        }
        // Reached when refused or when no ad is available; the branches that show one return
        // earlier, having handed closed to the ad manager.
        closed?.Invoke();
    }

    void InterAdClosedCallback(InterstitialResult result, VideoAdErrorDetail detail)
    {
        var ads = AdManager.Instance;
        ads.OnInterstitialClosed -= InterAdClosedCallback;
        if (result != InterstitialResult.Failed) { Log("インステ動画再生終了。"); return; }
        Log("インステ動画再生失敗。静止インステを表示。");
        if (ads.isAvailableInterAdWebView)
        {
            Log("静止画インステ表示。");
            // Passes null because closed already went to PlayInterstitial.
            ads.callInterAdMC(InterAdType.SceneChange, null);
        }
        else Log("静止画インステ利用不可。");
    }
}
