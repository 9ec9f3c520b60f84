/*
 * Turns a Look into the SVG text of one visitor. Svg takes the measures from Figure.For and opens
 * one group for the side, one for the back and one for the front; Side fills the first, and
 * FrontOrBack fills the other two. One SvgText is handed down through the calls and collects the
 * shapes. SVG paints later shapes over earlier ones, so the order of the calls is the layering,
 * and VisitorHair and VisitorItems are called at fixed points between the body parts. Moving a
 * call changes what covers what.
 */
using static Duruzu.Tools.Visitors.SvgText;

namespace Duruzu.Tools.Visitors;

/// <summary>Writes one visitor as a drawing with seven frames: -a standing, -b and -c stepping, seen from the side
/// (facing left); -d standing and -e stepping, seen from behind; -f standing and -g stepping, seen from the front.
/// The game mirrors -e and -g on every other step, so those lift one leg only.</summary>
static class VisitorDrawing
{
    /// <summary>
    /// These suffixes also appear in the data-only lists in Svg and in the data-pose attribute
    /// names, so a frame added or renamed here has to be changed there too.
    /// </summary>
    public const string Frames = "-a -b -c -d -e -f -g";
    const string Cheek = "#FF8FA3";

    public static string Svg(Look look)
    {
        var f = Figure.For(look.Build);
        var s = new SvgText();
        s.Comment($"Visitor {look.Number}: {Describe(look)}.");
        s.Open("id=\"side\" data-only=\"-a -b -c\"");
        Side(s, f, look);
        s.Close();
        s.Open("id=\"back\" data-only=\"-d -e\"");
        FrontOrBack(s, f, look, View.Back);
        s.Close();
        s.Open("id=\"front\" data-only=\"-f -g\"");
        FrontOrBack(s, f, look, View.Front);
        s.Close();
        // Inserting s calls its ToString, which gives the shapes collected so far, so this must
        // come after the last Close.
        return $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 {N(f.W)} {N(f.H)}\" data-frames=\"{Frames}\">\n{s}</svg>\n";
    }

    /// <summary>
    /// The result goes inside an XML comment, where two hyphens in a row are not allowed. Enum
    /// names are lowered as one word, so TwinTails reads "twintails".
    /// </summary>
    static string Describe(Look l) =>
        $"{(l.IsChild ? "child" : "adult")}, {l.Build.ToString().ToLowerInvariant()} build, {l.Hair.ToString().ToLowerInvariant()} hair, " +
        $"{l.Top.ToString().ToLowerInvariant()} and {l.Bottom.ToString().ToLowerInvariant()}" +
        (l.Item == Item.None ? "" : $", with {l.Item.ToString().ToLowerInvariant()}") + (l.Glasses ? ", glasses" : "");

    /// <summary>Seen from the front or from behind: the same figure, back to front, the head its face or its hair.</summary>
    static void FrontOrBack(SvgText s, Figure f, Look l, View view)
    {
        bool front = view == View.Front;
        // Paints from the back forwards: hair and balloon, legs, skirt or waist, arms, torso,
        // things worn, head, face, fringe and hat, then things in the hand. Each step hides the
        // raw edges of the one before, such as the torso over the tops of the arms.
        VisitorHair.BehindHead(s, f, l, view);
        VisitorItems.Behind(s, f, l, view);
        Legs(s, f, l, front ? "-g" : "-e");
        Lower(s, f, l, f.Cx - f.Hw, f.Cx + f.Hw);
        Arms(s, f, l);
        Torso(s, f, l, view);
        VisitorItems.OnBody(s, f, l, view);
        // From behind, the head disc itself takes the hair colour, so simple cuts need no shape of
        // their own in OverHead. A bald head keeps the skin colour.
        s.Circle(f.Cx, f.Hy, f.R, front || l.Hair == Hair.Bald ? l.Skin : l.HairColor);
        if (front) FrontFace(s, f, l);
        VisitorHair.OverHead(s, f, l, view);
        VisitorItems.InFront(s, f, l, view);
    }

