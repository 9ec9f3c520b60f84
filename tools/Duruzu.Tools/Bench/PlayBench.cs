using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Hosting;
using Duruzu.Game.Shell.Lists;
using Duruzu.Game.Ui;

namespace Duruzu.Tools.Bench;

/// <summary>The aquarium of one save scrolled: medians and tails in milliseconds, bytes of a median frame.</summary>
sealed record ScrollResult(string Save, int Tanks, double StepMedian, double StepP99, double WholeMedian, double BareMedian,
    int BareQuads, long WholeBytes, long StepBytes, int MaxDrawCalls, float Travel);

/// <summary>
/// Frames from a window's button to a second after it opened, or of a list scrolled in it: the slowest whole, the one
/// with the slowest step and draw list, and the medians of both (ms); and the bytes this thread allocated over them all
/// and in the one frame that allocated most.
/// </summary>
sealed record WindowResult(string What, FrameSample Slowest, FrameSample SlowestStep, double MedianWhole, double MedianStep,
    int Frames, long Bytes, long MostBytes)
{
    public static WindowResult Of(string what, List<FrameSample> frames) =>
        new(what, frames.MaxBy(f => f.Whole), frames.MaxBy(f => f.StepAndList),
            PlayBench.Percentile(frames.Select(f => f.Whole), 0.5), PlayBench.Percentile(frames.Select(f => f.StepAndList), 0.5),
            frames.Count, frames.Sum(f => f.WholeBytes), frames.Max(f => f.WholeBytes));

    /// <summary>The allocations, for a detail line of the table.</summary>
    public string Allocated => $"allocated:            {Bytes / 1024.0:F0} KB over its {Frames} frames, at most {MostBytes / 1024.0:F0} KB in one";
}

/// <summary>How the bench plays: the column dragged up and down as a player does, windows opened by their buttons.</summary>
static class PlayBench
{
    // A stroke: a press, 400 units in 40 frames, the release and 24 frames of fling. Eight strokes up bring later
    // tanks into view, eight down bring the column back.
    const int Strokes = 8, StrokeFrames = 40, FlingFrames = 24, BareFrames = 30;
    const float StrokeUnits = 400;
    // The middle of the screen lies on the column, clear of the buttons at its top and bottom.
    static readonly Vector2 Grip = new(0, 40);

    public static ScrollResult Scroll(BenchGame game, string save, int tanks)
    {
        var column = game.Main.LowerFloor.scroll;
        if (column.targetObj is null) throw new InvalidOperationException($"bench: the {save} save's aquarium shows no column to scroll");
        float start = column.targetObj!.LocalPosition.Y, travel = 0;
        // Once over, untimed: the pictures of every tank are rasterised the first time they come into view.
        StrokeRound(game, null, null, ref travel, column, start);
        var samples = new List<FrameSample>(Strokes * 2 * (StrokeFrames + FlingFrames + 2));
        using var bare = new BareBatch(game.Device, game.Renderer, game.World.Platform.Assets.Sprites);
        var bareTimes = new List<double>();
        StrokeRound(game, samples, (bare, bareTimes), ref travel, column, start);

        double Median(IEnumerable<double> xs) => Percentile(xs, 0.5);
        return new ScrollResult(save, tanks, Median(samples.Select(s => s.StepAndList)), Percentile(samples.Select(s => s.StepAndList), 0.99),
            Median(samples.Select(s => s.Whole)), Median(bareTimes), bare.Quads,
            (long)Median(samples.Select(s => (double)s.WholeBytes)), (long)Median(samples.Select(s => (double)s.StepAndListBytes)),
            samples.Max(s => s.DrawCalls), travel);
    }

    /// <summary>Strokes up, then down; after each, when timing, as many bare frames of the same quads.</summary>
    static void StrokeRound(BenchGame game, List<FrameSample>? samples, (BareBatch Batch, List<double> Times)? bare, ref float travel,
        Game.Shell.Lists.Scroll column, float start)
    {
        foreach (var direction in new[] { 1f, -1f })
            for (int s = 0; s < Strokes; s++)
            {
                foreach (var e in BenchGame.Drag(Grip, new Vector2(0, direction * StrokeUnits), StrokeFrames))
                {
                    var f = game.Frame(e);
                    samples?.Add(f);
                }
                for (int i = 0; i < FlingFrames; i++)
                {
                    var f = game.Frame(null);
                    samples?.Add(f);
                }
                travel = MathF.Max(travel, MathF.Abs(column.targetObj!.LocalPosition.Y - start));
                if (bare is not { } b) continue;
                b.Batch.Take(game.World.BuildDrawList(), game.View);
                for (int i = 0; i < BareFrames; i++) b.Times.Add(b.Batch.Frame());
            }
    }

    /// <summary>Opens a window by its button; the slowest frame from the press to a second after.</summary>
    public static WindowResult Open(BenchGame game, string what, Node button, Func<PopWindow?> window)
    {
        var frames = new List<FrameSample>(game.Click(button));
        for (int i = 0; i < 60; i++) frames.Add(game.Frame(null));
        if (window() is not { Pop.ActiveInTree: true }) throw new InvalidOperationException($"bench: the {what} did not open from its button");
        return WindowResult.Of($"opening the {what}", frames);
    }

    /// <summary>Drags the open list of a window up and down; the slowest frame, and fails if the list never moved.</summary>
    public static WindowResult ScrollList(BenchGame game, string what, PopWindow window)
    {
        var list = game.World.FindObjects<Scroll2>().FirstOrDefault(s => s.Node.ActiveInTree && s.targetObj is not null && s.Node.IsDescendantOf(window.Node))
            ?? throw new InvalidOperationException($"bench: no list is shown in the {what}");
        var grip = HeadlessHost.CentreOf(list.Node);
        float start = list.targetObj!.LocalPosition.Y, travel = 0;
        var frames = new List<FrameSample>();
        foreach (var direction in new[] { 1f, -1f, 1f, -1f })
        {
            foreach (var e in BenchGame.Drag(grip, new Vector2(0, direction * 300), 30)) frames.Add(game.Frame(e));
            for (int i = 0; i < FlingFrames; i++) frames.Add(game.Frame(null));
            travel = MathF.Max(travel, MathF.Abs(list.targetObj.LocalPosition.Y - start));
        }
        if (travel < 50) throw new InvalidOperationException($"bench: the {what}'s list did not scroll");
        return WindowResult.Of($"scrolling the {what}", frames);
    }

    public static double Percentile(IEnumerable<double> values, double p)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * p))];
    }
}
