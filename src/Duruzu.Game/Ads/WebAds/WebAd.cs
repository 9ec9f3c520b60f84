using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Services;
using Duruzu.Game.Shell;
using R3;

namespace Duruzu.Game.Ads;

/// <summary>
/// One slot of the own web ads: an ad page of the content server in a web view, reloaded every 60 s while shown,
/// hidden and retried after a failure. A tap that leads off the ad's own page opens outside, unless the blocklist
/// names it.
/// </summary>
public sealed class WebAd : Component
{
    public enum AD_TYPE { RECTANGLE = 0, FOOTER = 1, HEADER = 2 }

    public const int FAILED = 0, LOADING = 1, LOADED = 2, VIEWING = 3;
    const float LoadTimeoutSec = 20;

    public string LOG_TAG => "[WebAd]: ";
    public int status = -1;
    public float timer;
    bool _isStart;
    public float reload_sec = 60;
    public float FAILED_RELOAD_SEC = 10;
    public float r_timer;
    public string my_url = "";
    public bool focus = true;
    public int chudanFlg;
    public AD_NG? adNg;
    public List<string> ngList = [];
    public bool standby;
    public Node? lastReference;
    public float width, height;
    public Vector2 currentRect;
    public bool debugMode;
    public IInAppWebView? webview;
    public Node target = null!;
    public AD_TYPE bannerType;

    public bool is_start => _isStart;
    public bool isAvailable => status == VIEWING;

    void Debug(string line) { if (debugMode) World.Log.Info(LOG_TAG + "(" + Node.Name + ") " + line); }
    void Error(string line) => World.Log.Error(LOG_TAG + "(" + Node.Name + ") " + line);

    public void setAdNg(AD_NG ng)
    {
        adNg = ng;
        StartRoutine(RegisterBlocklist());
    }

    /// <summary>Takes the blocklist object once it holds its placeholder; a later download reaches the next launch.</summary>
    IEnumerator<object?> RegisterBlocklist()
    {
        if (adNg is { isComplete: false }) yield return null;
        while (adNg is null || adNg.list.Count == 0) yield return null;
        ngList = adNg.list;
    }

    public void setSize(float w, float h)
    {
        target.Require<UiRect>().Size = new Vector2(w, h);
        (width, height) = (w, h);
        currentRect = new Vector2(w, h);
    }

    public void setUrl(string url)
    {
        my_url = url;
        _reload();
    }

    public void onCompleteSetup()
    {
        standby = true;
        webview?.Hide();
    }

    /// <summary>The slot's web view; its events are followed from now on, before the first load.</summary>
    public void SetWebView(IInAppWebView? view)
    {
        webview = view;
        if (view is null) return;
        view.PageStarted += OnPageStarted;
        view.PageFinished += OnPageFinished;
        view.PageError += OnPageError;
    }

    protected override void onStarted()
    {
        sizeWatch = Disposable.Combine(
            MainEngine.RScreenWidth.Subscribe(_ => RefitLater()),
            MainEngine.RScreenHeight.Subscribe(_ => RefitLater()));
    }

    IDisposable? sizeWatch;

    protected override void onDestroyed()
    {
        sizeWatch?.Dispose();
        webview?.Destroy();
    }

    void RefitLater() => StartRoutine(Refit());

    IEnumerator<object?> Refit()
    {
        yield return Wait.RealSeconds(0.1f);
        fit();
    }

    public void _reload()
    {
        if (status == LOADING) webview?.Stop();
        status = LOADING;
        string address = my_url + "&xram=" + World.Random.Next(1, 1001) + "&ad_id=" + QueryText.Escape(AdManager.Instance.IDFA ?? "");
        r_timer = 0;
        timer = 0;
        Debug("_reload() @ " + my_url);
        webview?.Load(address);
    }

    void OnPageStarted(string url)
    {
        if (status != VIEWING) { status = LOADING; return; }
        // A tap on the shown ad.
        if (IsBlocked(url)) return;
        if (!url.Contains(my_url, StringComparison.Ordinal))
        {
            OutsideLinks.Open(World, url);
            webview?.Stop();
        }
        else status = LOADING;
    }

