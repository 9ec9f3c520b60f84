/*
 * Represents a colour as four floats and converts it to and from bytes and hex text. Hex parsing
 * runs through TryParseHex into FromBytes, and FromHex turns its failure into an exception. The
 * palette is parsed when the type initialises, so a malformed literal there would break the type
 * itself.
 */
using System.Globalization;

namespace Duruzu.Engine.Drawing;

/// <summary>A straight (not premultiplied) colour with components from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Transparent = new(1, 1, 1, 0);

    // The game's palette.
    public static readonly Color Navy = FromHex("#0F204A");
    public static readonly Color NavyLight = FromHex("#16306B");
    public static readonly Color Pink = FromHex("#F42867");
    public static readonly Color Yellow = FromHex("#FCEE21");
    public static readonly Color Aqua = FromHex("#34CEDB");
    public static readonly Color Paper = FromHex("#FFFDF5");

    public Color WithAlpha(float a) => this with { A = a };

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color FromHex(string hex) =>
        TryParseHex(hex, out var c) ? c : throw new FormatException($"not a colour: {hex}");

    public static bool TryParseHex(string hex, out Color color)
    {
        color = default;
        var s = hex.StartsWith('#') ? hex[1..] : hex;
        if (s.Length is not (6 or 8) || !uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v)) return false;
        // Six digits carry no alpha, so they move up one byte and gain FF: 0F204A becomes
        // 0F204AFF, opaque.
        if (s.Length == 6) v = (v << 8) | 0xFF;
        color = FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    /// <summary>
    /// Leaves alpha out. Components must lie within 0 to 1 for each to give two digits.
    /// </summary>
    public string ToHex() => $"#{(int)MathF.Round(R * 255):X2}{(int)MathF.Round(G * 255):X2}{(int)MathF.Round(B * 255):X2}";
}
