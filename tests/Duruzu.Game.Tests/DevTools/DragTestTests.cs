/*
 * Drags a mask across a headless stage and checks that it ends up displaced by exactly the
 * finger's movement, and that the script on the same layer holds a pointer record targeting that
 * layer.
 */
using System.Numerics;
using Duruzu.Engine.Drawing;
using Duruzu.Game.DevTools;
using Duruzu.Game.Tests.Shell;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Tests.DevTools;

public class DragTestTests
{
    [Fact]
    public void The_finger_drags_the_mask_by_its_own_movement_and_the_pointer_record_is_made()
    {
        using var shell = new ShellFixture();
        shell.StartToTitle();
        var layer = shell.World.Scenes.Active!.CreateRoot("DragLayer");
        layer.Add<Canvas>().SortingLayer = "Overlay";
        var mask = Kit.Block(Palette.Pink, 80, 80, "Mask").At(-100, 0);
        mask.SetParent(layer, keepWorldPose: false);
        var test = layer.Add<Test>();
        test.mask = mask;
        var script = layer.Add<TestScript>();
        shell.Host.Step(2);
        Assert.Same(layer, script.pointer!.target);

        shell.Host.Drag(new Vector2(-100, 0), new Vector2(20, -50));
        shell.Host.Step(2);
        // The finger travels (120, -50), so a mask starting at (-100, 0) must land on (20, -50).
        Assert.Equal(new Vector2(20, -50), mask.LocalPosition2);
    }
}
