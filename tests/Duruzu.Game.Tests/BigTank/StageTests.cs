/*
 * Tests the three moving parts of the big tank's stage by stepping game time and sampling their
 * state. The curtain runs from closing to opening to none, with a waiting state when a window
 * shuts it, and changes theme and music while it is shut. The bubbles loop on a common cycle, and
 * the visitors share a fixed set of 27 places whose count must balance. The times stepped are
 * chosen around the animations' own lengths, so a changed duration there calls for new values
 * here.
 */
using System.Numerics;
using Duruzu.Game.BigTank;
using Duruzu.Game.Shell;
using Duruzu.Game.State;
using static Duruzu.Game.BigTank.CurtainAnime;

namespace Duruzu.Game.Tests.BigTank;

/// <summary>The curtain, the bubbles and the visitors of the big tank's stage.</summary>
public class StageTests
{
    [Fact]
    public void The_curtain_switches_stage_and_music_only_while_shut_and_honours_holds_and_cancels()
    {
        using var f = new BigTankFixture();
        f.Enter();
        var tank = f.Tank;
        var curtain = tank.curtain;
        f.Status.BGMType = 2;
        int theme = f.Status.bigTankTheme;

        // Into the show with the explanation's hold: shut until released, then 1 s more.
        curtain.StartAnimation(true, true);
        f.Host.StepSeconds(3);
        Assert.Equal(CURTAIN_STATE.CLOSING, curtain.State);
        Assert.NotEqual((int)THEME_TYPE.SHOW1, tank.CurrentTheme);
        curtain.SetOpenWaitEnd();
        f.Host.StepSeconds(0.9f);
        Assert.Equal(CURTAIN_STATE.CLOSING, curtain.State);
        f.Host.StepSeconds(0.2f);
        Assert.Equal(CURTAIN_STATE.OPENING, curtain.State);
        Assert.Equal((int)THEME_TYPE.SHOW1, tank.CurrentTheme);
        Assert.Equal("ShowBGM1", SoundManager.Instance.lastBgm);

        // While it opens a new closing is ignored: no switch follows from it.
        curtain.StartAnimation(false, false);
        f.Host.StepUntil(() => curtain.State == CURTAIN_STATE.NONE, 3, "the curtain open");
        Assert.Equal((int)THEME_TYPE.SHOW1, tank.CurrentTheme);
        Assert.False(curtain.OpenAnime.ActiveSelf);

        // Out of the show: the player's own music, then the saved theme.
        curtain.StartAnimation(false, false);
        f.Host.StepUntil(() => curtain.State == CURTAIN_STATE.OPENING, 4, "the stage switch");
        // BGM_2 follows from the BGMType of 2 set at the start, and the theme is the one saved
        // before the show.
        Assert.Equal("BGM_2", SoundManager.Instance.lastBgm);
        Assert.Equal(theme, tank.CurrentTheme);
        f.Host.StepUntil(() => curtain.State == CURTAIN_STATE.NONE, 3, "the curtain open");

        // Shut by a window while closing: the pending switch is dropped, and it waits to be opened.
        curtain.StartAnimation(true, false);
        // At 0.3 s the switch is still pending. The 4 s after SetClosed exceed the time a normal
        // switch needs, so an unchanged theme shows that it was dropped and not merely late.
        f.Host.StepSeconds(0.3f);
        curtain.SetClosed();
        f.Host.StepSeconds(4);
        Assert.Equal(CURTAIN_STATE.WAIT_OPEN, curtain.State);
        Assert.Equal(theme, tank.CurrentTheme);
        // The opening animation is already shown but stands still, and StartOpenAnime is what sets
        // it going.
        Assert.True(curtain.OpenAnime.ActiveSelf && !curtain.ssRoot_Open!.IsPlaying);
        curtain.StartOpenAnime();
        f.Host.StepUntil(() => curtain.State == CURTAIN_STATE.NONE, 3, "the curtain open");
    }

    [Fact]
    public void The_bubbles_repeat_every_14_25_seconds_even_while_hidden()
    {
        using var f = new BigTankFixture();
        f.Enter();
        var bubbles = f.Tank.BubbleAnime.Require<BigTankBubble>();
        Assert.Equal(23, bubbles.Sequences.Count);
        // Start delay, legs and pause of a loop must add up to one cycle. A loop with another sum
        // would drift against the rest and break the repeat checked below.
        foreach (var loop in BigTankBubble.Loops)
            Assert.Equal(BigTankBubble.CycleSeconds, loop.D + loop.Legs.Sum(l => l.T) + loop.Pause, 0.001f);

        // A moment in a later cycle looks as the same moment of an earlier one, hidden object or not.
        f.Tank.BubbleAnime.SetActive(false);
        var before = bubbles.Babbles.Select(b => (b.Node.LocalPosition, b.Alpha)).ToList();
        f.Host.StepSeconds(BigTankBubble.CycleSeconds * 2);
        var after = bubbles.Babbles.Select(b => (b.Node.LocalPosition, b.Alpha)).ToList();
        for (int i = 0; i < before.Count; i++)
        {
            Assert.True(Vector3.Distance(before[i].LocalPosition, after[i].LocalPosition) < 3, $"bubble {i + 1} moved off its phase");
            Assert.Equal(before[i].Alpha, after[i].Alpha, 0.05f);
        }
    }

    [Fact]
    public void Outside_a_show_at_most_five_visitors_come_and_a_show_gathers_all_27_one_to_a_spot_until_it_ends()
    {
        using var f = new BigTankFixture();
        f.Enter();
        var visitors = f.Tank.hitoContainer;
        Assert.Equal(27, visitors.Hitos.Count);
        for (int s = 0; s < 60; s++)
        {
            f.Host.StepSeconds(1);
            Assert.InRange(visitors.Hitos.Count(h => h.ActiveSelf), 0, 5);
            // The everyday visitors come from the first five objects; the other 22 are kept for
            // shows.
            Assert.All(visitors.Hitos.Skip(5), h => Assert.False(h.ActiveSelf));
        }
        Assert.Contains(visitors.Visitors, h => h.dispTankID == BHitoContainer.BigTankSpot);

        // The flag is set before the visitors are called, and cleared before they are told that
        // the show is over.
        f.Status.isShowNow = true;
        visitors.StartSeeShow();
        f.Host.StepSeconds(20);
        Assert.All(visitors.Hitos, h => Assert.True(h.ActiveSelf));
        // dp is the spot a visitor holds at the big tank, so a repeated value would mean two on
        // one spot. Up to five of the 27 may not be standing there when the sample is taken.
        var held = visitors.Visitors.Where(h => h.dispTankID == BHitoContainer.BigTankSpot).Select(h => h.dp).ToList();
        Assert.Equal(held.Count, held.Distinct().Count());
        Assert.InRange(held.Count, 22, 27);

        f.Status.isShowNow = false;
        visitors.SetShowFinished();
        f.Host.StepSeconds(40);
        Assert.InRange(visitors.Hitos.Count(h => h.ActiveSelf), 0, 5);
        // Free spots and visitors at the tank must again add up to 27; a spot not given back by a
        // leaving visitor would make the sum fall short.
        Assert.Equal(27, f.Tank.GetEmptyNum() + visitors.Visitors.Count(h => h.dispTankID == BHitoContainer.BigTankSpot));
    }
}
