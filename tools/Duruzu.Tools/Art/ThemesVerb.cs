using Duruzu.Desktop.Raster;
using Duruzu.Engine.Assets;
using Duruzu.Tools.Check;
using Duruzu.Tools.Sheets;
using SkiaSharp;

namespace Duruzu.Tools.Art;

/// <summary>./dev themes DIR: each ordinary tank theme assembled at its layout points, in a small and a middle
/// tank side by side, written to DIR/themes.png, so that a theme can be judged as the scene the player sees.</summary>
public sealed class ThemesVerb : IVerb
{
    public string Name => "themes";
    public string Usage => "DIR  renders every tank theme assembled in both tank sizes to DIR/themes.png";

    const float Scale = 2;           // pixels per tank unit
    const float Below = 20, Above = 10;   // room under the floor for the ground strips, and over the water
    const int Pad = 16, LabelSize = 18;

    public int Run(string[] args)
    {
        if (args.Length != 1 || args[0].StartsWith('-'))
        {
            Console.Error.WriteLine("usage: ./dev themes DIR");
            return 2;
        }
        var typeface = SheetFont.Load();
        if (typeface is null)
        {
            Console.Error.WriteLine("themes: the M PLUS 1 typeface is missing (Debian package fonts-mplus)");
            return 1;
        }
        var assets = new FileAssetSource(CheckVerb.FindAssets());
        SvgRasterizer.WarmUp();
        var rasterizer = new SvgRasterizer(assets);
        float tankH = (TankDecorLayouts.WaterHeight + Below + Above) * Scale;
        float rowH = tankH + LabelSize + 2 * Pad;
        int width = (int)((TankDecorLayouts.SmallWidth + TankDecorLayouts.MiddleWidth) * Scale + 3 * Pad);
        using var image = new SKBitmap(width, (int)(rowH * TankDecorLayouts.Themes.Count + Pad));
        using var canvas = new SKCanvas(image);
        canvas.Clear(new SKColor(0xFF, 0xFD, 0xF5));
        using (typeface)
        using (var font = new SKFont(typeface, LabelSize))
        using (var ink = new SKPaint { Color = new SKColor(0x0F, 0x20, 0x4A), IsAntialias = true })
        {
            var missing = new List<string>();
            for (int i = 0; i < TankDecorLayouts.Themes.Count; i++)
            {
                int theme = TankDecorLayouts.Themes[i];
                float top = Pad + i * rowH;
                canvas.DrawText($"theme {theme}", Pad, top + LabelSize, SKTextAlign.Left, font, ink);
                float y = top + LabelSize + Pad / 2f;
                Tank(canvas, rasterizer, assets, Pad, y, TankDecorLayouts.SmallWidth, TankDecorLayouts.Small(theme), missing);
                Tank(canvas, rasterizer, assets, 2 * Pad + TankDecorLayouts.SmallWidth * Scale, y, TankDecorLayouts.MiddleWidth, TankDecorLayouts.Middle(theme), missing);
            }
            foreach (var name in missing.Distinct()) Console.Error.WriteLine($"themes: no picture {name}");
        }
        Directory.CreateDirectory(args[0]);
        var path = Path.Combine(args[0], "themes.png");
        using (var data = image.Encode(SKEncodedImageFormat.Png, 100))
        using (var file = File.Create(path))
            data.SaveTo(file);
        Console.WriteLine(path);
        return 0;
    }

    /// <summary>Draws the water and the pieces, back to front; (left, top) is the tank's top-left in pixels.</summary>
    static void Tank(SKCanvas c, SvgRasterizer rasterizer, IAssetSource assets, float left, float top, float waterWidth,
        IReadOnlyList<DecorPiece> pieces, List<string> missing)
    {
        float w = waterWidth * Scale, floor = top + (Above + TankDecorLayouts.WaterHeight) * Scale;
        using var water = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, floor),
                [new SKColor(0xA5, 0xF0, 0xF7), new SKColor(0x3F, 0xB6, 0xEA)], SKShaderTileMode.Clamp),
        };
        c.DrawRect(left, top + Above * Scale, w, TankDecorLayouts.WaterHeight * Scale, water);
        using var bed = new SKPaint { Color = new SKColor(0x2F, 0x8F, 0xC4) };
        c.DrawRect(left, floor, w, Below * Scale, bed);
        c.Save();
        c.ClipRect(new SKRect(left, top, left + w, floor + Below * Scale));
        float centre = left + w / 2;
        foreach (var piece in pieces)
        {
            var sprite = assets.FindSprite(piece.Sprite);
            if (sprite is null) { missing.Add(piece.Sprite); continue; }
            using var bitmap = rasterizer.Render(sprite, Scale);
            // The pivot is a fraction of the size from the bottom-left; the layout point is in units, y up.
            float px = sprite.Pivot.X * bitmap.Width, py = (1 - sprite.Pivot.Y) * bitmap.Height;
            float x = centre + piece.X * Scale, y = floor - piece.Y * Scale;
            c.Save();
            c.Translate(x, y);
            if (piece.Mirrored) c.Scale(-1, 1);
            using var picture = SKImage.FromBitmap(bitmap);
            c.DrawImage(picture, -px, -py, SKSamplingOptions.Default);
            c.Restore();
        }
        c.Restore();
    }
}
