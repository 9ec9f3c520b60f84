/*
 * Checks pointer input and overlap triggers against a headless world, with the test playing the
 * user through the host. Queued events and trigger overlaps are taken up by steps, while a
 * button's interactable state is read straight from the nodes above it. Each test therefore steps
 * where the engine needs a frame and reads without one where the answer must already hold.
 */
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Input;
using static Duruzu.Engine.Tests.TestWorld;

namespace Duruzu.Engine.Tests.Core;

public class InputAndTriggerTests
{
    [Fact]
    public void AQuickClickQueuedAtOnceReachesTheGameAsTwoSteps()
    {
        var host = Create();
        var w = host.World;
        // Both events are queued before any step. Merging them into one frame would let game code
        // that polls the pointer miss the click.
        w.Pointer.Enqueue(new PointerEvent(PointerEventKind.Down, V(5, 5)));
        w.Pointer.Enqueue(new PointerEvent(PointerEventKind.Up, V(5, 5)));
        host.Step();
        Assert.True(w.Pointer.Primary is { Began: true, Ended: false });
        host.Step();
        Assert.True(w.Pointer.Primary is { Ended: true });
        host.Step();
        Assert.Null(w.Pointer.Primary);
    }

    [Fact]
    public void ButtonIsPressedWhileHeldOverItOnly()
    {
        var host = Create();
        var w = host.World;
        var node = w.CreateNode("b");
        node.Add<Image>().Rect.Size = new(100, 60);
        var button = node.Add<Button>();
        host.Press(V(0, 0));
        Assert.True(button.IsPressed);
        // The button's box is 100 wide about x 0, so 300 is off it and 10 is back on it. The press
        // survives leaving the box.
        host.MoveTo(V(300, 0));
        Assert.False(button.IsPressed);
        host.MoveTo(V(10, 0));
        Assert.True(button.IsPressed);
        host.Release(V(10, 0));
        Assert.False(button.IsPressed);
        button.Interactable = false;
        host.Press(V(0, 0));
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void AButtonFollowsTheGroupsAboveItFromFrameToFrame()
    {
        var host = Create();
        var w = host.World;
        var panel = w.CreateNode("panel");
        var other = w.CreateNode("other");
        other.Add<OpacityGroup>().Interactable = false;
        var node = panel.AddChild("b");
        node.Add<Image>().Rect.Size = new(100, 60);
        var button = node.Add<Button>();
        host.Step();
        Assert.True(button.IsInteractable);

        // No step runs between these changes and the reads, so a value cached per frame would fail
        // here.
        var group = panel.Add<OpacityGroup>();
        Assert.True(button.IsInteractable);
        group.Interactable = false;
        Assert.False(button.IsInteractable);
        group.Enabled = false;
        Assert.True(button.IsInteractable);
        node.SetParent(other);
        Assert.False(button.IsInteractable);
        node.SetParent(panel);
        // The group still has Interactable set to false, so enabling it blocks the button again.
        group.Enabled = true;
        host.Press(V(0, 0));
        Assert.False(button.IsPressed);
        host.Release(V(0, 0));
        group.Destroy();
        host.Step();
        Assert.True(button.IsInteractable);
    }

    [Fact]
    public void TriggersEnterOnceCountOverlapOnEnableAndIgnoreZeroHeight()
    {
        var host = Create();
        var w = host.World;
        var hook = w.CreateNode("Hook").Add<TriggerBox>();
        hook.Size = new(10, 10);
        var fish = w.CreateNode("Fish").Add<TriggerBox>();
        fish.Size = new(10, 10);
        // At x 50 the 10-wide boxes are 40 apart; at x 5 they overlap by 5.
        fish.Node.X = 50;
        var seen = new List<string>();
        fish.Entered += seen.Add;
        host.Step();
        Assert.Empty(seen);
        fish.Node.X = 5;
        host.Step(3);
        Assert.Equal(["Hook"], seen);

        fish.Enabled = false;
        host.Step();
        fish.Enabled = true; // already overlapping: counts as touching again
        host.Step();
        Assert.Equal(["Hook", "Hook"], seen);

        var flat = w.CreateNode("Flat").Add<TriggerBox>();
        // This box spans both others in x, so its zero height alone keeps it from touching them.
        flat.Size = new(100, 0);
        var flatSeen = 0;
        flat.Entered += _ => flatSeen++;
        host.Step();
        Assert.Equal(0, flatSeen);
    }
}
