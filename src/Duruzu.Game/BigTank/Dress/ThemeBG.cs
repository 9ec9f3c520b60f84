/*
 * Lays out a still preview of one tank theme from six image layers that are built once and reused.
 * Build creates the layers under a clipped group, and SetTheme then does the work on each change:
 * it resets the layers, sets the background's tint and height, lets ApplyLayers fill those the
 * theme uses, and turns off any left without a sprite. Sprites for themes other than 0 are looked
 * up on first use and kept per theme until the component is destroyed. Build must run before
 * SetTheme, since the layer fields start out null.
 */
using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Assets;
using Duruzu.Engine.Drawing;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.BigTank;

/// <summary>
/// The dress-up window's large preview of a theme: the tank's background and decoration layers laid out as the tank
/// lays them, in a 640 × 600 clip whose middle is the tank's height 300.5. The background sits where the tank puts
/// it; theme 9 draws it grey. The show's stages (11, 12) leave every layer empty.
/// </summary>
public sealed class ThemeBG : Component
{
    /// <summary>
    /// Centred on 300.5, a height of 600 covers tank heights 0.5 to 600.5.
    /// </summary>
    public const float Width = 640, Height = 600;

    /// <summary>The tank's height at the preview's middle.</summary>
    public const float TankMiddle = 300.5f;

    static readonly Color MonochromeGrey = new(121 / 255f, 121 / 255f, 121 / 255f);

    public Image Base = null!, Base2 = null!, Item1 = null!, Item2_3 = null!, Item2_4 = null!, Item3_2 = null!;
    /// <summary>
    /// Index 0 is the background and index 1 the decoration; ApplyLayers reads them by these
    /// positions, so the order matters.
    /// </summary>
    public string[] BTBG0Sps = [BigTankManager.DefaultBackground, BigTankManager.DefaultDecoration];
    public int currentTheme = -1;
    /// <summary>
    /// Sprites by theme, in the order SpriteNamesOf gives. A failed lookup stays in the list as
    /// null, so later indices don't shift and the lookup isn't repeated.
    /// </summary>
    readonly Dictionary<int, List<Sprite?>> sprites = [];

    public static ThemeBG Build(string name = "ThemeBG")
    {
        var n = Kit.Group(name, Width, Height);
        n.Add<Clip>();
        var t = n.Add<ThemeBG>();
        Image Layer(string layer)
        {
            // The 1 × 1 dot is only a starting picture: SetTheme clears it, and Set resizes the
            // layer to its real sprite.
            var img = Kit.Picture("dot", 1, 1, layer).Require<Image>();
            img.PreserveAspect = false;
            n.With(img.Node);
            return img;
        }
        t.Base = Layer("Base");
        t.Base2 = Layer("Base2");
        t.Item1 = Layer("Item1");
        t.Item2_4 = Layer("Item2_4");
        t.Item2_3 = Layer("Item2_3");
        t.Item3_2 = Layer("Item3_2");
        return t;
    }

    List<Sprite?> SpritesOf(int theme)
    {
        if (!sprites.TryGetValue(theme, out var list))
            sprites[theme] = list = [.. BigTankManager.SpriteNamesOf(theme).Select(Pro.Instance.GetBundleSprite)];
        return list;
    }

    protected override void onDestroyed() => sprites.Clear();

    /// <summary>
    /// Can be called again for any change of theme, because nothing from the previous one is relied
    /// on.
    /// </summary>
    public void SetTheme(int theme)
    {
        currentTheme = theme;
        // A theme names only the layers it uses, so an old sprite left here would survive the
        // check at the end and show in the new theme.
        foreach (var l in new[] { Base, Base2, Item1, Item2_3, Item2_4, Item3_2 })
        {
            l.Sprite = null;
            l.Node.LocalScale = Vector2.One;
        }
        foreach (var l in new[] { Base, Item1, Item2_3, Item2_4, Item3_2 }) l.Node.SetActive(true);
        // Base2 starts off and is switched on only by Put, in themes 4, 6, 7, 9 and 10.
        Base2.Node.SetActive(false);
        Base.Color = theme == (int)THEME_TYPE.SP9 ? MonochromeGrey : Color.White;
        // Converts a tank height to one measured from the preview's middle: a height of 310.5
        // would become 10.
        Base.Node.Y = BigTankManager.BackgroundY - TankMiddle;
        if (theme <= (int)THEME_TYPE.SP10) ApplyLayers(theme);
        // An image without a sprite would draw as a plain rectangle: an empty layer is not drawn at all.
        foreach (var l in new[] { Base, Base2, Item1, Item2_3, Item2_4, Item3_2 })
            if (l.Sprite is null) l.Node.SetActive(false);
    }

