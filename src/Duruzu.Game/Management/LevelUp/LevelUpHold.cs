namespace Duruzu.Game.Management;

/// <summary>
/// The press-and-hold state of a level-up button. Held time accumulates in <see cref="PushTime"/> (seconds); each
/// purchase spends the interval in use and moves to the next, the last interval repeating. A press stays open until
/// its release or the finger leaves the button, so a release handler acts at most once for each press.
/// </summary>
public sealed class LevelUpHold(params float[] intervals)
{
    /// <summary>A drag of the list by more than this many units ends the hold; a release after it buys nothing.</summary>
    public const float DragLimit = 50;

    /// <summary>A release buys one level only while less than this much held time is unspent (seconds).</summary>
    public const float TapTime = 0.25f;

    readonly float[] intervals = intervals;

    public bool IsHeld { get; private set; }
    public bool IsPressOpen { get; private set; }
    public float StartY { get; private set; }
    public float PushTime { get; private set; }
    public int IntervalIndex { get; private set; }

    public float CurrentInterval => intervals[IntervalIndex];

    public void Press(float y)
    {
        IsHeld = true;
        IsPressOpen = true;
        StartY = y;
    }

    /// <summary>Whether the row has moved more than <see cref="DragLimit"/> since the press.</summary>
    public bool MovedTooFar(float y) => Math.Abs(y - StartY) > DragLimit;

    /// <summary>The list was dragged: the hold stops, the held time and interval stay.</summary>
    public void StopHolding() => IsHeld = false;

    /// <summary>Adds a frame's time; true when the interval in use has passed.</summary>
    public bool Advance(float deltaTime)
    {
        PushTime += deltaTime;
        return PushTime >= CurrentInterval;
    }

    /// <summary>A purchase spent the interval in use; held time beyond it carries into the next.</summary>
    public void Spend()
    {
        if (!IsPressOpen) return; // the purchase reached the cap and ended the press
        PushTime -= CurrentInterval;
        IntervalIndex = Math.Min(IntervalIndex + 1, intervals.Length - 1);
    }

    /// <summary>Whether a release at row height <paramref name="y"/> is a tap that buys one level.</summary>
    public bool ReleaseIsTap(float y) => IsPressOpen && PushTime < TapTime && Math.Abs(y - StartY) < DragLimit;

    /// <summary>Release, leaving the button, the cap or disabling: idle again with the interval sequence reset.</summary>
    public void End()
    {
        IsHeld = false;
        IsPressOpen = false;
        PushTime = 0;
        IntervalIndex = 0;
    }
}
