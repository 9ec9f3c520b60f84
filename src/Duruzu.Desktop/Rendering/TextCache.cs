using Duruzu.Engine.Drawing;
using Microsoft.Xna.Framework.Graphics;

namespace Duruzu.Desktop.Rendering;

/// <summary>
/// The rasterised text of each label (and of the immediate layer's texts), with the pictures drawn among the texts
/// (the plates, buttons and icons that labels sit on, see <see cref="SpriteAtlas"/>), packed into shared pages so that
/// labels batch with one another and with what lies under them, redrawn only when what it shows or the scale it is drawn at changes, and dropped
/// when it has not been drawn for <see cref="EvictAfterFrames"/>. A text redrawn at the same size keeps its slot; one
/// that changes size takes a new slot, and the old one is left empty. When no page has room and
/// <see cref="MaxPages"/> are in use, the page with the fewest live texts is let go whole, and its texts are
/// rasterised again when next drawn. A page drawn from in the current frame is never let go (its quads may still wait
/// in the batch, and a disposed texture draws black): a frame that needs more text than the pages hold gets more
/// pages, kept while every frame draws from them and let go as soon as a frame has passed without them.
/// </summary>
public sealed class TextCache(GraphicsDevice device, TextRasterizer rasterizer) : IDisposable
{
    public const long EvictAfterFrames = 60 * 5;
    public const int PageSize = 1024, MaxPages = 4;

    readonly Dictionary<object, Entry> entries = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<TextKey, Entry> plain = [];
    readonly Dictionary<(int Sprite, Material Material, float Scale), Entry> pictures = [];
    readonly List<(int, Material, float)> stalePictures = [];
    readonly List<AtlasPage> pages = [];
    readonly Dictionary<AtlasPage, int> live = new(ReferenceEqualityComparer.Instance);
    readonly List<object> stale = [];
    readonly List<TextKey> stalePlain = [];
    // Pages let go of while a frame is being collected: what was drawn from them earlier in the frame is drawn only
    // when the frame is flushed, so they are disposed of at the start of the next.
    readonly List<AtlasPage> retired = [];
    long frame;

    sealed class Entry(TextKey key, AtlasPage page, AtlasSlot slot)
    {
        public TextKey Key = key;
        public AtlasPage Page = page;
        public AtlasSlot Slot = slot;
        public long LastUsed;
    }

    public int Count => entries.Count + plain.Count + pictures.Count;
    public int PageCount => pages.Count;

    /// <summary>How many pictures were rasterised since the start (the bench and tests watch it).</summary>
    public long Rasterised { get; private set; }

    public void BeginFrame()
    {
        foreach (var p in retired) p.Dispose();
        retired.Clear();
        frame++;
        // Nothing of this frame is drawn yet: a page beyond the number goes once the last frame did not draw from it.
        while (pages.Count > MaxPages && pages.Where(p => p.LastUsedFrame < frame - 1).MinBy(p => live[p]) is { } extra) Retire(extra);
        if (frame % 60 != 0) return;
        stale.Clear();
        foreach (var (owner, e) in entries)
            if (frame - e.LastUsed > EvictAfterFrames) stale.Add(owner);
        foreach (var o in stale) { Release(entries[o]); entries.Remove(o); }
        stalePlain.Clear();
        foreach (var (k, e) in plain)
            if (frame - e.LastUsed > EvictAfterFrames) stalePlain.Add(k);
        foreach (var k in stalePlain) { Release(plain[k]); plain.Remove(k); }
        // A picture is rasterised from its drawing, dearer than a text: it stays as long as the picture pages keep theirs.
        stalePictures.Clear();
        foreach (var (k, e) in pictures)
            if (frame - e.LastUsed > SpriteAtlas.EvictAfterFrames) stalePictures.Add(k);
        foreach (var k in stalePictures) { Release(pictures[k]); pictures.Remove(k); }
        for (int i = pages.Count - 1; i >= 0; i--)
            if (live[pages[i]] == 0) DropPage(pages[i]);
    }

    /// <summary>The slot of a label's text for this key.</summary>
    public AtlasSlot For(Label label, in TextKey key)
    {
        if (entries.TryGetValue(label, out var e))
        {
            if (!e.Key.Equals(key)) entries[label] = e = Redraw(e, key, label.Runs);
        }
        else entries[label] = e = Make(key, label.Runs);
        e.LastUsed = e.Page.LastUsedFrame = frame;
        return e.Slot;
    }

