/*
 * Checks the tables of what the player gathers beyond ordinary fish: souvenirs, creatures, themes
 * and the entries of the book. Each method walks one table already loaded into pro and adds a
 * message to the shared problems list for each broken rule, then carries on, so one run can report
 * many faults. Beyond those two objects the methods share no changing state, so they need the
 * tables loaded but no order among themselves. Two fixed lists supply what the data cannot prove
 * about itself: the creature names by index, and the souvenirs that have their own picture.
 */
using Duruzu.Game.State;

namespace Duruzu.Tools.Check;

public sealed partial class TablesCheck
{
    // Creatures by index; code and pictures name them, so the table must hold exactly these.
    static readonly string[] CreatureNames =
    [
        "イルカ", "マンタ", "コウテイペンギン_親", "コウテイペンギン_子", "デバスズメダイ", "ラッコ", "アザラシ", "クジラ", "アシカ",
        "カジキ", "ベルーガ", "ヒメツバメウオ", "オオメジロザメ", "シャチ", "アデリーペンギン_親", "アデリーペンギン_子", "ジンベエザメ",
        "ショーベタ", "リュウグウノツカイ", "ジェリービーンテトラ", "オサガメ_親", "タイガークイーン", "オサガメ_子", "ヨスジフエダイ",
        "カモノハシ", "オグロクロユリハゼ", "アザラシベビー", "プリステラ", "ホホジロザメ", "クマササハナムロ", "マッコウクジラ",
        "カクレナイクマノミ", "セイウチ", "イトヒキテンジクダイ", "ミッシー",
    ];

    // Souvenirs drawn from a picture of their own rather than a fish.
    static readonly int[] OwnPictureSouvenirs =
        [4, 5, 8, 15, 18, 19, 20, 21, 32, 33, 34, 36, 38, 39, 40, 46, 50, 64, 75, 77, 78, 80, 87, 88, 89, 90, 100];

    sealed partial class Tables
    {
        public void Souvenirs()
        {
            // Fish index to the first souvenir it unlocks, kept to catch a second claim on the
            // same fish.
            var byFish = new Dictionary<int, int>();
            for (int j = 1; j <= Pro.BONUS_ITEM_NUM; j++)
            {
                var b = pro.bonusItems[j]!;
                var at = $"BonusItemData souvenir {j}";
                // One number covers two kinds of unlock: 1 to FISH_NUM is a fish, above 1000 a
                // creature, so 1005 means creature 5.
                int rel = b.GetRelFishIndex();
                Expect(b.GetIndex() == j, $"{at}: its index is not its line");
                Expect(rel is >= 1 and <= Pro.FISH_NUM or > 1000 and <= 1000 + Pro.BFISH_NUM, $"{at}: unlocked by {rel}, neither a fish nor 1000 + a creature");
                // A failed TryAdd keeps the earlier souvenir, which the message then names.
                // Creature unlocks are above FISH_NUM and never reach the map, so two souvenirs
                // may share a creature.
                if (rel <= Pro.FISH_NUM && !byFish.TryAdd(rel, j))
                    problems.Add($"{at}: fish {rel} already unlocks souvenir {byFish[rel]}; a catch unlocks only the first");
                // The list decides which rule holds: souvenir 4 is on it and must have fishIndex
                // 0, while souvenir 1 is not and must point at a real fish.
                bool own = OwnPictureSouvenirs.Contains(j);
                Expect(own ? b.GetFishIndex() == 0 : b.GetFishIndex() is >= 1 and <= Pro.FISH_NUM,
                    own ? $"{at}: has a picture of its own, so its fishIndex must be 0" : $"{at}: pictures fish {b.GetFishIndex()}, not 1..200");
                Expect(b.GetBonusPer() > 0 && b.GetRelCost() > 0, $"{at}: bonus and price must be positive");
                Expect(b.GetNames()[0].Length > 0 && b.GetExpText().Length > 0, $"{at}: needs a name and a text");
                // The window shows name2 as a second line; a one-line name leaves it empty, not blank.
                Expect(b.GetNames()[1].Length == 0 || b.GetNames()[1].Trim().Length > 0, $"{at}: a one-line name has an empty name2, not a blank one");
            }
            Expect(pro.bonusItems[1]!.GetRelFishIndex() == 1, "BonusItemData souvenir 1: starts available, so fish 1 must unlock it");
            // Slot 0 is skipped because the table counts from 1. Both name parts are joined first,
            // so two souvenirs may share a first line if their second lines differ.
            Unique("BonusItemData", pro.bonusItems.Skip(1).Select(b => string.Concat(b!.GetNames())));
        }

