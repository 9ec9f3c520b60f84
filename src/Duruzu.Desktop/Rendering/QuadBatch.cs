using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaRect = Microsoft.Xna.Framework.Rectangle;

namespace Duruzu.Desktop.Rendering;

/// <summary>
/// Collects a frame's textured triangles in target pixels and draws them in as few calls as the textures and scissors
/// allow. Colours are premultiplied, as the rasterised pictures are.
/// <para>
/// Nothing is drawn before <see cref="Flush"/>: each piece joins the latest run of its texture and scissor that it can
/// reach without passing over a piece of another run that it overlaps, so the pixels come out as in the order given,
/// while pictures and texts of one page far apart on the screen share one call. A piece that its scissor does not cut
/// leaves the scissor open; an axis-aligned quad that it does cut is cut on the CPU instead (the same pixels), so
/// that the clips of the aquarium's tanks do not split runs.
/// </para>
/// </summary>
internal sealed class QuadBatch : IDisposable
{
    const int MaxVertices = 4 * 4096;
    // How many runs back a piece looks for its own; past that it starts a run (the cost of a piece stays bounded).
    const int Reach = 48;
    // Pieces closer than this (pixels) count as overlapping, so that the edge pixels they might share keep their order.
    const float Margin = 1;

    /// <summary>A pixel box: x0, y0 inclusive, x1, y1 exclusive.</summary>
    readonly record struct Box(float X0, float Y0, float X1, float Y1)
    {
        public bool Overlaps(in Box o) => X0 < o.X1 + Margin && o.X0 < X1 + Margin && Y0 < o.Y1 + Margin && o.Y0 < Y1 + Margin;
        public Box Union(in Box o) => new(Math.Min(X0, o.X0), Math.Min(Y0, o.Y0), Math.Max(X1, o.X1), Math.Max(Y1, o.Y1));
        public bool Inside(XnaRect r) => X0 >= r.Left && Y0 >= r.Top && X1 <= r.Right && Y1 <= r.Bottom;
        public Box Clip(XnaRect r) => new(Math.Max(X0, r.Left), Math.Max(Y0, r.Top), Math.Min(X1, r.Right), Math.Min(Y1, r.Bottom));
        public bool IsEmpty => X1 <= X0 || Y1 <= Y0;
    }

    struct Piece
    {
        public int FirstIndex, IndexCount, Next;
        public Box Box;
    }

    struct Run
    {
        public Texture2D Texture;
        public XnaRect Scissor;
        public Box Box;
        public int Head, Tail;
    }

    readonly GraphicsDevice device;
    readonly BasicEffect effect;
    readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[MaxVertices];
    readonly int[] indices = new int[MaxVertices / 4 * 6 * 2];
    readonly int[] runIndices = new int[MaxVertices / 4 * 6 * 2];
    readonly RasterizerState scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    Piece[] pieces = new Piece[1024];
    Run[] runs = new Run[256];
    int vertexCount, indexCount, pieceCount, runCount;
    XnaRect open;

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

    /// <summary>Starts drawing to the current render target of the given size in pixels; nothing is drawn outside <paramref name="view"/>.</summary>
    public void Begin(int width, int height, XnaRect view)
    {
        effect.Projection = Matrix.CreateOrthographicOffCenter(0, width, height, 0, 0, 1);
        effect.View = Matrix.Identity;
        effect.World = Matrix.Identity;
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = scissored;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        DrawCalls = 0;
        open = view;
        vertexCount = indexCount = pieceCount = runCount = 0;
    }

