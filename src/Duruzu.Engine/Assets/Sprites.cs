using System.Globalization;
using System.Numerics;
using System.Text;
using System.Xml;

namespace Duruzu.Engine.Assets;

/// <summary>
/// One picture the game can draw. Pictures are SVG files under assets/art/ATLAS/; see docs/art.md for the rules:
/// the sprite name is the file name (NFC, case-sensitive), plus a frame suffix for drawings that declare frames,
/// or "/" and a cell name for parts exported for the animation player.
/// </summary>
public sealed class Sprite
{
    internal Sprite(int id, string name, string atlas, string file, string? frame, string? cell, Vector2 size, Vector2 pivot,
        Vector4 border, Vector4? cellBox, Vector4 inset = default)
    {
        Id = id; Name = name; Atlas = atlas; File = file; Frame = frame; Cell = cell;
        Size = size; Pivot = pivot; Border = border; CellBox = cellBox; Inset = inset;
    }

    /// <summary>A picture made while the game runs, drawn from its pixels rather than a packaged file.</summary>
    internal Sprite(int id, string name, Drawing.CapturedImage pixels, float pixelsPerUnit)
        : this(id, name, RuntimeAtlas, "", null, null, new Vector2(pixels.Width, pixels.Height) / pixelsPerUnit,
            new Vector2(0.5f, 0.5f), Vector4.Zero, null)
    {
        Pixels = pixels;
    }

    /// <summary>The atlas name every runtime picture carries.</summary>
    public const string RuntimeAtlas = "(runtime)";

    /// <summary>Index in the catalogue, stable for one run; renderers key their textures by it.</summary>
    public int Id { get; }
    public string Name { get; }
    public string Atlas { get; }

    /// <summary>Path of the SVG file, relative to the assets folder.</summary>
    public string File { get; }

    /// <summary>The frame suffix this sprite draws, or null for a drawing without frames.</summary>
    public string? Frame { get; }

    /// <summary>The exported part (data-cell) this sprite draws, or null for the whole drawing.</summary>
    public string? Cell { get; }

    /// <summary>Logical size in units (one unit per logical pixel) at any raster scale.</summary>
    public Vector2 Size { get; }

    /// <summary>Pivot as fractions of the size, from the bottom-left corner.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Nine-slice borders in units: left, top, right, bottom.</summary>
    public Vector4 Border { get; }

    /// <summary>
    /// The margins that the drawing leaves empty inside its viewBox, in units: left, top, right, bottom. An image
    /// takes clicks only on what it draws, so a picture laid out with a margin (an unchosen tab sits lower than the
    /// chosen one) says so here.
    /// </summary>
    public Vector4 Inset { get; }

    /// <summary>For a cell: x, y, width, height of its box in the drawing's viewBox units (y down).</summary>
    public Vector4? CellBox { get; }

    /// <summary>For a runtime picture its pixels (straight RGBA, rows from the top); null for a packaged one.</summary>
    public Drawing.CapturedImage? Pixels { get; }

    public override string ToString() => Name;
}

/// <summary>Packaged assets: sprites, text tables, animation data and sounds.</summary>
public interface IAssetSource
{
    /// <summary>The folder that holds CSV/, art/, animations/ and sounds/.</summary>
    string Root { get; }

    IReadOnlyCollection<Sprite> Sprites { get; }
    Sprite? FindSprite(string name);
    IReadOnlyList<Sprite> AtlasSprites(string atlas);

    /// <summary>Reads a packaged text file by its path below the assets folder, e.g. "CSV/CharData.txt"; null when absent.</summary>
    string? ReadText(string path);
    byte[]? ReadBytes(string path);
}

/// <summary>
/// Assets read from a folder on disk, the SVG catalogue built from each file's header. A window host has the
/// catalogue read on a worker from the moment the source is made, while it goes on opening its window; whatever
/// first asks for a sprite (or for the problems) waits for it. Otherwise it is read before the constructor returns.
/// </summary>
public sealed class FileAssetSource : IAssetSource
{
    readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    readonly Dictionary<string, List<Sprite>> atlases = new(StringComparer.Ordinal);
    readonly List<string> problems = [];
    readonly Task catalogue;
    bool catalogued;

    public FileAssetSource(string root, bool inBackground = false)
    {
        Root = Path.GetFullPath(root);
        // One worker, not many: tests make many sources side by side, and the thread pool also carries their requests.
        if (inBackground) catalogue = Task.Run(CatalogueAll);
        else
        {
            CatalogueAll();
            catalogue = Task.CompletedTask;
            catalogued = true;
        }
    }

    // A plain flag after the first wait: sprites are looked up every frame.
    void Ready()
    {
        if (catalogued) return;
        catalogue.GetAwaiter().GetResult();
        catalogued = true;
    }

