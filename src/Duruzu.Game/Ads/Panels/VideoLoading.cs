using System.Numerics;
using Duruzu.Engine;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Ads;

/// <summary>Base of the video-loading overlay: shown while a requested rewarded video is still loading.</summary>
public abstract class BaseVideoLoading : Component
{
    public enum CLOSED_REASON { CLOSE = 0, CANCEL = 1, TIMEOUT = 2 }

    public event Action<CLOSED_REASON>? OnClosed;

    protected override void onDestroyed() => OnClosed = null;

    public virtual bool IsShown() => Node.ActiveSelf;

    public virtual void Show() => Node.SetActive(true);

    /// <summary>Closed by the player (cancelled) or by the ad code.</summary>
    public virtual void Close(bool cancelled)
    {
        Node.SetActive(false);
        OnClosed?.Invoke(cancelled ? CLOSED_REASON.CANCEL : CLOSED_REASON.CLOSE);
    }
}

/// <summary>
/// The overlay itself: a dim ground, a circle of twelve dots that steps 30° every 0.1 s of real time, a caption and a
/// close button that cancels the request.
/// </summary>
public sealed class VideoLoading : BaseVideoLoading
{
    public Node dotCircle = null!;
    public Node closeButton = null!;
    float _time = -1;
    float _angle = 360;

    public float Angle => _angle;

    /// <summary>Builds the overlay (hidden) from the shared kit.</summary>
    public static VideoLoading Create()
    {
        var root = Kit.Group("VideoLoading", 640, 1120);
        root.With(Kit.Block(Palette.Dim, 1600, 1600, "BG"));
        var circle = Kit.Group("dotCircle", 160, 160);
        for (int i = 0; i < 12; i++)
        {
            float a = i * 30 * MathF.PI / 180;
            var dot = Kit.Picture("dot", 22 - i, 22 - i, "Dot" + i).At(MathF.Cos(a) * 62, MathF.Sin(a) * 62);
            circle.With(dot);
        }
        var close = Kit.CloseButton();
        root.With(
            circle.At(0, 60),
            Kit.OutlinedText("動画を読み込み中…", 30, 480, 50).At(0, -70),
            close.At(0, -220));
        root.SetActive(false);
        var v = root.Add<VideoLoading>();
        v.dotCircle = circle;
        v.closeButton = close;
        root.KeepAlive();
        return v;
    }

    protected override void onEnabled()
    {
        _time = 0;
        _angle = 360;
        dotCircle.LocalAngle = _angle;
        MyClickManager.Instance.addEventListener(closeButton, OnCloseButton);
    }

    protected override void onDisabled() => MyClickManager.Instance.removeEventListener(closeButton);

    protected override void onFrame()
    {
        _time += World.Time.UnscaledDeltaTime;
        if (_time < 0.1f) return;
        _time = 0;
        _angle = _angle - 30 < 30 ? 360 : _angle - 30;
        dotCircle.LocalAngle = _angle;
    }

    public void OnCloseButton(MouseEvent e) => Close(true);

    internal Vector2 CloseButtonPosition => closeButton.Position2;
}
