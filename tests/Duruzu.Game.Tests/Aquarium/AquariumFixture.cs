using Duruzu.Game.Aquarium;
using Duruzu.Game.Shell;
using Duruzu.Game.State;
using Duruzu.Game.Tests.Shell;

namespace Duruzu.Game.Tests.Aquarium;

/// <summary>The whole game from an empty data folder, clicked through the title into the live aquarium.</summary>
sealed class AquariumFixture : IDisposable
{
    public readonly ShellFixture Shell;

    /// <param name="standIns">With the stand-in ad network, whose videos play to their end.</param>
    /// <param name="seed">The game's chance (see <see cref="ShellFixture"/>).</param>
    public AquariumFixture(string? folder = null, bool standIns = false, int seed = 1) => Shell = new ShellFixture(folder, standIns: standIns, seed: seed);

    /// <summary>Steps until a video can be played.</summary>
    public void WaitForVideos() => Host.StepUntil(() => Game.Ads.AdManager.Instance.IsReadyRewardedAd(), 15, "a video loaded");

    /// <summary>Steps through a video started by a press, to its end.</summary>
    public void WatchVideo() => Host.StepUntil(() => !Game.Ads.AdManager.Instance.IsPlayingRewardedAd, 20, "the video to end");

    public Engine.Hosting.HeadlessHost Host => Shell.Host;
    public StatusManager Status => Shell.Status;
    public MainScene Main => (MainScene)Shell.Scenes.currentScene!;

    /// <summary>
    /// Title, start button, the change, and the screen's set-up, ending when the queue has nothing open (or, without
    /// <paramref name="settle"/>, as soon as it is set up); <paramref name="prepare"/> changes the state on the title.
    /// A new game is entered past its opening.
    /// </summary>
    /// <param name="settle">False returns as soon as the screen is current, before its set-up and its queue.</param>
    public MainScene Enter(Action<StatusManager>? prepare = null, bool settle = true)
    {
        var title = Shell.StartToTitle();
        Shell.MarkOpeningSeen();
        // The first capsule tutorial, due once fish 2 opens the big tank, and the review prompt, due once fish 4 is
        // owned, would lie over every such test; the tests that want them clear their flags.
        Status.DXGachaTutorialFlg = 1;
        Status.ReviewFlg = 1;
        prepare?.Invoke(Status);
        Host.StepSeconds(0.6f);
        Host.Click(title.StartButton);
        // With the stand-ins the maker's full-screen ad covers the title; the change is asked for as its button would.
        if (!Shell.Scenes.IsSceneChanging) Shell.Scenes.toScene("MainScene");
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
