using System.Numerics;
using Duruzu.Engine;

namespace Duruzu.Game.Management;

/// <summary>
/// Where a window opened beside a tank may stand. The main scene puts it at the tapped tank's centre; it then moves
/// to stand above the tank, or below it where there is more room there, so that the tank itself stays in sight, and
/// lies whole between the heads-up bar (top at 440) and the lower buttons (bottom at −290), inside the 640-unit width.
/// Its full-screen grounds are put back over the screen's centre.
/// </summary>
public static class BesideTank
{
    const float Top = 440, Bottom = -290, HalfWidth = 320;

    /// <summary>Half the height of a tank's glass around its centre; its income plate above may be covered.</summary>
    public const float TankHalfHeight = 80;

    public static void Fit(Node pop, float width, float height, params Node[] grounds)
    {
        var p = pop.Position;
        float x = Math.Clamp(p.X, -HalfWidth + width / 2, HalfWidth - width / 2);
        float roomAbove = Top - (p.Y + TankHalfHeight), roomBelow = p.Y - TankHalfHeight - Bottom;
        float y = roomAbove >= height || roomAbove >= roomBelow
            ? p.Y + TankHalfHeight + height / 2
            : p.Y - TankHalfHeight - height / 2;
        y = Math.Clamp(y, Bottom + height / 2, Top - height / 2);
        pop.Position = new Vector3(x, y, p.Z);
        foreach (var g in grounds) g.Position = g.Position with { X = 0, Y = 0 };
    }
}
