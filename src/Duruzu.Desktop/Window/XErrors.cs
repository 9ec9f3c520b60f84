using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Duruzu.Desktop.Window;

/// <summary>
/// Catches the X server's errors for the process. Xlib's own handler prints the error and ends the process on the
/// spot; that is what happened when another client destroyed the window (the next swap of the picture names a
/// drawable that is gone), and the game never got to its quit save. Here the first error is kept for the window's
/// loop, which says so in one line and quits the game the ordinary way, saving it; the errors that the window's
/// teardown then raises on the vanished window are counted and let go.
/// </summary>
public static unsafe partial class XErrors
{
    const string Lib = "libX11.so.6";
    static readonly Lock gate = new();
    static XError? first;
    static bool taken;
    static int count;

    /// <summary>One error as the server reported it.</summary>
    public readonly record struct XError(byte Code, byte Request, ulong Resource)
    {
        public string CodeName => Code switch
        {
            3 => "BadWindow",
            9 => "BadDrawable",
            _ => "error " + Code,
        };

        public override string ToString() => $"X {CodeName} (request {Request}, resource 0x{Resource:x})";
    }

    [StructLayout(LayoutKind.Sequential)]
    struct XErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }

    [LibraryImport(Lib, EntryPoint = "XSetErrorHandler")]
    private static partial nint SetErrorHandler(delegate* unmanaged[Cdecl]<nint, XErrorEvent*, int> handler);

    /// <summary>Takes the errors over from Xlib; call once the window is open (SDL sets its own while it starts).</summary>
    public static void Install()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return;
        SetErrorHandler(&Handle);
    }

    /// <summary>The first error since the start, once: null before it and after it was taken.</summary>
    public static XError? TakeFirst()
    {
        lock (gate)
        {
            if (taken || first is null) return null;
            taken = true;
            return first;
        }
    }

    /// <summary>Errors seen since the start.</summary>
    public static int Count => Volatile.Read(ref count);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int Handle(nint display, XErrorEvent* e)
    {
        Interlocked.Increment(ref count);
        lock (gate) first ??= new XError(e->ErrorCode, e->RequestCode, e->ResourceId);
        return 0;
    }
}
