/*
 * Checks the fish table itself and the numbers that drive progress: income, tank ranks, grades,
 * achievement goals and fishing experience. Fish tests each species alone, then the set as a
 * whole, then the few indexes and names that code treats specially. Economy mostly tests that
 * sequences rise, using Rising on lists built from tables that count from 1, and that a new game
 * starts at the expected values. Both only read the tables and report through the shared problems
 * list.
 */
using Duruzu.Game.State;

namespace Duruzu.Tools.Check;

public sealed partial class TablesCheck
{
    // Names whose picture sets differ from the usual two frames; code names them, so a species must carry each.
    static readonly string[] SpeciallyFramed =
        ["フジヤマカシパン", "ユメナマコ", "クロウミガメ", "アオウミガメ", "アカウミガメ", "ニシキアナゴ", "ホシエイ"];

    // Stems of the penguin and betta animations: a species of that name would clash with their pictures.
    static readonly string[] ReservedStems = ["親ペンギン", "ベタ"];

    sealed partial class Tables
    {
        public void Fish()
        {
            Expect(pro.charDatas.getLimit() == Pro.FISH_NUM, $"CharDataMaster: {pro.charDatas.getLimit()} lines, not {Pro.FISH_NUM}");
            foreach (var f in AllFish)
            {
                int i = f.getIndex();
                var at = $"CharDataMaster fish {i}";
                Expect(f == pro.charDatas.getData(i), $"{at}: its index is not its line");
                // Classes hold ten fish each, by integer division: fish 1 to 10 give 1, fish 11
                // gives 20 / 10 = 2, and fish 200 gives 209 / 10 = 20.
                Expect(f.getRarelityRank() == (i + 9) / 10, $"{at}: rank {f.getRarelityRank()}, not {(i + 9) / 10}");
                Expect(f.GetSizeType() is >= 1 and <= 10, $"{at}: size type {f.GetSizeType()} is not 1..10");
                Expect(f.GetDefaultTankID() is >= 1 and <= Pro.TANK_NUM, $"{at}: tank {f.GetDefaultTankID()} is not 1..100");
                Expect(f.getName().Length > 0, $"{at}: no name");
                // Levelling must cost more each level than it earns, or a kind runs to level 100 at once.
                Expect(f.getCost(2) / f.getCost(1) > f.getPerformance(2) / f.getPerformance(1), $"{at}: cost_coef is not above income_coef");
                // FISH_NUM / 2 stands for level 100 here. A price that overflows to infinity fails
                // the upper bound.
                Expect(f.getCost(Pro.FISH_NUM / 2) > 0 && f.getCost(CharData.CHARACTOR_MAX_STEP) < 1e159, $"{at}: level prices leave the money range");
            }
            Unique("CharDataMaster", AllFish.Select(f => f.getName()));
            // A set of the types in use, so the next test asks only whether each of 1 to 10 occurs
            // at least once.
            var types = AllFish.Select(f => f.GetSizeType()).ToHashSet();
            Expect(Enumerable.Range(1, 10).All(types.Contains), "CharDataMaster: not every size type 1..10 is used");

            var names = AllFish.Select(f => f.getName()).ToHashSet(StringComparer.Ordinal);
            // The same set of names is tested both ways: reserved stems must be absent from it,
            // specially framed species present.
            foreach (var n in ReservedStems.Where(names.Contains))
                problems.Add($"CharDataMaster: the name {n} is the stem of pictures of another set");
            foreach (var n in SpeciallyFramed) Expect(names.Contains(n), $"CharDataMaster: no species is named {n}");
            Expect(pro.charDatas.getData(16).getName() == "スクリブルドエンゼル", "CharDataMaster: fish 16 is not スクリブルドエンゼル, the fishing field's placeholder");
            foreach (int large in (int[])[140, 193])
                Expect(pro.charDatas.getData(large).GetSizeType() == 4, $"CharDataMaster fish {large}: shows alone in its tank, so its size type must be 4");
            Expect(pro.charDatas.getData(1).GetSizeType() == 1, "CharDataMaster fish 1: wanders the title as an ordinary swimmer, size type 1");
            // Fish 25 sits low on the title, on one frame, so it must live on the floor.
            Expect(pro.charDatas.getData(25).GetSizeType() is 5 or 6 or 8 or 10, "CharDataMaster fish 25: must be a floor creature (size type 5, 6, 8 or 10)");
            // Fish 2 opens the big tank and fish 4 brings the review prompt: both belong to the first stage.
            var opening = pro.fStageDataList[1]!.GetFishIndexList();
            Expect(opening.Contains(2) && opening.Contains(4), "FStageData stage 1: must hold fish 2 and 4, early catches that open the big tank and the review");
        }

