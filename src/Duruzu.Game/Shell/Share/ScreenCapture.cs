using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Ads;

namespace Duruzu.Game.Shell;

/// <summary>
/// A screenshot for sharing: the whole visible stage, its centred part of the stage's 640 : 1120 shape, and that
/// part scaled to 640 × 1120. Each capture makes its pictures anew, so a capture after a resize is never cut to an
/// older size. The scene is taken as its own camera sees it: the banner and the rectangle ad, which stand over the
/// scene rather than in it, are hidden for the frame the capture is drawn from and come back with the picture.
/// </summary>
public static class ScreenCapture
{
    public const int ShareWidth = 640, ShareHeight = 1120;

    public static void Take(World world, Action<CapturedImage?, CapturedImage?, CapturedImage?> done)
    {
        var size = world.Screen.Size;
        var region = new Vector4(-size.X / 2, -size.Y / 2, size.X / 2, size.Y / 2);
        var ads = AdManager.Instance;
        ads.HideAds();
        world.Captures.Request(new CaptureRequest(region, world.Screen.PixelsPerUnit, full =>
        {
            ads.UnhideAds();
            if (full is null) { done(null, null, null); return; }
            var clipped = GetClippedTexture(full);
            done(full, clipped, TextureExtensions.GetResized(clipped, ShareWidth, ShareHeight, null));
        }));
    }

    /// <summary>The centred part of a picture in the stage's 640 : 1120 shape; the picture itself when it has that shape.</summary>
    public static CapturedImage GetClippedTexture(CapturedImage source)
    {
        float aspect = (float)ShareHeight / ShareWidth;
        int w = source.Width, h = source.Height;
        int cw = w, ch = h;
        if (h > w * aspect) ch = (int)MathF.Round(w * aspect);
        else cw = (int)MathF.Round(h / aspect);
        if (cw == w && ch == h) return source;
        int x0 = (w - cw) / 2, y0 = (h - ch) / 2;
        var rgba = new byte[cw * ch * 4];
        for (int y = 0; y < ch; y++)
            Buffer.BlockCopy(source.Rgba, ((y0 + y) * w + x0) * 4, rgba, y * cw * 4, cw * 4);
        return new CapturedImage(cw, ch, rgba);
    }
}

public static class TextureExtensions
{
    /// <summary>
    /// The picture scaled to width × height (bilinear). <paramref name="ret"/> is reused when it already has that
    /// size, and made anew otherwise.
    /// </summary>
    public static CapturedImage GetResized(this CapturedImage texture, int width, int height, CapturedImage? ret)
    {
        if (ret is null || ret.Width != width || ret.Height != height) ret = new CapturedImage(width, height, new byte[width * height * 4]);
        var src = texture.Rgba;
        int sw = texture.Width, sh = texture.Height;
        for (int y = 0; y < height; y++)
        {
            float fy = Math.Clamp((y + 0.5f) * sh / height - 0.5f, 0, sh - 1);
            int y0 = (int)fy, y1 = Math.Min(y0 + 1, sh - 1);
            float ty = fy - y0;
            for (int x = 0; x < width; x++)
            {
                float fx = Math.Clamp((x + 0.5f) * sw / width - 0.5f, 0, sw - 1);
                int x0 = (int)fx, x1 = Math.Min(x0 + 1, sw - 1);
                float tx = fx - x0;
                for (int c = 0; c < 4; c++)
                {
                    float a = src[(y0 * sw + x0) * 4 + c] * (1 - tx) + src[(y0 * sw + x1) * 4 + c] * tx;
                    float b = src[(y1 * sw + x0) * 4 + c] * (1 - tx) + src[(y1 * sw + x1) * 4 + c] * tx;
                    ret.Rgba[(y * width + x) * 4 + c] = (byte)MathF.Round(a * (1 - ty) + b * ty);
                }
            }
        }
        return ret;
    }
}
