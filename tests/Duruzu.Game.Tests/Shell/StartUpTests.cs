/*
 * Checks the way from boot to the title and on to other scenes, the gate that measures the frame
 * rate at start-up, and the display size computed for a screen. The scene tests click the real
 * start button, let SettleChange run the fade to its end, and then read the active scene, the fade
 * manager and the log. FadeManager and MainEngine are reached through static members, so their
 * values are read after the fixture has run the step or call under test.
 */
using Duruzu.Game.Aquarium;
using Duruzu.Game.Shell;
using Xunit;

namespace Duruzu.Game.Tests.Shell;

public class StartUpTests
{
    [Fact]
    public void The_game_opens_on_the_title_and_the_start_button_leads_behind_the_fade_to_the_main_scene()
    {
        using var f = new ShellFixture();
        var title = f.StartToTitle();
        Assert.Equal(MainEngine.TitleSceneName, f.World.Scenes.Active!.Name);
        Assert.Contains(f.Log.Lines, l => l.Contains("準備完了、ゲームがスタートします。"));

        // The cover fades away, then the start button takes a press through the real hit test.
        f.Host.StepSeconds(0.6f);
        f.Host.Click(title.StartButton);
        // The fade and its loading overlay are already up when the click returns, before the scene
        // has changed.
        Assert.True(FadeManager.Instance.isFading);
        Assert.True(FadeManager._loading!.ActiveSelf);
        f.SettleChange();
        Assert.Equal("MainScene", f.World.Scenes.Active!.Name);
        Assert.IsType<MainScene>(f.Scenes.currentScene);
        Assert.False(FadeManager._loading!.ActiveSelf);
    }

    [Fact]
    public void Each_change_says_the_screen_is_covered_once_behind_a_black_fade_with_the_new_scene_current()
    {
        var covered = new List<(string Scene, bool Current, float Alpha)>();
        // The callback needs the fixture whose constructor receives it, so the variable is
        // declared first and the lambda reads it later, when a change covers the screen.
        ShellFixture? f = null;
        using var shell = f = new ShellFixture(onScreenCovered: () =>
            covered.Add((f!.World.Scenes.Active!.Name, f.Scenes.currentScene?.Node.Scene == f.World.Scenes.Active, FadeManager.Instance.fadeColor.A)));
        var title = f.StartToTitle();
        f.MarkOpeningSeen();
        Assert.Empty(covered);
        f.Host.StepSeconds(0.6f);
        f.Host.Click(title.StartButton);
        f.SettleChange();
        f.Scenes.toScene("FishingScene");
        f.SettleChange();
        // The extra second would let a late second report show up in the list.
        f.Host.StepSeconds(1);
        Assert.Equal([("MainScene", true, 1f), ("FishingScene", true, 1f)], covered);
    }

    [Fact]
    public void The_loading_overlay_blocks_presses_while_it_shows()
    {
        using var f = new ShellFixture();
        var title = f.StartToTitle();
        f.Host.StepSeconds(0.6f);
        f.Host.Click(title.StartButton);
        f.Host.Step(3);
        // A second press lands on the overlay: the change in progress is the only one logged.
        f.Host.Click(title.StartButton);
        Assert.DoesNotContain(f.Log.Lines, l => l.Contains("シーン呼び出し中"));
    }

    [Theory]
    [InlineData(60, 24)]
    [InlineData(30, 12)]
    public void The_start_up_gate_needs_enough_frames_in_its_first_half_second(int target, int frames)
    {
        using var f = new ShellFixture();
        var sc = f.Scenes;
        sc.TargetFrameRate = target;
        // The gate counts from the first frame with a current scene; at 60 steps a second its first window passes.
        f.Host.StepUntil(() => sc.checkStartUp >= 1, 5);
        // 0.8 of the frames due in half a second are enough: at 60 that is 0.8 * 30 = 24, at 30 it
        // is 0.8 * 15 = 12.
        Assert.True(sc.frameCount >= frames);
        Assert.Equal(0.8f, sc.percent);
    }

    [Theory]
    [InlineData(1080, 1920, 640, 1138, 1.6875f)]
    [InlineData(1080, 1800, 672, 1120, 1.607143f)]
    [InlineData(640, 1120, 640, 1120, 1f)]
    [InlineData(1080, 2340, 640, 1387, 1.6875f)]
    public void Display_metrics_show_the_whole_stage(int w, int h, float dw, float dh, float scale)
    {
        using var f = new ShellFixture();
        // The scale is the smaller of w / 640 and h / 1120. For 1080 x 1800 the height decides:
        // 1800 / 1120 = 1.607143, and 1080 / 1.607143 = 672. For 1080 x 1920 the width decides,
        // and 1920 / 1.6875 = 1137.8 becomes 1138.
        MainShori.ComputeDisplay(w, h);
        Assert.Equal(dw, MainEngine.DisplayWidth);
        Assert.Equal(dh, MainEngine.DisplayHeight);
        Assert.Equal(scale, MainEngine.StageScale, 4);
    }
}
