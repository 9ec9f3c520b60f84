using Duruzu.Engine.Drawing;

namespace Duruzu.Game.State;

/// <summary>
/// Picture composition for the share windows. Placements and turns address pixels by column x from the left and row
/// y from the bottom, as the share layouts are written; <see cref="CapturedImage"/> stores rows from the top, so every
/// access goes through <see cref="Offset"/>.
/// </summary>
public static partial class MyUtil
{
    /// <summary>Degrees to radians, in the single precision the share layouts were made with.</summary>
    const float DegToRad = 0.017453292f;

    /// <summary>
    /// A new canvas of the given size, transparent black, with each picture drawn over the ones before it, its lower-left
    /// pixel at its point. Pixels beyond any edge are dropped.
    /// </summary>
    public static CapturedImage CreateTextureBlend(int width, int height, IReadOnlyList<CapturedImage> textures, IReadOnlyList<(int X, int Y)> points) =>
        CreateTextureBlend(width, height, textures, points, null, null);

    /// <summary>
    /// As the first form, but each picture is first turned by its angle (degrees, counter-clockwise) and, when
    /// <paramref name="alphas"/> is given, its opacity multiplied by its factor, so that even opaque pixels mix.
    /// </summary>
    public static CapturedImage CreateTextureBlend(int width, int height, IReadOnlyList<CapturedImage> textures, IReadOnlyList<(int X, int Y)> points,
        IReadOnlyList<float>? rotations, IReadOnlyList<float>? alphas)
    {
        var canvas = new CapturedImage(width, height, new byte[width * height * 4]);
        for (int n = 0; n < textures.Count; n++)
        {
            var source = rotations is null ? textures[n] : RotateImage(textures[n], rotations[n]);
            float factor = alphas is null ? 1f : alphas[n];
            Blend(canvas, source, points[n].X, points[n].Y, factor, alphas is not null);
        }
        return canvas;
    }

    static void Blend(CapturedImage canvas, CapturedImage source, int px, int py, float factor, bool scaled)
    {
        for (int j = 0; j < source.Height; j++)
        {
            int y = py + j;
            if (y < 0 || y >= canvas.Height) continue;
            for (int i = 0; i < source.Width; i++)
            {
                int x = px + i;
                if (x < 0 || x >= canvas.Width) continue;
                int s = Offset(source, i, j), d = Offset(canvas, x, y);
                byte srcA = source.Rgba[s + 3];
                float a = srcA / 255f * factor;
                if (!scaled && srcA == 255)
                {
                    canvas.Rgba[d] = source.Rgba[s];
                    canvas.Rgba[d + 1] = source.Rgba[s + 1];
                    canvas.Rgba[d + 2] = source.Rgba[s + 2];
                    canvas.Rgba[d + 3] = 255;
                    continue;
                }
                // The colour mixes by the source opacity; the canvas keeps its own opacity.
                for (int c = 0; c < 3; c++)
                {
                    float under = canvas.Rgba[d + c] / 255f, over = source.Rgba[s + c] / 255f;
                    canvas.Rgba[d + c] = ToByte(under + a * (over - under));
                }
            }
        }
    }

    /// <summary>The picture turned by an angle in degrees (counter-clockwise); the very same picture for 0.</summary>
    public static CapturedImage RotateImage(CapturedImage originTexture, float angle)
    {
        if (angle == 0) return originTexture;
        float phi = angle * DegToRad;
        var (w, h) = TurnedSize(originTexture, phi);
        return new CapturedImage(w, h, rotateSquare(originTexture.Rgba, phi, originTexture));
    }

    /// <summary>
    /// The turned pixels of <paramref name="arr"/> (the source's pixels as <see cref="CapturedImage"/> stores them),
    /// sampled by nearest neighbour around the centre; what falls outside the source is transparent black.
    /// </summary>
    public static byte[] rotateSquare(byte[] arr, float phi, CapturedImage originTexture)
    {
        int w = originTexture.Width, h = originTexture.Height;
        var (bigW, bigH) = TurnedSize(originTexture, phi);
        float c = MathF.Cos(phi), s = MathF.Sin(phi);
        int x0 = -((bigW - w) / 2) - w / 2;
        int y0 = -((bigH - h) / 2) - h / 2;
        var source = originTexture with { Rgba = arr };
        var turned = new CapturedImage(bigW, bigH, new byte[bigW * bigH * 4]);
        for (int y = 0; y < bigH; y++)
        {
            for (int x = 0; x < bigW; x++)
            {
                int dx = x0 + x, dy = y0 + y;
                int sx = (int)(c * dx + s * dy + w / 2);
                int sy = (int)(c * dy - s * dx + h / 2);
                if (sx < 0 || sx >= w || sy < 0 || sy >= h) continue;
                Array.Copy(arr, Offset(source, sx, sy), turned.Rgba, Offset(turned, x, y), 4);
            }
        }
        return turned.Rgba;
    }

    static (int Width, int Height) TurnedSize(CapturedImage image, float phi)
    {
        float c = MathF.Cos(phi), s = MathF.Sin(phi);
        int w = (int)(MathF.Abs(c * image.Width) + MathF.Abs(s * image.Height) + 0.5f);
        int h = (int)(MathF.Abs(s * image.Width) + MathF.Abs(c * image.Height) + 0.5f);
        return (w, h);
    }

    /// <summary>Byte offset of column x and row y counted from the bottom.</summary>
    static int Offset(CapturedImage image, int x, int yFromBottom) => ((image.Height - 1 - yFromBottom) * image.Width + x) * 4;

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
