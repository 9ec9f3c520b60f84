using System.Numerics;
using System.Text;
using Duruzu.Desktop.Raster;
using Duruzu.Engine.Assets;

namespace Duruzu.Tools.Check;

/// <summary>
/// Every frame that the fish table calls for exists in the fish atlas, draws something, and fits the box of
/// the species' size type (the tank's swim range and copy counts are laid out for those boxes).
/// </summary>
public sealed class FishPicturesCheck : ICheck
{
    public string Name => "fish-pictures";

    /// <summary>Largest width × height in units for each size type; no species is wider than the parade's 200.</summary>
    static readonly Dictionary<int, Vector2> MaxSize = new()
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
    const float ParadeWidth = 200;

    // A frame with less than this share of its area painted reads as blank in a tank.
    const double MinCoverage = 0.02;

    public void Run(CheckContext context, List<string> problems)
    {
        var table = FishTable.Read(context.AssetsRoot);
        if (table is null) return;  // no fish table yet: the tables' own check reports a missing file
        var assets = new FileAssetSource(context.AssetsRoot);
        SvgRasterizer.WarmUp();
        var rasterizer = new SvgRasterizer(assets);
        foreach (var (line, name, sizeType) in table)
        {
            if (!MaxSize.TryGetValue(sizeType, out var max)) { problems.Add($"fish {line} {name}: size type {sizeType} is not 1..10"); continue; }
            max = max with { X = Math.Min(max.X, ParadeWidth) };
            foreach (var frame in FishTable.FrameNames(name))
            {
                var sprite = assets.FindSprite(frame);
                if (sprite is null || sprite.Atlas != "fish") { problems.Add($"fish {line}: picture {frame} is missing from art/fish"); continue; }
                if (sprite.Size.X > max.X || sprite.Size.Y > max.Y)
                    problems.Add($"fish {line}: {frame} is {sprite.Size.X}×{sprite.Size.Y}, larger than {max.X}×{max.Y} for size type {sizeType}");
                using var bitmap = rasterizer.Render(sprite, 1);
                var painted = 0;
                for (int y = 0; y < bitmap.Height; y++)
                    for (int x = 0; x < bitmap.Width; x++)
                        if (bitmap.GetPixel(x, y).Alpha >= 32) painted++;
                if (painted < MinCoverage * bitmap.Width * bitmap.Height) problems.Add($"fish {line}: {frame} is blank");
            }
        }
    }
}

/// <summary>The name and size type columns of the fish table, read straight from its tab-separated file.</summary>
static class FishTable
{
    /// <summary>(line number from 1, name, size type) per row, or null when the table file is absent.</summary>
    public static List<(int Line, string Name, int SizeType)>? Read(string assetsRoot)
    {
        var dir = Path.Combine(assetsRoot, "CSV");
        var file = Directory.Exists(dir)
            ? Directory.EnumerateFiles(dir).FirstOrDefault(f => Path.GetFileNameWithoutExtension(f) == "CharDataMaster")
            : null;
        if (file is null) return null;
        var rows = new List<(int, string, int)>();
        var lines = File.ReadAllText(file, Encoding.UTF8).ReplaceLineEndings("\n").TrimEnd('\n').Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var fields = lines[i].Split('\t');
            var sizeType = fields.Length > 9 && int.TryParse(fields[9], out var t) ? t : 0;
            rows.Add((i + 1, fields.Length > 1 ? fields[1].Normalize(NormalizationForm.FormC) : "", sizeType));
        }
        return rows;
    }

    /// <summary>The tank's frame names for a species: most have two; a few named ones one, three, four or six.</summary>
    public static IEnumerable<string> FrameNames(string name)
    {
        var count = name switch
        {
            "フジヤマカシパン" or "ユメナマコ" => 1,
            "クロウミガメ" or "アオウミガメ" or "アカウミガメ" => 3,
            "ニシキアナゴ" => 4,
            "ホシエイ" => 6,
            _ => 2,
        };
        return Enumerable.Range(0, count).Select(i => name + (char)('a' + i));
    }
}
