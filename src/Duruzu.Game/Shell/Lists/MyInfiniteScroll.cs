using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Shell.Input;

namespace Duruzu.Game.Shell.Lists;

/// <summary>
/// The recycling list with an optional depth meter: a bar whose marker shows how far down the list is, which the
/// player can drag to jump through it, and up and down buttons that move the list by 5 % of its range per tap.
/// </summary>
public sealed class MyInfiniteScroll : Scroll2
{
    /// <summary>The scroll range, never below 1.</summary>
    public float DISTANCE = 1;

    public DepthManager? depthManager;
    public Node? depthMeterEventArea, depthMeterCurrentPosition, depthMeterUpButton, depthMeterDownButton;

    public override void SetSize()
    {
        MIN_Y = ViewHeight * 0.5f;
        float contentHeight = targetObj?.Get<UiRect>()?.Height ?? 0;
        MAX_Y = contentHeight - MIN_Y;
        if (MAX_Y < MIN_Y) MAX_Y = MIN_Y + 1;
        DISTANCE = MAX_Y - MIN_Y;
    }

    protected override void onStarted()
    {
        base.onStarted();
        if (depthMeterEventArea is not null && depthMeterCurrentPosition is not null) toUseDepthMeter();
    }

    protected override void AfterScroll()
    {
        base.AfterScroll();
        if (itemList.Count == 0 || depthManager is null) return;
        depthManager.synchroDepth(RawPercent);
    }

    float RawPercent => (ViewHeight * 0.5f + AnchoredY - MIN_Y) / DISTANCE;

    public void toUseDepthMeter()
    {
        depthManager = new DepthManager(this, depthMeterCurrentPosition!, depthMeterEventArea!);
        if (depthMeterUpButton is not null && depthMeterDownButton is not null) depthManager.addUpDownBtn(depthMeterUpButton, depthMeterDownButton);
    }

    public void toEjectDepthMeter()
    {
        depthManager?._remove();
        depthManager = null;
    }

    public float getNowPercent() => Math.Clamp(RawPercent, 0, 1);

    /// <summary>Scrolls to a fraction at once (anchored y = DISTANCE × fraction − half the view + MIN_Y); the rows follow in the next step.</summary>
    public void orderDepth(float percent) => ContentY = DISTANCE * percent + MIN_Y;
}

/// <summary>The depth meter of a <see cref="MyInfiniteScroll"/>: 0 puts the marker at the top of its area, 1 at the bottom.</summary>
public sealed class DepthManager
{
    public const float MOVE_PERCENT = 0.05f;

    public MyInfiniteScroll? myMonitor;
    public Node? myBar;
    public Node? depthEventArea;
    public float MIN_Y, MAX_Y, DISTANCE;
    public Node? myUEbtn, mySHITAbtn;
    public float memento;

    public DepthManager(MyInfiniteScroll list, Node marker, Node area)
    {
        myMonitor = list;
        myBar = marker;
        depthEventArea = area;
        float h = area.Get<UiRect>()?.Height ?? 0;
        MIN_Y = area.LocalPosition.Y - h * 0.5f;
        MAX_Y = area.LocalPosition.Y + h * 0.5f;
        DISTANCE = MAX_Y - MIN_Y;
        MyClickManager.Instance.addEventListener(MouseEventType.MOUSE_MOVE, area, _barMove);
    }

    public void addUpDownBtn(Node up, Node down)
    {
        myUEbtn = up;
        mySHITAbtn = down;
        MyClickManager.Instance.addEventListener(up, _scrollUp);
        MyClickManager.Instance.addEventListener(down, _scrollDown);
    }

    public void _scrollUp(MouseEvent e) => Step(-MOVE_PERCENT);
    public void _scrollDown(MouseEvent e) => Step(MOVE_PERCENT);

    void Step(float by)
    {
        if (myMonitor is null) return;
        myMonitor.orderDepth(Math.Clamp(myMonitor.getNowPercent() + by, 0, 1));
    }

    /// <summary>The event's y, in stage units from the screen centre, is the marker's local y.</summary>
    public void _barMove(MouseEvent e)
    {
        if (myBar is null || myMonitor is null) return;
        myBar.LocalPosition2 = new Vector2(myBar.LocalPosition.X, e.y);
        checkLimit();
        myMonitor.orderDepth((MAX_Y - myBar.LocalPosition.Y) / DISTANCE);
    }

    public void synchroDepth(float percent)
    {
        if (percent == memento || myBar is null) return;
        memento = percent;
        myBar.LocalPosition2 = new Vector2(myBar.LocalPosition.X, MAX_Y - DISTANCE * percent);
        checkLimit();
    }

    public void checkLimit()
    {
        if (myBar is null) return;
        float y = Math.Clamp(myBar.LocalPosition.Y, MIN_Y, MAX_Y);
        myBar.LocalPosition2 = new Vector2(myBar.LocalPosition.X, y);
    }

    public void _remove()
    {
        var click = MyClickManager.Instance;
        if (myUEbtn is not null) click.removeEventListener(myUEbtn);
        if (mySHITAbtn is not null) click.removeEventListener(mySHITAbtn);
        if (depthEventArea is not null) click.removeEventListener(depthEventArea);
        myMonitor = null;
        myBar = depthEventArea = myUEbtn = mySHITAbtn = null;
    }
}
