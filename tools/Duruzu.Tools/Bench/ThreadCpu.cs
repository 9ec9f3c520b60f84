using System.Runtime.InteropServices;

namespace Duruzu.Tools.Bench;

/// <summary>
/// The CPU time this thread has used (ms), to tell a frame that worked long from one whose thread waited for a core:
/// on a loaded machine a frame's wall time can be far above its CPU time. NaN where the clock is not available.
/// </summary>
static class ThreadCpu
{
    // The thread's own CPU clock of clock_gettime on Linux.
    const int ThreadCpuClock = 3;

    [StructLayout(LayoutKind.Sequential)]
    struct Timespec
    {
        public long Seconds, Nanoseconds;
    }

    // Marshalled by the runtime: the struct is plain, and the tools are built without unsafe code.
    [DllImport("libc", EntryPoint = "clock_gettime")]
    static extern int ClockGetTime(int clock, out Timespec time);

    public static double Ms()
    {
        if (!OperatingSystem.IsLinux() || ClockGetTime(ThreadCpuClock, out var t) != 0) return double.NaN;
        return t.Seconds * 1000.0 + t.Nanoseconds / 1e6;
    }
}
