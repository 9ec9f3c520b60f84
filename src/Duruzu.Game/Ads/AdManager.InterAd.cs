/*
 * Opens and closes the static interstitial panel, the own full-screen ad and the app wall on the
 * running scene's ad layer. A panel request passes the refusal checks and the layer lookup, then
 * starts; its end comes back through OnClosed, or through CloseInterAd, and runs the caller's
 * callback. That callback sits in _interAdClosedCallback, which PlayInterstitial also uses. The
 * full-screen ad and the wall hide the other ads as they start.
 */
using System.Numerics;
using Duruzu.Engine;

namespace Duruzu.Game.Ads;

/// <summary>The static interstitial panel and the maker's own full-screen ad and app wall.</summary>
public sealed partial class AdManager
{
    public BaseInterAdMC? interAdMC;
    JishaZengamen? _zengamen;
    /// <summary>
    /// Raised by each accepted start, set back to 0 by onReboot and lifted to 1 by
    /// InitializeForDev. OnActivateHandler opens the resume panel only once it is at least 1.
    /// </summary>
    int _zengamenDispCount;
    JishaWall? _jishaWall;
    string _jishaWallBgPath = "", _jishaWallCloseBtnPath = "", _jishaWallTitlePath = "";

    /// <summary>
    /// False for a missing, destroyed or unstarted view, so code behind this check may use the
    /// field without a null test.
    /// </summary>
    public bool _is_disp_interAdMC => interAdMC is { IsDestroyed: false, isStart: true };
    public bool _is_disp_jishaWall => _jishaWall is { IsDestroyed: false, isStart: true };
    public bool _is_disp_jishaZengamen => _zengamen is { IsDestroyed: false, isStart: true };
    public int ZengamenDispCount => _zengamenDispCount;

    /// <summary>Opens the static panel unless a rule refuses; a refused request runs its callback at once.</summary>
    public void callInterAdMC(InterAdType type, Action? callback)
    {
        Log("callInterAdMC() @ InterAdType: " + type);
        // The first rule that applies gives the logged reason, and null means the panel may open.
        string? refusal =
            _isSinsaMode ? "callInterAdMC() @ 審査モードなので表示しない。"
            : _rectanAd is null || !_rectanAd.IsReadyMRec() ? "callInterAdMC() @ 表示可能な広告がない"
            : host.IsKeyboardVisible ? "callInterAdMC() @ キーボードを表示中なので表示しない。"
            : _is_disp_jishaWall ? "callInterAdMC() @ 自社ウォール表示中なのでスキップ。"
            : _is_disp_jishaZengamen ? "callInterAdMC() @ 自社全画面表示中なのでスキップ。"
            : _is_disp_interAdMC ? "callInterAdMC() @ すでに静止インステ表示中なのでスキップ。"
            : null;
        // Looked up only for an accepted request, so a refused one does not make SceneAdLayer
        // report a missing layer.
        var layer = refusal is null ? SceneAdLayer("callInterAdMC()") : null;
        if (refusal is null && layer is null)
        {
            // SceneAdLayer reports a running scene without a layer itself; only the case of no
            // scene needs a warning here.
            if (host.CurrentSceneName is null) Warn("callInterAdMC() @ currentScene が null なのでスキップ。");
            callback?.Invoke();
            return;
        }
        if (refusal is not null)
        {
            Log(refusal);
            callback?.Invoke();
            return;
        }
        Log("callInterAdMC() @ 静止インステ表示します。");
        _interAdType = type;
        _interAdClosedCallback = callback;
        if (interAdMC is null || interAdMC.IsDestroyed) interAdMC = Templates.InterAdMC();
        interAdMC.Node.SetParent(layer, keepWorldPose: false);
        // The panel is reused until destroyed, so the handler is removed before it is added;
        // otherwise one close could run it twice.
        interAdMC.OnClosed -= InterAdClosedCallback;
        interAdMC.OnClosed += InterAdClosedCallback;
        interAdMC._start(type);
        host.InterAdStartCallback(false, type);
    }

    void InterAdClosedCallback()
    {
        if (interAdMC is not null) interAdMC.OnClosed -= InterAdClosedCallback;
        houchiChuSec = 0;
        host.InterAdEndCallback(false, _interAdType);
        // The field is emptied before the call, so a callback that opens another panel does not
        // have its new callback wiped.
        var cb = _interAdClosedCallback;
        _interAdClosedCallback = null;
        cb?.Invoke();
    }

    public void CloseInterAd()
    {
        if (!_is_disp_interAdMC) return;
        Log("CloseInterAd() @ 静止インステを閉じます。");
        interAdMC!._stop();
        // If _stop raises OnClosed before returning, InterAdClosedCallback has already taken the
        // callback and this finds null; otherwise it runs here, once.
        var cb = _interAdClosedCallback;
        _interAdClosedCallback = null;
        cb?.Invoke();
    }

    // ---------------------------------------------------------------- own full-screen ad and app wall

    /// <summary>Once per launch unless forced; a new ad is made at every start and destroys itself when it closes.</summary>
    public void _start_jishaZengamen(Node? anchor, bool force)
    {
        if (_zengamenDispCount > 0 && !force)
        {
            Log("もう自社全画面を出した");
            return;
        }
        // Counted before the layer lookup, so a start that finds no layer counts too.
        _zengamenDispCount++;
        anchor ??= SceneAdLayer("_start_jishaZengamen()");
        if (anchor is null) return;
        var ad = Templates.JishaZengamen();
        _zengamen = ad;
        Place(ad.Node, anchor);
        void Started() { ad.StartedCallback -= Started; HideAds(); }
        void Closed() { ad.ClosedCallback -= Closed; UnhideAds(); }
        // Both handlers are attached before _start, so a start reported during that call is heard.
        // Each removes itself when it runs.
        ad.StartedCallback += Started;
        ad.ClosedCallback += Closed;
        ad._start();
    }

    public void _stop_jishaZengamen()
    {
        if (_is_disp_jishaZengamen) _zengamen!._stop();
    }

    public void useJishaWall(string background, string closeButton, string title)
    {
        // Only stored here; the next _start_jishaWall hands the paths to setSkin.
        _jishaWallBgPath = background;
        _jishaWallCloseBtnPath = closeButton;
        _jishaWallTitlePath = title;
    }

    public void _start_jishaWall(Node? anchor)
    {
        anchor ??= SceneAdLayer("_start_jishaWall()");
        if (anchor is null) return;
        // Comes after the layer check, so a start without a layer hides nothing.
        HideAds();
        if (_jishaWall is null || _jishaWall.IsDestroyed) _jishaWall = Templates.JishaWall();
        Place(_jishaWall.Node, anchor);
        _jishaWall.setSkin(_jishaWallBgPath, _jishaWallCloseBtnPath, _jishaWallTitlePath);
        _jishaWall._start();
    }

    public void _stop_jishaWall()
    {
        if (_is_disp_jishaWall) _jishaWall!._stop();
    }

    static void Place(Node node, Node anchor)
    {
        // Resets the pose relative to the anchor, so a node kept from an earlier layer carries
        // over no offset, scale or turn.
        node.SetParent(anchor, keepWorldPose: false);
        node.LocalPosition = Vector3.Zero;
        node.LocalScale = Vector2.One;
        node.LocalAngle = 0;
    }
}
