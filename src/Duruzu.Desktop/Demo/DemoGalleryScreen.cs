using Duruzu.Engine;
using Duruzu.Engine.Hosting;

namespace Duruzu.Desktop.Demo;

/// <summary>The host's demo scene in ./dev gallery.</summary>
public sealed class DemoGalleryScreen : IGalleryScreen
{
    public string Name => "host-demo";

    public void Build(World world) => new DemoSetup().Start(world, GameLaunch.Default);
}
