using System.Numerics;

namespace Duruzu.Game.Shell;

public sealed partial class TitleAnimationManager
{
    /// <summary>
    /// One bubble's or sparkle's pass: when its path starts, the points with each leg's seconds, its fade in (at, to,
    /// over), its fade out to 0 (at, over) and the rest after the path. Bubbles 4 and sparkle 3 run 0.2 s and 0.5 s
    /// longer than the scenery's 14.25 s, so they drift against it a little each pass.
    /// </summary>
    sealed record Rise(float Start, (float X, float Y, float Seconds)[] Path, (float At, float To, float Over) FadeIn, (float At, float Over) FadeOut, float Rest);

    static readonly Rise[] Bubbles =
    [
        new(1.8f, [(-256, 78, 1), (-248, 338, 2.75f)], (1.8f, 1, 1), (2.8f, 2.75f), 8.7f),
        new(6.25f, [(-293, 118, 1.25f), (-258, 311, 1.25f)], (6.25f, 1, 1.15f), (7.5f, 1.25f), 5.5f),
        new(4.6f, [(159, 39, 1.4f), (162, 279, 2.4f)], (4.6f, 0.6f, 1.4f), (6, 2.4f), 5.85f),
        new(2.1f, [(-169, 44, 1.5f), (-162, 279, 2.3f)], (0, 1, 2.1f), (3.8f, 2.3f), 8.35f),
        new(1.1f, [(216, -61, 1.4f), (244, 178, 2.3f)], (0.8f, 1, 0.125f), (0.925f, 3.875f), 9.45f),
        new(0.8f, [(-207, 7, 1.4f), (-172, 200, 2.3f)], (0.8f, 1, 1.4f), (2.2f, 2.3f), 9.75f),
        new(0.8f, [(-192, -58, 1), (-189, 16, 0.3f), (-215, 233, 1.5f)], (0.8f, 0.8f, 1), (2.1f, 1.5f), 10.65f),
        new(0.8f, [(47, 103, 1.4f), (82, 297, 2.3f)], (0.8f, 1, 1.4f), (2.2f, 2.3f), 9.75f),
        new(0.8f, [(299, 101, 1), (299, 175, 0.3f), (277, 392, 1.5f)], (0.8f, 1, 1), (2.1f, 1.5f), 10.65f),
        new(0.4f, [(-207, 7, 1.4f), (-172, 200, 2.3f)], (0.4f, 1, 1.4f), (1.8f, 2.3f), 10.15f),
        new(0.4f, [(-156, -30, 1), (-152, 48, 0.3f), (-178, 265, 1.5f)], (0.4f, 1, 1), (1.7f, 1.5f), 11.05f),
        new(0.4f, [(47, 103, 1.4f), (82, 297, 2.3f)], (0.4f, 0.8f, 1.4f), (1.8f, 2.3f), 10.15f),
        new(0.4f, [(68, 14, 0.7f), (72, 91, 0.6f), (46, 308, 1.5f)], (0.4f, 0.3f, 1), (1.7f, 1.5f), 11.05f),
        new(6.5f, [(-207, 7, 1.5f), (-171, 200, 1.6f)], (6.5f, 1, 1.5f), (8, 1.6f), 4.65f),
        new(6.5f, [(-193, -58, 1), (-189, 16, 0.5f), (-215, 233, 1.6f)], (6.5f, 0.81f, 1.5f), (8, 1.6f), 4.65f),
        new(6.5f, [(47, 103, 1.5f), (82, 297, 1.6f)], (6.5f, 1, 1.5f), (8, 1.6f), 4.65f),
        new(6.5f, [(299, 101, 1), (303, 175, 0.5f), (277, 392, 1.6f)], (6.5f, 1, 1.5f), (8, 1.6f), 4.65f),
        new(6, [(-156, -29, 1), (-152, 48, 0.5f), (-178, 265, 1.6f)], (6, 1, 1.5f), (7.5f, 1.6f), 5.15f),
        new(6, [(47, 103, 1.5f), (82, 297, 1.6f)], (6, 1, 1.5f), (7.5f, 1.6f), 5.15f),
        new(6, [(68, 14, 0.8f), (72, 91, 0.7f), (46, 308, 1.6f)], (6, 0.3f, 1.5f), (7.5f, 1.6f), 5.15f),
        new(5.6f, [(-228, 44, 1.6f), (-220, 304, 2.25f)], (4.375f, 1, 1.225f), (5.6f, 3.85f), 4.8f),
        new(7.8f, [(-136, 44, 1.6f), (-128, 304, 2.25f)], (6.575f, 1, 1.225f), (7.8f, 3.85f), 2.6f),
        new(6.8f, [(261, -35, 1.4f), (265, 204, 2.3f)], (6.5f, 1, 0.3f), (6.8f, 3.7f), 3.75f),
    ];

    static readonly Rise[] Sparkles =
    [
        new(2.25f, [(-97, 507, 0.8f), (-158, 241, 2.25f)], (2.25f, 1, 0.8f), (3.05f, 2.25f), 8.95f),
        new(2.6f, [(-149, 505, 1.2f), (-207, 137, 2.9f)], (2.6f, 1, 1.2f), (3.8f, 2.9f), 7.55f),
        new(2.7f, [(149, 410, 2.5f), (178, 219, 2)], (2.7f, 1, 2.5f), (5.2f, 2), 7.55f),
        new(2, [(109, 481, 0.8f), (192, 124, 2.5f)], (2, 1, 0.8f), (2.8f, 2.5f), 8.95f),
        new(3.1f, [(-87, 381, 1.6f), (-108, 80, 2)], (3.1f, 1, 1.6f), (4.7f, 2), 7.55f),
    ];

    /// <summary>Where a bubble waits between passes: a little below the first point of its path.</summary>
    static Vector2 BubbleStart(int i) => new(Bubbles[i].Path[0].X, Bubbles[i].Path[0].Y - 160);

    /// <summary>Where a sparkle waits: down where its path ends, so that it flies up and sinks back.</summary>
    static Vector2 SparkleStart(int i) => new(Sparkles[i].Path[^1].X, Sparkles[i].Path[^1].Y - 120);
}
