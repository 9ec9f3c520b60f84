namespace Duruzu.Tools.Visitors;

enum View { Side, Back, Front }

/// <summary>The measures of one visitor's drawing, in units, y down. The head sits on the torso, the legs under it,
/// and the shoes end on the bottom edge, since the game stands a visitor on its feet.</summary>
sealed class Figure
{
    public double W, H;          // viewBox
    public double Cx;            // body centre line
    public double R, Hy;         // head radius and centre height
    public double Top, Bottom;   // torso
    public double Hw;            // torso half width seen from the front
    public double LegTop, Foot, LegW, LegGap;
    public double SleeveOut, SleeveDrop;

    public static Figure For(Build build)
    {
        // (head radius, torso height, leg length, torso half width, leg width) by build; children are about
        // 32 x 50 and adults about 40 x 70, at most 43 wide.
        var (r, torso, legs, hw, legW) = build switch
        {
            Build.Slim => (12.5, 20.0, 21.0, 8.5, 6.5),
            Build.Regular => (12.5, 20.0, 21.0, 10.0, 7.0),
            Build.Stout => (12.5, 20.0, 20.0, 12.5, 8.0),
            Build.Tall => (12.5, 21.0, 24.0, 10.0, 7.0),
            Build.Short => (12.0, 18.0, 18.0, 10.0, 7.0),
            Build.Kid => (10.0, 13.0, 14.0, 7.5, 5.5),
            Build.SmallKid => (9.5, 12.0, 11.0, 7.0, 5.0),
            _ => (10.5, 13.0, 13.0, 9.0, 6.0),
        };
        bool child = build is Build.Kid or Build.SmallKid or Build.ChubbyKid;
        double margin = child ? 4 : 5;   // room above the head for buns, caps and hats
        var f = new Figure { W = child ? 34 : 42, R = r, Hw = hw, LegW = legW, LegGap = child ? 1.2 : 1.6 };
        f.Cx = f.W / 2;
        f.Hy = margin + r;
        f.Top = f.Hy + r - 1.5;
        f.Bottom = f.Top + torso;
        f.LegTop = f.Bottom - 2;
        f.Foot = f.LegTop + legs;
        f.H = Math.Ceiling(f.Foot + 1.1);
        f.Foot = f.H - 1.1;   // the outline of the shoes just touches the bottom edge
        f.SleeveOut = child ? 2.8 : 3.5;
        f.SleeveDrop = child ? 6.5 : 9;
        return f;
    }

    public double LegLength => Foot - LegTop;

    /// <summary>Where the hands are seen from the front or back: left and right of the picture.</summary>
    public (double X, double Y) Hand(bool right, Top top)
    {
        double y = top is Visitors.Top.LongSleeve or Visitors.Top.Jacket ? Bottom - 1 : Top + SleeveDrop + 4.5;
        return (Cx + (right ? 1 : -1) * (Hw + 1.9), y);
    }

    /// <summary>The near hand in the side view, before the arm swings.</summary>
    public (double X, double Y) SideHand(Top top) =>
        (Cx - 1.5, top is Visitors.Top.LongSleeve or Visitors.Top.Jacket ? Bottom - 1 : Top + SleeveDrop + 4.5);
}
