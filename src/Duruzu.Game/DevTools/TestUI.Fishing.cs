using Duruzu.Engine;
using Duruzu.Game.Fishing;
using Duruzu.Game.Shell;
using Duruzu.Game.State;
using static Duruzu.Game.Fishing.FishF;

namespace Duruzu.Game.DevTools;

/// <summary>
/// The simulated fishing run: 5 plays (10 once an absence has been simulated) on the highest open stage, each set up,
/// caught and paid like a real cast, with its own field fish kept out of sight under <see cref="FFobj"/>.
/// </summary>
public sealed partial class TestUI
{
    public const int EXP_DEC_DIFF = FishingScene.EXP_DEC_DIFF;
    public const int EXP_DEC_DIFF_MAX = FishingScene.EXP_DEC_DIFF_MAX;
    public const int FISH_NUM_MAX = SlotDraw.Slots;
    public static readonly int[] RANK_LEVELS = FishingFieldManager.RANK_LEVELS;

    /// <summary>Makes one field fish under its parent.</summary>
    public Func<Node, FishF> fishTemplate = FishF.CreateField;

    /// <summary>Parent and hook of the simulated fish.</summary>
    public Node FFobj = null!;

    public readonly List<Node> fishes = [];

    /// <summary>Per stage (1 to 32) the twelve species of its slots, in reverse slot order.</summary>
    public readonly List<List<int>?> fishLists = [.. Enumerable.Repeat<List<int>?>(null, Pro.FISHING_STAGE_NUM + 1)];

    public readonly List<int> hitFishTypes = [];
    public int fishNum;

    /// <summary>The run; nothing with the switch at 1, and refused again until the next two-hour step.</summary>
    public void TestFishing()
    {
        var pro = Pro.Instance;
        if (Pro.TIME_ONLY_TEST == 1 || pro.TestFishingCnt > 0) return;
        int stage = 1;
        for (int s = Pro.FISHING_STAGE_NUM; s >= 1; s--)
            if (Sm.GetFishingStageStat(s) == (int)Pro.FSTAGE_STAT.RELEASED) { stage = s; break; }
        var stageFish = pro.GetGettableFishList(stage);
        bool missing = stageFish.Any(f => Sm.getCharStock(f) == 0);
        TestFishing(stage);
        pro.TestFishingCnt += 1;
        if (missing && stageFish.All(f => Sm.getCharStock(f) > 0)) Sm.AddTestLog("釣り場" + stage + "コンプ");
        SceneController.Instance.toScene("MainScene");
    }

    /// <summary>The plays of one run. The cycle position runs 0, 1, 2, 3, 4, 5, 1, 2, …</summary>
    public void TestFishing(int stage)
    {
        var pro = Pro.Instance;
        int plays = Sm.testHouchiCnt == 0 ? 5 : 10;
        int p = 0;
        for (int play = 0; play < plays; play++)
        {
            int level = Sm.FishingLevel;
            int bonusLevels = stage == 1 && Sm.GetFishingStagePlayCnt(1) < 2 ? 5 : 0;
            int req = pro.GetFStageReqLevel(stage);
            SetFish(stage, req, level + bonusLevels, p, remake: play > 0);
            TestFishing(stage, req, level + bonusLevels);
            Pay(stage, level, req);
            p = p >= 5 ? 1 : p + 1;
        }
    }

    /// <summary>Owned counts, sizes, the next stage's unlock, experience and levels of one play.</summary>
    void Pay(int stage, int level, int req)
    {
        var pro = Pro.Instance;
        var stageFish = pro.GetGettableFishList(stage);
        int bonus = FishingScene.DecayedBonus(pro.GetFStageExpBonus(stage), level - req);
        int exp = 10;
        var newList = new List<int>();
        for (int i = 0; i < hitFishTypes.Count; i++)
        {
            int f = hitFishTypes[i];
            if (i < 4) exp += bonus;
            int owned = Sm.getCharStock(f);
            if (owned == 0)
            {
                newList.Add(f);
                if (f == stageFish[^1] && stage < Pro.FISHING_STAGE_NUM
                    && Sm.GetFishingStageStat(stage + 1) == (int)Pro.FSTAGE_STAT.LOCKED)
                    Sm.SetFishingStageStat(stage + 1, (int)Pro.FSTAGE_STAT.UNRELEASED);
            }
            Sm.setCharStock(f, owned + 1);
            Sm.SetFishSize(f, pro.GetRandomFishSize(f));
        }
        pro.FishingFishCount += hitFishTypes.Count;
        pro.FishingPlayCount += 1;
        Sm.FishingExp += exp;
        // The level at the play's start prices every step, as the real result does; the table ends at its cap.
        while (Sm.FishingLevel < FishingLevelItem.LevelCap && Sm.FishingExp >= pro.GetFishingNextExp(level))
        {
            Sm.FishingExp -= pro.GetFishingNextExp(level);
            Sm.FishingLevel += 1;
        }
        Sm.SetFishingStagePlayCnt(stage, Sm.GetFishingStagePlayCnt(stage) + 1);
        if (newList.Count > 0) Sm.AddNewGetList(newList);
        hitFishTypes.Clear();
    }

