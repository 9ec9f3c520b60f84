using Duruzu.Engine.Assets;

namespace Duruzu.Engine.Drawing;

/// <summary>A drawable that shows one sprite, set either itself or by its name in the world's sprites.</summary>
public abstract class SpriteDrawable : Drawable
{
    private protected Sprite? sprite;
    string? spriteName;

    public Sprite? Sprite
    {
        get => sprite;
        set { sprite = value; spriteName = value?.Name; }
    }

    /// <summary>Sets the sprite by name; an unknown name draws nothing and is recorded.</summary>
    public string? SpriteName
    {
        get => spriteName;
        set { spriteName = value; sprite = value is null ? null : World.Sprites.Find(value); }
    }
}
