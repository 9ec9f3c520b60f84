using Duruzu.Engine;
using Duruzu.Engine.Hosting;

namespace Duruzu.Desktop.Demo;

/// <summary>
/// What the executable shows while the game has no set-up of its own: one scene that proves the host (Japanese
/// outlined and rich text, sliced panels and buttons, a moving sprite, a radial gauge, the grey and silhouette
/// materials, and a button that counts clicks).
/// </summary>
public sealed class DemoSetup : IGameSetup
{
    public const string SceneName = "HostDemo";

    public void Start(World world, GameLaunch launch)
    {
        world.SortingLayers.Set(["Default", "World", "UI"]);
        world.Scenes.Register(SceneName, DemoScene.Build);
        world.Scenes.Load(SceneName);
    }
}

/// <summary>The host's demo scene, kept as a page of the gallery.</summary>
public sealed class DemoGallery : IGalleryScreen
{
    public string Name => "host-demo";

    public void Build(World world)
    {
        world.SortingLayers.Set(["Default", "World", "UI"]);
        world.Scenes.Register(DemoSetup.SceneName, DemoScene.Build);
        world.Scenes.Load(DemoSetup.SceneName);
    }
}
