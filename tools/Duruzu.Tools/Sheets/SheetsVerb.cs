using Duruzu.Desktop.Raster;
using Duruzu.Engine.Assets;
using Duruzu.Tools.Check;
using SkiaSharp;

namespace Duruzu.Tools.Sheets;

/// <summary>
/// ./dev sheets DIR [ATLAS…]: labelled contact sheets of the art, one PNG per atlas (split into numbered pages
/// when an atlas has many drawings). Each drawing shows its frames side by side, at real size and enlarged.
/// </summary>
public sealed class SheetsVerb : IVerb
{
    public string Name => "sheets";
    public string Usage => "DIR [ATLAS…]  renders labelled contact sheets of the art to DIR/ATLAS.png";

    public int Run(string[] args)
    {
        if (args.Length == 0 || args[0].StartsWith('-'))
        {
            Console.Error.WriteLine("usage: ./dev sheets DIR [ATLAS…]");
            return 2;
        }
        var typeface = SheetFont.Load();
        if (typeface is null)
        {
            Console.Error.WriteLine("sheets: the M PLUS 1 typeface is missing (Debian package fonts-mplus)");
            return 1;
        }
        var assets = new FileAssetSource(CheckVerb.FindAssets());
        foreach (var problem in assets.Problems) Console.Error.WriteLine($"sheets: {problem}");
        var known = assets.Sprites.Select(s => s.Atlas).Distinct().Order(StringComparer.Ordinal).ToList();
        var wanted = args.Length > 1 ? args[1..].ToList() : known;
        var unknown = wanted.Where(a => !known.Contains(a)).ToList();
        if (unknown.Count > 0)
        {
            Console.Error.WriteLine($"sheets: no pictures in atlas {string.Join(", ", unknown)}");
            return 1;
        }
        Directory.CreateDirectory(args[0]);
        SvgRasterizer.WarmUp();
        var rasterizer = new SvgRasterizer(assets);
        using (typeface)
        {
            var sheet = new ContactSheet(rasterizer, typeface);
            foreach (var atlas in wanted)
                foreach (var file in sheet.Write(args[0], atlas, assets.AtlasSprites(atlas)))
                    Console.WriteLine(file);
        }
        return 0;
    }
}

/// <summary>Finds the labels' typeface: M PLUS 1 through the system's font list, else where fonts-mplus puts it.</summary>
static class SheetFont
{
    public static SKTypeface? Load()
    {
        var byName = SKTypeface.FromFamilyName("M PLUS 1", SKFontStyle.Normal);
        if (byName is not null && byName.FamilyName == "M PLUS 1") return byName;
        byName?.Dispose();
        const string file = "/usr/share/fonts/opentype/mplus/Mplus1-Medium.otf";
        return File.Exists(file) ? SKTypeface.FromFile(file) : null;
    }
}
