using Duruzu.Engine;
using Duruzu.Engine.Assets;
using Duruzu.Engine.Drawing;

namespace Duruzu.Game.Shell;

/// <summary>Pictures as pixels, for composing shares.</summary>
public static class SpriteExtension
{
    /// <summary>
    /// A packaged picture's pixels (one per unit unless scaled); null where the platform reads no pixels. A runtime
    /// picture gives its own pixels, on any platform.
    /// </summary>
    public static CapturedImage? GetTextureSameSizeAsSprite(this Sprite sprite, float pixelsPerUnit = 1) =>
        sprite.Pixels ?? World.Current.Options.SpritePixels?.Read(sprite, pixelsPerUnit);

    /// <summary>
    /// The part of a sheet a sprite covers (x and y from the bottom-left, in pixels). The sheet itself comes back only
    /// when the sprite covers it in both width and height; a sprite of a one-row sheet is cut out of it.
    /// </summary>
    public static CapturedImage GetTextureSameSizeAsSprite(CapturedImage sheet, float x, float y, float width, float height)
    {
        if (Same(width, sheet.Width) && Same(height, sheet.Height)) return sheet;
        int w = (int)width, h = (int)height, x0 = (int)x, yBottom = (int)y;
        var rgba = new byte[w * h * 4];
        for (int row = 0; row < h; row++)
        {
            // Rows of the picture run from the top; y counts from the bottom.
            int srcRow = sheet.Height - 1 - (yBottom + row);
            int dstRow = h - 1 - row;
            Buffer.BlockCopy(sheet.Rgba, (srcRow * sheet.Width + x0) * 4, rgba, dstRow * w * 4, w * 4);
        }
        return new CapturedImage(w, h, rgba);
    }

    static bool Same(float a, float b) => MathF.Abs(a - b) <= Math.Max(1e-6f * Math.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);
}
