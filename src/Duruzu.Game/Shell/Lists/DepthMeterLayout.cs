using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Shell.Lists;

/// <summary>
/// The look of a list's depth meter: a track the player drags along, a round marker, and an up and a down button at
/// its ends. The marker's parent must be centred vertically on the screen, since the meter reads the pointer's y
/// from the screen's centre; the marker is no pointer target, so a drag over it reaches the track.
/// </summary>
public static class DepthMeterLayout
{
    /// <summary>Builds the meter at x under a vertically centred parent and hands its parts to the list.</summary>
    public static Node Build(MyInfiniteScroll list, Node parent, float x, float height)
    {
        const float button = 60;
        float track = height - 2 * (button + 10);
        var meter = Kit.Group("DepthMeter", button, height).At(x, 0);
        var area = Kit.Sliced("gauge_track", 30, track, "DepthArea");
        area.Require<Image>().HitTarget = true;
        var marker = Kit.Picture("dot", 44, 44, "DepthMarker").At(0, track / 2);
        var up = Arrow("DepthUp", button, 90).At(0, height / 2 - button / 2);
        var down = Arrow("DepthDown", button, -90).At(0, -height / 2 + button / 2);
        meter.With(area, marker, up, down);
        parent.With(meter);
        list.depthMeterEventArea = area;
        list.depthMeterCurrentPosition = marker;
        list.depthMeterUpButton = up;
        list.depthMeterDownButton = down;
        return meter;
    }

    /// <summary>A round button with the right arrow turned to point up (90°) or down (−90°).</summary>
    static Node Arrow(string name, float size, float degrees)
    {
        var b = Kit.IconButton("arrow_right", size, name);
        b.Find("Content")!.Find("Icon")!.LocalAngle = degrees;
        return b;
    }
}
