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
        // The switch has two positions; the guards read it as "== 0", "== 1" or "!= 0", so any other value would
        // leave them disagreeing (a run allowed while the two-hour step stays time-only). Only 0 turns it off.
        Pro.TIME_ONLY_TEST = MainEngine.Settings.TimeOnlyTest == 0 ? 0 : 1;
        MainScene.AddToBuild(world, main => TestUI.Build(main));
        var canvas = world.CreatePersistentNode("DevCanvas");
        canvas.Add<UiRect>().Size = new System.Numerics.Vector2(640, 1136);
        // Over everything, as the engine's immediate drawing is: the bars of the screens would hide it otherwise.
        canvas.Add<Canvas>().SortingLayer = "Overlay";
        var holder = world.CreateNode("__Stats");
        holder.SetParent(canvas, keepWorldPose: false);
        holder.Add<Stats>();
        // The screen's upper-left corner, on a taller window too and whenever the window changes shape.
        void Corner() => holder.LocalPosition2 = new(-world.Screen.Size.X / 2, world.Screen.Size.Y / 2);
        Corner();
        world.Screen.Changed += Corner;
    }
}
