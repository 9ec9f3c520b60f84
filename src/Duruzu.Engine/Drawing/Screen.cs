using System.Numerics;
using Duruzu.Engine.Assets;

namespace Duruzu.Engine.Drawing;

/// <summary>The visible stage. The host sets it from the window: 640 wide on tall screens, 1120 high on wide ones.</summary>
public sealed class ScreenInfo
{
    public Vector2 Size { get; private set; } = new(640, 1120);

    /// <summary>Device pixels per stage unit.</summary>
    public float PixelsPerUnit { get; private set; } = 1;

    public event Action? Changed;

    public void Set(Vector2 sizeInUnits, float pixelsPerUnit)
    {
        if (Size == sizeInUnits && PixelsPerUnit == pixelsPerUnit) return;
        Size = sizeInUnits;
        PixelsPerUnit = pixelsPerUnit;
        Changed?.Invoke();
    }
}

/// <summary>Named sorting layers, back to front. The order is a project setting; an unknown name sorts as the first layer.</summary>
public sealed class SortingLayers
{
    readonly List<string> names = ["Default"];
    readonly Dictionary<string, int> index = new(StringComparer.Ordinal) { ["Default"] = 0 };

    public IReadOnlyList<string> Names => names;

    /// <summary>Counts the times the layers were set, for the caches of drawing order.</summary>
    public int Version { get; private set; }

    public void Set(IEnumerable<string> backToFront)
    {
        Version++;
        names.Clear(); index.Clear();
        foreach (var n in backToFront) { index[n] = names.Count; names.Add(n); }
    }

    public int IndexOf(string name) => index.TryGetValue(name, out var i) ? i : 0;
    public bool Contains(string name) => index.ContainsKey(name);
}

/// <summary>
/// Sprite look-up for the running game; an unknown name gives null and is recorded. Besides the packaged pictures it
/// holds runtime pictures made from pixels (a screenshot to share), which hide a packaged picture of the same name.
/// </summary>
public sealed class SpriteLookup(World world)
{
    // Far above any catalogue index, so that a renderer tells runtime pictures by their id alone.
    internal const int FirstRuntimeId = 1 << 24;

    readonly Dictionary<string, Sprite> runtime = new(StringComparer.Ordinal);
    int nextRuntimeId = FirstRuntimeId;

    public Sprite? Find(string name)
    {
        if (runtime.TryGetValue(name, out var r)) return r;
        var s = world.Platform.Assets.FindSprite(name);
        if (s is null) world.RecordMissing(name);
        return s;
    }

    public bool Exists(string name) => runtime.ContainsKey(name) || world.Platform.Assets.FindSprite(name) is not null;

    /// <summary>
    /// Registers a picture made from pixels under a name, replacing an earlier one of that name. Each registration
    /// gets a new id, so renderers that key their textures by id upload the new pixels. Size in units is the pixel
    /// size divided by <paramref name="pixelsPerUnit"/>.
    /// </summary>
    public Sprite Register(string name, CapturedImage pixels, float pixelsPerUnit = 1)
    {
        if (pixels.Width <= 0 || pixels.Height <= 0 || pixels.Rgba.Length < pixels.Width * pixels.Height * 4)
            throw new ArgumentException($"picture {name} has no pixels or too few for {pixels.Width} × {pixels.Height}", nameof(pixels));
        if (!(pixelsPerUnit > 0) || !float.IsFinite(pixelsPerUnit))
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), pixelsPerUnit, "pixels per unit must be positive");
        var s = new Sprite(nextRuntimeId++, name, pixels, pixelsPerUnit);
        runtime[name] = s;
        return s;
    }

    /// <summary>Forgets a runtime picture; views already showing it keep their sprite until they are given another.</summary>
    public bool Unregister(string name) => runtime.Remove(name);

    /// <summary>Forgets a runtime picture if its name still means that very picture.</summary>
    public bool Unregister(Sprite sprite) =>
        runtime.TryGetValue(sprite.Name, out var shown) && shown == sprite && runtime.Remove(sprite.Name);

    public IReadOnlyCollection<Sprite> Runtime => runtime.Values;
}

/// <summary>
/// Immediate-mode drawing on top of everything: a tint that colours what this layer draws (the start-up tint and fades
/// set it) and boxes and labels issued each step (development panels).
/// </summary>
public sealed class ImmediateLayer
{
    readonly List<(Vector4 Rect, Color Color, string? Text)> items = [];

    public Color Tint { get; set; } = Color.White;

    /// <summary>A box in stage units (min.x, min.y, max.x, max.y) for this step.</summary>
    public void Box(Vector4 rect, Color color) => items.Add((rect, color, null));

    public void Text(Vector4 rect, string text, Color color) => items.Add((rect, color, text));

    public IReadOnlyList<(Vector4 Rect, Color Color, string? Text)> Items => items;

    internal void Emit(DrawList list)
    {
        list.Immediate.Clear();
        list.Immediate.AddRange(items);
    }

    internal void Clear() => items.Clear();
}
