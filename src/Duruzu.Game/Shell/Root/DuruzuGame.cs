using Duruzu.Engine;
using Duruzu.Engine.Hosting;
using Duruzu.Game.Ads;
using Duruzu.Game.Aquarium;
using Duruzu.Game.Fishing;
using Duruzu.Game.State;

namespace Duruzu.Game.Shell;

/// <summary>
/// The game's set-up, the same for the window and the headless tests: the sorting layers, the bundles, the scenes,
/// the save database and the root object, then the title as the first scene (or, when the save cannot be played
/// on, a notice that says so). The title must come first: every scene change waits for the opt-in, which only
/// leaving the title starts.
/// </summary>
public sealed class DuruzuGame : IGameSetup
{
    /// <summary>The sorting layers, back to front.</summary>
    public static readonly string[] SortingLayers =
        ["Default", "Background", "BG", "BigTank/Back", "BigTank/Fish1", "BigTank/Fish2", "BigTank/Fish3", "BigTank/Fish4", "BigTank/Front", "Tank/Back", "Tank/Fish1",
            "Tank/Items", "Tank/Fish2", "Tank/Items2", "Tank/Front", "CharacterLayer1", "Tank/Coins", "Tank/UI", "World", "UI",
            "Pop", "Ad", "Overlay"];

    /// <summary>The sound bundles: each is the folder of that name under assets/sounds.</summary>
    public static readonly string[] SoundBundles = [Pro.BUNDLE_NAME_BGM_DEF, Pro.BUNDLE_NAME_SE_DEF, Pro.BUNDLE_NAME_SE_FISH];

    public void Start(World world, GameLaunch launch)
    {
        world.MakeCurrent();
        world.SortingLayers.Set(SortingLayers);
        DefineBundles(world);
        RegisterScenes(world);
        MainEngine.Settings = GameSettingsReader.From(launch.Settings);
        var database = world.CreatePersistentNode("SQLManager").Add<SqliteManager>();
        // A save the game cannot play on is named before anything opens it; the notice then lets the player set it
        // aside for a new game, or quit.
        try
        {
            SqliteManager.Verify(database.FilePath);
        }
        catch (SaveDatabaseException e)
        {
            world.Log.Warn(e.Message);
            SaveNotice.Open(world, e, () => Begin(world, launch));
            return;
        }
        Begin(world, launch);
    }

    /// <summary>The root object, then the title.</summary>
    static void Begin(World world, GameLaunch launch)
    {
        MainEngine.Initializer.RuntimeInitializeApplication();
        if (launch.DevMode) DevTools.DevSetup.Install(world);
        world.Scenes.Load(MainEngine.TitleSceneName);
    }

    public static void RegisterScenes(World world)
    {
        world.Scenes.Register(MainEngine.TitleSceneName, TitleScene.Build);
        Management.ManagementWindows.Install(world);
        CollectionWindows.Install(world);
        BigTank.DressUpWindows.Install(world);
        ShowGacha.CapsuleWindows.Install(world);
        // After the dress-up windows: the show gives the management window's big-tank side its stop window.
        ShowGacha.ShowWindows.Install(world);
        world.Scenes.Register("MainScene", MainScene.Build);
        world.Scenes.Register("FishingScene", FishingScene.Build);
        world.Scenes.Register("InterstitialScene", s => s.CreateRoot("InterAdScene").Add<InterAdScene>());
    }

    static void DefineBundles(World world)
    {
        var bundles = world.Bundles;
        foreach (var name in new[] { "resources", "resources_sprite", "resources_zengamen" })
            if (!bundles.Exists(name)) bundles.Define(name);
        string soundsRoot = Path.Combine(world.Platform.Assets.Root, "sounds");
        foreach (var name in SoundBundles)
        {
            if (bundles.Exists(name)) continue;
            var bundle = bundles.Define(name);
            string folder = Path.Combine(soundsRoot, name);
            if (!Directory.Exists(folder)) continue;
            bundle.AddClips([.. Directory.EnumerateFiles(folder, "*.ogg").Select(Path.GetFileNameWithoutExtension).OfType<string>().Order(StringComparer.Ordinal)]);
        }
    }
}
