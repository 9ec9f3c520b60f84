/*
 * Checks the fishing stages and the tanks, and how both link to the fish table. Stages walks the
 * stages in order, comparing each with the one before and collecting the kinds it lists, so that
 * afterwards any fish no stage offers can be named. It also tests the shares that make up the bite
 * chances. Tanks groups the fish by home tank, then tests each tank's room, class and pairing.
 * Both depend on table order, because several rules compare neighbours.
 */
using Duruzu.Game.State;

namespace Duruzu.Tools.Check;

public sealed partial class TablesCheck
{
    sealed partial class Tables
    {
        public void Stages()
        {
            var caught = new HashSet<int>();
            // Values of the previous stage. Starting the level at int.MinValue lets stage 1 have
            // any level.
            int lastEnd = 0, lastLevel = int.MinValue;
            double lastCost = 0;
            foreach (var s in AllStages)
            {
                int no = s.GetStageNo();
                var at = $"FStageData stage {no}";
                var fish = s.GetFishIndexList();
                Expect(s == pro.fStageDataList[no], $"{at}: its number is not its line");
                Expect(fish.Count is 6 or 7, $"{at}: lists {fish.Count} kinds, not 6 or 7");
                Expect(fish.All(i => i is >= 1 and <= Pro.FISH_NUM), $"{at}: lists a kind outside 1..200");
                // The rest needs a last kind and valid indexes to look up. A stage skipped here
                // leaves the previous values as the base for the next one, and its kinds are not
                // counted as caught, so they may be reported again below.
                if (fish.Count == 0 || fish.Any(i => i is < 1 or > Pro.FISH_NUM)) continue;
                caught.UnionWith(fish);

                // The last kind sets how many classes the management window lists, so it must lead and keep rising.
                Expect(fish[^1] == fish.Max() && fish[^1] > lastEnd, $"{at}: its last kind must be its highest and above the previous stage's");
                lastEnd = fish[^1];
                // The level sets how readily the stage's kinds bite; it follows their classes, so it never falls.
                Expect(s.GetReqLevel() >= lastLevel, $"{at}: reqLevel {s.GetReqLevel()} is below the previous stage's");
                lastLevel = s.GetReqLevel();
                // Counts the kinds whose size type allows a sample picture; with seven kinds, at
                // most four may be of type 4 or 8.
                int drawable = fish.Count(i => pro.charDatas.getData(i).GetSizeType() is not 4 and not 8);
                Expect(drawable >= 3, $"{at}: only {drawable} kinds can be its sample pictures (size type neither 4 nor 8)");

                // Stage 1 has no cost rule. lastCost is therefore still 0 at stage 2, which makes
                // its cost positive.
                if (no > 1)
                {
                    Expect(s.GetReleaseCost() > lastCost, $"{at}: its release cost must be above 0 and above the previous stage's");
                    lastCost = s.GetReleaseCost();
                }
                // The comparison works both ways: a night stage without 夜 fails, and so does any
                // other stage with it.
                Expect(s.GetStageName().Contains('夜') == (no % 4 == 3), $"{at}: \"夜\" (the night look) belongs in exactly stages 3, 7, …, 31");
                Expect(s.GetStageName().Contains("おかしな") == (no == 20), $"{at}: \"おかしな\" belongs in exactly stage 20");
            }
            Unique("FStageData", AllStages.Select(s => s.GetStageName()));
            Expect(pro.fStageDataList[1]!.GetFishIndexList().Take(3).SequenceEqual([1, 2, 3]), "FStageData stage 1: must start 1, 2, 3 for the opening catches");
            // Class 20 begins at fish 191, so a last kind of 190 would still be class 19.
            Expect(lastEnd > 190, "FStageData stage 32: must end in class 20 (191..200)");
            foreach (var i in Enumerable.Range(1, Pro.FISH_NUM).Where(i => !caught.Contains(i)))
                problems.Add($"FStageData: fish {i} is on no stage and can never be caught");

            // Only columns 0, 4, 6 and 8 are used; each is a full set of shares with none left out.
            for (int c = 0; c < 10; c++)
            {
                var shares = pro.fPerData.GetPerList(0, 7, c == 6 ? 1 : 2, c switch { 0 => 0, 4 => 1, 6 => 2, _ => 3 });
                if (c is not (0 or 4 or 6 or 8)) continue;
                Expect(shares.All(v => v > 0), $"FishingPer column {c}: every share must be above 0");
                // The shares are fractions of 1, and the tolerance absorbs rounding: a sum of
                // 0.99995 passes, 0.999 does not.
                Expect(Math.Abs(shares.Sum() - 1) < 1e-4, $"FishingPer column {c}: the shares add up to {shares.Sum() * 100:0.##}, not 100");
            }
        }

        public void Tanks()
        {
            // Home tank to the fish living there. A tank without fish has no key, which is how the
            // loop finds tanks that can never open.
            var kinds = AllFish.GroupBy(f => f.GetDefaultTankID()).ToDictionary(g => g.Key, g => g.ToList());
            // Length of the current run of small tanks. A middle tank ends the run, which must
            // then be even: small, small, middle passes, but small, middle is reported.
            int smallRun = 0;
            foreach (var t in AllTanks)
            {
                int id = t.GetTankID();
                var at = $"TankData tank {id}";
                Expect(t == pro.tankDataList[id], $"{at}: its id is not its line");
                Expect(t.GetTankType() is 0 or 1, $"{at}: type {t.GetTankType()} is neither 0 (small) nor 1 (middle)");
                if (t.GetTankType() == 0) smallRun++;
                else
                {
                    Expect(smallRun % 2 == 0, $"{at}: the small tanks before it do not pair up");
                    smallRun = 0;
                }
                if (!kinds.TryGetValue(id, out var own))
                {
                    problems.Add($"{at}: no fish has it as its tank, so it can never open");
                    continue;
                }
                // A small tank has room for 3 kinds and a middle one for 6.
                int room = t.GetTankType() == 0 ? 3 : 6;
                Expect(own.Count <= room, $"{at}: {own.Count} kinds, more than its {room} places");
                Expect(own.All(f => f.getRarelityRank() == t.GetFishRank()), $"{at}: class {t.GetFishRank()} differs from its fish's");
                foreach (var f in own.Where(f => f.GetSizeType() == 4))
                    Expect(t.GetTankType() == 1, $"{at}: fish {f.getIndex()} is of the largest size and needs a middle tank");
            }
            // The final run has no middle tank after it to trigger the test, so it is checked
            // here.
            Expect(smallRun % 2 == 0, "TankData: the last small tanks do not pair up");
            Expect(pro.tankDataList[1]!.GetTankType() == 0, "TankData tank 1: must be small");
            Unique("TankData", AllTanks.Select(t => t.GetTankName()));

            // Tanks open in catching order, or the tank column shows gaps.
            var order = AllFish.Select(f => (double)f.GetDefaultTankID()).ToList();
            // Equal neighbours are allowed because fish share tanks: 1, 1, 2 passes, while 1, 2, 1
            // fails.
            Expect(Rising(order, false), "CharDataMaster: tank ids must rise with the fish index");
        }
    }
}
