/*
 * Shows a web page of apps inside a skinned frame and keeps it between openings. _start makes the
 * web view on first use and either shows the page already loaded or requests it under a 5 s limit.
 * The page events and onFrame then move status to VIEWING or FAILED. _stop hides the wall but
 * leaves status alone, which is how a loaded page is found again next time.
 */
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Services;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Ads;

/// <summary>
/// The app wall: a 620 × 1000 page of the maker's other apps behind a skin of three pictures. A loaded page is kept
/// and shown again at once on the next opening; a failed one stays empty until the player closes the wall.
/// </summary>
public sealed class JishaWall : Component
{
    /// <summary>
    /// LOADING ends in VIEWING or FAILED. Only VIEWING spares the next _start a new request; after
    /// a failure, or a close during loading, the page is asked for again.
    /// </summary>
    public enum WebViewStatus { IDLE = 0, LOADING = 1, VIEWING = 2, FAILED = 3 }

    const float TimeoutSec = 5;
    public const string Path = "/prof/index_ver3.php";

    public Node tojiru = null!, logo = null!, haikei = null!, pageArea = null!;
    public IInAppWebView? webView;
    public WebViewStatus status;
    float timer;
    bool _isStart;

    public bool isStart => _isStart;

    /// <summary>
    /// The width and height sent are those of the pageArea node made in Create, so change them
    /// together.
    /// </summary>
    public static string PageUrl(string platform) =>
        "http://" + MainEngine.Domain + Path + "?app_id=" + MainEngine.AppID + "&v_no=" + QueryText.Escape(MainEngine.AppVersion)
        + "&width=620&height=1000&platform=" + QueryText.Escape(platform);

    public static JishaWall Create()
    {
        var root = Kit.Group("JishaWall", 640, 1120);
        // The ground reaches the edges of the tallest window (1420), so no bar shows above or below it.
        var bg = Kit.Picture("wall_haikei", 640, 1420, "haikei");
        bg.Require<Image>().HitTarget = true;
        var title = Kit.Picture("wall_rogo_jisya", 360, 90, "logo")
            .With(Kit.OutlinedText("おすすめアプリ", 30, 260, 50, name: "Title"));
        var close = Kit.Picture("wall_botan_tojiru", 100, 100, "tojiru");
        close.Require<Image>().HitTarget = true;
        var area = Kit.Group("webView", 620, 1000);
        root.With(bg, area.At(0, -50), title.At(-80, 505), close.At(255, 505));
        root.SetActive(false);
        var wall = root.Add<JishaWall>();
        (wall.haikei, wall.logo, wall.tojiru, wall.pageArea) = (bg, title, close, area);
        root.KeepAlive();
        return wall;
    }

    /// <summary>
    /// An empty name leaves the current picture in place, so a skin may replace just some of the
    /// three.
    /// </summary>
    public void setSkin(string background, string button, string title)
    {
        if (background.Length > 0) haikei.Require<Image>().SpriteName = background;
        if (button.Length > 0) tojiru.Require<Image>().SpriteName = button;
        if (title.Length > 0) logo.Require<Image>().SpriteName = title;
    }

    protected override void onEnabled()
    {
        MyClickManager.Instance.addEventListener(tojiru, OnCloseButton);
        if (webView is null) return;
        webView.PageStarted += OnPageStarted;
        webView.PageFinished += OnPageFinished;
        webView.PageError += OnPageError;
    }

    protected override void onDisabled()
    {
        MyClickManager.Instance.removeEventListener(tojiru);
        if (webView is null) return;
        webView.PageStarted -= OnPageStarted;
        webView.PageFinished -= OnPageFinished;
        webView.PageError -= OnPageError;
    }

    public void _start()
    {
        _isStart = true;
        // The web view has to exist before the node is made active, because onEnabled subscribes
        // to its events only if it is there. It starts hidden, and is shown once a page has
        // finished.
        if (webView is null)
        {
            webView = WebViewSlot.Make(pageArea);
            webView?.Hide();
        }
        Node.SetActive(true);
        if (status == WebViewStatus.VIEWING) { webView?.Show(); return; }
        timer = 0;
        status = WebViewStatus.LOADING;
        string url = PageUrl(AdPlatform.Value);
        World.Log.Info("[JishaWall]: Webviewリクエストスタート \nURL:" + url);
        // With no web view there is nothing to wait for, so the wall opens empty and can still be
        // closed.
        if (webView is null) status = WebViewStatus.FAILED;
        else webView.Load(url);
    }

    protected override void onFrame()
    {
        if (status != WebViewStatus.LOADING) return;
        // Counts frame time since _start. At 5 s the load is stopped, but the wall stays open with
        // its close button.
        timer += World.Time.DeltaTime;
        if (timer < TimeoutSec) return;
        status = WebViewStatus.FAILED;
        webView?.Stop();
        World.Log.Info("[JishaWall]: タイムアウトしました");
    }

    void OnPageFinished(int code)
    {
        // HTTP error answers also arrive as finished pages: 404 counts as a failure, 200 goes on
        // to be shown.
        if (code is >= 400 and <= 599) { status = WebViewStatus.FAILED; return; }
        if (status == WebViewStatus.VIEWING) return;
        World.Log.Info("[JishaWall]: Webviewリクエストが成功しました \nURL:" + webView?.CurrentUrl);
        status = WebViewStatus.VIEWING;
        webView?.Show();
    }

    void OnPageError(string error)
    {
        World.Log.Info("[JishaWall]: Webviewリクエストが失敗しました: " + error + "\nURL:" + webView?.CurrentUrl);
        // Remembered before status is overwritten: an error on a page already shown goes back to
        // the previous one, while an error during the first load just stops it. Either way the
        // next opening loads afresh.
        bool wasViewing = status == WebViewStatus.VIEWING;
        status = WebViewStatus.FAILED;
        if (wasViewing) webView?.GoBack();
        else webView?.Stop();
    }

    void OnPageStarted(string url)
    {
        World.Log.Info("[JishaWall]: JishaWall...OnDidStartLoadEvent!!\nURL:" + url);
        // During LOADING this is the wall's own page starting. Once VIEWING, it is a link being
        // followed, which is opened outside while the load inside the wall is stopped.
        if (status != WebViewStatus.VIEWING) return;
        World.Log.Info("[JishaWall]: ジャンプします");
        OutsideLinks.Open(World, url);
        webView?.Stop();
    }

    public void OnCloseButton(MouseEvent e) => _stop();

    public void _stop()
    {
        _isStart = false;
        webView?.Hide();
        webView?.Stop();
        Node.SetActive(false);
        AdManager.Instance.UnhideAds();
    }

    protected override void onDestroyed() => webView?.Destroy();
}
