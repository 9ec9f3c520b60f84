using System.Numerics;

namespace Duruzu.Engine.Drawing;

/// <summary>A picture of part of the screen, straight RGBA, rows from the top.</summary>
public sealed record CapturedImage(int Width, int Height, byte[] Rgba);

/// <summary>
/// An off-screen render asked for by the game: what the screen shows in a region (stage units: min.x, min.y, max.x,
/// max.y) at a number of pixels per unit. The host renders it at the end of the frame and calls back on the next step.
/// </summary>
public sealed record CaptureRequest(Vector4 Region, float PixelsPerUnit, Action<CapturedImage?> Done);

public sealed class CaptureQueue
{
    readonly List<CaptureRequest> pending = [];

    public void Request(CaptureRequest request) => pending.Add(request);

    /// <summary>The host takes the requests of the frame it is about to draw.</summary>
    public List<CaptureRequest> Take()
    {
        var list = new List<CaptureRequest>(pending);
        pending.Clear();
        return list;
    }

    public int Count => pending.Count;
}
