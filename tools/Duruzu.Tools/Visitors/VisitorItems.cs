/*
 * Draws the one item a visitor has, at the depth where it belongs. VisitorDrawing calls Behind
 * before the body, OnBody after the torso and InFront last; each passes over the items that are
 * not its own. Held draws things in the hand: InFront calls it for the front and back views, while
 * VisitorDrawing.Side calls it directly inside the swinging arm. A new item needs a case in the
 * method for its layer, and views without a case show nothing.
 */
using static Duruzu.Tools.Visitors.SvgText;

namespace Duruzu.Tools.Visitors;

/// <summary>What a visitor carries. Bags and packs sit on the body; hand-held things are drawn at the hand that
/// holds them: the picture's right hand from the front, the left from behind, the near hand from the side.</summary>
static class VisitorItems
{
    const string Leather = "#B5683E", CameraBody = "#3A3550", Cone = "#E8B068", Stick = "#8A5A3B";

    /// <summary>
    /// Gives the backpack a stronger colour where the accent is one of two pale ones, matched by
    /// exact text.
    /// </summary>
    static string Tone(Look l) => l.Accent is "#FFFDF5" or "#F7EBC8" ? "#F9813A" : l.Accent;

    public static void Behind(SvgText s, Figure f, Look l, View view)
    {
        if (l.Item != Item.Balloon) return;
        // Beside the head at shoulder height, clear of the face, on a short string down to the hand.
        double bx = view == View.Back ? 4.3 : f.W - 4.3, by = f.Top - 2;
        // A pink balloon, or an aqua one where pink would melt into pink clothes.
        string color = l.TopColor is "#F98BAE" or "#FF9E80" ? "#34CEDB" : "#F42867";
        // Picks the hand on the balloon's own side of the picture, right from the front and left
        // from behind, so the string does not cross the body.
        var (hx, hy) = view == View.Side ? f.SideHand(l.Top) : f.Hand(view == View.Front, l.Top);
        s.Stroke($"M{N(bx)} {N(by + 5.6)} Q{N((bx + hx) / 2 + 1)} {N((by + hy) / 2 + 2)} {N(hx)} {N(hy)}", Ink, 0.9);
        s.Ellipse(bx, by, 4, 4.7, color);
        s.Path($"M{N(bx - 1.1)} {N(by + 5.6)} L{N(bx + 1.1)} {N(by + 5.6)} L{N(bx)} {N(by + 4.6)} Z", color, 1.2);
        s.Ellipse(bx - 1.4, by - 1.8, 1, 1.5, "#FFFFFF", 0, " opacity=\"0.7\"");
    }

