using System.Diagnostics;
using System.Numerics;
using Duruzu.Desktop.Rendering;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Platform;
using Duruzu.Tools.Window;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRect = Microsoft.Xna.Framework.Rectangle;

namespace Duruzu.Tools.Bench;

/// <summary>
/// ./dev bench: on a scene of 1,700 sprites and 700 running tweens, the median of one step plus building the draw list,
/// the bytes allocated in a steady frame, a whole frame against a bare SpriteBatch drawing the same quads in the same
/// run, and the CPU the window uses while paused. Prints the table with each budget; the exit code says whether all
/// were met.
/// </summary>
public sealed class BenchVerb : IVerb
{
    const int Warm = 180, Frames = 600, DrawRounds = 4, DrawFrames = 60;

    public string Name => "bench";
    public string Usage => "times step, draw-list building, whole frames and the paused window; prints the table";

    public int Run(string[] args) => ToolWindow.Run("bench", (640, 1136), window =>
    {
        var world = window.OnWindow(() => MakeWorld(window));
        var (stepMedian, stepP95, stepBytes, listBytes) = window.OnWindow(() => TimeSteps(world));
        double bytesPerFrame = stepBytes + listBytes;
        var (ours, bare, quads, frameBytes) = window.OnWindow(() => TimeFrames(window, world));
        double paused = PausedCpu(window);
        window.OnWindow(() => { window.Host.World.MakeCurrent(); return 0; });

        var rows = new List<(string What, string Value, string Budget, bool Met)>
        {
            ("step + draw list, median", $"{stepMedian:F3} ms (p95 {stepP95:F3})", "≤ 2 ms", stepMedian <= 2),
            ("allocated in a steady frame", $"{bytesPerFrame:F0} bytes (step {stepBytes:F0}, list {listBytes:F0})", "0", bytesPerFrame == 0),
            ("whole frame, median", $"{ours:F3} ms", "", true),
            ("allocated in a whole frame", $"{frameBytes:0.##} bytes (step, list and renderer)", "0", frameBytes == 0),
            ($"bare SpriteBatch, {quads} quads", $"{bare:F3} ms", "", true),
            ("whole frame / bare", $"{ours / bare:F2}×", "≤ 1.5×", ours / bare <= 1.5),
            ("CPU while paused", $"{paused:F2} % of a core", "< 2 %", paused < 2),
        };
        Console.WriteLine($"bench: {BenchScene.Sprites} sprites, {BenchScene.Tweens} tweens, {world.Screen.Size.X}x{world.Screen.Size.Y} units");
        foreach (var (what, value, budget, met) in rows)
            Console.WriteLine($"  {what,-32} {value,-40} {budget,-8} {(budget.Length == 0 ? "" : met ? "ok" : "OVER")}");
        return rows.All(r => r.Met) ? 0 : 1;
    });

    static World MakeWorld(ToolWindow window)
    {
        var world = new World(new WorldOptions(window.Platform, new ManualClock(new DateTime(2026, 4, 1, 9, 0, 0, DateTimeKind.Local)), new MemoryLog(), Seed: 7));
        world.Screen.Set(new Vector2(640, 1136), window.Host.Fit.PixelsPerUnit);
        world.MakeCurrent();
        BenchScene.Build(world);
        if (world.Tweens.Count < BenchScene.Tweens) throw new InvalidOperationException($"only {world.Tweens.Count} tweens run");
        return world;
    }

    static (double Median, double P95, double StepBytes, double ListBytes) TimeSteps(World world)
    {
        world.MakeCurrent();
        for (int i = 0; i < Warm; i++) { world.Step(); world.BuildDrawList(); }
        var times = new double[Frames];
        long stepBytes = 0, listBytes = 0;
        for (int i = 0; i < Frames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            long a0 = GC.GetAllocatedBytesForCurrentThread();
            world.Step();
            long a1 = GC.GetAllocatedBytesForCurrentThread();
            world.BuildDrawList();
            long a2 = GC.GetAllocatedBytesForCurrentThread();
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            stepBytes += a1 - a0;
            listBytes += a2 - a1;
        }
        Array.Sort(times);
        return (times[Frames / 2], times[Frames * 95 / 100], stepBytes / (double)Frames, listBytes / (double)Frames);
    }

