using System.Globalization;

namespace Duruzu.Game.State;

/// <summary>What became of one stored row.</summary>
public enum DecodeOutcome
{
    Read,

    /// <summary>A code the store does not read ("P", "VD", "VVD", anything unknown): the row is left alone.</summary>
    NotRead,

    /// <summary>A readable code without a text (a NULL value): the row is skipped and left alone.</summary>
    Damaged,
}

public static partial class StoreCodec
{
    const NumberStyles IntegerStyle = NumberStyles.Integer;
    const NumberStyles RealStyle = NumberStyles.Float | NumberStyles.AllowThousands;

    /// <summary>Turns a stored row back into a value. A text that does not parse reads as 0 (false for a flag).</summary>
    public static DecodeOutcome Decode(string? code, string? text, out StoreValue? value)
    {
        value = null;
        if (code is null || !IsReadCode(code)) return DecodeOutcome.NotRead;
        if (text is null) return DecodeOutcome.Damaged;
        value = code switch
        {
            "PS" => text,
            "PF" => ReadFloat(text),
            "PI" => ReadInt(text),
            "PB" => ReadBool(text),
            "PUI" => ReadUInt(text),
            "PD" => ReadDouble(text),
            "PL" => ReadLong(text),
            "A" or "AA" => CsvToDictionary(text, code),
            "VI" => ReadList(text, ReadInt),
            "VS" => ReadTextList(text),
            "VB" => ReadList(text, ReadBool),
            "VN" => ReadList(text, ReadFloat),
            "VUI" => ReadList(text, ReadUInt),
            "VL" => ReadList(text, ReadLong),
            "VVI" => ReadList2D(text, ReadInt),
            "VVS" => ReadTextList2D(text),
            "VVB" => ReadList2D(text, ReadBool),
            "VVN" => ReadList2D(text, ReadFloat),
            "VVUI" => ReadList2D(text, ReadUInt),
            "VVL" => ReadList2D(text, ReadLong),
            _ => throw new InvalidOperationException(code),
        };
        return DecodeOutcome.Read;
    }

    public static bool IsReadCode(string code) => code is "PS" or "PF" or "PI" or "PB" or "PUI" or "PD" or "PL"
        or "A" or "AA" or "VI" or "VS" or "VB" or "VN" or "VUI" or "VL"
        or "VVI" or "VVS" or "VVB" or "VVN" or "VVUI" or "VVL";

    static int ReadInt(string s) => int.TryParse(s, IntegerStyle, Invariant, out var v) ? v : 0;
    static long ReadLong(string s) => long.TryParse(s, IntegerStyle, Invariant, out var v) ? v : 0;
    static uint ReadUInt(string s) => uint.TryParse(s, IntegerStyle, Invariant, out var v) ? v : 0;
    static float ReadFloat(string s) => float.TryParse(s, RealStyle, Invariant, out var v) ? v : 0;
    static double ReadDouble(string s) => double.TryParse(s, RealStyle, Invariant, out var v) ? v : 0;
    static bool ReadBool(string s) => bool.TryParse(s, out var v) && v;

    static bool IsNone(string piece) => piece is "null" or "undefined";

    /// <summary>One element per piece; "null", "undefined" and unparsable pieces keep the default (0, false).</summary>
    static List<T> ReadList<T>(string text, Func<string, T> parse) where T : struct
    {
        var list = new List<T>();
        if (text.Length == 0) return list;
        foreach (var piece in Pieces(text, '\n')) list.Add(IsNone(piece) ? default : parse(piece));
        return list;
    }

    static List<string?> ReadTextList(string text)
    {
        var list = new List<string?>();
        if (text.Length == 0) return list;
        foreach (var piece in Pieces(text, '\n')) list.Add(IsNone(piece) ? null : piece);
        return list;
    }

    /// <summary>A row written as "null" (a none inner list) comes back as an empty inner list.</summary>
    static List<List<T>?> ReadList2D<T>(string text, Func<string, T> parse) where T : struct
    {
        var rows = new List<List<T>?>();
        if (text.Length == 0) return rows;
        foreach (var row in Pieces(text, '\n'))
        {
            var inner = new List<T>();
            foreach (var piece in Pieces(row, '\t')) inner.Add(IsNone(piece) ? default : parse(piece));
            rows.Add(inner);
        }
        return rows;
    }

    static List<List<string?>?> ReadTextList2D(string text)
    {
        var rows = new List<List<string?>?>();
        if (text.Length == 0) return rows;
        foreach (var row in Pieces(text, '\n'))
        {
            var inner = new List<string?>();
            foreach (var piece in Pieces(row, '\t')) inner.Add(IsNone(piece) ? null : piece);
            rows.Add(inner);
        }
        return rows;
    }
}
