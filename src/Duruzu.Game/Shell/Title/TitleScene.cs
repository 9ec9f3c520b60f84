/*
 * Runs the title screen from its start to its removal. onStarted raises the cover and starts a
 * routine that waits out any fade before the ad; _start stops leftover sound, starts the music
 * routine, begins closing the cover and registers the four buttons. The share handler hides the
 * lower row, captures the screen and hands the scaled picture to the share window. onDestroyed
 * undoes the registrations and drops the captures.
 */
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Ads;
using Duruzu.Game.Services;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;

namespace Duruzu.Game.Shell;

/// <summary>
/// The first scene and the one a long absence returns to: its cover hides the first frames, its music plays, and
/// its buttons lead to the main scene, the messaging-app window, a screenshot share and the privacy policy.
/// </summary>
public sealed partial class TitleScene : SceneTemplate
{
    public LoadingCoverImage loadingCoverImage = null!;
    public Node LowerUI = null!, StartButton = null!, LineButton = null!, ShareButton = null!, PrivacyPolicyButton = null!;
    public LinePop linePop = null!;
    public SharePop sharePop = null!;
    public TitleAnimationManager Animation = null!;
    /// <summary>
    /// One capture in three forms, filled by the callback in OnShareButton.
    /// </summary>
    public CapturedImage? screenShot, screenShot2, screenShot3;
    public bool isRecording;

    protected override void onStarted()
    {
        base.onStarted();
        loadingCoverImage.Node.SetActive(true);
        StartRoutine(ShowOwnAd());
    }

    IEnumerator<object?> ShowOwnAd()
    {
        while (FadeManager.Instance.isFading) yield return null;
        AdManager.Instance._start_jishaZengamen(null, false);
    }

    public override void _start()
    {
        base._start();
        AdManager.Instance.setHouchiDisp(false, 60);
        var sm = SoundManager.Instance;
        sm.stopSEAll();
        sm.stopBGM();
        ShellSound.ApplyMutePreference();
        // Started after stopBGM, so that call cannot silence the new track.
        StartRoutine(Music());
        loadingCoverImage.StartCloseAnimation();
        var click = MyClickManager.Instance;
        click.addEventListener(StartButton, OnStartButton);
        click.addEventListener(LineButton, OnLineButton);
        click.addEventListener(ShareButton, OnShareButton);
        click.addEventListener(PrivacyPolicyButton, OnPrivacyPolicyButton);
    }

    IEnumerator<object?> Music()
    {
        ShellSound.LoadSceneBundles();
        yield return null;
        var sm = SoundManager.Instance;
        sm.playBGM("BGM_" + MainEngine.Instance.statusManager.BGMType);
        sm.volumeBGM.vol = 1;
    }

    public override void _remove()
    {
        base._remove();
        // Kills the world's tweens as a whole, not just those this scene began.
        World.Tweens.KillAll();
    }

    protected override void onDestroyed()
    {
        base.onDestroyed();
        var click = MyClickManager.Instance;
        foreach (var b in new[] { StartButton, LineButton, ShareButton, PrivacyPolicyButton }) click.removeEventListener(b);
        screenShot = screenShot2 = screenShot3 = null;
    }

    public void OnStartButton(MouseEvent e) => SceneController.Instance.toScene("MainScene");
    public void OnLineButton(MouseEvent e) => linePop.ShowWindow();
    public void OnPrivacyPolicyButton(MouseEvent e) => SysUtil.OpenPrivacyPolicy();

    public void OnShareButton(MouseEvent e)
    {
        // A second press is ignored while a capture is pending or the window is open; isRecording
        // falls only in the callback, after the window is shown.
        if (isRecording || sharePop.Pop.ActiveSelf) return;
        isRecording = true;
        // Hidden before the capture so that the buttons are not in the picture.
        LowerUI.SetActive(false);
        ScreenCapture.Take(World, (full, clipped, scaled) =>
        {
            screenShot = full;
            screenShot2 = clipped;
            screenShot3 = scaled;
            // Without a scaled picture the window still opens, but SetImage is not called.
            if (scaled is not null) sharePop.SetImage(scaled, false);
            sharePop.ShowWindow();
            isRecording = false;
        });
    }
}
