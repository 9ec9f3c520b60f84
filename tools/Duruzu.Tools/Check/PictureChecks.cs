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

    /// <summary>The share of a bitmap's pixels that are clearly painted (alpha at least 32 of 255).</summary>
    public static double Coverage(SKBitmap bitmap)
    {
        int painted = 0;
        for (int y = 0; y < bitmap.Height; y++)
            for (int x = 0; x < bitmap.Width; x++)
                if (bitmap.GetPixel(x, y).Alpha >= 32) painted++;
        return (double)painted / (bitmap.Width * bitmap.Height);
    }
}
