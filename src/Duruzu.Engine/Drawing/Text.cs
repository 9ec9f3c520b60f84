using System.Numerics;

namespace Duruzu.Engine.Drawing;

public enum TextAlign { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

public enum FontWeight { Bold, ExtraBold }

/// <summary>How a label looks, apart from its text.</summary>
public readonly record struct TextStyle(float Size, Color Color, TextAlign Align, FontWeight Weight,
    Color OutlineColor, float OutlineWidth, float LetterSpacing, float LineSpacing)
{
    public static TextStyle Default => new(24, Color.Navy, TextAlign.MiddleCenter, FontWeight.Bold, Color.Transparent, 0, 0, 1);
}

/// <summary>Measures laid-out text in stage units; the desktop measures with the real typeface.</summary>
public interface ITextMeasurer
{
    /// <summary>Size of the text (rich tags already removed per run) at a font size, wrapped at maxWidth when given.</summary>
    Vector2 Measure(IReadOnlyList<TextRun> runs, TextStyle style, float? maxWidth);
}

/// <summary>An estimate for tests: full-width characters are one em wide, others half.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public Vector2 Measure(IReadOnlyList<TextRun> runs, TextStyle style, float? maxWidth)
    {
        float lineH = style.Size * 1.25f * style.LineSpacing;
        float w = 0, maxW = 0; int lines = 1;
        foreach (var run in runs)
        {
            float size = run.Size ?? style.Size;
            foreach (var ch in run.Text)
            {
                if (ch == '\n') { maxW = Math.Max(maxW, w); w = 0; lines++; continue; }
                float adv = (ch < 0x2E80 ? 0.55f : 1f) * size + style.LetterSpacing;
                if (maxWidth is { } mw && w + adv > mw && w > 0) { maxW = Math.Max(maxW, w); w = 0; lines++; }
                w += adv;
            }
        }
        return new Vector2(Math.Max(maxW, w), lines * lineH);
    }
}

/// <summary>A run of text with one colour and size, from the rich-text tags.</summary>
public readonly record struct TextRun(string Text, Color? Color, float? Size);

/// <summary>Parses the two tags labels understand: nested &lt;color=#RRGGBB[AA]&gt; and &lt;size=N&gt;.</summary>
public static class RichText
{
    public static List<TextRun> Parse(string text)
    {
        var runs = new List<TextRun>();
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        var sb = new System.Text.StringBuilder();
        int i = 0;
        void Flush()
        {
            if (sb.Length == 0) return;
            runs.Add(new TextRun(sb.ToString(), colors.Count > 0 ? colors.Peek() : null, sizes.Count > 0 ? sizes.Peek() : null));
            sb.Clear();
        }
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                int close = text.IndexOf('>', i);
                if (close > i)
                {
                    var tag = text.AsSpan(i + 1, close - i - 1);
                    if (tag.StartsWith("color=") && Color.TryParseHex(tag[6..].Trim('"').ToString(), out var c))
                    { Flush(); colors.Push(c); i = close + 1; continue; }
                    if (tag.SequenceEqual("/color")) { Flush(); if (colors.Count > 0) colors.Pop(); i = close + 1; continue; }
                    if (tag.StartsWith("size=") && float.TryParse(tag[5..].Trim('"'), System.Globalization.CultureInfo.InvariantCulture, out var s))
                    { Flush(); sizes.Push(s); i = close + 1; continue; }
                    if (tag.SequenceEqual("/size")) { Flush(); if (sizes.Count > 0) sizes.Pop(); i = close + 1; continue; }
                }
            }
            sb.Append(text[i]);
            i++;
        }
        Flush();
        return runs;
    }

    /// <summary>The text without tags.</summary>
    public static string Plain(string text) => string.Concat(Parse(text).Select(r => r.Text));
}
