using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Services;

/// <summary>
/// The "connecting" overlay of the app-server client: a dim ground that blocks the pointer, a circle of twelve dots
/// that turns in 30° steps every 0.1 s of real time, and a caption. It fades in and out over 0.2 s.
/// </summary>
public sealed class Connecting : Component
{
    public Node objectGroup = null!;
    public Node dotCircle = null!;
    OpacityGroup _canvasGroup = null!;
    Tween? _closingSeq;
    float _dotTime;
    float _dotAngle = 360;

    public float DotAngle => _dotAngle;
    public float Opacity => _canvasGroup.Alpha;

    public static void Build(Node root)
    {
        var c = new Connecting();
        c.objectGroup = Kit.Group("objectGroup", 1600, 1600).With(
            Kit.Block(Palette.Dim, 1600, 1600, "Ground"),
            Kit.Sliced("plate_dark", 300, 220, "Backing").At(0, 0),
            Dots().Keep(out c.dotCircle).At(0, 24),
            Kit.OutlinedText("通信中…", 28, 260, 44, name: "Caption").At(0, -74));
        root.With(c.objectGroup);
        root.Add(c);
    }

    /// <summary>Twelve dots on a ring, fading from the leading one so the turn reads as motion.</summary>
    static Node Dots()
    {
        var ring = Kit.Group("dotCircle", 120, 120);
        for (int i = 0; i < 12; i++)
        {
            float a = MathF.PI / 2 - i * MathF.PI / 6;
            var dot = Kit.Picture("dot", 18 - i * 0.6f, 18 - i * 0.6f, "Dot" + i).At(46 * MathF.Cos(a), 46 * MathF.Sin(a));
            dot.Require<Image>().Color = new Color(1, 1, 1, 1 - i * 0.07f);
            ring.With(dot);
        }
        return ring;
    }

    protected override void onCreated()
    {
        _canvasGroup = objectGroup.Get<OpacityGroup>() ?? objectGroup.Add<OpacityGroup>();
        _canvasGroup.Alpha = 0;
    }

    protected override void onEnabled()
    {
        _dotTime = 0;
        _dotAngle = 360;
        dotCircle.LocalAngle = _dotAngle;
    }

    protected override void onFrame()
    {
        _dotTime += World.Time.UnscaledDeltaTime;
        while (_dotTime >= 0.1f)
        {
            _dotTime -= 0.1f;
            _dotAngle = _dotAngle <= 30 ? 360 : _dotAngle - 30;
            dotCircle.LocalAngle = _dotAngle;
        }
    }

    public void FadeTo(float alpha)
    {
        _closingSeq?.Kill();
        _closingSeq = null;
        _canvasGroup.FadeTo(alpha, 0.2f);
    }

    /// <summary>Fades out over 0.2 s, then hides the overlay.</summary>
    public void Close()
    {
        if (!Node.ActiveSelf) return;
        _closingSeq?.Kill();
        _closingSeq = _canvasGroup.FadeTo(0, 0.2f).OnComplete(() => Node.SetActive(false));
    }
}
