using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Duruzu.Desktop.Platform;

/// <summary>
/// On a Linux machine without a sound card ALSA's library prints a screenful of its own complaints while the sound
/// library looks for a device. The sound output already says "no sound device" in one line, so ALSA's messages are
/// turned off before the device is opened. Where there is no ALSA nothing changes.
/// </summary>
internal static unsafe partial class AlsaMessages
{
    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetHandler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler);

    // ALSA's handler also takes variable arguments after the format; they are left unread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore(nint file, int line, nint function, int error, nint format) { }

    public static void Silence()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { SetHandler(&Ignore); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }
}
