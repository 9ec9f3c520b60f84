/*
 * Lays out a position for every tank id, builds the owned tanks and some unowned ones, then
 * answers lookups on them. Init runs from a routine after one yield and sets isInit, which the
 * frame step waits for; until then Tanks is empty. Slot i holds tank id i + 1, and null marks a
 * tank that is not built. Init uses smoneyMng and foM, so both must be set before it runs.
 */
using System.Numerics;
using Duruzu.Engine;
using Duruzu.Game.State;

namespace Duruzu.Game.Aquarium;

/// <summary>
/// The column of tanks: a slot for every tank of the table, the owned tanks and the next one to buy built in them,
/// the visitors' spots of all owned tanks, the scroll limit, the new-arrival gate, and tanks far off screen hidden.
/// </summary>
public sealed partial class TankContainer : Component
{
    /// <summary>Rows are 260 apart; the first row stands at −105.</summary>
    public const float RowStep = 260;

    public MainScene? MainSceneObj;
    public NewGetAnimation? newAnime;
    public Node MovableItems = null!;
    public FloorObjectManager foM = null!;
    public SmoneyManager? smoneyMng;

    List<TankManager?>? tanks;
    int tankNum;
    List<Vector2>? tankPosList;
    readonly List<Vector3> posList = [];
    public readonly List<Node> objeGOs = [];
    float lowestY;
    List<int>? newGetList;
    List<int>? newTankList;
    bool newGetFlg;
    public bool newGetAnimeAvail;
    bool newStartCondiEnd;
    bool isInit;
    float deltaTime;
    /// <summary>
    /// −1 until GetTankNum has counted.
    /// </summary>
    int usedTankNum = -1;

    /// <summary>The gate has ended, with or without an animation.</summary>
    public event Action? NewCompleted;

    public bool IsInit => isInit;
    public float LowestY => lowestY;
    public bool NewStartCondiEnd => newStartCondiEnd;
    public IReadOnlyList<Vector3> PosList => posList;
    public IReadOnlyList<TankManager?> Tanks => tanks ?? [];
    public IReadOnlyList<Vector2> TankPositions => tankPosList ?? [];

    static StatusManager Status => StatusManager.Instance;

    protected override void onStarted()
    {
        tankNum = Pro.TANK_NUM;
        World.Routines.Start(this, InitAfterAFrame());
    }

    IEnumerator<object?> InitAfterAFrame()
    {
        yield return null;
        Init();
    }

    /// <summary>Middle tanks take a row of their own at x 0; small tanks pair up, left (−135) then right (135).</summary>
    public static List<Vector2> CreatTankPosList(IReadOnlyList<int> types)
    {
        var list = new List<Vector2>(types.Count);
        // One step above the first row, because a new row subtracts first: types 0, 0, 1 give
        // (−135, −105), (135, −105), (0, −365).
        float y = 155;
        bool leftTaken = false;
        foreach (var type in types)
        {
            if (type != 0) { y -= RowStep; list.Add(new(0, y)); continue; }
            if (leftTaken) { list.Add(new(135, y)); leftTaken = false; }
            else { y -= RowStep; list.Add(new(-135, y)); leftTaken = true; }
        }
        return list;
    }

    static int TankTypeOf(int id) => Pro.Instance.tankDataList[id]!.GetTankType();

    void Init()
    {
        tanks = [];
        lowestY = 0;
        if (Status.IsNewGetExist())
        {
            newGetFlg = true;
            newGetList = Status.GetNewGetList();
            newTankList = [];
            foreach (var kind in newGetList)
            {
                int tank = Status.GetFishSetTank(kind);
                // New fish that share a tank list it once, in the order the tanks are first met.
                if (!newTankList.Contains(tank)) newTankList.Add(tank);
            }
        }
        tankPosList = CreatTankPosList([.. Enumerable.Range(1, tankNum).Select(TankTypeOf)]);
        int count = 1;
        for (int id = tankNum; id >= 1; id--)
            if (Status.GetTankLevel(id) >= 0) { count = id; break; }

        // Unowned tanks are built up to and including the first one past count, the highest owned
        // id. With 1, 2 and 4 owned out of 6, tanks 3 and 5 are built unreleased and slot 6 stays
        // null.
        bool building = true;
        for (int id = 1; id <= tankNum; id++)
        {
            bool owned = Status.GetTankLevel(id) >= 0;
            if (!owned && !building) { tanks.Add(null); continue; }
            var tank = MakeTank(id, !owned);
            if (owned) posList.AddRange(tank.GetPosList());
            else building = id <= count;
            tanks.Add(tank);
        }
        Must.Exist(smoneyMng).SetHouchiSmoney(posList);
        isInit = true;
        // lowestY covers built tanks only: a single row gives 100, a lowest row at −365 gives 360.
        foM.SetMaxHeight(lowestY >= -105 ? 100 : 100 - (lowestY + 205) + 100);
    }

    TankManager MakeTank(int id, bool unreleased)
    {
        var tank = TankManager.Build(Node, "Tank" + id);
        var slot = tankPosList![id - 1];
        // Placed before Init, which adds the node's world position to each visitor spot; tankID
        // must be set by then too, since the fish and the object are looked up by it.
        tank.Node.LocalPosition = new Vector3(slot, 0);
        lowestY = Math.Min(lowestY, slot.Y);
        tank.tankID = id;
        tank.MainSceneObj = MainSceneObj;
        tank.Init(TankTypeOf(id), unreleased);
        if (!unreleased) tank.SetCleanTime();
        tank.SetTheme(Status.GetTankTheme(id));
        if (Status.getTutorialFlg() == 0) tank.SetUIVisible(false);
        if (tank.ShownObjectHolder is { } holder) objeGOs.Add(holder);
        return tank;
    }

    /// <summary>
    /// Takes the slot index, tank id − 1; gives null for an index out of range, an empty slot or an
    /// unreleased tank.
    /// </summary>
    public TankManager? GetTankManager(int index)
    {
        if (tanks is null || index < 0 || index >= tanks.Count) return null;
        var tank = tanks[index];
        return tank is null || tank.IsUnrel ? null : tank;
    }

    /// <summary>
    /// Counts the owned tanks on the first call and keeps that number, so the first call has to
    /// come after Init.
    /// </summary>
    public int GetTankNum()
    {
        if (usedTankNum >= 0) return usedTankNum;
        usedTankNum = Tanks.Count(t => t is { IsUnrel: false });
        return usedTankNum;
    }

    public void SetUIVisible(bool visible)
    {
        foreach (var t in Tanks) t?.SetUIVisible(visible);
    }

    public void RefreshFishPositions()
    {
        foreach (var t in Tanks) if (t is { IsUnrel: false }) t.RefreshFishContainer();
    }

    /// <summary>
    /// Takes the tank id, not the slot index; a tank that is not owned is left as it is.
    /// </summary>
    public void ResetTheme(int tankID)
    {
        if (GetTankManager(tankID - 1) is { } t) t.SetTheme(Status.GetTankTheme(tankID));
    }
}
