/*
 * Drives the sound manager through a headless host with a silent audio device and checks which
 * clips start, in which step and at what channel volume. Most tests take their state from Ready,
 * which boots to the title, waits for the bundles and stops the effects; the caller disposes the
 * fixture it returns. Requests such as playSE reach the channels while the host steps, so a test
 * makes a request, steps, and then reads the channels or the device's list of played clips. The
 * last test skips Ready, because its mute must be in place before the game boots.
 */
using Duruzu.Engine.Audio;
using Duruzu.Engine.Platform;
using Duruzu.Game.Aquarium;
using Duruzu.Game.Shell;
using Xunit;

namespace Duruzu.Game.Tests.Shell;

public class SoundManagerTests
{
    /// <summary>A started title: the manager is awake and the three bundles are loaded.</summary>
    static (ShellFixture F, SoundManager Sm, SilentAudio Audio) Ready()
    {
        var f = new ShellFixture();
        f.StartToTitle();
        var sm = SoundManager.Instance;
        f.Host.StepUntil(() => sm.isLoaded("seresources_fishing") && sm.isLoaded("seresources_default"), 2);
        // Effects started on the way to the title would otherwise be counted with the test's own
        // playing channels.
        sm.stopSEAll();
        return (f, sm, (SilentAudio)f.Host.Audio);
    }

    [Fact]
    public void Three_effects_in_one_frame_start_in_three_frames_in_order_and_a_repeat_plays_once()
    {
        var (f, sm, audio) = Ready();
        using var _ = f;
        // The device has been adding to this list since boot, so it is emptied to leave just the
        // clips started below.
        audio.Played.Clear();
        sm.playSE("OKSE");
        sm.playSE("TapSE");
        sm.playSE("OKSE", 3);
        sm.playSE("CoinSE");
        f.Host.Step();
        Assert.Equal(["OKSE"], audio.Played);
        // One waiting effect starts per step: OKSE in the first, TapSE in the second, CoinSE in
        // the third.
        f.Host.Step(2);
        Assert.Equal(["OKSE", "TapSE", "CoinSE"], audio.Played);
        // The second OKSE request joins the waiting one instead of queueing again, and its count
        // of 3 is the one that stands.
        Assert.Equal(3, sm.countDic["OKSE"]);
    }

    [Fact]
    public void The_same_music_again_changes_nothing_and_set_bgm_clip_ignores_a_factor_out_of_range()
    {
        var (f, sm, _) = Ready();
        using var __ = f;
        f.Host.Step(2);
        // Using lastBgm asks for whatever track the title chose, and false reports that nothing
        // was restarted.
        Assert.False(sm.playBGM(sm.lastBgm));
        // 1.5 and -0.1 lie on either side of the range 0 to 1, so the factor keeps its starting
        // value of 1.
        sm.SetBGMClip(1.5f);
        sm.SetBGMClip(-0.1f);
        Assert.Equal(1, sm.bgmClipVol);
        sm.SetBGMClip(0.3f);
        Assert.Equal(0.3f, sm.bgmClipVol);
    }

    [Fact]
    public void A_fade_in_rises_linearly_and_a_fade_out_cancelled_by_other_music_plays_the_new_music_fully()
    {
        var (f, sm, _) = Ready();
        using var __ = f;
        sm.playFadeBGM("BGM_4", 0.5);
        f.Host.StepSeconds(0.25f);
        // BGM_4 has a full level of 0.8. Halfway through the 0.5 s fade it should be near 0.4, and
        // the bounds allow 0.36 to 0.44.
        Assert.InRange(sm.bgmSource.Volume, 0.8f * 0.45f, 0.8f * 0.55f);
        f.Host.StepSeconds(0.3f);
        Assert.Equal(0.8f, sm.bgmSource.Volume, 3);

        sm.stopFadeBGM(1);
        // 0.4 s into a fade-out of 1 s, the fade is still running when the new music arrives.
        f.Host.StepSeconds(0.4f);
        Assert.True(sm.playBGM("BGM_1"));
        f.Host.Step();
        Assert.False(sm.IsFadeStopping);
        // BGM_1 sounds at 1, so neither the unfinished fade nor the 0.8 of BGM_4 carries over.
        Assert.Equal(1, sm.bgmSource.Volume, 3);
    }

    [Fact]
    public void A_pause_twice_and_one_resume_resumes_and_mute_silences_at_the_next_step()
    {
        var (f, sm, _) = Ready();
        using var __ = f;
        f.Host.Step(2);
        sm.chudan();
        // Pauses are not counted: the single fukki below undoes both.
        sm.chudan();
        Assert.False(sm.bgmSource.IsPlaying);
        sm.fukki();
        f.Host.Step();
        Assert.True(sm.bgmSource.IsPlaying);
        sm.volumeBGM.mute = true;
        f.Host.Step();
        Assert.Equal(0, sm.bgmSource.Volume);
    }

