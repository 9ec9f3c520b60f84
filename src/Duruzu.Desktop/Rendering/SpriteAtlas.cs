using Duruzu.Desktop.Raster;
using Duruzu.Engine.Assets;
using Duruzu.Engine.Drawing;
using Microsoft.Xna.Framework.Graphics;
using XnaRect = Microsoft.Xna.Framework.Rectangle;

namespace Duruzu.Desktop.Rendering;

/// <summary>
/// Sprites rasterised from their SVG at the scale they are drawn, packed into atlas pages per material in the order
/// they are first drawn, and kept while they are drawn. A picture not drawn for <see cref="EvictAfterFrames"/> is
/// forgotten, and a page with none left is dropped. Pages that the pictures still drawn fill less than half of are
/// packed anew: the device copies those pictures onto as few pages as hold them, sized to fit, and the old pages go. A
/// page otherwise lives as long as any one picture on it, and after a tour of the screens most pages held a few
/// pictures still drawn among many that were not.
/// The plates, buttons and icons that labels sit on are kept on the text pages instead, when there are any: a row
/// or a button drawn plate, icon, text, plate, icon, text then draws from one texture, in one call.
/// </summary>
public sealed class SpriteAtlas : IDisposable
{
    public const int PageSize = 2048;
    public const long EvictAfterFrames = 60 * 30;
    // The atlases of the game's chrome: small, drawn on nearly every screen, and mostly under or beside a label.
    static readonly HashSet<string> KeptWithTexts = ["ui", "icons"];

    /// <summary>
    /// Raster pixels from which a faint first draw is rasterised aside, on a worker, rather than in the frame: a
    /// picture this large (a window's ground, a full-screen light) takes tens of milliseconds to rasterise, more
    /// than a frame has.
    /// </summary>
    public const int AsidePixels = 512 * 512;

    readonly GraphicsDevice device;
    readonly IAssetSource assets;
    readonly SvgRasterizer rasterizer;
    // The worker's own: a rasterizer is used from one thread at a time, and the worker's jobs take turns on it.
    readonly SvgRasterizer asideRasterizer;
    readonly Dictionary<(int Sprite, Material Material, float Scale), Task<SkiaSharp.SKBitmap>> aside = [];
    // The frame each picture was sent to the worker in: one its frame never came back for (the window closed during
    // its fade) is let go, or its bitmap stayed for the rest of the run.
    readonly Dictionary<(int Sprite, Material Material, float Scale), long> preparedAt = [];
    readonly List<(int Sprite, Material Material, float Scale)> abandoned = [];
    // Rasterisers for the pictures a frame needs together (RasteriseTogether), one per thread at work; they keep
    // fewer parsed files than the frame's own.
    readonly System.Collections.Concurrent.ConcurrentBag<SvgRasterizer> crew = [];
    readonly List<(int Sprite, Material Material, float Scale)> together = [];
    readonly List<(int Sprite, Material Material, float Scale)> wanted = [];
    readonly List<Sprite> wantedSprites = [];
    readonly Duruzu.Engine.Platform.ILog log;
    readonly TextCache? texts;
    readonly Dictionary<(int Sprite, Material Material, float Scale), Entry> entries = [];
    // Pages per material, whatever the picture's atlas and raster scale: what one screen shows is first drawn
    // together and lands on the same pages, so a frame switches textures (each switch is a draw call) rarely, and a
    // screen that shows a few pictures of many atlases holds one page, not one per atlas. Runtime pictures (a
    // screenshot to share) have pages of their own: beside pictures still drawn, an old one's page would never go.
    readonly Dictionary<(Material Material, bool Runtime), List<AtlasPage>> pages = [];
    // The pixels each runtime picture id was uploaded from, held weakly: only to tell that an id shows other pixels
    // now. Ids are unique within one world only: a fresh world in the same window (the gallery draws one per screen)
    // hands out the same ids again, with other pixels. Held strongly, every screenshot ever taken stayed in memory.
    readonly Dictionary<int, WeakReference<CapturedImage>> runtimePixels = [];
    readonly List<int> goneRuntime = [];
    long frame;
    // Full pages of the scene left behind, cleared for the new scene's pictures, with the frame they were freed in.
    // A page disposed of lives on in the graphics driver until the frames after it, and a new scene's first frame
    // made all its pages while the last scene's were still there: for a moment both scenes' pages were held again.
    readonly List<(AtlasPage Page, long Freed)> spare = [];

