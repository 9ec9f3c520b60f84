/*
 * Draws a visitor's hair or hat in two passes around the head, which VisitorDrawing paints in
 * between. BehindHead comes before the body, so the torso and head cover the middle of its shapes;
 * OverHead comes after the face and finishes with Hat, which lies over the hair. For the side view
 * OverHead hands over to Side, which calls Hat itself. Haircuts and hats are values of the same
 * Hair property, so a visitor has one or the other, and each hat needs hair drawn beneath it as
 * well. Sizes are mostly fractions of the head radius R plus small fixed margins, measured from
 * the head's centre.
 */
using static Duruzu.Tools.Visitors.SvgText;

namespace Duruzu.Tools.Visitors;

/// <summary>Hair and hats, in two layers: what hangs behind the head (long hair, tails, buns, curls) and what lies
/// over it (the fringe, the crown, caps and hats). From behind the whole head is hair, except for bald heads.</summary>
static class VisitorHair
{
    const string Straw = "#F3DFA8";

    public static void BehindHead(SvgText s, Figure f, Look l, View view)
    {
        // The side view's centre is half a unit to the left, matching the head that
        // VisitorDrawing.Side draws.
        double R = f.R, hy = f.Hy, c = view == View.Side ? f.Cx - 0.5 : f.Cx;
        string h = l.HairColor;
        // A style without a matching case adds nothing in this layer. From behind that holds for
        // long hair, the bob and the ponytail, which OverHead draws in full over the head and
        // back.
        switch (l.Hair)
        {
            // The when clause applies to both styles named in the pattern, not just to the last
            // one.
            case Hair.Long or Hair.SunHat when view == View.Side:
                s.Path($"M{N(c + R * 0.1)} {N(hy - R * 0.4)} Q{N(c + R + 3.5)} {N(hy)} {N(c + R + 1.8)} {N(f.Top + (l.Hair == Hair.Long ? 9 : 5))} " +
                       $"Q{N(c + R * 0.6)} {N(f.Top + 10.5)} {N(c + R * 0.1)} {N(f.Top + 5)} Z", h);
                break;
            // A curtain two units wider than the head on each side. It ends one unit lower than
            // the front locks that OverHead adds, at Top + 9 against Top + 8 for long hair, so it
            // shows beneath them.
            case Hair.Long or Hair.SunHat when view == View.Front:
                s.Path(VisitorDrawing.RoundedBox(c - R - 2, hy - R * 0.3, c + R + 2, f.Top + (l.Hair == Hair.Long ? 9 : 5), 3), h);
                break;
            case Hair.Bob when view == View.Front:
                s.Path(VisitorDrawing.RoundedBox(c - R - 2, hy - R * 0.3, c + R + 2, hy + R * 0.9, 3), h);
                break;
            // Drawn to the right, behind a head that faces left. The front view has no tail, and
            // the back view gets its own in OverHead, since there it hangs over the body.
            case Hair.Ponytail when view == View.Side:
                s.Path($"M{N(c + R * 0.75)} {N(hy - R * 0.45)} Q{N(c + R + 6)} {N(hy - R * 0.3)} {N(c + R + 3.6)} {N(hy + R * 0.85)} " +
                       $"Q{N(c + R + 1.6)} {N(hy + R * 0.4)} {N(c + R * 0.6)} {N(hy)} Z", h);
                break;
            case Hair.Bun:
                // From the side the bun sits up and back on the head. Otherwise its centre is
                // almost on the top edge of the head, so the head disc hides the lower half.
                double bx = view == View.Side ? c + R * 0.5 : c, by = view == View.Side ? hy - R * 0.78 : hy - R + 0.2;
                s.Circle(bx, by, R * 0.38, h);
                s.Stroke($"M{N(bx - R * 0.2)} {N(by - R * 0.12)} Q{N(bx)} {N(by - R * 0.28)} {N(bx + R * 0.16)} {N(by - R * 0.16)}", "#FFFFFF", 1.1);
                break;
            case Hair.TwinTails:
                // In profile one tail is enough; the loop then runs once and tx does not use the
                // side value.
                foreach (int side in view == View.Side ? [1] : new[] { -1, 1 })
                {
                    double tx = view == View.Side ? c + R + 1.2 : c + side * (R + 1.6);
                    s.Ellipse(tx, hy + R * 0.5, 3.1, 5.6, h);
                    s.Circle(tx, hy - R * 0.05, 1.9, l.Accent, 1.5);
                }
                break;
            case Hair.Curly:
                // The ring is 2.4 larger than the head, so the bumps stick out around the disc
                // painted later. In profile it moves 1.5 back, away from the face.
                s.Path(Scallop(view == View.Side ? c + 1.5 : c, hy - 1, R + 2.4, 11), h);
                break;
        }
    }

