using Duruzu.Engine;
using Duruzu.Game.State;
using static Duruzu.Game.Fishing.FishF;

namespace Duruzu.Game.Fishing;

/// <summary>Which fish swim in the twelve slots, how many are active and how well each can bite.</summary>
public sealed partial class FishingFieldManager
{
    /// <summary>Fishing level at which each fish rank starts to bite well, by rank (entry 0 unused).</summary>
    public static readonly int[] RANK_LEVELS = [0, -1, 6, 16, 26, 37, 51, 67, 75, 91, 107, 123, 139, 155, 171, 186, 202, 218, 234, 240, 256];

    public const int FISH_NUM_MAX = 12;
    public const float TOP_Y = 200;
    public int fishNum = FISH_NUM_MAX;
    public int preStageNo = -1;

    /// <summary>Per stage, the cached species of the twelve slots in reverse slot order (slot s at 11 − s).</summary>
    public List<List<int>?>? fishLists;

    /// <summary>The fish template's node, when the scene gives one; the normal rod's hook set is what fish watch.</summary>
    public Func<Node, FishF> MakeFish = FishF.CreateField;

    public static int ActiveCount(int d) => d <= 0 ? 8 : d >= 4 ? 12 : 8 + d;

    public static float SlotRow(int s) => s < 6 ? TOP_Y - 100 * s : TOP_Y - 100 * (s - 6) - 50;

    /// <summary>A fish's own level lead, from the rank its species belongs to, limited to 0 … 10.</summary>
    public static int FishLevelDiff(int fishLevel, int fishIndex) =>
        Math.Clamp(fishLevel - RANK_LEVELS[Pro.Instance.charDatas.getData(fishIndex).getRarelityRank()], Pro.FISHING_LEVEL_DIFF_MIN, Pro.FISHING_LEVEL_DIFF_MAX2);

    /// <summary>The first plays of a trip keep the rare fish from biting until the player leads the stage enough.</summary>
    public static bool IsNonHit(List<int> stageFish, int fishIndex, int playCnt, int d)
    {
        int pos = stageFish.IndexOf(fishIndex);
        if (playCnt > 4 || pos < 4) return false;
        return pos == 4 ? d < 2 : d < 3;
    }

    public void SetFish(int stageNo, int stageLevel, int fishingLevel, int playCnt, bool remake)
    {
        hitFishTypes ??= [];
        fishLists ??= NewLists();
        SetStageImage(stageNo);
        int d = fishingLevel - stageLevel;
        fishNum = ActiveCount(d);
        var types = CreateFishList(stageNo, remake, d);
        if (preStageNo != -1 && preStageNo != stageNo) ReleaseFishes();
        fishes ??= [];
        var stageFish = Pro.Instance.GetGettableFishList(stageNo);
        for (int s = 0; s < FISH_NUM_MAX; s++)
        {
            bool made = false;
            if (s >= fishes.Count)
            {
                fishes.Add(NewFish());
                made = true;
            }
            else if (remake && fishes[s].Parent != FishField)
            {
                fishes[s] = NewFish();
                made = true;
            }
            var node = fishes[s];
            node.SetActive(true);
            var fish = node.Require<FishF>();
            if (made)
            {
                fish.fishFID = s;
                fish.fm = this;
                fish.SetMoveStaX(50 * World.Random.Next(0, 7) - 250);
                fish.SetAppearAnimation(true, FISH_F_STATE.MOVING);
            }
            int type = types[FISH_NUM_MAX - 1 - s];
            fish.SetType(type, true);
            node.Y = SlotRow(s);
            fish.SetSG("BG", s + 10);
            fish.SetLevelDiff(FishLevelDiff(fishingLevel, type), stageNo == 1, IsNonHit(stageFish, type, playCnt, d));
            fish.SetIsNew(Sm.getCharStock(type) == 0);
            if (s >= fishNum) fish.InitNonActive();
        }
        boots.SetIndex(stageNo);
        preStageNo = stageNo;
    }

    Node NewFish()
    {
        var fish = MakeFish(FishField);
        fish.HookTrans = fishingRod.Normal.Find("HookSet");
        return fish.Node;
    }

    static List<List<int>?> NewLists() => [.. Enumerable.Repeat<List<int>?>(null, Pro.FISHING_STAGE_NUM + 1)];

    public void SetLevelDiff(int stageNo, int stageLevel, int fishingLevel, int playCnt, FISH_F_STATE endState)
    {
        if (fishes is null) return;
        int d = fishingLevel - stageLevel;
        fishNum = ActiveCount(d);
        var stageFish = Pro.Instance.GetGettableFishList(stageNo);
        for (int s = 0; s < fishes.Count; s++)
        {
            var fish = fishes[s].Require<FishF>();
            if (s < fishNum)
            {
                if (!fish.isAppear) fish.SetAppearAnimation(true, endState);
                fish.SetLevelDiff(FishLevelDiff(fishingLevel, fish.fishType), stageNo == 1, IsNonHit(stageFish, fish.fishType, playCnt, d));
            }
            else if (fish.isAppear) fish.SetAppearAnimation(false, endState);
        }
    }

    /// <summary>The species of the active slots for the found-fish window; the field's own active count is left alone.</summary>
    public List<int> GetActiveFishList(int stageNo, int stageLevel, int fishingLevel)
    {
        int d = fishingLevel - stageLevel;
        var types = CreateFishList(stageNo, false, d);
        return [.. Enumerable.Range(0, ActiveCount(d)).Select(s => types[FISH_NUM_MAX - 1 - s])];
    }

    /// <summary>The stage's cached set, or a new weighted draw; a remake changes only the slots whose fish was caught.</summary>
    public List<int> CreateFishList(int stageNo, bool remake, int d)
    {
        fishLists ??= NewLists();
        var cached = fishLists[stageNo];
        if (!remake && cached is not null) return cached;
        var drawn = SlotDraw.Draw(Sm, World.Random, stageNo, d);
        if (remake && cached is not null)
        {
            for (int s = 0; s < FISH_NUM_MAX; s++)
                if (fishes is not null && s < fishes.Count && fishes[s].Require<FishF>().stateF == FISH_F_STATE.STOP)
                    cached[FISH_NUM_MAX - 1 - s] = drawn[FISH_NUM_MAX - 1 - s];
            return cached;
        }
        fishLists[stageNo] = drawn;
        return drawn;
    }
}