    // A picture that failed to rasterise keeps an entry with no page and no slot, so it is reported once.
    sealed class Entry(AtlasPage? page, AtlasSlot? slot)
    {
        public AtlasPage? Page = page;
        public AtlasSlot? Slot = slot;
        public long LastUsed;
    }

    // Draws the pictures moved from sparse pages onto their new ones; made at the first move.
    SpriteBatch? mover;

    public SpriteAtlas(GraphicsDevice device, IAssetSource assets, Duruzu.Engine.Platform.ILog log, TextCache? texts = null)
    {
        this.device = device;
        this.texts = texts;
        this.assets = assets;
        this.log = log;
        rasterizer = new SvgRasterizer(assets);
        // A large picture is the only one of its file drawn aside: keeping many files parsed there would only hold memory.
        asideRasterizer = new SvgRasterizer(assets, keptFiles: 4);
    }

    public int PageCount => pages.Values.Sum(l => l.Count) + spare.Count;

    /// <summary>Frames drawn since the start (<see cref="BeginFrame"/> counts them).</summary>
    public long Frame => frame;

    /// <summary>Pages that a frame since the given one has drawn from.</summary>
    public int PagesDrawnSince(long since) => pages.Values.Sum(l => l.Count(p => p.LastUsedFrame >= since));

    /// <summary>Runtime pictures whose pixels are still about (the game holds them) and may be drawn again.</summary>
    public int RuntimePictures => runtimePixels.Count;

    /// <summary>Pages made since the start, spares taken again aside (tests watch it).</summary>
    internal long PagesMade { get; private set; }

    /// <summary>Packaged pictures held, and those of them drawn in a frame since the given one (tests watch them).</summary>
    internal int Pictures => entries.Count(e => e.Key.Scale != 0);
    internal int PicturesDrawnSince(long since) => entries.Count(e => e.Key.Scale != 0 && e.Value.LastUsed >= since);

    /// <summary>How many pictures were rasterised since the start (the renderer and tests watch it).</summary>
    public long Rasterised { get; private set; }

    /// <summary>The pixels the pages hold, in bytes.</summary>
    public long PageBytes => pages.Values.Sum(l => l.Sum(p => 4L * p.Size * p.Size)) + spare.Sum(s => 4L * s.Page.Size * s.Page.Size);

    /// <summary>
    /// Called once per drawn frame, before anything is drawn; forgets the pictures that nothing has drawn for a while
    /// and drops the pages left empty. Before a window's frame (<paramref name="mayDraw"/>, and no render target bound:
    /// the back buffer is what the device goes back to) sparse pages are packed anew.
    /// </summary>
    public void BeginFrame(bool mayDraw = false)
    {
        frame++;
        if (frame % 120 != 0) return;
        // Spare pages the new scene did not need go after a couple of seconds.
        for (int i = spare.Count - 1; i >= 0; i--)
            if (frame - spare[i].Freed >= 120) { spare[i].Page.Dispose(); spare.RemoveAt(i); }
        foreach (var ((_, runtime), list) in pages)
        {
            if (runtime)
            {
                for (int i = list.Count - 1; i >= 0; i--)
                    if (frame - list[i].LastUsedFrame > EvictAfterFrames) { Drop(list[i]); list.RemoveAt(i); }
                continue;
            }
            for (int i = list.Count - 1; i >= 0; i--)
            {
                var page = list[i];
                page.Keys.RemoveAll(Forgotten);
                if (page.Keys.Count == 0) { page.Dispose(); list.RemoveAt(i); }
            }
            if (mayDraw && device.GetRenderTargets().Length == 0) Repack(list);
        }
        // A runtime picture the game has let go of cannot be drawn again: its slots go.
        goneRuntime.Clear();
        foreach (var (id, pixels) in runtimePixels)
            if (!pixels.TryGetTarget(out _)) goneRuntime.Add(id);
        foreach (var id in goneRuntime)
        {
            runtimePixels.Remove(id);
            ForgetSlots(id);
        }
        abandoned.Clear();
        foreach (var (key, at) in preparedAt)
            if (frame - at > 120 && (!aside.TryGetValue(key, out var job) || job.IsCompleted)) abandoned.Add(key);
        foreach (var key in abandoned)
        {
            preparedAt.Remove(key);
            if (aside.Remove(key, out var job) && job.IsCompletedSuccessfully) job.Result.Dispose();
        }
    }

