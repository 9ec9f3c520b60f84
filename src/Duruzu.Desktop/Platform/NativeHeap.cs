using System.Runtime.InteropServices;

namespace Duruzu.Desktop.Platform;

/// <summary>
/// The C library's allocator. Told at start to hand large blocks (a picture's pixels, a page's upload) straight back
/// to the system once freed: left to itself it raises that threshold after the first such block is freed and then
/// keeps them in each thread's own arena, and the threads that rasterise pictures held tens of megabytes that way.
/// Behind a scene change's black fade it gives back what the last scene freed.
/// </summary>
static partial class NativeHeap
{
    const int MmapThreshold = -3, ArenaMax = -8;

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    public static void ReturnLargeBlocks() => Call(() =>
    {
        MallOpt(MmapThreshold, 128 * 1024);
        MallOpt(ArenaMax, 2);
    });

    [StructLayout(LayoutKind.Sequential)]
    struct MallInfo2
    {
        public nuint Arena, OrdBlks, SmBlks, HBlks, HBlkHd, UsmBlks, FsmBlks, UordBlks, FordBlks, KeepCost;
    }

    [LibraryImport("libc", EntryPoint = "mallinfo2")]
    private static partial MallInfo2 MallInfo();

    /// <summary>Bytes the allocator has handed out (its arenas' and its own mappings') and bytes it holds free.</summary>
    public static (long InUse, long Free) Usage()
    {
        (long, long) usage = (0, 0);
        Call(() =>
        {
            var info = MallInfo();
            usage = ((long)(info.UordBlks + info.HBlkHd), (long)info.FordBlks);
        });
        return usage;
    }

    /// <summary>Gives the system back the free memory at the top of each arena.</summary>
    public static void Trim() => Call(() => MallocTrim(0));

    // Only the GNU C library has these; elsewhere the allocator keeps its own ways.
    static void Call(Action call)
    {
        if (!OperatingSystem.IsLinux()) return;
        try { call(); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }
}
