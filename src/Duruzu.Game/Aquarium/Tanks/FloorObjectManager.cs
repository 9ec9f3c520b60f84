using Duruzu.Engine;
using Duruzu.Game.Shell.Lists;
using Duruzu.Game.State;

namespace Duruzu.Game.Aquarium;

/// <summary>
/// The floor under the column: the column's scroll limit, the entrance below the lowest row, and the hall's floor
/// picture, which repeats every 1420 units and is moved by that much so it always covers the screen.
/// </summary>
public sealed class FloorObjectManager : Component
{
    public const float FloorRepeat = 1420;

    public Scroll scroll = null!;
    public Node Entrance = null!;
    public Node BG = null!;
    public Node MovableItems = null!;
    float movableHeight;

    public float MovableHeight => movableHeight;

    /// <summary>The column may scroll down to h once the opening is over; the entrance hangs below the lowest row.</summary>
    public void SetMaxHeight(float h)
    {
        movableHeight = h;
        scroll.MAX_Y = StatusManager.Instance.getTutorialFlg() != 0 ? h : 0;
        Entrance.LocalPosition = new(0, 50 - h, 0);
    }

    public void SetScrollAvail() => scroll.MAX_Y = movableHeight;

    protected override void onFrame()
    {
        float sum = MovableItems.LocalPosition.Y + BG.LocalPosition.Y;
        if (sum >= FloorRepeat) BG.Y -= FloorRepeat;
        else if (sum <= 0) BG.Y += FloorRepeat;
    }
}