    bool Forgotten((int Sprite, Material Material, float Scale) key)
    {
        if (frame - entries[key].LastUsed <= EvictAfterFrames) return false;
        entries.Remove(key);
        return true;
    }

    // The pixels a picture takes on a page, its gap included.
    long Area((int, Material, float) key) => entries[key].Slot!.Value.Pixels is var r ? (long)(r.Width + 2 * Shelves.Gap) * (r.Height + 2 * Shelves.Gap) : 0;

    /// <summary>
    /// Moves the pictures of pages they fill less than half of onto one new page, the smallest that holds them, when
    /// that gives back at least a quarter of a page's pixels: the emptiest of those pages first, each whole, as many
    /// as the new page holds, the tallest pictures first. The device copies them, so nothing is rasterised again, and
    /// the pages emptied go. One page is made at a time, and what is left sparse waits for the next round: a page
    /// disposed of lives on in the graphics driver until the frames after, and making every new page at once held
    /// them all beside every old one.
    /// </summary>
    void Repack(List<AtlasPage> list)
    {
        var sparse = list.Where(p => p.Size <= PageSize && 2 * Used(p) < (long)p.Size * p.Size).OrderBy(Used).ToList();
        if (sparse.Count == 0) return;
        var emptied = new List<AtlasPage>();
        var moving = new List<(int, Material, float)>();
        (int Size, Shelves Shelves, List<(int Index, XnaRect Rect)> Placed)? packed = null;
        foreach (var page in sparse)
        {
            var with = moving.Concat(page.Keys).OrderByDescending(k => entries[k].Slot!.Value.Pixels.Height).ToList();
            if (Pack(with.ConvertAll(k => (entries[k].Slot!.Value.Pixels.Width, entries[k].Slot!.Value.Pixels.Height))) is not { } fits) continue;
            (moving, packed) = (with, fits);
            emptied.Add(page);
        }
        if (packed is not var (size, shelves, placed)) return;
        long before = emptied.Sum(p => (long)p.Size * p.Size);
        if (before - (long)size * size < (long)PageSize * PageSize / 4) return;

        var pp = device.PresentationParameters;
        var (usage, viewport, depth) = (pp.RenderTargetUsage, device.Viewport, device.DepthStencilState);
        // Going back to the back buffer would otherwise clear it.
        pp.RenderTargetUsage = RenderTargetUsage.PreserveContents;
        mover ??= new SpriteBatch(device);
        var target = new AtlasPage(device, size, drawnInto: true, shelves) { LastUsedFrame = frame };
        PagesMade++;
        try
        {
            device.SetRenderTarget((RenderTarget2D)target.Texture);
            device.Clear(Microsoft.Xna.Framework.Color.Transparent);
            mover.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
            foreach (var (index, rect) in placed)
            {
                var key = moving[index];
                var e = entries[key];
                mover.Draw(e.Slot!.Value.Texture, rect, e.Slot.Value.Pixels, Microsoft.Xna.Framework.Color.White);
                e.Page = target;
                e.Slot = new AtlasSlot(target.Texture, rect);
                target.Keys.Add(key);
            }
            mover.End();
            list.Add(target);
        }
        finally
        {
            device.SetRenderTarget(null);
            (pp.RenderTargetUsage, device.Viewport, device.DepthStencilState) = (usage, viewport, depth);
        }
        foreach (var page in emptied)
        {
            list.Remove(page);
            page.Dispose();
        }
    }

    long Used(AtlasPage page) => page.Keys.Sum(Area);

    /// <summary>
    /// The smallest page (from 256 pixels up to a full page) that holds pictures of these sizes, in this order, on
    /// shelves, with where each lies; null when not even a full page holds them.
    /// </summary>
    internal static (int Size, Shelves Shelves, List<(int Index, XnaRect Rect)> Placed)? Pack(List<(int W, int H)> sizes)
    {
        for (int size = 256; size <= PageSize; size *= 2)
        {
            var shelves = new Shelves(size);
            var placed = new List<(int, XnaRect)>(sizes.Count);
            for (int i = 0; i < sizes.Count && shelves.TryPlace(sizes[i].W, sizes[i].H, out var r); i++) placed.Add((i, r));
            if (placed.Count == sizes.Count) return (size, shelves, placed);
        }
        return null;
    }

