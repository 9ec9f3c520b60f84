using System.Numerics;
using Duruzu.Engine.Assets;
using Duruzu.Engine.Drawing;

namespace Duruzu.Desktop.Rendering;

/// <summary>
/// How much larger than its own size a quad shows its part of the picture, which picks the raster scale. The middle
/// pieces of a nine-slice are stretched by design: an axis that shows the part between the borders does not count,
/// and the centre, stretched both ways, takes the scale of the piece drawn just before it (the builder emits a
/// panel's pieces one after another, from its bottom-left corner).
/// </summary>
internal struct PictureScales
{
    int lastSprite;
    float lastScale;

    public float Scale(in DrawItem item, Sprite sprite)
    {
        var t = item.Transform;
        float ux = Math.Abs(item.Uv.Z - item.Uv.X), uy = Math.Abs(item.Uv.W - item.Uv.Y);
        float sx = MathF.Sqrt(t.M11 * t.M11 + t.M12 * t.M12) / Math.Max(ux * sprite.Size.X, 1e-3f);
        float sy = MathF.Sqrt(t.M21 * t.M21 + t.M22 * t.M22) / Math.Max(uy * sprite.Size.Y, 1e-3f);
        if (sprite.Border == Vector4.Zero) return Math.Min(sx, sy);
        bool middleX = IsMiddle(ux, sprite.Border.X, sprite.Border.Z, sprite.Size.X);
        bool middleY = IsMiddle(uy, sprite.Border.W, sprite.Border.Y, sprite.Size.Y);
        if (middleX && middleY) return lastSprite == sprite.Id + 1 ? lastScale : 1;
        lastSprite = sprite.Id + 1;
        lastScale = middleX ? sy : middleY ? sx : Math.Min(sx, sy);
        return lastScale;
    }

    static bool IsMiddle(float span, float before, float after, float size)
    {
        float middle = 1 - (before + after) / size;
        return Math.Abs(span - middle) < 1e-4f && Math.Abs(span - before / size) > 1e-4f && Math.Abs(span - after / size) > 1e-4f;
    }
}
