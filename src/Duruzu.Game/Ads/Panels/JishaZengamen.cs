/*
 * Runs a one-shot ad window around a web page. Create builds the nodes and the web view, and
 * _start subscribes to the page events, requests the page and starts the time limit. A good page
 * replaces the loading ball; an error, a timeout or the close button leads to _stop. That releases
 * the web view, destroys the node and raises ClosedCallback, so the object cannot be started
 * again.
 */
using Duruzu.Engine;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Services;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Ads;

/// <summary>
/// The maker's own full-screen ad: a 300 × 250 page of the content server in a frame, shown once per launch on the
/// title. It closes itself when the page fails or does not arrive within 5 s; closing destroys it.
/// </summary>
public sealed class JishaZengamen : Component
{
    public enum WebViewStatus { IDLE = 0, LOADING = 1, VIEWING = 2, FAILED = 3 }

    const float TimeoutSec = 5;
    public const string Path = "/app_cm/300x250_disp_ver2.php";

    public Node closeButton = null!, nowLoading = null!, nowLoading_ball = null!, waku = null!, haikei = null!, adTarget = null!;
    public IInAppWebView? webView;
    Sequence? sequence;
    float timer;
    /// <summary>
    /// True from _start until the page finishes, the time runs out or the window closes; onFrame
    /// counts only while it is set.
    /// </summary>
    bool isTimeOutChecking;
    bool _isStart;
    public WebViewStatus status;

    public bool isStart => _isStart;

    public event Action? StartedCallback;
    public event Action? ClosedCallback;

    public static string PageUrl(string platform) =>
        "http://" + MainEngine.Domain + Path + "?app_id=" + MainEngine.AppID + "&d_h=1120&d_w=640&v_no=" + QueryText.Escape(MainEngine.AppVersion)
        + "&platform=" + QueryText.Escape(platform);

    public static JishaZengamen Create()
    {
        var root = Kit.Group("JishaZengamen", 640, 1120);
        var bg = Kit.Block(Palette.Dim, 1600, 1600, "haikei");
        var target = Kit.Group("adTarget", 600, 500);
        var frame = Kit.Sliced("frame_picture", 630, 530, "waku");
        var ball = Kit.Picture("ad_loading_ball", 60, 60, "nowLoading_ball");
        var loading = Kit.Group("nowLoading", 300, 120).With(ball.At(0, 20),
            Kit.OutlinedText("よみこみ中", 24, 240, 36).At(0, -40));
        var close = Kit.CloseButton();
        root.With(bg, frame, target, loading, close.At(0, -330));
        root.SetActive(false);
        var z = root.Add<JishaZengamen>();
        (z.haikei, z.adTarget, z.waku, z.nowLoading, z.nowLoading_ball, z.closeButton) = (bg, target, frame, loading, ball, close);
        z.Init();
        return z;
    }

    /// <summary>Made: the web view over the target, the loading ball turning, the frame hidden.</summary>
    void Init()
    {
        webView = WebViewSlot.Make(adTarget);
        nowLoading.SetActive(true);
        // Two half turns of 0.5 s make one turn a second. The end angle of -360 looks the same as
        // 0, so the repeat shows no jump.
        sequence = nowLoading_ball.Sequence()
            .Insert(0, nowLoading_ball.RotateTo(-180, 0.5f, Ease.Linear))
            .Insert(0.5f, nowLoading_ball.RotateTo(-360, 0.5f, Ease.Linear))
            .Repeat();
        waku.SetActive(false);
        haikei.SetActive(true);
        // Set at creation, not in _start, so isStart is already true before the page is requested.
        // It turns false once, in _stop.
        _isStart = true;
    }

    protected override void onEnabled() => MyClickManager.Instance.addEventListener(closeButton, OnCloseButton);
    protected override void onDisabled() => MyClickManager.Instance.removeEventListener(closeButton);

    public void _start()
    {
        Node.SetActive(true);
        World.Log.Info("[JishaZengamen]: ******** WebView.setup ******** ");
        // Raised before the web view is checked, so a listener hears the start before the close
        // even when the ad fails at once.
        StartedCallback?.Invoke();
        status = WebViewStatus.LOADING;
        timer = 0;
        isTimeOutChecking = true;
        waku.SetActive(false);
        // Closes at once instead of leaving the loading ball up for the full 5 s.
        if (webView is null) { Fail("****JishaZengamen****Webviewリクエストが失敗しました: no web view"); return; }
        webView.PageStarted += OnPageStarted;
        webView.PageFinished += OnPageFinished;
        webView.PageError += OnPageError;
        World.Log.Info("[JishaZengamen]: ****JishaZengamen****Webviewリクエストスタート");
        webView.Load(PageUrl(AdPlatform.Value));
    }

    protected override void onFrame()
    {
        if (!isTimeOutChecking) return;
        timer += World.Time.DeltaTime;
        if (timer < TimeoutSec) return;
        // Cleared first, so that the limit runs out only once.
        isTimeOutChecking = false;
        webView?.Stop();
        Fail("****JishaZengamen****タイムアウトしました");
    }

    void OnPageFinished(int code)
    {
        isTimeOutChecking = false;
        // Codes 400 to 599 are error pages and close the ad unseen, the frame still being hidden;
        // other codes count as a loaded page.
        if (code is >= 400 and <= 599) { Fail("@@JishaWall★★★" + code + "ロードエラー"); return; }
        World.Log.Info("[JishaZengamen]: ***JishaZengamen*****Webviewリクエストが成功しました ");
        status = WebViewStatus.VIEWING;
        nowLoading.SetActive(false);
        webView?.Show();
        waku.SetActive(true);
    }

    /// <summary>
    /// Closes the ad whether the page was still loading or already on view.
    /// </summary>
    void OnPageError(string error) => Fail("***JishaZengamen*****Webviewリクエストが失敗しました: " + error);

    void OnPageStarted(string url)
    {
        // The first start is the ad page itself and is only logged. A start while VIEWING means
        // the ad was followed: the address opens outside and the load in the frame is stopped.
        if (status != WebViewStatus.VIEWING) { World.Log.Info("[JishaZengamen]: OnPageStarted " + url); return; }
        OutsideLinks.Open(World, url);
        webView?.Stop();
    }

    void Fail(string log)
    {
        World.Log.Info("[JishaZengamen]: " + log);
        status = WebViewStatus.FAILED;
        _stop();
    }

    public void OnCloseButton(MouseEvent e) => _stop();
    public void testMyClickHandler(MouseEvent e) => _stop();
    public void touchedHaikei(MouseEvent e) { }

    public void _stop()
    {
        // Several paths end here, and one may follow another, such as an error after a close. The
        // flag lets just the first through, so ClosedCallback is raised once.
        if (!_isStart) return;
        _isStart = false;
        sequence?.Kill();
        Node.SetActive(false);
        isTimeOutChecking = false;
        if (webView is not null)
        {
            // Handlers come off before the view is destroyed, so no late page event reaches a
            // closed ad.
            webView.PageStarted -= OnPageStarted;
            webView.PageFinished -= OnPageFinished;
            webView.PageError -= OnPageError;
            webView.Hide();
            webView.Destroy();
            webView = null;
        }
        Node.Destroy();
        // Last, so that listeners find the ad already taken down.
        ClosedCallback?.Invoke();
    }
}

/// <summary>The fixed platform value sent with the own ads' pages.</summary>
public static class AdPlatform
{
    public const string Value = "desktop";
}
