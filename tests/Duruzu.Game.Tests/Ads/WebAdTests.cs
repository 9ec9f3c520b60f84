/*
 * Drives the game's own web ads and the web view under them through a headless host, with a
 * recorded server standing at the other end. The first class sets both ad providers to WebView,
 * then follows the footer and rectangle ads from loading to viewing, showing, closing, pausing and
 * reloading, and checks the built-in pages they draw. The second covers which addresses may leave
 * the game and how a view reports a load. xUnit builds a new instance of the class for each test
 * case, so fixtures are not shared between cases, and waiting is done by stepping the host.
 */
using Duruzu.Engine;
using Duruzu.Game.Ads;
using Duruzu.StandIns.WebView;

namespace Duruzu.Game.Tests.Ads;

public class WebAdTests : IDisposable
{
    /// <summary>
    /// The providers are chosen on the world's own statics inside the prepare callback; the tests
    /// below count on adFooter and adMRec existing because of it.
    /// </summary>
    readonly AdFixture f = new(prepare: world =>
    {
        var choice = world.Statics<AdProviderChoice>();
        choice.BannerAdProvider = BannerAdProvider.WebView;
        choice.RectanAdProvider = RectanAdProvider.WebView;
    }, art: true);

    [Fact]
    public void TheOwnWebAdsLoadTheBuiltInPagesAndShowOnceTheirBlocklistIsIn()
    {
        f.Host.StepUntil(() => f.Ads.IsReadyFooter && f.Ads.IsReadyRectan, 5, "web ads viewing");
        var footer = WebViewAd.Instance.adFooter!;
        Assert.StartsWith("http:///ad/zedu/zedu_fotter.php?app_id=152&c_h=", footer.my_url);
        Assert.Contains("&s_h=1120&s_w=640&d_h=", footer.my_url);
        Assert.Contains("&width=600&v_no=", WebViewAd.Instance.adMRec!.my_url);
        // Ready and shown are separate states: the footer has finished loading here, yet its view
        // stays hidden until ShowFooter.
        Assert.False(footer.webview!.IsShown);

        f.Ads.ShowFooter();
        Assert.True(footer.webview.IsShown);
        f.Ads.CloseFooter();
        Assert.False(footer.webview.IsShown);

        // The blocklist download is kept for the next launch and names fragments a tapped ad may not open.
        var prefs = f.Host.Preferences;
        // The stored keys count from 1, so a length of 2 means ng_list1 and ng_list2.
        Assert.Equal(2, prefs.GetInt("ng_list_length"));
        // Rebuilds the list with awkward entries. An empty string occurs in any address, so the
        // fine page below would be blocked if the empty entry counted as a match. The second
        // fragment is wrapped in a space and a line break, which none of the addresses contain, so
        // it can match only once trimmed.
        var next = new WebAd { ngList = ["", .. new[] { prefs.GetString("ng_list1"), " " + prefs.GetString("ng_list2") + "\r\n" }] };
        Assert.True(next.IsBlocked("https://ng.example.invalid/page"));
        Assert.True(next.IsBlocked("http://example.invalid/ad_ng/x"));
        Assert.False(next.IsBlocked("https://example.invalid/fine"));
    }

    [Fact]
    public void AFooterAskedForWhileItLoadsShowsAtOnceAndAPausedOneStaysHidden()
    {
        f.Host.Step();
        var footer = WebViewAd.Instance.adFooter!;
        // The pause comes before the request to show, so _start has to leave the view hidden.
        footer._chudan();
        footer._start(null);
        Assert.False(footer.webview!.IsShown);
        // After _stop the earlier request no longer counts: reloading and lifting the pause with
        // _adActive do not bring the ad up by themselves. It takes the new _start below.
        footer._stop();
        footer._reload();
        footer._adActive();
        // Makes sure the ad is not viewing yet; otherwise the last assertion would not prove that
        // a footer can show while it loads.
        Assert.NotEqual(WebAd.VIEWING, footer.status);
        Assert.False(footer.webview.IsShown);
        footer._start(null);
        Assert.True(footer.webview.IsShown);
    }

    [Fact]
    public void AShownAdReloadsEverySixtySeconds()
    {
        f.Host.StepUntil(() => f.Ads.IsReadyFooter, 5, "footer viewing");
        f.Ads.ShowFooter();
        int asked() => f.Server.Asked.Count(a => a.Contains("zedu_fotter", StringComparison.Ordinal));
        // The first load has already asked for the page, so the reload is measured as a difference
        // from this count.
        int before = asked();
        // One second past the interval: long enough for one reload, too short for a second at 120
        // seconds.
        f.Host.StepSeconds(61);
        Assert.Equal(before + 1, asked());
    }

    /// <summary>
    /// Each built-in page in an area of its size: every picture it names is one of the game's drawings and is drawn,
    /// every link is a tap target, and nothing drawn reaches past the area's edges.
    /// </summary>
    [Fact]
    public void TappingTheButtonOfAShownWebAdLeavesTheAdShowingAndOpensNothingOffTheMachine()
    {
        f.Host.StepUntil(() => f.Ads.IsReadyRectan, 5, "rectangle viewing");
        var target = Duruzu.Game.Ui.Kit.Group("Target", 600, 500);
        f.Ads.ShowRectan(target);
        f.Host.Step();
        var rect = WebViewAd.Instance.adMRec!;
        // Single also asserts that the rectangle's page holds exactly one link.
        var button = Below(((StandInWebView)rect.webview!).Content).Single(n => n.Name == "Link");
        f.Host.Click(button);
        // Leaves time for a late reaction to the tap, so the checks below cover more than the
        // frame of the click.
        f.Host.StepSeconds(1);
        Assert.Equal(WebAd.VIEWING, rect.status);
        Assert.True(rect.webview.IsShown);
        Assert.Empty(f.Host.OpenedUrls);
    }

