/*
 * Reads one art folder twice, in the background and directly, and checks that both catalogues
 * agree on sprites, ids and problems.
 */
using Duruzu.Engine.Assets;
using static Duruzu.Engine.Tests.TestWorld;

namespace Duruzu.Engine.Tests.Assets;

public class CatalogueTests
{
    [Fact]
    public void ACatalogueReadInTheBackgroundHandsOutTheSamePicturesFromItsFirstQuestion()
    {
        var root = Directory.CreateTempSubdirectory("duruzu-catalogue-").FullName;
        try
        {
            void Write(string file, string svg)
            {
                var path = Path.Combine(root, "art", file);
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.WriteAllText(path, svg);
            }
            // Widths run from 10 to 209, so f199's width of 209 shows the right file was read. The
            // number of files keeps the worker busy when the first question comes.
            for (int i = 0; i < 200; i++) Write($"fish/f{i:D3}.svg", Box(10 + i, 10));
            Write("fish/poses.svg", Box(20, 20, "data-frames=\"a b\""));
            // Two frame names make two sprites, posesa and posesb. They come after the 200 fish in
            // the atlas, which is why the check below skips 200.
            Write("ui/f007.svg", Box(5, 5));
            // Cut off in its first tag, so it must end up as a problem without stopping the other
            // files from being read.
            Write("ui/broken.svg", "<svg");

            var background = new FileAssetSource(root, inBackground: true);
            // Asked at once, before the worker can have finished: it waits rather than answer that there is none.
            Assert.Equal(209, background.FindSprite("f199")?.Size.X);
            var plain = new FileAssetSource(root);
            Assert.Equal(plain.Sprites.Select(s => (s.Id, s.Name, s.File)).OrderBy(s => s.Id), background.Sprites.Select(s => (s.Id, s.Name, s.File)).OrderBy(s => s.Id));
            Assert.Equal(plain.Problems, background.Problems);
            Assert.Equal(2, background.Problems.Count);
            Assert.Equal(["posesa", "posesb"], background.AtlasSprites("fish").Skip(200).Select(s => s.Name));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
