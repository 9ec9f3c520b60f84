using Duruzu.Game.State;

namespace Duruzu.Game.Management;

/// <summary>
/// The picture of a souvenir, one rule for the cell, both windows and the racks: a souvenir tied to a fish is that
/// fish's first frame; the others have pictures of their own, the two penguins from the fish pictures.
/// </summary>
public static class MiyageArt
{
    static readonly Dictionary<int, string> OwnPictures = new()
    {
        [4] = "コウテイペンギンa",
        [5] = "コウテイペンギン子a",
        [8] = "ガラス細工_ミズクラゲ",
        [15] = "アシカボール",
        [18] = "開運おさかなオブジェ_G",
        [19] = "開運おさかなオブジェ_P",
        [20] = "開運おさかなオブジェ_S",
        [21] = "ガラス細工_ベタ",
        [32] = "ガラス細工_ハチェットフィッシュ",
        [33] = "ガラス細工_クリオネ",
        [34] = "ガラス細工_プラチナエンゼル",
        [36] = "ハリセンボール",
        [38] = "ダンゴウオまんじゅう_抹茶",
        [39] = "ダンゴウオまんじゅう_芋",
        [40] = "ダンゴウオまんじゅう_桜",
        [46] = "ガラス細工_グラスフィッシュ",
        [50] = "スーパープレミアムゴールデンフィッシュ像",
        [64] = "ピコリムガラス細工_ミミイカ",
        [75] = "クリスマスオーナメント_スノー",
        [77] = "ピコリムガラス細工_シクリッド",
        [78] = "オサガメドール",
        [80] = "クリスマスオーナメント_ノーマル",
        [87] = "コンペイトウゼリー_メロン味",
        [88] = "コンペイトウゼリー_オレンジ味",
        [89] = "コンペイトウゼリー_ラムネ味",
        [90] = "ピコリムガラス細工_ランプアイ",
        [100] = "スーパープレミアムプラチナフィッシュ像",
    };

    /// <summary>The sprite name of a souvenir; empty for a number without a picture.</summary>
    public static string SpriteName(int index)
    {
        if (index is < 1 or > Pro.BONUS_ITEM_NUM) return "";
        int fish = Pro.Instance.bonusItems[index]!.GetFishIndex();
        if (fish != 0) return Pro.Instance.GetFishSpriteNames(fish)[0];
        return OwnPictures.GetValueOrDefault(index, "");
    }

    /// <summary>The name on one or two lines, as the cell and the result window show it.</summary>
    public static string TwoLineName(BonusItemData data)
    {
        var names = data.GetNames();
        return names[1].Length == 0 ? names[0] : names[0] + "\n" + names[1];
    }

    public static string BonusText(BonusItemData data) => "売上 " + data.GetBonusPer() + "%UP";

    public static string CostText(BonusItemData data) =>
        Pro.GetRichTextWithUnit(MyUtil.getMoneyFormatL5(data.GetRelCost()), LevelUpPurchase.PriceColor);
}
