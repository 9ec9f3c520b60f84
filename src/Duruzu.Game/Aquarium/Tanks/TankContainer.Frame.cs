/*
 * Drives the built column from frame to frame; before Init has set isInit, each frame returns at
 * once. Once newGetAnimeAvail is set, the gate either starts the arrival animation or, with no new
 * fish, raises NewCompleted straight away. After an animation, NewCompleted waits for
 * CompleteNewGetAnime, which also drops the lists that Init filled.
 */
using System.Numerics;

namespace Duruzu.Game.Aquarium;

/// <summary>The column's frame step: the new-arrival gate, and every 0.1 s the tanks far off screen hidden.</summary>
public sealed partial class TankContainer
{
    /// <summary>Tanks whose world y lies outside ±1000 are hidden with their fish and listeners.</summary>
    const float VisibleBand = 1000;

    protected override void onFrame()
    {
        if (!isInit) return;
        if (newGetFlg)
        {
            if (newGetAnimeAvail && MainSceneObj is { IsStarted: true })
            {
                SetNewGetAnime();
                newGetFlg = false;
                newGetAnimeAvail = false;
                newStartCondiEnd = true;
            }
        }
        else if (newGetAnimeAvail)
        {
            NewCompleted?.Invoke();
            newGetAnimeAvail = false;
            newStartCondiEnd = true;
        }

        deltaTime += World.Time.DeltaTime;
        if (deltaTime < 0.1f) return;
        // Any excess over 0.1 s is dropped, not carried into the next interval.
        deltaTime = 0;
        foreach (var tank in Tanks)
        {
            if (tank is null) continue;
            float y = tank.Node.Position.Y;
            bool inside = y >= -VisibleBand && y <= VisibleBand;
            // Switched only on a change, since TankManager adds or removes its listeners each
            // time.
            if (tank.Node.ActiveSelf != inside) tank.Node.SetActive(inside);
        }
    }

    void SetNewGetAnime()
    {
        var first = tanks![newTankList![0] - 1]!;
        // Brings the first arrival's row to the first row's place: a tank at y −365 gives 260.
        // World positions are read after this move.
        MovableItems.LocalPosition = MovableItems.LocalPosition with { Y = -(first.Node.LocalPosition.Y + 105), Z = 0 };
        var positions = new List<Vector3>();
        foreach (var id in newTankList) positions.Add(tanks[id - 1]!.Node.Position);
        newAnime?.StartNewGetAnimation(positions, newTankList);
        if (newGetList!.Count == 1) first.StartNewGetAnime(newGetList[0]);
    }

    public void CompleteNewGetAnime()
    {
        // Needs both lists, so it runs before they are cleared.
        if (newGetList is { Count: 1 } && newTankList is { Count: > 0 }) tanks![newTankList[0] - 1]?.CompleteNewGetAnime();
        newGetList = null;
        newTankList = null;
        NewCompleted?.Invoke();
    }

    protected override void onDestroyed()
    {
        foreach (var t in Tanks) t?.Node.Destroy();
        tanks?.Clear();
        tankPosList?.Clear();
        tanks = null;
        tankPosList = null;
    }
}
