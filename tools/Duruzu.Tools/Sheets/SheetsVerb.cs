using Duruzu.Desktop.Raster;
using Duruzu.Engine.Assets;
using Duruzu.Tools.Check;
using SkiaSharp;

namespace Duruzu.Tools.Sheets;

/// <summary>
/// ./dev sheets DIR [ATLAS…]: labelled contact sheets of the art, one PNG per atlas (split into numbered pages
/// when an atlas has many drawings). Each drawing shows its frames side by side, at real size and enlarged.
/// "ATLAS/NAME" in place of an atlas puts only that drawing (file name without .svg) on the atlas's sheet.
/// </summary>
public sealed class SheetsVerb : IVerb
{
    public string Name => "sheets";
    public string Usage => "DIR [ATLAS|ATLAS/NAME…]  renders labelled contact sheets of the art to DIR/ATLAS.png";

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
        // Atlas → the drawings asked for, or null for all of them.
        var wanted = new SortedDictionary<string, HashSet<string>?>(StringComparer.Ordinal);
        foreach (var arg in args.Length > 1 ? args[1..] : known.ToArray())
        {
            var slash = arg.LastIndexOf('/');
            var (atlas, drawing) = slash < 0 ? (arg, null) : (arg[..slash], arg[(slash + 1)..]);
            if (drawing is null) wanted[atlas] = null;
            else if (!wanted.TryGetValue(atlas, out var set)) wanted[atlas] = [drawing];
            else set?.Add(drawing);
        }
        var unknown = wanted.Keys.Where(a => !known.Contains(a)).ToList();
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
            foreach (var (atlas, drawings) in wanted)
            {
                var sprites = assets.AtlasSprites(atlas)
                    .Where(s => drawings is null || drawings.Contains(Path.GetFileNameWithoutExtension(s.File))).ToList();
                if (sprites.Count == 0) { Console.Error.WriteLine($"sheets: none of {string.Join(", ", drawings!)} is in {atlas}"); return 1; }
                foreach (var file in sheet.Write(args[0], atlas, sprites))
                    Console.WriteLine(file);
            }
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
