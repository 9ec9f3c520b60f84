/*
 * Builds the footer banner and the rectangle through the ad SDK, and shows, hides and places them.
 * Each Init method creates a view, attaches its handlers and starts the load; the handlers then
 * keep the loaded flag that the IsReady methods read. Show and Hide record what is wanted in the
 * shown flag, which the load handler and the Activate and Deactivate methods follow. The rectangle
 * is also placed over a layout node, whose bounds are converted to screen pixels and kept in
 * _mrecRealRect.
 */
using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;

namespace Duruzu.Game.Ads;

/// <summary>The footer banner and the rectangle: one view each, built once after initialisation.</summary>
public sealed partial class AdNetwork
{
    IAdBannerView? _bannerView, _mrecView;
    bool _isInitializedBanner, _isInitializedMRec;
    bool _isLoadedBanner, _isLoadedMRec;
    /// <summary>
    /// What callers last asked for, not what is visible: the flag can be true before a view exists
    /// or while the app is in the background.
    /// </summary>
    bool _isShownBanner, _isShownMRec;
    Routine? _mrecPlacement;

    public bool IsInitializedBanner => _isInitializedBanner;
    public bool IsInitializedMRec => _isInitializedMRec;

    /// <summary>The rectangle's target: centre x, centre y, width, height, in screen pixels from the top-left.</summary>
    public (float X, float Y, float Width, float Height) _mrecRealRect;

    public void InitBanner()
    {
        // Recorded before any early return. A view is built only by a call that finds
        // _isInitializedSdk true; an earlier call goes to GetAdUnitIdsWithApi instead.
        _useBanner = true;
        if (!_isInitializedSdk) { GetAdUnitIdsWithApi(); return; }
        if (Manager.IsSinsaMode) { Log("InitBanner() @ 初期化スキップ"); return; }
        // A repeated call replaces the view, so the old one is destroyed first.
        _bannerView?.Destroy();
        var view = Sdk!.CreateBanner(_adUnitIdBN!, AdBannerSize.AnchoredAdaptive, AdBannerPosition.Bottom);
        _bannerView = view;
        // Attached before Load so that the outcome is not missed. The handler holds its own view,
        // so a late event from a replaced view cannot hide the new one.
        view.Loaded += () =>
        {
            Log("Banner loaded: " + view.ResponseInfo?.AdapterClassName + ", " + view.ResponseInfo?.ResponseId);
            _isLoadedBanner = true;
            // An ad that finishes loading while no banner is wanted must not appear.
            if (!_isShownBanner) view.Hide();
        };
        // Makes IsReadyBanner false even if an earlier load had succeeded.
        view.LoadFailed += e => { Warn("Banner load failed: " + e); _isLoadedBanner = false; };
        _isInitializedBanner = true;
        view.Load();
    }

    public bool IsReadyBanner() => _bannerView is not null && _isLoadedBanner;

    public void ShowBanner()
    {
        _isShownBanner = true;
        _bannerView?.Show();
    }

    public void HideBanner()
    {
        _isShownBanner = false;
        _bannerView?.Hide();
    }

    public void ActivateBanner()
    {
        if (_isShownBanner) _bannerView?.Show();
    }

    public void DeactivateBanner()
    {
        // The shown flag stays set, which lets ActivateBanner bring the banner back.
        if (_isShownBanner) _bannerView?.Hide();
    }

    public void ReloadAdBanner() => Warn("ReloadAdBanner 未実装");

    public void InitMRec()
    {
        _useMRec = true;
        if (!_isInitializedSdk) { GetAdUnitIdsWithApi(); return; }
        if (Manager.IsSinsaMode) { Log("InitMRec() @ 初期化スキップ"); return; }
        _mrecView?.Destroy();
        var view = Sdk!.CreateBanner(_adUnitIdRC!, AdBannerSize.MediumRectangle, AdBannerPosition.Center);
        _mrecView = view;
        view.Loaded += () =>
        {
            Log("MRec loaded: " + view.ResponseInfo?.AdapterClassName + ", " + view.ResponseInfo?.ResponseId);
            _isLoadedMRec = true;
            // A rectangle already asked for is placed again at the stored position once its ad
            // arrives.
            if (_isShownMRec) UpdateMRecPosition();
            else
            {
                view.Hide();
                _isShownMRec = false;
            }
        };
        view.LoadFailed += e => { Warn("MRec load failed: " + e); _isLoadedMRec = false; };
        _isInitializedMRec = true;
        view.Load();
    }

