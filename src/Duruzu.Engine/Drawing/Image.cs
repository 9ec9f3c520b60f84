using System.Numerics;
using Duruzu.Engine.Assets;

namespace Duruzu.Engine.Drawing;

public enum ImageType : byte { Simple, Sliced, Filled }

public enum FillMethod : byte { Horizontal, Vertical, Radial360 }

/// <summary>An interface picture filling its node's rectangle. With no sprite it is a plain coloured rectangle.</summary>
public sealed class Image : SpriteDrawable
{
    public Image() { HitTarget = true; SortingLayer = "UI"; }

    public UiRect Rect => Node.Get<UiRect>() ?? Node.Add<UiRect>();

    public ImageType Type { get; set; }
    public FillMethod FillMethod { get; set; }

    /// <summary>0 to 1 of the picture shown, for <see cref="ImageType.Filled"/>.</summary>
    public float FillAmount { get; set; } = 1f;

    /// <summary>Horizontal and vertical fills grow from this end (false: left/bottom).</summary>
    public bool FillFromEnd { get; set; }

    public bool PreserveAspect { get; set; }

    /// <summary>A picture it may show next in place of its own (its button's pressed one), for a renderer to prepare.</summary>
    internal string? NextSprite { get; set; }

    protected override void onCreated() { _ = Rect; }

    public void SetNativeSize()
    {
        if (sprite is not null) Rect.Size = sprite.Size;
    }

    /// <summary>
    /// What the image draws, in its node's units: its rectangle, less the picture's own empty margins
    /// (<see cref="Sprite.Inset"/>) as they are laid over it, and fitted as drawn when it keeps its proportions. The
    /// hit test takes clicks here.
    /// </summary>
    public (Vector2 Min, Vector2 Max) DrawnBounds
    {
        get
        {
            var (lo, hi) = Rect.LocalBounds;
            if (sprite is not { } s) return (lo, hi);
            var size = hi - lo;
            var inset = s.Inset;
            if (Type == ImageType.Sliced && s.Border != Vector4.Zero)
            {
                // The margins lie in the borders, which keep their size unless the box is smaller than both.
                var b = s.Border;
                float kx = b.X + b.Z > size.X && b.X + b.Z > 0 ? size.X / (b.X + b.Z) : 1;
                float ky = b.Y + b.W > size.Y && b.Y + b.W > 0 ? size.Y / (b.Y + b.W) : 1;
                return (lo + new Vector2(inset.X * kx, inset.W * ky), hi - new Vector2(inset.Z * kx, inset.Y * ky));
            }
            if (PreserveAspect && Type == ImageType.Simple)
            {
                float k = Math.Min(size.X / s.Size.X, size.Y / s.Size.Y);
                lo += (size - s.Size * k) / 2;
                size = s.Size * k;
            }
            var perUnit = size / s.Size;
            return (lo + new Vector2(inset.X, inset.W) * perUnit, lo + size - new Vector2(inset.Z, inset.Y) * perUnit);
        }
    }

    internal override bool WorldQuad(out Vector2 min, out Vector2 max)
    {
        var (a, b) = Rect.LocalBounds;
        return DrawMath.Bounds(Node.WorldMatrix, a, b, out min, out max);
    }

    internal override void Emit(DrawListBuilder into, float alpha, int clip) => into.AddImage(this, sprite, alpha, clip);
}
