/*
 * Runs VisitorsVerb into art/visitors under a temporary root, then reads the result back through
 * FileAssetSource and draws it with SvgRasterizer. Each of the 58 looks has seven frames, found as
 * hito-LOOK plus a suffix, and they are checked for size, for contact with the bottom edge and for
 * being different pictures.
 */
using Duruzu.Desktop.Raster;
using Duruzu.Engine.Assets;
using Duruzu.Tools.Visitors;
using SkiaSharp;

namespace Duruzu.Tools.Tests.Visitors;

/// <summary>Writes the 58 visitors into a temporary assets folder and looks at every frame the game loads.</summary>
public sealed class VisitorsVerbTests : IDisposable
{
    /// <summary>
    /// These looks must be 40 to 52 units high; the others must be 60 to 75.
    /// </summary>
    static readonly int[] Children = [10, 11, 17, 18, 19, 20, 21, 22, 40, 41, 47, 48, 49, 50, 51, 52];
    static readonly string[] Suffixes = ["-a", "-b", "-c", "-d", "-e", "-f", "-g"];

    readonly string root = Directory.CreateTempSubdirectory("duruzu-visitors-").FullName;

    [Fact]
    public void Every_visitor_has_seven_drawn_frames_that_stand_on_the_bottom_edge_and_fit_its_size()
    {
        Assert.Equal(0, new VisitorsVerb().Run([Path.Combine(root, "art", "visitors")]));
        var assets = new FileAssetSource(root);
        Assert.Empty(assets.Problems);
        SvgRasterizer.WarmUp();
        var rasterizer = new SvgRasterizer(assets);
        for (int look = 1; look <= 58; look++)
        {
            var frames = new Dictionary<string, SKBitmap>();
            foreach (var suffix in Suffixes)
            {
                var sprite = assets.FindSprite($"hito-{look}{suffix}");
                Assert.True(sprite is not null, $"hito-{look}{suffix} is missing");
                bool child = Children.Contains(look);
                Assert.True(sprite.Size.X <= 43, $"hito-{look} is {sprite.Size.X} wide");
                Assert.InRange(sprite.Size.Y, child ? 40 : 60, child ? 52 : 75);
                var bitmap = rasterizer.Render(sprite, 1);
                Assert.True(PaintedInRow(bitmap, bitmap.Height - 1) > 0, $"hito-{look}{suffix} does not touch the bottom edge");
                // The bitmaps are kept until all seven are drawn, because the comparisons below
                // need them in pairs, and are released before the next look.
                frames[suffix] = bitmap;
            }
            // Steps differ from standing, and the three views differ from one another.
            foreach (var (x, y) in new[] { ("-a", "-b"), ("-a", "-c"), ("-d", "-e"), ("-f", "-g"), ("-a", "-d"), ("-d", "-f") })
                Assert.False(Same(frames[x], frames[y]), $"hito-{look}{x} and {y} are the same picture");
            foreach (var b in frames.Values) b.Dispose();
        }
    }

    /// <summary>
    /// Only pixels at least half opaque count, so a faint smoothed edge does not pass for feet on
    /// the ground.
    /// </summary>
    static int PaintedInRow(SKBitmap b, int y) => Enumerable.Range(0, b.Width).Count(x => b.GetPixel(x, y).Alpha >= 128);

    /// <summary>
    /// Sizes are compared first, as equal bytes alone would not prove equal shape.
    /// </summary>
    static bool Same(SKBitmap a, SKBitmap b) => a.Width == b.Width && a.Height == b.Height && a.GetPixelSpan().SequenceEqual(b.GetPixelSpan());

    public void Dispose() => Directory.Delete(root, recursive: true);
}