    public static void OnBody(SvgText s, Figure f, Look l, View view)
    {
        double c = f.Cx, w = f.Hw;
        switch (l.Item)
        {
            case Item.ShoulderBag when view != View.Side:
                // The back view mirrors the front, so the strap runs from the same shoulder to the
                // same hip of the visitor in both.
                int dir = view == View.Front ? 1 : -1;
                s.Stroke($"M{N(c - dir * (w - 2))} {N(f.Top + 0.8)} L{N(c + dir * (w - 0.5))} {N(f.Bottom - 4)}", Darker(Leather, 0.25), 1.8);
                // The bag is 8 wide, so taking off 4 centres it on the end of the strap, which it
                // covers because it is drawn second.
                Bag(s, c + dir * (w - 1) - 4, f.Bottom - 5.5, 8, 6.5);
                break;
            case Item.ShoulderBag:
                s.Stroke($"M{N(c + 1)} {N(f.Top + 1)} V{N(f.Bottom - 4)}", Darker(Leather, 0.25), 1.8);
                Bag(s, c - 3, f.Bottom - 5.5, 7, 6.5);
                break;
            case Item.Backpack when view == View.Front:
                foreach (int side in new[] { -1, 1 })
                    s.Rect(c + side * (w - 3.2) - 1.3, f.Top + 0.2, 2.6, f.Bottom - f.Top - 7, 1.2, Darker(Tone(l), 0.1), 1.4);
                break;
            case Item.Backpack when view == View.Back:
                s.Rect(c - w + 1.6, f.Top + 2.5, 2 * w - 3.2, f.Bottom - f.Top - 3.5, 3, Tone(l));
                s.Rect(c - w + 3.6, f.Bottom - 8, 2 * w - 7.2, 5, 1.8, Darker(Tone(l), 0.15), 1.6);
                s.Stroke($"M{N(c - w + 3.5)} {N(f.Top + 5)} Q{N(c)} {N(f.Top + 3.2)} {N(c + w - 3.5)} {N(f.Top + 5)}", "#FFFFFF", 1.2);
                break;
            case Item.Backpack:
                // The torso's back edge in profile is at c + 0.5 + 0.78 w, as in
                // VisitorDrawing.Side. The pack starts 1.6 inside it, so no gap shows between
                // them.
                s.Rect(c + 0.5 + w * 0.78 - 1.6, f.Top + 2.2, 6, f.Bottom - f.Top - 4, 2.4, Tone(l));
                break;
            case Item.Camera when view == View.Front:
                s.Stroke($"M{N(c - 3.5)} {N(f.Top + 0.5)} L{N(c - 2.5)} {N(f.Top + 6)} M{N(c + 3.5)} {N(f.Top + 0.5)} L{N(c + 2.5)} {N(f.Top + 6)}", Ink, 1.1);
                // Covers the lower ends of the strap, which run half a unit below its top edge.
                s.Rect(c - 4.5, f.Top + 5.5, 9, 6, 1.5, CameraBody, 1.6);
                s.Circle(c, f.Top + 8.5, 2, "#34CEDB", 1.2);
                s.Rect(c + 1.8, f.Top + 4.4, 2, 1.4, 0.4, CameraBody, 0);
                break;
            case Item.Camera when view == View.Side:
                // The chest edge of the profile, with the same 0.5 and 0.78 as the torso. The body
                // of the camera straddles it and the lens points left, the way the visitor faces.
                double x = c + 0.5 - w * 0.78;
                s.Rect(x - 3, f.Top + 5.5, 5.5, 6, 1.2, CameraBody, 1.6);
                s.Rect(x - 5, f.Top + 6.8, 2.4, 3.4, 0.6, CameraBody, 1.3);
                break;
        }
    }

    public static void InFront(SvgText s, Figure f, Look l, View view)
    {
        if (view == View.Side) return;   // the near arm carries it in the side view
        bool front = view == View.Front;
        // Bags hang from the other hand; everything else is in the picture's right hand from the front.
        var (hx, hy) = l.Item == Item.ShoppingBag ? f.Hand(!front, l.Top) : f.Hand(front, l.Top);
        if (!front && l.Item is Item.IceCream or Item.Phone or Item.Pamphlet) return;   // held before the chest
        Held(s, f, l, hx, hy, view);
    }

