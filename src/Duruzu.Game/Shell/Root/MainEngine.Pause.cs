using Duruzu.Engine;

namespace Duruzu.Game.Shell;

public sealed partial class MainEngine
{
    public const string QuitSaveReason = "OnApplicationQuit() @ 終了によるセーブ";

    /// <summary>Losing focus is a pause, regaining it a resume.</summary>
    void OnApplicationFocus(bool focus)
    {
        World.Log.Info(LOG_TAG + "OnApplicationFocus() @ focus: " + focus);
        OnApplicationPause(!focus);
    }

    void OnApplicationPause(bool paused)
    {
        // Before the first step the root has not started: there is nothing yet to pause, and nothing to resume.
        if (!Awaked || MainShori is null) return;
        World.Log.Info(LOG_TAG + "OnApplicationPause() @ pause: " + paused + ", Paused: " + Paused);
        if (paused == Paused)
        {
            World.Log.Info("★★★★ 処理スキップ ★★★★");
            return;
        }
        Paused = paused;
        if (paused)
        {
            World.Log.Info("★★★★ OnDeactivate ★★★★");
            MainShori.OnDeactivate();
            TellScene(s => s._deactive(), "_deactive");
            RaiseDeactivate();
        }
        else
        {
            World.Log.Info("★★★★ OnActivate ★★★★");
            MainShori.OnActivate();
            TellScene(s => s._active(), "_active");
            RaiseActivate();
        }
    }

    /// <summary>Every component of the current scene's object that takes pause and resume; a failure is only a warning.</summary>
    void TellScene(Action<IFScene> call, string what)
    {
        var scene = SceneController.Instance.currentScene;
        if (scene is null || scene.IsDestroyed)
        {
            World.Log.Warn(LOG_TAG + what + "() @ 現在のシーンがありません");
            return;
        }
        try
        {
            foreach (var c in scene.Node.Components.OfType<IFScene>().ToList()) call(c);
        }
        catch (Exception e) when (e is not HookException)
        {
            World.Log.Warn(LOG_TAG + what + "() @ " + e.Message);
        }
    }

    /// <summary>
    /// Quitting saves the game; quitting while paused first pays the time away so far, and a video that has won its
    /// reward but not yet closed pays it before the save.
    /// </summary>
    void OnApplicationQuit()
    {
        World.Log.Info(LOG_TAG + "OnApplicationQuit()");
        if (statusManager is not { isAwaken: true }) return;
        if (Paused) statusManager._active();
        Ads.AdManager.Instance.PayWonRewardAtQuit();
        statusManager._save(QuitSaveReason);
    }

    public void OnReboot() => World.Log.Info("OnReboot");
}
