using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Hosting;
using Duruzu.Engine.Platform;

namespace Duruzu.Tools.Gallery;

/// <summary>
/// The game of one gallery page: a fresh world with a manual clock, seeded chance and a platform of its own
/// (<see cref="PagePlatform"/>: an empty data folder and preferences), built by the page and stepped as it asks.
/// Nothing of it outlives the page, so the pages of a run can come in any order.
/// </summary>
public sealed class GalleryPage : IDisposable
{
    readonly PagePlatform platform;

    GalleryPage(PagePlatform platform, World world, MemoryLog log)
    {
        this.platform = platform;
        World = world;
        Log = log;
    }

    public World World { get; }
    public MemoryLog Log { get; }

    /// <summary>
    /// Builds the page in a world on the stage given (units, at <paramref name="pixelsPerUnit"/>) and runs its steps;
    /// <paramref name="capture"/> draws what the world shows in a region (units) at a number of pixels a unit, for the
    /// screenshots the page asks for. The world is left current; the caller makes its own current again.
    /// </summary>
    public static GalleryPage Run(IPlatform window, IGalleryScreen screen, Vector2 size, float pixelsPerUnit, ISpritePixels? spritePixels,
        Func<DrawList, Vector4, float, CapturedImage?> capture)
    {
        var log = new MemoryLog();
        // The game lays itself out from the screen's pixels, as in a window of the picture's size.
        var platform = new PagePlatform(window, ((int)(size.X * pixelsPerUnit), (int)(size.Y * pixelsPerUnit)));
        var world = new World(new WorldOptions(platform, new ManualClock(new DateTime(2026, 4, 1, 9, 0, 0, DateTimeKind.Local)), log, Seed: 1)
        {
            SpritePixels = spritePixels,
        });
        var page = new GalleryPage(platform, world, log);
        try
        {
            world.Screen.Set(size, pixelsPerUnit);
            world.MakeCurrent();
            // Screens are drawn as the game runs with no server set: host-less requests are answered in process.
            StandIns.StandInServices.Install(world);
            screen.Build(world);
            for (int i = 0; i < screen.Steps; i++)
            {
                world.Step();
                // Screenshots asked for during a step are drawn as the window would draw them, before the next step.
                foreach (var request in world.Captures.Take())
                    request.Done(capture(world.BuildDrawList(), request.Region, request.PixelsPerUnit));
            }
            return page;
        }
        catch
        {
            page.Dispose();
            throw;
        }
    }

    /// <summary>Ends the page's game, which closes its save, and deletes its data folder.</summary>
    public void Dispose()
    {
        var before = World.CurrentOrNull;
        World.MakeCurrent();
        try
        {
            foreach (var root in World.Roots.ToList()) root.Destroy();
            World.FlushDestroyed();
        }
        finally
        {
            before?.MakeCurrent();
            platform.Dispose();
        }
    }
}
