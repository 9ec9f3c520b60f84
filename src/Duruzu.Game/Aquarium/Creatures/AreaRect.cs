namespace Duruzu.Game.Aquarium;

/// <summary>
/// A rectangle in a parent's local units, y up, kept as its lowest corner and its size. Setting a minimum edge keeps the
/// opposite edge where it is, so the size changes with it; the width and height may go negative.
/// </summary>
public struct AreaRect(float xMin, float yMin, float width, float height)
{
    public float X = xMin;
    public float Y = yMin;
    public float Width = width;
    public float Height = height;

    public readonly float XMax => X + Width;
    public readonly float YMax => Y + Height;
    public readonly float CenterY => Y + Height / 2;

    /// <summary>Moves the left edge; the right edge stays.</summary>
    public float XMin
    {
        readonly get => X;
        set { Width = XMax - value; X = value; }
    }

    /// <summary>Moves the bottom edge; the top edge stays.</summary>
    public float YMin
    {
        readonly get => Y;
        set { Height = YMax - value; Y = value; }
    }

    public override readonly string ToString() => $"({X}, {Y}, {Width} × {Height})";
}
