using System.Text.Json.Nodes;
using static Duruzu.Tools.Art.AnimationJson;

namespace Duruzu.Tools.Art;

/// <summary>
/// The star's animations, one per big-tank creature under the show's name for it: the endless swim the acts carry
/// in their part "主役1" (performers), and the finale, which sweeps the star in under the spotlight, loops it once at
/// half as large again and lets it swim off. Every star is brought to about 200 units long (never above ×1.6).
/// </summary>
static class ShowStageStars
{
    /// <summary>The animation the acts' instance part shows before the stage switches in the real star.</summary>
    public const string FirstStar = "イルカ";

    /// <summary>Frames between two of the star's own drawings.</summary>
    const int FramesPerDrawing = 8;

    const double StarLength = 200, MaxScale = 1.6, FinaleGrowth = 1.5;

    /// <param name="Name">the show's name of the creature (an entry of the stage's names)</param>
    /// <param name="Cells">its swimming drawings, at most four</param>
    /// <param name="Width">the width of its drawings in units</param>
    public readonly record struct Star(string Name, string[] Cells, float Width)
    {
        public double Scale => Math.Min(MaxScale, Math.Round(StarLength / Width, 3));
    }

    /// <summary>Key list that shows the cells in turn, one every <paramref name="every"/> frames.</summary>
    public static JsonArray Cycle(string[] cells, int every, int frames) => cells.Length == 1
        ? Keys([0, cells[0], "step"])
        : Keys([.. Enumerable.Range(0, (frames + every - 1) / every).Select(i => new object[] { i * every, cells[i % cells.Length], "step" })]);

    public static JsonObject Performers(IReadOnlyList<Star> stars) => File(
        [Part("star", stars[0].Cells[0])],
        stars.Select(s => Clip(s.Name, 60, 0, new()
        {
            ["star"] = new JsonObject { ["cell"] = Cycle(s.Cells, FramesPerDrawing, 60), ["scaleY"] = Breath(s), ["scaleX"] = Hold(s.Scale) },
        })));

    /// <summary>A star of one drawing swims by breathing: 6 % taller every other drawing's time.</summary>
    static JsonArray Breath(Star s) => s.Cells.Length > 1
        ? Hold(s.Scale)
        : Keys([.. Enumerable.Range(0, (60 + FramesPerDrawing - 1) / FramesPerDrawing).Select(i => new object[] { i * FramesPerDrawing, i % 2 == 0 ? s.Scale : Math.Round(s.Scale * 1.06, 3), "InOutSine" })]);

    public static JsonObject Finale(IReadOnlyList<Star> stars) => File(
        [Part("star", stars[0].Cells[0])],
        stars.Select(s =>
        {
            double big = Math.Round(s.Scale * FinaleGrowth, 3);
            JsonArray Grow() => Keys([0, s.Scale, "OutBack"], [45, big], [150, big, "InQuad"], [215, s.Scale]);
            return Clip(s.Name, ShowStageActs.FinaleFrames, 1, new()
            {
                ["star"] = new JsonObject
                {
                    ["cell"] = Cycle(s.Cells, FramesPerDrawing, ShowStageActs.FinaleFrames),
                    ["x"] = Keys([0, -420, "OutQuad"], [45, 0], [150, 0, "InQuad"], [215, 420]),
                    ["y"] = Keys([0, 120, "OutBack"], [45, 300, "InOutSine"], [90, 330, "InOutSine"], [135, 300, "InOutSine"], [150, 300, "InQuad"], [215, 420]),
                    ["angle"] = Keys([0, -15], [45, 0], [95, 0, "InOutQuad"], [125, 360], [126, 0]),
                    ["scaleX"] = Grow(),
                    ["scaleY"] = Grow(),
                },
            });
        }));

    /// <summary>The hearts in their bubbles and their bursts.</summary>
    public static IEnumerable<(string Name, string Comment, JsonObject File)> Hearts()
    {
        JsonObject Wobble(string cell, int tilt) => File([Part("bubble", cell)], [Clip("float", 48, 0, new()
        {
            ["bubble"] = new JsonObject
            {
                ["scaleX"] = Keys([0, 1, "InOutSine"], [12, 1.06, "InOutSine"], [24, 1, "InOutSine"], [36, 0.95, "InOutSine"], [47, 1]),
                ["scaleY"] = Keys([0, 1, "InOutSine"], [12, 0.95, "InOutSine"], [24, 1, "InOutSine"], [36, 1.06, "InOutSine"], [47, 1]),
                ["angle"] = Keys([0, tilt, "InOutSine"], [24, -tilt, "InOutSine"], [47, tilt]),
            },
        })]);
        yield return ("heart1", "A plain heart in its bubble, look 1: it wobbles as it drifts, without end.", Wobble("show_heart1", 6));
        yield return ("heart2", "A plain heart in its bubble, look 2: it wobbles as it drifts, without end.", Wobble("show_heart2", -6));
        yield return ("heart_r", "The rainbow heart: it pulses and turns a little faster than the plain ones, without end.", File([Part("bubble", "show_heart_r")], [Clip("float", 30, 0, new()
        {
            ["bubble"] = new JsonObject
            {
                ["scaleX"] = Keys([0, 1, "InOutSine"], [15, 1.12, "InOutSine"], [29, 1]),
                ["scaleY"] = Keys([0, 1, "InOutSine"], [15, 1.12, "InOutSine"], [29, 1]),
                ["angle"] = Keys([0, -8, "InOutSine"], [15, 8, "InOutSine"], [29, -8]),
            },
        })]));
        yield return ("burst", "A touched heart bursts: the bubble swells and goes while the sparks fly out and fade (0.4 s).", File(
            [Part("pop", "show_heart1"), Part("sparks", "show_burst")],
            [Clip("burst", 12, 1, new()
            {
                ["pop"] = new JsonObject { ["scaleX"] = Keys([0, 1, "OutQuad"], [4, 1.4]), ["scaleY"] = Keys([0, 1, "OutQuad"], [4, 1.4]), ["opacity"] = Keys([0, 1], [4, 0]) },
                ["sparks"] = new JsonObject
                {
                    ["scaleX"] = Keys([0, 0.4, "OutQuad"], [11, 1.5]), ["scaleY"] = Keys([0, 0.4, "OutQuad"], [11, 1.5]),
                    ["angle"] = Keys([0, 0], [11, 25]), ["opacity"] = Keys([0, 1], [6, 1], [11, 0]),
                },
            })]));
        yield return ("burst_r", "The rainbow heart's burst: larger, turning rings of colour (0.6 s).", File(
            [Part("pop", "show_heart_r"), Part("sparks", "show_burst_r")],
            [Clip("burst", 18, 1, new()
            {
                ["pop"] = new JsonObject { ["scaleX"] = Keys([0, 1, "OutQuad"], [5, 1.6]), ["scaleY"] = Keys([0, 1, "OutQuad"], [5, 1.6]), ["opacity"] = Keys([0, 1], [5, 0]) },
                ["sparks"] = new JsonObject
                {
                    ["scaleX"] = Keys([0, 0.3, "OutBack"], [10, 1.4], [17, 1.8]), ["scaleY"] = Keys([0, 0.3, "OutBack"], [10, 1.4], [17, 1.8]),
                    ["angle"] = Keys([0, 0], [17, -60]), ["opacity"] = Keys([0, 1], [10, 1], [17, 0]),
                },
            })]));
    }
}