    /// <summary>
    /// Indices into s follow the theme's name list, not the layer order: theme 8 takes its
    /// background from s[3]. Theme 3 reads up to s[4], so its list needs five entries or the
    /// indexing throws. Positions are offsets from the preview's middle; Base gets none here, as
    /// SetTheme has already placed it.
    /// </summary>
    void ApplyLayers(int theme)
    {
        var pro = Pro.Instance;
        Sprite? D(int i) => pro.GetBundleSprite(BTBG0Sps[i]);
        var s = theme == 0 ? [] : SpritesOf(theme);
        switch (theme)
        {
            case 0:
                Set(Base, D(0));
                Put(Item1, D(1), 0, -67.64f);
                Hide(Item2_3, Item2_4, Item3_2);
                break;
            case 1:
                Set(Base, s[0]);
                Put(Item1, s[1], 9.1f, -47.63f);
                Put(Item2_3, s[2], 2, 71.1f);
                Put(Item3_2, s[3], 0, -182);
                Hide(Item2_4);
                break;
            case 2:
                Set(Base, s[0]);
                Put(Item1, s[1], -2, -76.2f);
                Put(Item2_3, s[2], 11.8f, -133.07f);
                Put(Item3_2, s[3], 1.1f, -163.5f);
                Hide(Item2_4);
                break;
            case 3:
                Set(Base, s[0]);
                Put(Item1, s[1], -91.5f, -143.9f);
                Put(Item2_3, s[2], 0, -234.6f);
                Put(Item2_4, s[4], -33.4f, -7.6f);
                Put(Item3_2, s[3], 233.3f, -136);
                break;
            case 4:
                // Themes 4, 6 and 9 keep the default background and put their own sprites over it.
                Set(Base, D(0));
                Put(Base2, s[0], 0, -190.5f);
                Put(Item1, s[3], -54.97f, -110.7f);
                Put(Item2_3, s[2], 267.3f, -50.5f);
                Put(Item2_4, s[1], -267, 19.5f);
                Hide(Item3_2);
                break;
            case 5:
                Set(Base, s[0]);
                Hide(Item1, Item2_3);
                Put(Item2_4, s[2], 0, -95.6f);
                Put(Item3_2, s[1], 0, -24.56f);
                break;
            case 6:
                Set(Base, D(0));
                Put(Base2, s[3], 0, -190.5f);
                Put(Item1, s[0], -2.5f, -45.6f);
                Put(Item2_3, s[2], 0, -28.4f);
                Put(Item2_4, s[1], 0, -225.08f);
                Hide(Item3_2);
                break;
            case 7:
                Set(Base, s[2]);
                Put(Base2, s[1], 0, -143.5f);
                Put(Item1, s[0], 172, 259.5f);
                Hide(Item2_3, Item2_4, Item3_2);
                break;
            case 8:
                Set(Base, s[3]);
                Put(Item1, s[2], 0, -131.5f);
                Put(Item2_3, s[1], 0, -139.8f);
                Put(Item3_2, s[0], 0, -267.2f);
                Hide(Item2_4);
                break;
            case 9:
                Set(Base, D(0));
                Put(Base2, s[3], 0, -215.6f);
                Put(Item1, s[1], -192.3f, 225.1f);
                Put(Item2_3, s[2], 190.5f, 161.8f);
                Put(Item3_2, s[0], 0, 81.1f);
                Hide(Item2_4);
                break;
            case 10:
                Set(Base, s[2]);
                Put(Base2, s[1], 0, -58.2f);
                Put(Item3_2, s[0], -253.5f, -240.2f);
                Hide(Item1, Item2_3, Item2_4);
                break;
        }
    }

    static void Set(Image layer, Sprite? sprite)
    {
        // The sprite goes in first because the native size is taken from it.
        layer.Sprite = sprite;
        layer.SetNativeSize();
    }

    static void Put(Image layer, Sprite? sprite, float x, float y)
    {
        layer.Node.SetActive(true);
        Set(layer, sprite);
        layer.Node.LocalPosition2 = new Vector2(x, y);
    }

    static void Hide(params Image[] layers)
    {
        foreach (var l in layers) l.Node.SetActive(false);
    }
}
