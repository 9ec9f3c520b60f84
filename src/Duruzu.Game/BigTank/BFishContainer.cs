using Duruzu.Engine;
using Duruzu.Game.Aquarium;
using Duruzu.Game.BigTank.Creatures;
using Duruzu.Game.Shell;
using Duruzu.Game.State;

namespace Duruzu.Game.BigTank;

/// <summary>
/// What swims in the big tank: one main creature drawn among the owned big-tank kinds, changed every 120 s while
/// more than one is owned, and three groups of up to three ordinary fish whose kind is drawn again every 30 to 60 s.
/// Every creature is the container's child and also in <see cref="FishContainer.Fishes"/>.
/// </summary>
public sealed partial class BFishContainer : FishContainer
{
    public const float TYPE_CHANGE_INTERVAL_BASE = 30;
    public const float TYPE_CHANGE_INTERVAL_PLUS = 30;
    public const float MAIN_TYPE_CHANGE_INTERVAL = 120;

    /// <summary>Kind k is made by entry k − 1.</summary>
    public IReadOnlyList<Func<Node, Fish>> Prefabs = BigTankCreatures.Prefabs;

    List<int> mainList = [];
    public int mainType = -1;
    public int mini1Type = -1, mini2Type = -1, mini3Type = -1;
    StatusManager? sm;
    readonly List<Node> mainFishes = [];
    readonly List<Node>[] miniFishes = [[], [], []];
    List<int>? miniFishList;
    public float mini1ChangeInter, mini2ChangeInter, mini3ChangeInter;
    public float mainChangeInter = -1;

    public IReadOnlyList<int> MainList => mainList;
    public IReadOnlyList<Node> MainFishes => mainFishes;
    public IReadOnlyList<int> MiniFishList => miniFishList ?? [];

    /// <summary>The objects of small-fish group g (1 to 3).</summary>
    public IReadOnlyList<Node> MiniFishes(int g) => miniFishes[g - 1];

    public int MiniType(int g) => g switch { 1 => mini1Type, 2 => mini2Type, _ => mini3Type };

    public float MiniChangeInter(int g) => g switch { 1 => mini1ChangeInter, 2 => mini2ChangeInter, _ => mini3ChangeInter };

    StatusManager Sm => sm ??= MainEngine.Instance.statusManager;

    float U() => World.Random.NextSingle();

    static List<int> OwnedKinds(int count, Func<int, int> stock) => [.. Enumerable.Range(1, count).Where(k => stock(k) > 0)];

    public override void Refresh()
    {
        // Ordinary kinds caught while the scene runs join the small fish only when the scene is loaded again.
        miniFishList ??= OwnedKinds(Pro.FISH_NUM, Sm.getCharStock);
        mainList = OwnedKinds(Pro.BFISH_NUM, Sm.getBCharStock);
        if (mainList.Count > 0)
        {
            mainType = mainList[World.Random.Next(mainList.Count)];
            Release(mainFishes);
            mainFishes.Add(AddBFFish(mainType));
            mainChangeInter = mainList.Count == 1 ? -1 : MAIN_TYPE_CHANGE_INTERVAL;
        }
        else mainChangeInter = -1;
        if (miniFishList.Count < 2) return;
        for (int g = 1; g <= 3; g++)
        {
            SetMiniType(g, miniFishList[World.Random.Next(miniFishList.Count)]);
            SetMiniInter(g, TYPE_CHANGE_INTERVAL_BASE + U() * TYPE_CHANGE_INTERVAL_PLUS);
        }
        for (int g = 1; g <= 3; g++)
        {
            var list = miniFishes[g - 1];
            Release(list);
            int kind = MiniType(g);
            int copies = Pro.Instance.GetFishSizeType(kind) == 4 ? 1 : Math.Min(Sm.getCharStock(kind), 3);
            for (int i = 0; i < 3; i++)
            {
                var fish = AddFFish(kind, g);
                fish.ChangeEnded += SetChangeInterval;
                list.Add(fish.Node);
                if (i >= copies) fish.Node.SetActive(false);
            }
        }
    }

    void SetMiniType(int g, int kind)
    {
        if (g == 1) mini1Type = kind;
        else if (g == 2) mini2Type = kind;
        else mini3Type = kind;
    }

    void SetMiniInter(int g, float seconds)
    {
        if (g == 1) mini1ChangeInter = seconds;
        else if (g == 2) mini2ChangeInter = seconds;
        else mini3ChangeInter = seconds;
    }

    void Release(List<Node> list)
    {
        foreach (var n in list)
        {
            fishes?.Remove(n);
            n.Destroy();
        }
        list.Clear();
    }

    /// <summary>A creature of big-tank kind k as the container's child, roaming the whole width at the container's heights.</summary>
    Node AddBFFish(int kind)
    {
        var fish = Prefabs[kind - 1](Node);
        fishes ??= [];
        fishes.Add(fish.Node);
        fish.setMovableArea(MainArea());
        fish.SetParentTankType(parentTankType);
        fish.ChangeEnded += SetMainFishChange;
        return fish.Node;
    }

    AreaRect MainArea() => new(-500, movableArea.Y, 1000, movableArea.Height);

    Fish AddFFish(int kind, int group)
    {
        base.AddFFish(kind);
        var fish = fishes![^1].Require<Fish>();
        fish.miniIndex = group;
        fish.SetMaskInside(false);
        fish.setMovableArea(movableArea);
        return fish;
    }

    public override void SetMovableArea(AreaRect area)
    {
        movableArea = area;
        foreach (var n in Fishes)
            n.Require<Fish>().setMovableArea(mainFishes.Contains(n) ? MainArea() : area);
    }

    /// <summary>Applying a theme shows every creature again; the theme itself changes nothing here.</summary>
    public void SetThemeType(int themeNo)
    {
        _ = themeNo;
        foreach (var n in Fishes) n.SetActive(true);
    }

    /// <summary>A tap on the tank: the creatures do not follow taps.</summary>
    public void SetTargetPos(float x, float y, float z) { }
}
