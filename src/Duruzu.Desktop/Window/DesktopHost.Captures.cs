using Duruzu.Desktop.Rendering;
using Duruzu.Engine.Drawing;
using Microsoft.Xna.Framework.Graphics;
using XnaRect = Microsoft.Xna.Framework.Rectangle;

namespace Duruzu.Desktop.Window;

public sealed partial class DesktopHost
{
    /// <summary>Renders the regions asked for during this frame's steps, off screen, after the frame is drawn.</summary>
    void RenderCaptures(DrawList list)
    {
        if (World.Captures.Count == 0) return;
        foreach (var request in World.Captures.Take())
            captured.Add((request, OffscreenRender.Capture(GraphicsDevice, Renderer, list, request.Region, request.PixelsPerUnit)));
        GraphicsDevice.SetRenderTarget(null);
    }

    /// <summary>Hands the pictures over on the next step, in the order they were asked for.</summary>
    void DeliverCaptures()
    {
        if (captured.Count == 0) return;
        var batch = captured.ToArray();
        captured.Clear();
        foreach (var (request, image) in batch)
        {
            try { request.Done(image); }
            catch (Exception e) { World.Report("capture", "callback", e); }
        }
    }
}

/// <summary>Draws a region of a draw list into a render target and reads it back as straight RGBA.</summary>
public static class OffscreenRender
{
    public static CapturedImage? Capture(GraphicsDevice device, Renderer renderer, DrawList list, System.Numerics.Vector4 region, float pixelsPerUnit)
    {
        int w = (int)MathF.Round((region.Z - region.X) * pixelsPerUnit), h = (int)MathF.Round((region.W - region.Y) * pixelsPerUnit);
        if (w <= 0 || h <= 0 || w > 8192 || h > 8192) return null;
        using var target = new RenderTarget2D(device, w, h, false, SurfaceFormat.Color, DepthFormat.None);
        device.SetRenderTarget(target);
        device.Viewport = new Viewport(0, 0, w, h);
        device.Clear(Microsoft.Xna.Framework.Color.Transparent);
        renderer.Draw(list, new RenderView(region, new XnaRect(0, 0, w, h), pixelsPerUnit, w, h), prepare: false);
        device.SetRenderTarget(null);
        var data = new byte[w * h * 4];
        target.GetData(data);
        Unpremultiply(data);
        return new CapturedImage(w, h, data);
    }

    /// <summary>Render targets hold premultiplied colour; pictures handed to the game are straight.</summary>
    public static void Unpremultiply(Span<byte> rgba)
    {
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            if (a is 0 or 255) continue;
            rgba[i] = (byte)Math.Min(255, rgba[i] * 255 / a);
            rgba[i + 1] = (byte)Math.Min(255, rgba[i + 1] * 255 / a);
            rgba[i + 2] = (byte)Math.Min(255, rgba[i + 2] * 255 / a);
        }
    }
}
