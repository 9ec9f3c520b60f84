namespace Duruzu.StandIns.ContentServer;

/// <summary>
/// The pages of the built-in server: the maker's own full-screen ad (300 × 250), the app wall (620 × 1000), the web
/// footer and header (640 × 100) and the web rectangle (600 × 500). Everything advertised is invented. The pages are
/// plain: blocks, rows, headings, paragraphs, buttons and pictures of the game's own drawings (by file name under
/// "/img/"), with a few inline styles, so that our web view draws them as they are meant to look. Their buttons lead
/// to the store page, an outside address that a tap hands to the platform rather than loading it in the ad.
/// </summary>
public static class ContentPages
{
    const string Navy = "#0F204A", Pink = "#F42867", Sea = "#3FB6EA", Shallows = "#A5F0F7", Paper = "#FFFDF5";

    static string Page(string title, float viewport, string background, string body) =>
        "<!DOCTYPE html><html lang=\"ja\"><head><meta charset=\"utf-8\">"
        + $"<meta name=\"viewport\" content=\"width={viewport}\"><title>{title}</title></head>"
        + $"<body style=\"background:{background};color:{Navy}\">{body}</body></html>";

    static string Img(string drawing, float width) => $"<img src=\"/img/{drawing}.svg\" width=\"{width}\" alt=\"\">";

    /// <summary>The maker's own full-screen ad: a new game of the maker's, 300 × 250.</summary>
    public static string OwnAd() => Page("新作のお知らせ", 300, Shallows, $"""
        <div style="height:8"></div>
        <div class="panel" style="height:234">
          <h3 style="color:{Pink};font-size:15">新作アプリ</h3>
          <div class="row">{Img("InterFish3a", 92)}<div style="text-align:left"><h3 style="font-size:17">ぷかぷか金魚すくい</h3>
            <p style="font-size:12;color:#16306B">夏祭りの金魚をすくって、育てよう！</p></div></div>
          <a class="button" style="font-size:15" href="/zw-zedu">あそんでみる</a>
        </div>
        """);

    static readonly (string Name, string Line, string Icon)[] Apps =
    [
        ("ぷかぷか金魚すくい", "夏祭りの金魚をすくって育てよう", "InterFish3a"),
        ("ペンギン温泉", "ペンギンたちの湯けむり旅館", "アデリーペンギン_子a"),
        ("くらげの灯台", "光るくらげで夜の海を照らそう", "ミズクラゲa"),
        ("カニカニ市場", "港の市場をにぎやかに", "ズワイガニa"),
        ("海の郵便屋さん", "イルカと届けるお手紙の旅", "イルカa"),
        ("サンゴの島づくり", "小さな島にサンゴの森を", "カクレクマノミa"),
    ];

    /// <summary>The app wall: the maker's other apps in a list, 620 × 1000.</summary>
    public static string AppWall()
    {
        var rows = string.Concat(Apps.Select(a => $"""
            <div class="panel"><div class="row">{Img(a.Icon, 96)}
              <div style="text-align:left"><h3 style="font-size:27">{a.Name}</h3><p style="font-size:17;color:#16306B">{a.Line}</p></div>
              <a class="button" style="font-size:22" href="/zw-zedu">無料</a></div></div>
            """));
        return Page("おすすめアプリ", 620, Sea, $"""
            <div style="height:4"></div>
            <h2 style="font-size:26">ほかにも遊べるゲームがいっぱい！</h2>
            {rows}
            <p style="color:{Paper};font-size:17">どれも無料で遊べます</p>
            """);
    }

    /// <summary>A web banner of an invented drink, 640 × 100 (footer or header).</summary>
    public static string WebBanner(bool footer) => Page(footer ? "フッター広告" : "ヘッダー広告", 640, "#FFF5D6", $"""
        <div class="row" style="height:100">{Img("ハリセンボンa", 96)}
          <div style="text-align:center"><h2 style="color:{Pink};font-size:30">ぷくぷくソーダ 新発売</h2><p style="font-size:16">海のしゅわしゅわ、ひとくちどうぞ</p></div>
          {Img("ad_soda", 60)}</div>
        """);

    /// <summary>A web rectangle of the same drink, 600 × 500.</summary>
    public static string WebRectangle() => Page("広告", 600, Shallows, $"""
        <div style="height:14"></div>
        <div class="panel" style="height:472">
          <h1>新発売</h1>
          <div class="row">{Img("ad_soda", 110)}{Img("ハリセンボンa", 190)}</div>
          <h2 style="color:{Pink};font-size:38">ぷくぷくソーダ</h2>
          <p style="font-size:19;color:#16306B">海のしゅわしゅわ、ひとくちどうぞ</p>
          <a class="button" style="font-size:22" href="/zw-zedu">くわしくみる</a>
        </div>
        """);

    /// <summary>A short page of the game's own, for the review, contact and store addresses.</summary>
    public static string Notice(string title, string text) => Page(title, 640, Shallows, $"""
        <div style="height:40"></div>
        <div class="panel">
          <h1>{title}</h1>
          {Img("カクレクマノミa", 200)}
          <p style="font-size:22">{text}</p>
        </div>
        """);
}
