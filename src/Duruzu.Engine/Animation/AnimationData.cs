using System.Numerics;

namespace Duruzu.Engine.Animation;

/// <summary>One file of assets/animations/: a tree of parts and the animations that move them (see docs/animations.md).</summary>
public sealed class AnimationFile
{
    public required string Name { get; init; }
    public required IReadOnlyList<PartData> Parts { get; init; }
    public required IReadOnlyList<ClipData> Clips { get; init; }

    /// <summary>Names of the drawings whose cells the parts may show (their sprites are "MAP/CELL").</summary>
    public required IReadOnlyList<string> CellMaps { get; init; }

    public ClipData? Clip(string name)
    {
        foreach (var c in Clips)
            if (c.Name == name) return c;
        return null;
    }

    public int PartIndex(string name)
    {
        for (int i = 0; i < Parts.Count; i++)
            if (Parts[i].Name == name) return i;
        return -1;
    }
}

/// <summary>A part: a node under its parent part (or the root), showing a cell, drawn in its order within the animation.</summary>
public sealed class PartData
{
    public required string Name { get; init; }

    /// <summary>Index of the parent part, -1 for the root. Parents come before their children.</summary>
    public int Parent { get; init; } = -1;

    /// <summary>The sprite the part shows before any cell key: a cell "MAP/CELL" (docs/art.md) or any sprite name.</summary>
    public string? Cell { get; init; }

    /// <summary>Where the part's origin sits in its cell (fractions from the bottom-left); null keeps the cell's own pivot.</summary>
    public Vector2? Pivot { get; init; }

    public int Order { get; init; }

    /// <summary>For an instance part: the animation file it plays, and which of its animations.</summary>
    public string? Instance { get; init; }
    public string? InstanceClip { get; init; }
}

/// <summary>One animation: its frame rate, length, own play count and the keys of each part.</summary>
public sealed class ClipData
{
    public required string Name { get; init; }
    public float Fps { get; init; } = 30;
    public int Frames { get; init; } = 1;

    /// <summary>Plays of one <c>Play</c> with the animation's own count; 0 plays without end.</summary>
    public int Loops { get; init; } = 1;

    /// <summary>Tracks by part index (null for a part without keys, which keeps its set-up pose).</summary>
    public required IReadOnlyList<PartTracks?> Tracks { get; init; }

    /// <summary>Texts on frames, sorted by frame.</summary>
    public required IReadOnlyList<FrameText> UserData { get; init; }

    public float Seconds => Frames / Fps;
}

public readonly record struct FrameText(int Frame, string Text, string? Part);

/// <summary>How a key blends into the next one.</summary>
public enum Interpolation : byte { Linear, Step, Eased }

public readonly record struct Key<T>(int Frame, T Value, Interpolation Interpolation, Tweens.Ease Ease);

/// <summary>The keyed properties of one part in one animation; a null track leaves that property alone.</summary>
public sealed class PartTracks
{
    public Key<float>[]? X, Y, Angle, ScaleX, ScaleY, Opacity;
    public Key<bool>[]? Visible;
    public Key<string>[]? Cell;

    /// <summary>The value at a (fractional) frame: the first key's before it, the last key's after it.</summary>
    public static float Sample(Key<float>[] keys, float frame)
    {
        if (frame <= keys[0].Frame || keys.Length == 1) return keys[0].Value;
        for (int i = 0; i < keys.Length - 1; i++)
        {
            var a = keys[i];
            var b = keys[i + 1];
            if (frame >= b.Frame) continue;
            float t = (frame - a.Frame) / (b.Frame - a.Frame);
            t = a.Interpolation switch
            {
                Interpolation.Step => 0,
                Interpolation.Eased => Tweens.Easing.Evaluate(a.Ease, t),
                _ => t,
            };
            return a.Value + (b.Value - a.Value) * t;
        }
        return keys[^1].Value;
    }

    /// <summary>Values that cannot blend (visibility, cells) hold from their key to the next.</summary>
    public static T Held<T>(Key<T>[] keys, float frame)
    {
        var v = keys[0].Value;
        foreach (var k in keys)
        {
            if (k.Frame > frame) break;
            v = k.Value;
        }
        return v;
    }
}
