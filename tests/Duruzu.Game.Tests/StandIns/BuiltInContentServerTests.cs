/*
 * Checks that the game's web services are answered inside the process when the address has no
 * host. One test runs the services on a headless host whose web transport throws, then looks at
 * what the server was asked and what the game stored. The others hand a single request to a fresh
 * BuiltInContentServer, or a URL to BuiltInWeb.IsHostless, and check the result directly.
 */
using Duruzu.Engine.Hosting;
using Duruzu.Engine.Platform;
using Duruzu.Engine.Web;
using Duruzu.Game.Services;
using Duruzu.Game.Shell;
using Duruzu.Game.State;
using Duruzu.StandIns;
using Duruzu.StandIns.ContentServer;

namespace Duruzu.Game.Tests.StandIns;

public class BuiltInContentServerTests
{
    /// <summary>Fails the test if anything tries the real network.</summary>
    sealed class NoNetwork : IWebRequests
    {
        /// <summary>
        /// Kept as well as the exception, because a service may catch the exception; the list still
        /// shows that the network was tried.
        /// </summary>
        public readonly List<string> Tried = [];
        public IWebRequestHandle Send(WebRequest request)
        {
            // Recorded before the throw, otherwise the list would stay empty.
            Tried.Add(request.Url);
            throw new InvalidOperationException("the network was used: " + request.Url);
        }
    }

