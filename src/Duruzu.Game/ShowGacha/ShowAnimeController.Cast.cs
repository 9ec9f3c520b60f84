using System.Globalization;
using Duruzu.Engine.Animation;
using Duruzu.Game.State;

namespace Duruzu.Game.ShowGacha;

/// <summary>The supporting cast: the player's own tank fish, drawn for the three rows and the three slots.</summary>
public sealed partial class ShowAnimeController
{
    /// <summary>The star's animation by big-tank index − 1, in the performers' and the finale's files.</summary>
    public static readonly string[] animeNames =
    [
        "イルカ", "マンタ", "コウテイペンギン_親", "コウテイペンギン_子", "デバスズメダイ", "ラッコ", "アザラシ", "クジラ", "アシカ",
        "カジキ", "ベルーガ", "ヒメツバメウオ", "オオメジロザメ", "シャチ", "アデリーペンギン_親", "アデリーペンギン_子", "ジンベエザメ",
        "ベタ", "リュウグウノツカイ", "ジェリービーンテトラ", "オサガメ_親", "タイガークイーン", "オサガメ_子", "ヨスジフエダイ",
        "カモノハシ", "オグロクロユリハゼ", "アザラシベビー", "プリステラ", "ホホジロザメ", "クマササハナムロ", "マッコウクジラ",
        "カクレナイクマノミ", "セイウチ", "イトヒキテンジクダイ", "ミッシー",
    ];

    /// <summary>Tank fish drawn as medium fish; the rest are small.</summary>
    public static readonly int[] mList =
    [
        4, 7, 8, 18, 19, 20, 22, 25, 27, 31, 33, 35, 38, 39, 40, 42, 46, 48, 49, 53, 54, 56, 59, 60, 61, 64, 67, 69, 70, 73,
        74, 79, 82, 83, 84, 86, 87, 90, 91, 94, 95, 96, 98, 99, 100, 107, 108, 109, 118, 120, 121, 123, 125, 126, 128, 133,
        137, 138, 140, 151, 154, 155, 156, 158, 160, 161, 167, 169, 175, 177, 178, 181, 182, 184, 185, 187, 189, 191, 192,
        193, 194, 197, 198, 199, 200,
    ];

    /// <summary>The cell number of each tank fish on the stage, by fish index (slot 0 holds nothing).</summary>
    public static readonly int[] toAnimeNo =
    [
        0,
        12, 5, 18, 68, 14, 73, 2, 48, 43, 37, 79, 32, 22, 38, 8, 29, 21, 56, 55, 93,  // 1–20
        34, 87, 66, 64, 35, 39, 83, 61, 19, 15, 76, 10, 94, 17, 51, 65, 27, 97, 49, 80,  // 21–40
        71, 99, 0, 7, 3, 16, 20, 63, 90, 4, 45, 11, 50, 95, 59, 62, 1, 26, 88, 75,  // 41–60
        82, 42, 28, 72, 31, 9, 36, 98, 25, 78, 77, 23, 81, 60, 54, 52, 53, 13, 69, 40,  // 61–80
        44, 70, 58, 89, 6, 96, 100, 67, 86, 102, 84, 33, 24, 41, 103, 91, 30, 92, 85, 47,  // 81–100
        167, 188, 182, 170, 104, 153, 202, 158, 106, 112, 134, 109, 154, 151, 176, 120, 201, 179, 130, 135,  // 101–120
        194, 107, 195, 122, 139, 200, 189, 148, 178, 143, 110, 192, 162, 169, 141, 132, 108, 174, 187, 131,  // 121–140
        193, 105, 125, 157, 114, 155, 156, 123, 113, 136, 126, 116, 124, 138, 164, 128, 185, 147, 203, 137,  // 141–160
        172, 171, 165, 196, 118, 198, 129, 199, 150, 180, 173, 146, 144, 197, 111, 159, 121, 117, 168, 127,  // 161–180
        145, 149, 177, 184, 119, 186, 166, 115, 175, 142, 161, 163, 183, 140, 133, 181, 160, 195, 190, 152,  // 181–200
    ];

    /// <summary>Parts of the first act's rows hidden by the size of the row's fish: (when small, when medium).</summary>
    static readonly (string[] IfSmall, string[] IfMedium)[] RowParts =
    [
        (["上_中魚", "上_中魚泡"], ["上_小魚泡", "上_小魚1匹目", "上_小魚2匹目", "上_小魚3匹目"]),
        (["中_中魚_1", "中_中魚泡_1"], ["中_小魚泡_1", "中_小魚_1匹目_1", "中_小魚_1匹目_2", "中_小魚_1匹目_3"]),
        (["下_中魚", "下_中魚泡"], ["下_小魚泡", "下_小魚_1匹目", "下_小魚_2匹目", "下_小魚_3匹目"]),
    ];

    /// <summary>The first act's bubbles left out of the first two phases.</summary>
    static readonly int[] HiddenAct1Bubbles = [1, 2, 3, 4, 6, 7, 8];

    public bool[] RowIsSmall => [anime1_1_isS, anime1_2_isS, anime1_3_isS];

