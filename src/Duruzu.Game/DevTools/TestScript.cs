using Duruzu.Engine;
using Duruzu.Game.Shell.Input;

namespace Duruzu.Game.DevTools;

/// <summary>A development behaviour that prepares a pointer event record and does nothing else.</summary>
public sealed class TestScript : Component
{
    public MouseEvent? pointer;

    /// <summary>Kept for the pointer's state; nothing reads it.</summary>
    public bool isDown;

    protected override void onStarted() => pointer = new MouseEvent { target = Node, currentTarget = Node };
}
