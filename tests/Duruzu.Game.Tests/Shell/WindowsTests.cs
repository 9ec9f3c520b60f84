/*
 * Checks the windows over the main scene and the title: settings, review prompt and friend window.
 * InMainScene plays the way from the title to a settled main screen and hands over the fixture,
 * which the test disposes. Most tests call a window's button handlers directly, which allows a
 * press at a moment when the window is still opening. Timed steps then carry the window through
 * its opening or closing fade, and the tests compare what happened before and after it.
 */
using Duruzu.Engine.Audio;
using Duruzu.Game.Aquarium;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.Ui;
using Xunit;

namespace Duruzu.Game.Tests.Shell;

public class WindowsTests
{
    static (ShellFixture F, MainScene Main) InMainScene()
    {
        var f = new ShellFixture();
        var title = f.StartToTitle();
        f.MarkOpeningSeen();
        f.Host.StepSeconds(0.6f);
        f.Host.Click(title.StartButton);
        f.SettleChange();
        // The cast holds because SettleChange has finished the scene change by now.
        var main = (MainScene)f.Scenes.currentScene!;
        // The aquarium's own set-up: its cover lifts and its bars show once the queue has nothing open.
        f.Host.StepUntil(() => main.IsInit && !main.isPopNow && !main.TouchCover.ActiveSelf, 10, "the main screen");
        f.Host.StepSeconds(1.2f);
        return (f, main);
    }

    [Fact]
    public void The_music_arrows_wrap_and_are_ignored_while_the_window_opens()
    {
        var (f, main) = InMainScene();
        using var _ = f;
        f.Host.Click(main.SettingButton);
        var pop = main.settingPop;
        // No step has run since the click, so the window is still opening and the press leaves the
        // track at 0.
        pop.OnBGMLeftButton(new MouseEvent());
        Assert.Equal(0, f.Status.BGMType);
        f.Host.StepSeconds(0.5f);
        pop.OnBGMLeftButton(new MouseEvent());
        // There are three tracks, 0 to 2: left from 0 wraps to 2, and right from 2 wraps back to
        // 0.
        Assert.Equal(2, f.Status.BGMType);
        Assert.Equal("るんるん", pop.BGMNameText.Text);
        pop.OnBGMRightButton(new MouseEvent());
        Assert.Equal(0, f.Status.BGMType);
        f.Host.Step(2);
        Assert.Equal("BGM_0", SoundManager.Instance.lastBgm);
    }

    [Fact]
    public void Muting_silences_music_and_effects_together_and_is_kept_in_the_preferences()
    {
        var (f, main) = InMainScene();
        using var _ = f;
        f.Host.Click(main.SettingButton);
        Assert.False(main.settingPop.MuteCheck.ActiveSelf);
        main.settingPop.OnMuteButton(new MouseEvent());
        Assert.True(SoundManager.Instance.volumeSE.mute && SoundManager.Instance.volumeBGM.mute);
        // One preference stands for both volumes: 1 while muted and 0 after the second press.
        Assert.Equal(1, f.Host.Preferences.GetInt("seMute"));
        main.settingPop.OnMuteButton(new MouseEvent());
        Assert.False(SoundManager.Instance.volumeSE.mute || SoundManager.Instance.volumeBGM.mute);
        Assert.Equal(0, f.Host.Preferences.GetInt("seMute"));
    }

    [Fact]
    public void The_review_prompt_sets_its_flag_when_closing_starts_and_says_closed_once_after_the_fade()
    {
        var (f, main) = InMainScene();
        using var _ = f;
        var pop = (ReviewPop)main.reviewPop;
        int closed = 0;
        pop.Closed += () => closed++;
        pop.ShowWindow();
        // Good, then close on the invitation: the thanks panel; nobody is sent to the store.
        pop.OnPop1GoodButton(new MouseEvent());
        pop.OnPop2CloseButton(new MouseEvent());
        Assert.Equal(2, pop.popType);
        Assert.Empty(f.Host.OpenedUrls);
        f.Host.StepSeconds(0.5f);
        pop.OnPop3CloseButton(new MouseEvent());
        // The flag is set as soon as the close button is pressed, while Closed waits for the fade,
        // so the count is still 0 here and 1 after 0.6 s.
        Assert.Equal(1, f.Status.ReviewFlg);
        Assert.Equal(0, closed);
        f.Host.StepSeconds(0.6f);
        Assert.Equal(1, closed);
        Assert.False(pop.Pop.ActiveSelf);
    }

    [Fact]
    public void The_line_window_raises_start_close_after_its_fade_and_its_add_button_works_while_opening()
    {
        var (f, main) = InMainScene();
        using var _ = f;
        // The settings are replaced by a copy that differs in the friend address alone, before the
        // add button reads it.
        MainEngine.Settings = MainEngine.Settings with { LineFriendUrl = "https://friends.example/zw-friend?121-banner" };
        var pop = main.settingPop.linePop!;
        int started = 0;
        bool shownAtEvent = false;
        // The window's state is taken inside the handler, which proves that StartClose is raised
        // before the window is hidden.
        pop.StartClose += () => { started++; shownAtEvent = pop.Pop.ActiveSelf; };
        pop.ShowWindow();
        pop.OnAddButton(new MouseEvent());
        // This close comes while the window is opening and is ignored, whereas the add button just
        // before it already opens its address.
        pop.OnCloseButton(new MouseEvent());
        Assert.Equal(["https://friends.example/zw-friend?121-banner"], f.Host.OpenedUrls);
        f.Host.StepSeconds(0.5f);
        pop.OnCloseButton(new MouseEvent());
        Assert.Equal(0, started);
        f.Host.StepSeconds(0.6f);
        Assert.Equal(1, started);
        Assert.True(shownAtEvent);
        Assert.False(pop.Pop.ActiveSelf);
        // Two close presses but one sound: the ignored press did not play it either.
        Assert.Single(((SilentAudio)f.Host.Audio).Played, c => c == "NGSE");
    }
    [Fact]
    public void Without_an_address_the_privacy_and_friend_buttons_open_nothing()
    {
        using var f = new ShellFixture();
        var title = f.StartToTitle();
        f.Host.StepSeconds(0.6f);
        f.Host.Click(title.PrivacyPolicyButton);
        f.Host.Click(title.LineButton);
        f.Host.StepSeconds(0.6f);
        // The friend window itself still opens without an address; what stays away is the page
        // behind its add button.
        Assert.True(title.linePop.Pop.ActiveSelf);
        f.Host.Click(title.linePop.AddButton);
        Assert.Empty(f.Host.OpenedUrls);
        Assert.IsType<TitleScene>(f.Scenes.currentScene);
    }
}
