using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.State;

namespace Duruzu.Game.Aquarium;

/// <summary>
/// The visitors of the column: three per owned tank, each placed first on a free spot, then sent from tank to tank
/// (or out at the bottom) along the walkways, the centre aisle and the side lanes, and drawn lower-in-front together
/// with the tanks' objects. It also runs the opening's first-visitor step.
/// </summary>
public partial class HitoContainer : Component
{
    public TankContainer tankArea = null!;
    public SmoneyManager? smoneyMng;
    protected List<Node>? hitos;
    public int hitoNum = 3;
    public event Action<int>? TutWatched;
    bool isFirstStart;
    int tutorialCnt = -1;
    protected bool isInit;
    protected List<float>? sideOnlyYs;

    public bool IsInit => isInit;
    public IReadOnlyList<Node> Hitos => hitos ?? [];
    public IEnumerable<HitoManager> Visitors => Hitos.Select(h => h.Get<HitoManager>()).OfType<HitoManager>();

    protected override void onCreated() => hitos = [];

    Routine? initRoutine;

    protected override void onStarted() => initRoutine = World.Routines.Start(this, Init());

    /// <summary>Hiding the visitors (the opening does) ends a set-up that was still waiting; showing them starts it again.</summary>
    protected override void onEnabled()
    {
        if (initRoutine is { IsDone: true } && !isInit) initRoutine = World.Routines.Start(this, Init());
    }

    protected float Range(float a, float b) => a + (b - a) * (float)(World.Random.NextInt64(0, (1 << 24) + 1) / (double)(1 << 24));

    protected virtual IEnumerator<object?> Init()
    {
        while (!tankArea.IsInit) yield return null;
        yield return null;
        World.Log.Info("tc.IsInit" + tankArea.IsInit);
        var candidates = new List<int>();
        sideOnlyYs = [];
        for (int i = 0; i < Pro.TANK_NUM; i++)
        {
            var tank = tankArea.GetTankManager(i);
            if (tank is null) continue;
            for (int n = tank.GetEmptyNum(); n > 0; n--) candidates.Add(i);
            if (tank.TankType == 1)
            {
                World.Log.Info("中水槽sideOnlyYs" + tank.Node.LocalPosition.Y);
                sideOnlyYs.Add(tank.Node.LocalPosition.Y);
            }
        }
        hitoNum = tankArea.GetTankNum() * 3;
        var made = new List<HitoManager>();
        for (int i = 0; i < hitoNum; i++)
        {
            var h = HitoManager.Create(Node);
            hitos!.Add(h.Node);
            made.Add(h);
        }
        for (int i = 0; i < made.Count; i++)
        {
            var h = made[i];
            h.uniY = (float)i / hitoNum;
            h.smoneyMng = smoneyMng;
            h.SetType(World.Random.Next(1, 59));
            if (candidates.Count == 0) continue;
            int target = candidates[World.Random.Next(candidates.Count)];
            World.Log.Info("targetTankID" + target);
            var tank = tankArea.GetTankManager(target);
            if (tank is null) continue;
            var spot = tank.GetEmptyPos(-1);
            var at = tank.Node.LocalPosition;
            h.Init(spot, target, at.X + spot.position_x, at.Y + spot.position_y, 1 + Range(0, 5));
            // One candidate entry per spot taken, so a full tank is never picked again.
            candidates.Remove(target);
        }
        hitos!.AddRange(tankArea.objeGOs);
        World.Log.Info("HC Init End");
        isInit = true;
    }

    protected virtual IEnumerator<object?> InitTutorial()
    {
        var init = Init();
        while (init.MoveNext()) yield return init.Current;
        World.Log.Info("HC SetTutorialStart");
        SetTutorialStart();
    }

    /// <summary>
    /// The opening's hand-over: showing the visitors has just restarted the set-up that hiding them ended; it is
    /// replaced, so that one set-up makes the visitors and the tutorial step takes all three of a single tank.
    /// </summary>
    public void ReInit()
    {
        if (initRoutine is { IsDone: false } && !isInit) initRoutine.Stop();
        initRoutine = World.Routines.Start(this, InitTutorial());
    }

    public void SetTutorialStart()
    {
        float low = tankArea.LowestY;
        float[] xs = [-5, 0, 5];
        float[] waits = [0.1f, 4.1f, 8.1f];
        var visitors = Visitors.Take(3).ToList();
        for (int i = 0; i < visitors.Count; i++) visitors[i].Init(null, -1, xs[i], low - (i == 0 ? 600 : 800), waits[i]);
        tutorialCnt = 0;
        isFirstStart = true;
    }

    /// <summary>
    /// Higher objects first, so lower ones draw in front. It sorts some 300 visitors a frame: the height alone, not
    /// the full position with its depth summed up the parents.
    /// </summary>
    public static int Compare(Node a, Node b) => a.Position2.Y > b.Position2.Y ? -1 : 1;

    protected override void onFrame()
    {
        if (!isInit || hitos is null) return;
        hitos.Sort(Compare);
        for (int i = 0; i < hitos.Count; i++)
        {
            var n = hitos[i];
            if (n.Get<SortingGroup>() is { } g) g.Order = i;
            else if (n.GetInChildren<SpriteView>(includeHidden: true) is { } v) v.Order = i;
        }
        for (int i = 0; i < hitos.Count; i++)
        {
            if (hitos[i].Get<HitoManager>() is not { } h) continue;
            if (h.IsStop())
            {
                CountTutorialStop(h);
                CreateNextRoute(i);
            }
            else if (isFirstStart && h.state == HitoManager.STATE.WAIT && tutorialCnt == 3)
            {
                TutWatched?.Invoke(0);
                isFirstStart = false;
            }
        }
    }

    void CountTutorialStop(HitoManager h)
    {
        if (tutorialCnt < 0) return;
        if (tutorialCnt == 0)
        {
            h.SetType(10);
            h.isTutorial = true;
        }
        tutorialCnt++;
        if (tutorialCnt == 4)
        {
            tutorialCnt = -1;
            TutWatched?.Invoke(1);
        }
    }

    protected override void onDestroyed()
    {
        foreach (var h in Hitos) if (h.Get<HitoManager>() is not null) h.Destroy();
        hitos = null;
        sideOnlyYs?.Clear();
        sideOnlyYs = null;
    }
}
