using System.Numerics;
using Duruzu.Desktop.Demo;
using Duruzu.Desktop.Rendering;
using Duruzu.Engine.Drawing;

namespace Duruzu.Desktop.Tests.Window;

[Collection("window")]
public class TextPagesTests
{
    static TextKey Key(string text, float width) =>
        new(text, TextStyle.Default with { Size = 24 }, new Vector2(width, 40), false, 1, 1);

    /// <summary>
    /// Texts share pages; one drawn again keeps its slot, and however many texts come and go, the pages stay within
    /// their number, with the texts of a let-go page made again, readable, on their next draw.
    /// </summary>
    [Fact]
    public void TextsSharePagesAndThePagesStayWithinTheirNumber()
    {
        var s = TestWindow.Start(480, 840, new DemoSetup());
        s.OnWindow(h =>
        {
            using var faces = Typefaces.Load();
            using var cache = new TextCache(h.GraphicsDevice, new TextRasterizer(new TextLayout(faces)));
            var a = cache.For(Key("すいそう", 200));
            var b = cache.For(Key("きんぎょ", 200));
            Assert.Same(a.Texture, b.Texture);
            Assert.Equal(a, cache.For(Key("すいそう", 200)));
            Assert.Equal(1, cache.PageCount);

            // Wide texts, each about a tenth of a page: far more than the pages hold together.
            for (int i = 0; i < 400; i++)
            {
                cache.BeginFrame();
                var slot = cache.For(Key($"さかな {i}", 1000));
                Assert.InRange(cache.PageCount, 1, TextCache.MaxPages);
                Assert.True(slot.Pixels.Right <= slot.Texture.Width && slot.Pixels.Bottom <= slot.Texture.Height);
            }
            var again = cache.For(Key("すいそう", 200));
            var read = new byte[again.Pixels.Width * again.Pixels.Height * 4];
            again.Texture.GetData(0, again.Pixels, read, 0, read.Length);
            Assert.Contains(read, v => v != 0);
            return 0;
        });
    }
    /// <summary>
    /// A screen that needs more text in one frame than the pages hold keeps every text of that frame: a page drawn
    /// from in the frame is not let go under the batch (a disposed texture draws as a black block); the extra pages stay
    /// while the screen keeps drawing from them and go once a frame passes without them.
    /// </summary>
    [Fact]
    public void ACrowdedFrameLetsGoOfNoPageItDrawsFrom()
    {
        var s = TestWindow.Start(480, 840, new DemoSetup());
        s.OnWindow(h =>
        {
            using var faces = Typefaces.Load();
            using var cache = new TextCache(h.GraphicsDevice, new TextRasterizer(new TextLayout(faces)));
            cache.BeginFrame();
            var slots = Enumerable.Range(0, 200).Select(i => cache.For(Key($"ならぶ {i}", 1000))).ToList();
            Assert.All(slots, slot => Assert.False(slot.Texture.IsDisposed));
            int crowded = cache.PageCount;
            Assert.True(crowded > TextCache.MaxPages);

            cache.BeginFrame();
            for (int i = 0; i < 200; i++) cache.For(Key($"ならぶ {i}", 1000));
            Assert.Equal(crowded, cache.PageCount);
            cache.BeginFrame();
            cache.BeginFrame();
            Assert.InRange(cache.PageCount, 1, TextCache.MaxPages);
            return 0;
        });
    }
}
