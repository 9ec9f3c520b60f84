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

    /// <summary>Encodes a value into its text (null only for a null row value) and its type code.</summary>
    public static (string? Text, string Code) Encode(StoreValue? value)
    {
        if (value is null) return ("null", "P");
        if (value.IsDictionary) return EncodeDictionary(value.AsDictionary()!);
        if (value.Depth == 0) return (ScalarText(value.Raw), ScalarCode(value.Kind));
        string code = new string('V', value.Depth) + ElementCode(value.Kind);
        return (value.Depth == 1 ? ListText((IList)value.Raw) : ListText2D((IList)value.Raw), code);
    }

    /// <summary>Every element's text ("null" for none), each followed by a line break.</summary>
    public static string ListText(IList list)
    {
        var sb = new StringBuilder();
        foreach (var e in list) sb.Append(e is null ? "null" : ScalarText(e)).Append('\n');
        return sb.ToString();
    }

    /// <summary>Rows ended by a line break, elements inside a row each ended by a tab; a none row is "null".</summary>
    public static string ListText2D(IList rows)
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

    static (string Text, string Code) EncodeDictionary(Dictionary<string, StoreValue?> dictionary)
    {
        string code = "A";
        var sb = new StringBuilder();
        var keys = dictionary.Keys.ToList();
        keys.Sort(KeyOrder);
        foreach (var k in keys)
        {
            var v = dictionary[k];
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
        return (sb.ToString(), code);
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
