/*
 * Listens to the close button only while the window is enabled; a press plays a sound and closes
 * the window, but is ignored while a window animation runs.
 */
using Duruzu.Engine;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Shell;

/// <summary>How to play; opened from the settings window.</summary>
public sealed partial class HowToPop : PopWindow
{
    public Node CloseButton = null!;

    protected override void onEnabled() => MyClickManager.Instance.addEventListener(CloseButton, OnCloseButton);
    protected override void onDisabled() => MyClickManager.Instance.removeEventListener(CloseButton);

    public void OnCloseButton(MouseEvent e)
    {
        if (isPopAnimationNow) return;
        SoundManager.Instance.playSE("NGSE");
        CloseWindow();
    }
}
