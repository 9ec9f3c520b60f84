using System.Globalization;
using System.Xml.Linq;
using Duruzu.Desktop.Raster;
using Duruzu.Engine.Assets;
using Duruzu.Game.ShowGacha;
using Duruzu.Game.State;

namespace Duruzu.Tools.Art;

/// <summary>
/// The show's fish cells: every tank fish's first two drawings (its only one twice, where it has one), posed and
/// laid out side by side in the drawings "fish_s", "fish_2" and "fish_3" as the cells "fish_s_" + its stage number +
/// "a" and "b", so that the stage can dress its supporting fish by number.
/// </summary>
static class ShowStageCells
{
    public static readonly string[] MapNames = ShowAnimeController.CellMapNames;

    /// <summary>The number of fish 1, the cell the fish players show until the stage dresses them.</summary>
    public static int FirstCell => ShowAnimeController.toAnimeNo[1];

    public static string CellSprite(int n, string frame) =>
        MapNames[ShowAnimeController.CellMapIndex(n)] + "/" + ShowAnimeController.CellName(n, frame);

    /// <summary>Row width of the layout in units, and the gap between cells.</summary>
    const float RowWidth = 1200, Gap = 4;

    static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    /// <summary>The three drawings' text, by map name.</summary>
    public static Dictionary<string, string> Build(IAssetSource assets, Pro pro)
    {
        var rasterizer = new SvgRasterizer(assets);
        var maps = MapNames.ToDictionary(m => m, _ => new Layout());
        var done = new HashSet<int>();
        for (int fish = 1; fish <= Pro.FISH_NUM; fish++)
        {
            int n = ShowAnimeController.toAnimeNo[fish];
            // Two fish share a number; the first one's drawings stand for both.
            if (!done.Add(n)) continue;
            var frames = pro.GetFishSpriteNames(fish);
            var map = maps[MapNames[ShowAnimeController.CellMapIndex(n)]];
            foreach (var (frame, sprite) in new[] { ("a", frames[0]), ("b", frames.Length > 1 ? frames[1] : frames[0]) })
            {
                var s = assets.FindSprite(sprite) ?? throw new InvalidDataException($"fish {fish}: no picture {sprite}");
                map.Add(ShowAnimeController.CellName(n, frame), s, XDocument.Parse(rasterizer.BuildSvg(s)).Root!);
            }
        }
        return maps.ToDictionary(kv => kv.Key, kv => kv.Value.Text(kv.Key));
    }

    sealed class Layout
    {
        readonly List<XElement> cells = [];
        float x, y, rowHeight, width;

        public void Add(string name, Sprite sprite, XElement drawing)
        {
            var size = sprite.Size;
            if (x > 0 && x + size.X > RowWidth)
            {
                (x, y) = (0, y + rowHeight + Gap);
                rowHeight = 0;
            }
            var vb = ((string)drawing.Attribute("viewBox")!).Split(' ').Select(v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray();
            var g = new XElement(Svg + "g",
                new XAttribute("data-cell", name),
                new XAttribute("data-cell-box", string.Join(' ', new[] { x, y, size.X, size.Y }.Select(N))),
                new XAttribute("data-cell-pivot", N(sprite.Pivot.X) + " " + N(sprite.Pivot.Y)),
                new XAttribute("transform", $"translate({N(x - vb[0])} {N(y - vb[1])})"),
                drawing.Elements());
            Prefix(g, name);
            cells.Add(g);
            x += size.X + Gap;
            width = Math.Max(width, x);
            rowHeight = Math.Max(rowHeight, size.Y);
        }

        public string Text(string map)
        {
            var root = new XElement(Svg + "svg", new XAttribute("viewBox", $"0 0 {N(width)} {N(y + rowHeight)}"), cells);
            return $"<!-- The show's fish cells ({map}), made by ./dev stage from the fish drawings: remake them, do not edit. -->\n"
                + root.ToString(SaveOptions.DisableFormatting).Replace("><g data-cell", ">\n<g data-cell") + "\n";
        }
    }

    /// <summary>Ids become unique per cell, with the references to them, since every fish names its own parts.</summary>
    static void Prefix(XElement g, string cell)
    {
        var ids = g.Descendants().Select(e => e.Attribute("id")).OfType<XAttribute>().ToList();
        var attributes = g.Descendants().SelectMany(e => e.Attributes()).ToList();
        foreach (var id in ids)
        {
            string old = id.Value, now = cell + "-" + old;
            id.Value = now;
            foreach (var a in attributes)
            {
                // Fills and clips point by url(#id), links by a bare #id.
                if (a.Value == "#" + old) a.Value = "#" + now;
                else if (a.Value.Contains("url(#" + old + ")", StringComparison.Ordinal)) a.Value = a.Value.Replace("url(#" + old + ")", "url(#" + now + ")");
            }
        }
    }

    static string N(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);
}
