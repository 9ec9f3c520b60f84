using System.Numerics;
using Duruzu.Desktop.Demo;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;

namespace Duruzu.Desktop.Tests.Window;

/// <summary>
/// The demo draws Japanese outlined text, a tweened sprite and a part animation; at both window sizes each must be
/// drawn at the window's own scale: its colours where they belong, and edges that go from one colour to the next
/// within a pixel or two (a picture rasterised small and stretched would blur them over several).
/// </summary>
[Collection("window")]
public class SharpnessTests
{
    [Theory]
    [InlineData(480, 840)]
    [InlineData(1280, 2240)]
    public void TextTweenedSpriteAndPartAnimationAreSharp(int width, int height)
    {
        var s = WindowSession.Start(width, height, new DemoSetup());
        // Let the tween and the animation run a little, so what is measured has moved.
        long start = s.OnWindow(h => h.World.Time.FrameCount);
        var shot = s.Screenshot(h => h.World.Time.FrameCount > start + 20);
        var (title, coin, fish) = s.OnWindow(h => (Box(h, "Title"), Box(h, "Coin", 60), Box(h, "Fish", 70)));
        Assert.Equal((width, height), (shot.Width, shot.Height));
        WindowSession.Keep(shot, $"demo-{width}x{height}");

        var text = new Region(shot, title);
        Assert.True(text.Count(Color.White) > 200 * Scale(width), $"white letters in the title: {text.Count(Color.White)}");
        Assert.True(text.Count(Color.Navy) > 200 * Scale(width), $"navy outline in the title: {text.Count(Color.Navy)}");
        AssertSharp(text, "title");

        var coinArea = new Region(shot, coin);
        Assert.True(coinArea.Count(Color.FromHex("#FCD535")) > 300 * Scale(width), "the coin's gold");
        AssertSharp(coinArea, "coin");

        var fishArea = new Region(shot, fish);
        Assert.True(fishArea.Count(Color.FromHex("#FF8A3D")) > 300 * Scale(width), "the fish's orange");
        AssertSharp(fishArea, "fish");
        s.AssertNoErrors();
    }

    /// <summary>Area grows with the square of the window's scale (480 wide is 0.75 pixels a unit).</summary>
    static float Scale(int width) => width / 480f * (width / 480f);

    static void AssertSharp(Region r, string what)
    {
        // Navy against paper or white is a step of about 220 in luma; blurred over three pixels it stays under 100.
        Assert.True(r.SteepestStep() > 150, $"{what}: its steepest step between neighbouring pixels is only {r.SteepestStep()}");
    }

    /// <summary>A node's box in window pixels: its rectangle, or a square of the given half-size in units around it.</summary>
    static (int X0, int Y0, int X1, int Y1) Box(Duruzu.Desktop.Window.DesktopHost h, string name, float half = 0)
    {
        var node = h.World.FindNode(name) ?? throw new InvalidOperationException($"no node {name}");
        Vector2 lo, hi;
        if (half > 0) { lo = node.Position2 - new Vector2(half); hi = node.Position2 + new Vector2(half); }
        else (lo, hi) = node.Get<UiRect>()!.WorldBounds;
        var fit = h.Fit;
        int Px(float x) => (int)(fit.Area.X + (x + fit.StageSize.X / 2) * fit.PixelsPerUnit);
        int Py(float y) => (int)(fit.Area.Y + (fit.StageSize.Y / 2 - y) * fit.PixelsPerUnit);
        return (Px(lo.X), Py(hi.Y), Px(hi.X), Py(lo.Y));
    }

    sealed class Region(CapturedImage image, (int X0, int Y0, int X1, int Y1) box)
    {
        IEnumerable<(int X, int Y)> Pixels()
        {
            for (int y = Math.Max(0, box.Y0); y < Math.Min(image.Height, box.Y1); y++)
                for (int x = Math.Max(0, box.X0); x < Math.Min(image.Width, box.X1); x++)
                    yield return (x, y);
        }

        (int R, int G, int B) At(int x, int y)
        {
            int i = (y * image.Width + x) * 4;
            return (image.Rgba[i], image.Rgba[i + 1], image.Rgba[i + 2]);
        }

        float Luma(int x, int y) { var (r, g, b) = At(x, y); return 0.299f * r + 0.587f * g + 0.114f * b; }

        /// <summary>Pixels within a distance (per channel, 0 to 255) of a colour.</summary>
        public int Count(Color c, int within = 24)
        {
            int r = (int)(c.R * 255), g = (int)(c.G * 255), b = (int)(c.B * 255);
            return Pixels().Count(p =>
            {
                var (pr, pg, pb) = At(p.X, p.Y);
                return Math.Abs(pr - r) <= within && Math.Abs(pg - g) <= within && Math.Abs(pb - b) <= within;
            });
        }

        public float SteepestStep() =>
            Pixels().Where(p => p.X + 1 < Math.Min(image.Width, box.X1)).Max(p => Math.Abs(Luma(p.X + 1, p.Y) - Luma(p.X, p.Y)));
    }
}
