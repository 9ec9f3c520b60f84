using Duruzu.Engine.Animation;
using Duruzu.Engine.Drawing;
using Duruzu.Game.ShowGacha;
using Duruzu.Game.State;
using Duruzu.Game.Tests.BigTank;
using Duruzu.Game.Ui;
using Xunit;

namespace Duruzu.Game.Tests.ShowGacha;

/// <summary>Each new creature's entrance in the capsule's reveal.</summary>
public class CapsuleRevealTests
{
    /// <summary>The sprites the instance in the reveal's creature part shows now.</summary>
    static List<string> Drawn(AnimationPlayer reveal) =>
        [.. reveal.FindPart(CapsuleReveal.Part)!.Instance!.Parts.Select(p => p.Picture?.SpriteName).OfType<string>()];

    [Fact]
    public void Every_creature_enters_in_its_own_drawing_and_the_school_by_its_named_animation()
    {
        using var f = new BigTankFixture();
        f.Enter();
        var world = f.Host.World;
        var templates = CapsuleReveal.Templates();
        Assert.Equal(Pro.BFISH_NUM, templates.Length);
        for (int k = 1; k <= Pro.BFISH_NUM; k++)
        {
            var reveal = world.Animations.Instantiate("capsule/dx_new2", f.Main.popLayer!)!;
            Assert.True(CapsuleReveal.Put(reveal, templates[k - 1]), "creature " + k);
            reveal.Play();
            CapsuleReveal.SwitchNamed(reveal, k);
            string name = Pro.Instance.GetBFishName(k);
            string expected = CapsuleReveal.NamedAnimations.GetValueOrDefault(k, name);
            Assert.Equal(expected, CapsuleReveal.Shown(reveal)?.Animation);
            // Its own kind, in the frames the atlas has for it, all the way through a cycle.
            var own = Pro.Instance.GetBFishSpriteNames(k);
            for (int frame = 0; frame < 4 * 30; frame += 7)
            {
                Assert.All(Drawn(reveal), s => Assert.Contains(s, own));
                f.Host.Step(7);
            }
            Assert.True(reveal.FindPart(CapsuleReveal.Part)!.Instance!.IsPlaying);
            reveal.Node.Destroy();
        }
        Assert.Equal("ベタ", CapsuleReveal.NamedAnimations[18]);
        Assert.Empty(world.MissingAssets);
    }

    [Theory]
    // Switched already by the draw, named after the show's name for it.
    [InlineData(18, CapsuleReveal.School, "ベタ")]
    // Switched only when the reveal starts: the school's first animation is another kind's.
    [InlineData(24, CapsuleReveal.School, "ヨスジフエダイ")]
    [InlineData(7, CapsuleReveal.Hop, "アザラシ")]
    [InlineData(17, CapsuleReveal.Glide, "ジンベエザメ")]
    public void A_new_creature_by_pointer_enters_in_its_own_animation(int creature, string file, string animation)
    {
        using var f = new BigTankFixture();
        f.Enter(s =>
        {
            BigTankFixture.Owning([.. Enumerable.Range(1, creature - 1)])(s);
            for (int i = 1; i <= Pro.FISH_NUM; i++) s.setCharStock(i, Math.Max(1, s.getCharStock(i)));
            // The lowest creature missing, certain two draws after its line.
            s.DxGachaPlayCnt = Pro.Instance.bCharaDatas[creature]!.GetLine() + 2;
            s.chicket = 1;
        });
        var pop = CapsulePlayTests.OpenScreen(f);
        f.Host.Click(pop.DxGacha_Click);
        f.Audio.Played.Clear();
        f.Host.Click(pop.PlayButton_DX);
        Assert.Equal(creature, pop.shareIdx);
        if (CapsuleReveal.SwitchedAtDraw.Contains(creature)) Assert.Equal((file, animation), CapsuleReveal.Shown(pop.ssRoot_DX_New2));
        f.Host.StepUntil(() => PopAnimation.Group(pop.NewPop_PopItems).Alpha >= 1, 15, "the new creature's panel");
        Assert.Equal((file, animation), CapsuleReveal.Shown(pop.ssRoot_DX_New2));
        // The machine's turn, the capsule's drop and opening, then the fanfare, each once.
        Assert.Equal(["GachaTurnSE", "GachaDropSE", "GachaOpenSE", "GachaFanfareSE"],
            f.Audio.Played.Where(c => c.StartsWith("Gacha", StringComparison.Ordinal)));
        var inst = pop.ssRoot_DX_New2.FindPart(CapsuleReveal.Part)!.Instance!;
        Assert.True(inst.IsPlaying);
        if (CapsuleReveal.NamedAnimations.ContainsKey(creature)) Assert.Equal(CapsuleReveal.NamedPlays, inst.PlayCount);
        Assert.All(Drawn(pop.ssRoot_DX_New2), s => Assert.StartsWith(Pro.Instance.GetBFishName(creature), s));
        Assert.Empty(f.Host.World.Errors);
    }
}
