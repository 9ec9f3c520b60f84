using Duruzu.Engine;
using Duruzu.Game.Shell.Lists;
using Duruzu.Game.Ui;

namespace Duruzu.Tools.Bench;

/// <summary>
/// A walk through the windows of one save, by their buttons, as a player makes it: each window opened or list dragged
/// is timed as one row; the presses between them (closing, turning to a tab) are played but not timed.
/// </summary>
sealed class Tour(BenchGame game)
{
    /// <summary>Frames after a press in which a window's opening animation (0.4 to 0.5 s) and its first second pass.</summary>
    const int OpenFrames = 60;

    /// <summary>Frames a long entrance (the new fish's takes 3.5 s) may take before the second after it is timed.</summary>
    const int MaxEntranceFrames = 600;

    /// <summary>Frames a window's closing fade (0.5 s at most) is given before the next press.</summary>
    const int CloseFrames = 40;

    public BenchGame Game => game;

    /// <summary>The rows timed so far, under the group of windows each belongs to.</summary>
    public List<WindowGroup> Groups { get; } = [];

    /// <summary>The current group's rows; <see cref="Group"/> starts the next.</summary>
    public List<WindowResult> Results => Groups.Count > 0 ? Groups[^1].Windows : throw new InvalidOperationException("bench: a window timed outside any group");

    /// <summary>Starts a group: the rows timed next belong to it.</summary>
    public void Group(string name)
    {
        Groups.Add(new WindowGroup(name, []));
        Playing = name;
    }

    /// <summary>The group the tour is in, for what watches it from another thread.</summary>
    public static volatile string Playing = "";

    /// <summary>
    /// Presses a button and times the frames until the window is shown (a scene change takes a second or two) and a
    /// second after; fails when it has not shown within <paramref name="seconds"/>.
    /// </summary>
    public void Open(string what, Node button, Func<bool> shown, float seconds = 2)
    {
        Showing(button, what);
        var frames = new List<FrameSample>(game.Click(button));
        for (int i = 0; i < seconds * 60 && !shown(); i++) frames.Add(game.Frame(null));
        if (!shown()) throw new InvalidOperationException($"bench: the {what} did not open from its button");
        for (int i = 0; i < OpenFrames; i++) frames.Add(game.Frame(null));
        Results.Add(WindowResult.Of("opening the " + what, frames));
    }

    public void Open(string what, Node button, PopWindow window) => Open(what, button, () => window.Pop.ActiveInTree);

    /// <summary>
    /// Plays on, untimed, until a window opens by itself (a catch's, a show's end), then times the half second before
    /// it and the second after; fails when it has not opened within the seconds given.
    /// </summary>
    public void Await(string what, Func<bool> shown, float seconds, Func<bool>? settled = null)
    {
        var frames = Watch(shown, seconds, settled) ?? throw new InvalidOperationException($"bench: the {what} did not open within {seconds} s");
        Results.Add(WindowResult.Of("opening the " + what, frames));
    }

    /// <summary>
    /// The frames of the half second before a window opened by itself, of its entrance until <paramref name="settled"/>
    /// and of the second after, or null when it has not opened within the seconds given; the frames before are played
    /// untimed.
    /// </summary>
    public List<FrameSample>? Watch(Func<bool> shown, float seconds, Func<bool>? settled = null)
    {
        var recent = new Queue<FrameSample>();
        for (int i = 0; i < seconds * 60; i++)
        {
            recent.Enqueue(game.Frame(null));
            if (recent.Count > 30) recent.Dequeue();
            if (!shown()) continue;
            var frames = new List<FrameSample>(recent);
            for (int k = 0; k < MaxEntranceFrames && settled?.Invoke() == false; k++) frames.Add(game.Frame(null));
            for (int k = 0; k < OpenFrames; k++) frames.Add(game.Frame(null));
            return frames;
        }
        return null;
    }

    /// <summary>Drags the list shown under a node up and down (<see cref="PlayBench.ScrollList(BenchGame, string, Node)"/>).</summary>
    public void Scroll(string what, Node within) => Results.Add(PlayBench.ScrollList(game, what, within));

    /// <summary>An untimed press, and the frames for what it starts to settle.</summary>
    public void Press(Node button, int settle = CloseFrames)
    {
        Showing(button, button.Name);
        game.Click(button);
        game.Frames(settle);
    }

    /// <summary>Presses a window's close button and waits until it has gone.</summary>
    public void Close(Node closeButton, PopWindow window)
    {
        Press(closeButton);
        for (int i = 0; i < 120 && (window.Pop.ActiveInTree || window.isPopAnimationNow); i++) game.Frame(null);
        if (window.Pop.ActiveInTree) throw new InvalidOperationException($"bench: {window.Node.Name} did not close from {closeButton.Name}");
    }

    /// <summary>Plays untimed frames until a state is reached.</summary>
    public void Until(Func<bool> done, float seconds, string what)
    {
        for (int i = 0; i < seconds * 60; i++)
        {
            if (done()) return;
            game.Frame(null);
        }
        if (!done()) throw new InvalidOperationException($"bench: {what} never came in {seconds} s of play");
    }

    static void Showing(Node button, string what)
    {
        if (!button.ActiveInTree) throw new InvalidOperationException($"bench: the button {button.Name} for the {what} is not shown");
    }

    /// <summary>The list shown under a node, for a caller that needs it before dragging.</summary>
    public static Scroll2? ShownList(World world, Node within) =>
        world.FindObjects<Scroll2>().FirstOrDefault(s => s.Node.ActiveInTree && s.targetObj is not null && s.Node.IsDescendantOf(within));
}
