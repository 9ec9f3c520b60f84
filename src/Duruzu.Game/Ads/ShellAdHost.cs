using Duruzu.Engine;
using Duruzu.Game.Services;
using Duruzu.Game.Shell;

namespace Duruzu.Game.Ads;

/// <summary>The shell's side of the ads: the current scene's ad layer, the sound manager, analytics and the root's trace.</summary>
public sealed class ShellAdHost : IAdHost
{
    public Node? LoadingOverlay => World.Current.FindObject<MyLoading>()?.Node;

    /// <summary>The desktop has no on-screen keyboard.</summary>
    public bool IsKeyboardVisible => false;

    public void PauseSound() => SoundManager.Instance.chudan();
    public void ResumeSound() => SoundManager.Instance.fukki();
    public void PlaySE(string clip) => SoundManager.Instance.playSE(clip);
    public void SendEvent(string eventName) => MyAnalytics.Instance.SendEvent(eventName);
    public void InterAdStartCallback(bool isVideo, InterAdType type) => MainEngine.Instance.InterAdStartCallback(isVideo, type);
    public void InterAdEndCallback(bool isVideo, InterAdType type) => MainEngine.Instance.InterAdEndCallback(isVideo, type);
}
