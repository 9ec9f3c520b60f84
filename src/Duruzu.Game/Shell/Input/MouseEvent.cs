using Duruzu.Engine;

namespace Duruzu.Game.Shell.Input;

/// <summary>The pointer events of the game's own pointer layer; there is no 0.</summary>
public enum MouseEventType
{
    MOUSE_DOWN = 1,
    MOUSE_UP = 2,
    MOUSE_MOVE = 3,
    MOUSE_OVER = 4,
    MOUSE_OUT = 5,
    CLICK = 6,
}

/// <summary>One pointer event, made anew for every callback.</summary>
public sealed class MouseEvent
{
    /// <summary>Always 0: an object's tag is read with <see cref="MyClickManager.getKey"/>.</summary>
    public int key;
    public int sub;

    /// <summary>Stage units from the centre of the screen, y up.</summary>
    public float x;
    public float y;

    public Node target = null!;
    public Node currentTarget = null!;
}
