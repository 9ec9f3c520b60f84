using Duruzu.Engine;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Shell;

/// <summary>Invites the player to add the maker's messaging-app account; raises <see cref="StartClose"/> when the close fade ends, before it is hidden.</summary>
public sealed partial class LinePop : PopWindow
{
    public Node CloseButton = null!, AddButton = null!;
    event Action? _startClose;

    public event Action? StartClose { add => _startClose += value; remove => _startClose -= value; }

    protected override void onStarted()
    {
        var click = MyClickManager.Instance;
        click.addEventListener(CloseButton, OnCloseButton);
        click.addEventListener(AddButton, OnAddButton);
    }

    public void OnCloseButton(MouseEvent e)
    {
        if (isPopAnimationNow) return;
        CloseWindow();
    }

    protected override void OnCloseStarted() => SoundManager.Instance.playSE("NGSE");

    // Despite its name the event comes at the end of closing: after the fade, before the window is hidden.
    protected override void OnFadeEnded() => _startClose?.Invoke();

    public void OnAddButton(MouseEvent e) => SysUtil.OpenLineFriend();
}
