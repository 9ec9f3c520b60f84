/*
 * Checks numbers the renderer works out before drawing: the corners of a radial fill and the
 * scales at which pictures and text are rasterised. Most tests call static Renderer methods
 * directly and need no window. The nine-slice test builds a world on a headless host and passes
 * its draw list to PictureScales.
 */
using System.Numerics;
using Duruzu.Desktop.Rendering;
using Duruzu.Desktop.Tests.Window;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Hosting;

namespace Duruzu.Desktop.Tests.Rendering;

public class RendererGeometryTests
{
    [Theory]
    [InlineData(0.25f, new[] { 0.5f, 0.5f, 0.5f, 1f, 1f, 1f, 1f, 0.5f })]                // 12 to 3 o'clock
    [InlineData(0.5f, new[] { 0.5f, 0.5f, 0.5f, 1f, 1f, 1f, 1f, 0f, 0.5f, 0f })]         // to 6 o'clock
    [InlineData(1f, new[] { 0.5f, 0.5f, 0.5f, 1f, 1f, 1f, 1f, 0f, 0f, 0f, 0f, 1f, 0.5f, 1f })]
    public void ARadialFillSweepsClockwiseFromTwelve(float fill, float[] expected)
    {
        // A full fill takes seven points: the centre, the top middle, the four corners and the top
        // middle again. The spans hold eight.
        Span<Vector2> points = stackalloc Vector2[8], uvs = stackalloc Vector2[8];
        int n = Renderer.RadialFan(fill, points, uvs);
        Assert.Equal(expected.Length / 2, n);
        for (int i = 0; i < n; i++)
        {
            Assert.Equal(expected[2 * i], points[i].X, 4);
            Assert.Equal(expected[2 * i + 1], points[i].Y, 4);
            // Points count y upwards and texture coordinates count it downwards, hence the flip.
            Assert.Equal(1 - points[i].Y, uvs[i].Y, 4);
        }
    }

    /// <summary>
    /// For 1.5 at 2 pixels a unit, the next quarter octave is 2^0.75 = 1.6818, and twice that is
    /// 3.3636. A scale below 1 is not reduced, 1.04 still counts as 1, and 6 is held at 4.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.75f, 0.75f)]
    [InlineData(0.5f, 2f, 2f)]
    [InlineData(1.04f, 1f, 1f)]
    // Drawn a little past its size, as a window's pop overshoots: the next quarter octave, not twice the size.
    [InlineData(1.1f, 1f, 1.1892f)]
    [InlineData(1.5f, 2f, 3.3636f)]
    [InlineData(2f, 1f, 2f)]
    [InlineData(3f, 1f, 3.3636f)]
    [InlineData(6f, 1f, 4f)]
    public void SpritesRasteriseAtTheWindowScaleTimesTheNextQuarterOctave(float worldScale, float pixelsPerUnit, float expected) =>
        Assert.Equal(expected, Renderer.SpriteRasterScale(pixelsPerUnit, worldScale, new Vector2(100, 100)), 3);

    [Fact]
    public void TextRestsAtItsExactScaleAndStepsInQuarterOctavesWhileScaling()
    {
        Assert.Equal(1f, Renderer.TextScaleStep(1.001f));
        var step = Renderer.TextScaleStep(0.6f);
        // The quarter octave above 0.6 is 2^-0.5, about 0.707; 0.61 falls in the same step.
        Assert.True(step >= 0.6f && step < 0.6f * 1.19f, $"{step}");
        Assert.Equal(Renderer.TextScaleStep(0.61f), step);
    }

    /// <summary>A nine-slice panel stretched to a window's size asks for the raster of its node's scale, in every piece.</summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void EveryPieceOfAStretchedNineSliceAsksForItsNodesScale(float nodeScale)
    {
        var host = new HeadlessHost(new HeadlessOptions { AssetsRoot = TestWindow.AssetsRoot });
        var panel = host.World.CreateNode("Panel").Add<Image>();
        panel.SpriteName = "panel";
        panel.Type = ImageType.Sliced;
        panel.Rect.Size = new Vector2(560, 700);
        panel.Node.LocalScale = new Vector2(nodeScale);
        var list = host.World.BuildDrawList();
        Assert.Equal(9, list.Count);
        var scales = new PictureScales();
        // Stretching the panel must not count here, only its node's LocalScale.
        foreach (var item in list.Items) Assert.Equal(nodeScale, scales.Scale(item, panel.Sprite!), 3);
    }
}
