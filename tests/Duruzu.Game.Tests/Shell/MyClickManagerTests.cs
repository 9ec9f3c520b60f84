/*
 * Drives MyClickManager with presses, moves and releases on a headless host and checks which nodes
 * hear which events. Tests lay overlapping boxes on one canvas, register listeners that append to
 * a list, act with the pointer and compare the whole list, so a missing, extra or misplaced event
 * fails. Some also read the trace line of the last release. xUnit builds a new instance for each
 * test, so the host, canvas and list start fresh.
 */
using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Hosting;
using Duruzu.Engine.Platform;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;

namespace Duruzu.Game.Tests.Shell;

public class MyClickManagerTests
{
    readonly HeadlessHost host = new(new HeadlessOptions());
    readonly List<string> log = [];
    readonly Node canvas;

    public MyClickManagerTests()
    {
        MainEngine.DisplayWidth = 640;
        MainEngine.DisplayHeight = 1120;
        canvas = host.World.CreateNode("Canvas");
        canvas.Add<Canvas>();
        // The manager is asked for before the step, so that it is there when the first frame runs
        // and before a test presses anything.
        _ = MyClickManager.Instance;
        host.Step();
    }

    MyClickManager Cm => MyClickManager.Instance;

    /// <summary>
    /// No position is set, so the boxes share the centre at Vector2.Zero, and a later box lies over
    /// an earlier one unless the sibling order is changed.
    /// </summary>
    Node Box(string name, float w = 200, float h = 100)
    {
        var n = canvas.AddChild(name);
        n.Add<Image>().Rect.Size = new Vector2(w, h);
        return n;
    }

    /// <summary>The trace line of the last release walk, with which a tool clicking the running game sees its click taken or not.</summary>
    string LastRelease() => ((MemoryLog)host.Log).Lines.Last(l => l.StartsWith(MyClickManager.ReleaseTrace, StringComparison.Ordinal));

    /// <summary>
    /// Listens to each event type, so that an event a test does not expect also shows up in the
    /// list.
    /// </summary>
    void ListenAll(Node n)
    {
        foreach (var type in Enum.GetValues<MouseEventType>())
            Cm.addEventListener(type, n, e => log.Add($"{n.Name}:{type}"));
    }

    [Fact]
    public void BubblingStackSendsToBothAndTheUpperStopsTheWalkOtherwise()
    {
        var lower = Box("lower", 400, 400);
        var upper = Box("upper");
        ListenAll(lower);
        ListenAll(upper);
        // With the flag on the upper box, the walk goes on to the lower one. On release each node
        // gets its CLICK and then its MOUSE_UP before the walk moves down.
        Cm.setIsBubbleEvent(upper, true);
        host.Press(Vector2.Zero);
        host.Release(Vector2.Zero);
        Assert.Equal(["upper:MOUSE_DOWN", "lower:MOUSE_DOWN", "upper:CLICK", "upper:MOUSE_UP", "lower:CLICK", "lower:MOUSE_UP"], log);
        Assert.Equal(MyClickManager.ClickedTrace + "upper", LastRelease());

        log.Clear();
        Cm.setIsBubbleEvent(upper, false);
        host.Click(Vector2.Zero);
        Assert.Equal(["upper:MOUSE_DOWN", "upper:CLICK", "upper:MOUSE_UP"], log);
    }

    [Fact]
    public void UnregisteredGraphicAndDisabledButtonBlockWhatLiesBeneath()
    {
        var button = Box("button");
        ListenAll(button);
        // The cover has an image but no listener, and still swallows the click meant for the
        // button under it.
        var cover = Box("cover", 50, 50);
        host.Click(Vector2.Zero);
        Assert.Empty(log);
        Assert.Equal(MyClickManager.NotClickedTrace, LastRelease());
        cover.SetActive(false);
        host.Click(Vector2.Zero);
        Assert.Equal(MyClickManager.ClickedTrace + "button", LastRelease());
        log.Clear();

        // A button with its click flag off hears nothing itself, yet still hides the larger box
        // placed under it, which listens to everything.
        Cm.setClickFlg(button, false);
        var beneath = Box("beneath", 400, 400);
        beneath.SetAsFirstSibling();
        ListenAll(beneath);
        host.Click(Vector2.Zero);
        Assert.Empty(log);
        // As a window's button is while the window still opens: pressed, and its click not taken.
        Assert.Equal(MyClickManager.NotClickedTrace, LastRelease());
    }

    [Fact]
    public void SlidingOffAndBackThenReleasingClicks_ReleasingAwayGivesOutOnly()
    {
        var b = Box("b");
        ListenAll(b);
        host.Press(Vector2.Zero);
        // The box reaches 100 by 50 from the centre, so (300, 300) is off it but still on the 640
        // by 1120 stage.
        host.MoveTo(new Vector2(300, 300));
        host.MoveTo(Vector2.Zero);
        host.Release(Vector2.Zero);
        Assert.Equal(["b:MOUSE_DOWN", "b:MOUSE_OUT", "b:MOUSE_MOVE", "b:CLICK", "b:MOUSE_UP"], log);

        log.Clear();
        host.Press(Vector2.Zero);
        host.MoveTo(new Vector2(300, 300));
        host.Release(new Vector2(300, 300));
        // Out on the frame off the button and once more on the release; no click, no up.
        Assert.Equal(["b:MOUSE_DOWN", "b:MOUSE_OUT", "b:MOUSE_OUT"], log);
    }

    [Fact]
    public void ADownCallbackThatRemovesItselfLetsThePressThrough()
    {
        var lower = Box("lower", 400, 400);
        ListenAll(lower);
        var coin = Box("coin", 40, 40);
        // A collected coin takes its own registration away and flies off.
        Cm.addEventListenerDown(coin, _ => { log.Add("coin"); Cm.removeEventListener(coin); coin.SetActive(false); });
        // The coin has no bubble flag, yet the press reaches the lower box because the
        // registration is gone once the callback returns. The walk must therefore bear a removal
        // from inside a callback.
        host.Click(Vector2.Zero);
        Assert.Equal(["coin", "lower:MOUSE_DOWN", "lower:CLICK", "lower:MOUSE_UP"], log);
    }

    [Fact]
    public void EventsCarryStageUnitsAndTags()
    {
        var b = Box("b", 640, 1120);
        var seen = new List<(float, float, int)>();
        Cm.addEventListener(b, e => seen.Add((e.x, e.y, Cm.getKey(e))));
        Cm.setKey(b, 7);
        // The box is 1120 high, so -560 is exactly on its edge and still counts as a hit. The
        // listener added without a type fires once for the whole click.
        host.Click(new Vector2(0, -560));
        Assert.Equal([(0f, -560f, 7)], seen);
    }
}
