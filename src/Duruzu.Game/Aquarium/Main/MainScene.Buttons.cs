using Duruzu.Engine;
using Duruzu.Game.Ads;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Aquarium;

/// <summary>
/// The main screen's buttons, silent, each opening its window (set on these fields by the window's area as the scene
/// is built); the fishing button changes scenes. A button whose window is not set does nothing.
/// </summary>
public sealed partial class MainScene
{
    public PopWindow busPop = null!, achievementPop = null!, ugMng = null!, collectionPop = null!, cleanPop = null!, accePop = null!, omiyageRelPop = null!;
    public Shell.SettingPop settingPop = null!;

    public Node SettingButton => uiMng.SettingButton;

    (Node Button, Action<MouseEvent> Press)[] Buttons() =>
    [
        (uiMng.CameraButton, _ => OnShareButton()),
        (uiMng.BusButton, _ => OnBusButton()),
        (uiMng.GachaButton, _ => OnGachaButton()),
        (uiMng.AchievementButton, _ => Open(achievementPop)),
        (uiMng.SettingButton, _ => Open(settingPop)),
        (uiMng.FishingButton, _ => ToFishingScene()),
        (uiMng.ListButton, _ => Open(ugMng)),
        (uiMng.JishaButton, _ => OnJishaButton()),
        (uiMng.CollectionButton, _ => collectionPop.ShowWindow()),
        (uiMng.CleanButton, _ => cleanPop.ShowWindow()),
        (uiMng.AcceButton, _ => OnAcceButton()),
    ];

    void OnGachaButton() => Open(gachaPop);

    /// <summary>The maker's app wall, on the scene's ad layer.</summary>
    void OnJishaButton() => AdManager.Instance._start_jishaWall(null);

    void OnAcceButton() => accePop.ShowWindow();

    /// <summary>The bus is told today's reward before it opens; before the state is taken nothing opens.</summary>
    void OnBusButton()
    {
        if (sm is not null)
        {
            ((IBusWindow)busPop).SetMoney(sm.GetRewardMoneyValue());
            busPop.ShowWindow();
        }
        CloseTankManagePop();
    }

    /// <summary>Closes the management window as its own close button does.</summary>
    public void CloseUpGradeWindow() => ((Management.UpGradeWindowMng)ugMng).CloseWindow(true);

    /// <summary>Opens a window of the bars and closes the tank window beside a tank.</summary>
    void Open(PopWindow window)
    {
        window.ShowWindow();
        CloseTankManagePop();
    }

    protected override void onEnabled()
    {
        foreach (var (button, press) in Buttons()) MyClickManager.Instance.addEventListener(button, press);
    }

    protected override void onDisabled()
    {
        foreach (var (button, _) in Buttons()) MyClickManager.Instance.removeEventListener(button);
    }
}

/// <summary>The bus window is told the reward before it opens.</summary>
public interface IBusWindow
{
    void SetMoney(double money);
}
