using System.Numerics;
using Duruzu.Desktop.Rendering;
using Duruzu.Engine.Platform;
using Microsoft.Xna.Framework.Graphics;

namespace Duruzu.Desktop.Tests.Rendering;

/// <summary>
/// A renderer of a test's own, drawing the 640 × 1120 stage into a target of that size frame by frame, so that the
/// window's own frames do not count. Make and dispose it on the window's thread.
/// </summary>
sealed class OwnRenderer : IDisposable
{
    readonly GraphicsDevice device;
    readonly Typefaces faces = Typefaces.Load();
    readonly RenderTarget2D target;

    public OwnRenderer(GraphicsDevice device, Engine.Assets.IAssetSource assets)
    {
        this.device = device;
        Renderer = new Renderer(device, assets, new TextRasterizer(new TextLayout(faces)), new MemoryLog());
        target = new RenderTarget2D(device, 640, 1120);
        device.SetRenderTarget(target);
    }

    public Renderer Renderer { get; }

    public RenderView View { get; } = RenderView.Stage(new Vector2(640, 1120), new Microsoft.Xna.Framework.Rectangle(0, 0, 640, 1120), 640, 1120);

    public void Dispose()
    {
        device.SetRenderTarget(null);
        target.Dispose();
        Renderer.Dispose();
        faces.Dispose();
    }
}
