using System.Numerics;
using Duruzu.Desktop.Raster;
using Duruzu.Engine.Assets;
using Duruzu.Game.State;

namespace Duruzu.Tools.Check;

/// <summary>
/// Every frame that the fish table calls for (through the game's own frame names) exists in the fish atlas, draws
/// something, fits the box of the species' size type, for which the tank's swim range and copy counts are laid out, and
/// differs from the species' other frames, since the tank flips between them to show it swimming.
/// </summary>
public sealed class FishPicturesCheck : ICheck
{
    public string Name => "fish-pictures";

    /// <summary>Largest width × height in units for each size type.</summary>
    internal static readonly IReadOnlyDictionary<int, Vector2> MaxSize = new Dictionary<int, Vector2>
    {
        [1] = new(45, 30),
        [2] = new(70, 45),
        [3] = new(100, 60),
        [4] = new(220, 70),
        [5] = new(50, 40),
        [6] = new(60, 40),
        [7] = new(50, 50),
        [8] = new(25, 60),
        [9] = new(60, 45),
        [10] = new(70, 45),
    };

    // The parade and the ending space species 200 apart, so none may be wider, whatever its size type.
    const float ParadeWidth = 200;

    // A frame with less than this share of its area painted reads as blank in a tank.
    const double MinCoverage = 0.02;

    public void Run(CheckContext context, List<string> problems)
    {
        var assets = new FileAssetSource(context.AssetsRoot);
        if (PictureChecks.LoadTables(assets) is not { } pro) return;  // the tables check reports a table that does not load
        SvgRasterizer.WarmUp();
        var rasterizer = new SvgRasterizer(assets);
        for (int index = 1; index <= Pro.FISH_NUM; index++)
        {
            var row = pro.charDatas.getData(index);
            if (!MaxSize.TryGetValue(row.GetSizeType(), out var max))
            {
                problems.Add($"fish {index} {row.getName()}: size type {row.GetSizeType()} is not 1..10");
                continue;
            }
            max = max with { X = Math.Min(max.X, ParadeWidth) };
            var drawn = new List<(string Frame, byte[] Pixels)>();
            foreach (var frame in pro.GetFishSpriteNames(index))
            {
                var sprite = assets.FindSprite(frame);
                if (sprite is null || sprite.Atlas != "fish")
                {
                    problems.Add($"fish {index}: picture {frame} is missing from art/fish");
                    continue;
                }
                if (sprite.Size.X > max.X || sprite.Size.Y > max.Y)
                    problems.Add($"fish {index}: {frame} is {sprite.Size.X}×{sprite.Size.Y}, larger than {max.X}×{max.Y} for size type {row.GetSizeType()}");
                using var bitmap = rasterizer.Render(sprite, 1);
                if (PictureChecks.Coverage(bitmap) < MinCoverage) problems.Add($"fish {index}: {frame} is blank");
                var pixels = bitmap.Bytes;
                if (drawn.Find(d => d.Pixels.AsSpan().SequenceEqual(pixels)) is { Frame: { } same })
                    problems.Add($"fish {index}: {frame} looks the same as {same}");
                drawn.Add((frame, pixels));
            }
        }
    }
}
