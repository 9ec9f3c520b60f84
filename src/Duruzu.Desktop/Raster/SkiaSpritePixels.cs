using Duruzu.Engine.Assets;
using Duruzu.Engine.Drawing;

namespace Duruzu.Desktop.Raster;

/// <summary>Packaged pictures drawn at a raster scale, for the pictures the game composes to share.</summary>
public sealed class SkiaSpritePixels(IAssetSource assets) : ISpritePixels
{
    readonly SvgRasterizer rasterizer = new(assets);

    public CapturedImage? Read(Sprite sprite, float pixelsPerUnit = 1)
    {
        // A runtime picture is its pixels, at the scale it was registered with.
        if (sprite.Pixels is { } own) return own;
        using var bitmap = rasterizer.Render(sprite, pixelsPerUnit);
        var rgba = bitmap.GetPixelSpan().ToArray();
        // The bitmap holds premultiplied colour; pictures handed to the game are straight.
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            if (a is 0 or 255) continue;
            for (int c = 0; c < 3; c++) rgba[i + c] = (byte)Math.Min(255, (rgba[i + c] * 255 + a / 2) / a);
        }
        return new CapturedImage(bitmap.Width, bitmap.Height, rgba);
    }
}
