using System.Numerics;
using Duruzu.Desktop.Tests.Window;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Hosting;

namespace Duruzu.Desktop.Tests.Rendering;

/// <summary>
/// The renderer draws a frame's pieces out of their order only where that cannot show: pieces of one page far apart
/// share a call, what lies on top stays on top, and a clip cut on the CPU shows exactly what the scissor would.
/// </summary>
[Collection("window")]
public class BatchOrderTests
{
    static readonly Color Red = Color.FromHex("#E02020"), Blue = Color.FromHex("#2040E0");
    const string Fish = "ハコフグa";

    static Node Canvas(Scene scene)
    {
        var root = scene.CreateRoot("Canvas");
        root.Add<Canvas>();
        Rect(root, new Vector2(2000, 2000), Vector2.Zero, Color.White);
        return root;
    }

    static Image Rect(Node parent, Vector2 size, Vector2 at, Color color)
    {
        var img = parent.AddChild("Rect").Add<Image>();
        img.Rect.Size = size;
        img.Node.LocalPosition2 = at;
        img.Color = color;
        return img;
    }

    static Image Picture(Node parent, Vector2 size, Vector2 at)
    {
        var img = parent.AddChild("Fish").Add<Image>();
        img.SpriteName = Fish;
        img.Rect.Size = size;
        img.Node.LocalPosition2 = at;
        return img;
    }

    /// <summary>On white: a fish with a red square on it at (-150, 0), and a fish with a blue square on it at (150, 0).</summary>
    sealed class Stacks : IGameSetup
    {
        public void Start(World world, GameLaunch launch)
        {
            world.Scenes.Register("Stacks", scene =>
            {
                var root = Canvas(scene);
                Picture(root, new Vector2(180, 120), new Vector2(-150, 0));
                Rect(root, new Vector2(40, 40), new Vector2(-150, 0), Red);
                Picture(root, new Vector2(180, 120), new Vector2(150, 0));
                Rect(root, new Vector2(40, 40), new Vector2(150, 0), Blue);
            });
            world.Scenes.Load("Stacks");
        }
    }

    [Fact]
    public void PiecesOfOnePageFarApartShareACallAndWhatLiesOnTopStaysOnTop()
    {
        var s = TestWindow.Start(640, 1120, new Stacks());
        int calls = 0;
        var shot = s.Screenshot(h => { calls = h.Renderer.DrawCalls; return true; });
        TestWindow.Keep(shot, "batch-stacks");
        Assert.Equal(Rgb(Red), At(shot, -150, 0));
        Assert.Equal(Rgb(Blue), At(shot, 150, 0));
        Assert.NotEqual(Rgb(Color.White), At(shot, -150, 30));
        Assert.NotEqual(Rgb(Color.White), At(shot, 150, 30));
        // The paper and the squares, the two fish: the second fish joins the first, the blue square the red one's run.
        Assert.Equal(3, calls);
        s.AssertNoErrors();
    }

    /// <summary>
    /// On white, a fish whole at (-150, y) and the same fish at (150, y) in a clip 80 units wide that shows its right
    /// part, for three rows: upright, mirrored and turned a quarter (all cut on the CPU); and a fish turned 30° in a
    /// clip, which the scissor cuts.
    /// </summary>
    sealed class Clipped : IGameSetup
    {
        public void Start(World world, GameLaunch launch)
        {
            world.Scenes.Register("Clipped", scene =>
            {
                var root = Canvas(scene);
                float y = 350;
                foreach (var (scale, turn) in new[] { (new Vector2(1, 1), 0f), (new Vector2(-1, 1), 0f), (new Vector2(1, 1), 90f) })
                {
                    var whole = Picture(root, new Vector2(180, 120), new Vector2(-150, y));
                    var clip = root.AddChild("Clip");
                    clip.LocalPosition2 = new Vector2(170, y);
                    clip.Add<UiRect>().Size = new Vector2(80, 200);
                    clip.Add<Clip>();
                    var cut = Picture(clip, new Vector2(180, 120), new Vector2(-20, 0));
                    foreach (var fish in new[] { whole, cut })
                    {
                        fish.Node.LocalScale = scale;
                        fish.Node.LocalAngle = turn;
                    }
                    y -= 250;
                }
                var turned = root.AddChild("Turned");
                turned.LocalPosition2 = new Vector2(150, -400);
                turned.Add<UiRect>().Size = new Vector2(80, 80);
                turned.Add<Clip>();
                Picture(turned, new Vector2(180, 120), Vector2.Zero).Node.LocalAngle = 30;
            });
            world.Scenes.Load("Clipped");
        }
    }

    [Fact]
    public void AClipCutOnTheCpuShowsWhatTheScissorWould()
    {
        var s = TestWindow.Start(640, 1120, new Clipped());
        var shot = s.Screenshot();
        TestWindow.Keep(shot, "batch-clipped");
        foreach (float y in new[] { 350f, 100f, -150f })
        {
            // Inside the clip (x 130..210) the cut fish shows what the whole one shows at the same place.
            for (float dx = -18; dx < 60; dx += 7)
                for (float dy = -55; dy <= 55; dy += 11)
                    Close(At(shot, -150 + dx, y + dy), At(shot, 150 + dx, y + dy), $"row {y}, ({dx}, {dy})");
            Assert.Equal(Rgb(Color.White), At(shot, 125, y));
            Assert.Equal(Rgb(Color.White), At(shot, 215, y));
        }
        Assert.NotEqual(Rgb(Color.White), At(shot, 150, -400));
        Assert.Equal(Rgb(Color.White), At(shot, 150 + 45, -400 + 20));
        s.AssertNoErrors();
    }

    static void Close((int, int, int) a, (int, int, int) b, string where) =>
        Assert.True(Math.Abs(a.Item1 - b.Item1) <= 3 && Math.Abs(a.Item2 - b.Item2) <= 3 && Math.Abs(a.Item3 - b.Item3) <= 3,
            $"{where}: {a} against {b}");

    /// <summary>640 x 1120 pixels: one pixel a unit, (0, 0) at pixel (320, 560).</summary>
    static (int, int, int) At(CapturedImage image, float x, float y)
    {
        int i = ((int)(560 - y) * image.Width + (int)(320 + x)) * 4;
        return (image.Rgba[i], image.Rgba[i + 1], image.Rgba[i + 2]);
    }

    static (int, int, int) Rgb(Color c) => ((int)MathF.Round(c.R * 255), (int)MathF.Round(c.G * 255), (int)MathF.Round(c.B * 255));
}