    void CatalogueAll()
    {
        var art = Path.Combine(Root, "art");
        if (!Directory.Exists(art)) return;
        // In file order, so that ids and name clashes are the same each run.
        foreach (var file in Directory.EnumerateFiles(art, "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            Catalogue(file, ReadHeader(file));
    }

    static (SvgHeader?, string?) ReadHeader(string file)
    {
        try { return (SvgHeader.Read(file), null); }
        catch (Exception e) when (e is XmlException or FormatException or IOException) { return (null, e.Message); }
    }

    public string Root { get; }
    public IReadOnlyCollection<Sprite> Sprites { get { Ready(); return sprites.Values; } }
    public List<string> Problems { get { Ready(); return problems; } }

    public Sprite? FindSprite(string name)
    {
        Ready();
        if (sprites.TryGetValue(name, out var s)) return s;
        var nfc = name.Normalize(NormalizationForm.FormC);
        return nfc != name && sprites.TryGetValue(nfc, out s) ? s : null;
    }

    public IReadOnlyList<Sprite> AtlasSprites(string atlas)
    {
        Ready();
        return atlases.TryGetValue(atlas, out var l) ? l : [];
    }

    public string? ReadText(string path)
    {
        var full = Resolve(path);
        return full is not null && File.Exists(full) ? File.ReadAllText(full, Encoding.UTF8) : null;
    }

    public byte[]? ReadBytes(string path)
    {
        var full = Resolve(path);
        return full is not null && File.Exists(full) ? File.ReadAllBytes(full) : null;
    }

    // Paths come from code and tables; anything that leaves the assets folder is refused.
    string? Resolve(string path)
    {
        var full = Path.GetFullPath(Path.Combine(Root, path));
        return full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? full : null;
    }

    void Catalogue(string file, (SvgHeader? Header, string? Problem) read)
    {
        var rel = Path.GetRelativePath(Root, file).Replace('\\', '/');
        if (read.Header is not { } header)
        {
            problems.Add($"{rel}: {read.Problem}");
            return;
        }
        var atlas = Path.GetRelativePath(Path.Combine(Root, "art"), Path.GetDirectoryName(file)!).Replace('\\', '/');
        var stem = Path.GetFileNameWithoutExtension(file).Normalize(NormalizationForm.FormC);
        void AddSprite(string name, string? frame, string? cell, Vector2 size, Vector2 pivot, Vector4 border, Vector4? box)
        {
            if (sprites.ContainsKey(name)) { problems.Add($"{rel}: sprite name {name} is already taken"); return; }
            var s = new Sprite(sprites.Count, name, atlas, rel, frame, cell, size, pivot, border, box, cell is null ? header.Inset : default);
            sprites[name] = s;
            if (!atlases.TryGetValue(atlas, out var list)) atlases[atlas] = list = [];
            list.Add(s);
        }
        if (header.Frames.Count == 0) AddSprite(stem, null, null, header.Size, header.Pivot, header.Border, null);
        foreach (var f in header.Frames) AddSprite(stem + f, f, null, header.Size, header.Pivot, header.Border, null);
        foreach (var c in header.Cells)
            AddSprite(stem + "/" + c.Name, null, c.Name, new Vector2(c.Box.Z, c.Box.W), c.Pivot, Vector4.Zero, c.Box);
    }
}

/// <summary>What the catalogue reads of an SVG: its viewBox, pivot, slice borders, margins, frames and exported cells.</summary>
public sealed class SvgHeader
{
    public Vector2 Size { get; private set; }
    public Vector2 Pivot { get; private set; } = new(0.5f, 0.5f);
    public Vector4 Border { get; private set; }
    public Vector4 Inset { get; private set; }
    public List<string> Frames { get; } = [];
    public List<(string Name, Vector4 Box, Vector2 Pivot)> Cells { get; } = [];

    public static SvgHeader Read(string file)
    {
        using var reader = XmlReader.Create(file, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null });
        var h = new SvgHeader();
        bool root = true;
        while (reader.Read())
        {
            if (reader.NodeType != XmlNodeType.Element) continue;
            if (root)
            {
                root = false;
                if (reader.LocalName != "svg") throw new FormatException("root element is not svg");
                var vb = Numbers(reader.GetAttribute("viewBox") ?? throw new FormatException("no viewBox"));
                if (vb.Length != 4 || vb[2] <= 0 || vb[3] <= 0) throw new FormatException("bad viewBox");
                h.Size = new Vector2(vb[2], vb[3]);
                if (reader.GetAttribute("data-pivot") is { } p) { var v = Numbers(p); h.Pivot = new Vector2(v[0], v[1]); }
                if (reader.GetAttribute("data-slice") is { } sl) { var v = Numbers(sl); h.Border = new Vector4(v[0], v[1], v[2], v[3]); }
                if (reader.GetAttribute("data-inset") is { } ins) { var v = Numbers(ins); h.Inset = new Vector4(v[0], v[1], v[2], v[3]); }
                if (reader.GetAttribute("data-frames") is { } fr)
                    h.Frames.AddRange(fr.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(f => f.Normalize(NormalizationForm.FormC)));
                continue;
            }
            if (reader.GetAttribute("data-cell") is { } cell)
            {
                var box = Numbers(reader.GetAttribute("data-cell-box") ?? throw new FormatException($"cell {cell} has no data-cell-box"));
                var piv = reader.GetAttribute("data-cell-pivot") is { } cp ? Numbers(cp) : [0.5f, 0.5f];
                h.Cells.Add((cell.Normalize(NormalizationForm.FormC), new Vector4(box[0], box[1], box[2], box[3]), new Vector2(piv[0], piv[1])));
            }
        }
        return h;
    }

    static float[] Numbers(string s) =>
        s.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries).Select(x => float.Parse(x, CultureInfo.InvariantCulture)).ToArray();
}
