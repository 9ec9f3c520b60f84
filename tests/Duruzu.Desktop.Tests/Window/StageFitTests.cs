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

    [Fact]
    public void WindowPointsMapToStageUnitsFromTheCentreWithYUp()
    {
        var fit = StageFit.For(1000, 700);
        Assert.Equal(Vector2.Zero, fit.ToStage(500, 350));
        Assert.Equal(new Vector2(-320, 560), fit.ToStage(300, 0));
        Assert.Equal(new Vector2(320, -560), fit.ToStage(700, 700));
    }
}