    public static void OverHead(SvgText s, Figure f, Look l, View view)
    {
        double R = f.R, hy = f.Hy;
        // Side draws the hat as well, so returning here keeps it from being drawn twice.
        if (view == View.Side) { Side(s, f, l, f.Cx - 0.5); return; }
        double c = f.Cx;
        string h = l.HairColor;
        bool front = view == View.Front;
        // The first matching case wins. Where a style has a case with "when front" and one
        // without, the guarded one must stand first, and the second then serves the back view.
        // From behind, short hair, buns, twin tails, curls, caps and beanies match nothing,
        // because the head disc already has the hair colour.
        switch (l.Hair)
        {
            case Hair.Long or Hair.Bob or Hair.SunHat when front:
                double low = l.Hair == Hair.Bob ? hy + R * 0.85 : f.Top + (l.Hair == Hair.Long ? 8 : 4);
                // One closed shape: up the left side, over the head in an arc, down the right
                // side, then back along the inner edge and the fringe. That leaves the face open
                // between two locks, each 4.4 wide, from R - 2.4 to R + 2.
                s.Path($"M{N(c - R - 2)} {N(low)} V{N(hy - R * 0.1)} A{N(R + 2)} {N(R + 2)} 0 0 1 {N(c + R + 2)} {N(hy - R * 0.1)} V{N(low)} " +
                       $"H{N(c + R - 2.4)} V{N(hy - R * 0.1)} Q{N(c + R * 0.35)} {N(hy - R * 0.62)} {N(c)} {N(hy - R * 0.5)} " +
                       $"Q{N(c - R * 0.35)} {N(hy - R * 0.62)} {N(c - R + 2.4)} {N(hy - R * 0.1)} V{N(low)} Z", h);
                break;
            case Hair.Long or Hair.Bob or Hair.SunHat:
                // From behind the hair covers the whole head and runs down to end, where the lower
                // corners are rounded over the last two units.
                double end = l.Hair == Hair.Bob ? hy + R * 0.9 : f.Top + (l.Hair == Hair.Long ? 9 : 5);
                s.Path($"M{N(c - R - 1.5)} {N(hy)} A{N(R + 1.5)} {N(R + 1.5)} 0 0 1 {N(c + R + 1.5)} {N(hy)} V{N(end - 2)} " +
                       $"Q{N(c + R + 1.5)} {N(end)} {N(c + R - 1)} {N(end)} H{N(c - R + 1)} Q{N(c - R - 1.5)} {N(end)} {N(c - R - 1.5)} {N(end - 2)} Z", h);
                break;
            case Hair.Bald when front:
                // What is left of the hair: a thin fringe above each ear, inside the head's outline.
                s.Path($"M{N(c - R + 0.6)} {N(hy - R * 0.25)} Q{N(c - R * 0.7)} {N(hy - R * 0.2)} {N(c - R * 0.72)} {N(hy + R * 0.25)} Q{N(c - R * 0.85)} {N(hy + R * 0.3)} {N(c - R + 0.4)} {N(hy + R * 0.2)} Z", h, 1.2);
                s.Path($"M{N(c + R - 0.6)} {N(hy - R * 0.25)} Q{N(c + R * 0.7)} {N(hy - R * 0.2)} {N(c + R * 0.72)} {N(hy + R * 0.25)} Q{N(c + R * 0.85)} {N(hy + R * 0.3)} {N(c + R - 0.4)} {N(hy + R * 0.2)} Z", h, 1.2);
                break;
            // The back view: a curved band across the lower part of the skin-coloured head, with
            // the crown left bare.
            case Hair.Bald:
                s.Path($"M{N(c - R + 0.4)} {N(hy + R * 0.1)} Q{N(c)} {N(hy + R * 0.72)} {N(c + R - 0.4)} {N(hy + R * 0.1)} " +
                       $"L{N(c + R * 0.8)} {N(hy + R * 0.58)} Q{N(c)} {N(hy + R * 1.05)} {N(c - R * 0.8)} {N(hy + R * 0.58)} Z", h, 1.6);
                break;
            case Hair.Curly when front:
                // Three curls across the forehead; the rest of the outline comes from the ring
                // that BehindHead drew.
                foreach (double dx in new[] { -0.55, 0, 0.55 })
                    s.Circle(c + dx * R, hy - R * 0.58, R * 0.36, h, 1.6);
                break;
            case Hair.Spiky when front:
                // SpikyTop leaves its path open at the right ear, and the two curves here lead
                // back to the left as a fringe.
                s.Path(SpikyTop(c, hy, R) + $" Q{N(c + R * 0.5)} {N(hy - R * 0.55)} {N(c - R * 0.1)} {N(hy - R * 0.42)} Q{N(c - R * 0.7)} {N(hy - R * 0.35)} {N(c - R - 0.6)} {N(hy + 1)} Z", h);
                break;
            case Hair.Ponytail when !front:
                s.Path($"M{N(c - 2.3)} {N(hy + R * 0.4)} Q{N(c - 4.2)} {N(f.Top + 4)} {N(c)} {N(f.Top + 8)} Q{N(c + 4.2)} {N(f.Top + 4)} {N(c + 2.3)} {N(hy + R * 0.4)} Z", h);
                s.Circle(c, hy + R * 0.42, 1.9, l.Accent, 1.5);
                break;
            case Hair.Short or Hair.Bun or Hair.TwinTails or Hair.Ponytail or Hair.Cap or Hair.Beanie when front:
                // A fringe swept to one side; twin tails and buns part it in the middle.
                bool parted = l.Hair is Hair.TwinTails or Hair.Bun;
                // Both versions start where the arc over the head ends, on the right, and return
                // to the left starting point, so either one closes the same shape.
                string fringe = parted
                    ? $"Q{N(c + R * 0.45)} {N(hy - R * 0.62)} {N(c)} {N(hy - R * 0.5)} Q{N(c - R * 0.45)} {N(hy - R * 0.62)} {N(c - R - 0.6)} {N(hy + 1)} Z"
                    : $"Q{N(c + R * 0.55)} {N(hy - R * 0.6)} {N(c - R * 0.05)} {N(hy - R * 0.45)} Q{N(c - R * 0.65)} {N(hy - R * 0.35)} {N(c - R - 0.6)} {N(hy + 1)} Z";
                s.Path($"M{N(c - R - 0.6)} {N(hy + 1)} A{N(R + 0.6)} {N(R + 0.6)} 0 0 1 {N(c + R + 0.6)} {N(hy + 1)} " + fringe, h);
                break;
            case Hair.Spiky:
                // The ends of SpikyTop are exactly one diameter apart, so this arc is a half
                // circle. It runs below the head's centre and rounds off the nape.
                s.Path(SpikyTop(c, hy, R) + $" A{N(R + 0.6)} {N(R + 0.6)} 0 0 1 {N(c - R - 0.6)} {N(hy + 1)} Z", h);
                break;
        }
        if (!front && l.Hair != Hair.Bald)
            s.Stroke($"M{N(c - R * 0.6)} {N(hy - R * 0.5)} Q{N(c - R * 0.3)} {N(hy - R * 0.85)} {N(c + R * 0.1)} {N(hy - R * 0.85)}", "#FFFFFF", 1.6);
        Hat(s, f, l, c, front ? View.Front : View.Back);
    }

