using Duruzu.Engine;
using Duruzu.Engine.Hosting;
using Duruzu.Engine.Platform;
using Duruzu.Game.Shell;
using Duruzu.Game.State;

namespace Duruzu.Game.Tests.Shell;

/// <summary>The whole game started headless as the window starts it: the set-up, the title, the start-up gate.</summary>
sealed class ShellFixture : IDisposable
{
    public HeadlessHost Host { get; }
    public string Folder { get; }
    public World World => Host.World;
    public MemoryLog Log => (MemoryLog)Host.Log;

    public ShellFixture(string? folder = null, IPreferences? preferences = null)
    {
        Folder = folder ?? Directory.CreateTempSubdirectory("duruzu-shell-").FullName;
        Host = new HeadlessHost(new HeadlessOptions { DataFolder = Folder, Preferences = preferences });
        World.MakeCurrent();
        new DuruzuGame().Start(World, GameLaunch.Default);
    }

    public SceneController Scenes => SceneController.Instance;
    public StatusManager Status => MainEngine.Instance.statusManager;

    /// <summary>Steps until the title has been started by the gate.</summary>
    public TitleScene StartToTitle()
    {
        Host.StepUntil(() => Scenes.checkStartUp >= 1, 5, "the start-up gate");
        Host.Step(5);
        return (TitleScene)Scenes.currentScene!;
    }

    /// <summary>Steps until a change has ended and its scene has started.</summary>
    public void SettleChange()
    {
        Host.StepUntil(() => !Scenes.IsSceneChanging && !FadeManager.Instance.isFading && Scenes.currentScene is not null, 10, "the scene change");
    }

    public void Dispose()
    {
        World.FindObject<SqliteManager>()?.Close();
        Directory.Delete(Folder, recursive: true);
    }
}
