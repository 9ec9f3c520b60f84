/*
 * Lays out marked-up text with loaded typefaces and checks the resulting lines and glyphs: the
 * face behind each glyph, the line breaks, and the effect of size, colour, spacing and scale.
 * RichText.Parse makes the runs, and TextLayout.Lay turns them into lines for a style, a scale and
 * a width, which is null where no wrapping is wanted. The tests share one set of faces, loaded on
 * first use, but make their own layouts.
 */
using Duruzu.Desktop.Rendering;
using Duruzu.Engine.Drawing;

namespace Duruzu.Desktop.Tests.Rendering;

public class TextLayoutTests
{
    static readonly Lazy<Typefaces> Faces = new(Typefaces.Load);
    static TextLayout Layout() => new(Faces.Value);

    [Fact]
    public void GlyphsMissingFromTheFirstFaceComeFromTheNext()
    {
        var lines = Layout().Lay(RichText.Parse("魚【★】"), TextStyle.Default, 1, null);
        var faces = lines[0].Glyphs.Select(g => g.Face.FamilyName).ToList();
        Assert.Equal(Typefaces.Primary, faces[0]);
        // Glyph 0 is a font's sign for a missing character, so finding it would mean that no face
        // was found for one.
        Assert.All(lines[0].Glyphs, g => Assert.NotEqual(0, g.Glyph));
        Assert.Contains(faces, f => f != Typefaces.Primary);
    }

    [Fact]
    public void LinesBreakAtNewlinesAndAtTheWidthAndLatinWordsMoveWhole()
    {
        var style = TextStyle.Default with { Size = 20 };
        var layout = Layout();
        Assert.Equal(2, layout.Lay(RichText.Parse("一行目\n二行目"), style, 1, null).Count);
        // Five characters of 20 units make 100 and fit in 105; a sixth would make 120, so ten
        // characters take two lines.
        var wrapped = layout.Lay(RichText.Parse("あいうえおかきくけこ"), style, 1, 105);
        Assert.Equal(2, wrapped.Count);
        Assert.All(wrapped, l => Assert.True(l.Width <= 105.01f));
        // "coin coin" fits in 120 units at size 20, "coin coin coin" does not: the last word moves, without its blank.
        var words = layout.Lay(RichText.Parse("coin coin coin"), style, 1, 120);
        Assert.Equal([9, 4], words.Select(l => l.Glyphs.Count).ToArray());
        Assert.Equal(0, words[1].Glyphs[0].X);
    }

    [Theory]
    // Where Latin letters meet Japanese, after a comma, and never before a small kana or closing punctuation.
    [InlineData("【ショー結果】Excellent最高に盛り上がった！", 19, "最高に盛り上がった！")]
    [InlineData("大吉！ひさしぶりの人から、うれしい知らせがとどくかも。", 20, "うれしい知らせがとどくかも。")]
    [InlineData("あいうえおかきくけっこ", 10, "けっこ")]
    public void JapaneseLinesBreakBetweenWords(string text, int perLine, string secondLine)
    {
        var style = TextStyle.Default with { Size = 20 };
        // A width a little short of the given number of full-width characters.
        var lines = Layout().Lay(RichText.Parse(text), style, 1, perLine * 20 - 1);
        Assert.Equal(2, lines.Count);
        // Comparing counts is enough to find the break, as each character here gives one glyph. In
        // the last case 199 units hold nine characters, but the tenth is a small kana that may not
        // begin a line, so the ninth moves down with it.
        Assert.Equal(secondLine.EnumerateRunes().Count(), lines[1].Glyphs.Count);
        Assert.Equal(0, lines[1].Glyphs[0].X);
    }

    [Fact]
    public void RunsKeepTheirSizeAndColourAndSpacingWidensTheLine()
    {
        var style = TextStyle.Default with { Size = 20 };
        var layout = Layout();
        var line = layout.Lay(RichText.Parse("あ<size=40><color=#F42867>い</color></size>"), style, 1, null)[0];
        Assert.Equal(20, line.Glyphs[0].Size);
        Assert.Equal(40, line.Glyphs[1].Size);
        Assert.Equal(Color.Pink, line.Glyphs[1].Color);
        // The largest run sets the height of the whole line, here 40 and not the style's 20.
        Assert.Equal(40 * TextLayout.LineHeight, line.Height);
        var spaced = layout.Lay(RichText.Parse("あいう"), style with { LetterSpacing = 5 }, 1, null)[0];
        var plain = layout.Lay(RichText.Parse("あいう"), style, 1, null)[0];
        // Three glyphs have two gaps, 2 * 5 = 10: no spacing is added after the last one.
        Assert.Equal(plain.Width + 10, spaced.Width, 3);
    }

    [Fact]
    public void MeasuringAtAScaleIsTheScaledMeasure()
    {
        var measurer = new SkiaTextMeasurer(Layout());
        var runs = RichText.Parse("128.56B/秒 ツノダシ");
        var one = measurer.Measure(runs, TextStyle.Default, null);
        // Measure takes no scale, so its result stands for scale 1. Rounding widths to whole
        // pixels at either scale could break the doubling.
        var two = TextLayout.Size(Layout().Lay(runs, TextStyle.Default, 2, null));
        Assert.Equal(one.X * 2, two.X, 2);
        Assert.Equal(one.Y * 2, two.Y, 2);
    }
}
