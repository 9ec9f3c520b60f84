using System.Numerics;
using Duruzu.Game.Tests.Ads;

namespace Duruzu.Game.Tests.StandIns;

public class StandInBannerTests
{
    /// <summary>A taller window moves the bottom of the screen: the footer banner follows it and leaves what was above it free.</summary>
    [Fact]
    public void TheFooterStaysOnTheBottomOfAResizedScreen()
    {
        using var f = new AdFixture();
        f.Host.StepUntil(() => f.Ads.IsReadyFooter, 5, "footer loaded");
        f.Ads.ShowFooter();
        f.Host.Step();
        var footer = f.Host.World.FindNode("__AdFooter")!;
        Assert.True(f.Host.World.HitTest(new Vector2(0, -520))[0].Node.IsDescendantOf(footer));

        f.Host.World.Screen.Set(new Vector2(640, 1380), 1);
        f.Host.Step();
        Assert.True(f.Host.World.HitTest(new Vector2(0, -650))[0].Node.IsDescendantOf(footer));
        Assert.DoesNotContain(f.Host.World.HitTest(new Vector2(0, -520)), d => d.Node.IsDescendantOf(footer));
    }
}
