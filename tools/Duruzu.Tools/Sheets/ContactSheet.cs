/*
 * Draws the sprites of one atlas onto PNG pages, giving each drawing a tile with its frames at
 * real size and enlarged. Write groups the sprites, Layout renders and measures each group,
 * Paginate assigns places and pages, and Draw paints one page and saves it. The tiles keep the
 * rendered bitmaps from Layout until Write disposes them, and the sizes computed in Layout must
 * agree with the offsets used in Draw. At least one sprite is needed, since Draw sizes a page by
 * its tiles and fails on an empty one.
 */
using Duruzu.Desktop.Raster;
using Duruzu.Engine.Assets;
using SkiaSharp;

namespace Duruzu.Tools.Sheets;

/// <summary>Lays out one atlas's drawings as labelled tiles and writes them as PNG pages.</summary>
sealed class ContactSheet(SvgRasterizer rasterizer, SKTypeface typeface)
{
    const int SheetWidth = 1800;   // pixels; pages are cut so each stays readable in an image viewer
    /// <summary>
    /// Decides where Paginate starts a new page, but a single taller tile still gets a page, which
    /// grows to fit it.
    /// </summary>
    const int MaxPageHeight = 2400;
    /// <summary>
    /// Serves as page margin, gap between tiles and padding inside them, so a change moves both
    /// Layout's sizes and Draw's positions.
    /// </summary>
    const int Pad = 12;
    const int LabelSize = 15;
    const float EnlargedTarget = 200;  // the enlarged copy's longer side, in pixels

    static readonly SKColor Paper = new(0xFF, 0xFD, 0xF5);
    static readonly SKColor Tile = new(0xE4, 0xF6, 0xFA);
    static readonly SKColor Frame = new(0x9F, 0xB8, 0xC8);
    static readonly SKColor Ink = new(0x0F, 0x20, 0x4A);
    static readonly SKColor Pivot = new(0xF4, 0x28, 0x67);

    /// <summary>Writes DIR/ATLAS.png, or DIR/ATLAS-1.png, -2… when one page is not enough; returns the paths.</summary>
    public List<string> Write(string dir, string atlas, IReadOnlyList<Sprite> sprites)
    {
        // Used both to measure labels in Layout and to draw them, so that the reserved widths fit
        // the same glyphs.
        using var font = new SKFont(typeface, LabelSize);
        // Frames of one file share a tile, while a sprite with a cell is keyed by file and cell
        // and so stands apart from the file's other cells.
        var tiles = sprites.GroupBy(s => s.Cell is null ? s.File : s.File + "/" + s.Cell)
            .OrderBy(g => NaturalKey(g.Key), StringComparer.Ordinal)
            .Select(g => Layout(g.ToList(), font)).ToList();
        var pages = Paginate(tiles);
        var written = new List<string>();
        for (int i = 0; i < pages.Count; i++)
        {
            var path = Path.Combine(dir, pages.Count == 1 ? $"{atlas}.png" : $"{atlas}-{i + 1}.png");
            Draw(pages[i], font, path, $"{atlas}  ({sprites.Count} sprites)" + (pages.Count > 1 ? $"  page {i + 1}/{pages.Count}" : ""));
            written.Add(path);
        }
        // Waits until the last page is drawn, because Draw reads the bitmaps that the tiles own.
        foreach (var t in tiles) t.Dispose();
        return written;
    }

    /// <summary>
    /// Sprites, Real and Big run in parallel, one entry per frame; Draw relies on this to find the
    /// pivot and caption of an enlarged picture. Size is fixed at construction, but At stays (0, 0)
    /// until Paginate sets it.
    /// </summary>
    sealed class TileLayout(List<Sprite> sprites, float enlarge, List<SKBitmap> real, List<SKBitmap> big, SKRect size) : IDisposable
    {
        public List<Sprite> Sprites { get; } = sprites;
        public float Enlarge { get; } = enlarge;
        public List<SKBitmap> Real { get; } = real;
        public List<SKBitmap> Big { get; } = big;
        public SKRect Size { get; } = size;
        public SKPoint At { get; set; }

