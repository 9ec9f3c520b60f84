using Duruzu.Engine;
using Duruzu.Game.Aquarium;
using Duruzu.Game.State;

namespace Duruzu.Game.BigTank;

/// <summary>The changes over time: the main creature leaves and another kind comes; a group swims out and a new kind swims in.</summary>
public sealed partial class BFishContainer
{
    /// <summary>Kinds that show a single copy after a redraw: the larger ordinary fish.</summary>
    public static readonly int[] mList =
    [
        4, 7, 8, 18, 19, 20, 22, 25, 27, 31, 33, 35, 38, 39, 40, 42, 46, 48, 49, 53, 54, 56, 59, 60, 61, 64, 67, 69, 70,
        73, 74, 79, 82, 83, 84, 86, 87, 90, 91, 94, 95, 96, 98, 99, 100,
    ];

    protected override void onFrame()
    {
        float dt = World.Time.DeltaTime;
        if (mainChangeInter > 0)
        {
            mainChangeInter -= dt;
            if (mainChangeInter <= 0)
            {
                foreach (var n in mainFishes) n.Require<Fish>().SetChangeProv();
                mainChangeInter = -1;
            }
        }
        for (int g = 1; g <= 3; g++)
        {
            float left = MiniChangeInter(g);
            if (left <= 0) continue;
            left -= dt;
            if (left <= 0)
            {
                foreach (var n in miniFishes[g - 1]) n.Require<Fish>().SetChangeTypeAnime(MiniType(g));
                left = -1;
            }
            SetMiniInter(g, left);
        }
    }

    /// <summary>The main creature has left: another owned kind follows, never the same one.</summary>
    void SetMainFishChange(int index)
    {
        _ = index;
        var candidates = mainList.Where(k => k != mainType).ToList();
        if (candidates.Count == 0) return;
        SetMainFish(candidates[World.Random.Next(candidates.Count)]);
    }

    public void SetMainFish(int idx)
    {
        mainType = idx;
        Release(mainFishes);
        mainFishes.Add(AddBFFish(idx));
        mainList = OwnedKinds(Pro.BFISH_NUM, Sm.getBCharStock);
        if (mainList.Count > 1) mainChangeInter = MAIN_TYPE_CHANGE_INTERVAL;
        foreach (var n in mainFishes) n.Require<Fish>().SetNewPos();
    }

    /// <summary>
    /// A small fish has swum out. The group comes back once all three are gone: hidden, or waiting off to the side
    /// after their swim out — a theme applied meanwhile shows them again where they wait, and they still count as gone.
    /// </summary>
    public void SetChangeInterval(int miniIndex)
    {
        int g = miniIndex is 1 or 2 ? miniIndex : 3;
        foreach (var n in miniFishes[g - 1])
            if (n.ActiveSelf && n.Require<Fish>().state != Fish.FISH_STATE.CHANGE_TYPE_WAIT) return;
        SetTypeChange(g);
    }

    void SetTypeChange(int g)
    {
        var kinds = MiniFishList;
        if (kinds.Count == 0) return;
        int kind = kinds[World.Random.Next(kinds.Count)];
        int copies = mList.Contains(kind) ? 1 : Math.Min(Sm.getCharStock(kind), 3);
        SetMiniType(g, kind);
        var list = miniFishes[g - 1];
        for (int i = 0; i < copies && i < list.Count; i++)
        {
            list[i].SetActive(true);
            var fish = list[i].Require<Fish>();
            fish.SetType(kind, true);
            fish.SetChangeTypeAnime2();
        }
        SetMiniInter(g, TYPE_CHANGE_INTERVAL_BASE + U() * TYPE_CHANGE_INTERVAL_PLUS);
    }

    protected override void onDestroyed()
    {
        base.onDestroyed();
        mainFishes.Clear();
        foreach (var list in miniFishes) list.Clear();
        miniFishList = null;
    }
}
