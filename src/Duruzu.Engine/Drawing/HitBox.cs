using System.Numerics;
using Duruzu.Engine.Assets;

namespace Duruzu.Engine.Drawing;

/// <summary>A box in the world that the hit test can report; draws nothing.</summary>
public sealed class HitBox : Drawable
{
    public HitBox() => HitTarget = true;

    public Vector2 Size { get; set; } = new(100, 100);
    public Vector2 Offset { get; set; }

    internal override bool WorldQuad(out Vector2 min, out Vector2 max) =>
        DrawMath.Bounds(Node.WorldMatrix, Offset - Size / 2, Offset + Size / 2, out min, out max);

    internal override void Emit(DrawListBuilder into, float alpha, int clip) => into.AddHitOnly(this, clip);
}
