/*
 * Starts the complete game in a headless host on a temporary data folder, walks it into the main
 * scene and plays one rewarded video there. The constructor makes the world current before the
 * set-up starts the game in it, and Dispose removes the folder.
 */
using Duruzu.Engine.Hosting;
using Duruzu.Game.Ads;
using Duruzu.Game.Shell;
using Duruzu.Game.State;
using Duruzu.StandIns;

namespace Duruzu.Game.Tests.Ads;

public class WholeGameTests : IDisposable
{
    readonly HeadlessHost host;
    readonly string folder = Directory.CreateTempSubdirectory("duruzu-ads-game-").FullName;

    public WholeGameTests()
    {
        host = new HeadlessHost(new HeadlessOptions { DataFolder = folder });
        host.World.MakeCurrent();
        new StandInSetup(new DuruzuGame()).Start(host.World, GameLaunch.Default);
    }

    [Fact]
    public void InTheGameStartedAsTheWindowStartsItAVideoPaysOnceInTheMainScene()
    {
        var scenes = SceneController.Instance;
        host.StepUntil(() => scenes.checkStartUp >= 1, 5, "the start-up gate");
        host.Step(5);
        scenes.toScene("MainScene");
        host.StepUntil(() => !scenes.IsSceneChanging && scenes.currentScene is Duruzu.Game.Aquarium.MainScene, 20, "the main scene");
        host.StepUntil(() => AdManager.Instance.IsReadyRewardedAd(), 10, "a video loaded");

        int paid = 0;
        var request = new RewardedVideoRequest("Bus", () => paid++, () => { });
        Assert.True(request.Play());
        // Play returning true means only that the video began; the callbacks run later, so the
        // payment is counted once the request stops waiting.
        host.StepUntil(() => !request.IsWaiting, 15, "the video's outcome");
        Assert.Equal(1, paid);
        Assert.Empty(host.World.Errors);
    }

    public void Dispose()
    {
        // The database must be closed before the folder goes, because Windows refuses to delete a
        // file that is still open.
        host.World.FindObject<SqliteManager>()?.Close();
        Directory.Delete(folder, recursive: true);
    }
}