    /// <summary>The field of one play: 8 to 12 slots in use, each with its species, bite and new mark.</summary>
    public void SetFish(int stage, int req, int level, int p, bool remake)
    {
        int d = level - req;
        fishNum = FishingFieldManager.ActiveCount(d);
        var types = CreateFishList(stage, remake, d);
        var stageFish = Pro.Instance.GetGettableFishList(stage);
        for (int s = 0; s < FISH_NUM_MAX; s++)
        {
            if (s >= fishes.Count)
            {
                var made = fishTemplate(FFobj);
                made.HookTrans = FFobj;
                fishes.Add(made.Node);
            }
            var node = fishes[s];
            node.SetActive(true);
            var fish = node.Require<FishF>();
            int type = types[FISH_NUM_MAX - 1 - s];
            fish.SetType(type, true);
            fish.SetSG("BG", s + 10);
            // Last play's catch has been read by the draw above; the slot swims again.
            fish.stateF = FISH_F_STATE.MOVING;
            fish.SetLevelDiff(FishingFieldManager.FishLevelDiff(level, type), stage == 1, FishingFieldManager.IsNonHit(stageFish, type, p, d));
            fish.SetIsNew(Sm.getCharStock(type) == 0);
            if (s >= fishNum) fish.InitNonActive();
        }
    }

    /// <summary>The stage's stored slots, or a new draw; a remake redraws only the slots caught in the last play.</summary>
    public List<int> CreateFishList(int stage, bool remake, int d)
    {
        var stored = fishLists[stage];
        if (!remake && stored is not null) return stored;
        var drawn = SlotDraw.Draw(Sm, World.Random, stage, d);
        if (remake && stored is not null)
        {
            for (int s = 0; s < FISH_NUM_MAX && s < fishes.Count; s++)
                if (fishes[s].Require<FishF>().stateF == FISH_F_STATE.STOP) stored[FISH_NUM_MAX - 1 - s] = drawn[FISH_NUM_MAX - 1 - s];
            return stored;
        }
        fishLists[stage] = drawn;
        return drawn;
    }

    /// <summary>
    /// The catch of one play: 2 to 7 fish by the level lead, the first fish new to the player taken at once, every
    /// other by its bite chance; the taken fish lie still in random order.
    /// </summary>
    public void TestFishing(int stage, int req, int level)
    {
        Sm.FishingTutorialFlg = 8;
        int m = Math.Clamp(level - req, Pro.FISHING_LEVEL_DIFF_MIN, Pro.FISHING_LEVEL_DIFF_MAX2);
        fishNum = FishingFieldManager.ActiveCount(m);
        var (lo, hi) = CatchRange(m);
        int n = World.Random.Next(lo, hi + 1);
        var candidates = fishes.Take(fishNum).Select(f => f.Require<FishF>()).Where(f => !f.isNonHit).ToList();
        var taken = new List<FishF>();
        if (n >= candidates.Count) taken.AddRange(candidates);
        else
        {
            bool newTaken = false;
            while (taken.Count < n)
            {
                var pick = candidates[World.Random.Next(candidates.Count)];
                if (taken.Contains(pick)) continue;
                bool take = !newTaken && Sm.getCharStock(pick.fishType) == 0
                    || World.Random.NextSingle() < (pick.levelDiff + 1) / 11f;
                if (!take) continue;
                newTaken |= Sm.getCharStock(pick.fishType) == 0;
                taken.Add(pick);
            }
        }
        foreach (var fish in taken.OrderBy(_ => World.Random.Next()))
        {
            hitFishTypes.Add(fish.fishType);
            fish.stateF = FISH_F_STATE.STOP;
        }
    }

    /// <summary>How many fish a play catches, by the level lead clamped to 0 to 10.</summary>
    public static (int Min, int Max) CatchRange(int m) => m switch
    {
        <= 1 => (2, 3),
        <= 4 => (3, 4),
        <= 6 => (3, 5),
        <= 8 => (4, 6),
        _ => (5, 7),
    };
}
