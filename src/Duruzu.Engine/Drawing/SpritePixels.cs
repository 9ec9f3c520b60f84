using Duruzu.Engine.Assets;

namespace Duruzu.Engine.Drawing;

/// <summary>A packaged picture as pixels at one pixel per unit: straight RGBA, rows from the top.</summary>
public interface ISpritePixels
{
    CapturedImage? Read(Sprite sprite);
}
