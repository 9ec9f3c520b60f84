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

    /// <summary>A window point (pixels from the top-left) in stage units from the centre, y up.</summary>
    public Vector2 ToStage(float x, float y) =>
        new((x - Area.X - Area.Width / 2f) / PixelsPerUnit, -(y - Area.Y - Area.Height / 2f) / PixelsPerUnit);
}
