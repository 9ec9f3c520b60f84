using Duruzu.Engine;
using Duruzu.Engine.Input;
using Duruzu.Game.State;

namespace Duruzu.Game.Aquarium;

/// <summary>
/// The tank window as a tap on the first small tank opens it in a save halfway through, or in the chosen save: the
/// aquarium scrolled to the tank, the window beside it over the dimmed screen and its side buttons.
/// </summary>
public sealed class TankTapGallery : AquariumGalleryScreen
{
    public override string Name => "aquarium-tank-window";

    protected override void Prepare(StatusManager status)
    {
        if (!TakeSave(status)) MidGame(status);
        QueueTutorialsSeen(status);
    }

    protected override void Settled(MainScene main)
    {
        var tank = main.World.FindObjects<TankManager>().Where(t => t.Node.ActiveInTree).MinBy(t => -t.Node.Position.Y)!;
        var at = new System.Numerics.Vector2(tank.TouchArea.Position.X, tank.TouchArea.Position.Y);
        main.World.Pointer.Enqueue(new PointerEvent(PointerEventKind.Down, at));
        main.World.Step();
        main.World.Pointer.Enqueue(new PointerEvent(PointerEventKind.Up, at));
    }
}
