using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using Duruzu.Engine.Assets;
using SkiaSharp;
using Svg;
using Svg.Skia;

namespace Duruzu.Desktop.Raster;

/// <summary>
/// Draws one sprite of the catalogue to a bitmap with Svg.Skia, following docs/art.md: a frame applies its
/// data-pose-SUFFIX transforms and drops elements whose data-only does not list it; a cell keeps only its own
/// element (and the definitions it may reference) and crops to its data-cell-box. One instance is used from one
/// thread at a time: it keeps the parsed files and Svg.Skia's drawing model between pictures.
/// </summary>
public sealed class SvgRasterizer(IAssetSource assets, int keptFiles = SvgRasterizer.KeptFiles)
{
    // Shared across pictures: a fresh model per picture doubles the cost of a fish-sized drawing.
    readonly SkiaModel model = new(new SKSvgSettings());

    static readonly object WarmLock = new();
    static bool warmed;

    // Parsed files by asset path, the most recently drawn last: a drawing with frames is read once for all of them.
    // Only the last few are kept (32 unless told fewer), since the atlas keeps what they drew; over a long game every
    // file would otherwise stay parsed, several times its size on disk.
    internal const int KeptFiles = 32;
    readonly Dictionary<string, LinkedListNode<(string File, XDocument Document)>> documents = new(StringComparer.Ordinal);
    readonly LinkedList<(string File, XDocument Document)> recent = new();

    /// <summary>Files parsed and kept for the next pictures.</summary>
    internal int ParsedFiles => documents.Count;

    /// <summary>
    /// Svg.Skia's first document costs tens of milliseconds (type loading, caches); later fish-sized ones about one.
    /// Hosts call this once at start so the first real picture does not stall a frame.
    /// </summary>
    public static void WarmUp()
    {
        lock (WarmLock)
        {
            if (warmed) return;
            using var svg = SKSvg.CreateFromSvg(
                "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 4 4' width='4' height='4'>" +
                "<linearGradient id='g'><stop offset='0' stop-color='#fff'/></linearGradient>" +
                "<path d='M0 0L4 4' stroke='url(#g)'/></svg>");
            warmed = true;
        }
    }

    /// <summary>
    /// Renders the sprite at scale raster pixels per unit. The bitmap is the sprite's size times the scale,
    /// rounded up to whole pixels; the caller owns it.
    /// </summary>
    public SKBitmap Render(Sprite sprite, float scale)
    {
        if (scale <= 0 || !float.IsFinite(scale)) throw new ArgumentOutOfRangeException(nameof(scale), scale, "scale must be positive");
        SvgDocument document;
        // Read straight from the tree: written out as text and parsed again, each picture made its whole drawing twice over in strings.
        using (var reader = Build(sprite).CreateReader()) document = SvgDocument.Open<SvgDocument>(reader);
        using var picture = SKSvg.ToPicture(document, model, new SkiaSvgAssetLoader(model));
        var width = Math.Max(1, (int)MathF.Ceiling(sprite.Size.X * scale - 0.001f));
        var height = Math.Max(1, (int)MathF.Ceiling(sprite.Size.Y * scale - 0.001f));
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        if (picture is not null)
        {
            canvas.Scale(scale);
            canvas.DrawPicture(picture);
        }
        canvas.Flush();
        return bitmap;
    }

    /// <summary>The SVG text that draws exactly this sprite: poses applied, other frames' and cells' content removed.</summary>
    public string BuildSvg(Sprite sprite) => Build(sprite).ToString(SaveOptions.DisableFormatting);

    XDocument Build(Sprite sprite)
    {
        var doc = new XDocument(Load(sprite.File));
        var root = doc.Root!;
        var (x, y, w, h) = ViewBox(root);
        if (sprite.Cell is { } cellName)
        {
            var cell = root.Descendants().FirstOrDefault(e => (string?)e.Attribute("data-cell") == cellName)
                ?? throw new InvalidDataException($"{sprite.File}: no element has data-cell=\"{cellName}\"");
            KeepOnly(cell, root);
            var box = sprite.CellBox!.Value;
            (x, y, w, h) = (box.X, box.Y, box.Z, box.W);
        }
        ApplyFrame(root, sprite.Frame);
        // The picture is laid out one unit per pixel; Render scales the canvas.
        root.SetAttributeValue("viewBox", string.Join(' ', new[] { x, y, w, h }.Select(Invariant)));
        root.SetAttributeValue("width", Invariant(w));
        root.SetAttributeValue("height", Invariant(h));
        root.SetAttributeValue("preserveAspectRatio", "none");
        return doc;
    }

    XDocument Load(string file)
    {
        if (documents.TryGetValue(file, out var kept))
        {
            recent.Remove(kept);
            recent.AddLast(kept);
            return kept.Value.Document;
        }
        var bytes = assets.ReadBytes(file) ?? throw new FileNotFoundException($"picture {file} is not in the assets", file);
        using var stream = new MemoryStream(bytes);
        // Our own files, but still no DTDs and no outside references.
        using var reader = XmlReader.Create(stream, new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null });
        var doc = XDocument.Load(reader);
        if (doc.Root is null || doc.Root.Name.LocalName != "svg") throw new InvalidDataException($"{file}: root element is not svg");
        documents[file] = recent.AddLast((file, doc));
        if (recent.Count > keptFiles)
        {
            documents.Remove(recent.First!.Value.File);
            recent.RemoveFirst();
        }
        return doc;
    }

    /// <summary>
    /// Poses and data-only for one frame. With no frame (a drawing without frames, or a cell) no pose applies
    /// and elements marked data-only are left out, since they belong to frames. On the root, where SVG takes no
    /// transform, a pose wraps the content in a group and a data-only that leaves the frame out empties it.
    /// </summary>
    static void ApplyFrame(XElement root, string? frame)
    {
        foreach (var e in root.DescendantsAndSelf().ToList())
        {
            if (e.Attribute("data-only") is { } only)
            {
                var frames = only.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (frame is null || !frames.Contains(frame, StringComparer.Ordinal))
                {
                    if (e == root) root.RemoveNodes();
                    else e.Remove();
                    continue;
                }
            }
            if (frame is null || e.Attribute("data-pose-" + frame) is not { } pose) continue;
            if (e == root)
            {
                var content = root.Elements().Where(c => !IsDefinition(c)).ToList();
                content.ForEach(c => c.Remove());
                root.Add(new XElement(root.Name.Namespace + "g", new XAttribute("transform", pose.Value), content));
                continue;
            }
            var existing = (string?)e.Attribute("transform");
            e.SetAttributeValue("transform", string.IsNullOrWhiteSpace(existing) ? pose.Value : existing + " " + pose.Value);
        }
    }

    /// <summary>Removes everything outside the cell element except definitions that fills and clips may point to.</summary>
    static void KeepOnly(XElement cell, XElement root)
    {
        for (var keep = cell; keep != root; keep = keep.Parent!)
            foreach (var sibling in keep.Parent!.Elements().Where(s => s != keep && !IsDefinition(s)).ToList())
                sibling.Remove();
    }

    static bool IsDefinition(XElement e) => e.Name.LocalName is "defs" or "linearGradient" or "radialGradient" or "clipPath";

    static (float X, float Y, float W, float H) ViewBox(XElement root)
    {
        var parts = ((string?)root.Attribute("viewBox") ?? throw new InvalidDataException("svg has no viewBox"))
            .Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(p => float.Parse(p, CultureInfo.InvariantCulture)).ToArray();
        return (parts[0], parts[1], parts[2], parts[3]);
    }

    static string Invariant(float v) => v.ToString("R", CultureInfo.InvariantCulture);
}
