using Duruzu.Game.State;

namespace Duruzu.Game.Aquarium;

/// <summary>A spot where a visitor stands, relative to its tank or the big tank, and the way the visitor faces.</summary>
public sealed class DispPosition(float x, float y, int dir) : IEquatable<DispPosition>
{
    public float position_x = x;
    public float position_y = y;

    /// <summary>A <see cref="MyUtil.DIR"/> value: LEFT and RIGHT are the tank's ends, BOTTOM its front.</summary>
    public int dir = dir;

    public DispPosition(float x, float y, MyUtil.DIR dir) : this(x, y, (int)dir) { }

    public bool Equals(DispPosition? other) =>
        other is not null && position_x == other.position_x && position_y == other.position_y && dir == other.dir;

    public override bool Equals(object? obj) => Equals(obj as DispPosition);
    public override int GetHashCode() => HashCode.Combine(position_x, position_y, dir);
    public override string ToString() => $"({position_x}, {position_y}, {(MyUtil.DIR)dir})";
}