    static void Side(SvgText s, Figure f, Look l)
    {
        // The hip is the pivot of both legs, and hipX is also the middle of the torso and the arm.
        // VisitorItems repeats the 0.5 offset for backpack and camera, so change them together.
        double hipX = f.Cx + 0.5, hipY = f.LegTop + 1;
        VisitorHair.BehindHead(s, f, l, View.Side);
        VisitorItems.Behind(s, f, l, View.Side);
        // The far leg is a little darker; the legs swing about the hip and stretch so that the feet stay down.
        SideLeg(s, f, l, hipX + 1.2, hipY, "far-leg", -22, 16, true);
        // Its angles have the opposite sign to the far leg's, so the legs cross between -b and -c.
        // A positive angle turns the foot to the left, which is forwards here: the near leg leads
        // in -b while the arm, at -18, swings back.
        SideLeg(s, f, l, hipX - 0.6, hipY, "near-leg", 22, -16, false);
        Lower(s, f, l, hipX - f.Hw * 0.8, hipX + f.Hw * 0.8);
        // The profile is narrower than the front, 0.78 of the half width on each side of the hip.
        // VisitorItems uses the same factor to find the chest and the back.
        double w = f.Hw * 0.78;
        s.Path(RoundedBox(hipX - w, f.Top, hipX + w, f.Bottom, 4.5), l.TopColor);
        TorsoMarks(s, f, l, hipX - w, hipX + w);
        VisitorItems.OnBody(s, f, l, View.Side);
        // The near arm swings against the near leg, carrying what the hand holds.
        var (hx, hy) = f.SideHand(l.Top);
        s.Open($"id=\"arm\" data-pose--b=\"rotate(-18 {N(hipX)} {N(f.Top + 3)})\" data-pose--c=\"rotate(14 {N(hipX)} {N(f.Top + 3)})\"");
        // Drawn first within the arm group, so the item turns with the arm and the hand painted
        // later closes over it.
        VisitorItems.Held(s, f, l, hx, hy, View.Side);
        bool longArm = l.Top is Top.LongSleeve or Top.Jacket;
        // The bare arm starts two units above the sleeve's hem and ends at the hand's centre, so
        // the sleeve and the hand painted after it hide both ends.
        if (!longArm) s.Rect(hx - 1.8, f.Top + f.SleeveDrop - 2, 3.6, hy - f.Top - f.SleeveDrop + 2, 1.8, l.Skin);
        s.Path(RoundedBox(hx - 2.6, f.Top + 1, hx + 2.6, longArm ? hy - 1 : f.Top + f.SleeveDrop, 2.4), l.Top == Top.Stripes ? l.Accent : l.TopColor);
        s.Circle(hx, hy, f.R > 11 ? 2.5 : 2.1, l.Skin, 1.8);
        s.Close();
        // The head sits half a unit forward of the centre. VisitorHair uses the same offset for
        // the side view, and hair would slip off the head if one of them changed alone.
        double x = f.Cx - 0.5;
        s.Circle(x, f.Hy, f.R, l.Skin);
        VisitorHair.OverHead(s, f, l, View.Side);
        s.Ellipse(x - f.R * 0.45, f.Hy + f.R * 0.02, 1.25, 1.6, Ink, 0);
        s.Circle(x - f.R * 0.45, f.Hy + f.R * 0.42, 1.8, Cheek, 0, " opacity=\"0.55\"");
        s.Stroke($"M{N(x - f.R * 0.86)} {N(f.Hy + f.R * 0.42)} Q{N(x - f.R * 0.74)} {N(f.Hy + f.R * 0.56)} {N(x - f.R * 0.6)} {N(f.Hy + f.R * 0.5)}", Ink, 1.2);
        // One lens around the visible eye and a bar back towards the ear, painted after the hair
        // so that the hair does not cover them.
        if (l.Glasses)
        {
            s.Circle(x - f.R * 0.45, f.Hy + f.R * 0.02, 2.8, "none", 1.1);
            s.Stroke($"M{N(x - f.R * 0.22)} {N(f.Hy)} H{N(x + f.R * 0.2)}", Ink, 1.1);
        }
        VisitorItems.InFront(s, f, l, View.Side);
    }

