using Duruzu.Desktop.Demo;
using Duruzu.Desktop.Rendering;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Platform;

namespace Duruzu.Desktop.Tests.Window;

[Collection("window")]
public class AtlasTests
{
    /// <summary>
    /// Pictures share pages per material, whatever their atlas and raster scale; a page nothing draws from for
    /// half a minute of frames is dropped, and the picture comes back rasterised anew when drawn again.
    /// </summary>
    [Fact]
    public void PagesAreSharedAcrossScalesAndDroppedWhenUnused()
    {
        var s = TestWindow.Start(480, 840, new DemoSetup());
        s.OnWindow(h =>
        {
            var assets = h.World.Platform.Assets;
            using var atlas = new SpriteAtlas(h.GraphicsDevice, assets, new MemoryLog());
            var heart = assets.FindSprite("heart")!;
            var coin = assets.FindSprite("coin")!;
            var one = atlas.Get(heart, Material.Normal, 1)!.Value;
            var two = atlas.Get(heart, Material.Normal, 2)!.Value;
            Assert.Same(one.Texture, two.Texture);
            Assert.InRange(two.Pixels.Width, one.Pixels.Width * 2 - 1, one.Pixels.Width * 2 + 1);
            Assert.Same(one.Texture, atlas.Get(coin, Material.Normal, 1)!.Value.Texture);
            Assert.NotSame(one.Texture, atlas.Get(heart, Material.Grey, 1)!.Value.Texture);
            Assert.Equal(2, atlas.PageCount);

            for (int frame = 0; frame < SpriteAtlas.EvictAfterFrames + 240; frame++)
            {
                atlas.BeginFrame();
                if (frame % 10 == 0) atlas.Get(coin, Material.Normal, 1);
            }
            Assert.Equal(1, atlas.PageCount);
            for (int frame = 0; frame < SpriteAtlas.EvictAfterFrames + 240; frame++) atlas.BeginFrame();
            Assert.Equal(0, atlas.PageCount);
            Assert.NotNull(atlas.Get(heart, Material.Normal, 1));
            Assert.Equal(1, atlas.PageCount);
            return 0;
        });
    }

    /// <summary>
    /// Pages that a few pictures still drawn hold among many that are not any more are packed anew: the pictures still
    /// drawn are copied onto one page sized to them, with their pixels, without being rasterised again, and a picture
    /// drawn for the first time afterwards lands beside them without covering any.
    /// </summary>
    [Fact]
    public void PagesAFewPicturesStillDrawnHoldArePackedAnewWithTheirPixels()
    {
        var s = TestWindow.Start(480, 840, new DemoSetup());
        s.OnWindow(h =>
        {
            var assets = h.World.Platform.Assets;
            using var atlas = new SpriteAtlas(h.GraphicsDevice, assets, new MemoryLog());
            // Pictures enough for three pages at twice their size, first drawn one after another as a tour of screens
            // draws them; every seventh is drawn on, as the aquarium's are behind the windows.
            var sprites = MidSized(assets);
            var drawn = new List<Duruzu.Engine.Assets.Sprite>();
            long area = 0;
            foreach (var sprite in sprites)
            {
                if (area > 3L * SpriteAtlas.PageSize * SpriteAtlas.PageSize) break;
                area += (long)(sprite.Size.X * 2 * sprite.Size.Y * 2);
                drawn.Add(sprite);
                Assert.NotNull(atlas.Get(sprite, Material.Normal, 2));
            }
            var kept = drawn.Where((_, i) => i % 7 == 0).ToList();
            var before = kept.Select(p => Pixels(atlas.Get(p, Material.Normal, 2)!.Value)).ToList();
            long bytes = atlas.PageBytes;
            int pages = atlas.PageCount;
            Assert.True(pages >= 3, $"the pictures filled {pages} pages");

            for (int frame = 0; frame < SpriteAtlas.EvictAfterFrames + 240; frame++)
            {
                atlas.BeginFrame(mayDraw: true);
                if (frame % 10 == 0) foreach (var p in kept) atlas.Get(p, Material.Normal, 2);
            }
            long rasterised = atlas.Rasterised;
            Assert.Equal(1, atlas.PageCount);
            Assert.True(atlas.PageBytes * 4 <= bytes, $"{atlas.PageBytes} bytes of pages left of {bytes}");
            var newcomer = sprites[^1];
            Assert.NotNull(atlas.Get(newcomer, Material.Normal, 1));
            var after = kept.Select(p => Pixels(atlas.Get(p, Material.Normal, 2)!.Value)).ToList();
            Assert.Equal(rasterised + 1, atlas.Rasterised);
            for (int i = 0; i < kept.Count; i++) Assert.True(before[i].AsSpan().SequenceEqual(after[i]), $"{kept[i].Name} moved with other pixels");
            return 0;
        });
    }

