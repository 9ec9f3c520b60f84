/*
 * Tests reading of AMF3 data and its conversion into the game's own values. Most inputs are byte
 * arrays written by hand, so the reader is checked against the format itself and not only against
 * Amf3Writer. Amf3Reader.Read turns bytes into arrays, AmfObject and AmfTable, and AmfConversion
 * then turns an AmfObject into a dictionary. Bad input must end in a FormatException at either
 * stage.
 */
using Duruzu.Game.State;

namespace Duruzu.Game.Tests.State;

public class Amf3ReaderTests
{
    /// <summary>
    /// Lengths and references share one number whose low bit is 1 for inline data: 0x07 is a count
    /// of 3, and 0x06 after a string marker is reference 3. Strings are numbered as they appear,
    /// here S, a, b, hi. The outer array takes object number 0, so the first object is number 1 and
    /// 0x02 points to it.
    /// </summary>
    [Fact]
    public void ReadsReferencesSealedMembersAndTables()
    {
        // An object of class "S" with one sealed member "a" and dynamic members; then a second object reusing its
        // traits, a repeated string and a reference to the first object.
        byte[] bytes =
        [
            0x09, 0x07, 0x01,                               // array of 3, no named entries
            0x0A, 0x1B, 0x03, (byte)'S', 0x03, (byte)'a',   // object, traits: dynamic, 1 sealed, class "S", member "a"
            0x04, 0x7F,                                     // a = 127
            0x03, (byte)'b', 0x06, 0x05, (byte)'h', (byte)'i', // b = "hi"
            0x01,                                           // end of dynamic members
            0x0A, 0x01,                                     // object reusing traits 0
            0x04, 0xFF, 0xFF, 0xFF, 0xFF,                   // a = -1 (29-bit)
            0x03, (byte)'c', 0x06, 0x06,                    // c = string reference 3 ("hi")
            0x01,
            0x0A, 0x02,                                     // reference to object 1 (the first object)
        ];
        var array = Assert.IsType<object?[]>(Amf3Reader.Read(bytes));
        var first = Assert.IsType<AmfObject>(array[0]);
        var second = Assert.IsType<AmfObject>(array[1]);
        Assert.Equal("S", first.ClassName);
        Assert.Equal(127, first.Members["a"]);
        Assert.Equal("hi", first.Members["b"]);
        // Four 0xFF bytes set all 29 bits, which must be sign-extended to -1 and not read as
        // 536870911.
        Assert.Equal(-1, second.Members["a"]);
        Assert.Equal("hi", second.Members["c"]);
        // A reference must give the same instance, not an equal copy.
        Assert.Same(first, array[2]);

        // Arrays with only named entries come back as AmfTable, while the counted array above came
        // back as object?[].
        var table = Assert.IsType<AmfTable>(Amf3Reader.Read(new Amf3Writer().Table(new Dictionary<string, object?> { ["k"] = 2.5 }).ToArray()));
        Assert.Equal(2.5, table.Entries["k"]);
    }

    /// <summary>
    /// Each row breaks one rule. The overlong string claims 268435455 bytes and has one, so the
    /// length must be checked against what is left. The nested row is well formed, 100 arrays of
    /// one element around a null, so only a depth limit can refuse it.
    /// </summary>
    public static TheoryData<string, byte[]> Hostile => new()
    {
        { "empty", [] },
        { "unknown marker", [0x20] },
        { "string longer than the file", [0x06, 0xFF, 0xFF, 0xFF, 0xFF, 0x61] },
        { "array count beyond the file", [0x09, 0xFF, 0xFF, 0xFF, 0xFF, 0x01] },
        { "vector beyond the file", [0x0F, 0xBF, 0xFF, 0xFF, 0xFF, 0x00] },
        { "string reference to nothing", [0x06, 0x02] },
        { "object reference to nothing", [0x0A, 0x00] },
        { "traits reference to nothing", [0x0A, 0x05] },
        { "externalizable object", [0x0A, 0x07, 0x01] },
        { "cut short", [0x05, 0x40, 0x09] },
        { "nested too deeply", [.. Enumerable.Repeat(new byte[] { 0x09, 0x03, 0x01 }, 100).SelectMany(b => b), 0x01] },
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void DamagedFilesAreRefused(string what, byte[] bytes)
    {
        // The text only names the row in the test results; the discard marks it as used.
        _ = what;
        Assert.Throws<FormatException>(() => Amf3Reader.Read(bytes));
    }

    [Fact]
    public void AnObjectThatContainsItselfIsRefusedWhenConverted()
    {
        // 0x0B starts an inline dynamic object with no sealed members, and its member x is a
        // reference to object 0, the object itself. The reader must therefore register an object
        // before it reads the members.
        byte[] bytes = [0x0A, 0x0B, 0x01, 0x03, (byte)'x', 0x0A, 0x00, 0x01];
        var obj = Assert.IsType<AmfObject>(Amf3Reader.Read(bytes));
        Assert.Same(obj, obj.Members["x"]);
        // Reading a cycle is allowed, but a dictionary tree cannot hold one, so conversion must
        // stop with an exception and not recurse without end.
        Assert.Throws<FormatException>(() => AmfConversion.convertAmfObject(obj));
    }

    /// <summary>
    /// Object arrays become dictionaries keyed "0", "1" and so on, an int array becomes null, and a
    /// date is encoded month first: 2 January 2020 gives 01/02/2020.
    /// </summary>
    [Fact]
    public void ConversionFollowsTheOlderRules()
    {
        var inner = new AmfObject();
        inner.Members["n"] = 1;
        var obj = new AmfObject();
        obj.Members["objects"] = new object?[] { inner, 2.5 };
        obj.Members["ints"] = new[] { 1, 2 };
        obj.Members["when"] = new DateTime(2020, 1, 2, 0, 0, 0, DateTimeKind.Utc);
        var d = AmfConversion.convertAmfObject(obj);
        var objects = d["objects"]!.AsDictionary()!;
        Assert.Equal(1, objects["0"]!.AsDictionary()!["n"]!.Raw);
        Assert.Equal(2.5, objects["1"]!.Raw);
        Assert.Null(d["ints"]);
        Assert.Equal(("01/02/2020 00:00:00", "PS"), StoreCodec.Encode(d["when"]));
    }
}
