using Duruzu.Engine;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Shell;

/// <summary>
/// A window that offers one picture for sharing: a share button beside a close button, both registered while the
/// window is enabled. Closing is refused while the window animates and plays "NGSE"; what is shared is each
/// window's own.
/// </summary>
public abstract class ShareWindow : PopWindow
{
    public Node CloseButton = null!, ShareButton = null!;

    protected override void onEnabled()
    {
        var click = MyClickManager.Instance;
        click.addEventListener(CloseButton, OnCloseButton);
        click.addEventListener(ShareButton, OnShareButton);
    }

    protected override void onDisabled()
    {
        var click = MyClickManager.Instance;
        click.removeEventListener(CloseButton);
        click.removeEventListener(ShareButton);
    }

    public void OnCloseButton(MouseEvent e)
    {
        if (isPopAnimationNow) return;
        SoundManager.Instance.playSE("NGSE");
        CloseWindow();
    }

    public abstract void OnShareButton(MouseEvent e);
}
