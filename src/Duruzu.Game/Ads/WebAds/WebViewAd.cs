/*
 * Serves the footer banner and the rectangle from web pages. InitBanner and InitMRec each make one
 * WebAd on its own persistent node, and the slots share one AD_NG blocklist. Until then the other
 * calls do nothing and the ready tests answer false; afterwards they pass to the slot, which keeps
 * its own load and view state. WebAdCompatible goes through AdManager and touches no slot
 * directly.
 */
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Services;
using Duruzu.Game.Shell;
using Duruzu.Game.State;

namespace Duruzu.Game.Ads;

/// <summary>
/// The second provider of the footer banner and the rectangle: ad pages of the content server in web views, one
/// slot each. Chosen by the provider settings (<see cref="BannerAdProvider.WebView"/>); the ad network is the default.
/// </summary>
public sealed class WebViewAd : Singleton<WebViewAd>, IBannerAd, IMRecAd
{
    public static bool enabledDebugLog = true;
    const float FooterWidth = 640, FooterHeight = 100;

    public AD_NG? adNg;
    public WebAd? adFooter;
    public WebAd? adMRec;

    protected override void onCreated()
    {
        if (!KeepAsInstance()) return;
    }

    /// <summary>
    /// Adding the component loads the stored list and starts a download, so sharing it means one
    /// fetch for both slots.
    /// </summary>
    AD_NG Blocklist() => adNg ??= Node.Get<AD_NG>() ?? Node.Add<AD_NG>();

    /// <summary>The query every ad page takes, in this order; the rectangle adds its width before the version.</summary>
    static string Query(float? width)
    {
        var (cw, ch) = World.Current.Platform.ScreenPixels;
        // The leading "?" is needed because WebAd._reload appends its own "&" parameters. The
        // finished address also becomes my_url, by which WebAd tells its own page from a tapped
        // link.
        return "?app_id=" + MainEngine.AppID + "&c_h=" + ch + "&c_w=" + cw + "&s_h=1120&s_w=640"
            + "&d_h=" + Num(MainEngine.DisplayHeight) + "&d_w=" + Num(MainEngine.DisplayWidth)
            + (width is { } w ? "&width=" + Num(w) : "") + "&v_no=" + QueryText.Escape(MainEngine.AppVersion) + "&platform=" + QueryText.Escape(AdPlatform.Value);
    }

    /// <summary>
    /// The invariant culture keeps the decimal point: 562.5 gives "562.5" even where the device
    /// writes a comma.
    /// </summary>
    static string Num(float v) => v.ToString("R", System.Globalization.CultureInfo.InvariantCulture);

    static string Page(string name) =>
        "http://" + MainEngine.Domain + "/ad/" + MainEngine.AppPrefix + "/" + MainEngine.AppPrefix + "_" + name + WebAdPaths.HttpErrorString + ".php";

    public WebAd CreateFooterWebAd() =>
        CreateWebView("__Footer", Page("fotter") + Query(null), FooterWidth, FooterHeight, WebAd.AD_TYPE.FOOTER, enabledDebugLog);

    public WebAd CreateHeaderWebAd() =>
        CreateWebView("__Header", Page("header") + Query(null), FooterWidth, FooterHeight, WebAd.AD_TYPE.HEADER, enabledDebugLog);

    /// <summary>
    /// The height keeps the 600 by 500 shape: a width of 300 gives 300 / 600 * 500 = 250.
    /// </summary>
    public WebAd CreateRectangleWebAd(float width) =>
        CreateWebView("__Rectan" + Num(width), Page("600_500") + Query(width), width, width / 600 * 500, WebAd.AD_TYPE.RECTANGLE, enabledDebugLog);

    WebAd CreateWebView(string name, string address, float width, float height, WebAd.AD_TYPE type, bool logging)
    {
        var slot = World.CreatePersistentNode(name);
        var canvas = slot.Add<Canvas>();
        canvas.SortingLayer = "Ad";
        canvas.Order = 900;
        var target = slot.AddChild("target");
        target.Add<UiRect>();
        // Inactive until target, type, size and view are set, since placing and frame updates rely
        // on them.
        slot.SetActive(false);
        var ad = slot.Add<WebAd>();
        ad.target = target;
        ad.debugMode = logging;
        ad.bannerType = type;
        // Needs target and its UiRect. It also records the width that updateSize later compares
        // against.
        ad.setSize(width, height);
        // Comes before setUrl so that the first load's events are heard. With no web view the slot
        // still exists and its view calls are skipped.
        ad.SetWebView(WebViewSlot.Make(target));
        slot.SetActive(true);
        ad.setAdNg(Blocklist());
        ad.setUrl(address);
        // Sets standby, without which onFrame returns at once and a loaded page never becomes
        // VIEWING.
        ad.onCompleteSetup();
        return ad;
    }

