using Duruzu.Engine;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Ads;

/// <summary>
/// A window that offers one rewarded video: a video button beside a decline button, which after the video is the
/// window's close button. Both are registered while the window is enabled and refused while it animates; a decline
/// plays <see cref="DeclineSound"/> ("NGSE" unless the window sounds its own closing). A failed or timed-out video opens the window's own <see cref="aDFailPop"/>.
/// </summary>
public abstract class VideoOfferPop : PopWindow
{
    public Node CloseButton = null!, ADButton = null!;
    public ADFailPop aDFailPop = null!;
    RewardedVideoRequest? video;

    /// <summary>The rewarded-video placement the video button plays.</summary>
    protected abstract string VideoPlacement { get; }

    /// <summary>The sound of the close button's press, or null where the window plays its own as it closes.</summary>
    protected virtual string? DeclineSound => "NGSE";

    /// <summary>The video was watched to its end: the reward, and the window's after-video face.</summary>
    protected abstract void OnVideoWatched();

    RewardedVideoRequest Video => video ??= new RewardedVideoRequest(VideoPlacement, OnVideoWatched, () => aDFailPop.ShowWindow(), () => isPopAnimationNow);

    protected override void onEnabled()
    {
        MyClickManager.Instance.addEventListener(CloseButton, _ => OnCloseButton());
        MyClickManager.Instance.addEventListener(ADButton, _ => PlayReword());
    }

    protected override void onDisabled()
    {
        MyClickManager.Instance.removeEventListener(CloseButton);
        MyClickManager.Instance.removeEventListener(ADButton);
    }

    /// <summary>The video button's press: asks for the video unless one is already asked for or the window animates.</summary>
    public void PlayReword() => Video.Play();

    void OnCloseButton()
    {
        if (isPopAnimationNow) return;
        if (DeclineSound is { } sound) SoundManager.Instance.playSE(sound);
        CloseWindow();
    }
}
