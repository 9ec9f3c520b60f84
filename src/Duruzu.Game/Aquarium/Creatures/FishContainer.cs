using Duruzu.Engine;
using Duruzu.Game.State;

namespace Duruzu.Game.Aquarium;

/// <summary>
/// The population of one tank: which owned fish swim in it and how many copies of each, spawned inside the tank's
/// movable rectangle under its glass; rebuilt after fish were moved between tanks; and the new arrival's show.
/// The creatures are the container's children and go with it.
/// </summary>
public class FishContainer : Component
{
    public const int MAX_NUM_1 = 3;
    public const int MAX_NUM_2 = 2;

    protected List<Node>? fishes;
    public int parentTankID = -1;
    public int fishNum = 2;
    public int parentTankType;
    public int tankType;
    public AreaRect movableArea = new(-80, 0, 160, 110);

    public IReadOnlyList<Node> Fishes => fishes ?? [];

    static StatusManager Status => StatusManager.Instance;

    protected override void onCreated()
    {
        movableArea = new AreaRect(-80, 0, 160, 110);
        fishes = [];
    }

    public void Init(int tankID, int tankTypeIn)
    {
        tankType = tankTypeIn;
        if (tankType == 1) movableArea = new AreaRect(-230, 0, 460, 110);
        parentTankID = tankID;
        foreach (var id in FirstPopulation())
        {
            var fish = Spawn();
            fish.SetType(id, true);
            fish.setMovableArea(movableArea);
            fish.SetMaskInside(true);
        }
    }

    /// <summary>
    /// One species: up to 3 copies (2 of size types 2 and 3, 1 of size type 4 and of fish 140 and 193), never more than
    /// are owned. Several: one of each, then, if the tank has room at all, a second copy of every size-1 species owned
    /// more than once (room is tested once, so a small tank can end with four).
    /// </summary>
    List<int> FirstPopulation()
    {
        var species = new List<(int Id, int Count)>();
        for (int id = 1; id <= Pro.FISH_NUM; id++)
            if (Status.GetFishSetTank(id) == parentTankID) species.Add((id, Status.getCharStock(id)));
        var list = new List<int>();
        if (species.Count == 1)
        {
            var (id, owned) = species[0];
            int size = Pro.Instance.GetFishSizeType(id);
            int count = size is 2 or 3 ? MAX_NUM_2 : size == 4 ? 1 : MAX_NUM_1;
            if (id is 140 or 193) count = 1;
            for (int i = 0; i < Math.Min(count, owned); i++) list.Add(id);
            return list;
        }
        foreach (var (id, _) in species) list.Add(id);
        int room = (tankType == 0 ? 3 : 6) - species.Count;
        if (room >= 1)
            foreach (var (id, owned) in species)
                if (owned - 1 != 0 && Pro.Instance.GetFishSizeType(id) == 1) list.Add(id);
        return list;
    }

    /// <summary>Every owned copy in id order, capped at 2 when the first is fish 1, 3 or 4, else at 3 or 6 by tank size.</summary>
    public virtual void Refresh()
    {
        releaseFishes();
        var copies = new List<int>();
        for (int id = 1; id <= Pro.FISH_NUM; id++)
            if (Status.GetFishSetTank(id) == parentTankID)
                for (int n = Status.getCharStock(id); n > 0; n--) copies.Add(id);
        if (copies.Count == 0) { fishNum = 0; return; }
        int cap = copies[0] is 1 or 3 or 4 ? 2 : tankType == 0 ? 3 : 6;
        fishNum = Math.Min(cap, copies.Count);
        for (int i = 0; i < fishNum; i++)
        {
            var fish = Spawn();
            fish.SetType(copies[i], true);
            fish.setMovableArea(movableArea);
        }
    }

    public virtual void SetMovableArea(AreaRect area)
    {
        movableArea = area;
        foreach (var f in Fishes) f.Require<Fish>().setMovableArea(area);
    }

    public virtual void AddFFish(int fishType)
    {
        var fish = Spawn();
        if (fishType <= Pro.FISH_NUM) fish.SetType(fishType, true);
        fish.setMovableArea(movableArea);
        fish.SetParentTankType(parentTankType);
        fish.SetMaskInside(true);
    }

    public void SetParentTankType(int type)
    {
        parentTankType = type;
        foreach (var f in Fishes) f.Require<Fish>().SetParentTankType(type);
    }

    /// <summary>The first copy of the kind shows itself in front; every other creature stops behind.</summary>
    public void StartNewGetAnime(int fishType)
    {
        bool found = false;
        foreach (var node in Fishes)
        {
            var fish = node.Require<Fish>();
            if (!found && fish.fishType == fishType)
            {
                found = true;
                fish.SetNewGetAnimation();
                fish.Group.SortingLayer = FishLayers.Tank2;
            }
            else
            {
                fish.SetFishState(Fish.FISH_STATE.STOP);
                fish.Group.SortingLayer = FishLayers.Tank1;
            }
        }
    }

    public void CompleteNewGetAnime()
    {
        foreach (var node in Fishes)
        {
            var fish = node.Require<Fish>();
            fish.SetFishState(Fish.FISH_STATE.MOVE);
            if (fish.Layer == FishLayers.Tank1)
                fish.Group.SortingLayer = World.Random.NextSingle() > 0.5f ? FishLayers.Tank1 : FishLayers.Tank2;
        }
    }

    public void SetFishActive(int index, bool active)
    {
        if (index >= 0 && index < Fishes.Count) Fishes[index].SetActive(active);
    }

    public void SetFishActive(bool active)
    {
        foreach (var f in Fishes) f.Require<Fish>().SetFishState(active ? Fish.FISH_STATE.MOVE : Fish.FISH_STATE.STOP);
    }

    /// <summary>A creature at the container's origin, its child; kept in spawn order.</summary>
    protected virtual Fish Spawn()
    {
        var fish = Fish.Create<Fish>(Node);
        fish.SetMaskInside(true);
        fishes ??= [];
        fishes.Add(fish.Node);
        return fish;
    }

    protected void releaseFishes()
    {
        foreach (var f in Fishes) f.Destroy();
        fishes?.Clear();
    }

    protected override void onDestroyed()
    {
        releaseFishes();
        fishes = null;
    }
}
