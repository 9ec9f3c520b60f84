using System.Numerics;
using Duruzu.Desktop.Window;

namespace Duruzu.Desktop.Tests.Window;

public class StageFitTests
{
    [Theory]
    // window       area x, y, w, h         stage
    [InlineData(480, 840, 0, 0, 480, 840, 1120)]      // exactly 1.75: the whole window
    [InlineData(640, 1136, 0, 0, 640, 1136, 1136)]    // between the limits: 640 wide, taller
    [InlineData(1000, 700, 300, 0, 400, 700, 1120)]   // wider than 1:1.75: bars left and right
    [InlineData(500, 1500, 0, 195, 500, 1110, 1420)]  // taller than 1:2.22: bars above and below
    [InlineData(1280, 2240, 0, 0, 1280, 2240, 1120)]
    public void TheStageIsTheLargestAreaOfAnAllowedAspect(int w, int h, int ax, int ay, int aw, int ah, int stageHeight)
    {
        var fit = StageFit.For(w, h);
        Assert.Equal(new Microsoft.Xna.Framework.Rectangle(ax, ay, aw, ah), fit.Area);
        Assert.Equal(new Vector2(640, stageHeight), fit.StageSize);
        Assert.Equal(aw / 640f, fit.PixelsPerUnit, 4);
    }

    /// <summary>
    /// The pointer on a pixel lands inside a box exactly when the renderer draws that pixel of the box: whatever the
    /// window's size, its scale and side bars, no column or row beyond the box's drawn edges takes its clicks, and
    /// none inside is missed. Taken at the pixel's corner, one more column and row took them on the right and bottom.
    /// </summary>
    [Theory]
    [InlineData(640, 1120)]
    [InlineData(480, 840)]
    [InlineData(720, 1280)]
    [InlineData(1000, 700)]
    [InlineData(501, 1000)]
    [InlineData(500, 1500)]
    [InlineData(1280, 2240)]
    public void APixelTakesTheClicksOfTheBoxDrawnOverIt(int w, int h)
    {
        var fit = StageFit.For(w, h);
        var view = Desktop.Rendering.RenderView.Stage(fit.StageSize, fit.Area, w, h);
        // The title's start button, and a small box off the centre at no whole unit.
        foreach (var (lo, hi) in new[] { (new Vector2(-180, -255), new Vector2(180, -145)), (new Vector2(100.3f, 300.2f), new Vector2(171.9f, 333.7f)) })
        {
            var topLeft = view.ToPixels(new Vector2(lo.X, hi.Y));
            var bottomRight = view.ToPixels(new Vector2(hi.X, lo.Y));
            int row = (int)((topLeft.Y + bottomRight.Y) / 2), column = (int)((topLeft.X + bottomRight.X) / 2);
            for (int x = (int)topLeft.X - 3; x <= (int)bottomRight.X + 3; x++)
                Check(x + 0.5f, topLeft.X, bottomRight.X, Inside(fit.ToStage(x, row), lo, hi), $"column {x}");
            for (int y = (int)topLeft.Y - 3; y <= (int)bottomRight.Y + 3; y++)
                Check(y + 0.5f, topLeft.Y, bottomRight.Y, Inside(fit.ToStage(column, y), lo, hi), $"row {y}");
        }

        // A pixel is drawn when its middle lies in the box, the far edge left out; a middle right on an edge is left alone.
        static void Check(float middle, float from, float to, bool hit, string what)
        {
            if (MathF.Abs(middle - from) < 1e-3f || MathF.Abs(middle - to) < 1e-3f) return;
            Assert.True(hit == (middle >= from && middle < to), $"{what}: drawn {middle >= from && middle < to}, hit {hit}");
        }
    }

    static bool Inside(Vector2 p, Vector2 lo, Vector2 hi) => p.X >= lo.X && p.X <= hi.X && p.Y >= lo.Y && p.Y <= hi.Y;

    [Fact]
    public void WindowPixelsMapToStageUnitsFromTheCentreWithYUp()
    {
        var fit = StageFit.For(1000, 700);
        // 0.625 pixels a unit: a pixel's middle is 0.8 units from its corner.
        foreach (var (x, y, stage) in new[] { (500, 350, new Vector2(0.8f, -0.8f)), (300, 0, new Vector2(-319.2f, 559.2f)), (699, 699, new Vector2(319.2f, -559.2f)) })
            Assert.True(Vector2.Distance(stage, fit.ToStage(x, y)) < 1e-3f, $"pixel {x}, {y} at {fit.ToStage(x, y)}");
    }
}
