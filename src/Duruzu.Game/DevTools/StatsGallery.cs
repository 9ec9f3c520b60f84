using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Hosting;
using Duruzu.Game.Ui;

namespace Duruzu.Game.DevTools;

/// <summary>./dev gallery dev-stats: the memory overlay over plain water, reading a heap that runs alike every time.</summary>
public sealed class StatsGalleryScreen : IGalleryScreen
{
    public string Name => "dev-stats";

    public void Build(World world)
    {
        var canvas = Kit.Group("Canvas", 640, 1136);
        canvas.Add<Canvas>();
        canvas.With(Kit.Block(Color.FromHex("#EAF6FD"), 1600, 1600, "Ground"));
        var holder = world.CreateNode("Stats");
        holder.SetParent(canvas, keepWorldPose: false);
        // The screen's upper-left corner, as in the game.
        holder.At(-world.Screen.Size.X / 2, world.Screen.Size.Y / 2);
        var stats = holder.Add<Stats>();
        stats.showFPS = true;
        new SteadyHeap(world).Feed(stats);
    }
}

/// <summary>
/// The heap the gallery's overlays read in place of the process's, whose figures depend on what ran before in it: 42 MB
/// just after a collection, 150 KB more each frame, and a collection every 45 frames (0.75 s), counted in frames from
/// when it is fed. So every line of the overlay shows a figure, and the same ones whether a page is drawn alone or after others.
/// </summary>
sealed class SteadyHeap(World world)
{
    const long AfterCollection = 42_000_000, PerFrame = 150_000;
    const int FramesBetweenCollections = 45;

    readonly long start = world.Time.FrameCount;

    long Frames => world.Time.FrameCount - start;

    public void Feed(Stats stats) => stats.MeasureFrom(
        () => AfterCollection + PerFrame * (Frames % FramesBetweenCollections),
        () => (int)(Frames / FramesBetweenCollections));
}
