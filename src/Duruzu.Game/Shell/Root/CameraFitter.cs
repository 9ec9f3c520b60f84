using Duruzu.Engine;
using R3;

namespace Duruzu.Game.Shell;

/// <summary>
/// Fits a scene's view to the screen: on a tall screen the half-height grows with the extra stage height, and when
/// the screen stops being tall it returns to the stage's half-height, so that picture and pointer agree.
/// </summary>
public sealed class CameraFitter : Component
{
    /// <summary>The half-height of the stage, in stage units.</summary>
    public const float StageHalfHeight = 560;

    public float orthographicSize = StageHalfHeight;
    IDisposable? watch;

    protected override void onStarted()
    {
        Fit();
        watch = Disposable.Combine(
            MainEngine.RScreenHeight.Subscribe(_ => Fit()),
            MainEngine.RScreenWidth.Subscribe(_ => Fit()));
    }

    protected override void onDestroyed() => watch?.Dispose();

    public void Fit()
    {
        float w = MainEngine.ScreenWidth, h = MainEngine.ScreenHeight;
        orthographicSize = MainEngine.DisplayHeight > 1120 && w > 0 ? h / w / 1.75f * StageHalfHeight : StageHalfHeight;
    }
}
