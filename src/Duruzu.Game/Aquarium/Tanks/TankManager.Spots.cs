using System.Numerics;
using Duruzu.Game.State;

namespace Duruzu.Game.Aquarium;

/// <summary>The display spots in front of and beside a tank: made at set-up, taken by visitors and objects, given back.</summary>
public sealed partial class TankManager
{
    static readonly float[] SmallFront = [-64.5f, -21.5f, 21.5f, 64.5f];
    static readonly float[] MiddleFront = [-193.5f, -150.5f, -107.5f, -64.5f, -21.5f, 21.5f, 64.5f, 107.5f, 150.5f, 193.5f];

    List<DispPosition>? emptyPositions;
    List<DispPosition>? usingyPositions;
    List<Vector3>? posList;

    public IReadOnlyList<DispPosition> EmptyPositions => emptyPositions ?? [];
    public IReadOnlyList<DispPosition> UsedPositions => usingyPositions ?? [];

    /// <summary>Front spots left to right at y −35, then the left and right ends at y 0; these are the objects' spot numbers.</summary>
    void MakeSpots()
    {
        emptyPositions = [];
        usingyPositions = [];
        posList = [];
        var (front, end) = tankType switch
        {
            0 => (SmallFront, 115.5f),
            1 => (MiddleFront, 270.5f),
            _ => ([], 0f),
        };
        foreach (var x in front) emptyPositions.Add(new DispPosition(x, -35, MyUtil.DIR.BOTTOM));
        if (end > 0)
        {
            emptyPositions.Add(new DispPosition(-end, 0, MyUtil.DIR.LEFT));
            emptyPositions.Add(new DispPosition(end, 0, MyUtil.DIR.RIGHT));
        }
        var at = Node.Position;
        foreach (var p in emptyPositions) posList.Add(new Vector3(at.X + p.position_x, at.Y + p.position_y, at.Z));
    }

    public List<Vector3> GetPosList() => isUnrel || posList is null ? [] : [.. posList];

    /// <summary>Takes the free spot at the index, or a random one for −1; with none free, a spot that belongs to no list.</summary>
    public DispPosition GetEmptyPos(int index)
    {
        if (emptyPositions is not { Count: > 0 }) return new DispPosition(0, 0, MyUtil.DIR.BOTTOM);
        if (index < 0 || index >= emptyPositions.Count) index = World.Random.Next(emptyPositions.Count);
        var spot = emptyPositions[index];
        emptyPositions.RemoveAt(index);
        usingyPositions!.Add(spot);
        return spot;
    }

    /// <summary>The spot goes back to the end of the free list.</summary>
    public void ReleasePos(DispPosition spot)
    {
        if (emptyPositions is null) return;
        int used = usingyPositions!.IndexOf(spot);
        if (used >= 0) usingyPositions.RemoveAt(used);
        emptyPositions.Add(spot);
    }

    public bool IsFull() => isUnrel || emptyPositions is not { Count: > 0 };

    public int GetEmptyNum() => isUnrel ? 0 : emptyPositions?.Count ?? 0;
}
