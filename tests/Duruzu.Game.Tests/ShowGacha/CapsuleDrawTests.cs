using Duruzu.Game.ShowGacha;
using Duruzu.Game.State;
using Duruzu.Game.Tests.BigTank;
using Xunit;

namespace Duruzu.Game.Tests.ShowGacha;

/// <summary>The draws themselves over many seeded draws, on the capsule screen of the live aquarium.</summary>
public class CapsuleDrawTests
{
    static (BigTankFixture F, GachaPop Pop) Open(Action<StatusManager>? prepare = null)
    {
        var f = new BigTankFixture();
        f.Enter(s =>
        {
            BigTankFixture.MidGame(s);
            s.DXGachaTutorialFlg = 1;
            prepare?.Invoke(s);
        });
        var pop = (GachaPop)f.Main.gachaPop!;
        return (f, pop);
    }

    [Fact]
    public void Mini_prizes_fall_65_25_10_and_hearts_are_two_minutes_of_their_rate()
    {
        var (f, pop) = Open();
        using var _ = f;
        var s = f.Status;
        const int draws = 6000;
        var counts = new Dictionary<GachaPop.MiniPrize, int>();
        int hearts = (int)(s._PERSEC_SMONEY * 2f * 60f);
        for (int i = 0; i < draws; i++)
        {
            int rods = s.GetSpRodCnt(), coins = s.smoney;
            long tickets = s.chicket;
            pop.playMini();
            counts[pop.lastMiniPrize] = counts.GetValueOrDefault(pop.lastMiniPrize) + 1;
            var gained = (s.smoney - coins, s.GetSpRodCnt() - rods, s.chicket - tickets);
            var expected = pop.lastMiniPrize switch
            {
                GachaPop.MiniPrize.Heart => (Math.Min(hearts, 9_999_999 - coins), 0, 0L),
                GachaPop.MiniPrize.GoldRod => (0, 1, 0L),
                _ => (0, 0, tickets < 999 ? 1L : 0L),
            };
            Assert.Equal(expected, gained);
            Assert.Equal("× " + pop.lastMiniAmount + "\nGET!", pop.MiniResultCnt.Text);
            // The capsule shows the prize's cell of the map "gatya".
            string cell = pop.lastMiniPrize switch { GachaPop.MiniPrize.Heart => "heart", GachaPop.MiniPrize.GoldRod => "gatya_金つり", _ => "gatyaticket" };
            Assert.Equal("gatya/" + cell, Prize(pop.ssRoot_Mini));
        }
        Assert.Empty(f.Host.World.MissingAssets);
        Assert.InRange(counts[GachaPop.MiniPrize.Heart] / (double)draws, 0.62, 0.68);
        Assert.InRange(counts[GachaPop.MiniPrize.GoldRod] / (double)draws, 0.22, 0.28);
        Assert.InRange(counts[GachaPop.MiniPrize.Ticket] / (double)draws, 0.08, 0.12);
    }

    /// <summary>A big-tank theme result shows the theme's own picture, the n-th of the samples, laid out as the tank lays it.</summary>
    [Fact]
    public void A_big_tank_theme_result_shows_the_nth_sample_picture()
    {
        var (f, pop) = Open();
        using var _ = f;
        var result = pop.gachaGetPop;
        foreach (int theme in new[] { 1, 3, 10 })
        {
            result.SetAInfo(theme, "テーマ", isBig: true);
            Assert.Equal(10, result.SampleSps.Length);
            Assert.NotNull(result.SampleSps[theme - 1]);
            Assert.Same(result.SampleSps[theme - 1], result.BigThemeImg.Sprite);
        }
        Assert.NotSame(result.SampleSps[0], result.SampleSps[2]);
    }

    static string? Prize(Duruzu.Engine.Animation.AnimationPlayer capsule) => capsule.FindPart("gatyaticket")!.Picture!.SpriteName;