        public void Creatures()
        {
            var fishNames = AllFish.Select(f => f.getName()).ToHashSet(StringComparer.Ordinal);
            // The previous creature's two gates. They are updated even after a failure, so each
            // row is compared with its direct neighbour and one bad row does not silence the rest.
            double lastRel = 0, lastLine = 0;
            foreach (var c in AllCreatures)
            {
                int k = c.GetIndex();
                var at = $"BCharDataMaster creature {k}";
                Expect(c == pro.bCharaDatas[k], $"{at}: its index is not its line");
                // The name list counts from 0 and the creatures from 1, so creature 1 is compared
                // with entry 0, イルカ.
                Expect(c.GetName() == CreatureNames[k - 1], $"{at}: named \"{c.GetName()}\", not \"{CreatureNames[k - 1]}\"");
                Expect(!fishNames.Contains(c.GetName()), $"{at}: shares its name with a fish, and both use one atlas");
                // The preview stops at the first kind that cannot be drawn yet, so neither gate may fall.
                Expect(c.GetRelFishNum() >= lastRel && c.GetLine() >= lastLine, $"{at}: relFishNum and getLine must not fall with the index");
                // The requirement counts kinds of fish, so FISH_NUM is the highest value a player
                // can reach.
                Expect(c.GetRelFishNum() <= Pro.FISH_NUM, $"{at}: needs {c.GetRelFishNum()} kinds, more than exist, so it can never be drawn");
                Expect(c.GetBonusPer() > 0, $"{at}: bonus must be positive");
                lastRel = c.GetRelFishNum();
                lastLine = c.GetLine();
            }
            // Only creature 1 needs this test: the gates never fall with the index, so while it is
            // locked the later ones are too.
            var firstDraw = pro.bCharaDatas[1]!;
            Expect(firstDraw.GetRelFishNum() <= 2 && firstDraw.GetLine() == 0, "BCharDataMaster creature 1: needs relFishNum ≤ 2 and getLine 0, or the first draw finds nothing");
        }

        public void Themes()
        {
            var themes = pro.themeDatas;
            for (int p = 0; p < themes.Count; p++)
            {
                var th = themes[p];
                var at = $"ThemeData line {p + 1}";
                // The first 14 lines are ordinary themes and the rest are for the big tank. The
                // position alone decides it, so a line inserted among the first 14 shifts the type
                // and number expected of those after it.
                bool big = p >= 14;
                Expect(th.GetTankType() == (big ? 1 : 0), $"{at}: tank type must be {(big ? 1 : 0)}");
                // Ordinary themes count from 11 and big ones from 1: p = 0 gives 11, p = 13 gives
                // 24, p = 14 gives 1.
                Expect(th.GetThemeNo() == (big ? p - 13 : p + 11), $"{at}: theme number must be {(big ? p - 13 : p + 11)}");
                Expect(th.GetReqFSNum() is >= 1 and <= Pro.FISHING_STAGE_NUM, $"{at}: needs stage {th.GetReqFSNum()}, not 1..32, so it can never be won");
                // A big-tank name is followed by "をゲット！", an ordinary one by "のテーマをゲット！".
                Expect(th.GetThemeName().EndsWith("テーマ", StringComparison.Ordinal) == big, $"{at}: only big-tank theme names end in テーマ");
            }
            Unique("ThemeData", themes.Select(th => th.GetThemeName()));
        }

        public void Book()
        {
            var book = pro.collectionData;
            // Fish and creatures both number from 1, so each has its own map. In a single one,
            // fish 5 and creature 5 would look like duplicates.
            var fishLines = new Dictionary<int, int>();
            var creatureLines = new Dictionary<int, int>();
            for (int n = 1; n <= book.GetCount(); n++)
            {
                var e = book.getData(n);
                var at = $"CollectionData line {n}";
                Expect(e.GetColIndex() == n, $"{at}: its book number is not its line");
                var seen = e.GetIsBig() ? creatureLines : fishLines;
                if (!seen.TryAdd(e.GetFishIndex(), n)) problems.Add($"{at}: repeats the entry of line {seen[e.GetFishIndex()]}");
                Expect(e.GetMinSize() > 0 && e.GetMinSize() <= e.GetMaxSize(), $"{at}: size range {e.GetMinSize()}..{e.GetMaxSize()} is not positive and ordered");
                Expect(e.GetEngName().Length > 0 && e.GetDescription().Length > 0, $"{at}: needs an English name and a description");
            }
            // The loop above finds repeated entries but not absent ones, so both index ranges are
            // now searched for gaps.
            foreach (var i in Enumerable.Range(1, Pro.FISH_NUM).Where(i => !fishLines.ContainsKey(i)))
                problems.Add($"CollectionData: fish {i} has no entry");
            foreach (var k in Enumerable.Range(1, Pro.BFISH_NUM).Where(k => !creatureLines.ContainsKey(k)))
                problems.Add($"CollectionData: creature {k} has no entry");
            Unique("CollectionData", Enumerable.Range(1, book.GetCount()).Select(n => book.getData(n).GetEngName()));
            var first = book.getNCharaData(1);
            Expect(first.GetMinSize() <= 12 && first.GetMaxSize() >= 12, "CollectionData fish 1: the range must contain 12, its starting record");
        }
    }
}
