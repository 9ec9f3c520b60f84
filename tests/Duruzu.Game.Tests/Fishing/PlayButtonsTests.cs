/*
 * Presses the play face's buttons through the headless host's pointer. Clicks test the rod arrows,
 * while the side and rank buttons are pressed, held and released separately, because their effect
 * must end with the hold. The checks read the scene's rod flag, the boat's position and the fish's
 * rank marks.
 */
using Duruzu.Engine;
using Duruzu.Engine.Hosting;
using Duruzu.Game.Fishing;
using Duruzu.Game.State;
using Xunit;

namespace Duruzu.Game.Tests.Fishing;

/// <summary>The rod arrows, the boat's side buttons and the rank button, pressed as a player presses them.</summary>
public class PlayButtonsTests
{
    [Fact]
    public void Each_rod_arrow_switches_to_the_other_rod()
    {
        // Two gold rods are granted before the scene opens, so that there is a gold rod to switch
        // to.
        using var f = new FishingFixture(before: s => s.SetSpRodCnt(2));
        f.Enter(0);
        f.Host.Click(f.Scene.RodSel_LButton);
        Assert.True(f.Scene.isGold);
        f.Host.Click(f.Scene.RodSel_RButton);
        Assert.False(f.Scene.isGold);
    }

    [Fact]
    public void The_boat_moves_only_while_a_side_button_is_held_and_the_ranks_show_only_while_theirs_is()
    {
        using var f = new FishingFixture();
        f.Enter(0);
        var rod = f.Field.Rod;

        float start = rod.X;
        var left = HeadlessHost.CentreOf(f.Scene.PlayUI_LeftButton);
        f.Host.Press(left);
        f.Host.StepSeconds(0.5f);
        f.Host.Release(left);
        float stopped = rod.X;
        // Half a second at that speed is 75 units, with 15 allowed either way.
        Assert.InRange(start - stopped, 60, 90); // 150 units a second
        f.Host.StepSeconds(0.5f);
        // Exact equality is meant: the boat must not glide on after the release.
        Assert.Equal(stopped, rod.X);

        var right = HeadlessHost.CentreOf(f.Scene.PlayUI_RightButton);
        f.Host.Press(right);
        f.Host.StepSeconds(0.5f);
        f.Host.Release(right);
        Assert.True(rod.X > stopped);

        // The visible fish are listed once, so the same ones are checked during the hold and after
        // it.
        var shown = f.Field.FishField.Children.Select(n => n.Get<FishF>()).OfType<FishF>().Where(x => x.Node.ActiveSelf).ToList();
        Assert.NotEmpty(shown);
        var rank = HeadlessHost.CentreOf(f.Scene.PlayUI_RankButton);
        f.Host.Press(rank);
        Assert.All(shown, x => Assert.True(x.RankSr.Node.ActiveSelf));
        // Each mark spells its fish's class in letters.
        Assert.All(shown, x => Assert.Equal(Pro.RANK_STRINGS_B[Pro.Instance.charDatas.getData(x.fishType).getRarelityRank() - 1], x.RankLetters.Text));
        f.Host.Release(rank);
        Assert.All(shown, x => Assert.False(x.RankSr.Node.ActiveSelf));
    }
}
