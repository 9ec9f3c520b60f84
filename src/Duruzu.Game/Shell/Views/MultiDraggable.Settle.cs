/*
 * Settles the picture once a frame after the touches have been read. Settle damps the pan speed,
 * lets PullBack carry inertia and ease the picture back when no finger is down, enforces
 * HardLimits, and zooms last so that the whole pan works with one lastScale. Edges gives stage
 * coordinates, while MoveBy takes the target's local units, hence the divisions by the scale.
 * positionControl and distanceControl carry speed between frames.
 */
using System.Numerics;

namespace Duruzu.Game.Shell;

public sealed partial class MultiDraggable
{
    /// <summary>The moved object's edges in stage units from the display's bottom-left corner.</summary>
    (float Right, float Left, float Top, float Bottom, float W, float H) Edges()
    {
        var p = MoveTargetObj?.LocalPosition ?? Vector3.Zero;
        var size = MoveTargetObjRect?.Size ?? Vector2.Zero;
        float s = lastScale;
        // At basePosition the centre falls on the middle of the display, and an offset from it is
        // multiplied by the scale. W and H are returned unscaled.
        float cx = s * (p.X - basePosition.X) + MainEngine.DisplayWidth / 2;
        float cy = s * (p.Y - basePosition.Y) + MainEngine.DisplayHeight / 2;
        return (cx + s * size.X / 2, cx - s * size.X / 2, cy + s * size.Y / 2, cy - s * size.Y / 2, size.X, size.Y);
    }

    /// <summary>Inertia, the soft pull back, the hard limits and the zoom, once a frame after the touches.</summary>
    void Settle(int fingers)
    {
        positionControl *= slideGensoku;
        if (lastMoved != Vector2.Zero && lastMoved.Length() < 1)
        {
            lastMoved = Vector2.Zero;
            positionControl = Vector2.Zero;
        }
        if (fingers == 0) PullBack();
        HardLimits();
        Zoom(fingers);
    }

    void PullBack()
    {
        const float k = 0.1f;
        var (right, left, top, bottom, w, h) = Edges();
        float s = lastScale, cx = positionControl.X, cy = positionControl.Y;
        // e is this frame's horizontal move in stage units. positionControl points the opposite
        // way, so plain inertia is its negative.
        float e = -cx;
        if (w * s > VIEW_STAGE_MAX_X - VIEW_STAGE_MIN_X)
        {
            // A picture wider than the view must cover it. With cx 0 and right at 600 against 640,
            // e is 40 * 0.1 = 4, a tenth of the gap.
            if (right - cx < VIEW_STAGE_MAX_X) e = (VIEW_STAGE_MAX_X - right - cx) * k;
            if (left + e > VIEW_STAGE_MIN_X) e = (e + VIEW_STAGE_MIN_X - left) * k;
        }
        else
        {
            // A picture that fits must instead stay inside, so the tests are turned round.
            if (left - cx < VIEW_STAGE_MIN_X) e = (VIEW_STAGE_MIN_X - left - cx) * k;
            if (right + e > VIEW_STAGE_MAX_X) e = (e + VIEW_STAGE_MAX_X - right) * k;
        }
        float g = -cy;
        if (h * s > VIEW_STAGE_MAX_Y - VIEW_STAGE_MIN_Y)
        {
            if (bottom - cy > VIEW_STAGE_MIN_Y) g = (VIEW_STAGE_MIN_Y - bottom - cy) * k;
            if (top + g < VIEW_STAGE_MAX_Y) g = (g + VIEW_STAGE_MAX_Y - top) * k;
        }
        else
        {
            if (top - cy > VIEW_STAGE_MAX_Y) g = (VIEW_STAGE_MAX_Y - top - cy) * k;
            if (bottom + g < VIEW_STAGE_MIN_Y) g = (g + VIEW_STAGE_MIN_Y - bottom) * k;
        }
        // The move is stored with its sign turned, so the pull itself becomes next frame's inertia
        // after damping.
        positionControl = new Vector2(-e, -g);
        MoveBy(-positionControl / s);
    }

    void HardLimits()
    {
        float s = lastScale;
        var (right, left, top, bottom, w, h) = Edges();
        if (w * s > VIEW_STAGE_MAX_X - VIEW_STAGE_MIN_X)
        {
            // The slack grows with the scale: with the defaults minRight is 640 - 100 * s, 540 at
            // scale 1 and 340 at scale 3.
            float minRight = VIEW_STAGE_MAX_X + s * (VIEW_STAGE_MAX_X - VIEW_STAGE_MAX_X_OVER);
            float maxLeft = VIEW_STAGE_MIN_X + s * (VIEW_STAGE_MIN_X - VIEW_STAGE_MIN_X_OVER);
            if (right < minRight) Correct(new Vector2(minRight - right, 0));
            else if (left > maxLeft) Correct(new Vector2(maxLeft - left, 0));
        }
        else if (left < VIEW_STAGE_MIN_X_OVER) Correct(new Vector2(VIEW_STAGE_MIN_X_OVER - left, 0));
        else if (right > VIEW_STAGE_MAX_X_OVER) Correct(new Vector2(VIEW_STAGE_MAX_X_OVER - right, 0));

        (right, left, top, bottom, w, h) = Edges();
        if (h * s > VIEW_STAGE_MAX_Y - VIEW_STAGE_MIN_Y)
        {
            float maxBottom = VIEW_STAGE_MIN_Y + s * (VIEW_STAGE_MIN_Y - VIEW_STAGE_MIN_Y_OVER);
            float minTop = VIEW_STAGE_MAX_Y + s * (VIEW_STAGE_MAX_Y - VIEW_STAGE_MAX_Y_OVER);
            if (bottom > maxBottom) Correct(new Vector2(0, maxBottom - bottom));
            else if (top < minTop) Correct(new Vector2(0, minTop - top));
        }
        else if (top > VIEW_STAGE_MAX_Y_OVER) Correct(new Vector2(0, VIEW_STAGE_MAX_Y_OVER - top));
        else if (bottom < VIEW_STAGE_MIN_Y_OVER) Correct(new Vector2(0, VIEW_STAGE_MIN_Y_OVER - bottom));
    }

    void Correct(Vector2 by)
    {
        MoveBy(by / lastScale);
        // Clears the speed on both axes, so hitting a side limit also ends a vertical glide.
        positionControl = Vector2.Zero;
    }

    void Zoom(int fingers)
    {
        distanceControl *= pinchGensoku;
        float s = ScaleTargetObj?.LocalScale.X ?? lastScale;
        if (fingers <= 1)
        {
            // At scale 3.2 the step is (3 - 3.2) * 0.1 = -0.02; with two fingers down only the
            // clamp below holds.
            if (s > SCALE_MAX) distanceControl = (SCALE_MAX - s) * 0.1f;
            else if (s < SCALE_MIN) distanceControl = (SCALE_MIN - s) * 0.1f;
        }
        // Math.Clamp throws if the minimum exceeds the maximum, so SCALE_MIN_OVER must not be
        // above SCALE_MAX_OVER.
        float next = Math.Clamp(s + distanceControl, SCALE_MIN_OVER, SCALE_MAX_OVER);
        if (ScaleTargetObj is not null) ScaleTargetObj.LocalScale = new Vector2(next, next);
        lastScale = next;
    }
}
