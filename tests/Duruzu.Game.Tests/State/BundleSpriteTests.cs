/*
 * Checks that Pro remembers a failed sprite look-up. The headless host gets an asset source that
 * counts FindSprite calls by name and passes everything on to the real files. Asking Pro twice for
 * a missing sprite must then reach the source once.
 */
using Duruzu.Engine.Assets;
using Duruzu.Engine.Hosting;
using Duruzu.Game.State;

namespace Duruzu.Game.Tests.State;

public class BundleSpriteTests
{
    /// <summary>The shipped assets, counting each sprite look-up by name.</summary>
    sealed class CountingAssets(IAssetSource inner) : IAssetSource
    {
        public Dictionary<string, int> Lookups { get; } = [];
        public string Root => inner.Root;
        public IReadOnlyCollection<Sprite> Sprites => inner.Sprites;
        public IReadOnlyList<Sprite> AtlasSprites(string atlas) => inner.AtlasSprites(atlas);
        public string? ReadText(string path) => inner.ReadText(path);
        public byte[]? ReadBytes(string path) => inner.ReadBytes(path);

        public Sprite? FindSprite(string name)
        {
            // Counted before the look-up, so misses count as well as hits.
            Lookups[name] = Lookups.GetValueOrDefault(name) + 1;
            return inner.FindSprite(name);
        }
    }

    [Fact]
    public void A_missing_sprite_is_looked_up_once_and_keeps_giving_none()
    {
        var assets = new CountingAssets(new FileAssetSource(Path.Combine(AppContext.BaseDirectory, "assets")));
        var host = new HeadlessHost(new HeadlessOptions { Assets = assets });
        // Pro.Instance is reached without passing a world, so this one is made current before its
        // first use.
        host.World.MakeCurrent();

        Assert.Null(Pro.Instance.GetBundleSprite("水槽_大_存在しない装飾a"));
        Assert.Null(Pro.Instance.GetBundleSprite("水槽_大_存在しない装飾a"));

        // Two would mean that the miss was not remembered; no look-up at all would fail too, as
        // the key would be absent.
        Assert.Equal(1, assets.Lookups["水槽_大_存在しない装飾a"]);
    }
}
