using Duruzu.Engine.Assets;
using Duruzu.Game.State;
using SkiaSharp;

namespace Duruzu.Tools.Check;

/// <summary>What the picture checks share: the tables loaded as the game loads them, and how much of a frame is painted.</summary>
static class PictureChecks
{
    /// <summary>The master tables, or null when they don't load (the tables check reports that).</summary>
    public static Pro? LoadTables(IAssetSource assets)
    {
        var pro = new Pro();
        try
        {
            pro.LoadMasterTables(new TextLoader(assets));
            return pro;
        }
        catch (MasterTableException)
        {
            return null;
        }
    }

    /// <summary>The alpha (of 255) from which a pixel counts as clearly painted.</summary>
    public const byte PaintedAlpha = 32;

    /// <summary>The share of the pixels in the top-left width × height of a bitmap (all of it unless given) that are clearly painted.</summary>
    public static double Coverage(SKBitmap bitmap, int? width = null, int? height = null)
    {
        int w = width ?? bitmap.Width, h = height ?? bitmap.Height, painted = 0;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                if (bitmap.GetPixel(x, y).Alpha >= PaintedAlpha) painted++;
        return (double)painted / (w * h);
    }
}
