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

    public void Set(IEnumerable<string> backToFront)
    {
        names.Clear(); index.Clear();
        foreach (var n in backToFront) { index[n] = names.Count; names.Add(n); }
    }

    public int IndexOf(string name) => index.TryGetValue(name, out var i) ? i : 0;
    public bool Contains(string name) => index.ContainsKey(name);
}

/// <summary>Sprite look-up for the running game; an unknown name gives null and is recorded.</summary>
public sealed class SpriteLookup(World world)
{
    public Sprite? Find(string name)
    {
        var s = world.Platform.Assets.FindSprite(name);
        if (s is null) world.RecordMissing(name);
        return s;
    }

    public bool Exists(string name) => world.Platform.Assets.FindSprite(name) is not null;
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
