/*
 * Answers web requests from memory, without touching the network. BuiltInWeb passes Answer the
 * addresses that have no host; Answer has Split cut the address into path and query, logs the
 * request, then picks a fixed or computed reply by path. The log and the user counter are the
 * state kept between requests, and both start afresh with a new instance.
 */
using System.Globalization;
using Duruzu.Engine.Platform;
using Duruzu.Engine.Web;

namespace Duruzu.StandIns.ContentServer;

/// <summary>
/// The maker's content and app-API server, in process: the ad-unit ids, the two service switches (both "0"), the
/// pings and events, the push-token endpoint, the link blocklist, the own-ad pages, the app API and the outside
/// pages. It keeps a log of the paths it was asked for.
/// </summary>
public sealed class BuiltInContentServer(IWallClock clock)
{
    public const string InterstitialUnit = "builtin-interstitial";
    public const string RewardedUnit = "builtin-rewarded";
    public const string BannerUnit = "builtin-banner";
    public const string RectangleUnit = "builtin-rectangle";

    readonly List<string> asked = [];
    /// <summary>
    /// Raised with Interlocked before use, so the first new id is "local-000001". A caller that
    /// sends a non-empty zw_user_id gets it back and leaves the counter alone.
    /// </summary>
    int users;

    /// <summary>Every address asked for, in order.</summary>
    public IReadOnlyList<string> Asked => asked;

    public ServerReply Answer(WebRequest request)
    {
        var (path, query) = Split(request.Url);
        // Logged before the path is matched, so requests that end in 404 appear too. The query is
        // written in its decoded form.
        lock (asked) asked.Add(request.Method + " " + path + (query.Count > 0 ? "?" + string.Join("&", query.Select(p => p.Key + "=" + p.Value)) : ""));
        // The match is exact and case-sensitive, and neither method nor host plays a part: GET and
        // POST to one path get the same reply.
        return path switch
        {
            "/api_v1/get_admob_medi.php" => ServerReply.Text(
                $"admb_in_and={InterstitialUnit}&admb_re_and={RewardedUnit}&admb_ban_and={BannerUnit}&admb_rec_and={RectangleUnit}"),
            "/tenjin/get_tenjin_stat.php" or "/firebase/get_firebase_stat.php" => ServerReply.Text("0"),
            "/install/zedu_install.php" or "/api_v1/send_event_ver2.php" or "/api/v1/firebase_token" => ServerReply.Text("OK"),
            "/api_v1/ad_ng_list.php" => ServerReply.Text("ng.example.invalid/\r\n/ad_ng/\r\n"),
            "/app_cm/300x250_disp_ver2.php" => ServerReply.Html(ContentPages.OwnAd()),
            "/prof/index_ver3.php" => ServerReply.Html(ContentPages.AppWall()),
            "/ad/zedu/zedu_fotter.php" => ServerReply.Html(ContentPages.WebBanner(footer: true)),
            "/ad/zedu/zedu_header.php" => ServerReply.Html(ContentPages.WebBanner(footer: false)),
            "/ad/zedu/zedu_600_500.php" => ServerReply.Html(ContentPages.WebRectangle()),
            "/api_v1/review.php" => ServerReply.Html(ContentPages.Notice("レビューのお願い", "いつも遊んでくれてありがとう！この画面はゲームの中だけで開くページです。")),
            "/api_v1/toiawase.php" => ServerReply.Html(ContentPages.Notice("お問い合わせ", "お問い合わせはこの端末の中では受け付けていません。")),
            "/zw-zedu" => ServerReply.Html(ContentPages.Notice("duruzu", "小さな水族館を育てるゲームです。")),
            "/api_v1/get_time.php" => ServerReply.Text("result=OK1&time=" + Now()),
            "/api_v1/app_launch.php" => ServerReply.Text("result=OK1&zw_user_id=" + UserId(query) + "&time=" + Now() + "&send_debug=0"),
            "/api_v1/send_debug_data.php" => ServerReply.Text("result=OK1"),
            _ => ServerReply.NotFound(),
        };
    }

    /// <summary>
    /// Whole Unix seconds; DateTimeOffset reads a clock value not marked as UTC as local time.
    /// </summary>
    string Now() => new DateTimeOffset(clock.Now).ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture);

    /// <summary>The id the caller already has, or a new one.</summary>
    string UserId(IReadOnlyDictionary<string, string> query) =>
        query.TryGetValue("zw_user_id", out var known) && known.Length > 0 ? known
            : "local-" + Interlocked.Increment(ref users).ToString("D6", CultureInfo.InvariantCulture);

    /// <summary>The path and the decoded query of an address.</summary>
    public static (string Path, IReadOnlyDictionary<string, string> Query) Split(string url)
    {
        int start = url.IndexOf("://", StringComparison.Ordinal);
        string rest = start < 0 ? url : url[(start + 3)..];
        int slash = rest.IndexOf('/');
        rest = slash < 0 ? "/" : rest[slash..];
        int q = rest.IndexOf('?');
        var query = new Dictionary<string, string>(StringComparer.Ordinal);
        if (q < 0) return (rest, query);
        foreach (var item in rest[(q + 1)..].Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            // Splits at the first '=', so "a=b=c" gives "b=c" for a. Decoding comes after the
            // cuts, so an escaped & or = stays inside its value; a '+' is not turned into a space.
            int eq = item.IndexOf('=');
            string key = Uri.UnescapeDataString(eq < 0 ? item : item[..eq]);
            // The first of duplicate keys wins, and a key without '=' gets an empty value.
            query.TryAdd(key, eq < 0 ? "" : Uri.UnescapeDataString(item[(eq + 1)..]));
        }
        return (rest[..q], query);
    }
}
