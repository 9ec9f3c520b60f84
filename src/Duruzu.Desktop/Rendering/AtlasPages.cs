using Duruzu.Engine.Drawing;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using XnaRect = Microsoft.Xna.Framework.Rectangle;

namespace Duruzu.Desktop.Rendering;

/// <summary>Where a rasterised sprite lies: its texture and its pixel rectangle there.</summary>
public readonly record struct AtlasSlot(Texture2D Texture, XnaRect Pixels);

/// <summary>
/// One texture that sprites are packed into on shelves, as they are first drawn. A page is dropped whole once nothing
/// on it has been drawn for a while; the pictures on it are rasterised again when next needed. A page that pictures
/// are moved onto from others (<see cref="SpriteAtlas"/>) is one the device can draw into, and its shelves come filled.
/// </summary>
internal sealed class AtlasPage : IDisposable
{
    Shelves shelves;

    public AtlasPage(GraphicsDevice device, int size, bool drawnInto = false, Shelves? filled = null)
    {
        Size = size;
        shelves = filled ?? new Shelves(size);
        Texture = drawnInto
            ? new RenderTarget2D(device, size, size, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents)
            : new Texture2D(device, size, size, false, SurfaceFormat.Color);
    }

    public int Size { get; }
    public Texture2D Texture { get; }
    public long LastUsedFrame { get; set; }
    public List<(int Sprite, Material Material, float Scale)> Keys { get; } = [];

    public bool TryPlace(int w, int h, out XnaRect rect) => shelves.TryPlace(w, h, out rect);

    /// <summary>Empties the page for other pictures: its shelves start again and its pixels are transparent, as the gaps need.</summary>
    public void Clear()
    {
        shelves = new Shelves(Size);
        Keys.Clear();
        PixelUpload.Clear(Texture);
    }

    /// <summary>Writes a premultiplied bitmap into a rectangle of the page.</summary>
    public void Upload(XnaRect rect, SKBitmap bitmap) => PixelUpload.To(Texture, rect, bitmap);

    public void Dispose() => Texture.Dispose();
}

/// <summary>
/// Rectangles packed on shelves across a square, left to right and shelf above shelf, with one transparent pixel
/// around each picture so that linear filtering never reads a neighbour.
/// </summary>
internal struct Shelves(int size)
{
    public const int Gap = 1;
    int shelfY, shelfX, shelfHeight;

    public bool TryPlace(int w, int h, out XnaRect rect)
    {
        rect = default;
        int pw = w + 2 * Gap, ph = h + 2 * Gap;
        if (pw > size || ph > size) return false;
        if (shelfX + pw > size) { shelfY += shelfHeight; shelfX = 0; shelfHeight = 0; }
        if (shelfY + ph > size) return false;
        rect = new XnaRect(shelfX + Gap, shelfY + Gap, w, h);
        shelfX += pw;
        shelfHeight = Math.Max(shelfHeight, ph);
        return true;
    }
}

/// <summary>
/// A texture takes its pixels from an array: a bitmap's are copied into one buffer kept for the drawing thread, not
/// into a new array per picture (a screen's first frame rasterises dozens, megabytes each for its backdrops). The
/// buffer grows to the largest picture uploaded and stays; the texture has copied the pixels when SetData returns.
/// </summary>
internal static class PixelUpload
{
    [ThreadStatic] static byte[]? buffer;

    public static void To(Texture2D texture, XnaRect rect, SKBitmap bitmap)
    {
        var pixels = bitmap.GetPixelSpan();
        if (buffer is null || buffer.Length < pixels.Length) buffer = new byte[pixels.Length];
        pixels.CopyTo(buffer);
        texture.SetData(0, rect, buffer, 0, pixels.Length);
    }

    // Bands of transparent rows that a whole page is cleared with.
    const int ClearRows = 64;
    static byte[]? transparent;

    /// <summary>Makes every pixel of the texture transparent, a band of rows at a time.</summary>
    public static void Clear(Texture2D texture)
    {
        int rows = Math.Min(ClearRows, texture.Height), length = 4 * texture.Width * rows;
        if (transparent is null || transparent.Length < length) transparent = new byte[length];
        for (int y = 0; y < texture.Height; y += rows)
        {
            int h = Math.Min(rows, texture.Height - y);
            texture.SetData(0, new XnaRect(0, y, texture.Width, h), transparent, 0, 4 * texture.Width * h);
        }
    }
}

/// <summary>Texture variants of a picture for the grey and silhouette materials, made from its normal raster.</summary>
internal static class MaterialVariants
{
    /// <summary>Rewrites premultiplied RGBA pixels in place.</summary>
    public static void Apply(Span<byte> rgba, Material material)
    {
        switch (material)
        {
            case Material.Grey:
                for (int i = 0; i < rgba.Length; i += 4)
                {
                    // Rec. 601 luma; linear in the premultiplied values, so alpha stays consistent.
                    var l = (byte)Math.Min(255, (rgba[i] * 77 + rgba[i + 1] * 150 + rgba[i + 2] * 29 + 128) >> 8);
                    rgba[i] = rgba[i + 1] = rgba[i + 2] = l;
                }
                break;
            case Material.Silhouette:
                // White in the picture's shape; the draw colour tints it.
                for (int i = 0; i < rgba.Length; i += 4) rgba[i] = rgba[i + 1] = rgba[i + 2] = rgba[i + 3];
                break;
        }
    }

    public static Span<byte> Pixels(SKBitmap bitmap) => bitmap.GetPixelSpan();
}
