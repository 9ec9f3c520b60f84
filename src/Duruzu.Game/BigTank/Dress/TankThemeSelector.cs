using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.BigTank;

/// <summary>
/// The theme carousel of the dress-up window: the previous, current and next available theme as cards, two arrows
/// and the large preview. Every move stores the theme at once; the dress-up window's close button puts it back.
/// </summary>
public sealed class TankThemeSelector : Component
{
    /// <summary>Theme flags are kept for this many theme numbers beyond the default.</summary>
    const int ThemeFlagCount = 20;

    public ThemeSelectItem[] themeSelectItems = [];
    public ThemeBG displayThemeBG = null!;
    public Node LeftButton = null!, RightButton = null!;
    public readonly List<int> themes = [];
    public int curIndex;

    StatusManager Sm => MainEngine.Instance.statusManager;

    protected override void onEnabled()
    {
        var cm = MyClickManager.Instance;
        cm.addEventListener(LeftButton, _ => ThemeChange(true));
        cm.addEventListener(RightButton, _ => ThemeChange(false));
    }

    protected override void onDisabled()
    {
        MyClickManager.Instance.removeEventListener(LeftButton);
        MyClickManager.Instance.removeEventListener(RightButton);
    }

    public void Refresh()
    {
        themes.Clear();
        themes.Add(0);
        for (int i = 1; i <= ThemeFlagCount; i++)
            if (Sm.GetBigTankThemesAvail(i) != 0) themes.Add(i);
        // A stored theme that is not offered shows the default; the state never holds one.
        curIndex = Math.Max(0, themes.IndexOf(Sm.bigTankTheme));
        RefleshItems();
    }

    public void ThemeChange(bool toLeft)
    {
        if (toLeft ? curIndex == 0 : curIndex == themes.Count - 1) return;
        curIndex += toLeft ? -1 : 1;
        RefleshItems();
    }

    public void RefleshItems()
    {
        bool left = curIndex > 0, right = curIndex + 1 < themes.Count;
        themeSelectItems[1].Node.SetActive(true);
        themeSelectItems[0].Node.SetActive(left);
        LeftButton.SetActive(left);
        themeSelectItems[2].Node.SetActive(right);
        RightButton.SetActive(right);
        for (int i = 0; i < 3; i++)
            if (themeSelectItems[i].Node.ActiveSelf) themeSelectItems[i].SetTheme(themes[curIndex + i - 1]);
        displayThemeBG.SetTheme(themes[curIndex]);
        Sm.bigTankTheme = themes[curIndex];
    }
}

/// <summary>A theme card: a small sample of the theme on its background, and the theme's name.</summary>
public sealed class ThemeSelectItem : Component
{
    public const float Width = 150, Height = 128;

    /// <summary>Row of the first big-tank theme in the theme table, counted from 1; themes 1 to 10 follow in order.</summary>
    const int FirstBigTankThemeRow = 14;

    /// <summary>The sample of each theme by number: its most telling decoration.</summary>
    public string[] SampleSps =
    [
        BigTankManager.DefaultDecoration, "水槽_大_サンゴ装飾b", "水槽_大_深海装飾b", "水槽_大_草原装飾b", "水槽_大_和風庭園のテーマ装飾a",
        "水槽_大_水没都市のテーマ装飾b", "水槽_大_全画面_映えるテーマ_装飾a", "水槽_大_全画面_闇夜のテーマ_装飾a",
        "水槽_大_全画面_雪景色のテーマ_装飾c", "水槽_大_全画面_モノクロのテーマ_装飾a", "水槽_大_全画面_ピコリムランドのテーマ_装飾a",
    ];

    public Image themeBG = null!, water = null!;
    public Label ThemeText = null!;
    public int currentTheme = -1;

    public static ThemeSelectItem Build(string name)
    {
        var n = Kit.Group(name, Width, Height);
        var t = n.Add<ThemeSelectItem>();
        var window = Kit.Group("Sample", Width - 14, 84).At(0, 14);
        window.Add<Clip>();
        var water = Kit.Picture(BigTankManager.DefaultBackground, Width - 14, 220, "Water");
        water.Require<Image>().PreserveAspect = false;
        var sample = Kit.Picture("dot", Width - 20, 78, "ThemeImage");
        window.With(water, sample);
        (t.water, t.themeBG) = (water.Require<Image>(), sample.Require<Image>());
        var text = Kit.Text("", 16, Width - 12, 28, name: "ThemeText").At(0, -46);
        t.ThemeText = text.Require<Label>();
        n.With(Kit.Sliced("plate_light", Width, Height, "Card"), window, text);
        return t;
    }

    public void SetTheme(int theme)
    {
        currentTheme = theme;
        themeBG.SpriteName = theme >= 0 && theme < SampleSps.Length ? SampleSps[theme] : null;
        var background = theme is >= 1 and <= 10 ? BigTankManager.SpriteNamesOf(theme) : [];
        // Themes 4, 6 and 9 draw their decorations over the default water.
        water.SpriteName = background.Count > 0 && theme is not (4 or 6 or 9)
            ? BackgroundOf(theme) : BigTankManager.DefaultBackground;
        water.Material = theme == (int)THEME_TYPE.SP9 ? Material.Grey : Material.Normal;
        if (theme == 0) ThemeText.Text = "デフォルトテーマ";
        else if (theme is >= 1 and <= 10) ThemeText.Text = Pro.Instance.themeDatas[theme + FirstBigTankThemeRow - 1].GetThemeName();
    }

    /// <summary>The background picture of a theme that has its own (the first of its list, or the one it borrows).</summary>
    static string BackgroundOf(int theme)
    {
        var names = BigTankManager.SpriteNamesOf(theme);
        return theme is 7 or 10 ? names[2] : theme == 8 ? names[3] : names[0];
    }
}
