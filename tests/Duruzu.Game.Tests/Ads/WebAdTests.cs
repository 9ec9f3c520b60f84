using Duruzu.Engine;
using Duruzu.Game.Ads;
using Duruzu.StandIns.WebView;

namespace Duruzu.Game.Tests.Ads;

public class WebAdTests : IDisposable
{
    readonly AdFixture f = new(prepare: world =>
    {
        var choice = world.Statics<AdProviderChoice>();
        choice.BannerAdProvider = BannerAdProvider.WebView;
        choice.RectanAdProvider = RectanAdProvider.WebView;
    });

    [Fact]
    public void TheOwnWebAdsLoadTheBuiltInPagesAndShowOnceTheirBlocklistIsIn()
    {
        f.Host.StepUntil(() => f.Ads.IsReadyFooter && f.Ads.IsReadyRectan, 5, "web ads viewing");
        var footer = WebViewAd.Instance.adFooter!;
        Assert.StartsWith("http:///ad/zedu/zedu_fotter.php?app_id=152&c_h=", footer.my_url);
        Assert.Contains("&s_h=1120&s_w=640&d_h=", footer.my_url);
        Assert.Contains("&width=600&v_no=", WebViewAd.Instance.adMRec!.my_url);
        Assert.False(footer.webview!.IsShown);

        f.Ads.ShowFooter();
        Assert.True(footer.webview.IsShown);
        f.Ads.CloseFooter();
        Assert.False(footer.webview.IsShown);

        // The blocklist download is kept for the next launch and names fragments a tapped ad may not open.
        var prefs = f.Host.Preferences;
        Assert.Equal(2, prefs.GetInt("ng_list_length"));
        var next = new WebAd { ngList = ["", .. new[] { prefs.GetString("ng_list1"), " " + prefs.GetString("ng_list2") + "\r\n" }] };
        Assert.True(next.IsBlocked("https://ng.example.invalid/page"));
        Assert.True(next.IsBlocked("http://example.invalid/ad_ng/x"));
        Assert.False(next.IsBlocked("https://example.invalid/fine"));
    }

    [Fact]
    public void AShownAdReloadsEverySixtySeconds()
    {
        f.Host.StepUntil(() => f.Ads.IsReadyFooter, 5, "footer viewing");
        f.Ads.ShowFooter();
        int asked() => f.Server.Asked.Count(a => a.Contains("zedu_fotter", StringComparison.Ordinal));
        int before = asked();
        f.Host.StepSeconds(61);
        Assert.Equal(before + 1, asked());
    }

    public void Dispose() => f.Dispose();
}

public class WebViewTests : IDisposable
{
    readonly AdFixture f = new();

    [Theory]
    [InlineData("https://example.invalid/a", true), InlineData("http://example.invalid/", true)]
    [InlineData("file:///etc/passwd", false), InlineData("javascript:alert(1)", false), InlineData("ms-settings:", false)]
    [InlineData("/relative/page", false), InlineData("intent://x#Intent;end", false)]
    public void OnlyPlainWebAddressesLeaveTheGame(string url, bool openable)
    {
        Assert.Equal(openable, OutsideLinks.IsOpenable(url));
        Assert.Equal(openable, OutsideLinks.IsLoadable(url));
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
        Assert.Equal(["started file:///etc/passwd", "error"], events);
        Assert.DoesNotContain(f.Server.Asked, a => a.Contains("passwd", StringComparison.Ordinal));

        events.Clear();
        view.Load("http:///prof/index_ver3.php?app_id=152");
        f.Host.StepUntil(() => events.Count == 2, 2, "page loaded");
        Assert.Equal("finished 200", events[1]);
        Assert.NotEmpty(view.Content.Children);
    }

    public void Dispose() => f.Dispose();
}
