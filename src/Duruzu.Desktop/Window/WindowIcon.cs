using Duruzu.Desktop.Raster;
using Duruzu.Engine.Assets;

namespace Duruzu.Desktop.Window;

/// <summary>The window's icon, rasterised from the picture "app_icon".</summary>
internal static unsafe class WindowIcon
{
    public const string SpriteName = "app_icon";
    const int Pixels = 128;

    public static void Set(nint window, IAssetSource assets)
    {
        if (window == 0 || assets.FindSprite(SpriteName) is not { } sprite) return;
        using var bitmap = new SvgRasterizer(assets).Render(sprite, Pixels / Math.Max(sprite.Size.X, sprite.Size.Y));
        // SDL wants straight alpha, and copies the pixels into the window's icon; the surface only borrows them for this call.
        var bytes = bitmap.Bytes;
        OffscreenRender.Unpremultiply(bytes);
        fixed (byte* p = bytes)
        {
            var surface = Sdl.CreateRGBSurfaceWithFormatFrom(p, bitmap.Width, bitmap.Height, 32, bitmap.RowBytes, Sdl.PIXELFORMAT_ABGR8888);
            if (surface == 0) return;
            Sdl.SetWindowIcon(window, surface);
            Sdl.FreeSurface(surface);
        }
    }
}