    /// <summary>
    /// Places everything relative to the hand at (hx, hy). In the side view the caller draws the
    /// hand afterwards, over the item; from the front and behind the item lies over the hand.
    /// </summary>
    public static void Held(SvgText s, Figure f, Look l, double hx, double hy, View view)
    {
        bool side = view == View.Side;
        switch (l.Item)
        {
            case Item.IceCream:
                s.Path($"M{N(hx - 2.3)} {N(hy - 2)} H{N(hx + 2.3)} L{N(hx)} {N(hy + 3.5)} Z", Cone, 1.4);
                // The scoop is the accent mixed 35% towards white: a channel of 91 becomes 148.
                // For the palest accent that would barely differ from white, so pink is used.
                s.Circle(hx, hy - 4.3, 2.9, l.Accent is "#FFFDF5" ? "#F98BAE" : Lighter(l.Accent, 0.35), 1.5);
                break;
            case Item.PlushFish:
                // Turns the fish so that its head points the way the visitor faces in profile, and
                // to the right in the other views.
                double dir = side ? -1 : 1;
                s.Path($"M{N(hx + dir * 5)} {N(hy - 1)} Q{N(hx + dir * 1.5)} {N(hy - 5)} {N(hx - dir * 3)} {N(hy - 1)} L{N(hx - dir * 6)} {N(hy - 4)} " +
                       $"V{N(hy + 2)} L{N(hx - dir * 3)} {N(hy - 1)} Q{N(hx + dir * 1.5)} {N(hy + 3)} {N(hx + dir * 5)} {N(hy - 1)} Z", "#F9813A", 1.4);
                s.Stroke($"M{N(hx + dir * 1)} {N(hy - 3.6)} V{N(hy + 1.6)}", "#FFFFFF", 1.4);
                s.Circle(hx + dir * 3.2, hy - 1.6, 0.7, Ink, 0);
                break;
            case Item.ShoppingBag:
                s.Stroke($"M{N(hx - 2)} {N(hy + 2)} Q{N(hx)} {N(hy - 1.5)} {N(hx + 2)} {N(hy + 2)}", Ink, 1.1);
                s.Rect(hx - 3.8, hy + 1.8, 7.6, 8, 1, "#FFFDF5", 1.6);
                s.Path($"M{N(hx - 2.2)} {N(hy + 5.8)} Q{N(hx)} {N(hy + 3.8)} {N(hx + 1.6)} {N(hy + 5.8)} Q{N(hx)} {N(hy + 7.8)} {N(hx - 2.2)} {N(hy + 5.8)} Z " +
                       $"M{N(hx + 1.6)} {N(hy + 5.8)} L{N(hx + 2.8)} {N(hy + 4.8)} V{N(hy + 6.8)} Z", "#34CEDB", 0);
                break;
            case Item.Phone:
                s.Rect(hx - 1.8, hy - 4.5, 3.6, 5.6, 0.8, "#2C3E73", 1.2);
                s.Rect(hx - 1, hy - 3.7, 2, 3.4, 0.3, "#A5F0F7", 0);
                break;
            case Item.Pennant:
                // The flag flies to the right, which in profile is behind the visitor, and is
                // mirrored for the back view.
                double fx = side ? 1 : view == View.Front ? 1 : -1;
                // The top of the stick is measured from the shoulders, not from the hand, so the
                // flag keeps its height whatever the position of the hand.
                s.Stroke($"M{N(hx)} {N(hy + 1.5)} L{N(hx + fx * 0.6)} {N(f.Top - 6)}", Stick, 1.1);
                s.Path($"M{N(hx + fx * 0.6)} {N(f.Top - 6.5)} L{N(hx + fx * 6.5)} {N(f.Top - 4.3)} L{N(hx + fx * 0.55)} {N(f.Top - 2)} Z",
                    l.Accent is "#FFFDF5" ? "#34CEDB" : l.Accent, 1.3);
                break;
            case Item.Cane:
                // The tip stands on the ground line at f.Foot, 3.5 units ahead of the hand in
                // profile and slightly outwards otherwise.
                double end = side ? hx - 3.5 : hx + (view == View.Front ? 1.5 : -1.5);
                // The same line twice: 2.4 wide in ink, then 1.2 in brown on top, which leaves an
                // outline of 0.6 on each side.
                s.Stroke($"M{N(hx)} {N(hy - 1.5)} L{N(end)} {N(f.Foot)}", Ink, 2.4);
                s.Stroke($"M{N(hx)} {N(hy - 1.5)} L{N(end)} {N(f.Foot)}", Stick, 1.2);
                s.Stroke($"M{N(hx - 2.5)} {N(hy - 0.5)} Q{N(hx - 2.2)} {N(hy - 2.8)} {N(hx)} {N(hy - 1.5)}", Stick, 1.6);
                break;
            case Item.Pamphlet:
                s.Rect(hx - 2.6, hy - 6, 5.2, 6.8, 0.6, "#FFFDF5", 1.3);
                s.Rect(hx - 1.7, hy - 5, 3.4, 2, 0, "#34CEDB", 0);
                s.Stroke($"M{N(hx - 1.6)} {N(hy - 2)} H{N(hx + 1.6)}", "#9AA3B5", 0.7);
                break;
        }
    }

    static void Bag(SvgText s, double x, double y, double w, double h)
    {
        s.Rect(x, y, w, h, 1.6, Leather, 1.7);
        // The flap's edge is at 0.45 h on both sides with its control point at 0.65 h, so the
        // middle of the curve sags to 0.55 h. The clasp is centred at that height and moves out of
        // place if one of these factors changes alone.
        s.Path($"M{N(x + 0.6)} {N(y + 0.6)} H{N(x + w - 0.6)} V{N(y + h * 0.45)} Q{N(x + w / 2)} {N(y + h * 0.65)} {N(x + 0.6)} {N(y + h * 0.45)} Z", Darker(Leather, 0.15), 0);
        s.Circle(x + w / 2, y + h * 0.55, 0.8, "#FCEE21", 0);
    }
}