    /// <summary>
    /// callInterAdMC refuses to open the static panel while the rectangle provider answers false
    /// here.
    /// </summary>
    public bool IsReadyMRec() => _mrecView is not null && _isLoadedMRec;

    public void ShowMRec(Node? target)
    {
        _isShownMRec = true;
        if (_mrecView is null) return;
        var r = ConvertRectOnScreen(target);
        Log("ShowMRec() @ " + r + ", width: " + target?.Get<UiRect>()?.Width + ", pos: " + target?.Position);
        // Turns the top-left corner into a centre: (300, 350, 300, 250) becomes (450, 475, 300,
        // 250). The halves are integer divisions, so an odd size loses half a pixel.
        _mrecRealRect = (r.X + r.Width / 2, r.Y + r.Height / 2, r.Width, r.Height);
        ShowMRecAndUpdatePositionWithDelay();
    }

    void ShowMRecAndUpdatePositionWithDelay()
    {
        _mrecView!.Show();
        UpdateMRecPosition();
        // Ends the placement routine of an earlier show, so that two do not run side by side.
        StopRoutine(_mrecPlacement);
        // Placed again after 0.1 s and once more 1 s later: the target may still be moving into place.
        _mrecPlacement = StartRoutine(PlaceAgain());
    }

    IEnumerator<object?> PlaceAgain()
    {
        // Both later passes, about 0.1 s and 1.1 s after the show, apply the stored _mrecRealRect
        // and do not measure the target again.
        yield return Wait.RealSeconds(0.1f);
        UpdateMRecPosition();
        yield return Wait.RealSeconds(1f);
        UpdateMRecPosition();
    }

    void UpdateMRecPosition() =>
        _mrecView?.SetPosition((int)_mrecRealRect.Width, (int)_mrecRealRect.X, (int)_mrecRealRect.Y);

    public void HideMRec()
    {
        _isShownMRec = false;
        _mrecView?.Hide();
    }

    public void ActivateMRec()
    {
        // Shows the view at the rectangle measured by the last ShowMRec, with the delayed passes
        // started afresh.
        if (_mrecView is not null && _isShownMRec) ShowMRecAndUpdatePositionWithDelay();
    }

    public void DeactivateMRec()
    {
        if (_mrecView is not null && _isShownMRec) _mrecView.Hide();
    }

    public void ReloadAdMRec() => Warn("ReloadAdMRec 未実装");

    /// <summary>
    /// A layout rectangle as screen pixels (x, y of its top-left from the screen's top-left, width, height); each value
    /// cut towards zero. No rectangle gives all zeros, with a warning.
    /// </summary>
    public (int X, int Y, int Width, int Height) ConvertRectOnScreen(Node? target)
    {
        // Catches both a null target and a node without a UiRect.
        if (target?.Get<UiRect>() is not { } rect)
        {
            Warn("広告表示ターゲットに Canvas が設定されていないので座標計算ができません。");
            return (0, 0, 0, 0);
        }
        var (min, max) = rect.WorldBounds;
        var screen = World.Screen;
        float ppu = screen.PixelsPerUnit;
        var half = screen.Size / 2;
        // World bounds have their origin at the screen's centre with y upwards, so the top edge is
        // max.Y and y is flipped. With a screen of 8 by 16 units at 100 pixels per unit, bounds
        // from (-1, 2) to (2, 4.5) give top-left (300, 350) and size (300, 250).
        Vector2 topLeft = new((min.X + half.X) * ppu, (half.Y - max.Y) * ppu);
        Vector2 size = (max - min) * ppu;
        return ((int)topLeft.X, (int)topLeft.Y, (int)size.X, (int)size.Y);
    }
}