    static void Side(SvgText s, Figure f, Look l, double x)
    {
        double R = f.R, hy = f.Hy;
        string h = l.HairColor;
        if (l.Hair == Hair.Bald)
            s.Ellipse(x + R * 0.72, hy + R * 0.12, 3, 4.2, h, 1.6);
        else
        {
            // How far below the head's centre the hair reaches at the back: 0.3 R for short
            // styles, nearly R for long ones. Any hair hanging lower comes from BehindHead.
            double nape = l.Hair switch { Hair.Bob => R * 0.85, Hair.Long or Hair.SunHat => R * 0.95, _ => R * 0.3 };
            // Each crown continues from the same point on the forehead and ends at the back of the
            // head, where the path below takes it down to the nape. A new style has to keep to
            // both ends.
            string crown = l.Hair == Hair.Spiky
                ? $"L{N(x - R * 0.6)} {N(hy - R - 1.5)} L{N(x - R * 0.2)} {N(hy - R * 0.9)} L{N(x + R * 0.15)} {N(hy - R - 3)} L{N(x + R * 0.45)} {N(hy - R * 0.85)} L{N(x + R * 0.9)} {N(hy - R - 1)} L{N(x + R + 1.2)} {N(hy - R * 0.3)}"
                : l.Hair == Hair.Curly
                    ? $"Q{N(x - R * 0.8)} {N(hy - R - 2.5)} {N(x + R * 0.1)} {N(hy - R - 2)} Q{N(x + R + 3)} {N(hy - R)} {N(x + R + 1.6)} {N(hy)}"
                    : $"Q{N(x - R * 0.75)} {N(hy - R - 1.2)} {N(x + R * 0.1)} {N(hy - R - 1)} Q{N(x + R + 1.6)} {N(hy - R * 0.85)} {N(x + R + 1)} {N(hy)}";
            s.Path($"M{N(x - R * 0.88)} {N(hy - R * 0.3)} {crown} L{N(x + R + 0.8)} {N(hy + nape)} H{N(x + R * 0.35)} " +
                   $"Q{N(x + R * 0.1)} {N(hy - R * 0.1)} {N(x - R * 0.25)} {N(hy - R * 0.42)} Q{N(x - R * 0.6)} {N(hy - R * 0.32)} {N(x - R * 0.88)} {N(hy - R * 0.3)} Z", h);
        }
        // The ear goes over the hair; the three styles left out cover it.
        if (l.Hair is not (Hair.Long or Hair.Bob or Hair.SunHat))
            s.Circle(x + R * 0.18, hy + R * 0.14, R > 11 ? 1.9 : 1.6, l.Skin, 1.2);
        if (l.Hair == Hair.Ponytail) s.Circle(x + R * 0.85, hy - R * 0.3, 1.9, l.Accent, 1.5);
        Hat(s, f, l, x, View.Side);
    }