    /// <summary>
    /// Forgets every packaged picture and drops its page: called when a new scene has been built (behind a scene
    /// change's black fade), before its first frame, as the scene left behind will not be drawn again. Kept, its
    /// pictures stood beside the new scene's for half a minute, and a change of scene held both scenes' pages at once.
    /// The new scene's first frames, still black, rasterise what they draw; the screenshots' pages stay. Full pages
    /// are cleared and kept for the new scene's pictures.
    /// </summary>
    public void ForgetScene()
    {
        foreach (var ((_, runtime), list) in pages)
        {
            if (runtime) continue;
            foreach (var page in list)
            {
                foreach (var key in page.Keys) entries.Remove(key);
                if (page.Size == PageSize)
                {
                    page.Clear();
                    spare.Add((page, frame));
                }
                else page.Dispose();
            }
            list.Clear();
        }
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
            if (!runtimePixels.TryGetValue(sprite.Id, out var known) || !known.TryGetTarget(out var was) || !ReferenceEquals(was, pixels))
            {
                if (known is not null) ForgetSlots(sprite.Id);
                runtimePixels[sprite.Id] = new WeakReference<CapturedImage>(pixels);
            }
        }
        var key = (sprite.Id, material, scale);
        if (entries.TryGetValue(key, out var e))
        {
            if (e.Page is not null) e.Page.LastUsedFrame = frame;
            e.LastUsed = frame;
            return e.Slot;
        }
        if (WithTexts(sprite) && texts!.TryGetPicture(key, out var kept)) return kept;
        return Add(sprite, material, scale, key);
    }

    /// <summary>
    /// Whether the sprite can be got at this scale without rasterising it in this frame. A large packaged picture not
    /// yet on a page starts rasterising on a worker and is ready once that has finished; smaller ones and runtime
    /// pictures are always ready (they cost little).
    /// </summary>
    public bool Prepare(Sprite sprite, Material material, float scale)
    {
        if (sprite.Pixels is not null || Has(sprite, material, scale)) return true;
        if (sprite.Size.X * scale * sprite.Size.Y * scale < AsidePixels) return true;
        var key = (sprite.Id, material, scale);
        if (aside.TryGetValue(key, out var job)) return job.IsCompleted;
        preparedAt[key] = frame;
        aside[key] = Task.Run(() =>
        {
            lock (asideRasterizer) return asideRasterizer.Render(sprite, scale);
        });
        return false;
    }

    /// <summary>
    /// Raster pixels rasterised together at most: each picture's bitmap waits until the frame reaches it, beside the
    /// pages, and a scene's first frame rasterising all its pictures at once held them all (two hundred megabytes
    /// for a moment). The rest are rasterised together when the frame has drawn its way to them.
    /// </summary>
    public const long TogetherPixels = 4L << 20;
    long wantedPixels;

    /// <summary>Threads that rasterise a frame's pictures together, the frame's own among them.</summary>
    public static int CrewSize => Math.Clamp(Environment.ProcessorCount - 1, 1, 4);

    /// <summary>
    /// Notes a packaged picture the frame is about to draw at full opacity, for <see cref="RasteriseTogether"/>;
    /// what is on a page already, or on the worker, is left out. False once the pictures noted hold
    /// <see cref="TogetherPixels"/>: the rest wait for the next time.
    /// </summary>
    public bool Want(Sprite sprite, Material material, float scale)
    {
        if (sprite.Pixels is not null || Has(sprite, material, scale)) return true;
        var key = (sprite.Id, material, scale);
        if (aside.ContainsKey(key) || wanted.Contains(key)) return true;
        wanted.Add(key);
        wantedSprites.Add(sprite);
        wantedPixels += (long)MathF.Ceiling(sprite.Size.X * scale) * (long)MathF.Ceiling(sprite.Size.Y * scale);
        return wantedPixels < TogetherPixels;
    }

    /// <summary>Whether the picture is rasterised (or being rasterised) off the frame, waiting for it.</summary>
    public bool IsAside(Sprite sprite, Material material, float scale) => aside.ContainsKey((sprite.Id, material, scale));

    /// <summary>
    /// Rasterises the pictures wanted, several at once on <see cref="CrewSize"/> threads: a window opening on a list
    /// of rows needs a dozen pictures in its first frame, each a few milliseconds. They wait aside for the frame's
    /// <see cref="Get"/>; one that fails is left to it, which reports it. What the frame did not take is dropped at
    /// <see cref="EndFrame"/>.
    /// </summary>
    public void RasteriseTogether()
    {
        int n = wanted.Count;
        if (n >= 2 && CrewSize > 1)
        {
            var bitmaps = new SkiaSharp.SKBitmap?[n];
            Parallel.For(0, n, new ParallelOptions { MaxDegreeOfParallelism = CrewSize },
                () => crew.TryTake(out var r) ? r : new SvgRasterizer(assets, keptFiles: 4),
                (i, _, r) =>
                {
                    try { bitmaps[i] = r.Render(wantedSprites[i], wanted[i].Scale); }
                    catch (Exception e) when (e is IOException or InvalidDataException or System.Xml.XmlException or FormatException) { }
                    return r;
                },
                crew.Add);
            long waiting = 0;
            for (int i = 0; i < n; i++)
            {
                if (bitmaps[i] is not { } b) continue;
                aside[wanted[i]] = Task.FromResult(b);
                together.Add(wanted[i]);
                waiting += (long)b.Width * b.Height;
            }
            MostPixelsTogether = Math.Max(MostPixelsTogether, waiting);
        }
        wanted.Clear();
        wantedSprites.Clear();
        wantedPixels = 0;
    }

    /// <summary>The most raster pixels rasterised together at once so far.</summary>
    internal long MostPixelsTogether { get; private set; }

    /// <summary>Pictures rasterised off the frame and not yet taken onto a page.</summary>
    internal int WaitingAside => aside.Count;

    /// <summary>Called after a frame is drawn: pictures rasterised together that it did not take are let go.</summary>
    public void EndFrame()
    {
        foreach (var key in together)
            if (aside.Remove(key, out var job)) job.Result.Dispose();
        together.Clear();
        wanted.Clear();
        wantedSprites.Clear();
        wantedPixels = 0;
    }

    AtlasSlot? Add(Sprite sprite, Material material, float scale, (int, Material, float) key)
    {
        SkiaSharp.SKBitmap bitmap;
        Rasterised++;
        try { bitmap = sprite.Pixels is { } pixels ? Premultiplied(pixels) : Rasterise(sprite, scale, key); }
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
            var (page, rect) = Place(material, sprite.Pixels is not null, bitmap.Width, bitmap.Height);
            page.Upload(rect, bitmap);
            page.Keys.Add(key);
            page.LastUsedFrame = frame;
            var slot = new AtlasSlot(page.Texture, rect);
            entries[key] = new Entry(page, slot) { LastUsed = frame };
            return slot;
        }
    }

    /// <summary>The picture rasterised aside, waited for if it is still on the worker; else rasterised here.</summary>
    SkiaSharp.SKBitmap Rasterise(Sprite sprite, float scale, (int, Material, float) key)
    {
        return aside.Remove(key, out var job) ? job.GetAwaiter().GetResult() : rasterizer.Render(sprite, scale);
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

    (AtlasPage, Microsoft.Xna.Framework.Rectangle) Place(Material material, bool runtime, int w, int h)
    {
        if (!pages.TryGetValue((material, runtime), out var list)) pages[(material, runtime)] = list = [];
        foreach (var p in list)
            if (p.TryPlace(w, h, out var r)) return (p, r);
        // A picture larger than a page gets a page of its own size; a runtime picture (a screenshot, seldom more
        // than one at a time) one about its own size.
        int side = Math.Max(w, h) + 2;
        AtlasPage page;
        if (!runtime && side <= PageSize && spare.Count > 0) page = TakeSpare();
        else
        {
            page = new AtlasPage(device, runtime ? Math.Max(512, side) : Math.Max(PageSize, side));
            PagesMade++;
        }
        list.Add(page);
        page.TryPlace(w, h, out var rect);
        return (page, rect);
    }

    AtlasPage TakeSpare()
    {
        var page = spare[^1].Page;
        spare.RemoveAt(spare.Count - 1);
        page.LastUsedFrame = frame;
        return page;
    }

    void Drop(AtlasPage page)
    {
        foreach (var k in page.Keys) entries.Remove(k);
        page.Dispose();
    }

    public void Dispose()
    {
        // A job still on the worker owns its bitmap until it ends; the pages go now.
        foreach (var job in aside.Values) job.ContinueWith(t => t.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        aside.Clear();
        foreach (var list in pages.Values) foreach (var p in list) p.Dispose();
        foreach (var (page, _) in spare) page.Dispose();
        spare.Clear();
        mover?.Dispose();
        pages.Clear();
        entries.Clear();
    }
}
