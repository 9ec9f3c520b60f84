using Duruzu.Game.Ads;
using Duruzu.Game.Aquarium;
using Duruzu.Game.State;
using Duruzu.Game.Tests.Aquarium;

namespace Duruzu.Game.Tests.Management;

/// <summary>
/// The live aquarium past its opening; with <c>videos</c> our own ad network stands behind the video buttons, as in
/// the window.
/// </summary>
sealed class LiveAquarium : IDisposable
{
    readonly bool videos;
    readonly AquariumFixture f;

    public LiveAquarium(bool videos = false)
    {
        this.videos = videos;
        f = new AquariumFixture(standIns: videos);
    }

    public Engine.Hosting.HeadlessHost Host => f.Host;
    public StatusManager Status => f.Status;
    public Engine.Audio.SilentAudio Audio => (Engine.Audio.SilentAudio)Host.Audio;

    /// <summary>
    /// Enters the main screen with the opening done; <paramref name="prepare"/> changes the state on the title.
    /// Without <paramref name="settle"/> it returns as soon as the screen is set up, with its queue still running.
    /// </summary>
    public MainScene Enter(Action<StatusManager>? prepare = null, bool settle = true) => f.Enter(s =>
    {
        s.setTutorialFlg(2);
        s.StopMoneyFlg = false; // the opening, which would start the income, is done
        // The unit chart and the cleaner's introduction seen: large balances and lying coins open nothing by themselves.
        s.UnitTutFlg = 2;
        s.CleanTutFlg = 1;
        prepare?.Invoke(s);
        if (!videos) return;
        // Our own full-screen ad greets the title once per launch; the player closes it first.
        Host.StepUntil(() => Host.World.FindObject<JishaZengamen>() is { closeButton.ActiveInTree: true }, 5, "the title's own ad");
        Host.Click(Host.World.FindObject<JishaZengamen>()!.closeButton);
        Host.StepSeconds(0.6f);
    }, settle);

    /// <summary>The app is paused (the scene saves), and the state read as the next start of the game finds it.</summary>
    public T AfterRestart<T>(Func<StatusManager, T> read)
    {
        f.Main._deactive();
        return ManagementFixture.AfterRestart(f.Shell, read);
    }

    public void Dispose() => f.Dispose();
}
