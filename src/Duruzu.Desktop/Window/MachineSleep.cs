using System.Runtime.InteropServices;

namespace Duruzu.Desktop.Window;

/// <summary>
/// How long the machine has been asleep (suspended) since it started. Linux keeps two clocks that run together while
/// the machine is up, one of which goes on counting while it sleeps: their difference is the time spent asleep, which
/// no load, however heavy, ever moves. Elsewhere nothing is read and no sleep is seen; hiding the window still
/// pauses the game.
/// </summary>
public static partial class MachineSleep
{
    const int Monotonic = 1, Boottime = 7;

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;

        public readonly double Total => Seconds + Nanoseconds * 1e-9;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime", SetLastError = true)]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>Seconds asleep since the machine started (0 where the system does not say).</summary>
    public static double Seconds
    {
        get
        {
            if (!OperatingSystem.IsLinux()) return 0;
            // The two clocks are read one after the other; the thread may be put aside between the two reads, so the
            // boot clock is read between two reads of the other and the pair is taken only when they lie close.
            double best = 0;
            for (int attempt = 0; attempt < 4; attempt++)
            {
                if (ClockGetTime(Monotonic, out var before) != 0 || ClockGetTime(Boottime, out var boot) != 0 || ClockGetTime(Monotonic, out var after) != 0)
                    throw new InvalidOperationException("clock_gettime failed: " + Marshal.GetLastPInvokeErrorMessage());
                double asleep = Math.Max(0, boot.Total - (before.Total + after.Total) / 2);
                if (after.Total - before.Total < 0.001) return asleep;
                best = asleep;
            }
            return best;
        }
    }
}
