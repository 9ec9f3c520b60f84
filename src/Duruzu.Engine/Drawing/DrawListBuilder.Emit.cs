/*
 * Turns drawables into the DrawItems of the current target list. Each drawable's Emit calls one of
 * the Add methods here, which folds the inherited opacity into the colour, drops what is fully
 * transparent and appends quads, radial quads or text. Build and EmitReady must set target first,
 * and EmitReady points it at a separate list, so these methods write only through target. Items
 * are drawn in the order they are appended.
 */
using System.Numerics;
using Duruzu.Engine.Assets;

namespace Duruzu.Engine.Drawing;

/// <summary>Turns each drawable into quads and text items.</summary>
public sealed partial class DrawListBuilder
{
    // ---------------------------------------------------------------- emitters

    internal void AddHitOnly(HitBox box, int clip) { }

    /// <summary>
    /// Vectors multiply from the left, so the unit square is scaled first, then moved to lo, then
    /// placed in the world. With size (100, 50) and lo (-50, -25), corner (1, 1) lands on (50, 25)
    /// in local units.
    /// </summary>
    static Matrix3x2 QuadTransform(Vector2 lo, Vector2 size, in Matrix3x2 world) =>
        Matrix3x2.CreateScale(size) * Matrix3x2.CreateTranslation(lo) * world;

    internal void AddSprite(Drawable src, Sprite sprite, in Matrix3x2 world, Vector2 lo, Vector2 size, bool flipX, bool flipY,
        bool sliced, Color color, float alpha, Material material, int clip)
    {
        var c = color.WithAlpha(color.A * alpha);
        if (c.A <= 0) return;
        Note(sprite);
        if (sliced && sprite.Border != Vector4.Zero) { AddSliced(sprite, world, lo, size, c, material, clip); return; }
        // Swapping the two u or v ends mirrors the picture while the quad keeps its place: flipX
        // alone gives (1, 0, 0, 1).
        var uv = new Vector4(flipX ? 1 : 0, flipY ? 1 : 0, flipX ? 0 : 1, flipY ? 0 : 1);
        Quad(sprite.Id, QuadTransform(lo, size, world), uv, c, material, clip);
    }

    /// <summary>
    /// Records a picture made from pixels so the renderer can find it by id. Drawing it again just
    /// overwrites the same entry.
    /// </summary>
    void Note(Sprite sprite)
    {
        if (sprite.Pixels is not null) target!.Pictures[sprite.Id] = sprite;
    }

    void Quad(int spriteId, in Matrix3x2 t, Vector4 uv, Color c, Material material, int clip) =>
        target!.Add(new DrawItem { Kind = DrawKind.Quad, SpriteId = spriteId, Transform = t, Uv = uv, Color = c, Material = material, Clip = (short)clip });

    void AddSliced(Sprite s, in Matrix3x2 world, Vector2 lo, Vector2 size, Color c, Material m, int clip)
    {
        // Borders: left, top, right, bottom, in units; shrunk evenly when the box is smaller than both borders.
        float l = s.Border.X, t = s.Border.Y, r = s.Border.Z, b = s.Border.W;
        // Borders of 20 and 20 in a box 30 wide give kx = 0.75, so each is drawn 15 wide and the
        // middle column vanishes. The picture's own cuts below stay unscaled, so the corners are
        // squeezed, not cropped.
        float kx = l + r > size.X && l + r > 0 ? size.X / (l + r) : 1, ky = t + b > size.Y && t + b > 0 ? size.Y / (t + b) : 1;
        Span<float> xs = [0, l * kx, size.X - r * kx, size.X];
        Span<float> ys = [0, b * ky, size.Y - t * ky, size.Y];
        Span<float> us = [0, l / s.Size.X, 1 - r / s.Size.X, 1];
        // Runs from 1 down to 0 because v counts from the picture's top while ys climbs from the
        // bottom. That is why a patch takes vs[yi + 1] as its upper edge.
        Span<float> vs = [1, 1 - b / s.Size.Y, t / s.Size.Y, 0];
        for (int yi = 0; yi < 3; yi++)
            for (int xi = 0; xi < 3; xi++)
            {
                float w = xs[xi + 1] - xs[xi], h = ys[yi + 1] - ys[yi];
                // A zero border or a squeezed-out middle leaves empty patches, which add no item.
                if (w <= 0 || h <= 0) continue;
                Quad(s.Id, QuadTransform(lo + new Vector2(xs[xi], ys[yi]), new Vector2(w, h), world),
                    new Vector4(us[xi], vs[yi + 1], us[xi + 1], vs[yi]), c, m, clip);
            }
    }

