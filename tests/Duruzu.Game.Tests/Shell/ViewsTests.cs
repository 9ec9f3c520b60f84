/*
 * Checks the shell's reusable views on a bare headless host, without the game's scenes: the
 * endless list with its depth meter, the picture that is dragged and zoomed, the pulsing badge and
 * the text template. MakeList and MakePicture build the nodes, connect them and run one step, so a
 * test receives a view that is ready for input. Tests then click or queue pointer events, step the
 * host and compare positions and scales between frames.
 */
using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Hosting;
using Duruzu.Engine.Input;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.Shell.Lists;
using Xunit;

namespace Duruzu.Game.Tests.Shell;

public class ViewsTests
{
    /// <summary>
    /// The test framework creates a new instance of the class for each test, so no two tests share
    /// a host.
    /// </summary>
    readonly HeadlessHost host = new(new HeadlessOptions());

    MyInfiniteScroll MakeList(int range, bool meter = true)
    {
        host.World.MakeCurrent();
        // The display size is static and outlives the host, so both helpers set it before building
        // anything that may read it.
        MainEngine.DisplayWidth = 640;
        MainEngine.DisplayHeight = 1120;
        var canvas = host.World.CreateNode("Canvas");
        canvas.Add<Canvas>();
        // The property is read for its effect alone; the result is thrown away.
        _ = MyClickManager.Instance;
        static Node Build(Node parent)
        {
            var row = parent.AddChild("Row");
            row.Add<UiRect>().Size = new Vector2(600, 100);
            return row;
        }
        var list = ListLayout.Build<MyInfiniteScroll>(canvas, "List", 600, 500, Build);
        list.Range = range;
        if (meter)
        {
            var area = canvas.AddChild("Area").At(280, 0, 40, 400);
            list.depthMeterEventArea = area;
            list.depthMeterCurrentPosition = canvas.AddChild("Marker").At(280, 200, 40, 20);
            list.depthMeterUpButton = canvas.AddChild("Up").At(280, 260, 60, 60);
            list.depthMeterDownButton = canvas.AddChild("Down").At(280, -260, 60, 60);
        }
        // Range and the meter's parts are assigned before this step, the first one after the list
        // is built.
        host.Step();
        return list;
    }

    [Fact]
    public void Twenty_taps_down_reach_the_end_and_the_marker_follows_to_the_bottom()
    {
        var list = MakeList(50);
        var down = list.depthMeterDownButton!;
        // Twenty clicks reach the end; the two extra ones show that the position stays at 1
        // instead of running past it.
        for (int i = 0; i < 22; i++) host.Click(down);
        host.Step(2);
        Assert.Equal(1, list.getNowPercent(), 4);
        Assert.Equal(list.depthManager!.MIN_Y, list.depthMeterCurrentPosition!.LocalPosition.Y, 3);
    }

    [Fact]
    public void A_list_shorter_than_its_view_has_a_range_of_one()
    {
        var list = MakeList(3);
        // Three rows of 100 fill 300 of the 500 units in view, so there is nothing to scroll. The
        // distance is held at 1 rather than falling to zero or below.
        Assert.Equal(1, list.DISTANCE);
        Assert.Equal(0, list.getNowPercent());
    }

    [Fact]
    public void A_list_without_its_marker_has_no_meter()
    {
        var list = MakeList(50, meter: false);
        Assert.Null(list.depthManager);
    }

    MultiDraggable MakePicture()
    {
        host.World.MakeCurrent();
        MainEngine.DisplayWidth = 640;
        MainEngine.DisplayHeight = 1120;
        // The zoom acts on the outer node and the pan on its child. The picture of 1200 x 2000 is
        // larger than the display of 640 x 1120, which leaves room to pan.
        var scale = host.World.CreateNode("Scale");
        var move = scale.AddChild("Move");
        move.Add<UiRect>().Size = new Vector2(1200, 2000);
        var d = host.World.CreateNode("Drag").Add<MultiDraggable>();
        d.MoveTargetObj = move;
        d.ScaleTargetObj = scale;
        host.Step();
        return d;
    }

