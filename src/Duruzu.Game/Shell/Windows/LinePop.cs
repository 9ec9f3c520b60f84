using Duruzu.Engine;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Shell;

/// <summary>Invites the player to add the maker's messaging-app account; raises <see cref="StartClose"/> when the close fade ends.</summary>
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

    protected override void OnClosed()
    {
        _startClose?.Invoke();
        base.OnClosed();
    }

    public void OnAddButton(MouseEvent e) => SysUtil.OpenLineFriend();
}