    /// <summary>Owns creature 1 and the creatures listed; every draw starts from the same counts.</summary>
    static (int Creature, bool Theme) DrawOnce(BigTankFixture f, GachaPop pop, int playCnt, int[] owned, List<int> themes)
    {
        var s = f.Status;
        for (int k = 1; k <= Pro.BFISH_NUM; k++) s.setBCharStock(k, owned.Contains(k) ? 1 : 0);
        s.DxGachaPlayCnt = playCnt;
        pop.availThemeList = [.. themes];
        bool isNew = pop.playDX();
        bool theme = pop.availThemeList.Count < themes.Count;
        int creature = isNew ? pop.shareIdx : theme ? 0 : pop.gachaGetPop.charaIndex;
        foreach (int row in themes)
        {
            var t = Pro.Instance.themeDatas[row];
            if (t.GetTankType() == 1) s.SetBigTankThemesAvail(t.GetThemeNo(), 0);
            else s.SetTankThemesAvail(t.GetThemeNo(), 0);
        }
        return (creature, theme);
    }

    [Fact]
    public void The_pity_rule_in_its_order_creature_1_first_then_the_lowest_missing_two_draws_after_its_line()
    {
        var (f, pop) = Open();
        using var _ = f;
        var pro = Pro.Instance;
        var themes = Enumerable.Range(0, pro.themeDatas.Count).ToList();
        var candidates = f.Status.GetAvailBFishList(false);
        // The lowest creature other than 1 that a mid-game owner can draw, and its line.
        int p = candidates.First(k => k > 1);
        int line = pro.bCharaDatas[p]!.GetLine();
        var below = candidates.Where(k => k < p).ToArray();

        for (int i = 0; i < 200; i++)
        {
            // Without creature 1 nothing else comes, whatever the play count, the pity or the theme side.
            Assert.Equal((1, false), DrawOnce(f, pop, line + 2 + i % 5, [], themes));
            // With it, the lowest missing candidate is certain from its line + 2, even on the theme side.
            Assert.Equal((p, false), DrawOnce(f, pop, line + 2, below, themes));
        }
        // One draw earlier the random rules still hold: themes and other creatures come too.
        var early = Enumerable.Range(0, 400).Select(_ => DrawOnce(f, pop, line + 1, below, themes)).ToList();
        Assert.Contains(early, d => d.Theme);
        Assert.Contains(early, d => !d.Theme && d.Creature != p);
    }

    [Fact]
    public void With_every_candidate_owned_a_theme_comes_by_its_share_and_otherwise_a_duplicate()
    {
        var (f, pop) = Open();
        using var _ = f;
        var themes = Enumerable.Range(0, 6).ToList();
        int line = 0;
        f.Status.DxGachaPlayCnt = line;
        var c = f.Status.GetAvailBFishList(true);
        const int draws = 3000;
        var results = Enumerable.Range(0, draws).Select(_ => DrawOnce(f, pop, line, [.. c], themes)).ToList();
        double share = results.Count(r => r.Theme) / (double)draws;
        double expected = themes.Count / (double)(c.Count + themes.Count);
        Assert.InRange(share, expected - 0.04, expected + 0.04);
        Assert.All(results.Where(r => !r.Theme), r => Assert.Contains(r.Creature, c));
        // A theme and a duplicate each open on their own capsule.
        Assert.Contains(Enumerable.Range(0, 300), _ => DrawOnce(f, pop, line, [.. c], [0]).Theme);
        Assert.Equal("gatya/gatya_水槽模様替え", Prize(pop.ssRoot_DX_Def));
        DrawOnce(f, pop, line, [.. c], []);
        Assert.Equal("gatya/DXfish_", Prize(pop.ssRoot_DX_Def));
        // No theme left: always a creature.
        Assert.All(Enumerable.Range(0, 100), _ => Assert.False(DrawOnce(f, pop, line, [.. c], []).Theme));
    }

    [Fact]
    public void The_ticket_counter_reads_99_plus_from_100_and_the_draw_button_needs_a_ticket()
    {
        var (f, pop) = Open();
        using var _ = f;
        foreach (var (tickets, text) in new[] { (0L, "0"), (1L, "1"), (99L, "99"), (100L, "99+"), (999L, "99+") })
        {
            f.Status.chicket = tickets;
            pop.DispChange(false);
            Assert.Equal((text, "×" + text), (pop.ChicketCount_CountText.Text, pop.ChicketCountText.Text));
            Assert.Equal((tickets > 0, tickets == 0), (pop.PlayButton_DX.ActiveSelf, pop.ChicketGetButton.ActiveSelf));
        }
    }
}
