using System.Numerics;
using Duruzu.Engine.Assets;
using Duruzu.Engine.Drawing;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRect = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Duruzu.Desktop.Rendering;

/// <summary>
/// Where a draw list goes: the stage region (units: min.x, min.y, max.x, max.y) shown in a pixel rectangle of the
/// current render target, at PixelsPerUnit.
/// </summary>
public readonly record struct RenderView(Vector4 Region, XnaRect Pixels, float PixelsPerUnit, int TargetWidth, int TargetHeight)
{
    /// <summary>The whole stage in the game's area of a window or picture.</summary>
    public static RenderView Stage(Vector2 stageSize, XnaRect pixels, int targetWidth, int targetHeight) =>
        new(new Vector4(-stageSize / 2, stageSize.X / 2, stageSize.Y / 2), pixels, pixels.Width / stageSize.X, targetWidth, targetHeight);

    public XnaVector2 ToPixels(Vector2 p) =>
        new(Pixels.X + (p.X - Region.X) * PixelsPerUnit, Pixels.Y + (Region.W - p.Y) * PixelsPerUnit);
}

/// <summary>
/// Draws exactly what a draw list holds, back to front: sprites from the atlas pages, plain rectangles, radial fills,
/// labels from the text cache, clips as scissor rectangles (a cut-out as the four bands around it), then the
/// immediate layer. Only a faint piece drawn for the first time may wait a frame or two (<see cref="RasterBudget"/>),
/// or, when its picture is large, until a worker has rasterised it (<see cref="SpriteAtlas.Prepare"/>).
/// </summary>
public sealed partial class Renderer : IDisposable
{
    readonly QuadBatch batch;
    readonly IAssetSource assets;
    readonly Vector2[] fan = new Vector2[8];
    readonly Vector2[] fanUv = new Vector2[8];
    readonly XnaVector2[] fanPx = new XnaVector2[8];
    readonly XnaVector2[] fanTex = new XnaVector2[8];
    readonly XnaRect[] bands = new XnaRect[4];
    Sprite?[] spriteById = [];
    DrawList? drawing;
    PictureScales pieces;
    RasterBudget budget;
    // The piece being drawn, whether this frame has looked ahead for the pictures it lacks, and whether that look
    // stopped at the pixels rasterised together at most.
    int current;
    bool gathered, gatherCut;

    public Renderer(GraphicsDevice device, IAssetSource assets, TextRasterizer text, Duruzu.Engine.Platform.ILog log)
    {
        this.assets = assets;
        batch = new QuadBatch(device);
        Text = new TextCache(device, text);
        Atlas = new SpriteAtlas(device, assets, log, Text);
        IndexSprites();
    }

    public SpriteAtlas Atlas { get; }
    public TextCache Text { get; }

    /// <summary>When a scene has been built, before its first frame (see <see cref="SpriteAtlas.ForgetScene"/>).</summary>
    public void SceneLoaded() => Atlas.ForgetScene();
    public int DrawCalls => batch.DrawCalls;

    void IndexSprites()
    {
        int max = -1;
        foreach (var s in assets.Sprites) max = Math.Max(max, s.Id);
        spriteById = new Sprite?[max + 1];
        foreach (var s in assets.Sprites) spriteById[s.Id] = s;
    }

