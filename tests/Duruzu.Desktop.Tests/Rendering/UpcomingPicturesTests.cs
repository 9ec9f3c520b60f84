/*
 * Runs two small scenes in the shared test window and checks that a picture's first appearance
 * costs no rasterising. Each test lets quiet frames pass until the pictures are prepared, reads
 * the running rasterise counters, causes the change (a press, or showing a hidden window), and
 * compares the counters afterwards. All access to the host goes through OnWindow or WaitUntil, and
 * counts are taken relative to an earlier reading.
 */
using System.Numerics;
using Duruzu.Desktop.Tests.Window;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Hosting;
using Duruzu.Engine.Input;

namespace Duruzu.Desktop.Tests.Rendering;

/// <summary>
/// A button's pressed picture is rasterised in a quiet frame while the button is shown, not at the press; a hidden
/// window kept ready, in quiet frames before it shows.
/// </summary>
[Collection("window")]
public class UpcomingPicturesTests
{
    /// <summary>On white, a nine-slice yellow button 220 × 80 units at the centre, with its pressed picture.</summary>
    sealed class Setup : IGameSetup
    {
        public void Start(World world, GameLaunch launch)
        {
            world.Scenes.Register("Button", scene =>
            {
                var root = scene.CreateRoot("Canvas");
                root.Add<Canvas>();
                var paper = root.AddChild("Paper").Add<Image>();
                paper.Rect.Size = new Vector2(2000, 2000);
                // The paper is larger than the 640 × 1120 stage, so it is kept from being hit and
                // the press is left to the button.
                paper.HitTarget = false;
                var node = root.AddChild("Button");
                var img = node.Add<Image>();
                img.SpriteName = "btn_yellow";
                img.Type = ImageType.Sliced;
                img.Rect.Size = new Vector2(220, 80);
                // Only names the picture: the button's own image shows btn_yellow until a press
                // swaps its SpriteName.
                node.Add<Button>().PressedSprite = "btn_yellow_pressed";
            });
            world.Scenes.Load("Button");
        }
    }

    [Fact]
    public void APressedPictureIsReadyBeforeThePress()
    {
        var s = TestWindow.Start(640, 1120, new Setup());
        long frames = s.OnWindow(h => h.FramesDrawn);
        s.WaitUntil(h => h.FramesDrawn > frames + 5, "a few quiet frames");
        var upcoming = s.OnWindow(h => h.World.BuildDrawList().Upcoming.Select(i => i.SpriteId).ToList());
        int pressedId = s.OnWindow(h => h.World.Sprites.Find("btn_yellow_pressed")!.Id);
        // Compares the whole list, so an extra or repeated upcoming picture fails as well as a
        // missing one.
        Assert.Equal([pressedId], upcoming);

        // The press is queued and the counter read in one call on the window, so no frame can
        // handle the press in between. Read later, the counter could already include a picture
        // rasterised by the press, and the comparison would hide it.
        long before = s.OnWindow(h =>
        {
            h.World.Pointer.Enqueue(new PointerEvent(PointerEventKind.Down, Vector2.Zero));
            return h.Renderer.Atlas.Rasterised;
        });
        s.WaitUntil(h => h.World.FindNode("Canvas")!.Find("Button")!.Get<Image>()!.SpriteName == "btn_yellow_pressed",
            "the pressed picture drawn");
        Assert.Equal(before, s.OnWindow(h => h.Renderer.Atlas.Rasterised));
        // With the pressed picture now the one shown, nothing is left to prepare.
        Assert.Empty(s.OnWindow(h => h.World.BuildDrawList().Upcoming));
        s.OnWindow(h => { h.World.Pointer.Enqueue(new PointerEvent(PointerEventKind.Up, Vector2.Zero)); return 0; });
        s.AssertNoErrors();
    }

    /// <summary>A hidden window of a large ground (rasterised on the worker), a framed board and a title, kept ready.</summary>
    sealed class WindowSetup : IGameSetup
    {
        public void Start(World world, GameLaunch launch)
        {
            world.Scenes.Register("Window", scene =>
            {
                var root = scene.CreateRoot("Canvas");
                root.Add<Canvas>();
                var window = root.AddChild("Window");
                var ground = window.AddChild("Ground").Add<Image>();
                ground.SpriteName = "result_wave";
                ground.Rect.Size = new Vector2(760, 900);
                var board = window.AddChild("Board").Add<Image>();
                board.SpriteName = "btn_yellow";
                board.Type = ImageType.Sliced;
                board.Rect.Size = new Vector2(300, 120);
                var title = window.AddChild("Title").Add<Label>();
                title.Text = "つった数";
                title.Rect.Size = new Vector2(200, 60);
                // Hidden before the scene's first frame, so a later rise of the counters at
                // showing would be the window's own doing.
                window.SetActive(false);
                window.KeepReady = true;
            });
            world.Scenes.Load("Window");
        }
    }

    [Fact]
    public void AWindowKeptReadyShowsWithoutRasterising()
    {
        var s = TestWindow.Start(640, 1120, new WindowSetup());
        // Quiet frames, until the ground is back from the worker and everything is on its pages.
        long frames = s.OnWindow(h => h.FramesDrawn);
        // Frames alone are not enough, as the worker may take longer than six of them. The
        // thresholds follow the scene: two pictures, ground and board, and one text, the title.
        s.WaitUntil(h => h.FramesDrawn > frames + 5 && h.Renderer.Atlas.Rasterised >= 2 && h.Renderer.Text.Rasterised >= 1,
            "the window's pictures and text prepared");
        var before = s.OnWindow(h => (h.Renderer.Atlas.Rasterised, h.Renderer.Text.Rasterised));
        // The frame count is taken together with the showing, so the wait below covers at least
        // three frames drawn with the window active.
        long shown = s.OnWindow(h =>
        {
            h.World.FindNode("Canvas")!.Find("Window")!.SetActive(true);
            return h.FramesDrawn;
        });
        s.WaitUntil(h => h.FramesDrawn > shown + 2, "the window drawn");
        Assert.Equal(before, s.OnWindow(h => (h.Renderer.Atlas.Rasterised, h.Renderer.Text.Rasterised)));
        s.AssertNoErrors();
    }
}
