/*
 * Run works in two passes. The first steps a HeadlessHost through the animation and records, for
 * each moment, the pictures in the draw list with their transforms and alpha. The second finds one
 * box around all of them and paints the moments into a single bitmap with Skia. The box depends on
 * every moment, so nothing can be painted until the recording is complete. Wrong arguments return
 * 2, a missing or empty animation 1, and success 0 with the path printed.
 */
using System.Numerics;
using Duruzu.Desktop.Raster;
using Duruzu.Engine.Animation;
using Duruzu.Engine.Assets;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Hosting;
using Duruzu.Tools.Check;
using SkiaSharp;

namespace Duruzu.Tools.Art;

/// <summary>
/// ./dev strip DIR FILE [ANIMATION]: plays a part animation in a headless game and draws what it shows at eight
/// moments spread over one play, side by side, to DIR/FILE.png (slashes become dashes), so that the motion of
/// the parts can be judged without a window.
/// </summary>
public sealed class AnimationStripVerb : IVerb
{
    public string Name => "strip";
    public string Usage => "DIR FILE [ANIMATION]  draws eight moments of a part animation side by side to DIR/FILE.png";

    const int Moments = 8, Pad = 12;
    const float Scale = 1;    // pixels per unit

    public int Run(string[] args)
    {
        // A first argument that starts with a dash is refused, so that a mistyped option does not
        // become a folder name.
        if (args.Length is < 2 or > 3 || args[0].StartsWith('-'))
        {
            Console.Error.WriteLine("usage: ./dev strip DIR FILE [ANIMATION]");
            return 2;
        }
        var assets = new FileAssetSource(CheckVerb.FindAssets());
        var host = new HeadlessHost(new HeadlessOptions { Assets = assets });
        var player = host.World.Animations.Instantiate(args[1], host.World.CreateNode("strip"));
        if (player is null)
        {
            Console.Error.WriteLine($"strip: no animation file {args[1]}");
            return 1;
        }
        if (args.Length == 3 && !player.Select(args[2]))
        {
            Console.Error.WriteLine($"strip: {args[1]} has no animation {args[2]}");
            return 1;
        }
        var clip = player.File.Clip(player.AnimationName)!;
        player.Play(1);
        SvgRasterizer.WarmUp();
        var rasterizer = new SvgRasterizer(assets);
        var byId = assets.Sprites.ToDictionary(s => s.Id);
        // Each sprite is rasterized once, when it first appears, and its picture is shared by all
        // the moments that show it.
        var pictures = new Dictionary<int, SKImage>();
        var shots = new List<List<(SKImage Picture, Matrix3x2 Transform, float Alpha)>>();
        float seconds = clip.Seconds;
        for (int m = 0; m < Moments; m++)
        {
            host.Step();
            var shot = new List<(SKImage, Matrix3x2, float)>();
            foreach (var item in host.World.BuildDrawList().Items)
            {
                // Only quads whose sprite is among the assets are recorded; other draw items are
                // left out of the strip.
                if (item.Kind != DrawKind.Quad || !byId.TryGetValue(item.SpriteId, out var sprite)) continue;
                if (!pictures.TryGetValue(sprite.Id, out var picture))
                {
                    // Drawn at twice the strip's scale, then fitted to the item's size by the
                    // transform below.
                    using var bitmap = rasterizer.Render(sprite, Scale * 2);
                    pictures[sprite.Id] = picture = SKImage.FromBitmap(bitmap);
                }
                shot.Add((picture, item.Transform, item.Color.A));
            }
            shots.Add(shot);
            // Moves on by an eighth of the clip after each recording, 0.25 s for a clip of 2 s, on
            // top of the single step that opens each round.
            host.StepSeconds(seconds / Moments);
        }
        // One box fits every moment, so that the strip shows movement against the same frame.
        var corners = shots.SelectMany(s => s).SelectMany(d => new[] { Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One }
            .Select(c => Vector2.Transform(c, d.Transform))).ToList();
        // This must come before the box is computed, because Aggregate without a seed throws on an
        // empty list.
        if (corners.Count == 0)
        {
            Console.Error.WriteLine($"strip: {args[1]} draws nothing");
            return 1;
        }
        var min = corners.Aggregate(Vector2.Min);
        var max = corners.Aggregate(Vector2.Max);
        var cell = (max - min) * Scale;
        // Eight cells with padding between them and at both ends: cells 100 wide and 50 high give
        // 8 * 112 + 12 = 908 by 74 pixels.
        using var image = new SKBitmap((int)(Moments * (cell.X + Pad) + Pad), (int)(cell.Y + 2 * Pad));
        using var canvas = new SKCanvas(image);
        canvas.Clear(new SKColor(0xE3, 0xF6, 0xFB));
        using var paint = new SKPaint { IsAntialias = true };
        for (int m = 0; m < shots.Count; m++)
        {
            float left = Pad + m * (cell.X + Pad);
            foreach (var (picture, transform, alpha) in shots[m])
            {
                // Picture pixels → the unit square (y up) → world units → this moment's box (y down).
                var toUnit = Matrix3x2.CreateScale(1f / picture.Width, -1f / picture.Height) * Matrix3x2.CreateTranslation(0, 1);
                // The box's top left corner goes to the origin before y is flipped. With min (-50,
                // -10) and max (50, 40), the world point (-50, 40) becomes (0, 0) and lands at
                // (left, 12).
                var toBox = Matrix3x2.CreateTranslation(-min.X, -max.Y) * Matrix3x2.CreateScale(Scale, -Scale) * Matrix3x2.CreateTranslation(left, Pad);
                var t = toUnit * transform * toBox;
                // Matrix3x2 multiplies row vectors and SKMatrix column vectors, so the elements
                // are passed transposed: M21 is the horizontal skew and M31 and M32 are the
                // translation.
                canvas.SetMatrix(new SKMatrix(t.M11, t.M21, t.M31, t.M12, t.M22, t.M32, 0, 0, 1));
                // White leaves the picture's own colours as they are; of the item's colour only
                // the alpha is used.
                paint.Color = SKColors.White.WithAlpha((byte)(alpha * 255));
                canvas.DrawImage(picture, 0, 0, SKSamplingOptions.Default, paint);
            }
        }
        canvas.ResetMatrix();
        foreach (var picture in pictures.Values) picture.Dispose();
        Directory.CreateDirectory(args[0]);
        // An animation named a/b is saved as a-b.png directly in the folder, without a subfolder.
        var path = Path.Combine(args[0], args[1].Replace('/', '-') + ".png");
        using (var data = image.Encode(SKEncodedImageFormat.Png, 100))
        using (var file = File.Create(path))
            data.SaveTo(file);
        Console.WriteLine(path);
        return 0;
    }
}