    /// <summary>
    /// Walks the tree depth first without the starting node, a parent coming before its children:
    /// if n holds a and c, and a holds b, the result is a, b, c.
    /// </summary>
    static IEnumerable<Node> Below(Node n) => n.Children.SelectMany(c => Below(c).Prepend(c));

    /// <summary>
    /// A row gives the page, the area's width and height, then the pictures and links expected. The
    /// profile page, for instance, must draw 6 of both in 620 by 1000.
    /// </summary>
    [Theory]
    [InlineData("/app_cm/300x250_disp_ver2.php", 600, 500, 1, 1)]
    [InlineData("/prof/index_ver3.php", 620, 1000, 6, 6)]
    [InlineData("/ad/zedu/zedu_fotter.php", 640, 100, 2, 0)]
    [InlineData("/ad/zedu/zedu_600_500.php", 600, 500, 2, 1)]
    [InlineData("/api_v1/review.php", 640, 900, 1, 0)]
    public void TheBuiltInPagesDrawTheirPicturesAndLinksInsideTheirArea(string path, float width, float height, int pictures, int links)
    {
        var area = Duruzu.Game.Ui.Kit.Group("Area", width, height);
        var view = (StandInWebView)WebViewSlot.Make(area)!;
        bool done = false;
        // Subscribed before Load, so that a page finishing early is not missed.
        view.PageFinished += _ => done = true;
        view.Load("http://" + path);
        f.Host.StepUntil(() => done, 2, "page drawn");

        var all = Below(view.Content).ToList();
        // A picture counts only with a sprite in place, so a drawing that cannot be found makes
        // the number fall short.
        Assert.Equal(pictures, all.Count(n => n.Name == "Picture" && n.Get<Engine.Drawing.Image>()?.Sprite is not null));
        Assert.Equal(links, all.Count(n => n.Name == "Link"));
        // A button's caption is drawn at the page's size: its box leaves it room, however small the type.
        foreach (var caption in all.Where(n => n.Name == "Link").SelectMany(Below).Select(n => n.Get<Engine.Drawing.Label>()).OfType<Engine.Drawing.Label>())
            Assert.True(caption.FitScale() > 0.99f, $"the caption {caption.Text} is shrunk to {caption.FitScale()}");
        var bounds = view.Content.Require<Engine.Drawing.UiRect>().WorldBounds;
        foreach (var n in all.Where(n => n.Get<Engine.Drawing.Image>() is not null || n.Get<Engine.Drawing.Label>() is not null))
        {
            // The PageBack node is exempt from the edge check.
            if (n.Name == "PageBack") continue;
            var c = n.Require<Engine.Drawing.UiRect>().WorldBounds;
            // Half a unit of slack absorbs rounding: with a right edge at 300, a node ending at
            // 300.4 passes and one at 300.6 fails.
            Assert.True(c.Min.X >= bounds.Min.X - 0.5f && c.Max.X <= bounds.Max.X + 0.5f && c.Min.Y >= bounds.Min.Y - 0.5f && c.Max.Y <= bounds.Max.Y + 0.5f,
                $"{n.Name} at {c} leaves the area {bounds}");
        }
    }

    public void Dispose() => f.Dispose();
}

public class WebViewTests : IDisposable
{
    readonly AdFixture f = new(art: true);

    /// <summary>
    /// Both checks and the actual opening must agree for an address: only the http and https rows
    /// pass, while other schemes and a path without a scheme are refused.
    /// </summary>
    [Theory]
    [InlineData("https://example.invalid/a", true), InlineData("http://example.invalid/", true)]
    [InlineData("file:///etc/passwd", false), InlineData("javascript:alert(1)", false), InlineData("ms-settings:", false)]
    [InlineData("/relative/page", false), InlineData("intent://x#Intent;end", false)]
    public void OnlyPlainWebAddressesLeaveTheGame(string url, bool openable)
    {
        Assert.Equal(openable, OutsideLinks.IsOpenable(url));
        Assert.Equal(openable, OutsideLinks.IsLoadable(url));
        // Open's effect is read from the addresses the host recorded, so a refused one must leave
        // no entry there.
        OutsideLinks.Open(f.Host.World, url);
        Assert.Equal(openable, f.Host.OpenedUrls.Contains(url));
    }

    [Fact]
    public void AWebViewDrawsAPageAndRefusesLocalFiles()
    {
        var area = Duruzu.Game.Ui.Kit.Group("Area", 620, 1000);
        var view = (StandInWebView)WebViewSlot.Make(area)!;
        var events = new List<string>();
        view.PageStarted += u => events.Add("started " + u);
        view.PageFinished += c => events.Add("finished " + c);
        view.PageError += e => events.Add("error");

        view.Load("file:///etc/passwd");
        // No step lies between Load and this check, so a refusal is reported within the call
        // itself, after the started event.
        Assert.Equal(["started file:///etc/passwd", "error"], events);
        Assert.DoesNotContain(f.Server.Asked, a => a.Contains("passwd", StringComparison.Ordinal));

        events.Clear();
        view.Load("http:///prof/index_ver3.php?app_id=152");
        // The list was cleared, so two events mean started and then finished; an error in second
        // place would fail the next assertion.
        f.Host.StepUntil(() => events.Count == 2, 2, "page loaded");
        Assert.Equal("finished 200", events[1]);
        Assert.NotEmpty(view.Content.Children);
    }

    public void Dispose() => f.Dispose();
}
