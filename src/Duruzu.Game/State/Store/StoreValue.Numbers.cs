using System.Globalization;

namespace Duruzu.Game.State;

public sealed partial class StoreValue
{
    const NumberStyles IntegerStyle = NumberStyles.Integer;
    const NumberStyles RealStyle = NumberStyles.Float | NumberStyles.AllowThousands;

    /// <summary>
    /// The value as a double: any number kind, or a text that reads as a number (dictionary values and values
    /// from older files come back as texts). NaN and infinities pass through; flags and other kinds fail.
    /// </summary>
    public bool TryToDouble(out double result)
    {
        switch (Raw)
        {
            case double d: result = d; return true;
            case float f: result = f; return true;
            case int i: result = i; return true;
            case uint u: result = u; return true;
            case long l: result = l; return true;
            case string s: return double.TryParse(s, RealStyle, CultureInfo.InvariantCulture, out result);
            default: result = 0; return false;
        }
    }

    /// <summary>
    /// The value as a 64-bit integer: integers exactly, finite reals cut toward zero, numeric texts likewise.
    /// Fails for a number outside the range, NaN, an infinity, a flag or any other kind.
    /// </summary>
    public bool TryToInt64(out long result)
    {
        switch (Raw)
        {
            case int i: result = i; return true;
            case uint u: result = u; return true;
            case long l: result = l; return true;
            case string s when long.TryParse(s, IntegerStyle, CultureInfo.InvariantCulture, out result): return true;
        }
        result = 0;
        if (!TryToDouble(out double d) || !double.IsFinite(d)) return false;
        d = Math.Truncate(d);
        // 2^63 is exactly representable; anything at or above it is out of range.
        if (d < long.MinValue || d >= 9223372036854775808.0) return false;
        result = (long)d;
        return true;
    }

    /// <summary>As <see cref="TryToInt64"/>, within the 32-bit range.</summary>
    public bool TryToInt32(out int result)
    {
        result = 0;
        if (!TryToInt64(out long l) || l < int.MinValue || l > int.MaxValue) return false;
        result = (int)l;
        return true;
    }

    /// <summary>The value as a flag: a flag, or the text "true"/"false" in any letter case.</summary>
    public bool TryToBool(out bool result)
    {
        switch (Raw)
        {
            case bool b: result = b; return true;
            case string s: return bool.TryParse(s, out result);
            default: result = false; return false;
        }
    }
}
