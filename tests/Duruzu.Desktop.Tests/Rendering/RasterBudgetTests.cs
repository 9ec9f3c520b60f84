/*
 * Draws one unchanged list of labels frame after frame and reads from renderer.Text.Count how many
 * texts have been rasterised so far. Setup builds the scene at the opacity under test, and an
 * OwnRenderer does the drawing on the window's thread. The count after the first frame and the
 * number of frames needed then tell a spread start from an immediate one.
 */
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
/// A window of many texts fading in spreads their first rasterising over its first frames; at full opacity every text
/// is drawn in the first frame.
/// </summary>
[Collection("window")]
public class RasterBudgetTests
{
    const int Texts = 120;

    /// <summary>120 labels of a long line each, in an opacity group at the given opacity.</summary>
    sealed class Setup(float alpha) : IGameSetup
    {
        public void Start(World world, GameLaunch launch)
        {
            world.Scenes.Register("Texts", scene =>
            {
                var root = scene.CreateRoot("Canvas");
                root.Add<Canvas>();
                root.Add<OpacityGroup>().Alpha = alpha;
                for (int i = 0; i < Texts; i++)
                {
                    var label = root.AddChild("Text" + i).Add<Label>();
                    label.Rect.Size = new Vector2(600, 30);
                    // The rows run from y 540 down to 540 - 119 * 9 = -531, inside the stage's 560
                    // units either way.
                    label.Node.LocalPosition2 = new Vector2(0, 540 - i * 9);
                    label.Text = $"すいそうのさかな {i} ひき、きょうもげんきにおよいでいます";
                }
            });
            world.Scenes.Load("Texts");
        }
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.3f)]
    public void FaintFirstDrawsSpreadOverFramesAndOpaqueOnesDoNot(float alpha)
    {
        var s = TestWindow.Start(640, 1120, new Setup(alpha));
        var (first, frames) = s.OnWindow(h =>
        {
            using var own = new OwnRenderer(h.GraphicsDevice, h.World.Platform.Assets);
            var (renderer, view) = (own.Renderer, own.View);
            var list = h.World.BuildDrawList();
            renderer.Draw(list, view);
            int first = renderer.Text.Count, frames = 1;
            // The first draw is already counted in frames. Texts still missing after 200 frames
            // give -1, which fails both branches below.
            for (; renderer.Text.Count < Texts && frames < 200; frames++) renderer.Draw(list, view);
            return (first, renderer.Text.Count == Texts ? frames : -1);
        });
        // The two opacities must stay on either side of FaintAlpha, or one branch is no longer
        // tested.
        if (alpha >= RasterBudget.FaintAlpha) Assert.Equal((Texts, 1), (first, frames));
        else
        {
            Assert.InRange(first, 1, Texts - 1);
            Assert.InRange(frames, 2, 199);
        }
        s.AssertNoErrors();
    }
}
