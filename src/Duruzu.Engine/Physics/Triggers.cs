/*
 * Finds which rectangular boxes overlap and reports the changes. An enabled box registers with the
 * runner, whose Step tests each pair once and compares the result with the touching sets left by
 * the step before. Both boxes of a pair hold each other in those sets, so a change must be made on
 * both sides. Changes are collected during the scan and raised after it, entries before exits, so
 * a handler that enables or disables a box does not alter the list being scanned.
 */
using System.Numerics;

namespace Duruzu.Engine;

/// <summary>
/// A rectangular trigger box. When two live boxes first touch, each raises <see cref="Entered"/> with the other's
/// node name. Enabling a box that already overlaps counts as touching; a box of zero width or height never touches.
/// </summary>
public sealed class TriggerBox : Component
{
    internal readonly HashSet<TriggerBox> touching = [];

    public Vector2 Size { get; set; }
    public Vector2 Offset { get; set; }

    /// <summary>The other box's node name.</summary>
    public event Action<string>? Entered;
    public event Action<string>? Exited;

    internal void RaiseEntered(TriggerBox other) => World.Guard(this, "Entered", () => Entered?.Invoke(other.Node.Name));
    internal void RaiseExited(TriggerBox other) => World.Guard(this, "Exited", () => Exited?.Invoke(other.Node.Name));

    protected override void onEnabled() => World.Physics.Add(this);

    protected override void onDisabled()
    {
        // Remove walks this box's touching set to take it out of its partners' sets, so the set
        // may be cleared only afterwards. No Exited is raised on this path.
        World.Physics.Remove(this);
        touching.Clear();
    }

    /// <summary>The world-space bounding box of the (possibly rotated) rectangle.</summary>
    internal bool Bounds(out Vector2 min, out Vector2 max)
    {
        min = max = default;
        if (Size.X <= 0 || Size.Y <= 0) return false;
        // The extremes of the four transformed corners form the result: a 10 by 10 box turned 45
        // degrees gets bounds about 14.1 wide, and overlap is tested on those.
        var m = Node.WorldMatrix;
        var h = Size / 2;
        Span<Vector2> corners =
        [
            Vector2.Transform(Offset + new Vector2(-h.X, -h.Y), m), Vector2.Transform(Offset + new Vector2(h.X, -h.Y), m),
            Vector2.Transform(Offset + new Vector2(h.X, h.Y), m), Vector2.Transform(Offset + new Vector2(-h.X, h.Y), m),
        ];
        min = max = corners[0];
        foreach (var c in corners) { min = Vector2.Min(min, c); max = Vector2.Max(max, c); }
        return max.Y - min.Y > 0 && max.X - min.X > 0;
    }
}

public sealed class PhysicsRunner
{
    readonly List<TriggerBox> boxes = [];
    readonly List<(TriggerBox, TriggerBox)> entered = [];
    readonly List<(TriggerBox, TriggerBox)> exited = [];

    internal void Add(TriggerBox b) { if (!boxes.Contains(b)) boxes.Add(b); }

    internal void Remove(TriggerBox b)
    {
        boxes.Remove(b);
        foreach (var o in b.touching) o.touching.Remove(b);
    }

    internal void Step()
    {
        entered.Clear();
        exited.Clear();
        for (int i = 0; i < boxes.Count; i++)
        {
            var a = boxes[i];
            bool okA = a.Bounds(out var amin, out var amax);
            for (int j = i + 1; j < boxes.Count; j++)
            {
                var b = boxes[j];
                // Strict comparisons make a shared edge no overlap: 10-wide boxes centred at x 0
                // and 10 give 5 < 5, which is false. A box without bounds overlaps nothing, so a
                // pair that was touching exits.
                bool overlap = okA && b.Bounds(out var bmin, out var bmax)
                    && amin.X < bmax.X && bmin.X < amax.X && amin.Y < bmax.Y && bmin.Y < amax.Y;
                bool was = a.touching.Contains(b);
                if (overlap && !was) { a.touching.Add(b); b.touching.Add(a); entered.Add((a, b)); }
                else if (!overlap && was) { a.touching.Remove(b); b.touching.Remove(a); exited.Add((a, b)); }
            }
        }
        foreach (var (a, b) in entered) { a.RaiseEntered(b); b.RaiseEntered(a); }
        foreach (var (a, b) in exited) { a.RaiseExited(b); b.RaiseExited(a); }
    }
}