    internal void AddImage(Image img, Sprite? sprite, float alpha, int clip)
    {
        var ic = img.Color * img.StateTint;
        var c = ic.WithAlpha(ic.A * alpha);
        if (c.A <= 0) return;
        var (lo, hi) = img.Rect.LocalBounds;
        var size = hi - lo;
        var world = img.Node.WorldMatrix;
        if (sprite is null) { Quad(-1, QuadTransform(lo, size, world), new Vector4(0, 0, 1, 1), c, img.Material, clip); return; }
        Note(sprite);
        // Marks where this image's pieces start, so that the code below can tell whether anything
        // was emitted and copy the first piece.
        int first = target!.Count;
        EmitImage(img, sprite, world, lo, size, c, clip);
        if (img.NextSprite is { } next && target.Count > first && this.world.Sprites.Find(next) is { } upcoming)
        {
            Note(upcoming);
            // The copy keeps the first piece's place, uv, colour and clip and changes only the
            // picture. A radial piece becomes a plain quad.
            target.Upcoming.Add(target.items[first] with { SpriteId = upcoming.Id, Kind = DrawKind.Quad });
        }
    }

    void EmitImage(Image img, Sprite sprite, in Matrix3x2 world, Vector2 lo, Vector2 size, Color c, int clip)
    {
        if (img.PreserveAspect && img.Type == ImageType.Simple)
        {
            // The smaller ratio fits both sides: a 50 by 50 sprite in a 200 by 100 box gets k = 2,
            // is drawn 100 by 100 and moves 50 to the right to stay centred.
            float k = Math.Min(size.X / sprite.Size.X, size.Y / sprite.Size.Y);
            var fit = sprite.Size * k;
            lo += (size - fit) / 2;
            size = fit;
        }
        switch (img.Type)
        {
            case ImageType.Sliced:
                AddSliced(sprite, world, lo, size, c, img.Material, clip);
                break;
            case ImageType.Filled when img.FillMethod == FillMethod.Radial360:
                // Returning without an item also keeps AddImage from adding an upcoming piece.
                if (img.FillAmount <= 0) return;
                target!.Add(new DrawItem
                {
                    Kind = DrawKind.RadialQuad,
                    SpriteId = sprite.Id,
                    Transform = QuadTransform(lo, size, world),
                    Uv = new Vector4(0, 0, 1, 1),
                    Color = c,
                    Material = img.Material,
                    Clip = (short)clip,
                    Fill = Math.Clamp(img.FillAmount, 0, 1),
                });
                break;
            case ImageType.Filled:
                float f = Math.Clamp(img.FillAmount, 0, 1);
                if (f <= 0) return;
                Vector4 uv;
                if (img.FillMethod == FillMethod.Horizontal)
                {
                    float w = size.X * f;
                    // Quad and uv are cut by the same fraction, so the picture is revealed, not
                    // stretched. At f = 0.25 and width 200, a fill from the end is 50 wide, starts
                    // 150 further right and shows u from 0.75 to 1.
                    if (img.FillFromEnd) { lo.X += size.X - w; uv = new Vector4(1 - f, 0, 1, 1); } else uv = new Vector4(0, 0, f, 1);
                    size.X = w;
                }
                else
                {
                    float h = size.Y * f;
                    // With v counted from the top, a fill growing from the bottom shows the last f
                    // of the picture, 1 - f to 1.
                    if (img.FillFromEnd) { lo.Y += size.Y - h; uv = new Vector4(0, 0, 1, f); } else uv = new Vector4(0, 1 - f, 1, 1);
                    size.Y = h;
                }
                Quad(sprite.Id, QuadTransform(lo, size, world), uv, c, img.Material, clip);
                break;
            default:
                Quad(sprite.Id, QuadTransform(lo, size, world), new Vector4(0, 0, 1, 1), c, img.Material, clip);
                break;
        }
    }

    /// <summary>
    /// The item keeps the label's whole rectangle and carries the shrink factor apart in TextScale.
    /// FitScale may measure the text several times, so it is reached only after the transparency
    /// check.
    /// </summary>
    internal void AddLabel(Label label, float alpha, int clip)
    {
        var lc = label.Color * label.StateTint;
        var c = lc.WithAlpha(lc.A * alpha);
        if (c.A <= 0) return;
        var (lo, hi) = label.Rect.LocalBounds;
        target!.Add(new DrawItem
        {
            Kind = DrawKind.Text,
            SpriteId = -1,
            Transform = QuadTransform(lo, hi - lo, label.Node.WorldMatrix),
            Uv = new Vector4(0, 0, 1, 1),
            Color = c,
            Clip = (short)clip,
            Label = label,
            TextScale = label.FitScale(),
        });
    }
}
