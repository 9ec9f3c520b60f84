using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Aquarium;
using Duruzu.Game.Shell;
using Duruzu.Game.State;

namespace Duruzu.Game.BigTank;

/// <summary>
/// The 27 visitors before the big tank. Outside a show only the first five come and go, each standing 8 to 13 s at
/// one of the tank's 27 spots; when a show starts all 27 gather, one to a spot, and stay until it has ended.
/// Big-tank visitors drop no heart coins.
/// </summary>
public sealed class BHitoContainer : HitoContainer
{
    public const int BigTankHitoNum = 27;

    /// <summary>The visitors who come outside a show: index 0 to this.</summary>
    const int RegularLast = 4;

    /// <summary><see cref="HitoManager.dispTankID"/> of a visitor holding one of the big tank's spots.</summary>
    public const int BigTankSpot = 1000;

    public BigTankManager btm = null!;
    bool isShowNow;
    StatusManager? sm;
    readonly List<float> waitTimeList = [];
    List<Node> hitosSub = [];

    public bool IsShowNow => isShowNow;

    HitoManager Visitor(int i) => hitos![i].Require<HitoManager>();

    static int NewLook(Random r) => r.Next(HitoManager.HITO_TYPE_MIN, HitoManager.HITO_TYPE_MAX + 1);

    protected override IEnumerator<object?> Init()
    {
        yield return null;
        sm = MainEngine.Instance.statusManager;
        while (!btm.IsInit) yield return null;
        if (sm.GetBigTankCharaAvailNum() > 0 || sm.isBigTankEnable)
        {
            hitoNum = BigTankHitoNum;
            for (int i = 0; i < hitoNum; i++)
            {
                hitos!.Add(HitoManager.Create(Node).Node);
                waitTimeList.Add(0);
            }
            for (int i = 0; i < hitoNum; i++)
            {
                var h = Visitor(i);
                h.uniY = (float)i / hitoNum;
                h.SetType(NewLook(World.Random));
                if (i <= RegularLast && Range(0, 1) < 0.25f)
                {
                    var slot = btm.GetEmptyPos();
                    h.Init(slot, BigTankSpot, slot.position_x, slot.position_y, 1 + 5 * Range(0, 1));
                }
                else
                {
                    waitTimeList[i] = 5 + 10 * Range(0, 1);
                    h.Node.LocalPosition = new Vector3(Range(0, 1) < 0.5f ? -400 : 400, 0, 0);
                    h.Node.SetActive(false);
                }
            }
            hitosSub = [.. hitos!];
        }
        isInit = true;
    }

    protected override void onFrame()
    {
        if (!isInit || hitos is not { Count: > 0 }) return;
        if (isShowNow && !sm!.isShowNow) isShowNow = false;
        hitosSub.Sort((a, b) => b.Position.Y.CompareTo(a.Position.Y));
        for (int i = 0; i < hitosSub.Count; i++)
            if (hitosSub[i].Get<SortingGroup>() is { } g) g.Order = i;
        for (int i = 0; i < hitos.Count; i++)
        {
            var h = Visitor(i);
            if (h.Node.ActiveSelf)
            {
                if (!h.IsStop()) continue;
                if (h.dispTankID == -1)
                {
                    waitTimeList[i] = 5 + 10 * Range(0, 1);
                    h.Node.SetActive(false);
                }
                else CreateNextRoute(i);
            }
            else if (i <= RegularLast)
            {
                waitTimeList[i] -= World.Time.DeltaTime;
                if (waitTimeList[i] > 0) continue;
                waitTimeList[i] = 0;
                h.Node.SetActive(true);
                h.SetType(NewLook(World.Random));
                CreateNextRoute(i);
            }
        }
    }

    /// <summary>The walkway line of a visitor: just before the spots, a little lower for each later visitor.</summary>
    static float Walkway(HitoManager h) => h.uniY - 35;

    static Vector2 FirstPoint(HitoManager h)
    {
        var here = h.Node.LocalPosition;
        return h.dispTankID == -1 ? new(here.X, h.uniY + here.Y) : new(here.X, Walkway(h));
    }

    /// <summary>A visitor at a spot walks off to a side; any other walks to a free spot and looks.</summary>
    protected override void CreateNextRoute(int index)
    {
        var h = Visitor(index);
        var first = FirstPoint(h);
        if (h.dispTankID == BigTankSpot)
        {
            h.SetRoute([first, new(Range(0, 1) < 0.5f ? -400 : 400, first.Y)], 1, false);
            if (h.dp is not null) btm.ReleasePos(h.dp);
            h.dispTankID = -1;
            h.dp = null;
            return;
        }
        WalkToSpot(h, first, isShowNow ? -1 : 8 + 5 * Range(0, 1), false);
    }

    void WalkToSpot(HitoManager h, Vector2 first, float wait, bool fast)
    {
        var slot = btm.GetEmptyPos();
        float x = h.Node.LocalPosition.X, line = Walkway(h);
        h.SetRoute([first, new(x, line), new(slot.position_x, line), new(slot.position_x, h.uniY + slot.position_y)], wait, fast);
        h.dispTankID = BigTankSpot;
        h.dp = slot;
    }

    /// <summary>A show starts: everyone stays where their walk ends, and the hidden come running to free spots.</summary>
    public void StartSeeShow()
    {
        isShowNow = true;
        for (int i = 0; i < Hitos.Count; i++)
        {
            var h = Visitor(i);
            if (h.Node.ActiveSelf)
            {
                h.SetWaitTime(-1);
                continue;
            }
            waitTimeList[i] = 0;
            h.Node.SetActive(true);
            h.SetType(NewLook(World.Random));
            CreateSeeShowRoot(h);
        }
    }

    /// <summary>From just off the side nearer its spot, at a quarter of the usual walking time.</summary>
    void CreateSeeShowRoot(HitoManager h)
    {
        var slot = btm.GetEmptyPos();
        h.Node.X = slot.position_x < 0 ? slot.position_x - 400 : slot.position_x + 400;
        float line = Walkway(h);
        var first = FirstPoint(h);
        h.SetRoute([first, new(h.Node.X, line), new(slot.position_x, line), new(slot.position_x, h.uniY + slot.position_y)], -1, true);
        h.dispTankID = BigTankSpot;
        h.dp = slot;
    }

    /// <summary>The show has ended: new looks, and each leaves its spot after 5 to 10 s.</summary>
    public void SetShowFinished()
    {
        foreach (var h in Visitors)
        {
            h.SetType(NewLook(World.Random));
            h.SetWaitTime(5 + 5 * Range(0, 1));
        }
    }

    protected override void onDestroyed()
    {
        base.onDestroyed();
        waitTimeList.Clear();
        hitosSub = [];
    }
}