        public void Dispose()
        {
            foreach (var b in Real.Concat(Big)) b.Dispose();
        }
    }

    TileLayout Layout(List<Sprite> sprites, SKFont font)
    {
        // The first frame sets the scale for the whole group. A longer side of 64 gives 200 / 64 =
        // 3.125, rounded to 3; one of 300 rounds to 0.5 and is raised to 1.5; one of 20 gives 10
        // and is held at 6.
        var first = sprites[0];
        var longer = Math.Max(first.Size.X, first.Size.Y);
        // Half steps keep the enlargement readable in the label; small icons grow more than big creatures.
        var enlarge = Math.Clamp(MathF.Round(EnlargedTarget / longer * 2) / 2, 1.5f, 6f);
        var real = sprites.Select(s => rasterizer.Render(s, 1)).ToList();
        var big = sprites.Select(s => rasterizer.Render(s, enlarge)).ToList();
        float bigRow = big.Sum(b => b.Width) + Pad * (big.Count - 1);
        // The real-size row ends with the first frame again at a quarter of its brightness, as a locked entry shows it.
        float realRow = real.Sum(b => b.Width) + Pad * real.Count + real[0].Width;
        var labelWidth = sprites.Max(s => font.MeasureText(s.Name));
        var width = Math.Max(Math.Max(bigRow, realRow), Math.Max(labelWidth, 120)) + 2 * Pad;
        // Follows the vertical steps in Draw: two text lines, the real-size row, the enlarged row
        // and a caption line. Frames 40 high, enlarged to 120, give 12 + 30 + 6 + 40 + 12 + 120 +
        // 15 + 24 = 259.
        var height = Pad + LabelSize * 2 + 6 + real.Max(b => b.Height) + Pad + big.Max(b => b.Height) + LabelSize + 2 * Pad;
        return new TileLayout(sprites, enlarge, real, big, new SKRect(0, 0, width, height));
    }

    static List<List<TileLayout>> Paginate(List<TileLayout> tiles)
    {
        var pages = new List<List<TileLayout>> { new() };
        // Starting at 50 keeps tiles clear of the title, whose baseline Draw puts at 32.
        float x = Pad, y = 50, rowHeight = 0;
        foreach (var t in tiles)
        {
            // Wraps only when the row already holds a tile, so one wider than the sheet stays at
            // the left margin of its own row.
            if (x + t.Size.Width > SheetWidth - Pad && x > Pad) { x = Pad; y += rowHeight + Pad; rowHeight = 0; }
            // Tested after the wrap, with the new row's y. The count check puts an overtall tile
            // on an empty page instead of leaving that page blank, which Draw could not size.
            if (y + t.Size.Height > MaxPageHeight && pages[^1].Count > 0) { pages.Add([]); x = Pad; y = 50; rowHeight = 0; }
            t.At = new SKPoint(x, y);
            pages[^1].Add(t);
            x += t.Size.Width + Pad;
            rowHeight = Math.Max(rowHeight, t.Size.Height);
        }
        return pages;
    }

