using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Hosting;
using Duruzu.Game.Shell;

namespace Duruzu.Game.Management;

/// <summary>The bus window over the title, offering the bus of an aquarium earning 100 a second (504,000).</summary>
public sealed class BusGallery : IGalleryScreen
{
    public string Name => "management-bus";
    public int Steps => 200;

    public void Build(World world)
    {
        new DuruzuGame().Start(world, GameLaunch.Default);
        world.CreateNode("BusGalleryStage").Add<Stage>();
    }

    sealed class Stage : Component
    {
        bool built;

        protected override void onFrame()
        {
            if (built || SceneController.Instance.checkStartUp < 1) return;
            built = true;
            var canvas = World.CreateNode("BusCanvas");
            canvas.Add<Canvas>().SortingLayer = "Pop";
            canvas.Add<UiRect>().Size = new(640, 1136);
            var pop = BusPop.Build(canvas);
            pop.SetMoney(504_000);
            pop.ShowWindow();
        }
    }
}
