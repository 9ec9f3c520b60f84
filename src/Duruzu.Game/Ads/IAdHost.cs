using Duruzu.Engine;
using Duruzu.Game.Shell;

namespace Duruzu.Game.Ads;

/// <summary>
/// What the ad orchestrator needs of the shell: where ad panels go, the sound pause, the analytics entry and the
/// interstitial trace. The game runs on <see cref="ShellAdHost"/>; tests may install a <see cref="PlainAdHost"/>.
/// Both place ads on the layer the running scene built.
/// </summary>
public interface IAdHost
{
    /// <summary>The running scene's name; null between scenes (during a change, and in the interstitial scene).</summary>
    string? CurrentSceneName => SceneController.Instance.currentScene?.Node.Name;

    /// <summary>The running scene's ad layer; null between scenes, and in a scene that did not build one.</summary>
    Node? CurrentAdLayer => SceneController.Instance.currentScene?.adLayer;

    /// <summary>The scene-change loading overlay, inside which the pre-interstitial notice is placed; null when none.</summary>
    Node? LoadingOverlay { get; }

    bool IsKeyboardVisible { get; }

    void PauseSound();
    void ResumeSound();

    /// <summary>An effect by clip name ("NGSE" on closing).</summary>
    void PlaySE(string clip);

    /// <summary>The analytics entry for a ready-made event name.</summary>
    void SendEvent(string eventName);

    void InterAdStartCallback(bool isVideo, InterAdType type);
    void InterAdEndCallback(bool isVideo, InterAdType type);
}

/// <summary>A host of its own for tests and tools: the scene's ad layer, no sound, events kept in a list.</summary>
public sealed class PlainAdHost : IAdHost
{
    public Node? LoadingOverlay => null;
    public bool IsKeyboardVisible => false;
    public List<string> SentEvents { get; } = [];
    public void PauseSound() { }
    public void ResumeSound() { }
    public void PlaySE(string clip) { }
    public void SendEvent(string eventName) => SentEvents.Add(eventName);
    public void InterAdStartCallback(bool isVideo, InterAdType type) =>
        World.Current.Log.Info("[MainEngine]: InterAdStartCallback() @ video: " + isVideo + ", type: " + type);
    public void InterAdEndCallback(bool isVideo, InterAdType type) =>
        World.Current.Log.Info("[MainEngine]: InterAdEndCallback() @ video: " + isVideo + ", type: " + type);
}
