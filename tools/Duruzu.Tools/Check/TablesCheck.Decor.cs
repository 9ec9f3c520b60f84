/*
 * Checks the tables behind tank decoration, objects and accessories, and the list of fortunes. The
 * object check is the involved one: it ties each object to a tank, that tank to the fish living in
 * it, and those fish to the stages, so it also relies on the stage, fish and tank tables being
 * loaded. Failures go to the shared problems list and the walk continues with the next row.
 */
using Duruzu.Game.State;

namespace Duruzu.Tools.Check;

public sealed partial class TablesCheck
{
    sealed partial class Tables
    {
        public void Objects()
        {
            // Tank index to the first object that names it, so a clash can report the earlier
            // owner.
            var byTank = new Dictionary<int, int>();
            for (int k = 1; k <= Pro.OBJE_NUM; k++)
            {
                var o = pro.objeDatas[k]!;
                var at = $"ObjeData object {k}";
                int tank = o.GetTankIndex();
                Expect(o.GetIndex() == k, $"{at}: its index is not its line");
                Expect(o.GetSize() is 1 or 2, $"{at}: size {o.GetSize()} is neither 1 nor 2");
                if (!byTank.TryAdd(tank, k)) problems.Add($"{at}: shares tank {tank} with object {byTank[tank]}; only the first shows");
                if (k == 27)
                    Expect(o.GetPosIndex() == 20, $"{at}: must take the fixed place 20");
                // The tests below look the tank up and limit the place by its type. An object with
                // tank -1 has no tank to look up, and place 20 of object 27 lies beyond the
                // highest limit, 12.
                if (tank == -1 || k == 27) continue;
                if (tank is < 1 or > Pro.TANK_NUM)
                {
                    problems.Add($"{at}: tank {tank} does not exist");
                    continue;
                }

                // Won when stage k is complete, so its tank must belong to a fish of stages 1..k.
                bool open = AllStages.Take(k).SelectMany(s => s.GetFishIndexList()).Any(i => pro.charDatas.getData(i).GetDefaultTankID() == tank);
                Expect(open, $"{at}: tank {tank} is not open by stage {k}");
                bool middle = pro.tankDataList[tank]!.GetTankType() == 1;
                // An object of size 2 has three fewer starting places than one of size 1: up to 9
                // instead of 12 in a middle tank, up to 3 instead of 6 in a small one.
                int last = middle ? 12 : 6, lastDouble = middle ? 9 : 3;
                Expect(o.GetPosIndex() >= 1 && o.GetPosIndex() <= (o.GetSize() == 2 ? lastDouble : last),
                    $"{at}: place {o.GetPosIndex()} does not fit a {(middle ? "middle" : "small")} tank at size {o.GetSize()}");
            }
            Unique("ObjeData", pro.objeDatas.Skip(1).Select(o => o!.GetName()));
        }

        public void Accessories()
        {
            // Equal neighbours pass, so several accessories may open at the same count; only a
            // fall is reported.
            double lastCondi = 0;
            for (int k = 1; k <= Pro.ACCE_NUM; k++)
            {
                var a = pro.acceDatas[k]!;
                var at = $"AcceData accessory {k}";
                var names = a.GetName();
                Expect(a.GetIndex() == k, $"{at}: its index is not its line");
                // The second part is either the single blank that marks a one-line name or real
                // text; an empty string or two blanks fail.
                Expect(names[0].Length > 0 && (names[1] == " " || names[1].Trim().Length > 0), $"{at}: a one-line name needs a second part of exactly one blank");
                Expect(a.GetCondi() >= lastCondi && a.GetCondi() <= Pro.FISH_NUM, $"{at}: condi must rise with the index and stay at 200 or less");
                Expect(a.GetFishIndex() is >= 1 and <= Pro.FISH_NUM, $"{at}: fish {a.GetFishIndex()} is not 1..200");
                lastCondi = a.GetCondi();
            }
            // The pair names the sprite: "もようがえ_" + name1, and "_" + name2 unless it is the blank.
            Unique("AcceData", pro.acceDatas.Skip(1).Select(a => a!.GetName() is [var n1, var n2] && n2 != " " ? n1 + "_" + n2 : a.GetName()[0]));
        }

        public void Fortunes()
        {
            Expect(pro.omikujiDatas.Count >= 20, $"OmikujiData: {pro.omikujiDatas.Count} fortunes, fewer than 20");
            Unique("OmikujiData", pro.omikujiDatas.Select(o => o.GetContentText()));
        }
    }
}
