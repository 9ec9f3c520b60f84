using Duruzu.Desktop.Raster;
using Duruzu.Engine.Assets;
using SkiaSharp;

namespace Duruzu.Desktop.Tests.Raster;

public sealed class SvgRasterizerTests : IDisposable
{
    // A 60 × 20 drawing: a red square that moves in frame b, a blue dot shown only in frame b, and a green
    // fin exported as a cell at 40..50 × 0..10, which a grey slab drawn after it covers. The fin's fill is a
    // gradient defined outside it, so a cell must keep the definitions.
    const string Drawing = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 60 20" data-frames="a b">
          <defs><linearGradient id="g"><stop offset="0" stop-color="#00FF00"/><stop offset="1" stop-color="#00FF00"/></linearGradient></defs>
          <g id="body" transform="translate(0 0)" data-pose-b="translate(20 0)"><rect x="0" y="0" width="10" height="10" fill="#FF0000"/></g>
          <circle cx="5" cy="15" r="4" fill="#0000FF" data-only="b"/>
          <g id="fin" data-cell="fin" data-cell-box="40 0 10 10"><rect x="40" y="0" width="10" height="10" fill="url(#g)"/></g>
          <rect x="36" y="0" width="24" height="20" fill="#808080"/>
        </svg>
        """;

    readonly string root = Path.Combine(Path.GetTempPath(), "duruzu-raster-" + Guid.NewGuid().ToString("N"));
    readonly FileAssetSource assets;
    readonly SvgRasterizer rasterizer;

    public SvgRasterizerTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "art", "test"));
        File.WriteAllText(Path.Combine(root, "art", "test", "probe.svg"), Drawing);
        // A pose on the root itself moves the whole drawing; SVG allows no transform there, so it becomes a group.
        File.WriteAllText(Path.Combine(root, "art", "test", "whole.svg"),
            """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 20 10" data-frames="a b" data-pose-b="translate(10 0)"><rect width="10" height="10" fill="#FF0000"/></svg>""");
        assets = new FileAssetSource(root);
        rasterizer = new SvgRasterizer(assets);
    }

    public void Dispose() => Directory.Delete(root, true);

    SKColor At(string sprite, float scale, float x, float y)
    {
        using var bitmap = rasterizer.Render(assets.FindSprite(sprite)!, scale);
        return bitmap.GetPixel((int)(x * scale), (int)(y * scale));
    }

    [Theory]
    // frame, point (units), expected colour: poses move only their own frame; data-only shows only in the listed frames.
    [InlineData("probea", 5, 5, 0xFFFF0000u)]
    [InlineData("probea", 25, 5, 0x00000000u)]
    [InlineData("probeb", 25, 5, 0xFFFF0000u)]
    [InlineData("probeb", 5, 5, 0x00000000u)]
    [InlineData("probea", 5, 15, 0x00000000u)]
    [InlineData("probeb", 5, 15, 0xFF0000FFu)]
    [InlineData("wholea", 5, 5, 0xFFFF0000u)]
    [InlineData("wholeb", 5, 5, 0x00000000u)]
    [InlineData("wholeb", 15, 5, 0xFFFF0000u)]
    public void FramesApplyTheirPosesAndOnlyTheirElements(string sprite, float x, float y, uint expected)
    {
        foreach (var scale in new[] { 1f, 2.5f })
            Assert.Equal(new SKColor(expected), At(sprite, scale, x, y));
    }

    [Fact]
    public void ACellDrawsOnlyItsElementCroppedToItsBox()
    {
        var cell = assets.FindSprite("probe/fin")!;
        using var bitmap = rasterizer.Render(cell, 2);
        Assert.Equal((20, 20), (bitmap.Width, bitmap.Height));
        // The whole box is the fin's gradient green, without the grey slab drawn over it.
        foreach (var (x, y) in new[] { (1, 1), (10, 10), (18, 18) })
            Assert.Equal(new SKColor(0xFF00FF00), bitmap.GetPixel(x, y));
    }

    /// <summary>Only the files drawn last stay parsed; one let go is read again and draws the same.</summary>
    [Fact]
    public void OnlyTheLastFilesDrawnStayParsed()
    {
        int files = SvgRasterizer.KeptFiles + 8;
        for (int i = 0; i < files; i++)
            File.WriteAllText(Path.Combine(root, "art", "test", $"dot{i}.svg"),
                $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 4 4"><rect width="4" height="4" fill="#{i * 6:X2}8040"/></svg>""");
        var many = new SvgRasterizer(new FileAssetSource(root));
        var source = new FileAssetSource(root);
        SKColor Draw(int i)
        {
            using var bitmap = many.Render(source.FindSprite($"dot{i}")!, 1);
            return bitmap.GetPixel(2, 2);
        }
        var first = Draw(0);
        for (int i = 1; i < files; i++) Draw(i);
        Assert.Equal(SvgRasterizer.KeptFiles, many.ParsedFiles);
        Assert.Equal(first, Draw(0));
        Assert.Equal(new SKColor(0, 0x80, 0x40), first);
    }

    [Fact]
    public void TheBitmapIsTheSizeTimesTheScaleRoundedUp()
    {
        using var bitmap = rasterizer.Render(assets.FindSprite("probea")!, 1.25f);
        Assert.Equal((75, 25), (bitmap.Width, bitmap.Height));
        Assert.Throws<ArgumentOutOfRangeException>(() => rasterizer.Render(assets.FindSprite("probea")!, 0));
    }
}
