using Duruzu.Engine;
using Duruzu.Engine.Drawing;

namespace Duruzu.Game.Ads;

/// <summary>
/// What the ad orchestrator needs of the shell: where ad panels go, the sound pause, the analytics entry and the
/// interstitial trace. The shell installs its own with <see cref="AdManager.SetHost"/>; until then a plain host keeps
/// ads on a layer of their own above every scene and leaves sound and analytics alone.
/// </summary>
public interface IAdHost
{
    /// <summary>The current scene's ad layer, or null when no scene is running.</summary>
    Node? CurrentAdLayer { get; }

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

/// <summary>The host used until the shell installs its own.</summary>
public sealed class PlainAdHost : IAdHost
{
    Node? layer;

    public Node? CurrentAdLayer
    {
        get
        {
            if (layer is { IsDestroyed: false }) return layer;
            layer = World.Current.CreatePersistentNode("__AdLayer");
            var canvas = layer.Add<Canvas>();
            canvas.Order = 1000;
            layer.Add<UiRect>().Size = new System.Numerics.Vector2(640, 1120);
            return layer;
        }
    }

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
