using System.Numerics;

namespace Duruzu.Game.ShowGacha;

/// <summary>The waves' lanes, in the controller's units (y up): start and end, times in seconds, size.</summary>
public sealed partial class ShowBubbleController
{
    public readonly record struct Lane(Vector2 From, Vector2 To, float Start, float Arrive, float Size, float Shrink = 0);

    /// <summary>Wave 0 crosses right to left; wave 1 is the same mirrored. Each lane runs twice, 4 s apart.</summary>
    public static readonly Lane[] CrossLanes =
    [
        new(new(392, 0), new(-503, 140), 0.25f, 8.56f, 0.6f),
        new(new(369, 60), new(-421, 290), 0.1f, 8.8f, 0.7f),
        new(new(381, 170), new(-541, 340), 0, 8.66f, 0.9f),
        new(new(482, 180), new(-464, 360), 0.2f, 8.86f, 0.7f),
        new(new(639, 10), new(-374, 230), 1.25f, 9.63f, 0.8f),
        new(new(607, 150), new(-463, 200), 1.1f, 9.4f, 0.8f),
        new(new(458, 100), new(-388, 150), 1.4f, 9.46f, 0.5f),
    ];

    /// <summary>Wave 2 falls in five lanes, twice, 2 s apart; each heart shrinks away in its last 0.1 s.</summary>
    public static readonly Lane[] FallLanes =
    [
        new(new(-244.6f, 1000), new(-244.6f, -60), 1.6f, 4, 1, 3.9f),
        new(new(-156.6f, 1000), new(-156.6f, -60), 2.1f, 4.5f, 1, 4.4f),
        new(new(-0.6f, 1000), new(-0.6f, -60), 2.5f, 4.9f, 1, 4.8f),
        new(new(87.3f, 1000), new(87.3f, -60), 2.9f, 5.3f, 1, 5.2f),
        new(new(250, 1000), new(250, -60), 3.3f, 5.7f, 1, 5.6f),
    ];
}