    static void Hat(SvgText s, Figure f, Look l, double c, View view)
    {
        double R = f.R, hy = f.Hy;
        // Two pale accents are replaced by red for hats. The comparison is by exact text, so a
        // lower-case spelling of the same colour would not match.
        string tone = l.Accent is "#FFFDF5" or "#F7EBC8" ? "#EF5B5B" : l.Accent;
        switch (l.Hair)
        {
            case Hair.Cap:
                s.Path($"M{N(c - R - 0.8)} {N(hy - R * 0.18)} A{N(R + 0.8)} {N(R + 0.8)} 0 0 1 {N(c + R + 0.8)} {N(hy - R * 0.18)} Z", tone);
                s.Stroke($"M{N(c - R * 0.35)} {N(hy - R * 0.75)} Q{N(c)} {N(hy - R * 0.95)} {N(c + R * 0.3)} {N(hy - R * 0.8)}", "#FFFFFF", 1.4);
                // The peak is a flat ellipse across the forehead from the front and a wedge
                // pointing left from the side. From behind there is none.
                if (view == View.Front) s.Ellipse(c, hy - R * 0.18, R + 1.6, 2.3, Darker(tone, 0.2));
                if (view == View.Side)
                    s.Path($"M{N(c - R * 0.5)} {N(hy - R * 0.3)} Q{N(c - R - 4)} {N(hy - R * 0.32)} {N(c - R - 5)} {N(hy - R * 0.02)} H{N(c - R * 0.5)} Z", Darker(tone, 0.2));
                break;
            case Hair.Beanie:
                s.Path($"M{N(c - R - 0.9)} {N(hy - R * 0.12)} A{N(R + 0.9)} {N(R + 0.9)} 0 0 1 {N(c + R + 0.9)} {N(hy - R * 0.12)} Z", tone);
                // The band lies across the lower edge of the dome, from 0.36 R to 0.06 R above the
                // head's centre, and hides that edge at 0.12 R.
                s.Rect(c - R - 1.2, hy - R * 0.36, 2 * R + 2.4, R * 0.3, 1.5, Darker(tone, 0.18));
                s.Circle(view == View.Side ? c + R * 0.2 : c, hy - R - 1.6, R * 0.24, "#FFFDF5", 1.6);
                break;
            case Hair.SunHat:
                // Brim first, then the crown on top of it, then the ribbon just above the brim.
                // The brim is flatter in profile.
                s.Ellipse(c, hy - R * 0.4, R + 5.5, view == View.Side ? 2.1 : 3, Straw);
                s.Path($"M{N(c - R * 0.72)} {N(hy - R * 0.4)} Q{N(c - R * 0.75)} {N(hy - R - 2.6)} {N(c)} {N(hy - R - 2.6)} " +
                       $"Q{N(c + R * 0.75)} {N(hy - R - 2.6)} {N(c + R * 0.72)} {N(hy - R * 0.4)} Z", Straw);
                s.Rect(c - R * 0.72, hy - R * 0.68, R * 1.44, R * 0.24, 0.5, tone, 1.3);
                break;
        }
    }

