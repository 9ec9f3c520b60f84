using System.Numerics;
using Duruzu.Engine.Drawing;
using SkiaSharp;

namespace Duruzu.Desktop.Rendering;

/// <summary>What a label's picture depends on; equal keys draw equal pictures.</summary>
public readonly record struct TextKey(string Text, TextStyle Style, Vector2 Box, bool Wrap, float FitScale, float PixelScale);

/// <summary>
/// Draws a label's text into a bitmap: rich runs, outline under the fill, letter spacing, alignment in the box and
/// line breaks. The bitmap covers the box plus <see cref="Padding"/> units on each side (outlines and glyphs that
/// overhang), at PixelScale pixels per unit.
/// </summary>
public sealed class TextRasterizer(TextLayout layout)
{
    public static float Padding(TextStyle style) => MathF.Max(4, style.OutlineWidth + 2);

    public SKBitmap Render(TextKey key, IReadOnlyList<TextRun> runs)
    {
        var s = key.PixelScale;
        var style = key.Style;
        float pad = Padding(style);
        int w = Math.Max(1, (int)MathF.Ceiling((key.Box.X + 2 * pad) * s));
        int h = Math.Max(1, (int)MathF.Ceiling((key.Box.Y + 2 * pad) * s));
        var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);

        float scale = key.FitScale * s;
        var lines = layout.Lay(runs, style, scale, key.Wrap ? key.Box.X * s : null);
        var total = TextLayout.Size(lines);
        float boxW = key.Box.X * s, boxH = key.Box.Y * s, origin = pad * s;
        int col = (int)style.Align % 3, row = (int)style.Align / 3;
        float y = origin + row switch { 0 => 0, 1 => (boxH - total.Y) / 2, _ => boxH - total.Y };

        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        using var stroke = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
            StrokeWidth = style.OutlineWidth * 2 * scale,
            Color = ToSk(style.OutlineColor),
        };
        bool outlined = style.OutlineWidth > 0 && style.OutlineColor.A > 0;
        // Outlines of every line first, so an outline never covers a neighbouring glyph's fill.
        for (int pass = outlined ? 0 : 1; pass < 2; pass++)
        {
            float ly = y;
            foreach (var line in lines)
            {
                float x = origin + col switch { 0 => 0, 1 => (boxW - line.Width) / 2, _ => boxW - line.Width };
                DrawLine(canvas, line, x, ly + line.Baseline, pass == 0 ? stroke : fill, pass == 0 ? null : style.Color);
                ly += line.Height;
            }
        }
        canvas.Flush();
        return bitmap;
    }

    static void DrawLine(SKCanvas canvas, TextLine line, float x, float baseline, SKPaint paint, Color? fillColor)
    {
        using var font = new SKFont { Subpixel = true, Hinting = SKFontHinting.Slight, Edging = SKFontEdging.Antialias, LinearMetrics = true };
        foreach (var g in line.Glyphs)
        {
            font.Typeface = g.Face;
            font.Size = g.Size;
            if (fillColor is { } baseColor) paint.Color = ToSk(g.Color ?? baseColor);
            Span<ushort> glyph = [g.Glyph];
            using var blob = SKTextBlob.CreatePositioned(System.Runtime.InteropServices.MemoryMarshal.AsBytes(glyph), SKTextEncoding.GlyphId,
                font, [new SKPoint(x + g.X, baseline)]);
            if (blob is not null) canvas.DrawText(blob, 0, 0, paint);
        }
    }

    /// <summary>The label's colour goes through the vertex tint; runs with their own colour are drawn in it here.</summary>
    static SKColor ToSk(Color c) =>
        new((byte)Math.Clamp(c.R * 255 + 0.5f, 0, 255), (byte)Math.Clamp(c.G * 255 + 0.5f, 0, 255),
            (byte)Math.Clamp(c.B * 255 + 0.5f, 0, 255), (byte)Math.Clamp(c.A * 255 + 0.5f, 0, 255));
}
