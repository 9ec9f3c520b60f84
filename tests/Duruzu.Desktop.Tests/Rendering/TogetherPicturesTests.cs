using Duruzu.Desktop.Rendering;
using Duruzu.Desktop.Tests.Window;
using Duruzu.Engine;
using Duruzu.Engine.Assets;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Hosting;
using Duruzu.Engine.Platform;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Duruzu.Desktop.Tests.Rendering;

/// <summary>
/// The pictures a frame lacks are rasterised together on several threads: each lands in its own slot, and what the
/// frame does not take is let go with it.
/// </summary>
[Collection("window")]
public class TogetherPicturesTests
{
    const int Dots = 10;

    sealed class Nothing : IGameSetup
    {
        public void Start(World world, GameLaunch launch) { }
    }

    /// <summary>Dots of 4 × 4 units, each a colour of its own, each in a file of its own.</summary>
    static FileAssetSource DotAssets()
    {
        var root = TempFolders.Create("duruzu-dots-");
        for (int i = 0; i < Dots; i++)
        {
            var path = Path.Combine(root, "art", "t", $"dot{i}.svg");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 4 4"><rect width="4" height="4" fill="#{i * 24:X2}8040"/></svg>""");
        }
        return new FileAssetSource(root);
    }

    [Fact]
    public void EachPictureRasterisedTogetherLandsInItsOwnSlotAndWhatIsNotTakenIsLetGo()
    {
        var s = TestWindow.Start(640, 1120, new Nothing());
        var (colours, rasterised, leftAfterTheFrame, lateColour) = s.OnWindow(h =>
        {
            var assets = DotAssets();
            using var atlas = new SpriteAtlas(h.GraphicsDevice, assets, new MemoryLog());
            var dots = Enumerable.Range(0, Dots).Select(i => assets.FindSprite($"dot{i}")!).ToList();
            XnaColor Centre(Sprite dot)
            {
                var slot = atlas.Get(dot, Material.Normal, 4)!.Value;
                var pixel = new XnaColor[1];
                slot.Texture.GetData(0, new Microsoft.Xna.Framework.Rectangle(slot.Pixels.X + 8, slot.Pixels.Y + 8, 1, 1), pixel, 0, 1);
                return pixel[0];
            }
            atlas.BeginFrame();
            foreach (var dot in dots.Take(Dots - 2)) atlas.Want(dot, Material.Normal, 4);
            // Wanted twice, rasterised once.
            atlas.Want(dots[0], Material.Normal, 4);
            atlas.RasteriseTogether();
            var colours = dots.Take(Dots - 2).Select(Centre).ToList();
            long rasterised = atlas.Rasterised;
            atlas.EndFrame();

            // The next frame wants two and takes one.
            atlas.BeginFrame();
            atlas.Want(dots[Dots - 2], Material.Normal, 4);
            atlas.Want(dots[Dots - 1], Material.Normal, 4);
            atlas.RasteriseTogether();
            Centre(dots[Dots - 2]);
            atlas.EndFrame();
            int left = atlas.WaitingAside;
            return (colours, rasterised, left, Centre(dots[Dots - 1]));
        });
        for (int i = 0; i < Dots - 2; i++) Assert.Equal(new XnaColor(i * 24, 0x80, 0x40), colours[i]);
        Assert.Equal(Dots - 2, rasterised);
        Assert.Equal(0, leftAfterTheFrame);
        Assert.Equal(new XnaColor((Dots - 1) * 24, 0x80, 0x40), lateColour);
        s.AssertNoErrors();
    }
}
