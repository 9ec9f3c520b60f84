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

    internal override bool WorldQuad(out Vector2 min, out Vector2 max)
    {
        var (a, b) = Rect.LocalBounds;
        return DrawMath.Bounds(Node.WorldMatrix, a, b, out min, out max);
    }

    internal override void Emit(DrawListBuilder into, float alpha, int clip) => into.AddImage(this, sprite, alpha, clip);
}
