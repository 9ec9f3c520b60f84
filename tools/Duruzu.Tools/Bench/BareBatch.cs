using System.Diagnostics;
using System.Numerics;
using Duruzu.Desktop.Rendering;
using Duruzu.Engine.Assets;
using Duruzu.Engine.Drawing;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRect = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Duruzu.Tools.Bench;

/// <summary>
/// The yardstick for a whole frame: a bare SpriteBatch drawing the frame's picture quads (the same atlas slot, corner,
/// turn and size in pixels) with nothing else, cleared and presented as a frame is.
/// </summary>
sealed class BareBatch(GraphicsDevice device, Renderer renderer, IEnumerable<Sprite> sprites) : IDisposable
{
    readonly record struct Quad(Texture2D Texture, XnaVector2 Position, XnaRect Source, float Rotation, XnaVector2 Scale);

    readonly SpriteBatch batch = new(device);
    readonly List<Quad> quads = [];
    readonly Dictionary<int, Sprite> byId = sprites.ToDictionary(s => s.Id);

    public int Quads => quads.Count;

    /// <summary>Takes the picture quads of a draw list as the next frames' content.</summary>
    public void Take(DrawList list, in RenderView view)
    {
        quads.Clear();
        foreach (var item in list.Items)
        {
            if (item.Kind != DrawKind.Quad || !byId.TryGetValue(item.SpriteId, out var sprite)) continue;
            if (renderer.Atlas.Get(sprite, item.Material, view.PixelsPerUnit) is not { } slot) continue;
            var t = item.Transform;
            var topLeft = view.ToPixels(Vector2.Transform(new Vector2(0, 1), t));
            float width = MathF.Sqrt(t.M11 * t.M11 + t.M12 * t.M12) * view.PixelsPerUnit;
            float height = MathF.Sqrt(t.M21 * t.M21 + t.M22 * t.M22) * view.PixelsPerUnit;
            quads.Add(new Quad(slot.Texture, topLeft, slot.Pixels, -MathF.Atan2(t.M12, t.M11),
                new XnaVector2(width / slot.Pixels.Width, height / slot.Pixels.Height)));
        }
    }

    /// <summary>One frame of the quads taken; milliseconds from the clear to the present.</summary>
    public double Frame()
    {
        long t0 = Stopwatch.GetTimestamp();
        device.SetRenderTarget(null);
        device.Clear(XnaColor.Black);
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        foreach (var q in quads)
            batch.Draw(q.Texture, q.Position, q.Source, XnaColor.White, q.Rotation, XnaVector2.Zero, q.Scale, SpriteEffects.None, 0);
        batch.End();
        device.Present();
        return Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
    }

    public void Dispose() => batch.Dispose();
}
