/*
 * Draws where a stopped visitor goes next and turns the choice into a list of corner points. The
 * container's frame step passes the visitor's index in its sorted list; the target is drawn, the
 * legs are built, the visitor is sent off and its spot and tank are then swapped. Tank -1 means
 * that the visitor is outside the tanks.
 */
using System.Numerics;
using Duruzu.Game.State;

namespace Duruzu.Game.Aquarium;

/// <summary>Routes through the column: to a free spot of another tank, or out at the bottom (x ±275 the side lanes, −20 … 20 the aisle).</summary>
public partial class HitoContainer
{
    float LeftLane() => -275 + 5 * World.Random.NextSingle();
    float RightLane() => 275 - 5 * World.Random.NextSingle();
    float Aisle() => Range(-20, 20);
    float SideLane(float x) => x < 0 ? LeftLane() : RightLane();
    float Walkway(TankManager tank, HitoManager v) => tank.Node.LocalPosition.Y - 55 + v.uniY;
    float BottomWalkway => tankArea.LowestY - 55;
    float ExitY => tankArea.LowestY - 800;

    // A tank once per free spot, as the draw weighs them; kept between routes, as a full column lists thousands.
    readonly List<int> candidates = [];

    protected virtual void CreateNextRoute(int index)
    {
        var v = hitos![index].Require<HitoManager>();
        int c = v.dispTankID;
        candidates.Clear();
        // Leaving weighs as much as one free spot: with four free spots elsewhere it is drawn one
        // time in five. A visitor already outside cannot draw it.
        if (c != -1) candidates.Add(-1);
        for (int i = 0; i < Pro.TANK_NUM; i++)
        {
            if (i == c || tankArea.GetTankManager(i) is not { } t || t.IsFull()) continue;
            for (int n = t.GetEmptyNum(); n > 0; n--) candidates.Add(i);
        }
        // The visitor stays in STOP, so the container tries again on the next frame.
        if (candidates.Count == 0) return;
        int target = candidates[World.Random.Next(candidates.Count)];
        var goal = target >= 0 ? tankArea.GetTankManager(target) : null;
        var spot = goal?.GetEmptyPos(-1);

        var here = v.Node.LocalPosition;
        var current = c >= 0 ? tankArea.GetTankManager(c) : null;
        var route = new List<Vector2>();
        if (c == -1) route.Add(new(here.X, here.Y + v.uniY));
        else if (current is not null) route.Add(new(here.X, Walkway(current, v)));
        // Building on the last corner lets each new one change a single coordinate, which keeps
        // the legs horizontal or vertical.
        Vector2 Last() => route.Count > 0 ? route[^1] : new(here.X, here.Y);

        if (goal is null)
        {
            if (sideOnlyYs is { Count: > 0 })
            {
                route.Add(new(SideLane(here.X), Last().Y));
                route.Add(new(Last().X, BottomWalkway));
            }
            route.Add(new(Aisle(), Last().Y));
            route.Add(new(Last().X, ExitY));
        }
        else
        {
            var tankAt = goal.Node.LocalPosition;
            var spotAt = new Vector2(tankAt.X + spot!.position_x, tankAt.Y + spot.position_y);
            if (c == -1) route.Add(new(Last().X, BottomWalkway));
            float lo = Math.Min(here.Y, tankAt.Y), hi = Math.Max(here.Y, tankAt.Y);
            // The bounds are inclusive: walking from 0 to -300, a listed height of -300 is enough
            // to force the side lane.
            bool bySide = Math.Abs(here.Y - tankAt.Y) > 100 && sideOnlyYs is not null && sideOnlyYs.Exists(y => y >= lo && y <= hi);
            if (bySide) route.Add(new(SideLane(here.X), Last().Y));
            else if (spot.dir == 0 && tankAt.X < 0) route.Add(new(LeftLane(), Last().Y));
            else if (spot.dir == 2 && tankAt.X > 0) route.Add(new(RightLane(), Last().Y));
            else if (c != -1) route.Add(new(Aisle(), Last().Y));
            route.Add(new(Last().X, Walkway(goal, v)));
            if (bySide) route.Add(new(spotAt.X, Last().Y));
            // Spots with dir 1 or 3 are entered vertically, the others sideways; both orders end
            // on spotAt.
            if (spot.dir is 1 or 3)
            {
                route.Add(new(spotAt.X, Last().Y));
                route.Add(new(Last().X, spotAt.Y));
            }
            else
            {
                route.Add(new(Last().X, spotAt.Y));
                route.Add(new(spotAt.X, Last().Y));
            }
        }
        float wait = tutorialCnt == 1 ? 4 : 8 + Range(0, 5);
        v.SetRoute(route, wait, false);
        // The old spot has to be released before dp is overwritten below.
        if (c != -1 && current is not null && v.dp is not null) current.ReleasePos(v.dp);
        v.dispTankID = goal is null ? -1 : target;
        v.dp = spot;
    }
}
