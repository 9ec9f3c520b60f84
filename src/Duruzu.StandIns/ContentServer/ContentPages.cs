namespace Duruzu.StandIns.ContentServer;

/// <summary>
/// The pages of the built-in server: the maker's own full-screen ad (300 × 250), the app wall (620 × 1000), the web
/// footer and header (640 × 100) and the web rectangle (600 × 500). Everything advertised is invented, and every
/// picture is inline, so a page needs nothing from outside.
/// </summary>
public static class ContentPages
{
    const string Style = """
        *{box-sizing:border-box;margin:0;padding:0}
        html,body{width:100%;height:100%;overflow:hidden;font-family:"M PLUS 1","MotoyaLMaru",sans-serif;font-weight:800;color:#0F204A}
        body{background:linear-gradient(#A5F0F7,#3FB6EA);position:relative}
        .panel{background:#FFFDF5;border:4px solid #0F204A;border-radius:22px;box-shadow:0 6px 0 #16306B}
        .ribbon{background:#F42867;color:#FFFDF5;border:4px solid #0F204A;border-radius:14px;padding:4px 18px;display:inline-block;
          text-shadow:-2px 0 #0F204A,2px 0 #0F204A,0 -2px #0F204A,0 2px #0F204A}
        .button{display:inline-block;background:#FCEE21;border:4px solid #0F204A;border-radius:18px;box-shadow:0 5px 0 #0F204A;padding:6px 22px;color:#0F204A;text-decoration:none}
        .small{font-weight:700;font-size:13px;color:#16306B}
        .bubbles i{position:absolute;bottom:-20px;border-radius:50%;border:2px solid #FFFDF5;opacity:.7;animation:rise 5s linear infinite}
        @keyframes rise{to{transform:translateY(-1100px)}}
        """;

    static string Page(string title, string body, string extraStyle = "") =>
        $"<!DOCTYPE html><html lang=\"ja\"><head><meta charset=\"utf-8\"><meta name=\"viewport\" content=\"width=device-width\">"
        + $"<title>{title}</title><style>{Style}{extraStyle}</style></head><body>{body}</body></html>";

    /// <summary>The maker's own full-screen ad: a new game of the maker's, 300 × 250.</summary>
    public static string OwnAd() => Page("新作のお知らせ", $"""
        {PageArt.Bubbles()}
        <div class="panel" style="position:absolute;left:10px;top:10px;width:280px;height:230px;text-align:center;padding-top:10px">
          <div class="ribbon" style="font-size:16px">新作アプリ</div>
          <div style="margin-top:6px">{PageArt.Fish(120, "#FCEE21", "#F42867")}</div>
          <div style="font-size:20px;margin-top:2px">ぷかぷか金魚すくい</div>
          <div class="small" style="margin:4px 0 8px">夏祭りの金魚をすくって、育てよう！</div>
          <a class="button" style="font-size:16px" href="#">あそんでみる</a>
        </div>
        """);

    static readonly (string Name, string Line, string Body, string Fin)[] Apps =
    [
        ("ぷかぷか金魚すくい", "夏祭りの金魚をすくって育てよう", "#FCEE21", "#F42867"),
        ("ペンギン温泉", "ペンギンたちの湯けむり旅館", "#FFFDF5", "#34CEDB"),
        ("くらげの灯台", "光るくらげで夜の海を照らそう", "#F7B8E6", "#34CEDB"),
        ("カニカニ市場", "港の市場をにぎやかに", "#F46A3C", "#FCEE21"),
        ("海の郵便屋さん", "イルカと届けるお手紙の旅", "#34CEDB", "#FFFDF5"),
        ("サンゴの島づくり", "小さな島にサンゴの森を", "#F42867", "#FCEE21"),
    ];

    /// <summary>The app wall: the maker's other apps in a list, 620 × 1000.</summary>
    public static string AppWall()
    {
        var rows = string.Concat(Apps.Select(a => $"""
            <div class="panel row">
              <div class="icon">{PageArt.Fish(92, a.Body, a.Fin)}</div>
              <div class="text"><div style="font-size:26px">{a.Name}</div><div class="small" style="font-size:17px;margin-top:4px">{a.Line}</div></div>
              <a class="button" style="font-size:18px" href="#">無料</a>
            </div>
            """));
        return Page("おすすめアプリ", $"""
            {PageArt.Bubbles()}
            <div style="text-align:center;padding:18px 0 8px"><div class="ribbon" style="font-size:30px">おすすめアプリ</div></div>
            <div style="padding:0 20px">{rows}</div>
            <div class="small" style="text-align:center;color:#FFFDF5;margin-top:6px">どれも無料で遊べます</div>
            """, ".row{display:flex;align-items:center;height:130px;margin:12px 0;padding:0 16px}.icon{width:108px}.text{flex:1}");
    }

    /// <summary>A web banner of an invented drink, 640 × 100 (footer or header).</summary>
    public static string WebBanner(bool footer) => Page(footer ? "フッター広告" : "ヘッダー広告", $"""
        <div style="position:absolute;inset:0;background:#FFF5D6;border-{(footer ? "top" : "bottom")}:4px solid #0F204A;display:flex;align-items:center;padding:0 22px">
          <div>{PageArt.Fish(96, "#F4C15B", "#F46A3C", "#FFFDF5")}</div>
          <div style="flex:1;text-align:center">
            <div style="font-size:30px;color:#F42867">ぷくぷくソーダ 新発売</div>
            <div class="small" style="font-size:16px">海のしゅわしゅわ、ひとくちどうぞ</div>
          </div>
          <div>{PageArt.Soda(44)}</div>
        </div>
        """, "body{background:#FFF5D6}");

    /// <summary>A web rectangle of the same drink, 600 × 500.</summary>
    public static string WebRectangle() => Page("広告", $"""
        {PageArt.Bubbles()}
        <div class="panel" style="position:absolute;left:18px;top:18px;width:564px;height:464px;text-align:center;padding-top:22px">
          <div class="ribbon" style="font-size:28px">新発売</div>
          <div style="display:flex;justify-content:center;align-items:flex-end;gap:24px;margin-top:18px">
            {PageArt.Soda(110)}{PageArt.Fish(200, "#F4C15B", "#F46A3C")}
          </div>
          <div style="font-size:38px;color:#F42867;margin-top:10px">ぷくぷくソーダ</div>
          <div class="small" style="font-size:19px;margin:6px 0 14px">海のしゅわしゅわ、ひとくちどうぞ</div>
          <a class="button" style="font-size:22px" href="#">くわしくみる</a>
        </div>
        """);

    /// <summary>A short page of the game's own, for the review, contact and store addresses.</summary>
    public static string Notice(string title, string text) => Page(title, $"""
        {PageArt.Bubbles()}
        <div class="panel" style="margin:40px 24px;padding:26px;text-align:center">
          <div class="ribbon" style="font-size:26px">{title}</div>
          <div style="margin:18px 0">{PageArt.Fish(160, "#34CEDB", "#FCEE21")}</div>
          <div style="font-size:20px;line-height:1.6">{text}</div>
        </div>
        """);
}
