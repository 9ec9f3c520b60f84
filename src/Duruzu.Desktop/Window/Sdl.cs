using System.Reflection;
using System.Runtime.InteropServices;

namespace Duruzu.Desktop.Window;

/// <summary>
/// The few calls into SDL2 that MonoGame does not expose. They bind to the very library MonoGame loaded (the copy
/// shipped beside the executable), so the event watch sees MonoGame's own event queue.
/// </summary>
internal static unsafe partial class Sdl
{
    const string Lib = "SDL2";

    public const uint QUIT = 0x100;
    public const uint WINDOWEVENT = 0x200;
    public const uint MOUSEMOTION = 0x400;
    public const uint MOUSEBUTTONDOWN = 0x401;
    public const uint MOUSEBUTTONUP = 0x402;

    public const byte WINDOWEVENT_SHOWN = 1;
    public const byte WINDOWEVENT_HIDDEN = 2;
    public const byte WINDOWEVENT_EXPOSED = 3;
    public const byte WINDOWEVENT_SIZE_CHANGED = 6;
    public const byte WINDOWEVENT_MINIMIZED = 7;
    public const byte WINDOWEVENT_RESTORED = 9;
    public const byte WINDOWEVENT_LEAVE = 11;
    public const byte WINDOWEVENT_FOCUS_GAINED = 12;
    public const byte WINDOWEVENT_FOCUS_LOST = 13;

    public const byte BUTTON_LEFT = 1;

    /// <summary>The part of SDL_Event that the watch reads: the common header and the mouse and window fields.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 56)]
    public struct Event
    {
        [FieldOffset(0)] public uint Type;
        [FieldOffset(4)] public uint Timestamp;
        [FieldOffset(8)] public uint WindowId;
        // Window events: event id at 12, data1 and data2 at 16 and 20.
        [FieldOffset(12)] public byte WindowEvent;
        [FieldOffset(16)] public int Data1;
        [FieldOffset(20)] public int Data2;
        // Mouse button events: button at 16; motion: button state mask at 16. Both: x and y at 20 and 24.
        [FieldOffset(16)] public byte Button;
        [FieldOffset(16)] public uint MotionState;
        [FieldOffset(20)] public int X;
        [FieldOffset(24)] public int Y;
    }

    [LibraryImport(Lib, EntryPoint = "SDL_AddEventWatch")]
    public static partial void AddEventWatch(delegate* unmanaged[Cdecl]<nint, Event*, int> filter, nint userdata);

    [LibraryImport(Lib, EntryPoint = "SDL_DelEventWatch")]
    public static partial void DelEventWatch(delegate* unmanaged[Cdecl]<nint, Event*, int> filter, nint userdata);

    [LibraryImport(Lib, EntryPoint = "SDL_SetClipboardText", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SetClipboardText(string text);

    [LibraryImport(Lib, EntryPoint = "SDL_CreateRGBSurfaceWithFormatFrom")]
    public static partial nint CreateRGBSurfaceWithFormatFrom(void* pixels, int width, int height, int depth, int pitch, uint format);

    [LibraryImport(Lib, EntryPoint = "SDL_SetWindowIcon")]
    public static partial void SetWindowIcon(nint window, nint surface);

    [LibraryImport(Lib, EntryPoint = "SDL_FreeSurface")]
    public static partial void FreeSurface(nint surface);

    [LibraryImport(Lib, EntryPoint = "SDL_SetHint", StringMarshalling = StringMarshalling.Utf8)]
    [return: MarshalAs(UnmanagedType.I4)]
    public static partial bool SetHint(string name, string value);

    [LibraryImport(Lib, EntryPoint = "SDL_GetCurrentVideoDriver")]
    private static partial nint GetCurrentVideoDriverPtr();

    /// <summary>The video driver SDL chose; SDL owns the text, so it is copied and never freed here.</summary>
    public static string? GetCurrentVideoDriver() => Marshal.PtrToStringUTF8(GetCurrentVideoDriverPtr());

    /// <summary>SDL_PIXELFORMAT_ABGR8888: bytes R, G, B, A in memory on a little-endian machine.</summary>
    public const uint PIXELFORMAT_ABGR8888 = 0x16762004;

    static Sdl() => NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, Resolve);

    static nint Resolve(string name, Assembly assembly, DllImportSearchPath? path)
    {
        if (name != Lib) return 0;
        // MonoGame loads the copy under runtimes/RID/native; load the same file so both share one SDL.
        var file = OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2.dylib" : "libSDL2-2.0.so.0";
        var rid = OperatingSystem.IsWindows() ? "win-x64" : OperatingSystem.IsMacOS() ? "osx" : RuntimeInformation.ProcessArchitecture == Architecture.Arm64 ? "linux-arm64" : "linux-x64";
        foreach (var candidate in new[] { Path.Combine(AppContext.BaseDirectory, "runtimes", rid, "native", file), Path.Combine(AppContext.BaseDirectory, file) })
            if (File.Exists(candidate) && NativeLibrary.TryLoad(candidate, out var handle)) return handle;
        return NativeLibrary.TryLoad(file, out var h) ? h : 0;
    }
}
