namespace Duruzu.Desktop.Window;

/// <summary>
/// Turns real time between frames into fixed game steps of 1/60 s. A slow frame catches up at most a third of a
/// second, however slow it was: a busy machine, a long picture to draw or a stalled display only slow the game down.
/// The machine asleep between two frames for longer than <see cref="LongGap"/> is no catch-up at all but a pause and
/// resume. The two are told apart by the system's own count of the time it spent asleep, which a busy machine never
/// moves, and not by the length of the frame.
/// </summary>
public sealed class FrameClock
{
    public const double Step = 1.0 / 60;
    public const double MaxCatchUp = 1.0 / 3;
    public const double LongGap = 3;

    double accumulator;
    double? last;
    double? lastAsleep;

    /// <summary>Seconds the machine slept since the last frame when that was a long gap, else null.</summary>
    public double? Gap { get; private set; }

    /// <summary>
    /// Steps to run for a frame at this time (seconds on a monotonic clock, which stands still while the machine
    /// sleeps), with the seconds the machine has spent asleep so far (<see cref="MachineSleep.Seconds"/>).
    /// </summary>
    public int Advance(double now, double asleep)
    {
        Gap = null;
        double slept = lastAsleep is { } before ? asleep - before : 0;
        lastAsleep = asleep;
        if (last is not { } prev) { last = now; return 0; }
        double elapsed = Math.Max(0, now - prev);
        last = now;
        if (slept > LongGap) { Gap = slept; accumulator = 0; return 0; }
        accumulator += Math.Min(elapsed, MaxCatchUp);
        int steps = (int)(accumulator / Step + 1e-9);
        accumulator -= steps * Step;
        return steps;
    }

    /// <summary>Seconds until the next step is due.</summary>
    public double UntilNextStep => Math.Max(0, Step - accumulator);

    /// <summary>
    /// Leaves out time the window's thread spent on work handed to it (a test or a tool drawing on the window): that
    /// is no frame of the game, and a long stretch of it is no machine asleep.
    /// </summary>
    public void Exclude(double seconds)
    {
        if (last is { } prev && seconds > 0) last = prev + seconds;
    }

    /// <summary>
    /// Forgets the time before a pause, so the steps resume without catching up; a sleep during the pause was the
    /// pause's own, and is not seen again.
    /// </summary>
    public void Restart(double now)
    {
        last = now;
        lastAsleep = null;
        accumulator = 0;
    }
}
