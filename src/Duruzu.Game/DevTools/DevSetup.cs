using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Ui;

namespace Duruzu.Game.DevTools;

/// <summary>What <c>--dev</c> adds to the game: the memory overlay, kept across scene loads.</summary>
public static class DevSetup
{
    public static void Install(World world)
    {
        var canvas = world.CreatePersistentNode("DevCanvas");
        canvas.Add<UiRect>().Size = new System.Numerics.Vector2(640, 1136);
        canvas.Add<Canvas>();
        var holder = world.CreateNode("__Stats");
        holder.SetParent(canvas, keepWorldPose: false);
        holder.At(-320, 568); // the screen's upper-left corner
        holder.Add<Stats>();
    }
}
