/*
 * Checks the recycling list Scroll2 by driving it with simulated drags in a headless host, without
 * starting the game. MakeList builds a canvas, a view and its content, fills in the list's fields
 * and runs one frame; the tests then drag, let time pass and compare the content's Y with MIN_Y
 * and MAX_Y. Row records the index it was last given, and Shown reads it back from the active
 * rows.
 */
using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Hosting;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.Shell.Lists;

namespace Duruzu.Game.Tests.Shell;

public class Scroll2Tests
{
    sealed class Row : Component, INode
    {
        public int Index;
        public void OnUpdateData(int index, int Range)
        {
            Index = index;
            // A row given an index outside 1..Range hides itself, so with a range of 3 only rows
            // 1, 2 and 3 stay active.
            Node.SetActive(index >= 1 && index <= Range);
        }
    }

    readonly HeadlessHost host = new(new HeadlessOptions());

    Scroll2 MakeList(int range, float viewHeight = 500, float rowHeight = 100)
    {
        MainEngine.DisplayWidth = 640;
        MainEngine.DisplayHeight = 1120;
        var canvas = host.World.CreateNode("Canvas");
        canvas.Add<Canvas>();
        _ = MyClickManager.Instance;
        var view = canvas.AddChild("List");
        view.Add<Image>().Rect.Size = new Vector2(600, viewHeight);
        var content = view.AddChild("Content");
        content.Add<UiRect>().Pivot = new Vector2(0.5f, 1);
        Node Build(Node parent)
        {
            var row = parent.AddChild("Row");
            row.Add<UiRect>().Size = new Vector2(600, rowHeight);
            row.Add<Row>();
            return row;
        }
        var list = view.Add<Scroll2>();
        list.targetObj = content;
        list.NodeTemplate = Build(content);
        list.MakeRow = Build;
        list.Range = range;
        // The content's pivot is its top edge, so half the view's height puts that edge at the top
        // of a centred view: 250 for a height of 500.
        content.Y = viewHeight / 2;
        host.Step();
        return list;
    }

    static IEnumerable<int> Shown(Scroll2 list) => list.itemList.Where(n => n.ActiveSelf).Select(n => n.Require<Row>().Index);

    [Fact]
    public void ShortRangeHidesSpareRowsAndSpringsBackToTheTop()
    {
        var list = MakeList(range: 3);
        Assert.Equal([1, 2, 3], Shown(list));
        // Three rows of 100 don't fill the 500-high view, so there is nothing to scroll and both
        // limits coincide.
        Assert.Equal(list.MIN_Y, list.MAX_Y);

        host.Drag(new Vector2(0, 0), new Vector2(0, -150), steps: 15);
        Assert.Equal(list.MIN_Y - 100, list.targetObj!.Y, 3); // pulled no further than the overscroll
        host.StepSeconds(3);
        Assert.Equal(list.MIN_Y, list.targetObj.Y);
    }

    [Fact]
    public void ADragWithinTheDeadZoneNeverMoves()
    {
        var list = MakeList(range: 50);
        float start = list.targetObj!.Y;
        host.Drag(Vector2.Zero, new Vector2(0, 10), steps: 5);
        host.StepSeconds(1);
        Assert.Equal(start, list.targetObj.Y);
    }

    [Fact]
    public void AFlingGlidesRecyclesRowsAndStopsAtTheEnd()
    {
        var list = MakeList(range: 50);
        // Twelve drags of 400 add up to 4800, more than the 4500 by which fifty 100-high rows
        // overrun the view.
        for (int i = 0; i < 12; i++) host.Drag(new Vector2(0, -200), new Vector2(0, 200), steps: 4);
        host.StepSeconds(5);
        Assert.Equal(list.MAX_Y, list.targetObj!.Y, 3);
        var shown = Shown(list).ToList();
        Assert.Equal(9, shown.Count);
        Assert.Contains(50, shown);
        Assert.Equal(shown.OrderBy(i => i), shown); // the pool stays in screen order

        list.ResetRange(50, toTop: true);
        host.Step(2);
        Assert.Equal(list.MIN_Y, list.targetObj.Y);
        Assert.Equal(Enumerable.Range(1, 9), Shown(list));
    }
}