    /// <summary>A quad given by its corners: bottom-left, bottom-right, top-right, top-left, with matching UVs.</summary>
    public void Quad(Texture2D tex, XnaRect clip, Color color,
        Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 t0, Vector2 t1, Vector2 t2, Vector2 t3)
    {
        var box = new Box(Min(p0.X, p1.X, p2.X, p3.X), Min(p0.Y, p1.Y, p2.Y, p3.Y), Max(p0.X, p1.X, p2.X, p3.X), Max(p0.Y, p1.Y, p2.Y, p3.Y));
        if (box.Inside(clip)) clip = open;
        else if (IsAxisAligned(p0, p1, p3))
        {
            var cut = box.Clip(clip);
            if (cut.IsEmpty || box.IsEmpty) return;
            // Each corner lies on the box's edges, so clamping it gives the matching corner of the cut box; its UV
            // follows the quad's own (affine) mapping.
            var (o, du, dv) = (p0, p1 - p0, p3 - p0);
            Vector2 Cut(Vector2 p) => new(Math.Clamp(p.X, cut.X0, cut.X1), Math.Clamp(p.Y, cut.Y0, cut.Y1));
            Vector2 Uv(Vector2 p)
            {
                var d = p - o;
                float s = du.X != 0 ? d.X / du.X : d.Y / du.Y, r = dv.Y != 0 ? d.Y / dv.Y : d.X / dv.X;
                return t0 + (t1 - t0) * s + (t3 - t0) * r;
            }
            (p0, p1, p2, p3) = (Cut(p0), Cut(p1), Cut(p2), Cut(p3));
            (t0, t1, t2, t3) = (Uv(p0), Uv(p1), Uv(p2), Uv(p3));
            box = cut;
            clip = open;
        }
        if (!Prepare(tex, clip, ref box, 4, 6)) return;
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
        var box = new Box(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        foreach (var p in points) box = box.Union(new Box(p.X, p.Y, p.X, p.Y));
        if (box.Inside(clip)) clip = open;
        if (!Prepare(tex, clip, ref box, points.Length, (points.Length - 2) * 3)) return;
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

    static bool IsAxisAligned(Vector2 p0, Vector2 p1, Vector2 p3)
    {
        const float e = 1e-3f;
        var (a, b) = (p1 - p0, p3 - p0);
        return (Math.Abs(a.Y) < e && Math.Abs(b.X) < e) || (Math.Abs(a.X) < e && Math.Abs(b.Y) < e);
    }

    static float Min(float a, float b, float c, float d) => Math.Min(Math.Min(a, b), Math.Min(c, d));
    static float Max(float a, float b, float c, float d) => Math.Max(Math.Max(a, b), Math.Max(c, d));

    /// <summary>Files the next piece in a run; false when its scissor shows nothing of it.</summary>
    bool Prepare(Texture2D tex, XnaRect clip, ref Box box, int addVertices, int addIndices)
    {
        box = box.Clip(clip);
        if (box.IsEmpty) return false;
        if (vertexCount + addVertices > vertices.Length || indexCount + addIndices > indices.Length) Flush();
        int run = FindRun(tex, clip, box);
        if (run < 0)
        {
            if (runCount == runs.Length) Array.Resize(ref runs, runs.Length * 2);
            run = runCount++;
            runs[run] = new Run { Texture = tex, Scissor = clip, Box = box, Head = -1, Tail = -1 };
        }
        if (pieceCount == pieces.Length) Array.Resize(ref pieces, pieces.Length * 2);
        int piece = pieceCount++;
        pieces[piece] = new Piece { FirstIndex = indexCount, IndexCount = addIndices, Next = -1, Box = box };
        ref var r = ref runs[run];
        if (r.Tail >= 0) pieces[r.Tail].Next = piece; else r.Head = piece;
        r.Tail = piece;
        r.Box = r.Box.Union(box);
        return true;
    }

    /// <summary>The latest run of this texture and scissor reachable without passing a piece the box overlaps, or -1.</summary>
    int FindRun(Texture2D tex, XnaRect clip, in Box box)
    {
        for (int k = runCount - 1; k >= 0 && k >= runCount - Reach; k--)
        {
            ref var r = ref runs[k];
            if (r.Texture == tex && r.Scissor == clip) return k;
            if (!r.Box.Overlaps(box)) continue;
            for (int p = r.Head; p >= 0; p = pieces[p].Next)
                if (pieces[p].Box.Overlaps(box)) return -1;
        }
        return -1;
    }

    /// <summary>Draws the runs collected so far, in order.</summary>
    public void Flush()
    {
        for (int k = 0; k < runCount; k++)
        {
            ref var r = ref runs[k];
            int n = 0;
            for (int p = r.Head; p >= 0; p = pieces[p].Next)
            {
                Array.Copy(indices, pieces[p].FirstIndex, runIndices, n, pieces[p].IndexCount);
                n += pieces[p].IndexCount;
            }
            device.ScissorRectangle = r.Scissor;
            // A picture or text uploaded since the last draw binds its own texture behind the device's back, while
            // the device still believes the last drawn one is bound: forget it, so that the effect binds ours again.
            device.Textures[0] = null;
            effect.Texture = r.Texture;
            effect.CurrentTechnique.Passes[0].Apply();
            device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, vertexCount, runIndices, 0, n / 3);
            DrawCalls++;
            r.Texture = null!;
        }
        vertexCount = indexCount = pieceCount = runCount = 0;
    }

    public void Dispose()
    {
        effect.Dispose();
        White.Dispose();
        scissored.Dispose();
    }
}
