using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;

namespace Duruzu.Game.Services;

public static partial class ScreenCaptureUtil
{
    /// <summary>A layout rectangle in screen pixels of a camera's picture, origin at the top left: (x, y, width, height).</summary>
    public static Vector4 ConvertRectOnScreen(Node rectangle, CaptureCamera? camera = null)
    {
        camera ??= CaptureCamera.Main(rectangle.World);
        if (rectangle.Get<UiRect>() is not { } rect)
        {
            rectangle.World.Log.Error(LOG_TAG + "ConvertRectOnScreen() @ レイアウト矩形がありません。");
            return Vector4.Zero;
        }
        var (lo, hi) = rect.LocalBounds;
        var tl = ToScreen(rectangle.LocalToWorld(new Vector2(lo.X, hi.Y)), camera);
        var br = ToScreen(rectangle.LocalToWorld(new Vector2(hi.X, lo.Y)), camera);
        return new Vector4(tl.X, camera.PixelHeight - tl.Y, br.X - tl.X, tl.Y - br.Y);
    }

    /// <summary>A world point as a screen point with the origin at the bottom left.</summary>
    static Vector2 ToScreen(Vector2 world, CaptureCamera camera) =>
        new((world.X - camera.Region.X) * camera.PixelsPerUnit, (world.Y - camera.Region.Y) * camera.PixelsPerUnit);

    /// <summary>The part of a screen picture that a layout rectangle covers.</summary>
    public static CapturedImage Clip(CapturedImage texture, Node rectangle, CaptureCamera? camera = null)
    {
        var r = ConvertRectOnScreen(rectangle, camera);
        int w = Math.Max(0, (int)r.Z), h = Math.Max(0, (int)r.W);
        int x0 = (int)r.X, top = (int)r.Y;
        var rgba = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int sx = x0 + x, sy = top + y;
                if (sx < 0 || sy < 0 || sx >= texture.Width || sy >= texture.Height) continue;
                Array.Copy(texture.Rgba, (sy * texture.Width + sx) * 4, rgba, (y * w + x) * 4, 4);
            }
        return new CapturedImage(w, h, rgba);
    }
}
