using System.Numerics;
using Duruzu.Engine;

namespace Duruzu.Game.Management;

/// <summary>
/// Where a window opened beside a tank may stand: the main scene puts it at the tapped point, and it is then moved
/// just enough to lie whole between the heads-up bar (top at 440) and the lower buttons (bottom at −290), inside
/// the 640-unit width. Its full-screen grounds are put back over the screen's centre.
/// </summary>
public static class BesideTank
{
    const float Top = 440, Bottom = -290, HalfWidth = 320;

    public static void Fit(Node pop, float width, float height, params Node[] grounds)
    {
        var p = pop.Position;
        float x = Math.Clamp(p.X, -HalfWidth + width / 2, HalfWidth - width / 2);
        float y = Math.Clamp(p.Y, Bottom + height / 2, Top - height / 2);
        pop.Position = new Vector3(x, y, p.Z);
        foreach (var g in grounds) g.Position = g.Position with { X = 0, Y = 0 };
    }
}
