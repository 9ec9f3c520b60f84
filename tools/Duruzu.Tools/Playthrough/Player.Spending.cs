using Duruzu.Engine.Hosting;
using Duruzu.Game.Management;
using Duruzu.Game.State;

namespace Duruzu.Tools.Playthrough;

/// <summary>What money and heart coins buy: fish levels, souvenirs and class training, the best value first.</summary>
public sealed partial class Player
{
    /// <summary>One thing money buys: a species' next level (Fish) or a souvenir (Souvenir), its price and the income it adds.</summary>
    readonly record struct Purchase(int Fish, int Souvenir, double Cost, double Gain);

    /// <summary>
    /// While a stage waits for its price, money goes only to what pays for itself before the price would be saved
    /// (and at most within a visit), and to anything out of what lies above the price; with no stage on sale, to
    /// whatever adds the most income per coin. Levels are bought as the management window's buttons buy them,
    /// souvenirs through their develop window.
    /// </summary>
    void Spend()
    {
        double keep = PendingStage() is int stage ? Pro.Instance.fStageDataList[stage]!.GetReleaseCost() : 0;
        int levels = 0, souvenirs = 0;
        while (true)
        {
            Purchase? best = null;
            foreach (var p in Purchases())
            {
                if (p.Cost > Sm.money) continue;
                double wait = Sm.money >= keep ? 0 : Math.Min(BetweenVisits.TotalSeconds, (keep - Sm.money) / Math.Max(1, Sm._PERSEC_MONEY));
                bool repays = p.Gain * wait >= p.Cost;
                if (!repays && Sm.money - p.Cost < keep) continue;
                if (best is null || p.Gain / p.Cost > best.Value.Gain / best.Value.Cost) best = p;
            }
            if (best is not { } buy) break;
            if (buy.Souvenir > 0)
            {
                if (!Develop(buy.Souvenir)) break;
                souvenirs++;
                continue;
            }
            if (!LevelUpPurchase.TryBuy(Sm, buy.Fish)) break;
            levels++;
            // The next frame recomputes the income, as it does after a button press.
            if (levels % 20 == 0) s.Step();
        }
        if (levels > 0)
        {
            s.Step();
            Sm._save("playthrough level-ups");
        }
        if (levels + souvenirs > 0) Note($"bought {levels} levels and {souvenirs} souvenirs");
    }

    /// <summary>Every level and souvenir on sale, with the income it adds as its row or window shows it.</summary>
    IEnumerable<Purchase> Purchases()
    {
        var pro = Pro.Instance;
        for (int f = 1; f <= Pro.FISH_NUM; f++)
        {
            if (Sm.getCharStock(f) <= 0) continue;
            var figures = LevelUpPurchase.Read(Sm, f, pro.charDatas.getData(f));
            if (!figures.AtCap) yield return new Purchase(f, 0, figures.Cost, figures.Gain);
        }
        // A souvenir raises every sale by its bonus: its worth is that share of the present income.
        for (int j = 1; j <= Pro.BONUS_ITEM_NUM; j++)
        {
            if (Sm.GetBonusItemStat(j) != 0) continue;
            var item = pro.bonusItems[j]!;
            yield return new Purchase(0, j, item.GetRelCost(), Sm._PERSEC_MONEY * item.GetBonusPer() / 100);
        }
    }

    /// <summary>Develops a souvenir through its window and closes the result; false if the window did not take it.</summary>
    bool Develop(int souvenir)
    {
        if (Main.omiyageRelPop is not OmiyageRelPop pop) return false;
        pop.SetType(souvenir);
        pop.ShowWindow();
        Await(() => pop.Pop.ActiveInTree && !pop.isPopAnimationNow, 5, "souvenir window");
        ClickInFront(pop.DevButton);
        s.Step();
        if (Sm.GetBonusItemStat(souvenir) == 0)
        {
            var front = World.HitTest(HeadlessHost.CentreOf(pop.DevButton)).FirstOrDefault()?.Node;
            Note($"the souvenir window did not take souvenir {souvenir}; in front: {front?.Parent?.Name}/{front?.Name}");
            ClickInFront(pop.CloseButton);
            Await(() => !pop.Pop.ActiveInTree, 5, "souvenir window closed, in front: " + World.HitTest(HeadlessHost.CentreOf(pop.CloseButton)).FirstOrDefault()?.Node.Name);
            return false;
        }
        var result = pop.getPop;
        Await(() => result.Pop.ActiveInTree && !result.isPopAnimationNow, 10, "souvenir result");
        // The result's buttons fade in three seconds into its effect.
        s.StepSeconds(3.3);
        ClickInFront(result.CloseButton);
        // The result's closing closes the develop window once more, which takes its own fade.
        Await(() => !result.Pop.ActiveInTree && !pop.Pop.ActiveInTree && !result.isPopAnimationNow && !pop.isPopAnimationNow, 10, "souvenir windows closed");
        return true;
    }

    /// <summary>
    /// Heart coins go to class training, the class whose next grade adds the most income per coin first, through
    /// the management window's training window; the mini capsule machine asks none.
    /// </summary>
    void Train()
    {
        if (Main.ugMng is not UpGradeWindowMng window || !Main.uiMng.ListButton.ActiveInTree || Choice() is null) return;
        PressThrough(Main.uiMng.ListButton, () => window.Pop.ActiveInTree, "list button");
        Await(() => window.Pop.ActiveInTree && !window.isPopAnimationNow, 10, "management window");
        var pop = window.gradeUpPop;
        int trained = 0;
        while (Choice() is int rank && trained < 50)
        {
            pop.SetRank(rank);
            pop.ShowWindow();
            Await(() => pop.Pop.ActiveInTree && !pop.isPopAnimationNow, 5, "training window");
            int grade = Sm.GetRankGrade(rank);
            ClickInFront(pop.GradeUpButton);
            s.Step();
            if (Sm.GetRankGrade(rank) == grade)
            {
                ClickInFront(pop.CloseButton);
                Await(() => !pop.Pop.ActiveInTree, 5, "training window closed");
                break;
            }
            trained++;
            // The training effect runs 8.4 s and ignores every tap until its completion screen.
            Await(() => pop.CloseButton_Comp.ActiveInTree && !pop.isPopAnimationNow, 15, "training complete");
            s.StepSeconds(0.5);
            ClickInFront(pop.CloseButton_Comp);
            Await(() => !pop.Pop.ActiveInTree, 5, "training window closed");
        }
        ClickInFront(window.CloseButton);
        Await(() => !window.Pop.ActiveInTree, 10, "management window closed");
        if (trained > 0) Note($"trains {trained} grades; {Sm.smoney} heart coins left");

        int? Choice()
        {
            var pro = Pro.Instance;
            int? best = null;
            double bestRatio = 0;
            for (int r = 1; r <= Sm.GetAvailRank(); r++)
            {
                int grade = Sm.GetRankGrade(r);
                if (grade >= RankGradeUpCostData.RANK_GRADE_MAX) continue;
                int cost = pro.gradeUpCostDatas[r]!.GetCost(grade);
                if (cost > Sm.smoney) continue;
                double ratio = (Sm.GetRankSpec(r, 1) - Sm.GetRankSpec(r, 0)) / cost;
                if (ratio > 0 && (best is null || ratio > bestRatio)) (best, bestRatio) = (r, ratio);
            }
            return best;
        }
    }
}
