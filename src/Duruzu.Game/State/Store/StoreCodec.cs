using System.Collections;
using System.Globalization;
using System.Text;

namespace Duruzu.Game.State;

/// <summary>
/// The row format of a save store: every value is a type code ("PI", "VS", "VVN", "A", …) and a text.
/// Numbers are always written and read with the invariant culture (a point as the decimal mark), whatever
/// the player's locale; doubles keep 15 significant digits and floats 7.
/// </summary>
public static partial class StoreCodec
{
    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>Dictionary keys are written in the English text order.</summary>
    static readonly StringComparer KeyOrder = StringComparer.Create(CultureInfo.GetCultureInfo("en-US"), false);

    /// <summary>The text of one scalar as it is stored (also used for list elements and dictionary values).</summary>
    public static string ScalarText(object value) => value switch
    {
        string s => s,
        double d => d.ToString("G15", Invariant),
        float f => f.ToString("G7", Invariant),
        bool b => b ? "True" : "False",
        IFormattable x => x.ToString(null, Invariant),
        _ => value.ToString() ?? "",
    };

    static string ElementCode(StoreKind kind) => kind switch
    {
        StoreKind.Text => "S",
        StoreKind.Float => "N",
        StoreKind.Int => "I",
        StoreKind.Bool => "B",
        StoreKind.UInt => "UI",
        StoreKind.Double => "D",
        StoreKind.Long => "L",
        _ => "",
    };

    static string ScalarCode(StoreKind kind) => kind switch
    {
        StoreKind.Float => "PF",
        StoreKind.Other => "PS",
        _ => "P" + ElementCode(kind),
    };

    /// <summary>Encodes a value into its text and its type code; none is ("null", "P").</summary>
    public static (string Text, string Code) Encode(StoreValue? value)
    {
        var row = createRecord("", value);
        return (row.value!, row.type!);
    }

    /// <summary>The row of a key's value: none, a dictionary, a list or a scalar, tested in that order.</summary>
    public static etc_data createRecord(string key, StoreValue? value)
    {
        if (value is null) return new etc_data(key, "null", "P");
        if (value.AsDictionary() is { } d) return dictionaryToRecord(d, key);
        if (value.IsList) return listToRecord(value, key, 0);
        return new etc_data(key, ScalarText(value.Raw), ScalarCode(value.Kind));
    }

    /// <summary>
    /// The row of a list: one "V" per level and the innermost element code; the text from
    /// <see cref="getListValue"/> for a plain list (level count 0), else from <see cref="getListValue2D"/>.
    /// </summary>
    public static etc_data listToRecord(StoreValue list, string key, int levelCount)
    {
        levelCount += list.Depth - 1;
        string code = new string('V', levelCount + 1) + ElementCode(list.Kind);
        var items = (IList)list.Raw;
        return new etc_data(key, levelCount == 0 ? getListValue(items) : getListValue2D(items), code);
    }

    /// <summary>True for the optional form of a scalar kind (<c>int?</c> and the like).</summary>
    public static bool isNullable(Type kind) => Nullable.GetUnderlyingType(kind) is not null;

    /// <summary>Every element's text ("null" for none), each followed by a line break.</summary>
    public static string getListValue(IList list)
    {
        var sb = new StringBuilder();
        foreach (var e in list) sb.Append(e is null ? "null" : ScalarText(e)).Append('\n');
        return sb.ToString();
    }

    /// <summary>Rows ended by a line break, elements inside a row each ended by a tab; a none row is "null".</summary>
    public static string getListValue2D(IList rows)
    {
        var sb = new StringBuilder();
        foreach (var row in rows)
        {
            if (row is null) sb.Append("null");
            else
                foreach (var e in (IList)row) sb.Append(e is null ? "null" : ScalarText(e)).Append('\t');
            sb.Append('\n');
        }
        return sb.ToString();
    }

    /// <summary>The row of a dictionary: "A", or "AA" once a value is itself a dictionary; keys in English text order.</summary>
    public static etc_data dictionaryToRecord(Dictionary<string, StoreValue?> dictionary, string key)
    {
        string code = "A";
        var sb = new StringBuilder();
        var keys = dictionary.Keys.ToList();
        keys.Sort(KeyOrder);
        foreach (var k in keys)
        {
            var v = dictionary.GetValueOrDefault(k);
            if (v is null) sb.Append("&key1=").Append(k).Append("&value=null");
            else if (v.AsDictionary() is { } inner)
            {
                code = "AA";
                foreach (var (k2, v2) in inner)
                    sb.Append("&key1=").Append(k).Append("&key2=").Append(k2)
                      .Append("&value=").Append(v2 is null ? "null" : ScalarText(v2.Raw)).Append('\t');
            }
            else sb.Append("&key1=").Append(k).Append("&value=").Append(ScalarText(v.Raw));
            sb.Append('\n');
        }
        return new etc_data(key, sb.ToString(), code);
    }

    /// <summary>
    /// The pieces of a stored text: "\r\n" becomes "\n", the text is split at the separator and the piece after
    /// the last separator is dropped, so a text without any separator holds no pieces.
    /// </summary>
    public static string[] Pieces(string text, char separator)
    {
        var parts = text.Replace("\r\n", "\n").Split(separator);
        return parts[..^1];
    }
}