    [Fact]
    public void WithNoHostSetTheServicesAreAnsweredInProcessAndNothingLeavesTheMachine()
    {
        // A new folder for each run, so no install flag, user id or token time from an earlier run
        // can satisfy the checks below.
        var folder = Directory.CreateTempSubdirectory("duruzu-builtin-").FullName;
        var network = new NoNetwork();
        var clock = new ManualClock(new DateTime(2026, 4, 1, 9, 0, 0, DateTimeKind.Local));
        var host = new HeadlessHost(new HeadlessOptions { DataFolder = folder, Web = network, Start = clock.Now });
        var server = StandInServices.Install(host.World);
        // A second Install on the same world must give back the first server; a new one would
        // split the record of requests that the test reads from Asked.
        Assert.Same(server, StandInServices.Install(host.World));
        var db = host.World.CreatePersistentNode("SQLManager").Add<SqliteManager>();
        try
        {
            // Set before any service starts, since the settings decide which addresses the
            // requests below go to.
            MainEngine.Settings = GameSettings.Default;
            var ping = host.World.CreatePersistentNode("Root").Add<MyDB>();
            ping.install();
            MyAnalytics.Instance.SendEvent("Launch");
            var attribution = MyAttribution.Instance;
            MyPushNotifications.Instance.Initialize();
            var m = ServerAccessManager.Instance;
            m.Initialize();
            // Both callbacks write here, so null after the wait means that neither ran, and a
            // failure shows as a result other than Success.
            ApiResult? launched = null;
            m.AppLaunchRequest(false, r => launched = r, (r, _) => launched = r);
            // Requests are answered as the host steps, so nothing can be checked until some game
            // time has passed.
            host.StepSeconds(3);

            Assert.Empty(network.Tried);
            Assert.Equal(ApiResult.Success, launched);
            Assert.Equal(1, SysUtil.GetInt("install", 0));
            // The launch call had no earlier id to send from this new folder, and the id now held
            // carries the local- prefix. A known id is kept instead, as the launch test below
            // shows.
            Assert.StartsWith("local-", m.ZWUserId);
            Assert.True(MainStore.Open().data.ContainsKey("System.FCMTokenSentAt"));
            // The tenjin status path answers 0, as PlainAnswers pins, and attribution stays
            // uninitialized although it asked.
            Assert.False(attribution.IsInitialized);
            // Entries read as method, space, path and query. Cutting at the question mark leaves
            // text such as "GET /api_v1/app_launch.php", whatever parameters were sent.
            var paths = server.Asked.Select(a => a.Split('?')[0]).ToList();
            Assert.Contains("GET /install/zedu_install.php", paths);
            Assert.Contains("GET /api_v1/send_event_ver2.php", paths);
            Assert.Contains("GET /tenjin/get_tenjin_stat.php", paths);
            Assert.Contains("POST /api/v1/firebase_token", paths);
            Assert.Contains("GET /api_v1/app_launch.php", paths);
            // Contains would also pass on repeated requests; this proves that the status was asked
            // for just once.
            Assert.Single(paths, p => p == "GET /tenjin/get_tenjin_stat.php");
        }
        finally
        {
            // The database has its file in this folder, and an open file can make the delete fail
            // on some systems, so it is closed first.
            db.Close();
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("/api_v1/get_admob_medi.php", "admb_in_and=builtin-interstitial&admb_re_and=builtin-rewarded&admb_ban_and=builtin-banner&admb_rec_and=builtin-rectangle")]
    [InlineData("/tenjin/get_tenjin_stat.php", "0")]
    [InlineData("/firebase/get_firebase_stat.php", "0")]
    [InlineData("/api_v1/send_debug_data.php", "result=OK1")]
    public void PlainAnswers(string path, string expected)
    {
        var server = new BuiltInContentServer(new ManualClock(DateTime.Now));
        var reply = server.Answer(new WebRequest("GET", "http://" + path + "?app_id=152"));
        Assert.Equal(200, reply.Status);
        Assert.Equal(expected, System.Text.Encoding.UTF8.GetString(reply.Body));
    }

    [Theory]
    [InlineData("/app_cm/300x250_disp_ver2.php", "ぷかぷか金魚すくい")]
    [InlineData("/prof/index_ver3.php", "おすすめアプリ")]
    [InlineData("/ad/zedu/zedu_fotter.php", "ぷくぷくソーダ")]
    [InlineData("/ad/zedu/zedu_header.php", "ぷくぷくソーダ")]
    [InlineData("/ad/zedu/zedu_600_500.php", "くわしくみる")]
    public void TheOwnAdPagesAreWholePagesThatNeedNothingFromOutside(string path, string text)
    {
        var server = new BuiltInContentServer(new ManualClock(DateTime.Now));
        var html = System.Text.Encoding.UTF8.GetString(server.Answer(new WebRequest("GET", "http://" + path)).Body);
        Assert.StartsWith("<!DOCTYPE html>", html);
        Assert.Contains(text, html);
        Assert.DoesNotContain("src=\"http", html);
        Assert.DoesNotContain("url(http", html);
        var doc = new AngleSharp.Html.Parser.HtmlParser().ParseDocument(html);
        // Assert.All passes on an empty list, so the page must first be shown to have images at
        // all.
        Assert.NotEmpty(doc.QuerySelectorAll("img"));
        Assert.All(doc.QuerySelectorAll("img"), img => Assert.StartsWith("/img/", img.GetAttribute("src")));
    }

    /// <summary>
    /// Three slashes in a row mean an empty host, under http and https alike. A loopback address
    /// still names a host, so it is not answered in process.
    /// </summary>
    [Theory]
    [InlineData("http:///install/x.php", true)]
    [InlineData("https:///api_v1/app_launch.php?app_id=152", true)]
    [InlineData("http://127.0.0.1:8080/x", false)]
    [InlineData("https://example.invalid/x", false)]
    public void OnlyAddressesWithoutAHostAreAnsweredInProcess(string url, bool builtIn) => Assert.Equal(builtIn, BuiltInWeb.IsHostless(url));

    [Fact]
    public void TheLaunchCallKeepsAKnownIdAndAnUnknownPathIsNotFound()
    {
        var server = new BuiltInContentServer(new ManualClock(DateTime.Now));
        var known = System.Text.Encoding.UTF8.GetString(server.Answer(new WebRequest("GET", "https:///api_v1/app_launch.php?app_id=152&zw_user_id=abc")).Body);
        // The id sent as zw_user_id comes back unchanged. The check stops at "time=" because the
        // value after it depends on the clock.
        Assert.StartsWith("result=OK1&zw_user_id=abc&time=", known);
        Assert.Equal(404, server.Answer(new WebRequest("GET", "http:///nothing")).Status);
    }
}
