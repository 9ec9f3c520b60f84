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
    /// <summary>Each theme's pictures by name, in the order its step reads them; filled on the theme's first use.</summary>
    static readonly Dictionary<int, string[]> ThemeSpriteNames = new()
    {
        [1] = Letters("水槽_大_サンゴ装飾", "abcd"),
        [2] = Letters("水槽_大_深海装飾", "abcd"),
        [3] = Letters("水槽_大_草原装飾", "abcde"),
        [4] = Letters("水槽_大_和風庭園のテーマ装飾", "abcd"),
        [5] = Letters("水槽_大_水没都市のテーマ装飾", "abc"),
        [6] = Letters("水槽_大_全画面_映えるテーマ_装飾", "abcd"),
        [7] = ["水槽_大_全画面_闇夜のテーマ_装飾a", "水槽_大_全画面_闇夜のテーマ_装飾b", "水槽_大_深海装飾a"],
        [8] = [.. Letters("水槽_大_全画面_雪景色のテーマ_装飾", "abc"), "水槽_大_サンゴ装飾a"],
        [9] = Letters("水槽_大_全画面_モノクロのテーマ_装飾", "abcd"),
        [10] = [.. Letters("水槽_大_全画面_ピコリムランドのテーマ_装飾", "ab"), "水槽_大_草原装飾a"],
        [11] = Letters("大水槽_ショー水中_背景", "abc"),
    };

    readonly Dictionary<int, List<Sprite?>> themeSprites = [];

    static string[] Letters(string stem, string letters) => [.. letters.Select(l => stem + l)];

    public static IReadOnlyList<string> SpriteNamesOf(int theme) => ThemeSpriteNames.GetValueOrDefault(theme, []);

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
            slot.Node.Y = (slot.Sprite?.Size.Y ?? 0) / 2;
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

    static void Put(SpriteView layer, Sprite? sprite, float x, float y)
    {
        layer.Sprite = sprite;
        layer.Node.LocalPosition = At(x, y);
    }

    static void Show(SpriteView layer, Sprite? sprite, float x, float y)
    {
        layer.Node.SetActive(true);
        Put(layer, sprite, x, y);
    }

    static void Hide(params SpriteView[] layers)
    {
        foreach (var l in layers) l.Node.SetActive(false);
    }

    Sprite? Default(int i) => Pro.Instance.GetBundleSprite(BTBG0Sps[i]);

    void ApplyOwnLayers(int themeNo)
    {
        var s = SpritesOf(themeNo);
        switch ((THEME_TYPE)themeNo)
        {
            case THEME_TYPE.SP1:
                Hide(item2);
                Base.Sprite = s[0];
                Put(item1, s[1], 9.1f, 252.87f);
                Put(item2_3, s[2], 2, 371.6f);
                Put(item3_2, s[3], 0, 53.7f);
                break;
            case THEME_TYPE.SP2:
                Hide(item2);
                Base.Sprite = s[0];
                Put(item1, s[1], -2, 224.3f);
                Put(item2_3, s[2], 11.8f, 167.43f);
                Put(item3_2, s[3], 1.1f, 100);
                break;
            case THEME_TYPE.SP3:
                Hide(item2);
                Base.Sprite = s[0];
                Put(item1, s[1], -91.5f, 156.6f);
                Put(item2_3, s[2], 0, 65.9f);
                Show(item2_4, s[4], -33.4f, 292.9f);
                Put(item3_2, s[3], 233.3f, 164.5f);
                break;
            case THEME_TYPE.SP4:
                Show(Base2, s[0], 0, 110);
                Hide(item2);
                Base.Sprite = Default(0);
                Put(item1, s[3], -54.97f, 189.8f);
                Put(item2_3, s[2], 197.2f, 261.3f);
                Show(item2_4, s[1], -204.7f, 336.54f);
                Hide(item3_2);
                break;
            case THEME_TYPE.SP5:
                Hide(item2, item1, item2_3, item3_2);
                Base.Sprite = s[0];
                Show(item2_4, s[2], 0, 204.9f);
                Show(item4, s[1], 0, 275.94f);
                break;
            case THEME_TYPE.SP6:
                Show(Base2, s[3], 0, 110);
                Hide(item2, item2_4);
                Base.Sprite = Default(0);
                Put(item1, s[0], -2.5f, 254.9f);
                Put(item2_3, s[2], 0, 272.1f);
                Put(item3_2, s[1], 0, 75.42f);
                break;
            case THEME_TYPE.SP7:
                Show(Base2, s[1], 0, 157);
                Hide(item2, item2_3, item2_4, item3_2);
                Base.Sprite = s[2];
                Put(item1, s[0], 172, 560);
                break;
            case THEME_TYPE.SP8:
                Hide(Base2, item2, item2_4);
                Base.Sprite = s[3];
                Put(item1, s[2], 0, 169);
                Put(item2_3, s[1], 0, 160.7f);
                Put(item3_2, s[0], 0, 33.3f);
                break;
            case THEME_TYPE.SP9:
                Show(Base2, s[3], 0, 84.9f);
                Hide(item2, item2_4);
                Base.Sprite = Default(0);
                Put(item1, s[1], -192.3f, 525.6f);
                Put(item2_3, s[2], 190.5f, 462.3f);
                Put(item3_2, s[0], 0, 381.6f);
                break;
            case THEME_TYPE.SP10:
                Show(Base2, s[1], 0, 242.3f);
                Hide(item2, item1, item2_3, item2_4);
                Base.Sprite = s[2];
                Put(item3_2, s[0], -253.5f, 60.3f);
                break;
            case THEME_TYPE.SHOW1:
                BubbleAnime.SetActive(false);
                FishField1.SetActive(false);
                BackItem1.SetActive(false);
                BackItem2.SetActive(false);
                Hide(item2, item2_2, item2_3, item2_4, item3_2, Filter);
                Base.Sprite = s[0];
                Put(item1, s[1], 0, 108.9f);
                Show(item3, s[2], 0, 50.01f);
                ShowAnime.SetActive(true);
                showAnimeController?.StartShow();
                presentBox.Node.SetActive(false);
                isShowNow = true;
                break;
            default:
                Base.Sprite = Default(0);
                Put(item1, Default(1), 0, 232.86f);
                Hide(item2_3, item2_4, item3_2);
                break;
        }
    }
}