    /// <summary>Front or back legs; the picture's left leg lifts in the step frame.</summary>
    static void Legs(SvgText s, Figure f, Look l, string step)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            // Half the gap plus half a leg from the centre leaves LegGap between the inner edges:
            // a gap of 2 and a width of 5 put the middles 3.5 from the centre.
            double x = f.Cx + side * (f.LegGap / 2 + f.LegW / 2);
            // The whole group moves up by 2.6, shoe included. The right leg has no pose and stays
            // on the ground.
            s.Open(side < 0 ? $"id=\"left-leg\" data-pose-{step}=\"translate(0 -2.6)\"" : "id=\"right-leg\"");
            Leg(s, f, l, x, f.LegTop, f.Foot, false);
            s.Close();
        }
    }

    static void SideLeg(SvgText s, Figure f, Look l, double x, double hipY, string id, double stepB, double stepC, bool far)
    {
        // SVG applies the transforms from right to left: the hip moves to the origin, the leg is
        // stretched, moved back and then rotated. Stretching by 1/cos makes up for the height lost
        // by turning; at 22 degrees the factor is 1.08, and 1.08 times cos 22 is about 1, so the
        // foot keeps its level. The angle must stay well below 90 degrees.
        string Pose(double deg) =>
            $"rotate({N(deg)} {N(x)} {N(hipY)}) translate({N(x)} {N(hipY)}) scale(1 {N(1 / Math.Cos(deg * Math.PI / 180))}) translate({N(-x)} {N(-hipY)})";
        s.Open($"id=\"{id}\" data-pose--b=\"{Pose(stepB)}\" data-pose--c=\"{Pose(stepC)}\"");
        Leg(s, f, l, x, hipY - 1, f.Foot, true, far);
        s.Close();
    }

    static void Leg(SvgText s, Figure f, Look l, double x, double top, double foot, bool side, bool far = false)
    {
        double w = f.LegW;
        // This reads Bottom alone, while Lower lets a dress override it; a dress combined with
        // pants would therefore show legs in the pants' colour below the skirt.
        string fill = l.Bottom == Bottom.Pants ? l.BottomColor : l.Skin;
        if (far) fill = Darker(fill, 0.12);
        double shoeH = f.R > 11 ? 3.6 : 3;
        // The leg runs one unit below the top of the shoe, which is painted over it, so no gap
        // opens between them.
        s.Rect(x - w / 2, top, w, foot - top - shoeH + 1, 1.5, fill);
        if (l.Bottom == Bottom.Shorts)
            s.Rect(x - w / 2, top, w, (foot - top) * 0.4, 1.2, far ? Darker(l.BottomColor, 0.12) : l.BottomColor);
        string shoe = far ? Darker(l.Shoes, 0.12) : l.Shoes;
        double toe = side ? 2.4 : 0.5;   // side views point the shoe forward, to the left
        s.Path($"M{N(x - w / 2 - toe)} {N(foot)} V{N(foot - shoeH + 1.6)} Q{N(x - w / 2 - toe)} {N(foot - shoeH)} {N(x - w / 2 + 1.2)} {N(foot - shoeH)} " +
               $"H{N(x + w / 2 + (side ? 0 : 0.5))} V{N(foot)} Z", shoe);
    }

    /// <summary>Skirt, shorts' seat, pants' waist or the dress's flare, between the legs and the torso.</summary>
    static void Lower(SvgText s, Figure f, Look l, double left, double right)
    {
        // Starts three units above the torso's lower edge; the torso is painted afterwards and
        // covers this seam.
        double y0 = f.Bottom - 3, flare = f.R > 11 ? 3.5 : 2.5;
        switch (l.Top == Top.Dress ? Bottom.Skirt : l.Bottom)
        {
            case Bottom.Skirt:
                string fill = l.Top == Top.Dress ? l.TopColor : l.BottomColor;
                double y1 = f.LegTop + f.LegLength * 0.45;
                s.Path($"M{N(left + 0.5)} {N(y0)} H{N(right - 0.5)} L{N(right + flare)} {N(y1)} Q{N((left + right) / 2)} {N(y1 + 1.5)} {N(left - flare)} {N(y1)} Z", fill);
                // A null fill and a zero stroke switch off the usual outline, so the extra
                // attributes can give this hem line its own colour and width.
                s.Path($"M{N(left - flare + 1.5)} {N(y1 - 1.2)} Q{N((left + right) / 2)} {N(y1 + 0.3)} {N(right + flare - 1.5)} {N(y1 - 1.2)}", null, 0,
                    $" stroke=\"{Darker(fill, 0.18)}\" stroke-width=\"1.4\"");
                break;
            case Bottom.Pants or Bottom.Shorts:
                // Reaches 3.5 units below the top of the legs, which closes the gap between them
                // at the hip.
                s.Rect(left + 0.6, y0, right - left - 1.2, f.LegTop + 3.5 - y0, 1.5, l.BottomColor);
                break;
        }
    }

    static void Arms(SvgText s, Figure f, Look l)
    {
        bool longArm = l.Top is Top.LongSleeve or Top.Jacket;
        for (int side = -1; side <= 1; side += 2)
        {
            var (hx, hy) = f.Hand(side > 0, l.Top);
            if (longArm)
                s.Path(RoundedBox(hx - 2.6, f.Top + 2, hx + 2.6, hy - 0.5, 2.4), l.Top == Top.Jacket ? l.TopColor : l.TopColor);
            else
                s.Rect(hx - 1.8, f.Top + f.SleeveDrop - 3, 3.6, hy - f.Top - f.SleeveDrop + 3, 1.8, l.Skin);
            s.Circle(hx, hy, f.R > 11 ? 2.5 : 2.1, l.Skin, 1.8);
        }
    }

    static void Torso(SvgText s, Figure f, Look l, View view)
    {
        double c = f.Cx, t = f.Top, b = f.Bottom, w = f.Hw;
        // Arms has already drawn long sleeves, so a plain box is enough here. Short sleeves are
        // part of the torso's own path, which leaves no outline between sleeve and body and covers
        // the upper ends of the bare arms.
        if (l.Top is Top.LongSleeve or Top.Jacket)
            s.Path(RoundedBox(c - w, t, c + w, b, 4.5), l.TopColor);
        else
        {
            double o = f.SleeveOut, d = f.SleeveDrop;
            s.Path($"M{N(c - w)} {N(b - 1)} V{N(t + d)} L{N(c - w - o)} {N(t + d - 0.6)} V{N(t + 4)} Q{N(c - w - o + 0.4)} {N(t)} {N(c - w + 3)} {N(t)} " +
                   $"H{N(c + w - 3)} Q{N(c + w + o - 0.4)} {N(t)} {N(c + w + o)} {N(t + 4)} V{N(t + d - 0.6)} L{N(c + w)} {N(t + d)} V{N(b - 1)} " +
                   $"Q{N(c + w)} {N(b)} {N(c + w - 1)} {N(b)} H{N(c - w + 1)} Q{N(c - w)} {N(b)} {N(c - w)} {N(b - 1)} Z", l.TopColor);
        }
        TorsoMarks(s, f, l, c - w, c + w);
        // Comes after TorsoMarks, so the opening also covers the middle of the hem shade.
        if (view == View.Front && l.Top == Top.Jacket)
        {
            // The open jacket shows the shirt beneath.
            s.Path($"M{N(c - 3)} {N(t + 0.5)} L{N(c)} {N(t + 5)} L{N(c + 3)} {N(t + 0.5)} V{N(b - 0.8)} H{N(c - 3)} Z", l.Accent, 1.4);
        }
        if (view == View.Front && l.Top != Top.Jacket)
            s.Stroke($"M{N(c - 3.2)} {N(t + 0.6)} Q{N(c)} {N(t + 3.4)} {N(c + 3.2)} {N(t + 0.6)}", Darker(l.TopColor, 0.3), 1.2);
    }

    /// <summary>Stripes, the shade along the hem and one highlight on the shoulder.</summary>
    static void TorsoMarks(SvgText s, Figure f, Look l, double left, double right)
    {
        // The outline is 2.2 wide and centred on the edge, so 1.1 of it lies inside; 1.2 keeps the
        // marks just clear of it.
        double inset = 1.2;
        // With Top 30 and Bottom 45 the stripes start at 34 and 38.5; the next, at 43, is past the
        // limit of 42 and would run into the hem.
        if (l.Top == Top.Stripes)
            for (double y = f.Top + 4; y < f.Bottom - 3; y += 4.5)
                s.Rect(left + inset, y, right - left - 2 * inset, 2, 0, l.Accent, 0);
        s.Rect(left + inset, f.Bottom - 4, right - left - 2 * inset, 2.8, 0, Darker(l.Top == Top.Stripes ? l.Accent : l.TopColor, 0.14), 0);
        s.Stroke($"M{N(left + 2.5)} {N(f.Top + 4)} Q{N(left + 3)} {N(f.Top + 2)} {N(left + 5.5)} {N(f.Top + 1.8)}", "#FFFFFF", 1.4);
    }

    static void FrontFace(SvgText s, Figure f, Look l)
    {
        double c = f.Cx, y = f.Hy + f.R * 0.12, dx = f.R * 0.34;
        s.Ellipse(c - dx, y, 1.3, 1.6, Ink, 0);
        s.Ellipse(c + dx, y, 1.3, 1.6, Ink, 0);
        s.Circle(c - dx - 1.8, y + f.R * 0.38, 1.8, Cheek, 0, " opacity=\"0.55\"");
        s.Circle(c + dx + 1.8, y + f.R * 0.38, 1.8, Cheek, 0, " opacity=\"0.55\"");
        s.Stroke($"M{N(c - 2.2)} {N(y + f.R * 0.34)} Q{N(c)} {N(y + f.R * 0.56)} {N(c + 2.2)} {N(y + f.R * 0.34)}", Ink, 1.2);
        if (l.Glasses)
        {
            // The lenses have radius 3 and the bridge fills the space between them. This needs dx
            // above 3, so a head radius of about 9 or more; below that the lenses would overlap.
            s.Circle(c - dx, y, 3, "none", 1.1);
            s.Circle(c + dx, y, 3, "none", 1.1);
            s.Stroke($"M{N(c - dx + 3)} {N(y)} H{N(c + dx - 3)}", Ink, 1.1);
        }
    }

    public static string RoundedBox(double x0, double y0, double x1, double y1, double r)
    {
        // Limits the radius to half the shorter side, or the corners would cross: a box 4 high
        // asked for 4.5 gets 2. The corners must be given in order, x0 below x1 and y0 below y1,
        // or the radius turns negative.
        r = Math.Min(r, Math.Min((x1 - x0) / 2, (y1 - y0) / 2));
        return $"M{N(x0 + r)} {N(y0)} H{N(x1 - r)} Q{N(x1)} {N(y0)} {N(x1)} {N(y0 + r)} V{N(y1 - r)} Q{N(x1)} {N(y1)} {N(x1 - r)} {N(y1)} " +
               $"H{N(x0 + r)} Q{N(x0)} {N(y1)} {N(x0)} {N(y1 - r)} V{N(y0 + r)} Q{N(x0)} {N(y0)} {N(x0 + r)} {N(y0)} Z";
    }
}
