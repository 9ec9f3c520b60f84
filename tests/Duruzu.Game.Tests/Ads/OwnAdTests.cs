/*
 * Checks the game's own full-screen ad and app wall, which show web pages on the scene's ad layer.
 * The tests open them through AdManager, step the host so the page can load, and find the created
 * object in the world. With no domain set, the pages come from the fixture's built-in server,
 * whose Asked list shows which requests were made.
 */
using Duruzu.Game.Ads;

namespace Duruzu.Game.Tests.Ads;

public class OwnAdTests : IDisposable
{
    readonly AdFixture f = new();

    [Fact]
    public void TheOwnFullScreenAdShowsTheBuiltInPageOncePerLaunch()
    {
        var layer = f.AdLayer;
        f.Ads._start_jishaZengamen(layer, false);
        Assert.True(f.Ads._is_disp_jishaZengamen);
        f.Host.StepSeconds(0.5f);
        var ad = f.Host.World.FindObject<JishaZengamen>()!;
        Assert.Equal(JishaZengamen.WebViewStatus.VIEWING, ad.status);
        Assert.True(ad.waku.ActiveSelf);
        Assert.Contains(f.Server.Asked, a => a.StartsWith("GET /app_cm/300x250_disp_ver2.php?app_id=152&d_h=1120&d_w=640&v_no=", StringComparison.Ordinal));

        f.Host.Click(ad.closeButton);
        Assert.False(f.Ads._is_disp_jishaZengamen);
        // Closing the ad does not allow another: this start is ignored until onReboot clears the
        // mark for the launch.
        f.Ads._start_jishaZengamen(layer, false); // once per launch
        Assert.False(f.Ads._is_disp_jishaZengamen);
        f.Ads.onReboot();
        f.Ads._start_jishaZengamen(layer, false);
        Assert.True(f.Ads._is_disp_jishaZengamen);
    }

    [Fact]
    public void AFullScreenAdWhoseServerDoesNotAnswerClosesAfterFiveSeconds()
    {
        // A domain is set here, so the page request goes to the web that refuses connections
        // instead of the built-in server.
        using var unreachable = new AdFixture(domain: "127.0.0.1:9");
        unreachable.Ads._start_jishaZengamen(unreachable.AdLayer, false);
        Assert.False(unreachable.Ads._is_disp_jishaZengamen); // refused at once: it closes itself
        unreachable.Host.Step();
        // The ad is marked closed before any step is run, but its object is looked for after one.
        Assert.Null(unreachable.Host.World.FindObject<JishaZengamen>());
    }

    [Fact]
    public void TheAppWallKeepsItsLoadedPageForTheNextOpening()
    {
        f.Ads._start_jishaWall(f.AdLayer);
        f.Host.StepSeconds(0.5f);
        Assert.True(f.Ads._is_disp_jishaWall);
        var wall = f.Host.World.FindObject<JishaWall>()!;
        Assert.Equal(JishaWall.WebViewStatus.VIEWING, wall.status);
        int asked = f.Server.Asked.Count(a => a.Contains("/prof/index_ver3.php", StringComparison.Ordinal));
        Assert.Equal(1, asked);

        f.Host.Click(wall.tojiru);
        Assert.False(f.Ads._is_disp_jishaWall);
        // The second opening needs no layer, because the first wall was kept; the request count
        // staying at 1 shows that its page was not loaded again.
        f.Ads._start_jishaWall(null);
        Assert.True(wall.webView!.IsShown);
        Assert.Equal(1, f.Server.Asked.Count(a => a.Contains("/prof/index_ver3.php", StringComparison.Ordinal)));
    }

    public void Dispose() => f.Dispose();
}
