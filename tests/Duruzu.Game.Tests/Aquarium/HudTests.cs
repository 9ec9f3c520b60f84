using Duruzu.Engine.Drawing;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Tests.Aquarium;

/// <summary>The heads-up display's show look: the multiplier badge and the cross-fade to the show's bar and back.</summary>
public class HudTests
{
    [Fact]
    public void The_badge_rises_with_the_multiplier_and_goes_with_the_money_display_at_the_show_end()
    {
        using var f = new AquariumFixture();
        var main = f.Enter();
        var hud = main.uiMng;
        var badge = hud.fiverAnime;
        Assert.False(badge.Node.ActiveSelf);

        f.Status.curShowBonus = 3.7;
        hud.SetShowUpAnime();
        Assert.True(badge.Node.ActiveSelf);
        Assert.Equal("×3", badge.PerText.Text);
        f.Host.StepSeconds(0.6f);
        Assert.Equal(35, badge.AnimeObj.Y, 3);
        Assert.Equal(0, PopAnimation.Group(badge.AnimeObj).Alpha, 3);

        hud.SetShowMode(true);
        f.Host.StepSeconds(0.6f);
        Assert.False(hud.LowerUI.ActiveSelf);
        Assert.True(hud.ListButton.ActiveSelf);
        hud.SetMainUIOff();
        f.Host.StepSeconds(0.6f);
        Assert.False(badge.Node.ActiveSelf);
        Assert.Equal(0, hud.MainMoneyObj.Require<OpacityGroup>().Alpha, 3);

        hud.SetShowMode(false);
        f.Host.StepSeconds(0.6f);
        Assert.True(hud.LowerUI.ActiveSelf);
        Assert.Equal(1, hud.MainMoneyObj.Require<OpacityGroup>().Alpha, 3);
        Assert.Equal(1, hud.ShowOffObj.Require<OpacityGroup>().Alpha, 3);
        Assert.False(hud.ShowOnObj.ActiveSelf);
    }
}
