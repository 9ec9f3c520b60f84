/*
 * Pins down the text format in which saved values are stored: each value becomes a text and a type
 * code, and decoding needs both. Codes start with P for a single value, V for a list, VV for a
 * list of lists, and A or AA for a dictionary of one or two levels. List elements each end with a
 * line break and inner elements with a tab. The tests cover writing, reading back, damaged texts
 * and independence from the culture, because a change in any of these would alter how existing
 * saves load.
 */
using System.Globalization;
using Duruzu.Game.State;

namespace Duruzu.Game.Tests.State;

public class StoreCodecTests
{
    /// <summary>
    /// Also asserts that decoding reports `Read`, so callers only need to compare the value.
    /// </summary>
    static StoreValue? RoundTrip(StoreValue? v)
    {
        var (text, code) = StoreCodec.Encode(v);
        Assert.Equal(DecodeOutcome.Read, StoreCodec.Decode(code, text, out var back));
        return back;
    }

    /// <summary>
    /// Each row holds a label, the value, its code and its text. Doubles are written with 15
    /// digits, so 1/3 does not come back exactly. 9007199254740993 is 2^53 + 1, which a double
    /// cannot hold, so it shows that longs do not pass through one. In a list of lists, a null row
    /// is the word null, while an empty row is a bare line break.
    /// </summary>
    public static TheoryData<string, object, string, string> Rows => new()
    {
        { "text", "あい う", "PS", "あい う" },
        { "float", 0.1f, "PF", "0.1" },
        { "float big", 1.5e20f, "PF", "1.5E+20" },
        { "int", -7, "PI", "-7" },
        { "flag", true, "PB", "True" },
        { "unsigned", 4000000000u, "PUI", "4000000000" },
        { "double", 1234.5, "PD", "1234.5" },
        { "double 1e20", 1e20, "PD", "1E+20" },
        { "double 1e-5", 0.00001, "PD", "1E-05" },
        { "double 15 digits", 1.0 / 3, "PD", "0.333333333333333" },
        { "long", 9007199254740993L, "PL", "9007199254740993" },
        { "int list", new List<int> { 3, -1, 0 }, "VI", "3\n-1\n0\n" },
        { "empty list", new List<int>(), "VI", "" },
        { "text list", new List<string?> { "a", null, "null" }, "VS", "a\nnull\nnull\n" },
        { "float list", new List<float> { 0.5f, 2f }, "VN", "0.5\n2\n" },
        { "long list", new List<long> { 5_000_000_000 }, "VL", "5000000000\n" },
        { "optional ints", new List<int?> { 1, null }, "VI", "1\nnull\n" },
        { "double list", new List<double> { 0.25 }, "VD", "0.25\n" },
        { "list of lists", new List<List<int>?> { new() { 1 }, null }, "VVI", "1\t\nnull\n" },
        { "list of lists 2", new List<List<int>?> { new() { 1, 2 }, new() }, "VVI", "1\t2\t\n\n" },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void ValuesBecomeTheirRowTexts(string what, object raw, string code, string text)
    {
        // The label only identifies the row in the test results.
        _ = what;
        Assert.Equal((text, code), StoreCodec.Encode(StoreValue.From(raw)));
    }

    [Fact]
    public void NoneIsWrittenAsNullButNotRead()
    {
        Assert.Equal(("null", "P"), StoreCodec.Encode(null));
        Assert.Equal(DecodeOutcome.NotRead, StoreCodec.Decode("P", "null", out _));
        // A list of doubles can be written, as `Rows` shows, but its code is not accepted when
        // reading.
        Assert.Equal(DecodeOutcome.NotRead, StoreCodec.Decode("VD", "0.25\n", out _));
    }

    [Fact]
    public void EveryReadKindComesBackWithItsExactKind()
    {
        // The fractions used here are exact in binary and short in decimal, so the text form loses
        // nothing and equality can be strict.
        StoreValue?[] values =
        [
            "x", 1.25f, -3, false, 7u, 2.5, -8L,
            new List<string?> { "a", null }, new List<float> { 1.5f }, new List<int> { 1, 2 }, new List<bool> { true, false },
            new List<uint> { 9u }, new List<long> { long.MinValue, long.MaxValue },
            new List<List<string?>?> { new() { "a", "b" }, new() }, new List<List<float>?> { new() { 0.5f } },
            new List<List<int>?> { new() { 1 }, new() { 2, 3 } }, new List<List<bool>?> { new() { true } },
            new List<List<uint>?> { new() { 1u } }, new List<List<long>?> { new() { 1L << 40 } },
        ];
        foreach (var v in values)
        {
            var back = RoundTrip(v)!;
            // The kind is compared apart from the value, so a list of int that came back as a list
            // of long would fail here.
            Assert.Equal(v!.Raw.GetType(), back.Raw.GetType());
            Assert.True(MySQLUtility.ValueEquals(v, back), $"{v.Raw.GetType()} came back different");
        }
    }

    [Fact]
    public void ListsWithNoneElementsReadBackAsDefaults()
    {
        Assert.Equal([1, 0], RoundTrip(StoreValue.From(new List<int?> { 1, null }))!.AsList<int>());
        // A null and the text "null" are written alike, so both come back as null.
        Assert.Equal(["a", null, null], RoundTrip(new List<string?> { "a", null, "null" })!.AsList<string?>());
        var rows = RoundTrip(new List<List<int>?> { new() { 1 }, null })!.AsList<List<int>?>()!;
        Assert.Equal([1], rows[0]);
        // A null row comes back as an empty list, so the difference between the two is lost after
        // one save.
        Assert.Empty(rows[1]!);
    }

    /// <summary>
    /// Unreadable digits give 0 and still count as read. Surrounding spaces, letter case and group
    /// commas are tolerated: "1,234.5" gives 1234.5.
    /// </summary>
    [Theory]
    [InlineData("PI", "abc", 0)]
    [InlineData("PI", " 12 ", 12)]
    [InlineData("PB", "TRUE", true)]
    [InlineData("PD", "1,234.5", 1234.5)]
    [InlineData("PF", "2.5E+01", 25f)]
    public void ScalarTextsParseLeniently(string code, string text, object expected)
    {
        Assert.Equal(DecodeOutcome.Read, StoreCodec.Decode(code, text, out var v));
        Assert.Equal(expected, v!.Raw);
    }

    [Fact]
    public void ListPiecesNeedTheirSeparator()
    {
        // A piece counts only once its line break is found, so a lone "5" gives an empty list.
        StoreCodec.Decode("VI", "5", out var noBreak);
        Assert.Empty(noBreak!.AsList<int>()!);
        // The carriage return is ignored, and the unreadable "x" becomes 0 without shifting the
        // elements after it.
        StoreCodec.Decode("VI", "7\r\nx\r\n", out var mixed);
        Assert.Equal([7, 0], mixed!.AsList<int>());
    }

    [Fact]
    public void DictionariesAreWrittenSortedAndReadAsTexts()
    {
        var inner = new Dictionary<string, StoreValue?> { ["x"] = 2, ["y"] = null };
        // Key b is added before a, to show that the writer sorts the keys and does not keep the
        // order of insertion.
        var dict = new Dictionary<string, StoreValue?> { ["b"] = inner, ["a"] = 1 };
        var (text, code) = StoreCodec.Encode(dict);
        Assert.Equal("AA", code);
        // A nested value repeats its outer key as key1 in every cell. Each cell ends with a tab
        // and the whole entry with a line break, while the plain value under a has no key2.
        Assert.Equal("&key1=a&value=1\n&key1=b&key2=x&value=2\t&key1=b&key2=y&value=null\t\n", text);

        StoreCodec.Decode(code, text, out var back);
        var d = back!.AsDictionary()!;
        Assert.Equal("1", d["a"]!.AsText());
        var b = d["b"]!.AsDictionary()!;
        Assert.Equal("2", b["x"]!.AsText());
        // Types inside a dictionary are not stored, so 1 comes back as the text "1" and null as
        // the text "null".
        Assert.Equal("null", b["y"]!.AsText());

        Assert.Equal(("&key1=k&value=0.5\n", "A"), StoreCodec.Encode(new Dictionary<string, StoreValue?> { ["k"] = 0.5 }));
    }

    [Fact]
    public void DictionaryLinesWithoutKeysMapTheirIndex()
    {
        // A line without key1 is filed under its position, here "0". The stray piece "extra" has
        // no equals sign and does not disturb the value of k.
        StoreCodec.Decode("A", "plain\n&key1=k&value=v&extra\n", out var a);
        var d = a!.AsDictionary()!;
        Assert.Equal("plain", d["0"]!.AsText());
        Assert.Equal("v", d["k"]!.AsText());

        StoreCodec.Decode("AA", "p\tq\t\n", out var aa);
        var cells = aa!.AsDictionary()!["0"]!.AsDictionary()!;
        Assert.Equal(["p", "q"], cells.Values.Select(v => v!.AsText()));
    }

    [Fact]
    public void TextsDoNotDependOnTheCulture()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            // German uses a decimal comma, so formatting by the current culture would give
            // "1234,5".
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            Assert.Equal(("1234.5", "PD"), StoreCodec.Encode(1234.5));
            Assert.Equal(("0.5\n", "VN"), StoreCodec.Encode(new List<float> { 0.5f }));
            StoreCodec.Decode("PD", "1,5", out var v);
            // The comma is read as a group separator, so "1,5" is 15 and not one and a half.
            Assert.Equal(15.0, v!.Raw);
        }
        finally
        {
            // Restored even when an assertion fails, so the German culture does not leak into
            // later tests.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void IndexedDictionariesReadAsLists()
    {
        // The keys are out of order and the values are of three kinds: the list follows the
        // numeric keys and each item still converts to an int.
        var fromFile = new Dictionary<string, StoreValue?> { ["1"] = "5", ["0"] = 3.0, ["2"] = 7 };
        var items = StoreValue.From(fromFile)!.AsIndexedList()!;
        Assert.Equal([3, 5, 7], items.Select(i => i!.TryToInt32(out int n) ? n : -1));
        // A gap in the positions makes the result null, not a shorter list.
        Assert.Null(StoreValue.From(new Dictionary<string, StoreValue?> { ["0"] = 1, ["2"] = 2 })!.AsIndexedList());
        // "00" is not the plain form of a position, so this is no list either.
        Assert.Null(StoreValue.From(new Dictionary<string, StoreValue?> { ["00"] = 1 })!.AsIndexedList());
    }

    /// <summary>
    /// Refusal happens when the value is made, before anything could reach the encoder: an element
    /// type with no code and a third level of nesting both throw.
    /// </summary>
    [Fact]
    public void UnsupportedListsAreRefused()
    {
        Assert.Throws<ArgumentException>(() => StoreValue.From(new List<short> { 1 }));
        Assert.Throws<ArgumentException>(() => StoreValue.From(new List<List<List<int>>>()));
    }
}
