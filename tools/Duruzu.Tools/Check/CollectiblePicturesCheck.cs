using Duruzu.Desktop.Raster;
using Duruzu.Engine.Assets;
using Duruzu.Game.State;
using Duruzu.Tools.Art;
using SkiaSharp;

namespace Duruzu.Tools.Check;

/// <summary>
/// Every picture of the visitors and the collectibles that the tables or the tank themes call for exists and
/// draws something: the 58 visitors' seven frames, the accessories named by AcceData, the tank objects of
/// ObjeData, the souvenirs with a picture of their own, and each decoration of the ordinary themes.
/// </summary>
public sealed class CollectiblePicturesCheck : ICheck
{
    public string Name => "collectible-pictures";

    // A picture with less than this share of its area painted reads as blank. Ground strips are thin, so the
    // share is kept low; a drawing that lost its shapes paints nothing at all.
    const double MinCoverage = 0.01;

    // Shop and placement cells show an accessory's top-left corner of this size (units), so it must show something.
    const int CellCorner = 80;
    const double MinCornerCoverage = 0.05;

    /// <summary>The two souvenirs whose own pictures the souvenir screens take from the fish atlas.</summary>
    public static readonly IReadOnlyList<string> SouvenirPicturesInFishAtlas = ["コウテイペンギンa", "コウテイペンギン子a"];

    /// <summary>The souvenirs drawn as pictures of their own in the souvenir atlas; the others show their fish's first frame.</summary>
    public static readonly IReadOnlyList<string> SouvenirPictures =
    [
        "ガラス細工_ミズクラゲ", "ガラス細工_ベタ", "ガラス細工_ハチェットフィッシュ", "ガラス細工_クリオネ", "ガラス細工_プラチナエンゼル",
        "ガラス細工_グラスフィッシュ", "ピコリムガラス細工_ミミイカ", "ピコリムガラス細工_シクリッド", "ピコリムガラス細工_ランプアイ",
        "アシカボール", "ハリセンボール", "オサガメドール",
        "開運おさかなオブジェ_G", "開運おさかなオブジェ_P", "開運おさかなオブジェ_S", "クリスマスオーナメント_スノー", "クリスマスオーナメント_ノーマル",
        "ダンゴウオまんじゅう_抹茶", "ダンゴウオまんじゅう_芋", "ダンゴウオまんじゅう_桜",
        "コンペイトウゼリー_メロン味", "コンペイトウゼリー_オレンジ味", "コンペイトウゼリー_ラムネ味",
        "スーパープレミアムゴールデンフィッシュ像", "スーパープレミアムプラチナフィッシュ像",
    ];

    /// <summary>The accessory's sprite: "もようがえ_" + first name, and "_" + second name unless that is a blank.</summary>
    public static string AccessorySprite(AcceData acce)
    {
        var names = acce.GetName();
        return string.IsNullOrWhiteSpace(names[1]) ? "もようがえ_" + names[0] : $"もようがえ_{names[0]}_{names[1]}";
    }

    public void Run(CheckContext context, List<string> problems)
    {
        var assets = new FileAssetSource(context.AssetsRoot);
        SvgRasterizer.WarmUp();
        var rasterizer = new SvgRasterizer(assets);
        foreach (var (name, atlas, why) in Wanted(context.AssetsRoot))
        {
            var sprite = assets.FindSprite(name);
            if (sprite is null) { problems.Add($"{why}: picture {name} is missing from art/{atlas}"); continue; }
            if (sprite.Atlas != atlas) problems.Add($"{why}: picture {name} is in art/{sprite.Atlas}, not art/{atlas}");
            using var bitmap = rasterizer.Render(sprite, 1);
            if (PictureChecks.Coverage(bitmap) < MinCoverage)
            {
                problems.Add($"{why}: picture {name} is blank");
                continue;
            }
            // Accessories, objects and visitors stand on their bottom edge in the tank and the hall.
            if (atlas is "acce" or "obje" or "visitors" && !TouchesBottom(bitmap))
                problems.Add($"{why}: picture {name} does not reach its bottom edge");
            int cw = Math.Min(CellCorner, bitmap.Width), ch = Math.Min(CellCorner, bitmap.Height);
            if (atlas == "acce" && PictureChecks.Coverage(bitmap, cw, ch) < MinCornerCoverage)
                problems.Add($"{why}: picture {name} shows almost nothing in its top-left {CellCorner} × {CellCorner}, which its cell shows");
        }
    }

    /// <summary>(sprite, atlas, who asks for it). Table rows are read through the game's own loader when the
    /// tables load; a table that does not load is the tables check's to report.</summary>
    static IEnumerable<(string Name, string Atlas, string Why)> Wanted(string assetsRoot)
    {
        for (int look = 1; look <= 58; look++)
            foreach (var suffix in new[] { "-a", "-b", "-c", "-d", "-e", "-f", "-g" })
                yield return ($"hito-{look}{suffix}", "visitors", $"visitor {look}");
        foreach (var name in SouvenirPictures) yield return (name, "miyage", "souvenir");
        foreach (var name in SouvenirPicturesInFishAtlas) yield return (name, "fish", "souvenir");
        foreach (var name in TankDecorLayouts.AllSprites()) yield return (name, "deco", "tank theme");
        if (PictureChecks.LoadTables(new FileAssetSource(assetsRoot)) is not { } pro) yield break;
        for (int k = 1; k <= Pro.OBJE_NUM; k++)
            yield return ($"オブジェ{k:00}", "obje", $"ObjeData object {k}");
        yield return ("Obje27", "obje", "ObjeData object 27 in its fixed place");
        for (int k = 1; k <= Pro.ACCE_NUM; k++)
            if (pro.acceDatas[k] is { } acce)
                yield return (AccessorySprite(acce), "acce", $"AcceData accessory {k}");
    }

    static bool TouchesBottom(SKBitmap bitmap)
    {
        for (int x = 0; x < bitmap.Width; x++)
            if (bitmap.GetPixel(x, bitmap.Height - 1).Alpha >= PictureChecks.PaintedAlpha) return true;
        return false;
    }
}
