using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.State;

namespace Duruzu.Game.Fishing;

/// <summary>
/// The cool-time display that both rod windows share in form: the time left, a bar, and a small truck with its
/// arrow that drives from right to left as the 15 minutes pass. Each window says how its bar shows the time and
/// where its truck starts and how far it drives.
/// </summary>
public sealed class RodCoolTimeView(Label timeText, Node truck, Node arrow, float truckXR, float truckMoveWidth, Action<float> setBar)
{
    public float coolTimeDispDT;

    /// <summary>The part of the cool time already over: 0 when it starts, 1 when it ends (single precision).</summary>
    public static float Elapsed(long coolTime) => (float)(Pro.ROD_COOL_TIME_MSEC - coolTime) / Pro.ROD_COOL_TIME_MSEC;

    /// <summary>Shows a cool time; a time at 0 is left alone, as the scene refills and closes the windows then.</summary>
    public void Show(long coolTime)
    {
        if (coolTime <= 0) return;
        float f = Elapsed(coolTime);
        timeText.Text = MyUtil.MSecToMMSS(coolTime);
        setBar(f);
        truck.X = truckXR - truckMoveWidth * f;
        arrow.Position = arrow.Position with { X = truck.Position.X };
    }

    /// <summary>Twice a second, keeping the remainder.</summary>
    public void Tick(float dt, long coolTime)
    {
        coolTimeDispDT += dt;
        if (coolTimeDispDT < 0.5f) return;
        coolTimeDispDT -= 0.5f;
        Show(coolTime);
    }
}
