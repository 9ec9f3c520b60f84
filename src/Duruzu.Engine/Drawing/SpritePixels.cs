using Duruzu.Engine.Assets;

namespace Duruzu.Engine.Drawing;

/// <summary>A packaged picture as pixels: straight RGBA, rows from the top, at a number of pixels per unit.</summary>
public interface ISpritePixels
{
    CapturedImage? Read(Sprite sprite, float pixelsPerUnit = 1);
}
