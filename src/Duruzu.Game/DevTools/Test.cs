using System.Numerics;
using Duruzu.Engine;
using Duruzu.Game.Shell.Input;

namespace Duruzu.Game.DevTools;

/// <summary>A development behaviour: the finger drags <see cref="mask"/> about. No game code refers to it.</summary>
public sealed class Test : Component
{
    public Node? mask;

    // Where the pointer was at the last event of the drag, in stage units.
    Vector2 last;

    protected override void onStarted()
    {
        if (mask is null) return;
        var cm = MyClickManager.Instance;
        cm.addEventListenerDown(mask, e => last = new Vector2(e.x, e.y));
        cm.addEventListenerMove(mask, MaskOnDrag);
    }

    /// <summary>Moves the mask by the pointer's movement since the last event, in x and y.</summary>
    public void MaskOnDrag(MouseEvent e)
    {
        var now = new Vector2(e.x, e.y);
        mask!.LocalPosition2 += now - last;
        last = now;
    }
}
