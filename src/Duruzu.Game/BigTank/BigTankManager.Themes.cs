using Duruzu.Engine.Assets;
using Duruzu.Engine.Drawing;
using Duruzu.Game.State;

namespace Duruzu.Game.BigTank;

/// <summary>The show's stage animation, started and stopped as its theme is applied and left.</summary>
public interface IShowAnimeController
{
    void StartShow();
    void StopShow();
}

/// <summary>Themes: the accessories on every call, then the common reset and each theme's own layers.</summary>
public sealed partial class BigTankManager
{
    /// <summary>A decoration layer a theme fills, shows or hides.</summary>
    enum Deco { Base, Base2, item1, item2, item2_2, item2_3, item2_4, item3, item3_2, item4, Filter }

    /// <summary>The default background and decoration, in place of an index into the theme's own pictures.</summary>
    const int DefaultBg = -1, DefaultDeco = -2;

    /// <summary>
    /// One layer a theme draws: shown with the picture (an index into the theme's list, or a default) at (x, y);
    /// the background keeps its place and takes only the picture.
    /// </summary>
    readonly record struct Draw(Deco Layer, int Picture, float X = 0, float Y = 0)
    {
        public bool Placed => Layer != Deco.Base;
    }

    /// <summary>A theme's pictures by name, in the order its draws index them, what it draws and what it hides.</summary>
    sealed record Look(string[] Names, Draw[] Draws, Deco[] Hides);

    static Draw Bg(int picture) => new(Deco.Base, picture);

    /// <summary>The themes' own layers over the common reset; a theme not listed (the unused show stage) is drawn as the default.</summary>
    static readonly Dictionary<int, Look> Looks = new()
    {
        [0] = new([], [Bg(DefaultBg), new(Deco.item1, DefaultDeco, 0, 232.86f)], [Deco.item2_3, Deco.item2_4, Deco.item3_2]),
        [1] = new(Letters("水槽_大_サンゴ装飾", "abcd"),
            [Bg(0), new(Deco.item1, 1, 9.1f, 252.87f), new(Deco.item2_3, 2, 2, 371.6f), new(Deco.item3_2, 3, 0, 53.7f)],
            [Deco.item2]),
        [2] = new(Letters("水槽_大_深海装飾", "abcd"),
            [Bg(0), new(Deco.item1, 1, -2, 224.3f), new(Deco.item2_3, 2, 11.8f, 167.43f), new(Deco.item3_2, 3, 1.1f, 100)],
            [Deco.item2]),
        [3] = new(Letters("水槽_大_草原装飾", "abcde"),
            [Bg(0), new(Deco.item1, 1, -91.5f, 156.6f), new(Deco.item2_3, 2, 0, 65.9f), new(Deco.item2_4, 4, -33.4f, 292.9f),
                new(Deco.item3_2, 3, 233.3f, 164.5f)],
            [Deco.item2]),
        [4] = new(Letters("水槽_大_和風庭園のテーマ装飾", "abcd"),
            [new(Deco.Base2, 0, 0, 110), Bg(DefaultBg), new(Deco.item1, 3, -54.97f, 189.8f), new(Deco.item2_3, 2, 197.2f, 261.3f),
                new(Deco.item2_4, 1, -204.7f, 336.54f)],
            [Deco.item2, Deco.item3_2]),
        [5] = new(Letters("水槽_大_水没都市のテーマ装飾", "abc"),
            [Bg(0), new(Deco.item2_4, 2, 0, 204.9f), new(Deco.item4, 1, 0, 275.94f)],
            [Deco.item2, Deco.item1, Deco.item2_3, Deco.item3_2]),
        [6] = new(Letters("水槽_大_全画面_映えるテーマ_装飾", "abcd"),
            [new(Deco.Base2, 3, 0, 110), Bg(DefaultBg), new(Deco.item1, 0, -2.5f, 254.9f), new(Deco.item2_3, 2, 0, 272.1f),
                new(Deco.item3_2, 1, 0, 75.42f)],
            [Deco.item2, Deco.item2_4]),
        [7] = new(["水槽_大_全画面_闇夜のテーマ_装飾a", "水槽_大_全画面_闇夜のテーマ_装飾b", "水槽_大_深海装飾a"],
            [new(Deco.Base2, 1, 0, 157), Bg(2), new(Deco.item1, 0, 172, 560)],
            [Deco.item2, Deco.item2_3, Deco.item2_4, Deco.item3_2]),
        [8] = new([.. Letters("水槽_大_全画面_雪景色のテーマ_装飾", "abc"), "水槽_大_サンゴ装飾a"],
            [Bg(3), new(Deco.item1, 2, 0, 169), new(Deco.item2_3, 1, 0, 160.7f), new(Deco.item3_2, 0, 0, 33.3f)],
            [Deco.Base2, Deco.item2, Deco.item2_4]),
        [9] = new(Letters("水槽_大_全画面_モノクロのテーマ_装飾", "abcd"),
            [new(Deco.Base2, 3, 0, 84.9f), Bg(DefaultBg), new(Deco.item1, 1, -192.3f, 525.6f), new(Deco.item2_3, 2, 190.5f, 462.3f),
                new(Deco.item3_2, 0, 0, 381.6f)],
            [Deco.item2, Deco.item2_4]),
        [10] = new([.. Letters("水槽_大_全画面_ピコリムランドのテーマ_装飾", "ab"), "水槽_大_草原装飾a"],
            [new(Deco.Base2, 1, 0, 242.3f), Bg(2), new(Deco.item3_2, 0, -253.5f, 60.3f)],
            [Deco.item2, Deco.item1, Deco.item2_3, Deco.item2_4]),
        [11] = new(Letters("大水槽_ショー水中_背景", "abc"),
            [Bg(0), new(Deco.item1, 1, 0, 108.9f), new(Deco.item3, 2, 0, 50.01f)],
            [Deco.item2, Deco.item2_2, Deco.item2_3, Deco.item2_4, Deco.item3_2, Deco.Filter]),
    };

