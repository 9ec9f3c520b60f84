namespace Duruzu.Game.Management;

/// <summary>One decoration of a theme: its id (sprite, layer and mirroring follow from it) and its layout point in
/// tank units on the decoration layer (y up, 0 the floor).</summary>
public readonly record struct ThemeDecoration(int Id, float X, float Y);

/// <summary>
/// The ordinary tank themes (0 and 11 … 24): for each tank size the decorations back to front, and the sprite of
/// every decoration id. Ids below 1100 are small-tank pieces (bottom-centre pivot), from 1100 middle-tank pieces
/// (centre pivot); 133 is 130 drawn mirrored, and both stand on "Tank/Items2" in front of the floor fish.
/// </summary>
public static class ThemeLayouts
{
    public static readonly IReadOnlyList<int> Themes = [0, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24];

    /// <summary>The id that borrows 130's picture and is drawn mirrored.</summary>
    public const int MirroredId = 133;

    static ThemeDecoration D(int id, float x, float y) => new(id, x, y);

    public static IReadOnlyList<ThemeDecoration> Small(int theme) => theme switch
    {
        0 => [D(2, -50, 0), D(1, 50, 0)],
        11 => [D(12, 0, -16.58f), D(10, -41.5f, 0), D(11, 51.81f, 0)],
        12 => [D(22, 0, -16.58f), D(20, -41.5f, 0), D(21, 51.81f, 0)],
        13 => [D(63, 0, -6.5f), D(62, -71.4f, 16.7f), D(60, -31.37f, 0), D(61, 50.58f, 0)],
        14 => [D(30, 0, 0)],
        15 => [D(52, 0, -6.77f), D(50, 45.78f, 0), D(51, -49.78f, 0)],
        16 => [D(91, 0, -13.83f), D(90, 0, -5.5f)],
        17 => [D(82, 0, -13.83f), D(81, -2.6f, 5.2f), D(80, 5.8f, 0.5f)],
        18 => [D(3, 0, 0.41f)],
        19 => [D(41, -35.53f, 6), D(42, 48.2f, 4.6f), D(40, 0, 0)],
        20 => [D(70, -73.6f, 9.4f), D(71, 55.54f, 26), D(72, -56, 58.4f), D(73, 24.3f, 59.1f), D(74, -9.5f, 8.2f)],
        21 => [D(101, 0, -16.58f), D(100, -42.4f, 0.2f), D(102, 51.11f, -0.4f)],
        22 => [D(112, 0, -16.58f), D(110, -42.4f, 0.2f), D(111, 51.11f, -0.4f)],
        23 => [D(122, 0, -13.83f), D(120, -61.7f, 3.1f), D(121, 62.8f, 2.6f)],
        24 => [D(132, 0, -13.4f), D(131, 31.3f, 11.4f), D(130, -68.1f, 1.5f), D(133, 68.1f, 1.5f)],
        _ => [],
    };

    public static IReadOnlyList<ThemeDecoration> Middle(int theme) => theme switch
    {
        0 => [D(1100, 0, 44.7f)],
        11 => [D(1111, -0.38f, -1.5f), D(1110, 0, 40)],
        12 => [D(1121, -0.38f, -1.5f), D(1120, 0, 40)],
        13 => [D(1161, 131, 40.1f), D(1160, -145.3f, 48.1f)],
        14 => [D(1180, 0, 57.4f)],
        15 => [D(1153, 84.9f, 25.6f), D(1152, -136.3f, 47.43f), D(1151, -0.38f, 21.2f), D(1150, 188.1f, 48.8f)],
        16 => [D(1132, -0.34f, -0.33f), D(1131, 113.2f, 52.7f), D(1130, -128.1f, 52.9f)],
        17 => [D(1172, -0.34f, 9.4f), D(1171, -22.8f, 65.1f), D(1170, 9.1f, 61.1f)],
        18 => [D(1101, 0, 55.43f)],
        19 => [D(1142, 5.88f, 3.8f), D(1141, 142.96f, 34.5f), D(1140, -114.7f, 40.8f)],
        20 => [D(1190, 7.8f, 77.59f), D(1191, 10.2f, 80.92f), D(1192, -27.5f, 36.7f)],
        21 => [D(1201, -0.2f, -1.5f), D(1200, -0.2f, 43.8f)],
        22 => [D(1211, -0.2f, -1.5f), D(1210, -0.2f, 43.8f)],
        23 => [D(1221, -0.2f, 9.3f), D(1220, -2.2f, 59.7f)],
        24 => [D(1231, -0.32f, 0.46f), D(1230, 104.9f, 60.2f), D(1232, -150.9f, 37.6f), D(130, -217.8f, 1.5f), D(133, 216.3f, 1.5f)],
        _ => [],
    };

    public static IReadOnlyList<ThemeDecoration> For(int theme, int tankType) => tankType != 0 ? Middle(theme) : Small(theme);

    /// <summary>Runs of ids share a stem and take the letters a, b, c … in id order.</summary>
    static readonly (int First, int Last, string Stem)[] Runs =
    [
        (10, 12, "小_ピンクサンゴ飾り"), (20, 22, "小_ブルーサンゴ飾り"), (40, 42, "小_化石サンゴ飾り"), (50, 52, "小_岩飾り"),
        (60, 63, "小_草原飾り"), (70, 74, "小_浮石飾り"), (80, 82, "小_密林装飾"), (90, 91, "小_海底装飾"),
        (100, 102, "小_イエローサンゴ装飾"), (110, 112, "小_スノーサンゴ飾り"), (120, 122, "小_銀世界装飾"),
        (130, 132, "小_ピコリムルーム装飾"), (1110, 1111, "中_ピンクサンゴ装飾"), (1120, 1121, "中_ブルーサンゴ装飾"),
        (1130, 1132, "中_海底装飾"), (1140, 1142, "中_化石サンゴ装飾"), (1150, 1153, "中_岩草原装飾"), (1160, 1161, "中_草原装飾"),
        (1170, 1172, "中_密林装飾"), (1190, 1192, "中_浮石装飾"), (1200, 1201, "中_イエローサンゴ装飾"),
        (1210, 1211, "中_スノーサンゴ装飾"), (1220, 1221, "中_銀世界装飾"), (1230, 1232, "中_ピコリムルーム装飾"),
    ];

    /// <summary>The sprite of a decoration id; the empty name (no picture) for an unknown id.</summary>
    public static string SpriteName(int id)
    {
        string? part = id switch
        {
            1 => "小_飾りb",
            2 => "小_飾りc",
            3 => "小_飾りe",
            30 => "小_サンゴ洞窟飾り",
            MirroredId => "小_ピコリムルーム装飾a",
            1100 => "中_デフォルト装飾a",
            1101 => "中_ランク4飾り",
            1180 => "中_サンゴ洞窟装飾a",
            _ => null,
        };
        if (part is null)
            foreach (var (first, last, stem) in Runs)
                if (id >= first && id <= last) part = stem + (char)('a' + id - first);
        return part is null ? "" : "水槽_" + part;
    }

    /// <summary>The placeholder a decoration shows before it is given an id.</summary>
    public const string Placeholder = "水槽_小_飾りa";

    public static bool IsFrontPiece(int id) => id is 130 or MirroredId;

    /// <summary>Every decoration sprite the themes call for, with the placeholder.</summary>
    public static IEnumerable<string> AllSprites() =>
        Themes.SelectMany(t => Small(t).Concat(Middle(t))).Select(d => SpriteName(d.Id)).Append(Placeholder).Distinct();
}
