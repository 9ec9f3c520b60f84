/*
 * Turns one or two touches into a pan or a zoom and keeps the speeds for afterwards. Each frame
 * onFrame passes the touches to OneFinger or TwoFingers and then calls Settle, which also runs
 * with no touch so that glides and pull backs go on. touchPosition holds the positions from which
 * the next step is measured. A pan moves the target at once and leaves its step in
 * positionControl, while a pinch only sets distanceControl for Settle to apply.
 */
using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;

namespace Duruzu.Game.Shell;

/// <summary>
/// Pans a large picture with one finger and zooms it with two: inertia after a pan, a soft pull back when the
/// picture leaves the view, hard limits a little beyond, and a zoom range with its own pull back and hard stop.
/// It reads the engine's touches itself; a mouse gives one touch, so there it only pans.
/// </summary>
public sealed partial class MultiDraggable : Component
{
    /// <summary>
    /// Default also means that two fingers are down but not yet judged to pinch.
    /// </summary>
    public enum State { Default = 0, Swipe = 1, Pinch = 2 }

    public Node? MoveTargetObj, ScaleTargetObj;
    public Vector3 basePosition;
    /// <summary>
    /// The plain bounds are where the soft pull acts; the OVER bounds lie outside them and set the
    /// hard limits.
    /// </summary>
    public float VIEW_STAGE_MIN_X = 0, VIEW_STAGE_MIN_X_OVER = -100, VIEW_STAGE_MAX_X = 640, VIEW_STAGE_MAX_X_OVER = 740;
    public float VIEW_STAGE_MIN_Y = 0, VIEW_STAGE_MIN_Y_OVER = -100, VIEW_STAGE_MAX_Y = 1120, VIEW_STAGE_MAX_Y_OVER = 1220;
    public float SCALE_MIN = 0.25f, SCALE_MIN_OVER = 0.2f, SCALE_MAX = 3, SCALE_MAX_OVER = 3.25f;
    public float pinchSpeed = 0.002f;
    /// <summary>
    /// Share of the speed kept per frame, not per second: after ten frames 0.9 leaves about 0.35.
    /// </summary>
    public float slideGensoku = 0.9f, pinchGensoku = 0.9f;
    public Vector2 positionControl;
    public float distanceControl;
    public UiRect? MoveTargetObjRect;
    public State nowState;
    public List<Vector2>[] touchPosition = [];
    public Vector2 diffPosition, lastMoved;
    public float lastScale = 1;

    protected override void onCreated() => MoveTargetObjRect = MoveTargetObj?.Get<UiRect>();

    protected override void onStarted()
    {
        touchPosition = [[], []];
        MoveTargetObjRect ??= MoveTargetObj?.Get<UiRect>();
    }

    public void setPosition(Vector3 v)
    {
        if (MoveTargetObj is not null) MoveTargetObj.LocalPosition2 = new Vector2(-v.X, -v.Y);
    }

    public void setScale(float newScale)
    {
        // lastScale is not changed here; the next Zoom reads the new scale back and clamps it.
        if (ScaleTargetObj is not null) ScaleTargetObj.LocalScale = new Vector2(newScale, newScale);
    }

    protected override void onFrame()
    {
        var touches = World.Pointer.Touches;
        if (touches.Count == 1) OneFinger(touches[0]);
        else if (touches.Count >= 2) TwoFingers(touches[0], touches[1]);
        Settle(touches.Count);
    }

    void OneFinger(Engine.Input.Touch t)
    {
        if (t.Began)
        {
            var hits = World.HitTest(t.Position);
            // A touch whose first hit is on the UI layer does not enter Swipe, so dragging from a
            // button does not pan.
            if (hits.Count == 0 || hits[0].SortingLayer != "UI")
            {
                touchPosition[0].Clear();
                touchPosition[0].Add(t.Position);
                nowState = State.Swipe;
            }
        }
        else if (t.Delta != Vector2.Zero && nowState == State.Swipe) Pan(t.Position);
        if (t.Ended) nowState = State.Default;
    }

    void Pan(Vector2 at)
    {
        var h = touchPosition[0];
        h.Add(at);
        if (h.Count < 2) return;
        // Old minus new: from 100 to 110 gives -10, so the target moves +10 / lastScale, which is
        // 5 local units at scale 2.
        var d = h[0] - h[1];
        diffPosition = lastMoved = d;
        if (MathF.Abs(d.X) >= 0.5f || MathF.Abs(d.Y) >= 0.5f)
        {
            positionControl = d;
            MoveBy(-d / lastScale);
        }
        // Dropped even when the step was too small to move, so the newest position is the next
        // base.
        h.RemoveAt(0);
    }

    void TwoFingers(Engine.Input.Touch a, Engine.Input.Touch b)
    {
        if (b.Began)
        {
            touchPosition[0].Clear(); touchPosition[0].Add(a.Position);
            touchPosition[1].Clear(); touchPosition[1].Add(b.Position);
            nowState = State.Default;
            return;
        }
        if (b.Delta != Vector2.Zero || a.Delta != Vector2.Zero)
        {
            touchPosition[0].Add(a.Position);
            touchPosition[1].Add(b.Position);
            if (touchPosition[0].Count >= 2 && touchPosition[1].Count >= 2)
            {
                var (o0, n0, o1, n1) = (touchPosition[0][^2], touchPosition[0][^1], touchPosition[1][^2], touchPosition[1][^1]);
                var move0 = n0 - o0;
                var move1 = n1 - o1;
                float apart = (move1 - move0).Length();
                // Moves of (10, 0) and (8, 0) differ by 2, less than either, and count as
                // together; (10, 0) and (-10, 0) differ by 20 and start a pinch.
                bool together = move0.Length() != 0 && move1.Length() != 0 && apart < move0.Length() && apart < move1.Length();
                if (nowState == State.Default && !together) nowState = State.Pinch;
                if (nowState == State.Pinch)
                {
                    // A spread growing by 100 gives 0.2, which Zoom damps to 0.18 in the same
                    // frame.
                    distanceControl = (Vector2.Distance(n0, n1) - Vector2.Distance(o0, o1)) * pinchSpeed;
                    positionControl = Vector2.Zero;
                }
                touchPosition[0].RemoveAt(0);
                touchPosition[1].RemoveAt(0);
            }
        }
        if (a.Ended || b.Ended)
        {
            // The finger left over goes on as a pan from its present position, without a jump or a
            // new hit test.
            var rest = a.Ended ? b : a;
            touchPosition[0].Clear();
            touchPosition[0].Add(rest.Position);
            nowState = State.Swipe;
        }
    }

    void MoveBy(Vector2 by)
    {
        if (MoveTargetObj is not null) MoveTargetObj.LocalPosition2 += by;
    }
}
