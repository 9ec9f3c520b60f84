using Duruzu.Desktop.Raster;
using Duruzu.Engine.Assets;
using Duruzu.Engine.Drawing;
using Microsoft.Xna.Framework.Graphics;

namespace Duruzu.Desktop.Rendering;

/// <summary>
/// Sprites rasterised from their SVG at the scale they are drawn, packed into atlas pages per material in the order
/// they are first drawn, and kept while they are drawn. Pages unused for <see cref="EvictAfterFrames"/> are dropped.
/// The plates, buttons and icons that labels sit on are kept on the text pages instead, when there are any: a row
/// or a button drawn plate, icon, text, plate, icon, text then draws from one texture, in one call.
/// </summary>
public sealed class SpriteAtlas : IDisposable
{
    public const int PageSize = 2048;
    public const long EvictAfterFrames = 60 * 30;
    // The atlases of the game's chrome: small, drawn on nearly every screen, and mostly under or beside a label.
    static readonly HashSet<string> KeptWithTexts = ["ui", "icons"];

    readonly GraphicsDevice device;
    readonly IAssetSource assets;
    readonly SvgRasterizer rasterizer;
    readonly Duruzu.Engine.Platform.ILog log;
    readonly TextCache? texts;
    readonly Dictionary<(int Sprite, Material Material, float Scale), Entry> entries = [];
    // Pages per material, whatever the picture's atlas and raster scale: what one screen shows is first drawn
    // together and lands on the same pages, so a frame switches textures (each switch is a draw call) rarely, and a
    // screen that shows a few pictures of many atlases holds one page, not one per atlas.
    readonly Dictionary<Material, List<AtlasPage>> pages = [];
    // The pixels each runtime picture id was uploaded from. Ids are unique within one world only: a fresh world in
    // the same window (the gallery draws one per screen) hands out the same ids again, with other pixels.
    readonly Dictionary<int, CapturedImage> runtimePixels = [];
    long frame;

    // A picture that failed to rasterise keeps an entry with no page and no slot, so it is reported once.
    sealed record Entry(AtlasPage? Page, AtlasSlot? Slot);

    public SpriteAtlas(GraphicsDevice device, IAssetSource assets, Duruzu.Engine.Platform.ILog log, TextCache? texts = null)
    {
        this.device = device;
        this.texts = texts;
        this.assets = assets;
        this.log = log;
        rasterizer = new SvgRasterizer(assets);
    }

    public int PageCount => pages.Values.Sum(l => l.Count);

    /// <summary>How many pictures were rasterised since the start (the renderer and tests watch it).</summary>
    public long Rasterised { get; private set; }

    /// <summary>Called once per drawn frame; drops pages that nothing has drawn for a while.</summary>
    public void BeginFrame()
    {
        frame++;
        if (frame % 120 != 0) return;
        foreach (var (_, list) in pages)
            for (int i = list.Count - 1; i >= 0; i--)
                if (frame - list[i].LastUsedFrame > EvictAfterFrames) { Drop(list[i]); list.RemoveAt(i); }
    }

    // Kept out of Get: a lambda there would capture its parameter and allocate on every call, for every picture.
    void ForgetSlots(int spriteId)
    {
        foreach (var stale in entries.Keys.Where(k => k.Sprite == spriteId).ToList()) entries.Remove(stale);
    }

    /// <summary>Whether the sprite is rasterised at this scale already (or failed to be), so that getting it costs nothing.</summary>
    public bool Has(Sprite sprite, Material material, float scale)
    {
        var key = (sprite.Id, material, sprite.Pixels is null ? scale : 0);
        return entries.ContainsKey(key) || WithTexts(sprite) && texts!.HasPicture(key);
    }

    /// <summary>The sprite's slot at a raster scale (pixels per unit); null when the picture cannot be drawn.</summary>
    public AtlasSlot? Get(Sprite sprite, Material material, float scale)
    {
        // A runtime picture has only its own pixels: one slot whatever the scale it is drawn at.
        if (sprite.Pixels is { } pixels)
        {
            scale = 0;
            if (runtimePixels.TryGetValue(sprite.Id, out var known) && !ReferenceEquals(known, pixels)) ForgetSlots(sprite.Id);
            runtimePixels[sprite.Id] = pixels;
        }
        var key = (sprite.Id, material, scale);
        if (entries.TryGetValue(key, out var e))
        {
            if (e.Page is not null) e.Page.LastUsedFrame = frame;
            return e.Slot;
        }
        if (WithTexts(sprite) && texts!.TryGetPicture(key, out var kept)) return kept;
        return Add(sprite, material, scale, key);
    }

    AtlasSlot? Add(Sprite sprite, Material material, float scale, (int, Material, float) key)
    {
        SkiaSharp.SKBitmap bitmap;
        Rasterised++;
        try { bitmap = sprite.Pixels is { } pixels ? Premultiplied(pixels) : rasterizer.Render(sprite, scale); }
        catch (Exception e) when (e is IOException or InvalidDataException or System.Xml.XmlException or FormatException)
        {
            log.Warn($"picture {sprite.Name} ({sprite.File}) cannot be drawn: {e.Message}");
            entries[key] = new Entry(null, null);
            return null;
        }
        using (bitmap)
        {
            MaterialVariants.Apply(MaterialVariants.Pixels(bitmap), material);
            if (WithTexts(sprite)) return texts!.AddPicture(key, bitmap);
            var (page, rect) = Place(material, bitmap.Width, bitmap.Height);
            page.Upload(rect, bitmap);
            page.Keys.Add(key);
            page.LastUsedFrame = frame;
            var slot = new AtlasSlot(page.Texture, rect);
            entries[key] = new Entry(page, slot);
            return slot;
        }
    }

    bool WithTexts(Sprite sprite) => texts is not null && KeptWithTexts.Contains(sprite.Atlas);

    /// <summary>Straight pixels as the premultiplied bitmap the pages hold.</summary>
    internal static SkiaSharp.SKBitmap Premultiplied(CapturedImage image)
    {
        var bitmap = new SkiaSharp.SKBitmap(new SkiaSharp.SKImageInfo(image.Width, image.Height, SkiaSharp.SKColorType.Rgba8888,
            SkiaSharp.SKAlphaType.Premul));
        var dst = bitmap.GetPixelSpan();
        var src = image.Rgba;
        for (int i = 0; i < dst.Length; i += 4)
        {
            int a = src[i + 3];
            for (int c = 0; c < 3; c++) dst[i + c] = (byte)((src[i + c] * a + 127) / 255);
            dst[i + 3] = (byte)a;
        }
        return bitmap;
    }

    (AtlasPage, Microsoft.Xna.Framework.Rectangle) Place(Material material, int w, int h)
    {
        if (!pages.TryGetValue(material, out var list)) pages[material] = list = [];
        foreach (var p in list)
            if (p.TryPlace(w, h, out var r)) return (p, r);
        // A picture larger than a page gets a page of its own size.
        var page = new AtlasPage(device, Math.Max(PageSize, Math.Max(w, h) + 2));
        list.Add(page);
        page.TryPlace(w, h, out var rect);
        return (page, rect);
    }

    void Drop(AtlasPage page)
    {
        foreach (var k in page.Keys) entries.Remove(k);
        page.Dispose();
    }

    public void Dispose()
    {
        foreach (var list in pages.Values) foreach (var p in list) p.Dispose();
        pages.Clear();
        entries.Clear();
    }
}
