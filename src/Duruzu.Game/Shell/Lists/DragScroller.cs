using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Shell.Input;

namespace Duruzu.Game.Shell.Lists;

/// <summary>
/// The drag, fling and spring shared by the recycling list and the plain scroller: a dead zone of 10 units, a fling at
/// half the last drag step that decays by 0.92 a frame, overscroll up to <see cref="OUTER_Y"/> and a spring back.
/// All speeds are per frame. The moved object's local y grows as later content comes into view.
/// </summary>
public abstract class DragScroller : Component
{
    public Node? targetObj;
    public float MIN_Y;
    public float MAX_Y;
    public float OUTER_Y;

    public int mouseDownFlg;
    public int zeroFlg;
    public float movementY;
    public float loopMovementY;
    public float click_Y;
    public float def_click_Y;

    /// <summary>The content's y as the scroll rules see it.</summary>
    protected abstract float ContentY { get; set; }

    protected override void onEnabled()
    {
        var cm = MyClickManager.Instance;
        cm.addEventListener(MouseEventType.MOUSE_DOWN, Node, OnTouchBegin);
        cm.addEventListener(MouseEventType.MOUSE_MOVE, Node, OnTouchMove);
        cm.addEventListener(MouseEventType.MOUSE_UP, Node, OnTouchEnd);
        cm.addEventListener(MouseEventType.MOUSE_OUT, Node, OnTouchEnd);
    }

    protected override void onDisabled() => MyClickManager.Instance.removeEventListener(Node);

    public void OnTouchBegin(MouseEvent e)
    {
        if (mouseDownFlg == 1) return;
        movementY = loopMovementY = 0;
        zeroFlg = 0;
        mouseDownFlg = 1;
        click_Y = def_click_Y = e.y;
    }

    public void OnTouchMove(MouseEvent e)
    {
        if (mouseDownFlg == 1)
        {
            int moved = (int)(def_click_Y - e.y);
            if (moved >= -10 && moved <= 10) return;
            mouseDownFlg = 3;
        }
        else if (mouseDownFlg != 3) return;

        movementY = click_Y - e.y;
        ContentY -= movementY;
        click_Y = def_click_Y = e.y;

        float y = ContentY;
        if (y > MAX_Y + OUTER_Y) { ContentY = MAX_Y + OUTER_Y; loopMovementY = 0; }
        else if (y < MIN_Y - OUTER_Y) { ContentY = MIN_Y - OUTER_Y; loopMovementY = 0; }
        else if (zeroFlg == 0) loopMovementY = movementY * -0.5f;
    }

    public void OnTouchEnd(MouseEvent e) => mouseDownFlg = 0;

    protected override void onFrame()
    {
        if (targetObj is null) return;
        float y = ContentY;
        if (mouseDownFlg == 0 && zeroFlg == 0)
        {
            if (y < MIN_Y) { loopMovementY = (MIN_Y - y) * 0.125f; zeroFlg = 1; }
            if (y > MAX_Y) { loopMovementY = (MAX_Y - y) * 0.125f; zeroFlg = 2; }
        }
        if (loopMovementY != 0 && mouseDownFlg == 0)
        {
            loopMovementY *= 0.92f;
            if ((int)movementY == 0) { zeroFlg = 0; movementY = 0; }
            if (loopMovementY > -0.2f && loopMovementY < 0.2f) { loopMovementY = 0; zeroFlg = 0; }
            y += loopMovementY;
            if (zeroFlg == 1 && y >= MIN_Y) { y = MIN_Y; loopMovementY = 0; zeroFlg = 0; }
            if (zeroFlg == 2 && y <= MAX_Y) { y = MAX_Y; loopMovementY = 0; zeroFlg = 0; }
        }
        if (y > MAX_Y + OUTER_Y) y = MAX_Y + OUTER_Y;
        else if (y < MIN_Y - OUTER_Y) y = MIN_Y - OUTER_Y;
        if (y != ContentY) ContentY = y;
        AfterScroll();
    }

    /// <summary>What a subclass does after each frame's move (the list recycles its rows).</summary>
    protected virtual void AfterScroll() { }
}

/// <summary>The drag, fling and spring on a plain object, with no rows: the aquarium's column moves with it.</summary>
public sealed class Scroll : DragScroller
{
    protected override float ContentY
    {
        get => targetObj?.LocalPosition.Y ?? 0;
        set { if (targetObj is not null) targetObj.Y = value; }
    }
}
