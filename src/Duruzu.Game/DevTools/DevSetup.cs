using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Aquarium;
using Duruzu.Game.Shell;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.DevTools;

/// <summary>
/// What <c>--dev</c> adds to the game: the memory overlay, kept across scene loads, the balance panel on the main
/// screen, and the development switch from the settings (<see cref="GameSettings.TimeOnlyTest"/>).
/// </summary>
public static class DevSetup
{
    public static void Install(World world)
    {
        Pro.TIME_ONLY_TEST = MainEngine.Settings.TimeOnlyTest;
        MainScene.AddToBuild(world, main => TestUI.Build(main));
        var canvas = world.CreatePersistentNode("DevCanvas");
        canvas.Add<UiRect>().Size = new System.Numerics.Vector2(640, 1136);
        // Over everything, as the engine's immediate drawing is: the bars of the screens would hide it otherwise.
        canvas.Add<Canvas>().SortingLayer = "Overlay";
        var holder = world.CreateNode("__Stats");
        holder.SetParent(canvas, keepWorldPose: false);
        holder.At(-320, 568); // the screen's upper-left corner
        holder.Add<Stats>();
    }
}