    void OnPageFinished(int code)
    {
        if (code is >= 400 and <= 599)
        {
            status = FAILED;
            timer = 0;
            webview?.Hide();
        }
        else status = LOADED;
    }

    void OnPageError(string error)
    {
        if (status == VIEWING) return;
        Error("OnPageError() @ " + error);
        if (!focus) return;
        status = FAILED;
        timer = 0;
        webview?.Hide();
    }

    /// <summary>Whether the blocklist names a fragment of the address.</summary>
    public bool IsBlocked(string url)
    {
        for (int i = 1; i < ngList.Count; i++)
        {
            string entry = ngList[i].Trim(' ', '\n', '\r');
            if (entry.Length > 0 && url.Contains(entry, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    protected override void onFrame()
    {
        if (!standby) return;
        float dt = World.Time.DeltaTime;
        switch (status)
        {
            case LOADED:
                if (ngList.Count == 0) return;
                status = VIEWING;
                if (!_isStart || chudanFlg != 0) webview?.Hide();
                else { _set(); webview?.Show(); }
                return;
            case LOADING:
                timer += dt;
                if (timer < LoadTimeoutSec) return;
                status = FAILED;
                webview?.Stop();
                webview?.Hide();
                // A time-out counts as a failure whose pause has already passed: reloaded in the same frame.
                timer = FAILED_RELOAD_SEC;
                if (focus) _reload();
                return;
            case VIEWING:
                r_timer += dt;
                if (r_timer >= reload_sec && focus && _isStart) _reload();
                return;
            case FAILED:
                timer += dt;
                if (timer >= FAILED_RELOAD_SEC && focus) _reload();
                return;
        }
    }

    /// <summary>Places the web view: over the followed rectangle, or as the footer at the bottom of the display.</summary>
    public void _set()
    {
        if (lastReference is { IsDestroyed: false } r)
        {
            target.Position2 = r.Position2;
            return;
        }
        if (bannerType != AD_TYPE.FOOTER) return;
        // In stage units: the footer's bottom edge lies at the screen's bottom, or 80 units below the stage when the
        // display is more than 160 units taller than the stage.
        float bottom = -MainEngine.DisplayHeight / 2;
        float extra = (MainEngine.DisplayHeight - MainEngine.StageHeight) * 0.5f;
        if (extra > 80) bottom += extra - 80;
        target.Position2 = new Vector2(0, bottom + height / 2);
    }

    public void _start(Node? reference)
    {
        _isStart = true;
        if (reference?.Get<UiRect>() is not null) lastReference = reference;
        if (standby)
        {
            if (status == VIEWING) _set();
            else if (status == FAILED) _reload();
        }
        if (chudanFlg != 0) webview?.Hide();
        else webview?.Show();
    }

    public void _stop()
    {
        _isStart = false;
        webview?.Hide();
    }

    public void _chudan()
    {
        if (IsDestroyed) { Error("_chudan() @ オブジェクトが破棄されています。"); return; }
        chudanFlg = 1;
        webview?.Hide();
    }

    public void _adActive()
    {
        chudanFlg = 0;
        if (_isStart && status == VIEWING) { _set(); webview?.Show(); }
    }

    public void fit() { if (_isStart) _set(); }
    public void hide() => webview?.Hide();
    public void onActiveHandler() => focus = true;
    public void onDeactiveHandler() => focus = false;

    /// <summary>A rectangle of another width becomes the followed one, and the slot loads again at that size.</summary>
    public void updateSize(Node rect)
    {
        if (rect.Get<UiRect>() is not { } r || r.Width == currentRect.X) return;
        currentRect = r.Size;
        lastReference = rect;
        _set();
        _reload();
    }

    public void _reload_sec_over()
    {
        if (status == FAILED || r_timer >= reload_sec) _reload();
    }

    /// <summary>The 404-page test: whether the page's title names a 404. Nothing reads the result.</summary>
    public bool isSinsaMode, elementChecked;

    public void getHtmlContent(string page)
    {
        isSinsaMode = System.Text.RegularExpressions.Regex.IsMatch(page, "<title>.*404.*</title>");
        elementChecked = true;
    }
}
