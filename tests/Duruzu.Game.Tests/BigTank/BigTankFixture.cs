using Duruzu.Engine.Audio;
using Duruzu.Engine.Hosting;
using Duruzu.Game.Aquarium;
using Duruzu.Game.BigTank;
using Duruzu.Game.Shell;
using Duruzu.Game.State;
using Duruzu.StandIns;

namespace Duruzu.Game.Tests.BigTank;

/// <summary>
/// The whole game started as the window starts it, our own ad network included, from a data folder of its own,
/// entered into the live aquarium with the state a test prepares on the title.
/// </summary>
sealed class BigTankFixture : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly string Folder;
    readonly bool ownsFolder;

    public BigTankFixture(string? folder = null)
    {
        ownsFolder = folder is null;
        Folder = folder ?? Directory.CreateTempSubdirectory("duruzu-bigtank-").FullName;
        Host = new HeadlessHost(new HeadlessOptions { DataFolder = Folder, AssetsRoot = Shell.ShellFixture.RepositoryAssets() });
        Host.World.MakeCurrent();
        new StandInSetup(new DuruzuGame()).Start(Host.World, GameLaunch.Default);
    }

    public StatusManager Status => MainEngine.Instance.statusManager;
    public MainScene Main => (MainScene)SceneController.Instance.currentScene!;
    public BigTankManager Tank => Main.bigTankManager!;
    public BFishContainer Creatures => Tank.Creatures!;
    public SilentAudio Audio => (SilentAudio)Host.Audio;

    /// <summary>A save halfway through the game (many fish kinds, the tank open) unless <paramref name="prepare"/> says otherwise.</summary>
    public MainScene Enter(Action<StatusManager>? prepare = null)
    {
        var scenes = SceneController.Instance;
        Host.StepUntil(() => scenes.checkStartUp >= 1, 5, "the start-up gate");
        Host.Step(5);
        (prepare ?? MidGame)(Status);
        scenes.toScene("MainScene");
        Host.StepUntil(() => !scenes.IsSceneChanging && scenes.currentScene is MainScene { IsInit: true, IsStarted: true }, 20, "the main scene");
        Host.StepUntil(() => Tank.IsInit && Tank.hitoContainer.IsInit, 5, "the big tank's set-up");
        return Main;
    }

    public static void MidGame(StatusManager s) => Duruzu.Tests.MidGameSave.Apply(s);

    /// <summary>Mid-game with exactly these big-tank kinds owned.</summary>
    public static Action<StatusManager> Owning(params int[] kinds) => s =>
    {
        MidGame(s);
        for (int k = 1; k <= Pro.BFISH_NUM; k++) s.setBCharStock(k, kinds.Contains(k) ? 1 : 0);
    };

    public void Dispose()
    {
        Host.World.FindObject<SqliteManager>()?.Close();
        if (ownsFolder) Directory.Delete(Folder, recursive: true);
    }
}
