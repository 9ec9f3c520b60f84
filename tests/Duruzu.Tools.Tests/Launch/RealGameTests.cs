using System.Numerics;
using Duruzu.Engine.Hosting;
using Duruzu.Game.Ads;
using Duruzu.Game.Aquarium;
using Duruzu.Game.Fishing;
using Duruzu.Game.Shell;
using Duruzu.Tools.Monkey;
using Duruzu.Tools.Saves;

namespace Duruzu.Tools.Tests.Launch;

public class RealGameTests
{
    /// <summary>Where the buttons of the journey are on a 640 × 1120 screen, read from the same save played headless.</summary>
    sealed record Points(Vector2 AdClose, Vector2 Start, Vector2 Fishing, Vector2 Back);

    [Fact]
    public void TheExecutableIsClickedFromTheTitleIntoTheAquariumAndFishingAndLeavesItsSave()
    {
        var folder = Directory.CreateTempSubdirectory("duruzu-real-").FullName;
        var probeFolder = Directory.CreateTempSubdirectory("duruzu-real-probe-").FullName;
        try
        {
            var saved = SaveWriter.Write(folder, "mid", DateTime.Now);
            int species = saved.GetFishFindNum();
            double money = saved.money;
            File.Copy(Path.Combine(folder, "save.db"), Path.Combine(probeFolder, "save.db"));
            var points = Probe(probeFolder);

            using (var game = new RealGame(folder, 640, 1120))
            {
                // The maker's own full-screen ad opens over the title first; its close button gives the title back.
                game.WaitFor("currentScene: TitleScene", "Webviewリクエストが成功しました");
                game.ClickUntil(points.AdClose, "UnhideAds()");
                game.ClickUntil(points.Start, "NextScene: MainScene");
                game.WaitFor("シーンチェンジ終了");
                game.ClickUntil(points.Fishing, "NextScene: FishingScene");
                game.WaitFor("シーンチェンジ終了");
                game.ClickUntil(points.Back, "NextScene: MainScene");
                game.WaitFor("シーンチェンジ終了");
                Assert.Equal(0, game.Quit());
            }

            var reopened = SaveWriter.Read(folder, DateTime.Now);
            Assert.Equal(species, reopened.GetFishFindNum());
            Assert.True(reopened.money >= money, $"money went from {money} to {reopened.money}");
        }
        finally
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
            Directory.Delete(probeFolder, recursive: true);
        }
    }

    /// <summary>Plays the copy headless up to each screen of the journey and notes its button's centre.</summary>
    static Points Probe(string folder)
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
        return new Points(adClose, start, fishing, back);
    }
}
