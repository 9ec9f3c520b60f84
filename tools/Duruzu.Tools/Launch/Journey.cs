using System.Numerics;
using Duruzu.Engine.Hosting;
using Duruzu.Game.Ads;
using Duruzu.Game.Aquarium;
using Duruzu.Game.Fishing;
using Duruzu.Game.Shell;
using Duruzu.Tools.Monkey;

namespace Duruzu.Tools.Launch;

/// <summary>
/// The executable's short journey by clicks: the maker's ad over the title closed, into the aquarium, out to fishing
/// and back. The buttons' places are read first from a copy of the same save played headless at 640 × 1120.
/// </summary>
public sealed record Journey(Vector2 AdClose, Vector2 Start, Vector2 Fishing, Vector2 Back)
{
    /// <summary>Plays the save in the folder (a copy: it is changed) headless up to each screen and notes its button's centre.</summary>
    public static Journey Probe(string folder)
    {
        var s = new MonkeySession(folder, seed: 1, DateTime.Now);
        s.Host.StepUntil(() => s.Scene is TitleScene && s.World.FindObject<JishaZengamen>() is not null, 20, "the title and its ad");
        var ad = s.World.FindObject<JishaZengamen>()!;
        var adClose = HeadlessHost.CentreOf(ad.closeButton);
        var start = HeadlessHost.CentreOf(((TitleScene)s.Scene!).StartButton);
        bool Settled() => !SceneController.Instance.IsSceneChanging && !FadeManager.Instance.isFading;
        SceneController.Instance.toScene("MainScene");
        s.Host.StepUntil(() => s.Scene is MainScene { IsStarted: true } && Settled(), 20, "the aquarium");
        var fishing = HeadlessHost.CentreOf(((MainScene)s.Scene!).uiMng.FishingButton);
        SceneController.Instance.toScene("FishingScene");
        s.Host.StepUntil(() => s.Scene is FishingScene && Settled(), 20, "the fishing scene");
        var back = HeadlessHost.CentreOf(((FishingScene)s.Scene!).BackButton);
        s.World.FindObject<Game.State.SqliteManager>()?.Close();
        return new Journey(adClose, start, fishing, back);
    }

    /// <summary>Clicks the running game through the journey, from its title back into the aquarium.</summary>
    public void Play(RealGame game)
    {
        game.WaitForSinceLaunch("currentScene: TitleScene", "Webviewリクエストが成功しました");
        game.ClickUntil(AdClose, "UnhideAds()");
        game.ClickUntil(Start, "NextScene: MainScene");
        game.WaitFor("シーンチェンジ終了");
        game.ClickUntil(Fishing, "NextScene: FishingScene");
        game.WaitFor("シーンチェンジ終了");
        game.ClickUntil(Back, "NextScene: MainScene");
        game.WaitFor("シーンチェンジ終了");
    }
}
