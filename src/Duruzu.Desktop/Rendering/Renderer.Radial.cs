using System.Numerics;
using Duruzu.Engine.Drawing;
using XnaRect = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Duruzu.Desktop.Rendering;

/// <summary>Radial fills: the part of a picture swept clockwise from 12 o'clock, drawn as a fan.</summary>
public sealed partial class Renderer
{
    void DrawRadial(in DrawItem item, in RenderView view, XnaRect scissor)
    {
        if (!TryGetSprite(item.SpriteId, out var sprite)) return;
        float ws = WorldScale(item.Transform, sprite.Size.X, sprite.Size.Y);
        if (Atlas.Get(sprite, item.Material, SpriteRasterScale(view.PixelsPerUnit, ws, sprite.Size)) is not { } slot) return;
        int n = RadialFan(item.Fill, fan, fanUv);
        var uv = AtlasUv(slot, new Vector4(0, 0, 1, 1));
        for (int k = 0; k < n; k++)
        {
            fanPx[k] = view.ToPixels(Vector2.Transform(fan[k], item.Transform));
            fanTex[k] = new XnaVector2(uv.X + fanUv[k].X * (uv.Z - uv.X), uv.Y + fanUv[k].Y * (uv.W - uv.Y));
        }
        batch.Fan(slot.Texture, scissor, Premultiplied(item.Color), fanPx.AsSpan(0, n), fanTex.AsSpan(0, n));
    }

    /// <summary>
    /// The part of the unit square (y up) swept from 12 o'clock clockwise through fill × 360°, as a fan around the
    /// centre: the centre, the top middle, the corners passed, and the point on the edge where the sweep ends.
    /// UVs are fractions from the top-left. Returns the number of points.
    /// </summary>
    internal static int RadialFan(float fill, Span<Vector2> points, Span<Vector2> uvs)
    {
        fill = Math.Clamp(fill, 0, 1);
        int n = 0;
        void Add(Vector2 p, Span<Vector2> pts, Span<Vector2> tex) { pts[n] = p; tex[n] = new Vector2(p.X, 1 - p.Y); n++; }
        Add(new Vector2(0.5f, 0.5f), points, uvs);
        Add(new Vector2(0.5f, 1), points, uvs);
        ReadOnlySpan<float> cornerTurns = [0.125f, 0.375f, 0.625f, 0.875f];
        ReadOnlySpan<Vector2> corners = [new(1, 1), new(1, 0), new(0, 0), new(0, 1)];
        for (int c = 0; c < 4; c++)
            if (cornerTurns[c] < fill) Add(corners[c], points, uvs);
        float a = fill * MathF.Tau;
        var d = new Vector2(MathF.Sin(a), MathF.Cos(a));
        Add(new Vector2(0.5f, 0.5f) + d * (0.5f / Math.Max(Math.Abs(d.X), Math.Abs(d.Y))), points, uvs);
        return n;
    }
}