    /// <summary>The three drawings of fish cells, by cell number: up to 40, 41 to 100, above 100.</summary>
    public static readonly string[] CellMapNames = ["fish_s", "fish_2", "fish_3"];

    public CellMap? cellmap, cellmap2, cellmap3;

    /// <summary>
    /// Taken once from the first act's rows, which list all three drawings: at start-up, or at the first cast when the
    /// stage is first shown with it.
    /// </summary>
    void TakeCellMaps()
    {
        if (cellmap is not null || ssRootAnime1_Sub1 is not { } sub) return;
        cellmap = sub.FindCellMap(CellMapNames[0]);
        cellmap2 = sub.FindCellMap(CellMapNames[1]);
        cellmap3 = sub.FindCellMap(CellMapNames[2]);
        World.Log.Info(LOG_TAG + "onStarted @ cellmap " + cellmap);
    }

    void ChooseCast()
    {
        TakeCellMaps();
        var sm = Sm;
        var never = NeverOnStage.ToHashSet();
        var all = new List<int>();
        for (int i = 1; i <= Pro.FISH_NUM; i++)
            if (sm.getCharStock(i) > 0 && !never.Contains(i)) all.Add(i);
        var small = all.Where(f => !MediumSet.Contains(f)).ToList();
        var medium = all.Where(MediumSet.Contains).ToList();
        if (all.Count == 0) return;
        var rows = new[] { (fishAssRootList_1_s_1, fishAssRootList_1_m_1), (fishAssRootList_1_s_2, fishAssRootList_1_m_2), (fishAssRootList_1_s_3, fishAssRootList_1_m_3) };
        for (int r = 0; r < 3; r++)
        {
            int fish = Draw(all);
            int n = toAnimeNo[fish];
            bool isS = !MediumSet.Contains(fish);
            if (r == 0) anime1_1_isS = isS;
            else if (r == 1) anime1_2_isS = isS;
            else anime1_3_isS = isS;
            World.Log.Info(LOG_TAG + "StartShow @ " + (isS ? "小 " : "中 ") + CellName(n, ""));
            Dress(isS ? rows[r].Item1 : rows[r].Item2, n);
        }
        if (small.Count > 0)
        {
            Dress(fishAssRootList_2_s_1, toAnimeNo[Draw(small)]);
            Dress(fishAssRootList_2_s_2, toAnimeNo[Draw(small)]);
        }
        anime2_m = medium.Count > 0;
        if (anime2_m) Dress(fishAssRootList_2_m_1, toAnimeNo[Draw(medium)]);
    }

    int Draw(List<int> from) => from[World.Random.Next(from.Count)];

    /// <summary>"fish_s_" + the number, two digits at least, + the frame: the cell's name in every map.</summary>
    public static string CellName(int n, string frame) => "fish_s_" + n.ToString("00", CultureInfo.InvariantCulture) + frame;

    /// <summary>The map that holds a cell number: "fish_s" up to 40, "fish_2" to 100, "fish_3" above.</summary>
    public static int CellMapIndex(int n) => n <= 40 ? 0 : n <= 100 ? 1 : 2;

    /// <summary>Puts cell number n (its frames a and b) into the parts "a" and "b" of every player of a row or slot.</summary>
    void Dress(AnimationPlayer?[] players, int n)
    {
        int m = CellMapIndex(n);
        var map = m == 0 ? cellmap : m == 1 ? cellmap2 : cellmap3;
        if (map is null) return;
        var a = map.Cell(CellName(n, "a"));
        var b = map.Cell(CellName(n, "b"));
        foreach (var p in players)
        {
            if (p?.FindCellMap(map.Name) is null) continue;
            p.SetPartCell("a", a);
            p.SetPartCell("b", b);
        }
    }

    /// <summary>
    /// Frame texts of a small fish's animation: "type1" and "type2" put the two frames of cell 40 into its part
    /// "show_fish1_mini".
    /// </summary>
    public void callbackUserData_MiniFish(AnimationPlayer player, FrameText userData)
    {
        World.Log.Info(LOG_TAG + "callbackUserData_MiniFish @ userData.Text" + userData.Text);
        string? cell = userData.Text switch { "type1" => "fish_s_40a", "type2" => "fish_s_40b", _ => null };
        if (cell is null || cellmap is null) return;
        player.SetPartCell("show_fish1_mini", cellmap.Cell(cell));
    }

    void HideBubbleParts()
    {
        foreach (int i in HiddenAct1Bubbles) ssRootAnimes[1]?.HidePart("ショー_アニメ_泡_タップ用効果_anime_" + i);
        bool[] isS = RowIsSmall;
        for (int r = 0; r < 3; r++)
            foreach (var part in isS[r] ? RowParts[r].IfSmall : RowParts[r].IfMedium) ssRootAnime1_Sub1?.HidePart(part);
    }

    /// <summary>What one cast hid comes back before the next is chosen.</summary>
    void ShowHiddenParts()
    {
        foreach (var p in ssRootAnimes)
            if (p is not null)
                foreach (var part in p.Parts) p.HidePart(part.Name, false);
        if (ssRootAnime1_Sub1 is { } sub)
            foreach (var part in sub.Parts) sub.HidePart(part.Name, false);
    }
}
