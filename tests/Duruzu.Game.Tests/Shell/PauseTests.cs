/*
 * Checks how time away from the game is credited to houchi_pool_sec, and when an absence sends the
 * player back to the title. Tests bring a ShellFixture to the title or main scene, then pause the
 * application, advance the wall clock without running frames, and resume or quit. The pool is read
 * before and after, so each expected value is the old pool plus the seconds away. From fifteen
 * minutes on, a resume in the main scene also restarts at the title, unless a scene change is
 * already running.
 */
using Duruzu.Engine.Platform;
using Duruzu.Game.Aquarium;
using Duruzu.Game.Shell;
using Xunit;

namespace Duruzu.Game.Tests.Shell;

public class PauseTests
{
    static ShellFixture InMainScene(IPreferences? prefs = null)
    {
        var f = new ShellFixture(preferences: prefs);
        var title = f.StartToTitle();
        f.MarkOpeningSeen();
        f.Host.StepSeconds(0.6f);
        f.Host.Click(title.StartButton);
        // Waits the change out, so that callers start in the main scene with no fade running; a
        // fade would hold back the restart that some of them expect.
        f.SettleChange();
        return f;
    }

    /// <summary>The app goes away for a while: paused, the wall clock moves with no frames, resumed.</summary>
    static void Away(ShellFixture f, TimeSpan time)
    {
        var app = f.World.Application;
        app.SetPaused(true, f.World.Time.Now);
        f.Host.Clock.Advance(time);
        app.SetPaused(false, f.World.Time.Now);
    }

    [Fact]
    public void A_short_absence_resumes_in_place_and_is_paid_once()
    {
        using var f = InMainScene();
        // Past the first payout of a new game (which pays nothing): the absence waits in the pool for its window.
        ((MainScene)f.Scenes.currentScene!).isFirst = false;
        long pool = f.Status.myData.houchi_pool_sec;
        // Just under the fifteen-minute limit: 14.9 × 60 = 894 seconds go to the pool and the
        // scene stays.
        Away(f, TimeSpan.FromMinutes(14.9));
        f.Host.Step(2);
        Assert.IsType<MainScene>(f.Scenes.currentScene);
        Assert.Equal(pool + 894, f.Status.myData.houchi_pool_sec);
        Assert.Equal(14.9, MainEngine.LastHouchiMinutes, 3);
    }

    [Fact]
    public void Fifteen_minutes_away_restarts_at_the_title_and_the_absence_is_paid()
    {
        using var f = InMainScene();
        long pool = f.Status.myData.houchi_pool_sec;
        Away(f, TimeSpan.FromMinutes(15));
        // Read before another frame runs, so the resume itself has paid the 900 seconds, ahead of
        // the change to the title.
        Assert.Equal(pool + 900, f.Status.myData.houchi_pool_sec);
        f.SettleChange();
        Assert.Equal(MainEngine.TitleSceneName, f.World.Scenes.Active!.Name);
        Assert.IsType<TitleScene>(f.Scenes.currentScene);
        // Nothing pays the same absence again once the title runs.
        f.Host.Step(120);
        Assert.Equal(pool + 900, f.Status.myData.houchi_pool_sec);
    }

    [Fact]
    public void A_pause_on_the_title_is_paid_too()
    {
        using var f = new ShellFixture();
        f.StartToTitle();
        long pool = f.Status.myData.houchi_pool_sec;
        Away(f, TimeSpan.FromMinutes(10));
        Assert.Equal(pool + 600, f.Status.myData.houchi_pool_sec);
    }

    /// <summary>A window minimised as it opens: the pause comes before the root has started, and is let go.</summary>
    [Fact]
    public void A_pause_before_the_first_step_is_let_go()
    {
        using var f = new ShellFixture();
        Away(f, TimeSpan.FromMinutes(3));
        f.StartToTitle();
        Assert.Empty(f.World.Errors);
    }