    /// <summary>
    /// Draws a list into the current render target through a view. A frame that rasterised nothing then prepares one
    /// of the list's upcoming pictures, when asked to (the window's frames); an off-screen capture (not asked to)
    /// prepares nothing and draws every piece, faint first draws too.
    /// </summary>
    public void Draw(DrawList list, in RenderView view, bool prepare = true)
    {
        drawing = list;
        Atlas.BeginFrame(mayDraw: prepare);
        Text.BeginFrame();
        if (prepare) budget.BeginFrame();
        else budget.BeginCapture();
        long rasterised = Atlas.Rasterised + Text.Rasterised;
        gathered = false;
        batch.Begin(view.TargetWidth, view.TargetHeight, view.Pixels);
        var items = list.Items;
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            current = i;
            var clip = list.Clips[item.Clip];
            int n = Scissors(clip, view);
            for (int b = 0; b < n; b++) DrawItem(item, view, bands[b]);
        }
        DrawImmediate(list, view);
        batch.Flush();
        if (prepare && Atlas.Rasterised + Text.Rasterised == rasterised) PrepareUpcoming(list, view);
        Atlas.EndFrame();
        drawing = null;
    }

    /// <summary>
    /// At the frame's first picture to rasterise: the pictures it lacks from there on, drawn at an opacity that does
    /// not wait, are rasterised together on several threads before it goes on (a window opening on a list of rows),
    /// as many as <see cref="SpriteAtlas.TogetherPixels"/> hold; at the first picture past those, the next as many.
    /// </summary>
    void GatherMissing(in RenderView view)
    {
        gathered = true;
        gatherCut = false;
        var list = drawing!;
        var items = list.Items;
        var scales = new PictureScales();
        for (int i = current; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (item.Kind == DrawKind.Text || !TryGetSprite(item.SpriteId, out var sprite)) continue;
            float ws = item.Kind == DrawKind.Quad ? scales.Scale(item, sprite) : WorldScale(item.Transform, sprite.Size.X, sprite.Size.Y);
            if (item.Color.A < RasterBudget.FaintAlpha && !budget.Capturing) continue;
            if (!Atlas.Want(sprite, item.Material, SpriteRasterScale(view.PixelsPerUnit, ws, sprite.Size)))
            {
                gatherCut = true;
                break;
            }
        }
        Atlas.RasteriseTogether();
    }

    /// <summary>
    /// Keeps the list's upcoming pictures and texts (a button's pressed picture, a hidden window kept ready) on their
    /// pages and rasterises the first that is missing, at the scale the piece would be drawn: one a frame, so that a
    /// screen full of buttons spreads the work. A large picture is rasterised on the worker meanwhile, and taken once
    /// it is done.
    /// </summary>
    void PrepareUpcoming(DrawList list, in RenderView view)
    {
        var scales = new PictureScales();
        long before = Atlas.Rasterised + Text.Rasterised;
        foreach (var item in list.Upcoming)
        {
            if (item.Kind == DrawKind.Text)
            {
                if (item.Label is { } label) Text.For(label, TextKeyOf(item, label, view));
            }
            else if (TryGetSprite(item.SpriteId, out var sprite))
            {
                float scale = SpriteRasterScale(view.PixelsPerUnit, scales.Scale(item, sprite), sprite.Size);
                if (Atlas.Prepare(sprite, item.Material, scale)) Atlas.Get(sprite, item.Material, scale);
            }
            if (Atlas.Rasterised + Text.Rasterised != before) return;
        }
    }

    /// <summary>A packaged picture by its catalogue index, or a runtime picture the list being drawn carries.</summary>
    bool TryGetSprite(int id, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Sprite? sprite)
    {
        if (id >= 0 && id < spriteById.Length && spriteById[id] is { } s) { sprite = s; return true; }
        sprite = null;
        return id >= 0 && drawing is not null && drawing.Pictures.TryGetValue(id, out sprite);
    }

    int Scissors(in ClipRect clip, in RenderView view)
    {
        var outer = ToPixelRect(clip.Rect, view);
        if (clip.Hole is not { } hole) { bands[0] = outer; return 1; }
        var h = ToPixelRect(hole, view);
        int n = 0;
        void Band(int x0, int y0, int x1, int y1)
        {
            var r = XnaRect.Intersect(outer, new XnaRect(x0, y0, x1 - x0, y1 - y0));
            if (r.Width > 0 && r.Height > 0) bands[n++] = r;
        }
        Band(outer.Left, outer.Top, outer.Right, h.Top);
        Band(outer.Left, h.Bottom, outer.Right, outer.Bottom);
        Band(outer.Left, h.Top, h.Left, h.Bottom);
        Band(h.Right, h.Top, outer.Right, h.Bottom);
        return n;
    }

    static XnaRect ToPixelRect(Vector4 r, in RenderView view)
    {
        var a = view.ToPixels(new Vector2(r.X, r.W));
        var b = view.ToPixels(new Vector2(r.Z, r.Y));
        float x0 = Math.Max(a.X, view.Pixels.Left), y0 = Math.Max(a.Y, view.Pixels.Top);
        float x1 = Math.Min(b.X, view.Pixels.Right), y1 = Math.Min(b.Y, view.Pixels.Bottom);
        int ix0 = (int)MathF.Round(x0), iy0 = (int)MathF.Round(y0);
        return new XnaRect(ix0, iy0, Math.Max(0, (int)MathF.Round(x1) - ix0), Math.Max(0, (int)MathF.Round(y1) - iy0));
    }

    void DrawItem(in DrawItem item, in RenderView view, XnaRect scissor)
    {
        switch (item.Kind)
        {
            case DrawKind.Quad: DrawQuad(item, view, scissor); break;
            case DrawKind.RadialQuad: DrawRadial(item, view, scissor); break;
            case DrawKind.Text: DrawText(item, view, scissor); break;
        }
    }

    static XnaColor Premultiplied(Color c)
    {
        float a = Math.Clamp(c.A, 0, 1);
        return new XnaColor(c.R * a, c.G * a, c.B * a, a);
    }

    /// <summary>Of a transform that maps the unit square, how many units one unit of the picture spans (the smaller axis).</summary>
    static float WorldScale(in Matrix3x2 t, float unitsX, float unitsY)
    {
        float sx = MathF.Sqrt(t.M11 * t.M11 + t.M12 * t.M12) / Math.Max(unitsX, 1e-3f);
        float sy = MathF.Sqrt(t.M21 * t.M21 + t.M22 * t.M22) / Math.Max(unitsY, 1e-3f);
        return Math.Min(sx, sy);
    }

    /// <summary>
    /// Pictures are rasterised at the window's scale times the least quarter octave from 1 to 4 (1, 1.19, 1.41, 1.68,
    /// 2, …) that is not smaller than the picture's own scale: a zoomed picture stays sharp, and a scaling animation
    /// does not rasterise every frame. In octaves, a picture drawn a little larger than its size (a window's pop past
    /// its rest) took four times its pixels on the pages.
    /// </summary>
    internal static float SpriteRasterScale(float pixelsPerUnit, float worldScale, Vector2 spriteSize)
    {
        float bucket = worldScale <= 1.05f ? 1 : MathF.Min(4, MathF.Pow(2, MathF.Ceiling(MathF.Log2(worldScale) * 4 - 1e-4f) / 4));
        while (bucket > 1 && Math.Max(spriteSize.X, spriteSize.Y) * pixelsPerUnit * bucket > 4096) bucket = Math.Max(1, bucket / 2);
        return pixelsPerUnit * bucket;
    }

    /// <summary>Text follows its own scale more closely, in quarter octaves, exactly at rest (scale 1).</summary>
    internal static float TextScaleStep(float worldScale)
    {
        if (worldScale is > 0.985f and < 1.015f) return 1;
        var s = MathF.Pow(2, MathF.Ceiling(MathF.Log2(Math.Max(worldScale, 1f / 16)) * 4) / 4);
        return Math.Min(s, 8);
    }

    void DrawQuad(in DrawItem item, in RenderView view, XnaRect scissor)
    {
        var color = Premultiplied(item.Color);
        Texture2D tex;
        Vector4 uv;
        if (!TryGetSprite(item.SpriteId, out var sprite))
        {
            tex = batch.White;
            uv = new Vector4(0, 0, 1, 1);
        }
        else
        {
            float scale = SpriteRasterScale(view.PixelsPerUnit, pieces.Scale(item, sprite), sprite.Size);
            // A faint first draw of a large picture waits while a worker rasterises it (a window's fade gives it the
            // frames); a smaller one waits only once the frame has spent its share.
            if (item.Color.A < RasterBudget.FaintAlpha && !Atlas.Has(sprite, item.Material, scale)
                && (!budget.Capturing && !Atlas.Prepare(sprite, item.Material, scale) || budget.Postpones(item.Color.A))) return;
            long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
            if ((!gathered || gatherCut && !Atlas.IsAside(sprite, item.Material, scale)) && !Atlas.Has(sprite, item.Material, scale)) GatherMissing(view);
            var got = Atlas.Get(sprite, item.Material, scale);
            budget.Since(t0);
            if (got is not { } slot) return;
            tex = slot.Texture;
            uv = AtlasUv(slot, item.Uv);
        }
        var t = item.Transform;
        batch.Quad(tex, scissor, color,
            view.ToPixels(Vector2.Transform(new Vector2(0, 0), t)), view.ToPixels(Vector2.Transform(new Vector2(1, 0), t)),
            view.ToPixels(Vector2.Transform(new Vector2(1, 1), t)), view.ToPixels(Vector2.Transform(new Vector2(0, 1), t)),
            new XnaVector2(uv.X, uv.W), new XnaVector2(uv.Z, uv.W), new XnaVector2(uv.Z, uv.Y), new XnaVector2(uv.X, uv.Y));
    }

    /// <summary>The item's picture fractions (from the top-left) as texture coordinates of its atlas slot.</summary>
    static Vector4 AtlasUv(in AtlasSlot slot, Vector4 uv)
    {
        float w = slot.Texture.Width, h = slot.Texture.Height;
        var r = slot.Pixels;
        return new Vector4((r.X + uv.X * r.Width) / w, (r.Y + uv.Y * r.Height) / h, (r.X + uv.Z * r.Width) / w, (r.Y + uv.W * r.Height) / h);
    }

    void DrawText(in DrawItem item, in RenderView view, XnaRect scissor)
    {
        if (item.Label is not { } label) return;
        var t = item.Transform;
        var key = TextKeyOf(item, label, view);
        if (item.Color.A < RasterBudget.FaintAlpha && !Text.Has(label) && budget.Postpones(item.Color.A)) return;
        long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
        var slot = Text.For(label, key);
        budget.Since(t0);
        DrawTextQuad(slot, key, t, item.Color.A, view, scissor);
    }

    /// <summary>What a label's text is rasterised as, drawn as this piece.</summary>
    static TextKey TextKeyOf(in DrawItem item, Label label, in RenderView view)
    {
        var box = label.Rect.Size;
        float pixelScale = view.PixelsPerUnit * TextScaleStep(WorldScale(item.Transform, box.X, box.Y));
        // The label's colour is in the picture with full opacity; its opacity goes through the vertex colour, so a
        // fade does not rasterise again.
        var style = label.Style;
        style = style with { Color = style.Color with { A = 1 } };
        return new TextKey(label.Text, style, box, label.Wrap, item.TextScale, pixelScale);
    }

    void DrawTextQuad(in AtlasSlot slot, in TextKey key, in Matrix3x2 t, float alpha, in RenderView view, XnaRect scissor)
    {
        float pad = TextRasterizer.Padding(key.Style);
        var box = key.Box;
        float px = pad / Math.Max(box.X, 1e-3f), py = pad / Math.Max(box.Y, 1e-3f);
        // The text's picture starts at its slot's corner and spans its box and padding at the pixel scale (the slot is
        // rounded up to whole pixels).
        float tw = slot.Texture.Width, th = slot.Texture.Height;
        float u0 = slot.Pixels.X / tw, v0 = slot.Pixels.Y / th;
        float u1 = u0 + (box.X + 2 * pad) * key.PixelScale / tw, v1 = v0 + (box.Y + 2 * pad) * key.PixelScale / th;
        var a = Math.Clamp(alpha, 0, 1);
        batch.Quad(slot.Texture, scissor, new XnaColor(a, a, a, a),
            view.ToPixels(Vector2.Transform(new Vector2(-px, -py), t)), view.ToPixels(Vector2.Transform(new Vector2(1 + px, -py), t)),
            view.ToPixels(Vector2.Transform(new Vector2(1 + px, 1 + py), t)), view.ToPixels(Vector2.Transform(new Vector2(-px, 1 + py), t)),
            new XnaVector2(u0, v1), new XnaVector2(u1, v1), new XnaVector2(u1, v0), new XnaVector2(u0, v0));
    }

    void DrawImmediate(DrawList list, in RenderView view)
    {
        var tint = list.ImmediateTint;
        var full = view.Pixels;
        foreach (var (rect, color, text) in list.Immediate)
        {
            var c = color * tint;
            if (text is null)
            {
                var m = Matrix3x2.CreateScale(rect.Z - rect.X, rect.W - rect.Y) * Matrix3x2.CreateTranslation(rect.X, rect.Y);
                DrawQuad(new DrawItem { Kind = DrawKind.Quad, SpriteId = -1, Transform = m, Uv = new Vector4(0, 0, 1, 1), Color = c }, view, full);
                continue;
            }
            var box = new Vector2(rect.Z - rect.X, rect.W - rect.Y);
            var style = TextStyle.Default with { Size = 18, Color = c with { A = 1 }, Align = TextAlign.UpperLeft };
            var key = new TextKey(text, style, box, true, 1, view.PixelsPerUnit);
            var t = Matrix3x2.CreateScale(box) * Matrix3x2.CreateTranslation(rect.X, rect.Y);
            DrawTextQuad(Text.For(key), key, t, c.A, view, full);
        }
    }

    public void Dispose()
    {
        batch.Dispose();
        Atlas.Dispose();
        Text.Dispose();
    }
}
