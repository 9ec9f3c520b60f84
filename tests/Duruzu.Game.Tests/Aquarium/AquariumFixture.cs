using Duruzu.Game.Aquarium;
using Duruzu.Game.Shell;
using Duruzu.Game.State;
using Duruzu.Game.Tests.Shell;

namespace Duruzu.Game.Tests.Aquarium;

/// <summary>The whole game from an empty data folder, clicked through the title into the live aquarium.</summary>
sealed class AquariumFixture : IDisposable
{
    public readonly ShellFixture Shell;

    public AquariumFixture(string? folder = null, bool standIns = false) => Shell = new ShellFixture(folder, standIns: standIns);

    public Engine.Hosting.HeadlessHost Host => Shell.Host;
    public StatusManager Status => Shell.Status;
    public MainScene Main => (MainScene)Shell.Scenes.currentScene!;

    /// <summary>
    /// Title, start button, the change, and the screen's set-up, ending when the queue has nothing open (or, without
    /// <paramref name="settle"/>, as soon as it is set up); <paramref name="prepare"/> changes the state on the title.
    /// A new game is entered past its opening.
    /// </summary>
    public MainScene Enter(Action<StatusManager>? prepare = null, bool settle = true)
    {
        var title = Shell.StartToTitle();
        Shell.MarkOpeningSeen();
        prepare?.Invoke(Status);
        Host.StepSeconds(0.6f);
        Host.Click(title.StartButton);
        Shell.SettleChange();
        var main = Main;
        Host.StepUntil(() => main.IsInit && main.tc.IsInit && main.IsStarted, 5, "the main screen's set-up");
        if (!settle) return main;
        Host.StepUntil(() => !main.isPopNow && !main.TouchCover.ActiveSelf, 10, "the queue to settle");
        Host.StepSeconds(1.2f);
        return main;
    }

    public void Dispose() => Shell.Dispose();
}
