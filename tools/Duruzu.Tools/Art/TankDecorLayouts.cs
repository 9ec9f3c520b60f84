namespace Duruzu.Tools.Art;

/// <summary>One decoration of a tank theme: its sprite, its layout point in tank units (y up, 0 the floor; small
/// tanks put the picture's bottom centre there, middle tanks its centre) and whether it is drawn mirrored.</summary>
sealed record DecorPiece(string Sprite, float X, float Y, bool Mirrored = false);

/// <summary>The decorations of the ordinary tank themes (0 and 11…24), back to front, for small and middle tanks.</summary>
static class TankDecorLayouts
{
    public const float SmallWidth = 180, MiddleWidth = 470, WaterHeight = 110;

    public static readonly IReadOnlyList<int> Themes = [0, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24];

    static DecorPiece S(string name, float x, float y, bool mirrored = false) => new("水槽_小_" + name, x, y, mirrored);
    static DecorPiece M(string name, float x, float y, bool mirrored = false) => new("水槽_中_" + name, x, y, mirrored);

    public static IReadOnlyList<DecorPiece> Small(int theme) => theme switch
    {
        0 => [S("飾りc", -50, 0), S("飾りb", 50, 0)],
        11 => [S("ピンクサンゴ飾りc", 0, -16.58f), S("ピンクサンゴ飾りa", -41.5f, 0), S("ピンクサンゴ飾りb", 51.81f, 0)],
        12 => [S("ブルーサンゴ飾りc", 0, -16.58f), S("ブルーサンゴ飾りa", -41.5f, 0), S("ブルーサンゴ飾りb", 51.81f, 0)],
        13 => [S("草原飾りd", 0, -6.5f), S("草原飾りc", -71.4f, 16.7f), S("草原飾りa", -31.37f, 0), S("草原飾りb", 50.58f, 0)],
        14 => [S("サンゴ洞窟飾り", 0, 0)],
        15 => [S("岩飾りc", 0, -6.77f), S("岩飾りa", 45.78f, 0), S("岩飾りb", -49.78f, 0)],
        16 => [S("海底装飾b", 0, -13.83f), S("海底装飾a", 0, -5.5f)],
        17 => [S("密林装飾c", 0, -13.83f), S("密林装飾b", -2.6f, 5.2f), S("密林装飾a", 5.8f, 0.5f)],
        18 => [S("飾りe", 0, 0.41f)],
        19 => [S("化石サンゴ飾りb", -35.53f, 6), S("化石サンゴ飾りc", 48.2f, 4.6f), S("化石サンゴ飾りa", 0, 0)],
        20 => [S("浮石飾りa", -73.6f, 9.4f), S("浮石飾りb", 55.54f, 26), S("浮石飾りc", -56, 58.4f), S("浮石飾りd", 24.3f, 59.1f), S("浮石飾りe", -9.5f, 8.2f)],
        21 => [S("イエローサンゴ装飾b", 0, -16.58f), S("イエローサンゴ装飾a", -42.4f, 0.2f), S("イエローサンゴ装飾c", 51.11f, -0.4f)],
        22 => [S("スノーサンゴ飾りc", 0, -16.58f), S("スノーサンゴ飾りa", -42.4f, 0.2f), S("スノーサンゴ飾りb", 51.11f, -0.4f)],
        23 => [S("銀世界装飾c", 0, -13.83f), S("銀世界装飾a", -61.7f, 3.1f), S("銀世界装飾b", 62.8f, 2.6f)],
        24 => [S("ピコリムルーム装飾c", 0, -13.4f), S("ピコリムルーム装飾b", 31.3f, 11.4f), S("ピコリムルーム装飾a", -68.1f, 1.5f), S("ピコリムルーム装飾a", 68.1f, 1.5f, true)],
        _ => [],
    };

    public static IReadOnlyList<DecorPiece> Middle(int theme) => theme switch
    {
        0 => [M("デフォルト装飾a", 0, 44.7f)],
        11 => [M("ピンクサンゴ装飾b", -0.38f, -1.5f), M("ピンクサンゴ装飾a", 0, 40)],
        12 => [M("ブルーサンゴ装飾b", -0.38f, -1.5f), M("ブルーサンゴ装飾a", 0, 40)],
        13 => [M("草原装飾b", 131, 40.1f), M("草原装飾a", -145.3f, 48.1f)],
        14 => [M("サンゴ洞窟装飾a", 0, 57.4f)],
        15 => [M("岩草原装飾d", 84.9f, 25.6f), M("岩草原装飾c", -136.3f, 47.43f), M("岩草原装飾b", -0.38f, 21.2f), M("岩草原装飾a", 188.1f, 48.8f)],
        16 => [M("海底装飾c", -0.34f, -0.33f), M("海底装飾b", 113.2f, 52.7f), M("海底装飾a", -128.1f, 52.9f)],
        17 => [M("密林装飾c", -0.34f, 9.4f), M("密林装飾b", -22.8f, 65.1f), M("密林装飾a", 9.1f, 61.1f)],
        18 => [M("ランク4飾り", 0, 55.43f)],
        19 => [M("化石サンゴ装飾c", 5.88f, 3.8f), M("化石サンゴ装飾b", 142.96f, 34.5f), M("化石サンゴ装飾a", -114.7f, 40.8f)],
        20 => [M("浮石装飾a", 7.8f, 77.59f), M("浮石装飾b", 10.2f, 80.92f), M("浮石装飾c", -27.5f, 36.7f)],
        21 => [M("イエローサンゴ装飾b", -0.2f, -1.5f), M("イエローサンゴ装飾a", -0.2f, 43.8f)],
        22 => [M("スノーサンゴ装飾b", -0.2f, -1.5f), M("スノーサンゴ装飾a", -0.2f, 43.8f)],
        23 => [M("銀世界装飾b", -0.2f, 9.3f), M("銀世界装飾a", -2.2f, 59.7f)],
        24 => [M("ピコリムルーム装飾b", -0.32f, 0.46f), M("ピコリムルーム装飾a", 104.9f, 60.2f), M("ピコリムルーム装飾c", -150.9f, 37.6f),
            S("ピコリムルーム装飾a", -217.8f, 1.5f), S("ピコリムルーム装飾a", 216.3f, 1.5f, true)],
        _ => [],
    };

    /// <summary>Every decoration sprite the themes call for, with the placeholder that small tanks load first.</summary>
    public static IEnumerable<string> AllSprites() =>
        Themes.SelectMany(t => Small(t).Concat(Middle(t))).Select(p => p.Sprite).Append("水槽_小_飾りa").Distinct();
}