        public void Economy()
        {
            // A new game owns fish 1 at level 1 in a rank-2 tank with grade 1: exactly 1,000 a second.
            var first = pro.charDatas.getData(1);
            // The rank and grade factors are each required to be 1 further down, so fish 1 must
            // itself earn 1000 at level 1. Changing any of the three factors changes the opening
            // income.
            double income = first.getPerformance(1) * pro.tankAbiList[2] * pro.gradeAbiList[1]!.GetEffect(1);
            Expect(income == 1000, $"a new game earns {income} a second, not 1000");
            Expect(first.GetDefaultTankID() == 1, "CharDataMaster fish 1: must start in tank 1");

            Expect(pro.tankAbiList[1] == 1 && pro.tankAbiList[2] == 1, "TankAbi: ranks 1 and 2 must both be 1");
            // Starts at 3 because ranks 1 and 2 are both fixed at 1. Values 1, 2, 6 pass with
            // ratios 2 and 3; going from 2 to 5 fails, as 2.5 is not whole.
            for (int r = 3; r <= Pro.TANK_RANK_MAX; r++)
            {
                double ratio = pro.tankAbiList[r] / pro.tankAbiList[r - 1];
                Expect(ratio >= 2 && ratio == Math.Floor(ratio), $"TankAbi rank {r}: not a whole multiple of at least 2 of rank {r - 1}");
            }

            for (int r = 1; r <= Pro.RANK_NUM; r++)
            {
                var effect = pro.gradeAbiList[r]!;
                var cost = pro.gradeUpCostDatas[r]!;
                // Grades count from 1 but the lists from 0, so effects[0] and costs[0] belong to
                // grade 1.
                var effects = Enumerable.Range(1, RankGradeUpEffectData.RANK_GRADE_MAX).Select(effect.GetEffect).ToList();
                var costs = Enumerable.Range(1, RankGradeUpCostData.RANK_GRADE_MAX).Select(g => (double)cost.GetCost(g)).ToList();
                Expect(effects[0] == 1 && Rising(effects, true), $"RankGradeUpEffectData rank {r}: grade 1 must be 1 and the grades rise");
                // Because the costs must rise, testing the last one against the cap covers them
                // all.
                Expect(costs[0] > 0 && Rising(costs, true) && costs[^1] <= 9_999_999, $"RankGradeUpCostData rank {r}: costs must be positive, rising and at most 9,999,999");
            }

            // Goal numbers in the messages are 49 + k, so entries 5 and 6, tested again below, are
            // goals 54 and 55.
            for (int k = 1; k <= Pro.TOTAL_ACHIEVEMENT_TYPE_NUM; k++)
            {
                var goal = pro.achievementCountDatas[k]!;
                var targets = Enumerable.Range(1, AchievementCountData.ACHIEVEMENT_RANK_MAX).Select(s => (double)goal.GetCount(s)).ToList();
                Expect(targets[0] > 0 && Rising(targets, true), $"AchievementCountData goal {49 + k}: targets must be positive and strictly rising");
            }
            var kinds = pro.achievementCountDatas[5]!;
            // A new game already owns one kind, so a first target of 1 would be met before the
            // player did anything.
            Expect(kinds.GetCount(1) > 1 && kinds.GetCount(20) <= Pro.FISH_NUM, "AchievementCountData goal 54: owned kinds start above 1 and end at 200 or less");
            Expect(pro.achievementCountDatas[6]!.GetCount(20) <= Pro.BFISH_NUM, "AchievementCountData goal 55: creatures end at 35 or less");

            Expect(pro.fishingExpTable.Skip(1).All(e => e > 0), "FExp: every level needs some EXP");
            // The first catch is taken to earn 10 plus the bonus of stage 1, and that must fill
            // level 1. With a bonus of 5, an entry of 15 passes and 16 fails.
            int firstCast = 10 + pro.fStageDataList[1]!.GetExpBonus();
            Expect(pro.fishingExpTable[1] <= firstCast, $"FExp level 1: {pro.fishingExpTable[1]} is more than the first catch's {firstCast}");
        }
    }
}
