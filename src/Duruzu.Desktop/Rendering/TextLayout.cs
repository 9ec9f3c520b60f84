using System.Numerics;
using Duruzu.Engine.Drawing;
using SkiaSharp;

namespace Duruzu.Desktop.Rendering;

/// <summary>One glyph placed on a line, in units from the line's left end and its baseline.</summary>
public readonly record struct PlacedGlyph(SKTypeface Face, ushort Glyph, float X, float Size, Color? Color);

public sealed class TextLine
{
    public List<PlacedGlyph> Glyphs { get; } = [];
    public float Width { get; set; }
    public float Height { get; set; }

    /// <summary>From the line's top to its baseline.</summary>
    public float Baseline { get; set; }
}

/// <summary>
/// Lays rich text out with the real typefaces, in stage units. Measuring and drawing both use it, so a layout
/// measures exactly as it draws. Lines break at '\n' and, when a width is given, before the character that would
/// pass it: at the last blank of the line where there is one (Latin words), else where Japanese may break
/// (<see cref="LineBreaks"/>).
/// </summary>
public sealed class TextLayout(Typefaces faces)
{
    /// <summary>A line is this many font sizes high, times the style's line spacing.</summary>
    public const float LineHeight = 1.25f;

    readonly Dictionary<(SKTypeface, ushort), float> advances = [];
    readonly SKFont probe = new() { Size = 1000, Subpixel = true, Hinting = SKFontHinting.None, LinearMetrics = true };

    public List<TextLine> Lay(IReadOnlyList<TextRun> runs, TextStyle style, float scale, float? maxWidth)
    {
        var lines = new List<TextLine>();
        var line = new TextLine();
        var codes = new List<int>(); // the character of each glyph on the line, for the break rules
        float spacing = style.LetterSpacing * scale;
        int lastBlank = -1;
        foreach (var run in runs)
        {
            float size = (run.Size ?? style.Size) * scale;
            foreach (var rune in run.Text.EnumerateRunes())
            {
                if (rune.Value == '\n') { lines.Add(Close(line, style, scale)); line = new TextLine(); codes.Clear(); lastBlank = -1; continue; }
                if (rune.Value == '\r') continue;
                var face = faces.For(rune.Value, style.Weight);
                var glyph = faces.Glyph(face, rune.Value);
                float adv = Advance(face, glyph) * size;
                float x = line.Glyphs.Count == 0 ? 0 : line.Width + spacing;
                if (maxWidth is { } mw && line.Glyphs.Count > 0 && x + adv > mw + 0.01f && rune.Value != ' ')
                {
                    // Carry the word after the last blank, or the Japanese after the best break, to the next line.
                    int carryFrom = lastBlank > 0 ? lastBlank + 1 : BreakBefore(codes, rune.Value);
                    int keep = lastBlank > 0 ? lastBlank : carryFrom;
                    var next = new TextLine();
                    var carried = line.Glyphs.GetRange(carryFrom, line.Glyphs.Count - carryFrom);
                    var carriedCodes = codes.GetRange(carryFrom, codes.Count - carryFrom);
                    line.Glyphs.RemoveRange(keep, line.Glyphs.Count - keep);
                    line.Width = line.Glyphs.Count == 0 ? 0 : End(line.Glyphs[^1]);
                    float shift = carried.Count > 0 ? carried[0].X : 0;
                    foreach (var g in carried) next.Glyphs.Add(g with { X = g.X - shift });
                    next.Width = next.Glyphs.Count == 0 ? 0 : End(next.Glyphs[^1]);
                    lines.Add(Close(line, style, scale));
                    line = next;
                    codes.Clear();
                    codes.AddRange(carriedCodes);
                    lastBlank = -1;
                    x = line.Glyphs.Count == 0 ? 0 : line.Width + spacing;
                }
                if (rune.Value == ' ') lastBlank = line.Glyphs.Count;
                line.Glyphs.Add(new PlacedGlyph(face, glyph, x, size, run.Color));
                codes.Add(rune.Value);
                line.Width = x + adv;
            }
        }
        lines.Add(Close(line, style, scale));
        return lines;

        float End(PlacedGlyph g) => g.X + Advance(g.Face, g.Glyph) * g.Size;
    }

    /// <summary>
    /// The first glyph to carry when the character <paramref name="next"/> does not fit: the latest break between
    /// words in the line's second half, else the latest break the rules allow, else none (only the new character
    /// moves on).
    /// </summary>
    static int BreakBefore(List<int> codes, int next)
    {
        int n = codes.Count;
        int At(int k) => k < n ? codes[k] : next;
        for (int k = n; k > n / 2; k--)
            if (LineBreaks.BetweenWords(codes[k - 1], At(k))) return k;
        for (int k = n; k > 0; k--)
            if (LineBreaks.Allowed(codes[k - 1], At(k))) return k;
        return n;
    }

    /// <summary>Width of the widest line and the height of all lines, in units.</summary>
    public static Vector2 Size(List<TextLine> lines)
    {
        float w = 0, h = 0;
        foreach (var l in lines) { w = Math.Max(w, l.Width); h += l.Height; }
        return new Vector2(w, h);
    }

    TextLine Close(TextLine line, TextStyle style, float scale)
    {
        float size = style.Size * scale;
        foreach (var g in line.Glyphs) size = Math.Max(size, g.Size);
        line.Height = size * LineHeight * style.LineSpacing;
        // Centre the face's ascent-to-descent box in the line box.
        using var font = new SKFont(faces.Main(style.Weight), size);
        var m = font.Metrics;
        float ascent = -m.Ascent, descent = m.Descent;
        line.Baseline = (line.Height - (ascent + descent)) / 2 + ascent;
        return line;
    }

    float Advance(SKTypeface face, ushort glyph)
    {
        if (advances.TryGetValue((face, glyph), out var a)) return a;
        probe.Typeface = face;
        Span<ushort> g = [glyph];
        Span<float> w = [0];
        probe.GetGlyphWidths(g, w, []);
        a = w[0] / probe.Size;
        advances[(face, glyph)] = a;
        return a;
    }
}

/// <summary>Measures labels with the real typefaces, for layouts that fit text to boxes.</summary>
public sealed class SkiaTextMeasurer(TextLayout layout) : ITextMeasurer
{
    public Vector2 Measure(IReadOnlyList<TextRun> runs, TextStyle style, float? maxWidth) =>
        TextLayout.Size(layout.Lay(runs, style, 1, maxWidth));
}