    /// <summary>Alternating rounds of whole frames and bare SpriteBatch frames, each presented; medians of each.</summary>
    static (double Ours, double Bare, int Quads, double FrameBytes) TimeFrames(ToolWindow window, World world)
    {
        world.MakeCurrent();
        var device = window.Host.GraphicsDevice;
        var renderer = window.Host.Renderer;
        var pp = device.PresentationParameters;
        var view = RenderView.Stage(world.Screen.Size, new XnaRect(0, 0, pp.BackBufferWidth, pp.BackBufferHeight), pp.BackBufferWidth, pp.BackBufferHeight);
        using var batch = new SpriteBatch(device);
        var ours = new List<double>(DrawRounds * DrawFrames);
        var bare = new List<double>(DrawRounds * DrawFrames);
        int quads = 0;
        long allocated = 0;
        for (int round = 0; round < DrawRounds; round++)
        {
            for (int i = 0; i < DrawFrames; i++)
            {
                long t0 = Stopwatch.GetTimestamp();
                long a0 = GC.GetAllocatedBytesForCurrentThread();
                world.Step();
                var list = world.BuildDrawList();
                device.SetRenderTarget(null);
                device.Clear(XnaColor.Black);
                renderer.Draw(list, view);
                if (round > 0) allocated += GC.GetAllocatedBytesForCurrentThread() - a0;
                device.Present();
                ours.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
            }
            var same = SameQuads(world.BuildDrawList(), renderer, view);
            quads = same.Count;
            for (int i = 0; i < DrawFrames; i++)
            {
                long t0 = Stopwatch.GetTimestamp();
                device.Clear(XnaColor.Black);
                batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
                foreach (var q in same)
                    batch.Draw(q.Texture, q.Position, q.Source, XnaColor.White, q.Rotation, Microsoft.Xna.Framework.Vector2.Zero, q.Scale, SpriteEffects.None, 0);
                batch.End();
                device.Present();
                bare.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
            }
        }
        ours.Sort();
        bare.Sort();
        return (ours[ours.Count / 2], bare[bare.Count / 2], quads, allocated / (double)((DrawRounds - 1) * DrawFrames));
    }

    readonly record struct BareQuad(Texture2D Texture, Microsoft.Xna.Framework.Vector2 Position, XnaRect Source, float Rotation, Microsoft.Xna.Framework.Vector2 Scale);

    /// <summary>The frame's quads as SpriteBatch draws them: the same atlas slot, corner, turn and size in pixels.</summary>
    static List<BareQuad> SameQuads(DrawList list, Renderer renderer, in RenderView view)
    {
        var result = new List<BareQuad>();
        var sprites = renderer.Atlas;
        foreach (var item in list.Items)
        {
            if (item.Kind != DrawKind.Quad || item.SpriteId < 0) continue;
            var sprite = World.Current.Platform.Assets.Sprites.First(s => s.Id == item.SpriteId);
            if (sprites.Get(sprite, item.Material, view.PixelsPerUnit) is not { } slot) continue;
            var t = item.Transform;
            var topLeft = view.ToPixels(Vector2.Transform(new Vector2(0, 1), t));
            float width = MathF.Sqrt(t.M11 * t.M11 + t.M12 * t.M12) * view.PixelsPerUnit;
            float height = MathF.Sqrt(t.M21 * t.M21 + t.M22 * t.M22) * view.PixelsPerUnit;
            result.Add(new BareQuad(slot.Texture, topLeft, slot.Pixels, -MathF.Atan2(t.M12, t.M11),
                new Microsoft.Xna.Framework.Vector2(width / slot.Pixels.Width, height / slot.Pixels.Height)));
        }
        return result;
    }

    /// <summary>Pauses the window as a loss of focus would, and measures the process's CPU time over three seconds.</summary>
    static double PausedCpu(ToolWindow window)
    {
        window.OnWindow(() => { window.Host.World.Application.SetPaused(true, DateTime.Now); return 0; });
        using var settle = new ManualResetEventSlim();
        settle.Wait(TimeSpan.FromSeconds(0.5));
        var process = Process.GetCurrentProcess();
        var cpu0 = process.TotalProcessorTime;
        var wall = Stopwatch.StartNew();
        settle.Wait(TimeSpan.FromSeconds(3));
        process.Refresh();
        var used = (process.TotalProcessorTime - cpu0).TotalSeconds / wall.Elapsed.TotalSeconds * 100;
        window.OnWindow(() => { window.Host.World.Application.SetPaused(false, DateTime.Now); return 0; });
        return used;
    }
}
