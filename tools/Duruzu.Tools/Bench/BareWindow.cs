using Duruzu.Tools.Check;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using Svg.Skia;

namespace Duruzu.Tools.Bench;

/// <summary>
/// The yardstick for the game's start: a bare window of the graphics library that draws one SVG picture (the app's
/// icon) and one line of Japanese text, each rasterised once, with none of the game. It writes "first frame" to the
/// error output after its first drawn frame and keeps drawing until it is ended.
/// </summary>
sealed class BareWindow : Microsoft.Xna.Framework.Game
{
    public const string FirstFrame = "first frame";

    readonly GraphicsDeviceManager graphics;
    SpriteBatch? batch;
    Texture2D? picture, line;
    bool drawn;

    BareWindow()
    {
        graphics = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 640, PreferredBackBufferHeight = 1120, SynchronizeWithVerticalRetrace = false };
        IsFixedTimeStep = false;
    }

    public static int Open()
    {
        using var window = new BareWindow();
        window.Run();
        return 0;
    }

    protected override void LoadContent()
    {
        batch = new SpriteBatch(GraphicsDevice);
        using var svg = new SKSvg();
        svg.Load(Path.Combine(CheckVerb.FindAssets(), "art", "app", "app_icon.svg"));
        using (var bitmap = new SKBitmap(256, 256, SKColorType.Rgba8888, SKAlphaType.Premul))
        using (var canvas = new SKCanvas(bitmap))
        {
            var bounds = svg.Picture!.CullRect;
            canvas.Scale(256 / bounds.Width, 256 / bounds.Height);
            canvas.DrawPicture(svg.Picture);
            picture = Upload(bitmap);
        }
        using var face = SKFontManager.Default.MatchCharacter('水') ?? SKTypeface.Default;
        using var font = new SKFont(face, 36);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using (var bitmap = new SKBitmap(560, 56, SKColorType.Rgba8888, SKAlphaType.Premul))
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.DrawText("すいぞくかんへようこそ", 8, 42, SKTextAlign.Left, font, paint);
            line = Upload(bitmap);
        }
    }

    Texture2D Upload(SKBitmap bitmap)
    {
        var texture = new Texture2D(GraphicsDevice, bitmap.Width, bitmap.Height);
        texture.SetData(bitmap.Bytes);
        return texture;
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(new Color(0x0B, 0x17, 0x33));
        batch!.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend);
        batch.Draw(picture, new Vector2(192, 400), Color.White);
        batch.Draw(line, new Vector2(40, 700), Color.White);
        batch.End();
        base.Draw(gameTime);
        if (drawn) return;
        drawn = true;
        Console.Error.WriteLine(FirstFrame);
    }

    protected override void UnloadContent()
    {
        batch?.Dispose();
        picture?.Dispose();
        line?.Dispose();
    }
}
