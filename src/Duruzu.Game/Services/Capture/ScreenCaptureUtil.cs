using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Ads;
using Duruzu.Game.Shell;

namespace Duruzu.Game.Services;

/// <summary>A view to capture: a region of the stage (min x, min y, max x, max y in units) at a number of pixels per unit.</summary>
public sealed record CaptureCamera(Vector4 Region, float PixelsPerUnit)
{
    public int PixelWidth => (int)MathF.Round((Region.Z - Region.X) * PixelsPerUnit);
    public int PixelHeight => (int)MathF.Round((Region.W - Region.Y) * PixelsPerUnit);

    /// <summary>The whole screen as the player sees it.</summary>
    public static CaptureCamera Main(World world)
    {
        var size = world.Screen.Size;
        return new CaptureCamera(new Vector4(-size.X / 2, -size.Y / 2, size.X / 2, size.Y / 2), world.Screen.PixelsPerUnit);
    }
}

/// <summary>Screenshots with chosen objects hidden or shown for that one frame, and resizing and clipping of pictures.</summary>
public static partial class ScreenCaptureUtil
{
    public const string LOG_TAG = "[ScreenCaptureUtil]: ";

    public static void Capture(Action<CapturedImage?> callback, IReadOnlyList<Node>? hide, IReadOnlyList<Node>? show) =>
        Capture(callback, CaptureCamera.Main(World.Current), hide, show);

    public static void Capture(Action<CapturedImage?> callback, CaptureCamera camera, IReadOnlyList<Node>? hide, IReadOnlyList<Node>? show) =>
        MainEngine.Instance.StartRoutine(CaptureStep(callback, camera, hide ?? [], show ?? []));

    static IEnumerator<object?> CaptureStep(Action<CapturedImage?> callback, CaptureCamera camera, IReadOnlyList<Node> hide, IReadOnlyList<Node> show)
    {
        yield return Wait.EndOfFrame;
        var recorded = hide.Concat(show).Select(n => (Node: n, Was: n.ActiveSelf)).ToList();
        foreach (var n in hide) if (n.ActiveSelf) n.SetActive(false);
        foreach (var n in show) if (!n.ActiveSelf) n.SetActive(true);
        // The ads stand over the scene, not in it: no picture of the game carries one.
        var ads = AdManager.Instance;
        ads.HideAds();
        CapturedImage? taken = null;
        bool done = false;
        World.Current.Captures.Request(new CaptureRequest(camera.Region, camera.PixelsPerUnit, image =>
        {
            taken = image is null ? null : Opaque(image);
            done = true;
        }));
        while (!done) yield return null;
        ads.UnhideAds();
        foreach (var (node, was) in recorded) if (!node.IsDestroyed) node.SetActive(was);
        callback(taken);
    }

    /// <summary>The 24-bit form: every pixel fully opaque.</summary>
    static CapturedImage Opaque(CapturedImage image)
    {
        var rgba = (byte[])image.Rgba.Clone();
        for (int i = 3; i < rgba.Length; i += 4) rgba[i] = 255;
        return image with { Rgba = rgba };
    }

    public static (int Width, int Height) CalcResizeSize(int tw, int th, int sw, int sh, bool keepAspect)
    {
        if (keepAspect && Math.Abs(th / (float)tw - sh / (float)sw) >= 0.01f)
        {
            if (th / (float)tw > sh / (float)sw) th = (int)(tw / (float)sw * sh);
            else tw = (int)(th / (float)sh * sw);
        }
        return (tw, th);
    }

    /// <summary>The sizes a resize passes through: n − 1 steps between the source and the final size, then the final size.</summary>
    public static List<(int Width, int Height)> ResizeSteps(int sw, int sh, (int Width, int Height) final, int n)
    {
        var steps = new List<(int, int)>();
        for (int i = 1; i < n; i++)
        {
            float f = ((final.Width - sw) / (float)(n + 1) * i + sw) / sw;
            steps.Add(((int)(f * sw), (int)(f * sh)));
        }
        steps.Add(final);
        return steps;
    }

    public static CapturedImage Resize(CapturedImage texture, int width, int height, int samplingCount, bool keepAspect)
    {
        var final = CalcResizeSize(width, height, texture.Width, texture.Height, keepAspect);
        var current = texture;
        foreach (var (w, h) in ResizeSteps(texture.Width, texture.Height, final, samplingCount)) current = Scale(current, w, h);
        return current;
    }

    /// <summary>Bilinear scaling into a new picture; the source is left untouched.</summary>
    static CapturedImage Scale(CapturedImage src, int w, int h)
    {
        w = Math.Max(1, w);
        h = Math.Max(1, h);
        var dst = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        {
            float sy = Math.Clamp((y + 0.5f) * src.Height / h - 0.5f, 0, src.Height - 1);
            int y0 = (int)sy, y1 = Math.Min(y0 + 1, src.Height - 1);
            float fy = sy - y0;
            for (int x = 0; x < w; x++)
            {
                float sx = Math.Clamp((x + 0.5f) * src.Width / w - 0.5f, 0, src.Width - 1);
                int x0 = (int)sx, x1 = Math.Min(x0 + 1, src.Width - 1);
                float fx = sx - x0;
                for (int c = 0; c < 4; c++)
                {
                    float top = Px(src, x0, y0, c) * (1 - fx) + Px(src, x1, y0, c) * fx;
                    float bottom = Px(src, x0, y1, c) * (1 - fx) + Px(src, x1, y1, c) * fx;
                    dst[(y * w + x) * 4 + c] = (byte)MathF.Round(top * (1 - fy) + bottom * fy);
                }
            }
        }
        return new CapturedImage(w, h, dst);
    }

    static byte Px(CapturedImage i, int x, int y, int c) => i.Rgba[(y * i.Width + x) * 4 + c];
}
