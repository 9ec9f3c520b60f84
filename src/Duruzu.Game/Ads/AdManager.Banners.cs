/*
 * Keeps a wanted mark for the footer and for each of two uses of the rectangle view, apart from
 * what is on screen. Show sets the mark and Close clears it; Hide only takes the ad off screen,
 * and Unhide brings it back if its mark still stands. The plain and the InterAd rectangle have
 * their own marks and targets but share _rectanAd, so showing or hiding one acts on the same view
 * as the other.
 */
using Duruzu.Engine;
using Duruzu.Engine.Drawing;

namespace Duruzu.Game.Ads;

/// <summary>
/// The footer banner and the one rectangle view, shown over the scene's target or the static panel's. The wanted
/// marks survive hiding and pause; closing and every scene change clear them.
/// </summary>
public sealed partial class AdManager
{
    bool _isShownFooter;
    bool _isShownRectan;
    bool _isShownInterAdRectan;
    Node? _rectanRect;
    Node? _interAdRectanRect;

    public bool IsShownFooter => _isShownFooter;
    public bool IsShownRectan => _isShownRectan;
    public bool IsShownInterAdRectan => _isShownInterAdRectan;

    public void ShowFooter()
    {
        // Returns before the mark is set, so a refused call leaves nothing for a later unhide to
        // show.
        if (_isSinsaMode) return;
        _isShownFooter = true;
        _footerAd?.ShowBanner();
    }

    public void CloseFooter()
    {
        _isShownFooter = false;
        _footerAd?.HideBanner();
    }

    public void HideFooter() => _footerAd?.HideBanner();

    public void UnhideFooter()
    {
        if (_isShownFooter) _footerAd?.ShowBanner();
    }

    /// <summary>A given target replaces the last one (its layout rectangle, none when it has none); no target keeps it.</summary>
    public void ShowRectan(Node? target = null)
    {
        if (_isSinsaMode) return;
        _isShownRectan = true;
        if (target is not null) _rectanRect = target.Get<UiRect>() is null ? null : target;
        Log("ShowRectan() @ Rect: " + Describe(_rectanRect) + ", RectTransPos: " + _rectanRect?.Position);
        _rectanAd?.ShowMRec(_rectanRect);
    }

    public void CloseRectan()
    {
        // The target stays, so a later ShowRectan() without one uses the same place.
        _isShownRectan = false;
        _rectanAd?.HideMRec();
    }

    public void HideRectan() => _rectanAd?.HideMRec();

    public void UnhideRectan()
    {
        if (_isShownRectan) _rectanAd?.ShowMRec(_rectanRect);
    }

    public void ShowInterAdRectan(Node? target = null)
    {
        // While the mark stands, another call does nothing and its target is ignored; ShowRectan
        // instead takes the new target and shows again.
        if (_isSinsaMode || _isShownInterAdRectan) return;
        _isShownInterAdRectan = true;
        if (target is not null) _interAdRectanRect = target.Get<UiRect>() is null ? null : target;
        Log("ShowInterAdRectan() @ Rect: " + Describe(_interAdRectanRect) + ", RectTransPos: " + _interAdRectanRect?.Position);
        _rectanAd?.ShowMRec(_interAdRectanRect);
    }

    public void CloseInterAdRectan()
    {
        // Without this check, a close with no InterAd rectangle wanted would hide the plain one in
        // the shared view.
        if (!_isShownInterAdRectan) return;
        _isShownInterAdRectan = false;
        _rectanAd?.HideMRec();
    }

    public void HideInterAdRectan() => _rectanAd?.HideMRec();

    public void UnhideInterAdRectan()
    {
        if (_isShownInterAdRectan) _rectanAd?.ShowMRec(_interAdRectanRect);
    }

    public void HideAds()
    {
        Log("HideAds() @ 広告を非表示にします。");
        // Goes straight to the ad objects and leaves the marks alone, since UnhideAds decides from
        // them what to restore.
        _footerAd?.HideBanner();
        _rectanAd?.HideMRec();
    }

    public void UnhideAds()
    {
        Log("UnhideAds() @ 広告を再表示します。");
        if (_isShownFooter) _footerAd?.ShowBanner();
        // One view can show only one rectangle, so with both marks set the InterAd target wins and
        // _rectanRect is not used.
        if (_isShownInterAdRectan) _rectanAd?.ShowMRec(_interAdRectanRect);
        else if (_isShownRectan) _rectanAd?.ShowMRec(_rectanRect);
    }

    public void CloseAllAds()
    {
        Log("CloseAllAds() @ 広告をすべて閉じます。");
        CloseFooter();
        CloseRectan();
        CloseInterAdRectan();
    }

    public void CloseAllAdsWithJisha()
    {
        Log("CloseAllAdsWithJisha() @ 広告をすべて閉じます。");
        CloseFooter();
        CloseRectan();
        CloseInterAdRectan();
        // These two stops are all that this adds to CloseAllAds.
        _stop_jishaWall();
        _stop_jishaZengamen();
    }

    public void stopAdAll() => CloseAllAdsWithJisha();

    /// <summary>
    /// Text for the log only: a 300 by 250 rectangle gives "(size: 300, 250)", a null node or one
    /// without a UiRect gives "none".
    /// </summary>
    static string Describe(Node? rect) =>
        rect?.Get<UiRect>() is { } r ? $"(size: {r.Size.X}, {r.Size.Y})" : "none";
}