    // ---------------------------------------------------------------- banner

    public void InitBanner()
    {
        Blocklist();
        adFooter ??= CreateFooterWebAd();
    }

    /// <summary>
    /// The argument is not used: _reload reads AdManager.Instance.IDFA, so the id must already be
    /// there.
    /// </summary>
    public void SetIdfaBanner(string id) => adFooter?._reload();
    /// <summary>
    /// True only in VIEWING, which a loaded slot reaches even while hidden; it turns false again
    /// during each reload.
    /// </summary>
    public bool IsReadyBanner() => adFooter?.isAvailable ?? false;
    public void ShowBanner() => adFooter?._start(null);
    public void HideBanner() => adFooter?._stop();
    public void ActivateBanner() { adFooter?.onActiveHandler(); adFooter?._adActive(); }
    /// <summary>
    /// Unlike HideBanner, this leaves the started mark set, so ActivateBanner brings back a banner
    /// that was showing but not one that was stopped.
    /// </summary>
    public void DeactivateBanner() { adFooter?.onDeactiveHandler(); adFooter?._chudan(); }
    public void ReloadAdBanner() => adFooter?._reload();

    // ---------------------------------------------------------------- rectangle

    public void InitMRec()
    {
        Blocklist();
        adMRec ??= CreateRectangleWebAd(600);
    }

    public void SetIdfaMRec(string id) => adMRec?._reload();
    public bool IsReadyMRec() => adMRec?.isAvailable ?? false;

    public void ShowMRec(Node? target)
    {
        if (adMRec is null) return;
        // Reloads only when the target's width differs from the last one, so showing again at 600
        // after 600 keeps the page. With a null target the slot stays with the rectangle it last
        // followed.
        if (target is not null) adMRec.updateSize(target);
        adMRec._start(target);
    }

    public void HideMRec() => adMRec?._stop();
    public void ActivateMRec() { adMRec?.onActiveHandler(); adMRec?._adActive(); }
    public void DeactivateMRec() { adMRec?.onDeactiveHandler(); adMRec?._chudan(); }
    public void ReloadAdMRec() => adMRec?._reload();
}

/// <summary>A small adapter that lets a scene object ask for the footer or a rectangle; nothing in the game uses it.</summary>
public sealed class WebAdCompatible : Component
{
    public enum AdType { Footer = 0, Header = 1, Rectan300 = 2, Rectan600 = 3 }

    public AdType _adType;

    public static WebAdCompatible SetUpFooter() => SetUp("__Footer(Compatible)", AdType.Footer);
    public static WebAdCompatible SetUpRectan300() => SetUp("__Rectan300(Compatible)", AdType.Rectan300);
    public static WebAdCompatible SetUpRectan600() => SetUp("__Rectan600(Compatible)", AdType.Rectan600);

    static WebAdCompatible SetUp(string name, AdType type)
    {
        var world = World.Current;
        // A node already carrying the name is reused, so repeated set-ups of one type share it.
        var node = world.FindNode(name) ?? world.CreatePersistentNode(name);
        var c = node.Add<WebAdCompatible>();
        c.SetAdType(type);
        return c;
    }

    public void SetAdType(AdType type) => _adType = type;

    public void _start(Node? target)
    {
        // Header matches no case and does nothing. Both rectangle types make the same call, so the
        // target, not the type, decides the place.
        switch (_adType)
        {
            case AdType.Footer: AdManager.Instance.ShowFooter(); break;
            case AdType.Rectan300 or AdType.Rectan600: AdManager.Instance.ShowRectan(target); break;
        }
    }

    public void _stop()
    {
        switch (_adType)
        {
            case AdType.Footer: AdManager.Instance.CloseFooter(); break;
            case AdType.Rectan300 or AdType.Rectan600: AdManager.Instance.CloseRectan(); break;
        }
    }
}
