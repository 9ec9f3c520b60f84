using Duruzu.Engine;
using Duruzu.Engine.Drawing;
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

    /// <param name="standIns">Start with the stand-ins for the ad network and the servers, so that videos play.</param>
    /// <param name="seed">The game's chance, for tests that try one rule under several draws.</param>
    public ShellFixture(string? folder = null, IPreferences? preferences = null, ISpritePixels? pixels = null, bool standIns = false, int seed = 1,
        Action? onScreenCovered = null)
    {
        Folder = folder ?? Directory.CreateTempSubdirectory("duruzu-shell-").FullName;
        Host = new HeadlessHost(new HeadlessOptions { DataFolder = Folder, Preferences = preferences, SpritePixels = pixels, AssetsRoot = RepositoryAssets(), Seed = seed, OnScreenCovered = onScreenCovered });
        World.MakeCurrent();
        IGameSetup setup = standIns ? new Duruzu.StandIns.StandInSetup(new DuruzuGame()) : new DuruzuGame();
        setup.Start(World, GameLaunch.Default);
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

    /// <summary>Marks a new game's opening as seen, so that its first main screen is the live aquarium.</summary>
    public void MarkOpeningSeen()
    {
        Status.setTutorialFlg(1);
        Status.StopMoneyFlg = false;
    }

    /// <summary>Steps until a change has ended and its scene has started.</summary>
    public void SettleChange()
    {
        Host.StepUntil(() => !Scenes.IsSceneChanging && !FadeManager.Instance.isFading && Scenes.currentScene is not null, 10, "the scene change");
    }

    /// <summary>
    /// The login bonus that follows a new game's opening, taken as a player takes it: its close button once it
    /// answers, then the next-day panel's. Fails when no login bonus opens.
    /// </summary>
    public void TakeLoginBonus(Game.Aquarium.MainScene main)
    {
        var bonus = (Game.Management.LogBoPop)main.logBoPop!;
        Host.StepUntil(() => bonus.Pop.ActiveSelf && !bonus.isPopAnimationNow, 5, "the login bonus");
        Host.Click(bonus.CloseButton);
        Host.StepUntil(() => !bonus.isPopAnimationNow, 2, "the next-day panel");
        Host.Click(bonus.CloseButton2);
        Host.StepUntil(() => !bonus.Pop.ActiveSelf, 2, "the login bonus to close");
    }

    /// <summary>The packaged assets with their pictures and sounds (the test output holds only the tables).</summary>
    internal static string RepositoryAssets()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (Directory.Exists(Path.Combine(dir.FullName, "assets", "art"))) return Path.Combine(dir.FullName, "assets");
        throw new DirectoryNotFoundException("no assets folder with pictures above " + AppContext.BaseDirectory);
    }

    public void Dispose()
    {
        World.FindObject<SqliteManager>()?.Close();
        Directory.Delete(Folder, recursive: true);
    }
}

/// <summary>Every picture as an opaque block of its own size, one grey level per picture, so placements can be read back.</summary>
sealed class BlockPixels : ISpritePixels
{
    public CapturedImage? Read(Engine.Assets.Sprite sprite, float pixelsPerUnit = 1)
    {
        int w = (int)MathF.Ceiling(sprite.Size.X * pixelsPerUnit), h = (int)MathF.Ceiling(sprite.Size.Y * pixelsPerUnit);
        var rgba = new byte[w * h * 4];
        byte level = (byte)(40 + sprite.Id % 200);
        for (int i = 0; i < rgba.Length; i += 4) (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (level, level, level, 255);
        return new CapturedImage(w, h, rgba);
    }
}
