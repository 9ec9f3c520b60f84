using System.Numerics;
using Duruzu.Desktop.Tests.Window;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Hosting;

namespace Duruzu.Desktop.Tests.Rendering;

/// <summary>
/// Two runs from one atlas page, split by a clip, with a label rasterised between their draws: the second run draws
/// from its own page. This is the show's gauge: the rainbow band in its mask, then the heart, then the points, which
/// change as hearts are touched (the heart vanished whenever the band's glow was out).
/// </summary>
[Collection("window")]
public class ClipOrderTests
{
    /// <summary>Gives the label a new text every frame, so that the text cache uploads a picture in every frame.</summary>
    sealed class Counter : Component
    {
        int frames;
        protected override void onFrame() => Node.Require<Label>().Text = (++frames).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// On white: a clip maskWidth × 60 units at (-150, 0) holding the rainbow band (a nine-slice or not); a heart at
    /// (150, 0); a counting label at (0, -200).
    /// </summary>
    sealed class Setup(bool sliced, float maskWidth) : IGameSetup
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
                band.Type = sliced ? ImageType.Sliced : ImageType.Simple;
                band.Rect.Size = new Vector2(200, 40);
                var heart = root.AddChild("Heart").Add<Image>();
                heart.SpriteName = "show_heart1";
                heart.Rect.Size = new Vector2(120, 120);
                heart.Node.LocalPosition2 = new Vector2(150, 0);
                var count = root.AddChild("Count");
                count.LocalPosition2 = new Vector2(0, -200);
                var label = count.Add<Label>();
                label.Rect.Size = new Vector2(200, 60);
                count.Add<Counter>();
            });
            world.Scenes.Load("Clip");
        }
    }

    [Theory]
    [InlineData(true, 60)]
    [InlineData(false, 60)]
    [InlineData(true, 0)]
    public void APictureAfterAClippedOneFromTheSameAtlasPageDrawsWhole(bool sliced, float maskWidth)
    {
        var s = TestWindow.Start(640, 1120, new Setup(sliced, maskWidth));
        var shot = s.Screenshot();
        TestWindow.Keep(shot, $"clip-order-{(sliced ? "sliced" : "simple")}-{maskWidth}");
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
