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
