/*
 * Builds one small scene of clipped, cut-out and tinted images, draws it through the real window
 * and checks single pixels by colour. Both tests start a 640 x 1120 session with the same scene;
 * one reads a screenshot of the whole window, the other a region requested through the world's
 * capture queue and handed to a callback. Expected colours and read pixels are both turned into 0
 * to 255 triples, so they compare exactly.
 */
using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Hosting;

namespace Duruzu.Desktop.Tests.Window;

/// <summary>What the renderer draws of the draw list, read back from the real window and from an off-screen capture.</summary>
[Collection("window")]
public class RendererTests
{
    static readonly Color Red = Color.FromHex("#E02020"), Blue = Color.FromHex("#2040E0");

    /// <summary>
    /// On white: red clipped to a 200-unit box at the centre; blue with a 100-unit hole cut out at (-200, 300); a heart
    /// in grey at (200, -300) and as a navy silhouette at (-200, -300).
    /// </summary>
    sealed class Setup : IGameSetup
    {
        public void Start(World world, GameLaunch launch)
        {
            world.SortingLayers.Set(["Default", "UI"]);
            // The scene is registered under its name before the load below asks for that name.
            world.Scenes.Register("Render", scene =>
            {
                var root = scene.CreateRoot("Canvas");
                root.Add<Canvas>();
                Rect(root, "Paper", new Vector2(2000, 2000), Vector2.Zero, Color.White);
                var clip = root.AddChild("Clip");
                clip.Add<UiRect>().Size = new Vector2(200, 200);
                clip.Add<Clip>();
                // Twice the clip's size, so red would reach 200 units from the centre unclipped;
                // white at 105 shows that the clip cut it.
                Rect(clip, "Red", new Vector2(400, 400), Vector2.Zero, Red);
                var hole = root.AddChild("Hole");
                hole.LocalPosition2 = new Vector2(-200, 300);
                hole.Add<UiRect>().Size = new Vector2(100, 100);
                hole.Add<Clip>().CutOut = true;
                // Placed relative to the hole and twice its size: blue is left as a frame from 50
                // to 100 units around (-200, 300).
                Rect(hole, "Blue", new Vector2(200, 200), Vector2.Zero, Blue);
                Heart(root, new Vector2(200, -300), Material.Grey, Color.White);
                Heart(root, new Vector2(-200, -300), Material.Silhouette, Color.Navy);
            });
            world.Scenes.Load("Render");
        }

        /// <summary>
        /// Sets no sprite name, so the image draws as a plain block of its colour, which lets the
        /// tests compare exact values.
        /// </summary>
        static void Rect(Node parent, string name, Vector2 size, Vector2 at, Color color)
        {
            var img = parent.AddChild(name).Add<Image>();
            img.Rect.Size = size;
            img.Node.LocalPosition2 = at;
            img.Color = color;
        }

        static void Heart(Node parent, Vector2 at, Material material, Color tint)
        {
            var img = parent.AddChild("Heart" + material).Add<Image>();
            img.SpriteName = "heart";
            img.Rect.Size = new Vector2(120, 120);
            img.Node.LocalPosition2 = at;
            img.Material = material;
            img.Color = tint;
        }
    }

    [Fact]
    public void ClipsCutOutsAndMaterialsDrawAsTheDrawListSays()
    {
        var s = WindowSession.Start(640, 1120, new Setup());
        var shot = s.Screenshot();
        WindowSession.Keep(shot, "renderer-clips");
        // 640 x 1120 pixels: one pixel a unit, (0, 0) at pixel (320, 560).
        (int, int, int) At(float x, float y) => Pixel(shot, (int)(320 + x), (int)(560 - y));
        Assert.Equal(Rgb(Red), At(0, 0));
        Assert.Equal(Rgb(Red), At(95, 95));
        Assert.Equal(Rgb(Color.White), At(105, 0));
        // Below the clip's edge at -100 but within red's own -200, so the clip is checked
        // vertically too.
        Assert.Equal(Rgb(Color.White), At(0, -150));
        Assert.Equal(Rgb(Color.White), At(-200, 300));
        // 40 units from the hole's middle on both axes, just inside its 50; the blue samples below
        // lie 80 away, in the frame.
        Assert.Equal(Rgb(Color.White), At(-160, 340));
        Assert.Equal(Rgb(Blue), At(-200, 380));
        Assert.Equal(Rgb(Blue), At(-280, 300));
        var grey = At(200, -300);
        // Equal channels show the colour is gone; below 200 rules out the white paper, whose
        // channels are equal too.
        Assert.True(grey.Item1 == grey.Item2 && grey.Item2 == grey.Item3 && grey.Item1 < 200, $"grey heart: {grey}");
        Assert.Equal(Rgb(Color.Navy), At(-200, -300));
        s.AssertNoErrors();
    }

    [Fact]
    public void ACaptureHandsBackTheRegionOnTheNextStep()
    {
        var s = WindowSession.Start(640, 1120, new Setup());
        CapturedImage? image = null;
        long requested = 0, delivered = 0;
        s.OnWindow(h =>
        {
            // Read in the same call as the request, so no frame can pass between the two.
            requested = h.World.Time.FrameCount;
            h.World.Captures.Request(new CaptureRequest(new Vector4(-150, -150, 150, 150), 2, i =>
            {
                image = i;
                delivered = h.World.Time.FrameCount;
            }));
            return 0;
        });
        s.WaitUntil(_ => image is not null, "the captured picture");
        Assert.True(delivered > requested);
        // 300 units a side at 2 pixels a unit.
        Assert.Equal((600, 600), (image!.Width, image.Height));
        WindowSession.Keep(image, "renderer-capture");
        Assert.Equal(Rgb(Red), Pixel(image, 300, 300));
        // Pixel 110 is 110 / 2 - 150 = -95 units across and 95 up, just inside the clip; pixel 20
        // below is -140, outside it.
        Assert.Equal(Rgb(Red), Pixel(image, 110, 110));
        Assert.Equal(Rgb(Color.White), Pixel(image, 20, 300));
        Assert.Equal(255, image.Rgba[(300 * 600 + 300) * 4 + 3]);
        s.AssertNoErrors();
    }

    /// <summary>
    /// Rounded, since a channel such as 224 / 255 may come back slightly under 224 and a plain cast
    /// would drop it to 223.
    /// </summary>
    static (int, int, int) Rgb(Color c) => ((int)MathF.Round(c.R * 255), (int)MathF.Round(c.G * 255), (int)MathF.Round(c.B * 255));

    static (int, int, int) Pixel(CapturedImage image, int x, int y)
    {
        // Four bytes a pixel, rows from the top: (300, 300) in a 600-wide image starts at byte
        // 721200.
        int i = (y * image.Width + x) * 4;
        return (image.Rgba[i], image.Rgba[i + 1], image.Rgba[i + 2]);
    }
}
