/*
 * Feeds pointer events to a headless host and checks the start, move and end events that
 * TouchInput raises from them, along with its state. No game scene is loaded; each test builds a
 * host, makes its world current and subscribes before the first press.
 */
using System.Numerics;
using Duruzu.Engine.Hosting;
using Duruzu.Engine.Input;
using Duruzu.Game.Shell.Input;
using Xunit;

namespace Duruzu.Game.Tests.Shell;

public class TouchInputTests
{
    [Fact]
    public void A_held_tap_starts_once_moves_every_frame_with_no_delta_and_ends_then_nothing()
    {
        var host = new HeadlessHost(new HeadlessOptions());
        host.World.MakeCurrent();
        var seen = new List<(string Phase, Vector2 Delta)>();
        TouchInput.Started += t => seen.Add(("start", t.deltaScreenPoint));
        TouchInput.Moved += t => seen.Add(("move", t.deltaScreenPoint));
        TouchInput.Ended += t => seen.Add(("end", t.deltaScreenPoint));
        host.Press(Vector2.Zero);
        host.Step(2);
        host.Release(new Vector2(10, 0));
        host.Step();
        // The resting finger still raises moves, with a zero delta. The end carries the distance
        // from the last point to the release point, here (10, 0).
        Assert.Equal([("start", Vector2.Zero), ("move", Vector2.Zero), ("move", Vector2.Zero), ("end", new Vector2(10, 0))], seen);
        Assert.Equal(TouchState.None, TouchInput.Instance.State);
    }

    [Fact]
    public void Only_the_first_finger_counts()
    {
        var host = new HeadlessHost(new HeadlessOptions());
        host.World.MakeCurrent();
        int ended = 0;
        TouchInput.Ended += _ => ended++;
        host.Press(Vector2.Zero);
        // The last argument is the finger's number; finger 1 goes down while the first is still
        // held.
        host.World.Pointer.Enqueue(new PointerEvent(PointerEventKind.Down, new Vector2(50, 50), 1));
        host.Step();
        host.World.Pointer.Enqueue(new PointerEvent(PointerEventKind.Up, new Vector2(50, 50), 1));
        host.Step();
        Assert.Equal(0, ended);
        // The first finger has not been lifted, so the touch goes on in the Moved state.
        Assert.Equal(TouchState.Moved, TouchInput.Instance.State);
    }
}
