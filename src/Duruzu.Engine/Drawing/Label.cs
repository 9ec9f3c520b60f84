using System.Numerics;
using Duruzu.Engine.Assets;

namespace Duruzu.Engine.Drawing;

/// <summary>Rich Japanese text in its node's rectangle. It shrinks to fit unless told not to.</summary>
public sealed class Label : Drawable
{
    string text = "";
    List<TextRun>? runs;

    public Label() { SortingLayer = "UI"; Color = Color.Navy; }

    public UiRect Rect => Node.Get<UiRect>() ?? Node.Add<UiRect>();

    /// <summary>Text with line breaks and the tags &lt;color=#…&gt; and &lt;size=…&gt;.</summary>
    public string Text
    {
        get => text;
        set { if (text == value) return; text = value ?? ""; runs = null; }
    }

    public float FontSize { get; set; } = 24;
    public TextAlign Align { get; set; } = TextAlign.MiddleCenter;
    public FontWeight Weight { get; set; } = FontWeight.Bold;
    public Color OutlineColor { get; set; } = Color.Transparent;
    public float OutlineWidth { get; set; }
    public float LetterSpacing { get; set; }
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Shrink to fit the rectangle (never grow), down to this fraction of the font size.</summary>
    public bool ShrinkToFit { get; set; } = true;
    public float MinShrink { get; set; } = 0.4f;

    /// <summary>Wrap at the rectangle's width.</summary>
    public bool Wrap { get; set; }

    public IReadOnlyList<TextRun> Runs => runs ??= RichText.Parse(text);

    public TextStyle Style => new(FontSize, Color, Align, Weight, OutlineColor, OutlineWidth, LetterSpacing, LineSpacing);

    protected override void onCreated() { _ = Rect; }

    // Everything the measure depends on; the fit is measured again when any of it changes.
    (string Text, float Size, Vector2 Box, bool Wrap, float Spacing, float LineSpacing, FontWeight Weight) fitKey;
    float fitScale = 1;

    /// <summary>1, or the factor the text shrinks by to fit its rectangle.</summary>
    public float FitScale()
    {
        if (!ShrinkToFit) return 1;
        var key = (text, FontSize, Rect.Size, Wrap, LetterSpacing, LineSpacing, Weight);
        if (key == fitKey) return fitScale;
        fitKey = key;
        fitScale = 1;
        var box = Rect.Size;
        for (int i = 0; i < 24; i++)
        {
            var style = Style with { Size = FontSize * fitScale, LetterSpacing = LetterSpacing * fitScale };
            var runs = fitScale == 1 ? Runs : Runs.Select(r => r with { Size = r.Size * fitScale }).ToList();
            var m = World.Platform.Text.Measure(runs, style, Wrap ? box.X : null);
            if (m.X <= box.X + 0.5f && m.Y <= box.Y + 0.5f || fitScale <= MinShrink) break;
            fitScale = Math.Max(MinShrink, fitScale * 0.94f);
        }
        return fitScale;
    }

    /// <summary>The size the text takes at its font size, from the platform's measurer.</summary>
    public Vector2 PreferredSize => World.Platform.Text.Measure(Runs, Style, Wrap ? Rect.Width : null);

    internal override bool WorldQuad(out Vector2 min, out Vector2 max)
    {
        var (a, b) = Rect.LocalBounds;
        return DrawMath.Bounds(Node.WorldMatrix, a, b, out min, out max);
    }

    internal override void Emit(DrawListBuilder into, float alpha, int clip)
    {
        if (text.Length == 0) return;
        into.AddLabel(this, alpha, clip);
    }
}
