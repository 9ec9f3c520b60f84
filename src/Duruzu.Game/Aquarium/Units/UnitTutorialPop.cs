using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Aquarium;

/// <summary>
/// The money units explained in one chart: opened once by itself when the money first reaches 1.00B (the tutorial
/// layout, which marks the tutorial as seen when it closes), and at any time from the settings (the manual layout).
/// </summary>
public sealed partial class UnitTutorialPop : PopWindow
{
    static MyClickManager Clicks => MyClickManager.Instance;

    protected override void onEnabled()
    {
        Clicks.addEventListener(CloseButton, _ => OnCloseButton());
        Clicks.addEventListener(CloseButton2, _ => OnCloseButton());
    }

    protected override void onDisabled()
    {
        Clicks.removeEventListener(MouseEventType.CLICK, CloseButton);
        Clicks.removeEventListener(MouseEventType.CLICK, CloseButton2);
    }

    public void SetType(bool isTutorial)
    {
        CommonItem.Y = isTutorial ? 0 : -11;
        TutorialItem.SetActive(isTutorial);
        ManualItem.SetActive(!isTutorial);
    }

    public override void ShowWindow()
    {
        if (isPopAnimationNow) return;
        PopAnimation.Group(Pop).Alpha = 1;
        Pop.SetActive(true);
        base.ShowWindow();
    }

    public void OnCloseButton()
    {
        if (isPopAnimationNow) return;
        SoundManager.Instance.playSE("NGSE");
        CloseWindow();
    }

    protected override void OnCloseStarted()
    {
        if (TutorialItem.ActiveSelf) StatusManager.Instance.UnitTutFlg = 2;
    }
}
