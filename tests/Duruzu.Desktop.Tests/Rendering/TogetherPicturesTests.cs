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

    /// <summary>Pictures of the game, each at its own size, side by side at full opacity.</summary>
    sealed class Many(IReadOnlyList<string> names) : IGameSetup
    {
        public void Start(World world, GameLaunch launch)
        {
            world.Scenes.Register("Many", scene =>
            {
                var root = scene.CreateRoot("Canvas");
                root.Add<Canvas>();
                foreach (var name in names)
                {
                    var image = root.AddChild(name).Add<Image>();
                    image.SpriteName = name;
                    image.Rect.Size = world.Platform.Assets.FindSprite(name)!.Size;
                }
            });
            world.Scenes.Load("Many");
        }
    }

    /// <summary>
    /// A frame that lacks more pictures than are rasterised together at once (a scene's first frame) draws them all,
    /// a share at a time: the bitmaps waiting for their pages never hold much more than that share.
    /// </summary>
    [Fact]
    public void AFrameLackingManyPicturesRasterisesThemAShareAtATime()
    {
        var names = new List<string>();
        var s = TestWindow.Start(640, 1120, new Nothing());
        var (drawn, most, largest) = s.OnWindow(h =>
        {
            var sprites = h.World.Platform.Assets.Sprites
                .Where(p => p.Size.X * p.Size.Y > 100_000 && Math.Max(p.Size.X, p.Size.Y) < 800 && p.Frame is null && p.Cell is null)
                .GroupBy(p => p.Name).Where(g => g.Count() == 1).Select(g => g.Single()).OrderBy(p => p.Id).ToList();
            long area = 0;
            foreach (var p in sprites.TakeWhile(_ => area < 3 * SpriteAtlas.TogetherPixels))
            {
                names.Add(p.Name);
                area += (long)(p.Size.X * p.Size.Y);
            }
            h.Restart(new Many(names), GameLaunch.Default);
            h.World.Step();
            using var own = new OwnRenderer(h.GraphicsDevice, h.World.Platform.Assets);
            own.Renderer.Draw(h.World.BuildDrawList(), own.View);
            long largest = sprites.Where(p => names.Contains(p.Name)).Max(p => (long)Math.Ceiling(p.Size.X) * (long)Math.Ceiling(p.Size.Y));
            return (own.Renderer.Atlas.Rasterised, own.Renderer.Atlas.MostPixelsTogether, largest);
        });
        Assert.Equal(names.Count, drawn);
        Assert.InRange(most, 1, SpriteAtlas.TogetherPixels + largest);
        s.AssertNoErrors();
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