    /// <summary>The slot of a text without a label (immediate-mode texts).</summary>
    public AtlasSlot For(in TextKey key)
    {
        if (!plain.TryGetValue(key, out var e)) plain[key] = e = Make(key, RichText.Parse(key.Text));
        e.LastUsed = e.Page.LastUsedFrame = frame;
        return e.Slot;
    }

    /// <summary>Whether the label has a picture here, of whatever it showed last.</summary>
    public bool Has(Label label) => entries.ContainsKey(label);

    public bool HasPicture((int Sprite, Material Material, float Scale) key) => pictures.ContainsKey(key);

    /// <summary>The slot of a picture kept here, if it is; drawing it keeps it.</summary>
    public bool TryGetPicture((int Sprite, Material Material, float Scale) key, out AtlasSlot slot)
    {
        if (pictures.TryGetValue(key, out var e))
        {
            e.LastUsed = frame;
            slot = e.Slot;
            return true;
        }
        slot = default;
        return false;
    }

    /// <summary>Keeps a rasterised picture (premultiplied) among the texts.</summary>
    public AtlasSlot AddPicture((int Sprite, Material Material, float Scale) key, SkiaSharp.SKBitmap bitmap)
    {
        var e = Upload(default, bitmap);
        e.LastUsed = frame;
        pictures[key] = e;
        return e.Slot;
    }

    Entry Make(in TextKey key, IReadOnlyList<TextRun> runs)
    {
        using var bitmap = rasterizer.Render(key, runs);
        Rasterised++;
        return Upload(key, bitmap);
    }

    Entry Upload(in TextKey key, SkiaSharp.SKBitmap bitmap)
    {
        var (page, rect) = Place(bitmap.Width, bitmap.Height);
        page.Upload(rect, bitmap);
        return new Entry(key, page, new AtlasSlot(page.Texture, rect));
    }

    /// <summary>
    /// Rasterises the text again; a counter that changes every frame keeps its slot when the size stays. Another size
    /// is a new entry in a new slot (placing it may let go of the old page, and the entry with it).
    /// </summary>
    Entry Redraw(Entry e, in TextKey key, IReadOnlyList<TextRun> runs)
    {
        using var bitmap = rasterizer.Render(key, runs);
        var rect = e.Slot.Pixels;
        Rasterised++;
        if (bitmap.Width != rect.Width || bitmap.Height != rect.Height)
        {
            Release(e);
            var (page, placed) = Place(bitmap.Width, bitmap.Height);
            page.Upload(placed, bitmap);
            return new Entry(key, page, new AtlasSlot(page.Texture, placed));
        }
        e.Page.Upload(rect, bitmap);
        e.Key = key;
        return e;
    }

    (AtlasPage, Microsoft.Xna.Framework.Rectangle) Place(int w, int h)
    {
        foreach (var p in pages)
            if (p.TryPlace(w, h, out var r)) { live[p]++; p.LastUsedFrame = frame; return (p, r); }
        if (pages.Count >= MaxPages && pages.Where(p => p.LastUsedFrame != frame).MinBy(p => live[p]) is { } idle) Retire(idle);
        // A text larger than a page gets a page of its own size.
        var page = new AtlasPage(device, Math.Max(PageSize, Math.Max(w, h) + 2)) { LastUsedFrame = frame };
        pages.Add(page);
        live[page] = 1;
        page.TryPlace(w, h, out var rect);
        return (page, rect);
    }

    /// <summary>Lets go of a page whole; its texts are made again on their next draw.</summary>
    void Retire(AtlasPage page)
    {
        RemoveOn(page, entries);
        RemoveOn(page, plain);
        RemoveOn(page, pictures);
        pages.Remove(page);
        live.Remove(page);
        retired.Add(page);
    }

    static void RemoveOn<TKey>(AtlasPage page, Dictionary<TKey, Entry> from) where TKey : notnull
    {
        foreach (var k in from.Where(kv => kv.Value.Page == page).Select(kv => kv.Key).ToList()) from.Remove(k);
    }

    void Release(Entry e) => live[e.Page]--;

    void DropPage(AtlasPage page)
    {
        pages.Remove(page);
        live.Remove(page);
        page.Dispose();
    }

    public void Dispose()
    {
        foreach (var p in pages.Concat(retired)) p.Dispose();
        pages.Clear();
        retired.Clear();
        live.Clear();
        entries.Clear();
        plain.Clear();
        pictures.Clear();
    }
}
