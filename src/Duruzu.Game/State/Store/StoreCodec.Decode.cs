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
    /// <param name="trace">Receives the dictionary reader's trace lines, when given.</param>
    public static DecodeOutcome Decode(string? code, string? text, out StoreValue? value, Action<string>? trace = null)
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
            "A" or "AA" => csvToDictionary(text, code, trace),
            ['V', 'V', ..] => getListByVVRecord(text, code),
            _ => getListByVRecord(text, code),
        };
        return DecodeOutcome.Read;
    }

    /// <summary>A list text read by its code ("VI", "VS", "VB", "VN", "VUI", "VL").</summary>
    public static StoreValue getListByVRecord(string text, string code) => code switch
    {
        "VI" => Wrap(ReadList(text, ReadInt)),
        "VS" => Wrap(ReadTextList(text)),
        "VB" => Wrap(ReadList(text, ReadBool)),
        "VN" => Wrap(ReadList(text, ReadFloat)),
        "VUI" => Wrap(ReadList(text, ReadUInt)),
        "VL" => Wrap(ReadList(text, ReadLong)),
        _ => throw new ArgumentException("not a list code: " + code, nameof(code)),
    };

    /// <summary>A list-of-lists text read by its code ("VVI", "VVS", "VVB", "VVN", "VVUI", "VVL").</summary>
    public static StoreValue getListByVVRecord(string text, string code) => code switch
    {
        "VVI" => Wrap(ReadList2D(text, ReadInt)),
        "VVS" => Wrap(ReadTextList2D(text)),
        "VVB" => Wrap(ReadList2D(text, ReadBool)),
        "VVN" => Wrap(ReadList2D(text, ReadFloat)),
        "VVUI" => Wrap(ReadList2D(text, ReadUInt)),
        "VVL" => Wrap(ReadList2D(text, ReadLong)),
        _ => throw new ArgumentException("not a list-of-lists code: " + code, nameof(code)),
    };

    static StoreValue Wrap(object list) => StoreValue.From(list)!;

    /// <summary>
    /// False for a number or flag row whose text does not parse, which <see cref="Decode"/> reads as 0 (false); texts,
    /// lists and dictionaries always parse.
    /// </summary>
    public static bool IsParsableScalar(string code, string text) => code switch
    {
        "PF" => float.TryParse(text, RealStyle, Invariant, out _),
        "PI" => int.TryParse(text, IntegerStyle, Invariant, out _),
        "PB" => bool.TryParse(text, out _),
        "PUI" => uint.TryParse(text, IntegerStyle, Invariant, out _),
        "PD" => double.TryParse(text, RealStyle, Invariant, out _),
        "PL" => long.TryParse(text, IntegerStyle, Invariant, out _),
        _ => true,
    };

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
