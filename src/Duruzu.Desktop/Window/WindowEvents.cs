using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Duruzu.Desktop.Window;

/// <summary>The window's events as the host reads them; minimised stands for hidden too, restored for shown.</summary>
public enum WindowEventKind { Press, Drag, Release, FocusLost, FocusGained, Minimised, Restored, Exposed }

/// <summary>One event of the window as the host reads it: pointer positions in window pixels from the top-left.</summary>
public readonly record struct WindowEvent(WindowEventKind Kind, int X = 0, int Y = 0);

/// <summary>
/// Collects the left button and the window's focus through an SDL event watch, which sees every event as SDL queues it.
/// Polling the mouse state once a frame loses a click whose press and release fall between two frames; the watch does
/// not. Events are kept in order until the host drains them.
/// </summary>
public sealed unsafe class WindowEvents : IDisposable
{
    static WindowEvents? active;
    readonly Queue<WindowEvent> queue = new();
    bool buttonDown;
    Exception? fault;

    public WindowEvents()
    {
        if (active is not null) throw new InvalidOperationException("only one window listens at a time");
        active = this;
        Sdl.AddEventWatch(&Watch, 0);
    }

    /// <summary>
    /// Every event since the last call, oldest first; and the fault the watch met reading one since then, if any, for
    /// the host to report on the frame's thread.
    /// </summary>
    public Exception? Drain(List<WindowEvent> into)
    {
        lock (queue)
        {
            while (queue.Count > 0) into.Add(queue.Dequeue());
            var met = fault;
            fault = null;
            return met;
        }
    }

    void Add(WindowEvent e) { lock (queue) queue.Enqueue(e); }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int Watch(nint userdata, Sdl.Event* e)
    {
        // An exception must not cross into SDL: it is kept, with its event dropped, for the next drain to throw.
        var events = active;
        if (events is null) return 1;
        try { events.Read(*e); }
        catch (Exception ex) when (ex is not OutOfMemoryException) { lock (events.queue) events.fault ??= ex; }
        return 1;
    }

    void Read(in Sdl.Event e)
    {
        switch (e.Type)
        {
            case Sdl.MOUSEBUTTONDOWN when e.Button == Sdl.BUTTON_LEFT:
                buttonDown = true;
                Add(new WindowEvent(WindowEventKind.Press, e.X, e.Y));
                break;
            case Sdl.MOUSEBUTTONUP when e.Button == Sdl.BUTTON_LEFT && buttonDown:
                buttonDown = false;
                Add(new WindowEvent(WindowEventKind.Release, e.X, e.Y));
                break;
            case Sdl.MOUSEMOTION when buttonDown && (e.MotionState & 1) != 0:
                Add(new WindowEvent(WindowEventKind.Drag, e.X, e.Y));
                break;
            case Sdl.WINDOWEVENT:
                switch (e.WindowEvent)
                {
                    case Sdl.WINDOWEVENT_FOCUS_LOST: buttonDown = false; Add(new WindowEvent(WindowEventKind.FocusLost)); break;
                    case Sdl.WINDOWEVENT_FOCUS_GAINED: Add(new WindowEvent(WindowEventKind.FocusGained)); break;
                    // Minimised and hidden come together when the window is unmapped, shown and restored when it is
                    // mapped again; either alone is as good.
                    case Sdl.WINDOWEVENT_MINIMIZED or Sdl.WINDOWEVENT_HIDDEN: buttonDown = false; Add(new WindowEvent(WindowEventKind.Minimised)); break;
                    case Sdl.WINDOWEVENT_RESTORED or Sdl.WINDOWEVENT_SHOWN: Add(new WindowEvent(WindowEventKind.Restored)); break;
                    case Sdl.WINDOWEVENT_EXPOSED: Add(new WindowEvent(WindowEventKind.Exposed)); break;
                }
                break;
        }
    }

    public void Dispose()
    {
        Sdl.DelEventWatch(&Watch, 0);
        if (active == this) active = null;
    }
}