    void Draw(List<TileLayout> tiles, SKFont font, string path, string title)
    {
        var height = (int)tiles.Max(t => t.At.Y + t.Size.Height) + Pad;
        // The page shrinks to its tiles, though never below 400 pixels; a tile reaching past
        // SheetWidth is cut off at the right.
        var width = (int)Math.Min(SheetWidth, tiles.Max(t => t.At.X + t.Size.Width) + Pad);
        using var surface = SKSurface.Create(new SKImageInfo(Math.Max(width, 400), height));
        var c = surface.Canvas;
        c.Clear(Paper);
        using var ink = new SKPaint { Color = Ink, IsAntialias = true };
        using var titleFont = new SKFont(typeface, 22);
        c.DrawText(title, Pad, 32, SKTextAlign.Left, titleFont, ink);
        using var tile = new SKPaint { Color = Tile };
        using var outline = new SKPaint { Color = Frame, Style = SKPaintStyle.Stroke, StrokeWidth = 1 };
        using var pivot = new SKPaint { Color = Pivot, IsAntialias = true };
        // Scales red, green and blue by 0.25 and keeps alpha, so transparent parts of the dimmed
        // frame still show the tile behind.
        using var dim = new SKPaint { ColorFilter = SKColorFilter.CreateColorMatrix([0.25f, 0, 0, 0, 0, 0, 0.25f, 0, 0, 0, 0, 0, 0.25f, 0, 0, 0, 0, 0, 1, 0]) };
        foreach (var t in tiles)
        {
            c.DrawRect(SKRect.Create(t.At, t.Size.Size), tile);
            float x = t.At.X + Pad, y = t.At.Y + Pad + LabelSize;
            c.DrawText(Label(t), x, y, SKTextAlign.Left, font, ink);
            var s0 = t.Sprites[0];
            c.DrawText($"{s0.Size.X:0.#}×{s0.Size.Y:0.#}  ×{t.Enlarge:0.#}", x, y + LabelSize + 2, SKTextAlign.Left, font, ink);
            // From here y is a picture's top instead of a text baseline, 12 + 15 + 25 = 52 pixels
            // below the tile's top.
            y += LabelSize + 10;
            float rowY = y;
            foreach (var b in t.Real) { Picture(c, b, x, rowY, outline); x += b.Width + Pad; }
            Picture(c, t.Real[0], x, rowY, outline, dim);
            y += t.Real.Max(b => b.Height) + Pad;
            x = t.At.X + Pad;
            for (int i = 0; i < t.Big.Count; i++)
            {
                var b = t.Big[i];
                Picture(c, b, x, y, outline);
                // Pivot is a fraction of the picture, while canvas y grows downwards: (0.5, 0.25)
                // on a picture of 100 by 80 lands 50 right of and 60 below its top-left corner.
                var s = t.Sprites[i];
                // The pivot, measured from the bottom-left as the catalogue gives it.
                c.DrawCircle(x + s.Pivot.X * b.Width, y + (1 - s.Pivot.Y) * b.Height, 3, pivot);
                var suffix = s.Frame ?? s.Cell ?? "";
                if (suffix.Length > 0) c.DrawText(suffix, x, y + b.Height + LabelSize, SKTextAlign.Left, font, ink);
                x += b.Width + Pad;
            }
        }
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var stream = File.Create(path);
        data.SaveTo(stream);
    }

    /// <summary>Numbers padded to ten digits, so that "hito-2" comes before "hito-10" and "オブジェ9" before "オブジェ10".</summary>
    static string NaturalKey(string name) =>
        System.Text.RegularExpressions.Regex.Replace(name, "[0-9]+", m => m.Value.PadLeft(10, '0'));

    static string Label(TileLayout t)
    {
        // The first sprite decides the form for the whole tile: a cell or a single picture goes by
        // its name, a group of frames by its file name and the list of frames.
        var s = t.Sprites[0];
        if (s.Cell is not null) return s.Name;
        return s.Frame is null ? s.Name : Path.GetFileNameWithoutExtension(s.File) + "  [" + string.Join(' ', t.Sprites.Select(x => x.Frame)) + "]";
    }

    static void Picture(SKCanvas c, SKBitmap b, float x, float y, SKPaint outline, SKPaint? paint = null)
    {
        // Half a pixel out, the one-pixel stroke runs just outside the picture and covers none of
        // its edge when x and y are whole.
        c.DrawRect(x - 0.5f, y - 0.5f, b.Width + 1, b.Height + 1, outline);
        using var image = SKImage.FromBitmap(b);
        c.DrawImage(image, x, y, SKSamplingOptions.Default, paint);
    }
}