    [Fact]
    public void Spreading_two_fingers_by_100_units_zooms_and_the_zoom_decays_when_they_rest()
    {
        var d = MakePicture();
        var p = host.World.Pointer;
        p.Enqueue(new PointerEvent(PointerEventKind.Down, new Vector2(-50, 0), 0)); host.Step();
        p.Enqueue(new PointerEvent(PointerEventKind.Down, new Vector2(50, 0), 1)); host.Step();
        // Both moves are queued before a single step, so the gap between the fingers grows from
        // 100 to 200 in one frame.
        p.Enqueue(new PointerEvent(PointerEventKind.Move, new Vector2(-100, 0), 0));
        p.Enqueue(new PointerEvent(PointerEventKind.Move, new Vector2(100, 0), 1));
        host.Step();
        Assert.Equal(MultiDraggable.State.Pinch, d.nowState);
        float s1 = d.lastScale;
        Assert.Equal(1 + 0.18f, s1, 3);
        host.Step();
        // With the fingers at rest the zoom goes on at nine tenths of the last change: 0.18 * 0.9
        // = 0.162.
        Assert.Equal(s1 + 0.162f, d.lastScale, 3);
    }

    [Fact]
    public void A_pan_keeps_moving_by_nine_tenths_each_frame_once_released()
    {
        var d = MakePicture();
        var move = d.MoveTargetObj!;
        host.Press(new Vector2(0, 0));
        host.MoveTo(new Vector2(-10, 0));
        host.MoveTo(new Vector2(-20, 0));
        // The release is at the last move's point, so it adds no distance, and what moves after x0
        // is the glide alone.
        host.Release(new Vector2(-20, 0));
        float x0 = move.LocalPosition.X;
        host.Step();
        float step1 = move.LocalPosition.X - x0;
        host.Step();
        // Both x0 and the first step are taken off, leaving the second frame's movement. A first
        // step of -9 would call for -8.1 here.
        float step2 = move.LocalPosition.X - x0 - step1;
        Assert.True(step1 < 0);
        Assert.Equal(step1 * 0.9f, step2, 2);
    }

    [Fact]
    public void An_attention_mark_pulses_to_its_scale_and_back_every_two_seconds()
    {
        host.World.MakeCurrent();
        var n = host.World.CreateNode("Badge");
        n.Add<AttentionMark>();
        host.StepSeconds(1);
        Assert.Equal(1.3f, n.LocalScale.X, 2);
        host.StepSeconds(1);
        Assert.Equal(1f, n.LocalScale.X, 2);
    }

    [Theory]
    [InlineData("あと{n}匹", "{n}", "3", "あと3匹")]
    [InlineData("x", null, null, "label")]
    public void A_text_template_fills_its_placeholders_from_the_template_each_time(string template, string? key, string? value, string shown)
    {
        host.World.MakeCurrent();
        var label = host.World.CreateNode("L").Add<Label>();
        label.Text = "label";
        var t = new TextReplace(label, template);
        // With no pairs the label keeps its own text, so the second case shows "label" and not the
        // template "x".
        t.replace(key is null ? [] : [new(key, value!)]);
        Assert.Equal(shown, label.Text);
        if (key is not null)
        {
            // The second fill must start from the template again: the shown "あと3匹" no longer has a
            // placeholder to replace.
            t.replace([new(key, "5")]);
            Assert.Equal("あと5匹", label.Text);
        }
    }
}

static class PlaceExtensions
{
    /// <summary>
    /// Places the node and gives it a size through a new Image, then returns it so the call can
    /// follow AddChild. Each call adds an Image, so it is meant for a fresh node.
    /// </summary>
    public static Node At(this Node n, float x, float y, float w, float h)
    {
        n.LocalPosition2 = new Vector2(x, y);
        var img = n.Add<Image>();
        img.Rect.Size = new Vector2(w, h);
        return n;
    }
}
