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

    void ChooseCast()
    {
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
            bool isS = !MediumSet.Contains(fish);
            if (r == 0) anime1_1_isS = isS;
            else if (r == 1) anime1_2_isS = isS;
            else anime1_3_isS = isS;
            World.Log.Info(LOG_TAG + "ChooseCast @ " + (isS ? "小 " : "中 ") + fish);
            Dress(isS ? rows[r].Item1 : rows[r].Item2, fish);
        }
        if (small.Count > 0)
        {
            Dress(fishAssRootList_2_s_1, Draw(small));
            Dress(fishAssRootList_2_s_2, Draw(small));
        }
        anime2_m = medium.Count > 0;
        if (anime2_m) Dress(fishAssRootList_2_m_1, Draw(medium));
    }

    int Draw(List<int> from) => from[World.Random.Next(from.Count)];

    /// <summary>Puts the fish's two frames into the parts "a" and "b" of every player of a row or slot.</summary>
    void Dress(AnimationPlayer?[] players, int fish)
    {
        var names = Pro.Instance.GetFishSpriteNames(fish);
        var a = World.Sprites.Find(names[0]);
        var b = World.Sprites.Find(names.Length > 1 ? names[1] : names[0]);
        foreach (var p in players)
        {
            p?.SetPartCell("a", a);
            p?.SetPartCell("b", b);
        }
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
