using System.Numerics;
using Duruzu.Engine.Assets;

namespace Duruzu.Engine.Drawing;

/// <summary>A sprite in the world.</summary>
public sealed class SpriteView : SpriteDrawable
{
    /// <summary>Mirrors the picture only; children and boxes stay as they are.</summary>
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>Draw size for sliced sprites; null draws at the sprite's own size.</summary>
    public Vector2? DrawSize { get; set; }

    internal override bool WorldQuad(out Vector2 min, out Vector2 max)
    {
        min = max = default;
        if (sprite is null) return false;
        var size = DrawSize ?? sprite.Size;
        var lo = -sprite.Pivot * size;
        return DrawMath.Bounds(Node.WorldMatrix, lo, lo + size, out min, out max);
    }

    internal override void Emit(DrawListBuilder into, float alpha, int clip)
    {
        if (sprite is null) return;
        var size = DrawSize ?? sprite.Size;
        var lo = -sprite.Pivot * size;
        into.AddSprite(this, sprite, Node.WorldMatrix, lo, size, FlipX, FlipY, DrawSize is not null, Color * StateTint, alpha, Material, clip);
    }
}