    [Fact]
    public void A_gain_above_one_plays_at_full_channel_volume()
    {
        var (f, sm, _) = Ready();
        using var __ = f;
        sm.playSE("ObjeSE5");
        f.Host.Step(2);
        // The channel volume must be exactly 1, so the part of the gain above one is cut off.
        Assert.Contains(sm.seSources, ch => ch.Clip == "ObjeSE5" && ch.Volume == 1);
    }

    [Fact]
    public void A_one_shot_effect_frees_its_channel_after_its_length_and_a_counted_one_plays_its_count_back_to_back()
    {
        var (f, sm, audio) = Ready();
        using var __ = f;
        // The waits below are built from the device's own clip lengths, so they still fit if a
        // clip is replaced.
        float ok = audio.ClipLength("OKSE"), move = audio.ClipLength("MoveSE");
        Assert.InRange(ok, 0.01f, 3);
        audio.Played.Clear();
        sm.playSE("OKSE");
        sm.playSE("MoveSE", 3);
        // Two steps are needed because the two effects start one step apart.
        f.Host.Step(2);
        Assert.Equal(2, sm.seSources.Count(ch => ch.IsPlaying));
        f.Host.StepSeconds(ok + 0.05f);
        Assert.DoesNotContain(sm.seSources, ch => ch.IsPlaying && ch.Clip == "OKSE");
        // Three plays back to back last 3 * move; the extra 0.2 s covers the steps at the start
        // and between plays.
        f.Host.StepSeconds(3 * move + 0.2f);
        Assert.Equal(3, audio.Played.Count(c => c == "MoveSE"));
        Assert.DoesNotContain(sm.seSources, ch => ch.IsPlaying);

        // Sixty effects, one every half second: more than the 15 channels, yet never more than two play at once.
        for (int i = 0; i < 60; i++)
        {
            sm.playSE(i % 2 == 0 ? "OKSE" : "CoinSE");
            f.Host.StepSeconds(0.5f);
        }
        Assert.InRange(sm.seSources.Count(ch => ch.IsPlaying), 0, 2);
    }

    /// <summary>
    /// A player who muted the sound hears nothing, at any moment: the desktop hands the device what the channels hold
    /// between two steps, so every step must end with each playing channel silent. The walk starts every kind of
    /// music the game plays (the title's, a track chosen in the settings, the aquarium's after fishing), effects, and
    /// a pause and resume across a long gap; each of them must also have played.
    /// </summary>
    [Fact]
    public void A_muted_game_is_silent_at_the_end_of_every_step()
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt("seMute", 1);
        using var f = new ShellFixture(preferences: prefs);
        var sm = SoundManager.Instance;
        var heard = new List<string>();
        var played = new HashSet<string>();
        // The check runs after each step, including those inside StepUntil and StepSeconds. It
        // collects findings instead of asserting, so a failure lists each audible clip with its
        // volume and step.
        f.World.AfterStep += () =>
        {
            foreach (var ch in sm.seSources.Prepend(sm.bgmSource))
            {
                if (!ch.IsPlaying) continue;
                played.Add(ch.Clip!);
                if (ch.Volume > 0) heard.Add($"{ch.Clip} at {ch.Volume} in step {f.World.Time.FrameCount}");
            }
        };

        var title = f.StartToTitle();
        f.Host.StepUntil(() => sm.bgmSource.IsPlaying, 5, "the title's music");
        f.Host.StepSeconds(0.5f);
        var app = f.World.Application;
        app.SetPaused(true, f.World.Time.Now);
        // The clock jumps 5 s without a step while the game is paused, so the resume meets one
        // long gap.
        f.Host.Clock.Advance(TimeSpan.FromSeconds(5));
        app.SetPaused(false, f.World.Time.Now);
        f.Host.StepSeconds(0.5f);

        f.MarkOpeningSeen();
        f.Host.Click(title.StartButton);
        f.SettleChange();
        var main = (MainScene)f.Scenes.currentScene!;
        f.Host.StepUntil(() => main.IsInit && !main.isPopNow && !main.TouchCover.ActiveSelf, 10, "the main screen");
        f.Host.StepSeconds(1.2f);
        f.Host.Click(main.SettingButton);
        var settings = main.settingPop;
        f.Host.StepUntil(() => !settings.isPopAnimationNow, 2, "the settings window");
        f.Host.Click(settings.BGMRightButton);
        f.Host.StepSeconds(0.5f);
        f.Host.Click(settings.CloseButton);
        f.Host.StepSeconds(1);

        f.Scenes.toScene("FishingScene");
        f.SettleChange();
        f.Host.StepSeconds(1);
        f.Scenes.toScene("MainScene");
        f.SettleChange();
        f.Host.StepSeconds(1);

        Assert.Empty(heard);
        // The expected subset comes first and the real set second. Without this check a game that
        // played nothing would also pass as silent.
        Assert.Superset(new HashSet<string> { "BGM_0", "BGM_1", "BGM_4", "NGSE" }, played);
    }
}
