using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Hosting;
using Duruzu.Game.Ui;

namespace Duruzu.Game.DevTools;

/// <summary>./dev gallery dev-stats: the memory overlay over plain water, with this process's real heap figures.</summary>
public sealed class StatsGalleryScreen : IGalleryScreen
{
    public string Name => "dev-stats";

    public void Build(World world)
    {
        var canvas = Kit.Group("Canvas", 640, 1136);
        canvas.Add<Canvas>();
        canvas.With(Kit.Block(Color.FromHex("#EAF6FD"), 640, 1136, "Ground"));
        var holder = world.CreateNode("Stats");
        holder.SetParent(canvas, keepWorldPose: false);
        holder.At(-320, 568);
        holder.Add<Stats>().showFPS = true;
    }
}