    /// <summary>
    /// Sparse pages are packed anew one new page at a time, the emptiest whole pages first: the pages a round empties
    /// live on in the graphics driver for a frame or two, and a round that made every new page at once held them all
    /// beside every old one. Five pages a third full end on fewer, each round making one page and emptying more.
    /// </summary>
    [Fact]
    public void PagesArePackedAnewOnePageARound()
    {
        var s = TestWindow.Start(480, 840, new DemoSetup());
        s.OnWindow(h =>
        {
            var assets = h.World.Platform.Assets;
            using var atlas = new SpriteAtlas(h.GraphicsDevice, assets, new MemoryLog());
            var sprites = MidSized(assets);
            var pictures = new[] { 2f, 2.5f, 3f }.SelectMany(scale => sprites.Select(p => (Sprite: p, Scale: scale))).ToList();
            var kept = new List<(Duruzu.Engine.Assets.Sprite Sprite, float Scale)>();
            for (int i = 0; i < pictures.Count && atlas.PageCount < 5; i++)
            {
                Assert.NotNull(atlas.Get(pictures[i].Sprite, Material.Normal, pictures[i].Scale));
                if (i % 3 == 0) kept.Add(pictures[i]);
            }
            int pages = atlas.PageCount;
            Assert.True(pages >= 5, $"the pictures filled {pages} pages");

            long made = atlas.PagesMade;
            int rounds = 0;
            for (int frame = 0; frame < SpriteAtlas.EvictAfterFrames + 120 * 6; frame++)
            {
                atlas.BeginFrame(mayDraw: true);
                Assert.InRange(atlas.PagesMade - made, 0, 1);
                if (atlas.PagesMade > made) rounds++;
                made = atlas.PagesMade;
                if (frame % 10 == 0) foreach (var (p, scale) in kept) atlas.Get(p, Material.Normal, scale);
            }
            Assert.True(rounds >= 2, $"{rounds} rounds packed the pages");
            Assert.InRange(atlas.PageCount, 1, pages - 2);
            return 0;
        });
    }

    /// <summary>
    /// A scene change clears the full pages of the scene left behind and puts the new scene's pictures on them, where
    /// it disposed of them and made new ones while the driver still held the old; cleared, no old pixel shows beside a
    /// new picture. Pages the new scene does not take go after a couple of seconds.
    /// </summary>
    [Fact]
    public void ASceneChangeReusesTheLastScenesPagesCleared()
    {
        var s = TestWindow.Start(480, 840, new DemoSetup());
        s.OnWindow(h =>
        {
            var assets = h.World.Platform.Assets;
            using var atlas = new SpriteAtlas(h.GraphicsDevice, assets, new MemoryLog());
            var heart = assets.FindSprite("heart")!;
            var coin = assets.FindSprite("coin")!;
            var old = atlas.Get(heart, Material.Normal, 4)!.Value;
            atlas.ForgetScene();
            var now = atlas.Get(coin, Material.Normal, 1)!.Value;
            Assert.Same(old.Texture, now.Texture);
            Assert.Equal(1, atlas.PageCount);
            // Where the heart lay, right of the coin and its gap, the page is transparent.
            var beside = new Microsoft.Xna.Framework.Rectangle(now.Pixels.Right + Shelves.Gap, old.Pixels.Y,
                old.Pixels.Right - now.Pixels.Right - Shelves.Gap, old.Pixels.Height);
            Assert.True(beside.Width > 0, "the heart at four times is wider than the coin");
            var read = new byte[beside.Width * beside.Height * 4];
            now.Texture.GetData(0, beside, read, 0, read.Length);
            Assert.All(read, b => Assert.Equal(0, b));

            atlas.ForgetScene();
            for (int frame = 0; frame < 240; frame++) atlas.BeginFrame();
            Assert.Equal(0, atlas.PageCount);
            return 0;
        });
    }

