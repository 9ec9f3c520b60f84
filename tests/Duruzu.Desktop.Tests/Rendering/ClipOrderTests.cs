using System.Numerics;
using Duruzu.Desktop.Tests.Window;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Hosting;

namespace Duruzu.Desktop.Tests.Rendering;

/// <summary>
/// A clip holds only what lies inside it: the next picture after a clipped one draws whole, even when both come from
/// one atlas page and the clipped one is a nine-slice (the show's gauge: the rainbow band in its mask, then the heart).
/// </summary>
[Collection("window")]
public class ClipOrderTests
{
    /// <summary>On white: a clip maskWidth × 60 units at (-150, 0) whose last picture is the sliced rainbow band; a heart at (150, 0).</summary>
    sealed class Setup(bool slicedLast, float maskWidth) : IGameSetup
    {
        public void Start(World world, GameLaunch launch)
        {
            world.SortingLayers.Set(["Default", "UI"]);
            world.Scenes.Register("Clip", scene =>
            {
                var root = scene.CreateRoot("Canvas");
                root.Add<Canvas>();
                var paper = root.AddChild("Paper").Add<Image>();
                paper.Rect.Size = new Vector2(2000, 2000);
                paper.Color = Color.White;
                var mask = root.AddChild("Mask");
                mask.LocalPosition2 = new Vector2(-150, 0);
                mask.Add<UiRect>().Size = new Vector2(maskWidth, 60);
                mask.Add<Clip>();
                var band = mask.AddChild("Band").Add<Image>();
                band.SpriteName = "show_gauge_rb";
                band.Type = slicedLast ? ImageType.Sliced : ImageType.Simple;
                band.Rect.Size = new Vector2(200, 40);
                var heart = root.AddChild("Heart").Add<Image>();
                heart.SpriteName = "show_heart1";
                heart.Rect.Size = new Vector2(120, 120);
                heart.Node.LocalPosition2 = new Vector2(150, 0);
            });
            world.Scenes.Load("Clip");
        }
    }

    [Theory]
    [InlineData(true, 60)]
    [InlineData(false, 60)]
    [InlineData(true, 0)]
    public void APictureAfterAClippedOneFromTheSameAtlasDrawsWhole(bool slicedLast, float maskWidth)
    {
        var s = TestWindow.Start(640, 1120, new Setup(slicedLast, maskWidth));
        var shot = s.Screenshot();
        TestWindow.Keep(shot, $"clip-order-{(slicedLast ? "sliced" : "simple")}-{maskWidth}");
        // 640 x 1120 pixels: one pixel a unit, (0, 0) at pixel (320, 560).
        (int, int, int) At(float x, float y)
        {
            int i = ((int)(560 - y) * shot.Width + (int)(320 + x)) * 4;
            return (shot.Rgba[i], shot.Rgba[i + 1], shot.Rgba[i + 2]);
        }
        Assert.NotEqual((255, 255, 255), At(150, 0));
        Assert.Equal(maskWidth > 0, At(-150, 0) != (255, 255, 255));
        Assert.Equal((255, 255, 255), At(-150 + 45, 0));
        s.AssertNoErrors();
    }
}
