using Duruzu.Engine.Drawing;
using Microsoft.Xna.Framework.Graphics;

namespace Duruzu.Desktop.Rendering;

/// <summary>
/// The rasterised text of each label (and of the immediate layer's texts), redrawn only when what it shows or the
/// scale it is drawn at changes, and dropped when it has not been drawn for <see cref="EvictAfterFrames"/>.
/// </summary>
public sealed class TextCache(GraphicsDevice device, TextRasterizer rasterizer) : IDisposable
{
    public const long EvictAfterFrames = 60 * 5;

    readonly Dictionary<object, Entry> entries = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<TextKey, Entry> plain = [];
    readonly List<object> stale = [];
    readonly List<TextKey> stalePlain = [];
    long frame;

    sealed class Entry(TextKey key, Texture2D texture)
    {
        public TextKey Key = key;
        public Texture2D Texture = texture;
        public long LastUsed;
    }

    public int Count => entries.Count + plain.Count;

    /// <summary>How many pictures were rasterised since the start (the bench and tests watch it).</summary>
    public long Rasterised { get; private set; }

    public void BeginFrame()
    {
        frame++;
        if (frame % 60 != 0) return;
        stale.Clear();
        foreach (var (owner, e) in entries)
            if (frame - e.LastUsed > EvictAfterFrames) stale.Add(owner);
        foreach (var o in stale) { entries[o].Texture.Dispose(); entries.Remove(o); }
        stalePlain.Clear();
        foreach (var (k, e) in plain)
            if (frame - e.LastUsed > EvictAfterFrames) stalePlain.Add(k);
        foreach (var k in stalePlain) { plain[k].Texture.Dispose(); plain.Remove(k); }
    }

    /// <summary>The picture of a label's text for this key.</summary>
    public Texture2D For(Label label, in TextKey key)
    {
        if (entries.TryGetValue(label, out var e))
        {
            if (!e.Key.Equals(key))
            {
                e.Texture.Dispose();
                e.Texture = Make(key, label.Runs);
                e.Key = key;
            }
        }
        else entries[label] = e = new Entry(key, Make(key, label.Runs));
        e.LastUsed = frame;
        return e.Texture;
    }

    /// <summary>The picture of a text without a label (immediate-mode texts).</summary>
    public Texture2D For(in TextKey key)
    {
        if (!plain.TryGetValue(key, out var e)) plain[key] = e = new Entry(key, Make(key, RichText.Parse(key.Text)));
        e.LastUsed = frame;
        return e.Texture;
    }

    Texture2D Make(in TextKey key, IReadOnlyList<TextRun> runs)
    {
        using var bitmap = rasterizer.Render(key, runs);
        var tex = new Texture2D(device, bitmap.Width, bitmap.Height, false, SurfaceFormat.Color);
        tex.SetData(bitmap.Bytes);
        Rasterised++;
        return tex;
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) e.Texture.Dispose();
        foreach (var e in plain.Values) e.Texture.Dispose();
        entries.Clear();
        plain.Clear();
    }
}
