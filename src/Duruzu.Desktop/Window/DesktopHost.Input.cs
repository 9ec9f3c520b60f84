using Duruzu.Engine.Input;

namespace Duruzu.Desktop.Window;

public sealed partial class DesktopHost
{
    /// <summary>
    /// Hands the window's events to the game in order. On the desktop a phone app's trip to the background is the
    /// window minimised or hidden: that pauses the game (and takes its focus), and showing the window again resumes
    /// it. Another window taking the focus is no pause: an idle game is watched from a corner while the player works
    /// elsewhere, so it goes on playing, at a lower frame rate. A press while paused resumes first, so the game sees
    /// the resume before the click that caused it; a release outside the window, a loss of focus or minimising ends
    /// the touch.
    /// </summary>
    void ReadWindowEvents()
    {
        events.Clear();
        if (windowEvents?.Drain(events) is { } fault) World.Report("window", "events", fault);
        var app = World.Application;
        foreach (var e in events)
        {
            switch (e.Kind)
            {
                case WindowEventKind.Press:
                    if (app.IsPaused || !app.HasFocus) Resume();
                    // A release the window never saw (the system kept it) must not swallow this press.
                    EndTouch();
                    touching = true;
                    World.Pointer.Enqueue(new PointerEvent(PointerEventKind.Down, fit.ToStage(e.X, e.Y)));
                    break;
                case WindowEventKind.Drag when touching:
                    World.Pointer.Enqueue(new PointerEvent(PointerEventKind.Move, fit.ToStage(e.X, e.Y)));
                    break;
                case WindowEventKind.Release when touching:
                    touching = false;
                    var b = Window.ClientBounds;
                    bool inside = e.X >= 0 && e.Y >= 0 && e.X < b.Width && e.Y < b.Height;
                    World.Pointer.Enqueue(new PointerEvent(inside ? PointerEventKind.Up : PointerEventKind.Cancel, fit.ToStage(e.X, e.Y)));
                    break;
                case WindowEventKind.FocusLost:
                    // The button's release goes to the window that took the focus.
                    EndTouch();
                    focused = false;
                    break;
                case WindowEventKind.FocusGained:
                    focused = true;
                    // Only a window on the screen takes the focus.
                    Resume();
                    break;
                case WindowEventKind.Minimised:
                    EndTouch();
                    app.SetPaused(true, World.Clock.Now);
                    app.SetFocus(false);
                    break;
                case WindowEventKind.Restored:
                    Resume();
                    break;
                case WindowEventKind.Exposed:
                    redraw = true;
                    break;
            }
        }
    }

    void Resume()
    {
        var app = World.Application;
        bool paused = app.IsPaused;
        app.SetPaused(false, World.Clock.Now);
        app.SetFocus(true);
        if (paused) frames.Restart(Seconds);
    }

    void EndTouch()
    {
        if (!touching) return;
        touching = false;
        var last = World.Pointer.Primary?.Position ?? default;
        World.Pointer.Enqueue(new PointerEvent(PointerEventKind.Cancel, last));
    }
}
