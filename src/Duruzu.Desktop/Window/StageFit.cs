using System.Numerics;
using XnaRect = Microsoft.Xna.Framework.Rectangle;

namespace Duruzu.Desktop.Window;

/// <summary>
/// How the stage sits in a window: the largest area of aspect (height / width) 1.75 to 2.22 that fits, centred, with
/// side bars around it. The stage is 640 units wide and 1120 to 1420 high, a whole number each; a window wider than
/// 1:1.75 shows 640 × 1120 between bars left and right, a taller one than 1:2.22 640 × 1420 between bars above and below.
/// </summary>
public readonly record struct StageFit(XnaRect Area, Vector2 StageSize, float PixelsPerUnit)
{
    public const float MinAspect = 1.75f;
    public const float MaxAspect = 2.22f;
    public const float StageWidth = 640;
    public const float StageMinHeight = 1120;
    public const float StageMaxHeight = 1420;

    public static StageFit For(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        float aspect = windowHeight / (float)windowWidth;
        int w = windowWidth, h = windowHeight;
        if (aspect > MaxAspect) h = (int)MathF.Floor(windowWidth * MaxAspect);
        else if (aspect < MinAspect) w = (int)MathF.Floor(windowHeight / MinAspect);
        float areaAspect = Math.Clamp(h / (float)w, MinAspect, MaxAspect);
        var stage = new Vector2(StageWidth, Math.Clamp(MathF.Round(StageWidth * areaAspect), StageMinHeight, StageMaxHeight));
        var area = new XnaRect((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
        return new StageFit(area, stage, w / stage.X);
    }

    /// <summary>
    /// The pointer on a window pixel (columns and rows from the top-left) in stage units from the centre, y up: the
    /// middle of that pixel, mapped back as the renderer lays the stage out (from its top-left corner, at
    /// <see cref="PixelsPerUnit"/>). Taken at the pixel's corner, a button took clicks on one pixel beyond its right
    /// and bottom edges.
    /// </summary>
    public Vector2 ToStage(int x, int y) =>
        new((x + 0.5f - Area.X) / PixelsPerUnit - StageSize.X / 2, StageSize.Y / 2 - (y + 0.5f - Area.Y) / PixelsPerUnit);
}