    /// <summary>The packaged pictures of a middling size, a few on a page at twice their size, in catalogue order.</summary>
    static List<Duruzu.Engine.Assets.Sprite> MidSized(Duruzu.Engine.Assets.IAssetSource assets) =>
        assets.Sprites.Where(p => p.Size.X * p.Size.Y > 40_000 && Math.Max(p.Size.X, p.Size.Y) < 400).OrderBy(p => p.Id).ToList();

    static byte[] Pixels(AtlasSlot slot)
    {
        var read = new byte[slot.Pixels.Width * slot.Pixels.Height * 4];
        slot.Texture.GetData(0, slot.Pixels, read, 0, read.Length);
        return read;
    }

    /// <summary>
    /// A screenshot lies on a page of its own, not among the packaged pictures, and once the game has let go of it the
    /// atlas holds neither its pixels nor its slots.
    /// </summary>
    [Fact]
    public void ARuntimePictureTheGameLetsGoOfIsForgotten()
    {
        var s = TestWindow.Start(480, 840, new DemoSetup());
        var (apart, held, forgotten) = s.OnWindow(h =>
        {
            using var atlas = new SpriteAtlas(h.GraphicsDevice, h.World.Platform.Assets, new MemoryLog());
            var heart = atlas.Get(h.World.Platform.Assets.FindSprite("heart")!, Material.Normal, 1)!.Value;
            bool apart = ShowShot(h.World, atlas, heart.Texture);
            int held = atlas.RuntimePictures;
            GC.Collect();
            GC.WaitForPendingFinalizers();
            for (int frame = 0; frame < 240; frame++) atlas.BeginFrame();
            return (apart, held, atlas.RuntimePictures);
        });
        Assert.True(apart, "the screenshot shares a page with the packaged pictures");
        Assert.Equal((1, 0), (held, forgotten));
    }

    // Apart, so that nothing of the picture outlives the call but what the atlas keeps.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static bool ShowShot(Duruzu.Engine.World world, SpriteAtlas atlas, Microsoft.Xna.Framework.Graphics.Texture2D packaged)
    {
        var shot = world.Sprites.Register("shot", new CapturedImage(64, 64, new byte[64 * 64 * 4]));
        bool apart = !ReferenceEquals(atlas.Get(shot, Material.Normal, 1)!.Value.Texture, packaged);
        world.Sprites.Unregister(shot);
        return apart;
    }

    /// <summary>A runtime picture goes to its page as its own pixels, premultiplied, one slot whatever the scale.</summary>
    [Fact]
    public void RuntimePicturesUploadTheirPixels()
    {
        var s = TestWindow.Start(480, 840, new DemoSetup());
        s.OnWindow(h =>
        {
            // Two by one: opaque red, then white at half opacity.
            var picture = h.World.Sprites.Register("shot", new CapturedImage(2, 1, [255, 0, 0, 255, 255, 255, 255, 128]));
            using var atlas = new SpriteAtlas(h.GraphicsDevice, h.World.Platform.Assets, new MemoryLog());
            var slot = atlas.Get(picture, Material.Normal, 1)!.Value;
            Assert.Equal(slot, atlas.Get(picture, Material.Normal, 3)!.Value);
            Assert.Equal((2, 1), (slot.Pixels.Width, slot.Pixels.Height));
            var read = new byte[8];
            slot.Texture.GetData(0, slot.Pixels, read, 0, read.Length);
            Assert.Equal(new byte[] { 255, 0, 0, 255, 128, 128, 128, 128 }, read);

            // A fresh world hands out the same id again for other pixels: the new pixels are drawn, not the old.
            var world = new Duruzu.Engine.World(new Duruzu.Engine.WorldOptions(h.World.Platform, new Duruzu.Engine.Platform.ManualClock(DateTime.Now), new MemoryLog()));
            var other = world.Sprites.Register("shot", new CapturedImage(2, 1, [0, 0, 255, 255, 0, 0, 255, 255]));
            h.World.MakeCurrent();
            Assert.Equal(picture.Id, other.Id);
            var again = atlas.Get(other, Material.Normal, 1)!.Value;
            again.Texture.GetData(0, again.Pixels, read, 0, read.Length);
            Assert.Equal(new byte[] { 0, 0, 255, 255, 0, 0, 255, 255 }, read);
            return 0;
        });
    }
}
