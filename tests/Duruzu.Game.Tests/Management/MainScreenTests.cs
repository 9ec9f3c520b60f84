using Duruzu.Game.Aquarium;
using Duruzu.Game.Management;
using Duruzu.Game.Tests.Shell;
using Xunit;

namespace Duruzu.Game.Tests.Management;

public class MainScreenTests
{
    [Fact]
    public void The_main_screen_hosts_the_level_up_widget_and_its_list_button_opens_the_management_window()
    {
        using var f = new ShellFixture();
        var title = f.StartToTitle();
        f.MarkOpeningSeen();
        f.Host.StepSeconds(0.6f);
        f.Host.Click(title.StartButton);
        f.SettleChange();
        f.Host.StepSeconds(1);
        var main = (MainScene)f.Scenes.currentScene!;
        Assert.NotNull(main.uiMng.upGradeUI.Find("UpGradeUI")?.Get<UpGradeUI>());
        var window = Assert.IsType<UpGradeWindowMng>(main.ugMng);
        Assert.IsType<BusPop>(main.busPop);
        main.uiMng.Node.SetActive(true);
        main.uiMng.LowerUI.SetActive(true);
        main.uiMng.ListButton.SetActive(true);
        // On a screen taller than 640 : 1120 the bars move apart, and the list button stays on the lower bar.
        var bar = main.uiMng.LowerUI.Find("LowerBar")!;
        float onBar = main.uiMng.ListButton.Position.Y - bar.Position.Y;
        f.Host.World.Screen.Set(new(600, 1300), 1);
        f.Host.Step();
        Assert.True(main.AdjY > 0);
        Assert.Equal(onBar, main.uiMng.ListButton.Position.Y - bar.Position.Y, 3);
        f.Host.Click(main.uiMng.ListButton);
        f.Host.StepSeconds(0.6f);
        Assert.True(window.UpGradeWindow.ActiveSelf);
        Assert.Equal("生き物", window.MainTabTitle.Text);
    }
}
