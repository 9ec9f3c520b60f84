using System.Globalization;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Ui;

namespace Duruzu.Game.ShowGacha;

/// <summary>
/// The show's display: the points and a four-band gauge (aqua, yellow, pink, rainbow) whose mask grows towards
/// the ratio at 30 units a second, so it follows the points with a lag and never shrinks until a show's reset.
/// </summary>
public sealed partial class ShowUI : Component
{
    public const string LOG_TAG = "[ShowUI]: ";

    /// <summary>Mask widths at the ratios 0.3, 0.7 and 1.</summary>
    public const float w1 = 121.3f, w2 = 188, w3 = 273;

    /// <summary>Units a second the mask grows.</summary>
    const float GrowSpeed = 30;

    float goalSize = -1;
    Sequence? effectSeq;

    public float GoalSize => goalSize;

    public void SetPoint(int point) => PointText.Text = point.ToString("#,0", CultureInfo.InvariantCulture);

    public void SetGuagePer(float a)
    {
        World.Log.Info(LOG_TAG + "SetGuagePer @ " + a);
        float width;
        Node band;
        if (a <= 0.3f) (width, band) = (a * w1 / 0.3f, Guage_B);
        else if (a <= 0.7f) (width, band) = (w1 + (a - 0.3f) * (w2 - w1) / 0.4f, Guage_Y);
        else if (a < 1) (width, band) = (w2 + (a - 0.7f) * (w3 - w2) / 0.3f, Guage_R);
        else
        {
            (width, band) = (w3, Guage_RB);
            SetRBAnime();
        }
        foreach (var b in new[] { Guage_B, Guage_Y, Guage_R, Guage_RB }) b.SetActive(b == band);
        if (a == 0)
        {
            MaskRect.Width = 0;
            goalSize = 0;
        }
        else goalSize = width;
    }

    protected override void onFrame()
    {
        if (goalSize == -1 || MaskRect.Width >= goalSize) return;
        MaskRect.Width = Math.Min(goalSize, MaskRect.Width + GrowSpeed * World.Time.DeltaTime);
    }

    /// <summary>The full gauge's glow breathes for ever; started once.</summary>
    void SetRBAnime()
    {
        if (effectSeq is not null) return;
        var glow = PopAnimation.Group(Guage_RB_Effe);
        glow.Alpha = 0;
        effectSeq = World.Tweens.Sequence(this)
            .Insert(0.3f, glow.FadeTo(1, 0.7f, Ease.Linear))
            .Insert(1.0f, glow.FadeTo(0, 0.7f, Ease.Linear))
            .Repeat();
    }

    protected override void onDestroyed() => effectSeq?.Kill();
}
