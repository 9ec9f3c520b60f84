using System.Numerics;
using Duruzu.Desktop.Rendering;
using Duruzu.Desktop.Tests.Window;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Hosting;
using Duruzu.Engine.Platform;
using Microsoft.Xna.Framework.Graphics;

namespace Duruzu.Desktop.Tests.Rendering;

/// <summary>
/// A large picture first drawn faint is rasterised on a worker and drawn in a later frame; drawn opaque, or captured,
/// it is rasterised in the frame itself.
/// </summary>
[Collection("window")]
public class AsidePicturesTests
{
    /// <summary>The new fish's light, 1500 units square, in an opacity group at the given opacity.</summary>
    sealed class Setup(float alpha) : IGameSetup
    {
        public void Start(World world, GameLaunch launch)
        {
            world.Scenes.Register("Light", scene =>
            {
                var root = scene.CreateRoot("Canvas");
                root.Add<Canvas>();
                root.Add<OpacityGroup>().Alpha = alpha;
                var light = root.AddChild("Light").Add<Image>();
                light.SpriteName = "newget_focus";
                light.Rect.Size = new Vector2(1500, 1500);
            });
            world.Scenes.Load("Light");
        }
    }

    [Theory]
    [InlineData(1f, true, 1)]
    [InlineData(0.3f, false, 1)]
    [InlineData(0.3f, true, 0)]
    public void A_large_faint_first_draw_waits_for_the_worker_and_is_then_drawn(float alpha, bool windowFrame, int rasterisedInFirst)
    {
        var s = TestWindow.Start(640, 1120, new Setup(alpha));
        var (first, drawn) = s.OnWindow(h =>
        {
            using var own = new OwnRenderer(h.GraphicsDevice, h.World.Platform.Assets);
            var (renderer, view) = (own.Renderer, own.View);
            var list = h.World.BuildDrawList();
            renderer.Draw(list, view, prepare: windowFrame);
            long first = renderer.Atlas.Rasterised;
            // Frames that draw nothing else, until the worker is done (it is, long before the last).
            for (int i = 0; i < 1_000_000 && renderer.Atlas.Rasterised == 0; i++) renderer.Draw(list, view);
            return (first, renderer.Atlas.Rasterised);
        });
        Assert.Equal((rasterisedInFirst, 1L), (first, drawn));
        s.AssertNoErrors();
    }

    /// <summary>A picture the worker rasterised for a window that closed during its fade is let go, not kept for good.</summary>
    [Fact]
    public void A_picture_rasterised_aside_that_is_never_drawn_is_let_go()
    {
        var s = TestWindow.Start(640, 1120, new Setup(0.3f));
        var (ready, left) = s.OnWindow(h =>
        {
            using var atlas = new SpriteAtlas(h.GraphicsDevice, h.World.Platform.Assets, new MemoryLog());
            var light = h.World.Platform.Assets.FindSprite("newget_focus")!;
            bool ready = false;
            for (int i = 0; i < 1_000_000 && !ready; i++) ready = atlas.Prepare(light, Material.Normal, 1);
            for (int frame = 0; frame < 240; frame++) atlas.BeginFrame();
            return (ready, atlas.WaitingAside);
        });
        Assert.Equal((true, 0), (ready, left));
    }
}