    readonly Dictionary<int, List<Sprite?>> themeSprites = [];

    static string[] Letters(string stem, string letters) => [.. letters.Select(l => stem + l)];

    public static IReadOnlyList<string> SpriteNamesOf(int theme) => Looks.TryGetValue(theme, out var look) ? look.Names : [];

    List<Sprite?> SpritesOf(int theme)
    {
        if (!themeSprites.TryGetValue(theme, out var list) || list.Count == 0)
            themeSprites[theme] = list = [.. SpriteNamesOf(theme).Select(n => Pro.Instance.GetBundleSprite(n))];
        return list;
    }

    public void SetTheme(int themeNo, bool isInitIn)
    {
        SetAcce(themeNo);
        if (!isInitIn && themeNo == currentTheme) return;
        currentTheme = themeNo;
        foreach (var v in new Drawable[] { Filter, item1, item2, item2_2, item2_3, item3_2 }) v.Node.SetActive(true);
        FishField1.SetActive(true);
        BubbleAnime.SetActive(true);
        foreach (var v in new[] { Base2, item2_4, item3, item4 }) v.Node.SetActive(false);
        BackItem1.SetActive(false);
        BackItem2.SetActive(false);
        ShowAnime.SetActive(false);
        showAnimeController?.StopShow();
        isShowNow = false;
        var material = themeNo == (int)THEME_TYPE.SP9 ? Material.Grey : Material.Normal;
        Base.Material = item2_2.Material = Filter.Material = material;
        item1_1.Node.SetActive(themeNo == (int)THEME_TYPE.SP8);
        item1_2.Node.SetActive(themeNo == (int)THEME_TYPE.SP7);
        ApplyOwnLayers(themeNo);
        fc1?.SetThemeType(themeNo);
    }

    /// <summary>The three slots, or none on the show's stage; each picture stands on its slot's base line.</summary>
    void SetAcce(int themeNo)
    {
        if (themeNo == (int)THEME_TYPE.SHOW1)
        {
            AcceArea.SetActive(false);
            return;
        }
        AcceArea.SetActive(true);
        for (int i = 1; i <= Acces.Length; i++)
        {
            var slot = Acces[i - 1];
            int type = Sm.GetAcceType(i);
            slot.Node.SetActive(type != 0);
            if (type == 0) continue;
            slot.Sprite = null;
            slot.Sprite = Pro.Instance.GetBundleSprite(AcceSpriteName(type));
            // Raised by the picture's height below its pivot, so that its lower edge is on the slot's base line:
            // half the height for a picture pivoted at its centre, none for ours, which pivot on their bottom edge.
            slot.Node.Y = slot.Sprite is { } sprite ? sprite.Size.Y * sprite.Pivot.Y : 0;
        }
    }

    public void RefreshAcce() => SetAcce(currentTheme);

    /// <summary>"もようがえ_" + the first name, and "_" + the second unless it is the one-line blank.</summary>
    public static string AcceSpriteName(int type)
    {
        var names = Pro.Instance.acceDatas[type]!.GetName();
        return names[1] == " " ? "もようがえ_" + names[0] : "もようがえ_" + names[0] + "_" + names[1];
    }

    public void ToNextType()
    {
        int next = currentTheme switch
        {
            (int)THEME_TYPE.DEFAULT => (int)THEME_TYPE.SP1,
            (int)THEME_TYPE.SP1 => (int)THEME_TYPE.SP2,
            (int)THEME_TYPE.SP2 => (int)THEME_TYPE.SP3,
            (int)THEME_TYPE.SP3 => (int)THEME_TYPE.DEFAULT,
            _ => -1,
        };
        if (next >= 0) SetTheme(next, false);
    }

    SpriteView LayerOf(Deco d) => d switch
    {
        Deco.Base => Base,
        Deco.Base2 => Base2,
        Deco.item1 => item1,
        Deco.item2 => item2,
        Deco.item2_2 => item2_2,
        Deco.item2_3 => item2_3,
        Deco.item2_4 => item2_4,
        Deco.item3 => item3,
        Deco.item3_2 => item3_2,
        Deco.item4 => item4,
        _ => Filter,
    };

    void ApplyOwnLayers(int themeNo)
    {
        var look = Looks.GetValueOrDefault(themeNo, Looks[(int)THEME_TYPE.DEFAULT]);
        var own = SpritesOf(themeNo);
        foreach (var d in look.Hides) LayerOf(d).Node.SetActive(false);
        foreach (var draw in look.Draws)
        {
            var layer = LayerOf(draw.Layer);
            layer.Node.SetActive(true);
            layer.Sprite = draw.Picture switch
            {
                DefaultBg => Pro.Instance.GetBundleSprite(BTBG0Sps[0]),
                DefaultDeco => Pro.Instance.GetBundleSprite(BTBG0Sps[1]),
                var i => own[i],
            };
            if (draw.Placed) layer.Node.LocalPosition = At(draw.X, draw.Y);
        }
        if (themeNo != (int)THEME_TYPE.SHOW1) return;
        // The show's stage: no creatures, bubbles or present box, and the stage animation runs.
        BubbleAnime.SetActive(false);
        FishField1.SetActive(false);
        BackItem1.SetActive(false);
        BackItem2.SetActive(false);
        ShowAnime.SetActive(true);
        showAnimeController?.StartShow();
        presentBox.Node.SetActive(false);
        isShowNow = true;
    }
}