    [Fact]
    public void A_repeated_pause_is_skipped()
    {
        using var f = InMainScene();
        var app = f.World.Application;
        app.SetPaused(true, f.World.Time.Now);
        // Losing focus while already paused is a second notice of the same absence, and the log
        // line shows it was skipped.
        app.SetFocus(false);
        Assert.Contains(f.Log.Lines, l => l.Contains("★★★★ 処理スキップ ★★★★"));
    }

    [Fact]
    public void Quitting_while_paused_pays_the_absence_before_the_save()
    {
        using var f = InMainScene();
        long pool = f.Status.myData.houchi_pool_sec;
        f.World.Application.SetPaused(true, f.World.Time.Now);
        f.Host.Clock.Advance(TimeSpan.FromMinutes(30));
        // No resume comes before the quit, so the quit has to credit the 30 × 60 = 1800 seconds
        // itself, and do so before the save data is written, which the last assertion reads.
        f.World.Application.Quit();
        Assert.Equal(pool + 1800, f.Status.myData.houchi_pool_sec);
        Assert.Equal(pool + 1800, Convert.ToInt64(f.Status.so.data["houchi_pool_sec"]!.Raw));
    }

    [Fact]
    public void A_restart_due_during_a_fade_is_not_refused_after_the_music_stopped()
    {
        using var f = InMainScene();
        var title = f.Scenes.currentScene;
        // A change in flight: the restart test counts the fade as a running change and leaves everything alone.
        f.Scenes.toScene("FishingScene");
        // Twenty minutes is past the limit, so only the change in flight holds the restart back;
        // the player ends up in the scene asked for.
        Away(f, TimeSpan.FromMinutes(20));
        Assert.DoesNotContain(f.Log.Lines, l => l.Contains("OnReboot() @ ゲームを再起動します。"));
        f.SettleChange();
        Assert.Equal("FishingScene", f.World.Scenes.Active!.Name);
        Assert.NotSame(title, f.Scenes.currentScene);
    }

    [Fact]
    public void Mute_survives_the_restart_at_the_title()
    {
        var prefs = new MemoryPreferences();
        // Set before the fixture is built, as the stored mute is read from these preferences. This
        // one key mutes both the effects and the music.
        prefs.SetInt("seMute", 1);
        using var f = InMainScene(prefs);
        Assert.True(SoundManager.Instance.volumeBGM.mute);
        Away(f, TimeSpan.FromMinutes(16));
        f.SettleChange();
        Assert.IsType<TitleScene>(f.Scenes.currentScene);
        Assert.True(SoundManager.Instance.volumeSE.mute);
        Assert.True(SoundManager.Instance.volumeBGM.mute);
    }
}

public class SleepTests
{
    [Fact]
    public void A_pause_noticed_after_the_machine_slept_is_dated_before_the_gap_and_the_gap_is_paid_before_its_save()
    {
        using var f = new ShellFixture();
        f.StartToTitle();
        long pool = f.Status.myData.houchi_pool_sec;
        var lastFrame = f.World.Time.Now;
        f.Host.Clock.Advance(TimeSpan.FromMinutes(30));
        // The clock has already jumped, so the pause is given the time of the last frame. Dated by
        // the present clock, the thirty minutes asleep would be lost.
        f.World.Application.SetPaused(true, lastFrame);
        Assert.Equal(lastFrame, MainEngine.Instance.MainShori.deactiveTime);
        Assert.Equal(pool + 1800, f.Status.myData.houchi_pool_sec);
        Assert.Equal(pool + 1800, Convert.ToInt64(f.Status.so.data["houchi_pool_sec"]!.Raw));
        f.Host.Clock.Advance(TimeSpan.FromMinutes(1));
        f.World.Application.SetPaused(false, f.World.Time.Now);
        Assert.Equal(31, MainEngine.LastHouchiMinutes, 3);
        // The pause has already paid 1800 seconds, so the resume adds only the last 60, although
        // LastHouchiMinutes spans all 31 minutes from the last frame.
        Assert.Equal(pool + 1860, f.Status.myData.houchi_pool_sec);
    }
}
