namespace Duruzu.Engine;

/// <summary>
/// What the host tells the game about the app as a whole: focus and pause, quitting, links that opened it.
/// The host raises a resume before handing over the click that caused it, and repeats no state.
/// </summary>
public sealed class ApplicationEvents
{
    readonly World world;

    internal ApplicationEvents(World world) => this.world = world;

    public bool IsPaused { get; private set; }
    public bool HasFocus { get; private set; } = true;

    /// <summary>The address the app was started with, if any (a command-line argument on the desktop).</summary>
    public string? LaunchUrl { get; set; }

    /// <summary>
    /// True when the app goes to the background: on the desktop the window minimised or hidden, or the machine asleep
    /// between two frames. Another window taking the focus is not a pause.
    /// </summary>
    public event Action<bool>? PauseChanged;
    /// <summary>The app's focus as a phone has it: lost when it goes to the background, with the pause.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>Raised once when the app is about to quit (window closed, SIGINT, SIGTERM).</summary>
    public event Action? Quitting;

    public event Action<string>? LinkOpened;

    /// <summary>The wall-clock time the current pause began (for a sleep, when the machine fell asleep).</summary>
    public DateTime? PausedAt { get; private set; }

    public void SetPaused(bool paused, DateTime at)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        PausedAt = paused ? at : null;
        world.Raise(PauseChanged, paused, "application", "PauseChanged");
    }

    public void SetFocus(bool focus)
    {
        if (HasFocus == focus) return;
        HasFocus = focus;
        world.Raise(FocusChanged, focus, "application", "FocusChanged");
    }

    public void Quit() => world.Raise(Quitting, "application", "Quitting");

    /// <summary>True once the game has asked to end (a quit button of its own); the host then closes as a window close does.</summary>
    public bool ExitRequested { get; private set; }

    public void RequestExit() => ExitRequested = true;

    public void OpenLink(string url) => world.Raise(LinkOpened, url, "application", "LinkOpened");
}
