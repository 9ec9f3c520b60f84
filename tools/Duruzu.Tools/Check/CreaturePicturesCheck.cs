using Duruzu.Desktop.Raster;
using Duruzu.Engine.Assets;
using Duruzu.Game.State;

namespace Duruzu.Tools.Check;

/// <summary>
/// Every frame that the creature table calls for (through the game's own frame names) exists in the creature atlas,
/// draws something, and is narrow enough for the big tank: the container swaps a swimmer out at x ±600 and a
/// performer at x ±500, and the dolphin must leave the stage in its leap.
/// </summary>
public sealed class CreaturePicturesCheck : ICheck
{
    public string Name => "creature-pictures";

    // Kinds 3, 4, 6, 7, 9, 14, 15 and 16 perform in place and vanish at x ±500.
    static readonly HashSet<int> Performers = [3, 4, 6, 7, 9, 14, 15, 16];

    // A frame with less than this share of its area painted reads as blank in the tank and the book.
    const double MinCoverage = 0.02;

    /// <summary>The widest a frame of the kind may be, in units.</summary>
    internal static float MaxWidth(int kind) => kind == 1 ? 240 : Performers.Contains(kind) ? 360 : 560;

    public void Run(CheckContext context, List<string> problems)
    {
        var assets = new FileAssetSource(context.AssetsRoot);
        if (PictureChecks.LoadTables(assets) is not { } pro) return;  // the tables check reports a table that does not load
        SvgRasterizer.WarmUp();
        var rasterizer = new SvgRasterizer(assets);
        for (int kind = 1; kind <= Pro.BFISH_NUM; kind++)
        {
            foreach (var frame in pro.GetBFishSpriteNames(kind))
            {
                var sprite = assets.FindSprite(frame);
                if (sprite is null || sprite.Atlas != "bfish")
                {
                    problems.Add($"creature {kind}: picture {frame} is missing from art/bfish");
                    continue;
                }
                if (sprite.Size.X > MaxWidth(kind))
                    problems.Add($"creature {kind}: {frame} is {sprite.Size.X} wide, wider than {MaxWidth(kind)}");
                using var bitmap = rasterizer.Render(sprite, 1);
                if (PictureChecks.Coverage(bitmap) < MinCoverage) problems.Add($"creature {kind}: {frame} is blank");
            }
        }
    }
}
