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
        // The big-tank tab stretches with the window: its header up, its buttons down, its list longer between them.
        var (header, list, button) = (window.btTab_Header!, window.btTab_Items!.Require<Engine.Drawing.UiRect>(), window.btTab_Buttons[0]);
        var (headerY, listHeight, buttonY) = (header.Y, list.Size.Y, button.Y);
        // Taller, then taller still, as a window is dragged: the second shape is measured against the first.
        f.Host.World.Screen.Set(new(600, 1250), 1);
        f.Host.Step();
        f.Host.World.Screen.Set(new(600, 1300), 1);
        f.Host.Step();
        float adj = main.AdjY;
        // Half the extra height, held near 80 units: measured against this screen, not the one before it.
        Assert.Equal(80, adj, 0.5);
        Assert.Equal(onBar, main.uiMng.ListButton.Position.Y - bar.Position.Y, 3);
        Assert.Equal((headerY + adj, listHeight + 2 * adj, buttonY - adj), (header.Y, list.Size.Y, button.Y));
        f.Host.Click(main.uiMng.ListButton);
        f.Host.StepSeconds(0.6f);
        Assert.True(window.UpGradeWindow.ActiveSelf);
        Assert.Equal("生き物", window.MainTabTitle.Text);
    }
}
