/*
 * Checks how tank themes are shown, first in the item layer that places a theme's pieces and then
 * on the tank window's page where themes are browsed. The layer test calls SetTheme repeatedly on
 * one layer and reads back the nodes left active. The page test prepares themes in the status,
 * opens the window, and steps the host's clock so that slides finish before positions are
 * compared.
 */
using System.Numerics;
using Duruzu.Game.Management;
using Xunit;

namespace Duruzu.Game.Tests.Management;

public class ThemeDecorationTests
{
    [Fact]
    public void A_tank_layer_places_its_theme_for_its_size_and_hides_what_a_shorter_theme_leaves()
    {
        using var f = new ManagementFixture();
        var layer = f.Canvas.AddChild("itemArea").Add<ItemContainer>();
        layer.SetTheme(24, 1);
        var shown = layer.items.Where(i => i.Node.ActiveSelf).ToList();
        Assert.Equal(5, shown.Count);
        var (left, right) = (shown[3], shown[4]);
        Assert.Equal(("水槽_小_ピコリムルーム装飾a", "水槽_小_ピコリムルーム装飾a"), (left.MainSpriteRenderer.SpriteName, right.MainSpriteRenderer.SpriteName));
        Assert.Equal((-217.8f, 216.3f), (left.Node.LocalPosition.X, right.Node.LocalPosition.X));
        Assert.Equal(("Tank/Items2", "Tank/Items2", "Tank/Items"), (left.MainSpriteRenderer.SortingLayer, right.MainSpriteRenderer.SortingLayer, shown[0].MainSpriteRenderer.SortingLayer));
        // Both pieces use the same sprite, so the X scale of -1 is what mirrors the right one.
        Assert.Equal((1f, -1f), (left.Node.LocalScale.X, right.Node.LocalScale.X));
        Assert.Equal([0, 1, 2, 3, 4], shown.Select(i => i.MainSpriteRenderer.Order));

        // The same layer is reused: five pieces shrink to one, so SetTheme has to switch off the
        // four items it no longer needs.
        layer.SetTheme(0, 1);
        Assert.Equal([new Vector2(0, 44.7f)], layer.items.Where(i => i.Node.ActiveSelf).Select(i => i.Node.LocalPosition2));
        layer.SetTheme(0, 0);
        Assert.Equal(["水槽_小_飾りc", "水槽_小_飾りb"], layer.items.Where(i => i.Node.ActiveSelf).Select(i => i.MainSpriteRenderer.SpriteName!));
        Assert.Equal(1f, layer.items[1].Node.LocalScale.X);
        layer.SetTheme(5, 0);
        Assert.DoesNotContain(layer.items, i => i.Node.ActiveSelf);
    }
}

public class ThemePageTests
{
    [Fact]
    public void The_strip_opens_on_the_tanks_theme_and_the_arrows_slide_it_one_theme_at_a_time()
    {
        using var f = new ManagementFixture();
        f.Status.SetTankThemesAvail(13, 1);
        f.Status.SetTankThemesAvail(20, 1);
        f.Status.SetTankTheme(1, 13);
        var window = TankManagePop.Build(f.Canvas);
        window.SetTankID(1);
        window.ShowWindow();
        f.Host.StepSeconds(0.5f);
        window.OnTankDUBtn();
        f.Host.StepSeconds(0.7f);
        var page = window.tankThemePop;
        Assert.Equal([0f, 150f, 300f], page.themeObjs.Select(t => t.Node.LocalPosition.X));
        // Themes stand 150 units apart, so the strip's X is -150 times the index shown: theme 13
        // at index 1 gives -150, theme 20 at index 2 gives -300.
        Assert.Equal(-150, page.ThemeItems.X);
        Assert.Equal(Pro(13), page.ThemeNameText.Text);

        // Two quick taps: the second starts from where the first left the strip; the name waits for the end.
        f.Host.Click(page.LeftButton);
        f.Host.Click(page.RightButton);
        f.Host.Click(page.RightButton);
        Assert.Equal(Pro(13), page.ThemeNameText.Text);
        f.Host.StepSeconds(0.6f);
        Assert.Equal((-300f, Pro(20)), (page.ThemeItems.X, page.ThemeNameText.Text));
        f.Host.Click(page.RightButton);
        f.Host.StepSeconds(0.6f);
        // Index 2 is the last of the three themes, so another tap to the right has to leave it
        // there.
        Assert.Equal(2, page.curDispIdx);
    }

    /// <summary>
    /// The namespace is spelled out because inside this class the bare name Pro means this method.
    /// </summary>
    static string Pro(int theme) => Game.State.Pro.Instance.GetThemeName(theme);
}