    /// <summary>
    /// Goes from left to right over the head in nine straight lines and stays open, ending at the
    /// right with hy + 1. The caller has to add the way back and the closing Z.
    /// </summary>
    static string SpikyTop(double c, double hy, double R) =>
        $"M{N(c - R - 0.6)} {N(hy + 1)} L{N(c - R - 0.4)} {N(hy - R * 0.35)} L{N(c - R * 0.8)} {N(hy - R * 0.95)} L{N(c - R * 0.45)} {N(hy - R - 2.4)} " +
        $"L{N(c - R * 0.1)} {N(hy - R - 0.8)} L{N(c + R * 0.22)} {N(hy - R - 3)} L{N(c + R * 0.5)} {N(hy - R - 0.7)} L{N(c + R * 0.88)} {N(hy - R - 1.6)} " +
        $"L{N(c + R + 0.5)} {N(hy - R * 0.35)} L{N(c + R + 0.6)} {N(hy + 1)}";

    /// <summary>A circle made of outward bumps: curls.</summary>
    static string Scallop(double cx, double cy, double r, int bumps)
    {
        var d = new System.Text.StringBuilder();
        // The straight distance between neighbouring points on the circle. For r = 14 and 11 bumps
        // it is about 7.9, giving arcs of radius 4.9. An arc needs at least half the chord as its
        // radius, so the factor must not fall below 0.5; nearer to it the bumps grow rounder.
        double chord = 2 * r * Math.Sin(Math.PI / bumps);
        // Counts up to and including bumps, because the first point only starts the path: 11 bumps
        // take 12 points, the last falling on the first again. The points run clockwise, as do the
        // arcs, so the bumps face outwards.
        for (int i = 0; i <= bumps; i++)
        {
            double a = 2 * Math.PI * i / bumps;
            double x = cx + r * Math.Cos(a), y = cy + r * Math.Sin(a);
            d.Append(i == 0 ? $"M{N(x)} {N(y)}" : $" A{N(chord * 0.62)} {N(chord * 0.62)} 0 0 1 {N(x)} {N(y)}");
        }
        return d.Append(" Z").ToString();
    }
}
