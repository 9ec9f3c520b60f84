using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaRect = Microsoft.Xna.Framework.Rectangle;

namespace Duruzu.Desktop.Rendering;

/// <summary>
/// Collects textured triangles in target pixels and draws them in as few calls as the textures and scissors allow.
/// Colours are premultiplied, as the rasterised pictures are.
/// </summary>
internal sealed class QuadBatch : IDisposable
{
    const int MaxVertices = 4 * 4096;

    readonly GraphicsDevice device;
    readonly BasicEffect effect;
    readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[MaxVertices];
    readonly int[] indices = new int[MaxVertices / 4 * 6 * 2];
    readonly RasterizerState scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    int vertexCount, indexCount;
    Texture2D? texture;
    XnaRect scissor;

    public QuadBatch(GraphicsDevice device)
    {
        this.device = device;
        effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        White = new Texture2D(device, 1, 1);
        White.SetData([Color.White]);
    }

    /// <summary>A white pixel for plain rectangles.</summary>
    public Texture2D White { get; }

    public int DrawCalls { get; private set; }

    /// <summary>Starts drawing to the current render target of the given size in pixels.</summary>
    public void Begin(int width, int height)
    {
        effect.Projection = Matrix.CreateOrthographicOffCenter(0, width, height, 0, 0, 1);
        effect.View = Matrix.Identity;
        effect.World = Matrix.Identity;
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = scissored;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        DrawCalls = 0;
        texture = null;
    }

    void Prepare(Texture2D tex, XnaRect clip, int addVertices, int addIndices)
    {
        if (tex != texture || clip != scissor || vertexCount + addVertices > vertices.Length || indexCount + addIndices > indices.Length)
        {
            Flush();
            texture = tex;
            scissor = clip;
        }
    }

    /// <summary>A quad given by its corners: bottom-left, bottom-right, top-right, top-left, with matching UVs.</summary>
    public void Quad(Texture2D tex, XnaRect clip, Color color,
        Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 t0, Vector2 t1, Vector2 t2, Vector2 t3)
    {
        Prepare(tex, clip, 4, 6);
        int v = vertexCount;
        vertices[v] = new VertexPositionColorTexture(new Vector3(p0, 0), color, t0);
        vertices[v + 1] = new VertexPositionColorTexture(new Vector3(p1, 0), color, t1);
        vertices[v + 2] = new VertexPositionColorTexture(new Vector3(p2, 0), color, t2);
        vertices[v + 3] = new VertexPositionColorTexture(new Vector3(p3, 0), color, t3);
        int i = indexCount;
        indices[i] = v; indices[i + 1] = v + 1; indices[i + 2] = v + 2;
        indices[i + 3] = v; indices[i + 4] = v + 2; indices[i + 5] = v + 3;
        vertexCount += 4;
        indexCount += 6;
    }

    /// <summary>A fan around the first point.</summary>
    public void Fan(Texture2D tex, XnaRect clip, Color color, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs)
    {
        if (points.Length < 3) return;
        Prepare(tex, clip, points.Length, (points.Length - 2) * 3);
        int v = vertexCount;
        for (int k = 0; k < points.Length; k++)
            vertices[v + k] = new VertexPositionColorTexture(new Vector3(points[k], 0), color, uvs[k]);
        int i = indexCount;
        for (int k = 1; k + 1 < points.Length; k++)
        {
            indices[i++] = v; indices[i++] = v + k; indices[i++] = v + k + 1;
        }
        vertexCount += points.Length;
        indexCount = i;
    }

    public void Flush()
    {
        if (indexCount == 0 || texture is null) { vertexCount = indexCount = 0; return; }
        if (scissor.Width > 0 && scissor.Height > 0)
        {
            device.ScissorRectangle = scissor;
            // A picture or text uploaded since the last draw binds its own texture behind the device's back, while
            // the device still believes the last drawn one is bound: forget it, so that the effect binds ours again.
            // Without this, a second run from the same atlas page drew with the uploaded texture (a heart after a
            // clipped band of its page vanished whenever a label was rasterised between the two).
            device.Textures[0] = null;
            effect.Texture = texture;
            effect.CurrentTechnique.Passes[0].Apply();
            device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, vertexCount, indices, 0, indexCount / 3);
            DrawCalls++;
        }
        vertexCount = indexCount = 0;
    }

    public void Dispose()
    {
        effect.Dispose();
        White.Dispose();
        scissored.Dispose();
    }
}
